using RamenStall.Engine;

namespace RamenStall.Tutorial;

/// <summary>
/// What the kitchen's lessons need of the kitchen: its clock, a few of its controls and whether a
/// customer's patience waits on a lesson. The kitchen implements it, so the lessons never name a
/// kitchen type and the kitchen keeps every piece of its own state.
/// </summary>
public interface ILessonKitchen
{
    /// <summary>The level being played, from 1.</summary>
    int Level { get; }

    bool ClockRunning { get; }

    void HoldClock();

    /// <summary>Runs the clock on from where it stood (never after the level's time is over).</summary>
    void ResumeClock();

    /// <summary>Runs the clock from now, and counts the next customer's arrival from now too.</summary>
    void RestartClock();

    /// <summary>Workbench slot <paramref name="slot"/> (0–16).</summary>
    Node WorkbenchSlot(int slot);

    Node YellowSoup { get; }

    Node Bucket { get; }

    Node Telephone { get; }

    /// <summary>The snack piece that takes the next tap, or null when no snack is on the bench.</summary>
    Node? SnackPiece { get; }

    /// <summary>The order bubble of a customer.</summary>
    Node? OrderBubble(Node customer);

    /// <summary>Whether a customer's patience is held while a lesson waits on it.</summary>
    bool IsHeld(Node customer);

    void SetHeld(Node customer, bool held);
}

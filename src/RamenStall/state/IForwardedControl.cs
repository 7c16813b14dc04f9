using RamenStall.Engine;

namespace RamenStall.State;

/// <summary>
/// A control whose tap the tutorial overlay can hand on: the workbench's buttons keep their own
/// selection, which a forwarded tap must change exactly as the player's own tap would.
/// </summary>
public interface IForwardedControl
{
    /// <summary>The control's node.</summary>
    Node Node { get; }

    bool IsDestroyed { get; }

    /// <summary>The node whose controllers get the control's message.</summary>
    Node? Receiver { get; }

    /// <summary>The name of the handler the control's message calls.</summary>
    string Handler { get; }

    /// <summary>The control's selection changes as a tap would change it, then its handler gets the tap.</summary>
    void ForwardTap();
}

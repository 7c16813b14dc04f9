/*
 * Serves the tutorial lessons through explicit interface members, callable only via an
 * ILessonKitchen reference. The control getters read the live fields, so they need Start's
 * workbench setup first.
 */
using RamenStall.Engine;
using RamenStall.Tutorial;

namespace RamenStall.Kitchen;

// What the lessons may ask of the kitchen; every change still goes through the kitchen's owners.
public sealed partial class GameSceneController
{
    int ILessonKitchen.Level => L;

    bool ILessonKitchen.ClockRunning => _clock.Running;

    void ILessonKitchen.HoldClock() => _clock.Hold();

    void ILessonKitchen.ResumeClock() => _clock.Resume();

    void ILessonKitchen.RestartClock()
    {
        _clock.Start(Time);
        // Arrivals are timed from this value, so the next customer's wait, 6.9 seconds at level 2,
        // counts from the restart.
        m_GuestTime = Time;
    }

    Node ILessonKitchen.WorkbenchSlot(int slot) => FoodBtn[slot];

    Node ILessonKitchen.YellowSoup => SoupBtn[0];

    Node ILessonKitchen.Bucket => Bucket;

    Node ILessonKitchen.Telephone => Telephone;

    Node? ILessonKitchen.SnackPiece => tutorialSnackBtn;

    Node? ILessonKitchen.OrderBubble(Node customer) => customer.GetComponent<GuestController>()?.Food;

    /// <summary>
    /// A node without a GuestController reads as not held, and SetHeld leaves it unchanged.
    /// </summary>
    bool ILessonKitchen.IsHeld(Node customer) => customer.GetComponent<GuestController>() is { TutFlag: true };

    void ILessonKitchen.SetHeld(Node customer, bool held)
    {
        if (customer.GetComponent<GuestController>() is GuestController guest)
            guest.TutFlag = held;
    }
}

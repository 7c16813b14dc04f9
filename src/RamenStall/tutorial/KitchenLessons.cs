using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Tutorial;

/// <summary>
/// The kitchen's lessons: the guided first and second levels, and the steps that explain the bin,
/// the telephone and the snack the first time the player needs them. The kitchen tells it what
/// happens (a customer comes, an ingredient goes in, a bowl is decided, a coin shows or is taken,
/// a drink or snack is served) and asks it whether a tap counts; every rule of the lessons is
/// written here, and they show their steps through the overlay's one entry point.
/// </summary>
public sealed class KitchenLessons
{
    /// <summary>The slots the first levels point at: the noodles, the second ingredient and the cream.</summary>
    private const int NoodleSlot = 0;
    private const int SecondFoodSlot = 2;
    private const int CreamSlot = 7;

    private const int Noodles = 101;
    private const int SecondFood = 102;

    private readonly ILessonKitchen _kitchen;
    private readonly TutorialController _overlay;

    public KitchenLessons(ILessonKitchen kitchen, TutorialController overlay)
    {
        _kitchen = kitchen;
        _overlay = overlay;
        // The second level's lesson begins with its first customer, the first level's at once.
        Active = kitchen.Level == 1;
    }

    /// <summary>
    /// The lesson of the first or second level is under way: the next customer's arrival waits for
    /// it, and the first level takes only the ingredients its steps have shown.
    /// </summary>
    public bool Active { get; private set; }

    /// <summary>The level's first customer, the one the lessons point at.</summary>
    public Node? FirstCustomer { get; private set; }

    private int Level => _kitchen.Level;

    private static bool Done(string step) => GameData.TutorialFlag(step);

    private void Show(string step, Node? target, Component? control = null, Action? closed = null) =>
        _overlay.ShowStep(step, target, control, closed);

    private void ShowAtSlot(string step, int slot)
    {
        Node button = _kitchen.WorkbenchSlot(slot);
        Show(step, button, Forwarded(button));
    }

    private static Component? Forwarded(Node? control) =>
        control?.GetComponent<IForwardedControl>() as Component ?? control?.GetComponent<ButtonScript>();

    /// <summary>
    /// The level's first customer is about to come. The first level stops the clock to introduce
    /// them; the second one stops it to teach the drinks, and wants that customer to be the first
    /// kind with a cream (returned as its order; null keeps the drawn one).
    /// </summary>
    public (int Kind, int Drink)? FirstCustomerComing()
    {
        if (Level == 1 && Active)
        {
            _kitchen.HoldClock();
            Show("FirstPerson", null);
        }
        if (Level != 2)
            return null;
        _kitchen.HoldClock();
        Active = true;
        ShowAtSlot("FirstDrink", CreamSlot);
        return (1, 1);
    }

    public void FirstCustomerSeated(Node? customer) => FirstCustomer = customer;

    /// <summary>
    /// Every frame: once the first level's introduction is closed and the clock stands, the first
    /// customer's bubble is shown, once (the same customer waits again while its soup cooks and
    /// while it eats, and it is held by then).
    /// </summary>
    public void OnFrame()
    {
        if (Level != 1 || !Active || _kitchen.ClockRunning || _overlay.Node.ActiveSelf)
            return;
        if (FirstCustomer is not { IsDestroyed: false } customer || _kitchen.IsHeld(customer))
            return;
        if (_kitchen.OrderBubble(customer) is not { IsDestroyed: false } bubble)
            return;
        Show("FirstRamenView", bubble, Forwarded(bubble));
        _kitchen.SetHeld(customer, true);
    }

    /// <summary>The player opened an order's recipe: the first level points at the noodles next.</summary>
    public void OrderOpened()
    {
        if (Level == 1 && Active && FirstCustomer is { IsDestroyed: false })
            ShowAtSlot("FirstFood", NoodleSlot);
    }

    /// <summary>
    /// During the first level's lesson an ingredient counts only once its step has been shown;
    /// taken earlier it would sit in the bowl unseen and block the lesson's own tap on it.
    /// </summary>
    public bool AllowsIngredient(int food) => Level != 1 || !Active || food switch
    {
        Noodles => Done("FirstFood"),
        SecondFood => Done("SecondFood"),
        _ => true,
    };

    public void IngredientAdded(int food)
    {
        if (Level != 1 || !Active)
            return;
        if (food == Noodles && !Done("SecondFood"))
            ShowAtSlot("SecondFood", SecondFoodSlot);
        else if (food == SecondFood && !Done("SoupFood"))
            Show("SoupFood", _kitchen.YellowSoup, Forwarded(_kitchen.YellowSoup));
    }

    /// <summary>The soup has cooked: a matched bowl goes to the first level's customer; the first failed bowl ever is shown the bin.</summary>
    public void BowlDecided(bool matched)
    {
        if (matched)
        {
            if (Level == 1 && Active && !Done("CompleteFood"))
                Show("CompleteFood", FirstCustomer);
        }
        else if (!Done("UnlikeRamen"))
            Show("UnlikeRamen", _kitchen.Bucket, Forwarded(_kitchen.Bucket));
    }

    /// <summary>The second level's lesson waits for the player to hand its customer a drink.</summary>
    public bool WaitsForDrink => Level == 2 && Active;

    /// <summary>The player picked a drink: the second level points at its customer.</summary>
    public void DrinkSelected()
    {
        if (WaitsForDrink)
            Show("SendGuestDrink", FirstCustomer);
    }

    /// <summary>The second level's drink reached its customer: the lesson ends and the clock runs.</summary>
    public void DrinkServed()
    {
        if (!WaitsForDrink)
            return;
        _kitchen.ResumeClock();
        Active = false;
        _overlay.Node.SetActive(false);
    }

    /// <summary>A customer's coin shows: the first level points at it.</summary>
    public void CoinShown(Node customer)
    {
        if (Level == 1 && _kitchen.IsHeld(customer))
            Show("GetCoin", customer);
    }

    /// <summary>The first level's coin was taken: the lesson ends, and the clock and the arrivals start from now.</summary>
    public void CoinCollected(Node customer)
    {
        if (Level != 1 || !_kitchen.IsHeld(customer))
            return;
        _kitchen.SetHeld(customer, false);
        _overlay.Node.SetActive(false);
        Active = false;
        _kitchen.RestartClock();
    }

    /// <summary>An angry customer teaches the snack, the first time one is owned.</summary>
    public void CustomerAngry(Node customer)
    {
        if (Done("UseSnack") || GameData.KitchenUpgrade[(int)KITCHENUPGRADE.Snack] <= 0)
            return;
        // With the plate empty there is no snack to show; the lesson waits for one.
        if (_kitchen.SnackPiece is not { IsDestroyed: false } snack)
            return;
        _kitchen.SetHeld(customer, true);
        _kitchen.HoldClock();
        Show("UseSnack", snack, Forwarded(snack));
    }

    /// <summary>A snack reached a customer; true when that ends a lesson waiting on them (the clock runs again).</summary>
    public bool SnackGiven(Node customer)
    {
        if (!_kitchen.IsHeld(customer))
            return false;
        _kitchen.SetHeld(customer, false);
        _kitchen.ResumeClock();
        return true;
    }

    /// <summary>The first empty ingredient the player ever taps stops the clock and shows them the telephone; closing it runs the clock again.</summary>
    public void EmptyStockTapped()
    {
        if (Done("UsedUp"))
            return;
        _kitchen.HoldClock();
        Node phone = _kitchen.Telephone;
        Show("UsedUp", phone, Forwarded(phone), _kitchen.ResumeClock);
    }
}

using System.Globalization;
using RamenStall.Engine;
using RamenStall.Kitchen;
using RamenStall.State;

namespace RamenStall.Bot;

/// <summary>
/// What a player sees of the kitchen, read off the screen: the pictures in the order bubbles, the
/// hearts, the coins, the bowl, the buttons and the numbers drawn on them. Nothing here asks the
/// kitchen's controllers what they think; only shown sprites, active flags and drawn digits count.
/// </summary>
internal sealed class KitchenView
{
    public const int Slots = GameSceneController.SlotCount;
    public const int FirstDrinkSlot = 7;
    public const int SnackSlot = 16;

    private readonly Node _guests;
    private readonly Node _bench;
    private readonly Node _bowlGroup;
    private readonly Node _bowl;
    private readonly Node _soupInBowl;
    private readonly Node _score;
    private readonly Node _time;

    public KitchenView(Scene scene, int level)
    {
        Node controller = scene.Require("Canvas/GameControllerPanel");
        _guests = controller.Require("Guest_Parent");
        Node workbench = controller.Children.First(c => c.Name.StartsWith("WorkBench_", StringComparison.Ordinal) && c.ActiveSelf);
        _bench = workbench.Require("Benchtable");
        _bowlGroup = workbench.Require("Bowl_" + ((level - 1) / 30 + 1).ToString(CultureInfo.InvariantCulture));
        _bowl = _bowlGroup.Require("kw_bowl");
        _soupInBowl = _bowlGroup.Require(GameSceneController.SoupPath);
        Bucket = workbench.Require("Bucket");
        Telephone = workbench.Require("market_phone");
        YellowSoup = _bench.Require("soup_yellow");
        RedSoup = _bench.Require("soup_red");
        Node top = controller.Require("TopPanel");
        _score = top.Require("Score/scoreIMG");
        _time = top.Require("time_num");
        TelephonePanel = controller.Require("TelephonePanel");
        CompletePanel = controller.Require("CompletePanel");
        TutorialPanel = controller.Require("TutorialPanel");
        SnackBuyPanel = controller.Require("SnackBuyPan");
        SlotNodes = new Node[Slots];
        for (int i = 0; i < Slots; i++)
            SlotNodes[i] = _bench.Require("Food_1" + (i + 1).ToString("00", CultureInfo.InvariantCulture));
        GuestRowWidth = _guests.Size.X > 0 ? _guests.Size.X : GameData.DesignWidth;
    }

    public Node Bucket { get; }
    public Node Telephone { get; }
    public Node YellowSoup { get; }
    public Node RedSoup { get; }
    public Node TelephonePanel { get; }
    public Node CompletePanel { get; }
    public Node TutorialPanel { get; }
    public Node SnackBuyPanel { get; }
    public Node[] SlotNodes { get; }
    private float GuestRowWidth { get; }

    // ---- The counter ----

    /// <summary>The customers standing at the counter now, as their bubbles show them.</summary>
    public List<CustomerSight> Customers()
    {
        var list = new List<CustomerSight>(4);
        foreach (Node guest in _guests.Children)
        {
            if (guest.IsDestroyed || !guest.ActiveSelf)
                continue;
            var sight = new CustomerSight { Node = guest, Place = PlaceOf(guest) };
            Node? coin = guest.FindChild("Guest_coin");
            sight.CoinShown = coin is { IsDestroyed: false, ActiveSelf: true };
            if (guest.FindChild("Food") is { IsDestroyed: false } bubble)
            {
                if (bubble.FindChild("ramen") is { IsDestroyed: false } ramen && SpriteName(ramen) is string r)
                    sight.WantsRamen = RecipeOfPicture(r);
                if (bubble.FindChild("drink") is { IsDestroyed: false, ActiveSelf: true } drink && SpriteName(drink) is string d)
                    sight.WantsDrink = DrinkOfPicture(d);
                if (bubble.FindChild("heart") is Node hearts)
                    foreach (Node heart in hearts.Children)
                        if (SpriteName(heart) == "heart_t")
                            sight.Hearts++;
            }
            list.Add(sight);
        }
        return list;
    }

    /// <summary>The place 0 to 3 whose column the customer stands in.</summary>
    private int PlaceOf(Node guest)
    {
        float x = guest.LocalPosition.X / GuestRowWidth;
        return Math.Clamp((int)MathF.Round((x + 0.375f) * 4f), 0, 3);
    }

    /// <summary>"rslm2_1015" shows recipe 15; the failed bowl "…_10000" and anything else show none (0).</summary>
    public static int RecipeOfPicture(string name)
    {
        int cut = name.IndexOf("_10", StringComparison.Ordinal);
        if (!name.StartsWith("rslm", StringComparison.Ordinal) || cut < 0)
            return 0;
        string digits = name[(cut + 3)..];
        return digits != "000" && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;
    }

    /// <summary>"drink_2031" and "tickDrink_2031" show drink 3 (at upgrade level 1); anything else none.</summary>
    public static int DrinkOfPicture(string name)
    {
        int cut = name.IndexOf("_20", StringComparison.Ordinal);
        return cut >= 0 && cut + 3 < name.Length && char.IsAsciiDigit(name[cut + 3]) ? name[cut + 3] - '0' : 0;
    }

    // ---- The bowl ----

    public BowlSight Bowl()
    {
        var sight = new BowlSight();
        if (!_bowlGroup.ActiveSelf)
        {
            sight.State = BowlState.Away;
            return sight;
        }
        string picture = SpriteName(_bowl) ?? "";
        if (picture.StartsWith("rslm", StringComparison.Ordinal))
        {
            sight.Recipe = RecipeOfPicture(picture);
            sight.State = sight.Recipe > 0 ? BowlState.Finished : BowlState.Failed;
            return sight;
        }
        foreach (Node food in _bowl.Children)
            if (!food.IsDestroyed && int.TryParse(food.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
                sight.Ingredients.Add(n);
        sight.State = _soupInBowl.ActiveSelf ? BowlState.Cooking : sight.Ingredients.Count > 0 ? BowlState.Filling : BowlState.Empty;
        return sight;
    }

    // ---- The workbench ----

    /// <summary>Each slot as its button shows it: what it holds, the portions drawn on it, an order on its way.</summary>
    public SlotSight[] Bench()
    {
        var slots = new SlotSight[Slots];
        for (int i = 0; i < Slots; i++)
        {
            Node node = SlotNodes[i];
            var s = new SlotSight { Index = i, Node = node };
            string name = SpriteName(node) ?? "";
            if (i is >= FirstDrinkSlot and < FirstDrinkSlot + 3)
            {
                s.Drink = DrinkOfPicture(name);
                s.Selected = name.StartsWith("tickDrink_", StringComparison.Ordinal);
            }
            else if (name.StartsWith("food_btn_", StringComparison.Ordinal))
                s.Ingredient = int.Parse(name.AsSpan(9), NumberStyles.None, CultureInfo.InvariantCulture);
            foreach (Node child in node.Children)
            {
                if (child.IsDestroyed)
                    continue;
                if (child.Name == "NUMBER")
                    s.Stock = NumberOf(child) ?? 0;
                else if (child.Name == "Tele_progress")
                    s.Delivering = true;
            }
            slots[i] = s;
        }
        return slots;
    }

    /// <summary>The snack piece a tap would take (the top one shown), whether it is ticked, and whether the plate is empty.</summary>
    public (Node? Piece, bool Selected, bool UsedUp) Snack()
    {
        Node slot = SlotNodes[SnackSlot];
        string own = SpriteName(slot) ?? "";
        if (own == "addSnackGameBtn")
            return (null, false, true);
        Node? top = null;
        foreach (Node piece in slot.Children)
            if (!piece.IsDestroyed && piece.ActiveSelf && SpriteName(piece) is string n && n.Contains("snack_0", StringComparison.Ordinal))
                top = piece;
        bool ticked = top != null && SpriteName(top)!.StartsWith("tick_", StringComparison.Ordinal);
        return (top, ticked, false);
    }

    // ---- The top bar ----

    /// <summary>The level's coins as drawn on the top bar.</summary>
    public int Score() => _score.FindChild("NUMBER") is Node n ? NumberOf(n) ?? 0 : 0;

    /// <summary>Seconds left on the clock ("01:10" is 70).</summary>
    public int SecondsLeft()
    {
        if (_time.FindChild("NUMBER") is not Node n)
            return 0;
        string text = DigitsOf(n);
        int colon = text.IndexOf(':');
        if (colon < 0)
            return 0;
        return int.TryParse(text[..colon], NumberStyles.None, CultureInfo.InvariantCulture, out int m)
            && int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int s)
            ? m * 60 + s
            : 0;
    }

    // ---- Helpers ----

    public static string? SpriteName(Node node) =>
        node.GetComponent<Image>() is { Sprite: Sprite sprite } image && image.Color.A > 0 ? sprite.Name : null;

    /// <summary>A number drawn in digit sprites: each glyph's node is named by its character.</summary>
    public static int? NumberOf(Node number) =>
        int.TryParse(DigitsOf(number), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;

    private static string DigitsOf(Node number) =>
        string.Concat(number.Children.Where(c => !c.IsDestroyed).Select(c => c.Name));
}

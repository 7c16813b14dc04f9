using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using RamenStall.Engine;
using RamenStall.Keys;
using RamenStall.Kitchen;
using RamenStall.State;

namespace RamenStall.Bot;

/// <summary>
/// Plays one level the way a player does: it looks at the screen (<see cref="KitchenView"/>) and
/// taps it through the same hit-tested pointer a player's finger goes through, one tap per
/// decision, with the skill's pause between taps. Policy, most urgent first: finish what the
/// telephone or a selected drink or snack started; take coins; hand a finished bowl to the customer
/// who ordered it (or bin a bowl nobody wants); calm a customer about to leave with a snack; pour a
/// drink while the soup cooks; reorder from the telephone before an ingredient runs out; and build
/// the bowl of the customer who has waited longest on the fewest hearts. With <c>--input keys</c> it
/// makes every tap a key press instead, through the keys a player has: the key each control's hint
/// shows, else Tab until the focus is on it and Enter.
/// </summary>
internal sealed class AutoPlayer
{
    private const float Frame = 1f / 60f;
    private const float IdlePoll = 0.1f;

    /// <summary>The longest a level can run: 70 s, then the last customers' whole patience, then the closing.</summary>
    private const float GiveUpSeconds = 200f;

    /// <summary>An ingredient is reordered once this few portions are left.</summary>
    private const int LowStock = 3;
    private const int LowDrinkStock = 2;

    private readonly HeadlessHost _host;
    private readonly BotSkill _skill;
    private readonly Random _random;
    private readonly int _level;
    private readonly bool _byKeys;

    /// <summary>Tab presses the keys bot tries to bring the focus onto a control before it gives up on it.</summary>
    private const int MaxTabs = 40;

    private KitchenView _view = null!;
    private int[] _menu = [];
    private readonly HashSet<int> _menuFoods = new();
    private readonly Dictionary<Node, CustomerRecord> _customers = new();
    private readonly List<(int Slot, double Due, int Cost)> _orders = new();
    private readonly List<int> _telephonePlan = new();
    private bool _telephoneExpress;
    private Node? _snackFor;
    private int _served, _lost, _restocked, _taps;
    private double _start;

    // Deciding only (the monkey's mixed play): a tap is noted here for the caller to make, not made.
    private bool _decideOnly;
    private Vector2? _decided;

    public AutoPlayer(HeadlessHost host, BotSkill skill, int seed, int level, bool byKeys = false)
    {
        _host = host;
        _skill = skill;
        _level = level;
        _byKeys = byKeys;
        // Fixed mixing (not HashCode, which changes from process to process) keeps a run repeatable.
        _random = new Random(unchecked(seed * 31337 + level * 7877 + skill.Name.Length * 131) & int.MaxValue);
    }

    private Scene Scene => _host.CurrentScene ?? throw new InvalidOperationException("no scene is open");

    private double Now => _host.Clock.CurrentTime;

    /// <summary>Opens the level's kitchen and plays it to its result dialog.</summary>
    public LevelResult Play()
    {
        var watch = Stopwatch.StartNew();
        _host.OpenScene("GameScene");
        _host.Step();
        Look();

        string? failure = null;
        while (!_view.CompletePanel.ActiveSelf)
        {
            if (Now - _start > GiveUpSeconds)
            {
                failure = $"no result after {GiveUpSeconds} s";
                break;
            }
            if (_host.QuitRequested)
            {
                failure = "the game quit";
                break;
            }
            if (Act())
            {
                _taps++;
                Wait(_skill.TapGap + (float)(_random.NextDouble() * 2 - 1) * _skill.Jitter);
            }
            else
                Wait(IdlePoll);
        }
        var result = Scene.FindComponent<CompletePanelController>();
        CountDepartures(Array.Empty<CustomerSight>());
        return new LevelResult
        {
            Level = _level,
            Score = result?.TotalScore ?? _view.Score(),
            Stars = failure == null ? result?.GetStar ?? 0 : 0,
            Target = GameData.LevelScoreNumber[_level - 1],
            Served = _served,
            Lost = _lost,
            Restocked = _restocked,
            Taps = _taps,
            GameSeconds = Math.Round(Now - _start, 2),
            WallMs = watch.Elapsed.TotalMilliseconds,
            Failure = failure,
        };
    }

    /// <summary>Looks at the kitchen that is open now: its counter, bench and the level's menu.</summary>
    private void Look()
    {
        _start = Now;
        _view = new KitchenView(Scene, _level);
        _menu = GameData.LevelNoodleviewList[_level - 1] ?? [];
        foreach (int recipe in _menu)
            foreach (int f in Recipe(recipe))
                if (!GameData.IsSoup(f))
                    _menuFoods.Add(f);
    }

    /// <summary>
    /// The bot for a kitchen someone else plays in (the monkey): it only says where it would tap
    /// next (<see cref="NextTap"/>), and the caller taps there, or elsewhere.
    /// </summary>
    public static AutoPlayer Watching(HeadlessHost host, BotSkill skill, int seed, int level)
    {
        var bot = new AutoPlayer(host, skill, seed, level) { _decideOnly = true };
        bot.Look();
        return bot;
    }

    /// <summary>Where the bot would tap now in the kitchen, or null when there is nothing to do (or the level is over).</summary>
    public Vector2? NextTap()
    {
        _decided = null;
        if (_view.CompletePanel.ActiveSelf || _host.QuitRequested)
            return null;
        return Act() ? _decided : null;
    }

    /// <summary>The skill's pause before a tap.</summary>
    public float Gap() => Math.Max(Frame, _skill.TapGap + (float)(_random.NextDouble() * 2 - 1) * _skill.Jitter);

    private void Wait(float seconds)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds / Frame));
        for (int i = 0; i < frames && !_host.QuitRequested && !_view.CompletePanel.ActiveSelf; i++)
            _host.Step();
    }

    // ---- One decision ----

    /// <summary>Looks at the screen and makes at most one tap; false when there was nothing to do.</summary>
    private bool Act()
    {
        if (_view.TutorialPanel.ActiveSelf)
            return FollowLesson();
        if (_view.SnackBuyPanel.ActiveSelf)
            return TapNode(_view.SnackBuyPanel.Find("**/CloseBtn"));
        _orders.RemoveAll(o => o.Due <= Now);
        if (_view.TelephonePanel.ActiveSelf)
            return Telephone();

        List<CustomerSight> customers = _view.Customers();
        CountDepartures(customers);
        SlotSight[] bench = _view.Bench();
        BowlSight bowl = _view.Bowl();

        if (_snackFor != null)
            return GiveSnack(customers);
        if (bench.FirstOrDefault(s => s.Selected) is SlotSight drink)
            return HandDrink(customers, drink);

        foreach (CustomerSight c in customers)
            // A watching bot's tap may be beaten to it, or miss: a coin still shown is still to take.
            if (c.CoinShown && (!Record(c).CoinTaken || _decideOnly))
            {
                Record(c).CoinTaken = true;
                _served++;
                return TapCustomer(c);
            }

        if (bowl.State == BowlState.Failed)
            return TapNode(_view.Bucket);
        if (bowl.State == BowlState.Finished)
        {
            CustomerSight? taker = Neediest(customers.Where(c => c.WantsRamen == bowl.Recipe));
            return taker != null ? TapCustomer(taker) : TapNode(_view.Bucket);
        }

        if (SnackNeeded(customers, bowl) is CustomerSight scared && _view.Snack() is { Piece: Node piece, Selected: false })
        {
            _snackFor = scared.Node;
            return TapNode(piece);
        }

        bool bowlBusy = bowl.State is BowlState.Cooking or BowlState.Away;
        if (bowlBusy || !customers.Any(c => c.WantsRamen != 0) || customers.Any(c => c.WantsDrink != 0 && c.WantsRamen == 0))
            if (PourDrink(customers, bench))
                return true;

        if (RestockPlan(customers, bench) is { Count: > 0 } plan)
        {
            _telephonePlan.Clear();
            _telephonePlan.AddRange(plan);
            _telephoneExpress = false;
            return TapNode(_view.Telephone);
        }

        if (!bowlBusy && BuildBowl(customers, bench, bowl))
            return true;
        return PourDrink(customers, bench);
    }

    // ---- Customers ----

    private sealed class CustomerRecord
    {
        public double FirstSeen;
        public bool CoinTaken;
        public bool StillWaiting;
    }

    private CustomerRecord Record(CustomerSight c)
    {
        if (!_customers.TryGetValue(c.Node, out CustomerRecord? r))
            _customers[c.Node] = r = new CustomerRecord { FirstSeen = Now };
        r.StillWaiting = c.Waiting;
        return r;
    }

    /// <summary>A customer that vanished while its bubble still asked for something left unserved.</summary>
    private void CountDepartures(IReadOnlyCollection<CustomerSight> present)
    {
        foreach (CustomerSight c in present)
            Record(c);
        foreach (Node gone in _customers.Keys.Where(n => n.IsDestroyed || present.All(c => c.Node != n)).ToList())
        {
            CustomerRecord r = _customers[gone];
            if (!r.CoinTaken && r.StillWaiting)
                _lost++;
            _customers.Remove(gone);
        }
    }

    /// <summary>The customer to serve first: fewest hearts, then the one who came first.</summary>
    private CustomerSight? Neediest(IEnumerable<CustomerSight> candidates) =>
        candidates.OrderBy(c => c.Hearts).ThenBy(c => Record(c).FirstSeen).FirstOrDefault();

    private bool TapCustomer(CustomerSight c)
    {
        // The picture takes the tap for the customer; once it has paid only the coin is left to tap.
        Node? target = c.Node.FindChild("Image") is { IsDestroyed: false } image ? image : c.Node.FindChild("Guest_coin");
        return TapNode(target ?? c.Node);
    }

    // ---- Snacks and drinks ----

    private CustomerSight? SnackNeeded(List<CustomerSight> customers, BowlSight bowl)
    {
        if (_view.Snack().Piece == null)
            return null;
        return Neediest(customers.Where(c => c.Waiting && (c.Hearts <= 1
            || (c.Hearts == 2 && !(bowl.State is BowlState.Cooking or BowlState.Finished && c.WantsRamen == bowl.Recipe)))));
    }

    private bool GiveSnack(List<CustomerSight> customers)
    {
        var (piece, selected, _) = _view.Snack();
        CustomerSight? target = customers.FirstOrDefault(c => c.Node == _snackFor);
        if (!selected)
        {
            _snackFor = null;
            return false;
        }
        if (target == null)
        {
            // The customer left before the snack: put it back.
            _snackFor = null;
            return TapNode(piece);
        }
        _snackFor = null;
        return TapCustomer(target);
    }

    private bool HandDrink(List<CustomerSight> customers, SlotSight drink)
    {
        CustomerSight? taker = Neediest(customers.Where(c => c.WantsDrink == drink.Drink));
        return taker != null ? TapCustomer(taker) : TapNode(drink.Node);
    }

    private bool PourDrink(List<CustomerSight> customers, SlotSight[] bench)
    {
        foreach (CustomerSight c in customers.Where(c => c.WantsDrink != 0).OrderBy(c => c.Hearts))
        {
            SlotSight slot = bench[KitchenView.FirstDrinkSlot + c.WantsDrink - 1];
            if (slot.Drink == c.WantsDrink && slot.Stock > 0)
                return TapNode(slot.Node);
        }
        return false;
    }

    // ---- The bowl ----

    private bool BuildBowl(List<CustomerSight> customers, SlotSight[] bench, BowlSight bowl)
    {
        var waiting = customers.Where(c => c.WantsRamen != 0).ToList();
        if (waiting.Count == 0)
            return bowl.State == BowlState.Filling && TapNode(_view.Bucket);

        // Keep building what is in the bowl when it fits someone's order; otherwise start afresh.
        CustomerSight? target = Neediest(waiting.Where(c => bowl.Ingredients.All(f => Recipe(c.WantsRamen).Contains(f))));
        if (target == null)
            return TapNode(_view.Bucket);

        List<int> recipe = Recipe(target.WantsRamen);
        foreach (int food in recipe)
        {
            if (GameData.IsSoup(food))
                continue;
            if (bowl.Ingredients.Contains(food))
                continue;
            SlotSight? slot = bench.FirstOrDefault(s => s.Ingredient == food);
            if (slot == null || slot.Stock <= 0)
                return Restock(bench, slot);
            if (_random.NextDouble() < _skill.SlipChance && Slip(bench, recipe, bowl) is SlotSight wrong)
                return TapNode(wrong.Node);
            return TapNode(slot.Node);
        }
        int soup = recipe.Count > 0 ? recipe[^1] : GameData.YellowSoup;
        return TapNode(soup == GameData.RedSoup ? _view.RedSoup : _view.YellowSoup);
    }

    /// <summary>A casual player's slip: a neighbouring ingredient that is not in the recipe.</summary>
    private SlotSight? Slip(SlotSight[] bench, List<int> recipe, BowlSight bowl)
    {
        var wrong = bench.Where(s => s.Ingredient != 0 && s.Stock > 0 && !recipe.Contains(s.Ingredient) && !bowl.Ingredients.Contains(s.Ingredient)).ToList();
        return wrong.Count > 0 ? wrong[_random.Next(wrong.Count)] : null;
    }

    private static List<int> Recipe(int number) => GameData.Recipe(number) ?? [];

    // ---- The supply telephone ----

    /// <summary>Coins free to spend: what the top bar shows less the normal orders still to be charged.</summary>
    private int Spendable() => _view.Score() - _orders.Sum(o => o.Cost);

    private static int Price(int slot) => TelephoneDlgController.Price(slot);

    /// <summary>Slots to reorder now: needed ingredients and drinks running low, cheapest emergencies first.</summary>
    private List<int>? RestockPlan(List<CustomerSight> customers, SlotSight[] bench)
    {
        var low = new List<SlotSight>();
        foreach (SlotSight s in bench)
        {
            if (s.Index == KitchenView.SnackSlot || s.Delivering || _orders.Any(o => o.Slot == s.Index))
                continue;
            bool drink = s.Drink != 0;
            bool needed = drink ? customers.Any(c => c.WantsDrink == s.Drink) || s.Stock > 0 : _menuFoods.Contains(s.Ingredient);
            if (!needed || (!drink && s.Ingredient == 0))
                continue;
            if (s.Stock <= (drink ? LowDrinkStock : LowStock))
                low.Add(s);
        }
        if (low.Count == 0)
            return null;
        // Near the end only what a waiting customer still needs is worth buying.
        if (_view.SecondsLeft() < 5)
            low.RemoveAll(s => s.Drink != 0
                ? !customers.Any(c => c.WantsDrink == s.Drink)
                : !customers.Any(c => c.WantsRamen != 0 && Recipe(c.WantsRamen).Contains(s.Ingredient)));
        int money = Spendable();
        var plan = new List<int>();
        foreach (SlotSight s in low.OrderBy(s => s.Stock).ThenBy(s => Price(s.Index)))
            if (Price(s.Index) <= money - plan.Sum(Price))
                plan.Add(s.Index);
        return plan;
    }

    /// <summary>An ingredient the order needs is gone: ring for it (express when nothing is on its way).</summary>
    private bool Restock(SlotSight[] bench, SlotSight? slot)
    {
        if (slot == null || slot.Delivering || _orders.Any(o => o.Slot == slot.Index))
            return false;
        int price = Price(slot.Index);
        int money = Spendable();
        if (price > money)
            return false;
        _telephonePlan.Clear();
        _telephonePlan.Add(slot.Index);
        _telephoneExpress = price + TelephoneDlgController.ExpressSurcharge <= money;
        return TapNode(_view.Telephone);
    }

    /// <summary>The dialog is open: tick the planned items up to the carry limit, then order.</summary>
    private bool Telephone()
    {
        Node panel = _view.TelephonePanel;
        int limit = CarryLimitShown(panel);
        var ticked = new List<int>();
        for (int i = 0; i < TelephoneDlgController.ItemCount; i++)
            if (panel.Find("**/Food_Btn_" + (i + 1).ToString(CultureInfo.InvariantCulture) + "/Check_mark") is { ActiveSelf: true })
                ticked.Add(i);
        foreach (int slot in _telephonePlan)
        {
            if (ticked.Contains(slot) || ticked.Count >= limit)
                continue;
            return TapNode(panel.Find("**/Food_Btn_" + (slot + 1).ToString(CultureInfo.InvariantCulture)));
        }
        _telephonePlan.Clear();
        if (ticked.Count == 0)
            return TapNode(panel.Find("**/CloseBtn"));
        int cost = ticked.Sum(Price);
        if (_telephoneExpress && cost + TelephoneDlgController.ExpressSurcharge <= Spendable())
        {
            _restocked += ticked.Count;
            return TapNode(panel.Find("**/ExpressBtn"));
        }
        if (cost > Spendable())
            return TapNode(panel.Find("**/CloseBtn"));
        double due = Now + GameSceneController.TelephoneDeliverySeconds + 0.1;
        foreach (int slot in ticked)
            _orders.Add((slot, due, Price(slot)));
        _restocked += ticked.Count;
        return TapNode(panel.Find("**/FreeBtn"));
    }

    /// <summary>The carry limit, the right-hand side of the dialog's "chosen/limit" line; what is chosen the check marks show.</summary>
    private static int CarryLimitShown(Node panel)
    {
        string text = panel.Find("**/Get_CountText")?.GetComponent<Label>()?.Text ?? "0/1";
        int slash = text.IndexOf('/');
        return slash >= 0 && int.TryParse(text[(slash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int l) ? Math.Max(1, l) : 1;
    }

    // ---- The lesson overlay ----

    /// <summary>Follows the overlay: taps its window onto the control it points at, or anywhere when it points at nothing.</summary>
    private bool FollowLesson()
    {
        Node? window = Descendants(_view.TutorialPanel)
            .FirstOrDefault(n => n.ActiveInHierarchy && n.GetComponent<ButtonScript>() is { FunctionName: "OnTutBtnMethod" });
        if (window != null)
            return TapNode(window);
        if (_byKeys)
        {
            // "Tap anywhere": the overlay's own key, else Enter (which presses the only thing there is).
            return PressFor(_view.TutorialPanel) || Press(Key.Enter);
        }
        TapAt(Vector2.Zero);
        return true;
    }

    private static IEnumerable<Node> Descendants(Node node)
    {
        foreach (Node child in node.Children)
        {
            yield return child;
            foreach (Node d in Descendants(child))
                yield return d;
        }
    }

    // ---- Taps ----

    /// <summary>Taps a node's centre through the hit test, as a finger would; false when it is hidden or covered.</summary>
    private bool TapNode(Node? node)
    {
        if (node == null || node.IsDestroyed || !node.ActiveInHierarchy)
            return false;
        Vector3 c = node.WorldPosition;
        var point = new Vector2(c.X, c.Y);
        Node? hit = HitTest.TopTarget(Scene, point);
        if (hit == null || (hit != node && !hit.IsDescendantOf(node) && !node.IsDescendantOf(hit)))
            return false;
        if (_byKeys)
            return PressFor(node);
        Log.Debug(string.Create(CultureInfo.InvariantCulture, $"bot {Now - _start:0.00}s: tap {node.PathFromRoot}"));
        TapAt(point);
        return true;
    }

    // ---- Keys ----

    private KeyPlay Keys => Scene.FindComponent<KeyPlay>() ?? throw new InvalidOperationException("the scene has no keys");

    /// <summary>
    /// Presses the key that taps <paramref name="node"/>, as the hints show it to a player holding
    /// Shift; without one, moves the focus onto it with Tab and presses Enter. A control counts as
    /// the one meant when a tap at the key's spot reaches the same handler as a tap on the node.
    /// </summary>
    private bool PressFor(Node node)
    {
        Node? wanted = HandlerOf(node);
        if (wanted == null)
            return false;
        foreach ((Key key, Node control, Vector2 spot) in Keys.Shortcuts())
        {
            if (HandlerAt(spot) == wanted)
            {
                Log.Debug(string.Create(CultureInfo.InvariantCulture, $"bot {Now - _start:0.00}s: key {KeyNames.Cap(key)} for {node.PathFromRoot}"));
                return Press(key);
            }
        }
        for (int i = 0; i < MaxTabs; i++)
        {
            if (Keys.Focused is Node focused && HandlerOf(focused) == wanted)
            {
                Log.Debug(string.Create(CultureInfo.InvariantCulture, $"bot {Now - _start:0.00}s: Enter on {node.PathFromRoot}"));
                return Press(Key.Enter);
            }
            Press(Key.Tab);
        }
        return false;
    }

    private bool Press(Key key)
    {
        _host.Input.PressKey(key);
        _host.Step();
        return true;
    }

    /// <summary>The node whose handler a tap in the middle of <paramref name="node"/> reaches.</summary>
    private Node? HandlerOf(Node node)
    {
        RectangleF r = node.WorldRect;
        return HandlerAt(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
    }

    private Node? HandlerAt(Vector2 point) => Reach.HandlerAt(Scene, point);

    private void TapAt(Vector2 point)
    {
        if (_decideOnly)
        {
            _decided = point;
            return;
        }
        _host.QueueTap(point);
        _host.Step();
    }
}

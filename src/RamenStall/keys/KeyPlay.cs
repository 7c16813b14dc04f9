using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;
using RamenStall.Ui;

namespace RamenStall.Keys;

/// <summary>
/// The keyboard on every screen. Keys become the taps a pointer makes, at the same spots and
/// through the same hit test, so a dialog or the guide's overlay covers a key's control exactly
/// as it covers a finger's. In the kitchen the player's keys play the bench, the soups, the bucket,
/// the telephone, the customers, the coins and the pause button; where none of them can reach
/// anything (a dialog is up) and on every other screen, 1–9, 0, Q… and A… tap the controls in
/// sight in reading order. Tab and Shift+Tab, the arrows and Enter move a visible focus over every
/// control in reach and press it, scrolling a list (the map's levels) to bring the next one into
/// sight. While Shift, Ctrl or Alt is held each control shows its key. Escape stays the screens'
/// own back key. Added on top of every scene by the wiring.
/// </summary>
public sealed class KeyPlay : Behaviour
{
    public const string RootName = "KeyPlay";

    /// <summary>The keys that tap the controls in sight, in this order, where the kitchen's keys reach nothing.</summary>
    private static readonly Key[] Numbered =
    [
        Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9, Key.D0,
        Key.Q, Key.W, Key.E, Key.R, Key.T, Key.Y, Key.U, Key.I, Key.O,
        Key.A, Key.S, Key.D, Key.F, Key.G, Key.H, Key.J, Key.K, Key.L,
    ];

    private const string HintCap = "Image/comfort#key_cap";

    /// <summary>Frames between checks that the focused control is still in reach (a dialog that opened by itself takes the focus this soon).</summary>
    private const int CheckEvery = 12;

    /// <summary>Frames between redrawing the key hints, so they follow a customer walking in.</summary>
    private const int HintsEvery = 6;

    [NonSerialized] private KitchenKeys? _kitchen;
    [NonSerialized] private Outline? _ring;
    [NonSerialized] private KeyHints? _hints;
    [NonSerialized] private Node? _focus;
    [NonSerialized] private Vector2 _focusPoint;
    [NonSerialized] private bool _shown;
    [NonSerialized] private int _frame;
    [NonSerialized] private bool _checkSoon;
    [NonSerialized] private Vector2 _lastPointer;
    [NonSerialized] private readonly List<Node> _behind = new();
    [NonSerialized] private Node? _dialog;
    [NonSerialized] private int _pads;
    [NonSerialized] private bool _focusOnBackdrop;
    [NonSerialized] private readonly List<Outline> _selected = new();

    /// <summary>While this node is in sight (the keys page waits for a key to bind), keys and hints do nothing here.</summary>
    public Node? CapturedBy { get; set; }

    /// <summary>Shows the hints as if a modifier were held (automation scripts take pictures of them).</summary>
    public bool HintsPinned { get; set; }

    private bool Capturing => CapturedBy is { IsDestroyed: false, ActiveInHierarchy: true };

    /// <summary>The control the focus is on, while it shows.</summary>
    public Node? Focused => _shown ? _focus : null;

    /// <summary>Adds the keyboard on top of everything else in the scene.</summary>
    public static KeyPlay AddTo(Scene scene)
    {
        var root = new Node(RootName);
        KeyPlay play = root.AddComponent<KeyPlay>();
        scene.AddRoot(root);
        return play;
    }

    public override void Awake()
    {
        _ring = new Outline(Node, "Focus");
        _hints = new KeyHints(Node);
    }

    public override void Start() => _kitchen = KitchenKeys.For(Scene!);

    private InputRouter Input => Scene!.Host!.Input;

    public override void Update()
    {
        if (Scene?.Host == null)
            return;
        _frame++;
        InputRouter input = Input;
        // A pointer in use puts the focus away, as on any desktop; the next key brings it back.
        if (input.PointerDown || input.PointerPosition != _lastPointer)
            _shown = false;
        _lastPointer = input.PointerPosition;
        // A pad plugged in or pulled out mid-game plays on (the window keeps up); the player is told.
        if (_frame > 1 && input.PadsConnected != _pads)
            ShortNote.Show(Node, GameData.Hint(input.PadsConnected > _pads ? HintText.PadConnected : HintText.PadDisconnected));
        _pads = input.PadsConnected;
        if (!Capturing)
        {
            // Indexed: this runs every frame and must not allocate enumerators.
            IReadOnlyList<KeyPress> keys = input.KeysPressed;
            for (int i = 0; i < keys.Count; i++)
                Route(keys[i]);
            IReadOnlyList<PadButton> pads = input.PadPressed;
            for (int i = 0; i < pads.Count; i++)
                RoutePad(pads[i]);
        }
        if (_shown && (_checkSoon || _frame % CheckEvery == 0))
            KeepFocus(thorough: _checkSoon);
        _checkSoon = false;
        DrawFocus();
        if (!Capturing && (input.HeldModifiers != KeyModifiers.None || HintsPinned))
        {
            if (!_hints!.Visible || _frame % HintsEvery == 0)
            {
                var shown = new List<(Key, Node, Vector2)>(Shortcuts());
                // The focused control shows the key that presses it wherever it has none of its own.
                if (_shown && _focus is { IsDestroyed: false } f && !shown.Exists(s => s.Item2 == f))
                    shown.Insert(0, (Key.Enter, f, _focusPoint));
                _hints.Show(shown, Scene.Host.TextScale, Resources.LoadSprite(HintCap));
            }
        }
        else
        {
            _hints!.Hide();
        }
    }

    // ---- Keys ----

    private void Route(KeyPress press)
    {
        // Alt with a key is the desktop's (Alt+F4, Alt+Tab), never a tap in the game.
        if ((press.Modifiers & KeyModifiers.Alt) != 0)
            return;
        switch (press.Key)
        {
            case Key.Escape or Key.None:
                return;
            case Key.Tab:
                Step((press.Modifiers & KeyModifiers.Shift) != 0 ? -1 : 1);
                return;
            case Key.Up:
                Arrow(new Vector2(0, 1));
                return;
            case Key.Down:
                Arrow(new Vector2(0, -1));
                return;
            case Key.Left:
                Arrow(new Vector2(-1, 0));
                return;
            case Key.Right:
                Arrow(new Vector2(1, 0));
                return;
            case Key.Enter:
                Activate();
                return;
        }
        if (_kitchen != null && Kitchen(press.Key))
            return;
        if (press.Key == Key.Space && _kitchen == null)
        {
            Activate();
            return;
        }
        int n = Array.IndexOf(NumberedKeys(), press.Key);
        if (n >= 0)
        {
            List<Control> numbered = NumberedControls();
            if (n < numbered.Count)
                TapAt(numbered[n].TapPoint);
        }
    }

    // ---- Gamepad ----

    /// <summary>
    /// A gamepad plays by the same focus: the d-pad or the left stick moves it, A presses, B (or
    /// the back button) goes back as Escape does. In the kitchen the shoulder buttons move the
    /// focus to the bench row above or below, X empties the bowl into the bucket, Y takes every
    /// coin, the triggers pour the yellow and the red soup, and Start pauses (and continues);
    /// elsewhere the shoulders step the focus as Shift+Tab and Tab do and Start presses.
    /// </summary>
    private void RoutePad(PadButton button)
    {
        switch (button)
        {
            case PadButton.Up or PadButton.StickUp:
                Arrow(new Vector2(0, 1));
                return;
            case PadButton.Down or PadButton.StickDown:
                Arrow(new Vector2(0, -1));
                return;
            case PadButton.Left or PadButton.StickLeft:
                Arrow(new Vector2(-1, 0));
                return;
            case PadButton.Right or PadButton.StickRight:
                Arrow(new Vector2(1, 0));
                return;
            case PadButton.A:
                Activate();
                return;
            case PadButton.B or PadButton.Back:
                Input.PressBack();
                return;
            case PadButton.LeftShoulder or PadButton.RightShoulder:
                int step = button == PadButton.RightShoulder ? 1 : -1;
                if (_kitchen == null || !BenchRow(step))
                    Step(step);
                return;
        }
        if (_kitchen == null)
        {
            if (button == PadButton.Start)
                Activate();
            return;
        }
        KeyAction? action = button switch
        {
            PadButton.Start => KeyAction.Pause,
            PadButton.X => KeyAction.Bucket,
            PadButton.Y => KeyAction.Coins,
            PadButton.LeftTrigger => KeyAction.YellowSoup,
            PadButton.RightTrigger => KeyAction.RedSoup,
            _ => null,
        };
        if (action is KeyAction a)
            KitchenAction(a, 0);
    }

    /// <summary>Moves the focus to the bench row below (or above), to the button nearest the one it was on; false when no bench button is in reach.</summary>
    private bool BenchRow(int step)
    {
        IReadOnlyList<IReadOnlyList<Node>> rows = _kitchen!.BenchRows();
        if (rows.Count == 0)
            return false;
        (List<Control> all, _) = InReach();
        int row = -1;
        for (int r = 0; r < rows.Count && _shown && _focus != null; r++)
            if (rows[r].Contains(_focus))
                row = r;
        float x = row >= 0 ? Reach.Middle(_focus!.WorldRect).X : -GameData.DesignWidth;
        for (int tried = 0; tried < rows.Count; tried++)
        {
            int target = row < 0 ? (step > 0 ? tried : rows.Count - 1 - tried) : ((row + step * (tried + 1)) % rows.Count + rows.Count) % rows.Count;
            Control? best = null;
            foreach (Control c in all)
                if (rows[target].Contains(c.Node) && (best == null || MathF.Abs(Reach.Middle(c.Rect).X - x) < MathF.Abs(Reach.Middle(best.Value.Rect).X - x)))
                    best = c;
            if (best is Control found)
            {
                Focus(found);
                return true;
            }
        }
        return false;
    }

    /// <summary>A kitchen key: true when the kitchen answered it (even by doing nothing), false to let the numbered keys have it.</summary>
    private bool Kitchen(Key key) =>
        PlayerSettings.Keys.Find(key) is (KeyAction action, int position) && KitchenAction(action, position);

    private bool KitchenAction(KeyAction action, int position)
    {
        KitchenKeys kitchen = _kitchen!;
        switch (action)
        {
            case KeyAction.Pause:
                if (Live(kitchen.Target(action, 0)))
                    TapAt(KitchenKeys.Spot(kitchen.Target(action, 0)!));
                else if (kitchen.Paused)
                    BackClosing.PressTopmost(Scene!);
                return true;
            case KeyAction.Coins:
                foreach (Node coin in kitchen.Coins().ToList())
                    if (Live(coin))
                        TapAt(KitchenKeys.Spot(coin));
                return true;
        }
        Node? target = kitchen.Target(action, position);
        if (Live(target))
        {
            TapAt(KitchenKeys.Spot(target!));
            return true;
        }
        return KitchenInReach();
    }

    /// <summary>
    /// Whether a tap at the control's spot reaches it: its own handler (a customer's for its picture,
    /// a snack piece's on the plate), or the guide's window over it, which passes the tap on.
    /// Anything else there (a dialog) means the key's control is out of reach.
    /// </summary>
    private bool Live(Node? target)
    {
        if (target is not { IsDestroyed: false } || !target.ActiveInHierarchy || Reach.HandlerAt(Scene!, KitchenKeys.Spot(target)) is not Node h)
            return false;
        return h == target || h.IsDescendantOf(target) || target.IsDescendantOf(h) || InGuideWindow(h);
    }

    /// <summary>A control inside the guide's overlay (the panel that holds the back key), but not the overlay itself: its window onto the kitchen.</summary>
    private static bool InGuideWindow(Node handler)
    {
        for (Node? n = handler.Parent; n != null; n = n.Parent)
            if (n.GetComponent<BackClosing>() is { Holds: true })
                return true;
        return false;
    }

    /// <summary>Whether any of the kitchen's keys reaches its control now (nothing covers the kitchen).</summary>
    private bool KitchenInReach() =>
        _kitchen != null && _kitchen.Targets(PlayerSettings.Keys).Any(t => Live(t.Target));

    private static Key[] NumberedKeys()
    {
        // The pause and coin keys keep their jobs even under a dialog.
        KeyBindings keys = PlayerSettings.Keys;
        return Numbered.Where(k => keys.Find(k) is not { Action: KeyAction.Pause or KeyAction.Coins }).ToArray();
    }

    /// <summary>The controls the numbered keys tap: in sight (of the dialog that is up), not rows of a list, in reading order; none while the kitchen's keys reach.</summary>
    private List<Control> NumberedControls()
    {
        if (KitchenInReach())
            return new List<Control>();
        return Reach.ReadingOrder(InReach().Controls.Where(c => !c.InList && c.Scroll == null), GameData.IsArabic);
    }

    /// <summary>What each key taps now, as the hints show it: the kitchen's keys, then the numbered ones.</summary>
    public IReadOnlyList<(Key Key, Node Control, Vector2 Spot)> Shortcuts()
    {
        var list = new List<(Key, Node, Vector2)>();
        KeyBindings keys = PlayerSettings.Keys;
        if (_kitchen != null)
        {
            foreach ((KeyAction action, int position, Node target) in _kitchen.Targets(keys))
            {
                if (!Live(target))
                    continue;
                if (action == KeyAction.Coins)
                {
                    // The coin key takes every coin: its cap goes on each.
                    list.Add((keys.Of(action).FirstOrDefault(), target, KitchenKeys.Spot(target)));
                    continue;
                }
                Key key = KeyBindings.IsBenchRow(action) ? keys.BenchKey(action, position) : keys.Of(action).FirstOrDefault();
                if (key != Key.None)
                    list.Add((key, target, KitchenKeys.Spot(target)));
            }
            if (list.Count > 0)
                return list;
        }
        Key[] numbered = NumberedKeys();
        List<Control> controls = NumberedControls();
        for (int i = 0; i < controls.Count && i < numbered.Length; i++)
            list.Add((numbered[i], controls[i].Node, controls[i].TapPoint));
        return list;
    }

    /// <summary>A tap at a design-space point, as a pointer's press and release there would make it.</summary>
    private void TapAt(Vector2 point)
    {
        if (HitTest.TopTarget(Scene!, point) is Node top)
            Input.Tap(Scene!, top);
        _checkSoon = true;
    }

    // ---- Focus ----

    /// <summary>
    /// The controls in reach, and the dialog they belong to: while a dialog is up (the panel the
    /// back key would close) and has controls of its own, the keys keep to those, as a desktop
    /// dialog keeps its focus.
    /// </summary>
    private (List<Control> Controls, Node? Dialog) InReach()
    {
        List<Control> all = Reach.Controls(Scene!);
        if (BackClosing.Topmost(Scene!)?.Node is Node dialog)
        {
            List<Control> inside = all.FindAll(c => c.Node == dialog || c.Node.IsDescendantOf(dialog));
            if (inside.Count > 0)
                return (inside, dialog);
        }
        return (all, null);
    }

    private void Step(int step)
    {
        (List<Control> all, Node? dialog) = InReach();
        _dialog = dialog;
        List<Control> order = Reach.ReadingOrder(all.Where(c => c.Scroll == null), GameData.IsArabic);
        if (order.Count == 0)
        {
            _shown = false;
            return;
        }
        int at = _focus == null ? -1 : order.FindIndex(c => c.Node == _focus);
        if (at >= 0 && !_shown)
            Focus(order[at]);
        else if (at < 0)
            Focus(step > 0 ? order[0] : order[^1]);
        else
            Focus(order[(at + step + order.Count) % order.Count]);
    }

    private void Arrow(Vector2 direction)
    {
        (List<Control> all, Node? dialog) = InReach();
        _dialog = dialog;
        int at = _focus == null ? -1 : all.FindIndex(c => c.Node == _focus && c.Scroll == null);
        if (at < 0 || !_shown)
        {
            if (at >= 0)
                Focus(all[at]);
            else if (Start(all, dialog) is Control start)
                Focus(start);
            return;
        }
        Control? next = Reach.AlongList(all[at], direction, all) ?? Reach.Toward(all[at], direction, all);
        if (next is Control c)
            Focus(c.Scroll != null ? Reach.ScrollIntoView(Scene!, c) : c);
    }

    private void Activate()
    {
        if (_shown && _focus != null && Reach.TapPoint(Scene!, _focus, _focusPoint) == null)
        {
            // Covered since the last look (the guide's window opened over it): what now stands on
            // the same spot takes the press, as a finger there would.
            Vector2 spot = _focusPoint;
            KeepFocus(thorough: true);
            if (_shown && _focus != null && _focus.WorldRect.Contains(spot.X, spot.Y) && Reach.TapPoint(Scene!, _focus, spot) is Vector2 there)
            {
                TapAt(there);
                return;
            }
        }
        if (!_shown || _focus == null || Reach.TapPoint(Scene!, _focus, _focusPoint) is not Vector2 point)
        {
            (List<Control> all, Node? dialog) = InReach();
            _dialog = dialog;
            if (Start(all, dialog) is not Control start)
                return;
            Focus(start);
            // With one thing to press ("tap anywhere to go on") there is nothing to choose first.
            if (all.Count == 1)
                TapAt(start.TapPoint);
            return;
        }
        TapAt(point);
    }

    /// <summary>
    /// Where the focus starts: in a dialog, on its main button (the largest; of equal ones the one
    /// the back key presses, else the first in reading order); elsewhere on the control nearest the
    /// middle of the screen (the map's newest level, which the map centres).
    /// </summary>
    private static Control? Start(List<Control> all, Node? dialog)
    {
        if (dialog == null)
            return Reach.NearestMiddle(all);
        Node? back = dialog.GetComponent<BackClosing>()?.Button;
        var candidates = Reach.ReadingOrder(all.Where(c => c.Scroll == null && !Reach.IsBackdrop(c)), GameData.IsArabic);
        if (candidates.Count == 0)
            return Reach.NearestMiddle(all);
        float largest = candidates.Max(c => c.Rect.Width * c.Rect.Height);
        var main = candidates.FindAll(c => c.Rect.Width * c.Rect.Height >= largest * 0.95f);
        return main.FirstOrDefault(c => c.Node == back) is { Node: not null } safe ? safe : main[0];
    }

    private void Focus(Control c)
    {
        _focus = c.Node;
        _focusPoint = c.TapPoint;
        _focusOnBackdrop = Reach.IsBackdrop(c);
        _shown = true;
    }

    /// <summary>Whether a panel the back key answers has controls of its own in reach (a dialog the keys keep to).</summary>
    private bool HasControls(Node? panel) => panel != null && InReach().Dialog == panel;

    /// <summary>
    /// A dialog that opened takes the focus (to the control nearest its middle); one that closed
    /// gives it back to the control it had covered; a focused control that went out of reach
    /// otherwise hands it to the middle of what is in reach.
    /// </summary>
    private void KeepFocus(bool thorough)
    {
        // The common case costs one hit test: the same dialog (or none) is up and the focused
        // control still takes a tap where it did. Just after a key's tap everything is looked at.
        Node? top = BackClosing.Topmost(Scene!)?.Node;
        if (!thorough && _focus is { IsDestroyed: false } still && still.ActiveInHierarchy && (top == _dialog || (_dialog == null && !HasControls(top)))
            && Reach.Reaches(Scene!, still, _focusPoint) && !(_focusOnBackdrop && _frame % (CheckEvery * 2) == 0))
            return;
        (List<Control> all, Node? dialog) = InReach();
        bool opened = dialog != null && dialog != _dialog;
        bool closed = dialog == null && _dialog != null;
        _dialog = dialog;
        int at = _focus is { IsDestroyed: false } f ? all.FindIndex(c => c.Node == f) : -1;
        bool inReach = at >= 0;
        // A backdrop holds the focus only until something to press appears on it (the guide's window).
        if (inReach && !opened && !(Reach.IsBackdrop(all[at]) && all.Exists(c => !Reach.IsBackdrop(c) && c.Scroll == null)))
            return;
        if (opened && _focus is { IsDestroyed: false } covered && covered.ActiveInHierarchy)
            _behind.Add(covered);
        if (!opened && (closed || !inReach) && _behind.Count > 0)
        {
            for (int i = _behind.Count - 1; i >= 0; i--)
            {
                Node back = _behind[i];
                _behind.RemoveAt(i);
                if (all.FirstOrDefault(c => c.Node == back && c.Scroll == null) is { Node: not null } again)
                {
                    Focus(again);
                    return;
                }
            }
        }
        if (Start(all, dialog) is Control start)
            Focus(start);
        else
            _shown = false;
    }

    private void DrawFocus()
    {
        if (_shown && _focus is { IsDestroyed: false } f && f.ActiveInHierarchy)
            _ring!.Show(f.WorldRect, PlayerSettings.HighContrast);
        else
            _ring!.Hide();
        DrawSelection();
    }

    /// <summary>With the high-contrast outline, what the player holds on the bench (a drink, a snack) is framed too.</summary>
    private void DrawSelection()
    {
        int used = 0;
        if (PlayerSettings.HighContrast && _kitchen != null)
        {
            IReadOnlyList<IReadOnlyList<Node>> rows = _kitchen.BenchRows();
            for (int r = 0; r < rows.Count; r++)
            {
                for (int b = 0; b < rows[r].Count; b++)
                {
                    // Framed only where it can be seen and tapped, not through a dialog.
                    if (Held(rows[r][b]) is Node held && Reach.TapPoint(Scene!, held, null) != null)
                        Selection(used++).Show(held.WorldRect, contrast: true, gap: 2f);
                }
            }
        }
        for (int i = used; i < _selected.Count; i++)
            _selected[i].Hide();
    }

    /// <summary>The bench button, or the snack piece on it, that is chosen now.</summary>
    private static Node? Held(Node button)
    {
        if (!button.ActiveInHierarchy)
            return null;
        if (button.GetComponent<ISelectable>() is { Selected: true })
            return button;
        IReadOnlyList<Node> pieces = button.Children;
        for (int i = 0; i < pieces.Count; i++)
            if (pieces[i].ActiveSelf && pieces[i].GetComponent<ISelectable>() is { Selected: true })
                return pieces[i];
        return null;
    }

    private Outline Selection(int i)
    {
        while (_selected.Count <= i)
            _selected.Add(new Outline(Node, "Selected" + _selected.Count));
        return _selected[i];
    }
}

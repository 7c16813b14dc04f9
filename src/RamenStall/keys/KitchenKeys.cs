using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Keys;

/// <summary>
/// The kitchen's keys: which control each of the player's kitchen keys taps now. The bench's
/// buttons are read off the screen in rows, top to bottom, each row from the left, so the k-th
/// key of a row plays the k-th button of that row whatever the level lays on it; customers are
/// found by the quarter of the counter they stand in. Only node names of the game scene are known
/// here, never the kitchen's code.
/// </summary>
internal sealed class KitchenKeys
{
    public const string SceneName = "GameScene";

    private static readonly KeyAction[] Rows = [KeyAction.BenchTop, KeyAction.BenchMiddle, KeyAction.BenchBottom];
    private static readonly KeyAction[] Customers = [KeyAction.Customer1, KeyAction.Customer2, KeyAction.Customer3, KeyAction.Customer4];

    private readonly Node _controller;
    private readonly Node _guests;
    private readonly Node _pause;
    private readonly Node _pausePanel;
    private Node? _workbench;
    private readonly List<List<Node>> _rows = new();
    private Node? _yellow, _red, _bucket, _phone;

    private KitchenKeys(Node controller)
    {
        _controller = controller;
        _guests = controller.Require("Guest_Parent");
        _pause = controller.Require("TopPanel/pauseBtn");
        _pausePanel = controller.Require("PausePanel");
    }

    /// <summary>The kitchen of a game scene; null on any other screen.</summary>
    public static KitchenKeys? For(Scene scene) =>
        scene.Name == SceneName && scene.Find("Canvas/GameControllerPanel") is Node controller ? new KitchenKeys(controller) : null;

    /// <summary>The workbench the level uses, read again when the kitchen changed it.</summary>
    private void Refresh()
    {
        if (_workbench is { IsDestroyed: false, ActiveSelf: true })
            return;
        _workbench = _controller.Children.FirstOrDefault(c => c.Name.StartsWith("WorkBench_", StringComparison.Ordinal) && c.ActiveSelf);
        _rows.Clear();
        _yellow = _red = _bucket = _phone = null;
        if (_workbench == null)
            return;
        Node table = _workbench.Require("Benchtable");
        _yellow = table.FindChild("soup_yellow");
        _red = table.FindChild("soup_red");
        _bucket = _workbench.FindChild("Bucket");
        _phone = _workbench.FindChild("market_phone");
        var buttons = table.Children.Where(c => c.Name.StartsWith("Food_", StringComparison.Ordinal)).OrderByDescending(c => c.LocalPosition.Y).ToList();
        foreach (Node b in buttons)
        {
            List<Node>? row = _rows.LastOrDefault();
            // A button joins the row above when its middle is within half a button of the row's first.
            if (row == null || MathF.Abs(row[0].LocalPosition.Y - b.LocalPosition.Y) > Math.Max(row[0].Size.Y, b.Size.Y) / 2)
                _rows.Add(row = new List<Node>());
            row.Add(b);
        }
        foreach (List<Node> row in _rows)
            row.Sort((a, b) => a.LocalPosition.X.CompareTo(b.LocalPosition.X));
    }

    /// <summary>The bench's buttons in rows, top row first, each from the left (for the settings' picture of them too).</summary>
    public IReadOnlyList<IReadOnlyList<Node>> BenchRows()
    {
        Refresh();
        return _rows;
    }

    /// <summary>The node an action taps (for a customer, its picture or its coin); null when nothing stands there.</summary>
    public Node? Target(KeyAction action, int position)
    {
        Refresh();
        switch (action)
        {
            case KeyAction.BenchTop or KeyAction.BenchMiddle or KeyAction.BenchBottom:
                int r = Array.IndexOf(Rows, action);
                return r < _rows.Count && position < _rows[r].Count ? _rows[r][position] : null;
            case KeyAction.YellowSoup: return _yellow;
            case KeyAction.RedSoup: return _red;
            case KeyAction.Bucket: return _bucket;
            case KeyAction.Telephone: return _phone;
            case KeyAction.Pause: return _pause;
            case KeyAction.Coins: return null;
            default:
                return Guest(Array.IndexOf(Customers, action)) is Node guest ? Face(guest) : null;
        }
    }

    /// <summary>The customer standing in quarter <paramref name="place"/> (0–3, from the left) of the counter.</summary>
    private Node? Guest(int place)
    {
        float width = _guests.Size.X > 0 ? _guests.Size.X : GameData.DesignWidth;
        foreach (Node g in _guests.Children)
        {
            if (g.IsDestroyed || !g.ActiveSelf)
                continue;
            int column = Math.Clamp((int)MathF.Floor((g.LocalPosition.X + width / 2) / (width / 4)), 0, 3);
            if (column == place)
                return g;
        }
        return null;
    }

    /// <summary>What a tap on a customer aims at: the picture while it waits or eats, the coin once it has paid.</summary>
    private static Node Face(Node guest) =>
        guest.FindChild("Guest_coin") is { IsDestroyed: false, ActiveSelf: true } coin ? coin
        : guest.FindChild("Image") is { IsDestroyed: false } picture ? picture
        : guest;

    /// <summary>The coins on the counter now.</summary>
    public IEnumerable<Node> Coins()
    {
        foreach (Node g in _guests.Children)
            if (!g.IsDestroyed && g.ActiveSelf && g.FindChild("Guest_coin") is { IsDestroyed: false, ActiveSelf: true } coin)
                yield return coin;
    }

    /// <summary>Whether the pause dialog is up (P then continues, as the back key does).</summary>
    public bool Paused => _pausePanel.ActiveInHierarchy;

    /// <summary>Every action and position the bindings name, with the node each taps now.</summary>
    public IEnumerable<(KeyAction Action, int Position, Node Target)> Targets(KeyBindings keys)
    {
        foreach (KeyAction action in Enum.GetValues<KeyAction>())
        {
            if (action == KeyAction.Coins)
            {
                foreach (Node coin in Coins())
                    yield return (action, 0, coin);
                continue;
            }
            int count = KeyBindings.IsBenchRow(action) ? keys.Of(action).Count : 1;
            for (int p = 0; p < count; p++)
                if (Target(action, p) is Node target)
                    yield return (action, p, target);
        }
    }

    /// <summary>Where a tap on <paramref name="target"/> lands.</summary>
    public static Vector2 Spot(Node target) => Reach.Middle(target.WorldRect);
}

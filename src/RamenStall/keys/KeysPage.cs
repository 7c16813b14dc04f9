using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;
using RamenStall.Ui;

namespace RamenStall.Keys;

/// <summary>
/// The settings' keys page: every kitchen key as a key cap beside what it plays, the bench rows
/// one cap per button from the left. Pressing a cap (a tap, or Enter on it) waits for the next key:
/// that key takes the job, and a key that had another job swaps with the one it replaced; Escape
/// gives up. Below, how the focus keys work, and a button back to the default keys.
/// </summary>
public sealed class KeysPage : Behaviour
{
    private const float Pitch = 52f;
    private const float Top = 250f;

    private static readonly (KeyAction[] Actions, HintText Caption)[] Rows =
    [
        ([KeyAction.BenchTop], HintText.KeyBenchTop),
        ([KeyAction.BenchMiddle], HintText.KeyBenchMiddle),
        ([KeyAction.BenchBottom], HintText.KeyBenchBottom),
        ([KeyAction.YellowSoup, KeyAction.RedSoup], HintText.KeyYellowSoup),
        ([KeyAction.Bucket, KeyAction.Telephone], HintText.KeyBucket),
        ([KeyAction.Customer1, KeyAction.Customer2, KeyAction.Customer3, KeyAction.Customer4], HintText.KeyCustomers),
        ([KeyAction.Coins, KeyAction.Pause], HintText.KeyCoins),
    ];

    private static readonly Dictionary<KeyAction, HintText> PairCaptions = new()
    {
        [KeyAction.YellowSoup] = HintText.KeyYellowSoup,
        [KeyAction.RedSoup] = HintText.KeyRedSoup,
        [KeyAction.Bucket] = HintText.KeyBucket,
        [KeyAction.Telephone] = HintText.KeyTelephone,
        [KeyAction.Coins] = HintText.KeyCoins,
        [KeyAction.Pause] = HintText.KeyPause,
    };

    [NonSerialized] private Node? _prompt;
    [NonSerialized] private (KeyAction Action, int Position)? _waiting;
    [NonSerialized] private KeyPlay? _keys;

    private KeyPlay Keys => _keys ??= Scene!.Require<KeyPlay>(KeyPlay.RootName);

    public override void Start() => Build();

    /// <summary>Lays out the rows in the player's language (mirrored in Arabic) and shows the keys.</summary>
    public void Build()
    {
        float side = GameData.IsArabic ? -1 : 1;
        for (int r = 0; r < Rows.Length; r++)
        {
            (KeyAction[] actions, HintText caption) = Rows[r];
            Node row = Node.FindChild("Row" + r) ?? Node.AddChild("Row" + r);
            row.LocalPosition = new Vector3(0, Top - r * Pitch, 0);
            row.Size = new Vector2(500, Pitch);
            if (actions.Length == 2)
            {
                // Two jobs of one key each, side by side.
                for (int h = 0; h < 2; h++)
                {
                    float half = (h == 0 ? -125 : 125) * side;
                    Widgets.Caption(row, "Caption" + h, new Vector2(half - 40 * side, 0), new Vector2(160, Pitch), GameData.Hint(PairCaptions[actions[h]]), 18);
                    Cap(row, "Key_" + actions[h], new Vector2(half + 80 * side, 0), new Vector2(76, 42), actions[h], 0);
                }
                continue;
            }
            Widgets.Caption(row, "Caption", new Vector2(-162 * side, 0), new Vector2(170, Pitch), GameData.Hint(caption), 18);
            // The caps of a bench row and of the four places read from the left in every language:
            // they picture the bench and the counter, which are never mirrored.
            if (actions.Length == 4)
            {
                float first = side > 0 ? -14 : -216;
                for (int i = 0; i < 4; i++)
                    Cap(row, "Key_" + actions[i], new Vector2(first + i * 72, 0), new Vector2(68, 42), actions[i], 0);
                continue;
            }
            KeyAction bench = actions[0];
            for (int p = 0; p < KeyBindings.MaxRowKeys; p++)
                row.FindChild("Key_" + p)?.SetActive(false);
            int count = Math.Max(1, PlayerSettings.Keys.Of(bench).Count);
            float left = side > 0 ? -50 : -229;
            for (int p = 0; p < Math.Min(count, KeyBindings.MaxRowKeys); p++)
                Cap(row, "Key_" + p, new Vector2(left + p * 46, 0), new Vector2(42, 42), bench, p).Node.SetActive(true);
        }
        Widgets.Caption(Node, "Help", new Vector2(0, Top - Rows.Length * Pitch - 22), new Vector2(480, 76), GameData.Hint(HintText.KeyHelp), 17, TextAlign.Center, wrap: true);
        Widgets.Button(Resources, Node, "DefaultKeys", new Vector2(0, -256), new Vector2(240, 60), Widgets.Orange, GameData.Hint(HintText.KeysReset), 20, Node, nameof(OnDefaultKeysClick));
        _prompt = Node.FindChild("Prompt") ?? Node.AddChild("Prompt");
        _prompt.LocalPosition = new Vector3(0, -200, 0);
        _prompt.Size = new Vector2(480, 44);
        // While it waits for a key, Escape means "never mind", not "close the settings".
        _prompt.GetOrAddComponent<BackClosing>().Holds = true;
        Widgets.Caption(_prompt, "Words", Vector2.Zero, new Vector2(480, 44), GameData.Hint(HintText.KeyPrompt), 19, TextAlign.Center);
        _prompt.SetActive(_waiting != null);
        Refresh();
    }

    private ButtonScript Cap(Node row, string name, Vector2 pos, Vector2 size, KeyAction action, int position)
    {
        ButtonScript b = Widgets.Button(Resources, row, name, pos, size, Widgets.KeyCap, "", 17, Node, nameof(OnKeyCapClick));
        b.ButtonName = action.ToString();
        b.LevelIndex = position;
        return b;
    }

    /// <summary>Every cap shows its key now; the one waiting for a key is orange.</summary>
    private void Refresh()
    {
        KeyBindings keys = PlayerSettings.Keys;
        foreach (ButtonScript b in Caps(Node))
        {
            if (!Enum.TryParse(b.ButtonName, out KeyAction action))
                continue;
            bool waiting = _waiting is (KeyAction a, int p) && a == action && p == b.LevelIndex;
            string text = waiting ? "…" : KeyBindings.IsBenchRow(action)
                ? KeyNames.Cap(keys.BenchKey(action, b.LevelIndex))
                : string.Join(" ", keys.Of(action).Select(KeyNames.Cap));
            Widgets.SetWord(b.Node, text);
            Widgets.Look(Resources, b.Node, waiting ? Widgets.Orange : Widgets.KeyCap);
        }
    }

    public void OnKeyCapClick(ButtonScript cap)
    {
        if (!Enum.TryParse(cap.ButtonName, out KeyAction action))
            return;
        _waiting = (action, cap.LevelIndex);
        _prompt?.SetActive(true);
        Keys.CapturedBy = _prompt;
        Refresh();
    }

    public void OnDefaultKeysClick()
    {
        Stop();
        PlayerSettings.Change(keys: KeyBindings.Defaults());
        Build();
    }

    public override void Update()
    {
        if (_waiting is not (KeyAction action, int position))
            return;
        InputRouter input = Scene!.Host!.Input;
        foreach (PadButton b in input.PadPressed)
            if (b is PadButton.B or PadButton.Back)
            {
                Stop();
                return;
            }
        foreach (KeyPress press in input.KeysPressed)
        {
            if (press.Key == Key.Escape)
            {
                Stop();
                return;
            }
            if (KeyBindings.IsReserved(press.Key))
                continue;
            PlayerSettings.Change(keys: PlayerSettings.Keys.Rebind(action, position, press.Key));
            Stop();
            return;
        }
    }

    private void Stop()
    {
        _waiting = null;
        _prompt?.SetActive(false);
        if (_keys != null)
            _keys.CapturedBy = null;
        Refresh();
    }

    /// <summary>The key caps on the page, row by row.</summary>
    private static IEnumerable<ButtonScript> Caps(Node node)
    {
        foreach (Node child in node.Children)
        {
            if (child.GetComponent<ButtonScript>() is { FunctionName: nameof(OnKeyCapClick) } cap)
                yield return cap;
            foreach (ButtonScript inner in Caps(child))
                yield return inner;
        }
    }
}

using RamenStall.Engine;

namespace RamenStall.State;

/// <summary>
/// The player's keys for the kitchen. By default the keyboard's rows mirror the workbench's: 1–6
/// play the top row of buttons, Q W E R T Y the middle row and A S D F G the bottom row, each
/// from the left; each soup takes the next key along its own row (U yellow, H red);
/// Backspace empties the bowl into the bucket, M rings the telephone, F1–F4 (or Z X C V) serve the
/// customers at places 1–4 from the left, Space takes every coin and P pauses. No key does two
/// things, and the keys that move the focus and go back (Tab, Enter, the arrows, Escape) and the
/// window's own F11 are not the player's to give away.
/// </summary>
public sealed class KeyBindings
{
    /// <summary>The most buttons a bench row can name.</summary>
    public const int MaxRowKeys = 7;

    /// <summary>Most keys one action can have.</summary>
    public const int MaxAlternatives = 3;

    private static readonly Key[] Reserved = [Key.Escape, Key.Tab, Key.Enter, Key.Up, Key.Down, Key.Left, Key.Right, Key.F11];

    private readonly Dictionary<KeyAction, Key[]> _keys = new();

    private KeyBindings()
    {
    }

    public static KeyBindings Defaults()
    {
        var b = new KeyBindings();
        b._keys[KeyAction.BenchTop] = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6];
        b._keys[KeyAction.BenchMiddle] = [Key.Q, Key.W, Key.E, Key.R, Key.T, Key.Y];
        b._keys[KeyAction.BenchBottom] = [Key.A, Key.S, Key.D, Key.F, Key.G];
        b._keys[KeyAction.YellowSoup] = [Key.U];
        b._keys[KeyAction.RedSoup] = [Key.H];
        b._keys[KeyAction.Bucket] = [Key.Backspace];
        b._keys[KeyAction.Telephone] = [Key.M];
        b._keys[KeyAction.Customer1] = [Key.F1, Key.Z];
        b._keys[KeyAction.Customer2] = [Key.F2, Key.X];
        b._keys[KeyAction.Customer3] = [Key.F3, Key.C];
        b._keys[KeyAction.Customer4] = [Key.F4, Key.V];
        b._keys[KeyAction.Coins] = [Key.Space];
        b._keys[KeyAction.Pause] = [Key.P];
        return b;
    }

    public static bool IsBenchRow(KeyAction action) => action is KeyAction.BenchTop or KeyAction.BenchMiddle or KeyAction.BenchBottom;

    public static bool IsReserved(Key key) => Array.IndexOf(Reserved, key) >= 0;

    /// <summary>An action's keys: a bench row's in button order, another action's alternatives.</summary>
    public IReadOnlyList<Key> Of(KeyAction action) => _keys[action];

    /// <summary>The key of button <paramref name="position"/> (from 0, left to right) of a bench row; None past its last key.</summary>
    public Key BenchKey(KeyAction row, int position)
    {
        Key[] keys = _keys[row];
        return position >= 0 && position < keys.Length ? keys[position] : Key.None;
    }

    /// <summary>The action and position a key plays; null for a key bound to nothing.</summary>
    public (KeyAction Action, int Position)? Find(Key key)
    {
        foreach ((KeyAction action, Key[] keys) in _keys)
        {
            int i = Array.IndexOf(keys, key);
            if (i >= 0)
                return (action, IsBenchRow(action) ? i : 0);
        }
        return null;
    }

    /// <summary>
    /// A copy with the given actions' keys in place of these (a settings file's choices over the
    /// defaults), taken all at once; whether the result can be played, <see cref="Problem"/> says.
    /// </summary>
    public KeyBindings With(IReadOnlyDictionary<KeyAction, Key[]> keys)
    {
        var b = Copy();
        foreach ((KeyAction action, Key[] list) in keys)
            b._keys[action] = (Key[])list.Clone();
        return b;
    }

    /// <summary>
    /// A copy where <paramref name="key"/> plays <paramref name="action"/> (at <paramref name="position"/>
    /// of a bench row, else as the action's only key). A key that did something else changes places
    /// with the key it replaces, so no job that had a key is left without one.
    /// </summary>
    public KeyBindings Rebind(KeyAction action, int position, Key key)
    {
        bool row = IsBenchRow(action);
        if (key == Key.None || IsReserved(key) || (row && (position < 0 || position >= MaxRowKeys)))
            return this;
        var b = Copy();
        Key[] mine = b._keys[action];
        Key old = row ? (position < mine.Length ? mine[position] : Key.None) : (mine.Length > 0 ? mine[0] : Key.None);
        if (old == key && (row || mine.Length == 1))
            return this;
        if (row)
        {
            if (position >= mine.Length)
            {
                Array.Resize(ref mine, position + 1);
                b._keys[action] = mine;
            }
            mine[position] = key;
        }
        else
        {
            b._keys[action] = [key];
        }
        foreach (KeyAction other in b._keys.Keys.ToArray())
        {
            Key[] keys = b._keys[other];
            for (int i = 0; i < keys.Length; i++)
            {
                if (keys[i] != key || (other == action && (!row || i == position)))
                    continue;
                if (old != Key.None)
                    keys[i] = old;
                else if (IsBenchRow(other))
                    keys[i] = Key.None;
                else
                    b._keys[other] = keys.Where((_, j) => j != i).ToArray();
                return b;
            }
        }
        return b;
    }

    private KeyBindings Copy()
    {
        var b = new KeyBindings();
        foreach ((KeyAction a, Key[] keys) in _keys)
            b._keys[a] = (Key[])keys.Clone();
        return b;
    }

    /// <summary>Why these bindings cannot be played, or null.</summary>
    public string? Problem()
    {
        var seen = new Dictionary<Key, KeyAction>();
        foreach ((KeyAction action, Key[] keys) in _keys)
        {
            int limit = IsBenchRow(action) ? MaxRowKeys : MaxAlternatives;
            if (keys.Length > limit)
                return $"{action} has {keys.Length} keys, at most {limit}";
            foreach (Key k in keys)
            {
                if (k == Key.None)
                    continue;
                if (IsReserved(k))
                    return $"{k} is not free to bind ({action})";
                if (seen.TryGetValue(k, out KeyAction first))
                    return $"{k} is bound to both {first} and {action}";
                seen[k] = action;
            }
        }
        return null;
    }

    public bool SameAs(KeyBindings other) =>
        _keys.All(kv => other._keys.TryGetValue(kv.Key, out Key[]? o) && o.AsSpan().SequenceEqual(kv.Value));
}

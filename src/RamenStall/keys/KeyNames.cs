using RamenStall.Engine;

namespace RamenStall.Keys;

/// <summary>How a key is written: on a key hint and in the settings (its cap), and in the settings file (as scripts write it).</summary>
public static class KeyNames
{
    /// <summary>The key's cap: "1", "Q", "F1", "Space", "Bksp".</summary>
    public static string Cap(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        >= Key.A and <= Key.Z => key.ToString(),
        Key.Backspace => "Bksp",
        Key.Escape => "Esc",
        Key.None => "",
        _ => key.ToString(),
    };

    /// <summary>The name the settings file and scripts use: "1", "q", "f1", "space", "backspace".</summary>
    public static string FileName(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        Key.None => "none",
        _ => key.ToString().ToLowerInvariant(),
    };

    /// <summary>A key from its file name; None for "none", null for anything that is not a plain key.</summary>
    public static Key? Parse(string name)
    {
        if (name == "none")
            return Key.None;
        return ScriptRunner.TryParseKey(name, out KeyPress press) && press.Modifiers == KeyModifiers.None ? press.Key : null;
    }
}

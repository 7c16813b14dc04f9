using System.Text;
using System.Text.Json;
using RamenStall.Engine;
using RamenStall.Keys;
using RamenStall.State;

namespace RamenStall.App;

/// <summary>
/// The player's keys and comfort settings between runs: "settings.json" beside the save file (the
/// save's own layout is fixed). Read strictly: an unknown entry, a key name that is not a plain key,
/// a key given two jobs or a value out of range makes the whole file damaged; it is logged, kept
/// aside as "settings.json.damaged" so a hand-edit is never lost, and the defaults play. An entry
/// the file leaves out keeps its default, so an older file still reads.
/// </summary>
public static class PlayerSettingsFile
{
    public const string FileName = "settings.json";
    public const string DamagedSuffix = ".damaged";

    private const int MaxBytes = 64 * 1024;

    /// <summary>Reads the file into <see cref="PlayerSettings"/>; a missing file leaves a new player's defaults.</summary>
    public static void Load(string dir)
    {
        string path = Path.Combine(dir, FileName);
        PlayerSettings.Load(KeyBindings.Defaults(), false, 100, false, false);
        if (!File.Exists(path))
            return;
        try
        {
            var info = new FileInfo(path);
            if (info.Length > MaxBytes)
                throw new FormatException($"the file is {info.Length} bytes, more than settings ever need");
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(path));
            Read(doc.RootElement);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            PlayerSettings.Load(KeyBindings.Defaults(), false, 100, false, false);
            string aside = path + DamagedSuffix;
            try
            {
                File.Move(path, aside, overwrite: true);
                Log.Warning($"settings damaged ({path}): {e.Message}; the defaults play, the file is kept as {aside}");
            }
            catch (Exception m) when (m is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"settings damaged ({path}): {e.Message}; the defaults play ({m.Message})");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"settings not read ({path}): {e.Message}; the defaults play");
        }
    }

    private static void Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("the settings are not an object");
        KeyBindings keys = KeyBindings.Defaults();
        bool motion = false, moods = false, contrast = false;
        int text = 100;
        foreach (JsonProperty p in root.EnumerateObject())
        {
            switch (p.Name)
            {
                case "keys":
                    keys = ReadKeys(p.Value);
                    break;
                case "reduceMotion":
                    motion = p.Value.GetBoolean();
                    break;
                case "textSize":
                    text = p.Value.GetInt32();
                    if (Array.IndexOf(PlayerSettings.TextSizes, text) < 0)
                        throw new FormatException($"textSize {text} is not one of {string.Join(", ", PlayerSettings.TextSizes)}");
                    break;
                case "moodShapes":
                    moods = p.Value.GetBoolean();
                    break;
                case "highContrast":
                    contrast = p.Value.GetBoolean();
                    break;
                default:
                    throw new FormatException($"unknown setting \"{p.Name}\"");
            }
        }
        PlayerSettings.Load(keys, motion, text, moods, contrast);
    }

    private static KeyBindings ReadKeys(JsonElement keys)
    {
        if (keys.ValueKind != JsonValueKind.Object)
            throw new FormatException("keys is not an object");
        var chosen = new Dictionary<KeyAction, Key[]>();
        foreach (JsonProperty p in keys.EnumerateObject())
        {
            if (!TryAction(p.Name, out KeyAction action))
                throw new FormatException($"unknown key action \"{p.Name}\"");
            if (p.Value.ValueKind != JsonValueKind.Array)
                throw new FormatException($"{p.Name} is not a list of keys");
            var list = new List<Key>();
            foreach (JsonElement k in p.Value.EnumerateArray())
            {
                string name = k.GetString() ?? "";
                if (KeyNames.Parse(name) is not Key key || (key == Key.None && !KeyBindings.IsBenchRow(action)))
                    throw new FormatException($"{p.Name}: \"{name}\" is not a key");
                list.Add(key);
            }
            chosen[action] = list.ToArray();
        }
        // Only the whole decides: a key may move from one job to another in the same file.
        KeyBindings b = KeyBindings.Defaults().With(chosen);
        return b.Problem() is string problem ? throw new FormatException(problem) : b;
    }

    /// <summary>The file's name of an action: its name with a small first letter ("benchTop", "customer1").</summary>
    public static string ActionName(KeyAction action)
    {
        string n = action.ToString();
        return char.ToLowerInvariant(n[0]) + n[1..];
    }

    private static bool TryAction(string name, out KeyAction action)
    {
        foreach (KeyAction a in Enum.GetValues<KeyAction>())
        {
            if (ActionName(a) == name)
            {
                action = a;
                return true;
            }
        }
        action = default;
        return false;
    }

    /// <summary>Writes <see cref="PlayerSettings"/> safely (a temporary file moved into place); a failure is logged, play goes on.</summary>
    public static void Save(string dir)
    {
        string path = Path.Combine(dir, FileName);
        string temp = path + ".tmp";
        var sb = new StringBuilder();
        sb.Append("{\n  \"keys\": {\n");
        KeyAction[] actions = Enum.GetValues<KeyAction>();
        for (int i = 0; i < actions.Length; i++)
        {
            IEnumerable<string> names = PlayerSettings.Keys.Of(actions[i]).Select(k => "\"" + KeyNames.FileName(k) + "\"");
            sb.Append("    \"").Append(ActionName(actions[i])).Append("\": [").Append(string.Join(", ", names)).Append(']');
            sb.Append(i < actions.Length - 1 ? ",\n" : "\n");
        }
        sb.Append("  },\n");
        sb.Append("  \"reduceMotion\": ").Append(PlayerSettings.ReduceMotion ? "true" : "false").Append(",\n");
        sb.Append("  \"textSize\": ").Append(PlayerSettings.TextSize).Append(",\n");
        sb.Append("  \"moodShapes\": ").Append(PlayerSettings.MoodShapes ? "true" : "false").Append(",\n");
        sb.Append("  \"highContrast\": ").Append(PlayerSettings.HighContrast ? "true" : "false").Append('\n');
        sb.Append("}\n");
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                stream.Write(Encoding.UTF8.GetBytes(sb.ToString()));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"settings not saved ({path}): {e.Message}");
        }
    }
}

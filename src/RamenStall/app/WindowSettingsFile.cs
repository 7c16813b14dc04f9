using System.Text;
using System.Text.Json;
using RamenStall.Engine;
using RamenStall.Engine.Raylib;

namespace RamenStall.App;

/// <summary>
/// The window's size, position and fullscreen state between runs: "window.json" beside the save
/// file, never inside it (the save's format is fixed). A missing or damaged file is not an error:
/// the window then fits itself to the screen, and a damaged file is logged and replaced at exit.
/// </summary>
public static class WindowSettingsFile
{
    public const string FileName = "window.json";

    /// <summary>Sizes and positions beyond this are not a real desktop's.</summary>
    private const int Limit = 1 << 16;

    public static WindowPlacement? Load(string dir)
    {
        string path = Path.Combine(dir, FileName);
        if (!File.Exists(path))
            return null;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(path));
            JsonElement r = doc.RootElement;
            var p = new WindowPlacement(Int(r, "x"), Int(r, "y"), Int(r, "width"), Int(r, "height"),
                r.GetProperty("fullscreen").GetBoolean());
            if (p.Width <= 0 || p.Height <= 0)
                throw new FormatException("the window has no size");
            return p;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException
                                      or KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning($"window settings ignored ({path}): {e.Message}");
            return null;
        }
    }

    public static void Save(string dir, WindowPlacement p)
    {
        string path = Path.Combine(dir, FileName);
        string temp = path + ".tmp";
        string json = $$"""{"x": {{p.X}}, "y": {{p.Y}}, "width": {{p.Width}}, "height": {{p.Height}}, "fullscreen": {{(p.Fullscreen ? "true" : "false")}}}""" + "\n";
        try
        {
            File.WriteAllBytes(temp, Encoding.UTF8.GetBytes(json));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"window settings not saved ({path}): {e.Message}");
        }
    }

    private static int Int(JsonElement r, string name)
    {
        int v = r.GetProperty(name).GetInt32();
        return Math.Abs(v) < Limit ? v : throw new FormatException($"{name} {v} is out of range");
    }
}

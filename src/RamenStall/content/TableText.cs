using System.Globalization;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Content;

/// <summary>
/// The line and number handling shared by the content readers. Line numbers count every line of the
/// resource from 0, blank ones included, so a blank line never shifts the rows after it. A content
/// error is one log line naming the file and the line (counted from 1, as an editor shows it).
/// </summary>
internal static class TableText
{
    /// <summary>The non-blank lines of a text, trimmed (a carriage return before a line feed goes with
    /// the trimming), each with its line number.</summary>
    public static List<(int Index, string Line)> Lines(string? text)
    {
        var lines = new List<(int, string)>();
        if (text == null)
            return lines;
        string[] raw = text.Split('\n');
        for (int i = 0; i < raw.Length; i++)
        {
            string line = raw[i].Trim();
            if (line.Length > 0)
                lines.Add((i, line));
        }
        return lines;
    }

    /// <summary>The lines of a table's text, as <see cref="Lines(string?)"/>; a file with nothing but
    /// white space in it is reported (a missing one already was, by the resources).</summary>
    public static List<(int Index, string Line)> Lines(string resourcePath, string? text)
    {
        var lines = Lines(text);
        if (text != null && lines.Count == 0)
            Problem(resourcePath, "the file is empty; nothing read");
        return lines;
    }

    /// <summary>A signed decimal number of the given width, as the decimal columns hold them.</summary>
    public static bool TryDecimal16(string text, out int value)
    {
        bool ok = short.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out short v);
        value = v;
        return ok;
    }

    public static bool TryDecimal32(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// A hexadecimal cell, read as the game reads it (<see cref="GameData.HexToInt"/>, tolerant by
    /// design), and reported when it is not a number at all: "zz!" reads as −273 and would go
    /// unnoticed.
    /// </summary>
    public static int Hex(string resourcePath, int lineIndex, int column, string text)
    {
        int value = GameData.HexToInt(text);
        if (!IsHex(text))
            Log.Warning($"{FileOf(resourcePath)} line {lineIndex + 1} column {column}: \"{text}\" is not a number (it would read as {value})");
        return value;
    }

    private static bool IsHex(string text)
    {
        string digits = text.Trim();
        if (digits.StartsWith("0x", StringComparison.OrdinalIgnoreCase))
            digits = digits[2..];
        return digits.Length is > 0 and <= 7 && digits.All(char.IsAsciiHexDigit);
    }

    /// <summary>The file that a resource path names, for messages.</summary>
    public static string FileOf(string resourcePath) => resourcePath + ".txt";

    public static void Problem(string resourcePath, int lineIndex, string reason) =>
        Log.Warning($"{FileOf(resourcePath)} line {lineIndex + 1}: {reason}");

    public static void Problem(string resourcePath, string reason) =>
        Log.Warning($"{FileOf(resourcePath)}: {reason}");
}

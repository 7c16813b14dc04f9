/*
 * Makes damaged copies of a text file, driven by the caller's Random, with a description of the
 * damage. Mutate runs one to three rounds of MutateOnce, each working on the previous round's
 * result and picking one of twelve kinds of damage. Edits to text or lines decode and re-encode
 * the whole file, so bytes that were already invalid come out as replacement characters, while
 * byte edits leave the rest untouched. Adding, dropping or reordering a draw from the Random
 * changes what a seed produces.
 */
using System.Text;

namespace RamenStall.Tests;

/// <summary>
/// Spoils a text file the ways content goes wrong by hand or on disk: cut short, a line cut,
/// separators swapped, numbers far out of range, bytes that are not UTF-8, lines lost, doubled or
/// repeated, the file emptied. Seeded, so a failing case names its seed and can be replayed.
/// </summary>
public static class TextMutator
{
    /// <summary>
    /// The last entry is drawn only as a replacement, not as the text to look for, so it must stay
    /// last.
    /// </summary>
    private static readonly string[] Separators = ["\t", ",", " ", "=", "\"", ">", "\n", "\r\n", ";", "/", ""];

    /// <summary>
    /// Several entries sit one step outside a type's range: 2147483648 is one above the largest int
    /// and 32768 one above the largest short. The last two are digits outside ASCII.
    /// </summary>
    private static readonly string[] HugeNumbers =
    [
        "99999999999999999999999999", "-99999999999999999999", "2147483648", "-2147483649", "32768", "-32769",
        "FFFFFFFFFFFFFFFF", "7FFFFFFF", "80000000", "0x", "x", "-", "+", "1e308", "NaN", "０１２", "٣",
    ];

    private static readonly byte[][] BadUtf8 =
    [
        [0xFF], [0xC0, 0x80], [0xED, 0xA0, 0x80], [0x80], [0xF8, 0x88, 0x80, 0x80, 0x80], [0xE2, 0x82], [0x00],
        [0xFF, 0xFE], [0xFE, 0xFF], [0xEF, 0xBB, 0xBF],
    ];

    /// <summary>One to three spoilings of <paramref name="original"/>, with a short account of each.</summary>
    public static (byte[] Bytes, string What) Mutate(byte[] original, Random rng)
    {
        // No copy is taken here: the cases build new arrays or return the one they got, so the
        // caller's bytes stay intact but the result can be the same array.
        byte[] b = original;
        var what = new List<string>();
        for (int n = rng.Next(1, 4); n > 0; n--)
            b = MutateOnce(b, rng, what);
        return (b, string.Join("; ", what));
    }

    private static byte[] MutateOnce(byte[] b, Random rng, List<string> what)
    {
        switch (rng.Next(12))
        {
            case 0:
                // The upper bound is exclusive, so a file that is not empty loses at least one
                // byte and may lose them all.
                int keep = b.Length == 0 ? 0 : rng.Next(b.Length);
                what.Add($"cut at byte {keep}");
                return b[..keep];
            case 1:
                return EditLines(b, rng, what, "line cut short", (lines, i) =>
                    lines[i] = lines[i][..(lines[i].Length == 0 ? 0 : rng.Next(lines[i].Length))]);
            case 2:
            {
                string from = Separators[rng.Next(Separators.Length - 1)], to = Separators[rng.Next(Separators.Length)];
                bool all = rng.Next(2) == 0;
                what.Add($"{(all ? "every" : "one")} {Show(from)} made {Show(to)}");
                string text = Decode(b);
                if (all)
                    return Encode(text.Replace(from, to, StringComparison.Ordinal));
                // The search runs forward from a random point, the very end included; if no
                // separator follows, the bytes come back unchanged.
                int at = text.IndexOf(from, rng.Next(text.Length + 1), StringComparison.Ordinal);
                return at < 0 ? b : Encode(text[..at] + to + text[(at + from.Length)..]);
            }
            case 3:
            {
                string text = Decode(b);
                // Tokens are runs of letters or digits, not just numbers: "id=12,x" gives "id",
                // "12" and "x", and any of them may be replaced.
                var tokens = new List<(int Start, int Length)>();
                for (int i = 0; i < text.Length;)
                {
                    if (!char.IsLetterOrDigit(text[i]))
                    {
                        i++;
                        continue;
                    }
                    int s = i;
                    while (i < text.Length && char.IsLetterOrDigit(text[i]))
                        i++;
                    // The inner loop has already moved i past the token, which is why the outer
                    // loop has no step of its own.
                    tokens.Add((s, i - s));
                }
                if (tokens.Count == 0)
                    return b;
                var (start, length) = tokens[rng.Next(tokens.Count)];
                string huge = HugeNumbers[rng.Next(HugeNumbers.Length)];
                what.Add($"\"{text.Substring(start, length)}\" made {huge}");
                return Encode(text[..start] + huge + text[(start + length)..]);
            }
            case 4:
            {
                byte[] bad = BadUtf8[rng.Next(BadUtf8.Length)];
                // The + 1 lets the bytes also land after the last one, and gives an empty file a
                // valid position.
                int at = rng.Next(b.Length + 1);
                what.Add($"bytes {Convert.ToHexString(bad)} at {at}");
                return [.. b[..at], .. bad, .. b[at..]];
            }
            case 5:
                for (int n = rng.Next(1, 6); n > 0 && b.Length > 0; n--)
                {
                    // Cloned before writing, because b may still be the caller's own array.
                    b = (byte[])b.Clone();
                    int at = rng.Next(b.Length);
                    b[at] = (byte)rng.Next(256);
                }
                what.Add("random bytes");
                return b;
            case 6:
                return EditLines(b, rng, what, "line removed", (lines, i) => lines.RemoveAt(i));
            case 7:
                // Adds 1 to 299 copies beside the line, so it then stands 2 to 300 times in a row.
                return EditLines(b, rng, what, "line repeated", (lines, i) =>
                    lines.InsertRange(i, Enumerable.Repeat(lines[i], rng.Next(1, 300))));
            case 8:
                return EditLines(b, rng, what, "lines swapped", (lines, i) =>
                {
                    // j may equal i, in which case the file keeps its order.
                    int j = rng.Next(lines.Count);
                    (lines[i], lines[j]) = (lines[j], lines[i]);
                });
            case 9:
            {
                string[] whole = ["", " ", "\n", "\r\n\r\n", "\t\t\t", "\0\0\0", ">", ">>>", "\"", "="];
                string s = whole[rng.Next(whole.Length)];
                what.Add($"whole file {Show(s)}");
                return Encode(s);
            }
            case 10:
                what.Add("one long line");
                return Encode(Decode(b).Replace("\n", " ", StringComparison.Ordinal));
            default:
                return EditLines(b, rng, what, "line made long", (lines, i) =>
                    lines[i] = string.Concat(Enumerable.Repeat(lines[i] + "\t", rng.Next(2, 200))));
        }
    }

    private static byte[] EditLines(byte[] b, Random rng, List<string> what, string name, Action<List<string>, int> edit)
    {
        // Split gives at least one entry even for empty text, so the draw below has a line to
        // pick. "a\nb\n" gives three, the last one empty, and joining restores the final newline.
        // A "\r" stays at the end of its line.
        var lines = Decode(b).Split('\n').ToList();
        int i = rng.Next(lines.Count);
        what.Add($"{name} at line {i + 1}");
        edit(lines, i);
        return Encode(string.Join('\n', lines));
    }

    // Bytes that are not UTF-8 come back as replacement characters here, as the game's reader sees them.
    private static string Decode(byte[] b) => Encoding.UTF8.GetString(b);

    private static byte[] Encode(string s) => Encoding.UTF8.GetBytes(s);

    private static string Show(string s) => s.Length == 0 ? "nothing" : "\"" + s.Replace("\t", "\\t").Replace("\r", "\\r").Replace("\n", "\\n").Replace("\0", "\\0") + "\"";
}

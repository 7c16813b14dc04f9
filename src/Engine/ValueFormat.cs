/*
 * Turns a value into script text and decides whether an actual value matches an expected one.
 * Format starts a builder and Append fills it, calling itself for the items of a collection.
 * SameValue tries a numeric comparison first, then lists of numbers entry by entry, and otherwise
 * compares the two Format texts, so a change to the text form also changes which values match.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace RamenStall.Engine;

/// <summary>Writes values the way automation scripts write them, so expected and actual compare as text.</summary>
public static class ValueFormat
{
    public static string Format(object? value)
    {
        var sb = new StringBuilder();
        Append(sb, value);
        return sb.ToString();
    }

    private static void Append(StringBuilder sb, object? value)
    {
        // Order matters: string is also IEnumerable, and float, double, DateTime and the vectors
        // are also IFormattable, so their cases must stay above those general ones.
        switch (value)
        {
            case null:
                sb.Append("null");
                break;
            case string s:
                sb.Append(JsonSerializer.Serialize(s, JsonOptions));
                break;
            case bool b:
                sb.Append(b ? "true" : "false");
                break;
            case float f:
                sb.Append(f.ToString("R", CultureInfo.InvariantCulture));
                break;
            case double d:
                sb.Append(d.ToString("R", CultureInfo.InvariantCulture));
                break;
            case DateTime dt:
                sb.Append(dt.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture));
                break;
            case Vector2 v2:
                sb.Append(CultureInfo.InvariantCulture, $"[{v2.X},{v2.Y}]");
                break;
            case Vector3 v3:
                sb.Append(CultureInfo.InvariantCulture, $"[{v3.X},{v3.Y},{v3.Z}]");
                break;
            case Node n:
                sb.Append(n.PathFromRoot);
                break;
            case Sprite sp:
                sb.Append(sp.Name);
                break;
            case IFormattable fm:
                sb.Append(fm.ToString(null, CultureInfo.InvariantCulture));
                break;
            // Items are written by recursion, so a list of 1, "a" and null gives [1,"a",null].
            case IEnumerable e:
                sb.Append('[');
                bool first = true;
                foreach (object? item in e)
                {
                    if (!first)
                        sb.Append(',');
                    first = false;
                    Append(sb, item);
                }
                sb.Append(']');
                break;
            default:
                sb.Append(value.ToString());
                break;
        }
    }

    private static readonly JsonSerializerOptions JsonOptions = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>True when the two values are the same for a script: numbers within a small tolerance
    /// (also entry by entry in lists of numbers, such as a node's rectangle), the rest as text.</summary>
    public static bool SameValue(object? actual, object? expected)
    {
        if (IsNumber(actual) && IsNumber(expected))
        {
            double a = System.Convert.ToDouble(actual, CultureInfo.InvariantCulture);
            double b = System.Convert.ToDouble(expected, CultureInfo.InvariantCulture);
            // The tolerance is absolute up to an expected size of 1 and relative beyond it: for
            // expected 200 it is 0.02, so 200.015 matches and 200.03 does not.
            return Math.Abs(a - b) <= 1e-4 * Math.Max(1, Math.Abs(b));
        }
        if (actual is IList a1 && expected is IList b1 && actual is not string && expected is not string && a1.Count == b1.Count)
        {
            // Two empty lists leave this true and match; a single entry that is no number sends
            // the whole list to the exact text comparison below.
            bool numbers = true;
            for (int i = 0; i < a1.Count && numbers; i++)
                numbers = IsNumber(a1[i]) && IsNumber(b1[i]);
            if (numbers)
            {
                for (int i = 0; i < a1.Count; i++)
                    if (!SameValue(a1[i], b1[i]))
                        return false;
                return true;
            }
        }
        return Format(actual) == Format(expected);
    }

    /// <summary>
    /// A bool is left out, so true does not match 1: they compare as the texts true and 1.
    /// </summary>
    private static bool IsNumber(object? v) => v is int or long or float or double or short or byte or decimal or uint;
}

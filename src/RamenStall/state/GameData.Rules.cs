using System.Globalization;
using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.State;

// Rules every screen reads the same way: recipes and their pictures, the soups, the stars, the
// language's direction and numbers drawn in digit sprites.
public static partial class GameData
{
    /// <summary>The yellow and the red soup: every recipe ends with one of them.</summary>
    public const int YellowSoup = 301;
    public const int RedSoup = 302;

    public static bool IsSoup(int food) => food is YellowSoup or RedSoup;

    /// <summary>The ingredients of recipe <paramref name="number"/> (from 1), soup last; null for a number no table row has.</summary>
    public static List<int>? Recipe(int number) =>
        number >= 1 && number <= NoodleInFoodList.Length ? NoodleInFoodList[number - 1] : null;

    /// <summary>The finished picture of recipe <paramref name="number"/>.</summary>
    public static string RamenPicture(int number) => RamenPicturePath(number, "_10" + NumberToString(number));

    /// <summary>The failed bowl's picture, drawn in the style of recipe <paramref name="number"/>'s band.</summary>
    public static string FailedRamenPicture(int number) => RamenPicturePath(number, "_10000");

    private static string RamenPicturePath(int number, string tail) =>
        "Image/Addresources/public_ramen/rslm" + RamenIMGNum(number).ToString(CultureInfo.InvariantCulture) + tail;

    /// <summary>
    /// Where the star bar's fill (score over target) earns stars one, two and three, compared in
    /// double precision against the single-precision fill.
    /// </summary>
    public static readonly double[] StarFractions = [0.3263, 0.531, 0.999];

    /// <summary>The score of the first star of a level with target <paramref name="target"/>: the integer part of T × 0.3263 + 1, in single precision.</summary>
    public static int FirstStarScore(int target) => (int)(target * (float)StarFractions[0] + 1f);

    /// <summary>The smallest score whose fill reaches star <paramref name="star"/> (1–3) of a level with target <paramref name="target"/>.</summary>
    public static int StarScore(int target, int star) =>
        (int)Math.Ceiling(target * StarFractions[Math.Clamp(star, 1, StarFractions.Length) - 1] - 1e-9);

    /// <summary>The most coins or cash a player can hold: sums stop here rather than wrap to a debt.</summary>
    public const int MaxMoney = 999_999_999;

    /// <summary><paramref name="have"/> plus <paramref name="gain"/>, held within 0 and <see cref="MaxMoney"/>.</summary>
    public static int AddMoney(int have, int gain) => (int)Math.Clamp((long)have + gain, 0, MaxMoney);

    /// <summary>Arabic is read from the right: its texts align to the right edge of their boxes.</summary>
    public static bool IsArabic => LangFileName == "22";

    /// <summary>Replaces the children of <paramref name="parent"/> by the digits of <paramref name="text"/>, centred on it.</summary>
    public static Node ShowNumber(Node parent, Sprite[] digits, string text) => ShowNumber(parent, digits, text, Vector3.Zero);

    /// <summary>Shows <paramref name="value"/>'s decimal digits on <paramref name="parent"/> without making a
    /// text: a count that rises every frame makes nothing new.</summary>
    public static Node ShowNumber(Node parent, Sprite[] digits, int value)
    {
        Span<char> text = stackalloc char[11];
        value.TryFormat(text, out int length, default, CultureInfo.InvariantCulture);
        return ShowNumber(parent, digits, text[..length], Vector3.Zero);
    }

    /// <summary>Replaces the children of <paramref name="parent"/> by the digits of <paramref name="text"/> at <paramref name="at"/>.</summary>
    public static Node ShowNumber(Node parent, Sprite[] digits, ReadOnlySpan<char> text, Vector3 at)
    {
        // The number already shown there takes the new digits in place.
        if (parent.ChildCount == 1 && parent.Child(0) is { Name: NumberNodeName, IsDestroyed: false } shown)
        {
            FillNumber(shown, digits, text);
            shown.LocalPosition = at;
            return shown;
        }
        foreach (Node child in parent.Children.ToArray())
            child.Destroy();
        Node number = NumberSprite(digits, text);
        number.SetParent(parent);
        number.LocalPosition = at;
        number.LocalScale = Vector3.One;
        return number;
    }
}

namespace RamenStall.State;

public static partial class GameData
{
    /// <summary>
    /// Reads the hexadecimal numbers of the content tables. Tolerant by design: a leading "0x" is
    /// dropped (only the text between the first and a second x counts, so 1x2x3 reads 2), and a
    /// character that is not a digit counts as the digit −1 instead of failing (1G reads 15, -1 reads
    /// −15). The empty text is 0. Up to seven digits read exactly; longer texts wrap.
    /// </summary>
    public static int HexToInt(string? m_CostStr)
    {
        if (string.IsNullOrEmpty(m_CostStr))
            return 0;
        string text = m_CostStr;
        int x = text.IndexOfAny(XLetters);
        if (x >= 0)
        {
            int second = text.IndexOfAny(XLetters, x + 1);
            text = second < 0 ? text[(x + 1)..] : text[(x + 1)..second];
        }
        int result = 0;
        foreach (char c in text)
            result = unchecked(result * 16 + HexAlpha(c));
        return result;
    }

    /// <summary>The value of one hexadecimal digit (either case); −1 for any other character.</summary>
    public static int HexAlpha(char m_Alpha) => m_Alpha switch
    {
        >= '0' and <= '9' => m_Alpha - '0',
        >= 'A' and <= 'F' => m_Alpha - 'A' + 10,
        >= 'a' and <= 'f' => m_Alpha - 'a' + 10,
        _ => -1,
    };

    private static readonly char[] XLetters = ['x', 'X'];
}

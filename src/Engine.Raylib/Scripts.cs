/*
 * Sorts single code points into classes by fixed ranges and, where those don't decide, by their
 * Unicode category. TextLayout.Build stores a BidiOf class for each character, which Bidi then
 * turns into levels. TextLayout.FindLineEnd asks CanBreakBetween about each neighbouring pair to
 * find where a line may end, and KeepLastLineCompany uses IsHan to spot a lone last character. The
 * methods keep no state, so they can be called in any order.
 */
using System.Globalization;

namespace RamenStall.Engine.Raylib;

/// <summary>Character classes the text layout needs: script, bidirectional class, break rules.</summary>
public static class Scripts
{
    /// <summary>
    /// The Arabic and Chinese ranges don't overlap, so the order of the tests is free. Latin is the
    /// fallback for everything else, digits and spaces included, while kana such as 0x3042 count as
    /// Chinese.
    /// </summary>
    public static TextScript Of(int cp)
    {
        if (IsArabic(cp))
            return TextScript.Arabic;
        if (IsChinese(cp))
            return TextScript.Chinese;
        return TextScript.Latin;
    }

    public static bool IsArabic(int cp) =>
        (cp >= 0x0600 && cp <= 0x06FF) || (cp >= 0x0750 && cp <= 0x077F) || (cp >= 0x0870 && cp <= 0x08FF)
        || (cp >= 0xFB50 && cp <= 0xFDFF) || (cp >= 0xFE70 && cp <= 0xFEFF);

    /// <summary>Han ideographs, CJK punctuation and full-width forms.</summary>
    public static bool IsChinese(int cp) =>
        (cp >= 0x2E80 && cp <= 0x2FDF) || (cp >= 0x3000 && cp <= 0x303F) || (cp >= 0x3040 && cp <= 0x30FF)
        || (cp >= 0x3400 && cp <= 0x4DBF) || (cp >= 0x4E00 && cp <= 0x9FFF) || (cp >= 0xF900 && cp <= 0xFAFF)
        || (cp >= 0xFE30 && cp <= 0xFE4F) || (cp >= 0xFF00 && cp <= 0xFFEF) || (cp >= 0x20000 && cp <= 0x3134F);

    /// <summary>Han ideographs alone (no punctuation): the characters a Chinese line is counted in.</summary>
    public static bool IsHan(int cp) =>
        (cp >= 0x3400 && cp <= 0x4DBF) || (cp >= 0x4E00 && cp <= 0x9FFF) || (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0x20000 && cp <= 0x3134F);

    /// <summary>Characters that never need a glyph of their own (joiners, direction marks, variation selectors).</summary>
    public static bool IsInvisible(int cp) =>
        (cp >= 0x200B && cp <= 0x200F) || (cp >= 0x202A && cp <= 0x202E) || (cp >= 0x2066 && cp <= 0x2069)
        || (cp >= 0xFE00 && cp <= 0xFE0F) || cp == 0xFEFF || cp == 0x00AD;

    /// <summary>Spaces, punctuation and symbols: they take the face of the text around them.</summary>
    public static bool IsNeutral(int cp)
    {
        // In ASCII all but letters and digits is neutral, including '$' and control characters,
        // whose categories the list below leaves out.
        if (cp < 0x80)
            return !char.IsAsciiLetterOrDigit((char)cp);
        UnicodeCategory c = CharUnicodeInfo.GetUnicodeCategory(cp);
        return c is UnicodeCategory.SpaceSeparator or UnicodeCategory.OtherPunctuation or UnicodeCategory.DashPunctuation
            or UnicodeCategory.OpenPunctuation or UnicodeCategory.ClosePunctuation or UnicodeCategory.InitialQuotePunctuation
            or UnicodeCategory.FinalQuotePunctuation or UnicodeCategory.MathSymbol or UnicodeCategory.Format;
    }

    /// <summary>
    /// The first match wins, so single characters are tested before the broad categories that would
    /// class them differently.
    /// </summary>
    public static BidiClass BidiOf(int cp)
    {
        if (cp >= '0' && cp <= '9')
            return BidiClass.EN;
        // These digits take EN where 0x0660 to 0x0669 take AN. Both sets must be caught before the
        // right-to-left block, which would make them ON.
        if (cp >= 0x06F0 && cp <= 0x06F9)
            return BidiClass.EN;
        if ((cp >= 0x0660 && cp <= 0x0669) || cp == 0x066B || cp == 0x066C)
            return BidiClass.AN;
        if (cp == '\n' || cp == '\r')
            return BidiClass.B;
        if (cp == ' ' || cp == '\t' || cp == 0x3000 || (cp >= 0x2000 && cp <= 0x200A))
            return BidiClass.WS;
        // 0x060C is punctuation inside the right-to-left block, so without this test it would come
        // out as R.
        if (cp == ',' || cp == '.' || cp == ':' || cp == '/' || cp == 0x060C || cp == 0x00A0)
            return BidiClass.CS;
        if (cp == '+' || cp == '-' || cp == 0x2212)
            return BidiClass.ES;
        if (cp == '%' || cp == '$' || cp == '#' || cp == 0x00B0 || cp == 0x066A || cp == 0x20AC || cp == 0x00A3 || cp == 0x00A5)
            return BidiClass.ET;
        if (cp == 0x200F)
            return BidiClass.R;
        if (cp == 0x200E)
            return BidiClass.L;
        UnicodeCategory c = CharUnicodeInfo.GetUnicodeCategory(cp);
        // Must precede the right-to-left block: a vowel sign such as 0x064E would otherwise become
        // ON instead of NSM.
        if (c is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            return BidiClass.NSM;
        if ((cp >= 0x0590 && cp <= 0x08FF) || (cp >= 0xFB1D && cp <= 0xFDFF) || (cp >= 0xFE70 && cp <= 0xFEFF))
            return c is UnicodeCategory.OtherLetter or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherPunctuation
                or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.Format or UnicodeCategory.OtherSymbol
                ? BidiClass.R : BidiClass.ON;
        // Digits that reach this point, such as full-width 0xFF11, count as L and not as numbers.
        if (c is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.LetterNumber
            or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.OtherNumber)
            return BidiClass.L;
        return BidiClass.ON;
    }

    /// <summary>May a line break before <paramref name="cp"/> when it follows <paramref name="prev"/>?</summary>
    public static bool CanBreakBetween(int prev, int cp)
    {
        // A run of spaces stays whole on the line it ends: in "a", two spaces, "b", the only break
        // is before "b". This returns before the punctuation rules, so they don't apply after a
        // space.
        if (prev == ' ' || prev == 0x3000)
            return cp != ' ' && cp != 0x3000;
        bool cjkPrev = IsChinese(prev), cjk = IsChinese(cp);
        // One Chinese neighbour is enough to allow a break, so Latin words part only at spaces.
        if (!cjkPrev && !cjk)
            return false;
        // Keep closing punctuation on the line it closes and opening punctuation with what it opens.
        if (IsNoBreakBefore(cp) || IsNoBreakAfter(prev))
            return false;
        return true;
    }

    /// <summary>
    /// The ASCII marks matter when they follow a Chinese character, since pairs without one are
    /// already refused.
    /// </summary>
    private static bool IsNoBreakBefore(int cp) =>
        cp is 0x3001 or 0x3002 or 0xFF0C or 0xFF0E or 0xFF01 or 0xFF1F or 0xFF1A or 0xFF1B or 0x300D or 0x300F
            or 0x3011 or 0xFF09 or 0x300B or 0x201D or 0x2019 or 0x2026 or 0x30FC or '!' or '?' or ',' or '.' or ':' or ';' or ')';

    private static bool IsNoBreakAfter(int cp) =>
        cp is 0x300C or 0x300E or 0x3010 or 0xFF08 or 0x300A or 0x201C or 0x2018 or '(';
}

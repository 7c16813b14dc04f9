using System.Globalization;

namespace RamenStall.State;

public static partial class GameData
{
    /// <summary>
    /// The suffix of the chosen language, appended to language files and to the names of pictures
    /// that contain words: "00" English, "01" Simplified Chinese, "22" Arabic (also for any other index).
    /// </summary>
    public static string LangFileName => LanguageIndex switch
    {
        0 => "00",
        1 => "01",
        _ => "22",
    };

    /// <summary>
    /// A text section of the chosen language; the first language's when the choice is not one of
    /// the three (a script or tool can set any number), so no screen reads past the languages.
    /// </summary>
    public static LanguageRes? LanguageSection(ResIndex section) =>
        LanguageYindao[Math.Clamp(LanguageIndex, 0, LanguageCount - 1)]?[(int)section];

    /// <summary>A short line of the chosen language.</summary>
    public static string Hint(HintText hint) => HintIn(hint, LanguageIndex);

    /// <summary>
    /// A short line of <paramref name="language"/>; the English line when that language's file
    /// lacks it (a damaged or older file), and the empty text when no file has it.
    /// </summary>
    public static string HintIn(HintText hint, int language)
    {
        string? line = HintOf(Math.Clamp(language, 0, LanguageCount - 1), hint) ?? HintOf(0, hint);
        return line ?? "";
    }

    /// <summary>A short line of the chosen language with <paramref name="number"/> in place of its "{0}".</summary>
    public static string Hint(HintText hint, int number) =>
        Hint(hint).Replace("{0}", number.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>An amount of coins in the player's language ("102 Coins", "102 金币").</summary>
    public static string CoinsText(int amount)
    {
        string line = Hint(HintText.Coins, amount);
        return line.Length > 0 ? line : amount.ToString(CultureInfo.InvariantCulture);
    }

    private static string? HintOf(int language, HintText hint)
    {
        string[]? lines = LanguageYindao[language]?[(int)ResIndex.ResHints]?.RESHINTS;
        int i = (int)hint;
        return lines != null && i < lines.Length ? lines[i] : null;
    }
}

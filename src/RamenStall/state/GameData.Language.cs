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
}

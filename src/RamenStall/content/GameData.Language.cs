namespace RamenStall;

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
}

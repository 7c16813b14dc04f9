namespace ContentForge;

/// <summary>One text in the game's three languages: English, Simplified Chinese, Arabic.</summary>
internal readonly record struct Text(string En, string Zh, string Ar)
{
    public string In(int language) => language switch
    {
        0 => En,
        1 => Zh,
        _ => Ar,
    };
}

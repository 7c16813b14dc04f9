namespace RamenStall.State;

/// <summary>
/// One text section of one language. Shared, not copied: every screen reads the same record.
/// The section accessors live beside the language file reader.
/// </summary>
public partial class LanguageRes
{
    /// <summary>The section keyword, one of the <see cref="ResIndex"/> member names.</summary>
    public string ResName = "";

    public string title = "";

    public string[] intro = [];

    public string[] explain = [];
}

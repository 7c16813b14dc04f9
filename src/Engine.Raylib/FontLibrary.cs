namespace RamenStall.Engine.Raylib;

/// <summary>
/// The game's fonts, loaded from one folder: Noto Sans for Latin, Noto Sans Arabic and a Noto Sans
/// SC subset, each regular and bold. Picks a face per character: Arabic letters from the Arabic
/// face, Chinese from the SC face, everything else from the Latin face when it has the glyph, and
/// otherwise from whichever face does. A missing file is logged once and its script falls back to
/// the other faces (characters no face has draw as nothing).
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string LatinRegular = "NotoSans-Regular.ttf";
    public const string LatinBold = "NotoSans-Bold.ttf";
    public const string ArabicRegular = "NotoSansArabic-Regular.ttf";
    public const string ArabicBold = "NotoSansArabic-Bold.ttf";
    public const string ChineseRegular = "NotoSansSC-Regular.otf";
    public const string ChineseBold = "NotoSansSC-Bold.otf";

    // Per weight: latin, arabic, chinese (entries may be null when a file failed).
    private readonly FontFace?[] _regular;
    private readonly FontFace?[] _bold;

    public FontLibrary(string folder)
    {
        Folder = folder;
        _regular = new[] { Open(LatinRegular), Open(ArabicRegular), Open(ChineseRegular) };
        _bold = new[] { Open(LatinBold), Open(ArabicBold), Open(ChineseBold) };
        // A missing bold face borrows the regular one rather than losing the script.
        for (int i = 0; i < 3; i++)
        {
            _bold[i] ??= _regular[i];
            _regular[i] ??= _bold[i];
        }
        if (_regular.All(f => f == null))
            Log.Error($"no usable fonts in {folder}: labels will not show");
    }

    public string Folder { get; }

    public bool HasAnyFace => _regular.Any(f => f != null);

    private FontFace? Open(string file) => FontFace.Open(System.IO.Path.Combine(Folder, file));

    /// <summary>The faces of a weight, in fallback order for a script: the script's own first.</summary>
    internal FontFace? Face(bool bold, TextScript script) => (bold ? _bold : _regular)[(int)script];

    /// <summary>
    /// The face that draws <paramref name="codepoint"/>; <paramref name="previous"/> (the face of the
    /// character before) keeps spaces and punctuation inside an Arabic or Chinese run in that run's face.
    /// </summary>
    public FontFace? Pick(int codepoint, bool bold, FontFace? previous)
    {
        FontFace?[] set = bold ? _bold : _regular;
        TextScript script = Scripts.Of(codepoint);
        if (script == TextScript.Latin && previous != null && Scripts.IsNeutral(codepoint) && previous.HasGlyph(codepoint))
            return previous;
        FontFace? own = set[(int)script];
        if (own != null && own.HasGlyph(codepoint))
            return own;
        for (int i = 0; i < set.Length; i++)
            if (set[i] != null && set[i]!.HasGlyph(codepoint))
                return set[i];
        return own ?? set.FirstOrDefault(f => f != null);
    }

    /// <summary>True when some face has a glyph for the character (spaces and controls count as covered).</summary>
    public bool Covers(int codepoint, bool bold)
    {
        if (codepoint < 0x20 || Scripts.IsInvisible(codepoint))
            return true;
        FontFace?[] set = bold ? _bold : _regular;
        for (int i = 0; i < set.Length; i++)
            if (set[i] != null && set[i]!.HasGlyph(codepoint))
                return true;
        return false;
    }

    public void Dispose()
    {
        foreach (FontFace? f in _regular.Concat(_bold).Distinct())
            f?.Dispose();
    }
}

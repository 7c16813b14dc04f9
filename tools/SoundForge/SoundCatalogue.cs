namespace SoundForge;

/// <summary>Every clip the game plays, by the name the game asks for.</summary>
public static class SoundCatalogue
{
    public static IReadOnlyList<SoundPiece> All { get; } = new SoundPiece[]
    {
        new ButtonDown(),
        new StageLimitationWarning(),
        new DaoLaJi(),
        new AudioDropWater(),
        new AudioTaskComplete(),
        new AudioTaskProgress(),
        new CustomerAppears(),
        new MaoShouQian(),
        new TongGuanXingXing(),
        new ShouYin(),
        new PhoneBegan(),
        new PhoneEnd(),
        new ShiBai(),
        new JinBiGunDong(),
        new MapTheme(),
        new KitchenTheme(),
    };

    /// <summary>The finished file of one piece, levelled and encoded.</summary>
    public static byte[] Build(SoundPiece piece) => WavFile.Encode(Mastering.Level(piece, piece.Render()));

    /// <summary>Where the pieces go: <c>assets/sound</c> of the checkout that holds this folder.</summary>
    public static string DefaultOutput()
    {
        foreach (string start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "RamenStall.slnx")))
                    return Path.Combine(dir.FullName, "assets", "sound");
        }
        throw new DirectoryNotFoundException("run from inside the RamenStall checkout, or pass --out DIR");
    }
}

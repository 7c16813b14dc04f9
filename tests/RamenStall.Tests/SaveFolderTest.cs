using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>
/// A fresh game state, a fresh empty data folder, a fixed local clock and a captured log for each
/// test; all put back afterwards.
/// </summary>
public abstract class SaveFolderTest : IDisposable
{
    protected static readonly DateTime Now = new(2026, 12, 23, 9, 30, 0, DateTimeKind.Local);

    private readonly Func<DateTime> _previousNow = Platform.LocalNow;
    private readonly Func<int> _previousLanguage = PlayerLanguage.FromSystem;

    protected SaveFolderTest()
    {
        GameData.Reset();
        SaveStore.ClearFailure();
        Dir = Directory.CreateTempSubdirectory("ramenstall-save-").FullName;
        AppPaths.UseDataDir(Dir);
        Platform.LocalNow = () => Now;
        // A new player is English here whatever the machine speaks.
        PlayerLanguage.FromSystem = () => 0;
        PlayerLanguage.Override = null;
        Log.Attach(Logged);
    }

    protected string Dir { get; }

    protected MemoryLogSink Logged { get; } = new();

    protected string MainFile => Path.Combine(Dir, "gamedata");

    protected string BackupFile => MainFile + ".bak";

    protected string[] DamagedFiles(string file = "gamedata") =>
        Directory.GetFiles(Dir, file + ".damaged-*");

    public void Dispose()
    {
        Log.Detach(Logged);
        Platform.LocalNow = _previousNow;
        PlayerLanguage.FromSystem = _previousLanguage;
        AppPaths.Forget();
        GameData.Reset();
        SaveStore.ClearFailure();
        Directory.Delete(Dir, recursive: true);
        GC.SuppressFinalize(this);
    }
}

using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>
/// The real game, headless, for gameplay tests that read like automation scripts: the repository's
/// assets, a fresh game state, a temporary data folder, a seeded random source and a captured log.
/// Steps go through the script driver, so <see cref="Tap"/>, <see cref="Expect"/> and
/// <see cref="Set"/> take the same node and member paths as a script ("**/Food_101",
/// "**/GameControllerPanel:GameSceneController.m_score", "GameData.CashCount"). Errors in game code
/// fail the test at once. Everything it changed (game state, data folder, random source, clock of
/// the day, log sink) is put back on <see cref="Dispose"/>. Tests that use it join
/// <see cref="GameDataCollection"/>.
/// </summary>
public sealed class GameWorld : IDisposable
{
    // Loaded sheets and templates are kept by the resources; every world shares them, and only
    // serial tests use them.
    private static readonly Lazy<Resources> SharedAssets = new(ContentFixture.RepositoryAssets);

    private readonly Func<DateTime> _previousNow = Platform.LocalNow;
    private readonly Func<int> _previousLanguage = PlayerLanguage.FromSystem;
    private readonly IRandomSource _previousRandom = Platform.Random;

    public GameWorld(int seed = 1)
    {
        GameData.Reset();
        SaveStore.ClearFailure();
        TypeRegistry.Register(typeof(GameData).Assembly);
        DataDir = Directory.CreateTempSubdirectory("ramen-world-").FullName;
        AppPaths.UseDataDir(DataDir);
        Platform.Random = new SeededRandom(seed);
        // A new player is English here whatever the machine speaks.
        PlayerLanguage.FromSystem = () => 0;
        PlayerLanguage.Override = null;
        Log.Attach(Logged);
        Host = new HeadlessHost(Resources) { ThrowOnError = true };
        GameWiring.Attach(Host);
    }

    /// <summary>A world whose game state already holds every content table, text and sheet, as after the loading scene.</summary>
    public static GameWorld WithContent(int seed = 1)
    {
        var world = new GameWorld(seed);
        ContentReader.DataRead(world.Resources);
        LoadingSceneController.ReadSheets(world.Resources);
        return world;
    }

    public Resources Resources => SharedAssets.Value;

    public HeadlessHost Host { get; }

    /// <summary>The folder holding this world's save file; removed on dispose.</summary>
    public string DataDir { get; }

    public string SaveFile => Path.Combine(DataDir, "gamedata");

    /// <summary>Everything logged while the world lived.</summary>
    public MemoryLogSink Logged { get; } = new();

    public Scene Scene => Host.CurrentScene ?? throw new InvalidOperationException("no scene is open: call Load first");

    /// <summary>Fixes the local date and time the game reads (energy refill, first start).</summary>
    public DateTime LocalNow
    {
        set => Platform.LocalNow = () => value;
    }

    /// <summary>Opens a scene as the script's `load` does: built, woken, then one frame so it has started.</summary>
    public Scene Load(string scene)
    {
        Run($"load {scene}");
        return Scene;
    }

    /// <summary>Goes the player's way from the start screen through loading to the level map.</summary>
    public Scene Boot()
    {
        Run("""
            load MenuScene
            tap **/StartBtn
            scene LevelScene
            """);
        return Scene;
    }

    /// <summary>Taps the node's centre like a real pointer; fails when it is missing, inactive or covered.</summary>
    public void Tap(string path) => Run($"tap {path}");

    /// <summary>
    /// Fails unless the member path holds <paramref name="value"/>, compared as a script compares. A
    /// string is the script's bare word ("start_00" for a sprite, a name, a date-time).
    /// </summary>
    public void Expect(string memberPath, object? value) => Run($"expect {memberPath} {Literal(value)}");

    private static string Literal(object? value) =>
        value is string s && s.Length > 0 && s.Trim() == s && !s.StartsWith('"') ? s : ValueFormat.Format(value);

    /// <summary>Stores a script literal ("100", "true", "[1,2]", "2026-12-23T10:00:00") at the member path.</summary>
    public void Set(string memberPath, string value) => Run($"set {memberPath} {value}");

    /// <summary>The value at a member path now.</summary>
    public object? Get(string memberPath) => MemberPath.Parse(memberPath).Get(Host.CurrentScene);

    /// <summary>The value at a member path now, as <typeparamref name="T"/>.</summary>
    public T Get<T>(string memberPath) => (T)Get(memberPath)!;

    /// <summary>Advances engine time by whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    public void RunFrames(int frames) => Host.RunFrames(frames);

    /// <summary>
    /// A node of the current scene by path, found as the script driver finds it (a "**" path prefers
    /// the node active in the hierarchy); fails the test when none matches.
    /// </summary>
    public Node Find(string path) =>
        Scene.FindPreferActive(path) ?? throw new InvalidOperationException($"no node '{path}' in scene '{Scene.Name}'");

    /// <summary>A component of the node at <paramref name="path"/>; fails the test when there is none.</summary>
    public T Find<T>(string path) where T : Component =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"{path} in {Scene.Name} has no {typeof(T).Name}");

    /// <summary>Runs automation-script text on this world; the first failing line fails the test with the driver's message.</summary>
    public void Run(string script)
    {
        var output = new StringWriter();
        var runner = new ScriptRunner(Host, Host.Step, shot: null, output) { Save = GameWiring.Save };
        if (runner.Run(script) != 0)
            Assert.Fail(output.ToString().Trim());
    }

    public void Dispose()
    {
        Log.Detach(Logged);
        Platform.LocalNow = _previousNow;
        Platform.Random = _previousRandom;
        PlayerLanguage.FromSystem = _previousLanguage;
        AppPaths.Forget();
        GameData.Reset();
        SaveStore.ClearFailure();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

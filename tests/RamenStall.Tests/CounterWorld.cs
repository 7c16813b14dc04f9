using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>
/// The real assets and content tables on a headless host, with a fresh game state and a seeded
/// random source: the customers' tests play on it. Errors inside game code fail the test at once.
/// </summary>
public sealed class CounterWorld : IDisposable
{
    private readonly Resources _previousResources = Platform.Resources;
    private readonly IRandomSource _previousRandom = Platform.Random;

    public CounterWorld(int seed = 7)
    {
        GameData.Reset();
        TypeRegistry.Register(typeof(GameData).Assembly);
        Resources = ContentFixture.RepositoryAssets();
        Platform.Resources = Resources;
        Platform.Random = new SeededRandom(seed);
        ContentReader.DataRead();
        foreach ((string path, string field) in LoadingSceneController.Sheets)
            LoadingSceneController.SheetField(field).SetValue(null, Resources.LoadSheet(path));
        GameData.Can_Size = new Vector2(GameData.DesignWidth, GameData.DesignHeight);
        Host = new HeadlessHost(Resources) { ThrowOnError = true };
        Host.OpenEmptyScene();
        Host.SceneOpened += _ => _opened = Host.ManualClock.CurrentTime;
    }

    private double _opened;

    public Resources Resources { get; }
    public HeadlessHost Host { get; }
    public Scene Scene => Host.CurrentScene!;

    /// <summary>Opens the kitchen on level <paramref name="level"/> and returns its controller.</summary>
    public GameSceneController Open(int level)
    {
        GameData.LevelIndex = level;
        GameData.LastLevelIndex = Math.Max(GameData.LastLevelIndex, level);
        Host.OpenScene("GameScene");
        Host.Step();
        return Game;
    }

    public GameSceneController Game =>
        Host.CurrentScene?.Find("**/GameControllerPanel")?.GetComponent<GameSceneController>()
        ?? throw new InvalidOperationException("the kitchen is not open");

    /// <summary>Engine seconds since the kitchen opened.</summary>
    public double Now => Host.ManualClock.CurrentTime - _opened;

    /// <summary>Runs until <paramref name="seconds"/> after the kitchen opened.</summary>
    public void RunUntil(double seconds)
    {
        if (seconds > Now)
            Host.RunSeconds(seconds - Now);
    }

    /// <summary>The customer at a place, or null.</summary>
    public GuestController? At(int place) => Game._GuestsInGame[place]?.GetComponent<GuestController>();

    /// <summary>A customer made from the template under a bare parent, not yet seated.</summary>
    public GuestController Customer(Node parent)
    {
        Template template = Resources.LoadTemplate(GuestController.TemplatePath)!;
        return template.Instantiate(parent).GetComponent<GuestController>()!;
    }

    /// <summary>The text a digit-sprite number shows ("+47").</summary>
    public static string NumberText(Node number) => string.Concat(number.Children.Select(c => c.Name));

    public void Dispose()
    {
        Platform.Resources = _previousResources;
        Platform.Random = _previousRandom;
        GameData.Reset();
    }
}

using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>
/// The real kitchen for the customers' tests: a <see cref="GameWorld"/> with every content table and
/// sheet read, a seeded random source, and the time counted from the moment the kitchen opened.
/// </summary>
public sealed class CounterWorld : IDisposable
{
    private double _opened;

    public CounterWorld(int seed = 7)
    {
        World = GameWorld.WithContent(seed);
        World.Host.SceneOpened += _ => _opened = World.Host.ManualClock.CurrentTime;
    }

    public GameWorld World { get; }

    public HeadlessHost Host => World.Host;

    public Resources Resources => World.Resources;

    public Scene Scene => World.Scene;

    /// <summary>Opens the kitchen on level <paramref name="level"/> and returns its controller.</summary>
    public GameSceneController Open(int level, int fortuneCat = 0)
    {
        GameData.LevelIndex = level;
        GameData.LastLevelIndex = Math.Max(GameData.LastLevelIndex, level);
        // A new player's kitchen: the first of each drink, no fortune cat (unless asked) or snack, the first bench.
        GameData.KitchenUpgrade = [1, 1, 1, fortuneCat, 0, 1, 1];
        GameData.Can_Size = new System.Numerics.Vector2(GameData.DesignWidth, GameData.DesignHeight);
        World.Load("GameScene");
        return Game;
    }

    public GameSceneController Game => World.Find<GameSceneController>("**/GameControllerPanel");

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

    /// <summary>A customer made from the template under a bare parent in an empty scene, not yet seated.</summary>
    public GuestController Customer()
    {
        Scene scene = Host.OpenEmptyScene();
        Node counter = scene.NewRoot("Guest_Parent");
        Template template = Resources.LoadTemplate(GuestController.TemplatePath)!;
        return template.Instantiate(counter).GetComponent<GuestController>()!;
    }

    /// <summary>The text a digit-sprite number shows ("+47").</summary>
    public static string NumberText(Node number) => string.Concat(number.Children.Select(c => c.Name));

    public void Dispose() => World.Dispose();
}

using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>
/// The real kitchen scene on the repository's assets, headless, with a fresh game state and its own
/// save folder. <see cref="Open"/> builds the scene; the test may change the game state before
/// <see cref="Begin"/> runs the first frame (the level's setup). Errors in game code fail at once.
/// </summary>
public sealed class KitchenWorld : IDisposable
{
    private readonly Resources _previous = Platform.Resources;
    private readonly string _data = Directory.CreateTempSubdirectory("ramen-kitchen-").FullName;

    public KitchenWorld()
    {
        GameData.Reset();
        AppPaths.UseDataDir(_data);
        TypeRegistry.Register(typeof(GameData).Assembly);
        Platform.Resources = ContentFixture.RepositoryAssets();
        Host = new HeadlessHost(Platform.Resources) { ThrowOnError = true };
        Log.Attach(Logged);
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Logged { get; } = new();

    public Scene Scene => Host.CurrentScene!;

    public GameSceneController Controller { get; private set; } = null!;

    /// <summary>Engine time now.</summary>
    public double Now => Host.ManualClock.CurrentTime;

    /// <summary>Builds the kitchen for <paramref name="level"/> (content and save are read as the scene wakes).</summary>
    public KitchenWorld Open(int level = 3, int kitchen = 1)
    {
        Host.OpenScene("GameScene");
        GameData.LevelIndex = level;
        GameData.LastLevelIndex = Math.Max(GameData.LastLevelIndex, level);
        GameData.KitchenUpgrade[(int)KITCHENUPGRADE.Kitchen] = kitchen;
        Controller = Scene.Find("**/GameControllerPanel")!.GetComponent<GameSceneController>()!;
        return this;
    }

    /// <summary>Runs the first frame: the level sets itself up.</summary>
    public GameSceneController Begin()
    {
        Host.Step();
        return Controller;
    }

    public void Seconds(double s) => Host.RunSeconds(s);

    /// <summary>A tap on the node's centre, routed like a real pointer.</summary>
    public void Tap(Node node)
    {
        Vector3 p = node.WorldPosition;
        Host.QueueTap(new Vector2(p.X, p.Y));
        Host.Step();
    }

    /// <summary>Taps the workbench button of ingredient <paramref name="food"/>.</summary>
    public void TapFood(int food) => Tap(Slot(food).Node);

    public FoodBtnScript Slot(int food) =>
        Controller.FoodBtn.Select(b => b.GetComponent<FoodBtnScript>()).First(b => b is { Type: FoodBtnScript.TypeFood } && b.FoodName == food)!;

    public void TapYellowSoup() => Tap(Controller.SoupBtn[0]);

    /// <summary>Names of the ingredient pictures in the bowl, in drawing order.</summary>
    public string[] BowlPictures => Controller.Bowl.Children.Select(c => c.Name).ToArray();

    public string? BowlSprite => Controller.Bowl.GetComponent<Image>()!.Sprite?.Texture.ResourcePath;

    public void Dispose()
    {
        Log.Detach(Logged);
        Platform.Resources = _previous;
        AppPaths.Forget();
        GameData.Reset();
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

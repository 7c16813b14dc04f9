using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>
/// The level map on the real game: a player state read from an empty save folder (a new player),
/// changed by the test, then "LevelScene" opened. Scene changes the map asks for are recorded, and
/// the kitchen is an empty stand-in, so a test sees the request rather than the kitchen itself.
/// </summary>
internal sealed class MapWorld : IDisposable
{
    public static readonly DateTime Now = new(2026, 12, 23, 18, 30, 0);

    /// <summary>The map's first-time lesson, which covers the map until it is played through.</summary>
    public static readonly string[] MapLesson = ["Welcome", "FirstBtn", "LevelStartBtn"];

    /// <param name="setup">Changes to the player's state before the map opens.</param>
    /// <param name="lesson">Whether the new player still has the map's lesson ahead; without it the
    /// map is the player's own from the first frame.</param>
    public MapWorld(Action? setup = null, bool lesson = false)
    {
        World = GameWorld.WithContent();
        new GameSaveController().GamedataRead();
        if (!lesson)
            GameData.TutorialText.AddRange(MapLesson);
        World.LocalNow = Now;
        GameData.PowerTime = Now;
        setup?.Invoke();
        World.Host.SceneFactory = name =>
        {
            Requested.Add(name);
            if (name != "LevelScene")
                return new Scene(name, World.Host.Clock);
            return SceneLoader.BuildScene(World.Resources, name, World.Resources.LoadText("Scenes/" + name)!, World.Host.Clock);
        };
        World.Load("LevelScene");
        Requested.Clear();
    }

    public GameWorld World { get; }

    /// <summary>Scenes asked for since the map opened, in order.</summary>
    public List<string> Requested { get; } = new();

    public LevelSceneController Map => World.Find<LevelSceneController>("MainPanel");

    public Node Find(string path) => World.Find(path);

    public void Tap(string path) => World.Tap(path);

    public Node Scrollect => Find("**/Scrollect");

    public void Dispose() => World.Dispose();
}

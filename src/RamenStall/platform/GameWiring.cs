using RamenStall.Engine;

namespace RamenStall;

/// <summary>Connects the game to whichever host runs it (window or headless).</summary>
public static class GameWiring
{
    /// <summary>The game's "save now" for automation scripts.</summary>
    public static void Save() => new GameSaveController().GameDataSave();

    public static void Attach(GameHost host)
    {
        host.SceneOpened += scene => Log.Debug($"entered {scene.Name}");
    }
}

using System.Numerics;
using RamenStall.Content;
using RamenStall.Engine;
using RamenStall.Save;
using RamenStall.State;

namespace RamenStall.Kitchen;

/// <summary>
/// Lets the kitchen open straight from the command line or a test (<c>--scene GameScene</c>) as if
/// the start and loading screens had run: the save is read, the tables and sheets are loaded and the
/// canvas is measured. A run that came through those screens is left as it is.
/// </summary>
public static class KitchenBoot
{
    public static void EnsureBooted(Node controllerNode)
    {
        if (GameData.RamenList.Count > 0)
            return;
        Log.Info("the kitchen opened without the loading screen: reading the save and the content here");
        new GameSaveController().GamedataRead();
        Resources resources = controllerNode.Scene?.Host?.Resources
            ?? throw new InvalidOperationException("the kitchen opened outside a running scene");
        ContentReader.DataRead(resources);
        LoadingSceneController.ReadSheets(resources);
        if (GameData.Can_Size == Vector2.Zero)
        {
            Node canvas = controllerNode.Root;
            GameData.Can_Size = canvas.Size != Vector2.Zero ? canvas.Size : new Vector2(GameData.DesignWidth, GameData.DesignHeight);
        }
        if (GameData.LevelIndex < 1)
            GameData.LevelIndex = Math.Clamp(GameData.LastLevelIndex, 1, GameData.LevelCount);
    }
}

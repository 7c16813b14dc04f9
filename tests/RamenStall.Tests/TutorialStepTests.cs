/*
 * Plays the late tutorial steps through the real scenes by script, then checks the step table
 * against the language texts. The scene test sets static GameData, saves it, completes a level and
 * follows the overlay from the win dialog to the map. That static state is shared, so the class
 * joins a collection, whose tests xUnit does not run in parallel.
 */
using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>The tutorial's steps in the real scenes, where the scripts do not reach them quickly.</summary>
[Collection(GameDataCollection.Name)]
public sealed class TutorialStepTests
{
    /// <summary>
    /// Drops Z, so positions are compared only as they appear on screen.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void After_a_win_past_level_15_NewItem1_follows_Achievement_on_the_dialog_copy_and_NewItem2_waits_on_the_map()
    {
        using GameWorld world = GameWorld.WithContent();
        // Read before the changes below, which the loaded state would otherwise overwrite.
        new GameSaveController().GamedataRead();
        GameData.TutorialText.AddRange(["Welcome", "FirstBtn", "LevelStartBtn"]);
        (GameData.LevelIndex, GameData.LastLevelIndex) = (16, 17);
        new GameSaveController().GameDataSave();
        world.Load("GameScene");
        GameSceneController game = world.Find<GameSceneController>("**/GameControllerPanel");
        game.CompletePanel.SetActive(true);
        game.CompletePanel.GetComponent<CompletePanelController>()!.InitCompleteDlg(3, 900);
        world.RunSeconds(1.1f);

        var overlay = world.Find<TutorialController>("**/TutorialPanel");
        Assert.Equal("NewItem1", overlay.TutName);
        Assert.Contains("Achievement", GameData.TutorialText);
        // NewItem1 is already recorded while its overlay is still up, so a step counts as seen
        // once shown, not once tapped.
        Assert.Contains("NewItem1", GameData.TutorialText);
        // The window shows the real dialog's menu button through a copy laid exactly over the dialog.
        Node menu = world.Find("**/CompletePanel/**/MenuBtn");
        Assert.Equal(Flat(menu.WorldPosition), Flat(overlay.MaskImage.WorldPosition));
        Node copy = Assert.Single(overlay.MaskImage.Children);
        // The copy is a child of the mask, so its local offset has to cancel the mask's own
        // position.
        Assert.Equal(game.CompletePanel.WorldPosition, copy.WorldPosition);

        // Beside the window nothing happens; the menu button's copy leads back to the map.
        world.Run("tapat 200 300");
        Assert.Equal("GameScene", world.Scene.Name);
        world.Run($"tapat {menu.WorldPosition.X} {menu.WorldPosition.Y}\nscene LevelScene\nwait 0.2");
        overlay = world.Find<TutorialController>("**/TutorialPanel");
        Assert.True(overlay.Node.ActiveSelf);
        Assert.Equal("NewItem2", overlay.TutName);
        Node kitchen = world.Find("**/KitchenUpgradeBtn");
        Assert.Equal(Flat(kitchen.WorldPosition), Flat(overlay.MaskImage.WorldPosition));
        world.Run($"tapat {kitchen.WorldPosition.X} {kitchen.WorldPosition.Y}\nwait 0.5");
        Assert.False(overlay.Node.ActiveSelf);
        Assert.True(world.Find("**/KitchenUpgradePan").ActiveSelf);
    }

    [Fact]
    public void Every_step_has_its_text_in_every_language_and_no_step_shows_entry_17()
    {
        using GameWorld world = GameWorld.WithContent();
        for (int language = 0; language < 3; language++)
        {
            // TextEntry indexes this array directly, so a language with too few entries fails here
            // too.
            string[] texts = GameData.LanguageYindao[language][(int)ResIndex.ResYindao].RESYINDAO!;
            Assert.All(TutorialSteps.Steps, s => Assert.False(string.IsNullOrWhiteSpace(texts[s.TextEntry]), $"{s.Name} in language {language}"));
        }
        Assert.Equal(20, TutorialSteps.Steps.Count);
        Assert.DoesNotContain(TutorialSteps.Steps, s => s.TextEntry == 17);
    }
}

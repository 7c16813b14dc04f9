/*
 * Loads the start and loading screens in a GameWorld and checks what a player meets there. One
 * test follows the tap on start through loading to the map and times it on the host's clock, one
 * checks that Escape saves before quitting, and one compares the moving pictures before and after
 * some frames. Each test gets its own world, which Dispose closes.
 */
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>The start and loading screens on the real assets, headless.</summary>
[Collection(GameDataCollection.Name)]
public sealed class BootTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_new_player_starts_in_english_and_the_map_opens_half_a_second_after_loading()
    {
        _world.Load("MenuScene");
        _world.Expect("**/StartBtn/#0:Image.Sprite", "Image/welcome#start_00");
        _world.Expect("GameData.Can_Size", new System.Numerics.Vector2(640, 1136));

        _world.Tap("**/StartBtn");
        Assert.Equal("LoadingScene", _world.Scene.Name);
        // Taken once the loading scene is current, so the wait is measured in the host's own clock
        // time and not in real time.
        double began = _world.Host.Clock.CurrentTime;
        _world.Run("scene LevelScene");
        Assert.InRange(_world.Host.Clock.CurrentTime - began, 0.5, 0.55);
        // Each entry of Sheets names a static field, read here by reflection; after loading, every
        // one must hold at least one sprite.
        Assert.All(LoadingSceneController.Sheets, s => Assert.NotEmpty((Sprite[])LoadingSceneController.SheetField(s.Field).GetValue(null)!));
    }

    [Fact]
    public void Escape_on_the_start_screen_saves_and_quits_even_when_nothing_changed()
    {
        _world.Load("MenuScene");
        // With no save beforehand, the file found at the end can only have been written by this
        // run.
        Assert.False(File.Exists(_world.SaveFile));
        _world.Run("key escape");
        Assert.True(_world.Host.QuitRequested);
        Assert.True(File.Exists(_world.SaveFile));
    }

    [Theory]
    [InlineData("MenuScene")]
    [InlineData("LoadingScene")]
    public void The_stall_front_moves_while_the_screen_idles(string scene)
    {
        Scene s = _world.Load(scene);
        var paths = new List<string> { "**/Steam1", "**/CloudA", "**/Lantern2", "**/StallLantern0" };
        if (scene == "MenuScene")
            paths.Add("**/StartBtn");
        Node[] moving = paths.Select(p => s.Find(p)!).ToArray();
        // Joins position, scale, sprite name and alpha to two decimals, so a change in one of them
        // is enough to count as movement.
        string Look(Node n) => $"{n.LocalPosition} {n.LocalScale} {n.GetComponent<Image>()!.Sprite?.Name} {n.GetComponent<Image>()!.Color.A:F2}";
        string[] before = moving.Select(Look).ToArray();
        // A third of a second: the loading screen leaves at half a second.
        _world.RunFrames(20);
        // If the scene had changed, the nodes compared below would belong to a screen already
        // left.
        Assert.Equal(s, _world.Scene);
        Assert.All(moving.Zip(before), p => Assert.NotEqual(p.Second, Look(p.First)));
        Assert.All(moving, n => Assert.NotNull(n.GetComponent<Image>()!.Sprite));
    }
}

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
        double began = _world.Host.Clock.CurrentTime;
        _world.Run("scene LevelScene");
        Assert.InRange(_world.Host.Clock.CurrentTime - began, 0.5, 0.55);
        Assert.All(LoadingSceneController.Sheets, s => Assert.NotEmpty((Sprite[])LoadingSceneController.SheetField(s.Field).GetValue(null)!));
    }

    [Fact]
    public void Escape_on_the_start_screen_saves_and_quits_even_when_nothing_changed()
    {
        _world.Load("MenuScene");
        Assert.False(File.Exists(_world.SaveFile));
        _world.Run("key escape");
        Assert.True(_world.Host.QuitRequested);
        Assert.True(File.Exists(_world.SaveFile));
    }
}

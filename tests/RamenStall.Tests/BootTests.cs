using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>The start and loading screens on the real assets, headless.</summary>
[Collection(GameDataCollection.Name)]
public sealed class BootTests : IDisposable
{
    private readonly Resources _previous = Platform.Resources;
    private readonly string _data = Directory.CreateTempSubdirectory("ramen-boot-").FullName;
    private readonly HeadlessHost _host;

    public BootTests()
    {
        GameData.Reset();
        AppPaths.UseDataDir(_data);
        TypeRegistry.Register(typeof(GameData).Assembly);
        Platform.Resources = ContentFixture.RepositoryAssets();
        _host = new HeadlessHost(Platform.Resources) { ThrowOnError = true };
    }

    public void Dispose()
    {
        Platform.Resources = _previous;
        AppPaths.Forget();
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void A_new_player_starts_in_english_and_the_map_opens_half_a_second_after_loading()
    {
        Scene menu = _host.OpenScene("MenuScene");
        _host.Step();
        Node start = menu.Find("**/StartBtn")!;
        Assert.Equal("start_00", start.Child(0).GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal(new System.Numerics.Vector2(640, 1136), GameData.Can_Size);

        _host.QueueTap(new System.Numerics.Vector2(start.WorldPosition.X, start.WorldPosition.Y));
        _host.Step();
        Assert.Equal("LoadingScene", _host.CurrentScene!.Name);
        double began = _host.Clock.CurrentTime;
        int frames = 0;
        while (_host.CurrentScene.Name == "LoadingScene" && frames < 600)
        {
            _host.Step();
            frames++;
        }
        Assert.Equal("LevelScene", _host.CurrentScene.Name);
        Assert.InRange(_host.Clock.CurrentTime - began, 0.5, 0.55);
        Assert.All(LoadingSceneController.Sheets, s => Assert.NotEmpty((Sprite[])LoadingSceneController.SheetField(s.Field).GetValue(null)!));
    }

    [Fact]
    public void Escape_on_the_start_screen_saves_and_quits_even_when_nothing_changed()
    {
        _host.OpenScene("MenuScene");
        _host.Step();
        Assert.False(File.Exists(Path.Combine(_data, "gamedata")));
        _host.Input.PressBack();
        _host.Step();
        Assert.True(_host.QuitRequested);
        Assert.True(File.Exists(Path.Combine(_data, "gamedata")));
    }

    [Theory]
    [InlineData("MenuScene")]
    [InlineData("LoadingScene")]
    public void The_stall_front_moves_while_the_screen_idles(string scene)
    {
        Scene s = _host.OpenScene(scene);
        _host.Step();
        var paths = new List<string> { "**/Steam1", "**/CloudA", "**/Lantern2", "**/StallLantern0" };
        if (scene == "MenuScene")
            paths.Add("**/StartBtn");
        Node[] moving = paths.Select(p => s.Find(p)!).ToArray();
        string Look(Node n) => $"{n.LocalPosition} {n.LocalScale} {n.GetComponent<Image>()!.Sprite?.Name} {n.GetComponent<Image>()!.Color.A:F2}";
        string[] before = moving.Select(Look).ToArray();
        // A third of a second: the loading screen leaves at half a second.
        for (int i = 0; i < 20; i++)
            _host.Step();
        Assert.Equal(s, _host.CurrentScene);
        Assert.All(moving.Zip(before), p => Assert.NotEqual(p.Second, Look(p.First)));
        Assert.All(moving, n => Assert.NotNull(n.GetComponent<Image>()!.Sprite));
    }
}

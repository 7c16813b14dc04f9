using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>The map's dialog container: one dialog at a time, settings that save at once, the language prompt.</summary>
[Collection(GameDataCollection.Name)]
public sealed class MapDialogTests
{
    [Theory]
    [InlineData("AchievementBtn", "AchievementPan", "CloseBtn")]
    [InlineData("MaterialUpgradeBtn", "MaterialUpgradePan", "CloseBtn")]
    [InlineData("KitchenUpgradeBtn", "KitchenUpgradePan", "CloseBtn")]
    [InlineData("FreeBtn", "FreegamePan", "NObtn")]
    [InlineData("SettingBtn", "SettingPan", "CloseBtn")]
    [InlineData("MoregameBtn", "MoregamePan", "CloseBtn")]
    public void Each_map_button_opens_its_dialog_alone_and_its_close_button_shuts_the_container(string button, string dialog, string close)
    {
        using var map = new MapWorld();
        // Another dialog open first: opening this one closes it.
        map.Tap("**/SettingBtn");
        map.World.RunSeconds(0.4f);
        map.Find("**/UpgradePanel").GetComponent<UpgradePanelController>()!.OnCloseBtn();

        map.Tap("**/" + button);
        Node container = map.Find("**/UpgradePanel");
        Assert.True(container.ActiveSelf);
        Assert.Equal([dialog], container.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        Assert.Same(map.Find("**/" + dialog), container.GetComponent<UpgradePanelController>()!.ActiveDlg);
        Assert.Equal("TopPanelMoveAnim", map.Find("**/TopCoinPanel").GetComponent<AnimationPlayer>()?.CurrentClip);
        map.World.RunSeconds(1.05f);
        Assert.Null(map.Find("**/TopCoinPanel").GetComponent<AnimationPlayer>());
        Assert.Equal(new Vector3(0, 512, 0), map.Find("**/TopCoinPanel").LocalPosition);
        if (dialog == "MoregamePan")
            Assert.Equal(new Vector3(20, -168, 0), map.Find("**/MoregamePan").LocalPosition);
        else
            Assert.Equal(0.9f, map.Find("**/" + dialog).LocalScale.X, 0.001f);

        map.Tap($"**/{dialog}/{close}");
        Assert.False(container.ActiveSelf);
        Assert.False(map.Find("**/" + dialog).ActiveSelf);
    }

    [Fact]
    public void Sound_and_music_switches_save_at_once_and_music_stops()
    {
        using var map = new MapWorld();
        map.Tap("**/SettingBtn");
        map.Tap("**/SettingPan/Sound");
        Assert.False(GameData.SoundFlag);
        Assert.False(SaveStore.Load(map.World.DataDir)!.SoundFlag);
        Assert.Equal((false, true), (map.Find("**/Sound/on").ActiveSelf, map.Find("**/Sound/off").ActiveSelf));

        AudioSource music = map.Find("MainPanel").GetComponent<AudioSource>()!;
        Assert.True(music.Enabled);
        map.Tap("**/SettingPan/Music");
        Assert.False(GameData.MusicFlag);
        Assert.False(music.Enabled);
        Assert.False(SaveStore.Load(map.World.DataDir)!.MusicFlag);
        Assert.Equal((false, true), (map.Find("**/Music/on").ActiveSelf, map.Find("**/Music/off").ActiveSelf));
        map.Tap("**/SettingPan/Music");
        Assert.True(music.Enabled && GameData.MusicFlag);
    }

    [Fact]
    public void The_language_prompt_saves_the_choice_and_no_returns_to_the_settings_with_it_marked()
    {
        using var map = new MapWorld();
        map.Tap("**/SettingBtn");
        Assert.True(map.Find("**/English/Mark").ActiveSelf);
        map.Tap("**/SettingPan/China");
        Assert.Equal(1, SaveStore.Load(map.World.DataDir)!.LanguageIndex);
        Assert.False(map.Find("**/SettingPan").ActiveSelf);
        Assert.True(map.Find("**/LangSelectedPanel").ActiveSelf);
        Assert.Equal("yyszcqts_01", map.Find("**/LangSelectedPanel/Explain").GetComponent<Image>()!.Sprite?.Name);

        map.Tap("**/LangSelectedPanel/noBtn");
        Assert.False(map.Find("**/LangSelectedPanel").ActiveSelf);
        Assert.True(map.Find("**/SettingPan").ActiveSelf);
        Assert.Equal((false, true), (map.Find("**/English/Mark").ActiveSelf, map.Find("**/China/Mark").ActiveSelf));
        Assert.Equal(1, GameData.LanguageIndex);

        // The language already chosen still asks; OK ends the game so the next start reads its texts.
        map.Tap("**/SettingPan/China");
        map.Tap("**/LangSelectedPanel/okBtn");
        Assert.True(map.World.Host.QuitRequested);
    }

    [Fact]
    public void The_more_games_rows_read_their_texts_and_a_download_tap_only_logs()
    {
        using var map = new MapWorld(() => GameData.LanguageIndex = 2);
        map.Tap("**/MoregameBtn");
        map.World.RunSeconds(0.4f);
        Assert.Equal("more_games_21", map.Find("**/MoregamePan/Title").GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal(GameData.LanguageYindao[2][(int)ResIndex.ResMoreGame].RESMOREGAMENAME![1], map.Find("**/mistrabel/explain").GetComponent<Label>()!.Text);
        map.Tap("**/olquentaris/downloadBtn");
        Assert.Contains(map.World.Logged.Lines, l => l.Message == "MoreGame_2");
        Assert.True(map.Find("**/MoregamePan").ActiveSelf);
    }
}

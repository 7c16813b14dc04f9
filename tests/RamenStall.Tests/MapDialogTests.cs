/*
 * Drives the dialogs that open over the map, from the button that opens each one to the tap that
 * shuts it. The dialogs are children of one container, UpgradePanel, whose controller keeps the
 * open one in ActiveDlg; closing a dialog switches off the container as well. Most tests use a
 * MapWorld and read the save file back right after a tap, to show that a setting was stored
 * without leaving the map. The language change crosses several scenes, so it runs in a full
 * GameWorld driven by script commands.
 */
using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>The map's dialog container: one dialog at a time, settings that save at once, the language prompt.</summary>
[Collection(GameDataCollection.Name)]
public sealed class MapDialogTests
{
    /// <summary>
    /// FreeBtn comes twice because its dialog has two buttons, and both must shut the container.
    /// </summary>
    [Theory]
    [InlineData("AchievementBtn", "AchievementPan", "CloseBtn")]
    [InlineData("MaterialUpgradeBtn", "MaterialUpgradePan", "CloseBtn")]
    [InlineData("KitchenUpgradeBtn", "KitchenUpgradePan", "CloseBtn")]
    [InlineData("FreeBtn", "FreegamePan", "NObtn")]
    [InlineData("FreeBtn", "FreegamePan", "OKbtn")]
    [InlineData("SettingBtn", "SettingPan", "CloseBtn")]
    [InlineData("MoregameBtn", "MoregamePan", "CloseBtn")]
    public void Each_map_button_opens_its_dialog_alone_and_its_close_button_shuts_the_container(string button, string dialog, string close)
    {
        using var map = new MapWorld();
        // Another dialog open first: opening this one closes it.
        map.Tap("**/SettingBtn");
        map.World.RunSeconds(0.4f);
        // The settings dialog is shut through the controller before the button under test is
        // tapped, so the check on active children also shows that nothing of it is left behind. In
        // the SettingBtn case the same dialog is opened a second time.
        map.Find("**/UpgradePanel").GetComponent<UpgradePanelController>()!.OnCloseBtn();

        map.Tap("**/" + button);
        Node container = map.Find("**/UpgradePanel");
        Assert.True(container.ActiveSelf);
        Assert.Equal([dialog], container.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        Assert.Same(map.Find("**/" + dialog), container.GetComponent<UpgradePanelController>()!.ActiveDlg);
        Assert.Equal("TopPanelMoveAnim", map.Find("**/TopCoinPanel").GetComponent<AnimationPlayer>()?.CurrentClip);
        map.World.RunSeconds(1.05f);
        // The coin panel's slide removes its own player once it has finished, so a missing
        // component marks the end of the move. The position is compared only after that.
        Assert.Null(map.Find("**/TopCoinPanel").GetComponent<AnimationPlayer>());
        Assert.Equal(new Vector3(0, 512, 0), map.Find("**/TopCoinPanel").LocalPosition);
        // This dialog is checked by where it comes to rest, the others by the scale of 0.9 they
        // settle at.
        if (dialog == "MoregamePan")
            Assert.Equal(new Vector3(20, -168, 0), map.Find("**/MoregamePan").LocalPosition);
        else
            Assert.Equal(0.9f, map.Find("**/" + dialog).LocalScale.X, 0.001f);

        // The dialog's name is part of the path because several dialogs have a button called
        // CloseBtn.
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
        // The save is loaded from disk again, so a switch that changed only the value in memory
        // would fail here.
        Assert.False(SaveStore.Load(map.World.DataDir)!.SoundFlag);
        Assert.Equal((false, true), (map.Find("**/Sound/on").ActiveSelf, map.Find("**/Sound/off").ActiveSelf));

        AudioSource music = map.Find("MainPanel").GetComponent<AudioSource>()!;
        Assert.True(music.Enabled);
        map.Tap("**/SettingPan/Music");
        Assert.False(GameData.MusicFlag);
        // Switching music off disables the audio source on MainPanel, and the second tap below
        // must enable it again together with the flag.
        Assert.False(music.Enabled);
        Assert.False(SaveStore.Load(map.World.DataDir)!.MusicFlag);
        Assert.Equal((false, true), (map.Find("**/Music/on").ActiveSelf, map.Find("**/Music/off").ActiveSelf));
        map.Tap("**/SettingPan/Music");
        Assert.True(music.Enabled && GameData.MusicFlag);
    }

    /// <summary>
    /// The question and the refusal are written in the language being read, but the yes button
    /// names the language asked for: reading English and tapping China gives an English question
    /// with 中文 to accept.
    /// </summary>
    [Theory]
    [InlineData(0, "China", "Play in this language? The game reopens at its start screen and keeps your progress.", "中文", "Not now")]
    [InlineData(1, "Arab", "要换成这种语言吗？游戏将回到开始画面，进度不变。", "العربية", "暂不")]
    [InlineData(2, "English", "هل تلعب بهذه اللغة؟ ستعود اللعبة إلى شاشة البداية وتحتفظ بتقدّمك.", "English", "ليس الآن")]
    public void The_language_prompt_asks_in_the_language_read_now_and_no_changes_nothing(
        int reading, string button, string question, string yes, string no)
    {
        using var map = new MapWorld(() => GameData.LanguageIndex = reading);
        map.Tap("**/SettingBtn");
        map.Tap("**/SettingPan/" + button);
        Assert.False(map.Find("**/SettingPan").ActiveSelf);
        Assert.True(map.Find("**/LangSelectedPanel").ActiveSelf);
        Assert.Equal(question, map.Find("**/LangSelectedPanel/Explain").GetComponent<Label>()!.Text);
        Assert.Equal(yes, map.Find("**/LangSelectedPanel/okBtn/Word").GetComponent<Label>()!.Text);
        Assert.Equal(no, map.Find("**/LangSelectedPanel/noBtn/Word").GetComponent<Label>()!.Text);

        map.Tap("**/LangSelectedPanel/noBtn");
        Assert.False(map.Find("**/LangSelectedPanel").ActiveSelf);
        Assert.True(map.Find("**/SettingPan").ActiveSelf);
        // The mark must still be on the language being read, so the refused choice leaves no trace
        // in the settings.
        Assert.True(map.Find($"**/SettingPan/{LanguageButton(reading)}/Mark").ActiveSelf);
        Assert.False(map.Find($"**/SettingPan/{button}/Mark").ActiveSelf);
        Assert.Equal(reading, GameData.LanguageIndex);
        // Refusing need not write a save. If there is no file the expected value stands in and the
        // check passes; if there is one, it must hold the old language.
        Assert.Equal(reading, SaveStore.Load(map.World.DataDir)?.LanguageIndex ?? reading);
        Assert.Empty(map.Requested);
    }

    /// <summary>
    /// The order follows LanguageIndex: 0 is English, 1 is China and 2 is Arab. Other values are
    /// out of range and throw.
    /// </summary>
    private static string LanguageButton(int index) => new[] { "English", "China", "Arab" }[index];

    [Fact]
    public void Yes_to_a_new_language_saves_it_and_reopens_the_start_screen_in_it_with_the_progress_kept()
    {
        using GameWorld world = GameWorld.WithContent();
        world.Boot();
        // The listed tutorial steps count as already seen, which keeps the tutorial out of the way
        // of the taps. LevelStars is indexed from 0, so entry 3 belongs to level 4. The coins,
        // level and stars are chosen to be recognised again after the language change.
        world.Run("""
            set GameData.TutorialText ["Welcome","FirstBtn","LevelStartBtn"]
            set GameData.CoinCount 1234
            set GameData.LastLevelIndex 5
            set GameData.LevelStars[3] 2
            load LevelScene
            tap **/SettingBtn
            wait 0.4
            tap **/SettingPan/China
            wait 0.4
            tap **/LangSelectedPanel/okBtn
            scene MenuScene
            """);
        Assert.Equal(1, GameData.LanguageIndex);
        Assert.Equal("start_01", world.Find<Image>("**/StartBtn/#0").Sprite?.Name);
        Assert.Equal("拉面小摊", world.Host.Title);
        // The start screen is reopened within the running game: the scene changes, but no quit is
        // asked for.
        Assert.False(world.Host.QuitRequested);
        GameSavedata saved = SaveStore.Load(world.DataDir)!;
        Assert.Equal((1, 1234, 5, 2), (saved.LanguageIndex, saved.CoinCount, saved.LastLevelIndex, saved.LevelStars[3]));

        // Goes back into the map from the reopened start screen, to show that the progress and the
        // new language hold there too and not only in the save.
        world.Run("""
            tap **/StartBtn
            scene LevelScene
            wait 1
            tap **/SettingBtn
            wait 0.4
            """);
        Assert.Equal((1234, 5), (GameData.CoinCount, GameData.LastLevelIndex));
        Assert.Equal("settings_title_01", world.Find<Image>("**/SettingPan/Title").Sprite?.Name);
        Assert.True(world.Find("**/SettingPan/China/Mark").ActiveSelf);
        Assert.Equal("1234", world.Find<Label>("**/TopCoinPanel/CoinCount/Count").Text);
    }

    [Fact]
    public void The_more_games_rows_read_their_texts_and_a_download_tap_only_logs()
    {
        using var map = new MapWorld(() => GameData.LanguageIndex = 2);
        map.Tap("**/MoregameBtn");
        map.World.RunSeconds(0.4f);
        // The last digit of the picture's name is the language index, 2 for Arabic here, as the 1
        // in settings_title_01 is for Chinese above.
        Assert.Equal("more_games_21", map.Find("**/MoregamePan/Title").GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal(GameData.LanguageYindao[2][(int)ResIndex.ResMoreGame].RESMOREGAMENAME![1], map.Find("**/mistrabel/explain").GetComponent<Label>()!.Text);
        map.Tap("**/olquentaris/downloadBtn");
        // The log line is the tap's visible effect; the dialog must stay open after it.
        Assert.Contains(map.World.Logged.Lines, l => l.Message == "MoreGame_2");
        Assert.True(map.Find("**/MoregamePan").ActiveSelf);
    }
}

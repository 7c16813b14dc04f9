/*
 * Runs the pause dialog against a real level 3 and checks the clock, customers, energy, settings
 * and save file around it. Play opens the level and fills _game, which the dialog, music and pause
 * helpers read, so a test has to open a level before using them. Pause then taps the kitchen's own
 * button, and the dialog's buttons are tapped in the same way. What should be on disk is read back
 * through Saved and not taken from GameData.
 */
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>The pause dialog on the real kitchen, and the pause a lost window focus brings.</summary>
[Collection(GameDataCollection.Name)]
public sealed class PauseTests : IDisposable
{
    private readonly KitchenWorld _k = new();
    private GameSceneController _game = null!;

    public void Dispose() => _k.Dispose();

    /// <summary>
    /// Looked up afresh on each use, so it follows whichever level _game holds; before a level is
    /// opened it fails on null.
    /// </summary>
    private PausePanelController Dialog => _game.PausePanel.GetComponent<PausePanelController>()!;

    private AudioSource Music => _game.Node.Parent!.GetComponent<AudioSource>()!;

    /// <summary>Level 3, <paramref name="seconds"/> into the scene.</summary>
    private void Play(double seconds = 6)
    {
        // Six seconds is past the intro, so the clock is running; a test that wants the intro
        // itself passes a shorter time.
        _game = _k.Open(3).Begin();
        _k.Seconds(seconds);
    }

    private void Pause()
    {
        _k.Tap(_game.pauseBtn);
        Assert.True(_game.PausePanel.ActiveSelf);
    }

    private void TapInDialog(Node button) => _k.Tap(button);

    private static string? Sprite(Node node) => node.GetComponent<Image>()?.Sprite?.Name;

    /// <summary>
    /// Loads the save from the data folder, so a value that changed only in memory fails the test.
    /// Having no save at all throws.
    /// </summary>
    private GameSavedata Saved() => SaveStore.Load(_k.World.DataDir) ?? throw new InvalidOperationException("nothing saved");

    [Fact]
    public void Pausing_holds_the_clock_and_continuing_restarts_each_customers_patience()
    {
        Play(6);
        GuestController guest = _game._GuestsInGame[2]!.GetComponent<GuestController>()!;
        int hearts = guest.m_HeartCount;
        Pause();
        // Read after the dialog is open, so a tick that falls on the way into the pause is already
        // counted.
        int left = _game.m_time;
        Assert.False(_game.StartFlag);
        Assert.Equal("pause_00", Sprite(Dialog.m_title));
        Assert.Equal("continue_00", Sprite(Dialog.B_continue.Child(0)));

        // Twenty seconds would cost a running level many ticks, so an equal time and heart count
        // can only mean that both were held.
        _k.Seconds(20);
        Assert.Equal(left, _game.m_time);
        Assert.Equal(hearts, guest.m_HeartCount);
        Assert.True(_k.Logged.Contains("Interstitial Closed"));

        int played = Music.PlayCount;
        TapInDialog(Dialog.B_continue);
        Assert.False(_game.PausePanel.ActiveSelf);
        Assert.True(_game.StartFlag);
        Assert.Equal(played + 1, Music.PlayCount);
        // The first tick comes at once on continuing, not a full second later: 0.05 seconds are
        // enough to go from left to left - 1.
        _k.Seconds(0.05);
        Assert.Equal(left - 1, _game.m_time);
        // Time waited before the pause no longer counts toward the next heart.
        Assert.True(guest.Time - guest.m_DeltaT < 0.1f);
    }

    [Fact]
    public void A_pause_during_the_intro_keeps_the_clock_from_starting_behind_the_dialog()
    {
        // One second in, the intro still plays and the clock stands at its full 70. The five
        // seconds behind the dialog take the scene past the point where the clock would have
        // started.
        Play(1);
        Pause();
        _k.Seconds(5);
        Assert.False(_game.StartFlag);
        Assert.Equal(70, _game.m_time);
        TapInDialog(Dialog.B_continue);
        _k.Seconds(0.05);
        Assert.Equal(69, _game.m_time);
    }

    /// <summary>
    /// The energy is compared after the three are spent: 7 leaves 4, which is more than three, so
    /// the kitchen opens again, while 6 leaves exactly 3 and leads to the map. The spent amount is
    /// saved in both cases.
    /// </summary>
    [Theory]
    [InlineData(7, 4, "GameScene")]
    [InlineData(6, 3, "LevelScene")]
    [InlineData(2, -1, "LevelScene")]
    public void Retry_spends_three_energy_and_replays_only_with_more_than_three_left(int energy, int left, string next)
    {
        Play();
        GameData.PowerCount = energy;
        Pause();
        TapInDialog(Dialog.B_retry);
        Assert.Equal(left, GameData.PowerCount);
        Assert.Equal(left, Saved().PowerCount);
        Assert.Equal(next, _k.Host.CurrentScene!.Name);
        Assert.Equal(3, GameData.LevelIndex);
    }

    [Fact]
    public void Menu_leaves_for_the_map_without_the_achievements_and_credits_nothing()
    {
        Play();
        // The flag starts true so that finding it false proves the menu button cleared it, and the
        // score of 500 would show in the saved coins if leaving paid anything.
        GameData.AchievementPanelFlag = true;
        _game.m_score = 500;
        int coins = GameData.CoinCount;
        Pause();
        TapInDialog(Dialog.B_menu);
        Assert.Equal("LevelScene", _k.Host.CurrentScene!.Name);
        Assert.False(GameData.AchievementPanelFlag);
        Assert.Equal(coins, Saved().CoinCount);
    }

    [Fact]
    public void The_switches_show_their_state_and_save_at_once()
    {
        Play();
        Pause();
        PausePanelController d = Dialog;
        // Each pair is the button's circle and the icon on its first child; both names end in 1
        // while the switch is on and in 2 once it is off.
        Assert.Equal(("pause_btn_circle_1", "pause_effectImg_1"), (Sprite(d.B_sound), Sprite(d.B_sound.Child(0))));

        TapInDialog(d.B_sound);
        Assert.Equal(("pause_btn_circle_2", "pause_effectImg_2"), (Sprite(d.B_sound), Sprite(d.B_sound.Child(0))));
        // The dialog is still open here, so the tap itself must have written the save.
        Assert.False(Saved().SoundFlag);
        Assert.False(_game.SoupInBowl.GetComponent<AudioSource>()!.Enabled);

        TapInDialog(d.B_Music);
        Assert.Equal(("pause_btn_circle_2", "pause_musicImg_2"), (Sprite(d.B_Music), Sprite(d.B_Music.Child(0))));
        Assert.False(Saved().MusicFlag);

        TapInDialog(d.B_continue);
        // Continuing normally starts the music again, so this checks that the switch outlasts that
        // restart.
        Assert.False(Music.Enabled);

        // The next opening shows the settings as they are now.
        Pause();
        Assert.Equal(("pause_btn_circle_2", "pause_musicImg_2"), (Sprite(d.B_Music), Sprite(d.B_Music.Child(0))));
    }

    [Fact]
    public void Losing_the_window_focus_pauses_a_running_level_like_the_pause_button()
    {
        Play();
        _k.Seconds(0.1);
        // A running level keeps the host from idling without focus; once the pause has settled,
        // idling is allowed.
        Assert.False(_k.Host.MayIdleWhenUnfocused);
        _k.Host.SetFocused(false);
        Assert.True(_game.PausePanel.ActiveSelf);
        Assert.False(_game.StartFlag);
        _k.Seconds(0.1);
        Assert.True(_k.Host.MayIdleWhenUnfocused);

        // Coming back leaves the dialog for the player to close.
        _k.Host.SetFocused(true);
        _k.Seconds(1);
        Assert.True(_game.PausePanel.ActiveSelf);
        TapInDialog(Dialog.B_continue);
        Assert.True(_game.StartFlag);

        // A closing level has nothing left to pause.
        _game.Clock.SetSecondsLeft(0);
        // With no time and no customer left the level closes, and losing the focus must then leave
        // the pause dialog shut.
        _k.EmptyCounter();
        _k.Seconds(0.1);
        _k.Host.SetFocused(false);
        Assert.False(_game.PausePanel.ActiveSelf);
    }

    /// <summary>
    /// The two ways a player can set a held level or customer going again, each tried after time
    /// has run out.
    /// </summary>
    public enum WayBack
    {
        PauseAndContinue,
        SnackToAHeldCustomer,
    }

    [Theory]
    [InlineData(WayBack.PauseAndContinue)]
    [InlineData(WayBack.SnackToAHeldCustomer)]
    public void After_time_up_nothing_brings_a_further_tick_or_a_new_customer(WayBack way)
    {
        // Opened without Play because the snack must be in place early and only the first
        // customer, who comes after about four seconds, may be there when time ends.
        _game = _k.Open(3).Begin();
        GameData.KitchenUpgrade[(int)KITCHENUPGRADE.Snack] = 1;
        _game.ViewSnack();
        _k.Seconds(4.1);
        _game.Clock.SetSecondsLeft(1);
        _k.Seconds(1.05);
        Assert.True(_game.CloseMissionFlag);
        // A finished clock rests at -1, not 0, so one tick too many would show as -2.
        Assert.Equal(-1, _game.m_time);
        Assert.Equal(1, _game.m_CustomerCount);
        Node first = _game.Counter.At(2)!;

        if (way == WayBack.PauseAndContinue)
        {
            Pause();
            _k.Seconds(2);
            TapInDialog(Dialog.B_continue);
        }
        else
        {
            // The customer is put on hold by hand; tapping the snack and then the customer must
            // clear the flag, which shows that the release really ran.
            first.GetComponent<GuestController>()!.TutFlag = true;
            _k.Tap(_game.tutorialSnackBtn!);
            _k.Tap(first);
            Assert.False(first.GetComponent<GuestController>()!.TutFlag);
        }

        // Long enough for more ticks and arrivals if either had been restarted; the count of 1 and
        // the same node at place 2 rule out a newcomer.
        _k.Seconds(20);
        Assert.False(_game.StartFlag);
        Assert.Equal(-1, _game.m_time);
        Assert.Equal(1, _game.m_CustomerCount);
        Assert.Same(first, _game.Counter.At(2));
    }
}

using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>
/// The player's keys and comfort settings: rebinding never gives a key two jobs or leaves a job
/// without its key, and the settings file beside the save is read strictly — a damaged one plays
/// the defaults and is kept aside, never lost.
/// </summary>
[Collection(GameDataCollection.Name)]
public sealed class PlayerSettingsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ramen-settings-").FullName;

    public void Dispose()
    {
        PlayerSettings.Load(KeyBindings.Defaults(), false, 100, false, false);
        Directory.Delete(_dir, recursive: true);
    }

    [Theory]
    // A free key just takes the job.
    [InlineData(KeyAction.Bucket, 0, Key.B, KeyAction.Bucket, 0, Key.B)]
    // A taken key swaps: W goes to the first button of the middle row, which gave up Q.
    [InlineData(KeyAction.BenchMiddle, 0, Key.W, KeyAction.BenchMiddle, 1, Key.Q)]
    // Across jobs: the yellow soup on 1 leaves U on the bench's first button.
    [InlineData(KeyAction.YellowSoup, 0, Key.D1, KeyAction.BenchTop, 0, Key.U)]
    // A job with two keys keeps the one it is given; the swap takes its first.
    [InlineData(KeyAction.Customer1, 0, Key.D2, KeyAction.BenchTop, 1, Key.F1)]
    public void Rebinding_swaps_a_key_that_had_another_job(KeyAction action, int position, Key key, KeyAction other, int otherPosition, Key otherKey)
    {
        KeyBindings b = KeyBindings.Defaults().Rebind(action, position, key);
        Assert.Null(b.Problem());
        Assert.Equal((action, KeyBindings.IsBenchRow(action) ? position : 0), b.Find(key));
        Key got = KeyBindings.IsBenchRow(other) ? b.BenchKey(other, otherPosition) : b.Of(other)[0];
        Assert.Equal(otherKey, got);
        // Every job the defaults had still has a key.
        foreach (KeyAction a in Enum.GetValues<KeyAction>())
            Assert.NotEmpty(b.Of(a));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Tab)]
    [InlineData(Key.Enter)]
    [InlineData(Key.Up)]
    [InlineData(Key.F11)]
    public void The_focus_back_and_window_keys_are_not_given_away(Key key)
    {
        KeyBindings d = KeyBindings.Defaults();
        Assert.Same(d, d.Rebind(KeyAction.Pause, 0, key));
    }

    [Fact]
    public void The_settings_file_reads_back_what_was_written()
    {
        PlayerSettingsFile.Load(_dir);
        Assert.True(PlayerSettings.Keys.SameAs(KeyBindings.Defaults()));
        PlayerSettings.Load(KeyBindings.Defaults().Rebind(KeyAction.Coins, 0, Key.C), true, 125, true, true);
        PlayerSettingsFile.Save(_dir);
        PlayerSettings.Load(KeyBindings.Defaults(), false, 100, false, false);

        PlayerSettingsFile.Load(_dir);

        Assert.Equal([Key.C], PlayerSettings.Keys.Of(KeyAction.Coins));
        Assert.Equal([Key.F3, Key.Space], PlayerSettings.Keys.Of(KeyAction.Customer3));
        Assert.True(PlayerSettings.ReduceMotion && PlayerSettings.MoodShapes && PlayerSettings.HighContrast);
        Assert.Equal(125, PlayerSettings.TextSize);
        Assert.Equal([PlayerSettingsFile.FileName], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Fact]
    public void An_older_file_without_an_entry_keeps_that_entrys_default()
    {
        File.WriteAllText(Path.Combine(_dir, PlayerSettingsFile.FileName), """{"keys": {"pause": ["o"]}, "textSize": 150}""");
        PlayerSettingsFile.Load(_dir);
        Assert.Equal([Key.O], PlayerSettings.Keys.Of(KeyAction.Pause));
        Assert.Equal([Key.U], PlayerSettings.Keys.Of(KeyAction.YellowSoup));
        Assert.Equal(150, PlayerSettings.TextSize);
        Assert.False(PlayerSettings.ReduceMotion);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{"textSize": 140}""")]
    [InlineData("""{"reduceMotion": "yes"}""")]
    [InlineData("""{"volume": 3}""")]
    [InlineData("""{"keys": {"dance": ["x"]}}""")]
    [InlineData("""{"keys": {"pause": ["shift+p"]}}""")]
    [InlineData("""{"keys": {"pause": ["escape"]}}""")]
    [InlineData("""{"keys": {"pause": ["none"]}}""")]
    [InlineData("""{"keys": {"pause": "p"}}""")]
    [InlineData("""{"keys": {"pause": ["q"]}}""")]
    [InlineData("""{"keys": {"benchTop": ["1","2","3","4","5","6","7","8"]}}""")]
    public void A_damaged_settings_file_plays_the_defaults_and_is_kept_aside(string text)
    {
        string path = Path.Combine(_dir, PlayerSettingsFile.FileName);
        File.WriteAllText(path, text);
        var log = new MemoryLogSink();
        Log.Attach(log);
        try
        {
            PlayerSettings.Load(KeyBindings.Defaults().Rebind(KeyAction.Pause, 0, Key.O), true, 150, true, true);
            PlayerSettingsFile.Load(_dir);
        }
        finally
        {
            Log.Detach(log);
        }

        Assert.True(PlayerSettings.Keys.SameAs(KeyBindings.Defaults()));
        Assert.False(PlayerSettings.ReduceMotion || PlayerSettings.MoodShapes || PlayerSettings.HighContrast);
        Assert.Equal(100, PlayerSettings.TextSize);
        Assert.False(File.Exists(path));
        Assert.Equal(text, File.ReadAllText(path + PlayerSettingsFile.DamagedSuffix));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("settings damaged", StringComparison.Ordinal));
    }
}

/*
 * Exercises GameWorld from the outside: script steps against a loaded scene, the messages of
 * failing steps, the clean-up on Dispose, and the save notice that appears when the disk refuses a
 * write. Both tests change process-wide state through the world, so disposal order matters and the
 * class runs in the serial GameData collection.
 */
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>The gameplay fixture itself: it speaks the script driver's paths, fails with its messages and leaves nothing behind.</summary>
[Collection(GameDataCollection.Name)]
public sealed class GameWorldTests
{
    [Fact]
    public void Steps_read_and_write_like_a_script_and_everything_is_put_back()
    {
        // Taken before the world replaces the random source, so the check after the block can tell
        // that the very same object was put back.
        IRandomSource random = Platform.Random;
        string data;
        using (var world = GameWorld.WithContent())
        {
            data = world.DataDir;
            world.Expect("GameData.RamenList.Count", 82);
            Assert.NotEmpty(GameData.S_gamefood);
            world.Load("LevelScene");
            world.Expect("**/MapBackground.active", true);
            world.Set("GameData.CashCount", "250");
            world.Run("save");
            // The file has to be checked inside the block, because disposing the world deletes its
            // folder.
            Assert.True(File.Exists(world.SaveFile));

            // A failing script line surfaces as an xUnit assertion exception. ThrowsAny accepts
            // derived types, so the test depends on the message only.
            var failure = Assert.ThrowsAny<Exception>(() => world.Expect("GameData.CashCount", 5));
            Assert.Contains("GameData.CashCount expected 5, got 250", failure.Message);
            failure = Assert.ThrowsAny<Exception>(() => world.Tap("**/NoSuchButton"));
            Assert.Contains("no such node", failure.Message);
        }
        Assert.False(Directory.Exists(data));
        Assert.Same(random, Platform.Random);
        Assert.Empty(GameData.RamenList);
        Assert.Equal(0, GameData.CashCount);
    }

    [Fact]
    public void A_save_that_cannot_be_written_shows_a_notice_until_the_next_good_save()
    {
        using var world = new GameWorld();
        world.Load("MenuScene");
        world.Expect("SaveNotice/Strip.active", false);
        // Declared after the world, so it is disposed first and the world cleans up with the
        // failing disk already gone.
        using var disk = new FailingDisk { Refusal = new UnauthorizedAccessException("Access to the path is denied.") };

        world.Run("save\nframes 1");
        world.Expect("SaveNotice/Strip.active", true);
        world.Expect("SaveNotice/Strip/Text:Label.Text", "Progress could not be saved: the data folder cannot be written");
        // It speaks the player's language (the start screen has read the texts).
        world.Run("set GameData.LanguageIndex 1\nframes 1");
        world.Expect("SaveNotice/Strip/Text:Label.Text", "进度未能保存：数据文件夹无法写入");
        Assert.Contains(world.Logged.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("save failed", StringComparison.Ordinal));
        // The notice goes with the player to the next screen, and takes no taps there.
        world.Tap("**/StartBtn");
        world.Expect("SaveNotice/Strip.active", true);

        // With no refusal set, the next save goes through; one frame later the strip must be
        // hidden again.
        disk.Refusal = null;
        world.Run("save\nframes 1");
        world.Expect("SaveNotice/Strip.active", false);
        Assert.True(File.Exists(world.SaveFile));
    }
}

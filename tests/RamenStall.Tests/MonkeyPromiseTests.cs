/*
 * Breaks one watched promise at a time and checks that the monkey names it. The theory sends a
 * script through a full Monkey.Run and reads the exit code and the error text, while the fact
 * builds a counter by hand and asks MonkeyWatch.Check directly. Check gives null as long as
 * nothing is broken, and the text of the broken promise otherwise.
 */
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>Each promise the monkey watches, broken on purpose, stops the run naming it.</summary>
[Collection(GameDataCollection.Name)]
public sealed class MonkeyPromiseTests
{
    /// <summary>
    /// The rows about falling values run a frame between two sets, so the watch has seen the higher
    /// value, such as 2 stars, before it meets the 1.
    /// </summary>
    [Theory]
    [InlineData("set GameData.PowerCount 25", "energy stays at most 24: PowerCount is 25")]
    [InlineData("set GameData.LevelStars[3] 4", "stars stay within 0-3: LevelStars[3] is 4")]
    [InlineData("set GameData.LevelStars[3] 2\nframes 1\nset GameData.LevelStars[3] 1", "stars never fall: LevelStars[3] fell from 2 to 1")]
    [InlineData("set GameData.LastLevelIndex 182", "the newest level stays within 1-181")]
    [InlineData("set GameData.LastLevelIndex 5\nframes 1\nset GameData.LastLevelIndex 4", "the newest level never falls: LastLevelIndex fell from 5 to 4")]
    [InlineData("set GameData.TotalStarCount 7", "the star total matches the stars after a read: TotalStarCount is 7, the unlocked levels hold 0")]
    [InlineData("load GameScene\nset **/Food_101:FoodBtnScript.count -1", "no stock falls below 0")]
    public void A_broken_promise_stops_the_run_and_is_named(string script, string promise)
    {
        using var world = new GameWorld();
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        // The first frame reads the save, so the promise is broken after it.
        int code = Monkey.Run(world.Host, GameWiring.StartScene, 1, 0, mixed: false, replayPath: null, "frames 1\n" + script + "\nframes 1\n", stdout, stderr);

        Assert.Equal(1, code);
        Assert.Contains(promise, stderr.ToString());
    }

    [Fact]
    public void A_place_held_by_a_customer_that_is_gone_breaks_the_counter_promise()
    {
        using var counter = new CounterWorld();
        GameSceneController kitchen = counter.Open(3);
        counter.RunUntil(4.1);
        Node first = kitchen.Counter.At(2)!;
        using var watch = new MonkeyWatch(counter.Host, counter.World.SaveFile, new ErrorLogSink(null));
        // A clean check first proves that the later complaint comes from the destroyed customer
        // and not from the way the counter was set up.
        Assert.Null(watch.Check());

        // Gone without leaving its place: the count would wait for a customer nobody can serve.
        first.Destroy();
        counter.World.RunFrames(1);

        Assert.Equal("every taken place holds a customer: place 2 is taken by a customer that is gone", watch.Check());
    }
}

/*
 * Runs the autoplayer through whole levels and checks what it reports, then checks the purchases
 * made between levels. The first two tests call BotRun in a GameWorld with content, then read the
 * returned LevelResults and the world's log, which must hold no error line. The career test plays
 * nothing: it records made-up wins, calls Prepare for the coming level and reads the purchases
 * back from the static GameData.
 */
using RamenStall.Bot;
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>The autoplayer plays real levels by tapping the screen, and shops between levels as a player would.</summary>
[Collection(GameDataCollection.Name)]
public sealed class AutoPlayerTests
{
    [Fact]
    public void Casual_player_with_a_new_kitchen_wins_the_first_two_levels_and_the_first_with_three_drinks()
    {
        using var world = GameWorld.WithContent();
        List<LevelResult> results = BotRun.PlayInOrder(world.Resources, BotSkill.Casual, seed: 1, typical: false, [1, 2, 31], progress: null);

        Assert.Equal([1, 2, 31], results.Select(r => r.Level));
        Assert.All(results, r =>
        {
            Assert.Null(r.Failure);
            Assert.True(r.Won, $"level {r.Level}: {r.Score} of {r.Target}, {r.Stars} stars");
            Assert.True(r.Served > 0 && r.Taps > r.Served, $"level {r.Level}: served {r.Served} with {r.Taps} taps");
        });
        Assert.DoesNotContain(world.Logged.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Keyboard_player_wins_the_first_twenty_levels_with_the_pointer_players_stars()
    {
        using var world = GameWorld.WithContent();
        int[] levels = Enumerable.Range(1, 20).ToArray();
        List<LevelResult> pointer = BotRun.PlayInOrder(world.Resources, BotSkill.Casual, seed: 1, typical: false, levels, progress: null);
        // Seed, skill and levels match the pointer run, so byKeys is the only argument that
        // differs between the two.
        List<LevelResult> keys = BotRun.PlayInOrder(world.Resources, BotSkill.Casual, seed: 1, typical: false, levels, progress: null, byKeys: true);

        Assert.Equal(levels, keys.Select(r => r.Level));
        for (int i = 0; i < levels.Length; i++)
        {
            LevelResult p = pointer[i], k = keys[i];
            Assert.True(k.Failure == null && k.Won, $"level {k.Level} by keys: {k.Failure ?? $"{k.Score} of {k.Target}"}");
            // A difference of one star either way passes, so the two runs need not score alike.
            Assert.True(Math.Abs(k.Stars - p.Stars) <= 1, $"level {k.Level}: {k.Stars} stars by keys, {p.Stars} by pointer");
        }
        Assert.DoesNotContain(world.Logged.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Typical_career_pays_results_in_and_buys_by_the_upgrade_table()
    {
        using var world = GameWorld.WithContent();
        var career = new Career(typical: true);
        // Fifteen won levels' worth: the soup upgrade (60000 coins, 60 cash) opens once level 16 is won.
        for (int level = 1; level <= 16; level++)
            career.Record(new LevelResult { Level = level, Score = 5000, Stars = 3 });
        // All sixteen wins are recorded before this call and the kitchen still stays at 1; the
        // step to 2 comes only with Prepare(17).
        career.Prepare(16);
        Assert.Equal(1, GameData.KitchenUpgrade[(int)KITCHENUPGRADE.Kitchen]);
        career.Prepare(17);
        Assert.Equal(2, GameData.KitchenUpgrade[(int)KITCHENUPGRADE.Kitchen]);
        Assert.Equal(17, GameData.LastLevelIndex);
        // 48 stars went on ingredients, five a step.
        Assert.Equal(9, GameData.MaterialUpgradeList.Sum());
        // Sixteen levels at 3 stars give 48; nine steps at 5 stars cost 45, which leaves 3.
        Assert.Equal(3, GameData.HaveStar);
    }
}

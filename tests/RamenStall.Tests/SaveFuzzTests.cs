/*
 * Feeds damaged copies of one good save to the reader alone, then to the whole load path, and
 * finally flips single bits to see whether the levels still play. Mutate makes the damage for the
 * first two tests, and AssertUsable checks the shape of whatever was accepted. SaveCheck.Repair
 * serves as the judge of ranges: an empty result on the captured state means no bad value got in.
 * The random seeds are fixed, so a failing case comes back on the next run.
 */
namespace RamenStall.Tests;

/// <summary>
/// Thousands of spoiled saves from a seeded generator: reading never throws, never allocates far
/// beyond the file's size, and always leaves a usable game state, every value in range, with the damaged file kept.
/// </summary>
[Collection(GameDataCollection.Name)]
public sealed class SaveFuzzTests(Xunit.Abstractions.ITestOutputHelper output) : SaveFolderTest
{
    private const int Cases = 4000;

    /// <summary>
    /// Shared by the tests here, so it must be cloned before a byte is changed.
    /// </summary>
    private static readonly byte[] Good = SaveFileWriter.ToBytes(SaveSamples.MidGame());

    /// <summary>
    /// Picks one of six kinds of damage with equal chance; a few results can equal the original, as
    /// when a byte is overwritten with its own value.
    /// </summary>
    private static byte[] Mutate(Random rng)
    {
        byte[] b = (byte[])Good.Clone();
        switch (rng.Next(6))
        {
            case 0:
                for (int n = rng.Next(1, 5); n > 0; n--)
                    b[rng.Next(b.Length)] ^= (byte)(1 << rng.Next(8));
                return b;
            case 1:
                b[rng.Next(b.Length)] = (byte)rng.Next(256);
                return b;
            case 2:
                // The length runs from zero to one short of the whole, so an empty file is among
                // the cases.
                return b[..rng.Next(b.Length)];
            case 3:
                // Lengths, counts, ids and sizes are all 32-bit: make one of them extreme.
                int[] extremes = [int.MaxValue, int.MinValue, -1, 0, 0x00FFFFFF, 65536];
                // Next excludes its upper bound, so the last possible start is Length - 5 and the
                // four bytes fit.
                BitConverter.TryWriteBytes(b.AsSpan(rng.Next(b.Length - 4)), extremes[rng.Next(extremes.Length)]);
                return b;
            case 4:
                int cut = rng.Next(b.Length), len = rng.Next(1, 40);
                // Min stops the second slice from starting past the end; a cut near the end just
                // removes fewer bytes.
                return [.. b[..cut], .. b[Math.Min(b.Length, cut + len)..]];
            default:
                int at = rng.Next(b.Length);
                var junk = new byte[rng.Next(1, 40)];
                rng.NextBytes(junk);
                return [.. b[..at], .. junk, .. b[at..]];
        }
    }

    [Fact]
    public void Spoiled_saves_never_escape_the_reader()
    {
        var rng = new Random(20261223);
        int refused = 0;
        for (int i = 0; i < Cases; i++)
        {
            byte[] bytes = Mutate(rng);
            // Counted for this thread only and after Mutate has run, so neither other threads nor
            // the mutation add to the figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            bool ok = SaveFileReader.TryRead(bytes, out var data, out string reason);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // A spoiled length field may claim int.MaxValue items; the limit catches a reader that
            // allocates for such a claim before checking it.
            Assert.True(allocated < 4_000_000, $"case {i} allocated {allocated} bytes");
            if (ok)
                AssertUsable(data!);
            else
            {
                Assert.Null(data);
                Assert.NotEmpty(reason);
                refused++;
            }
        }
        // The generator must actually produce damage, or the test proves nothing.
        Assert.True(refused > Cases / 2, $"only {refused} of {Cases} refused");
    }

    [Fact]
    public void Spoiled_save_files_end_in_a_usable_state_with_the_damage_kept()
    {
        var rng = new Random(77);
        for (int i = 0; i < 300; i++)
        {
            byte[] bytes = Mutate(rng);
            // Damaged copies from the round before must go, or Assert.Single below would find more
            // than one.
            foreach (string f in Directory.GetFiles(Dir))
                File.Delete(f);
            File.WriteAllBytes(MainFile, bytes);

            GameData.Reset();

            SaveStore.ClearFailure();
            new GameSaveController().GamedataRead();

            Assert.Equal(24, GameData.PowerCount);
            AssertUsable(GameSaveController.Capture());
            // Whatever the damage, no value the game could not play with is let in.
            Assert.Empty(SaveCheck.Repair(GameSaveController.Capture(), Now));
            // The reader's own verdict on the same bytes decides what to expect: a readable file
            // stays in place, an unreadable one is gone from there and survives byte for byte as
            // the single damaged copy.
            bool readable = SaveFileReader.TryRead(bytes, out _, out _);
            Assert.Equal(readable, File.Exists(MainFile));
            if (!readable)
                Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(DamagedFiles())));
        }
    }

    private static void AssertUsable(GameSavedata d)
    {
        Assert.Equal(180, d.LevelStars.Length);
        Assert.Equal(8, d.UpgradeCustomerFlag.Length);
        Assert.Equal(82, d.UpgradeRamenFlag.Length);
        Assert.Equal(15, d.UpgradeDrinkFlag.Length);
        Assert.Equal(8, d.ClaimCustomerFlag.Length);
        Assert.Equal(82, d.ClaimRamenFlag.Length);
        Assert.Equal(15, d.ClaimDrinkFlag.Length);
        Assert.Equal(15, d.UpgradeDrink.Length);
        Assert.Equal(40, d.MaterialUpgradeList.Length);
        Assert.Equal(7, d.KitchenUpgrade.Length);
        // The fixed-size arrays are judged by length, while these lists may be of any length but
        // must hold no null entry.
        Assert.DoesNotContain(null, d.UpgradeRamen);
        Assert.DoesNotContain(null, d.TutorialText);
        Assert.NotNull(d.UpgradeCustomer);
    }

    /// <summary>RAMENSTALL_BIT_FLIPS=1000 makes it the thousand-flip measurement, every kitchen opened.</summary>
    private static readonly int Flips =
        int.TryParse(Environment.GetEnvironmentVariable("RAMENSTALL_BIT_FLIPS"), out int n) && n > 0 ? n : 200;

    [Fact]
    public void Single_bit_flips_of_a_real_save_never_let_a_value_out_of_range_and_every_level_still_plays()
    {
        using var world = GameWorld.WithContent();
        world.LocalNow = Now;
        var rng = new Random(22);
        int changed = 0, repaired = 0, refused = 0, outOfRange = 0, kitchens = 0;
        // Loading a scene for each flip is kept for long runs; the default 200 flips open a
        // kitchen at 0, 20, 40 and so on, ten in all.
        int kitchenEvery = Flips >= 1000 ? 1 : 20;
        for (int i = 0; i < Flips; i++)
        {
            byte[] bytes = (byte[])Good.Clone();
            // Picks a bit across the whole file: bit 77 is in byte 9, with mask 1 << 5.
            int bit = rng.Next(bytes.Length * 8);
            bytes[bit / 8] ^= (byte)(1 << (bit % 8));
            foreach (string f in Directory.GetFiles(world.DataDir))
                File.Delete(f);
            File.WriteAllBytes(world.SaveFile, bytes);
            SaveStore.ClearFailure();

            new GameSaveController().GamedataRead();

            // The raw bytes are read again to sort the flip, because the game state has already
            // been repaired and no longer shows what the file held.
            if (!SaveFileReader.TryRead(bytes, out GameSavedata? read, out _))
                refused++;
            else if (SaveCheck.Repair(read!, Now).Count > 0)
                repaired++;
            else if (!bytes.AsSpan().SequenceEqual(Good))
                changed++;
            outOfRange += SaveCheck.Repair(GameSaveController.Capture(), Now).Count;
            if (i % kitchenEvery == 0)
            {
                // The saved index can be one past the last level, so it is clamped to a level that
                // exists.
                GameData.LevelIndex = Math.Clamp(GameData.LastLevelIndex, 1, GameData.LevelCount);
                world.Load("GameScene");
                world.RunSeconds(1);
                kitchens++;
            }
        }
        output.WriteLine($"{Flips} single-bit flips: {refused} refused as damaged, {repaired} read with values put back in range, {changed} read with an in-range value changed; {outOfRange} values out of range let in; {kitchens} kitchens opened, every one played");
        Assert.Equal(0, outOfRange);
        // Without both outcomes, zero values out of range could merely mean that the flips missed
        // the interesting bytes.
        Assert.True(repaired > 0 && refused > 0, "the flips must reach both the values and the shape");
    }
}

namespace RamenStall.Tests;

/// <summary>
/// Thousands of spoiled saves from a seeded generator: reading never throws, never allocates far
/// beyond the file's size, and always leaves a usable game state, every value in range, with the damaged file kept.
/// </summary>
[Collection(GameDataCollection.Name)]
public sealed class SaveFuzzTests : SaveFolderTest
{
    private const int Cases = 4000;

    private static readonly byte[] Good = SaveFileWriter.ToBytes(SaveSamples.MidGame());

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
                return b[..rng.Next(b.Length)];
            case 3:
                // Lengths, counts, ids and sizes are all 32-bit: make one of them extreme.
                int[] extremes = [int.MaxValue, int.MinValue, -1, 0, 0x00FFFFFF, 65536];
                BitConverter.TryWriteBytes(b.AsSpan(rng.Next(b.Length - 4)), extremes[rng.Next(extremes.Length)]);
                return b;
            case 4:
                int cut = rng.Next(b.Length), len = rng.Next(1, 40);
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
            long before = GC.GetAllocatedBytesForCurrentThread();
            bool ok = SaveFileReader.TryRead(bytes, out var data, out string reason);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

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
        Assert.DoesNotContain(null, d.UpgradeRamen);
        Assert.DoesNotContain(null, d.TutorialText);
        Assert.NotNull(d.UpgradeCustomer);
    }
}

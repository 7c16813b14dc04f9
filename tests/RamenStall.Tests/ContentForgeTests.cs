/*
 * Runs the content generator into a temporary folder and compares each file it reports as written
 * with the file of the same name in the repository's Data folder. The design check must come back
 * empty first, and the temporary folder is deleted even when a comparison fails.
 */
namespace RamenStall.Tests;

/// <summary>The committed tables are exactly what the content source generates.</summary>
public sealed class ContentForgeTests
{
    [Fact]
    public void Regenerating_gives_the_committed_files_byte_for_byte()
    {
        string dir = Directory.CreateTempSubdirectory("ramen-forge-").FullName;
        try
        {
            Assert.Empty(ContentForge.DesignCheck.Problems());
            var writer = new ContentForge.TableWriter(dir);
            writer.WriteAll();
            string committed = Path.Combine(ContentFixture.RepositoryAssets().Root, "Data");
            foreach (string file in writer.Written)
            {
                string name = Path.GetFileName(file);
                Assert.True(File.ReadAllBytes(file).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(committed, name))),
                    $"{name} differs from the generator's output: run dotnet run --project tools/ContentForge");
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}

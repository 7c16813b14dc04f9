/*
 * Renders the whole art plan into a temporary folder and compares each file written there, byte
 * for byte, with the one at the same relative path under assets. The comparison runs from fresh to
 * committed only, so a committed file that the generator no longer writes goes unnoticed. The
 * temporary folder is deleted whether the test passes or fails.
 */
using ArtForge;

namespace ArtForge.Tests;

/// <summary>The pictures in assets/ are what the generator draws now: a painter or a table changed
/// without regenerating leaves stale art, and this says which files to regenerate.</summary>
public class CommittedArtTests
{
    [Fact]
    public void Committed_art_matches_a_fresh_run()
    {
        string root = RepoRoot.Find();
        string assets = Path.Combine(root, "assets");
        // Set before rendering, so that word pictures are drawn with the repository's own fonts.
        TextArt.FontFolder = Path.Combine(assets, "fonts");
        string fresh = Directory.CreateTempSubdirectory("artforge-").FullName;
        try
        {
            var rendered = Renderer.RenderAll(ArtPlan.Collect(null));
            var output = new OutputWriter(fresh);
            foreach (var sheet in rendered.Sheets)
                output.WriteSheet(sheet);
            foreach (var picture in rendered.Pictures)
                output.WritePicture(picture);

            var stale = new List<string>();
            foreach (string f in Directory.EnumerateFiles(fresh, "*", SearchOption.AllDirectories))
            {
                string rel = Path.GetRelativePath(fresh, f);
                string committed = Path.Combine(assets, rel);
                if (!File.Exists(committed) || !File.ReadAllBytes(committed).AsSpan().SequenceEqual(File.ReadAllBytes(f)))
                    stale.Add(rel);
            }
            // Names at most 20 stale files, which keeps the message readable when a shared painter
            // changes.
            Assert.True(stale.Count == 0, "regenerate with `dotnet run --project tools/ArtForge`: " + string.Join(", ", stale.Take(20)));
        }
        finally
        {
            Directory.Delete(fresh, recursive: true);
        }
    }
}

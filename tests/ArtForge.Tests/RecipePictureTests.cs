using ArtForge;
using SkiaSharp;

namespace ArtForge.Tests;

/// <summary>A customer's order is read from the ramen picture in its bubble, so every two recipe
/// pictures must differ plainly at the size the bubble shows them.</summary>
public class RecipePictureTests
{
    /// <summary>The bubble shows the ramen picture this many units wide, on its cream paper.</summary>
    private const int BubbleWidth = 110;

    /// <summary>Mean absolute difference per colour channel (0–255) that two orders need to be told
    /// apart at a glance.</summary>
    private const double Distinct = 7.0;

    [Fact]
    public void Every_two_recipe_pictures_differ_plainly_at_bubble_size()
    {
        string dir = Path.Combine(RepoRoot.Find(), "assets", "Image", "Addresources", "public_ramen");
        // "rslm<group>_10<recipe>": two digits of recipe; the failed ramen of each group is "_10000".
        var pictures = Directory.GetFiles(dir, "rslm?_10??.png")
            .Select(f => (Recipe: Path.GetFileNameWithoutExtension(f)[^2..], Pixels: AtBubbleSize(f)))
            .OrderBy(p => p.Recipe, StringComparer.Ordinal)
            .ToList();
        Assert.Equal(82, pictures.Count);

        var closest = (Distance: double.MaxValue, A: "", B: "");
        for (int i = 0; i < pictures.Count; i++)
            for (int j = i + 1; j < pictures.Count; j++)
            {
                double d = Difference(pictures[i].Pixels, pictures[j].Pixels);
                if (d < closest.Distance) closest = (d, pictures[i].Recipe, pictures[j].Recipe);
            }
        Assert.True(closest.Distance >= Distinct,
            $"recipes {closest.A} and {closest.B} differ by only {closest.Distance:F2} at bubble size (at least {Distinct} needed)");
    }

    /// <summary>The picture as the bubble shows it: scaled to the bubble's width with mipmapped
    /// filtering (each pixel the average of the ones it covers), over the bubble's paper.</summary>
    private static byte[] AtBubbleSize(string path)
    {
        using var source = SKBitmap.Decode(path) ?? throw new FileNotFoundException("no recipe picture", path);
        int h = (int)MathF.Round(source.Height * BubbleWidth / (float)source.Width);
        using var target = new SKBitmap(new SKImageInfo(BubbleWidth, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(target))
        using (var image = SKImage.FromBitmap(source))
        {
            canvas.Clear(Palette.Panel);
            canvas.DrawImage(image, new SKRect(0, 0, BubbleWidth, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        return Pixels(BubbleWidth, h, target.GetPixel);
    }

    private static byte[] Pixels(int w, int h, Func<int, int, SKColor> at)
    {
        var rgb = new byte[w * h * 3];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var c = at(x, y);
                int k = (y * w + x) * 3;
                (rgb[k], rgb[k + 1], rgb[k + 2]) = (c.Red, c.Green, c.Blue);
            }
        return rgb;
    }

    private static double Difference(byte[] a, byte[] b)
    {
        long sum = 0;
        for (int k = 0; k < a.Length; k++) sum += Math.Abs(a[k] - b[k]);
        return sum / (double)a.Length;
    }
}

using SkiaSharp;

namespace ArtForge;

/// <summary>A sprite drawn into its own bitmap, before packing.</summary>
public sealed record RenderedSprite(SpriteJob Job, SKBitmap Bitmap);

public sealed record RenderedSheet(string ResourcePath, IReadOnlyList<RenderedSprite> Sprites);

public sealed record RenderedPicture(string ResourcePath, SKBitmap Bitmap)
{
    /// <summary>The icon's images, largest first as asked (none when the picture has no icon).</summary>
    public IReadOnlyList<SKBitmap> IconImages { get; init; } = [];
}

public sealed record RenderedArt(IReadOnlyList<RenderedSheet> Sheets, IReadOnlyList<RenderedPicture> Pictures);

/// <summary>Runs every draw call. Each job draws into its own bitmap, so they can run in parallel
/// and still give the same pixels as a serial run.</summary>
public static class Renderer
{
    // The machine is shared; half the cores keeps a full run well under a minute.
    private static readonly ParallelOptions Options = new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };

    public static RenderedArt RenderAll(ArtPlan plan)
    {
        var flat = new List<(int Sheet, int Index, SpriteJob Job)>();
        for (var s = 0; s < plan.Sheets.Count; s++)
            for (var i = 0; i < plan.Sheets[s].Sprites.Count; i++)
                flat.Add((s, i, plan.Sheets[s].Sprites[i]));

        var spriteBitmaps = new SKBitmap[flat.Count];
        Parallel.For(0, flat.Count, Options, k =>
        {
            var job = flat[k].Job;
            spriteBitmaps[k] = Draw(job.Width, job.Height, job.Draw, $"{plan.Sheets[flat[k].Sheet].ResourcePath}/{job.Name}");
        });

        var pictureBitmaps = new SKBitmap[plan.Pictures.Count];
        Parallel.For(0, plan.Pictures.Count, Options, k =>
        {
            var p = plan.Pictures[k];
            pictureBitmaps[k] = Draw(p.Width, p.Height, p.Draw, p.ResourcePath);
        });

        var sheets = new List<RenderedSheet>();
        var cursor = 0;
        foreach (var sheet in plan.Sheets)
        {
            var sprites = new List<RenderedSprite>();
            foreach (var job in sheet.Sprites)
                sprites.Add(new RenderedSprite(job, spriteBitmaps[cursor++]));
            sheets.Add(new RenderedSheet(sheet.ResourcePath, sprites));
        }
        var pictures = plan.Pictures.Select((p, k) => new RenderedPicture(p.ResourcePath, pictureBitmaps[k])
        {
            IconImages = p.IconSizes.Select(size => Draw(size, size, c =>
            {
                c.Scale(size / (float)p.Width, size / (float)p.Height);
                p.Draw(c);
            }, $"{p.ResourcePath} at {size} px")).ToList(),
        }).ToList();
        return new RenderedArt(sheets, pictures);
    }

    public static SKBitmap Draw(int width, int height, Action<SKCanvas> draw, string what)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        try
        {
            draw(canvas);
        }
        catch (Exception e)
        {
            throw new InvalidOperationException($"drawing {what} failed: {e.Message}", e);
        }
        canvas.Flush();
        return bitmap;
    }
}

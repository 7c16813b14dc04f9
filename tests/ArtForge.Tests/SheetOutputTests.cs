/*
 * Follows sprites from packing to the finished atlas and its JSON manifest. The first test checks
 * the packer's placements alone; the others render small jobs, compose them in memory and read
 * both results back, using the manifest's coordinates to find pixels in the decoded page. Plain
 * colours make a misplaced sprite show up as a wrong pixel. Manifest entries are matched to jobs
 * by index, so the order of the jobs is part of what is tested.
 */
using System.Text.Json;
using ArtForge;
using SkiaSharp;

namespace ArtForge.Tests;

public class SheetOutputTests
{
    [Theory]
    [InlineData(new[] { 10, 10 })]
    [InlineData(new[] { 640, 1136, 640, 1136 })]
    [InlineData(new[] { 30, 200, 200, 30, 1, 1, 90, 90, 90, 91, 4000, 5 })]
    public void Packed_sprites_and_their_edges_never_overlap_and_stay_inside(int[] dims)
    {
        // Reads the flat list as width and height pairs: 30, 200, 200, 30 means a 30x200 sprite
        // and a 200x30 one.
        var sizes = Enumerable.Range(0, dims.Length / 2).Select(i => (dims[2 * i], dims[2 * i + 1])).ToList();
        var (w, h, places) = SheetPacker.Pack(sizes);
        // Each rectangle is grown by one pixel on every side, the room taken by the copied edge. A
        // 10x10 sprite placed at (1, 1) covers 0 to 12, so a placement at 0 would fall outside the
        // page.
        var rects = places.Select((p, i) => SKRectI.Create(p.X - 1, p.Y - 1, sizes[i].Item1 + 2, sizes[i].Item2 + 2)).ToList();
        foreach (var r in rects)
            Assert.True(r.Left >= 0 && r.Top >= 0 && r.Right <= w && r.Bottom <= h, $"{r} outside {w}x{h}");
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
                Assert.False(SKRectI.Intersect(rects[i], rects[j]) is { IsEmpty: false }, $"{i} and {j} overlap");
    }

    [Fact]
    public void Manifest_lists_sprites_in_job_order_and_the_atlas_holds_their_pixels()
    {
        SpriteJob Solid(string name, int w, int h, SKColor color) => new(name, w, h, c => c.Clear(color));
        var jobs = new[]
        {
            Solid("small", 4, 3, SKColors.Red),
            Solid("tall", 5, 20, SKColors.Lime) with { Pivot = (0.5f, 0f) },
            Solid("wide", 30, 6, SKColors.Blue) with { Border = (2, 1, 2, 1) },
        };
        var sheet = new RenderedSheet("Image/test", jobs.Select(j => new RenderedSprite(j, Renderer.Draw(j.Width, j.Height, j.Draw, j.Name))).ToList());

        var (pages, json) = OutputWriter.Compose(sheet);
        // Composing the same sheet twice must give identical bytes, because the committed art is
        // compared byte for byte with a fresh run.
        var again = OutputWriter.Compose(sheet);
        var png = Assert.Single(pages).Png;
        Assert.Equal(png, Assert.Single(again.Pages).Png);
        Assert.Equal(json, again.Json);

        using var doc = JsonDocument.Parse(json);
        Assert.Equal("test.png", doc.RootElement.GetProperty("texture").GetString());
        var sprites = doc.RootElement.GetProperty("sprites").EnumerateArray().ToList();
        Assert.Equal(["small", "tall", "wide"], sprites.Select(s => s.GetProperty("name").GetString()));
        // A job that sets no pivot gets no pivot entry in the manifest.
        Assert.False(sprites[0].TryGetProperty("pivot", out _));
        Assert.Equal([0.5, 0.0], sprites[1].GetProperty("pivot").EnumerateArray().Select(e => e.GetDouble()));
        Assert.Equal([2, 1, 2, 1], sprites[2].GetProperty("border").EnumerateArray().Select(e => e.GetInt32()));

        using var atlas = SKBitmap.Decode(png);
        var expected = new[] { SKColors.Red, SKColors.Lime, SKColors.Blue };
        for (var i = 0; i < sprites.Count; i++)
        {
            int x = sprites[i].GetProperty("x").GetInt32(), y = sprites[i].GetProperty("y").GetInt32();
            int w = sprites[i].GetProperty("w").GetInt32(), hh = sprites[i].GetProperty("h").GetInt32();
            Assert.Equal((jobs[i].Width, jobs[i].Height), (w, hh));
            // Inside, and the one-pixel copy of the edge around it.
            foreach (var (px, py) in new[] { (x, y), (x + w - 1, y + hh - 1), (x - 1, y - 1), (x + w, y + hh), (x + w, y) })
                Assert.Equal(expected[i], atlas.GetPixel(px, py));
        }
    }

    [Fact]
    public void Sprites_on_pages_land_on_their_own_picture_and_a_lone_sprite_page_is_that_sprite()
    {
        SpriteJob Solid(string name, int w, int h, SKColor color, int page) => new(name, w, h, c => c.Clear(color)) { Page = page };
        var jobs = new[]
        {
            Solid("a", 4, 3, SKColors.Red, 0),
            Solid("wide", 30, 20, SKColors.Blue, 1),
            Solid("b", 5, 5, SKColors.Lime, 0),
        };
        var sheet = new RenderedSheet("Image/paged", jobs.Select(j => new RenderedSprite(j, Renderer.Draw(j.Width, j.Height, j.Draw, j.Name))).ToList());

        var (pages, json) = OutputWriter.Compose(sheet);

        Assert.Equal(["paged.png", "paged-page2.png"], pages.Select(p => p.File));
        using var doc = JsonDocument.Parse(json);
        // A sheet with several pages lists them under "textures" and leaves out the single
        // "texture" entry.
        Assert.False(doc.RootElement.TryGetProperty("texture", out _));
        Assert.Equal(["paged.png", "paged-page2.png"], doc.RootElement.GetProperty("textures").EnumerateArray().Select(e => e.GetString()));
        var sprites = doc.RootElement.GetProperty("sprites").EnumerateArray().ToList();
        Assert.Equal(["a", "wide", "b"], sprites.Select(s => s.GetProperty("name").GetString()));
        // A missing page entry counts as page 0.
        Assert.Equal([0, 1, 0], sprites.Select(s => s.TryGetProperty("page", out var p) ? p.GetInt32() : 0));
        for (var i = 0; i < sprites.Count; i++)
        {
            // The page is picked by the job's own number, so a sprite drawn on the wrong picture
            // shows the wrong colour.
            using var page = SKBitmap.Decode(pages[jobs[i].Page].Png);
            Assert.Equal(jobs[i].Name == "a" ? SKColors.Red : jobs[i].Name == "b" ? SKColors.Lime : SKColors.Blue,
                page.GetPixel(sprites[i].GetProperty("x").GetInt32(), sprites[i].GetProperty("y").GetInt32()));
        }
        using var lone = SKBitmap.Decode(pages[1].Png);
        // The page is exactly 30x20: a sprite alone on its page gets no copied edge around it.
        Assert.Equal((30, 20), (lone.Width, lone.Height));
    }

    [Fact]
    public void A_trimmed_sprite_stores_what_it_draws_with_a_clear_pixel_around_and_names_its_frame()
    {
        // The ink covers x 5 to 7 and y 4 to 5 of a 20x16 frame.
        var dot = new SpriteJob("dot", 20, 16, c => c.DrawRect(SKRect.Create(5, 4, 3, 2), new SKPaint { Color = SKColors.Red })) { Trim = true };
        var sheet = new RenderedSheet("Image/dot", [new RenderedSprite(dot, Renderer.Draw(dot.Width, dot.Height, dot.Draw, dot.Name))]);

        var (pages, json) = OutputWriter.Compose(sheet);

        using var doc = JsonDocument.Parse(json);
        var s = doc.RootElement.GetProperty("sprites")[0];
        // The 3x2 ink plus one clear pixel on each side is stored as 5x4.
        Assert.Equal((5, 4), (s.GetProperty("w").GetInt32(), s.GetProperty("h").GetInt32()));
        // The trim entry holds the stored part's corner in the frame, (5 - 1, 4 - 1), then the
        // full frame size, 20 by 16.
        Assert.Equal([4, 3, 20, 16], s.GetProperty("trim").EnumerateArray().Select(e => e.GetInt32()));
        using var page = SKBitmap.Decode(Assert.Single(pages).Png);
        int x = s.GetProperty("x").GetInt32(), y = s.GetProperty("y").GetInt32();
        // The clear border puts the first inked pixel one step in from the stored corner, and the
        // corner itself must stay transparent.
        Assert.Equal(SKColors.Red, page.GetPixel(x + 1, y + 1));
        Assert.Equal(0, page.GetPixel(x, y).Alpha);
    }
}

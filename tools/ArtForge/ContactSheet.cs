/*
 * Lays rendered art out on labelled pages for looking over by eye and writes them as PNG files.
 * WriteAll makes one set of pages per sheet and one per picture folder, handing each to
 * WritePages. That measures the cells, places them in rows and pages, and only then draws, since
 * the heading and file name depend on the final page count. The art's bitmaps are only read and
 * are not disposed here.
 */
using SkiaSharp;

namespace ArtForge;

/// <summary>Review pages: every sprite of a sheet on a checkerboard with its name under it, and
/// the lone pictures of each folder the same way. Large pictures are shown scaled down.</summary>
public static class ContactSheet
{
    private const int PageWidth = 1400;
    private const int MaxPageHeight = 4000;
    private const int MaxCell = 320;
    private const int LabelHeight = 20;
    private const int Pad = 10;
    private static readonly WordStyle Caption = WordStyle.Small.Sized(13);

    /// <summary>
    /// Returns the number of page files written, not the number of sprites shown.
    /// </summary>
    public static int WriteAll(RenderedArt art, string dir)
    {
        Directory.CreateDirectory(dir);
        var written = 0;
        foreach (var sheet in art.Sheets)
            written += WritePages(dir, sheet.ResourcePath, sheet.Sprites.Select(s => (s.Job.Name, s.Bitmap)).ToList());
        foreach (var group in art.Pictures.GroupBy(p => System.IO.Path.GetDirectoryName(p.ResourcePath) ?? ""))
            written += WritePages(dir, group.Key + "/(pictures)", group.Select(p => (System.IO.Path.GetFileName(p.ResourcePath), p.Bitmap)).ToList());
        return written;
    }

    /// <summary>
    /// Items keep their given order. An empty list makes no page, writes no file and returns 0.
    /// </summary>
    private static int WritePages(string dir, string title, IReadOnlyList<(string Name, SKBitmap Bitmap)> items)
    {
        var cells = items.Select(i =>
        {
            // Shrinks so that the longer side fits MaxCell and never enlarges: 640x480 gets scale
            // 0.5 and is shown at 320x240, with its true size added to the label, while 100x50
            // stays as it is.
            var scale = MathF.Min(1f, (float)MaxCell / MathF.Max(i.Bitmap.Width, i.Bitmap.Height));
            var w = (int)MathF.Ceiling(i.Bitmap.Width * scale);
            var h = (int)MathF.Ceiling(i.Bitmap.Height * scale);
            var label = scale < 1f ? $"{i.Name} ({i.Bitmap.Width}x{i.Bitmap.Height})" : i.Name;
            var textW = TextArt.Measure(label, Lang.English, Caption).Width;
            // A cell is as wide as its picture or its label, whichever is wider, but a label
            // widens it to MaxCell at most. Both measures include the gap to the next cell.
            return (label, i.Bitmap, scale, w, h, cw: Math.Max(w, Math.Min(textW, MaxCell)) + Pad, ch: h + LabelHeight + Pad);
        }).ToList();

        // Lay cells out in rows, then cut rows into pages.
        var pages = new List<List<(int X, int Y, int Index)>>();
        // Each entry is a cell's left, top and index into cells. Here y starts at 40 to leave room
        // for the heading, and row is the height of the tallest cell so far in the current row.
        var page = new List<(int, int, int)>();
        int x = Pad, y = 40, row = 0;
        for (var k = 0; k < cells.Count; k++)
        {
            var cell = cells[k];
            // With cells 330 wide, four fit at x 10, 340, 670 and 1000; a fifth would end at 1660,
            // past 1400, and starts a new row.
            if (x + cell.cw > PageWidth)
            {
                x = Pad;
                y += row;
                row = 0;
            }
            // Tested after the row wrap, so y is already that of the row the cell will stand in. A
            // tall cell can also break the page in the middle of a row. The count check prevents
            // an empty page.
            if (y + cell.ch > MaxPageHeight && page.Count > 0)
            {
                pages.Add(page);
                page = [];
                x = Pad;
                y = 40;
                row = 0;
            }
            page.Add((x, y, k));
            x += cell.cw;
            row = Math.Max(row, cell.ch);
        }
        if (page.Count > 0)
            pages.Add(page);

        // Slashes would otherwise be read as folders: sheet a/b becomes a_b.png, or a_b_1.png,
        // a_b_2.png and so on when there are several pages.
        var baseName = title.Replace('/', '_').Replace('(', '_').Replace(')', '_').Trim('_');
        for (var p = 0; p < pages.Count; p++)
        {
            // The page is only as tall as its lowest cell needs: a single picture 100 high takes
            // 40 + 130 + 10 = 180 pixels.
            var height = pages[p].Max(c => c.Y + cells[c.Index].ch) + Pad;
            using var bitmap = new SKBitmap(new SKImageInfo(PageWidth, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(new SKColor(0xFF, 0xFA, 0xF0));
                var heading = pages.Count > 1 ? $"{title}  ({p + 1}/{pages.Count})" : title;
                TextArt.DrawWord(canvas, heading, Lang.English, new SKRect(Pad, 4, PageWidth - Pad, 34), WordStyle.Label);
                foreach (var (cx, cy, index) in pages[p])
                {
                    var cell = cells[index];
                    var dest = SKRect.Create(cx, cy, cell.w, cell.h);
                    Checker(canvas, dest);
                    using (var image = SKImage.FromBitmap(cell.Bitmap))
                        canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                    using var frame = Ink.Stroke(new SKColor(0xD0, 0x60, 0x60, 0x80), 1);
                    canvas.DrawRect(dest, frame);
                    TextArt.DrawWord(canvas, cell.label, Lang.English,
                        SKRect.Create(cx, cy + cell.h + 2, cell.cw - Pad, LabelHeight - 2), Caption);
                }
            }
            var file = System.IO.Path.Combine(dir, pages.Count > 1 ? $"{baseName}_{p + 1}.png" : $"{baseName}.png");
            File.WriteAllBytes(file, OutputWriter.EncodePng(bitmap));
        }
        return pages.Count;
    }

    private static void Checker(SKCanvas canvas, SKRect r)
    {
        using var light = Ink.Fill(new SKColor(0xEE, 0xEE, 0xEE));
        using var dark = Ink.Fill(new SKColor(0xC8, 0xC8, 0xC8));
        // The clip cuts off squares that overrun the right and bottom edges; Restore lifts it
        // again so the frame and label can be drawn outside it.
        canvas.Save();
        canvas.ClipRect(r);
        canvas.DrawRect(r, light);
        const int s = 8;
        // Odd rows start one square further right and each step skips a square, which leaves the
        // light ground showing between the dark ones.
        for (var yy = r.Top; yy < r.Bottom; yy += s)
            for (var xx = r.Left + ((int)((yy - r.Top) / s) % 2) * s; xx < r.Right; xx += 2 * s)
                canvas.DrawRect(SKRect.Create(xx, yy, s, s), dark);
        canvas.Restore();
    }
}

/*
 * Turns rendered sheets and pictures into files below one root folder, and counts how many really
 * changed. For a sheet, Compose cuts each sprite to its stored pixels, has SheetPacker place them
 * page by page, blits them into one atlas per page and builds the JSON manifest, all in memory.
 * WriteSheet then hands the results to Write, which compares bytes before touching the disk;
 * WritePicture takes the same way out with a PNG and, where there are icon images, an icon file.
 * Because unchanged output is found by comparing bytes, whatever goes into a file must come out
 * the same on each run.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace ArtForge;

/// <summary>Packs sheets and writes PNGs and manifests under assets/. A file is rewritten only
/// when its bytes change, so a regeneration leaves unchanged art untouched for git.</summary>
public sealed class OutputWriter(string assetsRoot)
{
    /// <summary>
    /// Counts files created as well as files rewritten, and goes up only once the new file is in
    /// place.
    /// </summary>
    public int Changed { get; private set; }
    public int Unchanged { get; private set; }

    /// <summary>
    /// Compose runs to its end before the first write, so a sheet it rejects leaves the disk as it
    /// was. The manifest goes last: if writing a page fails, the old manifest stays.
    /// </summary>
    public void WriteSheet(RenderedSheet sheet)
    {
        var (pages, json) = Compose(sheet);
        // GetDirectoryName may return backslashes, while Write expects forward ones.
        // "Image/noodle_box" gives "Image", and its first page becomes "Image/noodle_box.png"; a
        // bare name has no folder to prepend.
        var folder = Path.GetDirectoryName(sheet.ResourcePath)?.Replace('\\', '/');
        foreach (var (file, png) in pages)
            Write(string.IsNullOrEmpty(folder) ? file : folder + "/" + file, png);
        Write(sheet.ResourcePath + ".json", json);
    }

    public void WritePicture(RenderedPicture picture)
    {
        Write(picture.ResourcePath + ".png", EncodePng(picture.Bitmap));
        // Only the width is passed on as the side, so icon bitmaps must be square, and Encode
        // throws for a side outside 1 to 256.
        if (picture.IconImages.Count > 0)
            Write(picture.ResourcePath + ".ico", IconFile.Encode(picture.IconImages.Select(b => (b.Width, EncodePng(b))).ToList()));
    }

    /// <summary>The file of a sheet's page: the sheet's own name for the first, "-page2" and on for the others.</summary>
    public static string PageFile(string resourcePath, int page) =>
        Path.GetFileName(resourcePath) + (page == 0 ? "" : "-page" + (page + 1).ToString(CultureInfo.InvariantCulture)) + ".png";

    /// <summary>The packed PNG of each page (by file name) and the manifest, sprites listed in job order.</summary>
    public static (IReadOnlyList<(string File, byte[] Png)> Pages, byte[] Json) Compose(RenderedSheet sheet)
    {
        // The highest page number decides the count, so pages must be used without gaps: sprites
        // on pages 0 and 2 give three pages, and page 1 then throws below. A sheet without sprites
        // still gets one page.
        var pageCount = sheet.Sprites.Count == 0 ? 1 : sheet.Sprites.Max(s => s.Job.Page) + 1;
        var places = new Placement[sheet.Sprites.Count];
        var stored = sheet.Sprites.Select(Stored).ToArray();
        var pages = new List<(string File, byte[] Png)>();
        for (var page = 0; page < pageCount; page++)
        {
            // Holds indices into the sheet's sprites, not the sprites themselves, so that places
            // and stored stay in job order whatever page a sprite is on.
            var members = Enumerable.Range(0, sheet.Sprites.Count).Where(i => sheet.Sprites[i].Job.Page == page).ToList();
            if (members.Count == 0 && sheet.Sprites.Count > 0)
                throw new InvalidOperationException($"{sheet.ResourcePath}: page {page} has no sprites");
            var sizes = members.Select(i => (stored[i].Part.W, stored[i].Part.H)).ToList();
            // A page of one sprite is that sprite alone, as a lone picture is: the texture clamps at
            // its edge, so it needs no copied border (a full-canvas backdrop stays canvas-sized).
            var (width, height, placed) = sizes.Count == 1
                ? (sizes[0].W, sizes[0].H, new[] { new Placement(0, 0) })
                : SheetPacker.Pack(sizes);
            var pixels = new byte[width * height * 4];
            for (var k = 0; k < members.Count; k++)
            {
                // Position k in the packer's answer belongs to position k in members, so the
                // packer must keep the order of the sizes it is given.
                places[members[k]] = placed[k];
                Blit(pixels, width, height, stored[members[k]], placed[k].X, placed[k].Y);
            }
            // The sprites' bytes arrive here unconverted, so their bitmaps must hold premultiplied
            // alpha like the atlas.
            using var atlas = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            CopyInto(atlas, pixels, width, height);
            pages.Add((PageFile(sheet.ResourcePath, page), EncodePng(atlas)));
        }

        var sb = new StringBuilder();
        if (pageCount == 1)
            sb.Append("{\"texture\":").Append(JsonString(pages[0].File));
        else
            sb.Append("{\"textures\":[").AppendJoin(',', pages.Select(p => JsonString(p.File))).Append(']');
        sb.Append(",\"sprites\":[");
        for (var i = 0; i < sheet.Sprites.Count; i++)
        {
            var job = sheet.Sprites[i].Job;
            sb.Append(i == 0 ? "\n" : ",\n");
            sb.Append("{\"name\":").Append(JsonString(job.Name))
              .Append(",\"x\":").Append(places[i].X.ToString(CultureInfo.InvariantCulture))
              .Append(",\"y\":").Append(places[i].Y.ToString(CultureInfo.InvariantCulture))
              .Append(",\"w\":").Append(stored[i].Part.W.ToString(CultureInfo.InvariantCulture))
              .Append(",\"h\":").Append(stored[i].Part.H.ToString(CultureInfo.InvariantCulture));
            var part = stored[i].Part;
            // Records where the stored part sits in the full frame. A 5 by 6 part found at (2, 3)
            // of a 10 by 10 sprite gives w 5, h 6 and trim [2,3,10,10].
            if ((part.X, part.Y, part.W, part.H) != (0, 0, job.Width, job.Height))
                sb.Append(",\"trim\":[").Append(part.X).Append(',').Append(part.Y).Append(',')
                  .Append(job.Width).Append(',').Append(job.Height).Append(']');
            // Page, pivot and border are left out at their defaults, so a reader must take a
            // missing one as page 0, the centre (0.5, 0.5) and no border.
            if (job.Page != 0)
                sb.Append(",\"page\":").Append(job.Page.ToString(CultureInfo.InvariantCulture));
            if (job.Pivot != (0.5f, 0.5f))
                sb.Append(",\"pivot\":[").Append(Num(job.Pivot.X)).Append(',').Append(Num(job.Pivot.Y)).Append(']');
            // The order is left, bottom, right, top.
            if (job.Border != default)
                sb.Append(",\"border\":[").Append(job.Border.L).Append(',').Append(job.Border.B).Append(',')
                  .Append(job.Border.R).Append(',').Append(job.Border.T).Append(']');
            sb.Append('}');
        }
        sb.Append("\n]}\n");
        return (pages, new UTF8Encoding(false).GetBytes(sb.ToString()));
    }

    /// <summary>The pixels a sprite stores: all of them, or for a trimmed one the box around what is
    /// not clear, with one clear pixel left around it inside the frame (so its edge samples clear,
    /// as it did whole), at least one pixel.</summary>
    private static (byte[] Pixels, int Width, (int X, int Y, int W, int H) Part) Stored(RenderedSprite sprite)
    {
        var all = ReadPixels(sprite.Bitmap);
        int w = sprite.Bitmap.Width, h = sprite.Bitmap.Height;
        if (!sprite.Job.Trim)
            return (all, w, (0, 0, w, h));
        if (sprite.Job.Border != default)
            throw new InvalidOperationException($"{sprite.Job.Name}: a nine-slice sprite is drawn whole and cannot be trimmed");
        // The box starts inside out, so the first visible pixel sets all four sides, and x1 still
        // at -1 after the scan means that the sprite is wholly clear.
        int x0 = w, y0 = h, x1 = -1, y1 = -1;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                if (all[(y * w + x) * 4 + 3] != 0)
                {
                    x0 = Math.Min(x0, x); x1 = Math.Max(x1, x);
                    y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
                }
        if (x1 < 0)
            (x0, y0, x1, y1) = (0, 0, 0, 0);
        // Visible columns 3 to 5 of a 10 wide sprite become 2 to 6, five columns; at the frame's
        // edge the margin is cut off. A wholly clear sprite starts from pixel (0, 0) and grows to
        // 2 by 2 if its frame allows.
        x0 = Math.Max(0, x0 - 1); y0 = Math.Max(0, y0 - 1);
        x1 = Math.Min(w - 1, x1 + 1); y1 = Math.Min(h - 1, y1 + 1);
        int pw = x1 - x0 + 1, ph = y1 - y0 + 1;
        var part = new byte[pw * ph * 4];
        for (var y = 0; y < ph; y++)
            Buffer.BlockCopy(all, ((y0 + y) * w + x0) * 4, part, y * pw * 4, pw * 4);
        return (part, pw, (x0, y0, pw, ph));
    }

    /// <summary>Copies the stored pixels one for one and repeats their outermost rows and columns once
    /// around them (corners included), so bilinear sampling at the edge reads the sprite's own colour.</summary>
    private static void Blit(byte[] atlas, int atlasWidth, int atlasHeight, (byte[] Pixels, int Width, (int X, int Y, int W, int H) Part) src, int x, int y)
    {
        int w = src.Part.W, h = src.Part.H;
        var source = src.Pixels;
        // Runs one step past each side, and the clamp below turns those steps into the nearest
        // edge pixel. Later sprites overwrite earlier ones, so neighbours need two pixels between
        // them for both borders to survive.
        for (var ty = -1; ty <= h; ty++)
        {
            var ay = y + ty;
            if (ay < 0 || ay >= atlasHeight)
                continue;
            var sy = Math.Clamp(ty, 0, h - 1);
            for (var tx = -1; tx <= w; tx++)
            {
                var ax = x + tx;
                if (ax < 0 || ax >= atlasWidth)
                    continue;
                var sx = Math.Clamp(tx, 0, w - 1);
                Buffer.BlockCopy(source, (sy * w + sx) * 4, atlas, (ay * atlasWidth + ax) * 4, 4);
            }
        }
    }

    /// <summary>The bitmap's pixels as tightly packed RGBA rows.</summary>
    public static byte[] ReadPixels(SKBitmap bitmap)
    {
        if (bitmap.ColorType != SKColorType.Rgba8888)
            throw new InvalidOperationException($"expected RGBA pixels, got {bitmap.ColorType}");
        int w = bitmap.Width, h = bitmap.Height, stride = bitmap.RowBytes;
        var packed = new byte[w * h * 4];
        var all = bitmap.GetPixelSpan();
        // Rows are copied singly because the bitmap's stride may be longer than its visible
        // pixels.
        for (var row = 0; row < h; row++)
            all.Slice(row * stride, w * 4).CopyTo(packed.AsSpan(row * w * 4, w * 4));
        return packed;
    }

    private static void CopyInto(SKBitmap bitmap, byte[] pixels, int w, int h)
    {
        var stride = bitmap.RowBytes;
        var target = bitmap.GetPixels();
        for (var row = 0; row < h; row++)
            System.Runtime.InteropServices.Marshal.Copy(pixels, row * w * 4, target + row * stride, w * 4);
        // The pixels were written through a raw pointer, which Skia can't notice by itself.
        bitmap.NotifyPixelsChanged();
    }

    public static byte[] EncodePng(SKBitmap bitmap)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private void Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(assetsRoot, relative.Replace('/', Path.DirectorySeparatorChar));
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            Unchanged++;
            return;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The bytes go to a neighbouring temporary file first, so a write that breaks off leaves
        // the old file whole.
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
        Changed++;
    }

    /// <summary>
    /// At most four decimals, with a point in any locale: 0.5 stays "0.5" and 1 becomes "1".
    /// </summary>
    private static string Num(float v) => v.ToString("0.####", CultureInfo.InvariantCulture);

    private static string JsonString(string s)
    {
        var sb = new StringBuilder("\"");
        foreach (var c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                default:
                    if (c < 0x20) sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        return sb.Append('"').ToString();
    }
}

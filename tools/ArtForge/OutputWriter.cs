using System.Globalization;
using System.Text;
using SkiaSharp;

namespace ArtForge;

/// <summary>Packs sheets and writes PNGs and manifests under assets/. A file is rewritten only
/// when its bytes change, so a regeneration leaves unchanged art untouched for git.</summary>
public sealed class OutputWriter(string assetsRoot)
{
    public int Changed { get; private set; }
    public int Unchanged { get; private set; }

    public void WriteSheet(RenderedSheet sheet)
    {
        var (png, json) = Compose(sheet);
        Write(sheet.ResourcePath + ".png", png);
        Write(sheet.ResourcePath + ".json", json);
    }

    public void WritePicture(RenderedPicture picture)
    {
        Write(picture.ResourcePath + ".png", EncodePng(picture.Bitmap));
        if (picture.IconImages.Count > 0)
            Write(picture.ResourcePath + ".ico", IconFile.Encode(picture.IconImages.Select(b => (b.Width, EncodePng(b))).ToList()));
    }

    /// <summary>The packed PNG and its manifest, sprites listed in job order.</summary>
    public static (byte[] Png, byte[] Json) Compose(RenderedSheet sheet)
    {
        var sizes = sheet.Sprites.Select(s => (s.Job.Width, s.Job.Height)).ToList();
        var (width, height, places) = SheetPacker.Pack(sizes);
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < sheet.Sprites.Count; i++)
            Blit(pixels, width, height, sheet.Sprites[i].Bitmap, places[i].X, places[i].Y);
        using var atlas = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        CopyInto(atlas, pixels, width, height);

        var texture = Path.GetFileName(sheet.ResourcePath) + ".png";
        var sb = new StringBuilder();
        sb.Append("{\"texture\":").Append(JsonString(texture)).Append(",\"sprites\":[");
        for (var i = 0; i < sheet.Sprites.Count; i++)
        {
            var job = sheet.Sprites[i].Job;
            sb.Append(i == 0 ? "\n" : ",\n");
            sb.Append("{\"name\":").Append(JsonString(job.Name))
              .Append(",\"x\":").Append(places[i].X.ToString(CultureInfo.InvariantCulture))
              .Append(",\"y\":").Append(places[i].Y.ToString(CultureInfo.InvariantCulture))
              .Append(",\"w\":").Append(job.Width.ToString(CultureInfo.InvariantCulture))
              .Append(",\"h\":").Append(job.Height.ToString(CultureInfo.InvariantCulture));
            if (job.Pivot != (0.5f, 0.5f))
                sb.Append(",\"pivot\":[").Append(Num(job.Pivot.X)).Append(',').Append(Num(job.Pivot.Y)).Append(']');
            if (job.Border != default)
                sb.Append(",\"border\":[").Append(job.Border.L).Append(',').Append(job.Border.B).Append(',')
                  .Append(job.Border.R).Append(',').Append(job.Border.T).Append(']');
            sb.Append('}');
        }
        sb.Append("\n]}\n");
        return (EncodePng(atlas), new UTF8Encoding(false).GetBytes(sb.ToString()));
    }

    /// <summary>Copies the sprite pixel for pixel and repeats its outermost rows and columns once
    /// around it (corners included), so bilinear sampling at the edge reads the sprite's own colour.</summary>
    private static void Blit(byte[] atlas, int atlasWidth, int atlasHeight, SKBitmap src, int x, int y)
    {
        int w = src.Width, h = src.Height;
        var source = ReadPixels(src);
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
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
        Changed++;
    }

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

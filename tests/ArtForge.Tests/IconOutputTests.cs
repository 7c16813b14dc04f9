/*
 * Draws one picture job with three icon sizes through the renderer and the output writer, then
 * reads the resulting .ico back as raw bytes. The test walks the icon's directory entries in
 * order, follows each to its image, and decodes that image to check its size and a few telling
 * pixels.
 */
using System.Buffers.Binary;
using ArtForge;
using SkiaSharp;

namespace ArtForge.Tests;

public class IconOutputTests
{
    [Fact]
    public void A_picture_with_icon_sizes_also_writes_an_icon_of_each_size_drawn_whole()
    {
        // A disc in the middle of the design square: every size must show it whole, centred.
        var job = new PictureJob("Image/badge", 256, 256, c =>
        {
            using var paint = new SKPaint { Color = SKColors.Red, IsAntialias = true };
            c.DrawCircle(128, 128, 96, paint);
        }) { IconSizes = [256, 48, 16] };
        var rendered = Renderer.RenderAll(new ArtPlan { Sources = [], Sheets = [], Pictures = [job] });
        string dir = Directory.CreateTempSubdirectory("icon-").FullName;
        try
        {
            new OutputWriter(dir).WritePicture(rendered.Pictures[0]);
            byte[] ico = File.ReadAllBytes(Path.Combine(dir, "Image", "badge.ico"));
            byte[] png = File.ReadAllBytes(Path.Combine(dir, "Image", "badge.png"));

            // The header is three 16-bit fields: reserved 0, type 1 for an icon, and the number of
            // images.
            Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
            Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
            Assert.Equal(3, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
            // The image data starts after the 6-byte header and three 16-byte entries, at 54. From
            // there this tracks where the next image must begin, so gaps, overlaps and a wrong
            // order all fail.
            int end = 6 + 3 * 16;
            foreach ((int i, int size) in new[] { (0, 256), (1, 48), (2, 16) })
            {
                ReadOnlySpan<byte> entry = ico.AsSpan(6 + 16 * i, 16);
                // Width and height are one byte each, so 256 is stored as 0, which is what the
                // mask gives.
                Assert.Equal(size & 0xFF, entry[0]);
                Assert.Equal(size & 0xFF, entry[1]);
                Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
                int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
                int offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
                Assert.Equal(end, offset);
                end += length;
                byte[] image = ico.AsSpan(offset, length).ToArray();
                if (size == 256)
                    Assert.Equal(png, image);
                using SKBitmap bmp = SKBitmap.Decode(image);
                Assert.Equal((size, size), (bmp.Width, bmp.Height));
                Assert.Equal(SKColors.Red, bmp.GetPixel(size / 2, size / 2));
                Assert.Equal(0, bmp.GetPixel(0, 0).Alpha);
                // The disc's radius is 96/256 of the side, so its top edge lies at an eighth of
                // the height and a point at a quarter is inside. At 16 px the edge is at y = 2 and
                // the probe at y = 4.
                Assert.True(bmp.GetPixel(size / 2, size / 4).Alpha > 200, $"the disc is cut at {size} px");
            }
            Assert.Equal(ico.Length, end);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}

/*
 * Runs the test app as a child process that saves a screenshot, then reads colours back from the
 * PNG. Probe points are design coordinates based on TestScenes, and a Letterbox of the window's
 * size turns them into pixels, so the same probes serve both sizes. Shapes are checked by points
 * on either side of an edge, labels by the amount of ink in each half of their box.
 */
using System.Numerics;
using RamenStall.Engine.Raylib;
using RamenStall.WindowTestApp;
using SkiaSharp;

namespace RamenStall.WindowTests;

/// <summary>
/// Opens the window on a scene with a sprite, fills, a mask, a clip and labels in three scripts,
/// captures it and probes known pixels — at the canvas's own size and letterboxed in a wider window.
/// </summary>
public class SmokeSceneTests
{
    private static readonly SKColor Bg = PixelAssert.ToSk(TestScenes.Background);
    private static readonly SKColor Fill = PixelAssert.ToSk(TestScenes.FillColor);
    private static readonly SKColor Masked = PixelAssert.ToSk(TestScenes.MaskedColor);
    private static readonly SKColor Clipped = PixelAssert.ToSk(TestScenes.ClippedColor);
    /// <summary>
    /// Expected only outside the canvas, so it must stay further from Bg than the tolerance of
    /// PixelAssert.Near for the bar probes to mean anything.
    /// </summary>
    private static readonly SKColor Bars = new(30, 19, 12);

    [SkippableTheory]
    [InlineData(640, 1136)]
    [InlineData(800, 1000)]
    public void SmokeSceneShowsEveryKindOfDrawingWhereItBelongs(int width, int height)
    {
        Skip.If(ChildProcess.NoDisplayReason != null, ChildProcess.NoDisplayReason);
        // The screenshot lives in a scratch folder, which is kept when an assertion below throws.
        ScratchFolders.Use("smoke", folders =>
        {
            string work = folders.New("work");
            string shot = Path.Combine(work, "smoke.png");
            (int code, string output) = ChildProcess.Run("RamenStall.WindowTestApp.dll",
                "--work", work, "--fonts", ChildProcess.FontFolder, "--size", $"{width}x{height}", "--frames", "20", "--shot", shot);
            // The exit code comes first, with the whole output as its message, so a crash is not
            // reported as a missing log line.
            Assert.True(code == 0, output);
            Assert.Contains("damaged picture, drawn as nothing", output);
            // Three labels, each rasterised once however many frames ran.
            Assert.Contains("labels rasterised 3,", output);

            using SKBitmap bmp = ChildProcess.LoadPng(shot);
            Assert.Equal((width, height), (bmp.Width, bmp.Height));
            var box = new Letterbox(width, height);
            // Wrong colours are collected rather than thrown, so one run lists every probe that
            // failed.
            var failures = new List<string>();
            void Expect(string what, Vector2 design, SKColor want)
            {
                // Design y points up and pixel y down; ToScreen does the flip, so a positive y
                // offset below means higher in the picture.
                Vector2 p = box.ToScreen(design);
                SKColor got = bmp.GetPixel((int)p.X, (int)p.Y);
                if (!PixelAssert.Near(got, want))
                    failures.Add($"{what} at {design} (pixel {(int)p.X},{(int)p.Y}): expected {want}, got {got}");
            }

            Vector2 s = TestScenes.SpritePos;
            Expect("sprite top left", s + new Vector2(-40, 40), TestPictures.TopLeft);
            Expect("sprite top right", s + new Vector2(40, 40), TestPictures.TopRight);
            Expect("sprite bottom left", s + new Vector2(-40, -40), TestPictures.BottomLeft);
            Expect("sprite bottom right", s + new Vector2(40, -40), TestPictures.BottomRight);

            Vector2 h = TestScenes.HFillPos;
            Expect("horizontal fill, left half", h + new Vector2(-60, 0), Fill);
            Expect("horizontal fill stops at half", h + new Vector2(10, 0), Bg);
            Vector2 v = TestScenes.VFillPos;
            Expect("vertical fill, bottom quarter", v + new Vector2(0, -65), Fill);
            Expect("vertical fill stops at a quarter", v + new Vector2(0, -30), Bg);
            // Clockwise from twelve o'clock the four probes lie at about 45, 108, 171 and 315
            // degrees, so the fill has to end between 108 and 171.
            Vector2 r = TestScenes.RadialPos;
            Expect("radial fill, first quarter turn", r + new Vector2(40, 40), Fill);
            Expect("radial fill, a little past three o'clock", r + new Vector2(60, -20), Fill);
            Expect("radial fill stops before six o'clock", r + new Vector2(10, -60), Bg);
            Expect("radial fill leaves the left half", r + new Vector2(-40, 40), Bg);

            // The probe at (0, 80) is 80 from the centre and the one at (80, 80) about 113, so the
            // disc's edge must fall between those distances. A mask applied as a plain rectangle
            // would fail the second.
            Vector2 m = TestScenes.MaskPos;
            Expect("masked child inside the disc", m, Masked);
            Expect("masked child near the disc's edge", m + new Vector2(0, 80), Masked);
            Expect("mask corner outside the disc is empty", m + new Vector2(80, 80), Bg);
            Expect("masked child beyond the mask is empty", m + new Vector2(150, 0), Bg);

            Vector2 inner = m + TestScenes.InnerMaskOffset;
            Expect("nested mask: inside both", inner, PixelAssert.ToSk(TestScenes.InnerMaskedColor));
            Expect("nested mask: inside the disc, beside the inner mask", inner + new Vector2(0, -55), Masked);
            // This point tells combined masks from replaced ones: if the inner mask took the place
            // of the disc, the inner colour would show here.
            Expect("nested mask: inside the inner mask, outside the disc", inner + new Vector2(35, 35), Bg);

            Vector2 c = TestScenes.ClipPos;
            Expect("clipped child inside the clip", c, Clipped);
            Expect("clipped child above the clip is cut", c + new Vector2(0, 60), Bg);
            Expect("clipped child beside the clip is cut", c + new Vector2(100, 0), Bg);

            // At 640x1136 there are no bars, and x = -330 would be pixel -10, outside the bitmap.
            // At 800x1000 the canvas is about 563 pixels wide, so each bar is about 118, and x =
            // -330 lands near pixel 109.
            if (width != 640)
            {
                Expect("letterbox bar left", new Vector2(-330, 0), Bars);
                Expect("letterbox bar right", new Vector2(330, 0), Bars);
            }
            Assert.True(failures.Count == 0, string.Join("\n", failures));

            foreach ((string name, Vector2 pos) in new[] { ("Arabic", TestScenes.ArabicPos), ("Chinese", TestScenes.ChinesePos) })
            {
                // Half the height is added for the top and subtracted for the bottom because
                // design y points up; InkCount needs the smaller pixel y first.
                Vector2 tl = box.ToScreen(pos + new Vector2(-TestScenes.LabelSize.X / 2, TestScenes.LabelSize.Y / 2));
                Vector2 br = box.ToScreen(pos + new Vector2(TestScenes.LabelSize.X / 2, -TestScenes.LabelSize.Y / 2));
                int midX = (int)((tl.X + br.X) / 2);
                int left = PixelAssert.InkCount(bmp, (int)tl.X, (int)tl.Y, midX, (int)br.Y, Bg);
                int right = PixelAssert.InkCount(bmp, midX, (int)tl.Y, (int)br.X, (int)br.Y, Bg);
                int area = (int)((br.X - tl.X) * (br.Y - tl.Y));
                // Text spread over the whole line, in both halves, and not a filled block.
                Assert.True(left > area / 100 && right > area / 100 && left + right < area / 2, $"{name} label: ink {left} + {right} of {area} px");
            }
        });
    }
}

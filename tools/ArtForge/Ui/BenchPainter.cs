using SkiaSharp;

namespace ArtForge;

/// <summary>
/// The workbench of each kitchen level (640 × 520): the ingredient buttons sit on a surface of
/// their own across the upper part so they stand out from the bench, and the bowl, the bucket and
/// the telephone stand on the bare bench below. Level 1 is a plain stall bench with a sunken well,
/// level 2 a pale cutting board on a bench with a steel front edge, level 3 a red lacquer tray on
/// dark wood with a gold-and-wave front.
/// </summary>
internal static class BenchPainter
{
    /// <summary>Where the button surface lies in the picture (top-left origin): from just under the
    /// counter down past the lowest row of buttons and the red soup, wall to wall.</summary>
    public static readonly SKRect ButtonArea = new(6, 6, 634, 282);

    public static void Draw(SKCanvas c, int level)
    {
        var (light, dark) = level switch
        {
            1 => (Palette.WoodLight, Palette.WoodMid),
            2 => (SKColor.Parse("#C98A55"), SKColor.Parse("#8E5A30")),
            _ => (SKColor.Parse("#9A5C38"), SKColor.Parse("#5E3420")),
        };
        var r = new SKRect(0, 0, 640, 520);
        Scenery.Planks(c, r, light, dark, level == 3 ? 40 : 52, true);
        Knots(c, level);
        Front(c, level, dark);
        switch (level)
        {
            case 1: Well(c); break;
            case 2: CuttingBoard(c); break;
            default: LacquerTray(c); break;
        }
        // Soft light from the lanterns above.
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 220),
                [SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(0)], null, SKShaderTileMode.Clamp),
        };
        c.DrawRect(r, glow);
    }

    static void Knots(SKCanvas c, int level)
    {
        // Knots in the grain of the bare bench below the buttons, fewer on the finer woods.
        var rng = new Random(level * 31);
        using var knot = Ink.Stroke(Palette.WoodDark.WithAlpha(level == 3 ? (byte)40 : (byte)70), 2);
        for (var i = 0; i < 7 - level; i++)
        {
            var x = 30 + (float)rng.NextDouble() * 580;
            var y = ButtonArea.Bottom + 30 + (float)rng.NextDouble() * 150;
            c.DrawOval(new SKRect(x - 14, y - 5, x + 14, y + 5), knot);
            c.DrawOval(new SKRect(x - 7, y - 2, x + 7, y + 2), knot);
        }
    }

    static void Front(SKCanvas c, int level, SKColor dark)
    {
        if (level == 3)
        {
            // A band of wave scales along the front: the finest bench has a lacquered edge.
            var band = new SKRect(0, 470, 640, 520);
            using var lacquer = Ink.Fill(SKColor.Parse("#2F4E6E"));
            c.DrawRect(band, lacquer);
            using var wave = Ink.Stroke(Palette.Coin.WithAlpha(200), 2);
            for (var row = 0; row < 3; row++)
                for (var x = (row % 2) * 20f; x < 660; x += 40)
                    foreach (var rr in new[] { 18f, 12f, 6f })
                    {
                        using var arc = Ink.Path(b => b.AddArc(new SKRect(x - rr, 478 + row * 16 - rr, x + rr, 478 + row * 16 + rr), 180, 180));
                        c.DrawPath(arc, wave);
                    }
            using var gold = Ink.Stroke(Palette.Coin, 4);
            c.DrawLine(0, 470, 640, 470, gold);
            return;
        }
        using var lip = Ink.Fill(Palette.Shade(dark));
        c.DrawRect(new SKRect(0, 496, 640, 520), lip);
        using var line = Ink.Stroke(Palette.Outline, 3);
        c.DrawLine(0, 496, 640, 496, line);
        if (level == 2)
        {
            // A brushed steel edge along the front of the better bench.
            var steel = new SKRect(0, 484, 640, 500);
            using var sf = Ink.Vertical(steel, SKColor.Parse("#E4EAEF"), SKColor.Parse("#9AA6B0"));
            c.DrawRect(steel, sf);
            c.DrawLine(0, 484, 640, 484, line);
            using var brush = Ink.Stroke(SKColors.White.WithAlpha(90), 1);
            c.DrawLine(0, 488, 640, 488, brush);
            for (var x = 40f; x < 640; x += 80)
            {
                using var rivet = Ink.Circle(x, 492, 2.5f);
                using var rf = Ink.Fill(SKColor.Parse("#6E7A84"));
                c.DrawPath(rivet, rf);
            }
        }
    }

    /// <summary>Level 1: a well sunk into the bench top, darker wood in shade, with a worn light
    /// lip along its lower edge where the light from the top left catches it.</summary>
    static void Well(SKCanvas c)
    {
        var a = ButtonArea;
        using var well = Ink.RoundRect(a, 24);
        // The bench around the well is cut with a light bevel first.
        using (var bevel = Ink.RoundRect(new SKRect(a.Left - 4, a.Top - 4, a.Right + 4, a.Bottom + 5), 27))
        {
            using var bf = Ink.Fill(Ink.Lighter(Palette.WoodLight, 0.25f));
            c.DrawPath(bevel, bf);
            Ink.Outline(c, bevel, 2f, Palette.WoodMid);
        }
        c.Save();
        c.ClipPath(well, SKClipOperation.Intersect, true);
        Scenery.Planks(c, a, SKColor.Parse("#A8612F"), SKColor.Parse("#8A4E26"), 76, false);
        InnerShadow(c, a, 24, 0.55f, 16);
        c.Restore();
        Ink.Outline(c, well);
    }

    /// <summary>Level 2: a thick pale cutting board lying on the bench, end grain at its edges.</summary>
    static void CuttingBoard(SKCanvas c)
    {
        var a = ButtonArea;
        var top = new SKRect(a.Left, a.Top, a.Right, a.Bottom - 8);
        using var side = Ink.RoundRect(new SKRect(a.Left, a.Top + 8, a.Right, a.Bottom), 26);
        Ink.Shadow(c, side, 6, 10, 90);
        using (var sf = Ink.Fill(SKColor.Parse("#C9955C"))) c.DrawPath(side, sf);
        Ink.Outline(c, side);
        using var board = Ink.RoundRect(top, 26);
        using (var bf = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(top.Left, top.Top), new SKPoint(top.Left + 160, top.Bottom),
                [SKColor.Parse("#F6DEB2"), SKColor.Parse("#E8C48C")], null, SKShaderTileMode.Clamp),
        }) c.DrawPath(board, bf);
        c.Save();
        c.ClipPath(board, SKClipOperation.Intersect, true);
        // Long fine grain along the board and a few old knife marks.
        for (var i = 0; i < 9; i++)
        {
            var y = top.Top + 18 + i * 31 + FoodPaint.Hash(i, 52) * 8;
            using var g = Ink.Stroke(SKColor.Parse("#D4A86E").WithAlpha(110), 1.5f);
            using var grain = Ink.Path(b =>
            {
                b.MoveTo(top.Left, y);
                b.CubicTo(top.Left + 200, y - 6, top.Left + 400, y + 7, top.Right, y - 2);
            });
            c.DrawPath(grain, g);
        }
        using var cut = Ink.Stroke(SKColor.Parse("#C99A62").WithAlpha(120), 1.5f);
        for (var i = 0; i < 6; i++)
        {
            var x = top.Left + 60 + FoodPaint.Hash(i, 53) * 480;
            var y = top.Top + 30 + FoodPaint.Hash(i, 54) * 220;
            c.DrawLine(x, y, x + 22, y - 8, cut);
        }
        Ink.ShadeBand(c, board, SKColor.Parse("#D9AF74").WithAlpha(150), 5);
        c.Restore();
        Ink.Highlight(c, board, 0.3f);
        Ink.Outline(c, board);
        // The hanging hole in the board's corner.
        using var hole = Ink.Circle(top.Right - 22, top.Top + 20, 7);
        using (var hf = Ink.Fill(SKColor.Parse("#8E5A30"))) c.DrawPath(hole, hf);
        Ink.Outline(c, hole, 2f);
    }

    /// <summary>Level 3: a vermilion lacquer tray with a black rim inlaid with a gold line.</summary>
    static void LacquerTray(SKCanvas c)
    {
        var a = ButtonArea;
        using var rim = Ink.RoundRect(a, 26);
        Ink.Shadow(c, rim, 6, 10, 110);
        using (var rf = Ink.Vertical(a, SKColor.Parse("#3A2A2E"), SKColor.Parse("#1F1619"))) c.DrawPath(rim, rf);
        Ink.Highlight(c, rim, 0.18f);
        Ink.Outline(c, rim);
        var inner = new SKRect(a.Left + 11, a.Top + 11, a.Right - 11, a.Bottom - 11);
        using var gold = Ink.RoundRect(new SKRect(inner.Left - 5, inner.Top - 5, inner.Right + 5, inner.Bottom + 5), 18);
        Ink.Outline(c, gold, 2.5f, Palette.Coin);
        using var floor = Ink.RoundRect(inner, 14);
        using (var ff = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(inner.Left, inner.Top), new SKPoint(inner.Left + 120, inner.Bottom),
                [SKColor.Parse("#A8342A"), SKColor.Parse("#80251D")], null, SKShaderTileMode.Clamp),
        }) c.DrawPath(floor, ff);
        c.Save();
        c.ClipPath(floor, SKClipOperation.Intersect, true);
        InnerShadow(c, inner, 14, 0.5f, 12);
        // The lacquer's deep gloss: one broad soft streak across the tray.
        using var streak = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(inner.Left + 60, inner.Top), new SKPoint(inner.Left + 200, inner.Top + 160),
                [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(34), SKColors.White.WithAlpha(0)], null, SKShaderTileMode.Clamp),
        };
        c.DrawRect(inner, streak);
        c.Restore();
        Ink.Outline(c, floor, 2.5f);
    }

    /// <summary>Shade falling into a recess from its upper and left walls (call while clipped to it).</summary>
    static void InnerShadow(SKCanvas c, SKRect r, float radius, float strength, float depth)
    {
        using var hole = Ink.Path(b =>
        {
            b.AddRect(new SKRect(r.Left - 60, r.Top - 60, r.Right + 60, r.Bottom + 60), SKPathDirection.Clockwise);
            b.AddRoundRect(new SKRect(r.Left + depth * 0.6f, r.Top + depth, r.Right + depth * 0.4f, r.Bottom + depth * 0.4f), radius, radius, SKPathDirection.CounterClockwise);
        });
        using var p = new SKPaint
        {
            IsAntialias = true, Color = Palette.Outline.WithAlpha((byte)(255 * strength)),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, depth * 0.6f),
        };
        c.DrawPath(hole, p);
    }
}

// Paths are built in place with SKPath's drawing verbs; they read like the pictures they make.
#pragma warning disable CS0618
using SkiaSharp;
using static ArtForge.FoodPaint;

namespace ArtForge;

/// <summary>
/// The eight customers in chibi proportions (the head is almost half the figure). Every kind has
/// its own silhouette and signature colour so the counter reads at a glance: the boy's cap, the
/// girl's pigtails, the old man's beard and cane, the old lady's bun, the uncle's headband, the
/// kimono's hair ornament, the samurai's topknot and shoulder plates, the guest's pompadour and
/// gold jacket. Frames: 01–04 calm (02 and 03 blink), 05–08 impatient, 09–12 angry, 13–18 eating.
/// </summary>
internal static class GuestPainter
{
    /// <summary>
    /// Frame size in pixels. GuestArt sizes its sprites by it, and the outfits use W for stripes
    /// that span the whole frame; the figures themselves are laid out from the constants below.
    /// </summary>
    public const int W = 150;
    public const int H = 180;

    /// <summary>
    /// Centre and radii of the head before any shift: it covers x 34 to 116 and y 23 to 101. Hx is
    /// also the mirror axis of the body, so the left and right parts are written as Hx plus or
    /// minus an offset.
    /// </summary>
    const float Hx = 75, Hy = 62, Hrx = 41, Hry = 39;
    /// <summary>
    /// Face positions in the same unshifted frame as the head; the eyes lie 16 px either side of
    /// Hx. Eating adds the head's shift to MouthY by itself, because it draws outside the head's
    /// transform.
    /// </summary>
    const float EyeY = 68, EyeL = 59, EyeR = 91, MouthY = 87;

    /// <summary>
    /// Draw derives the mood from the frame number, but the face, the effects and the eating props
    /// also test single frame numbers. Moving a frame to another mood therefore means checking
    /// those tests too.
    /// </summary>
    enum Mood { Calm, Impatient, Angry, Eating }

    static readonly SKColor SkinLight = Hex("#FFD9B8");
    static readonly SKColor SkinOld = Hex("#F6CFAE");
    static readonly SKColor SkinTan = Hex("#C98A5A");
    static readonly SKColor Blush = Hex("#F58A8A");

    /// <summary>
    /// Draws one frame back to front: what hangs behind, the body, the head with hair and face, the
    /// effects, then the eating props. Each part is wrapped in Save and Restore, so the shifts of
    /// head and body don't leak into each other and the canvas comes back as it was.
    /// </summary>
    public static void Draw(SKCanvas c, int kind, int frame)
    {
        // The ranges are tested upwards, so each test needs just its upper bound: frame 8 fails
        // the first and is impatient, and anything above 12 is eating.
        var mood = frame <= 4 ? Mood.Calm : frame <= 8 ? Mood.Impatient : frame <= 12 ? Mood.Angry : Mood.Eating;
        var fig = FigureOf(kind);
        // A calm guest breathes a little and an eating one bobs its head; an angry one shakes.
        // The body never moves up or down, so the figure stays planted at the counter.
        float dx = mood == Mood.Angry ? (frame % 2 == 0 ? 1.5f : -1.5f) : 0f;
        // This offset goes into the two head transforms and not into the body's. It is -1 in calm
        // frame 4, -1.5 in frame 16, 0.5 in frame 17 and zero otherwise.
        float dy = mood == Mood.Calm && frame == 4 ? -1f : mood == Mood.Eating && frame is 16 or 17 ? (frame == 16 ? -1.5f : 0.5f) : 0f;
        c.Save();
        // The shake moves the whole figure: odd angry frames stand 1.5 px left and even ones 1.5
        // px right, 3 px apart from frame to frame.
        c.Translate(dx, 0);
        // The old man leans over towards his cane.
        if (fig.Lean != 0)
        {
            // Turning by 5 degrees about (75, 184), near the hem, carries the old man's head about
            // 9.5 px to the right. The shift of -7 px takes most of that back, so he leans without
            // leaving the middle of the frame.
            c.Translate(-fig.Lean * 1.4f, 0);
            c.RotateDegrees(fig.Lean, Hx, 184);
        }
        c.Save();
        // Hair behind the body belongs to the head, so it takes the head's shift, yet it has to be
        // painted before the body to hang behind the shoulders.
        c.Translate(fig.HeadX, fig.HeadY + dy);
        Back(c, kind, frame);
        c.Restore();
        c.Save();
        // The body gets its kind's height alone, without dy, which is what keeps it still while
        // the head bobs.
        c.Translate(0, fig.BodyY);
        BodyOf(c, kind, mood, frame, fig.Sw);
        c.Restore();
        c.Save();
        // Must match the shift used for Back above; otherwise buns, pigtails and headband tails
        // would come away from the hair drawn by Front.
        c.Translate(fig.HeadX, fig.HeadY + dy);
        Head(c, kind, mood, frame);
        Front(c, kind);
        Face(c, kind, mood, frame);
        Effects(c, kind, mood, frame);
        c.Restore();
        // The props join hands, bowl and mouth, so they fit neither the head's nor the body's
        // transform. Eating gets the figure's offsets and adds them itself; the old man's lean
        // still applies here.
        if (mood == Mood.Eating) Eating(c, kind, frame, fig);
        c.Restore();
    }

    /// <summary>How a kind stands in its frame: the children are shorter (the whole figure stands
    /// lower), the old man stoops (his head sinks forward into his shoulders), and the half shoulder
    /// width makes the uncle and the samurai broad and the kimono slim.</summary>
    static (float BodyY, float HeadX, float HeadY, float Sw, float Lean) FigureOf(int kind) => kind switch
    {
        1 => (22, 0, 22, 27, 0),
        2 => (18, 0, 18, 28, 0),
        3 => (6, -2, 13, 34, 5),
        4 => (6, 0, 8, 33, 0),
        5 => (0, 0, 0, 45, 0),
        6 => (0, 0, 0, 27, 0),
        7 => (0, 0, 0, 40, 0),
        _ => (0, 0, 0, 37, 0),
    };

    /// <summary>
    /// Both old people share one tone and the uncle has his own; the other kinds fall through to
    /// the light tone. Arms, head, eyelids and hands in the eating frames all ask here, so they
    /// stay in step.
    /// </summary>
    static SKColor Skin(int kind) => kind switch { 3 or 4 => SkinOld, 5 => SkinTan, _ => SkinLight };

    // ---------------------------------------------------------------- behind the body

    static void Back(SKCanvas c, int kind, int frame)
    {
        // Kinds 1 and 3 have no case, as nothing of theirs shows behind the body. Coordinates are
        // those of the unshifted head; Draw has already moved the canvas.
        switch (kind)
        {
            case 2:
                // Two bunches tied high on the sides, hanging down and curling out at the ends.
                foreach (float s in new[] { -1f, 1f })
                {
                    // The tail swings 2 px outwards in frames 2 and 3 of each group of four. The
                    // sway is added to the lower points alone, so the tied end stays in place.
                    float sway = frame % 4 < 2 ? 0 : 2;
                    float x0 = Hx + s * 40, y0 = 42;
                    // Measures outwards from the tie: a positive x points away from the head on
                    // both sides, so one list of points makes both pigtails. The tie at Hx + s *
                    // 40, y 42 is the spot where Front puts the yellow bands.
                    SKPoint P(float x, float y) => new(x0 + s * x, y0 + y);
                    using var tail = Smooth(P(-4, -6), P(10, -8), P(22, 8), P(24 + sway, 30), P(18 + sway, 50), P(8 + sway, 58), P(6, 44), P(0, 22), P(-6, 6));
                    Body(c, tail, Hex("#F48FB1"));
                    Curve(c, A(Hex("#C2577F"), 0.8f), 2f, P(8, 4), P(14, 24), P(12, 44));
                }
                break;
            case 4:
                // The bun spans y 1 to 39 and the head starts at 23, so the head and hair painted
                // later hide its lower part and it seems to sit behind.
                using (var bun = Circle(Hx, 20, 19)) Body(c, bun, Hex("#B9B4B0"));
                Curve(c, A(Hex("#8E8984"), 0.9f), 2f, new(Hx - 10, 16), new(Hx, 10), new(Hx + 11, 18));
                using (var pin = RRect(Hx + 6, 4, 5, 22, 2)) Body(c, pin, Hex("#8E5BB5"), 2f, false, 0);
                break;
            case 5:
                // Headband tails flying out behind the head.
                float wave = frame % 2 == 0 ? 3 : -3;
                // The points next to the head leave wave out, so the tails stay fixed at the knot
                // while their ends flap. The second tail subtracts what this one adds: in an even
                // frame one dips by 3 px as the other rises.
                using (var t1 = Smooth(new(Hx + 34, 40), new(Hx + 56, 30 + wave), new(Hx + 70, 36 + wave), new(Hx + 56, 42), new(Hx + 38, 48)))
                    Body(c, t1, Hex("#E4572E"), 2.5f);
                using (var t2 = Smooth(new(Hx + 34, 44), new(Hx + 54, 50 - wave), new(Hx + 66, 60 - wave), new(Hx + 50, 56), new(Hx + 36, 52)))
                    Body(c, t2, Hex("#C2431F"), 2.5f);
                break;
            case 6:
                using (var up = Smooth(new(Hx - 44, 46), new(Hx - 40, 14), new(Hx - 14, 2), new(Hx + 16, 2), new(Hx + 42, 14), new(Hx + 46, 46), new(Hx, 34)))
                    Body(c, up, Hex("#2B2233"));
                foreach (float s in new[] { -1f, 1f })
                {
                    using var loop = Circle(Hx + s * 30, 12, 14);
                    Body(c, loop, Hex("#2B2233"));
                }
                break;
            case 7:
                // The knot reaches down to y 30, below the crown of the hair that Front paints
                // later, so its lower end is hidden and no gap can open between the two.
                using (var knot = RRect(Hx - 10, -2, 20, 32, 9)) Body(c, knot, Hex("#1E1B24"));
                using (var tie = RRect(Hx - 12, 18, 24, 7, 3)) Body(c, tie, Hex("#F3EEE3"), 2f, false, 0);
                break;
            case 8:
                for (int i = 0; i < 3; i++)
                {
                    // The star whose index equals frame % 3 is drawn larger and 4 px further left
                    // than in its resting place. The turn passes from star to star, which makes
                    // them twinkle over three frames.
                    float x = 16 + i * 56 + (frame % 3 == i ? 0 : 4), y = 26 + (i % 2) * 58;
                    DrinkPainter.Star4(c, x, y, frame % 3 == i ? 8 : 5);
                }
                break;
        }
    }

    // ---------------------------------------------------------------- body

    static (SKColor Cloth, SKColor Trim) ClothOf(int kind) => kind switch
    {
        1 => (Hex("#F4F1EA"), Hex("#3D7BD1")),
        2 => (Hex("#F7C948"), Hex("#FFFFFF")),
        3 => (Hex("#8A8F98"), Hex("#5D626B")),
        4 => (Hex("#C9B7E0"), Hex("#8E5BB5")),
        5 => (Hex("#E6CB94"), Hex("#B8925A")),
        6 => (Hex("#E0607E"), Hex("#FFF1E6")),
        7 => (Hex("#2C3E73"), Hex("#4A64A8")),
        _ => (Hex("#E8B93A"), Hex("#2B2233")),
    };

    /// <summary>
    /// Returns a closed outline for the kind, built from sw, the half width of the shoulders; the
    /// caller disposes it. The hems sag past y 180, so the lower edge of the frame cuts the figure
    /// off and no feet are needed.
    /// </summary>
    static SKPath Torso(int kind, float sw)
    {
        var p = new SKPath();
        switch (kind)
        {
            case 2:
                // A little A-line dress that flares out to the hem.
                SquareShouldered(p, sw, 3, 114, 20, 178, 186);
                break;
            case 3:
                // Round, hunched shoulders that rise up round the sunken head.
                p.MoveTo(Hx - sw + 2, 94); p.QuadTo(Hx, 86, Hx + sw - 2, 94);
                // These shoulders start at y 94 instead of 100, and the curve between them, with
                // its control point at 86, peaks at y 90. That brings them up around the lowered
                // head.
                p.QuadTo(Hx + sw + 7, 98, Hx + sw + 6, 120);
                p.LineTo(Hx + sw + 8, 180);
                p.QuadTo(Hx, 186, Hx - sw - 8, 180);
                p.LineTo(Hx - sw - 6, 120);
                p.QuadTo(Hx - sw - 7, 98, Hx - sw + 2, 94);
                break;
            case 5:
                // A broad chest and a round belly that bulges past the shoulders.
                p.MoveTo(Hx - sw + 8, 100); p.LineTo(Hx + sw - 8, 100);
                p.QuadTo(Hx + sw + 2, 101, Hx + sw + 3, 114);
                // The control point at sw + 13 is not reached: the belly swells to about 9 px
                // beyond sw before it ends at sw + 7 on the hem. The left side repeats the numbers
                // in reverse to stay a mirror image.
                p.CubicTo(Hx + sw + 4, 132, Hx + sw + 13, 150, Hx + sw + 7, 178);
                p.QuadTo(Hx, 186, Hx - sw - 7, 178);
                p.CubicTo(Hx - sw - 13, 150, Hx - sw - 4, 132, Hx - sw - 3, 114);
                p.QuadTo(Hx - sw - 2, 101, Hx - sw + 8, 100);
                break;
            case 6:
                // A slim kimono that narrows to the hem.
                SquareShouldered(p, sw, 3, 116, -2, 180, 184);
                break;
            default:
                // Kinds 1, 4, 7 and 8 share this cut and differ by sw alone, so a change here
                // alters four figures.
                SquareShouldered(p, sw, 4, 116, 8, 178, 184);
                break;
        }
        // Closing here serves every case above, including SquareShouldered, which leaves its path
        // open. The outline in BodyOf needs the closed shape to join cleanly at the left shoulder.
        p.Close();
        return p;
    }

    // Level shoulders at y 100 rounding into the sides at the waist, the sides then running straight
    // out (or in) by `hem` to a hem that sags to `hemMid` in the middle; mirrored about the centre.
    static void SquareShouldered(SKPath p, float sw, float waist, float waistY, float hem, float hemY, float hemMid)
    {
        // Goes clockwise from the left shoulder. With the kimono's values (sw 27, waist 3, hem -2)
        // the sides stand at x 45 and 105 at the waist and narrow to 50 and 100 at the hem.
        p.MoveTo(Hx - sw + 6, 100); p.LineTo(Hx + sw - 6, 100);
        p.QuadTo(Hx + sw + 2, 102, Hx + sw + waist, waistY);
        p.LineTo(Hx + sw + hem, hemY);
        p.QuadTo(Hx, hemMid, Hx - sw - hem, hemY);
        p.LineTo(Hx - sw - waist, waistY);
        p.QuadTo(Hx - sw - 2, 102, Hx - sw + 6, 100);
    }

    /// <summary>
    /// Layers the body: props behind, clothed torso, things worn over it, arms and hands. The order
    /// differs by kind because shawl, sleeves and shoulder plates have to cover different parts of
    /// the arms. Works in body coordinates that Draw has already shifted.
    /// </summary>
    static void BodyOf(SKCanvas c, int kind, Mood mood, int frame, float sw)
    {
        bool eating = mood == Mood.Eating;
        var (cloth, trim) = ClothOf(kind);
        // Cane and scabbard go first so that the torso hides the parts that pass behind it; the
        // sword's grip comes after the torso, because it sticks out in front.
        if (kind == 3) Cane(c, sw, eating);
        if (kind == 7) Sword(c, sw);

        using var torso = Torso(kind, sw);
        // Has to be drawn before the clip below, since the visible part of the shadow lies outside
        // the torso.
        Shadow(c, torso, 3, 5, 0.2f);
        c.Save();
        // Holds for the cloth, the outfit and the sheen, so patterns can be drawn as plain bands
        // across the whole frame and still end at the torso's edge.
        c.ClipPath(torso, SKClipOperation.Intersect, true);
        using (var f = Fill(Palette.Shade(cloth))) c.DrawPath(torso, f);
        using (var moved = new SKPath(torso))
        {
            // The lit copy moves 8 px left and 6 px up, which leaves the darker cloth showing
            // along the right and lower edge. FoodPaint's Body works alike, but here the outfit
            // has to go between the cloth and the sheen.
            moved.Transform(SKMatrix.CreateTranslation(-8, -6));
            using var lit = Fill(cloth);
            c.DrawPath(moved, lit);
        }
        Outfit(c, kind, trim, sw);
        Sheen(c, torso.TightBounds, 0.18f);
        c.Restore();
        // Stroked after Restore to keep its full width, and after the outfit so that no stripe or
        // sash runs over the edge line.
        using (var o = Stroke(Palette.Outline, Line)) c.DrawPath(torso, o);
        if (kind == 7) SwordHilt(c, sw);

        // While eating both hands come forward to hold the bowl (drawn with the bowl). The old
        // lady's arms go under her shawl, her hands and bag over it.
        if (!eating && kind == 4) Arms(c, kind, mood, frame, sw, cloth, trim);
        // Called in all moods and outside the torso clip, so shawl and lapels may reach beyond the
        // body. For the other kinds the arms follow and lie on top.
        OutfitOver(c, kind, trim, sw);
        if (!eating && kind != 4) Arms(c, kind, mood, frame, sw, cloth, trim);
        if (!eating && kind == 4)
        {
            // The handle's top is at y 134 for a bag at y 154, so hands of radius 8 at y 139,
            // drawn after it, close over the handle.
            Handbag(c, Hx, 154);
            Hand(c, Skin(4), Hx - 9, 139, false);
            Hand(c, Skin(4), Hx + 9, 139, false);
        }
        // The sleeves are painted while eating too, but parted: the flag is false then, because
        // Eating brings the hands to the bowl.
        if (kind == 6) Sleeves(c, sw, cloth, trim, !eating);
        // Last of all, so the plates cover the tops of the arms that start under them.
        if (kind == 7) ShoulderPlates(c, sw);
    }

    /// <summary>Each kind holds its arms its own way, so the silhouettes differ at the counter.</summary>
    static void Arms(SKCanvas c, int kind, Mood mood, int frame, float sw, SKColor cloth, SKColor trim)
    {
        var skin = Skin(kind);
        // The uncle wears a tank top, so his arms are drawn in skin colour from the shoulder down.
        var sleeve = kind == 5 ? skin : cloth;
        // Both arms start 2 px inside the shoulder's half width, at y 110, so the thick stroke
        // grows out of the torso. s is -1 for the left of the picture and 1 for the right.
        SKPoint Sh(float s) => new(Hx + s * (sw - 2), 110);
        switch (kind)
        {
            case 1:
            {
                // One arm hangs; the other waves hello beside his head (a fist when he is cross).
                Arm(c, sleeve, Sh(-1), new(Hx - sw - 5, 130), new(Hx - sw - 5, 150), trim);
                Hand(c, skin, Hx - sw - 5, 152, false);
                // The hand waves 3 px in even calm frames and holds still in the other moods.
                float wave = mood == Mood.Calm && frame % 2 == 0 ? 3 : 0;
                // In body coordinates: the boy's body is drawn 22 px lower, so y 58 becomes 80,
                // level with his head, whose centre is then at 84.
                var hand = new SKPoint(Hx + sw + 26 + wave, 58);
                // The wrist ends 10 px below the hand's centre, so the palm painted next covers
                // the round end of the sleeve. It is taken from hand, so the forearm follows the
                // wave.
                Arm(c, sleeve, Sh(1), new(Hx + sw + 24, 104), new(hand.X - 1, hand.Y + 10), trim);
                if (mood == Mood.Angry) Fist(c, skin, hand.X, hand.Y + 2);
                else OpenHand(c, skin, hand.X, hand.Y);
                break;
            }
            case 2:
                // Hands clasped together at her chest.
                foreach (float s in new[] { -1f, 1f })
                {
                    using var puff = Circle(Hx + s * (sw - 2), 108, 11);
                    Body(c, puff, cloth, 2.5f);
                }
                // Both arms come before both hands: the wrists meet at Hx plus or minus 6, and an
                // arm drawn later would run over the other hand.
                foreach (float s in new[] { -1f, 1f }) Arm(c, cloth, Sh(s), new(Hx + s * (sw + 3), 136), new(Hx + s * 6, 136));
                Hand(c, skin, Hx - 5, 135, false);
                Hand(c, skin, Hx + 5, 135, false);
                break;
            case 3:
                // One hand behind his back, the other leaning on the cane.
                Arm(c, cloth, Sh(-1), new(Hx - sw - 6, 126), new(Hx - sw + 2, 146));
                Arm(c, cloth, Sh(1), new(Hx + sw + 10, 122), new(Hx + sw + 16, 128));
                // Cane puts its shaft at the same Hx + sw + 17 and its upper bend at y 122 when he
                // isn't eating, so this hand closes round the stick just below the crook. Move the
                // two together.
                Hand(c, skin, Hx + sw + 17, 130, false);
                break;
            case 4:
                // Both hands on the handle of her little bag.
                foreach (float s in new[] { -1f, 1f }) Arm(c, cloth, Sh(s), new(Hx + s * (sw + 2), 134), new(Hx + s * 9, 140));
                break;
            case 5:
                // Hands on his hips, elbows out.
                foreach (float s in new[] { -1f, 1f })
                {
                    // The elbow lies 13 px outside the shoulder's half width and the wrist returns
                    // to the waist, which leaves the gap of a bent arm. For sw 45 the elbow is 58
                    // px from the centre.
                    Arm(c, skin, Sh(s), new(Hx + s * (sw + 13), 130), new(Hx + s * (sw - 1), 150));
                    Fist(c, skin, Hx + s * (sw - 1), 150);
                }
                break;
            case 6:
                // The hands meet inside the long sleeves (drawn with them).
                break;
            case 7:
                // The left hand rests on the sword's grip; the right is a fist at his side.
                Arm(c, cloth, Sh(-1), new(Hx - sw - 6, 128), new(Hx - sw + 1, 144), trim);
                // With sw 40 the fist sits at (36, 147). The grip drawn by SwordHilt runs from
                // (51, 158) to (7, 136) and passes x 36 at about y 150, so the fist lies over it.
                Fist(c, skin, Hx - sw + 1, 147);
                Arm(c, cloth, Sh(1), new(Hx + sw + 6, 130), new(Hx + sw + 6, 150), trim);
                Fist(c, skin, Hx + sw + 6, 152);
                break;
            default:
            {
                // A thumbs-up at his shoulder; the other hand in his pocket.
                Arm(c, cloth, Sh(-1), new(Hx - sw - 5, 130), new(Hx - sw + 2, 150));
                // No hand is drawn on this side; a dark line across the wrist stands for the edge
                // of the pocket and hides the sleeve's round end.
                Line2(c, Hx - sw - 6, 150, Hx - sw + 10, 148, Palette.Outline, 3);
                var hand = new SKPoint(Hx + sw + 6, 104);
                // The elbow at y 140 is below both the shoulder at 110 and the wrist at 112, so
                // the forearm folds back up to the raised hand.
                Arm(c, cloth, Sh(1), new(Hx + sw + 14, 140), new(hand.X + 2, hand.Y + 8));
                ThumbUp(c, skin, hand.X, hand.Y);
                break;
            }
        }
    }

    /// <summary>An arm as a thick inked stroke from the shoulder through the elbow to the wrist,
    /// lit along its upper edge; a cuff stripe at the wrist when given.</summary>
    static void Arm(SKCanvas c, SKColor sleeve, SKPoint shoulder, SKPoint elbow, SKPoint wrist, SKColor? cuff = null)
    {
        // One path is stroked three times: 22 px dark, 16 px shaded, 10 px lit. The lit stroke is
        // moved by (-2, -2), about 2.8 px; with its half width of 5 that makes 7.8, just under the
        // shaded half width of 8, so it never touches the outline.
        using var p = new SKPath();
        p.MoveTo(shoulder);
        p.LineTo(elbow);
        p.LineTo(wrist);
        InkedStroke(c, p, Palette.Shade(sleeve), 16f, 3f);
        using (var lit = Stroke(sleeve, 10f))
        {
            c.Save();
            c.Translate(-2, -2);
            c.DrawPath(p, lit);
            c.Restore();
        }
        if (cuff is { } band)
        {
            // The last stretch of the sleeve before the wrist.
            float dx = wrist.X - elbow.X, dy = wrist.Y - elbow.Y, len = MathF.Max(1, MathF.Sqrt(dx * dx + dy * dy));
            using var cp = new SKPath();
            // The cuff covers the stretch from 7 to 2 px before the wrist along the forearm. For
            // the boy's hanging arm, from y 130 to 150, that is y 143 to 148. The lower limit of 1
            // on the length avoids a division by zero when elbow and wrist coincide.
            cp.MoveTo(wrist.X - dx / len * 7, wrist.Y - dy / len * 7);
            cp.LineTo(wrist.X - dx / len * 2, wrist.Y - dy / len * 2);
            using var s = Stroke(band, 15f) ;
            // Stroke sets round caps, which would add 7.5 px at each end of this 5 px band and
            // turn it into a ball.
            s.StrokeCap = SKStrokeCap.Butt;
            c.DrawPath(cp, s);
        }
    }

    static void Hand(SKCanvas c, SKColor skin, float x, float y, bool big)
    {
        using var hand = Circle(x, y, big ? 9 : 8);
        Body(c, hand, skin, 2.5f);
    }

    static void Fist(SKCanvas c, SKColor skin, float x, float y)
    {
        // The box is centred on (x, y), like the circle of Hand, so either can end an arm at the
        // same point. The two short lines near the top suggest the gaps between fingers.
        using var fist = RRect(x - 9, y - 8, 18, 16, 7);
        Body(c, fist, skin, 2.5f);
        for (int i = 0; i < 2; i++) Line2(c, x - 3 + i * 6, y - 7, x - 3 + i * 6, y - 2, A(Palette.Outline, 0.7f), 1.5f);
    }

    static void OpenHand(SKCanvas c, SKColor skin, float x, float y)
    {
        // Four fingers spread a little and a thumb out to the side.
        using var hand = new SKPath();
        hand.AddRoundRect(new SKRect(x - 9, y - 4, x + 9, y + 12), 7, 7);
        for (int i = 0; i < 4; i++)
        {
            float fx = x - 7 + i * 4.7f;
            // The distance from the middle index, 1.5, lowers the tips by 3, 1, 1 and 3 px, so the
            // middle fingers are longest. They are 4.8 px wide at steps of 4.7, so neighbours just
            // touch and no slit is left between them.
            hand.AddRoundRect(new SKRect(fx - 2.4f, y - 13 + MathF.Abs(i - 1.5f) * 2, fx + 2.4f, y + 2), 2.4f, 2.4f);
        }
        hand.AddRoundRect(new SKRect(x - 16, y + 1, x - 4, y + 7), 3, 3);
        // Palm, fingers and thumb are overlapping outlines; Simplify merges them so that Body
        // doesn't ink the edges inside the hand. If it yields null, a copy of the unmerged path is
        // used, a copy because both variables are disposed.
        using var one = hand.Simplify() ?? new SKPath(hand);
        Body(c, one, skin, 2.5f, false, 0);
    }

    static void ThumbUp(SKCanvas c, SKColor skin, float x, float y)
    {
        // The thumb goes first and the fist overlaps its lowest 6 px, so no line shows where the
        // thumb joins the hand.
        using var thumb = RRect(x - 3, y - 18, 8, 18, 4);
        Body(c, thumb, skin, 2.5f, false, 0);
        using var fist = RRect(x - 10, y - 6, 20, 18, 7);
        Body(c, fist, skin, 2.5f);
        for (int i = 0; i < 3; i++) Line2(c, x - 9, y + 1 + i * 4, x - 3, y + 1 + i * 4, A(Palette.Outline, 0.7f), 1.5f);
    }

    static void Cane(SKCanvas c, float sw, bool eating)
    {
        // A walking stick planted beside him, its crook curling out above his hand; it leans on
        // him while he eats.
        float x = Hx + sw + 17, top = eating ? 112 : 122, foot = x + (eating ? 10 : 6);
        // Drawn from the foot upwards, then round the crook towards him. For sw 34 the shaft's top
        // is at x 126. While eating the top rises by 10 px and the foot moves out by 4, which
        // slants the stick more.
        using var cane = new SKPath();
        cane.MoveTo(foot, 186);
        cane.LineTo(x, top);
        cane.CubicTo(x + 1, top - 14, x - 18, top - 16, x - 18, top - 3);
        InkedStroke(c, cane, Hex("#8A4F24"), 7f, 3f);
        using var lit = Stroke(A(Hex("#D9955A"), 0.9f), 2.5f);
        using var shaft = new SKPath();
        // The highlight follows the shaft 1.5 px to the left and stops partway round the crook, so
        // the end of the handle stays dark.
        shaft.MoveTo(foot - 1.5f, 184); shaft.LineTo(x - 1.5f, top);
        shaft.CubicTo(x - 0.5f, top - 13, x - 8, top - 15, x - 12, top - 13);
        c.DrawPath(shaft, lit);
        using var tip = Circle(x - 18, top - 2, 3.5f);
        Body(c, tip, Hex("#3B2416"), 1.5f, false, 0);
    }

    static void Handbag(SKCanvas c, float x, float y)
    {
        using var handle = new SKPath();
        // Half an ellipse from left over the top to right. Its box is centred on y - 9, which is
        // also the bag's upper edge, so both ends of the handle meet the bag.
        handle.AddArc(new SKRect(x - 11, y - 20, x + 11, y + 2), 180, 180);
        InkedStroke(c, handle, Hex("#5E3A7E"), 3f, 1.5f);
        using var bag = RRect(x - 17, y - 9, 34, 24, 7);
        Body(c, bag, Hex("#7A4A9E"));
        using var flap = new SKPath();
        // The flap's curve has its control point at y + 8 and therefore dips to y + 2 in the
        // middle, exactly where the clasp is centred.
        flap.MoveTo(x - 17, y - 4); flap.QuadTo(x, y + 8, x + 17, y - 4);
        using var fo = Stroke(Palette.Outline, 2f);
        c.DrawPath(flap, fo);
        using var clasp = Circle(x, y + 2, 3.5f);
        Body(c, clasp, Palette.Coin, 1.5f, false, 0);
    }

    static void Sword(SKCanvas c, float sw)
    {
        // The scabbard's end shows behind his right hip.
        using var sheath = new SKPath();
        // Starts 4 px inside the shoulder's half width, where the torso painted later covers it,
        // so just the lower end shows beside the hip.
        sheath.MoveTo(Hx + sw - 4, 158); sheath.LineTo(Hx + sw + 26, 184);
        InkedStroke(c, sheath, Hex("#1E1B24"), 8f, 3f);
    }

    static void SwordHilt(SKCanvas c, float sw)
    {
        // The grip sticks out past his left hip, wrapped in blue and white with a gold guard.
        float x0 = Hx - sw + 16, y0 = 158, x1 = Hx - sw - 28, y1 = 136;
        using var grip = new SKPath();
        // Runs from a point over the torso to one outside it; wrap, pommel and guard are placed
        // along this same line, so they follow when its ends move.
        grip.MoveTo(x0, y0); grip.LineTo(x1, y1);
        InkedStroke(c, grip, Hex("#22305C"), 10f, 3f);
        for (int i = 1; i < 7; i++)
        {
            // Six slanted bands at sevenths of the grip. Starting at 1 and stopping before 7 keeps
            // both ends free for the guard and the pommel.
            float t = i / 7f, x = x0 + (x1 - x0) * t, y = y0 + (y1 - y0) * t;
            Line2(c, x - 3.5f, y - 3, x + 3.5f, y + 3, Hex("#F3EEE3"), 2.5f);
        }
        using var pommel = RRect(x1 - 5, y1 - 5, 10, 10, 3);
        Body(c, pommel, Palette.Coin, 2f, false, 0);
        // A tenth of the way along the grip, so the guard sits at the torso end and covers the
        // start of the stroke.
        float gx = x0 + (x1 - x0) * 0.1f, gy = y0 + (y1 - y0) * 0.1f;
        using var guard = Oval(gx, gy, 6, 12);
        c.Save();
        c.RotateDegrees(-27, gx, gy);
        Body(c, guard, Hex("#C98F1E"), 2.5f, false, 0);
        c.Restore();
    }

    static void Sleeves(SKCanvas c, float sw, SKColor cloth, SKColor trim, bool handsJoined)
    {
        // Long kimono sleeves hang to the hips; the hands meet in front where their openings touch.
        foreach (float s in new[] { -1f, 1f })
        {
            // Mirrors across the body's centre line: x counts outwards from Hx, but y is a plain
            // body coordinate, unlike the helper of the same name in Back.
            SKPoint P(float x, float y) => new(Hx + s * x, y);
            // Just the two inner points depend on the flag. Joined, the openings come within 10 to
            // 12 px of the centre, and the hands drawn below fill the gap; parted, with sw 27,
            // they stay 17 to 19 px away and leave room for the bowl.
            using var sleeve = Smooth(P(sw - 6, 102), P(sw + 12, 110), P(sw + 19, 140), P(sw + 17, 164), P(sw + 4, 172),
                P(sw - 8, 166), handsJoined ? P(10, 150) : P(sw - 10, 150), handsJoined ? P(12, 134) : P(sw - 8, 130), P(sw - 6, 118));
            Body(c, sleeve, cloth);
            Curve(c, A(trim, 0.95f), 3f, P(sw + 15, 162), P(sw + 4, 169), P(sw - 6, 163));
            Blossom(c, Hx + s * (sw + 8), 146, 4.5f, trim, Hex("#F2C14E"));
        }
        if (handsJoined)
        {
            Hand(c, Skin(6), Hx - 4, 143, false);
            Hand(c, Skin(6), Hx + 4, 143, false);
        }
    }

    static void ShoulderPlates(SKCanvas c, float sw)
    {
        // Broad laced plates stand out past the arms: the samurai's square shoulders.
        foreach (float s in new[] { -1f, 1f })
        {
            using var plate = new SKPath();
            // A plate runs from 12 px inside the shoulder's half width to 24 px outside it at the
            // lower corner. For sw 40 that is 64 px from the centre, wider than his elbows, which
            // gives the square outline.
            float x0 = Hx + s * (sw - 12), x1 = Hx + s * (sw + 16);
            plate.MoveTo(x0, 95); plate.LineTo(x1 + s * 3, 100); plate.LineTo(x1 + s * 8, 128); plate.LineTo(x0 + s * 6, 124); plate.Close();
            Body(c, plate, Hex("#2C3E73"));
            for (int i = 0; i < 2; i++) Line2(c, x0 + s * 4, 107 + i * 9, x1 + s * 5, 111 + i * 9, Hex("#6E86C8"), 3);
            for (int i = 0; i < 3; i++) { using var d = Fill(Hex("#C9463D")); c.DrawCircle(x0 + s * (10 + i * 8), 122 + i * 0.8f, 1.8f, d); }
        }
    }

    static void Outfit(SKCanvas c, int kind, SKColor trim, float sw)
    {
        // Paints the part of the clothing that lies flat on the torso. BodyOf has the torso clip
        // set, so the shapes may overrun it; what has to reach beyond the body belongs in
        // OutfitOver.
        switch (kind)
        {
            case 1:
                for (int i = 0; i < 5; i++)
                {
                    using var st = Fill(trim);
                    // Five stripes 6 px high, 14 px apart, from y 110 to 172. They span the frame,
                    // and the clip gives them the shirt's shape.
                    c.DrawRect(0, 110 + i * 14, W, 6, st);
                }
                break;
            case 2:
                // A white collar and a little bow.
                using (var col = Smooth(new(Hx - 20, 100), new(Hx, 112), new(Hx + 20, 100), new(Hx + 12, 98), new(Hx, 102), new(Hx - 12, 98)))
                    Body(c, col, trim, 2f);
                using (var skirt = Fill(A(Hex("#E0A92A"), 0.8f))) c.DrawRect(0, 150, W, 4, skirt);
                break;
            case 3:
                using (var shirt = new SKPath())
                {
                    // The corners of this V are used again by OutfitOver, which traces its two
                    // slanting sides once more. Change them in both places.
                    shirt.MoveTo(Hx - 12, 100); shirt.LineTo(Hx + 12, 100); shirt.LineTo(Hx, 136); shirt.Close();
                    Body(c, shirt, Hex("#F4F1EA"), 2f, false, 0);
                }
                for (int i = 0; i < 3; i++) { using var b = Circle(Hx + 14, 124 + i * 14, 3); Body(c, b, trim, 1.5f, false, 0); }
                break;
            case 4:
                using (var blouse = Fill(A(Hex("#F3EAF8"), 0.9f))) c.DrawRect(Hx - 8, 100, 16, 80, blouse);
                break;
            case 5:
                // Tank top: the shoulders and chest edge show skin.
                using (var skin = new SKPath())
                {
                    // A skin-coloured shape laid over the shirt: across both shoulders, with a
                    // strip that follows the neckline. It runs 6 px past the shoulders' half width
                    // and leaves the trimming to the clip.
                    skin.MoveTo(Hx - sw - 6, 98); skin.LineTo(Hx - 18, 98); skin.QuadTo(Hx, 124, Hx + 18, 98);
                    skin.LineTo(Hx + sw + 6, 98); skin.LineTo(Hx + sw + 6, 130); skin.LineTo(Hx + 26, 126); skin.LineTo(Hx + 24, 104);
                    skin.QuadTo(Hx, 130, Hx - 24, 104); skin.LineTo(Hx - 26, 126); skin.LineTo(Hx - sw - 6, 130); skin.Close();
                    using var sf = Fill(Skin(5));
                    c.DrawPath(skin, sf);
                    using var so = Stroke(Palette.Outline, 2.5f);
                    c.DrawPath(skin, so);
                }
                break;
            case 6:
                // Crossed collar, an obi and a few blossoms on the cloth.
                using (var obi = Fill(Hex("#F2C14E"))) c.DrawRect(0, 140, W, 18, obi);
                Line2(c, 0, 149, W, 149, Hex("#C98F1E"), 2);
                // Two blossoms lie above the sash and two below. With r 5 the petals reach 7 px,
                // so the second one ends at y 135 and the lowest pair starts at 161, clear of the
                // sash at 140 to 158.
                foreach (var (x, y) in new[] { (Hx - 26, 122f), (Hx + 24, 128f), (Hx - 18, 170f), (Hx + 22, 168f) })
                    Blossom(c, x, y, 5, Hex("#FFF1E6"), Hex("#F2C14E"));
                break;
            case 7:
                // The breastplate with a few laced rows below it.
                using (var plate = RRect(Hx - 26, 104, 52, 34, 8)) Body(c, plate, Hex("#3B5394"), 2.5f, true, 0.1f);
                using (var crest = Circle(Hx, 121, 6)) Body(c, crest, Palette.Coin, 2f, false, 0);
                for (int i = 0; i < 3; i++)
                {
                    // Rows at y 148, 159 and 170, all below the breastplate, which ends at 138.
                    // Eight studs at steps of 10 px run from x 40 to 110 on each row.
                    Line2(c, 0, 148 + i * 11, W, 148 + i * 11, trim, 3);
                    for (int k = 0; k < 8; k++) { using var d = Fill(Hex("#C9463D")); c.DrawCircle(Hx - 35 + k * 10, 148 + i * 11, 1.8f, d); }
                }
                break;
            case 8:
                using (var shirt = new SKPath())
                {
                    shirt.MoveTo(Hx - 16, 100); shirt.LineTo(Hx + 16, 100); shirt.LineTo(Hx + 10, 182); shirt.LineTo(Hx - 10, 182); shirt.Close();
                    using var sf = Fill(trim);
                    c.DrawPath(shirt, sf);
                }
                // Angles run clockwise from the right, so 20 to 160 degrees is the lower part of
                // the oval: the chain hangs down to y 126 with its ends left open near the collar.
                using (var chain = Stroke(Hex("#FFE27A"), 2.5f)) c.DrawArc(new SKRect(Hx - 14, 96, Hx + 14, 126), 20, 140, false, chain);
                break;
        }
    }

    static void OutfitOver(SKCanvas c, int kind, SKColor trim, float sw)
    {
        switch (kind)
        {
            case 3:
                // Retraces the sides of the shirt's V from Outfit, now above the sheen and the
                // torso's outline, so the opening stays crisp.
                Line2(c, Hx - 12, 100, Hx, 136, Palette.Outline, 2);
                Line2(c, Hx + 12, 100, Hx, 136, Palette.Outline, 2);
                break;
            case 4:
                // The shawl over both shoulders, knotted at the chest.
                // It drapes wide past the shoulders, with a fringe along its edge.
                for (int i = 0; i < 7; i++)
                    foreach (float s in new[] { -1f, 1f })
                    {
                        // t goes from 0 at the shoulder to 1 near the knot. With sw 33 the threads
                        // start 45 px from the centre and end 14 px from it, sinking from y 128 to
                        // 136 along the shawl's lower edge. The shawl is painted after them and
                        // hides their tops.
                        float t = i / 6f, fx = Hx + s * (sw + 12 - t * (sw - 2)), fy = 128 + t * 8;
                        Line2(c, fx, fy, fx + s * 1.5f, fy + 7, Hex("#6E3F92"), 2.5f);
                    }
                using (var shawl = Smooth(new(Hx - sw - 12, 128), new(Hx - sw - 5, 100), new(Hx, 104), new(Hx + sw + 5, 100), new(Hx + sw + 12, 128), new(Hx + 12, 134), new(Hx, 140), new(Hx - 12, 134)))
                    Body(c, shawl, trim);
                Curve(c, A(Hex("#B58AD6"), 0.9f), 2f, new(Hx - sw + 4, 108), new(Hx - 12, 118), new(Hx - 4, 128));
                Curve(c, A(Hex("#B58AD6"), 0.9f), 2f, new(Hx + sw - 4, 108), new(Hx + 12, 118), new(Hx + 4, 128));
                using (var knot = Circle(Hx, 132, 6)) Body(c, knot, Hex("#7A4A9E"), 2f);
                break;
            case 6:
                using (var collar = new SKPath())
                {
                    collar.MoveTo(Hx - 18, 100); collar.LineTo(Hx + 6, 140); collar.LineTo(Hx + 14, 140); collar.LineTo(Hx - 8, 100); collar.Close();
                    Body(c, collar, trim, 2f, false, 0);
                }
                using (var collar2 = new SKPath())
                {
                    // The second band is painted over the first, which settles which side of the
                    // collar lies on top where they cross.
                    collar2.MoveTo(Hx + 18, 100); collar2.LineTo(Hx - 4, 130); collar2.LineTo(Hx + 4, 132); collar2.LineTo(Hx + 26, 102); collar2.Close();
                    Body(c, collar2, trim, 2f, false, 0);
                }
                break;
            case 7:
                using (var gorget = RRect(Hx - 22, 96, 44, 10, 5)) Body(c, gorget, Hex("#22305C"), 2.5f);
                break;
            case 8:
                foreach (float s in new[] { -1f, 1f })
                {
                    using var lapel = new SKPath();
                    // The lapel starts at Hx plus or minus 16, the corners of the shirt panel in
                    // Outfit, and covers that panel's upper side edges.
                    lapel.MoveTo(Hx + s * 16, 100); lapel.LineTo(Hx + s * 34, 104); lapel.LineTo(Hx + s * 14, 150); lapel.Close();
                    Body(c, lapel, Hex("#F6D36B"), 2.5f);
                }
                break;
        }
    }

    static void Blossom(SKCanvas c, float x, float y, float r, SKColor petal, SKColor heart)
    {
        for (int i = 0; i < 5; i++)
        {
            // The first petal points straight up and the others follow at 72 degrees. A petal's
            // centre is 0.8 r out and its radius 0.6 r, so the flower reaches 1.4 r: 7 px for r =
            // 5. It has no outline of its own.
            float a = -MathF.PI / 2 + i * MathF.Tau / 5;
            using var p = Fill(petal);
            c.DrawCircle(x + MathF.Cos(a) * r * 0.8f, y + MathF.Sin(a) * r * 0.8f, r * 0.6f, p);
        }
        using var h = Fill(heart);
        c.DrawCircle(x, y, r * 0.35f, h);
    }

    // ---------------------------------------------------------------- head

    static SKPath HeadShape(int kind, Mood mood, int frame)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(Hx - Hrx, Hy - Hry, Hx + Hrx, Hy + Hry));
        if (mood == Mood.Eating && frame is 16 or 17)
        {
            // Puffed, chewing cheeks bulge past the outline.
            float puff = frame == 16 ? 9 : 6;
            // In frame 16 a cheek measures 17.6 by 14.7 and in frame 17 it is 16.4 by 13.8, which
            // makes the chewing visible. The first reaches x 27.4, well outside the head's left
            // edge at 34.
            using var l = Oval(Hx - 30, 84, 14 + puff * 0.4f, 12 + puff * 0.3f);
            using var r = Oval(Hx + 30, 84, 14 + puff * 0.4f, 12 + puff * 0.3f);
            // Joining the shapes gives a single outline, so no line crosses the face where cheek
            // and head overlap. The inputs and the first union are disposed here; the caller owns
            // and disposes the result.
            using var u1 = p.Op(l, SKPathOp.Union);
            var u2 = u1.Op(r, SKPathOp.Union);
            p.Dispose();
            return u2;
        }
        return p;
    }

    static void Head(SKCanvas c, int kind, Mood mood, int frame)
    {
        // Ears first, so the face covers their inner halves.
        foreach (float s in new[] { -1f, 1f })
        {
            if (kind is 2 or 6) continue;
            // The ear's centre is 1 px inside the head's half width, so about half of it stays
            // visible once the face is painted.
            using var ear = Oval(Hx + s * (Hrx - 1), Hy + 8, 8, 10);
            Body(c, ear, Skin(kind), 2.5f, false, 0);
        }
        // Comes before the head, which covers its upper part, but after the whole body, so it lies
        // over the collar. The shaded skin tone puts it in the shadow of the chin.
        using var neck = RRect(Hx - 9, 94, 18, 12, 4);
        Body(c, neck, Palette.Shade(Skin(kind)), 2.5f, false, 0);
        using var head = HeadShape(kind, mood, frame);
        // A band of 0.08 gives a shadow of about 6 px on this shape of 82 by 78. The default of
        // 0.14 would take nearly 11 px and darken much of the cheek.
        Body(c, head, Skin(kind), Line, true, 0.08f);
        if (mood == Mood.Angry)
        {
            // A cross guest turns red from the chin up.
            c.Save();
            // Uses the head's own path, so the plain rectangle below tints just the face. The tint
            // at the chin alternates between 0.45 and 0.38, a pulse in time with the shaking.
            c.ClipPath(head, SKClipOperation.Intersect, true);
            using var red = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, Hy - Hry), new SKPoint(0, Hy + Hry),
                    [A(Hex("#E8435A"), 0.1f), A(Hex("#E8435A"), frame % 2 == 0 ? 0.45f : 0.38f)], SKShaderTileMode.Clamp),
            };
            c.DrawRect(0, 0, W, H, red);
            c.Restore();
            // The tint also colours the inner half of the outline drawn by Body, so the line is
            // stroked again on top.
            using (var o = Stroke(Palette.Outline, Line)) c.DrawPath(head, o);
        }
    }

    // ---------------------------------------------------------------- hair and hats over the head

    static void Front(SKCanvas c, int kind)
    {
        // Runs after Head and before Face, so hair covers the forehead while eyes, brows and mouth
        // still land on top of fringe and beard. It takes no mood: hair and hats keep their shape
        // in all frames and move with the head alone.
        switch (kind)
        {
            case 1:
            {
                // The hair goes first and the cap covers its upper edge, so just the tufts below
                // the cap show.
                using var tufts = Smooth(new(Hx - 40, 60), new(Hx - 38, 40), new(Hx + 38, 40), new(Hx + 40, 60), new(Hx + 30, 50), new(Hx + 10, 54), new(Hx - 14, 50), new(Hx - 30, 54));
                Body(c, tufts, Hex("#6B4226"));
                using var cap = new SKPath();
                cap.MoveTo(Hx - 42, 46);
                // The control points at y 8 are not reached; the curve tops out at 17.5, which is
                // why the button at y 17 sits right on the crown.
                cap.CubicTo(Hx - 42, 8, Hx + 42, 8, Hx + 42, 46);
                cap.QuadTo(Hx, 38, Hx - 42, 46);
                cap.Close();
                Body(c, cap, Hex("#2F6FCF"));
                using var brim = Smooth(new(Hx - 46, 46), new(Hx - 20, 38), new(Hx + 8, 40), new(Hx - 4, 50), new(Hx - 34, 54), new(Hx - 58, 54));
                Body(c, brim, Hex("#24579F"), Line, false, 0);
                using var button = Circle(Hx, 17, 4);
                Body(c, button, Hex("#24579F"), 2f, false, 0);
                using var badge = Circle(Hx + 14, 30, 7);
                Body(c, badge, Palette.Panel, 2f, false, 0);
                Line2(c, Hx + 11, 30, Hx + 17, 30, Palette.Curtain, 2.5f);
                break;
            }
            case 2:
            {
                using var bangs = new SKPath();
                bangs.MoveTo(Hx - 42, 66);
                bangs.CubicTo(Hx - 46, 6, Hx + 46, 6, Hx + 42, 66);
                // The fringe zigzags between y 46 and 56, with matching heights left and right of
                // Hx.
                bangs.LineTo(Hx + 34, 50); bangs.LineTo(Hx + 22, 56); bangs.LineTo(Hx + 12, 46); bangs.LineTo(Hx, 54);
                bangs.LineTo(Hx - 12, 46); bangs.LineTo(Hx - 22, 56); bangs.LineTo(Hx - 34, 50);
                bangs.Close();
                Body(c, bangs, Hex("#F48FB1"));
                foreach (float s in new[] { -1f, 1f })
                {
                    // Same place as the start of the pigtails in Back, so the band hides the seam
                    // between the hair in front and the hair behind.
                    using var tie = Circle(Hx + s * 40, 42, 7);
                    Body(c, tie, Hex("#F7C948"), 2.5f);
                }
                Glint(c, Hx - 14, 32, 9, 3, 0.5f);
                break;
            }
            case 3:
            {
                foreach (float s in new[] { -1f, 1f })
                {
                    // The salts work out as 7 and 13, so the two tufts differ from each other but
                    // look the same in each frame.
                    using var side = Blob(Hx + s * 38, 58, 9, 14, 7, 0.15f, (int)(s * 3) + 10);
                    Body(c, side, Hex("#F1EEE8"), 2.5f);
                }
                Glint(c, Hx - 16, 36, 10, 5, 0.6f);
                // Bald top: a few lines of age.
                Curve(c, A(Palette.Outline, 0.5f), 1.5f, new(Hx - 12, 44), new(Hx, 41), new(Hx + 12, 44));
                // The beard hangs from cheek to chest.
                using var beard = Smooth(new(Hx - 34, 76), new(Hx - 26, 92), new(Hx - 22, 112), new(Hx - 8, 124), new(Hx, 132), new(Hx + 8, 124), new(Hx + 22, 112), new(Hx + 26, 92), new(Hx + 34, 76), new(Hx, 90));
                // The upper edge dips to y 90 in the middle, below the old man's mouth at 85. The
                // beard hangs over his chest because the head is painted after the body.
                Body(c, beard, Hex("#F7F5F0"));
                Curve(c, A(Hex("#CFC8BE"), 0.9f), 2f, new(Hx - 12, 104), new(Hx - 8, 114), new(Hx - 2, 120));
                Curve(c, A(Hex("#CFC8BE"), 0.9f), 2f, new(Hx + 12, 104), new(Hx + 8, 114), new(Hx + 2, 120));
                break;
            }
            case 4:
            {
                using var hair = new SKPath();
                hair.MoveTo(Hx - 42, 70);
                // The control points at y 2 bring the crown to y 19, 4 px above the top of the
                // head, so no skin shows over the hair.
                hair.CubicTo(Hx - 48, 2, Hx + 48, 2, Hx + 42, 70);
                hair.QuadTo(Hx + 38, 48, Hx + 18, 42);
                hair.QuadTo(Hx, 50, Hx - 4, 38);
                hair.QuadTo(Hx - 30, 44, Hx - 42, 70);
                hair.Close();
                Body(c, hair, Hex("#B9B4B0"));
                Curve(c, A(Hex("#8E8984"), 0.9f), 2f, new(Hx - 28, 36), new(Hx - 16, 30), new(Hx - 4, 34));
                Curve(c, A(Hex("#8E8984"), 0.9f), 2f, new(Hx + 6, 32), new(Hx + 20, 30), new(Hx + 30, 40));
                break;
            }
            case 5:
            {
                using var hair = new SKPath();
                hair.MoveTo(Hx - 40, 52);
                for (int i = 0; i <= 8; i++)
                {
                    // Nine points cover the upper half circle in steps of 22.5 degrees. Even ones
                    // lie at radius 44 and odd ones at 38, which makes five spikes; the height is
                    // squeezed by 0.85, so the top one ends at y 16.6.
                    float a = MathF.PI + i * MathF.PI / 8;
                    float r = i % 2 == 0 ? 44 : 38;
                    hair.LineTo(Hx + MathF.Cos(a) * r, 54 + MathF.Sin(a) * r * 0.85f);
                }
                hair.LineTo(Hx + 40, 52);
                hair.Close();
                Body(c, hair, Hex("#2A2220"));
                using var band = RRect(Hx - 42, 38, 84, 13, 6);
                Body(c, band, Hex("#FFFFFF"), Line, false, 0);
                using var dot = Circle(Hx, 44.5f, 4.5f);
                Body(c, dot, Palette.Curtain, 0, false, 0);
                // Lies over the roots of the two tails from Back, so they seem to come out of this
                // knot.
                using var knot = Circle(Hx + 38, 44, 7);
                Body(c, knot, Hex("#E4572E"), 2.5f);
                // Stubble.
                for (int i = 0; i < 9; i++)
                {
                    using var s = Fill(A(Palette.Outline, 0.35f));
                    // Hash scatters the dots over x 59 to 91 and y 94 to 99. It depends on index
                    // and salt alone, so the stubble doesn't flicker between frames.
                    c.DrawCircle(Hx - 16 + Hash(i, 55) * 32, 94 + Hash(i, 56) * 5, 1.1f, s);
                }
                break;
            }
            case 6:
            {
                using var hair = new SKPath();
                hair.MoveTo(Hx - 42, 72);
                hair.CubicTo(Hx - 48, 2, Hx + 48, 2, Hx + 42, 72);
                hair.QuadTo(Hx + 34, 44, Hx + 4, 40);
                hair.QuadTo(Hx - 26, 44, Hx - 42, 72);
                hair.Close();
                Body(c, hair, Hex("#2B2233"));
                Glint(c, Hx - 18, 30, 10, 3, 0.35f);
                // The hair ornament: a blossom with dangling beads.
                Line2(c, Hx + 22, 16, Hx + 46, 0, Hex("#C98F1E"), 3);
                Blossom(c, Hx + 30, 18, 11, Hex("#F48FB1"), Hex("#F2C14E"));
                // Blossom draws no outline, so this ring adds the ink the ornament needs to stand
                // out on the dark hair.
                using (var o = Stroke(Palette.Outline, 1.5f)) c.DrawCircle(Hx + 30, 18, 11, o);
                Line2(c, Hx + 36, 26, Hx + 38, 42, Hex("#C98F1E"), 1.5f);
                using (var bead = Circle(Hx + 38, 44, 3.5f)) Body(c, bead, Palette.Curtain, 1.5f, false, 0);
                break;
            }
            case 7:
            {
                using var hair = new SKPath();
                hair.MoveTo(Hx - 42, 64);
                hair.CubicTo(Hx - 46, 8, Hx + 46, 8, Hx + 42, 64);
                hair.QuadTo(Hx + 36, 42, Hx + 10, 38);
                hair.LineTo(Hx - 10, 38);
                hair.QuadTo(Hx - 36, 42, Hx - 42, 64);
                hair.Close();
                Body(c, hair, Hex("#1E1B24"));
                // A shaved crown, as the topknot wears it.
                using var crown = Oval(Hx, 33, 13, 7);
                Body(c, crown, Hex("#E9CDB4"), 2f, false, 0);
                // A stern little beard on the chin.
                using var goatee = Smooth(new(Hx - 7, 97), new(Hx, 95), new(Hx + 7, 97), new(Hx, 106));
                Body(c, goatee, Hex("#1E1B24"), 2f, false, 0);
                break;
            }
            case 8:
            {
                using var hair = new SKPath();
                hair.MoveTo(Hx - 42, 62);
                hair.CubicTo(Hx - 50, 26, Hx - 30, 4, Hx + 6, 2);
                // The curve swings out to the right with a control point at Hx + 60 and comes back
                // to Hx + 42, which makes the quiff lopsided. This hair is therefore not a mirror
                // image like most of the body shapes.
                hair.CubicTo(Hx + 46, 0, Hx + 60, 24, Hx + 42, 34);
                hair.QuadTo(Hx + 46, 48, Hx + 42, 62);
                hair.QuadTo(Hx + 30, 40, Hx + 4, 38);
                hair.QuadTo(Hx - 28, 40, Hx - 42, 62);
                hair.Close();
                Body(c, hair, Hex("#3A2A20"));
                Curve(c, A(SKColors.White, 0.5f), 3f, new(Hx - 22, 20), new(Hx + 4, 8), new(Hx + 36, 16));
                break;
            }
        }
    }

    // ---------------------------------------------------------------- face

    static void Face(SKCanvas c, int kind, Mood mood, int frame)
    {
        bool old = kind is 3 or 4;
        // The old pair have smaller eyes; OpenEye scales iris, glints and lid from this radius, so
        // nothing else has to change.
        float eyeR = old ? 4.5f : 6f;
        // Eyes: 02 and 03 (calm) and 07 (impatient) and 11 (angry) are the blinks; a guest kept
        // waiting looks on with heavy, half-closed lids.
        int lid = mood switch
        {
            Mood.Calm => frame == 2 ? 1 : frame == 3 ? 2 : 0,
            Mood.Impatient => frame == 7 ? 2 : 1,
            Mood.Angry => frame == 11 ? 1 : 0,
            _ => 0,
        };
        // The waiting guest glances left in frame 5 and right in frame 6. Frame 7 shuts the eyes
        // and frame 8 looks straight ahead, so both keep 0.
        float look = mood == Mood.Impatient && frame is 5 or 6 ? (frame == 5 ? -2.5f : 2.5f) : 0f;
        if (kind == 8)
        {
            Shades(c, mood, frame);
        }
        else if (mood == Mood.Eating)
        {
            // Happy closed eyes while eating, open and bright on the first and last bite.
            foreach (float x in new[] { EyeL, EyeR })
            {
                if (frame is 13 or 18) OpenEye(c, x, EyeY, eyeR, 0, 0, true, Skin(kind));
                else Curve(c, Palette.Outline, 3f, new(x - 7, EyeY + 2), new(x, EyeY - 6), new(x + 7, EyeY + 2));
            }
        }
        else
        {
            // The sparkle flag is set for the calm mood alone, so the second small glint goes out
            // as soon as a guest grows impatient.
            foreach (float x in new[] { EyeL, EyeR }) OpenEye(c, x, EyeY, eyeR, lid, look, mood == Mood.Calm, Skin(kind));
        }
        // After the eyes, so the tinted lenses lie over them, and before the brows, which stay in
        // front of the frames.
        if (kind == 4) Glasses(c);

        // Brows.
        SKColor browCol = kind switch { 3 or 4 => Hex("#E9E4DC"), 2 => Hex("#C2577F"), 1 => Hex("#6B4226"), _ => Palette.Outline };
        float bw = kind is 3 or 5 or 7 ? 4.5f : 3f;
        // The brows sit 4 px higher for kind 8 to clear the upper edge of the dark glasses.
        float by = EyeY - (kind == 8 ? 17 : 13);
        foreach (float s in new[] { -1f, 1f })
        {
            float x = s < 0 ? EyeL : EyeR;
            // inner is the end towards the nose on both sides: for the left eye at 59 it is 66 and
            // outer is 52. The heights above can then be given once per mood; anger drops the
            // inner end by 4 px and lifts the outer by 4.
            float inner = x - s * 7, outer = x + s * 7;
            (float yi, float yo) = mood switch
            {
                Mood.Impatient => (by + 3, by + 1),
                Mood.Angry => (by + 4, by - 4),
                Mood.Eating => (by - 2, by - 1),
                _ => (by, by - 1),
            };
            if (kind == 3) { using var bb = Stroke(Palette.Outline, bw + 3); c.DrawLine(inner, yi, outer, yo, bb); }
            Line2(c, inner, yi, outer, yo, browCol, bw);
        }

        // Cheeks.
        float blush = mood == Mood.Eating ? 0.75f : mood == Mood.Calm ? 0.4f : 0f;
        if (blush > 0)
            foreach (float s in new[] { -1f, 1f })
            {
                using var b = Fill(A(Blush, blush));
                c.DrawOval(Hx + s * 27, 82, 8, 5, b);
                if (mood == Mood.Eating)
                    for (int i = 0; i < 3; i++) Line2(c, Hx + s * 27 - 4 + i * 4, 80, Hx + s * 27 - 6 + i * 4, 84, A(Hex("#D8576A"), 0.8f), 1.5f);
            }

        // Last part of the face, so the mouth lies over beard and cheeks.
        Mouth(c, kind, mood, frame);
    }

    static void OpenEye(SKCanvas c, float x, float y, float r, int lid, float look, bool sparkle, SKColor skin)
    {
        if (lid == 2)
        {
            // A shut eye is one shallow curve that sags by 2 px. It returns before the pupil is
            // drawn, so look and sparkle have no effect on a blink.
            Curve(c, Palette.Outline, 3f, new(x - r - 1, y), new(x, y + 4), new(x + r + 1, y));
            return;
        }
        // The look moves pupil, iris and glints together, while the lid below stays at x, so the
        // eye turns under a resting lid.
        using var eye = Oval(x + look, y, r, r * 1.3f);
        using (var f = Fill(Hex("#3B2416"))) c.DrawPath(eye, f);
        using (var iris = Fill(Hex("#6E4A33"))) c.DrawOval(x + look, y + r * 0.45f, r * 0.7f, r * 0.55f, iris);
        Glint(c, x + look - r * 0.35f, y - r * 0.5f, r * 0.38f, r * 0.45f, 0.95f);
        if (sparkle) Glint(c, x + look + r * 0.35f, y + r * 0.45f, r * 0.18f, r * 0.18f, 0.9f);
        if (lid == 1)
        {
            // Half-closed: the skin-coloured lid comes down over the upper half.
            using var lidP = new SKPath();
            // The rectangle starts 1.5 r above the centre, higher than the eye's own 1.3 r, and
            // ends at the middle, so it covers exactly the upper half once clipped to the eye.
            lidP.AddRect(new SKRect(x - r - 2, y - r * 1.5f, x + r + 2, y));
            using var lf = Fill(Palette.Shade(skin));
            c.Save();
            c.ClipPath(eye);
            c.DrawPath(lidP, lf);
            c.Restore();
            // Drawn after Restore, because this line reaches past the eye on both sides and the
            // clip would cut it off.
            Line2(c, x - r - 1, y, x + r + 1, y, Palette.Outline, 3f);
        }
    }

    static void Glasses(SKCanvas c)
    {
        using var o = Stroke(Hex("#8E5BB5"), 2.5f);
        using var g = Fill(A(SKColors.White, 0.25f));
        foreach (float x in new[] { EyeL, EyeR })
        {
            c.DrawCircle(x, EyeY, 10, g);
            c.DrawCircle(x, EyeY, 10, o);
        }
        c.DrawLine(EyeL + 10, EyeY - 1, EyeR - 10, EyeY - 1, o);
        // The side pieces end 2 px inside the head's half width and rise by 4 px, so they seem to
        // pass back to the ears.
        Line2(c, EyeL - 10, EyeY - 2, Hx - Hrx + 2, EyeY - 6, Hex("#8E5BB5"), 2);
        Line2(c, EyeR + 10, EyeY - 2, Hx + Hrx - 2, EyeY - 6, Hex("#8E5BB5"), 2);
    }

    static void Shades(SKCanvas c, Mood mood, int frame)
    {
        // The special guest never takes them off; their tilt carries the mood.
        float tilt = mood == Mood.Angry ? 6 : mood == Mood.Impatient ? -4 : 0;
        foreach (float s in new[] { -1f, 1f })
        {
            float x = s < 0 ? EyeL : EyeR;
            using var lens = new SKPath();
            float yt = EyeY - 8 + (mood == Mood.Angry ? (s < 0 ? tilt * 0.5f : -tilt * 0.5f) * -1 : 0);
            // Angry gives a tilt of 6: the left lens starts at y 57 and the right one at 63, and
            // on both the end towards the nose is 1.8 px lower. Impatient gives -4, so that end is
            // 1.2 px higher and both lenses start at y 60.
            lens.MoveTo(x - 13, yt); lens.LineTo(x + 13, yt + (s < 0 ? tilt * 0.3f : -tilt * 0.3f));
            lens.QuadTo(x + 12, EyeY + 12, x, EyeY + 10);
            lens.QuadTo(x - 12, EyeY + 10, x - 13, yt);
            lens.Close();
            Body(c, lens, Hex("#2B2B3A"), 2.5f, false, 0);
            // The glint slides across the lenses: that is this guest's blink.
            float gx = frame is 2 or 7 ? 6 : frame is 3 or 11 ? -6 : 0;
            using var gl = Fill(A(SKColors.White, 0.7f));
            c.DrawOval(x - 4 + gx, EyeY - 2, 3, 5, gl);
        }
        Line2(c, EyeL + 12, EyeY - 6, EyeR - 12, EyeY - 6, Hex("#C98F1E"), 3);
    }

    static void Mouth(SKCanvas c, int kind, Mood mood, int frame)
    {
        // The old man's mouth moves up by 2 px, further away from the edge of his beard.
        float y = MouthY + (kind == 3 ? -2 : 0);
        switch (mood)
        {
            case Mood.Calm:
                if (kind is 5 or 8)
                {
                    // A big toothy grin.
                    using var m = new SKPath();
                    m.MoveTo(Hx - 14, y - 3); m.QuadTo(Hx, y - 1, Hx + 14, y - 3); m.QuadTo(Hx + 12, y + 12, Hx, y + 12); m.QuadTo(Hx - 12, y + 12, Hx - 14, y - 3); m.Close();
                    Body(c, m, Hex("#8C2F2A"), 2.5f, false, 0);
                    using var teeth = RRect(Hx - 11, y - 3, 22, 5, 2);
                    using var tf = Fill(SKColors.White);
                    // The tooth bar has square reach but the mouth is curved, so it is clipped to
                    // the mouth; the Save and Restore keep that clip from the parts drawn later.
                    c.Save(); c.ClipPath(m); c.DrawPath(teeth, tf); c.Restore();
                }
                else if (frame == 4 || kind is 1 or 2)
                {
                    using var m = new SKPath();
                    // The children smile with an open mouth in all calm frames. Other kinds except
                    // 5 and 8 do so in frame 4 alone, the frame in which the head rises by 1 px,
                    // and show a closed smile otherwise.
                    m.MoveTo(Hx - 8, y - 2); m.QuadTo(Hx, y + 10, Hx + 8, y - 2); m.Close();
                    Body(c, m, Hex("#B9473F"), 2.5f, false, 0);
                    using var tongue = Fill(Hex("#F07A7A"));
                    c.Save(); c.ClipPath(m); c.DrawOval(Hx, y + 6, 5, 3, tongue); c.Restore();
                }
                else Curve(c, Palette.Outline, 3f, new(Hx - 9, y - 1), new(Hx, y + 6), new(Hx + 9, y - 1));
                break;
            case Mood.Impatient:
                // Four points make Curve draw a cubic, which gives one uneven wave. With three
                // points it would be a simple bow.
                Curve(c, Palette.Outline, 3f, new(Hx - 9, y + 1), new(Hx - 3, y - 1), new(Hx + 3, y + 2), new(Hx + 9, y));
                break;
            case Mood.Angry:
            {
                using var m = new SKPath();
                float open = frame % 2 == 0 ? 9 : 6;
                // The upper lip arches towards y - open and gets halfway: its middle lies at y - 2
                // in even frames and y - 0.5 in odd ones. The lower lip bends the same way, so the
                // mouth is a snarl turned down at the corners.
                m.MoveTo(Hx - 12, y + 5); m.QuadTo(Hx, y - open, Hx + 12, y + 5); m.QuadTo(Hx, y + 2, Hx - 12, y + 5); m.Close();
                Body(c, m, Hex("#8C2F2A"), 2.5f, false, 0);
                using var teeth = Fill(SKColors.White);
                c.Save(); c.ClipPath(m); c.DrawRect(Hx - 12, y - open, 24, 4, teeth); c.Restore();
                break;
            }
            case Mood.Eating:
                switch (frame)
                {
                    // The mouth follows the chopsticks in Eating: wide open while the noodles
                    // rise, narrow in frame 15 as they arrive, shut and chewing in 16 and 17.
                    case 13:
                    case 14:
                    {
                        using var m = Oval(Hx, y + 1, 6, 6);
                        Body(c, m, Hex("#8C2F2A"), 2.5f, false, 0);
                        break;
                    }
                    case 15:
                    {
                        using var m = Oval(Hx, y + 1, 4, 4);
                        Body(c, m, Hex("#8C2F2A"), 2.5f, false, 0);
                        break;
                    }
                    // Five points make Curve draw straight pieces, a zigzag. Frame 16 pushes the
                    // two inner points down by 4 px and frame 17 up by 3, so the jaw seems to
                    // work.
                    case 16:
                    case 17:
                        // Chewing: a little wavy mouth between puffed cheeks.
                        Curve(c, Palette.Outline, 3f, new(Hx - 7, y), new(Hx - 3.5f, y + (frame == 16 ? 4 : -3)), new(Hx, y), new(Hx + 3.5f, y + (frame == 16 ? 4 : -3)), new(Hx + 7, y));
                        break;
                    // Within the eating mood this is frame 18, the satisfied smile that goes with
                    // the hearts in Effects.
                    default:
                    {
                        using var m = new SKPath();
                        m.MoveTo(Hx - 10, y - 2); m.QuadTo(Hx, y + 12, Hx + 10, y - 2); m.Close();
                        Body(c, m, Hex("#B9473F"), 2.5f, false, 0);
                        break;
                    }
                }
                break;
        }
    }

    // ---------------------------------------------------------------- props

    static void Effects(SKCanvas c, int kind, Mood mood, int frame)
    {
        // Works in head coordinates, so drops and puffs move with the head. Calm frames match no
        // case and get nothing, and of the eating frames just the last one does.
        switch (mood)
        {
            case Mood.Impatient:
            {
                // A big drop runs down the temple and a little "…" puff counts the wait.
                float y = frame == 8 ? 56 : frame == 7 ? 50 : frame == 6 ? 45 : 40;
                // The drop stands at y 40, 45, 50 and 56 in frames 5 to 8, so it slides down as
                // they play.
                SweatDrop(c, Hx - 47, y, 11);
                // The dots grow from 1 to 2 to 3 and stay at 3 in frame 8.
                WaitPuff(c, Hx + 46, 28, frame == 5 ? 1 : frame == 6 ? 2 : 3);
                break;
            }
            case Mood.Angry:
            {
                // Anger mark on the temple and steam puffs from the head.
                AngerMark(c, Hx + 30, 32, frame % 2 == 0 ? 9 : 7.5f);
                // Frames 9 to 12 become 0 to 3. A puff drifts out by 2 px a step while it rises,
                // grows by 1 px and fades by 0.12, so the last one is drawn at 0.49.
                int phase = (frame - 9) % 4;
                Puff(c, Hx - 48 - phase * 2, 30 - phase * 4, 7 + phase, 0.85f - phase * 0.12f);
                Puff(c, Hx + 50 + phase * 2, 18 - phase * 3, 6 + phase, 0.85f - phase * 0.12f);
                // A third, smaller puff joins in frames 11 and 12.
                if (phase >= 2) Puff(c, Hx - 36, 12, 5, 0.7f);
                break;
            }
            case Mood.Eating when frame == 18:
                Heart(c, Hx + 50, 30, 8);
                Heart(c, Hx - 50, 40, 6);
                break;
        }
    }

    static void WaitPuff(SKCanvas c, float x, float y, int dots)
    {
        // The small circle is the tail of the bubble and goes first, so the larger shape and its
        // shadow lie over it.
        using var tail = Circle(x - 19, y + 14, 3.5f);
        Body(c, tail, SKColors.White, 2f, false, 0);
        using var puff = RRect(x - 17, y - 11, 34, 22, 11);
        Shadow(c, puff, 2, 3, 0.25f);
        Body(c, puff, SKColors.White, 2.5f, false, 0);
        for (int i = 0; i < dots; i++)
        {
            using var d = Fill(Palette.Outline);
            // Dots fill up from the left at x - 9, x and x + 9. They are not centred as a group,
            // so the earlier ones keep their place when the next appears.
            c.DrawCircle(x - 9 + i * 9, y + 1, 3f, d);
        }
    }

    static void SweatDrop(SKCanvas c, float x, float y, float r)
    {
        using var p = new SKPath();
        // The tip is 1.6 r above the centre and the round end about 0.9 r below it. For r = 11
        // that makes a drop nearly 28 px tall, so y is not its middle.
        p.MoveTo(x, y - r * 1.6f);
        p.QuadTo(x + r, y, x + r * 0.8f, y + r * 0.4f);
        p.QuadTo(x, y + r * 1.4f, x - r * 0.8f, y + r * 0.4f);
        p.QuadTo(x - r, y, x, y - r * 1.6f);
        p.Close();
        Body(c, p, Hex("#8FD3F4"), 2f);
        Glint(c, x - r * 0.3f, y, r * 0.2f, r * 0.35f, 0.9f);
    }

    static void AngerMark(SKCanvas c, float x, float y, float r)
    {
        for (int i = 0; i < 4; i++)
        {
            // The four strokes lie on the diagonals, at 45 degrees and then every 90. Each bends
            // towards the middle, because its control point is pulled 0.2 r inwards while its ends
            // spread by 1.2 radians to either side.
            float a = i * MathF.PI / 2 + MathF.PI / 4;
            using var p = new SKPath();
            float cx = x + MathF.Cos(a) * r * 0.55f, cy = y + MathF.Sin(a) * r * 0.55f;
            p.MoveTo(cx + MathF.Cos(a + 1.2f) * r * 0.5f, cy + MathF.Sin(a + 1.2f) * r * 0.5f);
            p.QuadTo(cx - MathF.Cos(a) * r * 0.2f, cy - MathF.Sin(a) * r * 0.2f, cx + MathF.Cos(a - 1.2f) * r * 0.5f, cy + MathF.Sin(a - 1.2f) * r * 0.5f);
            InkedStroke(c, p, Hex("#E8435A"), 3f, 1.5f);
        }
    }

    static void Puff(SKCanvas c, float x, float y, float r, float alpha)
    {
        // The salt comes from the position, so puffs in different places get different bumps, and
        // a drifting puff changes shape from frame to frame. The same position gives the same
        // shape on each run.
        using var p = Blob(x, y, r, r * 0.85f, 7, 0.18f, (int)(x + y));
        using var f = Fill(A(SKColors.White, alpha));
        c.DrawPath(p, f);
        using var o = Stroke(A(Palette.Outline, alpha * 0.6f), 2f);
        c.DrawPath(p, o);
    }

    static void Heart(SKCanvas c, float x, float y, float r)
    {
        using var p = new SKPath();
        // Starts at the lower point, goes up the left lobe to the notch at y - 0.4 r and mirrors
        // back down the right one.
        p.MoveTo(x, y + r);
        p.CubicTo(x - r * 1.6f, y - r * 0.2f, x - r * 0.6f, y - r * 1.4f, x, y - r * 0.4f);
        p.CubicTo(x + r * 0.6f, y - r * 1.4f, x + r * 1.6f, y - r * 0.2f, x, y + r);
        p.Close();
        Body(c, p, Palette.Heart, 2f);
    }

    /// <summary>The bowl in both hands and the chopsticks travelling between bowl and mouth.</summary>
    static void Eating(SKCanvas c, int kind, int frame, (float BodyY, float HeadX, float HeadY, float Sw, float Lean) fig)
    {
        // A shorter guest holds the bowl a little higher up its body, so it stays in the frame.
        float bx = Hx, by = 146 + MathF.Min(fig.BodyY, 6), sy = 110 + fig.BodyY, sw = fig.Sw;
        // The mouth's place in the frame, since the head's shift is not active here. For the boy
        // my is 109, the bowl's by is 152 and the shoulders' sy is 132. The bobbing of frames 16
        // and 17 is left out; no position in those frames uses my.
        float mx = Hx + fig.HeadX, my = MouthY + fig.HeadY;
        var skin = Skin(kind);
        // The old lady's forearms take the colour of her shawl, which covers her sleeves, and the
        // uncle's are bare.
        var sleeve = kind switch { 4 => ClothOf(4).Trim, 5 => skin, _ => ClothOf(kind).Cloth };
        // Forearms come in from the shoulders.
        foreach (float s in new[] { -1f, 1f })
        {
            using var arm = new SKPath();
            arm.MoveTo(Hx + s * (sw - 2), sy);
            // The forearm swings out past the shoulder and ends 26 px from the centre, where the
            // bowl painted later hides its end.
            arm.QuadTo(Hx + s * (sw + 4), by, Hx + s * 26, by + 4);
            InkedStroke(c, arm, sleeve, 15f, 3f);
        }
        // Steam from the bowl.
        Steam(c, bx - 10, by - 14, 20, frame * 0.7f, 0.55f);
        // The phase moves on by 0.7 a frame, so the steam waves. The extra 2 keeps this plume out
        // of step with the other one.
        Steam(c, bx + 12, by - 14, 16, frame * 0.7f + 2, 0.45f);

        // The chopsticks' tip: in the bowl, rising, at the mouth, resting.
        (float tx, float ty) = frame switch
        {
            13 => (bx + 4, by - 6f),
            14 => (mx + 10, my + (by - my) * 0.5f),
            15 => (mx + 4, my + 4f),
            16 or 17 => (bx + 14, by - 12f),
            _ => (bx + 8, by - 8f),
        };
        // Noodles hanging from the chopsticks or from the mouth down to the bowl.
        if (frame is 14 or 15)
        {
            for (int i = -1; i <= 1; i++)
            {
                using var n = new SKPath();
                n.MoveTo(tx + i * 3, ty);
                // Three strands leave the chopsticks 3 px apart and reach the bowl 5 px apart.
                // They end at the height of the soup and are drawn before the bowl, which covers
                // their ends.
                n.CubicTo(tx + i * 3 - 4, ty + 12, tx + i * 3 + 4, by - 20, bx + i * 5, by - 8);
                InkedStroke(c, n, Palette.Noodle, 2.5f, 1.2f);
            }
        }
        // The bowl goes over forearms and noodles, and the hands follow so that the fingers close
        // over its sides.
        BowlInHands(c, bx, by);

        foreach (float s in new[] { -1f, 1f })
        {
            using var hand = Circle(Hx + s * 28, by + 2, 8);
            Body(c, hand, skin, 2.5f);
        }
        // The chopsticks held by the right hand.
        float hx = Hx + MathF.Min(sw + 6, 46), hy = frame == 15 ? my + 25 : frame == 14 ? by - 18 : by - 14;
        foreach (float o in new[] { -2.5f, 2.5f })
        {
            using var stick = new SKPath();
            // The two sticks are 5 px apart at the upper end and 2 px apart at the tip, so they
            // close on the food. The hand's offset is capped at 46 px: sw 45 would give 51, while
            // the kimono's 27 gives 33.
            stick.MoveTo(hx + 10, hy - 12 + o);
            stick.LineTo(tx + o * 0.4f, ty + o * 0.3f);
            InkedStroke(c, stick, Hex("#C98F4E"), 3f, 1.5f);
        }
        // Last, so that the hand covers the middle of both sticks and appears to hold them.
        using (var grip = Circle(hx, hy, 8)) Body(c, grip, skin, 2.5f);
    }

    static void BowlInHands(SKCanvas c, float x, float y)
    {
        using var bowl = new SKPath();
        // The bowl is 60 px wide with its rim at y - 8 and its base at y + 22; rim, soup and
        // noodles below are all set at that same rim height.
        bowl.MoveTo(x - 30, y - 8);
        bowl.LineTo(x + 30, y - 8);
        bowl.CubicTo(x + 30, y + 14, x + 16, y + 22, x, y + 22);
        bowl.CubicTo(x - 16, y + 22, x - 30, y + 14, x - 30, y - 8);
        bowl.Close();
        Body(c, bowl, Hex("#FBF7F0"));
        using var band = Stroke(Palette.Curtain, 3f);
        // The lower part of an ellipse, from 25 to 155 degrees, so the painted band sags like the
        // bowl's side and stops short of its edges.
        c.DrawArc(new SKRect(x - 27, y - 20, x + 27, y + 16), 25, 130, false, band);
        using var top = Oval(x, y - 8, 30, 7);
        Body(c, top, Hex("#FBF7F0"), 2.5f, false, 0);
        SoupPot.Surface(c, x, y - 8, 25, 5, true);
        Curve(c, Palette.NoodleStroke, 2f, new(x - 14, y - 9), new(x - 6, y - 12), new(x + 2, y - 8));
        Curve(c, Palette.NoodleStroke, 2f, new(x - 4, y - 7), new(x + 6, y - 11), new(x + 14, y - 8));
        using var o = Stroke(Palette.Outline, 2.5f);
        // The rim was already inked with its oval; it is stroked again so that soup and noodles
        // drawn since can't leave marks on the line.
        c.DrawOval(x, y - 8, 30, 7, o);
    }
}

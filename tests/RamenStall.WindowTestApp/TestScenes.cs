/*
 * Builds two scenes node by node through a GameHost: BuildSmoke, with examples of sprites, fills,
 * masks, clipping and labels, and BuildBusy, a dense load for timing. Both open an empty scene,
 * add a 640 by 1136 Canvas root and hang everything else below it. The pictures come from the
 * host's Resources, so TestPictures.Write must have filled the assets folder first. Nothing is
 * drawn here: the caller runs the frames once the scene is built.
 */
using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.WindowTestApp;

/// <summary>
/// Scenes built in code for the window smoke tests and the drawing benchmarks. The smoke scene's
/// layout constants are what the tests probe: every probe point sits well inside or well outside
/// a shape, away from anti-aliased edges.
/// </summary>
public static class TestScenes
{
    public static readonly Engine.Color Background = new(0.10f, 0.12f, 0.30f);
    public static readonly Engine.Color FillColor = new(1f, 0.55f, 0.10f);
    public static readonly Engine.Color MaskedColor = new(0.85f, 0.20f, 0.75f);
    public static readonly Engine.Color ClippedColor = new(0.20f, 0.85f, 0.85f);

    /// <summary>
    /// Positions are centres in canvas units, measured from the parent's centre with y pointing up.
    /// This sprite therefore covers x -240 to -80 and y 340 to 500 on a canvas that spans -320 to
    /// 320 and -568 to 568.
    /// </summary>
    public static readonly Vector2 SpritePos = new(-160, 420);
    public const float SpriteSize = 160;
    public static readonly Vector2 HFillPos = new(140, 420);
    public static readonly Vector2 HFillSize = new(240, 80);
    public static readonly Vector2 VFillPos = new(-200, 220);
    public static readonly Vector2 VFillSize = new(80, 160);
    public static readonly Vector2 RadialPos = new(140, 220);
    public const float RadialSize = 160;
    public static readonly Vector2 MaskPos = new(-120, 20);
    public const float MaskSize = 180;
    public static readonly Vector2 InnerMaskOffset = new(60, 0);
    public const float InnerMaskSize = 80;
    /// <summary>
    /// Differs from MaskedColor so that a probe can tell the inner mask's child from the outer
    /// mask's child lying beneath it.
    /// </summary>
    public static readonly Engine.Color InnerMaskedColor = new(0.95f, 0.90f, 0.30f);
    public static readonly Vector2 ClipPos = new(160, 20);
    public static readonly Vector2 ClipSize = new(160, 80);
    public static readonly Vector2 ArabicPos = new(0, -170);
    public static readonly Vector2 ChinesePos = new(0, -290);
    public static readonly Vector2 LabelSize = new(560, 90);

    /// <summary>
    /// Mixes right-to-left words with a number that reads left to right, so the label needs both
    /// letter joining and bidirectional ordering.
    /// </summary>
    public const string ArabicText = "مرحبا بكم في مطعم الرامن 123";
    public const string ChineseText = "欢迎来到拉面摊！今天的汤很好喝。";
    public const string ButtonText = "Play 3 levels";

    public static Scene BuildSmoke(GameHost host)
    {
        Resources res = host.Resources;
        Scene scene = host.OpenEmptyScene("Smoke");
        Node canvas = scene.NewRoot("Canvas");
        canvas.Size = new Vector2(640, 1136);
        var bg = canvas.AddComponent<Image>();
        // No sprite is assigned, so this flag is what makes the Image paint its plain colour; the
        // masked and clipped children and the button use it the same way.
        bg.DrawWhenEmpty = true;
        bg.Color = Background;

        Node sprite = canvas.AddChild("Sprite");
        sprite.LocalPosition = new Vector3(SpritePos, 0);
        sprite.Size = new Vector2(SpriteSize);
        sprite.AddComponent<Image>().Sprite = res.LoadSprite("Image/quad");

        Node hfill = canvas.AddChild("HFill");
        hfill.LocalPosition = new Vector3(HFillPos, 0);
        hfill.Size = HFillSize;
        var hf = hfill.AddComponent<Image>();
        hf.Sprite = res.LoadSprite("Image/white");
        hf.Color = FillColor;
        hf.FillMethod = FillMethod.Horizontal;
        // Half of the 240 unit width is filled, 120 units, which leaves the background showing in
        // the other half.
        hf.FillAmount = 0.5f;

        Node vfill = canvas.AddChild("VFill");
        vfill.LocalPosition = new Vector3(VFillPos, 0);
        vfill.Size = VFillSize;
        var vf = vfill.AddComponent<Image>();
        vf.Sprite = res.LoadSprite("Image/white");
        vf.Color = FillColor;
        vf.FillMethod = FillMethod.Vertical;
        // A quarter of the 160 unit height is filled, 40 units.
        vf.FillAmount = 0.25f;

        Node radial = canvas.AddChild("Radial");
        radial.LocalPosition = new Vector3(RadialPos, 0);
        radial.Size = new Vector2(RadialSize);
        var rf = radial.AddComponent<Image>();
        rf.Sprite = res.LoadSprite("Image/white");
        rf.Color = FillColor;
        rf.FillMethod = FillMethod.Radial360;
        // 0.375 of a full turn is 135 degrees, so the edge of the fill falls inside a quadrant and
        // not on a quarter boundary.
        rf.FillAmount = 0.375f;

        Node mask = canvas.AddChild("Mask");
        mask.LocalPosition = new Vector3(MaskPos, 0);
        mask.Size = new Vector2(MaskSize);
        mask.AddComponent<Image>().Sprite = res.LoadSprite("Image/disc");
        mask.AddComponent<Mask>().ShowMaskGraphic = false;
        Node masked = mask.AddChild("Masked");
        // At 360 units against the disc's 180, the child spills past the mask on all sides, so its
        // colour outside the disc means that masking failed.
        masked.Size = new Vector2(MaskSize * 2, MaskSize * 2);
        var mi = masked.AddComponent<Image>();
        mi.DrawWhenEmpty = true;
        mi.Color = MaskedColor;

        // A rectangular mask inside the disc: its child shows only where both allow.
        Node inner = mask.AddChild("InnerMask");
        // With half a side of 40, the inner square spans x 20 to 100 from the disc's centre, while
        // the disc's radius is 90. Its right edge thus sticks out past the disc, where only the
        // combination of both masks hides the child.
        inner.LocalPosition = new Vector3(InnerMaskOffset, 0);
        inner.Size = new Vector2(InnerMaskSize);
        inner.AddComponent<Image>();
        inner.AddComponent<Mask>().ShowMaskGraphic = false;
        Node innerChild = inner.AddChild("InnerMasked");
        innerChild.Size = new Vector2(MaskSize * 2);
        var ii = innerChild.AddComponent<Image>();
        ii.DrawWhenEmpty = true;
        ii.Color = InnerMaskedColor;

        Node clip = canvas.AddChild("Clip");
        clip.LocalPosition = new Vector3(ClipPos, 0);
        clip.Size = ClipSize;
        clip.AddComponent<RectClip>();
        Node clipped = clip.AddChild("Clipped");
        // The factors 2 and 3 give 320 by 240 against a clip of 160 by 80, an overhang of 80 units
        // on each of the four sides.
        clipped.Size = new Vector2(ClipSize.X * 2, ClipSize.Y * 3);
        var ci = clipped.AddComponent<Image>();
        ci.DrawWhenEmpty = true;
        ci.Color = ClippedColor;

        AddLabel(canvas, "Arabic", ArabicPos, ArabicText, 40, false, Engine.Color.White, 0);
        AddLabel(canvas, "Chinese", ChinesePos, ChineseText, 34, false, Engine.Color.White, 0);

        Node button = canvas.AddChild("Button");
        button.LocalPosition = new Vector3(0, -420, 0);
        button.Size = new Vector2(300, 90);
        var bi = button.AddComponent<Image>();
        bi.DrawWhenEmpty = true;
        // Engine colours take channels from 0 to 1, so the byte values are divided by 255: 0xD8 is
        // 216 and becomes about 0.85.
        bi.Color = new Engine.Color(0xD8 / 255f, 0x43 / 255f, 0x2F / 255f);
        AddLabel(button, "Text", Vector2.Zero, ButtonText, 28, true, new Engine.Color(1, 0.97f, 0.9f), 3, new Vector2(300, 90));

        // Missing and damaged pictures: nothing shows, nothing breaks.
        Node broken = canvas.AddChild("Broken");
        // Spans y -552 to -488, clear of the button, whose lower edge is at -465, so anything
        // wrongly drawn here would stand alone on the background.
        broken.LocalPosition = new Vector3(0, -520, 0);
        broken.Size = new Vector2(64, 64);
        broken.AddComponent<Image>().Sprite = res.LoadSprite("Image/broken");
        return scene;
    }

    /// <summary>
    /// Adds a label centred at pos relative to its parent, which is why the button's text passes
    /// Vector2.Zero. A null box means LabelSize; the button passes its own 300 by 90 so that the
    /// text area matches the button.
    /// </summary>
    public static Label AddLabel(Node parent, string name, Vector2 pos, string text, float size, bool bold, Engine.Color color, float outline, Vector2? box = null)
    {
        Node n = parent.AddChild(name);
        n.LocalPosition = new Vector3(pos, 0);
        n.Size = box ?? LabelSize;
        var l = n.AddComponent<Label>();
        l.Text = text;
        l.FontSize = size;
        l.Bold = bold;
        l.Color = color;
        l.OutlineWidth = outline;
        return l;
    }

    /// <summary>The busy frame of the drawing budget: 600 sprites from one sheet and 40 labels.</summary>
    public static Scene BuildBusy(GameHost host, int sprites = 600, int labels = 40)
    {
        Resources res = host.Resources;
        Sprite[] tiles = res.LoadSheet("Image/tiles");
        Scene scene = host.OpenEmptyScene("Busy");
        Node canvas = scene.NewRoot("Canvas");
        canvas.Size = new Vector2(640, 1136);
        for (int i = 0; i < sprites; i++)
        {
            Node n = canvas.AddChild("s" + i);
            // Twenty sprites to a row, with whole-number division choosing the row: sprite 25 is
            // column 5, row 1, at (-137.5, 504). The steps of 30.5 and 36 are smaller than the 48
            // unit sprites, so neighbours overlap and pixels are covered more than once.
            n.LocalPosition = new Vector3(-290 + i % 20 * 30.5f, 540 - i / 20 * 36f, 0);
            n.Size = new Vector2(48, 48);
            // The index wraps round the sheet, so any sprite count works as long as the sheet
            // holds at least one tile.
            n.AddComponent<Image>().Sprite = tiles[i % tiles.Length];
        }
        for (int i = 0; i < labels; i++)
        {
            Node n = canvas.AddChild("l" + i);
            // Two columns, filled left then right: label 7 goes to x 150, y 540 - 3 * 54 = 378.
            // The default 40 labels end at y -486, still on the canvas.
            n.LocalPosition = new Vector3(i % 2 == 0 ? -150 : 150, 540 - i / 2 * 54f, 0);
            n.Size = new Vector2(280, 40);
            var l = n.AddComponent<Label>();
            // Rotates through three scripts, and the number makes each text unique: label 4 is
            // Arabic with 548. One label's text therefore cannot stand in for another's.
            l.Text = (i % 3) switch { 0 => "Score " + (i * 137), 1 => "النقاط " + (i * 137), _ => "分数 " + (i * 137) };
            l.FontSize = 24;
            l.Color = Engine.Color.White;
            l.OutlineWidth = 2;
        }
        return scene;
    }
}

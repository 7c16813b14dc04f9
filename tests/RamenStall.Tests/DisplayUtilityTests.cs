/*
 * Tests the static display helpers of GameData: digit-sprite numbers, sprite lookup, small
 * conversions, membership tests and the tween animations. The pure helpers are called directly
 * with made-up sheets. The animation tests put a node into the headless world's scene, start a
 * tween and advance the world's time by hand, checking the position or scale before, during and
 * after. GameData is shared static state, which is why the class sits in the collection that runs
 * without parallel tests.
 */
using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Tests;

[Collection(GameDataCollection.Name)]
public sealed class DisplayUtilityTests : IDisposable
{
    private readonly HeadlessWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Glyph centres follow from the total width: "12:30" is five glyphs of 20, so 100 wide, the
    /// left edge lies at -50 and the first centre at -40.
    /// </summary>
    [Theory]
    [InlineData("5", new float[] { 0 })]
    [InlineData("12", new float[] { -10, 10 })]
    [InlineData("123", new float[] { -20, 0, 20 })]
    [InlineData("12:30", new float[] { -40, -20, 0, 20, 40 })]
    public void Numbers_are_centred_glyph_by_glyph(string text, float[] xs)
    {
        Node number = GameData.NumberSprite(HeadlessWorld.DigitSheet(20), text);

        Assert.Equal("NUMBER", number.Name);
        Assert.Null(number.Parent);
        Assert.Equal(new Vector2(20 * text.Length, 30), number.Size);
        Assert.Equal(xs, number.Children.Select(c => c.LocalPosition.X));
        Assert.All(number.Children, c => Assert.Equal(0, c.LocalPosition.Y));
        // The colon has no digit of its own: it uses the sprite named "10", after the digits 0 to
        // 9.
        Assert.Equal(text.Select(c => c == ':' ? "10" : c.ToString()),
            number.Children.Select(c => c.GetComponent<Image>()!.Sprite!.Name));
    }

    /// <summary>
    /// Each glyph advances the row by its own width. "1110" is 10 + 10 + 10 + 20 = 50 wide, so it
    /// starts at -25 and the centres fall at -20, -10, 0 and 15.
    /// </summary>
    [Theory]
    [InlineData("21", new float[] { -5, 10 })]
    [InlineData("121", new float[] { -15, 0, 15 })]
    [InlineData("1110", new float[] { -20, -10, 0, 15 })]
    public void Narrow_glyphs_stand_edge_to_edge_with_their_neighbours_and_take_no_taps(string text, float[] xs)
    {
        // A narrow "1" beside wide digits: no gap opens beside it and the row stays centred.
        var sheet = HeadlessWorld.DigitSheet(20);
        sheet[1] = new Sprite("1", sheet[1].Texture, new RectangleF(0, 0, 10, 24), new Vector2(0.5f));
        Node number = GameData.NumberSprite(sheet, text);

        Assert.Equal(xs, number.Children.Select(c => c.LocalPosition.X));
        float width = text.Sum(c => c == '1' ? 10f : 20f);
        Assert.Equal(width, number.Size.X);
        // The left edge of the first glyph must lie half the total width left of the centre, which
        // fails if the row is centred by glyph count instead of by width.
        Assert.Equal(-width / 2, number.Children.First().LocalPosition.X - number.Children.First().Size.X / 2);
        // A number sits on panels and buttons: on a panel it catches nothing.
        var scene = new Scene("Panel", new ManualClock());
        number.SetParent(scene.NewRoot("Panel"));
        // The number is centred on the tested point, so a glyph that accepted taps would be
        // returned here.
        Assert.Null(HitTest.TopTarget(scene, Vector2.Zero));
    }

    [Fact]
    public void An_empty_number_has_no_glyphs_and_no_size()
    {
        Node number = GameData.NumberSprite(HeadlessWorld.DigitSheet(), "");
        Assert.Equal(0, number.ChildCount);
        Assert.Equal(Vector2.Zero, number.Size);
    }

    [Fact]
    public void Sprite_lookup_takes_the_first_exact_match_and_logs_a_miss_once()
    {
        var texture = new Texture("Image/game_food", "game_food.png", 64, 32) { Owner = new Resources(AppContext.BaseDirectory) };
        Sprite first = new("bowl", texture, new RectangleF(0, 0, 32, 32), new Vector2(0.5f));
        Sprite second = new("bowl", texture, new RectangleF(32, 0, 32, 32), new Vector2(0.5f));
        // "Bowl" comes first to show that case matters, and the two "bowl" sprites differ only in
        // their rectangle, so only a reference check can tell which one was taken.
        Sprite[] sheet = [new("Bowl", texture, default, default), first, second];
        var log = new MemoryLogSink();
        Log.Attach(log);
        try
        {
            Assert.Same(first, GameData.SpriteIndex(sheet, "bowl"));
            Assert.Null(GameData.SpriteIndex(sheet, "cup"));
            Assert.Null(GameData.SpriteIndex(sheet, "cup"));
            // An empty sheet has no texture to name in a message; the lookup must still return
            // null without throwing.
            Assert.Null(GameData.SpriteIndex([], "cup"));
        }
        finally
        {
            Log.Detach(log);
        }
        // Two misses of "cup" in the same sheet leave one line, built from the texture's path and
        // the sprite name.
        Assert.Single(log.Lines, l => l.Message == "missing sprite: Image/game_food/cup");
    }

    /// <summary>
    /// Pads to at least two digits and never cuts: 7 becomes "07", while 1234 stays whole.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(7, "07")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(60, "60")]
    [InlineData(1234, "1234")]
    public void Two_digit_text(int n, string expected) => Assert.Equal(expected, GameData.NumberToString(n));

    /// <summary>
    /// Rows sit on both sides of group borders: 12 is still group 1 and 13 opens group 2; 82 is the
    /// last of group 6, and 83 falls outside and gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(12, 1)]
    [InlineData(13, 2)]
    [InlineData(40, 3)]
    [InlineData(69, 6)]
    [InlineData(82, 6)]
    [InlineData(83, 0)]
    public void Ramen_picture_groups(int recipe, int group) => Assert.Equal(group, GameData.RamenIMGNum(recipe));

    /// <summary>
    /// The sum is held between 0 and MaxMoney. int.MaxValue + 1 would wrap to a negative number in
    /// plain int arithmetic, and 10 - 20 ends at 0 instead of -10.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 150)]
    [InlineData(GameData.MaxMoney - 5, 40, GameData.MaxMoney)]
    [InlineData(int.MaxValue, 1, GameData.MaxMoney)]
    [InlineData(10, -20, 0)]
    public void Money_stops_at_its_bounds_instead_of_wrapping(int have, int gain, int after) =>
        Assert.Equal(after, GameData.AddMoney(have, gain));

    /// <summary>
    /// Each axis is scaled by design size over canvas size: 360 * 640 / 720 = 320 and 640 * 1136 /
    /// 1280 = 568. The depth of 5 is dropped to 0.
    /// </summary>
    [Fact]
    public void Canvas_positions_convert_to_design_space()
    {
        GameData.Can_Size = new Vector2(720, 1280);
        Assert.Equal(new Vector3(320, 568, 0), GameData.TransPosition(new Vector3(360, 640, 5)));
    }

    /// <summary>
    /// Lookups are exact, so "welcome" does not match "Welcome", and a null drink name answers
    /// false instead of throwing.
    /// </summary>
    [Fact]
    public void Membership_tests_read_the_collections()
    {
        GameData.TutorialText.Add("Welcome");
        GameData.UpgradeRamen.Add("Shoyu");
        GameData.UpgradeDrink[2] = "Juice";

        Assert.True(GameData.TutorialFlag("Welcome"));
        Assert.False(GameData.TutorialFlag("welcome"));
        Assert.True(GameData.NewNoodleView("Shoyu"));
        Assert.False(GameData.NewNoodleView("Miso"));
        Assert.True(GameData.NewDrinkView("Juice"));
        Assert.False(GameData.NewDrinkView("Cream"));
        Assert.False(GameData.NewDrinkView(null!));
    }

    /// <summary>
    /// The node must be a root of the world's own scene, because Seconds advances that scene and
    /// the tweens run with it.
    /// </summary>
    private Node NodeInScene(Vector3 at)
    {
        Node n = _world.Scene.NewRoot("Panel");
        n.LocalPosition = at;
        return n;
    }

    [Fact]
    public void A_move_eases_out_to_its_end()
    {
        Node n = NodeInScene(new Vector3(5, 5, 5));
        GameData.MoveAnimation(n, 1f, new Vector3(0, 0, 0), new Vector3(100, 0, 0));
        // The start position applies at once, before time advances, replacing the node's own (5,
        // 5, 5).
        Assert.Equal(Vector3.Zero, n.LocalPosition);

        _world.Seconds(0.5);
        // A linear move would be at 50 after half the time; the lower bound of 55 demands an
        // ease-out.
        Assert.InRange(n.LocalPosition.X, 55f, 95f);  // fast at first
        _world.Seconds(0.6);
        Assert.Equal(new Vector3(100, 0, 0), n.LocalPosition);

        GameData.TweenPosReverse(n);
        _world.Seconds(1.1);
        Assert.Equal(Vector3.Zero, n.LocalPosition);
    }

    /// <summary>
    /// Equal start and end select another animation: x is kept and y starts at 1136, the design
    /// height, then falls to the target.
    /// </summary>
    [Fact]
    public void A_move_to_the_same_place_drops_in_from_the_top()
    {
        Node n = NodeInScene(Vector3.Zero);
        var place = new Vector3(40, 200, 0);
        GameData.MoveAnimation(n, 0.8f, place, place);
        Assert.Equal(new Vector3(40, 1136, 0), n.LocalPosition);

        float last = n.LocalPosition.Y;
        // Five samples 0.15 seconds apart reach 0.75 of the 0.8 seconds. Each must lie lower than
        // the last, so the fall may not bounce or pause.
        for (int i = 0; i < 5; i++)
        {
            _world.Seconds(0.15);
            Assert.True(n.LocalPosition.Y < last);
            last = n.LocalPosition.Y;
        }
        _world.Seconds(0.2);
        Assert.Equal(place, n.LocalPosition);
    }

    /// <summary>
    /// The reverse call takes no values: it plays the tween already on the node back from 1 to 0.6.
    /// </summary>
    [Fact]
    public void A_dialog_pops_in_and_reverses_back()
    {
        Node n = NodeInScene(Vector3.Zero);
        GameData.ScaleAnimation(n, 0.3f, 0.6f, 1f);
        Assert.Equal(new Vector3(0.6f), n.LocalScale);
        _world.Seconds(0.35);
        Assert.Equal(Vector3.One, n.LocalScale);

        GameData.TweenScaleReverse(n);
        _world.Seconds(0.35);
        Assert.Equal(new Vector3(0.6f), n.LocalScale);
    }

    [Fact]
    public void Move_and_scale_run_together_for_half_a_second()
    {
        Node n = NodeInScene(Vector3.Zero);
        GameData.AddAnimationMoveANDScale(n, new Vector3(0, 0, 0), new Vector3(0, 300, 0), new Vector3(1), new Vector3(0.5f));
        _world.Seconds(0.25);
        Assert.InRange(n.LocalPosition.Y, 1f, 299f);
        Assert.InRange(n.LocalScale.X, 0.51f, 0.99f);
        // Brings the total to 0.55 seconds, just past the half second, so both tweens must rest
        // exactly on their end values.
        _world.Seconds(0.3);
        Assert.Equal(new Vector3(0, 300, 0), n.LocalPosition);
        Assert.Equal(new Vector3(0.5f), n.LocalScale);
    }

    [Fact]
    public void Reversing_a_node_without_tweens_does_nothing()
    {
        Node n = NodeInScene(new Vector3(1, 2, 3));
        GameData.TweenPosReverse(n);
        GameData.TweenScaleReverse(n);
        _world.Seconds(0.1);
        // The reverse calls must not add a tween component to a node that had none.
        Assert.Empty(n.Components);
        Assert.Equal(new Vector3(1, 2, 3), n.LocalPosition);
    }
}

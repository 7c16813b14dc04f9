using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>The comfort settings on the real screens: moods as shapes, reduced motion, the high-contrast outline.</summary>
[Collection(GameDataCollection.Name)]
public sealed class ComfortTests
{
    private static string? MarkOf(Node guest) =>
        guest.Find("Food/MoodMark") is { ActiveInHierarchy: true } mark ? mark.GetComponent<Image>()!.Sprite?.Name : null;

    [Fact]
    public void Moods_show_as_shapes_while_a_customer_waits_and_only_when_asked_for()
    {
        using var k = new KitchenWorld();
        GameSceneController c = k.Open(level: 3).Begin();
        k.Seconds(4.2);
        Node guest = c.Counter.At(2)!;
        Assert.Null(MarkOf(guest));

        PlayerSettings.Change(moodShapes: true);
        k.Seconds(0.1);
        Assert.Equal("mood_calm", MarkOf(guest));
        // Fifteen seconds of waiting make a customer impatient, fifteen more angry.
        k.Seconds(15);
        Assert.Equal("mood_wait", MarkOf(guest));
        k.Seconds(15);
        Assert.Equal("mood_angry", MarkOf(guest));

        PlayerSettings.Change(moodShapes: false);
        k.Seconds(0.1);
        Assert.Null(MarkOf(guest));
    }

    [Fact]
    public void With_reduced_motion_a_dialog_stands_at_its_size_the_moment_it_opens()
    {
        using GameWorld world = UpgradeDialogsTests.OpenMap();
        PlayerSettings.Change(reduceMotion: true);
        world.Tap("**/SettingBtn");
        Assert.Equal(0.9f, world.Find("**/SettingPan").LocalScale.X, 3);
        Assert.True(world.Host.ReduceMotion);
    }

    [Fact]
    public void The_high_contrast_outline_frames_the_drink_in_hand()
    {
        using var k = new KitchenWorld();
        GameSceneController c = k.Open(level: 3).Begin();
        k.Seconds(4.2);
        PlayerSettings.Change(highContrast: true);
        k.World.Run("key 3\nframes 1");
        Node cream = k.World.Find("**/Benchtable/Food_108");
        Node frame = k.World.Find("KeyPlay/Selected0");
        Assert.True(frame.ActiveSelf);
        // The frame's outer top band lies just above the drink, its outer left band just left of it.
        RectangleF top = frame.Child(0).WorldRect, left = frame.Child(2).WorldRect, r = cream.WorldRect;
        Assert.InRange(top.Bottom - r.Bottom, 2f, 16f);
        Assert.InRange(r.X - left.X, 2f, 16f);

        k.World.Run("key 3\nframes 1");
        Assert.False(frame.ActiveSelf);
    }
}

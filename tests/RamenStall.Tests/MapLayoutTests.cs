using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>The map's layout as the player scrolls it: nothing to tap hides under the six floating
/// map buttons, and the backdrop covers the map from end to end.</summary>
[Collection(GameDataCollection.Name)]
public sealed class MapLayoutTests
{
    private static readonly string[] MapButtons = ["AchievementBtn", "MaterialUpgradeBtn", "KitchenUpgradeBtn", "FreeBtn", "SettingBtn", "MoregameBtn"];

    [Theory]
    [InlineData(1)]
    [InlineData(45)]
    [InlineData(100)]
    [InlineData(150)]
    [InlineData(181)]
    public void No_level_button_or_cloud_lock_passes_under_a_map_button_at_any_scroll(int last)
    {
        using var map = new MapWorld(() => GameData.LastLevelIndex = last);
        var buttons = MapButtons.Select(n => (Name: n, Rect: map.Find("**/" + n).WorldRect)).ToList();
        var covered = Enumerable.Range(1, GameData.LevelCount).Select(n => map.Find("**/LevelBtn_" + n))
            .Append(map.Find("**/LockBtn")).Append(map.Find("**/LockBg")).ToList();
        Node content = map.Scrollect;
        var limits = content.GetComponent<NewScrollView>()!;
        // Every position the map can be scrolled to, in steps shorter than any two rects could
        // overlap over, and both ends.
        var clashes = new List<string>();
        for (float y = -limits.minY; ; y = Math.Min(y + 40, limits.maxY))
        {
            content.LocalPosition = new Vector3(0, y, 0);
            foreach (Node node in covered)
            {
                RectangleF r = node.WorldRect;
                foreach (var (name, rect) in buttons)
                    if (Overlap(r, rect))
                        clashes.Add($"{node.Name} under {name} at scroll {y}");
            }
            if (y >= limits.maxY)
                break;
        }
        Assert.True(clashes.Count == 0, string.Join("; ", clashes.Distinct().Take(10)));
    }

    private static bool Overlap(RectangleF a, RectangleF b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Fact]
    public void The_backdrop_covers_the_map_from_end_to_end_at_its_pictures_own_size()
    {
        using var map = new MapWorld();
        Node background = map.Find("**/MapBackground");
        float height = map.Find("**/LevelBtnParent").Size.Y;
        Assert.Equal(height, background.Size.Y);
        Assert.Equal(height, map.Scrollect.Size.Y);
        // The level table names the height it laid its buttons in.
        string header = map.World.Resources.LoadText("Data/LevelBtnPos")!.Split('\n')[0].TrimEnd('\r');
        Assert.EndsWith($"(map 640 x {height})", header);

        float bottom = -height / 2;
        foreach (Node part in background.Children.OrderBy(p => p.LocalPosition.Y))
        {
            Sprite sprite = part.GetComponent<Image>()!.Sprite!;
            Assert.Equal(sprite.NativeSize, part.Size);
            Assert.Equal(bottom, part.LocalPosition.Y - part.Size.Y / 2, 0.01f);
            bottom += part.Size.Y;
        }
        Assert.Equal(height / 2, bottom, 0.01f);
    }
}

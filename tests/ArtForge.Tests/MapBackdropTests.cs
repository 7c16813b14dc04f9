/*
 * Checks the geometry of the one shared map plan, without drawing it. Distances to the lane show
 * that buttons lie on the road and landmarks keep off it, and the row ranges of the parts must
 * tile the map's height exactly. In these coordinates y grows downwards, so a smaller y is further
 * up the map.
 */
using ArtForge;

namespace ArtForge.Tests;

/// <summary>The map backdrop and the level table agree: the road runs through every level button,
/// the landmarks stand clear of the road and its buttons, and the parts add up to the map.</summary>
public class MapBackdropTests
{
    private static readonly MapPlan Plan = MapBackdrop.Plan;

    [Fact]
    public void The_road_runs_through_every_level_button()
    {
        Assert.Equal(180, Plan.Buttons.Count);
        for (int i = 0; i < Plan.Buttons.Count; i++)
        {
            var b = Plan.Buttons[i];
            Assert.True(Plan.DistanceToLane(b.X, b.Y) <= 2, $"level {i + 1} is off the road");
        }
    }

    [Fact]
    public void Every_lock_has_a_landmark_clear_of_the_road_and_the_finale_ends_it()
    {
        var landmarks = Plan.Landmarks;
        Assert.Equal(MapPlan.LockLevels.Length + 1, landmarks.Count);
        // The finale is left out because it belongs at the lane's end and would fail the clearance
        // check.
        foreach (var l in landmarks.Where(l => l.Kind != LandmarkKind.Finale))
        {
            float half = MapLandmarks.Width(l.Kind) / 2 * l.Scale;
            Assert.InRange(l.X - half, 0, MapPlan.Width);
            Assert.InRange(l.X + half, 0, MapPlan.Width);
            // Samples the landmark's box every 10 units from its top down, at the left edge,
            // middle and right edge.
            for (float y = l.Bottom - MapLandmarks.Height(l.Kind) * l.Scale; y <= l.Bottom; y += 10)
                foreach (float x in new[] { l.X - half, l.X, l.X + half })
                    Assert.True(Plan.DistanceToLane(x, y) >= MapPlan.ButtonRoom, $"the {l.Kind} stands on the road at ({x}, {y})");
        }
        var finale = landmarks.Single(l => l.Kind == LandmarkKind.Finale);
        Assert.Equal(Plan.Lane[^1].X, finale.X, 1f);
        Assert.True(finale.Bottom < Plan.Buttons[^1].Y, "the finale stands beyond the last level");
    }

    [Fact]
    public void The_parts_add_up_to_the_map_at_even_heights()
    {
        int total = 0;
        for (int i = 0; i < MapBackdrop.Parts; i++)
        {
            var (top, height) = MapBackdrop.Rows(i);
            // Parts are numbered from the bottom up. With a map 1000 high and parts of 400 and
            // 600, the tops must be 600 and 0.
            Assert.Equal(Plan.Height - total - height, top);
            Assert.Equal(0, height % 2);
            total += height;
        }
        Assert.Equal(Plan.Height, total);
    }
}

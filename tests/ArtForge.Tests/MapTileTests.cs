using ArtForge;

namespace ArtForge.Tests;

/// <summary>The map backdrop and the level table agree: every level button stands on the painted lane.</summary>
public class MapTileTests
{
    [Fact]
    public void Every_level_button_stands_on_the_lane_of_the_stacked_backdrop()
    {
        var lines = File.ReadAllLines(Path.Combine(RepoRoot.Find(), "assets", "Data", "LevelBtnPos.txt")).Skip(1).ToList();
        Assert.Equal(180, lines.Count);
        foreach (var line in lines)
        {
            var f = line.Split('\t');
            int x = int.Parse(f[2]), y = int.Parse(f[3]);
            // The scene stacks the tile from the map's bottom edge, so the lane repeats every tile.
            Assert.InRange(x - MapTile.LaneX(y % MapTile.Height), -1, 1);
        }
        Assert.Equal(0, MapTile.Height % (int)MapTile.Period);
    }
}

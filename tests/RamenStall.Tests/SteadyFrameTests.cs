namespace RamenStall.Tests;

/// <summary>A steady frame makes nothing new: no texts, digits or delegates that the last frame already had.</summary>
[Collection(GameDataCollection.Name)]
public sealed class SteadyFrameTests
{
    [Fact]
    public void A_steady_map_frame_allocates_nothing()
    {
        using var map = new MapWorld();
        map.World.RunFrames(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        map.World.RunFrames(600);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 600;

        Assert.Equal(0, perFrame);
    }
}

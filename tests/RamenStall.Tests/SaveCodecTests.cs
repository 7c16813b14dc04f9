/*
 * Holds the save codec against the platform serializer over the samples of SaveSamples: the writer
 * must produce identical bytes, and the reader must take the serializer's bytes back without
 * losing a field.
 */
namespace RamenStall.Tests;

public sealed class SaveCodecTests
{
    [Theory]
    [MemberData(nameof(SaveSamples.All), MemberType = typeof(SaveSamples))]
    public void Codec_writes_the_bytes_the_platform_serializer_writes(string sample)
    {
        var data = SaveSamples.Make(sample);
        Assert.Equal(PlatformSerializer.Serialize(data), SaveFileWriter.ToBytes(data));
    }

    [Theory]
    [MemberData(nameof(SaveSamples.All), MemberType = typeof(SaveSamples))]
    public void A_file_of_the_platform_serializer_reads_back_field_for_field(string sample)
    {
        var data = SaveSamples.Make(sample);
        Assert.True(SaveFileReader.TryRead(PlatformSerializer.Serialize(data), out var read, out string reason), reason);
        SaveSamples.AssertSame(data, read!);
    }

    [Fact]
    public void Reading_keeps_a_local_time_local()
    {
        var data = SaveSamples.Make("local time");
        Assert.True(SaveFileReader.TryRead(SaveFileWriter.ToBytes(data), out var read, out _));
        Assert.Equal(DateTimeKind.Local, read!.PowerTime.Kind);
        // Ticks and Kind are checked apart because DateTime equality ignores Kind.
        Assert.Equal(data.PowerTime.Ticks, read.PowerTime.Ticks);
    }
}

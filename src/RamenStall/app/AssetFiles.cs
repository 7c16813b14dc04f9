/*
 * Each check takes a file path and returns null when it finds nothing wrong, or a short phrase
 * naming the problem. The checks share no state and can run in any order. PNG files are judged by
 * their size and last bytes, WAV files by walking their chunks, and OGG files by their first four
 * bytes alone.
 */
using System.Buffers.Binary;
using RamenStall.Engine;

namespace RamenStall.App;

/// <summary>
/// Cheap structural checks of picture and sound files, for the content check: enough to catch a
/// truncated, empty or mislabelled file without decoding it.
/// </summary>
public static class AssetFiles
{
    private static ReadOnlySpan<byte> PngEnd => [0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];

    public static string? PngProblem(string file)
    {
        if (!PngInfo.TryReadSize(file, out int w, out int h))
            return "not a PNG picture";
        if (w <= 0 || h <= 0)
            return $"empty picture ({w}×{h})";
        // Only the tail matters: a cut-short file lacks the end chunk.
        using FileStream f = File.OpenRead(file);
        Span<byte> tail = stackalloc byte[12];
        if (f.Length < tail.Length)
            return "cut short (no end chunk)";
        // The length test above keeps this seek from landing before the start of the file, which
        // would throw.
        f.Seek(-tail.Length, SeekOrigin.End);
        f.ReadExactly(tail);
        return tail.SequenceEqual(PngEnd) ? null : "cut short (no end chunk)";
    }

    public static string? WavProblem(string file)
    {
        byte[] b = File.ReadAllBytes(file);
        if (b.Length < 12 || !b.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !b.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            return "not a WAV file";
        bool format = false;
        for (int at = 12; at + 8 <= b.Length;)
        {
            ReadOnlySpan<byte> id = b.AsSpan(at, 4);
            // Held as a long so that a size near the 32-bit limit cannot overflow the bounds test
            // below.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(at + 4, 4));
            if (at + 8 + size > b.Length)
                return $"chunk '{System.Text.Encoding.ASCII.GetString(id)}' runs past the end of the file";
            if (id.SequenceEqual("fmt "u8))
                format = size >= 16;
            else if (id.SequenceEqual("data"u8))
                return format ? (size == 0 ? "no samples" : null) : "samples before the format";
            // Chunks are padded to an even length: 5 bytes at offset 12 put the next chunk at 26.
            // The casts fit because the chunk lies within the array.
            at += 8 + (int)size + (int)(size & 1);
        }
        return "no samples";
    }

    public static string? OggProblem(string file)
    {
        using FileStream f = File.OpenRead(file);
        Span<byte> head = stackalloc byte[4];
        return f.Read(head) == 4 && head.SequenceEqual("OggS"u8) ? null : "not an OGG file";
    }
}

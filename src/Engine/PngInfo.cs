/*
 * Checks the first 24 bytes of a file for the PNG signature and the IHDR chunk name, then takes
 * the size from the two big-endian numbers that follow.
 */
using System.Buffers.Binary;

namespace RamenStall.Engine;

/// <summary>Reads a PNG's size from its header, so the headless host never decodes pixels.</summary>
public static class PngInfo
{
    private static ReadOnlySpan<byte> Signature => new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    public static bool TryReadSize(string file, out int width, out int height)
    {
        width = height = 0;
        try
        {
            Span<byte> head = stackalloc byte[24];
            using FileStream fs = File.OpenRead(file);
            if (fs.ReadAtLeast(head, 24, throwOnEndOfStream: false) < 24)
                return false;
            if (!head[..8].SequenceEqual(Signature) || head[12] != (byte)'I' || head[13] != (byte)'H' || head[14] != (byte)'D' || head[15] != (byte)'R')
                return false;
            // A width above int.MaxValue turns negative in C#'s default unchecked cast and fails
            // the range test below. A refused size stays in the out parameters, so callers must
            // look at the result first.
            width = (int)BinaryPrimitives.ReadUInt32BigEndian(head[16..20]);
            height = (int)BinaryPrimitives.ReadUInt32BigEndian(head[20..24]);
            return width > 0 && height > 0 && width <= 16384 && height <= 16384;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}

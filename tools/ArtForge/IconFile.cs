using System.Buffers.Binary;

namespace ArtForge;

/// <summary>
/// Writes a Windows icon file: a directory of square images, each stored as a whole PNG (which
/// Windows reads since Vista), in the order given.
/// </summary>
public static class IconFile
{
    private const int HeaderBytes = 6;
    private const int EntryBytes = 16;

    /// <summary>The icon file of square images, each its side in pixels (1 to 256) and its PNG bytes.</summary>
    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        if (images.Count == 0)
            throw new ArgumentException("an icon needs at least one image");
        int offset = HeaderBytes + EntryBytes * images.Count;
        var ico = new byte[offset + images.Sum(i => i.Png.Length)];
        var span = ico.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        for (var i = 0; i < images.Count; i++)
        {
            var (size, png) = images[i];
            if (size is < 1 or > 256)
                throw new ArgumentException($"icon images run from 1 to 256 pixels, not {size}");
            var entry = span.Slice(HeaderBytes + EntryBytes * i, EntryBytes);
            // A byte holds the width and height; 0 stands for 256.
            entry[0] = entry[1] = (byte)(size & 0xFF);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return ico;
    }
}

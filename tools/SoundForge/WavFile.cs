/*
 * Converts between sample arrays and the bytes of a WAV file, wholly in memory. Encode lays down a
 * fixed 44-byte header followed by the samples, while Decode walks the chunks in file order and
 * returns at the first data chunk. The scales differ, 32767 on writing and 32768 on reading, so a
 * round trip shrinks values slightly: 1.0 is stored as 32767 and comes back as about 0.99997.
 */
using System.Buffers.Binary;

namespace SoundForge;

/// <summary>Mono 16-bit PCM RIFF files: the plainest format every audio back end reads.</summary>
public static class WavFile
{
    /// <summary>Rounds to 16 bits; the header carries nothing but the format, so equal samples
    /// always give equal bytes.</summary>
    public static byte[] Encode(double[] samples, int rate = Audio.Rate)
    {
        int dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own eight bytes of tag and length, hence 44 - 8 = 36 plus
        // the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        // One channel of two bytes makes a two-byte frame, so the byte rate is twice the sample
        // rate.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping first keeps the cast within 16 bits, so louder peaks flatten instead of
            // wrapping. Ties go to the even value: 0.5 scales to 16383.5 and is stored as 16384.
            double scaled = Math.Round(Math.Clamp(samples[i], -1, 1) * 32767, MidpointRounding.ToEven);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..], (short)scaled);
        }
        return bytes;
    }

    /// <summary>
    /// Reads a mono 16-bit PCM file strictly: chunk sizes must fit the file, the format must be
    /// exactly that one, and unknown chunks are skipped. Anything else is an
    /// <see cref="InvalidDataException"/> naming what was wrong.
    /// </summary>
    public static (int Rate, double[] Samples) Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF/WAVE file");
        // Summed as a long, since an unsigned 32-bit size plus 8 can exceed an int. Bytes beyond
        // this end are ignored.
        long riffEnd = 8L + BinaryPrimitives.ReadUInt32LittleEndian(bytes[4..]);
        if (riffEnd > bytes.Length) throw new InvalidDataException("RIFF size runs past the end of the file");
        int rate = 0;
        bool haveFormat = false;
        int position = 12;
        while (position + 8 <= riffEnd)
        {
            var id = bytes.Slice(position, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(position + 4)..]);
            int body = position + 8;
            // Passing this check also proves that size fits an int, which the casts below rely on.
            if (body + size > riffEnd) throw new InvalidDataException("chunk runs past the end of the file");
            var content = bytes.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16) throw new InvalidDataException("format chunk too short");
                int format = BinaryPrimitives.ReadUInt16LittleEndian(content);
                int channels = BinaryPrimitives.ReadUInt16LittleEndian(content[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(content[4..]);
                int bits = BinaryPrimitives.ReadUInt16LittleEndian(content[14..]);
                // The rate is read as signed, so a stored value above int.MaxValue turns negative
                // and is refused here.
                if (format != 1 || channels != 1 || bits != 16 || rate <= 0)
                    throw new InvalidDataException($"expected mono 16-bit PCM, found format {format}, {channels} channels, {bits} bits");
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat) throw new InvalidDataException("data chunk before format chunk");
                if (size % 2 != 0) throw new InvalidDataException("odd number of data bytes");
                var samples = new double[size / 2];
                // Dividing by 32768 maps the lowest value, -32768, to exactly -1.
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(content[(2 * i)..]) / 32768.0;
                return (rate, samples);
            }
            // Odd-sized chunks are followed by a pad byte that their size omits: a size of 5 moves
            // on by 8 + 5 + 1 = 14.
            position = body + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }
}

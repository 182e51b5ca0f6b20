/*
 * Converts between WAV bytes and 16-bit PCM samples. Read walks the chunks behind the 12-byte RIFF
 * header, takes the sample layout from the format chunk and passes the first data chunk's samples
 * to AudioClip.FromPcm16. Write goes the other way for AudioClip.ToWav, putting a fixed 44-byte
 * header before the samples. Neither keeps state between calls.
 */
using System.Buffers.Binary;

namespace Scopeline.Engine;

/// <summary>Reads RIFF/WAVE files holding 16-bit PCM (plain or extensible format header).</summary>
internal static class WavReader
{
    const ushort FormatPcm = 1, FormatExtensible = 0xFFFE;

    public static AudioClip Read(string name, ReadOnlySpan<byte> b)
    {
        if (b.Length < 12 || !Tag(b, 0, "RIFF") || !Tag(b, 8, "WAVE")) throw Bad(name, "not a RIFF/WAVE file");
        int channels = 0, rate = 0, bits = 0;
        bool haveFormat = false;
        int pos = 12;
        while (pos + 8 <= b.Length)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(b[(pos + 4)..]);
            int body = pos + 8;
            // A truncated last chunk is read as far as it goes (some writers leave a wrong size).
            int available = (int)Math.Min(size, (uint)(b.Length - body));
            if (Tag(b, pos, "fmt "))
            {
                if (available < 16) throw Bad(name, "format chunk too short");
                ushort format = BinaryPrimitives.ReadUInt16LittleEndian(b[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(b[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(b[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(b[(body + 14)..]);
                // The extensible header keeps the real format code in the first two bytes of its
                // sub-format field, at offset 24. A chunk too short to hold it keeps 0xFFFE and is
                // rejected by the next check.
                if (format == FormatExtensible && available >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(b[(body + 24)..]);
                if (format != FormatPcm) throw Bad(name, $"format {format} is not PCM");
                if (bits != 16) throw Bad(name, $"{bits}-bit samples are not supported (16-bit only)");
                if (channels < 1 || rate < 1) throw Bad(name, "bad channel count or sample rate");
                haveFormat = true;
            }
            else if (Tag(b, pos, "data"))
            {
                if (!haveFormat) throw Bad(name, "data chunk before the format chunk");
                // Integer division drops an incomplete last frame, so the sample count always
                // splits evenly into channels, as the AudioClip constructor demands. Ten bytes of
                // stereo give 10 / 4 = 2 frames, or 4 samples.
                int frames = available / (2 * channels);
                var pcm = new short[frames * channels];
                for (int i = 0; i < pcm.Length; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(b[(body + 2 * i)..]);
                return AudioClip.FromPcm16(name, pcm, channels, rate);
            }
            // Summed as long because size can be any 32-bit value and would overflow an int. A
            // size of 5 moves on by 6 bytes.
            long next = (long)body + size + (size & 1); // chunks are padded to even sizes
            if (next > b.Length) break;
            pos = (int)next;
        }
        throw Bad(name, haveFormat ? "no data chunk" : "no format chunk");
    }

    static bool Tag(ReadOnlySpan<byte> b, int at, string tag)
    {
        // Does no length check of its own: callers make sure four bytes exist at the offset.
        for (int i = 0; i < 4; i++) if (b[at + i] != tag[i]) return false;
        return true;
    }

    static InvalidDataException Bad(string name, string why) => new($"WAV '{name}': {why}");
}

/// <summary>Writes 16-bit PCM RIFF/WAVE files (for backends that load sounds or streams from encoded memory).</summary>
internal static class WavWriter
{
    public static byte[] Write(short[] pcm, int channels, int rate)
    {
        int dataBytes = pcm.Length * 2;
        var b = new byte[44 + dataBytes];
        var s = b.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own 8-byte chunk header, hence 44 - 8 = 36 plus the data.
        // Four samples give 8 data bytes, a size of 44 and a 52-byte array.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(s[(44 + 2 * i)..], pcm[i]);
        return b;
    }
}

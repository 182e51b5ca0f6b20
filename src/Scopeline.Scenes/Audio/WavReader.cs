/*
 * Turns the bytes of a WAV file held in memory into a PcmClip. Read checks the header, then walks
 * the chunks in file order: the format chunk is validated and its values kept, the first data
 * chunk after it is decoded and returned at once, and other chunks are skipped. Whatever can't be
 * decoded ends in an InvalidDataException built by Bad, which callers can catch as the single sign
 * of a bad file.
 */
using System.Buffers.Binary;

namespace Scopeline.Scenes.Audio;

/// <summary>Reads RIFF/WAVE files holding 16-bit PCM, mono or stereo.</summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>
    /// Decodes a whole WAV file. Throws <see cref="InvalidDataException"/> naming what is wrong when the data is not
    /// 16-bit PCM WAV, or is cut short.
    /// </summary>
    public static PcmClip Read(string name, ReadOnlySpan<byte> file)
    {
        // The length test comes first, so the slices after it can't run past a short file. Bytes 4
        // to 7, the declared RIFF size, are not checked.
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw Bad(name, "not a RIFF/WAVE file");

        int channels = 0, rate = 0, bits = 0;
        bool haveFormat = false;
        int at = 12;
        while (at + 8 <= file.Length)
        {
            var id = file.Slice(at, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(at + 4, 4));
            int body = at + 8;
            // Compared unsigned: a size such as 0xFFFFFFFF is refused here, which keeps the casts
            // of size to int below from going negative.
            if (size > (uint)(file.Length - body))
                throw Bad(name, $"truncated: chunk '{Ascii(id)}' declares {size} bytes but only {file.Length - body} remain");
            var chunk = file.Slice(body, (int)size);

            if (id.SequenceEqual("fmt "u8))
            {
                if (chunk.Length < 16) throw Bad(name, "format chunk too short");
                ushort tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // The extensible form carries the real format code at the start of its sub-format GUID.
                if (tag == FormatExtensible && chunk.Length >= 26) tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
                // An extensible chunk shorter than 26 bytes keeps its own tag and is refused here
                // too.
                if (tag != FormatPcm) throw Bad(name, $"format code {tag} is not PCM");
                if (bits != 16) throw Bad(name, $"{bits}-bit samples; only 16-bit is read");
                if (channels is not (1 or 2)) throw Bad(name, $"{channels} channels; only mono and stereo are read");
                if (rate <= 0) throw Bad(name, $"sample rate {rate}");
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Without a format chunk channels is still 0, and the division by frameBytes would
                // fail.
                if (!haveFormat) throw Bad(name, "data chunk before the format chunk");
                int frameBytes = 2 * channels;
                // Only whole frames count: 10 stereo bytes give 10 / 4 = 2 frames, so 4 samples,
                // and the last 2 bytes are dropped.
                var samples = new short[chunk.Length / frameBytes * channels];
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(chunk.Slice(2 * i, 2));
                return new PcmClip(name, samples, rate, channels);
            }

            // A 5-byte chunk moves on by 6. If the last chunk lacks its pad byte, the position
            // lands one past the end and the loop simply stops.
            at = body + (int)size + (int)(size & 1); // chunks are padded to even lengths
        }

        throw Bad(name, haveFormat ? "truncated: no data chunk" : "truncated: no format chunk");
    }

    private static string Ascii(ReadOnlySpan<byte> id)
    {
        Span<char> text = stackalloc char[id.Length];
        // The id comes straight from the file, so bytes outside printable ASCII become '?' to keep
        // the error message readable.
        for (int i = 0; i < id.Length; i++) text[i] = id[i] is >= 32 and < 127 ? (char)id[i] : '?';
        return new string(text);
    }

    private static InvalidDataException Bad(string name, string why) => new($"WAV \"{name}\": {why}.");
}

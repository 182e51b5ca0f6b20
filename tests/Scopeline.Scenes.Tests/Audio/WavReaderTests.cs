/*
 * Tests WavReader on the committed voice files and on small WAV files assembled in memory. Wav
 * writes a header from its arguments without validating them, so a test can describe a format the
 * reader must refuse. Rejections are expected as InvalidDataException, and the tests match part of
 * the message so that each file fails for the intended reason.
 */
using System.Text;
using Scopeline.Scenes.Audio;

namespace Scopeline.Scenes.Tests.Audio;

public class WavReaderTests
{
    public static TheoryData<string> VoiceNames() => new(VoiceLines.Names);

    [Theory]
    [MemberData(nameof(VoiceNames))]
    public void Reads_the_committed_voice_files(string name)
    {
        var clip = WavReader.Read(name, File.ReadAllBytes(Path.Combine(RepoAudio.Folder, name + ".wav")));

        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.5f, 5f);
        Assert.True(clip.Samples.Max(v => Math.Abs((int)v)) > 16000, $"{name} is too quiet");
    }

    [Fact]
    public void Truncated_voice_file_is_rejected_as_truncated()
    {
        byte[] whole = File.ReadAllBytes(Path.Combine(RepoAudio.Folder, VoiceLines.Names[0] + ".wav"));

        // The sizes in the header still describe the whole file while half the bytes are gone,
        // which is how the reader can tell.
        var e = Assert.Throws<InvalidDataException>(() => WavReader.Read("cut", whole.AsSpan(0, whole.Length / 2)));
        Assert.Contains("truncated", e.Message);
        Assert.Contains("\"cut\"", e.Message);
    }

    [Fact]
    public void Reads_stereo_interleaved_and_skips_padded_chunks()
    {
        // An odd-sized extra chunk before the data must be skipped with its pad byte.
        byte[] wav = Wav(channels: 2, rate: 44100, bits: 16, data: [1, -2, 300, -400], extra: ("LIST", 3));

        var clip = WavReader.Read("s", wav);

        Assert.Equal(2, clip.Channels);
        Assert.Equal(44100, clip.SampleRate);
        // A frame holds one sample per channel, so four samples in two channels make two frames.
        Assert.Equal(2, clip.FrameCount);
        Assert.Equal(new short[] { 1, -2, 300, -400 }, clip.Samples);
    }

    [Theory]
    [InlineData("RIFX", 1, 16, 1, "not a RIFF/WAVE")]
    [InlineData("RIFF", 1, 8, 1, "8-bit")]
    [InlineData("RIFF", 3, 16, 1, "3 channels")]
    [InlineData("RIFF", 1, 16, 3, "not PCM")]
    public void Rejects_what_it_cannot_play_with_a_reason(string magic, int channels, int bits, int format, string reason)
    {
        byte[] wav = Wav(channels, 22050, bits, [0, 0, 0], format: format);
        // Overwrites the first four bytes, which changes nothing in the RIFF rows. Each row
        // departs from a playable mono 16-bit PCM file in one respect, so only one reason applies.
        Encoding.ASCII.GetBytes(magic).CopyTo(wav, 0);

        var e = Assert.Throws<InvalidDataException>(() => WavReader.Read("x", wav));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void Header_without_data_chunk_is_truncated()
    {
        byte[] wav = Wav(1, 22050, 16, [5]);
        // The RIFF header takes 12 bytes and the fmt chunk 8 + 16, so 36 bytes end exactly where
        // the data chunk would begin.
        var e = Assert.Throws<InvalidDataException>(() => WavReader.Read("x", wav.AsSpan(0, 36)));
        Assert.Contains("no data chunk", e.Message);
    }

    /// <summary>
    /// Builds a WAV file in memory, with an optional zero-filled chunk between fmt and data.
    /// Samples are written as 16-bit values whatever bits says; that argument only affects the
    /// header.
    /// </summary>
    internal static byte[] Wav(int channels, int rate, int bits, short[] data, (string Id, int Size)? extra = null, int format = 1)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        // The zero holds the place of the RIFF size, which is known only once everything is
        // written.
        w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)format); w.Write((short)channels);
        w.Write(rate); w.Write(rate * channels * bits / 8); w.Write((short)(channels * bits / 8)); w.Write((short)bits);
        if (extra is { } chunk)
        {
            w.Write(Encoding.ASCII.GetBytes(chunk.Id)); w.Write(chunk.Size);
            // RIFF chunks are padded to an even length, but the size field leaves the pad out:
            // size 3 writes 4 bytes and still declares 3.
            w.Write(new byte[chunk.Size + (chunk.Size & 1)]);
        }
        w.Write("data"u8); w.Write(data.Length * 2);
        foreach (short s in data) w.Write(s);
        w.Flush();
        byte[] bytes = stream.ToArray();
        // The size at offset 4 excludes the tag and the field itself: one mono sample gives 46
        // bytes in all and a stored 38.
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        return bytes;
    }
}

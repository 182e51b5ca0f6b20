/*
 * Covers reading and writing 16-bit PCM WAV data and converting it to and from float samples. Wav
 * assembles a file in memory byte by byte, with options for an extra chunk or header values the
 * reader must refuse. The tests parse such files, compare the samples, and send clips back through
 * ToWav and ToPcm16.
 */
using System.Buffers.Binary;
using System.Text;
using Scopeline.Engine;

namespace Scopeline.Engine.Tests;

public class AudioClipTests
{
    /// <summary>
    /// The bits and format arguments change the header fields only; samples are written as 16-bit
    /// values whatever they say. That is enough for the rejection cases, which depend on the
    /// header.
    /// </summary>
    static byte[] Wav(int channels, int rate, int bits, short[] samples, ushort format = 1, bool extraChunk = false)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Placeholder for the RIFF size, filled in at the end once the total is known.
        w.Write(0);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        if (extraChunk)
        {
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            w.Write(3);
            // The pad byte is not part of the stated size of 3. A reader that skips just three
            // bytes would look for "fmt " one byte too early.
            w.Write(new byte[] { 1, 2, 3, 0 });   // odd size, padded
        }
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write(format);
        w.Write((ushort)channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write((ushort)bits);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(samples.Length * 2);
        foreach (var s in samples) w.Write(s);
        var bytes = ms.ToArray();
        // The RIFF size leaves out the first eight bytes, the tag and the size field itself.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    [Fact]
    public void ReadsPcm16Wav()
    {
        short[] pcm = [0, 16384, -32768, 32767, 100, -100];
        var clip = AudioClip.FromWav("GunReload", Wav(2, 22050, 16, pcm, extraChunk: true));
        Assert.Equal("GunReload", clip.name);
        Assert.Equal(2, clip.channels);
        Assert.Equal(22050, clip.frequency);
        // Six values in two channels make three samples per channel, which is also what length is
        // based on.
        Assert.Equal(3, clip.sampleCount);
        Assert.Equal(3f / 22050f, clip.length, 6);
        Assert.Equal(0.5f, clip.samples[1]);
        Assert.Equal(-1f, clip.samples[2]);
        Assert.Equal(pcm, clip.ToPcm16());
        var again = AudioClip.FromWav("again", clip.ToWav());
        Assert.Equal(pcm, again.ToPcm16());
        Assert.Equal((2, 22050), (again.channels, again.frequency));
    }

    /// <summary>
    /// Each row pairs a file with text its error must contain. The last one is cut at 36 bytes, 12
    /// of RIFF header and 24 of fmt chunk, just before the data chunk.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "RIFF", Encoding.ASCII.GetBytes("not a wave file at all") },
        { "16-bit", Wav(1, 8000, 8, [1, 2]) },
        { "PCM", Wav(1, 8000, 16, [1, 2], format: 3) },
        { "no data", Wav(1, 8000, 16, [])[..36] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void RejectsWhatItCannotRead(string reason, byte[] bytes)
    {
        var e = Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("bad", bytes));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void FloatSamplesRoundTripThroughPcm16()
    {
        var clip = AudioClip.Create("tone", [0f, 0.5f, -1f, 1f], channels: 1, frequency: 4);
        Assert.Equal(1f, clip.length);
        // A float −1 becomes −32767 here, while a −32768 read from a WAV must come back unchanged
        // in the test above.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767 }, clip.ToPcm16());
        // Three values can't be shared evenly between two channels.
        Assert.Throws<ArgumentException>(() => AudioClip.Create("odd", [0f, 0f, 0f], channels: 2, frequency: 8000));
    }
}

using System.Globalization;
namespace Scopeline.Engine;

/// <summary>
/// A named sound: interleaved float samples in −1..1, a channel count and a sample rate. Clips are shared
/// assets identified by their exact name. The desktop device turns them into playable sounds (16-bit PCM
/// through <see cref="ToPcm16"/>).
/// </summary>
public sealed class AudioClip
{
    short[]? pcm16;

    AudioClip(string name, float[] samples, int channels, int frequency)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels), "a clip needs at least one channel");
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency), "a clip needs a positive sample rate");
        if (samples.Length % channels != 0) throw new ArgumentException($"{samples.Length} samples do not split into {channels} channels", nameof(samples));
        this.name = name;
        this.samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>The clip's name, compared exactly (case and punctuation matter).</summary>
    public string name { get; }

    /// <summary>Interleaved samples, −1..1.</summary>
    public float[] samples { get; }

    public int channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }

    /// <summary>Sample frames (samples per channel).</summary>
    public int sampleCount => samples.Length / channels;

    /// <summary>Seconds.</summary>
    public float length => (float)sampleCount / frequency;

    /// <summary>A clip over the given interleaved samples (kept, not copied).</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        return new AudioClip(name, samples, channels, frequency);
    }

    /// <summary>A mono clip of <paramref name="seconds"/> whose sample at time t (seconds) is <paramref name="wave"/>(t), clamped to −1..1.</summary>
    public static AudioClip Generate(string name, float seconds, int frequency, Func<float, float> wave)
    {
        int n = Math.Max(0, (int)MathF.Round(seconds * frequency));
        var data = new float[n];
        for (int i = 0; i < n; i++) data[i] = Math.Clamp(wave(i / (float)frequency), -1f, 1f);
        return new AudioClip(name, data, 1, frequency);
    }

    /// <summary>A clip from interleaved signed 16-bit samples.</summary>
    public static AudioClip FromPcm16(string name, short[] pcm, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(pcm);
        var data = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++) data[i] = pcm[i] / 32768f;
        return new AudioClip(name, data, channels, frequency) { pcm16 = (short[])pcm.Clone() };
    }

    /// <summary>Reads a RIFF/WAVE file of 16-bit PCM samples; throws <see cref="InvalidDataException"/> on anything else.</summary>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> bytes) => WavReader.Read(name, bytes);

    /// <summary>The samples as interleaved signed 16-bit values (made once, then cached).</summary>
    public short[] ToPcm16()
    {
        if (pcm16 is not null) return pcm16;
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32768f, 32767f);
        return pcm16 = pcm;
    }

    /// <summary>The clip as a 16-bit PCM WAV file in memory.</summary>
    public byte[] ToWav() => WavWriter.Write(ToPcm16(), channels, frequency);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{name} ({length:0.###} s, {channels} ch, {frequency} Hz)");
}

namespace Scopeline.Scenes.Audio;

/// <summary>Loudness of clips, to set the music's level against the gunshot.</summary>
public static class Loudness
{
    /// <summary>How far, in decibels, the music sits under the gunshot at full music volume.</summary>
    public const float MusicUnderGunshotDb = 10f;

    /// <summary>Root mean square of all samples, 0..1.</summary>
    public static float Rms(short[] samples) => Rms(samples, 0, samples.Length);

    /// <summary>The loudest root mean square over any window of that many seconds: how loud a short sound is heard.</summary>
    public static float LoudestRms(short[] samples, int sampleRate, float windowSeconds)
    {
        int window = Math.Clamp((int)(sampleRate * windowSeconds), 1, Math.Max(1, samples.Length));
        if (samples.Length <= window) return Rms(samples);
        double sum = 0;
        for (int i = 0; i < window; i++) sum += (double)samples[i] * samples[i];
        double best = sum;
        for (int i = window; i < samples.Length; i++)
        {
            sum += (double)samples[i] * samples[i] - (double)samples[i - window] * samples[i - window];
            if (sum > best) best = sum;
        }
        return (float)(Math.Sqrt(Math.Max(0, best) / window) / 32767.0);
    }

    /// <summary>Source level for the music so that it plays <paramref name="underDb"/> under the gunshot's loudest 0.2 s.</summary>
    public static float MusicLevel(PcmClip music, PcmClip gunshot, float underDb = MusicUnderGunshotDb)
    {
        float m = Rms(music.Samples), g = LoudestRms(gunshot.Samples, gunshot.SampleRate, 0.2f);
        if (m <= 0f || g <= 0f) return 1f;
        return Math.Min(1f, g / m * MathF.Pow(10f, -underDb / 20f));
    }

    /// <summary>Decibels of a ratio of levels.</summary>
    public static float Db(float ratio) => 20f * MathF.Log10(ratio);

    static float Rms(short[] s, int start, int count)
    {
        if (count <= 0) return 0f;
        double sum = 0;
        for (int i = start; i < start + count; i++) sum += (double)s[i] * s[i];
        return (float)(Math.Sqrt(sum / count) / 32767.0);
    }
}

using Scopeline.Engine;

namespace Scopeline.Scenes.Demo;

/// <summary>Sounds of the demonstration scene, made in memory as 16-bit samples (no files).</summary>
public static class DemoSounds
{
    const int Rate = 22050;

    /// <summary>A short decaying click.</summary>
    public static AudioClip Click()
    {
        var pcm = new short[Rate * 3 / 10];
        for (int i = 0; i < pcm.Length; i++)
        {
            float t = i / (float)Rate;
            pcm[i] = (short)(MathF.Sin(t * 2f * MathF.PI * 1800f) * MathF.Exp(-t * 12f) * 20000f);
        }
        return AudioClip.FromPcm16("Click", pcm, 1, Rate);
    }

    /// <summary>One second of a low hum that loops without a seam (whole periods).</summary>
    public static AudioClip Hum() => AudioClip.Generate("Hum", 1f, Rate, t => 0.3f * MathF.Sin(t * 2f * MathF.PI * 110f) + 0.1f * MathF.Sin(t * 2f * MathF.PI * 220f));
}

using static Scopeline.Scenes.Audio.SynthKit;

namespace Scopeline.Scenes.Audio;

/// <summary>The one-shot effects and the typing loop, synthesised from noise, filters and damped partials.</summary>
internal static class SynthEffects
{
    /// <summary>Rifle shot: a hard crack, a noisy body, a low boom and a long rolling echo off the city.</summary>
    public static float[] Gunshot()
    {
        var b = new float[Samples(1.9f)];
        var noise = new Noise(1);
        var crackFilter = new Svf();
        var bodyFilter = new LowPass();
        float boomPhase = 0f;
        int dryLength = Samples(0.35f);
        for (int i = 0; i < dryLength; i++)
        {
            float t = (float)i / Rate;
            float n = noise.Next();
            crackFilter.Run(n, 3200f, 0.9f);
            float crack = crackFilter.Band * MathF.Exp(-t / 0.010f) * 2.2f;
            float body = bodyFilter.Run(n, 2400f - 1800f * MathF.Min(1f, t / 0.1f)) * MathF.Exp(-t / 0.07f) * 2.5f;
            boomPhase += TwoPi * (48f + 70f * MathF.Exp(-t / 0.03f)) / Rate;
            float boom = MathF.Tanh(1.6f * MathF.Sin(boomPhase)) * MathF.Exp(-t / 0.16f) * 0.9f;
            float snap = i < 40 ? n * (1f - i / 40f) * 1.5f : 0f;
            b[i] = snap + crack + body + boom;
        }

        // Echoes: two feedback delays with darkening loops, plus a low rumble that dies away.
        var echo = new float[b.Length];
        Echo(b, echo, 0.19f, 0.42f, 900f);
        Echo(b, echo, 0.31f, 0.36f, 650f);
        var rumbleFilter = new LowPass();
        var rumbleFilter2 = new LowPass();
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / Rate;
            float swell = MathF.Min(1f, t / 0.04f) * MathF.Exp(-t / 0.45f);
            float rumble = rumbleFilter2.Run(rumbleFilter.Run(noise.Next(), 380f), 380f) * swell * 1.4f;
            b[i] += echo[i] * 0.55f + rumble;
        }
        RemoveDc(b);
        Fade(b, 0.0005f, 0.35f);
        return b;
    }

    private static void Echo(float[] dry, float[] into, float delaySeconds, float feedback, float damping)
    {
        int delay = Samples(delaySeconds);
        var tone = new LowPass();
        for (int i = delay; i < into.Length; i++)
        {
            float source = dry[i - delay] + into[i - delay] * feedback;
            into[i] += tone.Run(source, damping) * 0.8f;
        }
    }

    /// <summary>Slow-motion bullet: a low whoosh that swells, with a falling pitch as it passes, and a spin flutter.</summary>
    public static float[] BulletTravel()
    {
        float length = 2.1f;
        var b = new float[Samples(length)];
        var noise = new Noise(2);
        var band = new Svf();
        var band2 = new Svf();
        var dark = new LowPass();
        var dark2 = new LowPass();
        float humPhase = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / Rate;
            float x = t / length;
            // Closest pass at about 45 % of the clip: loudest and fastest pitch change there.
            float pass = 1f / (1f + MathF.Pow((x - 0.45f) / 0.2f, 2f));
            float doppler = 1f - 0.5f * MathF.Tanh((x - 0.45f) * 6f);
            float n = noise.Next();
            band.Run(n, 260f * doppler + 340f * pass, 2.2f);
            band2.Run(n, 900f * doppler, 1.4f);
            humPhase += TwoPi * 62f * doppler / Rate;
            float hum = (MathF.Sin(humPhase) + 0.3f * MathF.Sin(2f * humPhase)) * 0.35f;
            float flutter = 0.8f + 0.2f * MathF.Sin(TwoPi * 13f * t);
            float envelope = MathF.Min(1f, x / 0.08f) * (0.25f + 0.75f * pass) * MathF.Min(1f, (1f - x) / 0.35f);
            // The band-passes leak hiss; two gentle low-passes keep the whoosh low and airy rather than bright.
            float air = dark2.Run(dark.Run(band.Band * 1.6f + band2.Band * 0.35f * pass, 900f + 900f * pass), 1400f);
            b[i] = envelope * flutter * (air + hum);
        }
        RemoveDc(b);
        Fade(b, 0.02f, 0.1f);
        return b;
    }

    /// <summary>Bolt cycle: lift, pull back, push forward, lock down.</summary>
    public static float[] GunReload()
    {
        var b = new float[Samples(0.95f)];
        MetalClick(b, 0.02f, 0.8f, 1900f, 11, 0.02f);
        Slide(b, 0.07f, 0.19f, 0.25f, 12, 3200f);
        MetalClick(b, 0.27f, 1.0f, 1300f, 13, 0.035f);
        Slide(b, 0.45f, 0.15f, 0.3f, 14, 2600f);
        MetalClick(b, 0.61f, 1.0f, 1150f, 15, 0.04f);
        MetalClick(b, 0.74f, 0.7f, 2300f, 16, 0.02f);
        RemoveDc(b);
        Fade(b, 0.001f, 0.08f);
        return b;
    }

    private static void Slide(float[] b, float at, float seconds, float gain, uint seed, float centre)
    {
        var noise = new Noise(seed);
        var filter = new Svf();
        int start = Samples(at), length = Samples(seconds);
        for (int i = 0; i < length && start + i < b.Length; i++)
        {
            float x = (float)i / length;
            filter.Run(noise.Next(), centre * (0.85f + 0.3f * x), 3f);
            // A scrape with grit: the amplitude stutters as the bolt rides over the receiver.
            float grit = 0.7f + 0.3f * MathF.Sin(TwoPi * 95f * i / Rate);
            b[start + i] += filter.Band * gain * MathF.Sin(MathF.PI * x) * grit;
        }
    }

    /// <summary>Scope servo: a geared motor whirr that rises and settles, ending in a soft stop tick.</summary>
    public static float[] ZoomLens()
    {
        float length = 0.45f;
        var b = new float[Samples(length)];
        var tone = new LowPass();
        var noise = new Noise(3);
        float phase = 0f;
        int motor = Samples(0.38f);
        for (int i = 0; i < motor; i++)
        {
            float x = (float)i / motor;
            float hz = 210f + 90f * MathF.Sin(MathF.PI * x);
            phase += hz / Rate;
            phase -= MathF.Floor(phase);
            float saw = 2f * phase - 1f;
            float gears = 0.6f + 0.4f * MathF.Sin(TwoPi * 48f * i / Rate);
            float envelope = MathF.Min(1f, x / 0.1f) * MathF.Min(1f, (1f - x) / 0.15f);
            b[i] = tone.Run(saw * gears + 0.15f * noise.Next(), 1700f) * envelope;
        }
        MetalClick(b, 0.38f, 0.35f, 2600f, 17, 0.012f);
        RemoveDc(b);
        Fade(b, 0.003f, 0.02f);
        return b;
    }

    /// <summary>User-interface tick.</summary>
    public static float[] ButtonClick()
    {
        var b = new float[Samples(0.07f)];
        var noise = new Noise(4);
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / Rate;
            float tone = MathF.Sin(TwoPi * 1750f * t) * MathF.Exp(-t / 0.009f) + 0.5f * MathF.Sin(TwoPi * 3900f * t) * MathF.Exp(-t / 0.004f);
            b[i] = tone + noise.Next() * MathF.Exp(-t / 0.0015f) * 0.5f;
        }
        RemoveDc(b);
        Fade(b, 0.0005f, 0.02f);
        return b;
    }

    /// <summary>One teletype key: a bright tap with a little body, gone in 40 ms.</summary>
    public static float[] KeyTap()
    {
        var b = new float[Samples(0.04f)];
        MetalClick(b, 0.001f, 0.8f, 3100f, 11, 0.005f);
        MetalClick(b, 0.004f, 0.3f, 900f, 12, 0.01f);
        RemoveDc(b);
        Fade(b, 0.0005f, 0.01f);
        return b;
    }

    /// <summary>Teletype keys at an uneven human rhythm with the odd carriage thunk; the taps stay clear of the loop seam.</summary>
    public static float[] Typing()
    {
        float length = 2f;
        var b = new float[Samples(length)];
        var rhythm = new Noise(5);
        float t = 0.03f;
        uint seed = 100;
        while (t < length - 0.12f)
        {
            float r = rhythm.Next() * 0.5f + 0.5f;
            float pitch = 2600f + 900f * r;
            MetalClick(b, t, 0.55f + 0.35f * r, pitch, seed++, 0.006f);
            if (seed % 9 == 0) MetalClick(b, t + 0.012f, 0.45f, 700f, seed++, 0.018f);
            t += 0.06f + 0.08f * (rhythm.Next() * 0.5f + 0.5f) + (seed % 7 == 0 ? 0.09f : 0f);
        }
        RemoveDc(b);
        SeamDip(b, 0.005f);
        return b;
    }
}

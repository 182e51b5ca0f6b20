using static Scopeline.Scenes.Audio.SynthKit;

namespace Scopeline.Scenes.Audio;

/// <summary>
/// The two music loops. Drones complete whole cycles over the loop and start at zero, notes end before the seam, and
/// the echo and filter run as if the loop had been playing all along, so the loops join without a click.
/// </summary>
internal static class SynthMusic
{
    /// <summary>Menu tune: a slow A-minor drone with a breathing pad, a soft heartbeat and a sparse bell line.</summary>
    public static float[] Menutune()
    {
        const float loop = 16f, beat = 60f / 75f; // 20 beats of 0.8 s
        var b = new float[Samples(loop)];

        // Pad chords, four seconds each: Am, F, Dm, Em; the last one fades out before the seam.
        int[][] chords = [[57, 60, 64], [53, 57, 60], [50, 53, 57], [52, 55, 59]];
        for (int c = 0; c < chords.Length; c++)
            foreach (int note in chords[c])
                Pad(b, c * 4f, 4f, NoteHz(note), 0.07f);

        for (int k = 0; k < 20; k++)
            if (k % 2 == 0) Thump(b, k * beat, 0.35f, 52f);

        (float At, int Note)[] bells = [(1.6f, 69), (3.2f, 72), (4.8f, 76), (8.0f, 74), (9.6f, 72), (11.2f, 71), (12.8f, 69)];
        foreach (var (at, note) in bells) Bell(b, at, NoteHz(note), 0.16f, 1.6f);

        CircularEcho(b, 0.57f, 0.35f, 0.35f, 2500f);
        CircularHighPass(b, 25f);
        Drone(b, loop, [45, 52, 57], 0.22f, 1f);
        SeamDip(b, 0.006f);
        return b;
    }

    /// <summary>Mission tune: a tense D-minor pulse over a low drone, a walking bass, ticks and a few high notes.</summary>
    public static float[] SniperTune()
    {
        const float loop = 12f, beat = 0.5f; // 120 per minute, six bars of four
        var b = new float[Samples(loop)];

        // Bass in eighths: D D D F | D D C A (semitones from D2); the last beat rests so the loop closes cleanly.
        int[] bass = [0, 0, 0, 3, 0, 0, -2, -5];
        for (int k = 0; k < 48; k++)
        {
            if (k >= 46) break;
            int degree = bass[k % 8] + ((k / 16) == 1 ? 3 : 0);
            Pluck(b, k * beat / 2f, NoteHz(38 + degree), k % 2 == 0 ? 0.32f : 0.22f, 0.22f);
        }

        for (int k = 0; k < 24; k++)
        {
            if (k % 2 == 0) Thump(b, k * beat, 0.5f, 48f);
            Tick(b, k * beat + beat / 2f, 0.06f, (uint)(40 + k));
        }

        (float At, int Note)[] high = [(2f, 74), (2.75f, 77), (6f, 76), (6.5f, 74), (8f, 69), (9.5f, 70)];
        foreach (var (at, note) in high) Bell(b, at, NoteHz(note), 0.1f, 1.2f);

        CircularEcho(b, 0.33f, 0.3f, 0.25f, 3000f);
        CircularHighPass(b, 25f);
        Drone(b, loop, [38, 45], 0.2f, 3f);
        SeamDip(b, 0.006f);
        return b;
    }

    /// <summary>Sustained notes with a slow swell; every frequency and the swell fit the loop exactly.</summary>
    private static void Drone(float[] b, float loop, int[] notes, float gain, float swellCycles)
    {
        float swellHz = swellCycles / loop;
        foreach (int note in notes)
        {
            float hz = LoopFrequency(NoteHz(note), loop);
            float detuned = LoopFrequency(NoteHz(note) * 1.004f, loop);
            for (int i = 0; i < b.Length; i++)
            {
                float t = (float)i / Rate;
                float swell = 0.75f + 0.25f * MathF.Sin(TwoPi * swellHz * t + note);
                float s = MathF.Sin(TwoPi * hz * t) + 0.5f * MathF.Sin(TwoPi * detuned * t) + 0.2f * MathF.Sin(TwoPi * 2f * hz * t);
                b[i] += s * swell * gain / notes.Length;
            }
        }
    }

    /// <summary>Soft pad note: a few sine harmonics with slow attack and release inside the window.</summary>
    private static void Pad(float[] b, float at, float seconds, float hz, float gain)
    {
        int start = Samples(at), length = Samples(seconds);
        for (int i = 0; i < length && start + i < b.Length; i++)
        {
            float t = (float)i / Rate;
            float x = (float)i / length;
            float envelope = MathF.Sin(MathF.PI * x);
            envelope *= envelope;
            float s = MathF.Sin(TwoPi * hz * t) + 0.35f * MathF.Sin(TwoPi * hz * 2.003f * t) + 0.15f * MathF.Sin(TwoPi * hz * 3f * t);
            b[start + i] += s * envelope * gain;
        }
    }

    /// <summary>Low heartbeat thump: a sine that drops in pitch.</summary>
    private static void Thump(float[] b, float at, float gain, float hz)
    {
        int start = Samples(at), length = Samples(0.3f);
        float phase = 0f;
        for (int i = 0; i < length && start + i < b.Length; i++)
        {
            float t = (float)i / Rate;
            phase += TwoPi * hz * (1f + 1.2f * MathF.Exp(-t / 0.02f)) / Rate;
            float envelope = MathF.Min(1f, i / 60f) * MathF.Exp(-t / 0.08f) * (1f - (float)i / length);
            b[start + i] += MathF.Sin(phase) * envelope * gain;
        }
    }

    /// <summary>Plucked bass: a filtered saw with a quick decay.</summary>
    private static void Pluck(float[] b, float at, float hz, float gain, float seconds)
    {
        int start = Samples(at), length = Samples(seconds);
        var filter = new LowPass();
        var filter2 = new LowPass();
        float phase = 0f;
        for (int i = 0; i < length && start + i < b.Length; i++)
        {
            float t = (float)i / Rate;
            phase += hz / Rate;
            phase -= MathF.Floor(phase);
            float cutoff = 300f + 1400f * MathF.Exp(-t / 0.04f);
            float s = filter2.Run(filter.Run(2f * phase - 1f, cutoff), cutoff);
            float envelope = MathF.Min(1f, i / 40f) * MathF.Exp(-t / 0.09f) * (1f - (float)i / length);
            b[start + i] += s * envelope * gain;
        }
    }

    /// <summary>Quiet closed hat: a burst of high noise.</summary>
    private static void Tick(float[] b, float at, float gain, uint seed)
    {
        var noise = new Noise(seed);
        var low = new LowPass();
        int start = Samples(at), length = Samples(0.05f);
        for (int i = 0; i < length && start + i < b.Length; i++)
        {
            float n = noise.Next();
            float high = n - low.Run(n, 5000f);
            float t = (float)i / Rate;
            b[start + i] += high * MathF.Exp(-t / 0.012f) * (1f - (float)i / length) * gain;
        }
    }

    /// <summary>Bell-like note: inharmonic sine partials that ring out.</summary>
    private static void Bell(float[] b, float at, float hz, float gain, float seconds)
    {
        int start = Samples(at), length = Samples(seconds);
        for (int i = 0; i < length && start + i < b.Length; i++)
        {
            float t = (float)i / Rate;
            float envelope = MathF.Min(1f, i / 200f) * (1f - (float)i / length);
            float s = MathF.Sin(TwoPi * hz * t) * MathF.Exp(-t / 0.5f)
                    + 0.4f * MathF.Sin(TwoPi * hz * 2.76f * t) * MathF.Exp(-t / 0.18f)
                    + 0.2f * MathF.Sin(TwoPi * hz * 5.4f * t) * MathF.Exp(-t / 0.07f);
            b[start + i] += s * envelope * gain;
        }
    }
}

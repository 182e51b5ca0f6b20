using static Scopeline.Scenes.Audio.SynthKit;

namespace Scopeline.Scenes.Audio;

/// <summary>
/// The two music loops, pieces of half a minute and more with sections that differ, so the tune is not heard to
/// repeat every few bars. Drones complete whole cycles over the loop and start at zero, notes end before the seam,
/// and the echo and filter run as if the loop had been playing all along, so the loops join without a click.
/// </summary>
internal static class SynthMusic
{
    /// <summary>
    /// Menu tune, 32 s: a slow A-minor drone with a breathing pad, a soft heartbeat and a bell line; the second half
    /// answers the first with other chords and a higher, longer line.
    /// </summary>
    public static float[] Menutune()
    {
        const float loop = 32f, beat = 60f / 75f; // 40 beats of 0.8 s
        var b = new float[Samples(loop)];

        // Pad chords, four seconds each: Am F Dm Em, then Am C G Em; the last one fades out before the seam.
        int[][] chords = [[57, 60, 64], [53, 57, 60], [50, 53, 57], [52, 55, 59], [57, 60, 64], [55, 60, 64], [55, 59, 62], [52, 55, 59]];
        for (int c = 0; c < chords.Length; c++)
            foreach (int note in chords[c])
                Pad(b, c * 4f, 4f, NoteHz(note), 0.07f);

        for (int k = 0; k < 40; k++)
            if (k % 2 == 0 || (k >= 28 && k % 4 == 3)) Thump(b, k * beat, k % 2 == 0 ? 0.35f : 0.2f, 52f);

        (float At, int Note)[] bells =
        [
            (1.6f, 69), (3.2f, 72), (4.8f, 76), (8.0f, 74), (9.6f, 72), (11.2f, 71), (12.8f, 69),
            (17.6f, 76), (18.4f, 79), (20.0f, 76), (22.4f, 74), (24.0f, 72), (25.6f, 71), (27.2f, 72), (28.8f, 69),
        ];
        foreach (var (at, note) in bells) Bell(b, at, NoteHz(note), 0.16f, 1.6f);

        CircularEcho(b, 0.57f, 0.35f, 0.35f, 2500f);
        CircularHighPass(b, 25f);
        Drone(b, loop, [45, 52, 57], 0.22f, 2f);
        SeamDip(b, 0.006f);
        return b;
    }

    /// <summary>
    /// Mission tune, 48 s in four sections of six bars: a tense D-minor pulse over a low drone with a walking bass,
    /// ticks and a few high notes; then the bass climbs and the ticks double; then a sparse break of pads and bells
    /// over the drone; then the full pulse with a counter line. No twelve seconds repeat.
    /// </summary>
    public static float[] SniperTune()
    {
        const float section = 12f, loop = 4 * section, beat = 0.5f; // 120 per minute
        var b = new float[Samples(loop)];

        // Bass in eighths, semitones from D2; each section has its own figure, the third plays quarters only.
        int[][] figures = [[0, 0, 0, 3, 0, 0, -2, -5], [0, 0, 3, 5, 7, 5, 3, -2], [0, 0, 0, 0, -4, -4, -2, -2], [0, 12, 0, 3, 0, 10, -2, -5]];
        for (int sec = 0; sec < 4; sec++)
        {
            float at0 = sec * section;
            var figure = figures[sec];
            for (int k = 0; k < 48; k++)
            {
                // The last beat of the piece rests, so the loop closes cleanly.
                if (sec == 3 && k >= 46) break;
                if (sec == 2 && k % 2 == 1) continue;
                int degree = figure[k % 8] + ((k / 16) == 1 ? 3 : 0);
                float gain = k % 2 == 0 ? 0.32f : 0.22f;
                Pluck(b, at0 + k * beat / 2f, NoteHz(38 + degree), sec == 2 ? 0.24f : gain, sec == 2 ? 0.4f : 0.22f);
            }
            for (int k = 0; k < 24; k++)
            {
                float at = at0 + k * beat;
                bool breakdown = sec == 2 && k < 16;
                if (k % 2 == 0 && !breakdown) Thump(b, at, 0.5f, 48f);
                if (sec == 3 && k % 4 == 3) Thump(b, at, 0.3f, 48f);
                if (!breakdown) Tick(b, at + beat / 2f, 0.06f, (uint)(40 + sec * 24 + k));
                if (sec == 1) Tick(b, at + beat / 4f, 0.035f, (uint)(200 + k));
            }
        }

        // The break's pads: Dm, Bb, Gm, A, three seconds each.
        int[][] chords = [[50, 53, 57], [46, 50, 53], [43, 46, 50], [45, 49, 52]];
        for (int c = 0; c < chords.Length; c++)
            foreach (int note in chords[c])
                Pad(b, 2 * section + c * 3f, 3f, NoteHz(note + 12), 0.05f);

        (float At, int Note)[] high =
        [
            (2f, 74), (2.75f, 77), (6f, 76), (6.5f, 74), (8f, 69), (9.5f, 70),
            (13f, 77), (14.5f, 76), (16f, 74), (18f, 81), (19f, 79), (21.5f, 77),
            (25f, 86), (27.5f, 84), (30f, 82), (33f, 81), (34.5f, 77),
            (38f, 74), (38.75f, 77), (40f, 81), (42f, 76), (43f, 74), (44f, 70), (45.5f, 69),
        ];
        foreach (var (at, note) in high) Bell(b, at, NoteHz(note), 0.1f, 1.2f);

        CircularEcho(b, 0.33f, 0.3f, 0.25f, 3000f);
        CircularHighPass(b, 25f);
        Drone(b, loop, [38, 45], 0.2f, 12f);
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

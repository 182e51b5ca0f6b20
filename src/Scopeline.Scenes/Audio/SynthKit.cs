namespace Scopeline.Scenes.Audio;

/// <summary>Small building blocks for the start-up sound synthesis, working on float buffers in -1..1.</summary>
internal static class SynthKit
{
    public const int Rate = 22050;
    public const float TwoPi = MathF.PI * 2f;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>Deterministic white noise source, so every start-up makes the same sounds.</summary>
    public struct Noise(uint seed)
    {
        private uint _state = seed == 0 ? 0x9E3779B9u : seed;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return (_state >> 8) * (2f / 16777216f) - 1f;
        }
    }

    /// <summary>One-pole low-pass; cutoff may change per sample.</summary>
    public struct LowPass
    {
        private float _y;

        public float Run(float x, float cutoffHz)
        {
            float a = 1f - MathF.Exp(-TwoPi * cutoffHz / Rate);
            _y += a * (x - _y);
            return _y;
        }
    }

    /// <summary>Two-pole state-variable filter (Chamberlin) for band-pass and resonant low-pass.</summary>
    public struct Svf
    {
        private float _low, _band;

        public float Band { get; private set; }
        public float Low { get; private set; }

        public void Run(float x, float cutoffHz, float q)
        {
            float f = 2f * MathF.Sin(MathF.PI * MathF.Min(cutoffHz, Rate / 6f) / Rate);
            float damp = 1f / q;
            _low += f * _band;
            float high = x - _low - damp * _band;
            _band += f * high;
            Low = _low;
            Band = _band;
        }
    }

    /// <summary>Adds a short metallic hit: a noise tick plus a few inharmonic damped partials.</summary>
    public static void MetalClick(float[] buffer, float at, float gain, float pitch, uint seed, float decay = 0.025f)
    {
        var noise = new Noise(seed);
        int start = Samples(at);
        int length = Samples(decay * 6f);
        ReadOnlySpan<float> ratios = [1f, 1.58f, 2.47f, 3.9f];
        for (int i = 0; i < length && start + i < buffer.Length; i++)
        {
            float t = (float)i / Rate;
            float tick = noise.Next() * MathF.Exp(-t / 0.0025f);
            float ring = 0f;
            for (int k = 0; k < ratios.Length; k++)
                ring += MathF.Sin(TwoPi * pitch * ratios[k] * t) * MathF.Exp(-t * (k + 1) / decay) / (k + 1);
            float attack = MathF.Min(1f, i / 8f);
            buffer[start + i] += gain * attack * (0.6f * tick + 0.7f * ring);
        }
    }

    /// <summary>Linear fades at both ends so a clip never starts or stops with a click.</summary>
    public static void Fade(float[] buffer, float inSeconds, float outSeconds)
    {
        int fadeIn = Math.Min(buffer.Length, Samples(inSeconds));
        for (int i = 0; i < fadeIn; i++) buffer[i] *= (float)i / fadeIn;
        int fadeOut = Math.Min(buffer.Length, Samples(outSeconds));
        for (int i = 0; i < fadeOut; i++) buffer[buffer.Length - 1 - i] *= (float)i / fadeOut;
    }

    public static void RemoveDc(float[] buffer)
    {
        double sum = 0;
        foreach (float s in buffer) sum += s;
        float mean = (float)(sum / Math.Max(1, buffer.Length));
        for (int i = 0; i < buffer.Length; i++) buffer[i] -= mean;
    }

    /// <summary>Peak-normalises to about -1 dBFS and converts to 16-bit.</summary>
    public static PcmClip ToClip(string name, float[] buffer)
    {
        float peak = 0f;
        foreach (float s in buffer) peak = MathF.Max(peak, MathF.Abs(s));
        float scale = peak > 0f ? 0.891f / peak : 0f;
        var samples = new short[buffer.Length];
        for (int i = 0; i < buffer.Length; i++)
            samples[i] = (short)MathF.Round(Math.Clamp(buffer[i] * scale, -1f, 1f) * 32767f);
        return new PcmClip(name, samples, Rate);
    }

    /// <summary>Frequency rounded so it completes a whole number of cycles in a loop of the given length.</summary>
    public static float LoopFrequency(float hz, float loopSeconds) => MathF.Max(1f, MathF.Round(hz * loopSeconds)) / loopSeconds;

    public static float NoteHz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// Feedback echo run over a loop as if it had been playing forever: the loop is fed through three times and the
    /// last pass is kept, so echoes of the end land on the start and the loop stays seamless.
    /// </summary>
    public static void CircularEcho(float[] loop, float delaySeconds, float feedback, float mix, float damping)
    {
        int n = loop.Length;
        int delay = Samples(delaySeconds);
        var line = new float[delay];
        var wet = new float[n];
        var tone = new LowPass();
        int head = 0;
        for (int pass = 0; pass < 3; pass++)
        {
            for (int i = 0; i < n; i++)
            {
                float delayed = line[head];
                line[head] = loop[i] + tone.Run(delayed, damping) * feedback;
                head = head + 1 == delay ? 0 : head + 1;
                if (pass == 2) wet[i] = delayed;
            }
        }
        for (int i = 0; i < n; i++) loop[i] += wet[i] * mix;
    }

    /// <summary>
    /// Removes DC and sub-bass from a loop with a gentle high-pass run as if the loop had been playing all along, so
    /// the correction stays local to the low thumps that cause it and the seam keeps its value.
    /// </summary>
    public static void CircularHighPass(float[] loop, float cutoffHz)
    {
        float a = MathF.Exp(-TwoPi * cutoffHz / Rate);
        float previousIn = 0f, previousOut = 0f;
        var output = new float[loop.Length];
        for (int pass = 0; pass < 3; pass++)
        {
            for (int i = 0; i < loop.Length; i++)
            {
                float y = a * (previousOut + loop[i] - previousIn);
                previousIn = loop[i];
                previousOut = y;
                if (pass == 2) output[i] = y;
            }
        }
        output.CopyTo(loop, 0);
    }

    /// <summary>
    /// Eases a loop to silence for a few milliseconds either side of its seam, so the first play starts from zero
    /// without a click while every repeat still joins smoothly.
    /// </summary>
    public static void SeamDip(float[] loop, float halfSeconds)
    {
        int half = Math.Min(loop.Length / 2, Samples(halfSeconds));
        for (int i = 0; i < half; i++)
        {
            float g = 0.5f - 0.5f * MathF.Cos(MathF.PI * i / half);
            loop[i] *= g;
            loop[loop.Length - 1 - i] *= g;
        }
    }
}

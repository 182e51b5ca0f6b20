namespace Scopeline.Scenes.Audio;

/// <summary>A named piece of 16-bit PCM audio; stereo samples are interleaved left, right.</summary>
/// <param name="Name">The clip name the game plays it by.</param>
/// <param name="Samples">The samples, interleaved when <paramref name="Channels"/> is 2.</param>
/// <param name="SampleRate">Frames per second.</param>
/// <param name="Channels">1 (mono) or 2 (stereo).</param>
public sealed record PcmClip(string Name, short[] Samples, int SampleRate, int Channels = 1)
{
    /// <summary>Number of frames (samples per channel).</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;
}

using Scopeline.Engine;
using Scopeline.Scenes.Audio;

namespace Scopeline.Scenes.MissionKit;

/// <summary>
/// The mission's clips: synthesised effects and music, and the recorded radio lines; made once per run. Making
/// them takes a good part of a first scene load, so the program starts it in the background as it starts.
/// </summary>
public static class MissionAudio
{
    static readonly Lazy<(AudioClip[] effects, AudioClip[] music)> clips = new(Make, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Starts making the clips on a worker thread; a scene that needs them first waits for them.</summary>
    public static void PrepareInBackground() => ThreadPool.QueueUserWorkItem(static _ => _ = clips.Value);

    /// <summary>Every effect and voice clip the mission plays by name.</summary>
    public static AudioClip[] Effects() => clips.Value.effects;

    /// <summary>The mission's music: only the mission tune plays here (the menu tune belongs to the level map).</summary>
    public static AudioClip[] Music() => clips.Value.music;

    static (AudioClip[], AudioClip[]) Make()
    {
        var list = new List<AudioClip>();
        foreach (var name in SoundSynth.Names)
            if (!SoundSynth.IsLoop(name)) list.Add(ToClip(SoundSynth.Make(name)));
        foreach (var voice in VoiceLines.LoadAll().Clips) list.Add(ToClip(voice));
        return (list.ToArray(), [ToClip(SoundSynth.Make("SniperTune"))]);
    }

    static AudioClip ToClip(PcmClip c) => AudioClip.FromPcm16(c.Name, c.Samples, c.Channels, c.SampleRate);
}

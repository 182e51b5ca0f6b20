using Scopeline.Engine;
using Scopeline.Scenes.Audio;

namespace Scopeline.Scenes.MissionKit;

/// <summary>
/// The mission's clips: synthesised effects and music, and the recorded radio lines; made once per run. Making
/// them takes a good part of a first scene load, so the program starts it in the background as it starts.
/// </summary>
public static class MissionAudio
{
    static readonly Lazy<(AudioClip[] effects, AudioClip[] music, float musicLevel)> clips = new(Make, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Starts making the clips on a worker thread; a scene that needs them first waits for them.</summary>
    public static void PrepareInBackground() => ThreadPool.QueueUserWorkItem(static _ => _ = clips.Value);

    /// <summary>Every effect and voice clip the mission plays by name.</summary>
    public static AudioClip[] Effects() => clips.Value.effects;

    /// <summary>The mission's music: only the mission tune plays here (the menu tune belongs to the level map).</summary>
    public static AudioClip[] Music() => clips.Value.music;

    /// <summary>The music source's level that puts the tune about 10 dB under the gunshot.</summary>
    public static float MusicLevel() => clips.Value.musicLevel;

    static (AudioClip[], AudioClip[], float) Make()
    {
        var list = new List<AudioClip>();
        PcmClip? gunshot = null;
        foreach (var name in SoundSynth.Names)
        {
            if (SoundSynth.IsLoop(name)) continue;
            var clip = SoundSynth.Make(name);
            if (name == "SniperGunshot1") gunshot = clip;
            list.Add(ToClip(clip));
        }
        foreach (var voice in VoiceLines.LoadAll().Clips) list.Add(ToClip(voice));
        var tune = SoundSynth.Make("SniperTune");
        float level = gunshot != null ? Loudness.MusicLevel(tune, gunshot) : 1f;
        return (list.ToArray(), [ToClip(tune)], level);
    }

    static AudioClip ToClip(PcmClip c) => AudioClip.FromPcm16(c.Name, c.Samples, c.Channels, c.SampleRate);
}

using Scopeline.Engine;
using Scopeline.Scenes.Audio;

namespace Scopeline.Scenes.IndiaGate;

/// <summary>The mission's clips: synthesised effects and music, and the recorded radio lines; made once per run.</summary>
static class MissionAudio
{
    static AudioClip[]? effects;
    static AudioClip[]? music;
    static readonly object gate = new();

    /// <summary>Every effect and voice clip the mission plays by name.</summary>
    public static AudioClip[] Effects()
    {
        lock (gate)
        {
            if (effects is not null) return effects;
            var list = new List<AudioClip>();
            foreach (var name in SoundSynth.Names)
                if (!SoundSynth.IsLoop(name)) list.Add(ToClip(SoundSynth.Make(name)));
            foreach (var voice in VoiceLines.LoadAll().Clips) list.Add(ToClip(voice));
            return effects = list.ToArray();
        }
    }

    /// <summary>The mission's music: only the mission tune plays here (the menu tune belongs to the level map).</summary>
    public static AudioClip[] Music()
    {
        lock (gate)
        {
            return music ??= [ToClip(SoundSynth.Make("SniperTune"))];
        }
    }

    static AudioClip ToClip(PcmClip c) => AudioClip.FromPcm16(c.Name, c.Samples, c.Channels, c.SampleRate);
}

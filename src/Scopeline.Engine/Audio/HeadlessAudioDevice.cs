namespace Scopeline.Engine;

/// <summary>One voice start, as a <see cref="HeadlessAudioDevice"/> recorded it.</summary>
public readonly record struct AudioStart(string clipName, AudioClip clip, AudioSource? source, float volume, bool oneShot, bool loop, AudioVoice voice);

/// <summary>
/// The audio device without sound: records every voice start in order and tracks which voices are still
/// playing by clip length on real time (pitch scales it), so tests can assert on what was played.
/// </summary>
public sealed class HeadlessAudioDevice : IAudioDevice
{
    sealed class Voice
    {
        public required AudioClip clip;
        public float volume, pitch, elapsed;
        public bool loop, paused;
    }

    readonly List<AudioStart> starts = new();
    readonly Dictionary<int, Voice> voices = new();
    int nextId;

    /// <summary>Every start since creation (or <see cref="ClearRecord"/>), in order.</summary>
    public IReadOnlyList<AudioStart> Starts => starts;

    public float masterVolume { get; set; } = 1f;

    /// <summary>Voices that have not finished or been stopped.</summary>
    public int playingCount => voices.Count;

    public void ClearRecord() => starts.Clear();

    /// <summary>How many starts of the named clip were recorded.</summary>
    public int CountStarts(string clipName)
    {
        int n = 0;
        foreach (var s in starts) if (s.clipName == clipName) n++;
        return n;
    }

    /// <summary>How many voices of the named clip are playing now.</summary>
    public int CountPlaying(string clipName)
    {
        int n = 0;
        foreach (var v in voices.Values) if (v.clip.name == clipName) n++;
        return n;
    }

    /// <summary>The current volume of a playing voice, or null when it is not playing.</summary>
    public float? VolumeOf(AudioVoice voice) => voices.TryGetValue(voice.id, out var v) ? v.volume : null;

    public bool IsPaused(AudioVoice voice) => voices.TryGetValue(voice.id, out var v) && v.paused;

    public AudioVoice Play(AudioClip clip, AudioVoiceSettings settings, AudioSource? source)
    {
        var voice = new AudioVoice(++nextId);
        voices[voice.id] = new Voice { clip = clip, volume = settings.volume, pitch = settings.pitch, loop = settings.loop };
        starts.Add(new AudioStart(clip.name, clip, source, settings.volume, settings.oneShot, settings.loop, voice));
        return voice;
    }

    public void SetVolume(AudioVoice voice, float volume) { if (voices.TryGetValue(voice.id, out var v)) v.volume = volume; }
    public void SetPitch(AudioVoice voice, float pitch) { if (voices.TryGetValue(voice.id, out var v)) v.pitch = pitch; }
    public void SetLooping(AudioVoice voice, bool loop) { if (voices.TryGetValue(voice.id, out var v)) v.loop = loop; }
    public void SetPaused(AudioVoice voice, bool paused) { if (voices.TryGetValue(voice.id, out var v)) v.paused = paused; }
    public void Stop(AudioVoice voice) => voices.Remove(voice.id);
    public bool IsPlaying(AudioVoice voice) => voices.ContainsKey(voice.id);

    public void Update(float realDeltaTime)
    {
        foreach (var (id, v) in voices)
        {
            if (v.paused) continue;
            v.elapsed += realDeltaTime * MathF.Max(0f, v.pitch);
            if (!v.loop && v.elapsed >= v.clip.length) voices.Remove(id);
        }
    }
}

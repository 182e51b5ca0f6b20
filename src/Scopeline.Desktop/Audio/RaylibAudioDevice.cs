/*
 * Plays engine clips through Raylib and hands out numbered voices to control them. Play records a
 * Voice under a new id and starts it either as a pooled sound copy (StartSound) or, when looping,
 * as a stream (StartMusic). The control methods turn the id back into its Voice through Find, and
 * entries leave the table in Stop or Dispose. The constructor settles IsLive once; when it is
 * false, voices are only bookkeeping and Update counts their time down. Update has to be called
 * regularly, since it also feeds the streams.
 */
using Raylib_cs;
using Scopeline.Engine;

namespace Scopeline.Desktop;

/// <summary>
/// The sound card through the drawing library's audio module. Clips become sounds with a few copies (aliases)
/// so overlapping one-shots do not cut each other off; looping voices play as streams fed every frame, so loops
/// join without a gap. Muted, or when no device starts, nothing is loaded: voices are timed silently by their
/// clip length so the game behaves the same, and one line says so.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Most copies of one clip that play at once; the oldest is restarted beyond that.</summary>
    public const int MaxCopies = 8;

    /// <summary>
    /// The two lists run in parallel: startedAt[i] is the play stamp of sounds[i]. Index 0 is the
    /// loaded sound that owns the samples and later ones are its aliases. While valid is false both
    /// lists are empty.
    /// </summary>
    sealed class ClipSounds
    {
        public readonly List<Sound> sounds = new();
        public readonly List<long> startedAt = new();
        public bool valid;
    }

    /// <summary>
    /// A live voice holds either a stream (isMusic, music, musicData) or a copy of a clip's sound
    /// (clip, copy). A copy of -1 means it holds none, because it did not start, was stopped or
    /// lost its copy to a newer sound; volume and pitch changes then do nothing.
    /// </summary>
    sealed class Voice
    {
        public ClipSounds? clip;
        public int copy = -1;
        public Music music;
        public byte* musicData;
        public bool isMusic, loop, paused;
        /// <summary>Silent mode: seconds left (looping voices never run out).</summary>
        public float remaining;
    }

    readonly Action<string> log;
    /// <summary>
    /// Keyed by clip instance, so two clips with the same content are loaded separately.
    /// </summary>
    readonly Dictionary<AudioClip, ClipSounds> clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = new();
    readonly List<int> finished = new();
    int nextId, streamsStarted;
    /// <summary>
    /// Grows by one with each one-shot started, so the smallest stamp marks the oldest copy without
    /// reading a clock.
    /// </summary>
    long playCounter;
    float master = 1f;

    public RaylibAudioDevice(bool mute, Action<string> log)
    {
        this.log = log;
        if (mute)
        {
            log("sound is off (--mute)");
            return;
        }
        // Nothing to open: say so in one line rather than let the sound library print its search.
        string? none = AudioDeviceProbe.WhyNoDevice();
        if (none is not null)
        {
            log("no audio device could be opened; the game runs without sound");
            return;
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log("no audio device could be opened; the game runs without sound");
            return;
        }
        IsLive = true;
        log("audio device ready");
    }

    /// <summary>True when sounds really play.</summary>
    public bool IsLive { get; }

    /// <summary>Makes this the host's sound device.</summary>
    public void Register(EngineHost host) => host.SetService<IAudioDevice>(this);

    public float masterVolume
    {
        get => master;
        set
        {
            // The clamped value is kept even when silent, so the getter agrees in both modes:
            // setting 1.5 reads back as 1.
            master = Math.Clamp(value, 0f, 1f);
            if (IsLive) Raylib.SetMasterVolume(master);
        }
    }

    /// <summary>
    /// A voice is returned even when nothing could be started, so callers need no special case; a
    /// live voice that failed to start simply reads as not playing.
    /// </summary>
    public AudioVoice Play(AudioClip clip, AudioVoiceSettings settings, AudioSource? source)
    {
        var v = new Voice { loop = settings.loop, remaining = clip.length };
        if (IsLive)
        {
            if (settings.loop) StartMusic(v, clip);
            else StartSound(v, clip);
            // Volume and pitch are set on each start because a reused copy still has those of its
            // previous use.
            if (v.isMusic || v.copy >= 0)
            {
                SetVolumeOf(v, settings.volume);
                SetPitchOf(v, settings.pitch);
            }
        }
        int id = ++nextId;
        voices[id] = v;
        return new AudioVoice(id);
    }

    /// <summary>
    /// Looks for a copy in three steps: the first idle one, then a new alias while there are fewer
    /// than MaxCopies, then the one started longest ago.
    /// </summary>
    void StartSound(Voice v, AudioClip clip)
    {
        var cs = SoundsOf(clip);
        if (!cs.valid) return;
        int pick = -1;
        for (int i = 0; i < cs.sounds.Count; i++)
            if (!Raylib.IsSoundPlaying(cs.sounds[i]) && !InUse(cs, i)) { pick = i; break; }
        if (pick < 0 && cs.sounds.Count < MaxCopies)
        {
            // Aliases share the first sound's samples; only ever made from a valid sound.
            cs.sounds.Add(Raylib.LoadSoundAlias(cs.sounds[0]));
            cs.startedAt.Add(0);
            pick = cs.sounds.Count - 1;
        }
        if (pick < 0)
        {
            pick = 0;
            // Age alone decides: with stamps 12, 9, 15 the pick moves from index 0 to 1 and stays
            // there.
            for (int i = 1; i < cs.startedAt.Count; i++) if (cs.startedAt[i] < cs.startedAt[pick]) pick = i;
            // Detach the earlier voice first, or its Stop and volume calls would act on the sound
            // about to start.
            ReleaseCopy(cs, pick);
        }
        cs.startedAt[pick] = ++playCounter;
        v.clip = cs;
        v.copy = pick;
        Raylib.PlaySound(cs.sounds[pick]);
    }

    /// <summary>
    /// Raylib reports a paused sound as not playing, so without this check a paused voice's copy
    /// would look idle and be restarted.
    /// </summary>
    bool InUse(ClipSounds cs, int copy)
    {
        foreach (var v in voices.Values) if (v.clip == cs && v.copy == copy && v.paused) return true;
        return false;
    }

    void ReleaseCopy(ClipSounds cs, int copy)
    {
        foreach (var v in voices.Values) if (v.clip == cs && v.copy == copy) v.copy = -1;
    }

    ClipSounds SoundsOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var cs)) return cs;
        cs = new ClipSounds();
        // Stored before loading, so an empty or unloadable clip keeps its invalid entry and is
        // neither converted nor logged again on later plays.
        clips[clip] = cs;
        var pcm = clip.ToPcm16();
        if (pcm.Length == 0) return cs;
        // The array stays pinned only inside this block, so the wave's pointer must not be kept
        // beyond it.
        fixed (short* p = pcm)
        {
            var wave = new Wave { SampleCount = (uint)clip.sampleCount, SampleRate = (uint)clip.frequency, SampleSize = 16, Channels = (uint)clip.channels, Data = p };
            var s = Raylib.LoadSoundFromWave(wave);
            if (!Raylib.IsSoundValid(s))
            {
                log($"sound '{clip.name}' could not be loaded; it stays silent");
                return cs;
            }
            cs.sounds.Add(s);
            cs.startedAt.Add(0);
            cs.valid = true;
        }
        return cs;
    }

    void StartMusic(Voice v, AudioClip clip)
    {
        byte[] wav = clip.ToWav();
        // The stream reads from this memory while it plays, so it lives in native memory until the voice stops.
        v.musicData = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)wav.Length);
        wav.AsSpan().CopyTo(new Span<byte>(v.musicData, wav.Length));
        var ext = ".wav"u8;
        // Raylib expects the file type as a zero-terminated C string: four characters plus the
        // closing zero.
        sbyte* type = stackalloc sbyte[5];
        for (int i = 0; i < 4; i++) type[i] = (sbyte)ext[i];
        type[4] = 0;
        var m = Raylib.LoadMusicStreamFromMemory(type, v.musicData, wav.Length);
        // On failure the memory is freed here and isMusic stays false, so Release has nothing left
        // to free.
        if (m.Stream.Buffer == IntPtr.Zero || m.FrameCount == 0)
        {
            log($"music '{clip.name}' could not be streamed; it stays silent");
            System.Runtime.InteropServices.NativeMemory.Free(v.musicData);
            v.musicData = null;
            return;
        }
        m.Looping = true;
        v.music = m;
        v.isMusic = true;
        streamsStarted++;
        Raylib.PlayMusicStream(m);
    }

    /// <summary>
    /// Gives null for an invalid handle or a stopped voice, which callers treat as nothing to do.
    /// Ids count upwards, so an old handle does not reach a newer voice.
    /// </summary>
    Voice? Find(AudioVoice voice) => voice.isValid && voices.TryGetValue(voice.id, out var v) ? v : null;

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (Find(voice) is { } v && IsLive) SetVolumeOf(v, volume);
    }

    void SetVolumeOf(Voice v, float volume)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        if (v.isMusic) Raylib.SetMusicVolume(v.music, volume);
        else if (v.clip is { } cs && v.copy >= 0) Raylib.SetSoundVolume(cs.sounds[v.copy], volume);
    }

    public void SetPitch(AudioVoice voice, float pitch)
    {
        if (Find(voice) is { } v && IsLive) SetPitchOf(v, pitch);
    }

    void SetPitchOf(Voice v, float pitch)
    {
        // The lower bound keeps the pitch above zero: 0 and negative values become 0.05, and 10
        // becomes 4.
        pitch = Math.Clamp(pitch, 0.05f, 4f);
        if (v.isMusic) Raylib.SetMusicPitch(v.music, pitch);
        else if (v.clip is { } cs && v.copy >= 0) Raylib.SetSoundPitch(cs.sounds[v.copy], pitch);
    }

    public void SetLooping(AudioVoice voice, bool loop)
    {
        if (Find(voice) is not { } v) return;
        v.loop = loop;
        if (v.isMusic)
        {
            // Music is a struct, so the change is made on a copy and written back for later calls
            // to see.
            var m = v.music;
            m.Looping = loop;
            v.music = m;
        }
    }

    public void SetPaused(AudioVoice voice, bool paused)
    {
        if (Find(voice) is not { } v || v.paused == paused) return;
        // Recorded before the IsLive check because silent voices need it too: Update stops their
        // countdown while it is set.
        v.paused = paused;
        if (!IsLive) return;
        if (v.isMusic)
        {
            if (paused) Raylib.PauseMusicStream(v.music); else Raylib.ResumeMusicStream(v.music);
        }
        else if (v.clip is { } cs && v.copy >= 0)
        {
            if (paused) Raylib.PauseSound(cs.sounds[v.copy]); else Raylib.ResumeSound(cs.sounds[v.copy]);
        }
    }

    public void Stop(AudioVoice voice)
    {
        if (Find(voice) is not { } v) return;
        Release(v);
        voices.Remove(voice.id);
    }

    /// <summary>
    /// Stops the voice and gives up what it holds, leaving it marked as empty so that a second call
    /// does nothing. A sound copy stays loaded for the next play; a stream is unloaded before its
    /// memory is freed, because it reads from there.
    /// </summary>
    void Release(Voice v)
    {
        if (!IsLive) return;
        if (v.isMusic)
        {
            Raylib.StopMusicStream(v.music);
            Raylib.UnloadMusicStream(v.music);
            if (v.musicData != null) System.Runtime.InteropServices.NativeMemory.Free(v.musicData);
            v.musicData = null;
            v.isMusic = false;
        }
        else if (v.clip is { } cs && v.copy >= 0)
        {
            Raylib.StopSound(cs.sounds[v.copy]);
            v.copy = -1;
        }
    }

    /// <summary>
    /// A paused voice counts as playing. In silent mode a one-second clip updated by 0.25 reads
    /// true until the fourth update brings remaining to 0.
    /// </summary>
    public bool IsPlaying(AudioVoice voice)
    {
        if (Find(voice) is not { } v) return false;
        if (v.paused) return true;
        if (!IsLive) return v.loop || v.remaining > 0f;
        if (v.isMusic) return true;
        return v.clip is { } cs && v.copy >= 0 && Raylib.IsSoundPlaying(cs.sounds[v.copy]);
    }

    public void Update(float realDeltaTime)
    {
        finished.Clear();
        foreach (var (id, v) in voices)
        {
            if (v.paused) continue;
            if (IsLive)
            {
                if (v.isMusic) Raylib.UpdateMusicStream(v.music);
            }
            else if (!v.loop)
            {
                v.remaining -= realDeltaTime;
            }
        }
    }

    /// <summary>Sound copies made so far, over all clips (one per clip plus its aliases).</summary>
    public int CopyCount
    {
        get
        {
            int n = 0;
            foreach (var cs in clips.Values) n += cs.sounds.Count;
            return n;
        }
    }

    public void Dispose()
    {
        // Voices go first, since streams and sounds must be stopped before the sounds are unloaded
        // and the device closed.
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        if (IsLive)
        {
            log($"audio: {clips.Count} clip(s) as {CopyCount} sound copies, {streamsStarted} stream(s) played");
            foreach (var cs in clips.Values)
            {
                // Aliases first; the first sound owns the samples.
                for (int i = cs.sounds.Count - 1; i >= 1; i--) Raylib.UnloadSoundAlias(cs.sounds[i]);
                if (cs.sounds.Count > 0) Raylib.UnloadSound(cs.sounds[0]);
            }
            Raylib.CloseAudioDevice();
        }
        clips.Clear();
    }
}

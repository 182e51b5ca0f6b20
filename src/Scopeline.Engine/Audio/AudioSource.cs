namespace Scopeline.Engine;

/// <summary>
/// Plays clips on this object: one main clip (<see cref="Play"/>, optionally looping, music-like) and any number
/// of overlapping one-shots (<see cref="PlayOneShot"/>). Playback runs on real time, so it ignores the time scale.
/// Mute silences every voice of the source while playback goes on; unmuting is audible at once.
/// Disabling the source, deactivating or destroying its object (scene unloads included) stops it.
/// Play requests on a disabled source or an inactive object are ignored.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    /// <summary>Plays on enable when a clip is set.</summary>
    public bool playOnAwake = true;
    float volumeField = 1f;
    float pitchField = 1f;
    bool loopField;
    bool muteField;

    [NonSerialized] AudioVoice mainVoice;
    [NonSerialized] bool paused;
    [NonSerialized] float playTime;
    [NonSerialized] List<(AudioVoice voice, float scale)>? oneShots;

    /// <summary>Loudness, clamped to 0..1; applies to playing voices at once.</summary>
    public float volume
    {
        get => volumeField;
        set { volumeField = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); PushVolumes(); }
    }

    public bool mute
    {
        get => muteField;
        set { if (muteField == value) return; muteField = value; PushVolumes(); }
    }

    public bool loop
    {
        get => loopField;
        set
        {
            loopField = value;
            if (mainVoice.isValid) Device.SetLooping(mainVoice, value);
        }
    }

    /// <summary>Playback rate (1 is normal); also scales how fast playback time passes.</summary>
    public float pitch
    {
        get => pitchField;
        set
        {
            pitchField = value;
            if (mainVoice.isValid) Device.SetPitch(mainVoice, value);
            if (oneShots is not null) foreach (var s in oneShots) Device.SetPitch(s.voice, value);
        }
    }

    /// <summary>True while the main clip plays (not paused, not finished); one-shots do not count.</summary>
    public bool isPlaying => mainVoice.isValid && !paused && Device.IsPlaying(mainVoice);

    /// <summary>Number of one-shots still sounding.</summary>
    public int oneShotCount => oneShots?.Count ?? 0;

    /// <summary>Seconds into the main clip.</summary>
    public float time => playTime;

    IAudioDevice Device => host.GetSystem<AudioSystem>().device;

    bool CanPlay => !destroyed && enabled && gameObjectField.activeInHierarchyField;

    float Effective(float scale) => muteField ? 0f : volumeField * scale;

    /// <summary>Starts the main clip from the beginning (restarting it if it was playing or paused).</summary>
    public void Play()
    {
        if (!CanPlay) return;
        StopMain();
        if (clip is null) return;
        mainVoice = Device.Play(clip, new AudioVoiceSettings(Effective(1f), pitchField, loopField, false), this);
        paused = false;
        playTime = 0f;
        host.GetSystem<AudioSystem>().Track(this);
    }

    /// <summary>Plays a clip once over whatever is playing; every call starts a new, independent voice.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!CanPlay || oneShot is null) return;
        var v = Device.Play(oneShot, new AudioVoiceSettings(Effective(volumeScale), pitchField, false, true), this);
        (oneShots ??= new(8)).Add((v, volumeScale));
        if (paused) Device.SetPaused(v, true);
        host.GetSystem<AudioSystem>().Track(this);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        if (oneShots is null) return;
        foreach (var s in oneShots) Device.Stop(s.voice);
        oneShots.Clear();
    }

    public void Pause() => SetPaused(true);
    public void UnPause() => SetPaused(false);

    void SetPaused(bool value)
    {
        if (paused == value) return;
        paused = value;
        if (mainVoice.isValid) Device.SetPaused(mainVoice, value);
        if (oneShots is not null) foreach (var s in oneShots) Device.SetPaused(s.voice, value);
    }

    void StopMain()
    {
        if (mainVoice.isValid) Device.Stop(mainVoice);
        mainVoice = default;
        paused = false;
        playTime = 0f;
    }

    void PushVolumes()
    {
        if (destroyed) return;
        if (mainVoice.isValid) Device.SetVolume(mainVoice, Effective(1f));
        if (oneShots is not null) foreach (var s in oneShots) Device.SetVolume(s.voice, Effective(s.scale));
    }

    /// <summary>Per frame, on real time: playback position and finished one-shots. False when nothing is left to track.</summary>
    internal bool Tick(float realDeltaTime)
    {
        var device = Device;
        if (mainVoice.isValid)
        {
            if (!device.IsPlaying(mainVoice)) { mainVoice = default; playTime = 0f; }
            else if (!paused)
            {
                playTime += realDeltaTime * MathF.Max(0f, pitchField);
                float len = clip?.length ?? 0f;
                if (len > 0f && playTime >= len) playTime = loopField ? Mathf.Repeat(playTime, len) : len;
            }
        }
        if (oneShots is not null)
            for (int i = oneShots.Count - 1; i >= 0; i--)
                if (!device.IsPlaying(oneShots[i].voice)) oneShots.RemoveAt(i);
        return mainVoice.isValid || oneShotCount > 0;
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip is not null && !isPlaying) Play();
    }

    protected internal override void OnDisable() => Stop();
    protected internal override void OnDestroy() => Stop();
}

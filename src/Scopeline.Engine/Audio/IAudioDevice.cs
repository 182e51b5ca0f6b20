namespace Scopeline.Engine;

/// <summary>A handle to one playing sound on an <see cref="IAudioDevice"/>; 0 is no voice.</summary>
public readonly record struct AudioVoice(int id)
{
    public bool isValid => id != 0;
}

/// <summary>How a voice starts.</summary>
public readonly record struct AudioVoiceSettings(float volume, float pitch, bool loop, bool oneShot);

/// <summary>
/// The machine's sound output. The engine starts one voice per play request; several voices of the same clip
/// may play at once and must not cut each other off (overlapping one-shots). Looping voices run until stopped
/// (music-like sources). All calls come from the main thread; <see cref="Update"/> runs once per frame with the
/// real (unscaled) frame time, so playback ignores the game's time scale.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts a voice for <paramref name="clip"/>. <paramref name="source"/> is the requesting source (for records and diagnostics).</summary>
    AudioVoice Play(AudioClip clip, AudioVoiceSettings settings, AudioSource? source);

    /// <summary>Sets a voice's volume, 0..1 (0 while its source is muted; it keeps playing).</summary>
    void SetVolume(AudioVoice voice, float volume);

    void SetPitch(AudioVoice voice, float pitch);

    void SetLooping(AudioVoice voice, bool loop);

    /// <summary>Pauses or resumes a voice; a paused voice still counts as playing.</summary>
    void SetPaused(AudioVoice voice, bool paused);

    /// <summary>Stops and releases a voice; unknown or finished voices are ignored.</summary>
    void Stop(AudioVoice voice);

    /// <summary>False once the voice has finished (non-looping) or was stopped.</summary>
    bool IsPlaying(AudioVoice voice);

    /// <summary>Overall output volume, 0..1.</summary>
    float masterVolume { get; set; }

    /// <summary>Once per frame, with the real frame time in seconds (streams refill here).</summary>
    void Update(float realDeltaTime);
}

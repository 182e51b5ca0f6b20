namespace Scopeline.Engine;

/// <summary>The play state of one named clip in an <see cref="Animation"/> clip player.</summary>
public sealed class AnimationState
{
    internal ClipPlayback playback;
    internal float targetWeight;
    internal float fadeRate;

    internal AnimationState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
        playback = new ClipPlayback(clip, []);
    }

    public string name { get; }
    public AnimationClip clip { get; }

    /// <summary>The clip's length in seconds.</summary>
    public float length => clip.length;

    /// <summary>Seconds into the clip.</summary>
    public float time
    {
        get => playback.time;
        set
        {
            playback.time = Math.Clamp(value, 0f, clip.length);
            playback.finished = !clip.isLooping && playback.time >= clip.length && enabled;
        }
    }

    /// <summary><see cref="time"/> as a fraction of <see cref="length"/>.</summary>
    public float normalizedTime
    {
        get => clip.length > 0f ? playback.time / clip.length : 0f;
        set => time = value * clip.length;
    }

    /// <summary>Playback speed multiplier of this clip.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Blend weight, 0..1 (changes during a cross-fade).</summary>
    public float weight { get; internal set; }

    /// <summary>True while the clip is in the mix (playing, holding its end pose, or fading out).</summary>
    public bool enabled { get; internal set; }

    /// <summary>A clip that plays once has reached its end.</summary>
    public bool finished => playback.finished;

    internal bool playing => enabled && !playback.finished && targetWeight > 0f;
}

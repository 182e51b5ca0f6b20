namespace Scopeline.Engine;

/// <summary>One state of an <see cref="AnimatorController"/>: the clip it plays, how long the cross-fade into it takes, its speed.</summary>
public sealed class AnimatorState(int value, AnimationClip clip, float crossFade, float speed)
{
    /// <summary>The value of the integer parameter "State" that selects this state.</summary>
    public int value { get; } = value;
    public AnimationClip clip { get; set; } = clip;
    /// <summary>Seconds the cross-fade into this state takes, from whatever state was playing (0 switches at once).</summary>
    public float crossFade { get; set; } = crossFade;
    /// <summary>Playback speed multiplier of this state's clip.</summary>
    public float speed { get; set; } = speed;
}

/// <summary>
/// A state machine template: states keyed by the value of the integer parameter "State", each reachable from any
/// other with its own cross-fade. Shared by every animator that uses it (never copied per instance).
/// </summary>
public sealed class AnimatorController
{
    /// <summary>The integer parameter whose value selects the state.</summary>
    public const string StateParameter = "State";

    readonly Dictionary<int, AnimatorState> states = new();
    readonly List<AnimatorState> ordered = new();

    public AnimatorController(string name = "Controller") => this.name = name;

    public string name { get; set; }

    /// <summary>The state entered before "State" was ever written (its value is the parameter's initial value).</summary>
    public int defaultState { get; set; }

    /// <summary>Adds or replaces the state for a "State" value.</summary>
    public AnimatorState AddState(int value, AnimationClip clip, float crossFade = 0.25f, float speed = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var state = new AnimatorState(value, clip, crossFade, speed);
        if (states.TryGetValue(value, out var old)) ordered.Remove(old);
        states[value] = state;
        ordered.Add(state);
        return state;
    }

    /// <summary>The state for a value, or null.</summary>
    public AnimatorState? GetState(int value) => states.TryGetValue(value, out var s) ? s : null;

    public IReadOnlyList<AnimatorState> allStates => ordered;

    /// <summary>Every clip of the controller (the bones an animator binds).</summary>
    public IEnumerable<AnimationClip> animationClips
    {
        get { foreach (var s in ordered) yield return s.clip; }
    }
}

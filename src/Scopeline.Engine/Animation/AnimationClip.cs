using System.Globalization;
namespace Scopeline.Engine;

/// <summary>
/// A named motion: curves on the local positions, rotations and scales of bones found by relative path,
/// plus timed events. Clips are shared assets: animators and clip players read them, never copy them.
/// A looping clip (<see cref="WrapMode.Loop"/>) repeats; any other clip plays once and holds its last pose.
/// </summary>
public sealed class AnimationClip
{
    readonly List<ClipTrack> trackList = new();
    AnimationEvent[] eventList = [];
    float explicitLength = -1f;

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        this.name = name;
        this.wrapMode = wrapMode;
    }

    public string name { get; set; }

    /// <summary><see cref="WrapMode.Loop"/> repeats; anything else plays once and holds the last pose.</summary>
    public WrapMode wrapMode { get; set; }

    public bool isLooping => wrapMode == WrapMode.Loop;

    /// <summary>Seconds; the last key or event time unless set explicitly.</summary>
    public float length
    {
        get
        {
            if (explicitLength >= 0f) return explicitLength;
            float end = 0f;
            foreach (var t in trackList) end = MathF.Max(end, t.EndTime());
            foreach (var e in eventList) end = MathF.Max(end, e.time);
            return end;
        }
        set => explicitLength = MathF.Max(0f, value);
    }

    /// <summary>The bones this clip animates, one track per path.</summary>
    public IReadOnlyList<ClipTrack> tracks => trackList;

    /// <summary>The events in time order.</summary>
    public ReadOnlySpan<AnimationEvent> events => eventList;

    /// <summary>Sets (or with null removes) the curve that drives one value of the bone at <paramref name="relativePath"/>.</summary>
    public AnimationClip SetCurve(string relativePath, ClipProperty property, AnimationCurve? curve)
    {
        var track = Track(relativePath);
        track.curves[(int)property] = curve;
        if (curve is not null && property is ClipProperty.LocalEulerX or ClipProperty.LocalEulerY or ClipProperty.LocalEulerZ)
            track.rotationKeys = null;
        return this;
    }

    /// <summary>Keys whole local rotations of a bone (replaces its Euler curves).</summary>
    public AnimationClip SetRotationKeys(string relativePath, params RotationKey[] keys)
    {
        var track = Track(relativePath);
        var copy = (RotationKey[])keys.Clone();
        Array.Sort(copy, static (a, b) => a.time.CompareTo(b.time));
        track.rotationKeys = copy;
        track.curves[(int)ClipProperty.LocalEulerX] = track.curves[(int)ClipProperty.LocalEulerY] = track.curves[(int)ClipProperty.LocalEulerZ] = null;
        return this;
    }

    /// <summary>Adds an event, keeping events in time order.</summary>
    public AnimationClip AddEvent(AnimationEvent e)
    {
        int i = eventList.Length;
        while (i > 0 && eventList[i - 1].time > e.time) i--;
        eventList = ArrayInsert.At(eventList, i, e);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    public void ClearCurves() => trackList.Clear();

    ClipTrack Track(string path)
    {
        path ??= "";
        foreach (var t in trackList) if (t.path == path) return t;
        var track = new ClipTrack(path);
        trackList.Add(track);
        return track;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{name} ({length} s, {wrapMode})");
}

using System.Numerics;

namespace Scopeline.Engine;

/// <summary>A bone's local pose as a clip sets it.</summary>
internal struct BonePose
{
    public Vector3 position;
    public Quaternion rotation;
    public Vector3 scale;
}

/// <summary>Everything one clip animates on one bone (a path relative to the animated object).</summary>
public sealed class ClipTrack
{
    internal readonly AnimationCurve?[] curves = new AnimationCurve?[9];
    internal RotationKey[]? rotationKeys;

    internal ClipTrack(string path) => this.path = path;

    /// <summary>Path of the bone below the animated object, e.g. "Hips/Spine/Chest"; "" is the object itself.</summary>
    public string path { get; }

    public AnimationCurve? GetCurve(ClipProperty property) => curves[(int)property];

    public bool animatesPosition => curves[0] is not null || curves[1] is not null || curves[2] is not null;
    public bool animatesRotation => rotationKeys is not null || curves[3] is not null || curves[4] is not null || curves[5] is not null;
    public bool animatesScale => curves[6] is not null || curves[7] is not null || curves[8] is not null;

    internal float EndTime()
    {
        float end = 0f;
        foreach (var c in curves) if (c is not null) end = MathF.Max(end, c.endTime);
        if (rotationKeys is { Length: > 0 } r) end = MathF.Max(end, r[^1].time);
        return end;
    }

    /// <summary>The pose at clip time <paramref name="t"/>; channels the track does not drive come from the rest pose.</summary>
    internal void Sample(float t, in BonePose rest, in Vector3 restEuler, out BonePose pose)
    {
        var c = curves;
        pose.position = new Vector3(
            c[0]?.Evaluate(t) ?? rest.position.X,
            c[1]?.Evaluate(t) ?? rest.position.Y,
            c[2]?.Evaluate(t) ?? rest.position.Z);
        if (rotationKeys is not null) pose.rotation = SampleRotation(rotationKeys, t);
        else if (c[3] is null && c[4] is null && c[5] is null) pose.rotation = rest.rotation;
        else pose.rotation = Rotation.Euler(
            c[3]?.Evaluate(t) ?? restEuler.X,
            c[4]?.Evaluate(t) ?? restEuler.Y,
            c[5]?.Evaluate(t) ?? restEuler.Z);
        pose.scale = new Vector3(
            c[6]?.Evaluate(t) ?? rest.scale.X,
            c[7]?.Evaluate(t) ?? rest.scale.Y,
            c[8]?.Evaluate(t) ?? rest.scale.Z);
    }

    static Quaternion SampleRotation(RotationKey[] k, float t)
    {
        if (k.Length == 0) return Quaternion.Identity;
        if (t <= k[0].time) return k[0].value;
        if (t >= k[^1].time) return k[^1].value;
        int lo = 0, hi = k.Length - 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (k[mid].time <= t) lo = mid; else hi = mid - 1;
        }
        float dt = k[lo + 1].time - k[lo].time;
        float s = dt <= 0f ? 1f : (t - k[lo].time) / dt;
        return Quaternion.Slerp(k[lo].value, k[lo + 1].value, s);
    }
}

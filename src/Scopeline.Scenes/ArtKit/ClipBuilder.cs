using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Turns a few key poses into a clip of smooth joint curves. Looping clips return to their first pose at the end;
/// curves pass through every key with Catmull-Rom slopes (wrapping round for loops), so cycles have no seam.
/// Joints that stay at rest in every key get no curve.
/// </summary>
public sealed class ClipBuilder
{
    readonly string name;
    readonly float length;
    readonly bool loop;
    readonly List<(float time, Pose pose)> keys = new();
    readonly List<(float time, string function)> events = new();

    public ClipBuilder(string name, float length, bool loop)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    public ClipBuilder Key(float time, Pose pose)
    {
        keys.Add((time, pose));
        return this;
    }

    /// <summary>A timed call to <paramref name="function"/> on the components of the animator's object.</summary>
    public ClipBuilder Event(float time, string function)
    {
        events.Add((time, function));
        return this;
    }

    /// <param name="withRifle">False for figures that carry no rifle.</param>
    public AnimationClip Build(bool withRifle = true)
    {
        keys.Sort(static (a, b) => a.time.CompareTo(b.time));
        if (loop) { keys.RemoveAll(k => k.time >= length); keys.Add((length, keys[0].pose)); }
        var clip = new AnimationClip(name, loop ? WrapMode.Loop : WrapMode.Once) { length = length };
        for (int b = 0; b < FigureRig.BoneCount; b++)
        {
            var bone = (Bone)b;
            if (bone == Bone.Rifle && !withRifle) continue;
            string path = FigureRig.PathOf(bone);
            for (int axis = 0; axis < 3; axis++)
            {
                var curve = Curve(k => Component(k[bone], axis), 0f);
                if (curve is not null) clip.SetCurve(path, ClipProperty.LocalEulerX + axis, curve);
            }
        }
        AddPositionCurves(clip, FigureRig.PathOf(Bone.Hips), static k => k.hips, FigureRig.RestPosition(Bone.Hips));
        if (withRifle) AddPositionCurves(clip, FigureRig.PathOf(Bone.Rifle), static k => k.rifle, FigureRig.RestPosition(Bone.Rifle));
        foreach (var (time, function) in events) clip.AddEvent(time, function);
        return clip;
    }

    void AddPositionCurves(AnimationClip clip, string path, Func<Pose, Vector3> get, Vector3 rest)
    {
        for (int axis = 0; axis < 3; axis++)
        {
            var curve = Curve(k => Component(get(k), axis), Component(rest, axis));
            if (curve is not null) clip.SetCurve(path, ClipProperty.LocalPositionX + axis, curve);
        }
    }

    static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    AnimationCurve? Curve(Func<Pose, float> value, float rest)
    {
        int n = keys.Count;
        var v = new float[n];
        bool moves = false;
        for (int i = 0; i < n; i++)
        {
            v[i] = value(keys[i].pose);
            if (MathF.Abs(v[i] - rest) > 1e-4f) moves = true;
        }
        if (!moves) return null;
        var frames = new Keyframe[n];
        for (int i = 0; i < n; i++)
        {
            float slope = Slope(v, i);
            frames[i] = new Keyframe(keys[i].time, v[i], slope, slope);
        }
        return new AnimationCurve(frames);
    }

    float Slope(float[] v, int i)
    {
        int n = v.Length;
        if (n < 3) return 0f;
        if (i > 0 && i < n - 1) return (v[i + 1] - v[i - 1]) / (keys[i + 1].time - keys[i - 1].time);
        if (!loop) return 0f;
        // The seam: the key before the end and the key after the start are neighbours across it.
        float dt = keys[1].time + (length - keys[n - 2].time);
        return dt > 0f ? (v[1] - v[n - 2]) / dt : 0f;
    }
}

namespace Scopeline.Engine;

/// <summary>
/// A keyframed curve from time to value. Keys are kept sorted by time whatever order they are given in.
/// Between neighbouring keys the value is a cubic Hermite spline using the left key's out-tangent and the
/// right key's in-tangent, scaled by the key spacing; an infinite tangent makes the segment a step.
/// No keys give 0, one key gives its value. Before the first and after the last key the curve clamps
/// (holds the end value, the default), loops or ping-pongs, per <see cref="preWrapMode"/> and <see cref="postWrapMode"/>.
/// </summary>
[Serializable]
public sealed class AnimationCurve
{
    Keyframe[] keyList = [];
    public WrapMode preWrapMode = WrapMode.Clamp;
    public WrapMode postWrapMode = WrapMode.Clamp;

    public AnimationCurve() { }

    /// <summary>A curve through the given keys, in any order.</summary>
    public AnimationCurve(params Keyframe[] keys) => this.keys = keys;

    /// <summary>A copy of the keys in time order; assigning sorts a copy of the given array.</summary>
    public Keyframe[] keys
    {
        get => (Keyframe[])keyList.Clone();
        set
        {
            var copy = value is null ? [] : (Keyframe[])value.Clone();
            SortByTime(copy);
            keyList = copy;
        }
    }

    /// <summary>The keys in time order, without copying.</summary>
    public ReadOnlySpan<Keyframe> Keys => keyList;

    public int length => keyList.Length;

    public Keyframe this[int index] => keyList[index];

    /// <summary>Time of the first key (0 without keys).</summary>
    public float startTime => keyList.Length == 0 ? 0f : keyList[0].time;

    /// <summary>Time of the last key (0 without keys).</summary>
    public float endTime => keyList.Length == 0 ? 0f : keyList[^1].time;

    /// <summary>Inserts a key in time order (after keys of equal time) and returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        int i = keyList.Length;
        while (i > 0 && keyList[i - 1].time > key.time) i--;
        keyList = ArrayInsert.At(keyList, i, key);
        return i;
    }

    /// <summary>Adds a flat key.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Replaces the key at <paramref name="index"/> and returns its new index after re-sorting.</summary>
    public int MoveKey(int index, Keyframe key)
    {
        RemoveKey(index);
        return AddKey(key);
    }

    public void RemoveKey(int index)
    {
        var next = new Keyframe[keyList.Length - 1];
        Array.Copy(keyList, 0, next, 0, index);
        Array.Copy(keyList, index + 1, next, index, keyList.Length - index - 1);
        keyList = next;
    }

    /// <summary>The curve's value at time <paramref name="t"/>.</summary>
    public float Evaluate(float t)
    {
        var k = keyList;
        int n = k.Length;
        if (n == 0) return 0f;
        if (n == 1) return k[0].value;
        float first = k[0].time, last = k[n - 1].time;
        if (t < first || t > last)
        {
            float span = last - first;
            var mode = t < first ? preWrapMode : postWrapMode;
            if (span <= 0f || !(mode is WrapMode.Loop or WrapMode.PingPong)) return t < first ? k[0].value : k[n - 1].value;
            t = first + (mode == WrapMode.Loop ? Mathf.Repeat(t - first, span) : Mathf.PingPong(t - first, span));
        }
        int i = Segment(k, t);
        return Hermite(k[i], k[i + 1], t);
    }

    /// <summary>Index of the key that starts the segment holding <paramref name="t"/> (first ≤ t ≤ last).</summary>
    static int Segment(Keyframe[] k, float t)
    {
        int lo = 0, hi = k.Length - 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (k[mid].time <= t) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    static float Hermite(in Keyframe a, in Keyframe b, float t)
    {
        float dt = b.time - a.time;
        if (dt <= 0f) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
        float s = (t - a.time) / dt;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1); both tangents are its slope.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>An S-shaped ease from (t0, v0) to (t1, v1): flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
        => new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>The same value from <paramref name="timeStart"/> to <paramref name="timeEnd"/>.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
        => new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>A curve through (time, value) points with flat tangents, in any order.</summary>
    public static AnimationCurve Flat(params (float time, float value)[] points)
    {
        var k = new Keyframe[points.Length];
        for (int i = 0; i < k.Length; i++) k[i] = new Keyframe(points[i].time, points[i].value);
        return new AnimationCurve(k);
    }

    /// <summary>The default easing curve: the straight line from (0, 0) to (1, 1), tangents 1.</summary>
    public static AnimationCurve DefaultEasing() => new(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));

    /// <summary>Stable insertion sort: few keys, and equal times must keep their given order.</summary>
    static void SortByTime(Keyframe[] k)
    {
        for (int i = 1; i < k.Length; i++)
        {
            var key = k[i];
            int j = i - 1;
            while (j >= 0 && k[j].time > key.time) { k[j + 1] = k[j]; j--; }
            k[j + 1] = key;
        }
    }
}

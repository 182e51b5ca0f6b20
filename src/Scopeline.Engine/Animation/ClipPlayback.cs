namespace Scopeline.Engine;

/// <summary>
/// The play head of one clip: advances its time, fires its events as playback passes them (once per loop,
/// however many loops a frame covers) and reports when a clip that plays once has reached its end.
/// </summary>
internal struct ClipPlayback
{
    /// <summary>Loops a single frame may fire events for; guards against absurdly short looping clips.</summary>
    const int MaxLoopsPerFrame = 1000;

    public AnimationClip clip;
    public int[] map;
    public float time;
    public bool finished;
    bool begun;

    public ClipPlayback(AnimationClip clip, int[] map)
    {
        this.clip = clip;
        this.map = map;
        time = 0f;
        finished = false;
        begun = false;
    }

    /// <summary>Restarts from time 0; events at time 0 fire again on the next advance.</summary>
    public void Rewind()
    {
        time = 0f;
        finished = false;
        begun = false;
    }

    /// <summary>Advances by <paramref name="dt"/> seconds of clip time, firing events on <paramref name="target"/>'s components.</summary>
    public void Advance(float dt, EngineHost host, GameObject target)
    {
        if (dt <= 0f || clip is null)
        {
            if (dt < 0f && clip is not null) Rewinding(dt);
            return;
        }
        float len = clip.length;
        if (!begun)
        {
            begun = true;
            if (!FireStart(host, target)) return;
        }
        if (!clip.isLooping)
        {
            if (finished) return;
            float end = time + dt;
            if (end >= len) { end = len; finished = true; }
            Fire(time, end, host, target);
            time = end;
            return;
        }
        if (len <= 0f) { time = 0f; return; }
        float remaining = dt;
        float toEnd = len - time;
        if (remaining < toEnd)
        {
            Fire(time, time + remaining, host, target);
            time += remaining;
            return;
        }
        if (!Fire(time, len, host, target) || !FireStart(host, target)) return;
        remaining -= toEnd;
        int loops = (int)(remaining / len);
        remaining -= loops * len;
        if (loops > MaxLoopsPerFrame) loops = MaxLoopsPerFrame;
        for (int i = 0; i < loops; i++)
            if (!Fire(0f, len, host, target) || !FireStart(host, target)) return;
        if (remaining >= len) remaining = 0f;
        Fire(0f, remaining, host, target);
        time = remaining;
    }

    void Rewinding(float dt)
    {
        float len = clip.length;
        time = clip.isLooping && len > 0f ? Mathf.Repeat(time + dt, len) : MathF.Max(0f, time + dt);
        finished = false;
    }

    /// <summary>Events at or before time 0 fire as a loop begins.</summary>
    readonly bool FireStart(EngineHost host, GameObject target)
    {
        var ev = clip.events;
        for (int i = 0; i < ev.Length && ev[i].time <= 0f; i++)
        {
            AnimationEventDispatch.Fire(host, target, ev[i].functionName);
            if (target.destroyed) return false;
        }
        return true;
    }

    /// <summary>Events with from &lt; time ≤ to; false when an event destroyed the object.</summary>
    readonly bool Fire(float from, float to, EngineHost host, GameObject target)
    {
        var ev = clip.events;
        for (int i = 0; i < ev.Length; i++)
        {
            float t = ev[i].time;
            if (t > to) break;
            if (t <= from) continue;
            AnimationEventDispatch.Fire(host, target, ev[i].functionName);
            if (target.destroyed) return false;
        }
        return true;
    }
}

using System.Collections;

namespace Scopeline.Engine;

/// <summary>Wait instruction: resume once this many seconds of game clock have passed (frozen at time scale 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public readonly float seconds = seconds;
}

/// <summary>Wait instruction: resume once this many seconds of real time have passed.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public readonly float seconds = seconds;
}

/// <summary>A running timed routine; yield it from another routine to wait for it to end.</summary>
public sealed class Coroutine
{
    internal MonoBehaviour owner = null!;
    internal IEnumerator routine = null!;
    internal string? name;
    internal bool finished;
    internal int waitKind; // 0 frame, 1 game time, 2 real time, 3 another routine
    internal float waitUntil;
    internal Coroutine? waitFor;
    internal int lastStepFrame;

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool isDone => finished;
}

/// <summary>Runs timed routines at frame step 8, after the delayed calls.</summary>
internal sealed class Routines
{
    readonly EngineHost host;
    readonly List<Coroutine> running = new(64);

    public Routines(EngineHost host) => this.host = host;

    public int Count => running.Count;

    public Coroutine? Start(MonoBehaviour owner, IEnumerator routine, string? name)
    {
        if (owner.destroyed || !owner.gameObjectField.activeInHierarchyField)
        {
            Debug.Log($"Coroutine couldn't be started because the game object '{owner.name}' is inactive!");
            return null;
        }
        var co = new Coroutine { owner = owner, routine = routine, name = name, lastStepFrame = host.Time.frameCount };
        running.Add(co);
        Advance(co);
        return co;
    }

    void Advance(Coroutine co)
    {
        bool more;
        try { more = co.routine.MoveNext(); }
        catch (Exception e)
        {
            host.ReportException(co.owner, "coroutine " + (co.name ?? co.routine.GetType().Name), e);
            more = false;
        }
        if (!more || co.finished) { co.finished = true; return; }
        co.lastStepFrame = host.Time.frameCount;
        switch (co.routine.Current)
        {
            case WaitForSeconds w: co.waitKind = 1; co.waitUntil = host.Time.time + w.seconds; break;
            case WaitForSecondsRealtime w: co.waitKind = 2; co.waitUntil = host.Time.realtimeSinceStartup + w.seconds; break;
            case Coroutine other: co.waitKind = 3; co.waitFor = other; break;
            case IEnumerator nested: co.waitKind = 3; co.waitFor = Start(co.owner, nested, null); break;
            default: co.waitKind = 0; break;
        }
    }

    /// <summary>Frame step 8: resumes the routines whose wait is over (never in the frame they last ran).</summary>
    public void RunDue()
    {
        int frame = host.Time.frameCount;
        int n = running.Count;
        for (int i = 0; i < n && i < running.Count; i++)
        {
            var co = running[i];
            if (co.finished || co.lastStepFrame == frame) continue;
            bool due = co.waitKind switch
            {
                1 => host.Time.time >= co.waitUntil,
                2 => host.Time.realtimeSinceStartup >= co.waitUntil,
                3 => co.waitFor is null || co.waitFor.finished,
                _ => true,
            };
            if (due) Advance(co);
        }
        int w = 0;
        for (int r = 0; r < running.Count; r++)
            if (!running[r].finished) running[w++] = running[r];
        running.RemoveRange(w, running.Count - w);
    }

    public void Stop(MonoBehaviour owner, string name)
    {
        for (int i = 0; i < running.Count; i++)
            if (ReferenceEquals(running[i].owner, owner) && running[i].name == name) running[i].finished = true;
    }

    public void Stop(Coroutine? co)
    {
        if (co is not null) co.finished = true;
    }

    public void StopAll(MonoBehaviour owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (ReferenceEquals(running[i].owner, owner)) running[i].finished = true;
    }

    public void Clear() => running.Clear();
}

/*
 * Keeps delayed calls in a list sorted by due time and runs the due ones once per frame. Schedule
 * stamps a call with its due time, a sequence number and the current frame, and Insert files it in
 * order. RunDue first moves the due calls from pending to batch, then runs the batch, so callbacks
 * may schedule or cancel without disturbing the pass. Finished and cancelled entries go to a free
 * stack for reuse.
 */
namespace Scopeline.Engine;

/// <summary>
/// Delayed calls of a component's own parameterless method by name, on the game clock. A call runs at
/// frame step 8 of the first later frame whose game clock has reached its due time; calls due in the same
/// frame run in due order, ties in scheduling order. Disabling does not cancel a call; destroying does.
/// </summary>
internal sealed class Scheduler
{
    sealed class Entry
    {
        public MonoBehaviour target = null!;
        public string method = "";
        public Action<Component> call = null!;
        public float due;
        /// <summary>
        /// Seconds between runs; zero or less means the call runs once.
        /// </summary>
        public float repeat;
        public long seq;
        public int frame;
        public bool cancelled;
    }

    readonly EngineHost host;
    readonly List<Entry> pending = new(64);
    readonly List<Entry> batch = new(16);
    readonly Stack<Entry> free = new();
    long nextSeq;

    public Scheduler(EngineHost host) => this.host = host;

    public int PendingCount => pending.Count;

    public void Schedule(MonoBehaviour target, string methodName, float delay, float repeatRate)
    {
        // The lookup comes before the destroyed check, so an unknown name throws even for a
        // destroyed target.
        var call = target.TypeInfo.GetAction(methodName)
            ?? throw new MissingMethodException($"{target.GetType().Name} on '{target.name}' has no parameterless method '{methodName}' to invoke");
        if (target.destroyed) return;
        var e = free.Count > 0 ? free.Pop() : new Entry();
        e.target = target;
        e.method = methodName;
        e.call = call;
        e.due = host.Time.time + MathF.Max(delay, 0f);
        e.repeat = repeatRate;
        e.seq = nextSeq++;
        e.frame = host.Time.frameCount;
        e.cancelled = false;
        Insert(e);
    }

    void Insert(Entry e)
    {
        // Scans from the back, keeping pending sorted by due, then seq. With dues 1, 2, 2, a new
        // due of 1.5 lands at index 1 and a new due of 2 at the end.
        int i = pending.Count;
        while (i > 0 && (pending[i - 1].due > e.due || (pending[i - 1].due == e.due && pending[i - 1].seq > e.seq))) i--;
        pending.Insert(i, e);
    }

    public void Cancel(MonoBehaviour target, string? methodName)
    {
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            var e = pending[i];
            if (ReferenceEquals(e.target, target) && (methodName is null || e.method == methodName))
            {
                e.cancelled = true;
                pending.RemoveAt(i);
                if (!batch.Contains(e)) Release(e);
            }
        }
        // Batch entries are only flagged, because RunDue may be indexing the list; the flag also
        // stops a repeating call that cancels itself.
        for (int i = 0; i < batch.Count; i++)
        {
            var e = batch[i];
            if (ReferenceEquals(e.target, target) && (methodName is null || e.method == methodName)) e.cancelled = true;
        }
    }

    public bool IsPending(MonoBehaviour target, string? methodName)
    {
        for (int i = 0; i < pending.Count; i++)
            if (ReferenceEquals(pending[i].target, target) && (methodName is null || pending[i].method == methodName)) return true;
        return false;
    }

    /// <summary>Frame step 8: runs the calls that are due.</summary>
    public void RunDue()
    {
        float now = host.Time.time;
        int frame = host.Time.frameCount;
        batch.Clear();
        for (int i = 0; i < pending.Count;)
        {
            var e = pending[i];
            if (e.due > now) break;
            // A call scheduled this frame waits in place even with delay 0, while later entries
            // are still examined.
            if (e.frame == frame) { i++; continue; }
            pending.RemoveAt(i);
            batch.Add(e);
        }
        for (int i = 0; i < batch.Count; i++)
        {
            var e = batch[i];
            if (e.cancelled || e.target.destroyed) continue;
            host.CallInvoke(e.target, e.method, e.call);
            if (e.repeat > 0f && !e.cancelled && !e.target.destroyed)
            {
                var again = free.Count > 0 ? free.Pop() : new Entry();
                again.target = e.target; again.method = e.method; again.call = e.call;
                // Counts from the old due time, not from now, so lateness doesn't accumulate: due
                // 1.0, repeat 0.5, run at 1.2 gives 1.5. A call several periods behind catches up
                // one run per frame.
                again.due = e.due + e.repeat; again.repeat = e.repeat; again.seq = nextSeq++;
                again.frame = frame; again.cancelled = false;
                Insert(again);
            }
        }
        // Released only after the loop, so a callback's Schedule can't reuse an entry the batch
        // still holds.
        for (int i = 0; i < batch.Count; i++) Release(batch[i]);
        batch.Clear();
    }

    void Release(Entry e)
    {
        e.target = null!;
        e.call = null!;
        free.Push(e);
    }

    public void Clear()
    {
        pending.Clear();
        batch.Clear();
    }
}

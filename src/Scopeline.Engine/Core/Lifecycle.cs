namespace Scopeline.Engine;

/// <summary>
/// Runs the activation, enabling and destruction hooks and keeps the per-hook call lists.
/// Structural changes made inside hooks are applied where they happen (activation) or at the
/// end of the frame (destruction), repeated until none is pending.
/// </summary>
internal sealed class Lifecycle
{
    readonly EngineHost host;
    internal readonly HookList updates = new(c => c.updateSlot, (c, s) => c.updateSlot = s);
    internal readonly HookList lateUpdates = new(c => c.lateSlot, (c, s) => c.lateSlot = s);
    internal readonly HookList fixedUpdates = new(c => c.fixedSlot, (c, s) => c.fixedSlot = s);
    internal readonly HookList guis = new(c => c.guiSlot, (c, s) => c.guiSlot = s);
    readonly List<Component> pendingStart = new(64);
    readonly List<Component> startBatch = new(64);
    readonly List<EngineObject> destroyQueue = new(32);
    readonly List<EngineObject> destroyBatch = new(32);
    readonly List<(EngineObject obj, float due)> timedDestroys = new();

    /// <summary>While a scene is being built, objects stay dormant: no hooks until the build ends.</summary>
    internal int dormantDepth;

    public Lifecycle(EngineHost host) => this.host = host;

    bool Dormant => dormantDepth > 0;

    // ---- activation -------------------------------------------------------------------------

    internal void OnNewObject(GameObject go)
    {
        go.transformField.created = true;
        if (!Dormant && go.sceneField is { isLive: true }) go.activeInHierarchyField = true;
    }

    /// <summary>Activates a root that was built dormant, if it and its parent chain are active.</summary>
    internal void ActivateIfLive(GameObject go)
    {
        if (Dormant) return;
        var parent = go.transformField.parentField;
        bool parentActive = parent is null ? go.sceneField is { isLive: true } : parent.gameObjectField.activeInHierarchyField;
        if (parentActive && go.activeSelfField && !go.activeInHierarchyField) Activate(go);
    }

    internal void OnActiveSelfChanged(GameObject go)
    {
        if (Dormant) return;
        var parent = go.transformField.parentField;
        bool parentActive = parent is null ? go.sceneField is not null && go.sceneField.isLive : parent.gameObjectField.activeInHierarchyField;
        if (go.activeSelfField) { if (parentActive) Activate(go); }
        else if (go.activeInHierarchyField) Deactivate(go);
    }

    internal void OnParentChanged(GameObject go)
    {
        if (Dormant) return;
        var parent = go.transformField.parentField;
        bool shouldBeActive = go.activeSelfField && (parent is null ? go.transformField.root.gameObjectField.sceneField?.isLive == true : parent.gameObjectField.activeInHierarchyField);
        if (shouldBeActive && !go.activeInHierarchyField) Activate(go);
        else if (shouldBeActive && go.activationPending) RunActivationHooks(go); // moved before its turn came
        else if (!shouldBeActive && go.activeInHierarchyField) Deactivate(go);
    }

    /// <summary>Makes a self-active object and its self-active descendants live: created, then enabled hooks.</summary>
    internal void Activate(GameObject go)
    {
        if (go.destroyed || !go.activeSelfField || go.activeInHierarchyField) return;
        MarkActive(go);
        RunActivationHooks(go);
    }

    /// <summary>
    /// Marks a self-active tree active in the hierarchy before any of its hooks run, so a created hook finds
    /// (by name, in children, by the active flag) objects of the same activation that its turn comes before.
    /// </summary>
    internal void MarkActive(GameObject go)
    {
        go.activeInHierarchyField = true;
        go.activationPending = true;
        var ch = go.transformField.children;
        for (int i = 0; i < ch.Count; i++)
        {
            var c = ch[i].gameObjectField;
            if (c.activeSelfField && !c.destroyed && !c.activeInHierarchyField) MarkActive(c);
        }
    }

    /// <summary>Created, then enabled hooks of a marked tree in hierarchy order; parts a hook deactivated are skipped.</summary>
    internal void RunActivationHooks(GameObject go)
    {
        go.activationPending = false;
        if (go.destroyed || !go.activeInHierarchyField) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (!go.activeInHierarchyField) return; // a hook deactivated us
            var c = comps[i];
            if (c.destroyed) continue;
            if (!c.created)
            {
                c.created = true;
                host.Call(c, HookKind.Awake);
            }
            if (!c.destroyed && go.activeInHierarchyField && c.enabled && !c.running) EnableNow(c);
            i = Resume(comps, c, i);
        }
        var ch = go.transformField.children;
        for (int i = 0; i < ch.Count; i++)
        {
            if (!go.activeInHierarchyField) return;
            var child = ch[i];
            RunActivationHooks(child.gameObjectField);
            i = Resume(ch, child, i);
        }
    }

    /// <summary>
    /// Where a pass over <paramref name="list"/> goes on after visiting <paramref name="item"/> at <paramref name="i"/>:
    /// a hook that destroyed things at once may have shifted the list, and the next entry must not be skipped.
    /// </summary>
    static int Resume<T>(List<T> list, T item, int i) where T : class
    {
        if (i < list.Count && ReferenceEquals(list[i], item)) return i;
        int at = list.IndexOf(item);
        return at >= 0 ? at : i - 1;
    }

    internal void Deactivate(GameObject go)
    {
        if (!go.activeInHierarchyField) return;
        go.activeInHierarchyField = false;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.running) DisableNow(c);
            if (c is MonoBehaviour mb) host.Routines.StopAll(mb);
            i = Resume(comps, c, i);
        }
        var ch = go.transformField.children;
        for (int i = 0; i < ch.Count; i++)
        {
            var child = ch[i];
            Deactivate(child.gameObjectField);
            i = Resume(ch, child, i);
        }
    }

    internal void OnComponentAdded(Component c)
    {
        var go = c.gameObjectField;
        if (Dormant || !go.activeInHierarchyField) return;
        c.created = true;
        host.Call(c, HookKind.Awake);
        if (!c.destroyed && c.enabled && go.activeInHierarchyField && !c.running) EnableNow(c);
    }

    internal void OnEnabledChanged(Component c)
    {
        if (Dormant || !c.gameObjectField.activeInHierarchyField || !c.created) return;
        if (c.enabled && !c.running) EnableNow(c);
        else if (!c.enabled && c.running) DisableNow(c);
    }

    void EnableNow(Component c)
    {
        c.running = true;
        var info = c.TypeInfo;
        if (info.HasUpdate) updates.Add(c);
        if (info.HasLateUpdate) lateUpdates.Add(c);
        if (info.HasFixedUpdate) fixedUpdates.Add(c);
        if (info.HasOnGUI) guis.Add(c);
        if (!c.started && !c.startQueued)
        {
            c.startQueued = true;
            pendingStart.Add(c);
        }
        host.Call(c, HookKind.OnEnable);
    }

    void DisableNow(Component c)
    {
        c.running = false;
        updates.Remove(c);
        lateUpdates.Remove(c);
        fixedUpdates.Remove(c);
        guis.Remove(c);
        host.Call(c, HookKind.OnDisable);
    }

    /// <summary>Frame step 4: first-frame calls, repeated until none is left.</summary>
    internal void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStart);
            pendingStart.Clear();
            for (int i = 0; i < startBatch.Count; i++)
            {
                var c = startBatch[i];
                c.startQueued = false;
                if (c.destroyed || c.started) continue;
                if (!c.running) continue; // will be queued again when enabled
                c.started = true;
                if (c.TypeInfo.HasStart) host.Call(c, HookKind.Start);
            }
        }
        startBatch.Clear();
    }

    /// <summary>Runs a hook list; only components present when the pass began, and only after their first frame.</summary>
    internal void RunList(HookList list, HookKind kind)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c is null || !c.started || !c.running) continue;
            try
            {
                if (kind == HookKind.Update) c.Update();
                else if (kind == HookKind.LateUpdate) c.LateUpdate();
                else if (kind == HookKind.FixedUpdate) c.FixedUpdate();
                else c.OnGUI();
            }
            catch (Exception e) { host.ReportException(c, kind.ToString(), e); }
        }
    }

    // ---- destruction ------------------------------------------------------------------------

    internal void QueueDestroy(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            timedDestroys.Add((obj, host.Time.time + delay));
            return;
        }
        if (obj.destroyQueued) return;
        obj.destroyQueued = true;
        destroyQueue.Add(obj);
    }

    /// <summary>Frame step 12: due timed destroys, then every queued destruction until none is pending.</summary>
    internal void RunDestroys()
    {
        float now = host.Time.time;
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].due <= now)
            {
                var o = timedDestroys[i].obj;
                timedDestroys.RemoveAt(i);
                QueueDestroy(o, 0f);
            }
        }
        while (destroyQueue.Count > 0)
        {
            destroyBatch.Clear();
            destroyBatch.AddRange(destroyQueue);
            destroyQueue.Clear();
            for (int i = 0; i < destroyBatch.Count; i++) DestroyNow(destroyBatch[i]);
        }
        destroyBatch.Clear();
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.destroyed || obj.destroying) return;
        obj.destroying = true;
        switch (obj)
        {
            case GameObject go: DestroyGameObject(go); break;
            case Transform t: DestroyGameObject(t.gameObjectField); break;
            case Component c: DestroyComponent(c); break;
        }
    }

    void DestroyComponent(Component c)
    {
        if (c.running) DisableNow(c);
        if (c.created) host.Call(c, HookKind.OnDestroy);
        Forget(c);
        c.gameObjectField.components.Remove(c);
    }

    void DestroyGameObject(GameObject go)
    {
        if (go.activeInHierarchyField) DisableTree(go);
        DestroyTree(go);
        var t = go.transformField;
        if (t.parentField is not null) t.parentField.children.Remove(t);
        else host.Scenes.RemoveRoot(go);
        t.parentField = null;
    }

    void DisableTree(GameObject go)
    {
        go.activeInHierarchyField = false;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i].running) DisableNow(comps[i]);
        var ch = go.transformField.children;
        for (int i = 0; i < ch.Count; i++) if (ch[i].gameObjectField.activeInHierarchyField) DisableTree(ch[i].gameObjectField);
    }

    void DestroyTree(GameObject go)
    {
        go.activeInHierarchyField = false;
        go.destroying = true;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed || c.destroying) continue; // its own destruction is already under way
            c.destroying = true;
            if (c.running) DisableNow(c);
            if (c.created) host.Call(c, HookKind.OnDestroy);
            i = Resume(comps, c, i);
        }
        var ch = go.transformField.children;
        for (int i = 0; i < ch.Count; i++) DestroyTree(ch[i].gameObjectField);
        for (int i = 0; i < comps.Count; i++) Forget(comps[i]);
        go.destroyed = true;
    }

    void Forget(Component c)
    {
        c.destroyed = true;
        updates.Remove(c);
        lateUpdates.Remove(c);
        fixedUpdates.Remove(c);
        guis.Remove(c);
        if (c is MonoBehaviour mb)
        {
            host.Scheduler.Cancel(mb, null);
            host.Routines.StopAll(mb);
        }
    }

    internal void EndFrame()
    {
        updates.Compact();
        lateUpdates.Compact();
        fixedUpdates.Compact();
        guis.Compact();
    }
}

internal enum HookKind { Awake, OnEnable, Start, Update, LateUpdate, FixedUpdate, OnDisable, OnDestroy, OnGUI, OnApplicationQuit }

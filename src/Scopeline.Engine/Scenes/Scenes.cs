using System.Collections;

namespace Scopeline.Engine;

/// <summary>A loaded scene: a name, a build index and its root objects in authored order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();
    /// <summary>Roots marked as survivors while this scene was still being built; they move when it goes live.</summary>
    internal readonly List<GameObject> survivorsToMove = new();
    internal bool isLive;

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded => isLive;
    public int rootCount => roots.Count;
    public void GetRootGameObjects(List<GameObject> result) => result.AddRange(roots);
    public GameObject[] GetRootGameObjects() => roots.ToArray();
}

/// <summary>
/// Builds one scene's objects. A builder either returns nothing, or yields progress values (0..1) between
/// chunks of work so an asynchronous load can spread the work over frames and report real progress.
/// While a scene is built its objects are dormant; created and enabled hooks run when the build is complete.
/// </summary>
public delegate IEnumerable<float>? SceneBuild(Scene scene);

/// <summary>The ordered build list of scenes: builders by name and build index.</summary>
public sealed class SceneRegistry
{
    readonly List<(string name, SceneBuild build)> entries = new();

    public int Count => entries.Count;

    /// <summary>Adds a scene at the next build index.</summary>
    public SceneRegistry Add(string name, SceneBuild build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"scene '{name}' is registered twice");
        entries.Add((name, build));
        return this;
    }

    /// <summary>Adds a scene whose builder does all its work at once.</summary>
    public SceneRegistry Add(string name, Action<Scene> build) => Add(name, s => { build(s); return null; });

    public int IndexOf(string name)
    {
        for (int i = 0; i < entries.Count; i++) if (entries[i].name == name) return i;
        return -1;
    }

    public string NameOf(int index) => entries[index].name;
    internal SceneBuild BuilderOf(int index) => entries[index].build;
    public IEnumerable<string> Names => entries.Select(e => e.name);
}

/// <summary>Progress of an asynchronous scene load. Progress stays below 1 until the switch, then is exactly 1.</summary>
public sealed class AsyncOperation
{
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    /// <summary>When false, the load holds at 0.9 until it is set true.</summary>
    public bool allowSceneActivation { get; set; } = true;
}

/// <summary>Scene loading of the running host.</summary>
public static class SceneManager
{
    static SceneSystem S => EngineHost.Current.Scenes;

    /// <summary>Switches scene at the end of the current frame; the last request of a frame wins.</summary>
    public static void LoadScene(string name) => S.RequestLoad(S.ResolveIndex(name), null);
    public static void LoadScene(int buildIndex) => S.RequestLoad(buildIndex, null);

    /// <summary>Builds the scene over the next frames while the current one keeps running.</summary>
    public static AsyncOperation LoadSceneAsync(string name)
    {
        var op = new AsyncOperation();
        S.RequestLoad(S.ResolveIndex(name), op);
        return op;
    }

    public static AsyncOperation LoadSceneAsync(int buildIndex)
    {
        var op = new AsyncOperation();
        S.RequestLoad(buildIndex, op);
        return op;
    }

    public static Scene GetActiveScene() => S.ActiveScene;
    public static int sceneCountInBuildSettings => S.Registry.Count;
}

/// <summary>The host's scenes: the active scene, the survivors' scene and pending loads.</summary>
internal sealed class SceneSystem
{
    readonly EngineHost host;
    public readonly SceneRegistry Registry;
    public Scene ActiveScene { get; private set; }
    readonly Scene survivors = new("DontDestroyOnLoad", -1) { isLive = true };
    /// <summary>Where new root objects go: the active scene, or the scene being built.</summary>
    Scene target;
    /// <summary>The scene being built while a builder runs, else the active scene.</summary>
    internal Scene BuildTarget => target;
    readonly List<GameObject> allRoots = new();
    bool rootsDirty = true;

    int pendingIndex = -1;
    AsyncOperation? pendingOp;
    // An asynchronous build in progress.
    Scene? staging;
    IEnumerator<float>? stagingWork;
    int stagingFrames;
    AsyncOperation? stagingOp;
    /// <summary>Fewest frames an asynchronous load takes (headless tests may change it).</summary>
    public int AsyncMinFrames = 2;
    /// <summary>Chunks of an asynchronous build run per frame (a builder yields between chunks; no clock is read, so loads are deterministic).</summary>
    public int AsyncChunksPerFrame = 4;

    public SceneSystem(EngineHost host, SceneRegistry registry)
    {
        this.host = host;
        Registry = registry;
        ActiveScene = new Scene("Untitled", -1) { isLive = true };
        target = ActiveScene;
    }

    public int ResolveIndex(string name)
    {
        int i = Registry.IndexOf(name);
        if (i < 0) throw new ArgumentException($"Scene '{name}' couldn't be loaded because it is not in the build list");
        return i;
    }

    public void RequestLoad(int index, AsyncOperation? op)
    {
        if (index < 0 || index >= Registry.Count) throw new ArgumentOutOfRangeException(nameof(index), $"no scene with build index {index}");
        pendingIndex = index;
        pendingOp = op;
    }

    internal void AddNewRoot(GameObject go)
    {
        go.sceneField = target;
        target.roots.Add(go);
        rootsDirty = true;
    }

    internal void AddRootToActiveScene(GameObject go)
    {
        var s = target;
        go.sceneField = s;
        s.roots.Add(go);
        rootsDirty = true;
    }

    internal void RemoveRoot(GameObject go)
    {
        go.sceneField?.roots.Remove(go);
        go.sceneField = null;
        rootsDirty = true;
    }

    internal int RootIndex(GameObject go) => go.sceneField?.roots.IndexOf(go) ?? -1;

    internal void MarkSurvivor(GameObject root)
    {
        if (root.sceneField == survivors) return;
        // Marked inside a scene builder: it moves when its scene goes live, so it is created with that scene.
        if (root.sceneField is { isLive: false } building)
        {
            if (!building.survivorsToMove.Contains(root)) building.survivorsToMove.Add(root);
            return;
        }
        root.sceneField?.roots.Remove(root);
        root.sceneField = survivors;
        survivors.roots.Add(root);
        rootsDirty = true;
    }

    /// <summary>Root objects of the live scenes: the active scene first, then the survivors.</summary>
    internal List<GameObject> AllRoots()
    {
        if (rootsDirty)
        {
            allRoots.Clear();
            allRoots.AddRange(ActiveScene.roots);
            allRoots.AddRange(survivors.roots);
            rootsDirty = false;
        }
        return allRoots;
    }

    /// <summary>Builds and activates a scene at once (outside a frame, or at the end of one).</summary>
    public Scene LoadNow(int index)
    {
        var scene = new Scene(Registry.NameOf(index), index);
        var work = Registry.BuilderOf(index)(StartBuild(scene));
        if (work is not null) foreach (var _ in work) { }
        FinishBuild(scene);
        return scene;
    }

    /// <summary>Builds a fixture scene from a function and activates it (tests).</summary>
    public Scene LoadNow(string name, Action<Scene> build)
    {
        var scene = new Scene(name, -1);
        build(StartBuild(scene));
        FinishBuild(scene);
        return scene;
    }

    Scene StartBuild(Scene scene)
    {
        target = scene;
        host.Lifecycle.dormantDepth++;
        return scene;
    }

    void FinishBuild(Scene scene)
    {
        host.Lifecycle.dormantDepth--;
        UnloadActive();
        ActiveScene = scene;
        target = scene;
        scene.isLive = true;
        rootsDirty = true;
        // Created and enabled hooks of every active object, in hierarchy order, before any first frame.
        // Every root is marked active first, so created hooks find objects that come later in the scene.
        var roots = scene.roots.ToArray();
        foreach (var r in scene.survivorsToMove)
            if (!r.destroyed && r.sceneField == scene && r.transformField.parentField is null) MarkSurvivor(r);
        scene.survivorsToMove.Clear();
        foreach (var r in roots) if (r.activeSelfField && !r.destroyed) host.Lifecycle.MarkActive(r);
        foreach (var r in roots) host.Lifecycle.RunActivationHooks(r);
        // Any survivor still dormant (marked outside a builder while hooks were held back) is woken too.
        var kept = survivors.roots.ToArray();
        foreach (var r in kept) if (r.activeSelfField && !r.destroyed && !r.activeInHierarchyField) host.Lifecycle.Activate(r);
    }

    void UnloadActive()
    {
        var old = ActiveScene;
        old.isLive = false;
        var roots = old.roots.ToArray();
        foreach (var r in roots) host.Lifecycle.DestroyNow(r);
        old.roots.Clear();
        rootsDirty = true;
    }

    /// <summary>Frame step 12: advances an asynchronous build, then switches scene if a load is ready.</summary>
    public void EndOfFrame()
    {
        if (pendingIndex >= 0)
        {
            int index = pendingIndex;
            var op = pendingOp;
            pendingIndex = -1;
            pendingOp = null;
            AbandonStaging();
            if (op is null)
            {
                LoadNow(index);
                return;
            }
            staging = new Scene(Registry.NameOf(index), index);
            stagingOp = op;
            stagingFrames = 0;
            var build = Registry.BuilderOf(index);
            var saved = target;
            target = staging;
            host.Lifecycle.dormantDepth++;
            try { stagingWork = build(staging)?.GetEnumerator(); }
            finally { host.Lifecycle.dormantDepth--; target = saved; }
            return; // the work starts next frame, so the old scene runs at least one more frame
        }
        if (staging is null) return;

        stagingFrames++;
        bool workDone = stagingWork is null;
        float workProgress = workDone ? 1f : stagingWork!.Current;
        if (!workDone)
        {
            var savedTarget = target;
            target = staging;
            host.Lifecycle.dormantDepth++;
            int chunks = 0;
            try
            {
                while (true)
                {
                    if (!stagingWork!.MoveNext()) { workDone = true; break; }
                    workProgress = stagingWork.Current;
                    if (++chunks >= AsyncChunksPerFrame) break;
                }
            }
            finally { host.Lifecycle.dormantDepth--; target = savedTarget; }
        }
        float frameProgress = Math.Min(1f, stagingFrames / (float)Math.Max(1, AsyncMinFrames));
        stagingOp!.progress = 0.9f * Math.Min(workDone ? 1f : Math.Clamp(workProgress, 0f, 1f), frameProgress);
        if (workDone && stagingFrames >= AsyncMinFrames && stagingOp.allowSceneActivation)
        {
            var scene = staging;
            var op = stagingOp;
            staging = null;
            stagingWork = null;
            stagingOp = null;
            host.Lifecycle.dormantDepth++;
            FinishBuild(scene);
            op.progress = 1f;
            op.isDone = true;
        }
    }

    void AbandonStaging()
    {
        if (staging is null) return;
        foreach (var r in staging.roots.ToArray()) host.Lifecycle.DestroyNow(r);
        staging = null;
        stagingWork = null;
        stagingOp = null;
    }

    internal void DestroyAll()
    {
        AbandonStaging();
        UnloadActive();
        foreach (var r in survivors.roots.ToArray()) host.Lifecycle.DestroyNow(r);
        survivors.roots.Clear();
        rootsDirty = true;
    }
}

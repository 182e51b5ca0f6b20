using System.Collections.Concurrent;
using System.Globalization;

namespace Scopeline.Engine;

/// <summary>Draws a frame from the host's scene data (absent when headless).</summary>
public interface IRenderer
{
    /// <summary>Frame step 11: draw every camera and canvas.</summary>
    void Render(EngineHost host);
}

/// <summary>
/// A module of the engine that takes part in the frame (physics, navigation, animation, UI, ...).
/// Systems are created on first use by <see cref="EngineHost.GetSystem{T}"/> and called in <see cref="Order"/>.
/// </summary>
public abstract class EngineSystem
{
    protected internal EngineHost Host { get; internal set; } = null!;
    /// <summary>Smaller runs first within each step.</summary>
    public virtual int Order => 0;
    /// <summary>Step 5, after the physics-step hooks of one step: trigger detection.</summary>
    public virtual void PhysicsStep() { }
    /// <summary>Step 6: pointer events of canvases and colliders.</summary>
    public virtual void DispatchInput() { }
    /// <summary>Step 9: animators, clip players, agents and particles advance by the scaled frame time.</summary>
    public virtual void Advance(float deltaTime) { }
    /// <summary>Step 12, after destructions and any scene switch.</summary>
    public virtual void EndFrame() { }
}

/// <summary>What a host is made with. Everything has a headless default.</summary>
public sealed class HostOptions
{
    public SceneRegistry Scenes { get; init; } = new();
    public IInputSource? InputSource { get; set; }
    public IRenderer? Renderer { get; set; }
    public SettingsStore? Settings { get; init; }
    public ILogSink? Log { get; init; }
    public int Seed { get; init; } = 12345;
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    /// <summary>Local date-time source; the wall clock by default.</summary>
    public Func<DateTime>? Clock { get; init; }
    /// <summary>Platform services by interface type (audio device, ad network, store, ...).</summary>
    public Dictionary<Type, object> Services { get; } = new();
}

/// <summary>
/// Runs frames. One <see cref="Step"/> is one frame:
/// 1 clocks; 2 input snapshot; 3 queued external events; 4 first-frame calls (repeated until none is left);
/// 5 physics steps (physics-step hooks, then trigger detection) on a 0.02 s accumulator of scaled time;
/// 6 UI and collider pointer events; 7 per-frame calls; 8 due delayed calls, then due routine steps;
/// 9 animation, navigation and particles; 10 after-update calls; 11 drawing and immediate-mode labels;
/// 12 deferred destructions, then a pending scene switch.
/// The host is the engine's state: the static facades (Time, Input, Screen, Settings, SceneManager, ...)
/// resolve to the host running on the current thread, so two hosts in two tests never share state.
/// </summary>
public sealed class EngineHost : IDisposable
{
    [ThreadStatic] static EngineHost? current;

    /// <summary>The host of this thread; throws when none is running.</summary>
    public static EngineHost Current => current ?? throw new InvalidOperationException("No engine host is running on this thread.");
    public static EngineHost? CurrentOrNull => current;

    public readonly TimeState Time = new();
    public readonly InputState Input = new();
    public SettingsStore Settings { get; }
    public Rng Rng { get; }
    public HostOptions Options { get; }
    internal readonly Lifecycle Lifecycle;
    internal readonly Scheduler Scheduler;
    internal readonly Routines Routines;
    internal readonly SceneSystem Scenes;
    readonly ILogSink log;
    readonly List<EngineSystem> systems = new();
    // The frame loops over this snapshot, so a system created inside a step joins from the next step on.
    EngineSystem[] systemsSnapshot = [];
    readonly Dictionary<Type, EngineSystem> systemsByType = new();
    readonly ConcurrentQueue<Action> mainThreadQueue = new();
    readonly Func<DateTime> clock;
    readonly List<(string where, Exception error)> exceptions = new();
    // Per place and exception type: how many were caught.
    readonly Dictionary<(string where, Type type), int> exceptionCounts = new();
    volatile bool quitRequested;
    bool quitHooksRan, disposed;

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public int TargetFrameRate { get; set; } = 60;
    public bool IsFocused { get; private set; } = true;
    public bool IsRunning => !disposed;
    public bool QuitRequested => quitRequested;
    public IRenderer? Renderer { get; set; }
    public IInputSource? InputSource { get; set; }

    /// <summary>
    /// Exceptions caught by the hook guard since start-up (tests fail on them): the first
    /// <see cref="FullReportsPerKind"/> of each place and type; later ones are only counted.
    /// </summary>
    public IReadOnlyList<(string where, Exception error)> Exceptions => exceptions;

    /// <summary>Every exception the guard caught, the counted ones included.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>The last exception the guard caught, kept or counted.</summary>
    public (string where, Exception error)? LastException { get; private set; }

    /// <summary>How many exceptions of one place and type are kept and logged with their stack.</summary>
    public const int FullReportsPerKind = 3;

    /// <summary>Raised after the quitting hooks ran (the store is flushed here).</summary>
    public event Action? Quitting;
    /// <summary>Raised at the end of every frame (the settings file writer listens).</summary>
    public event Action? FrameEnded;

    public EngineHost(HostOptions? options = null)
    {
        Options = options ?? new HostOptions();
        ScreenWidth = Options.ScreenWidth;
        ScreenHeight = Options.ScreenHeight;
        Settings = Options.Settings ?? new SettingsStore();
        Rng = new Rng(Options.Seed);
        log = Options.Log ?? new MemoryLogSink();
        clock = Options.Clock ?? (() => DateTime.Now);
        Renderer = Options.Renderer;
        InputSource = Options.InputSource;
        var previous = current;
        current = this;
        try
        {
            Lifecycle = new Lifecycle(this);
            Scheduler = new Scheduler(this);
            Routines = new Routines(this);
            Scenes = new SceneSystem(this, Options.Scenes);
        }
        finally { current = previous; }
        MakeCurrent();
    }

    /// <summary>Makes this the host that the static facades of this thread use.</summary>
    public void MakeCurrent() => current = this;

    public SceneRegistry SceneRegistry => Scenes.Registry;
    public Scene ActiveScene => Scenes.ActiveScene;

    /// <summary>Fewest frames an asynchronous scene load takes.</summary>
    public int AsyncLoadMinFrames { get => Scenes.AsyncMinFrames; set => Scenes.AsyncMinFrames = value; }

    /// <summary>The system of type T, created and registered on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var sys = new T { Host = this };
        systemsByType[typeof(T)] = sys;
        int i = systems.Count;
        while (i > 0 && systems[i - 1].Order > sys.Order) i--;
        systems.Insert(i, sys);
        systemsSnapshot = systems.ToArray();
        return sys;
    }

    /// <summary>The system of type T if one exists.</summary>
    public T? FindSystem<T>() where T : EngineSystem => systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>A platform service given in the options, or null.</summary>
    public T? GetService<T>() where T : class => Options.Services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void SetService<T>(T service) where T : class => Options.Services[typeof(T)] = service;

    public DateTime Now() => clock();

    /// <summary>Queues work from another thread (ad and store callbacks); it runs at step 3 of the next frame.</summary>
    public void Post(Action action) => mainThreadQueue.Enqueue(action);

    /// <summary>Loads a registered scene at once (start-up, tests).</summary>
    public Scene LoadScene(string name) => WithCurrent(() => Scenes.LoadNow(Scenes.ResolveIndex(name)));
    public Scene LoadScene(int buildIndex) => WithCurrent(() => Scenes.LoadNow(buildIndex));

    /// <summary>Builds a fixture scene from a function and activates it at once.</summary>
    public Scene LoadScene(string name, Action<Scene> build) => WithCurrent(() => Scenes.LoadNow(name, build));

    T WithCurrent<T>(Func<T> f)
    {
        var prev = current;
        current = this;
        try { return f(); }
        finally { current = prev ?? this; }
    }

    /// <summary>Runs one frame with the given real frame time in seconds.</summary>
    public void Step(float realDt)
    {
        if (disposed) throw new ObjectDisposedException(nameof(EngineHost));
        var prev = current;
        current = this;
        try { RunFrame(realDt); }
        finally { current = prev ?? this; }
    }

    void RunFrame(float realDt)
    {
        // 1. clocks
        Time.BeginFrame(realDt);
        // 2. input snapshot
        Input.BeginFrame();
        InputSource?.Poll(Input);
        // 3. external events
        while (mainThreadQueue.TryDequeue(out var a))
        {
            try { a(); }
            catch (Exception e) { ReportException(null, "external event", e); }
        }
        // 4. first frames
        Lifecycle.RunStarts();
        // 5. physics steps
        while (Time.accumulator.TryStep())
        {
            Time.inFixedTimeStep = true;
            Time.fixedTime += Time.fixedDeltaTime;
            Lifecycle.RunList(Lifecycle.fixedUpdates, HookKind.FixedUpdate);
            var sys0 = systemsSnapshot;
            for (int i = 0; i < sys0.Length; i++) Guard(sys0[i], 0);
            Time.inFixedTimeStep = false;
        }
        // 6. UI dispatch
        { var ss = systemsSnapshot; for (int i = 0; i < ss.Length; i++) Guard(ss[i], 1); }
        // 7. per frame
        Lifecycle.RunList(Lifecycle.updates, HookKind.Update);
        // 8. delayed calls, routines
        Scheduler.RunDue();
        Routines.RunDue();
        // 9. animation and navigation
        { var ss = systemsSnapshot; for (int i = 0; i < ss.Length; i++) Guard(ss[i], 2); }
        // 10. after update
        Lifecycle.RunList(Lifecycle.lateUpdates, HookKind.LateUpdate);
        // 11. drawing
        if (Renderer is not null)
        {
            try { Renderer.Render(this); }
            catch (Exception e) { ReportException(null, "renderer", e); }
        }
        Lifecycle.RunList(Lifecycle.guis, HookKind.OnGUI);
        // 12. end of frame
        Lifecycle.RunDestroys();
        try { Scenes.EndOfFrame(); }
        catch (Exception e) { ReportException(null, "scene load", e); }
        Lifecycle.RunDestroys();
        { var ss = systemsSnapshot; for (int i = 0; i < ss.Length; i++) Guard(ss[i], 3); }
        Lifecycle.EndFrame();
        FrameEnded?.Invoke();
    }

    void Guard(EngineSystem s, int stage)
    {
        try
        {
            switch (stage)
            {
                case 0: s.PhysicsStep(); break;
                case 1: s.DispatchInput(); break;
                case 2: s.Advance(Time.deltaTime); break;
                default: s.EndFrame(); break;
            }
        }
        catch (Exception e) { ReportException(null, s.GetType().Name, e); }
    }

    internal void Call(Component c, HookKind kind)
    {
        try
        {
            switch (kind)
            {
                case HookKind.Awake: c.Awake(); break;
                case HookKind.OnEnable: c.OnEnable(); break;
                case HookKind.Start: c.Start(); break;
                case HookKind.Update: c.Update(); break;
                case HookKind.LateUpdate: c.LateUpdate(); break;
                case HookKind.FixedUpdate: c.FixedUpdate(); break;
                case HookKind.OnDisable: c.OnDisable(); break;
                case HookKind.OnDestroy: c.OnDestroy(); break;
                case HookKind.OnGUI: c.OnGUI(); break;
                case HookKind.OnApplicationQuit: c.OnApplicationQuit(); break;
            }
        }
        catch (Exception e) { ReportException(c, kind.ToString(), e); }
    }

    internal void CallInvoke(MonoBehaviour target, string method, Action<Component> call)
    {
        try { call(target); }
        catch (Exception e) { ReportException(target, "Invoke " + method, e.InnerException ?? e); }
    }

    /// <summary>Calls a callback of a component under the hook guard (used by engine systems for events).</summary>
    public void Guarded(Component? c, string what, Action action)
    {
        try { action(); }
        catch (Exception e) { ReportException(c, what, e); }
    }

    /// <summary>Logs an exception with the object and component names; the frame goes on.</summary>
    public void ReportException(Component? c, string where, Exception e)
    {
        if (e is System.Reflection.TargetInvocationException { InnerException: { } inner }) e = inner;
        string who = c is null ? where : $"{SafeName(c)} ({c.GetType().Name}).{where}";
        ExceptionCount++;
        LastException = (who, e);
        var kind = (who, e.GetType());
        exceptionCounts.TryGetValue(kind, out int n);
        exceptionCounts[kind] = ++n;
        if (n <= FullReportsPerKind)
        {
            exceptions.Add((who, e));
            Log($"Exception in {who}: {e}", true);
            if (n == FullReportsPerKind) Log($"Further {e.GetType().Name} in {who} are counted, not logged in full", true);
        }
        // A fault that repeats every frame must not flood the log: a count line at 10, 100, 1000, ...
        else if (IsPowerOfTen(n)) Log($"Exception in {who}: {e.GetType().Name}: {e.Message} ({n} times so far)", true);
    }

    static bool IsPowerOfTen(int n)
    {
        while (n >= 10 && n % 10 == 0) n /= 10;
        return n == 1;
    }

    static string SafeName(Component c) => c.gameObjectField?.name ?? "?";

    public void Log(string line, bool isError) => log.Write(line, isError);

    public ILogSink LogSink => log;

    /// <summary>Asks the run loop to end after this frame. Safe to call from any thread (a signal handler).</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>App-quitting hooks on every live component, then the <see cref="Quitting"/> event. Runs once.</summary>
    public void RunQuitHooks()
    {
        if (quitHooksRan) return;
        quitHooksRan = true;
        var prev = current;
        current = this;
        try
        {
            // A quit hook may destroy objects at once; their components get no hook after that.
            foreach (var c in LiveComponents()) if (!c.destroyed) Call(c, HookKind.OnApplicationQuit);
            Quitting?.Invoke();
        }
        finally { current = prev ?? this; }
    }

    /// <summary>Focus lost (true) or regained (false): the app-paused hook on every live component.</summary>
    public void NotifyFocus(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        var prev = current;
        current = this;
        try
        {
            foreach (var c in LiveComponents())
            {
                if (c.destroyed) continue;
                try { c.OnApplicationPause(!focused); }
                catch (Exception e) { ReportException(c, "OnApplicationPause", e); }
            }
        }
        finally { current = prev ?? this; }
    }

    List<Component> LiveComponents()
    {
        var list = new List<Component>();
        foreach (var r in Scenes.AllRoots()) Collect(r, list);
        return list;
    }

    static void Collect(GameObject go, List<Component> list)
    {
        if (!go.activeInHierarchyField) return;
        foreach (var c in go.components) if (c.running) list.Add(c);
        foreach (var ch in go.transformField.children) Collect(ch.gameObjectField, list);
    }

    public void Dispose()
    {
        if (disposed) return;
        var prev = current;
        current = this;
        try { Scenes.DestroyAll(); }
        finally
        {
            disposed = true;
            Scheduler.Clear();
            Routines.Clear();
            current = ReferenceEquals(prev, this) ? null : prev;
        }
    }

    /// <summary>The culture the game's text conversions use.</summary>
    public static CultureInfo Culture => CultureInfo.CurrentCulture;
}

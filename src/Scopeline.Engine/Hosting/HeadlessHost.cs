using System.Numerics;

namespace Scopeline.Engine;

/// <summary>Raised by the headless host when a component threw inside a frame.</summary>
public sealed class EngineCallbackException(string message, Exception inner) : Exception(message, inner);

/// <summary>
/// Runs scenes without a window: a fixed frame time, injected touches and keys, a captured log and an
/// in-memory settings store. By default an exception caught by the hook guard fails the step that saw it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    int exceptionsSeen, listSeen;

    public HeadlessHost(HostOptions? options = null, float frameTime = 1f / 60f)
    {
        options ??= new HostOptions();
        Log = options.Log as MemoryLogSink ?? new MemoryLogSink();
        var o = options.Log is null ? With(options, Log) : options;
        Input = new ScriptedInput();
        o.InputSource = Input;
        Engine = new EngineHost(o);
        FrameTime = frameTime;
    }

    static HostOptions With(HostOptions o, ILogSink log)
    {
        var copy = new HostOptions
        {
            Scenes = o.Scenes,
            Settings = o.Settings,
            Log = log,
            Seed = o.Seed,
            Clock = o.Clock,
            ScreenWidth = o.ScreenWidth,
            ScreenHeight = o.ScreenHeight,
            Renderer = o.Renderer,
        };
        foreach (var kv in o.Services) copy.Services[kv.Key] = kv.Value;
        return copy;
    }

    public EngineHost Engine { get; }
    public ScriptedInput Input { get; }
    public MemoryLogSink Log { get; }
    /// <summary>Real seconds per frame.</summary>
    public float FrameTime { get; set; }
    /// <summary>When true (the default), a guarded exception inside a frame is rethrown after that frame.</summary>
    public bool FailOnException { get; set; } = true;
    public SettingsStore Settings => Engine.Settings;
    public TimeState Time => Engine.Time;

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Step(FrameTime);
            CheckExceptions();
        }
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)));

    /// <summary>Steps until the condition holds (checked before each frame); false when maxFrames ran out.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        Engine.MakeCurrent();
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    void CheckExceptions()
    {
        var list = Engine.Exceptions;
        int seen = exceptionsSeen;
        exceptionsSeen = Engine.ExceptionCount;
        if (!FailOnException || Engine.ExceptionCount == seen) { listSeen = list.Count; return; }
        // The first new one that was kept, else (a repeat that was only counted) the last one.
        var (where, error) = list.Count > listSeen ? list[listSeen] : Engine.LastException!.Value;
        listSeen = list.Count;
        throw new EngineCallbackException($"{where} threw: {error.Message}", error);
    }

    public Scene LoadScene(string name) { var s = Engine.LoadScene(name); CheckExceptions(); return s; }
    public Scene LoadScene(string name, Action<Scene> build) { var s = Engine.LoadScene(name, build); CheckExceptions(); return s; }

    public void TouchBegin(int finger, Vector2 pos) => Input.TouchBegin(finger, pos);
    public void TouchMove(int finger, Vector2 pos) => Input.TouchMove(finger, pos);
    public void TouchEnd(int finger) => Input.TouchEnd(finger);

    /// <summary>Finger down at a point, one frame, then up, one frame.</summary>
    public void Tap(Vector2 pos, int finger = 0)
    {
        Input.TouchBegin(finger, pos);
        Step();
        Input.TouchEnd(finger);
        Step();
    }

    /// <summary>Drags a finger from one point to another over <paramref name="frames"/> frames of motion, then lifts it.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames, int finger = 0)
    {
        Input.TouchBegin(finger, from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Input.TouchMove(finger, Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Input.TouchEnd(finger);
        Step();
    }

    public void PressKey(KeyCode k) => Input.PressKey(k);
    public void ReleaseKey(KeyCode k) => Input.ReleaseKey(k);
    public void TapKey(KeyCode k) => Input.TapKey(k);

    public void Dispose() => Engine.Dispose();
}

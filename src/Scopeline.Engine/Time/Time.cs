namespace Scopeline.Engine;

/// <summary>The clocks of the running host.</summary>
public sealed class TimeState
{
    /// <summary>Longest real frame time a frame may advance by (Decision: 1/3 s).</summary>
    public float maximumDeltaTime = 1f / 3f;
    public float timeScale = 1f;
    public float fixedDeltaTime = 0.02f;
    public float deltaTime;
    public float unscaledDeltaTime;
    public float time;
    public float unscaledTime;
    public float realtimeSinceStartup;
    public int frameCount;
    public float fixedTime;
    public bool inFixedTimeStep;
    internal readonly FixedStepAccumulator accumulator = new();

    /// <summary>Frame step 1: advances the clocks by one frame of real time.</summary>
    internal void BeginFrame(float realDt)
    {
        frameCount++;
        realtimeSinceStartup += MathF.Max(realDt, 0f);
        float dt = Math.Clamp(realDt, 0f, maximumDeltaTime);
        unscaledDeltaTime = dt;
        unscaledTime += dt;
        deltaTime = dt * timeScale;
        time += deltaTime;
        accumulator.Step = fixedDeltaTime;
        accumulator.Add(deltaTime);
    }
}

/// <summary>Game clock, frame times and time scale of the running host.</summary>
public static class Time
{
    static TimeState S => EngineHost.Current.Time;

    /// <summary>Scaled frame time; inside a physics step, the physics step length.</summary>
    public static float deltaTime => S.inFixedTimeStep ? S.fixedDeltaTime : S.deltaTime;
    public static float unscaledDeltaTime => S.unscaledDeltaTime;
    /// <summary>Game clock: the sum of scaled frame times since start-up.</summary>
    public static float time => S.time;
    public static float unscaledTime => S.unscaledTime;
    /// <summary>Real time since start-up, unscaled and unclamped.</summary>
    public static float realtimeSinceStartup => S.realtimeSinceStartup;
    public static float fixedDeltaTime { get => S.fixedDeltaTime; set => S.fixedDeltaTime = value; }
    public static float fixedTime => S.fixedTime;
    public static int frameCount => S.frameCount;
    public static float maximumDeltaTime { get => S.maximumDeltaTime; set => S.maximumDeltaTime = value; }

    /// <summary>Global time scale (0 allowed); a change takes effect from the next frame.</summary>
    public static float timeScale
    {
        get => S.timeScale;
        set => S.timeScale = MathF.Max(0f, value);
    }

    public static bool inFixedTimeStep => S.inFixedTimeStep;
}

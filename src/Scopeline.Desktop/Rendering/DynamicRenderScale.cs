namespace Scopeline.Desktop;

/// <summary>
/// The automatic render scale: lowered a step when the frame runs long for a while, raised a step when it has
/// stayed on time, with hysteresis so it does not hunt. Frames are judged in windows of <see cref="Window"/>:
/// a window with a quarter or more of its frames over 1.2 × the frame budget steps the scale down at once; a
/// step up is tried only after <see cref="FirstProbeSeconds"/> of calm windows (a twentieth or fewer frames
/// long), and when a tried step brings long frames back within <see cref="ProbeHoldSeconds"/>, the scale goes
/// back down and the next try waits twice as long (at most <see cref="LongestProbeSeconds"/>).
/// The scale never goes below <see cref="Floor"/>. Pure arithmetic on the frame times it is given.
/// </summary>
public sealed class DynamicRenderScale
{
    /// <summary>The scales it moves between, largest first.</summary>
    public static readonly float[] Steps = [1f, 0.85f, 0.75f, 0.625f, 0.5f];
    /// <summary>The smallest scale it chooses.</summary>
    public const float Floor = 0.5f;
    /// <summary>Frames judged together.</summary>
    public const int Window = 45;
    /// <summary>A frame is long when it takes more than this many times its budget.</summary>
    public const double LongFactor = 1.2;
    /// <summary>Share of long frames in a window that steps the scale down.</summary>
    public const double SlowShare = 0.25;
    /// <summary>Share of long frames a window may have and still count as calm.</summary>
    public const double CalmShare = 0.05;
    public const double FirstProbeSeconds = 4;
    public const double ProbeHoldSeconds = 3;
    public const double LongestProbeSeconds = 64;

    int step, judged, longFrames;
    double windowMs, calmSeconds, probeWait = FirstProbeSeconds;
    bool probing;

    /// <summary>The scale to draw at now.</summary>
    public float Scale => Steps[step];

    /// <summary>Times the scale went down and up since it was made.</summary>
    public int StepsDown { get; private set; }
    public int StepsUp { get; private set; }

    /// <summary>Judges one frame: <paramref name="frameMs"/> from the last frame's start to this one's, against <paramref name="budgetMs"/>.</summary>
    public void Frame(double frameMs, double budgetMs)
    {
        if (!(budgetMs > 0) || !(frameMs > 0) || !double.IsFinite(frameMs)) return;
        judged++;
        windowMs += frameMs;
        if (frameMs > budgetMs * LongFactor) longFrames++;
        if (judged < Window) return;
        bool slow = longFrames >= Window * SlowShare;
        bool calm = longFrames <= Window * CalmShare;
        double seconds = windowMs / 1000.0;
        judged = longFrames = 0;
        windowMs = 0;
        if (slow)
        {
            // A tried step that did not hold: back down, and wait longer before the next try.
            if (probing) probeWait = Math.Min(probeWait * 2, LongestProbeSeconds);
            probing = false;
            calmSeconds = 0;
            if (step < Steps.Length - 1) { step++; StepsDown++; }
            return;
        }
        if (!calm)
        {
            calmSeconds = 0;
            return;
        }
        calmSeconds += seconds;
        if (probing)
        {
            if (calmSeconds >= ProbeHoldSeconds) { probing = false; probeWait = FirstProbeSeconds; calmSeconds = 0; }
            return;
        }
        if (step > 0 && calmSeconds >= probeWait)
        {
            step--;
            StepsUp++;
            probing = true;
            calmSeconds = 0;
        }
    }

    /// <summary>Forgets the window in progress (a new scene's loading frame says nothing about its play).</summary>
    public void Interrupt()
    {
        judged = longFrames = 0;
        windowMs = 0;
    }
}

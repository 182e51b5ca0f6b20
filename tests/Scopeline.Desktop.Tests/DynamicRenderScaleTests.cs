/*
 * Drives DynamicRenderScale with calculated frame times in place of a real renderer. Run closes
 * the loop: FrameAt turns the current scale into a frame time, the scaler judges that time, and
 * the scale it picks sets the cost of the next frame. The tests then look at the final scale, the
 * step counters and the frames spent at each step. Two tests call Frame directly, to control a
 * single window exactly.
 */
namespace Scopeline.Desktop.Tests;

public sealed class DynamicRenderScaleTests
{
    /// <summary>
    /// Milliseconds per frame at 60 frames per second, about 16.67. It is also the shortest time
    /// FrameAt returns, as on a display that holds the rate at 60.
    /// </summary>
    const double Budget = 1000.0 / 60;

    /// <summary>Frames of a machine whose frame at scale s takes <paramref name="fixedMs"/> + <paramref name="pixelMs"/> × s², capped at 60.</summary>
    static double FrameAt(float scale, double fixedMs, double pixelMs) => Math.Max(Budget, fixedMs + pixelMs * scale * scale);

    /// <summary>
    /// Plays simulated time, not real time. Passing start carries on with a scaler that already has
    /// a history; framesAt counts this call's frames only.
    /// </summary>
    static (int[] framesAt, DynamicRenderScale auto) Run(double seconds, double fixedMs, double pixelMs, DynamicRenderScale? start = null)
    {
        var auto = start ?? new DynamicRenderScale();
        var framesAt = new int[DynamicRenderScale.Steps.Length];
        for (double t = 0; t < seconds * 1000;)
        {
            double ms = FrameAt(auto.Scale, fixedMs, pixelMs);
            auto.Frame(ms, Budget);
            // Counted after the verdict, so a frame that causes a step belongs to the new scale. A
            // scale missing from Steps would give index -1 and throw.
            framesAt[Array.IndexOf(DynamicRenderScale.Steps, auto.Scale)]++;
            t += ms;
        }
        return (framesAt, auto);
    }

    [Fact]
    public void AMachineThatKeepsUpStaysAtFullScale()
    {
        // Full scale costs 4 + 10 = 14 ms, below the budget, so each frame is reported as exactly
        // the budget.
        var (framesAt, auto) = Run(60, 4, 10);
        Assert.Equal(1f, auto.Scale);
        Assert.Equal(0, auto.StepsDown);
        Assert.Equal(framesAt.Sum(), framesAt[0]);
    }

    [Fact]
    public void AHopelessMachineStepsDownToHalfAndNoFurther()
    {
        // Even at half scale a frame takes 40 + 40 × 0.25 = 50 ms, three times the budget, so each
        // step is taken once and none is taken back.
        var (_, auto) = Run(30, 40, 40);
        Assert.Equal(DynamicRenderScale.Floor, auto.Scale);
        Assert.Equal(DynamicRenderScale.Steps.Length - 1, auto.StepsDown);
        Assert.Equal(0, auto.StepsUp);
    }

    [Fact]
    public void ItSettlesOnTheLargestScaleThatHoldsAndTriesHigherEverMoreRarely()
    {
        // 1.0 takes 28 ms, 0.85 22.5 ms, 0.75 19.3 ms: within 1.2 × the budget only from 0.75 down.
        var (framesAt, auto) = Run(240, 8, 20);
        Assert.Equal(0.75f, auto.Scale);
        int at75 = framesAt[Array.IndexOf(DynamicRenderScale.Steps, 0.75f)];
        Assert.True(at75 > framesAt.Sum() * 0.9, $"0.75 held {at75} of {framesAt.Sum()} frames");
        Assert.Equal(0, framesAt[Array.IndexOf(DynamicRenderScale.Steps, 0.625f)] + framesAt[Array.IndexOf(DynamicRenderScale.Steps, 0.5f)]);
        // The tries up wait 4, 8, 16, 32, 64, 64 ... seconds: a handful in four minutes, not one every few seconds.
        Assert.InRange(auto.StepsUp, 3, 7);
    }

    [Fact]
    public void WhenTheLoadGoesTheScaleComesBackUp()
    {
        var (_, loaded) = Run(20, 30, 30);
        Assert.Equal(DynamicRenderScale.Floor, loaded.Scale);
        // The same scaler goes on from the floor with a light load: 14 ms at full scale leaves
        // nothing to hold it down.
        var (_, after) = Run(60, 4, 10, loaded);
        Assert.Equal(1f, after.Scale);
    }

    /// <summary>
    /// A quarter of 45 is 11.25, so 11 long frames are still tolerated and 12 are not.
    /// </summary>
    [Theory]
    // long frames among 45 → steps down
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void AWindowStepsDownFromAQuarterOfItsFramesLong(int longFrames, bool down)
    {
        var auto = new DynamicRenderScale();
        for (int i = 0; i < DynamicRenderScale.Window; i++) auto.Frame(i < longFrames ? 30 : Budget, Budget);
        Assert.Equal(down ? 0.85f : 1f, auto.Scale);
    }

    [Fact]
    public void FramesOutsidePlayAreNotJudged()
    {
        var auto = new DynamicRenderScale();
        // Forty frames do not fill the window of 45. Were they kept, the next five frames would
        // complete it with 40 long ones and force a step down.
        for (int i = 0; i < 40; i++) auto.Frame(30, Budget);
        // The rest of the window's long frames came before a scene's loading frame: forgotten.
        auto.Interrupt();
        for (int i = 0; i < 40; i++) auto.Frame(Budget, Budget);
        // A NaN or negative time and a budget of 0 (no frame rate to hold) must be left out, or
        // the 500 ms frames would lower the scale.
        for (int i = 0; i < 200; i++) { auto.Frame(double.NaN, Budget); auto.Frame(500, 0); auto.Frame(-1, Budget); }
        Assert.Equal(1f, auto.Scale);
    }
}

namespace Scopeline.Engine;

/// <summary>
/// Turns scaled frame time into whole physics steps. At most <see cref="MaxStepsTime"/> seconds of steps run per
/// frame; a longer backlog is dropped so a stalled frame cannot start a spiral of catch-up steps.
/// </summary>
public sealed class FixedStepAccumulator
{
    float accumulated;
    int stepsThisFrame;

    public FixedStepAccumulator(float step = 0.02f, float maxStepsTime = 1f / 3f)
    {
        Step = step;
        MaxStepsTime = maxStepsTime;
    }

    public float Step { get; set; }
    public float MaxStepsTime { get; set; }
    public float Accumulated => accumulated;

    /// <summary>Adds a frame's scaled time.</summary>
    public void Add(float frameTime)
    {
        accumulated += frameTime;
        stepsThisFrame = 0;
    }

    /// <summary>Takes one step when enough time has accumulated; false once the frame is done.</summary>
    public bool TryStep()
    {
        if (Step <= 0f || accumulated < Step) return false;
        if ((stepsThisFrame + 1) * Step > MaxStepsTime + 1e-6f)
        {
            accumulated %= Step;
            return false;
        }
        accumulated -= Step;
        stepsThisFrame++;
        return true;
    }
}

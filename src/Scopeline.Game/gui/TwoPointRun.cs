using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The clock of a forward-or-backward run between two values, shared by the HUD's simple movers.</summary>
internal static class TwoPointRun
{
    /// <summary>
    /// Advances <paramref name="time"/> by this frame and gives the value to show; at the end the time stops at 1,
    /// the value is the run's end value and <paramref name="finished"/> is set.
    /// </summary>
    public static Vector3 Step(ref float time, float speed, bool forward, Vector3 start, Vector3 end, out bool finished)
    {
        time += speed * Time.deltaTime;
        if (time < 1f)
        {
            finished = false;
            return forward ? Vector3.Lerp(start, end, time) : Vector3.Lerp(end, start, time);
        }
        time = 1f;
        finished = true;
        return forward ? end : start;
    }
}

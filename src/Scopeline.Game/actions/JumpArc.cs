namespace Vantorin.CAction;

/// <summary>Height above the straight path of a hopping move: hops that touch the path and shrink to nothing at the end.</summary>
static class JumpArc
{
    const float DegToRad = 0.017453292f;

    public static float At(float pfCompletion, int piJumps, float pfHeight)
        => (1f - pfCompletion) * MathF.Abs(MathF.Sin(pfCompletion * DegToRad * (piJumps * 180))) * pfHeight;
}

using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Finds the shoulder angles and elbow bend that put a hand on a point, when poses are authored (not per frame).
/// A small coordinate search from a starting guess: the answer stays near that guess, so neighbouring key poses get
/// neighbouring angles and the clips blend between them without flips.
/// </summary>
internal static class ArmSolver
{
    public static (Vector3 upper, float elbow) Solve(Vector3 shoulder, Vector3 target, Vector3 seed)
    {
        Span<float> p = [seed.X, seed.Y, seed.Z, -40f];
        float best = Cost(p, shoulder, target, seed);
        for (float step = 16f; step > 0.05f; step *= 0.5f)
        {
            bool improved = true;
            while (improved)
            {
                improved = false;
                for (int i = 0; i < 4; i++)
                {
                    foreach (float s in (ReadOnlySpan<float>)[step, -step])
                    {
                        p[i] += s;
                        if (i == 3) p[3] = Math.Clamp(p[3], -150f, 0f);
                        float c = Cost(p, shoulder, target, seed);
                        if (c < best - 1e-9f) { best = c; improved = true; }
                        else p[i] -= s;
                    }
                }
            }
        }
        return (new Vector3(p[0], p[1], p[2]), p[3]);
    }

    public static Vector3 Hand(Vector3 shoulder, Vector3 upper, float elbow)
    {
        var qu = Rotation.Euler(upper.X, upper.Y, upper.Z);
        var elbowPos = shoulder + Vector3.Transform(new Vector3(0, -FigureRig.UpperArm, 0), qu);
        var forearm = Vector3.Transform(Vector3.Transform(new Vector3(0, -FigureRig.LowerArm, 0), Rotation.Euler(elbow, 0, 0)), qu);
        return elbowPos + forearm;
    }

    static float Cost(ReadOnlySpan<float> p, Vector3 shoulder, Vector3 target, Vector3 seed)
    {
        var hand = Hand(shoulder, new Vector3(p[0], p[1], p[2]), p[3]);
        var d = seed - new Vector3(p[0], p[1], p[2]);
        return (hand - target).LengthSquared() + 2e-7f * d.LengthSquared();
    }
}

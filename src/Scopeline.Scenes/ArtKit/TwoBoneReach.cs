using System.Numerics;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Puts the hand of a figure's arm on a point by turning the shoulder and bending the elbow, in closed form (no
/// search, no allocation: cheap enough for every figure every frame). The figure's limbs hang along their joint's
/// −Y and the elbow hinges about the upper arm's X axis, bending the forearm forward (negative angles). The elbow
/// keeps to the side it points to in the animated pose, so the arm still moves the way the clip moves it.
/// </summary>
internal static class TwoBoneReach
{
    /// <summary>
    /// The upper arm's rotation (in the shoulder's parent space) and the elbow's, so that the hand reaches
    /// <paramref name="target"/> from <paramref name="shoulder"/>, or as near as the arm's lengths allow.
    /// </summary>
    /// <param name="animatedUpper">The upper arm's rotation as the clip left it: it tells which way the elbow points.</param>
    public static void Solve(Vector3 shoulder, Vector3 target, float upperLength, float lowerLength, Quaternion animatedUpper,
        out Quaternion upper, out Quaternion elbow)
    {
        var toTarget = target - shoulder;
        float reach = toTarget.Length();
        var along = reach > 1e-5f ? toTarget / reach : Vector3.Transform(-Vector3.UnitY, animatedUpper);
        float d = Math.Clamp(reach, MathF.Abs(upperLength - lowerLength) + 1e-3f, (upperLength + lowerLength) * 0.9995f);

        // The elbow goes round the line shoulder–hand towards where the clip has it.
        var animatedElbow = Vector3.Transform(new Vector3(0f, -upperLength, 0f), animatedUpper);
        var pole = animatedElbow - along * Vector3.Dot(animatedElbow, along);
        if (pole.LengthSquared() < 1e-8f)
        {
            pole = Vector3.Transform(-Vector3.UnitZ, animatedUpper);
            pole -= along * Vector3.Dot(pole, along);
            if (pole.LengthSquared() < 1e-8f) pole = Perpendicular(along);
        }
        pole = Vector3.Normalize(pole);
        float x = (upperLength * upperLength - lowerLength * lowerLength + d * d) / (2f * d);
        float r = MathF.Sqrt(MathF.Max(upperLength * upperLength - x * x, 0f));
        var elbowAt = along * x + pole * r;
        var hand = along * d;

        var down = Vector3.Normalize(elbowAt);            // the upper arm, shoulder to elbow: the joint's −Y
        var forearm = Vector3.Normalize(hand - elbowAt);
        var yAxis = -down;
        var side = forearm - down * Vector3.Dot(forearm, down);
        var zAxis = side.LengthSquared() > 1e-8f
            ? Vector3.Normalize(side)
            : Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, animatedUpper) - down * Vector3.Dot(Vector3.Transform(Vector3.UnitZ, animatedUpper), down));
        var xAxis = Vector3.Cross(yAxis, zAxis);
        var basis = new Matrix4x4(
            xAxis.X, xAxis.Y, xAxis.Z, 0f,
            yAxis.X, yAxis.Y, yAxis.Z, 0f,
            zAxis.X, zAxis.Y, zAxis.Z, 0f,
            0f, 0f, 0f, 1f);
        upper = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        float bend = MathF.Acos(Math.Clamp(Vector3.Dot(down, forearm), -1f, 1f));
        elbow = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -bend);
    }

    /// <summary>Where the hand is for the given joint rotations (shoulder's parent space).</summary>
    public static Vector3 Hand(Vector3 shoulder, Quaternion upper, Quaternion elbow, float upperLength, float lowerLength) =>
        shoulder + Vector3.Transform(new Vector3(0f, -upperLength, 0f), upper)
        + Vector3.Transform(Vector3.Transform(new Vector3(0f, -lowerLength, 0f), elbow), upper);

    static Vector3 Perpendicular(Vector3 v) =>
        Vector3.Normalize(MathF.Abs(v.Y) < 0.9f ? Vector3.Cross(v, Vector3.UnitY) : Vector3.Cross(v, Vector3.UnitX));
}

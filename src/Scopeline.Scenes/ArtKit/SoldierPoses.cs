using System.Numerics;

namespace Scopeline.Scenes.ArtKit;

/// <summary>The key poses the soldier clips are made of.</summary>
public static class SoldierPoses
{
    /// <summary>Rifle held low across the body, muzzle down and forward.</summary>
    public static Pose Ready => Pose.Stand.HoldRifle(new Vector3(0.05f, 0.1f, 0.24f), 30f, -40f);

    /// <summary>Rifle at the right shoulder, looking down the sights; the chest turns right so the rifle, angled in across it, points ahead.</summary>
    public static Pose Aim => Pose.Stand.HoldRifle(new Vector3(0.11f, 0.26f, 0.2f), 0f, -10f).With(Bone.Head, 6f, -2f).With(Bone.Chest, 0f, 4f);

    /// <summary>Rifle across the chest, muzzle up to the left, for running.</summary>
    public static Pose Port => Pose.Stand.HoldRifle(new Vector3(0.05f, 0.14f, 0.27f), -25f, -50f, 10f);

    /// <summary>Rifle slung on the back, hands free.</summary>
    public static Pose Slung(Pose p) => p.WithRifle(new Vector3(0f, 0.1f, -0.16f), -65f, 0f, 90f);

    /// <summary>Kneeling on the right knee, left foot forward.</summary>
    public static Pose Kneel(Pose upper) => upper.WithHips(new Vector3(0f, 0.5f, 0f))
        .With(Bone.UpperLegL, -85f, 0f, -5f).With(Bone.LowerLegL, 88f)
        .With(Bone.UpperLegR, -5f, 0f, 5f).With(Bone.LowerLegR, 95f)
        .Add(Bone.Spine, 8f);

    /// <summary>Lying on the belly, chest raised on the elbows, looking ahead.</summary>
    public static Pose Prone => Pose.Stand.WithHips(new Vector3(0f, 0.16f, 0f)).With(Bone.Hips, 88f)
        .With(Bone.Spine, -10f).With(Bone.Chest, -25f).With(Bone.Head, -45f)
        .With(Bone.UpperLegL, 0f, 0f, -8f).With(Bone.UpperLegR, 0f, 0f, 8f).With(Bone.LowerLegL, 10f).With(Bone.LowerLegR, 10f)
        .HoldRifle(new Vector3(0.08f, 0.24f, 0.22f), -55f, -10f);

    /// <summary>Seated with both hands forward on a steering wheel.</summary>
    public static Pose Seated => Slung(Pose.Stand.WithHips(new Vector3(0f, 0.5f, 0f))
        .With(Bone.UpperLegL, -85f, 0f, -4f).With(Bone.LowerLegL, 80f)
        .With(Bone.UpperLegR, -85f, 0f, 4f).With(Bone.LowerLegR, 80f)
        .With(Bone.Spine, -6f)
        .ReachWith(Bone.UpperArmL, new Vector3(-0.17f, 0.02f, 0.42f))
        .ReachWith(Bone.UpperArmR, new Vector3(0.17f, 0.02f, 0.42f)));

    /// <summary>One leg phase of a walk or run: the left thigh's swing, the right mirrored, knees bent behind.</summary>
    public static Pose Stride(Pose p, float thighL, float kneeL, float thighR, float kneeR, float bob) =>
        p.With(Bone.UpperLegL, thighL).With(Bone.LowerLegL, kneeL).With(Bone.UpperLegR, thighR).With(Bone.LowerLegR, kneeR)
         .WithHips(p.hips + new Vector3(0f, bob, 0f));

    /// <summary>
    /// A shift of weight: the hips slide <paramref name="dx"/> sideways over the standing leg, drop on the free side
    /// (<paramref name="roll"/>) and turn with the stride (<paramref name="yaw"/>); the shoulders turn and tilt against
    /// them and the head keeps level, and the legs lean back so the feet stay where they are.
    /// </summary>
    public static Pose Sway(Pose p, float dx, float roll, float yaw)
    {
        float legLean = -(roll + dx / FigureRig.HipHeight * 57.3f);
        return p.MoveHips(dx, 0f, 0f).Add(Bone.Hips, 0f, yaw, roll)
            .Add(Bone.Chest, 0f, -yaw * 1.6f, -roll * 0.8f).Add(Bone.Head, 0f, yaw * 0.6f, -roll * 0.2f)
            .Add(Bone.UpperLegL, 0f, 0f, legLean).Add(Bone.UpperLegR, 0f, 0f, legLean);
    }

    /// <summary>A breath: the chest rises and opens (<paramref name="depth"/> 1 is a full breath in), the shoulders lift a little.</summary>
    public static Pose Breathe(Pose p, float depth) =>
        p.Add(Bone.Chest, -1.6f * depth).Add(Bone.Spine, -0.6f * depth).Add(Bone.Head, 1.4f * depth).MoveHips(0f, 0.004f * depth, 0f);

    /// <summary>
    /// One walking or running cycle's leg angles at eight phases (left heel strike first): thigh and knee of the left
    /// leg; the right leg runs half a cycle behind.
    /// </summary>
    public static readonly (float thigh, float knee)[] WalkLegs =
        [(-25f, 5f), (-18f, 18f), (-5f, 8f), (10f, 5f), (20f, 12f), (5f, 50f), (-15f, 55f), (-28f, 20f)];

    public static readonly (float thigh, float knee)[] RunLegs =
        [(-40f, 15f), (-25f, 35f), (-5f, 25f), (20f, 15f), (32f, 30f), (10f, 95f), (-20f, 100f), (-45f, 45f)];

    /// <summary>The legs at phase <paramref name="k"/> (0..7) of a cycle, with the hips' bob.</summary>
    public static Pose Legs(Pose p, (float thigh, float knee)[] legs, int k, float low, float high)
    {
        var l = legs[k % 8];
        var r = legs[(k + 4) % 8];
        // Lowest as a heel strikes (phases 0 and 4), highest over the standing leg (2 and 6).
        float bob = (k % 4) switch { 0 => low, 2 => high, _ => (low + high) * 0.5f };
        return Stride(p, l.thigh, l.knee, r.thigh, r.knee, bob);
    }

    /// <summary>Lying on the back, arms flung out.</summary>
    public static Pose OnBack(float z) => Pose.Stand.WithHips(new Vector3(0f, 0.14f, z)).With(Bone.Hips, -88f)
        .With(Bone.Head, -8f, 20f).With(Bone.UpperArmL, -20f, 0f, -70f).With(Bone.LowerArmL, -30f)
        .With(Bone.UpperArmR, -30f, 0f, 80f).With(Bone.LowerArmR, -20f)
        .With(Bone.UpperLegL, -15f, 0f, -8f).With(Bone.LowerLegL, 20f).With(Bone.UpperLegR, -5f, 0f, 10f)
        .WithRifle(new Vector3(0.42f, -0.05f, -0.08f), -90f, 0f, 90f);

    /// <summary>Lying on the face, arms under and beside the body.</summary>
    public static Pose OnFace(float z) => Pose.Stand.WithHips(new Vector3(0f, 0.13f, z)).With(Bone.Hips, 88f)
        .With(Bone.Head, 0f, 70f).With(Bone.UpperArmL, -150f, 0f, -20f).With(Bone.LowerArmL, -20f)
        .With(Bone.UpperArmR, -10f, 0f, 15f).With(Bone.UpperLegL, 0f, 0f, -6f).With(Bone.LowerLegR, 25f)
        .WithRifle(new Vector3(-0.4f, 0.3f, 0.1f), 80f, 30f, 90f);
}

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

    /// <summary>Lying on the back, arms flung out.</summary>
    public static Pose OnBack(float z) => Pose.Stand.WithHips(new Vector3(0f, 0.14f, z)).With(Bone.Hips, -88f)
        .With(Bone.Head, -8f, 20f).With(Bone.UpperArmL, -20f, 0f, -70f).With(Bone.LowerArmL, -30f)
        .With(Bone.UpperArmR, -30f, 0f, 80f).With(Bone.LowerArmR, -20f)
        .With(Bone.UpperLegL, -15f, 0f, -8f).With(Bone.LowerLegL, 20f).With(Bone.UpperLegR, -5f, 0f, 10f)
        .WithRifle(new Vector3(0.45f, 0.1f, 0.2f), -10f, 60f, 90f);

    /// <summary>Lying on the face, arms under and beside the body.</summary>
    public static Pose OnFace(float z) => Pose.Stand.WithHips(new Vector3(0f, 0.13f, z)).With(Bone.Hips, 88f)
        .With(Bone.Head, 0f, 70f).With(Bone.UpperArmL, -150f, 0f, -20f).With(Bone.LowerArmL, -20f)
        .With(Bone.UpperArmR, -10f, 0f, 15f).With(Bone.UpperLegL, 0f, 0f, -6f).With(Bone.LowerLegR, 25f)
        .WithRifle(new Vector3(-0.4f, 0.3f, 0.1f), 80f, 30f, 90f);
}

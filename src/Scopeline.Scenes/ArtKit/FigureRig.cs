using System.Numerics;

namespace Scopeline.Scenes.ArtKit;

/// <summary>The joints of the soldier and civilian figures, in the order clips and poses list them.</summary>
public enum Bone
{
    Hips, Spine, Chest, Head,
    UpperArmL, LowerArmL, UpperArmR, LowerArmR,
    UpperLegL, LowerLegL, UpperLegR, LowerLegR,
    /// <summary>The rifle, carried by the chest (civilians have none).</summary>
    Rifle,
}

/// <summary>
/// The figure's skeleton: joint names, their paths below the figure's root (where the animator sits), the rest
/// positions and limb lengths. About 1.8 units tall, feet at the root, facing +Z.
/// </summary>
public static class FigureRig
{
    public const int BoneCount = 13;

    public const float UpperArm = 0.29f, LowerArm = 0.28f, UpperLeg = 0.44f, LowerLeg = 0.46f;

    /// <summary>Hip height standing.</summary>
    public const float HipHeight = 0.98f;

    static readonly string[] names =
    [
        "Hips", "Spine", "Chest", "Head",
        "UpperArmL", "LowerArmL", "UpperArmR", "LowerArmR",
        "UpperLegL", "LowerLegL", "UpperLegR", "LowerLegR",
        "Rifle",
    ];

    static readonly string[] paths =
    [
        "Hips", "Hips/Spine", "Hips/Spine/Chest", "Hips/Spine/Chest/Head",
        "Hips/Spine/Chest/UpperArmL", "Hips/Spine/Chest/UpperArmL/LowerArmL",
        "Hips/Spine/Chest/UpperArmR", "Hips/Spine/Chest/UpperArmR/LowerArmR",
        "Hips/UpperLegL", "Hips/UpperLegL/LowerLegL", "Hips/UpperLegR", "Hips/UpperLegR/LowerLegR",
        "Hips/Spine/Chest/Rifle",
    ];

    static readonly Bone?[] parents =
    [
        null, Bone.Hips, Bone.Spine, Bone.Chest,
        Bone.Chest, Bone.UpperArmL, Bone.Chest, Bone.UpperArmR,
        Bone.Hips, Bone.UpperLegL, Bone.Hips, Bone.UpperLegR,
        Bone.Chest,
    ];

    static readonly Vector3[] rest =
    [
        new(0, HipHeight, 0), new(0, 0.08f, 0), new(0, 0.2f, 0), new(0, 0.3f, 0),
        ShoulderL, new(0, -UpperArm, 0), ShoulderR, new(0, -UpperArm, 0),
        new(-0.1f, -0.06f, 0), new(0, -UpperLeg, 0), new(0.1f, -0.06f, 0), new(0, -UpperLeg, 0),
        new(0.15f, 0.2f, 0.2f),
    ];

    /// <summary>Shoulder joints in chest space.</summary>
    public static Vector3 ShoulderL => new(-0.25f, 0.27f, 0f);
    public static Vector3 ShoulderR => new(0.25f, 0.27f, 0f);

    public static string Name(Bone b) => names[(int)b];

    /// <summary>Path below the figure's root, as clips address it.</summary>
    public static string PathOf(Bone b) => paths[(int)b];

    public static Bone? Parent(Bone b) => parents[(int)b];

    public static Vector3 RestPosition(Bone b) => rest[(int)b];
}

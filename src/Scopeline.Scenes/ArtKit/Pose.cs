using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// One key pose of the figure: local Euler angles (degrees) of every joint, the hips' position, and the rifle's
/// position in chest space. Poses are values: <c>With</c> returns a changed copy.
/// </summary>
public sealed class Pose
{
    readonly Vector3[] euler = new Vector3[FigureRig.BoneCount];

    public Vector3 hips = FigureRig.RestPosition(Bone.Hips);
    public Vector3 rifle = FigureRig.RestPosition(Bone.Rifle);

    /// <summary>Standing upright, arms down, rifle at the rest place.</summary>
    public static Pose Stand => new();

    public Vector3 this[Bone b] => euler[(int)b];

    public Pose With(Bone b, float x, float y = 0f, float z = 0f)
    {
        var p = Copy();
        p.euler[(int)b] = new Vector3(x, y, z);
        return p;
    }

    /// <summary>Adds to a joint's angles.</summary>
    public Pose Add(Bone b, float x, float y = 0f, float z = 0f)
    {
        var p = Copy();
        p.euler[(int)b] += new Vector3(x, y, z);
        return p;
    }

    public Pose WithHips(Vector3 position)
    {
        var p = Copy();
        p.hips = position;
        return p;
    }

    public Pose MoveHips(float dx, float dy, float dz) => WithHips(hips + new Vector3(dx, dy, dz));

    /// <summary>Places the rifle (position in chest space, angles) and solves both arms to hold it.</summary>
    public Pose HoldRifle(Vector3 position, float pitch, float yaw = 0f, float roll = 0f)
    {
        var p = Copy();
        p.rifle = position;
        p.euler[(int)Bone.Rifle] = new Vector3(pitch, yaw, roll);
        var q = Rotation.Euler(pitch, yaw, roll);
        var grip = position + Vector3.Transform(RifleGrip.Grip, q);
        var fore = position + Vector3.Transform(RifleGrip.ForeEnd, q);
        p.SolveArm(Bone.UpperArmR, Bone.LowerArmR, FigureRig.ShoulderR, grip, new Vector3(-60, -10, 20));
        p.SolveArm(Bone.UpperArmL, Bone.LowerArmL, FigureRig.ShoulderL, fore, new Vector3(-70, 30, -10));
        return p;
    }

    /// <summary>The rifle's chest-space angles (degrees) as last placed.</summary>
    public Vector3 rifleAngles => euler[(int)Bone.Rifle];

    /// <summary>Places the rifle without touching the arms (slung, dropped).</summary>
    public Pose WithRifle(Vector3 position, float pitch, float yaw = 0f, float roll = 0f)
    {
        var p = Copy();
        p.rifle = position;
        p.euler[(int)Bone.Rifle] = new Vector3(pitch, yaw, roll);
        return p;
    }

    /// <summary>The recoil of a shot: the held rifle kicks back and up and the chest gives a little.</summary>
    public Pose Recoil() =>
        HoldRifle(rifle + new Vector3(0f, 0.015f, -0.06f), rifleAngles.X - 8f, rifleAngles.Y, rifleAngles.Z).Add(Bone.Chest, -3f).Add(Bone.Head, -2f);

    /// <summary>Bends the arm so its hand reaches <paramref name="target"/> (chest space); the elbow only hinges.</summary>
    public Pose ReachWith(Bone upper, Vector3 target)
    {
        var p = Copy();
        bool left = upper == Bone.UpperArmL;
        p.SolveArm(upper, left ? Bone.LowerArmL : Bone.LowerArmR, left ? FigureRig.ShoulderL : FigureRig.ShoulderR,
            target, left ? new Vector3(-60, 20, -10) : new Vector3(-60, -20, 10));
        return p;
    }

    void SolveArm(Bone upper, Bone lower, Vector3 shoulder, Vector3 target, Vector3 seed)
    {
        var (u, l) = ArmSolver.Solve(shoulder, target, seed);
        euler[(int)upper] = u;
        euler[(int)lower] = new Vector3(l, 0f, 0f);
    }

    Pose Copy()
    {
        var p = new Pose { hips = hips, rifle = rifle };
        Array.Copy(euler, p.euler, euler.Length);
        return p;
    }
}

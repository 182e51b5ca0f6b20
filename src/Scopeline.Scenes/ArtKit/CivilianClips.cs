using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using static Scopeline.Scenes.ArtKit.SoldierPoses;

namespace Scopeline.Scenes.ArtKit;

/// <summary>The civilian's animator: one clip per <see cref="CivilenState"/> value, shared by every civilian.</summary>
public static class CivilianClips
{
    static readonly Lazy<AnimatorController> shared = new(Make);

    public static AnimatorController Controller() => shared.Value;

    static Pose ArmsDown => Pose.Stand.With(Bone.UpperArmL, 0f, 0f, -6f).With(Bone.UpperArmR, 0f, 0f, 6f).With(Bone.LowerArmL, -10f).With(Bone.LowerArmR, -10f);

    static AnimatorController Make()
    {
        var c = new AnimatorController("Civilian") { defaultState = (int)CivilenState.Idle };
        c.AddState((int)CivilenState.Idle, Idle(), 0.3f);
        c.AddState((int)CivilenState.Run, Run(), 0.2f);
        c.AddState((int)CivilenState.Dead, Dead(), 0.08f);
        c.AddState((int)CivilenState.Scar, Scared(), 0.3f);
        c.AddState((int)CivilenState.Arrest, HandsUp(), 0.3f);
        return c;
    }

    static AnimationClip Idle() => new ClipBuilder("Idle", 3.2f, true)
        .Key(0f, ArmsDown)
        .Key(1.5f, ArmsDown.Add(Bone.Chest, -2f).Add(Bone.Head, 2f, 10f).Add(Bone.UpperArmR, -4f))
        .Key(2.4f, ArmsDown.Add(Bone.Head, 0f, -5f))
        .Build(withRifle: false);

    static AnimationClip Run()
    {
        Pose Arms(float swing) => Pose.Stand.Add(Bone.Spine, 12f)
            .With(Bone.UpperArmL, swing, 0f, -8f).With(Bone.LowerArmL, -80f)
            .With(Bone.UpperArmR, -swing, 0f, 8f).With(Bone.LowerArmR, -80f);
        return new ClipBuilder("Run", 0.64f, true)
            .Key(0f, Stride(Arms(35f), -40f, 10f, 30f, 30f, -0.05f))
            .Key(0.16f, Stride(Arms(0f), -10f, 20f, -20f, 95f, 0.02f))
            .Key(0.32f, Stride(Arms(-35f), 30f, 30f, -40f, 10f, -0.05f))
            .Key(0.48f, Stride(Arms(0f), -20f, 95f, -10f, 20f, 0.02f))
            .Build(withRifle: false);
    }

    static AnimationClip Dead() => new ClipBuilder("Dead", 1.3f, false)
        .Key(0f, ArmsDown)
        .Key(0.15f, ArmsDown.With(Bone.Hips, -12f).Add(Bone.Chest, -15f).Add(Bone.Head, -25f))
        .Key(0.45f, Stride(ArmsDown.Add(Bone.Chest, 20f).With(Bone.UpperArmL, -30f, 0, -40f), -30f, 60f, -25f, 55f, -0.3f))
        .Key(0.9f, OnBack(-0.7f))
        .Key(1.3f, OnBack(-0.75f))
        .Build(withRifle: false);

    static AnimationClip Scared()
    {
        // Crouched, hands over the head, trembling.
        var cower = Pose.Stand.WithHips(new Vector3(0f, 0.62f, 0f)).With(Bone.UpperLegL, -70f, 0, -10f).With(Bone.LowerLegL, 100f)
            .With(Bone.UpperLegR, -70f, 0, 10f).With(Bone.LowerLegR, 100f).With(Bone.Spine, 25f).With(Bone.Chest, 20f).With(Bone.Head, 25f)
            .ReachWith(Bone.UpperArmL, new Vector3(-0.06f, 0.46f, 0.06f)).ReachWith(Bone.UpperArmR, new Vector3(0.06f, 0.46f, 0.06f));
        return new ClipBuilder("Scar", 0.6f, true)
            .Key(0f, cower)
            .Key(0.15f, cower.Add(Bone.Chest, 2f, 3f).Add(Bone.Head, 0f, -4f))
            .Key(0.3f, cower.Add(Bone.Chest, -1f))
            .Key(0.45f, cower.Add(Bone.Chest, 1f, -3f).Add(Bone.Head, 0f, 4f))
            .Build(withRifle: false);
    }

    static AnimationClip HandsUp()
    {
        var up = Pose.Stand.With(Bone.UpperArmL, -10f, 0f, -165f).With(Bone.LowerArmL, -25f)
            .With(Bone.UpperArmR, -10f, 0f, 165f).With(Bone.LowerArmR, -25f).With(Bone.Head, 8f);
        return new ClipBuilder("Arrest", 2f, true)
            .Key(0f, up)
            .Key(1f, up.Add(Bone.UpperArmL, 0f, 0f, 8f).Add(Bone.UpperArmR, 0f, 0f, -8f).Add(Bone.Chest, 3f).Add(Bone.Head, 5f, 8f))
            .Build(withRifle: false);
    }
}

/*
 * Builds the one animator controller that civilians share. The first call to Controller runs Make,
 * which turns poses into five clips through ClipBuilder and registers each under the integer of
 * its CivilenState value; later calls return the same object, so a change to it reaches every
 * figure using it. Idle and Run compute their keys from sine waves, while the other clips list
 * theirs by hand. Each clip is built without the rifle, so that bone gets no curves.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using static Scopeline.Scenes.ArtKit.SoldierPoses;

namespace Scopeline.Scenes.ArtKit;

/// <summary>The civilian's animator: one clip per <see cref="CivilenState"/> value, shared by every civilian.</summary>
public static class CivilianClips
{
    /// <summary>
    /// Lazy runs Make once even if several threads ask first; an exception from Make is kept and
    /// thrown again on later calls.
    /// </summary>
    static readonly Lazy<AnimatorController> shared = new(Make);

    public static AnimatorController Controller() => shared.Value;

    static Pose ArmsDown => Pose.Stand.With(Bone.UpperArmL, 0f, 0f, -6f).With(Bone.UpperArmR, 0f, 0f, 6f).With(Bone.LowerArmL, -10f).With(Bone.LowerArmR, -10f);

    static AnimatorController Make()
    {
        // State numbers must stay the enum's integers, because Civilians.Build selects a state by
        // writing that integer to the animator's state parameter.
        var c = new AnimatorController("Civilian") { defaultState = (int)CivilenState.Idle };
        c.AddState((int)CivilenState.Idle, Idle(), 0.3f);
        c.AddState((int)CivilenState.Run, Run(), 0.2f);
        c.AddState((int)CivilenState.Dead, Dead(), 0.08f);
        c.AddState((int)CivilenState.Scar, Scared(), 0.3f);
        c.AddState((int)CivilenState.Arrest, HandsUp(), 0.3f);
        return c;
    }

    // Weight from one leg to the other, breathing, a look round now and then; the arms hang and follow the shoulders.
    static AnimationClip Idle()
    {
        var b = new ClipBuilder("Idle", 4.8f, true);
        // Keys run from 0 to 4.2 s; ClipBuilder closes the loop by repeating the first pose at 4.8
        // s.
        for (int k = 0; k < 8; k++)
        {
            float t = k * 0.6f;
            float shift = MathF.Sin(t / 4.8f * MathF.Tau);
            // Two breaths fit one sway, so both waves are back at their start when the clip wraps.
            float breath = 0.5f - 0.5f * MathF.Cos(t / 2.4f * MathF.Tau);
            var p = Breathe(Sway(ArmsDown, -0.035f * shift, -3.5f * shift, 2f * shift), breath)
                .Add(Bone.UpperArmL, 0f, 0f, -1.5f * shift).Add(Bone.UpperArmR, 0f, 0f, -1.5f * shift);
            // Only the leg on one side bends at a time: the right for keys 1 to 3, the left for 5
            // to 7, neither at 0 and 4, where shift is about zero. The left leg's signs are
            // flipped because shift is negative there, so at either extreme the thigh gets -4 and
            // the knee +9.
            p = shift > 0.3f ? p.Add(Bone.UpperLegR, -4f * shift).Add(Bone.LowerLegR, 9f * shift)
                : shift < -0.3f ? p.Add(Bone.UpperLegL, 4f * shift).Add(Bone.LowerLegL, -9f * shift) : p;
            if (k == 2) p = p.Add(Bone.Head, 2f, 12f).Add(Bone.UpperArmR, -4f);
            if (k == 5) p = p.Add(Bone.Head, 0f, -8f);
            b.Key(t, p);
        }
        return b.Build(withRifle: false);
    }

    // Fleeing: leaning into the run, the arms pumping against the legs with the elbows bent (more as they come
    // forward), the hips turning with the legs and the shoulders against them.
    static AnimationClip Run()
    {
        const float length = 0.64f;
        var b = new ClipBuilder("Run", length, true);
        for (int k = 0; k < 8; k++)
        {
            float phase = k / 8f;
            float turn = MathF.Cos(phase * MathF.Tau);     // +1 as the left foot lands (left arm back)
            float side = -MathF.Sin(phase * MathF.Tau);
            float swing = 40f * turn;
            // At k = 0 turn is 1, giving the left arm +40 with its elbow at -75 and the right arm
            // -40 with its elbow at -95; k = 4 swaps them.
            var arms = Pose.Stand.Add(Bone.Spine, 12f).Add(Bone.Chest, 3f).Add(Bone.Head, -8f)
                .With(Bone.UpperArmL, swing, 0f, -10f).With(Bone.LowerArmL, -75f - 20f * MathF.Max(0f, -turn))
                .With(Bone.UpperArmR, -swing, 0f, 10f).With(Bone.LowerArmR, -75f - 20f * MathF.Max(0f, turn));
            var p = Sway(Legs(arms, RunLegs, k, -0.05f, 0.025f), 0.015f * side, 2.5f * side, 9f * turn);
            b.Key(phase * length, p);
        }
        return b.Build(withRifle: false);
    }

    /// <summary>
    /// Plays once, so the key at 1.3 s is kept and its slope is zero, which brings the body gently
    /// to rest.
    /// </summary>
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
        // With the closing key at 2 s, the slopes at all three keys come out zero, so the arms
        // ease 8 degrees out and back without a jerk at the seam.
        return new ClipBuilder("Arrest", 2f, true)
            .Key(0f, up)
            .Key(1f, up.Add(Bone.UpperArmL, 0f, 0f, 8f).Add(Bone.UpperArmR, 0f, 0f, -8f).Add(Bone.Chest, 3f).Add(Bone.Head, 5f, 8f))
            .Build(withRifle: false);
    }
}

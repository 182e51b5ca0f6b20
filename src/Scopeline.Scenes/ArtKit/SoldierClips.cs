/*
 * Makes the animation clips for every soldier pose and gathers them in one controller, keyed by
 * the number of the state. Controller runs Make on first use and hands out the same object
 * afterwards. Each clip is a series of poses at set times, derived from the base poses of
 * SoldierPoses; Gait makes the walking and running clips from leg tables, Firing the held shooting
 * ones, and the others are written out key by key. Clips built with true repeat, while deaths and
 * the knock-back play once, and their last key is the pose that remains.
 */
using Scopeline.Engine;
using Scopeline.Game;
using static Scopeline.Scenes.ArtKit.SoldierPoses;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// The soldier's animator: one clip per <see cref="EnemiesState"/> value, selected by the integer parameter
/// "State", with the timed calls the soldier's components expect (the shot of each firing clip, the end of the
/// knock-back, the captain's call). One controller is shared by every soldier.
/// </summary>
public static class SoldierClips
{
    /// <summary>
    /// Event names travel as plain text in the clips, so the compiler does not notice when a
    /// receiving method is renamed. Keep the spelling of all three as it stands unless the
    /// receivers change too.
    /// </summary>
    public const string ShotEvent = "SetShootFlame";
    public const string KnockBackEndEvent = "OnCompleteKnockedBackward";
    public const string CaptainCallEvent = "OnCaptinCallsTeam";

    /// <summary>
    /// Make runs once, even if several threads ask together. If it throws, Lazy keeps the exception
    /// and throws it again on later calls. Because the controller is shared, a change made to it
    /// reaches every soldier.
    /// </summary>
    static readonly Lazy<AnimatorController> shared = new(Make);

    /// <summary>The shared soldier controller.</summary>
    public static AnimatorController Controller() => shared.Value;

    /// <summary>The states whose clips fire at the player.</summary>
    public static readonly EnemiesState[] FiringStates = [EnemiesState.FireRun, EnemiesState.StandFire, EnemiesState.SquatFire, EnemiesState.FlatFire];

    static AnimatorController Make()
    {
        var c = new AnimatorController("Soldier") { defaultState = (int)EnemiesState.Idle };
        // The fade is the blend into the state. Ordinary moves take 0.2 to 0.3, while deaths and
        // the knock-back take 0.1 or less, so that a hit shows at once. In the sharpest ones the
        // fade is over before the first jolt: the head shot blends for 0.05 and snaps the head
        // back at 0.08.
        void Add(EnemiesState s, AnimationClip clip, float fade) => c.AddState((int)s, clip, fade);
        Add(EnemiesState.Idle, Idle(), 0.3f);
        Add(EnemiesState.Walking, Walk(), 0.25f);
        Add(EnemiesState.Run, Run(), 0.2f);
        Add(EnemiesState.FireRun, FireRun(), 0.2f);
        Add(EnemiesState.PointStand, PointStand(), 0.25f);
        // Firing takes the cycle length and then the time of the shot. It puts its last recovery
        // key at shot + 0.35 and the next breath at 0.6 of the length, so the first must stay
        // below the second to keep the keys in order: here 0.65 against 0.96.
        Add(EnemiesState.StandFire, Firing("StandFire", Aim, 1.6f, 0.3f), 0.2f);
        Add(EnemiesState.SquatLookAround, SquatLookAround(), 0.3f);
        Add(EnemiesState.SquatFire, Firing("SquatFire", Kneel(Aim), 1.6f, 0.35f), 0.25f);
        Add(EnemiesState.DieStand, DieStand(), 0.1f);
        Add(EnemiesState.Knock_BackWardFull, KnockBack(), 0.08f);
        Add(EnemiesState.CallingTeams, CallingTeams(), 0.25f);
        Add(EnemiesState.FlatFire, Firing("FlatFire", Prone, 1.8f, 0.4f), 0.3f);
        Add(EnemiesState.DieSquat, DieSquat(), 0.1f);
        Add(EnemiesState.DieLying, DieLying(), 0.1f);
        Add(EnemiesState.DieBackwards, DieBackwards(), 0.1f);
        Add(EnemiesState.DieBackFast, DieBackFast(), 0.06f);
        Add(EnemiesState.DieFrontFast, DieFrontFast(), 0.06f);
        Add(EnemiesState.Driving, Driving(), 0.2f);
        Add(EnemiesState.DeadOnDriving, DeadOnDriving(), 0.1f);
        Add(EnemiesState.DeadOnHeadShot, DeadOnHeadShot(), 0.05f);
        Add(EnemiesState.GunPoint, GunPoint(), 0.25f);
        Add(EnemiesState.LimbWalk, LimbWalk(), 0.25f);
        return c;
    }

    // Weight from one leg to the other over four seconds, breathing twice in that time, a glance to each side.
    static AnimationClip Idle()
    {
        // Eight keys, 0.5 apart, end at 3.5. A ninth at 4 would only repeat the first, as shift
        // and breath are both 0 there.
        var b = new ClipBuilder("Idle", 4f, true);
        for (int k = 0; k < 8; k++)
        {
            float t = k * 0.5f;
            // Runs from −1 to 1 once in the clip: 1 at t = 1 and −1 at t = 3. Around 0, at k = 0
            // and 4, neither leg passes the 0.3 threshold below and both keep the base stance.
            // Since shift is negative for the left leg, the flipped signs there bend both legs the
            // same way.
            float shift = MathF.Sin(t / 4f * MathF.Tau);
            float breath = 0.5f - 0.5f * MathF.Cos(t / 2f * MathF.Tau);
            var p = Sway(Ready, -0.03f * shift, -3f * shift, 0f);
            // The free leg's knee eases as the weight leaves it.
            p = shift > 0.3f ? p.Add(Bone.UpperLegR, -4f * shift).Add(Bone.LowerLegR, 8f * shift)
                : shift < -0.3f ? p.Add(Bone.UpperLegL, 4f * shift).Add(Bone.LowerLegL, -8f * shift) : p;
            p = Breathe(p, breath);
            if (k == 3) p = p.Add(Bone.Head, 0f, 14f);
            if (k == 6) p = p.Add(Bone.Head, 2f, -10f);
            b.Key(t, p);
        }
        return b.Build();
    }

    // Eight keys a cycle: heel strike, loading, over the standing leg, push off, on each side; the hips turn with the
    // forward leg, drop on the swinging side and slide over the standing one; the shoulders turn against them.
    static AnimationClip Walk() => Gait("Walking", 1f, Ready, WalkLegs, -0.025f, 0.01f, 5f, 3f, 0.02f);

    /// <summary>
    /// Poses the upper body and takes the legs from a table of eight thigh and knee pairs. low and
    /// high go to Legs unchanged; yaw, roll and dx are the greatest turn, tilt and sideways slide
    /// of the hips. shot is the time of a shot, or null for a gait without one.
    /// </summary>
    static AnimationClip Gait(string name, float length, Pose upper, (float thigh, float knee)[] legs, float low, float high,
        float yaw, float roll, float dx, float? shot = null)
    {
        var b = new ClipBuilder(name, length, true);
        // Lets FireRun keep the pace of Run while firing only once in two cycles: 1.2 gives two
        // cycles of 0.6, the full length of Run. The test compares array references, so legs must
        // be the very RunLegs array; an equal copy would count as one slow cycle.
        int cycles = length > 0.9f && legs == RunLegs ? 2 : 1;
        float cycle = length / cycles;
        for (int c = 0; c < cycles; c++)
            for (int k = 0; k < 8; k++)
            {
                float phase = k / 8f;
                float turn = MathF.Cos(phase * MathF.Tau);            // +1 at the left heel strike, −1 at the right
                float side = -MathF.Sin(phase * MathF.Tau);           // −1 over the left leg, +1 over the right
                var p = Sway(Legs(upper, legs, k, low, high), dx * side, roll * side, yaw * turn);
                // Spreads the keys over the cycles. In FireRun, c = 1 and k = 2 give 0.6 + 0.25 ×
                // 0.6 = 0.75. The end of the clip gets no key, because the next round begins there
                // with k = 0.
                b.Key(c * cycle + phase * cycle, p);
            }
        if (shot is float at)
        {
            // Recoil peaks 0.05 after the event. For FireRun that is 0.35, between the run keys at
            // 0.3 and 0.375. This key is added after all the gait's keys, so the builder receives
            // it out of time order.
            b.Key(at + 0.05f, Sway(Legs(upper.Recoil(), legs, 1, low, high), 0f, 0f, yaw));
            b.Event(at, ShotEvent);
        }
        return b.Build();
    }

    /// <summary>
    /// Leans the spine 10 degrees further forward than Port. FireRun leans only 6 and uses smaller
    /// turns and slides, which keeps the aim steadier.
    /// </summary>
    static AnimationClip Run() => Gait("Run", 0.6f, Port.Add(Bone.Spine, 10f), RunLegs, -0.05f, 0.015f, 8f, 2.5f, 0.015f);

    static AnimationClip FireRun() => Gait("FireRun", 1.2f, Aim.Add(Bone.Spine, 6f), RunLegs, -0.04f, 0.01f, 4f, 2f, 0.01f, 0.3f);

    /// <summary>
    /// A held firing pose with one shot per cycle: breath held for the shot, recoil, settle back onto the target, then
    /// a breath out and in before the next.
    /// </summary>
    static AnimationClip Firing(string name, Pose aim, float length, float shot) => new ClipBuilder(name, length, true)
        .Key(0f, Breathe(aim, 0.3f))
        .Key(shot, aim)
        .Key(shot + 0.06f, aim.Recoil())
        .Key(shot + 0.2f, aim.Add(Bone.Chest, -1f).Add(Bone.Head, -0.5f))
        .Key(shot + 0.35f, aim.Add(Bone.Chest, -0.5f))
        .Key(length * 0.6f, Breathe(aim.Add(Bone.Spine, 0.3f, 0.5f), -0.4f))
        .Key(length * 0.8f, Breathe(aim.Add(Bone.Spine, 0.5f, 1f), 0.8f))
        .Event(shot, ShotEvent)
        .Build();

    static AnimationClip PointStand()
    {
        // Reused for all four keys, which relies on Add returning a new pose and leaving this one
        // as it was. The same holds for squat, wave and cover in the clips below.
        var point = Ready.With(Bone.UpperArmL, -85f, 12f, 0f).With(Bone.LowerArmL, -5f).With(Bone.Head, 0f, -5f).With(Bone.Chest, 0f, 12f);
        return new ClipBuilder("PointStand", 2f, true)
            .Key(0f, point)
            .Key(0.5f, point.Add(Bone.UpperArmL, 8f).Add(Bone.LowerArmL, -15f))
            .Key(1.0f, point)
            .Key(1.5f, point.Add(Bone.UpperArmL, 6f, 6f))
            .Build();
    }

    static AnimationClip SquatLookAround()
    {
        // Looks one way at 1 s and the other at 3 s. Chest and head share the turn, 20 + 45 = 65
        // degrees to each side, with keys in between so that the head does not swing at one even
        // speed.
        var squat = Kneel(Ready);
        return new ClipBuilder("SquatLookAround", 4f, true)
            .Key(0f, Breathe(squat, 0.2f))
            .Key(0.5f, Breathe(squat.Add(Bone.Chest, 0f, -8f).Add(Bone.Head, 0f, -20f), 0.8f))
            .Key(1f, squat.Add(Bone.Chest, 0f, -20f).Add(Bone.Head, 0f, -45f))
            .Key(1.5f, Breathe(squat.Add(Bone.Chest, 0f, -14f).Add(Bone.Head, 2f, -35f), 0.6f))
            .Key(2f, squat.Add(Bone.Head, -5f))
            .Key(2.5f, Breathe(squat.Add(Bone.Chest, 0f, 10f).Add(Bone.Head, -2f, 20f), 0.9f))
            .Key(3f, squat.Add(Bone.Chest, 0f, 20f).Add(Bone.Head, 0f, 45f))
            .Key(3.5f, Breathe(squat.Add(Bone.Chest, 0f, 8f).Add(Bone.Head, 0f, 18f), 0.5f))
            .Build();
    }

    static AnimationClip CallingTeams()
    {
        // Fixes the raised arm, head and chest; the keys then swing only the forearm between −10
        // and −60 every 0.4. The last key at 2.0 leaves it at −60, so the return to the first key
        // carries on the wave. As the clip repeats, the call at 1.0 comes once in every round for
        // as long as the state lasts.
        var wave = Ready.With(Bone.UpperArmL, -20f, 0f, -150f).With(Bone.Head, 0f, -35f).With(Bone.Chest, 0f, -15f);
        return new ClipBuilder("CallingTeams", 2.4f, true)
            .Key(0f, wave.With(Bone.LowerArmL, -10f))
            .Key(0.4f, wave.With(Bone.LowerArmL, -60f))
            .Key(0.8f, wave.With(Bone.LowerArmL, -10f))
            .Key(1.2f, wave.With(Bone.LowerArmL, -60f).Add(Bone.Head, 0f, 10f))
            .Key(1.6f, wave.With(Bone.LowerArmL, -10f))
            .Key(2.0f, wave.With(Bone.LowerArmL, -60f))
            .Event(1.0f, CaptainCallEvent)
            .Build();
    }

    static AnimationClip Driving() => new ClipBuilder("Driving", 2f, true)
        .Key(0f, Seated)
        .Key(0.7f, Seated.Add(Bone.Chest, 0f, 4f).Add(Bone.Head, 0f, 8f))
        .Key(1.4f, Seated.Add(Bone.Chest, 0f, -4f).Add(Bone.Head, 0f, -6f))
        .Build();

    static AnimationClip GunPoint()
    {
        // Starts from Pose.Stand and not Ready, because the rifle is held in a place of its own.
        // Head and chest are set after HoldRifle.
        var cover = Pose.Stand.HoldRifle(new System.Numerics.Vector3(0.11f, 0.24f, 0.2f), 22f, -10f).With(Bone.Head, 18f).With(Bone.Chest, 6f, -6f);
        return new ClipBuilder("GunPoint", 2f, true)
            .Key(0f, cover)
            .Key(1f, cover.Add(Bone.Chest, 0f, 4f).Add(Bone.Head, 0f, -4f))
            .Build();
    }

    // Favouring the right leg: a short, quick step on it, the body dipping and leaning over the good leg.
    static AnimationClip LimbWalk() => new ClipBuilder("LimbWalk", 1.4f, true)
        .Key(0f, Sway(Stride(Ready.Add(Bone.Chest, 5f, 0, -6f), -20f, 5f, 15f, 4f, -0.03f), -0.03f, 5f, 3f))
        .Key(0.2f, Sway(Stride(Ready.Add(Bone.Chest, 6f, 0, -7f), -12f, 10f, 5f, 5f, -0.04f), -0.035f, 5.5f, 1f))
        .Key(0.35f, Sway(Stride(Ready.Add(Bone.Chest, 8f, 0, -8f), -5f, 10f, -5f, 6f, -0.05f), -0.04f, 6f, 0f))
        .Key(0.55f, Sway(Stride(Ready.Add(Bone.Chest, 4f, 0, -4f), 5f, 12f, -10f, 6f, -0.03f), -0.01f, 2f, -2f))
        .Key(0.7f, Sway(Stride(Ready, 15f, 10f, -15f, 6f, 0f), 0.01f, -2f, -4f))
        .Key(0.9f, Sway(Stride(Ready, 5f, 35f, -12f, 5f, 0.01f), 0.02f, -2f, -2f))
        .Key(1.05f, Sway(Stride(Ready, -10f, 50f, 0f, 4f, 0.01f), 0.015f, -1f, 0f))
        .Key(1.25f, Sway(Stride(Ready.Add(Bone.Chest, 3f, 0, -3f), -18f, 15f, 10f, 4f, -0.015f), -0.02f, 3f, 2f))
        .Build();

    /// <summary>
    /// Goes down in stages: knees giving way, a kneel with the hips lowered by a further 0.08, then
    /// flat on the face. The last two keys are nearly alike, which gives a short settling in place
    /// of a dead stop.
    /// </summary>
    static AnimationClip DieStand() => new ClipBuilder("DieStand", 1.6f, false)
        .Key(0f, Ready)
        .Key(0.3f, Stride(Ready.Add(Bone.Chest, 25f).Add(Bone.Head, 25f), -35f, 70f, -30f, 65f, -0.25f))
        .Key(0.7f, Kneel(Ready.Add(Bone.Chest, 30f).Add(Bone.Head, 30f)).With(Bone.UpperLegL, -20f).With(Bone.LowerLegL, 100f).MoveHips(0, -0.08f, 0))
        .Key(1.2f, OnFace(0.55f))
        .Key(1.6f, OnFace(0.6f))
        .Build();

    /// <summary>
    /// Starts from the kneeling stance, so that it follows the squatting states without a jump.
    /// DieLying starts from Prone for the same reason, and DeadOnDriving from Seated.
    /// </summary>
    static AnimationClip DieSquat() => new ClipBuilder("DieSquat", 1.3f, false)
        .Key(0f, Kneel(Ready))
        .Key(0.3f, Kneel(Ready.Add(Bone.Chest, 20f, 0, 10f).Add(Bone.Head, 30f)).With(Bone.Hips, 0, 0, 25f))
        .Key(0.9f, OnBack(-0.2f).With(Bone.Hips, -80f, 0f, 20f).With(Bone.UpperLegL, -70f).With(Bone.LowerLegL, 90f))
        .Key(1.3f, OnBack(-0.25f).With(Bone.UpperLegL, -50f).With(Bone.LowerLegL, 80f))
        .Build();

    static AnimationClip DieLying() => new ClipBuilder("DieLying", 1f, false)
        .Key(0f, Prone)
        .Key(0.2f, Prone.Add(Bone.Chest, -8f).Add(Bone.Head, -10f))
        .Key(0.7f, OnFace(0f).With(Bone.Hips, 88f, 0f, 10f).MoveHips(0, 0.02f, 0))
        .Key(1f, OnFace(0f).With(Bone.Hips, 88f, 0f, 12f))
        .Build();

    /// <summary>
    /// Staggers backwards before falling. The hips' offset grows at each step, 0.25, 0.55, 1.0 and
    /// 1.25, so the body keeps moving the same way; a smaller number later on would make it slide
    /// forward again. At 1.0 s the hips are still 0.25 up and tilted by only −60, which is the body
    /// in mid-fall.
    /// </summary>
    static AnimationClip DieBackwards() => new ClipBuilder("DieBackwards", 1.8f, false)
        .Key(0f, Ready)
        .Key(0.25f, Stride(Ready.Add(Bone.Chest, -20f).Add(Bone.Head, -25f), 20f, 10f, -15f, 20f, -0.03f).MoveHips(0, 0, -0.25f))
        .Key(0.55f, Stride(Ready.Add(Bone.Chest, -25f).Add(Bone.Head, -20f).With(Bone.UpperArmL, -40f, 0, -50f), -20f, 30f, 25f, 15f, -0.08f).MoveHips(0, 0, -0.55f).With(Bone.Hips, -15f))
        .Key(1.0f, OnBack(-1.0f).With(Bone.Hips, -60f).MoveHips(0, 0.25f, 0))
        .Key(1.35f, OnBack(-1.25f))
        .Key(1.8f, OnBack(-1.25f).Add(Bone.Head, 3f, 10f))
        .Build();

    /// <summary>
    /// Takes half the time of DieBackwards and has no steps: one jolt at 0.12, then straight onto
    /// the back by 0.55. DieFrontFast uses the same times with the tilts and the hips' movement
    /// turned forward.
    /// </summary>
    static AnimationClip DieBackFast() => new ClipBuilder("DieBackFast", 0.9f, false)
        .Key(0f, Ready)
        .Key(0.12f, Ready.With(Bone.Hips, -20f).Add(Bone.Chest, -15f).Add(Bone.Head, -30f).MoveHips(0, 0, -0.1f))
        .Key(0.55f, OnBack(-0.8f))
        .Key(0.9f, OnBack(-0.85f).Add(Bone.LowerLegL, 10f))
        .Build();

    static AnimationClip DieFrontFast() => new ClipBuilder("DieFrontFast", 0.9f, false)
        .Key(0f, Ready)
        .Key(0.12f, Ready.With(Bone.Hips, 15f).Add(Bone.Chest, 20f).Add(Bone.Head, 20f).MoveHips(0, 0, 0.1f))
        .Key(0.55f, OnFace(0.8f))
        .Key(0.9f, OnFace(0.85f))
        .Build();

    /// <summary>
    /// The head jerks back first, then the body folds forward. Added to the seated pose, spine,
    /// chest and head bend by 20 + 25 + 45 = 90 degrees at 0.8 and 22 + 28 + 50 = 100 at the end,
    /// so the slump deepens slowly.
    /// </summary>
    static AnimationClip DeadOnDriving() => new ClipBuilder("DeadOnDriving", 1.2f, false)
        .Key(0f, Seated)
        .Key(0.15f, Seated.Add(Bone.Chest, -10f).Add(Bone.Head, -30f))
        .Key(0.8f, Slung(Seated.Add(Bone.Spine, 20f).Add(Bone.Chest, 25f).Add(Bone.Head, 45f, 20f)
            .With(Bone.UpperArmL, -25f, 0f, -5f).With(Bone.LowerArmL, -15f).With(Bone.UpperArmR, -60f, -10f, 10f).With(Bone.LowerArmR, -30f)))
        .Key(1.2f, Slung(Seated.Add(Bone.Spine, 22f).Add(Bone.Chest, 28f).Add(Bone.Head, 50f, 25f)
            .With(Bone.UpperArmL, -15f, 0f, -5f).With(Bone.LowerArmL, -10f).With(Bone.UpperArmR, -55f, -10f, 10f).With(Bone.LowerArmR, -25f)))
        .Build();

    /// <summary>
    /// The head leads and the body follows: it is thrown to −45 in 0.08, while the legs give way
    /// only by 0.4. Setting the head again after OnBack keeps it bent back and rolls it aside on
    /// the ground.
    /// </summary>
    static AnimationClip DeadOnHeadShot() => new ClipBuilder("DeadOnHeadShot", 1.4f, false)
        .Key(0f, Aim)
        .Key(0.08f, Aim.With(Bone.Head, -45f, 10f).Add(Bone.Chest, -10f))
        .Key(0.4f, Stride(Ready.With(Bone.Head, -40f).Add(Bone.Chest, -15f), -10f, 40f, -15f, 45f, -0.15f).With(Bone.Hips, -15f))
        .Key(1.0f, OnBack(-0.7f).With(Bone.Head, -30f, 40f))
        .Key(1.4f, OnBack(-0.72f).With(Bone.Head, -30f, 45f))
        .Build();

    static AnimationClip KnockBack()
    {
        // Ends in the aiming kneel that SquatFire is built on, with no hip offset left. The body
        // is thrown back as far as 0.8 and comes forward again through 0.7 and 0.35, so the
        // soldier finishes over the spot where he was hit. The end event comes at 2.35, just
        // before the last key, when that kneel is all but reached.
        var end = Kneel(Aim);
        return new ClipBuilder("Knock_BackWardFull", 2.4f, false)
            .Key(0f, Aim)
            .Key(0.15f, Aim.With(Bone.Hips, -25f).Add(Bone.Chest, -20f).Add(Bone.Head, -20f).MoveHips(0, 0, -0.2f))
            .Key(0.5f, OnBack(-0.6f).With(Bone.Hips, -60f).MoveHips(0, 0.35f, 0))
            .Key(0.8f, OnBack(-0.8f))
            .Key(1.3f, OnBack(-0.7f).With(Bone.Hips, -40f).With(Bone.UpperLegL, -80f).With(Bone.LowerLegL, 100f).MoveHips(0, 0.1f, 0))
            .Key(1.8f, Kneel(Ready.Add(Bone.Chest, 15f)).MoveHips(0, -0.05f, -0.35f))
            .Key(2.4f, end)
            .Event(2.35f, KnockBackEndEvent)
            .Build();
    }
}

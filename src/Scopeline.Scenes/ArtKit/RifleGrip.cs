using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Keeps a soldier's hands on his rifle after the clips have posed him: the left hand on the fore-end, the right on
/// the grip, in every pose that holds the rifle. Between key poses and across cross-fades the clips' joint curves
/// would let the hands drift off the rifle; this puts them back each frame. Poses that let go of the rifle (the
/// falls, the pointing arm, the slung rifle) fade the hold out over the pose's own cross-fade.
/// </summary>
public sealed class RifleGrip : MonoBehaviour
{
    /// <summary>Where the hands hold the rifle, in the rifle joint's space.</summary>
    public static readonly Vector3 ForeEnd = new(0f, -0.05f, 0.2f), Grip = new(0f, -0.06f, 0f);

    public Animator? _Animator;
    public Transform? _Rifle, _UpperArmL, _LowerArmL, _UpperArmR, _LowerArmR;

    [NonSerialized] float leftWeight = -1f, rightWeight = -1f;
    [NonSerialized] int lastState = int.MinValue;
    [NonSerialized] float fadeRate = 10f;

    /// <summary>Whether the left hand holds the fore-end in a pose.</summary>
    public static bool LeftHolds(EnemiesState s) => s is EnemiesState.Idle or EnemiesState.Walking or EnemiesState.Run
        or EnemiesState.FireRun or EnemiesState.StandFire or EnemiesState.SquatLookAround or EnemiesState.SquatFire
        or EnemiesState.FlatFire or EnemiesState.GunPoint or EnemiesState.LimbWalk;

    /// <summary>Whether the right hand holds the grip in a pose (also while the left points or waves).</summary>
    public static bool RightHolds(EnemiesState s) => LeftHolds(s) || s is EnemiesState.PointStand or EnemiesState.CallingTeams;

    /// <summary>Adds the grip to a figure with a rifle.</summary>
    public static RifleGrip Add(FigureParts parts)
    {
        var g = parts.root.AddComponent<RifleGrip>();
        g._Animator = parts.animator;
        g._Rifle = parts.Bone(Bone.Rifle);
        g._UpperArmL = parts.Bone(Bone.UpperArmL);
        g._LowerArmL = parts.Bone(Bone.LowerArmL);
        g._UpperArmR = parts.Bone(Bone.UpperArmR);
        g._LowerArmR = parts.Bone(Bone.LowerArmR);
        return g;
    }

    protected override void LateUpdate()
    {
        if (_Animator == null || _Rifle == null || _Animator.currentStateValue is not int value) return;
        var state = (EnemiesState)value;
        if (value != lastState)
        {
            lastState = value;
            var s = _Animator.runtimeAnimatorController?.GetState(value);
            fadeRate = 1f / MathF.Max(s?.crossFade ?? 0.1f, 0.05f);
        }
        float step = Time.deltaTime * _Animator.speed * fadeRate;
        leftWeight = Approach(leftWeight, LeftHolds(state) ? 1f : 0f, step);
        rightWeight = Approach(rightWeight, RightHolds(state) ? 1f : 0f, step);
        var rifleAt = _Rifle.localPosition;
        var rifleTurn = _Rifle.localRotation;
        if (leftWeight > 0f && _UpperArmL != null && _LowerArmL != null)
            Reach(_UpperArmL, _LowerArmL, rifleAt + Vector3.Transform(ForeEnd, rifleTurn), leftWeight);
        if (rightWeight > 0f && _UpperArmR != null && _LowerArmR != null)
            Reach(_UpperArmR, _LowerArmR, rifleAt + Vector3.Transform(Grip, rifleTurn), rightWeight);
    }

    // The first frame takes the pose's weight at once; later ones fade with the pose change.
    static float Approach(float current, float goal, float step) =>
        current < 0f ? goal : current < goal ? MathF.Min(goal, current + step) : MathF.Max(goal, current - step);

    /// <summary>Both arm joints and the rifle hang from the chest, so the reach is worked out in chest space.</summary>
    static void Reach(Transform upper, Transform lower, Vector3 target, float weight)
    {
        var animated = upper.localRotation;
        TwoBoneReach.Solve(upper.localPosition, target, FigureRig.UpperArm, FigureRig.LowerArm, animated, out var u, out var e);
        if (weight < 1f)
        {
            u = Quaternion.Slerp(animated, u, weight);
            e = Quaternion.Slerp(lower.localRotation, e, weight);
        }
        upper.localRotation = u;
        lower.localRotation = e;
    }
}

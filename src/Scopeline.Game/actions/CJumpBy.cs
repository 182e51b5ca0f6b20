/*
 * Carries a transform along an offset while JumpArc supplies the hop height. setCompletion applies
 * only the change since its previous call, so PrepareStart has to zero both remembered values
 * before a run. Movement is added through Translate and no position is stored, which lets other
 * actions move the same transform meanwhile.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Vantorin.CAction;

/// <summary>Moves a transform by an offset in increments, with hops above the straight path.</summary>
public class CJumpBy : CAction
{
    protected internal Transform mTargetTransform = null!;
    protected internal Vector3 mvPosDiff;
    protected internal Vector3 mvCurPosDiff;
    protected internal float mfPreviousCompletion;
    protected internal float mfPreviousJumpMagnitude;
    protected internal float mfHeight;
    protected internal int miJumps = 1;
    protected internal bool mbLocal = true;

    public static CJumpBy Jump(Transform pTargetObject, Vector3 pPosDiff, float pDuration, float pfHt)
        => Jump(pTargetObject, pPosDiff, pDuration, pfHt, 1, true);

    public static CJumpBy Jump(Transform pTargetObject, Vector3 pPosDiff, float pDuration, float pfHt, int piJumps, bool pbLocal)
    {
        var a = new CJumpBy();
        a.actionWith(pTargetObject, pPosDiff, pDuration, pfHt, piJumps, pbLocal);
        return a;
    }

    protected void actionWith(Transform pTargetObject, Vector3 pPosDiff, float pDuration, float pfHt, int piJumps, bool pbLocal)
    {
        mTargetTransform = pTargetObject;
        mvPosDiff = pPosDiff;
        _Duration = pDuration;
        mfHeight = pfHt;
        miJumps = piJumps;
        mbLocal = pbLocal;
    }

    protected override void PrepareStart()
    {
        // Without this reset a second run would measure its first step from the last run's
        // completion and jump back by nearly the whole offset.
        mfPreviousCompletion = 0f;
        mfPreviousJumpMagnitude = 0f;
    }

    public override void setCompletion(float pfCompletion)
    {
        var delta = mvPosDiff * (pfCompletion - mfPreviousCompletion);
        float arc = JumpArc.At(pfCompletion, miJumps, mfHeight);
        // Only the change in the arc is added: going from an arc of 2 to one of 3 raises this step
        // by 1, on top of the straight path's own Y.
        delta.Y += arc - mfPreviousJumpMagnitude;
        mfPreviousCompletion = pfCompletion;
        mfPreviousJumpMagnitude = arc;
        mvCurPosDiff = delta;
        mTargetTransform.Translate(delta, mbLocal ? Space.Self : Space.World);
    }

    /// <summary>
    /// The height keeps its sign, so the way back hops to the same side.
    /// </summary>
    public override CAction reverseAction() => Jump(mTargetTransform, -mvPosDiff, _Duration, mfHeight, miJumps, mbLocal);
}

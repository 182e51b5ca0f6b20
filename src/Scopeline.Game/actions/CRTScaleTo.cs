/*
 * Interpolates an element's localScale. ScaleTo stores the target, PrepareStart reads the scale in
 * force when the run begins, and setCompletion writes start plus a share of the difference. The
 * difference is added, not multiplied, so equal steps of completion change the scale by equal
 * amounts.
 */
using System.Numerics;
using Scopeline.Engine.UI;

namespace Vantorin.CAction;

/// <summary>Scales a canvas element from its local scale at the start to a given one.</summary>
public class CRTScaleTo : CAction
{
    protected internal RectTransform mTargetTransform = null!;
    protected internal Vector3 mvFinalScale;
    protected internal Vector3 mvStartScale;
    protected internal Vector3 mvDiffScale;
    protected internal Vector3 mvCurScale;

    public static CRTScaleTo ScaleTo(RectTransform pTargetTransform, Vector3 pEndScale, float pDuration)
    {
        var a = new CRTScaleTo();
        a.actionWith(pTargetTransform, pEndScale, pDuration);
        return a;
    }

    protected void actionWith(RectTransform pTargetTransform, Vector3 pEndScale, float pDuration)
    {
        mTargetTransform = pTargetTransform;
        mvFinalScale = pEndScale;
        _Duration = pDuration;
    }

    protected override void PrepareStart()
    {
        mvStartScale = mTargetTransform.localScale;
        mvDiffScale = mvFinalScale - mvStartScale;
    }

    public override void setCompletion(float pfCompletion)
    {
        // From 1 to 3, completion 0.25 gives 1.5. At exactly 1 the stored target replaces the sum,
        // which could be off by rounding.
        mvCurScale = pfCompletion == 1f ? mvFinalScale : mvStartScale + mvDiffScale * pfCompletion;
        mTargetTransform.localScale = mvCurScale;
    }

    public override CAction reverseAction() => ScaleTo(mTargetTransform, -mvFinalScale, _Duration);
}

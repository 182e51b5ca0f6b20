/*
 * Interpolates an element's eulerAngles as three plain numbers. Rotate stores the target,
 * PrepareStart reads the angles when the run begins, and setCompletion writes absolute angles
 * built from that reading.
 */
using System.Numerics;
using Scopeline.Engine.UI;

namespace Vantorin.CAction;

/// <summary>
/// Turns a canvas element's world Euler angles from their reported values to given ones, component by
/// component (no shortest-way choice).
/// </summary>
public class CRTRotateTo : CAction
{
    protected internal RectTransform mTargetTransform = null!;
    protected internal Vector3 mvFinalRot;
    protected internal Vector3 mvStartRot;
    protected internal Vector3 mvDiffRot;
    protected internal Vector3 mvCurRot;

    public static CRTRotateTo Rotate(RectTransform pTargetTransform, Vector3 pEndRot, float pDuration)
    {
        var a = new CRTRotateTo();
        a.actionWith(pTargetTransform, pEndRot, pDuration);
        return a;
    }

    protected void actionWith(RectTransform pTargetTransform, Vector3 pEndRot, float pDuration)
    {
        mTargetTransform = pTargetTransform;
        mvFinalRot = pEndRot;
        _Duration = pDuration;
    }

    protected override void PrepareStart()
    {
        // The distance turned depends on how the angles are reported here: a reading of 300 with a
        // target of 30 turns by -270 and passes 165 halfway.
        mvStartRot = mTargetTransform.eulerAngles;
        mvDiffRot = mvFinalRot - mvStartRot;
    }

    public override void setCompletion(float pfCompletion)
    {
        // The target is written as given at exactly 1, so the last step carries no rounding error.
        mvCurRot = pfCompletion == 1f ? mvFinalRot : mvStartRot + mvDiffRot * pfCompletion;
        mTargetTransform.eulerAngles = mvCurRot;
    }

    public override CAction reverseAction() => Rotate(mTargetTransform, -mvFinalRot, _Duration);
}

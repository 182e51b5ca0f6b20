/*
 * Interpolates a transform's Euler angles towards a target. Rotate stores the request,
 * PrepareStart reads the angles and the difference when the run begins, and setCompletion writes
 * absolute angles from them. PrepareStart therefore has to come first, and other turns made during
 * the run are overwritten.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Vantorin.CAction;

/// <summary>
/// Turns a transform's Euler angles from their reported values to a target, component by component
/// (no shortest-way choice: 350 to 10 turns through −340).
/// </summary>
public class CRotateTo : CAction
{
    protected internal Transform mTargetTransform = null!;
    protected internal Vector3 mvFinalRot;
    protected internal Vector3 mvStartRot;
    protected internal Vector3 mvDiffRot;
    protected internal Vector3 mvCurRot;
    protected internal bool mbLocal = true;

    public static CRotateTo Rotate(Transform pTargetObject, Vector3 pEndRot, float pDuration) => Rotate(pTargetObject, pEndRot, pDuration, true);

    public static CRotateTo Rotate(Transform pTargetObject, Vector3 pEndRot, float pDuration, bool pbLocal)
    {
        var a = new CRotateTo();
        a.actionWith(pTargetObject, pEndRot, pDuration, pbLocal);
        return a;
    }

    protected void actionWith(Transform pTargetObject, Vector3 pEndRot, float pDuration, bool pbLocal)
    {
        mTargetTransform = pTargetObject;
        mvFinalRot = pEndRot;
        _Duration = pDuration;
        mbLocal = pbLocal;
    }

    protected override void PrepareStart()
    {
        // Read in the space that setCompletion writes, so that completion 0 leaves the rotation as
        // it was found.
        mvStartRot = mbLocal ? mTargetTransform.localEulerAngles : mTargetTransform.eulerAngles;
        mvDiffRot = mvFinalRot - mvStartRot;
    }

    public override void setCompletion(float pfCompletion)
    {
        // From 350 to 10 the difference is -340, so completion 0.5 gives 180. Values outside 0 to
        // 1 are not clamped and turn past either end.
        mvCurRot = mvStartRot + mvDiffRot * pfCompletion;
        if (mbLocal) mTargetTransform.localEulerAngles = mvCurRot;
        else mTargetTransform.eulerAngles = mvCurRot;
    }

    public override CAction reverseAction() => Rotate(mTargetTransform, -mvFinalRot, _Duration);
}

/*
 * Interpolates Euler angles between two given rotations. PrepareStart applies the first one and
 * works out the difference, and setCompletion writes start plus a share of it; both go through
 * SetAngles, so they use the same space. The transform's own angles are never read, so a run does
 * not depend on how it was turned before.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Vantorin.CAction;

/// <summary>Snaps a transform to a start rotation when it starts, then turns its Euler angles to a target.</summary>
public class CRotateFromTo : CAction
{
    protected internal Transform mTargetTransform = null!;
    protected internal Vector3 mvFinalRot;
    protected internal Vector3 mvStartRot;
    protected internal Vector3 mvDiffRot;
    protected internal Vector3 mvCurRot;
    protected internal bool mbLocal = true;

    public static CRotateFromTo Rotate(Transform pTargetObject, Vector3 pStartRot, Vector3 pEndRot, float pDuration)
        => Rotate(pTargetObject, pStartRot, pEndRot, pDuration, true);

    public static CRotateFromTo Rotate(Transform pTargetObject, Vector3 pStartRot, Vector3 pEndRot, float pDuration, bool pbLocal)
    {
        var a = new CRotateFromTo();
        a.actionWith(pTargetObject, pStartRot, pEndRot, pDuration, pbLocal);
        return a;
    }

    protected void actionWith(Transform pTargetObject, Vector3 pStartRot, Vector3 pEndRot, float pDuration, bool pbLocal)
    {
        mTargetTransform = pTargetObject;
        mvStartRot = pStartRot;
        mvFinalRot = pEndRot;
        _Duration = pDuration;
        mbLocal = pbLocal;
    }

    protected override void PrepareStart()
    {
        SetAngles(mvStartRot);
        mvDiffRot = mvFinalRot - mvStartRot;
    }

    public override void setCompletion(float pfCompletion)
    {
        // The angles are not wrapped, so going from 0 to 720 makes two full turns and stands at
        // 180 for completion 0.25.
        mvCurRot = mvStartRot + mvDiffRot * pfCompletion;
        SetAngles(mvCurRot);
    }

    /// <summary>
    /// Writes absolute angles, replacing rotation applied by anything else since the last step.
    /// </summary>
    void SetAngles(Vector3 angles)
    {
        if (mbLocal) mTargetTransform.localEulerAngles = angles;
        else mTargetTransform.eulerAngles = angles;
    }

    public override CAction reverseAction() => Rotate(mTargetTransform, mvStartRot, -mvFinalRot, _Duration);
}

/*
 * Spreads a turn over a run as a series of Rotate calls. setCompletion turns by the share gained
 * since its last call, so PrepareStart must zero the remembered completion before a run. No angle
 * is read back from the transform, which lets a turn exceed 360 degrees and leaves room for other
 * rotations.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Vantorin.CAction;

/// <summary>Turns a transform by Euler increments, about its own axes by default; combines with other turns.</summary>
public class CRotateBy : CAction
{
    protected internal Transform mTargetTransform = null!;
    protected internal Vector3 mvRotDiff;
    protected internal Vector3 mvCurRotDiff;
    protected internal float mfPreviousCompletion;
    protected internal bool mbLocal = true;

    public static CRotateBy Rotate(Transform pTargetObject, Vector3 pRotDiff, float pDuration) => Rotate(pTargetObject, pRotDiff, pDuration, true);

    public static CRotateBy Rotate(Transform pTargetObject, Vector3 pRotDiff, float pDuration, bool pbLocal)
    {
        var a = new CRotateBy();
        a.actionWith(pTargetObject, pRotDiff, pDuration, pbLocal);
        return a;
    }

    protected void actionWith(Transform pTargetObject, Vector3 pRotDiff, float pDuration, bool pbLocal)
    {
        mTargetTransform = pTargetObject;
        mvRotDiff = pRotDiff;
        _Duration = pDuration;
        mbLocal = pbLocal;
    }

    protected override void PrepareStart()
    {
        mfPreviousCompletion = 0f;
    }

    public override void setCompletion(float pfCompletion)
    {
        // For a turn of 90, going from 0.2 to 0.6 adds 36. A falling completion gives a negative
        // share and turns back.
        mvCurRotDiff = mvRotDiff * (pfCompletion - mfPreviousCompletion);
        mfPreviousCompletion = pfCompletion;
        mTargetTransform.Rotate(mvCurRotDiff, mbLocal ? Space.Self : Space.World);
    }

    public override CAction reverseAction() => Rotate(mTargetTransform, -mvRotDiff, _Duration);
}

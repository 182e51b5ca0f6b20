/*
 * Interpolates a transform's position between two points. Move only stores the request;
 * PrepareStart reads the starting point, so moves made before the run begins are taken into
 * account. setCompletion then writes an absolute position, which replaces whatever else moved the
 * transform during the run.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Vantorin.CAction;

/// <summary>Moves a transform from where it is at the start to a position (local by default).</summary>
public class CMoveTo : CAction
{
    protected internal Transform mTargetTransform = null!;
    protected internal Vector3 mvDestinationPos;
    protected internal Vector3 mvStartPos;
    protected internal Vector3 mvDiffPos;
    protected internal Vector3 mvCurPos;
    protected internal bool mbLocal = true;

    public static CMoveTo Move(Transform pTargetObject, Vector3 pEndPos, float pDuration) => Move(pTargetObject, pEndPos, pDuration, true);

    public static CMoveTo Move(Transform pTargetObject, Vector3 pEndPos, float pDuration, bool pbLocal)
    {
        var a = new CMoveTo();
        a.actionWith(pTargetObject, pEndPos, pDuration, pbLocal);
        return a;
    }

    protected void actionWith(Transform pTargetObject, Vector3 pEndPos, float pDuration, bool pbLocal)
    {
        mTargetTransform = pTargetObject;
        mvDestinationPos = pEndPos;
        _Duration = pDuration;
        mbLocal = pbLocal;
    }

    protected override void PrepareStart()
    {
        // The start, the destination and the later writes must share one space, or the difference
        // would mix local and world coordinates.
        mvStartPos = mbLocal ? mTargetTransform.localPosition : mTargetTransform.position;
        mvDiffPos = mvDestinationPos - mvStartPos;
    }

    public override void setCompletion(float pfCompletion)
    {
        // Landing on the stored destination at exactly 1 avoids the rounding error of start plus
        // difference. From 2 to 10, completion 0.25 gives 4.
        mvCurPos = pfCompletion == 1f ? mvDestinationPos : mvStartPos + mvDiffPos * pfCompletion;
        if (mbLocal) mTargetTransform.localPosition = mvCurPos;
        else mTargetTransform.position = mvCurPos;
    }

    public override CAction reverseAction() => Move(mTargetTransform, -mvDestinationPos, _Duration);
}

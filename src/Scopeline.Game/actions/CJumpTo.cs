/*
 * Places a transform on the line between two points, raised by the arc from JumpArc. Jump stores
 * the request, PrepareStart measures the way from where the transform then stands, and
 * setCompletion writes the resulting position. Positions are absolute, so a step depends on no
 * earlier step, and other movement of the transform during the run is overwritten.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Vantorin.CAction;

/// <summary>Moves a transform to a position along a straight path with hops above it.</summary>
public class CJumpTo : CAction
{
    protected internal Transform mTargetTransform = null!;
    protected internal Vector3 mvDestinationPos;
    protected internal Vector3 mvStartPos;
    protected internal Vector3 mvDiffPos;
    protected internal Vector3 mvCurPos;
    protected internal float mfHeight;
    protected internal int miJumps = 1;
    protected internal bool mbLocal = true;

    public static CJumpTo Jump(Transform pTargetObject, Vector3 pEndPos, float pDuration, float pfHt)
        => Jump(pTargetObject, pEndPos, pDuration, pfHt, 1, true);

    public static CJumpTo Jump(Transform pTargetObject, Vector3 pEndPos, float pDuration, float pfHt, int piJumps, bool pbLocal)
    {
        var a = new CJumpTo();
        a.actionWith(pTargetObject, pEndPos, pDuration, pfHt, piJumps, pbLocal);
        return a;
    }

    protected void actionWith(Transform pTargetObject, Vector3 pEndPos, float pDuration, float pfHt, int piJumps, bool pbLocal)
    {
        mTargetTransform = pTargetObject;
        mvDestinationPos = pEndPos;
        _Duration = pDuration;
        mfHeight = pfHt;
        miJumps = piJumps;
        mbLocal = pbLocal;
    }

    protected override void PrepareStart()
    {
        // The start is read in the same space that setCompletion writes; the destination must be
        // given in that space too.
        mvStartPos = mbLocal ? mTargetTransform.localPosition : mTargetTransform.position;
        mvDiffPos = mvDestinationPos - mvStartPos;
    }

    public override void setCompletion(float pfCompletion)
    {
        float arc = JumpArc.At(pfCompletion, miJumps, mfHeight);
        mvCurPos = mvStartPos + mvDiffPos * pfCompletion;
        // The arc goes on top of the straight path: from Y 0 to Y 4 at completion 0.5 with an arc
        // of 3, Y becomes 5.
        mvCurPos.Y += arc;
        if (mbLocal) mTargetTransform.localPosition = mvCurPos;
        else mTargetTransform.position = mvCurPos;
    }

    public override CAction reverseAction() => Jump(mTargetTransform, -mvDestinationPos, _Duration, mfHeight, miJumps, mbLocal);
}

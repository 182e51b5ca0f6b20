/*
 * Interpolates an element's anchoredPosition3D. MoveTo stores the target, PrepareStart reads the
 * position and the distance left when the run begins, and setCompletion writes an absolute
 * position. Anything else that sets the same property during the run is overwritten at the next
 * step.
 */
using System.Numerics;
using Scopeline.Engine.UI;

namespace Vantorin.CAction;

/// <summary>Moves a canvas element's anchored position (3D) from its value at the start to a given one.</summary>
public class CRTMoveTo : CAction
{
    protected internal RectTransform mRectTransform = null!;
    protected internal Vector3 mvDestinationPos;
    protected internal Vector3 mvStartPos;
    protected internal Vector3 mvDiffPos;
    protected internal Vector3 mvCurPos;

    public static CRTMoveTo MoveTo(RectTransform pTargetObject, Vector3 pEndPos, float pDuration)
    {
        var a = new CRTMoveTo();
        a.actionWith(pTargetObject, pEndPos, pDuration);
        return a;
    }

    protected void actionWith(RectTransform pTargetObject, Vector3 pEndPos, float pDuration)
    {
        mRectTransform = pTargetObject;
        mvDestinationPos = pEndPos;
        _Duration = pDuration;
    }

    protected override void PrepareStart()
    {
        mvStartPos = mRectTransform.anchoredPosition3D;
        mvDiffPos = mvDestinationPos - mvStartPos;
    }

    public override void setCompletion(float pfCompletion)
    {
        // The exact end is copied from the target so that rounding cannot leave the element just
        // beside it. From 40 to -40, completion 0.75 gives -20.
        mvCurPos = pfCompletion == 1f ? mvDestinationPos : mvStartPos + mvDiffPos * pfCompletion;
        mRectTransform.anchoredPosition3D = mvCurPos;
    }

    public override CAction reverseAction() => MoveTo(mRectTransform, -mvDestinationPos, _Duration);
}

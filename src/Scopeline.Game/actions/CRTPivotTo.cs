/*
 * Interpolates an element's pivot. ChangePivotTo stores the target, PrepareStart reads the pivot
 * in force when the run begins, and setCompletion writes the blend, relying on that reading.
 */
using System.Numerics;
using Scopeline.Engine.UI;

namespace Vantorin.CAction;

/// <summary>Moves a canvas element's pivot from its value at the start to a given one.</summary>
public class CRTPivotTo : CAction
{
    protected internal RectTransform mRectTransform = null!;
    protected internal Vector2 mStartPivot;
    protected internal Vector2 mEndPivot;
    protected internal Vector2 mPivotDiff;
    protected internal Vector2 mCurPivot;

    public static CRTPivotTo ChangePivotTo(RectTransform pTransform, Vector2 pPivot, float pDuration)
    {
        var a = new CRTPivotTo();
        a.actionWith(pTransform, pPivot, pDuration);
        return a;
    }

    protected void actionWith(RectTransform pTransform, Vector2 pPivot, float pDuration)
    {
        mRectTransform = pTransform;
        mEndPivot = pPivot;
        _Duration = pDuration;
    }

    protected override void PrepareStart()
    {
        mStartPivot = mRectTransform.pivot;
        mPivotDiff = mEndPivot - mStartPivot;
    }

    public override void setCompletion(float pfCompletion)
    {
        // Both parts move in step: from (0, 1) to (1, 0.5), completion 0.5 gives (0.5, 0.75).
        // Exactly 1 takes the target itself, free of rounding.
        mCurPivot = pfCompletion == 1f ? mEndPivot : mStartPivot + mPivotDiff * pfCompletion;
        mRectTransform.pivot = mCurPivot;
    }
}

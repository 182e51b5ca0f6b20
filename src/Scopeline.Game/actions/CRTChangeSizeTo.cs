/*
 * Interpolates an element's sizeDelta. ChangeSizeTo stores the target, PrepareStart takes the size
 * found when the run begins, and setCompletion writes the blend of the two.
 */
using System.Numerics;
using Scopeline.Engine.UI;

namespace Vantorin.CAction;

/// <summary>Changes a canvas element's size delta from its value at the start to a given one.</summary>
public class CRTChangeSizeTo : CAction
{
    protected internal RectTransform mRectTransform = null!;
    protected internal Vector2 mStartSize;
    protected internal Vector2 mEndSize;
    protected internal Vector2 mSizeDiff;
    protected internal Vector2 mCurSize;

    public static CRTChangeSizeTo ChangeSizeTo(RectTransform pTransform, Vector2 pSize, float pDuration)
    {
        var a = new CRTChangeSizeTo();
        a.actionWith(pTransform, pSize, pDuration);
        return a;
    }

    protected void actionWith(RectTransform pTransform, Vector2 pSize, float pDuration)
    {
        mRectTransform = pTransform;
        mEndSize = pSize;
        _Duration = pDuration;
    }

    protected override void PrepareStart()
    {
        mStartSize = mRectTransform.sizeDelta;
        mSizeDiff = mEndSize - mStartSize;
    }

    public override void setCompletion(float pfCompletion)
    {
        // Completion is not clamped: from 100 to 200, a value of 1.1 gives 210, so an overshooting
        // ease shows as overshoot. Exactly 1 gives the stored size without rounding error.
        mCurSize = pfCompletion == 1f ? mEndSize : mStartSize + mSizeDiff * pfCompletion;
        mRectTransform.sizeDelta = mCurSize;
    }
}

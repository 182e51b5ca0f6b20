/*
 * Interpolates an element's two anchor corners together by packing them into one four-part vector.
 * ChangeAnchorTo packs the target, PrepareStart packs the current anchors and takes the
 * difference, and setCompletion blends and unpacks. PrepareStart must come first, since the blend
 * relies on its start and difference.
 */
using System.Numerics;
using Scopeline.Engine.UI;

namespace Vantorin.CAction;

/// <summary>Moves both anchors of a canvas element from where they are at the start to given values.</summary>
public class CRTAnchorTo : CAction
{
    protected internal RectTransform mRectTransform = null!;
    /// <summary>Minimum x, y, then maximum x, y.</summary>
    protected internal Vector4 mStartAnchor;
    protected internal Vector4 mEndAnchor;
    protected internal Vector4 mAnchorDiff;
    protected internal Vector2 mCurAnchorMin;
    protected internal Vector2 mCurAnchorMax;

    public static CRTAnchorTo ChangeAnchorTo(RectTransform pTransform, Vector2 pAnchorMin, Vector2 pAnchorMax, float pDuration)
    {
        var a = new CRTAnchorTo();
        a.actionWith(pTransform, pAnchorMin, pAnchorMax, pDuration);
        return a;
    }

    protected void actionWith(RectTransform pTransform, Vector2 pAnchorMin, Vector2 pAnchorMax, float pDuration)
    {
        mRectTransform = pTransform;
        mEndAnchor = new Vector4(pAnchorMin.X, pAnchorMin.Y, pAnchorMax.X, pAnchorMax.Y);
        _Duration = pDuration;
    }

    protected override void PrepareStart()
    {
        var min = mRectTransform.anchorMin;
        var max = mRectTransform.anchorMax;
        // The parts must be in the same order as in mEndAnchor, or the subtraction would pair a
        // minimum with a maximum.
        mStartAnchor = new Vector4(min.X, min.Y, max.X, max.Y);
        mAnchorDiff = mEndAnchor - mStartAnchor;
    }

    public override void setCompletion(float pfCompletion)
    {
        // At exactly 1 the target is used unrounded. A minimum x going from 0 to 0.5 stands at
        // 0.25 halfway.
        var cur = pfCompletion == 1f ? mEndAnchor : mStartAnchor + mAnchorDiff * pfCompletion;
        // X and Y hold the minimum corner, Z and W the maximum.
        mCurAnchorMin = new Vector2(cur.X, cur.Y);
        mCurAnchorMax = new Vector2(cur.Z, cur.W);
        mRectTransform.anchorMin = mCurAnchorMin;
        mRectTransform.anchorMax = mCurAnchorMax;
    }
}

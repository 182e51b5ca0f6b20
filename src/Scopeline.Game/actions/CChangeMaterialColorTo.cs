/*
 * Moves a material's colour along a straight line to a requested end colour, one step per
 * completion received from the inherited clock. PrepareStart must run before setCompletion, which
 * relies on the captured start and difference.
 */
using Scopeline.Engine;

namespace Vantorin.CAction;

/// <summary>Changes a material's main colour from its colour at the start to a given one.</summary>
public class CChangeMaterialColorTo : CAction
{
    protected internal Material _TargetMaterial = null!;
    protected internal Color mStartColor;
    protected internal Color mEndColor;
    protected internal Color mCurColor;
    protected internal Color mColorDiff;

    public static CChangeMaterialColorTo ChangeColor(Material pMaterial, Color pEndColor, float pDuration)
    {
        var a = new CChangeMaterialColorTo();
        a.actionWith(pMaterial, pEndColor, pDuration);
        return a;
    }

    protected void actionWith(Material pMaterial, Color pEndColor, float pDuration)
    {
        _TargetMaterial = pMaterial;
        mEndColor = pEndColor;
        _Duration = pDuration;
    }

    protected override void PrepareStart()
    {
        // Read at the start rather than in the factory, so an action queued behind another colour
        // change continues from the colour that one left. Running it again captures afresh.
        mStartColor = _TargetMaterial.color;
        mColorDiff = mEndColor - mStartColor;
    }

    public override void setCompletion(float pfCompletion)
    {
        mCurColor = pfCompletion == 1f ? mEndColor : mStartColor + mColorDiff * pfCompletion;
        _TargetMaterial.color = mCurColor;
    }
}

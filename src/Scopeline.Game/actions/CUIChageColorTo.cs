/*
 * Fades a GUI item from whatever colour it has at the start to a chosen one. ChangeColorTo stores
 * the settings, and PrepareStart reads the item's colour and works out the difference. After that,
 * setCompletion blends by completion and hands the result to the item.
 */
using Scopeline.Engine;
using Scopeline.Game;

namespace Vantorin.CAction;

/// <summary>Changes a GUI item's colour, through the item's own colour operations, from its colour at the start to a given one.</summary>
public class CUIChageColorTo : CAction
{
    protected internal GUIItem _TargetItem = null!;
    protected internal Color mStartColor;
    protected internal Color mEndColor;
    protected internal Color mCurColor;
    protected internal Color mColorDiff;

    public static CUIChageColorTo ChangeColorTo(GUIItem pItem, Color pEndColor, float pDuration)
    {
        var a = new CUIChageColorTo();
        a.actionWith(pItem, pEndColor, pDuration);
        return a;
    }

    protected void actionWith(GUIItem pItem, Color pEndColor, float pDuration)
    {
        _TargetItem = pItem;
        mEndColor = pEndColor;
        _Duration = pDuration;
    }

    protected override void PrepareStart()
    {
        mStartColor = _TargetItem.GetColor();
        mColorDiff = mEndColor - mStartColor;
    }

    public override void setCompletion(float pfCompletion)
    {
        // At 1 the stored end colour is used directly, so rounding leaves no trace.
        mCurColor = pfCompletion == 1f ? mEndColor : mStartColor + mColorDiff * pfCompletion;
        _TargetItem.SetColor(mCurColor);
    }
}

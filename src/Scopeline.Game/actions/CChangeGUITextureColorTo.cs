/*
 * Blends an image's colour linearly from the one it has when the action starts to a requested one.
 * The inherited runAction has PrepareStart capture the start and the difference, and each Update
 * then sends the eased completion to setCompletion, which writes the image.
 */
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Vantorin.CAction;

/// <summary>Fades a canvas image (a menu item's picture) from its colour at the start to a given one.</summary>
public class CChangeGUITextureColorTo : CAction
{
    protected internal Image _TargetTexture = null!;
    protected internal Color mStartColor;
    protected internal Color mEndColor;
    protected internal Color mCurColor;
    protected internal Color mColorDiff;

    public static CChangeGUITextureColorTo ChangeColor(Image pGUITexture, Color pEndColor, float pDuration)
    {
        var a = new CChangeGUITextureColorTo();
        a.actionWith(pGUITexture, pEndColor, pDuration);
        return a;
    }

    protected void actionWith(Image pGUITexture, Color pEndColor, float pDuration)
    {
        _TargetTexture = pGUITexture;
        mEndColor = pEndColor;
        _Duration = pDuration;
    }

    protected override void PrepareStart()
    {
        mStartColor = _TargetTexture.color;
        mColorDiff = mEndColor - mStartColor;
    }

    public override void setCompletion(float pfCompletion)
    {
        // No clamping happens here, so an ease value outside 0 to 1 extrapolates; red going from
        // 0.2 to 0.8 is 0.5 at completion 0.5.
        mCurColor = pfCompletion == 1f ? mEndColor : mStartColor + mColorDiff * pfCompletion;
        _TargetTexture.color = mCurColor;
    }
}

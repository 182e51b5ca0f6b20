/*
 * Blends an image's colour linearly. ChangeColorTo only stores the request; PrepareStart reads the
 * starting colour and must run before setCompletion, which writes the blend to the image.
 */
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Vantorin.CAction;

/// <summary>Changes a canvas image's colour from its colour at the start to a given one.</summary>
public class CImageColorTo : CAction
{
    protected internal Image _TargetImage = null!;
    protected internal Color mStartColor;
    protected internal Color mEndColor;
    protected internal Color mCurColor;
    protected internal Color mColorDiff;

    public static CImageColorTo ChangeColorTo(Image pImage, Color pEndColor, float pDuration)
    {
        var a = new CImageColorTo();
        a.actionWith(pImage, pEndColor, pDuration);
        return a;
    }

    protected void actionWith(Image pImage, Color pEndColor, float pDuration)
    {
        _TargetImage = pImage;
        mEndColor = pEndColor;
        _Duration = pDuration;
    }

    protected override void PrepareStart()
    {
        mStartColor = _TargetImage.color;
        mColorDiff = mEndColor - mStartColor;
    }

    public override void setCompletion(float pfCompletion)
    {
        // At exactly 1 the end colour is used as given, so rounding in start plus difference
        // cannot leave it slightly off. A channel going from 0.2 to 0.6 stands at 0.3 for
        // completion 0.25.
        mCurColor = pfCompletion == 1f ? mEndColor : mStartColor + mColorDiff * pfCompletion;
        _TargetImage.color = mCurColor;
    }
}

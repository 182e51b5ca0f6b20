using Scopeline.Engine;

namespace Vantorin.CAction;

/// <summary>Eases through a keyframed curve: the completion is the curve's value at time p.</summary>
public class CEaseWRTCurve : CEaseAction
{
    protected internal AnimationCurve mCurve = null!;

    public static CEaseWRTCurve EaseWith(CAction pAction, AnimationCurve pCurve)
    {
        var e = new CEaseWRTCurve();
        e.setInnerAction(pAction);
        e.mCurve = pCurve;
        return e;
    }

    public override void runAction() => StartEase(false);

    public override float Evaluate(float pValue) => Chain(mCurve.Evaluate(pValue));
}

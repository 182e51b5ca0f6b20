/*
 * Changes a transform's scale by a set amount over a duration. Scale stores the target, difference
 * and duration, and PrepareStart clears the remembered completion. Each setCompletion call then
 * adds only the share of the difference gained since the previous call.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Vantorin.CAction;

/// <summary>Adds to a transform's local scale in increments; combines with other scale changes.</summary>
public class CScaleBy : CAction
{
    protected internal Transform mTargetTransform = null!;
    protected internal Vector3 mvScaleDiff;
    protected internal Vector3 mvCurScaleDiff;
    protected internal float mfPreviousCompletion;
    protected internal bool mbLocal = true;

    public static CScaleBy Scale(Transform pTargetObject, Vector3 pScaleDiff, float pDuration) => Scale(pTargetObject, pScaleDiff, pDuration, true);

    public static CScaleBy Scale(Transform pTargetObject, Vector3 pScaleDiff, float pDuration, bool pbLocal)
    {
        var a = new CScaleBy();
        a.actionWith(pTargetObject, pScaleDiff, pDuration, pbLocal);
        return a;
    }

    protected void actionWith(Transform pTargetObject, Vector3 pScaleDiff, float pDuration, bool pbLocal)
    {
        mTargetTransform = pTargetObject;
        mvScaleDiff = pScaleDiff;
        _Duration = pDuration;
        mbLocal = pbLocal;
    }

    protected override void PrepareStart()
    {
        mfPreviousCompletion = 0f;
    }

    public override void setCompletion(float pfCompletion)
    {
        // Only the step since the last call is added. With a difference of 2 on an axis,
        // completions 0.25 and then 1 add 0.5 and 1.5, 2 in all; a falling completion takes scale
        // away again.
        mvCurScaleDiff = mvScaleDiff * (pfCompletion - mfPreviousCompletion);
        mfPreviousCompletion = pfCompletion;
        mTargetTransform.localScale += mvCurScaleDiff;
    }

    public override CAction reverseAction() => Scale(mTargetTransform, -mvScaleDiff, _Duration);
}

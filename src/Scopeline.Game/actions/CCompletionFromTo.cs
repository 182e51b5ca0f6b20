/*
 * Turns the inherited clock into a stream of numbers between two fixed values and passes each to a
 * callback. Both ends are given up front, so the start reads no target and only computes their
 * difference.
 */
namespace Vantorin.CAction;

/// <summary>Hands a number interpolated between two values by the (eased) completion to a callback each step.</summary>
public class CCompletionFromTo : CAction
{
    public delegate void CallBack(float pCompletion);

    /// <summary>
    /// Called on each applied completion, not just at the end, and without a null check, so a
    /// callback is required.
    /// </summary>
    protected internal CallBack animationCompleteCallBack = null!;
    protected internal float miInitialValue;
    protected internal float miFinalValue;
    protected internal float miDiffValue;
    protected internal float miCurValue;

    public static CCompletionFromTo Completion(float pDuration, float pfInitialValue, float pfFinalValue, CallBack pCompletionCallBack)
    {
        var c = new CCompletionFromTo();
        c.actionWith(pDuration, pfInitialValue, pfFinalValue, pCompletionCallBack);
        return c;
    }

    void actionWith(float pDuration, float pfInitialValue, float pfFinalValue, CallBack pCompletionCallBack)
    {
        _Duration = pDuration;
        mfCompletion = 0f;
        miInitialValue = pfInitialValue;
        miFinalValue = pfFinalValue;
        animationCompleteCallBack = pCompletionCallBack;
    }

    protected override void PrepareStart()
    {
        miDiffValue = miFinalValue - miInitialValue;
    }

    public override void setCompletion(float pfCompletion)
    {
        // From 10 to 4, the difference is -6 and completion 0.25 gives -6 × 0.25 + 10 = 8.5.
        miCurValue = pfCompletion == 1f ? miFinalValue : miDiffValue * pfCompletion + miInitialValue;
        animationCompleteCallBack(miCurValue);
    }

    /// <summary>
    /// A new action with the ends swapped and the same callback; the ease is not carried over.
    /// </summary>
    public override CAction reverseAction() => Completion(_Duration, miFinalValue, miInitialValue, animationCompleteCallBack);
}

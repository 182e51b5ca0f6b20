/*
 * Maps progress onto a sine wave whose swing grows or fades by powers of two, then passes it to
 * Chain. EaseWith stores the curve choice and wave period, and runAction starts the timed ease.
 * Evaluate keeps no state between calls, so its result depends only on the input and those
 * settings.
 */
namespace Vantorin.CAction;

/// <summary>A springy ease that overshoots and settles; ends at exactly 0 and 1.</summary>
public class CEaseElastic : CEaseAction
{
    const float TwoPi = 6.2831855f;

    public EaseType meEaseType = EaseType.EaseInOut;
    protected internal float mfPeriod = 0.3f;

    public static CEaseElastic EaseWith(CAction pAction, EaseType pEaseType) => EaseWith(pAction, pEaseType, 0.3f);

    public static CEaseElastic EaseWith(CAction pAction, EaseType pEaseType, float pfPeriod)
    {
        var e = new CEaseElastic();
        e.actionWithAction(pAction, pEaseType, pfPeriod);
        return e;
    }

    protected void actionWithAction(CAction pAction, EaseType pEaseType, float pfPeriod)
    {
        BindInner(pAction);
        meEaseType = pEaseType;
        mfPeriod = pfPeriod;
    }

    public override void runAction() => StartTimedEase();

    public override float Evaluate(float pValue)
    {
        if (_Duration <= 0f) return 1f;
        float p = pValue;
        float period = mfPeriod;
        // A quarter period of shift puts the sine at -1 where the power term is 1. That makes the
        // wave meet its end value there, whatever the period.
        float s = period * 0.25f;
        float v;
        switch (meEaseType)
        {
            case EaseType.EaseIn:
                if (p == 0f || p == 1f) v = p;
                else
                {
                    float q = p - 1f;
                    v = -(MathF.Pow(2f, 10f * q) * MathF.Sin((q - s) * TwoPi / period));
                }
                break;
            case EaseType.EaseOut:
                // With a period of 0.3, an input of 0.15 gives about 1.35, past the end, and 0.3
                // gives 0.875. The exact ends bypass the formula, which at 1 would leave a small
                // remainder.
                v = p == 0f || p == 1f ? p : MathF.Pow(2f, -10f * p) * MathF.Sin((p - s) * TwoPi / period) + 1f;
                break;
            case EaseType.EaseInOut:
                if (p == 0f || p == 1f) v = p;
                else
                {
                    float t = 2f * p - 1f;
                    // The halves join at t = 0, where both formulas give 0.5.
                    v = t < 0f
                        ? -0.5f * MathF.Pow(2f, 10f * t) * MathF.Sin((t - s) * TwoPi / period)
                        : 0.5f * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * TwoPi / period) + 1f;
                }
                break;
            default:
                v = 0f;
                break;
        }
        return Chain(v);
    }
}

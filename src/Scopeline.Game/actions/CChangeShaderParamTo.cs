/*
 * Interpolates one float parameter of a material, found by name, towards a target value. The
 * factory only stores the request; the current value is read when the action starts or is first
 * skipped, and setCompletion then writes a new value for each completion.
 */
using Scopeline.Engine;

namespace Vantorin.CAction;

/// <summary>Drives a named float parameter of a material from its value at the start to a given one.</summary>
public class CChangeShaderParamTo : CAction
{
    protected internal Material mTargetMat = null!;
    protected internal string mParameter = "CutOff";
    protected internal float mfTargetValue = 1f;
    protected internal float mfValueDiff;
    protected internal float mfStartValue;

    public static CChangeShaderParamTo ChangeParameterOf(Material pTargetMaterial, string pParameter, float pfTo, float pDuration)
    {
        var a = new CChangeShaderParamTo();
        a.actionWith(pTargetMaterial, pParameter, pfTo, pDuration);
        return a;
    }

    protected void actionWith(Material pTargetMaterial, string pParameter, float pfTo, float pDuration)
    {
        mTargetMat = pTargetMaterial;
        mParameter = pParameter;
        mfTargetValue = pfTo;
        _Duration = pDuration;
    }

    protected override void PrepareStart()
    {
        mfStartValue = mTargetMat.GetFloat(mParameter);
        // Signed, so a target below the start makes the parameter fall.
        mfValueDiff = mfTargetValue - mfStartValue;
    }

    /// <summary>
    /// With a start of 0.2 and a target of 1, completion 0.25 writes 0.2 + 0.8 × 0.25 = 0.4.
    /// </summary>
    public override void setCompletion(float pfCompletion) => mTargetMat.SetFloat(mParameter, mfStartValue + mfValueDiff * pfCompletion);
}

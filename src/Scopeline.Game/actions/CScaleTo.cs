/*
 * Moves a transform's local scale in a straight line to a fixed end value. Scale only stores the
 * settings; PrepareStart reads the starting scale, so changes made between creation and start are
 * respected. Each setCompletion then writes the whole scale, replacing whatever else changed it in
 * the meantime.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Vantorin.CAction;

/// <summary>Scales a transform from its local scale at the start to a target (always the local scale).</summary>
public class CScaleTo : CAction
{
    protected internal Transform mTargetTransform = null!;
    protected internal Vector3 mvStartScale;
    protected internal Vector3 mvFinalScale;
    protected internal Vector3 mvDiffScale;
    protected internal Vector3 mvCurScale;
    protected internal bool mbLocal = true;

    public static CScaleTo Scale(Transform pTargetObject, Vector3 pFinalScale, float pDuration) => Scale(pTargetObject, pFinalScale, pDuration, true);

    public static CScaleTo Scale(Transform pTargetObject, Vector3 pFinalScale, float pDuration, bool pbLocal)
    {
        var a = new CScaleTo();
        a.actionWith(pTargetObject, pFinalScale, pDuration, pbLocal);
        return a;
    }

    protected void actionWith(Transform pTargetObject, Vector3 pFinalScale, float pDuration, bool pbLocal)
    {
        mTargetTransform = pTargetObject;
        mvFinalScale = pFinalScale;
        _Duration = pDuration;
        mbLocal = pbLocal;
    }

    protected override void PrepareStart()
    {
        mvStartScale = mTargetTransform.localScale;
        mvDiffScale = mvFinalScale - mvStartScale;
    }

    public override void setCompletion(float pfCompletion)
    {
        // Completion 1 uses the stored end value itself, so float rounding in the sum cannot leave
        // the scale slightly off. Going from 1 to 3, completion 0.5 gives 1 + 2 * 0.5 = 2.
        mvCurScale = pfCompletion == 1f ? mvFinalScale : mvStartScale + mvDiffScale * pfCompletion;
        mTargetTransform.localScale = mvCurScale;
    }

    public override CAction reverseAction() => Scale(mTargetTransform, -mvFinalScale, _Duration);
}

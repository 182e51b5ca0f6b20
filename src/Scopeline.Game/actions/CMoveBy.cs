/*
 * Spreads an offset over a run as a series of Translate calls. setCompletion applies the share
 * gained since its last call and remembers the completion, which PrepareStart must zero before a
 * run. The shares add up to the whole offset once completion has gone from 0 to 1, however many
 * steps that takes.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Vantorin.CAction;

/// <summary>Moves a transform by an offset in increments, along its own axes by default; combines with other moves.</summary>
public class CMoveBy : CAction
{
    protected internal Transform mTargetTransform = null!;
    protected internal Vector3 mvPosDiff;
    protected internal Vector3 mvCurPosDiff;
    protected internal float mfPreviousCompletion;
    protected internal bool mbLocal = true;

    public static CMoveBy Move(Transform pTargetObject, Vector3 pPosDiff, float pDuration) => Move(pTargetObject, pPosDiff, pDuration, true);

    public static CMoveBy Move(Transform pTargetObject, Vector3 pPosDiff, float pDuration, bool pbLocal)
    {
        var a = new CMoveBy();
        a.actionWith(pTargetObject, pPosDiff, pDuration, pbLocal);
        return a;
    }

    protected void actionWith(Transform pTargetObject, Vector3 pPosDiff, float pDuration, bool pbLocal)
    {
        mTargetTransform = pTargetObject;
        mvPosDiff = pPosDiff;
        _Duration = pDuration;
        mbLocal = pbLocal;
    }

    protected override void PrepareStart()
    {
        mfPreviousCompletion = 0f;
    }

    public override void setCompletion(float pfCompletion)
    {
        // With an offset of 10, going from 0.25 to 0.75 moves 5. If completion falls, the share is
        // negative and the transform moves back.
        mvCurPosDiff = mvPosDiff * (pfCompletion - mfPreviousCompletion);
        mfPreviousCompletion = pfCompletion;
        mTargetTransform.Translate(mvCurPosDiff, mbLocal ? Space.Self : Space.World);
    }

    public override CAction reverseAction() => Move(mTargetTransform, -mvPosDiff, _Duration);
}

/*
 * Starts from a fixed rotation and turns on from there by increments. PrepareStart writes the
 * start angles and zeroes the remembered completion; setCompletion then passes Rotate the share
 * gained since its last call. Rotation the transform had before the run is lost, but turns added
 * by others during it are kept.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Vantorin.CAction;

/// <summary>Snaps a transform to a start rotation when it starts, then turns it by Euler increments.</summary>
public class CRotateFromBy : CAction
{
    protected internal Transform mTargetTransform = null!;
    protected internal Vector3 mvRotStart;
    protected internal Vector3 mvRotDiff;
    protected internal Vector3 mvCurRotDiff;
    protected internal float mfPreviousCompletion;
    protected internal bool mbLocal = true;

    public static CRotateFromBy Rotate(Transform pTargetObject, Vector3 pRotStart, Vector3 pRotDiff, float pDuration)
        => Rotate(pTargetObject, pRotStart, pRotDiff, pDuration, true);

    public static CRotateFromBy Rotate(Transform pTargetObject, Vector3 pRotStart, Vector3 pRotDiff, float pDuration, bool pbLocal)
    {
        var a = new CRotateFromBy();
        a.actionWith(pTargetObject, pRotStart, pRotDiff, pDuration, pbLocal);
        return a;
    }

    protected void actionWith(Transform pTargetObject, Vector3 pRotStart, Vector3 pRotDiff, float pDuration, bool pbLocal)
    {
        mTargetTransform = pTargetObject;
        mvRotStart = pRotStart;
        mvRotDiff = pRotDiff;
        _Duration = pDuration;
        mbLocal = pbLocal;
    }

    protected override void PrepareStart()
    {
        // mbLocal decides both how the start angles are written here and which axes the later
        // increments turn about.
        if (mbLocal) mTargetTransform.localEulerAngles = mvRotStart;
        else mTargetTransform.eulerAngles = mvRotStart;
        // A value left at 1 by an earlier run would make the first step turn back by nearly the
        // whole amount.
        mfPreviousCompletion = 0f;
    }

    public override void setCompletion(float pfCompletion)
    {
        // For a turn of 180, going from 0.5 to 0.75 adds 45.
        mvCurRotDiff = mvRotDiff * (pfCompletion - mfPreviousCompletion);
        mfPreviousCompletion = pfCompletion;
        mTargetTransform.Rotate(mvCurRotDiff, mbLocal ? Space.Self : Space.World);
    }

    public override CAction reverseAction() => Rotate(mTargetTransform, mvRotStart, -mvRotDiff, _Duration);
}

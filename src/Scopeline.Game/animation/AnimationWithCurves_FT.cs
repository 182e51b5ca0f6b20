using System.Globalization;
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// A curve animation whose time advances by the physics step length every frame, whatever the frame rate or the
/// global time scale; its rotation is added to the object's starting world rotation.
/// </summary>
public class AnimationWithCurves_FT : AnimationWithCurves
{
    protected override void Start()
    {
        mT_Transform = transform;
        if (_ConsiderInialValues)
        {
            mInitialPos = mT_Transform.position;
            mInitialRot = mT_Transform.eulerAngles;
            mInitialScale = mT_Transform.localScale;
        }
        if (_SelfStart) Animate();
    }

    protected override float AdvanceCurveTime()
    {
        mfValue += Time.fixedDeltaTime;
        return mfValue * LevelHandler._TimeScale;
    }

    protected override void ApplyPosition(Vector3 v)
    {
        base.ApplyPosition(v);
        Debug.Log("mTargetVector.x__" + v.X.ToString(CultureInfo.InvariantCulture));
    }

    protected override void ApplyRotation(Vector3 v)
    {
        mTargetRot = mInitialRot + v;
        mT_Transform!.eulerAngles = mTargetRot;
    }
}

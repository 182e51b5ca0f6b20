using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// A test variant of drag-to-look: each touch's movement since the last frame is the target, the speed is
/// scaled to a 1920-pixel-wide screen, and holding the back key quits.
/// </summary>
public class ControlTest : MonoBehaviour
{
    const float SmoothFactor = 0.000001f;

    public float mfTouchSensitivity;
    public float mfSpeed;
    /// <summary>Configured pitch limits; the view uses the fixed limits instead.</summary>
    public float mfMaxLimit = 90f;
    public float mfMinLimit = -80f;
    public Vector2 mvTargetPos;
    public Vector2 mvCurrentPosition;
    public Vector2 mvMouseInitialPos;
    public float mfXOffSet;
    public float mfYOffSet;
    public Vector3 mvInitialAngle;
    public Vector3 mvEulerAngle;
    public Vector3 mcurrentVelocity;

    protected override void Start()
    {
        mfSpeed = mfTouchSensitivity * (1920f / Screen.width);
        var angles = transform.eulerAngles;
        mvInitialAngle = angles;
        mvEulerAngle = angles;
        mvCurrentPosition = new Vector2(angles.X, angles.Y);
        mvTargetPos = mvCurrentPosition;
    }

    protected override void Update()
    {
        int count = Input.touchCount;
        for (int i = 0; i < count; i++) mvTargetPos = Input.GetTouch(i).deltaPosition;
        if (!VectorMath.ApproximatelyEqual(mvCurrentPosition, mvTargetPos))
        {
            DragLook.Chase(ref mvCurrentPosition, ref mvMouseInitialPos, mvTargetPos, mfSpeed, ref mfXOffSet, ref mfYOffSet);
            mvEulerAngle = DragLook.TurnWithinLimits(transform, mvInitialAngle, ref mfXOffSet, ref mfYOffSet, ref mcurrentVelocity, SmoothFactor);
        }
        if (Input.GetKey(KeyCode.Escape)) Application.Quit();
    }
}

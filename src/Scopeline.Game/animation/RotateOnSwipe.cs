/*
 * Turns target points passed to SetTargetPos into an absolute yaw on the transform. Each Update
 * moves a follower point part of the way to the target, adds its horizontal movement to a running
 * yaw, and sets the angles from mvInitialAngle plus that yaw. Updates stop changing anything once
 * the follower equals the target.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// Turns the rifle model on the menus towards a swiped target point: the target is followed smoothly and its
/// horizontal travel becomes a yaw. Nothing while a menu button is held.
/// </summary>
public class RotateOnSwipe : MonoBehaviour
{
    public bool mbrun;
    public bool mbtouchMove;
    public Vector3 mvMouseInitialPos;
    public float mfXOffSet;
    public float mfYOffSet;
    public float mfTouchSensitivity;
    public List<int> listiTouchId = new();
    public int itouchID;
    public float mfMaxLim = 90f;
    public float mfMinLim = -80f;
    public Vector3 deltaposition;
    public Vector3 mcurrentVelocity;
    public Vector3 mvCurrentPosition;
    public Vector3 mvTargetPos;
    public Vector3 mvInitialAngle;
    public Camera? mainCamera;

    protected override void Start() => mainCamera = Camera.main;

    protected override void Update()
    {
        var level = LevelHandler.Instance;
        if (level != null && level.isMainMenuBtnClicked) return;
        if (mvCurrentPosition == mvTargetPos) return;
        float step = Time.fixedDeltaTime;
        mvCurrentPosition = mvTargetPos;
        // mvMouseInitialPos holds the follower's place from the previous update; with a step of
        // 0.02 it covers 8% of the remaining distance.
        var xy = Vector2.Lerp(new Vector2(mvMouseInitialPos.X, mvMouseInitialPos.Y), new Vector2(mvCurrentPosition.X, mvCurrentPosition.Y), Mathf.Clamp01(step * 4f));
        mvCurrentPosition = new Vector3(xy, 0f);
        deltaposition = mvMouseInitialPos - mvCurrentPosition;
        mvMouseInitialPos = mvCurrentPosition;
        // deltaposition is old minus new, so subtracting it makes rightward travel raise the yaw:
        // 0 to 8 at step 0.02 adds 0.16 times the sensitivity.
        mfYOffSet -= deltaposition.X * step * mfTouchSensitivity;
        transform.eulerAngles = VectorMath.SmoothDamp(mvInitialAngle, mvInitialAngle + new Vector3(0f, mfYOffSet, 0f), ref mcurrentVelocity, step * 0.0001f, Time.deltaTime);
    }

    public void SetTargetPos(float Pos_x, float Pos_y) => mvTargetPos = new Vector3(Pos_x, Pos_y, 0f);

    public void SetSensitivityFactor() { }
}

using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// A free-look camera for scenes without a rifle: the first finger turns it, the pitch offset stays inside
/// its own range, and holding the back key quits.
/// </summary>
public class CameraMovement : MonoBehaviour
{
    const float SmoothFactor = 0.00001f;

    public static CameraMovement? instance;
    public float mfTouchSensitivity = 1f;
    public float mfMinLim = -80f;
    public float mfMaxLim = 90f;
    public int miFingerId;
    public bool mbSingleTouchFlag;
    public Vector2 mvTargetPos;
    public Vector2 mvCurrentPosition;
    public Vector2 mvMouseInitialPos;
    public float mfXOffSet;
    public float mfYOffSet;
    public Vector3 mvInitialAngle;
    public Vector3 mcurrentVelocity;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        mvInitialAngle = transform.eulerAngles;
        mfXOffSet = 0f;
        mfYOffSet = 0f;
    }

    protected override void Update()
    {
        if (!VectorMath.ApproximatelyEqual(mvCurrentPosition, mvTargetPos))
        {
            DragLook.Chase(ref mvCurrentPosition, ref mvMouseInitialPos, mvTargetPos, mfTouchSensitivity, ref mfXOffSet, ref mfYOffSet);
            mfXOffSet = Mathf.Clamp(mfXOffSet, mfMinLim, mfMaxLim);
            transform.eulerAngles = DragLook.Smooth(transform.eulerAngles, mvInitialAngle, mfXOffSet, mfYOffSet, ref mcurrentVelocity, SmoothFactor);
        }
        ReadTouches();
        if (Input.GetKey(KeyCode.Escape)) Application.Quit();
    }

    void ReadTouches()
    {
        int count = Input.touchCount;
        for (int i = 0; i < count; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.phase == TouchPhase.Began && !mbSingleTouchFlag)
            {
                mvTargetPos = touch.position;
                mvMouseInitialPos = touch.position;
                mvCurrentPosition = touch.position;
                miFingerId = touch.fingerId;
                mbSingleTouchFlag = true;
            }
            else if (touch.phase == TouchPhase.Moved && mbSingleTouchFlag && touch.fingerId == miFingerId)
                mvTargetPos = touch.position;
            else if (touch.phase == TouchPhase.Ended && mbSingleTouchFlag && touch.fingerId == miFingerId)
            {
                mbSingleTouchFlag = false;
                mvCurrentPosition = mvTargetPos;
            }
        }
    }

    // The scene is gone: let go of it, so the static does not hold the whole unloaded mission in memory.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}

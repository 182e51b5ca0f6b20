using System.Globalization;
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// Turns one finger's drag into the player's view, keeps the view inside its limits, maps the zoom
/// slider to the scope's field of view, lowers the sensitivity at the eye and kicks the view on each shot.
/// On the desktop the mouse is finger 0, so the same rules apply to it.
/// </summary>
public class PlayerControl : MonoBehaviour
{
    /// <summary>Slider values up to this do not aim.</summary>
    public const float AimThreshold = 0.05f;
    const float AimSensitivity = 0.3f;
    const float SmoothFactor = 0.00001f;

    public GameHandler? _Handler;
    public Camera? _PlayerCamera;
    public float mfTouchSensitivity;
    public float mInitSpeed;
    public float mfFieldOfViewMin = 2f;
    public float mfFieldOfViewMax = 12f;
    public float mfSniperFieldOfView = 12f;
    public float mZoomValue;
    public int miFingerId;
    public bool mbSingleTouchFlag;
    /// <summary>The zoom slider's finger, which never turns the view; −1 when none.</summary>
    public int miTouchAvoidFingureID = -1;
    public Vector2 mvTargetPos;
    public Vector2 mvCurrentPosition;
    public Vector2 mvMouseInitialPos;
    public float mfXOffSet;
    public float mfYOffSet;
    public Vector3 mvInitialAngle;
    public Vector3 mvEulerAngle;
    public Vector3 mcurrentVelocity;
    public bool mbIsInAim;
    public bool mbIsAimActive;
    public bool mbStartZooming;
    public bool mbIsMobileDevice;
    /// <summary>The HUD's zoom slider is held.</summary>
    public bool mbIsAimButtonActive;
    /// <summary>State of the HUD's pan arrows; nothing turns the player from it.</summary>
    public bool mbIsMoving;
    public bool mbIsMoveLeft;

    protected override void Start()
    {
        var hub = Hub();
        mbIsMobileDevice = hub != null && hub._IsMobileDevice;
        var angles = transform.eulerAngles;
        mvEulerAngle = angles;
        mvInitialAngle = angles;
        mvCurrentPosition = new Vector2(angles.X, angles.Y);
        mvTargetPos = mvCurrentPosition;
        mvMouseInitialPos = mvTargetPos;
        mfSniperFieldOfView = mfFieldOfViewMax;
        mInitSpeed = mfTouchSensitivity == 0f ? 1f : mfTouchSensitivity;
        SetAim(false);
    }

    protected override void Update()
    {
        if (IsFrozen()) return;
        ReadTouches();
        MoveView();
        PanWithArrows();
    }

    /// <summary>A held pan arrow turns the view sideways, at the keys' rate for the current zoom.</summary>
    void PanWithArrows()
    {
        if (!mbIsMoving) return;
        float rate = DesktopControls.KeyTurnRate * (_PlayerCamera != null ? _PlayerCamera.fieldOfView : 60f) * Time.deltaTime;
        TurnBy(0f, mbIsMoveLeft ? -rate : rate);
    }

    bool IsFrozen()
    {
        var hub = Hub();
        if (hub != null)
        {
            if (hub._GUIPause != null && hub._GUIPause.gameObject.activeInHierarchy) return true;
            if (hub._GUIGameOver != null && hub._GUIGameOver.gameObject.activeInHierarchy) return true;
            var events = hub._EventHandler;
            if (events != null && events.miEnemiesDeadCount == events.miTotalEnimesLevel) return true;
        }
        var context = LevelHandler.Instance;
        return context != null && context.isShootClicked;
    }

    void ReadTouches()
    {
        // The slider may take a finger in the same frame this control began tracking it (the mouse is finger 0 for
        // both): let it go, so the slider's finger never holds the look and another finger can take it.
        if (mbSingleTouchFlag && miFingerId == miTouchAvoidFingureID)
        {
            mbSingleTouchFlag = false;
            mvCurrentPosition = mvTargetPos;
        }
        int count = Input.touchCount;
        for (int i = 0; i < count; i++)
        {
            var touch = Input.GetTouch(i);
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    if (!mbSingleTouchFlag && touch.fingerId != miTouchAvoidFingureID)
                    {
                        // The part of the last drag not yet turned carries over into the new one.
                        var unturned = mvTargetPos - mvMouseInitialPos;
                        mvTargetPos = touch.position;
                        mvMouseInitialPos = touch.position - unturned;
                        miFingerId = touch.fingerId;
                        mbSingleTouchFlag = true;
                    }
                    break;
                case TouchPhase.Moved:
                    if (mbSingleTouchFlag && touch.fingerId == miFingerId && touch.fingerId != miTouchAvoidFingureID)
                        mvTargetPos = touch.position;
                    break;
                case TouchPhase.Ended:
                    // The view goes on turning until the whole drag is turned: a quick flick turns as far as
                    // the same drag made slowly.
                    if (mbSingleTouchFlag && touch.fingerId == miFingerId) mbSingleTouchFlag = false;
                    break;
            }
        }
    }

    void MoveView()
    {
        if (VectorMath.ApproximatelyEqual(mvCurrentPosition, mvTargetPos)) return;
        DragLook.Chase(ref mvCurrentPosition, ref mvMouseInitialPos, mvTargetPos, mfTouchSensitivity, ref mfXOffSet, ref mfYOffSet);
        mvEulerAngle = DragLook.TurnWithinLimits(transform, mvInitialAngle, ref mfXOffSet, ref mfYOffSet, ref mcurrentVelocity, SmoothFactor);
    }

    /// <summary>
    /// Turns the view at once by <paramref name="pPitch"/> (positive looks down) and <paramref name="pYaw"/>
    /// (positive turns right) degrees, through the same limits as a drag; it ends a shot's kick as a drag does.
    /// The mouse-look and the look keys turn through this.
    /// </summary>
    public void TurnBy(float pPitch, float pYaw)
    {
        if (IsFrozen() || (pPitch == 0f && pYaw == 0f)) return;
        DragLook.ClampTurn(transform.localEulerAngles, ref pPitch, ref pYaw);
        mfXOffSet += pPitch;
        mfYOffSet += pYaw;
        mvEulerAngle = DragLook.TurnWithinLimits(transform, mvInitialAngle, ref mfXOffSet, ref mfYOffSet, ref mcurrentVelocity, SmoothFactor);
    }

    /// <summary>Looking is blocked: a screen over the HUD, the last enemy dead, or a no-look button held.</summary>
    public bool IsLookBlocked() => IsFrozen();

    /// <summary>
    /// Turns the view as a drag of <paramref name="pixels"/> would (keys and other desktop controls), with the
    /// same smoothing and limits.
    /// </summary>
    public void AddLookDelta(Vector2 pixels)
    {
        if (!mbSingleTouchFlag && VectorMath.ApproximatelyEqual(mvCurrentPosition, mvTargetPos)) mvMouseInitialPos = mvTargetPos;
        mvTargetPos += pixels;
    }

    /// <summary>The zoom slider's value, 0 (bottom) to 1 (top).</summary>
    public void SetSniperFieldOfView(float pValue)
    {
        mZoomValue = pValue;
        var rifle = Rifle();
        if (rifle != null && rifle._IsReloadGun) return;
        if (pValue <= AimThreshold)
        {
            if (!mbIsAimActive) return;
            mbIsAimActive = false;
            if (rifle != null) rifle.SetAimSettlePos(true, false, false);
            mbStartZooming = false;
            return;
        }
        if (!mbIsAimActive)
        {
            mbIsAimActive = true;
            if (rifle != null) rifle.SetAimSettlePos(true, true, false);
        }
        mfSniperFieldOfView = mfFieldOfViewMax - (mfFieldOfViewMax - mfFieldOfViewMin) * pValue;
        // The magnified view belongs to the scope picture: while the rifle is still coming up (after a reload)
        // the view keeps its normal width, and the arrival at the eye applies the zoom.
        if (mbStartZooming && _PlayerCamera != null && (rifle == null || rifle.IsAtEye)) _PlayerCamera.fieldOfView = mfSniperFieldOfView;
    }

    /// <summary>The last slider value given.</summary>
    public float GetZoomValue() => mZoomValue;

    /// <summary>The scope picture is (not) shown; when shown the scope field of view applies at once.</summary>
    public void SetActiveZooming(bool pState)
    {
        if (TutorialNewGame.instance != null) TutorialNewGame.instance.DisabaleZoomIn();
        mbStartZooming = pState;
        var rifle = Rifle();
        if (rifle != null) rifle._IsReloadGun = false;
        if (pState && _PlayerCamera != null) _PlayerCamera.fieldOfView = mfSniperFieldOfView;
    }

    /// <summary>Enters or leaves the reduced-sensitivity aiming state.</summary>
    public void SetAim(bool pState)
    {
        mbIsInAim = pState;
        mfTouchSensitivity = pState ? mInitSpeed * AimSensitivity : mInitSpeed;
        Debug.Log("mSpeed :" + mfTouchSensitivity.ToString(CultureInfo.CurrentCulture));
    }

    /// <summary>The per-shot kick: the view tilts up until the next drag movement.</summary>
    public void SetShootEffect()
    {
        var angles = transform.localEulerAngles;
        angles.X -= mbIsInAim ? 0.25f : 0.5f;
        transform.localEulerAngles = angles;
    }

    /// <summary>Zoom and aim back to rest.</summary>
    public void Reset()
    {
        var rifle = Rifle();
        if (rifle != null) rifle._IsReloadGun = false;
        SetSniperFieldOfView(0f);
        var slider = Slider();
        if (slider != null) slider.SetSlideLocalPos(0f);
        mbStartZooming = false;
    }

    /// <summary>The view's present angles become the starting angles.</summary>
    public void ResetPos()
    {
        Debug.Log("StartPlayerControl");
        mfXOffSet = 0f;
        mfYOffSet = 0f;
        mvInitialAngle = transform.eulerAngles;
        mvCurrentPosition = new Vector2(mvInitialAngle.X, mvInitialAngle.Y);
        mvTargetPos = mvCurrentPosition;
        mvMouseInitialPos = mvTargetPos;
    }

    public float GetSniperFOV() => mfSniperFieldOfView;

    /// <summary>The HUD's pan arrows; stored only.</summary>
    public void SetMovement(bool pState, bool pIsMoveLeft)
    {
        mbIsMoving = pState;
        mbIsMoveLeft = pIsMoveLeft;
    }

    GameHandler? Hub()
    {
        if (_Handler == null) _Handler = GameHandler.Find();
        return _Handler;
    }

    PlayerAnimation? Rifle()
    {
        var hub = Hub();
        return hub != null && hub._PlayerAnimation != null ? hub._PlayerAnimation : null;
    }

    GUISlider? Slider()
    {
        var hub = Hub();
        if (hub != null && hub._Slider != null) return hub._Slider;
        return GUISlider.instance != null ? GUISlider.instance : null;
    }
}

using System.Globalization;
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// A touch slider knob on a collider, moved along one axis of its parent between two local coordinates. One finger holds
/// it at a time; it reports press, value (0..1) and release to its screen with the finger id. On the desktop the mouse
/// wheel moves it as a drag would.
/// </summary>
public class GUISlider : MonoBehaviour
{
    public enum SlideDirection
    {
        horizontal = 0,
        Vertical = 1,
    }

    /// <summary>Finger id reported for a wheel move, which no touch has.</summary>
    public const int WheelFinger = -1;

    /// <summary>The last slider that started.</summary>
    public static GUISlider? instance;
    public Camera? GuiCamera;
    public GUIItemsManager? _GUIItemsManager;
    public SpriteRenderer? _SpriteView;
    public Sprite? _Normal;
    public Sprite? _Selected;
    public SlideDirection SelectDirForSlide;
    public float MinLocalPos;
    public float MaxLocalPos = 1f;
    public bool mbIsButtonDown;
    public bool mbIsButtonOver;
    public float mfMinMaxDiff;
    public Vector3 mvLocalPosition;
    public GameHandler? _Handler;
    /// <summary>The slider value, 0..1.</summary>
    public float tViewportValue;
    public int miFingerID = -1;
    /// <summary>Value change per wheel step; 0 leaves the wheel alone.</summary>
    public float _WheelStep = 0.1f;

    protected override void Awake() => _SpriteView = GetComponent<SpriteRenderer>();

    protected override void Start()
    {
        instance = this;
        if (GuiCamera == null)
        {
            var cameraObject = GameObject.Find("00 GUICamera");
            GuiCamera = cameraObject != null ? cameraObject.GetComponent<Camera>() : null;
        }
        if (_Handler == null) _Handler = GameHandler.Find();
        mvLocalPosition = transform.localPosition;
        mfMinMaxDiff = 1f / (MaxLocalPos - MinLocalPos);
    }

    protected override void Update()
    {
        var context = LevelHandler.Instance;
        if (context != null && context.isFromGameOver) return;
        int count = Input.touchCount;
        for (int i = 0; i < count; i++)
        {
            if (AllEnemiesDead()) return;
            var touch = Input.GetTouch(i);
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    if (miFingerID == -1) TryHold(touch);
                    break;
                case TouchPhase.Moved:
                    if (touch.fingerId == miFingerID) DragTo(touch.position);
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    // A cancelled touch frees the knob too, or the slider would stay held by a finger that is gone.
                    if (touch.fingerId == miFingerID) Release();
                    break;
            }
        }
        if (AllEnemiesDead()) return;
        float wheel = Input.mouseScrollDelta.Y;
        if (wheel != 0f && _WheelStep > 0f && miFingerID == -1) MoveByWheel(wheel);
    }

    bool AllEnemiesDead()
    {
        var events = _Handler != null ? _Handler._EventHandler : null;
        return events != null && events.miEnemiesDeadCount == events.miTotalEnimesLevel;
    }

    void TryHold(Touch pTouch)
    {
        if (GuiCamera == null) return;
        var ray = GuiCamera.ScreenPointToRay(new Vector3(pTouch.position, 0f));
        if (!Physics.Raycast(ray, out var hit, GuiCamera.farClipPlane, GuiCamera.cullingMask)) return;
        if (hit.collider.name != name) return;
        Debug.Log("hit.collider.name__" + hit.collider.name);
        mbIsButtonDown = true;
        miFingerID = pTouch.fingerId;
        if (_GUIItemsManager != null)
        {
            _GUIItemsManager.SetButtonDown(name);
            _GUIItemsManager.SetButtonDown(name, miFingerID);
        }
        Show(_Selected);
    }

    void DragTo(Vector2 pScreenPos)
    {
        if (GuiCamera == null) return;
        // Project at the knob's own depth, so a perspective GUI camera maps the finger onto the knob's plane.
        float depth = GuiCamera.WorldToScreenPoint(transform.position).Z;
        var world = GuiCamera.ScreenToWorldPoint(new Vector3(pScreenPos, depth));
        var parent = transform.parent;
        var local = parent != null ? parent.InverseTransformPoint(world) : world;
        float raw;
        if (SelectDirForSlide == SlideDirection.Vertical) raw = local.Y;
        else
        {
            raw = local.X;
            Debug.Log(raw.ToString(CultureInfo.InvariantCulture));
        }
        float clamped = CheckBoundary(raw);
        PlaceKnob(clamped);
        tViewportValue = (clamped - MinLocalPos) * mfMinMaxDiff;
        if (_GUIItemsManager != null) _GUIItemsManager.SetButtonDrag(name, tViewportValue, miFingerID);
    }

    void Release()
    {
        Show(_Normal);
        mbIsButtonDown = false;
        miFingerID = -1;
        if (_GUIItemsManager != null) _GUIItemsManager.SetButtonUp(name);
    }

    void MoveByWheel(float pSteps) => SlideTo(tViewportValue + pSteps * _WheelStep);

    /// <summary>
    /// Moves the knob to a value and reports it as a drag with no finger (the wheel, keys and the mouse's scope
    /// button move the slider this way); ignored while a finger holds the knob.
    /// </summary>
    public void SlideTo(float pViewportValue)
    {
        if (miFingerID != -1) return;
        float value = Math.Clamp(pViewportValue, 0f, 1f);
        SetSlideLocalPos(value);
        if (_GUIItemsManager != null) _GUIItemsManager.SetButtonDrag(name, value, WheelFinger);
    }

    public float GetViewPortValue() => tViewportValue;

    public float CheckBoundary(float pValue) => Math.Clamp(pValue, Math.Min(MinLocalPos, MaxLocalPos), Math.Max(MinLocalPos, MaxLocalPos));

    /// <summary>Moves the knob to <paramref name="pViewportValue"/> without reporting it.</summary>
    public void SetSlideLocalPos(float pViewportValue)
    {
        tViewportValue = pViewportValue;
        PlaceKnob(MinLocalPos + (MaxLocalPos - MinLocalPos) * pViewportValue);
    }

    void PlaceKnob(float pCoordinate)
    {
        // The other axes keep wherever the knob is now, also when this runs before the first frame.
        mvLocalPosition = transform.localPosition;
        if (SelectDirForSlide == SlideDirection.Vertical) mvLocalPosition.Y = pCoordinate;
        else mvLocalPosition.X = pCoordinate;
        transform.localPosition = mvLocalPosition;
    }

    void Show(Sprite? pSprite)
    {
        if (_SpriteView != null) _SpriteView.sprite = pSprite;
    }

    // The scene is gone: let go of it, so the static does not hold the whole unloaded mission in memory.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}

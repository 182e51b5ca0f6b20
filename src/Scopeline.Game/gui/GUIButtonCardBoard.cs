using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The gaze controller of a cardboard screen: dragging turns the cardboard camera, looking at a gaze button presses it,
/// and releasing the screen while still looking at it clicks it.
/// </summary>
public class GUIButtonCardBoard : MonoBehaviour
{
    /// <summary>Tag of the colliders the gaze can select.</summary>
    public const string GazeTag = "CardboardBtn";
    /// <summary>Length of the gaze ray.</summary>
    public const float GazeLength = 200f;

    public bool _IsCardBoardControlActive;
    public Vector2 _AngleMin;
    public Vector2 _AngleMax;
    public float mfHalfCircle = 180f;
    public Transform? mcCameraCardBoard;
    public Vector2 mvVeiwpointTotargetShoot = new(0.5f, 0.5f);
    public Transform? mtTrans;
    public Vector3 mvEulerAngle;
    public GUIButton? _CurrSelectedButton;
    public string msCurrSelObjName = "";
    /// <summary>
    /// The head is the mouse (the desktop's viewer mode): every pointer motion turns the camera, no press needed,
    /// and a click is the release that clicks the button looked at.
    /// </summary>
    public bool _TurnWithHead;

    protected override void Awake()
    {
        _IsCardBoardControlActive = true;
        mtTrans = transform;
        if (mcCameraCardBoard != null) mvEulerAngle = mcCameraCardBoard.localEulerAngles;
    }

    /// <summary>Head mode: Escape let the pointer go; a click in the window takes it back.</summary>
    public bool mbPointerReleased;
    // The click that took the pointer back is not a gaze click.
    bool ignoreNextRelease;

    protected override void Update()
    {
        if (mcCameraCardBoard == null) return;
        if (_TurnWithHead && !HoldPointer()) return;
        Turn();
        Gaze();
    }

    /// <summary>
    /// The head is the mouse: the pointer stays in the window until Escape lets it go, and a click takes it back.
    /// False while it is let go (the view neither turns nor clicks).
    /// </summary>
    bool HoldPointer()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) mbPointerReleased = !mbPointerReleased;
        else if (mbPointerReleased && Input.GetMouseButtonDown(0))
        {
            mbPointerReleased = false;
            ignoreNextRelease = true;
        }
        Cursor.captured = !mbPointerReleased;
        if (mbPointerReleased) return false;
        if (ignoreNextRelease)
        {
            if (Input.GetMouseButtonUp(0) || !Input.GetMouseButton(0)) ignoreNextRelease = false;
            return false;
        }
        return true;
    }

    protected override void OnDisable()
    {
        if (_TurnWithHead && EngineHost.CurrentOrNull != null) Cursor.captured = false;
    }

    void Turn()
    {
        // The frame the pointer goes down neither turns nor releases.
        if (Input.GetMouseButtonDown(0)) return;
        if (_TurnWithHead || Input.GetMouseButton(0))
        {
            mcCameraCardBoard!.Rotate(-Input.GetAxis("Mouse Y"), Input.GetAxis("Mouse X"), 0f);
            var angles = mcCameraCardBoard.localEulerAngles;
            angles.Z = 0f;
            mcCameraCardBoard.localEulerAngles = angles;
            mvEulerAngle = angles;
        }
        if (Input.GetMouseButtonUp(0) && _CurrSelectedButton != null)
        {
            var button = _CurrSelectedButton;
            _CurrSelectedButton = null;
            button.OnGazeUp1();
        }
    }

    void Gaze()
    {
        var ray = new Ray(mcCameraCardBoard!.position, mcCameraCardBoard.forward);
        if (!Physics.Raycast(ray, out var hit, GazeLength, Physics.AllLayers))
        {
            ExitCurrent();
            msCurrSelObjName = "";
            return;
        }
        var target = hit.collider.gameObject;
        if (!target.CompareTag(GazeTag) || target.name == msCurrSelObjName) return;
        ExitCurrent();
        var button = target.GetComponent<GUIButton>();
        if (button == null) return;
        _CurrSelectedButton = button;
        msCurrSelObjName = target.name;
        button.OnGazeDown1();
        button.OnGazeOver1();
    }

    void ExitCurrent()
    {
        if (_CurrSelectedButton == null) return;
        var button = _CurrSelectedButton;
        _CurrSelectedButton = null;
        button.OnGazeExit1();
    }

    /// <summary>Forgets the last gaze selection, so the same button can be selected again.</summary>
    public void Reset() => msCurrSelObjName = "";
}

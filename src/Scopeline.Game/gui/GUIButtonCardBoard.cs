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

    protected override void Awake()
    {
        _IsCardBoardControlActive = true;
        mtTrans = transform;
        if (mcCameraCardBoard != null) mvEulerAngle = mcCameraCardBoard.localEulerAngles;
    }

    protected override void Update()
    {
        if (mcCameraCardBoard == null) return;
        Turn();
        Gaze();
    }

    void Turn()
    {
        // The frame the pointer goes down neither turns nor releases.
        if (Input.GetMouseButtonDown(0)) return;
        if (Input.GetMouseButton(0))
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

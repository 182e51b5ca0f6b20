using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// A collider button that clicks on the first frame of any touch landing on it, so several fingers can press several
/// buttons at once.
/// </summary>
public class GUIButtonMultiTouch : MonoBehaviour
{
    /// <summary>Length of the touch rays.</summary>
    public const float RayLength = 100f;

    public GUIItemsManager? _GUIItemsManager;
    public Sprite? _Normal;
    public Sprite? _Selected;
    public Camera? _GUICamera;
    public bool mbIsButtonDown;
    public bool mbIsButtonOver;

    protected override void Awake() => _GUIItemsManager = transform.root.GetComponent<GUIItemsManager>();

    protected override void Start()
    {
        if (_GUICamera != null) return;
        var cameraObject = GameObject.Find("00 GUICamera");
        _GUICamera = cameraObject != null ? cameraObject.GetComponent<Camera>() : null;
        if (_GUICamera == null) Debug.Log(name + " has no GUI camera");
    }

    protected override void Update()
    {
        if (_GUICamera == null) return;
        int count = Input.touchCount;
        for (int i = 0; i < count; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.phase != TouchPhase.Began) continue;
            var ray = _GUICamera.ScreenPointToRay(new Vector3(touch.position, 0f));
            if (!Physics.Raycast(ray, out var hit, RayLength, _GUICamera.cullingMask)) continue;
            if (hit.collider.name != name) continue;
            if (_GUIItemsManager != null) _GUIItemsManager.SetButtonClick(name);
        }
    }
}

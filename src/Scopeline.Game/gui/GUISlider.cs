// Minimal for now: a vertical canvas slider that reports its value by name; the full component comes with its own work.
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>The touch slider of the scope zoom: the knob follows the finger along its track.</summary>
public class GUISlider : MonoBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The last slider that started.</summary>
    public static GUISlider? instance;
    public GUIItemsManager? _GUIItemsManager;
    /// <summary>The track the knob runs along (bottom = 0, top = 1).</summary>
    public RectTransform? _Track;
    public RectTransform? _Knob;
    public bool mbIsButtonDown;
    /// <summary>The slider value, 0..1.</summary>
    public float tViewportValue;
    public int miFingerID = -1;

    [NonSerialized] readonly Vector3[] corners = new Vector3[4];

    protected override void Start() => instance = this;

    public void OnPointerDown(PointerEventData e)
    {
        mbIsButtonDown = true;
        miFingerID = e.pointerId;
        Screen()?.SetButtonDown(gameObject.name, e.pointerId);
        Follow(e.position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (mbIsButtonDown && e.pointerId == miFingerID) Follow(e.position);
    }

    public void OnPointerUp(PointerEventData e)
    {
        mbIsButtonDown = false;
        miFingerID = -1;
        Screen()?.SetButtonUp(gameObject.name);
    }

    void Follow(Vector2 screen)
    {
        if (_Track == null) return;
        _Track.GetWorldCorners(corners);
        float bottom = corners[0].Y, top = corners[1].Y;
        float v = top > bottom ? Math.Clamp((screen.Y - bottom) / (top - bottom), 0f, 1f) : 0f;
        SetSlideLocalPos(v);
        Screen()?.SetButtonDrag(gameObject.name, v, miFingerID);
    }

    /// <summary>Moves the knob to <paramref name="pViewportValue"/> without reporting it.</summary>
    public void SetSlideLocalPos(float pViewportValue)
    {
        tViewportValue = pViewportValue;
        if (_Knob != null && _Track != null)
        {
            float h = _Track.rect.height;
            _Knob.anchoredPosition = new Vector2(0f, (pViewportValue - 0.5f) * h);
        }
    }

    GUIItemsManager? Screen()
    {
        if (_GUIItemsManager == null) _GUIItemsManager = GetComponentInParent<GUIItemsManager>();
        return _GUIItemsManager;
    }
}

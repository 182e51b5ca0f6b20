using System.Numerics;

namespace Scopeline.Engine.UI;

/// <summary>
/// One pointer (a touch, by finger id; the desktop mouse is touch 0) as the event system tracks it.
/// The same instance is reused for the life of the touch: copy what you keep.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The finger id of the touch.</summary>
    public int pointerId { get; internal set; }
    /// <summary>Current position in pixels, bottom-left origin.</summary>
    public Vector2 position { get; internal set; }
    /// <summary>Motion since the previous frame in pixels.</summary>
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    /// <summary>The topmost object under the pointer this frame (the graphic hit), or null.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }
    /// <summary>The object that received pointer-down (and will receive pointer-up).</summary>
    public GameObject? pointerPress { get; internal set; }
    /// <summary>The object receiving the drag events.</summary>
    public GameObject? pointerDrag { get; internal set; }
    /// <summary>The object that has the pointer's enter.</summary>
    public GameObject? pointerEnter { get; internal set; }
    /// <summary>True once the pointer moved past the drag threshold after going down.</summary>
    public bool dragging { get; internal set; }
    /// <summary>A release now would click <see cref="pointerPress"/>.</summary>
    public bool eligibleForClick { get; internal set; }
    public bool isPressed { get; internal set; }
    public float clickTime { get; internal set; }
    public int clickCount { get; internal set; }
    /// <summary>Set by a handler to stop the event at it; reset before each event.</summary>
    public bool used { get; private set; }
    public void Use() => used = true;
    internal void ResetUsed() => used = false;

    [NonSerialized] internal GameObject? clickHandler;
    [NonSerialized] internal Graphic? hitGraphic;
    [NonSerialized] internal bool live;
}

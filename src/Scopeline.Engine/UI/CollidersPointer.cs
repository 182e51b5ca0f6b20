using System.Numerics;

namespace Scopeline.Engine.UI;

/// <summary>
/// Receives the primary pointer's events on the collider of its object (sprite buttons). Implement the steps you need.
/// </summary>
public interface IColliderPointerHandler
{
    /// <summary>The pointer went down while over this object.</summary>
    void OnMouseDown() { }
    /// <summary>Every frame the pointer is over this object, the press frame included.</summary>
    void OnMouseOver() { }
    /// <summary>The first frame the pointer is no longer over this object.</summary>
    void OnMouseExit() { }
    /// <summary>The pointer was released after a press on this object, wherever it is.</summary>
    void OnMouseUp() { }
}

/// <summary>
/// Finds the object whose collider is under a screen point: a ray from every enabled camera whose culling includes the
/// collider's layer, the nearest hit winning. Registered as a host service by the physics and camera modules.
/// </summary>
public interface IColliderPicker
{
    /// <summary>The object hit at a screen point (pixels, bottom-left origin), or null.</summary>
    GameObject? Pick(Vector2 screenPoint);
}

/// <summary>
/// Sends the primary pointer's collider events at frame step 6, in this order within a frame: exit, over, down, up.
/// A press and a release in the same frame therefore give down and up, and an over only before the press.
/// Uses the host's <see cref="IColliderPicker"/> service; without one no object is ever under the pointer.
/// </summary>
public sealed class CollidersPointer : EngineSystem
{
    readonly List<IColliderPointerHandler> scratch = new();
    GameObject? over, pressed;

    /// <summary>After the canvas events.</summary>
    public override int Order => 10;

    /// <summary>The object under the pointer as of this frame's dispatch, or null.</summary>
    public GameObject? hovered => over ? over : null;

    /// <summary>The object pressed and not yet released, or null.</summary>
    public GameObject? pressedObject => pressed ? pressed : null;

    public override void DispatchInput()
    {
        var input = Host.Input;
        var picker = Host.GetService<IColliderPicker>();
        GameObject? hit = null;
        // A captured pointer has no place on the screen: it presses nothing.
        if (picker is not null && !input.cursorCaptured)
        {
            try { hit = picker.Pick(input.mousePosition); }
            catch (Exception e) { Host.ReportException(null, "collider picker", e); }
            if (hit is not null && (!hit || !hit.activeInHierarchy)) hit = null;
        }
        if (over is not null && (over != hit || !over))
        {
            var left = over;
            over = null;
            if (left) Send(left, 2);
        }
        if (hit is not null)
        {
            over = hit;
            Send(hit, 1);
        }
        if (input.GetKeyDown(KeyCode.Mouse0) && hit is not null && !input.cursorCaptured)
        {
            pressed = hit;
            Send(hit, 0);
        }
        if (input.GetKeyUp(KeyCode.Mouse0) && pressed is not null)
        {
            var p = pressed;
            pressed = null;
            if (p) Send(p, 3);
        }
    }

    void Send(GameObject go, int step)
    {
        scratch.Clear();
        go.GetComponents(scratch);
        for (int i = 0; i < scratch.Count; i++)
        {
            var h = scratch[i];
            if (h is Component c && !c.isActiveAndEnabled) continue;
            try
            {
                switch (step)
                {
                    case 0: h.OnMouseDown(); break;
                    case 1: h.OnMouseOver(); break;
                    case 2: h.OnMouseExit(); break;
                    default: h.OnMouseUp(); break;
                }
            }
            catch (Exception e) { Host.ReportException(h as Component, "collider pointer", e); }
        }
        scratch.Clear();
    }
}

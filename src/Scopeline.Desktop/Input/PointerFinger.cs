using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Desktop;

/// <summary>
/// Turns a held button and a position into one finger's phases: Began on the press frame, Moved or Stationary
/// while held, Ended on the release frame at the last position. Pure logic, so it is testable without a window.
/// </summary>
public sealed class PointerFinger
{
    readonly int fingerId;
    bool down;
    Vector2 last;

    public PointerFinger(int fingerId) => this.fingerId = fingerId;

    public bool IsDown => down;

    /// <summary>Reports this frame's touch, if any. <paramref name="pressed"/> is true while the button is held.</summary>
    public bool Update(bool pressed, Vector2 position, float deltaTime, out Touch touch)
    {
        touch = default;
        if (!down && !pressed) { last = position; return false; }
        TouchPhase phase;
        Vector2 delta;
        if (!down) { phase = TouchPhase.Began; delta = Vector2.Zero; down = true; }
        else if (!pressed) { phase = TouchPhase.Ended; delta = position - last; down = false; }
        else { delta = position - last; phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved; }
        last = position;
        touch = new Touch { fingerId = fingerId, phase = phase, position = position, deltaPosition = delta, deltaTime = deltaTime, tapCount = 1 };
        return true;
    }

    /// <summary>Ends a held finger without a position change (focus lost).</summary>
    public bool Cancel(float deltaTime, out Touch touch) => End(TouchPhase.Canceled, deltaTime, out touch);

    /// <summary>
    /// Lifts a held finger where it is (the mouse when focus is lost: the release will never reach us, and the
    /// look control only lets go of a finger that ends).
    /// </summary>
    public bool Lift(float deltaTime, out Touch touch) => End(TouchPhase.Ended, deltaTime, out touch);

    bool End(TouchPhase phase, float deltaTime, out Touch touch)
    {
        touch = default;
        if (!down) return false;
        down = false;
        touch = new Touch { fingerId = fingerId, phase = phase, position = last, deltaTime = deltaTime, tapCount = 1 };
        return true;
    }
}

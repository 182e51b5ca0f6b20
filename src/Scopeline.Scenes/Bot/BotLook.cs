using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.Bot;

/// <summary>
/// The look finger: it drags on empty screen so that the view turns onto a point. The look control chases the
/// finger with a smoothed point and turns the view by the distance that point covers, so the finger keeps a
/// copy of that chase: the distance still to cover is the turn still to come, and each frame the finger is put
/// where that remaining turn equals the remaining error. When the finger would leave the screen it waits for
/// the view to catch up, lifts, and starts a new stroke from the middle.
/// </summary>
sealed class BotLook
{
    /// <summary>Finger 0 is also the mouse, as on the desktop.</summary>
    public const int Finger = 0;
    const float Edge = 24f;

    readonly ScriptedInput input;
    Vector2 finger, smoothed;
    bool liftNext;

    public BotLook(ScriptedInput input) => this.input = input;

    /// <summary>The finger is on the screen.</summary>
    public bool IsDown { get; private set; }

    /// <summary>Screen pixels the view has yet to follow.</summary>
    public float Pending => IsDown ? Vector2.Distance(finger, smoothed) : 0f;

    /// <summary>Share of the remaining drag the look control covers per frame.</summary>
    static float ChaseShare => 4f * Time.fixedDeltaTime;

    /// <summary>Advances the copy of the look control's chase by the frame that just ran.</summary>
    public void FrameRan()
    {
        if (IsDown) smoothed += (finger - smoothed) * ChaseShare;
    }

    /// <summary>Puts the finger down in the middle of the screen, if it is not down.</summary>
    public void Press()
    {
        if (IsDown) return;
        finger = smoothed = Home();
        input.TouchBegin(Finger, finger);
        IsDown = true;
        liftNext = false;
    }

    /// <summary>Lifts the finger (whatever the view has not yet followed is lost).</summary>
    public void Lift()
    {
        if (!IsDown) return;
        input.TouchEnd(Finger);
        IsDown = false;
    }

    /// <summary>
    /// Drags towards facing the point <paramref name="error"/> degrees away (yaw right, pitch down), with
    /// <paramref name="degreesPerPixel"/> the look control's present turn per pixel.
    /// </summary>
    public void Steer(Vector2 error, float degreesPerPixel)
    {
        if (!IsDown) { Press(); return; }
        if (liftNext) { Lift(); return; }
        if (degreesPerPixel <= 0f) return;
        // Dragging right turns right; dragging up (screen y grows upwards) looks up.
        var want = smoothed + new Vector2(error.X, -error.Y) / degreesPerPixel;
        var clamped = Vector2.Clamp(want, new Vector2(Edge, Edge), new Vector2(Screen.width - Edge, Screen.height - Edge));
        if (clamped != want && Vector2.Distance(clamped, smoothed) < 0.5f)
        {
            // The stroke is used up and the view has caught up: start again from the middle.
            liftNext = true;
            return;
        }
        finger = clamped;
        input.TouchMove(Finger, finger);
    }

    static Vector2 Home() => new(Screen.width * 0.5f, Screen.height * 0.5f);
}

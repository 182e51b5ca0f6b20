using System.Numerics;

namespace Scopeline.Engine;

/// <summary>
/// Input driven by a script (tests and the bot player). Fingers stay down across frames until ended:
/// each frame reports Began, Moved, Stationary or Ended as a real touch screen would. Finger 0 also
/// drives the primary pointer (left button and position), as the mouse does on the desktop.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    sealed class Finger
    {
        public int id;
        public Vector2 position, reported;
        public bool began, ending, ended;
    }

    readonly List<Finger> fingers = new(); // in the order the touches began, then by id
    readonly List<(KeyCode key, bool held)> keyChanges = new();
    readonly HashSet<KeyCode> releaseNextFrame = new();
    Vector2 pointer, lastPointer;
    Vector2 motion;
    Vector2 scroll;
    string typed = "";

    /// <summary>Puts a finger down at a pixel position (bottom-left origin); reported as Began next frame.</summary>
    public void TouchBegin(int fingerId, Vector2 position)
    {
        int i = fingers.FindIndex(f => f.id == fingerId);
        if (i >= 0) fingers.RemoveAt(i);
        var nf = new Finger { id = fingerId, position = position, reported = position, began = true };
        // Listed by the frame each touch began, then by id: fingers already down stay ahead of new ones.
        int at = 0;
        while (at < fingers.Count && (!fingers[at].began || fingers[at].id < fingerId)) at++;
        fingers.Insert(at, nf);
        if (fingerId == 0) { pointer = position; keyChanges.Add((KeyCode.Mouse0, true)); }
    }

    /// <summary>Moves a finger that is down.</summary>
    public void TouchMove(int fingerId, Vector2 position)
    {
        var f = Get(fingerId) ?? throw new InvalidOperationException($"finger {fingerId} is not down");
        f.position = position;
        if (fingerId == 0) pointer = position;
    }

    /// <summary>Lifts a finger; reported as Ended next frame (at its last position).</summary>
    public void TouchEnd(int fingerId)
    {
        var f = Get(fingerId);
        if (f is null) return;
        f.ending = true;
        if (fingerId == 0) keyChanges.Add((KeyCode.Mouse0, false));
    }

    public bool IsDown(int fingerId) => Get(fingerId) is not null;

    Finger? Get(int id)
    {
        for (int i = 0; i < fingers.Count; i++) if (fingers[i].id == id) return fingers[i];
        return null;
    }

    /// <summary>Moves the pointer without a button (hover).</summary>
    public void MovePointer(Vector2 position) => pointer = position;

    /// <summary>
    /// This source can capture the pointer, as a desktop window does: a capture the game asks for is granted, and
    /// while it holds, finger 0 reports no touches (the left button is only a button).
    /// </summary>
    public bool CanCapturePointer { get; set; }

    /// <summary>Moves the mouse by a number of pixels (y up) without moving the pointer: the motion a captured pointer reports.</summary>
    public void MoveMouseBy(Vector2 pixels) => motion += pixels;

    public void SetButton(int button, bool held) => keyChanges.Add((KeyCode.Mouse0 + button, held));
    public void PressKey(KeyCode key) => keyChanges.Add((key, true));
    public void ReleaseKey(KeyCode key) => keyChanges.Add((key, false));

    /// <summary>Down this frame, released the next.</summary>
    public void TapKey(KeyCode key)
    {
        keyChanges.Add((key, true));
        releaseNextFrame.Add(key);
    }

    public void Scroll(float wheelSteps) => scroll.Y += wheelSteps;
    public void Type(string text) => typed += text;

    public void Poll(InputState state)
    {
        foreach (var k in pendingRelease) state.SetKey(k, false);
        pendingRelease.Clear();
        foreach (var (key, held) in keyChanges) state.SetKey(key, held);
        keyChanges.Clear();
        foreach (var k in releaseNextFrame) pendingRelease.Add(k);
        releaseNextFrame.Clear();

        state.cursorCaptured = CanCapturePointer && state.cursorCaptureRequested;
        // A captured pointer has no position: only the mouse's own motion counts.
        state.mouseDelta = (state.cursorCaptured ? Vector2.Zero : pointer - lastPointer) + motion;
        motion = Vector2.Zero;
        state.mousePosition = pointer;
        lastPointer = pointer;
        state.scrollDelta = scroll;
        scroll = Vector2.Zero;
        state.inputString = typed;
        typed = "";

        for (int i = 0; i < fingers.Count; i++)
        {
            var f = fingers[i];
            int id = f.id;
            TouchPhase phase;
            if (f.began) { phase = TouchPhase.Began; f.began = false; }
            else if (f.ending) { phase = TouchPhase.Ended; f.ended = true; }
            else phase = f.position != f.reported ? TouchPhase.Moved : TouchPhase.Stationary;
            var t = new Touch { fingerId = id, phase = phase, position = f.position, deltaPosition = phase == TouchPhase.Began ? Vector2.Zero : f.position - f.reported, tapCount = 1 };
            f.reported = f.position;
            if (id == 0 && state.cursorCaptured) continue;
            state.AddTouch(t);
        }
        // A finger lifted in the frame it landed reports Began now and Ended next frame.
        fingers.RemoveAll(static f => f.ended);
    }

    readonly List<KeyCode> pendingRelease = new();
}

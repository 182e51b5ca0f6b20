using System.Numerics;
using System.Text;
using Raylib_cs;
using Scopeline.Engine;

namespace Scopeline.Desktop;

/// <summary>
/// Fills the engine's input snapshot from the window once per frame. The left button and the pointer are
/// finger 0; further touch points the platform reports become fingers 1 and up. Positions are converted to
/// the engine's bottom-left origin. A press and release that both fall between two frames still reach the
/// engine: the key or button reads as held for that frame and released the next.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    const int MaxExtraTouches = InputState.MaxTouches - 1;
    readonly PointerFinger mouseFinger = new(0);
    readonly PointerFinger[] touchFingers = new PointerFinger[MaxExtraTouches];
    readonly bool[] releaseNext = new bool[(int)KeyCode.Count];
    readonly StringBuilder typed = new();
    Vector2 lastPointer;
    bool havePointer;
    bool cancelFingers;
    bool captured;
    bool skipCaptureDelta;

    public RaylibInput()
    {
        for (int i = 0; i < touchFingers.Length; i++) touchFingers[i] = new PointerFinger(i + 1);
    }

    /// <summary>Called when the window loses focus: the mouse finger is lifted and touch fingers cancelled on the next poll.</summary>
    public void CancelFingers() => cancelFingers = true;

    /// <summary>True when the last poll saw a key or button held, the pointer move, the wheel turn or text typed.</summary>
    public bool SawInput { get; private set; }

    public void Poll(InputState state)
    {
        float dt = Raylib.GetFrameTime();
        int height = Raylib.GetRenderHeight();
        PollKeys(state);
        PollButtons(state);

        UpdateCapture(state);
        state.scrollDelta = Raylib.GetMouseWheelMoveV();
        if (captured)
        {
            // The pointer is held in the window: only its motion counts, and the left button is no finger.
            Vector2 d = Raylib.GetMouseDelta();
            state.mouseDelta = skipCaptureDelta ? Vector2.Zero : new Vector2(d.X, -d.Y);
            skipCaptureDelta = false;
            state.mousePosition = new Vector2(GameWidth() * 0.5f, height * 0.5f);
            if (mouseFinger.Lift(dt, out var lifted)) state.AddTouch(lifted);
            PollTouchPoints(state, height, dt);
            PollTyping(state);
            return;
        }
        Vector2 raw = Raylib.GetMousePosition();
        var pointer = ToGame(new Vector2(raw.X, height - raw.Y));
        if (!havePointer) { lastPointer = pointer; havePointer = true; }
        state.mousePosition = pointer;
        state.mouseDelta = pointer - lastPointer;
        lastPointer = pointer;

        if (cancelFingers)
        {
            cancelFingers = false;
            if (mouseFinger.Lift(dt, out var c)) state.AddTouch(c);
            foreach (var f in touchFingers) if (f.Cancel(dt, out var ct)) state.AddTouch(ct);
        }
        else
        {
            if (mouseFinger.Update(state.GetKey(KeyCode.Mouse0), pointer, dt, out var t)) state.AddTouch(t);
            PollTouchPoints(state, height, dt);
        }
        PollTyping(state);
        SawInput = state.mouseDelta != Vector2.Zero || state.scrollDelta != Vector2.Zero || state.inputString.Length > 0 || AnyKeyHeld(state);
    }

    /// <summary>The game's screen width: one eye's when the window shows two.</summary>
    static int GameWidth() => EngineHost.CurrentOrNull?.ScreenWidth ?? Raylib.GetRenderWidth();

    /// <summary>A window pixel as the game sees it: in a two-eye window, inside the eye it falls in.</summary>
    static Vector2 ToGame(Vector2 windowPixel)
    {
        var stereo = EngineHost.CurrentOrNull?.FindSystem<StereoView>();
        if (stereo is not { enabled: true }) return windowPixel;
        return StereoView.WindowToEye(windowPixel, Raylib.GetRenderWidth(), out _);
    }

    static bool AnyKeyHeld(InputState state)
    {
        for (int k = 1; k < (int)KeyCode.Count; k++)
            if (state.GetKey((KeyCode)k)) return true;
        return false;
    }

    /// <summary>
    /// Captures the pointer while the game asks for it and the window has focus; lets it go otherwise. The first
    /// frame of a capture reports no motion: disabling the cursor moves it to the window's middle.
    /// </summary>
    void UpdateCapture(InputState state)
    {
        // The host's focus, which counts a window that never had focus (no window manager) as focused.
        bool want = state.cursorCaptureRequested && (EngineHost.CurrentOrNull?.IsFocused ?? true);
        if (want != captured)
        {
            captured = want;
            if (want) Raylib.DisableCursor();
            else
            {
                Raylib.EnableCursor();
                havePointer = false;
            }
            skipCaptureDelta = true;
        }
        state.cursorCaptured = captured;
    }

    void PollKeys(InputState state)
    {
        var keys = KeyMap.Keys;
        for (int i = 1; i < keys.Length; i++)
        {
            if (keys[i] == KeyboardKey.Null) continue;
            Apply(state, (KeyCode)i, Raylib.IsKeyDown(keys[i]), Raylib.IsKeyPressed(keys[i]));
        }
    }

    void PollButtons(InputState state)
    {
        for (int b = 0; b < 3; b++)
        {
            var mb = (MouseButton)b;
            Apply(state, KeyCode.Mouse0 + b, Raylib.IsMouseButtonDown(mb), Raylib.IsMouseButtonPressed(mb));
        }
    }

    void Apply(InputState state, KeyCode key, bool held, bool pressedThisFrame)
    {
        int k = (int)key;
        if (releaseNext[k]) { releaseNext[k] = false; if (!held) { state.SetKey(key, false); return; } }
        if (!held && pressedThisFrame && !state.GetKey(key))
        {
            // Pressed and released between two frames: show it held for one frame.
            state.SetKey(key, true);
            releaseNext[k] = true;
            return;
        }
        state.SetKey(key, held);
    }

    void PollTouchPoints(InputState state, int height, float dt)
    {
        // Touch point 0 is the pointer itself on the desktop; only further points are extra fingers.
        int count = Math.Min(Raylib.GetTouchPointCount(), MaxExtraTouches + 1);
        for (int i = 0; i < touchFingers.Length; i++)
        {
            int point = i + 1;
            bool pressed = point < count;
            Vector2 p = Vector2.Zero;
            if (pressed)
            {
                Vector2 r = Raylib.GetTouchPosition(point);
                p = ToGame(new Vector2(r.X, height - r.Y));
            }
            if (touchFingers[i].Update(pressed, p, dt, out var t)) state.AddTouch(t);
        }
    }

    void PollTyping(InputState state)
    {
        int ch = Raylib.GetCharPressed();
        if (ch == 0) return;
        typed.Clear();
        while (ch != 0)
        {
            if (ch < 0x10000) typed.Append((char)ch); else typed.Append(char.ConvertFromUtf32(ch));
            ch = Raylib.GetCharPressed();
        }
        state.inputString = typed.ToString();
    }
}

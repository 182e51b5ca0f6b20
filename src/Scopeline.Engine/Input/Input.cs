using System.Numerics;

namespace Scopeline.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger in one frame. Positions are pixels from the bottom-left, y up.</summary>
public struct Touch
{
    public int fingerId;
    public TouchPhase phase;
    public Vector2 position;
    public Vector2 deltaPosition;
    public float deltaTime;
    public int tapCount;
}

/// <summary>Keys the game and the desktop use. Escape is the back key.</summary>
public enum KeyCode
{
    None = 0,
    Backspace, Tab, Return, Escape, Space, Delete,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Home, End, PageUp, PageDown, Minus, Equals, Period, Comma,
    Mouse0, Mouse1, Mouse2,
    Count,
}

/// <summary>
/// The input snapshot of one frame, filled once per frame by the backend or the test host before any
/// component runs. Every reader in the frame sees the same "went down" and "released" flags.
/// </summary>
public sealed class InputState
{
    public const int MaxTouches = 10;
    /// <summary>Pixels of pointer motion to one unit of the "Mouse X"/"Mouse Y" axes.</summary>
    public float axisSensitivity = 0.1f;
    public bool multiTouchEnabled;

    internal readonly Touch[] touches = new Touch[MaxTouches];
    internal int touchCount;
    readonly bool[] held = new bool[(int)KeyCode.Count];
    readonly bool[] down = new bool[(int)KeyCode.Count];
    readonly bool[] up = new bool[(int)KeyCode.Count];
    public Vector2 mousePosition;
    public Vector2 mouseDelta;
    public Vector2 scrollDelta;
    /// <summary>Text typed this frame (for input fields).</summary>
    public string inputString = "";
    /// <summary>The game asks for the pointer to be captured (hidden, held in the window, reporting motion only).</summary>
    public bool cursorCaptureRequested;
    /// <summary>
    /// The input source captured the pointer for this frame. While captured, the pointer reports only its motion
    /// (<see cref="mouseDelta"/>), the left button is no finger and no pointer event reaches canvases or colliders.
    /// </summary>
    public bool cursorCaptured;

    /// <summary>Starts a new frame: clears the one-frame flags and the touch list.</summary>
    public void BeginFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        touchCount = 0;
        mouseDelta = Vector2.Zero;
        scrollDelta = Vector2.Zero;
        inputString = "";
    }

    /// <summary>Sets a key's held state; a change makes it "went down" or "released" for this frame.</summary>
    public void SetKey(KeyCode key, bool isHeld)
    {
        int k = (int)key;
        if (held[k] == isHeld) return;
        held[k] = isHeld;
        if (isHeld) down[k] = true; else up[k] = true;
    }

    public void AddTouch(in Touch t)
    {
        if (touchCount < MaxTouches) touches[touchCount++] = t;
    }

    public bool GetKey(KeyCode k) => held[(int)k];
    public bool GetKeyDown(KeyCode k) => down[(int)k];
    public bool GetKeyUp(KeyCode k) => up[(int)k];
    public int TouchCount => multiTouchEnabled ? touchCount : Math.Min(touchCount, 1);
    public Touch GetTouch(int i) => touches[i];
}

/// <summary>Touches, pointer, keys and axes of the current frame.</summary>
public static class Input
{
    static InputState S => EngineHost.Current.Input;

    public static int touchCount => S.TouchCount;
    public static Touch GetTouch(int index)
    {
        if (index < 0 || index >= S.TouchCount) throw new ArgumentOutOfRangeException(nameof(index), "Index out of bounds.");
        return S.GetTouch(index);
    }

    public static bool multiTouchEnabled { get => S.multiTouchEnabled; set => S.multiTouchEnabled = value; }
    public static bool touchSupported => true;

    public static bool GetKey(KeyCode k) => S.GetKey(k);
    public static bool GetKeyDown(KeyCode k) => S.GetKeyDown(k);
    public static bool GetKeyUp(KeyCode k) => S.GetKeyUp(k);

    /// <summary>Pointer buttons: 0 left, 1 right, 2 middle.</summary>
    public static bool GetMouseButton(int b) => S.GetKey(KeyCode.Mouse0 + b);
    public static bool GetMouseButtonDown(int b) => S.GetKeyDown(KeyCode.Mouse0 + b);
    public static bool GetMouseButtonUp(int b) => S.GetKeyUp(KeyCode.Mouse0 + b);

    /// <summary>Pointer position in pixels, bottom-left origin (z is 0).</summary>
    public static Vector3 mousePosition => new(S.mousePosition, 0f);
    public static Vector2 mouseScrollDelta => S.scrollDelta;
    public static string inputString => S.inputString;

    /// <summary>"Mouse X" and "Mouse Y": pointer motion this frame × the axis sensitivity; other names read 0.</summary>
    public static float GetAxis(string axisName) => axisName switch
    {
        "Mouse X" => S.mouseDelta.X * S.axisSensitivity,
        "Mouse Y" => S.mouseDelta.Y * S.axisSensitivity,
        "Mouse ScrollWheel" => S.scrollDelta.Y * 0.1f,
        _ => 0f,
    };

    public static float GetAxisRaw(string axisName) => GetAxis(axisName);
}

/// <summary>
/// Pointer capture for mouse-look: the game asks with <see cref="captured"/>; whether the platform gave it is
/// <see cref="isCaptured"/>, read from the input snapshot of the frame (a source that cannot capture never does).
/// </summary>
public static class Cursor
{
    static InputState S => EngineHost.Current.Input;

    /// <summary>The game's request: true holds the pointer in the window while it turns the view.</summary>
    public static bool captured { get => S.cursorCaptureRequested; set => S.cursorCaptureRequested = value; }

    /// <summary>The pointer is captured this frame: its motion turns the view and its buttons are no touches.</summary>
    public static bool isCaptured => S.cursorCaptured;

    /// <summary>Pointer motion of this frame in pixels (y up), captured or not.</summary>
    public static Vector2 delta => S.mouseDelta;
}

/// <summary>Fills the input snapshot once per frame (window, or a test script).</summary>
public interface IInputSource
{
    void Poll(InputState state);
}

using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// Stands in for the pause screen until it is made: a tap or the back key returns to the HUD, so a player who
/// paused is never stuck.
/// </summary>
public sealed class PausePlaceholder : MonoBehaviour
{
    public GameHandler? _Handler;
    [NonSerialized] int openedFrame;

    protected override void OnEnable() => openedFrame = Time.frameCount;

    protected override void Update()
    {
        // The release that opened the screen must not close it again.
        if (Time.frameCount - openedFrame < 2 || !Tapped()) return;
        if (_Handler != null && _Handler._ScreenManager != null) _Handler._ScreenManager.LoadScreen("GUIGamePlayCanvas");
    }

    internal static bool Tapped()
    {
        if (Input.GetKeyUp(KeyCode.Escape) || Input.GetKeyUp(KeyCode.Space)) return true;
        for (int i = 0; i < Input.touchCount; i++)
            if (Input.GetTouch(i).phase == TouchPhase.Began) return true;
        return false;
    }
}

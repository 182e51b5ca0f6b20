using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// A mission's controls in the head-mounted view, where the head (the mouse) looks around and the only button is
/// a click: a click raises the scope, a click with the scope up fires, looking well down or a fast turn of the
/// head lowers the scope again, and holding the look right down with the scope lowered pauses. Escape pauses as
/// everywhere. Looking itself is the desktop controls' mouse look, which holds the pointer in the window here.
/// </summary>
public class CardboardControls : MonoBehaviour
{
    /// <summary>The zoom a click raises the scope to: a 6 degree view.</summary>
    public const float ScopeZoom = 0.6f;
    /// <summary>Degrees below the horizon past which the scope comes down.</summary>
    public const float LookDownToLower = 40f;
    /// <summary>Mouse pixels in one frame that count as a fast turn of the head.</summary>
    public const float FastTurnPixels = 80f;
    /// <summary>Degrees below the horizon which, held with the scope down, pause the mission.</summary>
    public const float LookDownToPause = 47f;
    /// <summary>Seconds (real time) the look must stay that far down to pause.</summary>
    public const float PauseHoldSeconds = 1f;

    public GameHandler? _Handler;
    /// <summary>Real time the look has been held right down.</summary>
    public float mfPauseHeld;

    protected override void Update()
    {
        if (!CardboardMode.IsOn) return;
        if (_Handler == null) _Handler = GameHandler.Find();
        var hub = _Handler;
        KeepOneLens(hub);
        if (hub == null || hub._isBulletAnimating || !DesktopControls.InPlay(hub))
        {
            mfPauseHeld = 0f;
            return;
        }
        var events = hub._EventHandler;
        if (events != null && events.miEnemiesDeadCount == events.miTotalEnimesLevel) return;
        var slider = hub._Slider;
        var hud = hub._GUIGamePlay;
        var control = hub._PlayerControl;
        if (slider == null || hud == null || control == null) return;
        bool up = slider.tViewportValue > PlayerControl.AimThreshold;
        float pitch = Pitch(control.transform);
        if (Input.GetMouseButtonDown(0))
        {
            if (up) hud.SetButtonClick("Shoot");
            else slider.SlideTo(ScopeZoom);
        }
        else if (up && (pitch >= LookDownToLower || Cursor.delta.LengthSquared() >= FastTurnPixels * FastTurnPixels)) slider.SlideTo(0f);

        if (!up && pitch >= LookDownToPause)
        {
            mfPauseHeld += Time.unscaledDeltaTime;
            if (mfPauseHeld < PauseHoldSeconds) return;
            mfPauseHeld = 0f;
            hud.SetButtonClick("Pause");
        }
        else mfPauseHeld = 0f;
    }

    /// <summary>
    /// The scope's picture is a round lens of its own: while it is up the viewer's lens is left out, so the eyes
    /// are not darkened twice (and the software renderer blends the ring's pixels only once).
    /// </summary>
    static void KeepOneLens(GameHandler? pHub)
    {
        var stereo = EngineHost.Current.FindSystem<StereoView>();
        if (stereo == null) return;
        var scope = pHub != null && pHub._PlayerAnimation != null ? pHub._PlayerAnimation._TargetAim : null;
        bool lens = scope == null || !scope.activeInHierarchy;
        if (stereo.lensMask != lens) stereo.lensMask = lens;
    }

    protected override void OnDestroy()
    {
        // The next scene starts with the viewer's lens.
        var stereo = EngineHost.CurrentOrNull?.FindSystem<StereoView>();
        if (stereo != null) stereo.lensMask = true;
    }

    /// <summary>Degrees the view looks below the horizon (negative above it).</summary>
    public static float Pitch(Transform pView)
    {
        float x = pView.eulerAngles.X;
        return x > 180f ? x - 360f : x;
    }
}

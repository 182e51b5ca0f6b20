using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The desktop's controls beside the touch-style HUD. In the mouse-look scheme (the default) the pointer is
/// captured while the HUD is in play: the mouse turns the view, the left button fires, the right button raises
/// the scope while held (or toggles it), and Escape (the HUD's back key) pauses, which lets the pointer go. In
/// both schemes the keys turn the view, zoom, reload and show the objective, and a key or click skips the
/// bullet camera.
/// <para>
/// Aim that gets finer as you zoom: one mouse pixel turns the view by
/// <c>θ = s · 2·tan(f/2) / H</c> radians, where f is the view's current vertical field of view, H the height of
/// the view's picture in screen pixels and s the sensitivity setting. That is the angle one screen pixel spans
/// at the centre of the picture, so at s = 1 the picture under the reticle follows the mouse pixel for pixel, at
/// 50 degrees as at 2.
/// </para>
/// </summary>
public class DesktopControls : MonoBehaviour
{
    /// <summary>Share of the view's field of view the look keys turn per second.</summary>
    public const float KeyTurnRate = 0.6f;
    /// <summary>Zoom slider travel per second while a zoom key is held.</summary>
    public const float KeyZoomRate = 0.8f;
    /// <summary>The zoom the scope button raises the scope to before the player has chosen one.</summary>
    public const float DefaultScopeZoom = 0.3f;

    public GameHandler? _Handler;
    /// <summary>The zoom the scope comes up at: the last one used.</summary>
    public float mfScopeZoom = DefaultScopeZoom;
    /// <summary>The scope button raised the scope (hold mode), so its release lowers it.</summary>
    public bool mbScopeHeld;

    protected override void Update()
    {
        var hub = Hub();
        var s = DesktopSettings.Shared;
        bool inPlay = hub != null && InPlay(hub);
        // In the head-mounted view the head is the mouse whatever the scheme; its clicks are the cardboard controls'.
        bool head = CardboardMode.IsOn;
        Cursor.captured = inPlay && (head || s.Scheme == DesktopControlScheme.MouseLook);
        if (!inPlay || hub == null)
        {
            mbScopeHeld = false;
            return;
        }
        if (hub._isBulletAnimating)
        {
            if (SkipAsked()) SkipBulletView(hub);
            return;
        }
        // Once the last enemy is down no control works, as on the HUD.
        var events = hub._EventHandler;
        if (events != null && events.miEnemiesDeadCount == events.miTotalEnimesLevel) return;
        var control = hub._PlayerControl;
        var hud = hub._GUIGamePlay;
        if (Cursor.isCaptured)
        {
            if (control != null) MouseLook(control, s);
            if (!head)
            {
                if (hud != null && Input.GetMouseButtonDown(0)) hud.SetButtonClick("Shoot");
                ScopeButton(hub, s);
            }
            KeepScopeWithSlider(hub);
        }
        else if (hud != null && Input.GetMouseButtonUp(1)) hud.SetButtonClick("AimTarget");
        Keys(hub, s);
    }

    protected override void OnDisable()
    {
        if (EngineHost.CurrentOrNull != null) Cursor.captured = false;
    }

    /// <summary>The HUD is the screen in play: no pause, result or information page over it.</summary>
    public static bool InPlay(GameHandler hub)
    {
        var hud = hub._GUIGamePlay;
        if (hud == null || !hud.gameObject.activeInHierarchy || hud.IsInfoPageShown()) return false;
        // A screen asked for (the pause after Escape) takes the pointer back at once, not after its hand-over.
        var asked = hub._ScreenManager != null ? hub._ScreenManager.msSelectedScreen : null;
        if (!string.IsNullOrEmpty(asked) && asked != hud.gameObject.name) return false;
        if (hub._GUIPause != null && hub._GUIPause.gameObject.activeInHierarchy) return false;
        if (hub._GUIGameOver != null && hub._GUIGameOver.gameObject.activeInHierarchy) return false;
        return true;
    }

    void MouseLook(PlayerControl control, DesktopSettings s)
    {
        var delta = Cursor.delta;
        if (delta.X == 0f && delta.Y == 0f) return;
        float perPixel = DegreesPerPixel(s.Sensitivity);
        float up = s.InvertY ? -delta.Y : delta.Y;
        control.TurnBy(-up * perPixel, delta.X * perPixel);
    }

    /// <summary>Degrees one mouse pixel turns the view at this sensitivity and the view's present zoom.</summary>
    public float DegreesPerPixel(float pSensitivity)
    {
        var view = ViewCamera();
        float fov = view != null ? view.fieldOfView : 60f;
        float height = Screen.height * (view != null ? view.rect.height : 1f);
        return DegreesPerPixel(pSensitivity, fov, height);
    }

    /// <summary>θ = s · 2·tan(f/2) / H, in degrees: the angle one screen pixel spans at the centre of the picture.</summary>
    public static float DegreesPerPixel(float pSensitivity, float pFieldOfView, float pPictureHeight)
    {
        if (pPictureHeight <= 0f) return 0f;
        float halfTan = MathF.Tan(pFieldOfView * 0.5f * Mathf.Deg2Rad);
        return pSensitivity * 2f * halfTan / pPictureHeight * Mathf.Rad2Deg;
    }

    void ScopeButton(GameHandler hub, DesktopSettings s)
    {
        var slider = hub._Slider;
        if (slider == null) return;
        bool up = slider.tViewportValue > PlayerControl.AimThreshold;
        if (Input.GetMouseButtonDown(1))
        {
            if (s.ScopeToggle && up) Lower(slider);
            else if (!up)
            {
                slider.SlideTo(mfScopeZoom);
                mbScopeHeld = !s.ScopeToggle;
            }
        }
        else if (Input.GetMouseButtonUp(1) && mbScopeHeld)
        {
            mbScopeHeld = false;
            if (up) Lower(slider);
        }
    }

    /// <summary>
    /// The scope button or the wheel may move the slider while a shot's clip runs, when the rifle ignores zoom: once
    /// the rifle is ready again it follows the slider, so a scope held up during a shot still comes up.
    /// </summary>
    static void KeepScopeWithSlider(GameHandler hub)
    {
        var slider = hub._Slider;
        var control = hub._PlayerControl;
        var rifle = hub._PlayerAnimation;
        if (slider == null || control == null || rifle == null) return;
        if (rifle._IsReloadGun || rifle.IsReload || rifle.mbStartAimPos) return;
        bool up = slider.tViewportValue > PlayerControl.AimThreshold;
        if (up != control.mbIsAimActive) control.SetSniperFieldOfView(slider.tViewportValue);
    }

    void Lower(GUISlider slider)
    {
        mfScopeZoom = slider.tViewportValue;
        slider.SlideTo(0f);
    }

    void Keys(GameHandler hub, DesktopSettings s)
    {
        var control = hub._PlayerControl;
        if (control != null)
        {
            float x = Axis(s, DesktopAction.LookRight, DesktopAction.LookLeft);
            float y = Axis(s, DesktopAction.LookUp, DesktopAction.LookDown);
            if (x != 0f || y != 0f)
            {
                var view = ViewCamera();
                float rate = KeyTurnRate * (view != null ? view.fieldOfView : 60f) * Time.deltaTime;
                control.TurnBy(-y * rate, x * rate);
            }
        }
        var slider = hub._Slider;
        float zoom = Axis(s, DesktopAction.ZoomIn, DesktopAction.ZoomOut);
        if (slider != null && zoom != 0f)
        {
            slider.SlideTo(slider.tViewportValue + zoom * KeyZoomRate * Time.deltaTime);
            if (slider.tViewportValue > PlayerControl.AimThreshold) mfScopeZoom = slider.tViewportValue;
        }
        if (s.WentDown(DesktopAction.Reload) && hub._PlayerAnimation != null) hub._PlayerAnimation.SetManualReload();
    }

    static float Axis(DesktopSettings s, DesktopAction plus, DesktopAction minus)
        => (s.IsHeld(plus) ? 1f : 0f) - (s.IsHeld(minus) ? 1f : 0f);

    /// <summary>Any click, touch or key but the back key and the window's own keys asks to skip the bullet camera.</summary>
    static bool SkipAsked()
    {
        for (int b = 0; b < 3; b++) if (Input.GetMouseButtonDown(b)) return true;
        for (int i = 0; i < Input.touchCount; i++) if (Input.GetTouch(i).phase == TouchPhase.Began) return true;
        for (var k = KeyCode.Backspace; k < KeyCode.Mouse0; k++)
        {
            if (k == KeyCode.Escape || k == KeyCode.F11 || k == KeyCode.F12) continue;
            if (Input.GetKeyDown(k)) return true;
        }
        return false;
    }

    static void SkipBulletView(GameHandler hub)
    {
        if (hub._BulletAnimation != null) hub._BulletAnimation.SkipBulletView();
    }

    Camera? ViewCamera()
    {
        var control = Hub()?._PlayerControl;
        return control != null && control._PlayerCamera != null ? control._PlayerCamera : null;
    }

    GameHandler? Hub()
    {
        if (_Handler == null) _Handler = GameHandler.Find();
        return _Handler;
    }
}

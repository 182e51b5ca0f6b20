using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.Bot;

/// <summary>
/// A player made of input only. It reads the scene as a player reads the screen (where the soldiers are,
/// where the view points, where the controls are drawn, what the mission says) and acts only through
/// fingers: finger 0 drags on empty screen to turn the view, finger 1 pushes the zoom slider, and the fire
/// button is tapped with finger 2 (or finger 0 when the button follows only the primary pointer).
/// Call <see cref="Tick"/> once before each frame.
/// </summary>
public sealed class BotPlayer
{
    const int SliderFinger = 1, FireFinger = 2;
    /// <summary>Zoom the bot shoots at: a 6 degree scope.</summary>
    const float ShootZoom = 0.6f;
    const int SliderSteps = 6;
    /// <summary>Degrees off within which the scope goes up; beyond the lowered view turns faster.</summary>
    const float ZoomInError = 2f, ZoomOutError = 25f;

    readonly ScriptedInput input;
    readonly BotLook look;
    readonly BotHead head;
    readonly BotTargets targets = new();
    int frame;
    bool ticked;

    // Zoom slider stroke in progress.
    int sliderStep = -1;
    float sliderFrom, sliderTo;
    // Tap in progress: 1 lift the look finger, 2 press, 3 release, 4 wait for the rifle to take it.
    int tapStage;
    int tapFinger;
    int tapWaitUntil;
    Vector2 tapPoint;
    bool tapIsShot;

    Component? current;
    Vector3 lastPoint;
    Vector3 velocity;

    public BotPlayer(ScriptedInput input, BotMode mode)
    {
        this.input = input;
        Mode = mode;
        look = new BotLook(input);
        head = new BotHead(input);
    }

    public BotMode Mode { get; }

    /// <summary>Receives a line about the bot's aim twice a second, for looking into a mission it cannot win.</summary>
    public Action<string>? Trace { get; set; }

    /// <summary>Shots the bot fired.</summary>
    public int Shots { get; private set; }

    /// <summary>The frame (counted by ticks) on which play started: the HUD showed with a level set up.</summary>
    public int StartFrame { get; private set; } = -1;

    /// <summary>Decides this frame's finger moves; call once per frame, before the frame runs.</summary>
    public void Tick()
    {
        if (ticked) look.FrameRan();
        ticked = true;
        frame++;
        var hub = GameHandler.Find();
        var events = hub != null ? hub._EventHandler : null;
        if (hub == null || events == null) return;
        if (events.mbGameOverCallOnce || hub._isBulletAnimating || IsShown(hub._GUIGameOver) || IsShown(hub._GUIPause))
        {
            ReleaseAll();
            return;
        }
        if (tapStage != 0) { StepTap(hub); return; }
        if (head.Clicking) { head.StepClick(); return; }
        var hud = hub._GUIGamePlay;
        if (!IsShown(hud))
        {
            Note("the HUD is not up");
            PressPlay(hub);
            return;
        }
        if (events.miTotalEnimesLevel == 0) { Note("no enemies to kill yet"); return; }
        if (StartFrame < 0) StartFrame = frame;
        if (Mode == BotMode.Wait) return;
        if (sliderStep >= 0) { StepSlider(hub); return; }
        var control = hub._PlayerControl;
        var rifle = hub._PlayerAnimation;
        var camera = ShotCamera(hub);
        if (control == null || rifle == null || camera == null) { Note("no look control, rifle or scope camera"); return; }
        if (RifleBusy(rifle)) { Note("the rifle is busy"); return; }

        targets.Rescan(frame, current is SoldierAnimation { mbIsDead: true } || current is NavCivilienMovement { mbIsDead: true });
        var view = camera.transform;
        if (!Choose(view, control.transform.parent, out var aim)) { Note("nothing to aim at"); return; }
        Track(aim);
        var lead = aim.Point + velocity * LeadSeconds();
        var error = BotSight.Error(view, lead);
        if (CardboardMode.IsOn)
        {
            PlayWithHead(hub, control, rifle, view, aim, error);
            return;
        }
        float gain = control.mfTouchSensitivity * Time.fixedDeltaTime;
        // Following a runner the finger never comes to rest: steady tracking is settled enough.
        bool settled = look.Pending * gain < (aim.IsMoving ? 0.3f : 0.05f);
        bool zoomed = control.mbIsAimActive && rifle.mbIsAimIn;
        float off = MathF.Max(MathF.Abs(error.X), MathF.Abs(error.Y));

        if (!zoomed && off < ZoomInError && settled && look.IsDown)
        {
            StartSlider(hub, ShootZoom);
            return;
        }
        if (zoomed && off > ZoomOutError && settled && look.IsDown)
        {
            StartSlider(hub, 0f);
            return;
        }
        if (Trace != null && frame % 30 == 0)
            Trace(FormattableString.Invariant($"f{frame} target {(aim.Owner != null ? aim.Owner.name : "wall")} err {error.X:0.###},{error.Y:0.###} pending {look.Pending:0.#} zoomed {zoomed} fov {camera.fieldOfView:0.#} shots {Shots}"));
        look.Steer(error, gain);
        if (zoomed && Mode != BotMode.Scout && ReadyToFire(hub, view, aim, gain)) StartShot(hub);
    }

    bool Choose(Transform view, Transform? basis, out BotAim aim)
    {
        aim = default;
        switch (Mode)
        {
            case BotMode.Play:
            case BotMode.Scout:
                return targets.NextSoldier(view, basis, current, out aim);
            case BotMode.ShootHostage:
                return targets.NextCivilian(view, basis, out aim);
            case BotMode.ShootFriendly:
                return targets.NextFriendly(view, basis, out aim);
            case BotMode.FireAtWall:
                if (current == null && wallChosen) { aim = wall; return true; }
                if (!BotTargets.Wall(view, basis, out wall)) return false;
                wallChosen = true;
                aim = wall;
                return true;
        }
        return false;
    }

    BotAim wall;
    bool wallChosen;

    /// <summary>
    /// The head-mounted view: the mouse turns the head, a click raises the scope or, with it up, fires, and a fast
    /// turn of the head lowers it.
    /// </summary>
    void PlayWithHead(GameHandler hub, PlayerControl control, PlayerAnimation rifle, Transform view, in BotAim aim, Vector2 error)
    {
        input.CanCapturePointer = true;
        bool zoomed = control.mbIsAimActive && rifle.mbIsAimIn;
        float off = MathF.Max(MathF.Abs(error.X), MathF.Abs(error.Y));
        var desktop = control.GetComponent<DesktopControls>();
        float perPixel = desktop != null ? desktop.DegreesPerPixel(DesktopSettings.Shared.Sensitivity) : 0f;
        if (!zoomed && off < ZoomInError)
        {
            head.Click();
            return;
        }
        if (zoomed && off > ZoomOutError)
        {
            head.Flick();
            return;
        }
        if (Trace != null && frame % 30 == 0)
            Trace(FormattableString.Invariant($"f{frame} head target {(aim.Owner != null ? aim.Owner.name : "wall")} err {error.X:0.###},{error.Y:0.###} zoomed {zoomed} shots {Shots}"));
        head.Steer(error, perPixel);
        if (zoomed && Mode != BotMode.Scout && ReadyToFire(hub, view, aim, 0f))
        {
            head.Click();
            Shots++;
        }
    }

    /// <summary>Follows the target's motion, for the lead; a new target starts still.</summary>
    void Track(in BotAim aim)
    {
        float dt = Time.deltaTime;
        if (!ReferenceEquals(aim.Owner, current) || dt <= 0f)
        {
            current = aim.Owner;
            velocity = Vector3.Zero;
        }
        else velocity = Vector3.Lerp(velocity, (aim.Point - lastPoint) / dt, 0.3f);
        lastPoint = aim.Point;
    }

    /// <summary>
    /// How far ahead to aim at a moving target: the look control follows the finger with a lag of about one
    /// over its chase share, in frames, and the shot goes a frame after the tap.
    /// </summary>
    static float LeadSeconds() => (1f / (4f * Time.fixedDeltaTime) + 1f) * Time.deltaTime;

    /// <summary>
    /// The cross is on the target: the ray the rifle will cast meets the target first, the cross is well
    /// inside the zone, and the view is not still swinging.
    /// </summary>
    bool ReadyToFire(GameHandler hub, Transform view, in BotAim aim, float gain)
    {
        var rifle = hub._PlayerAnimation!;
        if (rifle.mbStartAimPos || !rifle.mbIsAimIn) return false;
        float half = BotSight.HalfAngle(view, aim.Point, aim.HalfSize);
        var error = BotSight.Error(view, aim.Point);
        if (MathF.Abs(error.X) > half * 0.6f || MathF.Abs(error.Y) > half * 0.6f) return false;
        if (look.Pending * 4f * Time.fixedDeltaTime * gain > half * 0.25f) return false;
        var camera = ShotCamera(hub)!;
        var ray = camera.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0f));
        var shooter = hub._ShootHandler;
        if (shooter != null && !shooter.mbSingleRayCast && aim.Owner != null) return ClearThrough(ray, aim.Owner);
        if (!Physics.Raycast(ray, out var hit, ShootHandler.Range)) return false;
        if (aim.Owner == null) return hit.collider.GetComponent<HitId>() == null;
        return BotTargets.Owns(aim.Owner, hit.collider);
    }

    readonly RaycastHit[] through = new RaycastHit[32];

    /// <summary>
    /// A shot that passes through everything hits every zone on the ray: the target must be on it (a vehicle's body
    /// in front does not matter), and nobody who must not be hit.
    /// </summary>
    bool ClearThrough(in Ray ray, Component owner)
    {
        int count = Physics.RaycastNonAlloc(ray, through, ShootHandler.Range);
        bool onTarget = false;
        for (int i = 0; i < count; i++)
        {
            var collider = through[i].collider;
            if (collider == null) continue;
            if (BotTargets.Owns(owner, collider)) { onTarget = true; continue; }
            var zone = collider.GetComponent<HitId>();
            if (zone == null) continue;
            if (Mode == BotMode.ShootFriendly) continue;
            if (zone._CivilinAnimation != null || zone._IsYourSolider) return false;
            if (zone._Animation != null && !zone._Animation._IsEnemy) return false;
        }
        return onTarget;
    }

    void StartShot(GameHandler hub)
    {
        var hud = hub._GUIGamePlay!;
        var button = BotControls.Find(hud.transform, "Shoot");
        if (button == null) return;
        var point = BotControls.ScreenPoint(button, hud._GUICamera ?? GuiCamera(hub));
        if (point is not { } p) return;
        BeginTap(p, BotControls.NeedsPrimaryPointer(button) ? BotLook.Finger : FireFinger, isShot: true);
    }

    /// <summary>The mission's start screen: "Play".</summary>
    void PressPlay(GameHandler hub)
    {
        var screens = hub._ScreenManager;
        var screen = screens != null ? screens.mCurrentScreen : null;
        if (screen == null || !screen.activeInHierarchy || screen.GetComponent<GUIMenu>() == null) return;
        var button = BotControls.Find(screen.transform, "Play");
        if (button == null) return;
        var point = BotControls.ScreenPoint(button, GuiCamera(hub));
        if (point is { } p) BeginTap(p, BotLook.Finger, isShot: false);
    }

    void BeginTap(Vector2 point, int finger, bool isShot)
    {
        tapPoint = point;
        tapFinger = finger;
        tapIsShot = isShot;
        tapStage = 1;
        StepTap(null);
    }

    void StepTap(GameHandler? hub)
    {
        switch (tapStage)
        {
            case 1:
                tapStage = 2;
                // The look finger is finger 0 too: lift it first, a frame before the tap.
                if (tapFinger == BotLook.Finger && look.IsDown) { look.Lift(); return; }
                goto case 2;
            case 2:
                input.TouchBegin(tapFinger, tapPoint);
                tapStage = 3;
                return;
            case 3:
                input.TouchEnd(tapFinger);
                tapStage = tapIsShot ? 4 : 0;
                if (tapIsShot) { Shots++; tapWaitUntil = frame + 6; }
                return;
            case 4:
                // Wait until the rifle took the shot (its shot window opens) or it plainly did not.
                var rifle = hub != null ? hub._PlayerAnimation : null;
                if ((rifle != null && rifle.IsReloadActive) || frame >= tapWaitUntil) tapStage = 0;
                return;
        }
    }

    void StartSlider(GameHandler hub, float to)
    {
        var slider = hub._Slider;
        if (slider == null || !slider.gameObject.activeInHierarchy) return;
        sliderFrom = slider.tViewportValue;
        sliderTo = to;
        sliderStep = 0;
        StepSlider(hub);
    }

    /// <summary>One frame of a slider stroke: press the knob where it is drawn, push it along, let go.</summary>
    void StepSlider(GameHandler hub)
    {
        var slider = hub._Slider;
        if (slider == null) { sliderStep = -1; return; }
        if (sliderStep == 0)
        {
            if (BotControls.KnobPoint(slider, sliderFrom) is not { } start) { sliderStep = -1; return; }
            input.TouchBegin(SliderFinger, start);
        }
        else if (sliderStep <= SliderSteps)
        {
            float v = sliderFrom + (sliderTo - sliderFrom) * sliderStep / SliderSteps;
            if (BotControls.KnobPoint(slider, v) is { } p && input.IsDown(SliderFinger)) input.TouchMove(SliderFinger, p);
        }
        else
        {
            input.TouchEnd(SliderFinger);
            sliderStep = -1;
            return;
        }
        sliderStep++;
    }

    void ReleaseAll()
    {
        look.Lift();
        head.Release();
        if (input.IsDown(SliderFinger)) input.TouchEnd(SliderFinger);
        if (input.IsDown(FireFinger)) input.TouchEnd(FireFinger);
        sliderStep = -1;
        if (tapStage is 2 or 3 && input.IsDown(tapFinger)) input.TouchEnd(tapFinger);
        tapStage = 0;
    }

    /// <summary>The rifle is firing, cycling its bolt, reloading or moving to or from the eye.</summary>
    static bool RifleBusy(PlayerAnimation rifle) => rifle.IsReloadActive || rifle._IsReloadGun || rifle.IsReload || rifle.mbStartAimPos;

    /// <summary>The camera whose view centre the shot passes through.</summary>
    static Camera? ShotCamera(GameHandler hub)
    {
        var shooter = hub._ShootHandler;
        if (shooter != null && shooter._SniperCamera != null) return shooter._SniperCamera;
        return hub._PlayerControl != null ? hub._PlayerControl._PlayerCamera : null;
    }

    static Camera? GuiCamera(GameHandler hub)
    {
        if (hub._GUIGamePlay != null && hub._GUIGamePlay._GUICamera != null) return hub._GUIGamePlay._GUICamera;
        var go = GameObject.Find("00 GUICamera");
        return go != null ? go.GetComponent<Camera>() : null;
    }

    void Note(string why)
    {
        if (Trace != null && frame % 30 == 0) Trace(FormattableString.Invariant($"f{frame} waiting: {why}"));
    }

    static bool IsShown(Component? c) => c != null && c.gameObject.activeInHierarchy;
}

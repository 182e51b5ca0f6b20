using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.IndiaGate;
using EventHandler = Scopeline.Game.EventHandler;

namespace Scopeline.Scenes.Bot;

/// <summary>How the bot plays: to win, or breaking one rule on purpose.</summary>
public enum BotMode
{
    /// <summary>Plays to win: hostage takers first, then from left to right.</summary>
    Win,
    /// <summary>Raises the scope and fires at the arch instead of a soldier.</summary>
    FireAtWall,
    /// <summary>Does nothing at all.</summary>
    Wait,
    /// <summary>Shoots the first civilian (the hostage where there is one).</summary>
    ShootHostage,
    /// <summary>Raises the scope and follows the next target without ever firing (steady play for measurements).</summary>
    Scout,
}

/// <summary>What a played level came to.</summary>
public sealed record BotResult(bool Success, int Kills, int Total, int HeadShots, float Seconds, int Frames)
{
    /// <summary>The one line the headless player prints.</summary>
    public string Line => string.Create(CultureInfo.InvariantCulture,
        $"result: {(Success ? "success" : "failure")} kills {Kills}/{Total} headshots {HeadShots} time {Seconds:0.0}");
}

/// <summary>
/// A player made of input only: it looks at the screen (where targets and controls are drawn), drags finger 0
/// to turn the view, pushes the zoom slider with finger 1 and taps "Shoot" with finger 2. It never aims
/// through the game's objects; it reads them only as a player sees them.
/// </summary>
public sealed class BotPlayer
{
    const int LookFinger = 0, SliderFinger = 1, FireFinger = 2;
    const float ChaseShare = 4f * 0.02f;
    const float ZoomValue = 0.55f;

    readonly ScriptedInput input;
    readonly BotMode mode;
    readonly float frameTime;
    GameHandler? hub;
    int frame;
    int startFrame = -1;
    int waitUntil;
    bool lookDown;
    Vector2 lookStart, lookTarget, lookCurrent;
    int sliderStage;
    int fireStage;
    Vector3 lastAim;
    bool haveLast;
    int shots;
    bool releasedThisFrame;
    int lookDownFrame;

    /// <summary>Receives a line about the bot's aim every half second, for looking into a level the bot cannot win.</summary>
    public Action<string>? Trace { get; set; }

    /// <param name="input">The input the bot's fingers go to; the host must read its input from it.</param>
    /// <param name="frameTime">Real seconds per frame, for the reported time.</param>
    public BotPlayer(ScriptedInput input, BotMode mode = BotMode.Win, float frameTime = 1f / 60f)
    {
        this.input = input;
        this.mode = mode;
        this.frameTime = frameTime;
    }

    /// <summary>Plays on a headless host until the result screen shows or <paramref name="maxFrames"/> pass.</summary>
    public static BotResult Play(HeadlessHost host, BotMode mode, int maxFrames, Action<string>? trace = null)
    {
        var bot = new BotPlayer(host.Input, mode, host.FrameTime) { Trace = trace };
        for (int i = 0; i < maxFrames; i++)
        {
            bot.Tick();
            host.Step();
            if (bot.Finished()) break;
        }
        return bot.Result();
    }

    /// <summary>The result screen shows.</summary>
    public bool Finished()
    {
        var h = Hub();
        return h != null && h._GUIGameOver != null && h._GUIGameOver.gameObject.activeInHierarchy;
    }

    /// <summary>The outcome so far.</summary>
    public BotResult Result()
    {
        var h = Hub();
        var e = h?._EventHandler;
        int played = startFrame < 0 ? 0 : frame - startFrame;
        bool success = e != null && e.mbIsCurrentLevelSuccess && e._IsGameOver;
        return new BotResult(success, e?.miEnemiesDeadCount ?? 0, e?.miTotalEnimesLevel ?? 0,
            h?._ShootHandler?.GetTotalHeadShot() ?? 0, played * frameTime, played);
    }

    GameHandler? Hub()
    {
        if (hub == null) hub = GameHandler.Find();
        return hub;
    }

    /// <summary>Decides this frame's finger moves; call once per frame, before the frame runs.</summary>
    public void Tick()
    {
        frame++;
        var h = Hub();
        if (h == null || h._EventHandler == null || h._PlayerControl == null || h._GUIGamePlay == null) return;
        var events = h._EventHandler;
        if (!h._GUIGamePlay.gameObject.activeInHierarchy || events.miTotalEnimesLevel == 0) return;
        if (startFrame < 0) startFrame = frame;
        if (events._IsGameOver || h._isBulletAnimating) { ReleaseAll(); return; }
        if (mode == BotMode.Wait) return;
        if (frame < waitUntil) { StepFire(); return; }

        var target = ChooseTarget(h, out float size);
        if (target is not { } aim) return;
        var cam = h._PlayerControl._PlayerCamera;
        if (cam == null) return;

        // Lead a moving target by the chase's lag.
        var lead = aim;
        if (haveLast) lead = aim + (aim - lastAim) * 14f;
        lastAim = aim;
        haveLast = true;

        bool scoped = h._GUIGamePlay._TargetAim != null && h._GUIGamePlay._TargetAim.activeInHierarchy;
        Steer(cam.transform, lead, scoped);
        StepSlider(h);
        StepFire();
        if (!scoped || fireStage != 0 || mode == BotMode.Scout) return;
        var err = AngularError(cam.transform, aim);
        if (Trace != null && frame % 30 == 0) Trace($"f{frame} aim {aim} err {err} fov {cam.fieldOfView} settled {IsSettled()} look {lookTarget}/{lookCurrent} ctl {h._PlayerControl.transform.localEulerAngles}");
        float tol = MathF.Max(0.03f, MathF.Atan2(size, Vector3.Distance(cam.transform.position, aim)) * 180f / MathF.PI * 0.45f);
        if (MathF.Abs(err.X) < tol && MathF.Abs(err.Y) < tol && IsSettled() && lookDown && frame - lookDownFrame > 3 && !releasedThisFrame) StartFire(h);
        releasedThisFrame = false;
    }

    /// <summary>The point to shoot at next and its half size, as the player sees the scene.</summary>
    Vector3? ChooseTarget(GameHandler h, out float size)
    {
        size = 0.17f;
        var city = h._CityLevelHandler;
        var level = city != null ? city.mgCurrentLevel : null;
        if (level == null) return null;
        if (mode == BotMode.FireAtWall) return new Vector3(-10f, 12f, -5.1f);
        if (mode == BotMode.ShootHostage)
        {
            foreach (var c in level.GetComponentsInChildren<NavCivilienMovement>())
                if (!c.mbIsDead) return Chest(c.gameObject);
            return null;
        }
        var soldiers = level.GetComponentsInChildren<SoldierAnimation>();
        SoldierAnimation? best = null;
        float bestKey = float.MaxValue;
        var cam = h._PlayerControl!._PlayerCamera!;
        foreach (var s in soldiers)
        {
            if (s.mbIsDead || !s._IsEnemy) continue;
            var mover = s.GetComponent<NavEnemyMovement>();
            bool holdsHostage = mover != null && mover._TargetNavCivilienMovement != null;
            // Left to right as the post looks: the signed angle from the post's heading.
            var d = s.transform.position - cam.transform.position;
            var fwd = h._CityLevelHandler!._BasePlayer!.forward;
            float side = MathF.Atan2(d.X * fwd.Z - d.Z * fwd.X, d.X * fwd.X + d.Z * fwd.Z);
            float key = (holdsHostage ? -100f : 0f) + side;
            if (key < bestKey) { bestKey = key; best = s; }
        }
        return best != null ? Chest(best.gameObject) : null;
    }

    static Vector3 Chest(GameObject figure)
    {
        foreach (var id in figure.GetComponentsInChildren<HitId>())
            if (id._HitPlace == eHitPlace.Body && id.GetComponent<BoxCollider>() is { } box)
                return id.transform.TransformPoint(box.center);
        return figure.transform.position + new Vector3(0f, 1.3f, 0f);
    }

    /// <summary>Yaw (right) and pitch (down) in degrees from the view's forward to the point.</summary>
    static Vector2 AngularError(Transform cam, Vector3 p)
    {
        var (yaw, pitch) = Angles(p - cam.position);
        var (cy, cp) = Angles(cam.forward);
        float dy = yaw - cy;
        while (dy > 180f) dy -= 360f;
        while (dy < -180f) dy += 360f;
        return new Vector2(dy, pitch - cp);
    }

    static (float yaw, float pitch) Angles(Vector3 d)
    {
        d = Vector3.Normalize(d);
        return (MathF.Atan2(d.X, d.Z) * 180f / MathF.PI, -MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) * 180f / MathF.PI);
    }

    /// <summary>
    /// Keeps finger 0 down and moves it so that, once the look control's smoothing has caught up, the view
    /// faces the point: the finger's remaining lead is mirrored here, so each frame corrects the last.
    /// </summary>
    void Steer(Transform cam, Vector3 point, bool scoped)
    {
        var centre = new Vector2(Screen.width * 0.5f, Screen.height * 0.45f);
        // While the fire button is held the look control ignores fingers: a finger put down now would be lost.
        if (fireStage != 0) return;
        if (!lookDown)
        {
            lookStart = lookTarget = lookCurrent = centre;
            input.TouchBegin(LookFinger, centre);
            lookDown = true;
            lookDownFrame = frame;
            return;
        }
        lookCurrent += (lookTarget - lookCurrent) * ChaseShare;
        float k = 0.02f * PlayerPost.TouchSensitivity * (scoped ? 0.3f : 1f);
        var err = AngularError(cam, point);
        var pending = (lookTarget - lookCurrent) * k;
        // Finger x turns right; finger y up looks up (pitch down is positive here).
        var want = new Vector2(err.X - pending.X, -err.Y - pending.Y);
        float cap = scoped ? 6f : 25f;
        if (want.Length() > cap) want *= cap / want.Length();
        lookTarget += want / k * 0.5f;
        // Keep the finger on the screen; when it strays far, lift it once the view has caught up and start again.
        if (Vector2.Distance(lookTarget, centre) > Screen.height * 0.4f && (lookTarget - lookCurrent).Length() < 1f) { ReleaseLook(); releasedThisFrame = true; }
        else input.TouchMove(LookFinger, lookTarget);
    }

    bool IsSettled() => (lookTarget - lookCurrent).Length() * 0.02f * PlayerPost.TouchSensitivity < 0.05f;

    void ReleaseLook()
    {
        if (!lookDown) return;
        input.TouchEnd(LookFinger);
        lookDown = false;
    }

    /// <summary>Presses the zoom slider's knob with finger 1 and pushes it up to the zoom the bot shoots at.</summary>
    void StepSlider(GameHandler h)
    {
        if (sliderStage >= 12) return;
        var slider = h._Slider;
        var cam = slider != null ? slider.GuiCamera : null;
        if (slider == null || cam == null || slider.transform.parent == null) return;
        // Where the knob is drawn at a value: along the slider's track, between its two ends.
        Vector2 At(float v)
        {
            var local = slider.transform.localPosition;
            local.Y = slider.MinLocalPos + (slider.MaxLocalPos - slider.MinLocalPos) * v;
            var p = cam.WorldToScreenPoint(slider.transform.parent.TransformPoint(local));
            return new Vector2(p.X, p.Y);
        }
        if (sliderStage == 0) input.TouchBegin(SliderFinger, At(0f));
        else if (sliderStage < 11) input.TouchMove(SliderFinger, At(ZoomValue * sliderStage / 10f));
        else input.TouchEnd(SliderFinger);
        sliderStage++;
    }

    void StartFire(GameHandler h)
    {
        var hud = h._GUIGamePlay;
        var shoot = hud != null ? hud.transform.Find("Shoot") : null;
        var cam = h._Slider != null ? h._Slider.GuiCamera : null;
        if (shoot == null || cam == null) return;
        var p = cam.WorldToScreenPoint(shoot.position);
        input.TouchBegin(FireFinger, new Vector2(p.X, p.Y));
        fireStage = 1;
        shots++;
    }

    void StepFire()
    {
        if (fireStage == 0) return;
        if (fireStage == 2) input.TouchEnd(FireFinger);
        fireStage++;
        if (fireStage > 3)
        {
            fireStage = 0;
            // The bolt cycles before the next shot; an empty magazine takes longer.
            waitUntil = frame + (shots % 5 == 0 ? 150 : 45);
        }
    }

    void ReleaseAll()
    {
        ReleaseLook();
        if (fireStage != 0) { input.TouchEnd(FireFinger); fireStage = 0; }
        if (sliderStage is > 0 and < 12) { input.TouchEnd(SliderFinger); sliderStage = 12; }
    }
}

/*
 * Guards the per-frame code of the animations and effects against heap allocation, which would
 * bring garbage collections during play. Build puts them together on one canvas, with settings
 * long or slow enough to outlast the test, and triggers those that need a call to start. The test
 * then steps 300 frames to get past delays and one-time work, measures the bytes allocated over
 * 600 more, and finally checks that several animations are still running. An effect added to Build
 * must also keep moving for all of these frames, or the measurement no longer covers it.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game.Tests.Gui;
using Vantorin.CAction;

namespace Scopeline.Game.Tests.Motion;

[Collection("statics")]
public class MotionAllocationTests
{
    /// <summary>
    /// Ping-pong wrapping keeps the value changing after the last key at 1 s, so the curve is still
    /// at work in the measured frames.
    /// </summary>
    static AnimationCurve Wave()
    {
        var c = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        c.postWrapMode = WrapMode.PingPong;
        return c;
    }

    /// <summary>One of every animation and effect, started, on one canvas.</summary>
    static void Build(CanvasFixture f)
    {
        var screen = f.Screen.transform;

        var panel = f.Image("Panel");
        var animator = panel.gameObject.AddComponent<GUIAnimator>();
        animator.AddAnimationState(new GUIAnimationState
        {
            _AnimatedStateType = eAnimatedStateType.LSPostEnter,
            _Position = new Vector3(0f, 300f, 0f),
            _Size = new Vector2(500f, 90f),
            _AnchorMin = new Vector2(0.5f, 0.5f),
            _AnchorMax = new Vector2(0.5f, 0.5f),
            _Rotation = new Vector3(0f, 0f, 10f),
            _Scale = new Vector3(1.5f, 1.5f, 1f),
            _Color = Color.gray,
            _AnimationTime = 60f,
        });

        var button = f.Image("Play");
        var entry = button.gameObject.AddComponent<MenuItemEntryAnim>();
        entry._EndPos = new Vector3(0f, -200f, 0f);
        entry._InitialStartDelay = 0.5f;
        entry._duration = 60f;
        entry._actionType = EaseActionType.EaseElastic;
        var quit = f.Image("Quit");
        var exit = quit.gameObject.AddComponent<MenuItemExitAnim>();
        exit._InitialStartDelay = 0.2f;
        exit._duration = 60f;
        exit._actionType = EaseActionType.EaseCubic;

        var flag = UIFactory.Create("Flag", screen);
        var curves = flag.AddComponent<AnimationWithCurves>();
        curves._Xcurve = Wave();
        // Configured before it is shown, as a scene would: shown with the default property it would start moving that.
        var spinnerGo = UIFactory.Create("Spinner", screen);
        spinnerGo.SetActive(false);
        var spinner = spinnerGo.AddComponent<AnimationWithCurves_FT>();
        spinner._ModifyProperty = eProperty.Rotation;
        spinner._Zcurve = Wave();
        spinnerGo.SetActive(true);
        var glowImage = UIFactory.CreateImage("Halo", screen, Color.white);
        glowImage.type = Image.Type.Filled;
        var uiCurves = glowImage.gameObject.AddComponent<AnimationWithCurves_UI>();
        uiCurves._ModifyProperty = eProperty_UI.Alpha;
        uiCurves._Xcurve = Wave();
        uiCurves.mfSpeed = 1f;
        var pulse = glowImage.gameObject.AddComponent<PlayerBGGlowEffect>();
        pulse._Speed = 1f;
        pulse._Curve = Wave();

        var hint = UIFactory.CreateImage("Hand", screen, Color.white);
        // Hidden until its four points and speed are set, so it does not start moving without
        // them.
        hint.gameObject.SetActive(false);
        var slide = hint.gameObject.AddComponent<SmoothTranaslate>();
        for (int i = 0; i < 4; i++)
        {
            var point = UIFactory.Create("Point" + (i + 1), screen);
            // Gives the corners of a 60 by 40 rectangle in order: (0, 0), (60, 0), (60, -40), (0,
            // -40).
            point.transform.localPosition = new Vector3(i is 1 or 2 ? 60f : 0f, i >= 2 ? -40f : 0f, 0f);
            if (i == 0) slide.Point1 = point; else if (i == 1) slide.Point2 = point; else if (i == 2) slide.Point3 = point; else slide.Point4 = point;
        }
        slide.Speed = 400f;
        hint.gameObject.SetActive(true);

        var dot = UIFactory.CreateImage("Dot", screen, Color.white);
        ((RectTransform)dot.transform).Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(20f, 20f));
        dot.gameObject.AddComponent<UiTest>();

        var backing = UIFactory.CreateImage("Backing", screen, Color.white);
        backing.type = Image.Type.Filled;
        // Sits on a child of the filled image, which is why it is reached through Backing's first
        // child when it is started below.
        UIFactory.Create("Button", backing.transform).AddComponent<ButtonFade>();

        var sweep = UIFactory.CreateImage("Sweep", screen, Color.white);
        sweep.gameObject.SetActive(false);
        var glow = sweep.gameObject.AddComponent<GlowAnimation>();
        glow.Glow_type = GlowAnimation.eGlow_Type.Top;
        // A distance per frame, so about 900 frames cover some 450 of the 1000 units and the sweep
        // is still running at the end.
        glow.Speed = 0.5f;
        glow.End_Pos = new Vector3(1000f, 0f, 0f);
        sweep.gameObject.SetActive(true);

        var arrow = UIFactory.Create("Arrow", screen).AddComponent<PingPong>();
        arrow._AngleX = 30f;
        arrow._Speed = 20f;
        var loader = UIFactory.Create("Loader", screen).AddComponent<UIRotation>();
        loader.Direction = new Vector3(0f, 0f, -2f);
        loader.Speed = 1f;
        var rifle = new GameObject("Rifle").AddComponent<RotateOnSwipe>();
        rifle.mfTouchSensitivity = 5f;
        // The rifle does not turn until it has a target, so one is set here.
        rifle.SetTargetPos(-5000f, 0f);

        var fire = new GameObject("Fire");
        var flames = fire.AddComponent<ParticleSystem>();
        // The limits are out of reach: 0.001 per frame adds about 0.9 alpha against a maximum of
        // 100, and emission grows by 1 a second towards a million. Both keep changing throughout.
        fire.AddComponent<Fire>().particles.Add(new ParticleHelper
        {
            part = flames,
            varyAlpha = true,
            varyEmission = true,
            maxAlpha = 100f,
            alphaVariation = 0.001f,
            maxEmission = 1e6f,
            emissionIncreaseRate = 1f,
        });

        var icon = f.Image("Icon").gameObject.AddComponent<GUIScaleAnimation>();
        icon._Curve = Wave();
        var blinker = new GameObject("Blinker");
        blinker.AddComponent<MeshRenderer>();
        var blink = blinker.AddComponent<GUIBlinkEffect>();
        blink._BlinkDelay = 0.7f;
        blink._BlinkContinueDelay = 0.1f;
        var lamp = new GameObject("Lamp");
        lamp.AddComponent<Light>();
        var flicker = lamp.AddComponent<GUIlightBlink>();
        flicker._Curve = Wave();
        flicker.mfDelayTime = 0.5f;
        var commando = new GameObject("Commando").AddComponent<GUISimpleMove>();
        commando.mvEndPos = new Vector3(100f, 0f, 0f);
        // Slow enough that the move towards x = 100 is still active when the test checks
        // mbIsActive.
        commando._Speed = 0.01f;
        var counter = new GameObject("FPS").AddComponent<FPS>();
        counter._ShowGui = true;

        // Gives the components their first frame before the calls below start the animations that
        // do not run by themselves.
        f.Step();
        animator.AnimateToState(eAnimatedStateType.LSPostEnter, null, false);
        // No callback is passed here or to the other animations, so the measurement covers their
        // own work and not a caller's.
        entry.beginAnimationWithCallBack(null);
        exit.beginAnimationWithCallBack(null);
        commando.SetMovement(true);
        screen.Find("Backing")!.GetChild(0).GetComponent<ButtonFade>()!.ImageState(0);
    }

    [Fact]
    public void EveryAnimationAndEffectAllocatesNothingPerFrameOnceStarted()
    {
        using var f = new CanvasFixture();
        Build(f);
        // Lets the start delays, the longest of which is 0.7 s, and first-use allocations pass
        // before counting begins.
        f.Step(300);
        // A running total for the calling thread alone, so the difference covers just the frames
        // stepped on this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Zero is strict on purpose: one 24-byte object per frame would already add up to 14,400
        // bytes over 600 frames.
        Assert.Equal(0, allocated);
        // Everything measured was still moving.
        Assert.NotNull(GameObject.Find("Panel")!.GetComponent<GUIAnimator>()!.mActionSet);
        // Looked up by the names given in Build, so a rename there has to be repeated here.
        Assert.True(GameObject.Find("Sweep")!.GetComponent<GlowAnimation>()!.isStartAnimation);
        Assert.True(GameObject.Find("Commando")!.GetComponent<GUISimpleMove>()!.mbIsActive);
        Assert.NotEqual(0f, GameObject.Find("Spinner")!.GetComponent<AnimationWithCurves_FT>()!.mfValue);
    }
}

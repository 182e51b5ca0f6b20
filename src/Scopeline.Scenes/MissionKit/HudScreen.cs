using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using static Scopeline.Scenes.MissionKit.ScreenWidgets;

namespace Scopeline.Scenes.MissionKit;

/// <summary>What the HUD is made of, for the hub and the level rules to link to.</summary>
sealed record HudParts(GUIGamePlay Hud, GUISlider Slider, TimeCountInLevel Countdown, LifeBar Life, BloodEffectOnScreen Blood,
    Text Killed, Text Total, HintParts Hints, GameObject ScopeFlash, CaptionLine Captions, TargetEffect HitMarker);

/// <summary>The three hint panels of the first mission.</summary>
sealed record HintParts(GameObject EnemyText, GameObject ZoomIn, GameObject Shoot);

/// <summary>
/// The mission HUD: the scope overlay, zoom slider, fire and pause buttons, magazine, kill count, countdown,
/// life bar, the first-mission hints, the objective banner, the radio captions and the hit pop-up. Nothing but the
/// reticle covers the middle of the screen (<see cref="AimClearRadius"/>), and no panel covers a control, from 4:3
/// to 16:9.
/// </summary>
static class HudScreen
{
    public static readonly Color FireColor = new(0.86f, 0.24f, 0.16f, 0.9f);

    /// <summary>How far the zoom knob travels up and down from the slider's middle, in reference pixels.</summary>
    public const float SliderReach = 190f;

    /// <summary>
    /// Radius, in reference pixels, of the middle of the screen that no panel, hint or text may cover: the aiming
    /// point and the centre of the scope's lens.
    /// </summary>
    public const float AimClearRadius = 110f;

    public static HudParts Build(Camera guiCam)
    {
        var hud = Screen<GUIGamePlay>(guiCam, "GUIGamePlayCanvas", 10);
        var h = hud.transform;
        var aim = ScopeOverlay.Build(h);
        var scopeFlash = UIFactory.CreateImage("ScopeFlash", h, new Color(1f, 0.8f, 0.45f, 0.55f), VignetteSprite());
        ((RectTransform)scopeFlash.transform).Stretch();
        scopeFlash.raycastTarget = false;
        scopeFlash.gameObject.SetActive(false);
        // Enemy fire reddens the screen's edges, over the scope's mask, and leaves the middle of the lens clear.
        var blood = UIFactory.CreateImage("BloodEffectOnScreen", h, new Color(0.6f, 0f, 0f, 0f), VignetteSprite());
        ((RectTransform)blood.transform).Stretch();
        blood.raycastTarget = false;
        var bloodFx = blood.gameObject.AddComponent<BloodEffectOnScreen>();
        bloodFx._SpeedToReduce = 1.1f;
        var point = UIFactory.CreateImage("TargetPoint", h, new Color(1f, 0.25f, 0.2f, 0.95f), SpriteArt.Circle(16));
        ((RectTransform)point.transform).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        point.raycastTarget = false;

        // The hit marker: four ticks round the aiming point, leaving the point itself clear; it flicks out and
        // shrinks away after each hit.
        var marker = UIFactory.CreateImage("HitMarker", h, new Color(1f, 0.95f, 0.85f, 0.95f), HitMarkerSprite());
        ((RectTransform)marker.transform).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64));
        marker.raycastTarget = false;
        var hitMarker = marker.gameObject.AddComponent<TargetEffect>();
        hitMarker._Base = hud.gameObject;
        hitMarker.mfSpeed = 2.5f;
        hitMarker._AniCureScale = AnimationCurve.Flat((0f, 0f), (0.15f, 1.3f), (0.4f, 1f), (1f, 0f));
        hitMarker._AniCureZ = AnimationCurve.Flat((0f, 0f), (0.4f, 0.2f), (1f, 0.2f));

        // The slider holder: child 0 is the track, child 1 the slider itself, the knob the finger pushes.
        var sliderHolder = UIFactory.Create("ZoomSlider", h);
        ((RectTransform)sliderHolder.transform).Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(76, -20), new Vector2(90, 2 * SliderReach + 90));
        var track = UIFactory.CreateImage("Track", sliderHolder.transform, Panel, SpriteArt.RoundedRect(32, 128, 14));
        ((RectTransform)track.transform).Stretch();
        track.raycastTarget = false;
        var knob = UIFactory.CreateImage("Slider", sliderHolder.transform, Amber, SpriteArt.Circle(64));
        ((RectTransform)knob.transform).At(new Vector2(0.5f, 0.5f), new Vector2(0, -SliderReach), new Vector2(76, 76));
        knob.raycastTarget = false;
        knob.gameObject.layer = Layers.GUI;
        knob.gameObject.AddComponent<BoxCollider>().size = new Vector3(110f, 110f, 10f);
        var slider = knob.gameObject.AddComponent<GUISlider>();
        slider._GUIItemsManager = hud;
        slider.GuiCamera = guiCam;
        slider.SelectDirForSlide = GUISlider.SlideDirection.Vertical;
        slider.MinLocalPos = -SliderReach;
        slider.MaxLocalPos = SliderReach;
        Label(sliderHolder.transform, "ZoomLabel", "ZOOM", 20, new Vector2(0.5f, 1f), new Vector2(0, 22), new Vector2(120, 30), Ink);

        // The hand controls: fire, aim and the pan arrows, opposite the zoom slider in either layout.
        var leftControls = HandControls(h, "LeftControls", false);
        var rightControls = HandControls(h, "RightControls", true);
        Control<GUIButton>(h, "Pause", "II", new Vector2(1, 1), new Vector2(-56, -50), new Vector2(72, 64), Panel);
        var spotter = Control<GUIButtonMultiTouch>(h, "Spooter", "", new Vector2(1, 1), new Vector2(-140, -50), new Vector2(72, 64), Panel);
        Icon(spotter.transform, "Eye", HudArt.Spotter(), Ink, new Vector2(44, 44));
        PlaceWind(WindGauge.Build(hud));

        var ammo1 = Ammo(h, "AmmoGun1", 2, true);
        var ammo2 = Ammo(h, "AmmoGun2", 5, false);

        var killsPanel = UIFactory.CreateImage("Kills", h, Panel, SpriteArt.RoundedRect(32, 32, 10));
        ((RectTransform)killsPanel.transform).Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -20), new Vector2(190, 56));
        killsPanel.raycastTarget = false;
        Label(killsPanel.transform, "KillsLabel", "KILLS", 20, new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(80, 40), Ink);
        var killed = Label(killsPanel.transform, "EnimesKilled", "0", 30, new Vector2(0, 0.5f), new Vector2(118, 0), new Vector2(40, 44), Amber);
        killed.alignment = TextAnchor.MiddleRight;
        var total = Label(killsPanel.transform, "TotalEnemies", "/0", 30, new Vector2(0, 0.5f), new Vector2(164, 0), new Vector2(44, 44), Ink);
        total.alignment = TextAnchor.MiddleLeft;

        var timerPanel = UIFactory.CreateImage("Countdown", h, Panel, SpriteArt.RoundedRect(32, 32, 10));
        ((RectTransform)timerPanel.transform).Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(150, 56));
        timerPanel.raycastTarget = false;
        var timerText = Label(timerPanel.transform, "TimeCount", "0:30", 34, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 50), Amber);
        var countdown = hud.gameObject.AddComponent<TimeCountInLevel>();
        countdown._TimeCount = timerText;
        countdown._GuiGamePlay = hud.gameObject;

        // The bar's third ancestor is the HUD: HUD, base panel, holder, bar.
        var lifeBase = UIFactory.CreateImage("LifeBar", h, Panel, SpriteArt.RoundedRect(32, 16, 6));
        ((RectTransform)lifeBase.transform).Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -86), new Vector2(190, 20));
        lifeBase.raycastTarget = false;
        var lifeHolder = UIFactory.Create("Holder", lifeBase.transform);
        ((RectTransform)lifeHolder.transform).Stretch();
        var lifeBar = UIFactory.CreateImage("Bar", lifeHolder.transform, new Color(0.3f, 0.85f, 0.35f, 0.95f));
        ((RectTransform)lifeBar.transform).Stretch();
        lifeBar.type = Image.Type.Filled;
        lifeBar.fillMethod = Image.FillMethod.Horizontal;
        lifeBar.raycastTarget = false;
        var life = lifeBar.gameObject.AddComponent<LifeBar>();
        life._Base = lifeBase.gameObject;
        life._Bar = lifeBar;
        lifeBase.gameObject.SetActive(false);

        var hints = Hints(h);
        // Between the top readouts and the clear middle, narrow enough to leave the zoom slider's label free on 5:4.
        var objective = UIFactory.CreateImage("Objective", h, new Color(0.05f, 0.08f, 0.1f, 0.72f), SpriteArt.RoundedRect(32, 32, 10));
        ((RectTransform)objective.transform).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -108), new Vector2(600, 76));
        objective.raycastTarget = false;
        var objectiveText = UIFactory.CreateText("Text", objective.transform, "", 22);
        ((RectTransform)objectiveText.transform).Stretch();
        objectiveText.color = Ink;
        objective.gameObject.SetActive(false);
        var banner = hud.gameObject.AddComponent<ObjectiveBanner>();
        banner._Panel = objective.gameObject;
        banner._Text = objectiveText;

        // Radio captions at the bottom left, under the hints and clear of the magazine and the fire button.
        var captionBox = UIFactory.CreateImage("Caption", h, new Color(0.02f, 0.03f, 0.04f, 0.7f), SpriteArt.RoundedRect(32, 32, 10));
        ((RectTransform)captionBox.transform).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(20, 20), new Vector2(480, 64));
        captionBox.raycastTarget = false;
        var captionText = UIFactory.CreateText("Text", captionBox.transform, "", 22);
        ((RectTransform)captionText.transform).Stretch();
        captionText.color = Ink;
        captionBox.gameObject.AddComponent<ControlSideMirror>();
        captionBox.gameObject.SetActive(false);
        var caption = hud.gameObject.AddComponent<CaptionLine>();
        caption._Text = captionText;
        caption._Panel = captionBox.gameObject;

        // Above the clear middle and under the banner, even at the height of its pop.
        var popupText = Label(h, "HitPopup", HitPopup.KillText, 38, new Vector2(0.5f, 0.5f), new Vector2(0, 142), new Vector2(340, 44), Ink);
        var popup = popupText.gameObject.AddComponent<HitPopup>();
        popup._Text = popupText;
        popup._HeadShotColor = Amber;
        popupText.gameObject.SetActive(false);

        hud._TargetAim = aim;
        hud._TargetPoint = point.gameObject;
        hud._Slider = sliderHolder;
        hud._GUICamera = guiCam;
        hud._AmmoGun1 = ammo1;
        hud._AmmoGun2 = ammo2;
        hud._HitPopup = popup;

        hud._LeftControls = leftControls;
        hud._RightControls = rightControls;
        InfoPage(hud);
        return new HudParts(hud, slider, countdown, life, bloodFx, killed, total, hints, scopeFlash.gameObject, caption, hitMarker);
    }

    /// <summary>
    /// One layout of the hand controls: FIRE, the aim toggle and the pan arrows in the bottom corner opposite the
    /// zoom slider (the right corner for the left-hand layout, the left corner for the right-hand one).
    /// </summary>
    static GameObject HandControls(Transform hud, string name, bool leftCorner)
    {
        var holder = UIFactory.Create(name, hud);
        ((RectTransform)holder.transform).Stretch();
        var corner = new Vector2(leftCorner ? 0f : 1f, 0f);
        float side = leftCorner ? 1f : -1f;
        Control<GUIButtonMultiTouch>(holder.transform, "Shoot", "FIRE", corner, new Vector2(side * 120, 130), new Vector2(170, 170), FireColor, SpriteArt.Circle(128));
        var aim = Control<GUIButton>(holder.transform, "AimTarget", "", corner, new Vector2(side * 120, 282), new Vector2(96, 80), Panel);
        Icon(aim.transform, "Mark", HudArt.Aim(), Amber, new Vector2(52, 52));
        var leftArrow = Control<GUIButton>(holder.transform, "LeftArrow", "", corner, new Vector2(side * 120 - 54, 380), new Vector2(96, 80), Panel);
        ((RectTransform)Icon(leftArrow.transform, "Chevron", SpriteArt.Arrow(64), Ink, new Vector2(40, 40)).transform).localEulerAngles = new Vector3(0f, 0f, 180f);
        var rightArrow = Control<GUIButton>(holder.transform, "RightArrow", "", corner, new Vector2(side * 120 + 54, 380), new Vector2(96, 80), Panel);
        Icon(rightArrow.transform, "Chevron", SpriteArt.Arrow(64), Ink, new Vector2(40, 40));
        holder.SetActive(!leftCorner);
        return holder;
    }

    /// <summary>
    /// The wind display, where it stays clear of the objective banner down to 5:4 and of the zoom slider in either
    /// layout: below the banner on the right, or on the left when the slider is on the right.
    /// </summary>
    static void PlaceWind(WindMeter meter)
    {
        var holder = meter._WindDirection != null ? meter._WindDirection.transform.parent : null;
        if (holder is not RectTransform rt) return;
        rt.At(new Vector2(1f, 1f), new Vector2(-80f, -240f), new Vector2(150f, 110f));
        var side = rt.gameObject.AddComponent<ControlSideMirror>();
        side._UseRightPlace = true;
        side._RightAnchor = new Vector2(0f, 1f);
        side._RightPosition = new Vector2(80f, -240f);
    }

    static Image Icon(Transform parent, string name, Sprite sprite, Color color, Vector2 size)
    {
        var img = UIFactory.CreateImage(name, parent, color, sprite);
        ((RectTransform)img.transform).At(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        img.raycastTarget = false;
        return img;
    }

    /// <summary>
    /// The mission information page the HUD opens on after "Retry" from the result screen: the mission number, the
    /// objective and "OK", over a dimmed view; the other controls wait until it is closed.
    /// </summary>
    static void InfoPage(GUIGamePlay hud)
    {
        var page = UIFactory.CreateImage("MissionInfoPage", hud.transform, new Color(0f, 0f, 0f, 0.55f));
        ((RectTransform)page.transform).Stretch();
        page.raycastTarget = false;
        var card = UIFactory.CreateImage("Card", page.transform, new Color(0.07f, 0.09f, 0.11f, 0.94f), SpriteArt.RoundedRect(64, 64, 18));
        ((RectTransform)card.transform).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 400));
        card.raycastTarget = false;
        var stripe = UIFactory.CreateImage("Stripe", card.transform, Amber, SpriteArt.RoundedRect(16, 16, 4));
        ((RectTransform)stripe.transform).At(new Vector2(0.5f, 1f), new Vector2(0, -26), new Vector2(120, 6));
        stripe.raycastTarget = false;
        var number = Label(card.transform, "MissionNo", "MISSION 1", 44, new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(640, 60), Ink);
        Label(card.transform, "ObjectiveTitle", "OBJECTIVE", 20, new Vector2(0.5f, 1f), new Vector2(0, -136), new Vector2(640, 30), Amber);
        var objective = Label(card.transform, "ObjectiveText", "", 26, new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(620, 130), Ink);
        Control<GUIButton>(card.transform, "OK", "OK", new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(220, 76), FireColor, SpriteArt.RoundedRect(64, 64, 32));
        page.gameObject.SetActive(false);
        hud._MissionInfoPage = page.gameObject;
        hud._MissionNo = number;
        hud._ObjectiveText = objective;
    }

    /// <summary>A magazine panel: <paramref name="icons"/> cartridge icons first, then the "BulletCount" text.</summary>
    static GameObject Ammo(Transform parent, string name, int icons, bool shown)
    {
        var panel = UIFactory.CreateImage(name, parent, Panel, SpriteArt.RoundedRect(32, 32, 10));
        var box = new Vector2(40 + icons * 22, 54);
        ((RectTransform)panel.transform).Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(0.5f, 0.5f), new Vector2(-230 - box.X * 0.5f, 30 + box.Y * 0.5f), box);
        panel.gameObject.layer = Layers.GUI;
        panel.gameObject.AddComponent<BoxCollider>().size = new Vector3(box.X, box.Y, 10f);
        panel.gameObject.AddComponent<GUIButtonMultiTouch>();
        for (int i = 0; i < icons; i++)
        {
            var icon = UIFactory.CreateImage("Bullet" + (i + 1), panel.transform, Amber, SpriteArt.RoundedRect(12, 32, 5));
            ((RectTransform)icon.transform).At(new Vector2(0, 0.5f), new Vector2(16 + i * 22, 0), new Vector2(12, 34));
            icon.raycastTarget = false;
        }
        var count = UIFactory.CreateText("BulletCount", panel.transform, "5", 28);
        ((RectTransform)count.transform).At(new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(34, 44));
        count.color = Ink;
        panel.gameObject.AddComponent<ControlSideMirror>();
        panel.gameObject.SetActive(shown);
        return panel.gameObject;
    }

    /// <summary>The first-mission hints on the HUD: where the enemy is, how to zoom, how to fire (the level that teaches shows them).</summary>
    static HintParts Hints(Transform hud)
    {
        var holder = UIFactory.Create("Hints", hud);
        ((RectTransform)holder.transform).Stretch();
        // One at a time, in the band above the bottom controls: the first in the middle, the zoom hint beside the
        // slider, the fire hint beside the fire button; none reaches the clear middle of the screen.
        bool mouse = DesktopSettings.Shared.Scheme == DesktopControlScheme.MouseLook;
        return new HintParts(
            Hint(holder.transform, "EnemyText",
                mouse ? "AN ENEMY SOLDIER IS PATROLLING IN FRONT OF THE ARCH.\nMOVE THE MOUSE TO LOOK FOR HIM."
                      : "AN ENEMY SOLDIER IS PATROLLING IN FRONT OF THE ARCH.\nDRAG TO LOOK FOR HIM.",
                new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 105), new Vector2(460, 90)),
            Hint(holder.transform, "ZoomInTurtorial",
                mouse ? "HOLD THE RIGHT MOUSE BUTTON TO RAISE THE SCOPE.\nTHE WHEEL ZOOMS." : "PUSH THE ZOOM SLIDER UP TO RAISE THE SCOPE",
                Vector2.Zero, Vector2.Zero, new Vector2(140, 105), new Vector2(380, 90)),
            Hint(holder.transform, "ShootTurtorial",
                mouse ? "PUT THE CROSS ON HIM AND CLICK TO FIRE" : "PUT THE CROSS ON HIM AND PRESS FIRE",
                new Vector2(1, 0), new Vector2(1, 0), new Vector2(-215, 105), new Vector2(380, 90)));
    }

    static GameObject Hint(Transform parent, string name, string text, Vector2 anchor, Vector2 pivot, Vector2 pos, Vector2 size)
    {
        var panel = UIFactory.CreateImage(name, parent, new Color(0.05f, 0.08f, 0.1f, 0.72f), SpriteArt.RoundedRect(32, 32, 10));
        ((RectTransform)panel.transform).Place(anchor, anchor, pivot, pos, size);
        panel.raycastTarget = false;
        var t = UIFactory.CreateText("Text", panel.transform, text, 22);
        ((RectTransform)t.transform).Stretch();
        t.color = Amber;
        panel.gameObject.AddComponent<ControlSideMirror>();
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    static Sprite? cachedVignette, cachedMarker;

    /// <summary>Four short diagonal ticks round a clear middle.</summary>
    static Sprite HitMarkerSprite()
    {
        if (cachedMarker is not null) return cachedMarker;
        const int n = 64;
        var tex = SpriteArt.Paint(n, n, (x, y) =>
        {
            float dx = MathF.Abs(x - n * 0.5f), dy = MathF.Abs(y - n * 0.5f);
            // Distance to the diagonal through the corner, and how far along it from the middle.
            float across = MathF.Abs(dx - dy) * 0.7071f, along = (dx + dy) * 0.7071f;
            float outside = MathF.Max(10f - along, along - 26f);
            return MathF.Max(across - 1.6f, outside);
        }, Color.white, "hit-marker");
        cachedMarker = Sprite.Create(tex, new Rect(0, 0, n, n), new Vector2(0.5f, 0.5f), 100f);
        return cachedMarker;
    }

    /// <summary>Clear in the middle, rising smoothly to full towards the edges and corners.</summary>
    static Sprite VignetteSprite()
    {
        if (cachedVignette is not null) return cachedVignette;
        const int n = 128;
        var tex = new Texture2D(n, n) { name = "vignette" };
        var px = new Color32[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = (x + 0.5f) / n * 2f - 1f, dy = (y + 0.5f) / n * 2f - 1f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float t = Math.Clamp((d - 0.5f) / 0.75f, 0f, 1f);
                px[y * n + x] = new Color(1f, 1f, 1f, t * t * (3f - 2f * t));
            }
        tex.SetPixels32(px);
        tex.Apply();
        cachedVignette = Sprite.Create(tex, new Rect(0, 0, n, n), new Vector2(0.5f, 0.5f), 100f);
        return cachedVignette;
    }
}

/*
 * Measures the HUD's parts in window pixels at many window sizes and both control layouts, and
 * checks that long objectives fit their banner. The layout test switches on the parts that
 * normally take turns, runs one frame, and turns each RectTransform into a pixel rectangle through
 * the GUI camera. Those rectangles are then compared with one another, with the window's edges and
 * with a clear circle round the aim point. The banner test instead compares the height the text
 * needs with the height of its box.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.MissionKit;
using Scopeline.Scenes.Tests.Missions;

namespace Scopeline.Scenes.Tests.IndiaGate;

/// <summary>
/// Hints, the objective banner, captions and the hit pop-up never cover the aiming point, the middle of the lens or
/// any control or readout, at every window shape from 800×600 to 2560×1440.
/// </summary>
[Collection("missions")]
public class HudLayoutTests
{
    static readonly string[] Covering = ["EnemyText", "ZoomInTurtorial", "ShootTurtorial", "Objective", "Caption", "HitPopup"];
    /// <summary>
    /// Parts are looked up by these object names, and First throws when none matches, so a renamed
    /// part must be renamed here too.
    /// </summary>
    static readonly string[] Controls = ["ZoomSlider", "ZoomLabel", "Shoot", "AimTarget", "LeftArrow", "RightArrow", "Pause", "Spooter",
        "Wind", "AmmoGun1", "AmmoGun2", "Kills", "Countdown", "LifeBar"];
    // The three hints take turns, so they may share a place; everything else is up at the same time.
    static readonly string[] TakeTurns = ["EnemyText", "ZoomInTurtorial", "ShootTurtorial"];

    /// <summary>
    /// Rows of two values use control layout 0 through the default argument; the last four repeat
    /// some of the sizes with layout 1.
    /// </summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(1280, 800)]
    [InlineData(1280, 720)]
    [InlineData(1366, 768)]
    [InlineData(1600, 900)]
    [InlineData(1920, 1200)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    [InlineData(800, 600, 1)]
    [InlineData(1280, 1024, 1)]
    [InlineData(1280, 720, 1)]
    [InlineData(2560, 1440, 1)]
    public void NothingCoversTheAimPointTheLensCentreOrAControl(int width, int height, int controls = 0)
    {
        using var run = new MissionRun(1, width, height);
        // The layout is chosen before the mission is played; the check on _RightControls below
        // confirms that the HUD took it up.
        run.Host.Settings.SetInt(ProgressKeys.Controls, controls);
        run.Play(BotMode.Wait, maxFrames: 60);
        var hud = GameHandler.Find()!._GUIGamePlay!;
        var camera = hud._GUICamera!;
        // Inactive parts are included, since many are still hidden at this point. Item then tests
        // the parent's state and not the part's own, so a hidden part of the layout in use is
        // still found.
        var all = hud.GetComponentsInChildren<RectTransform>(true);
        // The controls of the layout in use: the other layout's copies wait hidden.
        RectTransform Item(string name) => all.First(r => r.name == name && (r.parent == null || r.parent.gameObject.activeInHierarchy));
        Assert.Equal(controls != 0, hud._RightControls!.activeSelf);
        // Everything that can show, shown at once.
        foreach (var name in Covering.Concat(Controls)) Item(name).gameObject.SetActive(true);
        run.Host.Step();
        // The pop-up measured at the height of its pop.
        Item("HitPopup").GetComponent<HitPopup>()!.Show(true);

        // HUD distances are given for a window 720 high, so the clear radius is doubled at 1440
        // and shrinks to five sixths at 600.
        float scale = height / 720f;
        var centre = new Vector2(width / 2f, height / 2f);
        float clear = HudScreen.AimClearRadius * scale;
        var screen = new Rect(0, 0, width, height);

        // The controls keep clear of one another too (the two magazines take turns).
        foreach (var name in Controls)
            foreach (var other in Controls)
            {
                // The ordinal comparison lets each pair through once and drops a part paired with
                // itself.
                if (string.CompareOrdinal(name, other) >= 0 || (name.StartsWith("AmmoGun", StringComparison.Ordinal) && other.StartsWith("AmmoGun", StringComparison.Ordinal))) continue;
                var a = ScreenRect(Item(name), camera);
                var b = ScreenRect(Item(other), camera);
                Assert.False(Overlaps(a, b), $"{name} {Show(a)} covers {other} {Show(b)} at {width}×{height}");
            }
        foreach (var name in Covering)
        {
            var r = ScreenRect(Item(name), camera);
            Assert.True(Inside(r, screen), $"{name} {Show(r)} leaves the {width}×{height} window");
            // Distance is zero when the aim point lies inside the rectangle, so a part right over
            // it fails here as well.
            Assert.True(Distance(r, centre) > clear, $"{name} {Show(r)} reaches within {clear:0} px of the aim point at {width}×{height}");
            foreach (var control in Controls)
            {
                var c = ScreenRect(Item(control), camera);
                Assert.False(Overlaps(r, c), $"{name} {Show(r)} covers {control} {Show(c)} at {width}×{height}");
            }
            foreach (var other in Covering)
            {
                // A part is not compared with itself, nor one hint with another; a hint against
                // the banner or a caption is still checked.
                if (other == name || (TakeTurns.Contains(name) && TakeTurns.Contains(other))) continue;
                var o = ScreenRect(Item(other), camera);
                Assert.False(Overlaps(r, o), $"{name} {Show(r)} covers {other} {Show(o)} at {width}×{height}");
            }
        }
    }

    /// <summary>
    /// One buffer serves each call of ScreenRect, which overwrites it, so its contents must not be
    /// kept between calls.
    /// </summary>
    static readonly Vector3[] corners = new Vector3[4];

    /// <summary>
    /// Projects the four world corners to the window and takes the smallest and largest X and Y, so
    /// the result encloses the part even if it is tilted or scaled.
    /// </summary>
    static Rect ScreenRect(RectTransform rt, Camera camera)
    {
        rt.GetWorldCorners(corners);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in corners)
        {
            var p = camera.WorldToScreenPoint(c);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Half a pixel of overshoot is allowed on each side, so rounding in the projection does not
    /// fail a part that sits flush with the window's edge.
    /// </summary>
    static bool Inside(Rect r, Rect screen) => r.xMin >= screen.xMin - 0.5f && r.yMin >= screen.yMin - 0.5f && r.xMax <= screen.xMax + 0.5f && r.yMax <= screen.yMax + 0.5f;

    /// <summary>
    /// Parts must overlap by more than half a pixel on both axes to count. One that ends at 100 and
    /// another that begins at 99.8 are only touching.
    /// </summary>
    static bool Overlaps(Rect a, Rect b) => a.xMin < b.xMax - 0.5f && b.xMin < a.xMax - 0.5f && a.yMin < b.yMax - 0.5f && b.yMin < a.yMax - 0.5f;

    /// <summary>
    /// Each axis gives the gap between point and rectangle, or zero when the point is within its
    /// span. For a rectangle from 100 to 200 both ways and the point (230, 240) the gaps are 30 and
    /// 40, and the distance is 50.
    /// </summary>
    static float Distance(Rect r, Vector2 p)
    {
        float dx = MathF.Max(0f, MathF.Max(r.xMin - p.X, p.X - r.xMax));
        float dy = MathF.Max(0f, MathF.Max(r.yMin - p.Y, p.Y - r.yMax));
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    static string Show(Rect r) => $"({r.xMin:0},{r.yMin:0})–({r.xMax:0},{r.yMax:0})";
}

[Collection("missions")]
public class ObjectiveBannerTests
{
    // The longest objectives of the campaign: a shootout's and the hotel's.
    [Theory]
    [InlineData("IndiaGate", 14)]
    [InlineData("Tajmahal", 1)]
    public void ALongObjectiveIsShownWholeOnTheBanner(string environment, int level)
    {
        using var run = new MissionRun(environment, level);
        var host = run.Host;
        Text? text = null;
        // The pattern both stores the found text and waits until it has characters, so an empty
        // banner does not end the wait.
        Assert.True(host.RunUntil(() => (text = GameObject.Find("Objective")?.GetComponentInChildren<Text>()) is { text.Length: > 0 }, 120), "the banner shows");
        host.Step();
        // The box's height is read before the overflow mode is changed; text that needs exactly
        // this height still passes.
        float room = text!.rectTransform!.rect.height;
        text.verticalOverflow = VerticalWrapMode.Overflow;
        Assert.True(text.preferredHeight <= room, $"'{text.text}' needs {text.preferredHeight} px of {room}");
    }
}

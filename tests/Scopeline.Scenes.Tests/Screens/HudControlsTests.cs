/*
 * Checks the in-play HUD: which side the slider and hand controls take for a stored setting, and
 * what holding its buttons does to the view and the rifle. Each test builds its own ScreensRun,
 * acts through taps, holds or button names, lets the host step frames, then reads the HUD objects
 * or the player's components. Settings that must hold from the start go in through the ScreensRun
 * callback, while the pause test changes one through the real settings page.
 */
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.Tests.Missions;

namespace Scopeline.Scenes.Tests.Screens;

[Collection("missions")]
public class HudControlsTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void TheControlsSettingPutsTheSliderOnOneSideAndTheHandControlsOnTheOther(int? controls, bool right)
    {
        // With null the key stays unwritten, which the next assertion confirms, so that row tests
        // the default: it must give the same layout as a stored 0.
        using var run = new ScreensRun(2, s => { if (controls is int c) s.SetInt(ProgressKeys.Controls, c); });
        Assert.Equal(controls is not null, run.Host.Settings.HasKey(ProgressKeys.Controls));
        var hud = run.Hud;
        var slider = (RectTransform)hud._Slider!.transform;
        Assert.Equal(right ? 1f : 0f, slider.anchorMin.X);
        Assert.Equal(right ? 1f : 0f, slider.anchorMax.X);
        // The inset is measured from the anchored edge, so its sign flips with the side: positive
        // moves right from anchor 0, negative moves left from anchor 1.
        Assert.Equal(right ? -GUIGamePlay.SliderInset : GUIGamePlay.SliderInset, slider.anchoredPosition.X);
        Assert.Equal(!right, hud._LeftControls!.activeSelf);
        Assert.Equal(right, hud._RightControls!.activeSelf);
        // Fire sits opposite the slider, and the magazine goes with it.
        var fire = (RectTransform)(right ? hud._RightControls : hud._LeftControls).transform.Find("Shoot")!;
        Assert.Equal(right ? 0f : 1f, fire.anchorMin.X);
        Assert.Equal(right ? 0f : 1f, ((RectTransform)hud._AmmoGun1!.transform).anchorMin.X);
    }

    [Fact]
    public void ALayoutChangedOnThePauseScreensSettingsPageAppliesWhenPlayResumes()
    {
        using var run = new ScreensRun(2);
        var host = run.Host;
        run.Hud.SetButtonClick("Pause");
        Assert.True(host.RunUntil(() => run.Pause.gameObject.activeInHierarchy, 60));
        run.Tap("Settings");
        run.Tap("RightControls");
        Assert.Equal(1, host.Settings.GetInt(ProgressKeys.Controls));
        // The first back leaves the settings page and the second leaves the pause screen.
        run.Back();
        run.Back();
        Assert.True(host.RunUntil(() => run.Hud.gameObject.activeInHierarchy, 60));
        Assert.True(run.Hud._RightControls!.activeSelf);
        Assert.Equal(-GUIGamePlay.SliderInset, ((RectTransform)run.Hud._Slider!.transform).anchoredPosition.X);
    }

    [Fact]
    public void HoldingAPanArrowTurnsTheViewAndLettingGoStopsIt()
    {
        using var run = new ScreensRun(2);
        var control = run.Hub._PlayerControl!;
        var arrows = run.Hud._LeftControls!.transform;
        float yaw = control.transform.eulerAngles.Y;
        run.Hold(arrows.Find("LeftArrow")!.gameObject, 60);
        float afterLeft = control.transform.eulerAngles.Y;
        Assert.True(Delta(yaw, afterLeft) < -1f, $"the view turned {Delta(yaw, afterLeft):0.0}° for the left arrow");
        // These frames run with nothing held. The half degree allowed below tolerates a small
        // settling but not a continued turn.
        run.Host.Step(30);
        Assert.InRange(Delta(afterLeft, control.transform.eulerAngles.Y), -0.5f, 0.5f);
        run.Hold(arrows.Find("RightArrow")!.gameObject, 60);
        Assert.True(Delta(afterLeft, control.transform.eulerAngles.Y) > 1f, "the right arrow turns the other way");
    }

    /// <summary>
    /// Gives the signed shortest turn in degrees, so a yaw that wraps past 0 still compares
    /// correctly. From 350 to 10: (10 - 350 + 540) % 360 - 180 = 20; from 10 to 350 it gives -20.
    /// Adding 540 rather than 180 keeps the dividend positive for angles within 0 to 360, as %
    /// keeps the sign in C#.
    /// </summary>
    static float Delta(float from, float to) => ((to - from + 540f) % 360f) - 180f;

    [Fact]
    public void TheAimButtonRaisesAndLowersTheScopeAndTheSpotterAsksForTheHighlight()
    {
        using var run = new ScreensRun(2);
        var rifle = run.Hub._PlayerAnimation!;
        var aim = run.Hud._LeftControls!.transform.Find("AimTarget")!.gameObject;
        // A two-frame hold counts as one press, and the scope stays up after release. The 60
        // frames that follow let the change finish before the state is read.
        run.Hold(aim, 2);
        run.Host.Step(60);
        Assert.True(rifle.GetIsAimIn(), "the aim button raised the scope");
        run.Hold(aim, 2);
        run.Host.Step(60);
        Assert.False(rifle.GetIsAimIn(), "a second press lowered it");
        run.Hold(run.Find("Spooter"), 2);
        Assert.Contains("Spooter", run.Host.Log.Lines);
    }
}

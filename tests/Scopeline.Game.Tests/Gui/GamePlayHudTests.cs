/*
 * Exercises the in-mission HUD from its public entry points to the state it leaves behind. Each
 * test builds a HudScene, optionally seeding settings before the scene exists, then calls the
 * HUD's SetButton methods directly or feeds keys, wheel and mouse buttons through the simulated
 * host and steps frames. Results are read from panel visibility, the shooter's, rifle's and look
 * control's state, and the name of the screen last asked of the switcher. Seeds have to go through
 * the constructor, because the first frame has already run when it returns.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game.Tests.Gui;

/// <summary>
/// Shares one xunit collection with the other classes marked "statics", so they run one after
/// another; GUIGamePlay.instance, LevelHandler.Instance and Time.timeScale are process-wide and
/// would clash in parallel runs.
/// </summary>
[Collection("statics")]
public class GamePlayHudTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheControlsSettingPicksTheLayout(int? controls, bool rightHanded)
    {
        // A null case leaves the key unwritten, so it checks the default, which must match an
        // explicit 0.
        using var h = new HudScene(seed: s => { if (controls is int c) s.SetInt("Controls", c); });
        var rect = (RectTransform)h.Holder.transform;
        var anchor = new Vector2(rightHanded ? 1f : 0f, 0.5f);
        Assert.Equal(anchor, rect.anchorMin);
        Assert.Equal(anchor, rect.anchorMax);
        // Only the X offset depends on the layout: 76 inwards from the left edge, or -76 from the
        // right one. Y and Z must keep the -40 and 2 that HudScene gave the holder.
        Assert.Equal(new Vector3(rightHanded ? -76f : 76f, -40f, 2f), rect.anchoredPosition3D);
        Assert.Equal(!rightHanded, h.Left.activeSelf);
        Assert.Equal(rightHanded, h.Right.activeSelf);
        Assert.Same(h.Gui, GUIGamePlay.instance);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 5)]
    public void TheSelectedRiflesPanelGetsTheCounterWithItsIcons(int gun, int icons)
    {
        using var h = new HudScene(seed: s => s.SetInt("GunSelected", gun));
        var (shown, hidden) = gun == 1 ? (h.Ammo1, h.Ammo2) : (h.Ammo2, h.Ammo1);
        Assert.True(shown.activeSelf);
        Assert.False(hidden.activeSelf);
        Assert.Null(hidden.GetComponent<BulletCount>());
        var counter = shown.GetComponent<BulletCount>()!;
        // Slots beyond the panel's icons must be null. With gun 1, slots 0 and 1 hold the icons
        // and slot 2 must stay empty, although child 2 exists: it is the count text, which must
        // not be taken for a bullet.
        for (int i = 0; i < counter._Bullets.Length; i++)
            Assert.Same(i < icons ? shown.transform.GetChild(i).gameObject : null, counter._Bullets[i]);
        Assert.Same(shown.transform.Find("BulletCount")!.GetComponent<Text>(), counter._BulletCount);
        Assert.True(h.M.Guns[gun].activeSelf);
    }

    /// <summary>
    /// Goes 1, 2, 1 so that each panel loses its counter once and the first one gets it back, then
    /// tries a number that has no panel.
    /// </summary>
    [Fact]
    public void SwitchingRiflesRemovesTheOtherPanelsCounterEachTimeAndAnUnknownRifleChangesNothing()
    {
        using var h = new HudScene(seed: s => s.SetInt("GunSelected", 1));
        h.M.Host.Settings.SetInt("GunSelected", 2);
        h.Gui.SelectGun();
        Assert.Null(h.Ammo1.GetComponent<BulletCount>());
        Assert.NotNull(h.Ammo2.GetComponent<BulletCount>());
        h.M.Host.Settings.SetInt("GunSelected", 1);
        h.Gui.SelectGun();
        Assert.NotNull(h.Ammo1.GetComponent<BulletCount>());
        Assert.Null(h.Ammo2.GetComponent<BulletCount>());
        // Rifle 3 matches neither panel, so the state left by rifle 1 must survive the call.
        h.M.Host.Settings.SetInt("GunSelected", 3);
        h.Gui.SelectGun();
        Assert.True(h.Ammo1.activeSelf);
        Assert.False(h.Ammo2.activeSelf);
        Assert.NotNull(h.Ammo1.GetComponent<BulletCount>());
    }

    [Fact]
    public void AfterTheLastEnemyDiesNoButtonReactsButTheBackKeyStillPauses()
    {
        using var h = new HudScene();
        // Equals the 3 that HudScene passes to SetTotalEnimes, which puts the mission in its
        // finished state without any shooting.
        h.M.Events.miEnemiesDeadCount = 3;
        h.Gui.SetButtonClick("Pause");
        h.Gui.SetButtonClick("Shoot");
        h.Gui.SetButtonClick("AimTarget");
        Assert.Equal(HudScene.Hud, h.Asked);
        Assert.Equal(0, h.M.Shooter.miShootCount);
        Assert.False(h.M.Rifle.mbIsAimIn);
        h.Key(KeyCode.Escape);
        Assert.Equal(GUIGamePlay.PauseScreen, h.Asked);
    }

    [Fact]
    public void ARetryFromTheResultScreenOpensTheInformationPageWithTheControlsLocked()
    {
        // The mission number and the level ID differ on purpose: the title must come from the
        // ClickedMission setting and the objective from the level.
        using var h = new HudScene(seed: s => s.SetInt("ClickedMission", 7), fromGameOver: true, levelId: 3);
        Assert.True(h.InfoPage.activeSelf);
        Assert.False(h.Holder.activeSelf);
        Assert.False(h.ShootButton.interactable);
        Assert.Equal("MISSION 7", h.MissionNo.text);
        // Level IDs count from 1 and the objectives from 0, so level 3 reads entry 2.
        Assert.Equal(h.M.Context._Objectives[2], h.Objective.text);
        // Keeps the comparison above from passing on two empty strings.
        Assert.NotEqual("", h.Objective.text);
        // The HUD uses up the retry flag when it opens the page, so the flag does not carry over
        // to a later start.
        Assert.False(h.M.Context.isFromGameOver);

        h.Gui.SetButtonDrag("Slider", 0.8f, 0);
        Assert.Equal(0f, h.M.Control.GetZoomValue());

        // The first back key is spent on closing the page and must not also pause; only the second
        // reaches the pause request.
        h.Key(KeyCode.Escape);
        Assert.False(h.InfoPage.activeSelf);
        Assert.True(h.Holder.activeSelf);
        Assert.True(h.ShootButton.interactable);
        Assert.Equal(HudScene.Hud, h.Asked);
        h.Key(KeyCode.Escape);
        Assert.Equal(GUIGamePlay.PauseScreen, h.Asked);
    }

    [Fact]
    public void OkClosesTheInformationPageAndShowsTheSelectedRiflesPanel()
    {
        using var h = new HudScene(seed: s => s.SetInt("GunSelected", 2), fromGameOver: true);
        // Turned on by hand so that the wrong panel is visible, which makes OK prove that it picks
        // the panel again and doesn't merely hide the page.
        h.Ammo1.SetActive(true);
        h.Gui.SetButtonClick("OK");
        Assert.False(h.InfoPage.activeSelf);
        Assert.False(h.Ammo1.activeSelf);
        Assert.True(h.Ammo2.activeSelf);
    }

    [Fact]
    public void TheSliderHoldsTheLookControlOffItsFingerAndDragsZoom()
    {
        using var h = new HudScene();
        // Both forms of the press are sent, first without a finger and then with finger 4; the
        // finger must be recorded even though the slider is already held.
        h.Gui.SetButtonDown("Slider");
        h.Gui.SetButtonDown("Slider", 4);
        Assert.True(h.M.Control.mbIsAimButtonActive);
        Assert.Equal(4, h.M.Control.miTouchAvoidFingureID);
        h.Gui.SetButtonDrag("Slider", 0.5f, 4);
        Assert.Equal(0.5f, h.M.Control.GetZoomValue());
        h.Gui.SetButtonUp("Slider");
        Assert.False(h.M.Control.mbIsAimButtonActive);
        // Release puts the finger back to -1, the value it also has when no touch is involved, so
        // the look control stops ignoring finger 4.
        Assert.Equal(-1, h.M.Control.miTouchAvoidFingureID);
    }

    public static TheoryData<string> DesktopInputs => new() { "Space", "Escape", "Wheel" };

    [Theory]
    [MemberData(nameof(DesktopInputs))]
    public void DesktopInputsGoThroughTheHudsOwnPaths(string input)
    {
        using var h = new HudScene();
        switch (input)
        {
            case "Space":
                h.Key(KeyCode.Space);
                Assert.Equal(1, h.M.Shooter.miShootCount);
                break;
            case "Escape":
                h.Key(KeyCode.Escape);
                Assert.Equal(GUIGamePlay.PauseScreen, h.Asked);
                break;
            case "Wheel":
                // Each unit of scroll moves the slider by a tenth: 3 from rest gives 0.3, and knob
                // and zoom must agree. No finger takes part, so the avoided finger stays -1.
                h.M.Host.Input.Scroll(3f);
                h.Step();
                Assert.Equal(0.3f, h.Knob.GetViewPortValue(), 4);
                Assert.Equal(0.3f, h.M.Control.GetZoomValue(), 4);
                Assert.Equal(-1, h.M.Control.miTouchAvoidFingureID);
                break;
        }
    }

    [Theory]
    [InlineData(false, GUIGamePlay.PauseScreen)]
    [InlineData(true, HudScene.Hud)]
    public void SpaceReleasedWithTheBackKeyStillFires(bool pageUp, string asked)
    {
        using var h = new HudScene(fromGameOver: pageUp);
        // Both keys are tapped before any step, so they go down and come up on the same frames.
        // Handling the back key must not end the input pass before the fire key is read. With the
        // page up, the back key only closes it, hence the HUD is still the asked screen.
        h.M.Host.TapKey(KeyCode.Escape);
        h.M.Host.TapKey(KeyCode.Space);
        h.Step(2);
        Assert.Equal(asked, h.Asked);
        Assert.False(h.InfoPage.activeSelf);
        Assert.Equal(1, h.M.Shooter.miShootCount);
    }

    [Fact]
    public void DesktopFireAndAimWaitWhileTheInformationPageIsUp()
    {
        using var h = new HudScene(fromGameOver: true);
        h.Key(KeyCode.Space);
        h.M.Host.Input.SetButton(1, true);
        h.Step();
        h.M.Host.Input.SetButton(1, false);
        h.Step();
        Assert.Equal(0, h.M.Shooter.miShootCount);
        Assert.False(h.M.Rifle.mbIsAimIn);
    }

    [Fact]
    public void PlayOnTheStartScreenStartsTheMissionAndAsksForTheHud()
    {
        using var h = new HudScene();
        var started = MissionScene.Child(h.M.Screens.gameObject, "StartsOnPlay");
        started.SetActive(false);
        h.M.Events._ObjectsToStart = [started];
        var menu = MissionScene.Child(h.M.Screens.gameObject, "Start").AddComponent<GUIMenu>();
        // Moves the request away from the HUD first; otherwise the last assertion would hold
        // without Play doing anything.
        h.M.Screens.LoadScreen("GUIPauseCanvas");
        menu.SetButtonClick("Play");
        Assert.True(started.activeSelf);
        Assert.Equal(HudScene.Hud, h.Asked);
    }
}

/*
 * Follows a key binding from the pause screen's settings page into the running mission. The
 * helpers cover the way in and out: OpenSettings pauses and picks a tab, ResumePlay closes the
 * page and returns to the HUD. Between them the test rebinds fire, cancels a second rebind, and
 * then counts shots to see which key works. Bindings are read through DesktopSettings.Shared,
 * which is static.
 */
using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.Tests.Screens;

[Collection("missions")]
public class PauseSettingsTests
{
    static void OpenSettings(ScreensRun run, string tab)
    {
        run.Back();
        Assert.True(run.Host.RunUntil(() => run.Pause.gameObject.activeInHierarchy, 120), "the pause screen did not open");
        // Gives the opened screen some frames before the first tap.
        run.Host.Step(30);
        run.Tap("Settings");
        run.Host.Step();
        run.Tap(tab);
    }

    static void ResumePlay(ScreensRun run)
    {
        // The settings page lies over the pause screen, so it is closed before Resume is tapped.
        run.Tap("SettingsPageClose");
        run.Tap("Resume");
        Assert.True(run.Host.RunUntil(() => run.Hud.gameObject.activeInHierarchy, 120), "Resume did not return to play");
        run.Host.Step(30);
    }

    [Fact]
    public void AFireKeyReboundOnThePauseScreenFiresInTheMissionAtOnce()
    {
        using var run = new ScreensRun(1);
        OpenSettings(run, "SettingsTabKeys");
        run.Tap(DesktopSettingsPanel.SlotName(DesktopAction.Fire));
        // The tap put the slot into listening, so this key press is taken as the new binding and
        // not as a command.
        run.Host.TapKey(KeyCode.F);
        run.Host.Step();
        // Escape on a listening slot cancels it and neither closes the page nor resumes the mission.
        run.Tap(DesktopSettingsPanel.SlotName(DesktopAction.Reload));
        run.Back();
        run.Host.Step(5);
        Assert.True(run.Pause.gameObject.activeInHierarchy);
        Assert.True(run.Find("SettingsPage").activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);
        ResumePlay(run);

        var shots = run.Hub._ShootHandler!;
        int before = shots.miShootCount;
        // The old key goes first, and 90 frames leave time for a late shot to show. Only then does
        // F have to raise the count.
        run.Host.TapKey(KeyCode.Space);
        run.Host.Step(90);
        Assert.Equal(before, shots.miShootCount);
        run.Host.TapKey(KeyCode.F);
        Assert.True(run.Host.RunUntil(() => shots.miShootCount > before, 120), "the new fire key did not fire");
        // The cancelled rebind must leave reload on the key it had.
        Assert.Equal(KeyCode.R, DesktopSettings.Shared.GetKey(DesktopAction.Reload));
    }
}

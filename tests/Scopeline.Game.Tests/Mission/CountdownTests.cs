/*
 * Drives the level countdown on simulated time and checks the text it shows, the moment it ends
 * the mission and what becomes of time that passes while the HUD is hidden. Scene builds a canvas
 * carrying the clock and its text; a test then starts the clock with SetDetectTime and advances
 * the mission scene. Each test owns that scene and disposes it on leaving.
 */
using Scopeline.Engine;
using Scopeline.Engine.UI;
using MissionEvents = Scopeline.Game.EventHandler;

namespace Scopeline.Game.Tests.Mission;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because the game keeps
/// static state such as LevelHandler.Instance.
/// </summary>
[Collection("statics")]
public class CountdownTests
{
    static (MissionScene m, TimeCountInLevel clock, Text text, GameObject hud) Scene()
    {
        TimeCountInLevel clock = null!;
        Text text = null!;
        GameObject hud = null!;
        var m = new MissionScene(configure: scene =>
        {
            hud = new GameObject("GUIGamePlayCanvas");
            var holder = MissionScene.Child(hud, "TimerHolder");
            text = MissionScene.Child(holder, "Time").AddComponent<Text>();
            clock = hud.AddComponent<TimeCountInLevel>();
            clock._TimeCount = text;
            clock._GuiGamePlay = hud;
        });
        m.Step();
        m.Events.SetTotalEnimes(3, 1);
        return (m, clock, text, hud);
    }

    /// <summary>
    /// The minutes given count one too many: 2 and 15 show 1:15 and last 60 + 15 = 75 s. With 0
    /// minutes the text goes to -1, yet the clock still lasts its 30 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 30f, "0:30", 30f)]
    [InlineData(0f, 30f, "-1:30", 30f)]
    [InlineData(2f, 15f, "1:15", 75f)]
    [InlineData(2f, 0f, "1:0", 60f)]
    public void TheCountdownShowsMinutesLessOneAndEndsTheMissionWhenItRunsOut(float minutes, float seconds, string shown, float lasts)
    {
        var (m, clock, text, _) = Scene();
        // A deconstructed tuple cannot be declared with using, so this second name disposes the
        // scene.
        using var _m = m;
        clock.SetDetectTime(minutes, seconds);
        Assert.Equal(shown, text.text);
        m.StepSeconds(lasts - 0.1f);
        Assert.NotEqual(MissionEvents.ResultScreen, m.Screens.msSelectedScreen);
        m.StepSeconds(0.2f);
        Assert.Equal(MissionEvents.ResultScreen, m.Screens.msSelectedScreen);
        Assert.False(clock.mbStartTime);
        Assert.False(m.Events.mbIsCurrentLevelSuccess);
    }

    [Fact]
    public void TheShownSecondsCountDownWithoutLeadingZeros()
    {
        var (m, clock, text, _) = Scene();
        using var _m = m;
        // This starts at 65 s: after 1.5 s 63.5 are left, shown as 1:3, and after 4 more 59.5,
        // shown as 0:59, so fractions are dropped.
        clock.SetDetectTime(2f, 5f);
        m.StepSeconds(1.5f);
        Assert.Equal("1:3", text.text);
        m.StepSeconds(4f);
        Assert.Equal("0:59", text.text);
    }

    [Fact]
    public void TimeWithTheHudHiddenStillCountsWhenItReturns()
    {
        var (m, clock, text, hud) = Scene();
        using var _m = m;
        clock.SetDetectTime(1f, 30f);
        m.StepSeconds(5f);
        hud.SetActive(false);
        // Of 30 s, 5 pass visibly and 20 hidden, leaving 5. The step after the return takes it
        // just below 5, hence 0:4.
        m.StepSeconds(20f);
        Assert.NotEqual(MissionEvents.ResultScreen, m.Screens.msSelectedScreen);
        hud.SetActive(true);
        m.Step();
        Assert.Equal("0:4", text.text);
        m.StepSeconds(5f);
        Assert.Equal(MissionEvents.ResultScreen, m.Screens.msSelectedScreen);
    }
}

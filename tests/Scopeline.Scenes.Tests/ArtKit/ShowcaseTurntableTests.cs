/*
 * Drives the showcase scene's Turntable through key taps and simulated time, on a host whose
 * scenes come from the game's own catalogue. One test matches exhibit names against the pose
 * enumerations and walks the table with the arrow keys; the other checks the timed advance and the
 * hold on Space. Both look the Turntable up only after loading the scene and stepping once.
 */
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;
using Scopeline.Scenes.Behaviours;

namespace Scopeline.Scenes.Tests.ArtKit;

/// <summary>The scene "ArtKit" shows the whole kit, one exhibit at a time.</summary>
public class ShowcaseTurntableTests
{
    [Fact]
    public void EveryPoseOfSoldiersAndCiviliansIsAnExhibitAndTheArrowsStepThroughThemOneAtATime()
    {
        using var host = new HeadlessHost(new HostOptions { Scenes = SceneCatalog.Game.Registry() });
        host.LoadScene(Showcase.SceneName);
        host.Step();
        var table = EngineObject.FindObjectOfType<Turntable>()!;
        foreach (var state in Enum.GetValues<EnemiesState>()) Assert.Contains("SOLDIERS: " + state, table._Names);
        foreach (var state in Enum.GetValues<CivilenState>()) Assert.Contains("CIVILIAN: " + state, table._Names);
        Assert.Contains("FIRE", table._Names);
        Assert.Contains("TRUCK WITH DRIVER", table._Names);

        host.TapKey(KeyCode.LeftArrow);
        host.Step();
        Assert.Equal(table._Exhibits.Length - 1, table.miCurrent); // back from the first wraps round to the last
        // The table stands on its last exhibit here, so the first right tap wraps to 0 and tap i
        // lands on exhibit i.
        for (int i = 0; i < table._Exhibits.Length; i++)
        {
            host.TapKey(KeyCode.RightArrow);
            host.Step(3);
            Assert.Equal(i, table.miCurrent);
            Assert.Equal(1, table._Exhibits.Count(e => e.activeSelf));
            Assert.Contains(table._Names[i], table._Label!.text);
        }
    }

    [Fact]
    public void HeldExhibitsStayAndOthersMoveOnByThemselves()
    {
        using var host = new HeadlessHost(new HostOptions { Scenes = SceneCatalog.Game.Registry() });
        host.LoadScene(Showcase.SceneName);
        host.Step();
        var table = EngineObject.FindObjectOfType<Turntable>()!;
        // Starting from 0, the extra 0.1 s passes one interval but not a second, so the index is
        // exactly 1.
        host.StepSeconds(table._SecondsEach + 0.1f);
        Assert.Equal(1, table.miCurrent);
        host.TapKey(KeyCode.Space);
        // Without the hold, two more intervals would have moved the index on.
        host.StepSeconds(table._SecondsEach * 2f);
        Assert.Equal(1, table.miCurrent);
    }
}

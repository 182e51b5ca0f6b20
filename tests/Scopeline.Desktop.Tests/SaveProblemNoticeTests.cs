/*
 * Steps a headless host through a save problem that appears, outlasts a scene change and clears
 * again, checking the notice after each step.
 */
using Scopeline.Engine;

namespace Scopeline.Desktop.Tests;

/// <summary>The in-game notice follows the settings file's save problem and lives across scene loads.</summary>
public sealed class SaveProblemNoticeTests
{
    [Fact]
    public void TheNoticeShowsWhileSavingFailsAndSurvivesASceneLoad()
    {
        var scenes = new SceneRegistry();
        scenes.Add("A", _ => { var a = new GameObject("a"); a.tag = "Untagged"; });
        scenes.Add("B", _ => { var b = new GameObject("b"); b.tag = "Untagged"; });
        using var host = new HeadlessHost(new HostOptions { Scenes = scenes });
        host.LoadScene("A");
        string? problem = null;
        // The notice gets a callback over the local variable, so assigning problem later changes
        // what the notice reads on the next Step.
        var notice = SaveProblemNotice.Create(() => problem);
        host.Step();
        Assert.False(notice.Showing);
        problem = "progress can't be saved to x: No space left on device";
        host.Step();
        Assert.True(notice.Showing);
        // The same notice object must still be showing after the scene it was created in is
        // replaced.
        host.LoadScene("B");
        host.Step();
        Assert.True(notice.Showing);
        problem = null;
        host.Step();
        Assert.False(notice.Showing);
    }
}

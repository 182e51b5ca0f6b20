/*
 * Tests the Animation component, which plays clips by name without a controller. Rifle builds a
 * parent with one moving child and two clips that drive the same property, so the child's z shows
 * which clip is applied and with what weight. The tests start clips with Play or CrossFade, step a
 * 0.1 s host and check time, playing state and position.
 */
using Scopeline.Engine;

namespace Scopeline.Engine.Tests;

public class ClipPlayerTests
{
    sealed record RifleParts(Engine.Animation player, Transform bolt);

    static RifleParts Rifle()
    {
        var rifle = new GameObject("Rifle");
        var bolt = new GameObject("Bolt").transform;
        bolt.SetParent(rifle.transform, false);
        var player = rifle.AddComponent<Engine.Animation>();
        // Shoot moves z from 0 to −1 in half a second, while Bolt holds z at 2 for 1.5 s. The
        // ranges don't overlap, so a blend can be told from either clip.
        player.AddClip(new AnimationClip("Shoot").SetCurve("Bolt", ClipProperty.LocalPositionZ, AnimationCurve.Linear(0f, 0f, 0.5f, -1f)), "Shoot");
        player.AddClip(new AnimationClip("Bolt").SetCurve("Bolt", ClipProperty.LocalPositionZ, AnimationCurve.Constant(0f, 1.5f, 2f)), "Bolt");
        return new RifleParts(player, bolt);
    }

    [Fact]
    public void ReportsClipLengths()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        Engine.Animation player = null!;
        host.LoadScene("fixture", s => player = Rifle().player);
        Assert.Equal(0.5f, player["Shoot"]!.length);
        Assert.Equal(1.5f, player.GetClip("Bolt")!.length);
        Assert.Null(player["Nope"]);
        Assert.Null(player.GetClip("Nope"));
        Assert.False(player.isPlaying);
        var copy = EngineObject.Instantiate(player);
        // Copying the component shares the clip objects, and the copy can still look them up by
        // name.
        Assert.Same(player.GetClip("Shoot"), copy.GetClip("Shoot"));
        Assert.Equal(1.5f, copy["Bolt"]!.length);
    }

    [Fact]
    public void CrossFadeRestartsAFinishedClipButNotAPlayingOne()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        RifleParts r = null!;
        host.LoadScene("fixture", s => r = Rifle());
        r.player.CrossFade("Shoot");
        host.Step(2);
        Assert.True(r.player.IsPlaying("Shoot"));
        // Shoot is at 0.2 here and must run on: 0.3 after the next step, where a restart would
        // give 0.1.
        r.player.CrossFade("Shoot");
        host.Step();
        Assert.Equal(0.3f, r.player["Shoot"]!.time, 4);
        // Reaches 0.8 s, past the clip's 0.5 s, so it has ended by itself.
        host.Step(5);
        Assert.False(r.player.IsPlaying("Shoot"));
        Assert.Equal(-1f, r.bolt.localPosition.Z, 4);   // holds its last pose
        r.player.CrossFade("Shoot");
        Assert.True(r.player.IsPlaying("Shoot"));
        host.Step();
        Assert.Equal(0.1f, r.player["Shoot"]!.time, 4);
    }

    [Fact]
    public void CrossFadeBlendsTwoClipsOverTheFade()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        RifleParts r = null!;
        host.LoadScene("fixture", s => r = Rifle());
        r.player.Play("Bolt");
        host.Step();
        Assert.Equal(2f, r.bolt.localPosition.Z, 4);
        r.player.Play("Shoot");
        host.Step(6);                                    // Shoot finished at −1
        r.player.CrossFade("Bolt", 0.4f);
        host.Step();
        // One frame of 0.1 s is a quarter of the 0.4 s fade, giving −0.25. The finished Shoot
        // still lends its last pose to the blend.
        Assert.Equal(-1f * 0.75f + 2f * 0.25f, r.bolt.localPosition.Z, 4);
        host.Step(3);
        Assert.Equal(2f, r.bolt.localPosition.Z, 4);
        Assert.False(r.player.IsPlaying("Shoot"));
        Assert.True(r.player.IsPlaying("Bolt"));
    }
}

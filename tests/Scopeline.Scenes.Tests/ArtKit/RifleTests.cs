/*
 * Checks the models that Rifles builds: their animation clips, the muzzle point, and how the clips
 * move the parts. Each test builds its model inside the LoadScene callback of its own
 * HeadlessHost, then either inspects the hierarchy or steps simulated time and reads local
 * positions. FindDeep looks up nested parts by name and gives null when there is no match.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Tests.ArtKit;

public class RifleTests
{
    [Theory]
    [InlineData(RifleKind.BoltAction)]
    [InlineData(RifleKind.Tactical)]
    public void RifleHasItsClipsAndMuzzlePoint(RifleKind kind)
    {
        using var host = new HeadlessHost();
        GameObject rifle = null!;
        host.LoadScene("fixture", s => rifle = Rifles.Build(kind));
        var player = rifle.GetComponent<Animation>()!;
        foreach (var name in new[] { "Shoot", "Bolt" })
        {
            var clip = player.GetClip(name);
            Assert.NotNull(clip);
            Assert.InRange(clip.length, 0.2f, 2f);
            Assert.False(clip.isLooping);
        }
        var muzzle = FindDeep(rifle.transform, "BulletStart");
        Assert.NotNull(muzzle);
        Assert.True(muzzle.position.Z > 0.7f, "the muzzle sits at the barrel's end, ahead of the grip");
    }

    [Fact]
    public void ShotKicksTheModelAndReturnsItToRest()
    {
        using var host = new HeadlessHost();
        GameObject rifle = null!;
        host.LoadScene("fixture", s => rifle = Rifles.Build(RifleKind.BoltAction));
        var body = rifle.transform.Find("Body")!;
        var player = rifle.GetComponent<Animation>()!;
        host.Step();
        player.CrossFade("Shoot");
        // The first test bounds this clip at 0.2 s or more, so 0.15 s samples the body in
        // mid-kick.
        host.StepSeconds(0.15f);
        Assert.True(body.localPosition.Z < -0.02f, $"no kick: {body.localPosition}");
        // Waits the whole clip plus 0.4 s on top of the 0.15 s already played, so the one-shot
        // clip is over before rest is checked.
        host.StepSeconds(player["Shoot"]!.length + 0.4f);
        Assert.True(body.localPosition.Length() < 1e-3f, $"not back at rest: {body.localPosition}");
        // The kick belongs to the Body child; the root must not move, since it carries the rifle's
        // placement.
        Assert.Equal(Vector3.Zero, rifle.transform.localPosition);
    }

    [Fact]
    public void BoltClipMovesTheBolt()
    {
        using var host = new HeadlessHost();
        GameObject rifle = null!;
        host.LoadScene("fixture", s => rifle = Rifles.Build(RifleKind.Tactical));
        var bolt = FindDeep(rifle.transform, "Bolt")!;
        // Read before Play, so the travel is measured from the bolt's mounted position and not
        // from zero.
        float rest = bolt.localPosition.Z;
        rifle.GetComponent<Animation>()!.Play("Bolt");
        host.StepSeconds(0.6f);
        Assert.True(bolt.localPosition.Z < rest - 0.05f);
    }

    [Fact]
    public void BulletHasAModelToSpin()
    {
        using var host = new HeadlessHost();
        GameObject bullet = null!;
        host.LoadScene("fixture", s => bullet = Rifles.Bullet());
        Assert.NotNull(bullet.transform.Find("Model"));
        Assert.True(ArtParts.TriangleCount(bullet) > 0);
    }

    /// <summary>
    /// Depth-first search that tests the start node before its children, so the first match in
    /// child order wins when names repeat.
    /// </summary>
    internal static Transform? FindDeep(Transform t, string name)
    {
        if (t.gameObject.name == name) return t;
        for (int i = 0; i < t.childCount; i++)
            if (FindDeep(t.GetChild(i), name) is { } found) return found;
        return null;
    }
}

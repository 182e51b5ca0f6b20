/*
 * Checks which effects a missed shot spawns and which way they spray. Each case places one box in
 * the line of fire, optionally marked with a surface kind, and gives the shooter three inactive
 * effect templates. One shot is then fired, and the scene's root objects are searched for active
 * copies of those templates.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Rifle;

[Collection("statics")]
public class MissEffectsTests
{
    /// <summary>
    /// Ground and Wall carry no ShotSurface, so the way the face points has to decide; the other
    /// two are marked with one.
    /// </summary>
    public enum Target { Ground, Wall, Vehicle, MarkedStoneFloor }

    /// <summary>
    /// Templates stay inactive, so an active object of that kind can only be a copy made by the
    /// shot.
    /// </summary>
    static GameObject Template(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    [Theory]
    // Ground: dust, rising out of it.
    [InlineData(Target.Ground, true, false, false, 0f, 1f, 0f)]
    // A wall: dust and chips, thrown back towards the shooter.
    [InlineData(Target.Wall, true, true, false, 0f, 0f, -1f)]
    // A vehicle's body: sparks instead of dust.
    [InlineData(Target.Vehicle, false, false, true, 0f, 0f, -1f)]
    // A mark overrides the way the surface faces: a stone floor chips.
    [InlineData(Target.MarkedStoneFloor, true, true, false, 0f, 1f, 0f)]
    public void AMissThrowsUpWhatItsSurfaceIsMadeOfOutOfThatSurface(Target target, bool dust, bool chips, bool sparks, float nx, float ny, float nz)
    {
        using var m = new MissionScene(configure: s =>
        {
            var go = new GameObject(target.ToString());
            var box = go.AddComponent<BoxCollider>();
            if (target is Target.Ground or Target.MarkedStoneFloor)
            {
                // The box is 1 high around y = -2, so its top face lies at y = -1.5. The scope is
                // later aimed at a point on that face.
                go.transform.position = new Vector3(0f, -2f, 20f);
                box.size = new Vector3(20f, 1f, 40f);
            }
            else
            {
                go.transform.position = new Vector3(0f, 0f, 10f);
                box.size = new Vector3(5f, 5f, 0.5f);
            }
            if (target == Target.Vehicle) go.AddComponent<ShotSurface>()._Kind = eSurface.Metal;
            if (target == Target.MarkedStoneFloor) go.AddComponent<ShotSurface>()._Kind = eSurface.Masonry;
            s.Shooter._BulletDustEffect = Template("Dust");
            s.Shooter._BulletChipEffect = Template("Chips");
            s.Shooter._BulletSparkEffect = Template("Sparks");
        });
        m.Step();
        m.BindAmmoIcons();
        m.Events.SetTotalEnimes(3, 1);
        if (target is Target.Ground or Target.MarkedStoneFloor) m.Scope.transform.LookAt(new Vector3(0f, -1.5f, 8f));
        m.Shooter.SetShootCount(1);

        // Fetched after the shot, so that the spawned copies are in the list.
        var roots = m.Host.Engine.ActiveScene.GetRootGameObjects();
        GameObject? Copy(string name) => roots.FirstOrDefault(g => g.name == name + " (copy)" && g.activeSelf);
        Assert.Equal(dust, Copy("Dust") != null);
        Assert.Equal(chips, Copy("Chips") != null);
        Assert.Equal(sparks, Copy("Sparks") != null);
        var shown = Copy(sparks ? "Sparks" : "Dust")!;
        // Both vectors have length 1, so the dot product is the cosine of the angle between them;
        // above 0.99 allows about 8 degrees of deviation.
        Assert.True(Vector3.Dot(shown.transform.forward, new Vector3(nx, ny, nz)) > 0.99f, $"sprays out of the surface ({shown.transform.forward})");
    }
}

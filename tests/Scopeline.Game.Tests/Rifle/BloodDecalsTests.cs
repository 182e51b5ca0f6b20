using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Rifle;

[Collection("statics")]
public class BloodDecalsTests
{
    /// <summary>
    /// Straight ahead of the scope: a soldier's body zone at z 20 (front face 19.5), optionally another figure's zone
    /// and a wall behind him, and the ground 1 m below the line of fire.
    /// </summary>
    sealed class Range : IDisposable
    {
        public readonly MissionScene M;
        public BloodDecals Decals = null!;
        public SoldierAnimation Soldier = null!;

        public Range(float? wallAt, bool figureBehind = false, int pool = 3, int enemies = 2, bool vehicleBehind = false)
        {
            M = new MissionScene(configure: s =>
            {
                Box("Ground", new Vector3(0f, -1.5f, 20f), new Vector3(20f, 1f, 80f));
                if (wallAt is float z) Box("Wall", new Vector3(0f, 0f, z + 0.25f), new Vector3(6f, 6f, 0.5f));
                Soldier = Figure("Soldier", 20f, enemy: true);
                if (figureBehind) Figure("Other", 21.5f, enemy: false);
                if (vehicleBehind)
                {
                    var truck = new GameObject("Truck");
                    truck.transform.position = new Vector3(0f, 0f, 21.5f);
                    truck.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 1f);
                    truck.AddComponent<ShotSurface>()._Kind = eSurface.Metal;
                }
                var holder = new GameObject("Blood marks");
                Decals = holder.AddComponent<BloodDecals>();
                var look = new Material(Shader.Transparent) { color = new Color(0.4f, 0f, 0f, 0.9f) };
                Decals._Marks = new GameObject[pool];
                for (int i = 0; i < pool; i++)
                {
                    var mark = new GameObject("Blood mark");
                    mark.transform.SetParent(holder.transform, false);
                    mark.AddComponent<MeshFilter>().sharedMesh = Mesh.Quad();
                    mark.AddComponent<MeshRenderer>().sharedMaterial = look;
                    Decals._Marks[i] = mark;
                }
                s.Shooter._BloodDecals = Decals;
                s.Bullet._BloodDecals = Decals;
            });
            M.Step();
            M.BindAmmoIcons();
            M.Events.SetTotalEnimes(enemies, 1);
        }

        static void Box(string name, Vector3 at, Vector3 size)
        {
            var go = new GameObject(name);
            go.transform.position = at;
            go.AddComponent<BoxCollider>().size = size;
        }

        static SoldierAnimation Figure(string name, float z, bool enemy)
        {
            var soldier = new GameObject(name).AddComponent<SoldierAnimation>();
            soldier._IsEnemy = enemy;
            var zone = new GameObject(name + " body");
            zone.transform.position = new Vector3(0f, 0f, z);
            zone.AddComponent<BoxCollider>().size = Vector3.One;
            zone.transform.SetParent(soldier.transform, true);
            var id = zone.AddComponent<HitId>();
            id._HitPlace = eHitPlace.Body;
            id._Animation = soldier;
            return soldier;
        }

        public GameObject[] Shown => Array.FindAll(Decals._Marks, m => m.activeSelf);
        public void Shoot() => M.Shooter.SetShootCount(1);
        public void Dispose() => M.Dispose();
    }

    static GameObject OnWall(Range r) => Array.Find(r.Shown, m => Vector3.Dot(m.transform.forward, Vector3.UnitZ) > 0.99f)!;
    static GameObject OnGround(Range r) => Array.Find(r.Shown, m => Vector3.Dot(m.transform.forward, -Vector3.UnitY) > 0.99f)!;

    [Theory]
    // A wall 2 m behind him takes blood, and the ground under the spray too.
    [InlineData(22f, false, true)]
    // A vehicle between him and the wall takes none either: it would drive off and leave the mark in the air.
    [InlineData(23f, false, true, true)]
    // Another figure between him and the wall takes none: the mark is on the wall behind them both.
    [InlineData(23f, true, true)]
    // A wall beyond the spray's reach stays clean; the ground under him still takes blood.
    [InlineData(30f, false, false)]
    public void AHitOnAFigureLeavesBloodOnTheWallBehindWithinReachAndOnTheGround(float wallAt, bool figureBehind, bool wallTakesBlood, bool vehicleBehind = false)
    {
        using var r = new Range(wallAt, figureBehind, vehicleBehind: vehicleBehind);
        Assert.Empty(r.Shown);
        r.Shoot();
        var wall = OnWall(r);
        if (wallTakesBlood)
        {
            Assert.NotNull(wall);
            // On the wall's front face, lifted a little towards the shooter, turned to face him.
            Assert.Equal(wallAt - BloodDecals.Lift, wall.transform.position.Z, 3);
            Assert.InRange(wall.transform.position.Y, -0.01f, 0.01f);
        }
        else Assert.Null(wall);
        var ground = OnGround(r);
        Assert.NotNull(ground);
        Assert.Equal(-1f + BloodDecals.Lift, ground.transform.position.Y, 3);
        Assert.InRange(ground.transform.position.Z, 19.5f, 21f);
        Assert.Equal(wallTakesBlood ? 2 : 1, r.Decals.ActiveCount);
    }

    [Fact]
    public void AShotAtTheGroundBehindHimLeavesOneMarkThereLaidAlongTheShot()
    {
        using var r = new Range(wallAt: null);
        // From above and in front of him, the shot goes down through him into the ground.
        r.M.Scope.transform.position = new Vector3(0f, 6f, 2f);
        r.M.Scope.transform.LookAt(new Vector3(0f, 0f, 20f));
        r.Shoot();
        var mark = Assert.Single(r.Shown);
        Assert.True(Vector3.Dot(mark.transform.forward, -Vector3.UnitY) > 0.99f, $"laid on the ground ({mark.transform.forward})");
        Assert.InRange(mark.transform.position.Z, 20f, 24f);
        // The splash runs the way the bullet went (the mark's right is its run).
        Assert.True(Vector3.Dot(mark.transform.right, Vector3.UnitZ) > 0.99f, $"along the shot ({mark.transform.right})");
    }

    [Fact]
    public void MoreHitsThanMarksReuseTheOldestAndMarksFadeOutAfterTheirTime()
    {
        using var r = new Range(wallAt: 22f, pool: 3);
        r.Shoot();
        var first = r.Decals._Marks[0];
        var firstAt = first.transform.position;
        r.Shoot();
        Assert.Equal(3, r.Decals.ActiveCount);
        // The fourth mark takes the first one's place; the pool never grows.
        Assert.Equal(3, r.Decals._Marks.Length);
        Assert.NotEqual(firstAt, first.transform.position);

        var material = r.Decals._Marks[1].GetComponent<MeshRenderer>()!.sharedMaterial!;
        Assert.NotSame(material, r.Decals._Marks[2].GetComponent<MeshRenderer>()!.sharedMaterial);
        float full = material.color.a;
        r.M.StepSeconds(BloodDecals.HoldSeconds - 1f);
        Assert.Equal(full, material.color.a, 3);
        r.M.StepSeconds(1f + BloodDecals.FadeSeconds / 2f);
        Assert.InRange(material.color.a, full * 0.4f, full * 0.6f);
        r.M.StepSeconds(BloodDecals.FadeSeconds / 2f + 0.5f);
        Assert.Equal(0, r.Decals.ActiveCount);
    }

    [Fact]
    public void TheBulletCamerasShotLeavesItsBloodWhenTheBulletArrives()
    {
        using var r = new Range(wallAt: 22f, enemies: 1);
        r.Shoot();
        Assert.True(r.M.Bullet.mbStartAni);
        Assert.Equal(0, r.Decals.ActiveCount);
        Assert.True(r.M.Host.RunUntil(() => !r.M.Bullet.mbStartAni, 400));
        Assert.NotNull(OnWall(r));
        Assert.NotNull(OnGround(r));
    }
}

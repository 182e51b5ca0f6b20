/*
 * Fires shots along the Z axis at boxes standing in a row and checks damage, counts, effects and
 * whether the bullet camera takes over. Range builds the scene and its Shoot method sends one
 * round through the shooter. Two settings shape the outcome. The enemy count decides whether a hit
 * can be the winning shot, which goes to the bullet camera in place of dealing damage. The
 * single-ray switch decides whether the shot ends at the first box or passes through all of them.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Rifle;

[Collection("statics")]
public class ShootHandlerTests
{
    /// <summary>Straight ahead of the scope: a wall at z 10, a soldier's head zone at 20 and body zone at 22.</summary>
    sealed class Range : IDisposable
    {
        public readonly MissionScene M;
        public SoldierAnimation Soldier = null!;
        public HitId Head = null!, Body = null!;
        public GameObject Wall = null!, Impact = null!, Dust = null!;

        public Range(int enemies, bool wall = true, bool singleRay = false)
        {
            M = new MissionScene(configure: s =>
            {
                if (wall) Wall = Box("Wall", 10f, new Vector3(5f, 5f, 0.5f));
                Soldier = new GameObject("Soldier").AddComponent<SoldierAnimation>();
                Soldier._IsEnemy = true;
                Head = Zone("Head", 20f, eHitPlace.Head);
                Body = Zone("Body", 22f, eHitPlace.Body);
                // Impact and Dust are inactive templates. The shooter places copies of them, and
                // the tests count those copies.
                Impact = new GameObject("Impact");
                Impact.AddComponent<BulletPartical>();
                Impact.SetActive(false);
                Dust = new GameObject("Dust");
                Dust.SetActive(false);
                s.Shooter._BulletPartical = Impact;
                s.Shooter._BulletDustEffect = Dust;
            });
            // The scene has to take its first step before the counts and the ray mode are set. The
            // sound record is cleared last, so Played counts only what the test itself causes.
            M.Step();
            M.BindAmmoIcons();
            M.Events.SetTotalEnimes(enemies, 1);
            M.Shooter.SetSingleRayCast(singleRay);
            M.Audio.ClearRecord();
        }

        static GameObject Box(string name, float z, Vector3 size)
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(0f, 0f, z);
            go.AddComponent<BoxCollider>().size = size;
            return go;
        }

        HitId Zone(string name, float z, eHitPlace place)
        {
            var go = Box(name, z, Vector3.One);
            go.tag = "HitParts";
            // Passing true keeps the world position. As the zones hang under the soldier,
            // switching him off takes both out of the line of fire.
            go.transform.SetParent(Soldier.transform, true);
            var zone = go.AddComponent<HitId>();
            zone._HitPlace = place;
            // This link decides who is hurt; tests clear it and set _CivilinAnimation to make the
            // zone a civilian's.
            zone._Animation = Soldier;
            return zone;
        }

        public void Shoot() => M.Shooter.SetShootCount(1);
        public void Dispose() => M.Dispose();
    }

    [Fact]
    public void WithOneEnemyToKillTheFirstZoneHitGoesToTheBulletCameraWithoutDamage()
    {
        using var r = new Range(enemies: 1, wall: false, singleRay: true);
        r.Shoot();
        Assert.True(r.M.Bullet.mbIsBulletAniActive);
        Assert.Same(r.Soldier, r.M.Bullet.mgEnemy);
        // The end point is where the ray enters the head box: centre 20 less half its size of 1
        // gives 19.5. The zone itself is moved there too.
        Assert.Equal(new Vector3(0f, 0f, 19.5f), r.M.Bullet.mvEndPos);
        Assert.Equal(new Vector3(0f, 0f, 19.5f), r.Head.transform.position);
        // The hit went to the bullet camera, so no health is lost, yet the head shot is already
        // counted.
        Assert.Equal(100, r.Soldier.miHealth);
        Assert.Equal(1, r.M.Played("BullletTravel"));
        Assert.Equal(1, r.M.Shooter.miTotalHeadShots);
        Assert.False(r.M.Shooter.mbIsBulletEffectOn);
    }

    public enum WrongTarget { Civilian, FriendlySoldier, FallenEnemy }

    /// <summary>
    /// Only a hit on a living enemy soldier can be the winning shot: a wrong target is hit at once (the civilian
    /// dies and fails the mission), and the bullet camera never flies for it.
    /// </summary>
    [Theory]
    [InlineData(WrongTarget.Civilian)]
    [InlineData(WrongTarget.FriendlySoldier)]
    [InlineData(WrongTarget.FallenEnemy)]
    public void AHitOnAWrongTargetNeverStartsTheBulletCamera(WrongTarget target)
    {
        using var r = new Range(enemies: 1, wall: false, singleRay: true);
        NavCivilienMovement? civilian = null;
        switch (target)
        {
            case WrongTarget.Civilian:
                civilian = new GameObject("Civilian").AddComponent<NavCivilienMovement>();
                // Only the head zone needs a new owner, because a single ray ends at the first hit
                // and does not reach the body.
                r.Head._Animation = null;
                r.Head._CivilinAnimation = civilian;
                break;
            case WrongTarget.FriendlySoldier:
                r.Soldier._IsEnemy = false;
                break;
            case WrongTarget.FallenEnemy:
                r.Soldier.mbIsDead = true;
                break;
        }
        r.Shoot();
        Assert.False(r.M.Bullet.mbIsBulletAniActive);
        Assert.False(r.M.Hub._isBulletAnimating);
        Assert.Equal(0, r.M.Shooter.enemieskilled);
        Assert.Equal(0, r.M.Played("BullletTravel"));
        if (civilian != null)
        {
            Assert.True(civilian.mbIsDead);
            Assert.Equal(EventHandler.CivilianKilledReason, r.M.Events.msFailReason);
        }
        else if (target == WrongTarget.FriendlySoldier) Assert.Equal(0, r.Soldier.miHealth);
    }

    [Fact]
    public void InPassThroughModeEachQualifyingZoneRelaunchesTheBulletCamera()
    {
        // The ray meets the head and then the body. As the bullet camera holds back the damage,
        // the soldier is still alive at the second zone and qualifies again. Two kills are
        // counted, and the later hit sets the target and the end point, 22 - 0.5 = 21.5.
        using var r = new Range(enemies: 1, wall: false);
        r.Shoot();
        Assert.Equal(2, r.M.Shooter.enemieskilled);
        Assert.Same(r.Body.gameObject, r.M.Shooter.gObj);
        Assert.Equal(new Vector3(0f, 0f, 21.5f), r.M.Bullet.mvEndPos);
        Assert.Equal(100, r.Soldier.miHealth);
    }

    [Fact]
    public void InPassThroughModeOneShotHitsEveryZoneBehindAWallButCountsTheSoldierOnce()
    {
        using var r = new Range(enemies: 3);
        r.Shoot();
        // The head zone killed him; the body zone behind it hits a fallen soldier, which no longer counts.
        Assert.Equal(1, r.M.Shooter.enemieskilled);
        Assert.Equal(100 - 2 * ShootHandler.RifleDamage, r.Soldier.miHealth);
        Assert.Equal(1, r.M.Shooter.GetTotalHeadShot());
        // Each zone hit gets an impact copy under the soldier, while the wall gets a dust copy at
        // the root of the scene.
        Assert.Equal(2, r.Soldier.GetComponentsInChildren<BulletPartical>().Length);
        Assert.Equal(1, r.M.Host.Engine.ActiveScene.GetRootGameObjects().Count(g => g.name == "Dust (copy)" && g.activeSelf));
        Assert.False(r.M.Bullet.mbIsBulletAniActive);
    }

    [Fact]
    public void InSingleRayModeTheWallStopsTheShot()
    {
        using var r = new Range(enemies: 3, singleRay: true);
        r.Shoot();
        Assert.Equal(0, r.M.Shooter.enemieskilled);
        Assert.Equal(100, r.Soldier.miHealth);
        Assert.Equal(1, r.M.Host.Engine.ActiveScene.GetRootGameObjects().Count(g => g.name == "Dust (copy)"));
    }

    [Fact]
    public void AWallHitRightAfterAHeadShotAddsNoHeadShot()
    {
        using var r = new Range(enemies: 3, wall: false);
        r.Shoot();
        Assert.Equal(1, r.M.Shooter.GetTotalHeadShot());
        // With the soldier off and a wall at 30, the second shot can only hit the wall. The first
        // shot's head hit must not be counted again.
        r.Soldier.gameObject.SetActive(false);
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0f, 0f, 30f);
        wall.AddComponent<BoxCollider>().size = new Vector3(5f, 5f, 0.5f);
        r.M.StepSeconds(0.6f);
        r.Shoot();
        Assert.Equal(1, r.M.Shooter.GetTotalHeadShot());
        Assert.Equal(1, r.M.Shooter.enemieskilled);
    }

    [Fact]
    public void AShotThatHitsNothingStillUsesACartridgeSoundsAndKicks()
    {
        using var r = new Range(enemies: 3, wall: false);
        r.Soldier.gameObject.SetActive(false);
        r.Shoot();
        Assert.Equal(4, r.M.Context._miCurrentBullet);
        Assert.Equal("4", r.M.AmmoText.text);
        Assert.Equal(1, r.M.Played("SniperGunshot1"));
        // A kick of half a degree upwards, read as a raw Euler angle: 360 - 0.5 = 359.5.
        Assert.Equal(359.5f, r.M.Control.transform.localEulerAngles.X, 3);
        Assert.Equal(1, r.M.Shooter.miShootCount);
    }

    [Fact]
    public void ACivilianZoneKillsTheCivilian()
    {
        using var r = new Range(enemies: 3, wall: false);
        var civilian = new GameObject("Civilian").AddComponent<NavCivilienMovement>();
        // Both zones go to the civilian, so the shot passing through them has no soldier to hit.
        r.Head._Animation = null;
        r.Head._CivilinAnimation = civilian;
        r.Body._Animation = null;
        r.Body._CivilinAnimation = civilian;
        r.Shoot();
        Assert.True(civilian.mbIsDead);
    }

    [Fact]
    public void TheBulletsEndPointFollowsAMovingTarget()
    {
        using var r = new Range(enemies: 1, wall: false, singleRay: true);
        r.Shoot();
        // Raised by hand to put the game in the state where the bullet flies. One step then copies
        // the position of the zone that was hit, so z is its centre at 25 and not its front face
        // at 24.5.
        r.M.Hub._isBulletAnimating = true;
        r.Head.transform.position = new Vector3(3f, 0f, 25f);
        r.M.Step();
        Assert.Equal(new Vector3(3f, 0f, 25f), r.M.Bullet.mvEndPos);
    }

    [Fact]
    public void TheImpactEffectRemovesItselfAfterThreeSeconds()
    {
        using var r = new Range(enemies: 3, wall: false);
        r.Shoot();
        r.M.Step();
        Assert.Equal(2, r.Soldier.GetComponentsInChildren<BulletPartical>().Length);
        r.M.StepSeconds(3.1f);
        Assert.Empty(r.Soldier.GetComponentsInChildren<BulletPartical>());
    }
}

/*
 * Checks the timing of visual effects and scripted figures, such as the muzzle flash, the hit
 * marker, screen blood and a running shooter. Each test builds its objects in the configure
 * callback of MissionScene and runs one step so that the components start. It then triggers the
 * effect, where one is needed, and advances time with StepSeconds. The checks stay clear of the
 * exact moment an effect ends, and values that depend on elapsed time are compared with a
 * tolerance.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Rifle;

[Collection("statics")]
public class ShotEffectTests
{
    [Fact]
    public void ASecondTriggerWhileTheFlashShowsGivesNoFlashAndNoTracer()
    {
        ShootFlameHandler muzzle = null!;
        GameObject flash = null!;
        BulletRay[] rounds = null!;
        using var m = new MissionScene(configure: _ =>
        {
            var target = new GameObject("Player").transform;
            var pool = new GameObject("Pool").AddComponent<BulletRayHandler>();
            rounds = new BulletRay[3];
            for (int i = 0; i < rounds.Length; i++)
            {
                var round = MissionScene.Child(pool.gameObject, "Round " + i);
                rounds[i] = round.AddComponent<BulletRay>();
                rounds[i]._Target = target;
                // An inactive round is a free one, so the count of active rounds shows how many
                // tracers are in flight.
                round.SetActive(false);
            }
            pool._BulletRay = rounds;
            var gun = new GameObject("Muzzle");
            flash = MissionScene.Child(gun, "Flash");
            muzzle = gun.AddComponent<ShootFlameHandler>();
            muzzle._Flame = flash;
            muzzle.SetpBulletRayHandler(pool);
        });
        m.Step();
        // The flash was left on when built, so the handler must have switched it off itself.
        Assert.False(flash.activeSelf);
        int Flying() => rounds.Count(r => r.gameObject.activeSelf);

        muzzle.SetOnGunTrigger();
        Assert.True(flash.activeSelf);
        Assert.Equal(1, Flying());
        m.StepSeconds(0.03f);
        // The flash still shows after 0.03 s, so this trigger must launch nothing.
        muzzle.SetOnGunTrigger();
        Assert.Equal(1, Flying());

        // At 0.07 s the flash is over and the next trigger works. The first round is still flying,
        // which makes two.
        m.StepSeconds(0.04f);
        Assert.False(flash.activeSelf);
        muzzle.SetOnGunTrigger();
        Assert.True(flash.activeSelf);
        Assert.Equal(2, Flying());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheHitMarkerRunsOnlyWhileItsParentShows(bool parentShown, bool runs)
    {
        TargetEffect marker = null!;
        using var m = new MissionScene(configure: scene =>
        {
            var parent = new GameObject("MarkerBase");
            marker = MissionScene.Child(parent, "Marker").AddComponent<TargetEffect>();
            marker._Base = parent;
            marker._AniCureZ = AnimationCurve.Linear(0f, 0f, 1f, 1f);
            marker._AniCureScale = AnimationCurve.Linear(0f, 1f, 1f, 2f);
            // At speed 2 the curves, which run from 0 to 1, are done in half a second.
            marker.mfSpeed = 2f;
            parent.SetActive(parentShown);
            scene.Hub._TargetEffect = marker;
        });
        m.Step();
        var scale = marker.mvInitScale;
        // At rest, before any hit, a marker that has started holds the pose its run ends on.
        if (parentShown) Assert.Equal(scale.X * 2f, marker.transform.localScale.X, 3);
        marker.SetTargetEffect(true);
        Assert.Equal(runs, marker.mbIsAnimating);
        if (!runs) return;

        // A quarter of a second at speed 2 is the middle of the run, where the scale curve stands
        // at 1.5.
        m.StepSeconds(0.25f);
        Assert.InRange(marker.transform.localEulerAngles.Z, 20f, 30f);
        Assert.InRange(marker.transform.localScale.X, scale.X * 1.45f, scale.X * 1.55f);
        // 0.55 s in all is past the end, so the marker has stopped and keeps its last pose.
        m.StepSeconds(0.3f);
        Assert.False(marker.mbIsAnimating);
        Assert.Equal(scale.X * 2f, marker.transform.localScale.X, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheScreenBloodFadesAndStaysClearWhenTheLevelSwitchesItOff(bool allowed)
    {
        MissionHud hud = null!;
        using var m = new MissionScene(configure: scene => hud = MissionHud.Add(scene, bloodFadePerSecond: 0.5f));
        m.Step();
        hud.Blood.SeActive(allowed);
        // The two increases add up to 0.5 because no frame passes between them.
        hud.Blood.SetBloodSplashScreenInc(0.25f);
        hud.Blood.SetBloodSplashScreenInc(0.25f);
        Assert.Equal(allowed ? 0.5f : 0f, hud.BloodSprite.color.a, 3);
        // Half a second at 0.5 per second takes off 0.25. The next 0.6 s would take 0.3 from the
        // 0.25 left, so the value has to stop at 0.
        m.StepSeconds(0.5f);
        Assert.Equal(allowed ? 0.25f : 0f, hud.BloodSprite.color.a, 2);
        m.StepSeconds(0.6f);
        Assert.Equal(0f, hud.BloodSprite.color.a);
        Assert.False(hud.Blood.mbIsRunning);

        hud.Blood.SetBloodSplashScreen(0.8f);
        hud.Blood.Reset();
        Assert.Equal(0f, hud.BloodSprite.color.a);
    }

    [Fact]
    public void AStationaryShooterRunsForwardThenFiresStandingAndTurnsOnThePlayerOnceASniper()
    {
        Soldier s = null!;
        TargetShoot shooter = null!;
        Transform troop = null!, player = null!;
        using var m = new MissionScene(configure: _ =>
        {
            troop = new GameObject("Troop").transform;
            troop.position = new Vector3(0, 0, -30);
            player = new GameObject("PlayerPost").transform;
            player.position = new Vector3(40, 0, 0);
            var side = new GameObject("OurSide").AddComponent<OpponentTarget>();
            side._Opponents.Add(troop);
            s = Soldiers.Make("Shooter", Vector3.Zero, configure: x =>
            {
                // The soldier's usual mover is removed and the link to it cleared, so TargetShoot
                // alone moves him.
                EngineObject.DestroyImmediate(x.Mover);
                x.Animation._NavEnemyMovement = null;
                shooter = x.Root.AddComponent<TargetShoot>();
                shooter._OpponentTarget = side;
                shooter._IsRunFront = true;
                shooter._RunAxis = new Vector3(1, 0, 0);
                // The time limit ends this run: at about 5 units per second, one second covers 5
                // units, far short of 100.
                shooter._DistanceRun = 100f;
                shooter._RunMaxTime = 1f;
                x.Animation._TargetShoot = shooter;
            });
        });
        m.Step();
        m.StepSeconds(0.5f);
        Assert.InRange(s.Root.transform.position.X, 2.2f, 2.8f);
        m.StepSeconds(0.6f);
        Assert.InRange(s.Root.transform.position.X, 4.8f, 5.2f);
        Assert.Equal(EnemiesState.StandFire, s.Pose);
        // A dot product of unit vectors above 0.99 means he faces within about 8 degrees of the
        // troop.
        Assert.True(Vector3.Dot(s.Root.transform.forward, Vector3.Normalize(troop.position - s.Root.transform.position)) > 0.99f);

        // No step follows, so the turn towards the player must happen within the call.
        shooter.SetPlayerAlsoAsTarget(player);
        Assert.True(shooter.mbActiveSniper);
        Assert.True(Vector3.Dot(s.Root.transform.forward, Vector3.Normalize(player.position - s.Root.transform.position)) > 0.99f);

        s.Animation.SetOnHitByPlayer(100);
        Assert.True(shooter.mbIsDead);
    }

    [Fact]
    public void AFireballRisesAndIsGoneAfterFourSeconds()
    {
        GameObject ball = null!;
        using var m = new MissionScene(configure: _ =>
        {
            ball = new GameObject("FireBall");
            ball.AddComponent<FireBall>();
        });
        m.Step();
        m.StepSeconds(1f);
        Assert.InRange(ball.transform.position.Y, 2.9f, 3.1f);
        m.StepSeconds(2.9f);
        Assert.True(ball != null);
        m.StepSeconds(0.2f);
        // The variable is not reassigned: a destroyed object compares equal to null through the
        // engine's own operator, so testing the bare reference would not do.
        Assert.True(ball == null);
    }

    [Fact]
    public void AScriptedWalkFollowsItsCurvesAlongOneAxis()
    {
        WalkAnimation walk = null!;
        using var m = new MissionScene(configure: _ =>
        {
            var figure = new GameObject("Walker");
            figure.transform.position = new Vector3(1, 2, 3);
            walk = figure.AddComponent<WalkAnimation>();
            walk._CurveMove = AnimationCurve.Linear(0f, 0f, 1f, 1f);
            walk._CurveRotation = AnimationCurve.Linear(0f, 0f, 1f, 0.5f);
            walk._Distance = 10f;
            walk._Speed = 0.5f;
            walk._MoveZ = true;
        });
        m.Step();
        m.StepSeconds(1f);
        // A second has passed without any movement, because the walk waits for SetWalkAnimation.
        Assert.Equal(new Vector3(1, 2, 3), walk.transform.position);
        walk.SetWalkAnimation(true);
        // One second at speed 0.5 reaches the middle of both curves. The move curve gives half of
        // the distance 10, so z goes from 3 to 8, while x keeps its 1 because _MoveZ picks the
        // axis. The rotation curve gives 0.25, which shows as about 45 degrees.
        m.StepSeconds(1f);
        Assert.Equal(1f, walk.transform.position.X);
        Assert.InRange(walk.transform.position.Z, 7.8f, 8.2f);
        Assert.InRange(walk.transform.eulerAngles.Y, 43f, 47f);
    }
}

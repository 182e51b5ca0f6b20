/*
 * Checks what a soldier's animation component does with poses, hits and death, and what his shots
 * do to the player and a hostage. Scene builds one soldier, starts him and opens a mission of
 * three enemies, after which tests set a pose or deal damage and read the pose, health, speed and
 * death counts. A hit goes through SetOnHitByPlayer, which wounds or kills, picks the fall from
 * the pose held and reports the death once. Shots come from an event in the firing clip, reached
 * by letting the clip play or by calling SetShootFlame directly.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Opponents;

[Collection("statics")]
public class SoldierAnimationTests
{
    /// <summary>
    /// The configure callback changes the soldier while he is being made, and more adds to the
    /// scene after him; both run before the first frame. The enemy total is set after that frame
    /// and stays above the single death a test causes, so the mission remains open.
    /// </summary>
    static (MissionScene m, Soldier s) Scene(bool enemy = true, Action<Soldier>? configure = null, Action<MissionScene>? more = null)
    {
        Soldier s = null!;
        var m = new MissionScene(configure: scene =>
        {
            s = Soldiers.Make("Soldier", Vector3.Zero, cover: [new(5, 0, 0)], enemy: enemy, configure: configure);
            more?.Invoke(scene);
        });
        m.Step();
        m.Events.SetTotalEnimes(3, 2);
        return (m, s);
    }

    /// <summary>
    /// Each row is a pose that fixes its own fall, so no chance is involved. Both squatting poses
    /// share DieSquat, for example.
    /// </summary>
    [Theory]
    [InlineData(EnemiesState.PointStand, EnemiesState.DieStand)]
    [InlineData(EnemiesState.SquatLookAround, EnemiesState.DieSquat)]
    [InlineData(EnemiesState.SquatFire, EnemiesState.DieSquat)]
    [InlineData(EnemiesState.FlatFire, EnemiesState.DieLying)]
    [InlineData(EnemiesState.Driving, EnemiesState.DeadOnDriving)]
    [InlineData(EnemiesState.GunPoint, EnemiesState.DeadOnHeadShot)]
    public void TheFallFollowsThePoseHeldWhenDeathCame(EnemiesState held, EnemiesState fall)
    {
        var (m, s) = Scene();
        using var _ = m;
        s.Animation.SetAnimationState(held);
        s.Animation.SetOnHitByPlayer(100);
        Assert.Equal(fall, s.Pose);
        Assert.Equal(fall, s.Animation._CurrentState);
    }

    /// <summary>
    /// DeathPose takes the roll as an argument, so each outcome can be checked without randomness.
    /// Rolls 0 and 3 both give DieStand.
    /// </summary>
    [Theory]
    [InlineData(0, EnemiesState.DieStand)]
    [InlineData(1, EnemiesState.DieBackFast)]
    [InlineData(2, EnemiesState.DieBackwards)]
    [InlineData(3, EnemiesState.DieStand)]
    public void AnyOtherPoseFallsByTheRoll(int roll, EnemiesState fall)
    {
        Assert.Equal(fall, SoldierAnimation.DeathPose(EnemiesState.Walking, roll));
        Assert.Equal(fall, SoldierAnimation.DeathPose(EnemiesState.Run, roll));
    }

    [Fact]
    public void TwoHitsOfSixtyWoundThenKill()
    {
        var (m, s) = Scene();
        using var _ = m;
        float barWidth = s.Bar.transform.localScale.X;
        // Raising the alert first sets the agent to AlarmSpeed, which gives the wound's halving a
        // known value to start from.
        s.Mover.SetSoliderAlert();
        // 100 less 60 leaves 40: wounded, not dead, with the bar at 0.4 of its width.
        s.Animation.SetOnHitByPlayer(60);
        Assert.Equal(40, s.Animation.miHealth);
        Assert.True(s.Animation.GetIsEnemyWound());
        Assert.Equal(NavEnemyMovement.AlarmSpeed / 2, s.Agent.speed);
        Assert.Equal(barWidth * 0.4f, s.Bar.transform.localScale.X, 4);
        Assert.Contains("Bar Health : 40", m.Host.Log.Lines);
        // A wounded soldier cannot run; the request is turned into LimbWalk.
        s.Animation.SetAnimationState(EnemiesState.Run);
        Assert.Equal(EnemiesState.LimbWalk, s.Pose);
        Assert.Equal(0, m.Events.miEnemiesDeadCount);

        // 60 is more than the 40 left, so this hit kills and the death is counted now, not at the
        // wound.
        s.Animation.SetOnHitByPlayer(60);
        Assert.True(s.Animation.mbIsDead);
        Assert.Equal(1, m.Events.miEnemiesDeadCount);
        // It is the bar's parent that gets switched off, so whatever else hangs there disappears
        // with it.
        Assert.False(s.Bar.transform.parent!.gameObject.activeSelf);
    }

    [Fact]
    public void AfterDeathPosesAndFurtherDeathsChangeNothing()
    {
        var (m, s) = Scene();
        using var _ = m;
        // The squat decides the fall, DieSquat. The requests after the hit try an ordinary pose,
        // another fall and a second kill, and none may change the pose or the count.
        s.Animation.SetAnimationState(EnemiesState.SquatFire);
        s.Animation.SetOnHitByPlayer(100);
        s.Animation.SetAnimationState(EnemiesState.Run);
        s.Animation.SetAnimationState(EnemiesState.DieStand);
        s.Animation.SetOnHitByPlayer(100);
        // The alarm's delayed step to the next cover point still comes, and is ignored.
        m.StepSeconds(3.5f);
        Assert.Equal(EnemiesState.DieSquat, s.Pose);
        Assert.Equal(1, m.Events.miEnemiesDeadCount);
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void ADeathIsReportedForOrAgainstThePlayer(bool enemy, int enemiesDead, int friendsDead)
    {
        var (m, s) = Scene(enemy);
        using var _ = m;
        s.Animation.SetOnHitByPlayer(100);
        Assert.Equal(enemiesDead, m.Events.miEnemiesDeadCount);
        Assert.Equal(friendsDead, m.Events.miPlayerDeadCount);
    }

    [Fact]
    public void APoseAskedForBeforeTheFirstFrameIsKeptOverTheStartPose()
    {
        Soldier s = null!, plain = null!;
        using var m = new MissionScene(configure: _ =>
        {
            s = Soldiers.Make("Asked", Vector3.Zero, configure: x => x.Animation._StartState = EnemiesState.SquatLookAround);
            plain = Soldiers.Make("Plain", new Vector3(3, 0, 0), configure: x => x.Animation._StartState = EnemiesState.SquatLookAround);
        });
        // Asked before the first step, so before the start pose is applied. The second soldier
        // gets no request and shows that the start pose does work when nothing overrides it.
        s.Animation.SetAnimationState(EnemiesState.StandFire);
        m.Step();
        Assert.Equal(EnemiesState.StandFire, s.Pose);
        Assert.Equal(EnemiesState.SquatLookAround, plain.Pose);
        Assert.Same(s.Animation, s.Body._Animation);
    }

    [Fact]
    public void WithoutAnAnimatorASoldierStillTakesHitsAndDies()
    {
        // Removed at once during setup, so the animator is already gone when the soldier starts.
        var (m, s) = Scene(configure: x => EngineObject.DestroyImmediate(x.Animator));
        using var _ = m;
        s.Animation.SetAnimationState(EnemiesState.SquatFire);
        s.Animation.SetOnHitByPlayer(100);
        Assert.True(s.Animation.mbIsDead);
        // With no animator the pose stays Idle through both the request and the death, yet the
        // kill is still counted and the mover still stops.
        Assert.Equal(EnemiesState.Idle, s.Animation._CurrentState);
        Assert.Equal(1, m.Events.miEnemiesDeadCount);
        Assert.True(s.Mover.mbIsDead);
    }

    [Theory]
    [InlineData(EnemiesState.PointStand, SoldierAnimation.StandingBloodDelay)]
    [InlineData(EnemiesState.SquatFire, 0f)]
    public void BloodSpawnsOnTheBodyAndWaitsLongerForAStandingFall(EnemiesState held, float delay)
    {
        var (m, s) = Scene(more: scene =>
        {
            var template = new GameObject("Blood");
            template.SetActive(false);
            var particles = template.AddComponent<ParticleSystem>();
            // The template is inactive and does not play by itself, so blood that is playing later
            // must have been started by the code that spawned it.
            particles.playOnAwake = false;
            scene.Shooter._BloodEffect = template;
        });
        using var _ = m;
        s.Animation.SetAnimationState(held);
        s.Animation.SetOnHitByPlayer(100);
        // Searching under the soldier's root also proves that the blood was attached to him and
        // not left loose in the scene.
        var blood = s.Root.GetComponentInChildren<ParticleSystem>();
        Assert.NotNull(blood);
        Assert.Equal(delay, blood.startDelay);
        Assert.True(blood.isPlaying);
    }

    [Fact]
    public void TheShotEventOfAFiringClipHurtsThePlayerBloodiesTheScreenFlashesAndKillsTheHostage()
    {
        MissionHud hud = null!;
        NavCivilienMovement hostage = null!;
        var (m, s) = Scene(configure: x =>
        {
            hostage = new GameObject("Hostage").AddComponent<NavCivilienMovement>();
            // The hostage is the soldier's target, so one shot event should both kill him and cost
            // the player 25 life.
            x.Mover._TargetToShoot = hostage.transform;
            x.CallBack.mfGunPower = 25f;
        }, more: scene => hud = MissionHud.Add(scene));
        using var _ = m;
        hud.Life.SetActive(true);
        s.Animation.SetAnimationState(EnemiesState.StandFire);
        // Stops just past the moment of the clip's shot event, so exactly one shot has been fired:
        // 100 less 25 is 75.
        m.StepSeconds(Soldiers.ShotTime + 0.03f);
        Assert.True(hostage.mbIsDead);
        Assert.Equal(75f, hud.Life.mfLife);
        Assert.Equal(0.75f, hud.LifeFill.fillAmount, 4);
        Assert.True(hud.BloodSprite.color.a > 0.2f);
        Assert.True(s.Flash.activeSelf);

        // One clip length later the event has come round once more, taking the bar from 75 to 50.
        m.StepSeconds(Soldiers.FireClipLength);
        Assert.Equal(50f, hud.Life.mfLife);
    }

    [Fact]
    public void TheFirstShotBloodiesAScreenOverlayThatStartedHidden()
    {
        MissionHud hud = null!;
        var (m, s) = Scene(more: scene =>
        {
            hud = MissionHud.Add(scene);
            // Hidden before the first frame, so the shot has to switch the overlay on as well as
            // colour it.
            hud.Blood.gameObject.SetActive(false);
        });
        using var _ = m;
        // Fires the shot event by hand, with no firing pose or clip needed.
        s.CallBack.SetShootFlame();
        Assert.True(hud.Blood.gameObject.activeSelf);
        m.Step();
        // Compared to one decimal only, since a frame has passed since the shot and the alpha may
        // have moved slightly from ShotBlood.
        Assert.Equal(AnimationCallBack.ShotBlood, hud.BloodSprite.color.a, 1);
        Assert.Equal(1f, hud.BloodSprite.color.r);
    }
}

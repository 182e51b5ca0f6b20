/*
 * Tests how a city environment starts, replaces and ends its levels, and how each level's rules
 * reach the HUD, the clock, the weapons and the enemies. CityScene builds a mission with two level
 * templates, lets a test adjust their rules before anything wakes, and exposes the level copy now
 * in play. LevelRulesTests then moves through levels with NextLevel or RestartLevel, hurts or
 * alarms enemies and advances simulated time. A step follows each level change before its effects
 * are read.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using MissionEvents = Scopeline.Game.EventHandler;

namespace Scopeline.Game.Tests.Mission;

/// <summary>A city environment with its level templates, in a mission scene.</summary>
sealed class CityScene : IDisposable
{
    public MissionScene M = null!;
    public CityLevelHandler City = null!;
    public MissionHud Hud = null!;
    public TimeCountInLevel Clock = null!;
    public Text ClockText = null!;
    public GameObject Hide = null!;
    public BulletRayHandler[] Pools = [];
    /// <summary>
    /// Positions and angles share their index with the levels. The pitches 350 and 10 lie on either
    /// side of zero, so both branches of the pitch conversion are used.
    /// </summary>
    public static readonly Vector3[] Positions = [new(10, 5, 0), new(-10, 6, 20)];
    public static readonly Vector3[] Angles = [new(350, 90, 0), new(10, 180, 0)];

    /// <summary>
    /// Two levels (identifiers 11 and 12), each with two enemy soldiers "Enemy A" and "Enemy B" with muzzle flashes;
    /// <paramref name="rules"/> sets each template's rules before the scene comes alive.
    /// </summary>
    public CityScene(int storedLevel = 1, Action<LevelImplementation, int>? rules = null, int enemiesKilledBefore = 0)
    {
        M = new MissionScene(configure: m =>
        {
            // Stored before the environment is activated, because the city picks its template from
            // this number as it starts.
            LevelHandler.Instance!.SetLevel(storedLevel);
            m.Shooter.enemieskilled = enemiesKilledBefore;
            // Clips are found by name, so the two lines these tests listen for are appended to the
            // scene's own list.
            m.Sound._AudioClip = [.. m.Sound._AudioClip, Clip(LevelImplementation.SpottedClip), Clip("Opening line")];
            Hud = MissionHud.Add(m);
            var hudScreen = new GameObject("GUIGamePlayCanvas");
            Hide = MissionScene.Child(hudScreen, "TimerHolder");
            ClockText = MissionScene.Child(Hide, "Time").AddComponent<Text>();
            Clock = hudScreen.AddComponent<TimeCountInLevel>();
            Clock._TimeCount = ClockText;
            Clock._GuiGamePlay = hudScreen;
            m.Hub._TimeCountInLevel = Clock;

            var env = new GameObject("Environment");
            // Nothing below the environment may wake until the city has its levels, player and
            // pools; activation is the last step of the set-up.
            env.SetActive(false);
            var templates = MissionScene.Child(env, "Templates");
            // This holder stays inactive even after the environment is activated, so the templates
            // themselves sleep and only their copies play.
            templates.SetActive(false);
            var levels = new GameObject[2];
            for (int i = 0; i < levels.Length; i++)
            {
                levels[i] = MissionScene.Child(templates, "Level " + (i + 1));
                var a = Soldiers.Make("Enemy A", new Vector3(0, 0, 30), cover: [new(5, 0, 30)], parent: levels[i].transform);
                var b = Soldiers.Make("Enemy B", new Vector3(8, 0, 30), cover: [new(12, 0, 30)], parent: levels[i].transform);
                var level = levels[i].AddComponent<LevelImplementation>();
                level._LevelID = 11 + i;
                level._EnemiesToKill = 2;
                level._NavEnemyMovement = [a.Mover, b.Mover];
                // Runs after the defaults above, so a test can override them, and before any copy
                // is made, so every copy carries the change.
                rules?.Invoke(level, i);
            }
            // One pool for each of the two enemies, so a test can tell which enemy received which.
            Pools = [new GameObject("Pool 1").AddComponent<BulletRayHandler>(), new GameObject("Pool 2").AddComponent<BulletRayHandler>()];
            City = env.AddComponent<CityLevelHandler>();
            City._Levels = levels;
            City._LevelPlayerPos = Positions;
            City._LevelPlayerAngle = Angles;
            City._BasePlayer = m.Control.transform.parent;
            City._Player = m.Control.transform;
            City._BulletRayHandler = Pools;
            m.Hub._CityLevelHandler = City;
            env.SetActive(true);
        });
        M.Step();
    }

    /// <summary>
    /// A silent clip of 441 samples at 44100 Hz, which is 10 ms; the tests need its name and start,
    /// not its sound.
    /// </summary>
    static AudioClip Clip(string name) => AudioClip.Create(name, new float[441], 1, 44100);

    /// <summary>
    /// This and the next two members ask the city on each use, so after a retry or a level change
    /// they give the new copy and not the destroyed one.
    /// </summary>
    public GameObject Level => City.mgCurrentLevel!;
    public LevelImplementation Rules => City._CurrentLevelImplementation!;
    public Soldier Enemy(string name) => Soldiers.In(Level, name);
    /// <summary>
    /// One child of the city is the template holder, hence the minus one.
    /// </summary>
    public int LevelsSpawned => City.transform.childCount - 1;

    public void Dispose() => M.Dispose();
}

[Collection("statics")]
public class LevelRulesTests
{
    /// <summary>
    /// A stored 1 or 2 picks index 0 or 1. With two templates a stored 5 is out of range and falls
    /// back to index 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 0)]
    public void TheStoredLevelPicksTheTemplateAndPlacesThePlayer(int stored, int index)
    {
        // Starting with 4 kills shows that a level start sets the counter to zero.
        using var c = new CityScene(stored, enemiesKilledBefore: 4);
        Assert.Equal(index, c.City.GetLevel());
        Assert.Equal(11 + index, c.Rules._LevelID);
        Assert.Equal(1, c.LevelsSpawned);
        Assert.Same(c.City.transform, c.Level.transform.parent);
        var post = c.M.Control.transform.parent!;
        Assert.Equal(CityScene.Positions[index], post.position);
        Assert.Equal(CityScene.Angles[index].Y, post.eulerAngles.Y, 2);
        // The base turns by the yaw while the player below it takes the pitch, so the two angles
        // are read from different transforms.
        Assert.Equal(CityLevelHandler.ViewPitch(CityScene.Angles[index].X), NormalizedPitch(c.M.Control.transform.localEulerAngles.X), 2);
        Assert.Equal(0, c.M.Shooter.enemieskilled);
    }

    /// <summary>
    /// Euler angles may be read back as 0 to 360, while ViewPitch can be negative. Values above 180
    /// are brought down by 360 before comparing, so 212 becomes -148.
    /// </summary>
    static float NormalizedPitch(float x) => x > 180f ? x - 360f : x;

    /// <summary>
    /// Above 180 the stored pitch is first taken as negative, then 22 is added: 350 becomes -10 and
    /// gives 12, while 190 becomes -170 and gives -148. Exactly 180 is not wrapped and gives 202.
    /// </summary>
    [Theory]
    [InlineData(350f, 12f)]
    [InlineData(10f, 32f)]
    [InlineData(180f, 202f)]
    [InlineData(190f, -148f)]
    public void AStoredPitchTurnsIntoTheViewPitch(float stored, float view) => Assert.Equal(view, CityLevelHandler.ViewPitch(stored), 3);

    [Fact]
    public void NextSpawnsTheFollowingLevelInPlaceOfTheCurrentOne()
    {
        using var c = new CityScene(1);
        c.M.Shooter.enemieskilled = 1;
        Assert.True(c.City.GetIsNextLevel());
        Assert.Equal(12, c.City.GetNextLevelId());
        c.City.NextLevel();
        // The step lets the replacement finish before levels are counted.
        c.M.Step();
        Assert.Equal(1, c.City.GetLevel());
        Assert.Equal(12, c.Rules._LevelID);
        Assert.Equal(1, c.LevelsSpawned);
        // The context counts levels from 1 and GetLevel from 0, so the same level is 2 here and 1
        // above.
        Assert.Equal(2, c.M.Context.miLevel);
        Assert.Equal(2, c.M.Host.Settings.GetInt(ProgressKeys.CurrentLevel));
        Assert.Equal(0, c.M.Shooter.enemieskilled);
        Assert.Equal(2, c.M.Events.miTotalEnimesLevel);
        // After the last level the next identifier is the second template's.
        Assert.False(c.City.GetIsNextLevel());
        Assert.Equal(12, c.City.GetNextLevelId());
    }

    [Fact]
    public void RetryRespawnsTheLevelWithFreshRules()
    {
        using var c = new CityScene(1);
        // The alert and the dead enemy mark the old copy, so the checks below would expose any
        // state carried into the new one.
        c.Rules.SetAlertAudioPlayer();
        c.Enemy("Enemy A").Animation.SetOnHitByPlayer(100);
        var old = c.Level;
        c.City.RestartLevel();
        c.M.Step();
        // The reference taken before the retry must now compare equal to null, which shows that
        // the old copy was destroyed and not reused.
        Assert.True(old == null);
        Assert.Equal(1, c.LevelsSpawned);
        Assert.False(c.Rules.mbAlertAudioOnce);
        Assert.False(c.Enemy("Enemy A").Animation.mbIsDead);
        Assert.Equal(0, c.City.GetLevel());
    }

    /// <summary>
    /// Each rule is tried on and off, so that an effect present regardless of its rule would fail
    /// the second row.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelStartAppliesItsRules(bool on)
    {
        using var c = new CityScene(1, (level, _) =>
        {
            // Three differs from the two soldiers in the level, which shows that the total comes
            // from the rule and not from counting enemies.
            level._EnemiesToKill = 3;
            level._IsLifeBaseLevel = on;
            level._IsTimeBaseLevel = on;
            level._TimeMinForClearLevel = 1;
            level._TimeSecForClearLevel = 30;
            // An empty name means that no opening line is played.
            level._InitAudio = on ? "Opening line" : "";
            level._IsIndicateBloodOnScreen = on;
            level._IsSingleBulletRaycast = on;
            level._IsGameOverOnAlertEnemies = on;
            level._IsSetShootingEffect = on;
        });
        Assert.Equal(3, c.M.Events.miTotalEnimesLevel);
        Assert.Equal(1, c.M.Events.miTotalPlayerLevel);
        Assert.Equal(on, c.Hud.Life.mbIsActive);
        Assert.Equal(on, c.Hide.activeSelf);
        Assert.Equal(on, c.Clock.mbStartTime);
        Assert.Equal(on ? 1 : 0, c.M.Played("Opening line"));
        Assert.Equal(on, c.Hud.Blood.mbCoreActive);
        Assert.Equal(on, c.M.Shooter.mbSingleRayCast);
        Assert.True(c.M.Sound.IsGameplayActive);
        var a = c.Enemy("Enemy A");
        var b = c.Enemy("Enemy B");
        Assert.Equal(on, a.Mover._IsSingleShoot);
        // Pools are handed out in the order of the enemies, the first to Enemy A and the second to
        // Enemy B; without the rule the muzzle has none.
        Assert.Same(on ? c.Pools[0] : null, a.Muzzle._BulletRayHandler);
        Assert.Same(on ? c.Pools[1] : null, b.Muzzle._BulletRayHandler);
    }

    [Fact]
    public void AnUntimedLevelAfterATimedOneIsNotEndedByTheOldCountdown()
    {
        using var c = new CityScene(1, (level, i) =>
        {
            level._IsTimeBaseLevel = i == 0;
            // One minute and 10 seconds last 10 s, since the clock takes one minute off.
            level._TimeMinForClearLevel = 1;
            level._TimeSecForClearLevel = 10;
        });
        Assert.True(c.Clock.mbStartTime);
        c.M.StepSeconds(2f);
        c.City.NextLevel();
        c.M.Step();
        Assert.False(c.Hide.activeSelf);
        // Altogether 12 s have passed, beyond the 10 s of the first level, so a countdown left
        // running would have ended the mission by now.
        c.M.StepSeconds(10f);
        Assert.NotEqual(MissionEvents.ResultScreen, c.M.Screens.msSelectedScreen);
        Assert.False(c.M.Events.mbGameOverCallOnce);
    }

    [Fact]
    public void TheSpottedLineComesOnceAfterTheFirstHitUnlessTheAttemptHasEnded()
    {
        using var c = new CityScene(1);
        c.Rules.SetAlertAudioPlayer();
        // The repeated call must not queue a second line, so one play is expected.
        c.Rules.SetAlertAudioPlayer();
        c.M.StepSeconds(1.7f);
        Assert.Equal(1, c.M.Played(LevelImplementation.SpottedClip));

        c.City.RestartLevel();
        c.M.Step();
        c.Rules.SetAlertAudioPlayer();
        // Ending the attempt while the line is still waiting suppresses it. The audio record was
        // not cleared, so the count stays at the 1 from the first attempt.
        c.M.Events.OnGameOverImediteCall();
        c.M.StepSeconds(1.7f);
        Assert.Equal(1, c.M.Played(LevelImplementation.SpottedClip));
    }

    [Fact]
    public void OnAStealthLevelAMissThatAlarmsTheEnemiesEndsTheMissionOneSecondLater()
    {
        using var c = new CityScene(1, (level, _) => level._IsGameOverOnAlertEnemies = true);
        c.City.SetAlertEnemies();
        Assert.True(c.Enemy("Enemy A").Mover.mbIsAlert);
        Assert.True(c.Enemy("Enemy B").Mover.mbIsAlert);
        Assert.Contains("_IsSingleShoot_True", c.M.Host.Log.Lines);
        // Waits of 0.9 s and then 0.2 s bracket the one-second delay between the alarm and the
        // result.
        c.M.StepSeconds(0.9f);
        Assert.NotEqual(MissionEvents.ResultScreen, c.M.Screens.msSelectedScreen);
        c.M.StepSeconds(0.2f);
        Assert.Equal(MissionEvents.ResultScreen, c.M.Screens.msSelectedScreen);
        Assert.False(c.M.Events.mbIsCurrentLevelSuccess);
    }

    [Fact]
    public void AWoundAlarmsTheWholeLevel()
    {
        using var c = new CityScene(1);
        // A hit of 40 only wounds, where 100 kills. Enemy B was not hit, so its alarm must have
        // come through the level.
        c.Enemy("Enemy A").Animation.SetOnHitByPlayer(40);
        Assert.True(c.Enemy("Enemy B").Mover.mbIsAlert);
    }

    [Fact]
    public void ACivilianKilledAfterTheLastKillStillLeavesASuccess()
    {
        using var c = new CityScene(1);
        c.Enemy("Enemy A").Animation.SetOnHitByPlayer(100);
        c.Enemy("Enemy B").Animation.SetOnHitByPlayer(100);
        Assert.True(c.M.Events.mbIsCurrentLevelSuccess);
        c.M.StepSeconds(1f);

        // What a civilian's death does: the attempt ends at once, the level is alarmed, the result follows 2 s later.
        c.M.Events.OnGameOverImediteCall();
        c.Rules.SetEnemiesAlert();
        // With the second before it this makes 3.1 s since the last kill, past the 3 s delay of a
        // success.
        c.M.StepSeconds(2.1f);
        Assert.Equal(MissionEvents.ResultScreen, c.M.Screens.msSelectedScreen);
        // Even a direct failure call after the result neither turns the success around nor plays
        // the failed line.
        c.M.Events.OnGameOver();
        Assert.True(c.M.Events.mbIsCurrentLevelSuccess);
        Assert.Equal(0, c.M.Played(MissionEvents.FailedClip));
        Assert.False(c.Enemy("Enemy A").Mover.mbIsAlert);
    }
}

using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.MissionKit;
using Scopeline.Scenes.Tests.Environments;

namespace Scopeline.Scenes.Tests.Missions;

/// <summary>
/// Every mission of every built environment, the test range included: the bot wins it through input alone,
/// breaking its rule fails it, its post sees its soldiers, its soldiers' ground is walkable and its objective
/// slot fits its rules. Environments not built yet are left out until they are.
/// </summary>
[Collection("missions")]
public class CatalogueMissionTests
{
    static readonly SceneCatalog Catalog = TestCatalog.Catalog;

    static IEnumerable<EnvironmentEntry> Built() => Catalog.Environments.Where(e => e.IsBuilt);

    public static TheoryData<string, int> Missions()
    {
        var d = new TheoryData<string, int>();
        foreach (var e in Built())
            for (int level = 1; level <= e.Missions.Count; level++) d.Add(e.Name, level);
        return d;
    }

    public static TheoryData<string> BuiltEnvironments() => new(Built().Select(e => e.Name));

    // A scene of the build list that is no environment (the training briefing) has a builder of its own.
    /// <summary>The ways to break a mission's rules, each with the mission it fails.</summary>
    public static TheoryData<string, int, BotMode> Misbehaviours()
    {
        var d = new TheoryData<string, int, BotMode>();
        foreach (var e in Built())
            for (int level = 1; level <= e.Missions.Count; level++)
            {
                var m = e.Missions[level - 1];
                if (m.GameOverOnAlert) d.Add(e.Name, level, BotMode.FireAtWall);
                if (m.TimeBased) d.Add(e.Name, level, BotMode.Wait);
                // Only a living enemy's zone can be the last-kill bullet: shooting a civilian fails every mission.
                if (m.Civilians.Length > 0) d.Add(e.Name, level, BotMode.ShootHostage);
                // Opponents with rules of their own: waiting lets the escapees get away, the truck burn, the patrol car,
                // the troops or the squad fall, the infiltrators get in; a friendly shot costs the mission; a shot alarms the guards.
                bool waitingLoses = m.Escapees.Length > 0 || m.Guards.Any(g => g.Goal is not null) || m.Firefight != null || m.Ambushers.Length > 0 || (m.Squads.Length > 0 && m.Lookouts.Length > 0)
                    || m.Vehicles.Any(v => v.Kind is VehicleKind.GetawayCar or VehicleKind.IntelTruck);
                if (waitingLoses && !m.TimeBased) d.Add(e.Name, level, BotMode.Wait);
                if (m.FriendsPlaced > 0) d.Add(e.Name, level, BotMode.ShootFriendly);
                if (m.Guards.Length > 0 && !m.GameOverOnAlert) d.Add(e.Name, level, BotMode.FireAtWall);
            }
        return d;
    }

    static Mission MissionOf(string environment, int level) => Catalog.Find(environment)!.Missions[level - 1];

    [Theory]
    [MemberData(nameof(Missions))]
    public void TheBotWinsTheMissionThroughInputAlone(string environment, int level)
    {
        using var run = new MissionRun(environment, level, Catalog);
        var r = run.Play(BotMode.Play);
        Assert.True(r.Success, $"{environment} {level}: {r.Line}");
        Assert.Equal(MissionOf(environment, level).EnemiesToKill, r.Total);
        Assert.Equal(r.Total, r.Kills);
        Assert.Empty(run.Host.Engine.Exceptions);
    }

    [Theory]
    [MemberData(nameof(Misbehaviours))]
    public void BreakingTheMissionsRuleFailsItAndShowsTheResult(string environment, int level, BotMode mode)
    {
        using var run = new MissionRun(environment, level, Catalog);
        var r = run.Play(mode);
        Assert.False(r.Success, $"{environment} {level} {mode}: {r.Line}");
        var hub = GameHandler.Find()!;
        Assert.True(hub._EventHandler!.mbGameOverCallOnce, r.Line);
        Assert.True(hub._GUIGameOver!.gameObject.activeInHierarchy, "the result screen shows");
        // The result says why: one of the reasons the mission's own rules can give for that misbehaviour.
        Assert.Contains(hub._EventHandler.GetFailReason(), Reasons(MissionOf(environment, level), mode));
    }

    /// <summary>The reasons a mission can fail for when the bot breaks its rules in <paramref name="mode"/>.</summary>
    static List<string> Reasons(Mission m, BotMode mode)
    {
        var why = new List<string>();
        switch (mode)
        {
            case BotMode.FireAtWall:
                why.Add(Scopeline.Game.EventHandler.SpottedReason);
                if (m.Guards.Length > 0) why.Add(Scopeline.Game.EventHandler.PlayerKilledReason);
                if (m.Guards.Any(g => g.Goal is not null)) why.Add(Scopeline.Game.EventHandler.InfiltratedReason);
                // The alarm reaches a gunman holding a hostage before the guards have the post.
                if (m.Soldiers.Any(s => s.Hostage is not null)) why.Add(Scopeline.Game.EventHandler.HostageKilledReason);
                break;
            case BotMode.Wait:
                if (m.TimeBased) why.Add(Scopeline.Game.EventHandler.TimeUpReason);
                if (m.Escapees.Length > 0 || m.Vehicles.Any(v => v.Kind == VehicleKind.GetawayCar)) why.Add(Scopeline.Game.EventHandler.EscapedReason);
                if (m.Vehicles.Any(v => v.Kind is VehicleKind.IntelTruck or VehicleKind.PatrolCar)) why.Add(Scopeline.Game.EventHandler.VehicleLostReason);
                if (m.Guards.Any(g => g.Goal is not null)) why.Add(Scopeline.Game.EventHandler.InfiltratedReason);
                // The patrol car is lost with its crew, who count as our soldiers.
                if (m.FriendsPlaced > 0 || m.Vehicles.Any(v => v.Kind == VehicleKind.PatrolCar)) why.Add(Scopeline.Game.EventHandler.FriendlyKilledReason);
                break;
            case BotMode.ShootFriendly:
                why.Add(Scopeline.Game.EventHandler.FriendlyKilledReason);
                break;
            default:
                why.Add(Scopeline.Game.EventHandler.CivilianKilledReason);
                break;
        }
        return why;
    }

    [Theory]
    [MemberData(nameof(BuiltEnvironments))]
    public void EachPostSeesItsSoldiersWithinTheTurnOfTheLook(string environment)
    {
        using var run = new MissionRun(environment, 1, Catalog);
        Assert.True(run.Host.RunUntil(() => run.Host.Engine.ActiveScene.name == environment, 30));
        // Only the world stands in the way: the spawned level (a fixed layout's soldiers) is put away.
        var hub = GameHandler.Find()!;
        if (hub._CityLevelHandler is { } city) city.mgCurrentLevel!.SetActive(false);
        else
        {
            hub._LevelHandlerAfgan!._EnemyActive!.gameObject.SetActive(false);
            hub._LevelHandlerAfgan._PlayerActive!.gameObject.SetActive(false);
        }
        var missions = Catalog.Find(environment)!.Missions;
        for (int level = 1; level <= missions.Count; level++)
        {
            var post = missions[level - 1].Post;
            float heading = post.Angles.Y;
            foreach (var s in EnemiesOf(missions[level - 1]))
            {
                var chest = s.At + new Vector3(0f, 1.3f, 0f);
                var d = chest - post.At;
                float yaw = Mathf.DeltaAngle(heading, MathF.Atan2(d.X, d.Z) * 180f / MathF.PI);
                float pitch = MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180f / MathF.PI;
                // The look control keeps the view between 70 degrees left and 50 right, 30 up and 50 down.
                Assert.True(yaw is > -65f and < 45f, $"{environment} {level}, {s.Name}: {yaw:0} degrees off the post's heading");
                Assert.True(pitch is > -25f and < 45f, $"{environment} {level}, {s.Name}: {pitch:0} degrees below the horizon");
                bool blocked = Physics.Raycast(post.At, Vector3.Normalize(d), out var hit, d.Length() - 0.5f);
                Assert.False(blocked, $"{environment} {level}, {s.Name}: the view is blocked by {(blocked ? hit.collider.name : "")}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(BuiltEnvironments))]
    public void SoldiersStartWalkAndTakeCoverOnWalkableGround(string environment)
    {
        using var run = new MissionRun(environment, 1, Catalog);
        Assert.True(run.Host.RunUntil(() => run.Host.Engine.ActiveScene.name == environment, 30));
        var grid = GameObject.Find(environment)!.GetComponent<NavGrid>()!;
        var missions = Catalog.Find(environment)!.Missions;
        for (int level = 1; level <= missions.Count; level++)
            foreach (var s in EnemiesOf(missions[level - 1]).Concat(GroundOf(missions[level - 1])))
                foreach (var p in s.Walks.Append(s.At))
                {
                    Assert.True(grid.TryGetCell(p, out int x, out int z), $"{environment} {level}, {s.Name}: {p} is off the ground");
                    Assert.True(grid.IsWalkable(x, z), $"{environment} {level}, {s.Name}: {p} is inside something solid");
                }
    }

    /// <summary>
    /// Every enemy a row places where he starts, with the points he walks to: soldiers, the riflemen of a firefight
    /// or an ambush (they start at their first cover), escapees, lookouts and guards.
    /// </summary>
    static IEnumerable<(string Name, Vector3 At, Vector3[] Walks)> EnemiesOf(Mission m)
    {
        foreach (var s in m.Soldiers) yield return (s.Name, s.At, [.. s.Route, .. s.Cover]);
        foreach (var r in m.Firefight?.Enemies ?? []) yield return (r.Name, r.Cover[0], r.Cover);
        foreach (var r in m.Ambushers) yield return (r.Name, r.Cover[0], r.Cover);
        foreach (var e in m.Escapees) yield return (e.Name, e.At, [e.EscapeTo]);
        foreach (var l in m.Lookouts) yield return (l.Name, l.At, l.Cover);
        foreach (var g in m.Guards) yield return (g.Name, g.Route[0], g.Walk);
    }

    /// <summary>The ground the player's side and the vehicles move over: troops' covers, squad positions, routes.</summary>
    static IEnumerable<(string Name, Vector3 At, Vector3[] Walks)> GroundOf(Mission m)
    {
        foreach (var r in m.Firefight?.Friends ?? []) yield return (r.Name, r.Cover[0], r.Cover);
        foreach (var q in m.Squads) yield return (q.Name, q.Positions[0], q.Positions);
        foreach (var v in m.Vehicles)
            if (v.Kind != VehicleKind.Tank) yield return (v.Name, v.Route[0], v.Route);
    }

    [Theory]
    [MemberData(nameof(BuiltEnvironments))]
    public void EachMissionFitsItsObjective(string environment)
    {
        var missions = Catalog.Find(environment)!.Missions;
        for (int level = 1; level <= missions.Count; level++)
        {
            var m = missions[level - 1];
            string where = $"{environment} {level} (slot {m.LevelID})";
            string text = ObjectiveText(m.LevelID);
            Assert.False(string.IsNullOrEmpty(text), $"{where}: the slot has no objective text");
            Assert.InRange(m.EnemiesToKill, 1, m.EnemiesPlaced);
            // A timed objective says its time, and only a timed objective runs a clock.
            int? seconds = text.Contains("IN 30 SECONDS", StringComparison.Ordinal) ? 30 : text.Contains("IN 20 SECONDS", StringComparison.Ordinal) ? 20 : null;
            Assert.True(seconds is null ? !m.TimeBased : m.CountdownSeconds == seconds, $"{where}: \"{text}\" against a countdown of {m.CountdownSeconds} s");
            // Letting others know ends a stealth mission and no other.
            bool stealth = text.Contains("WITHOUT LETTING OTHERS KNOW", StringComparison.Ordinal);
            Assert.True(stealth == m.GameOverOnAlert, $"{where}: \"{text}\" against the alarm rule {m.GameOverOnAlert}");
            // A rescue has a hostage held at gunpoint.
            bool rescue = text.Contains("RESCUE", StringComparison.Ordinal);
            Assert.True(!rescue || m.Soldiers.Any(s => s.Hostage is not null), $"{where}: \"{text}\" without a hostage");
            foreach (var s in m.Soldiers)
            {
                Assert.All(s.Neighbours, n => Assert.InRange(n, 0, m.Soldiers.Length - 1));
                Assert.All(s.Alarms, c => Assert.InRange(c, 0, m.Civilians.Length - 1));
                if (s.Hostage is int h) Assert.InRange(h, 0, m.Civilians.Length - 1);
            }
        }
    }

    [Fact]
    public void AnEnvironmentNotBuiltYetOpensAScreenThatSaysSo()
    {
        // Every environment of the game is built now; a fixture entry stands for the next one while it is not.
        const string environment = "UnbuiltTown";
        var catalog = Catalog.With(new EnvironmentEntry(environment, EnvironmentKind.City, null, [], null));
        using var run = new MissionRun(environment, 1, catalog);
        Assert.True(run.Host.RunUntil(() => run.Host.Engine.ActiveScene.name == environment, 30));
        var label = GameObject.Find("Label")!.GetComponent<Scopeline.Engine.UI.Text>()!;
        Assert.Contains("NOT BUILT YET", label.text);
    }

    [AllEnvironmentsBuiltFact]
    public void EveryObjectiveSlotWithTextIsUsedBySomeMissionOfTheMap()
    {
        var used = new HashSet<int>();
        foreach (var name in MissionCounts.Environments)
            foreach (var m in SceneCatalog.Game.Find(name)!.Missions) used.Add(m.LevelID);
        for (int slot = 1; slot <= LevelObjectives.SlotCount; slot++)
            if (ObjectiveText(slot).Length > 0) Assert.True(used.Contains(slot), $"slot {slot} (\"{ObjectiveText(slot)}\") is used by no mission");
    }

    static string ObjectiveText(int slot)
    {
        var texts = new string[LevelObjectives.SlotCount];
        LevelObjectives.Fill(texts, new int[LevelObjectives.SlotCount]);
        return slot >= 1 && slot <= texts.Length ? texts[slot - 1] : "";
    }
}

/// <summary>A test that waits until every city environment of the map is built with all its missions.</summary>
public sealed class AllEnvironmentsBuiltFactAttribute : FactAttribute
{
    public AllEnvironmentsBuiltFactAttribute()
    {
        var missing = MissionCounts.Environments.Where(n => SceneCatalog.Game.Find(n) is not { IsBuilt: true } e || e.Missions.Count < e.PlannedMissions).ToList();
        if (missing.Count > 0) Skip = "waits for the missions of " + string.Join(", ", missing);
    }
}

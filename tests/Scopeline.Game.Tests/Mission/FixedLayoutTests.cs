/*
 * Tests the environment whose four levels are laid out in advance, where a level places the
 * player, switches on its groups and activates soldiers from shared holders. Scene builds and
 * wires the whole layout inside the mission set-up, with Holder making the soldiers and Group
 * making the waypoints, and returns it as a Layout. The tests then read the state reached after
 * one step, fire shots on level four, or add a stealth level by hand.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Mission;

[Collection("statics")]
public class FixedLayoutTests
{
    /// <summary>
    /// Carries the objects made in the set-up callback to the tests. The null! fields are filled
    /// there before Scene returns, and disposing it tears down the mission scene.
    /// </summary>
    sealed class Layout : IDisposable
    {
        public MissionScene M = null!;
        public LevelHandlerAfgan Afgan = null!;
        public Transform Post = null!;
        public GameObject[] Groups = null!;
        public ActiveSoldiers Enemies = null!, Friends = null!;
        public TankerLevel Tanker = null!;
        public TargetShoot[] Shooters = null!;
        public void Dispose() => M.Dispose();
    }

    /// <summary>
    /// The fixed-layout environment with 2L enemies and L friendly soldiers on level L: each group's
    /// waypoint holder has twice as many children as the group has soldiers.
    /// </summary>
    static Layout Scene(int storedLevel)
    {
        var l = new Layout();
        l.M = new MissionScene(configure: m =>
        {
            // The level must be set before the layout is activated below, since it decides which
            // groups and soldiers are switched on.
            LevelHandler.Instance!.miLevel = storedLevel;
            l.Post = new GameObject("Post").transform;
            // Eight enemies and four friends are what level 4 needs; lower levels use part of
            // them.
            l.Enemies = Holder("EnemyActive", 8);
            l.Friends = Holder("PlayerActive", 4);
            l.Groups = new GameObject[8];
            for (int level = 1; level <= 4; level++)
            {
                // Groups lie in pairs, enemies first. Level 3 takes indexes 4 and 5, with 6
                // enemies and 3 friends.
                l.Groups[2 * level - 2] = Group("Enemies " + level, 2 * level);
                l.Groups[2 * level - 1] = Group("Friends " + level, level);
            }
            l.Shooters = [new GameObject("Shooter 1").AddComponent<TargetShoot>(), new GameObject("Shooter 2").AddComponent<TargetShoot>()];
            var env = new GameObject("Layout");
            // Kept inactive until the references are set, so that neither component wakes up half
            // wired.
            env.SetActive(false);
            l.Tanker = env.AddComponent<TankerLevel>();
            l.Tanker._Player = l.Post;
            l.Tanker._EnemyShoot = l.Shooters;
            l.Afgan = env.AddComponent<LevelHandlerAfgan>();
            l.Afgan._Handler = m.Hub;
            l.Afgan._Player = l.Post;
            l.Afgan._LevelActive = l.Groups;
            l.Afgan._EnemyActive = l.Enemies;
            l.Afgan._PlayerActive = l.Friends;
            l.Afgan._TankerLevel = l.Tanker;
            m.Hub._LevelHandlerAfgan = l.Afgan;
            env.SetActive(true);
        });
        l.M.Step();
        return l;
    }

    static ActiveSoldiers Holder(string name, int soldiers)
    {
        var holder = new GameObject(name);
        for (int i = 0; i < soldiers; i++)
        {
            var s = MissionScene.Child(holder, name + " " + i);
            s.AddComponent<NavTargetShoot>();
            // Soldiers start inactive, so the number active afterwards is exactly what the level
            // switched on.
            s.SetActive(false);
        }
        return holder.AddComponent<ActiveSoldiers>();
    }

    static GameObject Group(string name, int soldiers)
    {
        var group = new GameObject(name);
        var pivots = group.AddComponent<LevelSoldierPivots>();
        pivots._SoliderPivots = new LevelSoldierPivots.SoliderPivot[soldiers];
        for (int i = 0; i < 2 * soldiers; i++) MissionScene.Child(group, "Point " + i);
        // Soldier i gets points 2i and 2i + 1 as its route, so soldier 1 walks between points 2
        // and 3. The points must already exist as children, which the loop above sees to.
        for (int i = 0; i < soldiers; i++)
            pivots._SoliderPivots[i] = new LevelSoldierPivots.SoliderPivot { Pivots = [group.transform.GetChild(2 * i), group.transform.GetChild(2 * i + 1)] };
        group.SetActive(false);
        return group;
    }

    /// <summary>
    /// Expected player positions and yaw by level. A stored level of 0 is treated as level 1, as
    /// the last row shows.
    /// </summary>
    [Theory]
    [InlineData(1, 1, -173f, 93f, 73f, 90f)]
    [InlineData(2, 2, -106f, 104f, -124f, 7f)]
    [InlineData(3, 3, -191f, 104f, 245f, 140f)]
    [InlineData(4, 4, 46f, 104f, 6f, 292f)]
    [InlineData(0, 1, -173f, 93f, 73f, 90f)]
    public void EachLevelPlacesThePlayerAndActivatesItsSoldiers(int stored, int level, float x, float y, float z, float yaw)
    {
        using var l = Scene(stored);
        Assert.Equal(level, l.Afgan.GetCurrentLevel());
        Assert.Equal(new Vector3(x, y, z), l.Post.position);
        Assert.Equal(yaw, l.Post.eulerAngles.Y, 2);
        Assert.True(l.Groups[2 * level - 2].activeSelf);
        Assert.True(l.Groups[2 * level - 1].activeSelf);
        Assert.Equal(2 * level, l.M.Events.miTotalEnimesLevel);
        Assert.Equal(level, l.M.Events.miTotalPlayerLevel);
        int activeEnemies = 0;
        for (int i = 0; i < l.Enemies.transform.childCount; i++) if (l.Enemies.transform.GetChild(i).gameObject.activeSelf) activeEnemies++;
        Assert.Equal(2 * level, activeEnemies);
        Assert.Equal("GUIGamePlayCanvas", l.M.Screens.msSelectedScreen);
    }

    [Fact]
    public void OnTheFourthLevelTheFirstShotTurnsTheShootersOnThePlayer()
    {
        using var l = Scene(4);
        // The player is moved along +Z, so a shooter at the origin that faces it has a forward Z
        // close to 1.
        l.Post.position = new Vector3(0, 0, 50);
        // Event 2 leaves the shooters idle; event 1 is the one that activates them.
        l.M.Events.SetFireEvent(2);
        Assert.False(l.Shooters[0].mbActiveSniper);
        l.M.Events.SetFireEvent(1);
        foreach (var shooter in l.Shooters)
        {
            Assert.True(shooter.mbActiveSniper);
            Assert.Same(l.Post, shooter.mtPlayer);
            Assert.True(shooter.transform.forward.Z > 0.99f);
        }
    }

    [Fact]
    public void AStealthLevelHandsEachGuardItsRouteAndAnAlertReachesOnlyGuardsOnDuty()
    {
        using var l = Scene(1);
        var guards = new NavTargetSniperShoot[3];
        for (int i = 0; i < guards.Length; i++) guards[i] = new GameObject("Guard " + i).AddComponent<NavTargetSniperShoot>();
        var pool = new GameObject("Guards").AddComponent<InFiltrateHandler>();
        pool.NavTargetSniperShoot = guards;
        var manager = pool.gameObject.AddComponent<InFiltrateLevelManager>();
        manager._InFiltrateHandler = pool;
        // The second entry holds two routes for three guards, which leaves one guard without duty.
        manager._LevelSoldierPivots = [Group("Stealth 1", 1).GetComponent<LevelSoldierPivots>()!, Group("Stealth 2", 2).GetComponent<LevelSoldierPivots>()!];
        l.Afgan._InFiltrateLevelManager = manager;

        // Levels count from 1, so 2 picks entry 1. Its two routes go to the first two guards in
        // order, and miIndex becomes 2.
        l.Afgan.SetLevelInFiltrate(2);
        Assert.Equal(2, pool.miIndex);
        var routes = manager._LevelSoldierPivots[1]._SoliderPivots;
        Assert.Equal(routes[0].Pivots, guards[0]._Target);
        Assert.Equal(routes[1].Pivots, guards[1]._Target);
        Assert.Empty(guards[2]._Target);

        // The alert covers the guards that were given a route; guard 2 has an empty target list
        // and stays calm.
        pool.SetAlertEnemies();
        Assert.True(guards[0].mbIsAlert);
        Assert.True(guards[1].mbIsAlert);
        Assert.False(guards[2].mbIsAlert);
    }
}

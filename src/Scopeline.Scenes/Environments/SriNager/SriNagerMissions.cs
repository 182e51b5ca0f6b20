using System.Numerics;
using Scopeline.Game;
using Scopeline.Scenes.MissionKit;
using W = Scopeline.Scenes.Environments.SriNager.SriNagerWorld;

namespace Scopeline.Scenes.Environments.SriNager;

/// <summary>
/// The missions of "SriNager". The shore runs along X at z = 20 with the lake to the north: the promenade
/// (z 5 to 20) and the boulevard (z −9 to 5) on the land, houseboats moored at z = 37 on jetties, a cluster of
/// houseboats on a floating walk around (15, 190), the chinar island at (150, 260) and the far shore at z = 470.
/// The missions move out over the water as they go: first the promenade below a roof, then the moorings, the
/// cluster and the island, shot at over ever longer stretches of lake; the enemy strength the level map shows
/// rises with the soldiers, the width of water, the targets on the move and the clock.
/// </summary>
public static class SriNagerMissions
{
    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>Floor of a verandah, a jetty's end, the floating walk.</summary>
    const float Deck = W.WaterLevel + ArtKit.Lakeside.DeckHeight;
    const float Island = 0.4f;

    /// <summary>
    /// A point on the verandah of moored houseboat <paramref name="i"/> (0 to 4 from the west), <paramref name="dx"/>
    /// east of its middle line and <paramref name="dz"/> north of its middle (both within about 2 m).
    /// </summary>
    static Vector3 Verandah(int i, float dx = 0f, float dz = 0f) => V(W.MooredAt[i] + dx, Deck, W.MooredBow + 2.1f + dz);

    /// <summary>A point on the jetty of moored houseboat <paramref name="i"/>, <paramref name="z"/> along it (20 at the promenade).</summary>
    static Vector3 Jetty(int i, float z) => V(W.JettyX(i), 0.25f + (Deck - 0.25f) * (z - W.Shore) / (W.MooredBow - W.Shore), z);

    /// <summary>The verandah of the cluster's houseboat <paramref name="i"/> (0 to 2 from the south).</summary>
    static Vector3 ClusterDeck(int i, float dz = 0f, float x = 9.9f) => V(x, Deck, W.ClusterZ[i] + dz);

    static Vector3 Walk(float x, float z) => V(x, Deck, z);

    static Vector3 OnIsland(float dx, float dz) => V(W.IslandCentre.X + dx, Island, W.IslandCentre.Z + dz);

    /// <summary>The levels in play order.</summary>
    public static IReadOnlyList<Mission> All { get; } =
    [
        // 1: a woman has run down the jetty onto a moored houseboat and has nowhere left to go; an assassin walks
        // the promenade after her. Alarm him and he turns his rifle on her; walkers and a tea seller are about.
        new()
        {
            LevelID = 44, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 1,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: W.RoofPost, LookAt: V(-45f, 1f, 30f)),
            Soldiers =
            [
                new("Assassin")
                {
                    At = V(-40f, 0f, 12f), Heading = 90f, Pose = EnemiesState.Walking, Speed = 1.5f,
                    Route = [V(-40f, 0f, 12f), V(-10f, 0f, 13f), Jetty(2, 21f)],
                    Cover = [Jetty(2, 24f)],
                    Hostage = 0, Alarms = [0, 1, 2],
                },
            ],
            Civilians =
            [
                new("Woman") { At = Verandah(2, 0.6f, 0.4f), Heading = 200f, Pose = CivilenState.Scar, FleeTo = Verandah(2, -1.6f, 1.4f), Look = 4 },
                new("Walker") { At = V(-72f, 0f, 13f), Heading = 90f, FleeTo = V(-100f, 0f, -14f), Look = 0 },
                new("Tea seller") { At = V(-30f, 0f, 17f), Heading = 200f, FleeTo = V(-10f, 0f, -14f), Look = 2 },
            ],
            Traffic = [new("Car") { Loop = [V(-220f, 0f, -5f), V(220f, 0f, -5f)], Speed = 9f, Paint = 1 }],
        },

        // 2: the patrol car comes along the boulevard under the roof terrace; three men lie in wait for it on the
        // promenade and at a jetty's head, and their fire wears it down. Keep it rolling.
        new()
        {
            LevelID = 34, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 1,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: W.RoofPost, LookAt: V(-60f, 1f, 20f)),
            Vehicles = [new Vehicle("Patrol car") { Kind = VehicleKind.PatrolCar, Route = [V(-150f, 0f, -5f), V(-60f, 0f, -5f), V(30f, 0f, -5f)], Speed = 2f }],
            Ambushers =
            [
                new("Ambusher by the benches") { Cover = [V(-95f, 0f, 17f), V(-99f, 0f, 13f)] },
                new("Ambusher on the jetty") { Cover = [Jetty(1, 22f), Jetty(1, 26f)], CoverPose = EnemiesState.SquatFire },
                new("Ambusher under the poplars") { Cover = [V(-40f, 0f, 16f), V(-36f, 0f, 12f)] },
            ],
            AmbushDamage = 2f,
            Civilians = [new("Walker") { At = V(-70f, 0f, 12f), Heading = 90f, FleeTo = V(-70f, 0f, -14f), Look = 1 }],
            Traffic = [new("Car") { Loop = [V(220f, 0f, 1f), V(-220f, 0f, 1f)], Speed = 10f, Paint = 2 }],
        },

        // 3: a gunman holds the owner of the westernmost houseboat on her verandah; his lookout paces the jetty
        // and is alarmed with him. Take the gunman first, from the hotel roof.
        new()
        {
            LevelID = 31, EnemiesToKill = 2, SingleRay = true, EnemyStrength = 2,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: W.HotelPost, LookAt: V(-150f, 1f, 30f)),
            Soldiers =
            [
                new("Gunman")
                {
                    At = Verandah(0, -0.6f, -0.8f), Heading = 30f, Pose = EnemiesState.GunPoint,
                    Cover = [Verandah(0, -0.6f, -0.8f)],
                    Neighbours = [1], Hostage = 0,
                },
                new("Lookout")
                {
                    At = Jetty(0, 30f), Heading = 180f, Pose = EnemiesState.Walking,
                    Route = [Jetty(0, 30f), Jetty(0, 22f), V(-136f, 0f, 14f), Jetty(0, 22f)],
                    Cover = [V(-120f, 0f, 10f), V(-126f, 0f, 7f)],
                    Neighbours = [0],
                },
            ],
            Civilians =
            [
                new("Houseboat owner") { At = Verandah(0, 0.6f, 0.2f), Heading = 210f, Pose = CivilenState.Arrest, FleeTo = Verandah(0, 0.6f, 0.2f), Look = 4 },
                new("Flower seller") { At = V(-150f, 0f, 12f), Heading = 120f, FleeTo = V(-190f, 0f, -12f), Look = 5 },
            ],
            Traffic = [new("Car") { Loop = [V(220f, 0f, 1f), V(-220f, 0f, 1f)], Speed = 8f, Paint = 3 }],
        },

        // 4: an arms dealer meets two boatmen on a verandah; the shot from the post houseboat stops at the first
        // body it meets, so wait until the boatmen are clear of him. Alarmed, he runs down the jetty.
        new()
        {
            LevelID = 36, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 2,
            Post = new(At: W.BoatPost, LookAt: V(-90f, 1f, 50f)),
            Soldiers =
            [
                new("Arms dealer")
                {
                    At = Verandah(1, -1.6f, 0.4f), Heading = 90f, Pose = EnemiesState.PointStand,
                    Cover = [Jetty(1, 22f), V(-76f, 0f, 8f)],
                    Alarms = [0, 1],
                },
            ],
            Civilians =
            [
                new("Boatman") { At = Verandah(1, -0.4f, -1.2f), Heading = 300f, FleeTo = Jetty(1, 24f), Look = 0 },
                new("Boatman") { At = Verandah(1, -2.4f, -0.9f), Heading = 60f, FleeTo = Jetty(1, 21f), Look = 3 },
            ],
        },

        // 5: three guards watch the eastern moorings from the jetties and the promenade, each within sight of the
        // next. Unseen from the clock tower, one at a time, or the alarm ends the mission.
        new()
        {
            LevelID = 32, EnemiesToKill = 3, GameOverOnAlert = true, SingleRay = true, EnemyStrength = 2,
            Post = new(At: W.TowerPost, LookAt: V(-10f, 1f, 40f)),
            Soldiers =
            [
                new("Guard on the far verandah") { At = Verandah(1, 1f), Heading = 160f, Pose = EnemiesState.Idle, Cover = [Jetty(1, 24f)] },
                new("Guard on the verandah") { At = Verandah(2, 0.8f), Heading = 120f, Pose = EnemiesState.SquatLookAround, Cover = [Jetty(2, 24f)], Neighbours = [0] },
                new("Guard on the promenade") { At = V(50f, 0f, 14f), Heading = 270f, Pose = EnemiesState.PointStand, Cover = [V(52f, 0f, 7f)], Neighbours = [1], Alarms = [0, 1] },
            ],
            Civilians =
            [
                new("Angler") { At = Jetty(2, 22f), Heading = 0f, FleeTo = V(30f, 0f, -12f), Look = 2 },
                new("Walker") { At = V(40f, 0f, 11f), Heading = 90f, FleeTo = V(60f, 0f, -12f), Look = 5 },
            ],
            // The boulevard's traffic passes below the sight lines, which cross the road high above it.
            Traffic = [new("Car") { Loop = [V(-220f, 0f, -5f), V(220f, 0f, -5f)], Speed = 9f, Paint = 4 }],
        },

        // 6: four men rig the two western houseboats with charges; thirty seconds on the clock, from the post
        // houseboat across the moorings.
        new()
        {
            LevelID = 33, EnemiesToKill = 4, CountdownSeconds = 30f, EnemyStrength = 3,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: W.BoatPost, LookAt: V(-120f, 1f, 50f)),
            Soldiers =
            [
                new("Sapper")
                {
                    At = Verandah(0, -1.6f, 1f), Heading = 90f, Pose = EnemiesState.SquatLookAround,
                    Cover = [Jetty(0, 24f)],
                    Neighbours = [1], Alarms = [0],
                },
                new("Sapper")
                {
                    At = Verandah(0, -1.8f, -1.2f), Heading = 0f, Pose = EnemiesState.Walking,
                    Route = [Verandah(0, -1.8f, -1.2f), Verandah(0, 1.6f, -1.2f)],
                    Cover = [V(-146f, 0f, 10f)],
                    Neighbours = [0],
                },
                new("Sapper")
                {
                    At = Verandah(1, -1.6f, 1.2f), Heading = 270f, Pose = EnemiesState.SquatLookAround,
                    Cover = [Jetty(1, 24f)],
                    Neighbours = [3],
                },
                new("Sapper")
                {
                    At = Verandah(1, -1.8f, -1.4f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [Verandah(1, -1.8f, -1.4f), Verandah(1, 1.6f, -1.4f), Jetty(1, 30f)],
                    Cover = [V(-90f, 0f, 6f)],
                    Neighbours = [2],
                },
            ],
            Civilians = [new("Houseboat keeper") { At = Verandah(1, -2.3f, 0f), Heading = 300f, Pose = CivilenState.Scar, FleeTo = Jetty(1, 22f), Look = 1 }],
        },

        // 7: a sniper lies under the chinars of the island, his spotter squatting beside him; they fire at the
        // tower across 250 m of water. Their flashes give them away.
        new()
        {
            LevelID = 37, EnemiesToKill = 2, SingleRay = true, EnemyStrength = 3,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: W.TowerPost, LookAt: V(120f, 1f, 240f)),
            Soldiers =
            [
                new("Sniper")
                {
                    At = OnIsland(-8f, -12f), Heading = 190f, Pose = EnemiesState.FlatFire,
                    Cover = [OnIsland(-6f, 4f)],
                    Neighbours = [1],
                },
                new("Spotter")
                {
                    At = OnIsland(-4f, -11f), Heading = 190f, Pose = EnemiesState.SquatLookAround,
                    Cover = [OnIsland(6f, 2f)],
                },
            ],
        },

        // 8: out on the cluster a gunman holds a tourist on a verandah while two men walk the floating walk.
        // From the tower: 200 m over the lake, the gunman first.
        new()
        {
            LevelID = 46, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 3,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: W.TowerPost, LookAt: V(30f, 1f, 170f)),
            Soldiers =
            [
                new("Gunman")
                {
                    At = ClusterDeck(0, 1f), Heading = 180f, Pose = EnemiesState.GunPoint,
                    Cover = [ClusterDeck(0, 1f)],
                    Neighbours = [1, 2], Hostage = 0,
                },
                new("Walk patrol")
                {
                    At = Walk(16f, 176f), Heading = 0f, Pose = EnemiesState.Walking,
                    Route = [Walk(16f, 176f), Walk(16f, 196f)],
                    Cover = [Walk(14f, 208f)],
                    Neighbours = [0],
                },
                new("Walk guard")
                {
                    At = Walk(15f, 200f), Heading = 160f, Pose = EnemiesState.PointStand,
                    Cover = [Walk(13f, 210f)],
                    Neighbours = [0],
                },
            ],
            Civilians =
            [
                new("Tourist") { At = ClusterDeck(0, -0.4f), Heading = 0f, Pose = CivilenState.Arrest, FleeTo = ClusterDeck(0, -0.4f), Look = 5 },
                new("Cook") { At = ClusterDeck(1), Heading = 90f, FleeTo = Walk(16f, 210f), Look = 2 },
            ],
        },

        // 9: three couriers walk the promenade under the hotel, one behind the other among the walkers; thirty
        // seconds, and a shot stops at the first body.
        new()
        {
            LevelID = 40, EnemiesToKill = 3, CountdownSeconds = 30f, SingleRay = true, EnemyStrength = 3,
            Post = new(At: W.HotelPost, LookAt: V(-120f, 1f, 14f)),
            Soldiers =
            [
                new("Courier")
                {
                    At = V(-150f, 0f, 12f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(-150f, 0f, 12f), V(-100f, 0f, 12f)],
                    Cover = [V(-130f, 0f, -12f)],
                    Neighbours = [1, 2], Alarms = [0, 1],
                },
                new("Courier")
                {
                    At = V(-138f, 0f, 14f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(-138f, 0f, 14f), V(-88f, 0f, 14f)],
                    Cover = [V(-118f, 0f, -12f)],
                    Neighbours = [0, 2],
                },
                new("Courier")
                {
                    At = V(-112f, 0f, 10f), Heading = 270f, Pose = EnemiesState.Walking,
                    Route = [V(-112f, 0f, 10f), V(-160f, 0f, 10f)],
                    Cover = [V(-140f, 0f, -12f)],
                    Neighbours = [0, 1],
                },
            ],
            Civilians =
            [
                new("Walker") { At = V(-126f, 0f, 16f), Heading = 270f, FleeTo = V(-100f, 0f, -14f), Look = 0 },
                new("Walker") { At = V(-104f, 0f, 17f), Heading = 90f, FleeTo = V(-80f, 0f, -14f), Look = 4 },
            ],
            Traffic =
            [
                new("Car") { Loop = [V(-220f, 0f, -5f), V(220f, 0f, -5f)], Speed = 10f, Paint = 0 },
                new("Car") { Loop = [V(220f, 0f, 1f), V(-220f, 0f, 1f)], Speed = 8f, Paint = 3 },
            ],
        },

        // 10: four guards hold the cluster, seen from the far shore across 270 m of water; each watches the one
        // before him. One alarm ends it.
        new()
        {
            LevelID = 47, EnemiesToKill = 4, GameOverOnAlert = true, SingleRay = true, EnemyStrength = 4,
            Post = new(At: W.FarShorePost, LookAt: V(0f, 1f, 200f)),
            Soldiers =
            [
                new("Guard 1") { At = Walk(16f, 208f), Heading = 0f, Pose = EnemiesState.Idle, Cover = [Walk(14f, 174f)] },
                new("Guard 2") { At = ClusterDeck(2, 1f), Heading = 10f, Pose = EnemiesState.SquatLookAround, Cover = [Walk(13f, 174f)], Neighbours = [0] },
                new("Guard 3")
                {
                    At = Walk(16f, 186f), Heading = 0f, Pose = EnemiesState.Walking,
                    Route = [Walk(16f, 186f), Walk(16f, 196f)],
                    Cover = [Walk(14f, 176f)], Neighbours = [1],
                },
                new("Guard 4") { At = ClusterDeck(1, 1f), Heading = 20f, Pose = EnemiesState.PointStand, Cover = [Walk(15f, 173f)], Neighbours = [2] },
            ],
            Civilians = [new("Houseboat cook") { At = ClusterDeck(0, 1.2f, 11f), Heading = 90f, FleeTo = Walk(16f, 174f), Look = 2 }],
        },

        // 11: three men dig in on the chinar island; twenty seconds from the far shore, 250 m out.
        new()
        {
            LevelID = 45, EnemiesToKill = 3, CountdownSeconds = 20f, EnemyStrength = 4,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: W.FarShorePost, LookAt: V(120f, 1f, 270f)),
            Soldiers =
            [
                new("Digger")
                {
                    At = OnIsland(-6f, 6f), Heading = 0f, Pose = EnemiesState.SquatLookAround,
                    Cover = [OnIsland(-6f, -10f)],
                    Neighbours = [1, 2],
                },
                new("Digger")
                {
                    At = OnIsland(4f, 4f), Heading = 30f, Pose = EnemiesState.PointStand,
                    Cover = [OnIsland(4f, -10f)],
                    Neighbours = [0, 2],
                },
                new("Sentry")
                {
                    At = OnIsland(8f, 0f), Heading = 0f, Pose = EnemiesState.Walking,
                    Route = [OnIsland(8f, 0f), OnIsland(8f, 6f), OnIsland(-8f, 6f)],
                    Cover = [OnIsland(10f, -11f)],
                    Neighbours = [0, 1],
                },
            ],
        },

        // 12: the intel truck has stopped burning on the boulevard west of the tower; four raiders on the
        // promenade and a verandah keep anyone from it. Clear them before the fire reaches the cargo.
        new()
        {
            LevelID = 43, EnemiesToKill = 4, SingleRay = true, EnemyStrength = 4,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: W.TowerPost, LookAt: V(30f, 1f, 20f)),
            Soldiers =
            [
                new("Raider at the truck") { At = V(24f, 0f, 12f), Heading = 180f, Pose = EnemiesState.PointStand, Cover = [V(18f, 0f, 8f)], Neighbours = [1] },
                new("Raider on the promenade")
                {
                    At = V(40f, 0f, 15f), Heading = 270f, Pose = EnemiesState.Walking,
                    Route = [V(40f, 0f, 15f), V(52f, 0f, 12f)],
                    Cover = [V(44f, 0f, 8f)], Neighbours = [0],
                },
                new("Raider on the verandah") { At = Verandah(2, 0.6f), Heading = 160f, Pose = EnemiesState.SquatLookAround, Cover = [Jetty(2, 24f)], Neighbours = [3] },
                new("Raider on the jetty") { At = Jetty(2, 27f), Heading = 180f, Pose = EnemiesState.Idle, Cover = [V(26f, 0f, 14f)], Neighbours = [2] },
            ],
            Vehicles = [new Vehicle("Intel truck") { Kind = VehicleKind.IntelTruck, Route = [V(30f, 0f, -5f)], BurnSeconds = 25f }],
        },

        // 13: our squad moves west along the promenade, bound by bound, towards the western moorings, where two
        // lookouts on the verandahs watch the stretch by the second jetty and a third man waits on its planks.
        // Kill the lookouts before the squad walks into their sight, or they go for it.
        new()
        {
            LevelID = 35, EnemiesToKill = 3, SingleRay = true, ThreatArrows = true, EnemyStrength = 4,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: W.HotelPost, LookAt: V(-100f, 1f, 30f)),
            Squads =
            [
                new Squad("Alpha")
                {
                    Soldiers = 4, Spacing = 1.5f,
                    Positions = [V(-40f, 0f, 8f), V(-54f, 0f, 8f), V(-68f, 0f, 8f), V(-86f, 0f, 8f)],
                    Delays = [0f, 3f, 4f, 4f],
                },
            ],
            Lookouts =
            [
                new("Lookout on the verandah")
                {
                    At = Verandah(1, -1.2f, -0.6f), Heading = 200f,
                    SightCentre = V(-88f, 1f, 10f), SightSize = V(14f, 4f, 10f), DelayForAttack = 1.5f,
                    Cover = [Verandah(1, 1.4f, 1f)],
                },
                new("Lookout on the far verandah")
                {
                    At = Verandah(0, 1.2f, -0.6f), Heading = 150f,
                    SightCentre = V(-88f, 1f, 10f), SightSize = V(14f, 4f, 10f), DelayForAttack = 1.5f,
                    Cover = [Verandah(0, -1.4f, 1f)],
                },
            ],
            Soldiers =
            [
                new("Man on the jetty") { At = Jetty(1, 27f), Heading = 180f, Pose = EnemiesState.SquatLookAround, Cover = [Jetty(1, 31f)] },
            ],
            Civilians = [new("Flower seller") { At = V(-122f, 0f, 16f), Heading = 200f, FleeTo = V(-122f, 0f, -12f), Look = 0 }],
        },

        // 14: our troops pinned down on the promenade trade fire with four men on the western houseboats; the
        // troops cannot win it alone. Kill the terrorists before they kill one of ours.
        new()
        {
            LevelID = 42, EnemiesToKill = 4, SingleRay = true, BloodOnScreen = false, ThreatArrows = true, EnemyStrength = 5,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: W.HotelPost, LookAt: V(-110f, 1f, 40f)),
            Firefight = new Firefight
            {
                Enemies =
                [
                    new("Rifleman on the verandah") { Cover = [Verandah(0, -1f, -1f), Verandah(0, 1f, -1f)] },
                    new("Rifleman at the canopy") { Cover = [Verandah(0, 1.6f, 0.8f), Verandah(0, -1.6f, 0.8f)], CoverPose = EnemiesState.SquatFire },
                    new("Rifleman on the far verandah") { Cover = [Verandah(1, -1.2f, -0.8f), Verandah(1, 1.2f, -0.8f)] },
                    new("Rifleman on the jetty") { Cover = [Jetty(1, 26f), Jetty(1, 29f)], CoverPose = EnemiesState.SquatFire },
                ],
                Friends =
                [
                    new("Trooper by the lamp") { Cover = [V(-118f, 0f, 8f)] },
                    new("Trooper at the bench") { Cover = [V(-104f, 0f, 9f)] },
                    new("Trooper by the poplar") { Cover = [V(-92f, 0f, 11f)] },
                ],
                EnemyDamage = 2.5f,
            },
        },

        // 15: the cell that held the cluster breaks for a boat at the end of its floating walk while three men
        // on the island cover them; from the far shore, 250 m out. None of the runners may get away.
        new()
        {
            LevelID = 48, EnemiesToKill = 6, SingleRay = true, EnemyStrength = 5,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: W.FarShorePost, LookAt: V(60f, 1f, 240f)),
            Escapees =
            [
                new("Runner") { At = Walk(16f, 174f), EscapeTo = Walk(16f, 211f), Speed = 2f },
                new("Runner") { At = Walk(14f, 178f), EscapeTo = Walk(14f, 211f), Speed = 1.8f },
                new("Runner") { At = ClusterDeck(0, 1f), EscapeTo = Walk(17f, 211f), Speed = 1.6f },
            ],
            Soldiers =
            [
                new("Island officer")
                {
                    At = OnIsland(0f, 2f), Heading = 330f, Pose = EnemiesState.CallingTeams,
                    Cover = [OnIsland(4f, -12f), OnIsland(2f, 0f)],
                    Neighbours = [1, 2],
                },
                new("Island patrol")
                {
                    At = OnIsland(-10f, 6f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [OnIsland(-10f, 6f), OnIsland(10f, 4f)],
                    Cover = [OnIsland(-3f, -12f)],
                    Neighbours = [0, 2],
                },
                new("Island sentry")
                {
                    At = OnIsland(10f, 12f), Heading = 0f, Pose = EnemiesState.Idle,
                    Cover = [OnIsland(10f, -12f)],
                    Neighbours = [0, 1],
                },
            ],
        },
    ];
}

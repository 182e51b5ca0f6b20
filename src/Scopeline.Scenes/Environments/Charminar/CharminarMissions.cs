using System.Numerics;
using Scopeline.Game;
using Scopeline.Scenes.MissionKit;
using static Scopeline.Scenes.Environments.Charminar.CharminarWorld;

namespace Scopeline.Scenes.Environments.Charminar;

/// <summary>
/// The missions of "Charminar": the bazaar at dusk is full of shoppers, so every shot is taken over a crowd. The
/// monument stands on the crossing at the origin; the north road runs along Z and the east road along X, both
/// 16 m wide between stalls, with lanes 48 m out. The posts are balconies and rooftops round the crossing,
/// farther and higher as the levels go on.
/// </summary>
public static class CharminarMissions
{
    static Vector3 V(float x, float z) => new(x, 0f, z);

    /// <summary>A shopper standing at (x, z) who runs for (fleeX, fleeZ) when the shooting starts.</summary>
    static Civilian Shopper(float x, float z, float fleeX, float fleeZ, int look, float heading = 0f, CivilenState pose = CivilenState.Idle) =>
        new("Shopper") { At = V(x, z), Heading = heading, Pose = pose, FleeTo = V(fleeX, fleeZ), Look = look };

    /// <summary>The levels in play order.</summary>
    public static IReadOnlyList<Mission> All { get; } =
    [
        // 1: a weapons dealer shows his wares to a buyer south of the monument, shoppers all round them. One
        // bullet each from the balcony: a miss sends them running between the stalls.
        new()
        {
            LevelID = 8, EnemiesToKill = 2, SingleRay = true, EnemyStrength = 2,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: SouthWestBalcony, LookAt: new(2f, 1f, -18f)),
            Soldiers =
            [
                new("Dealer")
                {
                    At = V(2f, -20f), Heading = 270f, Pose = EnemiesState.PointStand,
                    Cover = [V(6f, -36f), V(-5f, -44f)],
                    Neighbours = [1], Alarms = [0, 1, 2],
                },
                new("Buyer")
                {
                    At = V(-3f, -26f), Heading = 0f, Pose = EnemiesState.Walking,
                    Route = [V(-3f, -26f), V(-3f, -33f), V(3f, -33f), V(3f, -26f)],
                    Cover = [V(5f, -14f), V(-4f, -15f)],
                    Neighbours = [0], Alarms = [3, 4],
                },
            ],
            Civilians =
            [
                Shopper(6f, -16f, 6f, -60f, 0, 200f),
                Shopper(-6f, -14f, -6f, -60f, 1, 100f),
                Shopper(-6f, -24f, -30f, -4f, 2, 80f),
                Shopper(6f, -30f, 40f, -4f, 3, 260f),
                Shopper(0f, -40f, 0f, -80f, 4, 10f),
            ],
        },

        // 2: an organiser is dropped at the far end of the east road and walks for the hotel in the alley by the
        // crossing, his bodyguard at his side. The roof over the corner sees the road between the stalls.
        new()
        {
            LevelID = 39, EnemiesToKill = 2, SingleRay = true, EnemyStrength = 2,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: NorthEastRoof, LookAt: new(46f, 1f, -3f)),
            Escapees = [new("Organiser") { At = V(74f, -2f), EscapeTo = V(27f, -11.5f), Speed = 1.5f }],
            Soldiers =
            [
                new("Bodyguard")
                {
                    At = V(74f, 1f), Heading = 270f, Pose = EnemiesState.Walking, Speed = 1.5f,
                    Route = [V(74f, 1f), V(30f, 1f)],
                    Cover = [V(40f, 6f)],
                    Alarms = [0, 1, 2],
                },
            ],
            Civilians =
            [
                Shopper(50f, 5f, 60f, 40f, 0, 120f),
                Shopper(36f, -6f, 20f, 30f, 1, 200f),
                Shopper(60f, -5f, 90f, 30f, 2, 300f),
                Shopper(20f, 4f, 4f, 40f, 3, 90f),
            ],
            Traffic = [new("Car") { Loop = [V(3f, 120f), V(3f, 30f)], Speed = 7f, Paint = 3 }],
        },

        // 3: a robber drives his getaway car west along the east road, under the monument's arch and past the
        // tower. The shot goes through the windscreen, over the shoppers at the kerbs.
        new()
        {
            LevelID = 41, EnemiesToKill = 1, Wind = true, EnemyStrength = 2,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: WestTower, LookAt: new(10f, 1f, -2f)),
            Vehicles = [new Vehicle("Getaway car") { Kind = VehicleKind.GetawayCar, Route = [V(110f, -2f), V(20f, -2f), V(-110f, -2f)], Speed = 4.5f }],
            Civilians =
            [
                Shopper(-30f, 6f, -30f, 40f, 0, 180f),
                Shopper(-20f, -6f, -24f, -40f, 1, 0f),
                Shopper(24f, 6f, 26f, 40f, 2, 200f),
            ],
        },

        // 4: our two men behind the stalls north of the monument trade fire with three up the north road and in
        // the lane. Ours cannot hold long.
        new()
        {
            LevelID = 49, EnemiesToKill = 3, SingleRay = true, BloodOnScreen = false, ThreatArrows = true, EnemyStrength = 3,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: NorthLaneRoof, LookAt: new(2f, 1f, 50f)),
            Firefight = new Firefight
            {
                Enemies =
                [
                    new("Rifleman") { Cover = [V(3f, 64f), V(6f, 68f)] },
                    new("Rifleman north") { Cover = [V(1f, 76f), V(4f, 82f)], CoverPose = EnemiesState.SquatFire },
                    new("Rifleman lane") { Cover = [V(22f, 48f), V(28f, 49f)] },
                ],
                Friends =
                [
                    new("Trooper west") { Cover = [V(-5f, 28f)], CoverPose = EnemiesState.SquatFire },
                    new("Trooper east") { Cover = [V(5f, 32f)] },
                ],
                EnemyDamage = 2.5f,
            },
            Civilians = [Shopper(-6f, 44f, -40f, 48f, 4, 90f), Shopper(6f, 40f, 40f, 48f, 5, 270f)],
        },

        // 5: two men run up the south road for the school gate in the alley; a third covers them from the road.
        // The runners first, then their cover.
        new()
        {
            LevelID = 38, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 3,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: SouthRoadRoof, LookAt: new(0f, 1f, -100f)),
            Escapees =
            [
                new("Runner") { At = V(2f, -124f), EscapeTo = V(-15f, -85f), Speed = 2.4f },
                new("Runner west") { At = V(-4f, -118f), EscapeTo = V(-15f, -85f), Speed = 2.2f },
            ],
            Soldiers =
            [
                new("Cover man")
                {
                    At = V(4f, -104f), Heading = 0f, Pose = EnemiesState.PointStand,
                    Cover = [V(5f, -112f)],
                    Alarms = [0, 1, 2],
                },
            ],
            Civilians =
            [
                Shopper(-5f, -92f, -5f, -60f, 0, 90f),
                Shopper(6f, -96f, 6f, -60f, 1, 270f),
                Shopper(-3f, -78f, 30f, -48f, 2, 180f),
            ],
        },

        // 6: our squad moves in along the east road from the lane to the crossing; two lookouts at the monument
        // watch the last stretch. Kill them before they see it.
        new()
        {
            LevelID = 50, EnemiesToKill = 2, SingleRay = true, ThreatArrows = true, EnemyStrength = 3,
            Post = new(At: EastLaneRoof, LookAt: new(14f, 1f, 2f)),
            Squads = [new Squad("Alpha") { Soldiers = 4, Positions = [V(80f, 3f), V(64f, 2f), V(44f, 2f), V(26f, 2f)], Delays = [0f, 3f, 4f, 4f] }],
            Lookouts =
            [
                new("Lookout") { At = V(14f, -3f), Heading = 90f, SightCentre = new(26f, 1f, 2f), SightSize = new(16f, 4f, 12f), DelayForAttack = 1f },
                new("Lookout north") { At = V(16f, 6f), Heading = 100f, SightCentre = new(26f, 1f, 2f), SightSize = new(16f, 4f, 12f), DelayForAttack = 1f },
            ],
            Civilians = [Shopper(30f, -6f, 30f, -40f, 0, 0f), Shopper(20f, 6f, 20f, 40f, 3, 180f)],
        },
        // 7: four men keep watch round the west arch, each within sight of the next. From the tower, kill them so
        // that none sees another fall: the one by the arch first, out to the man down the lane last.
        new()
        {
            LevelID = 47, EnemiesToKill = 4, GameOverOnAlert = true, SingleRay = true, EnemyStrength = 3,
            Post = new(At: WestTower, LookAt: new(-34f, 1f, -6f)),
            Soldiers =
            [
                new("Watch arch") { At = V(-16f, 3f), Heading = 250f, Pose = EnemiesState.SquatLookAround, Cover = [V(-18f, -5f)] },
                new("Watch stalls") { At = V(-30f, -4f), Heading = 80f, Pose = EnemiesState.Idle, Cover = [V(-26f, 5f)], Neighbours = [0] },
                new("Watch crossing") { At = V(-44f, 4f), Heading = 100f, Pose = EnemiesState.PointStand, Cover = [V(-46f, -6f)], Neighbours = [1] },
                new("Watch lane")
                {
                    At = V(-48f, -22f), Heading = 0f, Pose = EnemiesState.Walking,
                    Route = [V(-48f, -22f), V(-48f, -34f)],
                    Cover = [V(-47f, -40f)], Neighbours = [2],
                },
            ],
            Civilians = [Shopper(-22f, -6f, -22f, -40f, 0, 0f), Shopper(-38f, 6f, -38f, 40f, 1, 180f)],
            Traffic = [new("Rickshaw") { Loop = [V(-3f, 110f), V(-3f, 24f)], Speed = 5f, Paint = 3 }],
        },

        // 8: two bank robbers drive south down the north road, through the monument's arch and on towards the
        // roof; the driver and the man in the back both have to die before the car clears the bazaar.
        new()
        {
            LevelID = 24, EnemiesToKill = 2, Wind = true, EnemyStrength = 3,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: SouthRoadRoof, LookAt: new(-2f, 1f, -10f)),
            Vehicles = [new Vehicle("Getaway car") { Kind = VehicleKind.GetawayCar, Route = [V(-2f, 110f), V(-2f, 20f), V(-2f, -120f)], Speed = 5f, Robbers = 2 }],
            Civilians =
            [
                Shopper(5f, -20f, 30f, -4f, 0, 270f),
                Shopper(-5f, -30f, -30f, -4f, 1, 90f),
                Shopper(5f, -42f, 30f, -48f, 2, 0f),
            ],
            Traffic = [new("Rickshaw") { Loop = [V(110f, 3f), V(24f, 3f)], Speed = 5f, Paint = 1 }],
        },

        // 9: a gunman has a shopkeeper against her stall by the east arch and his partner walks the road. One
        // quick shot at the gunman, or she dies when his partner falls.
        new()
        {
            LevelID = 25, EnemiesToKill = 2, SingleRay = true, EnemyStrength = 3,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: NorthEastRoof, LookAt: new(40f, 1f, -3f)),
            Soldiers =
            [
                new("Gunman")
                {
                    At = V(31.2f, -6f), Heading = 270f, Pose = EnemiesState.GunPoint,
                    Cover = [V(31.2f, -6f)],
                    Neighbours = [1], Hostage = 0,
                },
                new("Partner")
                {
                    At = V(44f, 3f), Heading = 270f, Pose = EnemiesState.Walking,
                    Route = [V(44f, 3f), V(30f, 3f), V(30f, -3f), V(44f, -3f)],
                    Cover = [V(50f, 5f), V(54f, -4f)],
                    Neighbours = [0], Alarms = [1, 2],
                },
            ],
            Civilians =
            [
                new("Shopkeeper") { At = V(30f, -6f), Heading = 90f, Pose = CivilenState.Arrest, FleeTo = V(30f, -6f), Look = 4 },
                Shopper(46f, 5f, 60f, 40f, 0, 200f),
                Shopper(16f, -5f, 16f, -40f, 2, 20f),
            ],
        },

        // 10: our patrol car crawls down the north road towards the crossing; three men wait for it at the lane
        // and between the stalls. Keep it rolling.
        new()
        {
            LevelID = 34, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 4,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: NorthRoadBalcony, LookAt: new(4f, 1f, 60f)),
            Vehicles = [new Vehicle("Patrol car") { Kind = VehicleKind.PatrolCar, Route = [V(3f, 118f), V(3f, 30f)], Speed = 1.5f }],
            Ambushers =
            [
                new("Ambusher lane") { Cover = [V(10f, 46f)] },
                new("Ambusher stalls") { Cover = [V(6f, 62f)], CoverPose = EnemiesState.SquatFire },
                new("Ambusher west") { Cover = [V(-6f, 42f)] },
            ],
            AmbushDamage = 2f,
            Civilians = [Shopper(-5f, 70f, -40f, 48f, 0, 90f), Shopper(6f, 90f, 40f, 48f, 1, 270f), Shopper(-5f, 100f, -5f, 125f, 2, 180f)],
        },

        // 11: four men plant a charge under the east arch; twenty seconds from the east road tower, and the first
        // shot sends the rest for the stalls.
        new()
        {
            LevelID = 45, EnemiesToKill = 4, CountdownSeconds = 20f, SingleRay = true, EnemyStrength = 4,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: EastRoadTower, LookAt: new(30f, 1f, 0f)),
            Soldiers =
            [
                new("Sapper") { At = V(16f, -2f), Heading = 270f, Pose = EnemiesState.SquatLookAround, Cover = [V(22f, -6f)], Neighbours = [1, 2, 3], Alarms = [0] },
                new("Sapper north") { At = V(18f, 4f), Heading = 250f, Pose = EnemiesState.PointStand, Cover = [V(26f, 6f)], Neighbours = [0, 2, 3] },
                new("Sentry")
                {
                    At = V(36f, 2f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(36f, 2f), V(48f, 2f), V(48f, -3f), V(36f, -3f)],
                    Cover = [V(44f, 6f)], Neighbours = [0, 1, 3], Alarms = [1],
                },
                new("Sentry lane") { At = V(47f, -9f), Heading = 0f, Pose = EnemiesState.Idle, Cover = [V(50f, 6f)], Neighbours = [0, 1, 2] },
            ],
            Civilians = [Shopper(28f, -5f, 28f, -40f, 0, 0f), Shopper(56f, 5f, 60f, 40f, 1, 180f), Shopper(40f, 6f, 40f, 40f, 2, 200f)],
        },

        // 12: the intel truck stands burning on the south road by the lane crossing; four raiders hold it
        // until it goes up. A shot at one sends the others behind the stalls.
        new()
        {
            LevelID = 43, EnemiesToKill = 4, SingleRay = true, EnemyStrength = 4,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: SouthLaneRoof, LookAt: new(-10f, 1f, -48f)),
            Vehicles = [new Vehicle("Intel truck") { Kind = VehicleKind.IntelTruck, Route = [V(3f, -62f)], BurnSeconds = 40f }],
            Soldiers =
            [
                new("Raider")
                {
                    At = V(-12f, -48f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(-12f, -48f), V(-30f, -48f), V(-30f, -45f), V(-12f, -45f)],
                    Cover = [V(-20f, -46f)], Neighbours = [1, 2, 3], Alarms = [0],
                },
                new("Raider south") { At = V(4f, -56f), Heading = 300f, Pose = EnemiesState.SquatLookAround, Cover = [V(6f, -52f)], Neighbours = [0, 2, 3] },
                new("Raider north") { At = V(2f, -42f), Heading = 200f, Pose = EnemiesState.PointStand, Cover = [V(-5f, -44f)], Neighbours = [0, 1, 3] },
                new("Raider lane") { At = V(20f, -48f), Heading = 270f, Pose = EnemiesState.Idle, Cover = [V(34f, -47f)], Neighbours = [0, 1, 2], Alarms = [1] },
            ],
            Civilians = [Shopper(-20f, -44f, -40f, -20f, 0, 180f), Shopper(6f, -40f, 30f, -4f, 1, 270f), Shopper(-5f, -64f, -5f, -100f, 2, 0f)],
        },

        // 13: three men break out of the crossing at once, one up the north road and two east along the north
        // lane. Drop them before the bazaar swallows them.
        new()
        {
            LevelID = 48, EnemiesToKill = 3, SingleRay = true, ThreatArrows = true, EnemyStrength = 4,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: NorthLaneRoof, LookAt: new(4f, 1f, 44f)),
            Escapees =
            [
                new("Runner north") { At = V(2f, 30f), EscapeTo = V(3f, 82f), Speed = 2.2f },
                new("Runner east") { At = V(6f, 44f), EscapeTo = V(120f, 48f), Speed = 2.8f },
                new("Runner lane") { At = V(-4f, 47f), EscapeTo = V(112f, 47f), Speed = 2.6f },
            ],
            Civilians =
            [
                Shopper(-5f, 30f, -5f, 10f, 0, 90f),
                Shopper(5f, 58f, 5f, 80f, 1, 270f),
                Shopper(18f, 47f, 30f, 60f, 2, 270f),
                Shopper(-14f, 49f, -30f, 60f, 3, 90f),
            ],
            Traffic = [new("Rickshaw") { Loop = [V(110f, -3f), V(24f, -3f)], Speed = 5f, Paint = 0 }],
        },

        // 14: snipers have the east road tower in their sights from the stalls, the lane crossing and the east
        // arch. Find them in the crowd before they wear the post down.
        new()
        {
            LevelID = 37, EnemiesToKill = 3, SingleRay = true, LifeBased = true, EnemyGunPower = 2f, EnemyStrength = 5,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: EastRoadTower, LookAt: new(20f, 1f, 0f)),
            Soldiers =
            [
                new("Sniper arch") { At = V(14f, -3f), Heading = 80f, Pose = EnemiesState.StandFire },
                new("Sniper stalls") { At = V(28f, 6f), Heading = 80f, Pose = EnemiesState.SquatFire },
                new("Sniper lane") { At = V(48f, -5f), Heading = 70f, Pose = EnemiesState.StandFire },
            ],
            Civilians = [Shopper(36f, -5f, 36f, -40f, 0, 0f), Shopper(60f, 5f, 60f, 40f, 1, 180f)],
        },

        // 15: the bazaar's last stand: five terrorists hold the crossing against three of ours at the stalls of
        // the east road, from the arch, its corner and the stalls. All five, before one of ours falls.
        new()
        {
            LevelID = 14, EnemiesToKill = 5, SingleRay = true, BloodOnScreen = false, ThreatArrows = true, Wind = true, EnemyStrength = 5,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: EastLaneRoof, LookAt: new(20f, 1f, 0f)),
            Firefight = new Firefight
            {
                Enemies =
                [
                    new("Rifleman arch") { Cover = [V(15f, -2f), V(15f, 3f)] },
                    new("Rifleman corner") { Cover = [V(14f, 10f), V(15f, 5f)], CoverPose = EnemiesState.SquatFire },
                    new("Rifleman south") { Cover = [V(14f, -5f), V(18f, -6f)] },
                    new("Rifleman stalls") { Cover = [V(20f, 6f), V(24f, 5f)], CoverPose = EnemiesState.SquatFire },
                    new("Rifleman stalls east") { Cover = [V(36f, 7f), V(33f, 6f)] },
                ],
                Friends =
                [
                    new("Trooper") { Cover = [V(40f, -4f)], CoverPose = EnemiesState.SquatFire },
                    new("Trooper east") { Cover = [V(56f, 3f)] },
                    new("Trooper south") { Cover = [V(48f, -14f)] },
                ],
                EnemyDamage = 2f,
            },
            Civilians = [Shopper(30f, -6f, 30f, -40f, 2, 0f), Shopper(70f, 5f, 70f, 40f, 3, 180f)],
        },
    ];
}

using System.Numerics;
using Scopeline.Game;
using Scopeline.Scenes.MissionKit;
using static Scopeline.Scenes.Environments.IraqFlats.IraqFlatsWorld;

namespace Scopeline.Scenes.Environments.IraqFlats;

/// <summary>
/// The missions of "IraqFlats", the desert town of the older map (its missions 29 and later). The main road runs
/// along X at z = 0, the walled compounds stand in rows either side, the mosque and its minaret north of the road
/// at x = −102..−48, the market square at x = 12..48. Levels 1–25 are here, 26–50 in
/// <see cref="IraqFlatsLaterMissions"/>; <see cref="All"/> plays them in that order.
/// </summary>
public static class IraqFlatsMissions
{
    static Vector3 V(float x, float z) => new(x, 0f, z);

    /// <summary>A shopper standing at (x, z) who runs for (fleeX, fleeZ) when the shooting starts.</summary>
    static Civilian Shopper(float x, float z, float fleeX, float fleeZ, int look, float heading = 0f) =>
        new("Shopper") { At = V(x, z), Heading = heading, FleeTo = V(fleeX, fleeZ), Look = look };

    // The road's traffic keeps to its lanes: eastbound south of the crown, westbound north of it.
    static readonly Traffic EastLane = new("Car") { Loop = [V(-190f, -3f), V(190f, -3f)], Speed = 8f, Paint = 3 };
    static readonly Traffic WestLane = new("Car") { Loop = [V(190f, 3f), V(-190f, 3f)], Speed = 7f, Paint = 1 };

    /// <summary>Levels 1 to 25.</summary>
    public static IReadOnlyList<Mission> Rows { get; } =
    [
        // 1 (slot 1): a lone gunman paces the road by the parked car west of the mosque, 50 m from the roof. The
        // town's first shot: no clock, no crowd, all the time in the world.
        new()
        {
            LevelID = 1, EnemiesToKill = 1, EnemyStrength = 1,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: SouthWestRoof, LookAt: new(-76f, 1f, 2f)),
            Soldiers =
            [
                new("Gunman")
                {
                    At = V(-84f, 2f), Heading = 90f, Pose = EnemiesState.Walking, Speed = 1.2f,
                    Route = [V(-84f, 2f), V(-66f, 2f)], Cover = [V(-78f, 5f)],
                },
            ],
        },

        // 2 (slot 2): three militiamen hold the road in front of the east end's houses; from the roof at the
        // east end, clear them. The first shot sends the others for the kerb.
        new()
        {
            LevelID = 2, EnemiesToKill = 3, EnemyStrength = 1,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: EastRoof, LookAt: new(80f, 1f, 0f)),
            Soldiers =
            [
                new("Militiaman") { At = V(84f, 1f), Heading = 270f, Pose = EnemiesState.PointStand, Cover = [V(80f, -5f)], Neighbours = [1, 2] },
                new("Militiaman")
                {
                    At = V(72f, -3f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(72f, -3f), V(92f, -3f)], Cover = [V(68f, -5.5f)], Neighbours = [0, 2],
                },
                new("Militiaman smoking") { At = V(92f, 4.5f), Heading = 200f, Pose = EnemiesState.Idle, Cover = [V(96f, 5.5f)], Neighbours = [0, 1] },
            ],
        },

        // 3 (slot 3): a gunman holds a stall-keeper at gunpoint in the market square while his partner walks the
        // stalls; from the roof on the square's east side, free her.
        new()
        {
            LevelID = 3, EnemiesToKill = 2, EnemyStrength = 1,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: SquareRoof, LookAt: new(30f, 1f, 30f)),
            Soldiers =
            [
                new("Gunman") { At = V(31.2f, 30f), Heading = 270f, Pose = EnemiesState.GunPoint, Cover = [V(31.2f, 30f)], Neighbours = [1], Hostage = 0 },
                new("Partner")
                {
                    At = V(22f, 43f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(22f, 43f), V(38f, 43f)], Cover = [V(16f, 44f)], Neighbours = [0], Alarms = [1],
                },
            ],
            Civilians =
            [
                new("Stall-keeper") { At = V(30f, 30f), Heading = 90f, Pose = CivilenState.Arrest, FleeTo = V(30f, 30f), Look = 4 },
                new("Shopper") { At = V(36f, 30f), Heading = 200f, FleeTo = V(40f, 66f), Look = 1 },
            ],
        },

        // 4 (slot 8): a bomb-maker walks the road past the market stalls among the shoppers. From the minaret's
        // balcony, 30 m up: one clean shot down into the crowd.
        new()
        {
            LevelID = 8, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 2,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: Minaret, LookAt: new(-4f, 1f, 2f)),
            Soldiers =
            [
                new("Bomb-maker")
                {
                    At = V(-16f, 4f), Heading = 90f, Pose = EnemiesState.Walking, Speed = 1.1f,
                    Route = [V(-16f, 4f), V(4f, 3.5f), V(14f, 4f)], Cover = [V(20f, 5f)], Alarms = [0, 1, 2],
                },
            ],
            Civilians =
            [
                Shopper(-10f, 3f, -10f, -9f, 0, 270f),
                Shopper(0f, 5f, 24f, 16f, 2, 90f),
                Shopper(8f, -3f, 8f, -9f, 5, 180f),
            ],
        },

        // 5 (slot 4): three sentries watch the lanes north of the mosque; from the roof at the north edge, take
        // them one by one from the left, each before the one beside him can see his neighbour fall.
        new()
        {
            LevelID = 4, EnemiesToKill = 3, GameOverOnAlert = true, SingleRay = true, EnemyStrength = 2,
            Post = new(At: NorthRoof, LookAt: new(-30f, 1f, 58f)),
            Soldiers =
            [
                new("Sentry east") { At = V(-15f, 60f), Heading = 180f, Pose = EnemiesState.Idle, Cover = [V(-15f, 48f)] },
                new("Sentry lane") { At = V(-30f, 71f), Heading = 90f, Pose = EnemiesState.SquatLookAround, Cover = [V(-36f, 71f)], Neighbours = [0] },
                new("Sentry west")
                {
                    At = V(-45f, 62f), Heading = 180f, Pose = EnemiesState.Walking, Speed = 1f,
                    Route = [V(-45f, 62f), V(-45f, 50f)], Cover = [V(-45f, 46f)], Neighbours = [1],
                },
            ],
        },

        // 6 (slot 5): four fighters gather at the mosque's gate before moving on; thirty seconds from the roof at
        // the west end before they are gone into the lanes.
        new()
        {
            LevelID = 5, EnemiesToKill = 4, CountdownSeconds = 30f, SingleRay = true, EnemyStrength = 2,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: SouthWestRoof, LookAt: new(-80f, 1f, 3f)),
            Soldiers =
            [
                new("Fighter at the gate") { At = V(-75f, 11f), Heading = 180f, Pose = EnemiesState.Idle, Cover = [V(-70f, 11.5f)], Neighbours = [1] },
                new("Fighter")
                {
                    At = V(-92f, -2f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(-92f, -2f), V(-78f, -2f)], Cover = [V(-96f, 4f)], Neighbours = [0, 2],
                },
                new("Fighter pointing") { At = V(-82f, 4f), Heading = 60f, Pose = EnemiesState.PointStand, Cover = [V(-86f, 8f)], Neighbours = [1, 3] },
                new("Fighter on watch") { At = V(-66f, -4f), Heading = 270f, Pose = EnemiesState.SquatLookAround, Cover = [V(-62f, -5f)], Neighbours = [2] },
            ],
        },

        // 7 (slot 10): three gunmen walk west along the road for the school opposite the square; from the roof at
        // the east end, every one must fall before he reaches the school's gate.
        new()
        {
            LevelID = 10, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 2, ThreatArrows = true,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: EastRoof, LookAt: new(56f, 1f, -4f)),
            Escapees =
            [
                new("Gunman") { At = V(74f, 2f), EscapeTo = SchoolGate + V(0f, 1f), Speed = 1.6f },
                new("Gunman behind") { At = V(82f, -2f), EscapeTo = SchoolGate + V(-1f, 1.2f), Speed = 1.5f },
                new("Gunman on the pavement") { At = V(68f, -9f), EscapeTo = SchoolGate + V(1f, 1f), Speed = 1.4f },
            ],
            Civilians =
            [
                new("Schoolboy") { At = V(34f, -11f), Heading = 90f, FleeTo = V(10f, -11f), Look = 3 },
                new("Teacher") { At = V(27f, -12f), Heading = 0f, FleeTo = V(0f, -10f), Look = 2 },
            ],
        },

        // 8 (slot 6): our patrol car crawls west along the road from the east end; three men wait for it at the
        // hotel, the lane and behind the burnt car. Keep it rolling.
        new()
        {
            LevelID = 6, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 3,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: EastRoof, LookAt: new(86f, 1f, -4f)),
            Vehicles = [new Vehicle("Patrol car") { Kind = VehicleKind.PatrolCar, Route = [V(112f, -3f), V(30f, -3f)], Speed = 1.5f }],
            Ambushers =
            [
                new("Ambusher at the hotel") { Cover = [V(80f, -12f)] },
                new("Ambusher in the lane") { Cover = [V(75f, -10f)], CoverPose = EnemiesState.SquatFire },
                new("Ambusher by the wreck") { Cover = [V(100f, 12f)], CoverPose = EnemiesState.SquatFire },
            ],
            AmbushDamage = 2f,
        },

        // 9 (slot 16): a woman has run into the market square and hides by a stall; the assassin comes after her
        // from the north lane. From the roof over the square, stop him before he gets her.
        new()
        {
            LevelID = 16, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 3,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: SquareRoof, LookAt: new(28f, 1f, 46f)),
            Soldiers =
            [
                new("Assassin")
                {
                    At = V(32f, 64f), Heading = 200f, Pose = EnemiesState.Walking, Speed = 1.5f,
                    Route = [V(32f, 64f), V(38f, 43f), V(27f, 30f)], Cover = [V(22f, 30f)],
                    Hostage = 0, Alarms = [0, 1, 2],
                },
            ],
            Civilians =
            [
                new("Woman") { At = V(21f, 21f), Heading = 30f, Pose = CivilenState.Scar, FleeTo = V(16f, 10f), Look = 4 },
                Shopper(33f, 44f, 44f, 66f, 1, 270f),
                Shopper(26f, 56f, 16f, 66f, 0, 90f),
            ],
        },

        // 10 (slot 7): our squad moves down the lane beside the mosque towards the road; two lookouts on the road
        // watch the lane's mouth. Kill them before they see the squad.
        new()
        {
            LevelID = 7, EnemiesToKill = 2, SingleRay = true, EnemyStrength = 3, ThreatArrows = true,
            Post = new(At: NorthRoof, LookAt: new(-40f, 1f, 30f)),
            Squads = [new Squad("Alpha") { Soldiers = 3, Spacing = 1.5f, Positions = [V(-46f, 94f), V(-46f, 78f), V(-46f, 60f), V(-46f, 46f)], Delays = [0f, 3f, 4f, 4f] }],
            Lookouts =
            [
                new("Lookout") { At = V(-38f, 2f), Heading = 340f, SightCentre = new(-45f, 1f, 46f), SightSize = new(8f, 4f, 10f), DelayForAttack = 1f, Cover = [V(-34f, -4f)] },
                new("Lookout west") { At = V(-47f, 5f), Heading = 10f, SightCentre = new(-45f, 1f, 46f), SightSize = new(8f, 4f, 10f), DelayForAttack = 1f, Cover = [V(-56f, -2f)] },
            ],
        },

        // 11 (slot 11): the activist is dropped off west of the hotel and walks along the south pavement to its
        // door with his bodyguard; from the roof across the road, take him before he is inside.
        new()
        {
            LevelID = 11, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 3,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: EastRoof, LookAt: new(66f, 1f, -10f)),
            Escapees = [new("Activist") { At = V(44f, -10f), EscapeTo = HotelDoor + V(0f, 1.2f), Speed = 1.3f }],
            Soldiers =
            [
                new("Bodyguard")
                {
                    At = V(46f, -8f), Heading = 90f, Pose = EnemiesState.Walking, Speed = 1.3f,
                    Route = [V(46f, -8f), V(86f, -9f)], Cover = [V(84f, -12f)],
                },
            ],
            Civilians =
            [
                new("Doorman") { At = HotelDoor + V(3f, 1.5f), Heading = 0f, FleeTo = V(110f, -10f), Look = 2 },
                Shopper(58f, -11f, 40f, -12f, 5, 270f),
            ],
            Traffic = [WestLane],
        },

        // 12 (slot 9): snipers in the lanes south of the road have found the roof at the south edge; they fire
        // from the start. Find all three before the life bar runs out.
        new()
        {
            LevelID = 9, EnemiesToKill = 3, SingleRay = true, LifeBased = true, EnemyGunPower = 1.5f, EnemyStrength = 3,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: SouthRoof, LookAt: new(-30f, 1f, -50f)),
            Soldiers =
            [
                new("Sniper in the lane") { At = V(-15f, -52f), Heading = 200f, Pose = EnemiesState.StandFire },
                new("Sniper at the crossing") { At = V(-45f, -41f), Heading = 160f, Pose = EnemiesState.SquatFire },
                new("Sniper in the yard") { At = V(-30f, -48f), Heading = 180f, Pose = EnemiesState.StandFire },
            ],
        },

        // 13 (slot 13): a robber has the bank's takings in a car and drives east out of town along the road; from
        // the roof at the west end, stop him before he is through. The shot has to go through the glass.
        new()
        {
            LevelID = 13, EnemiesToKill = 1, EnemyStrength = 3, Wind = true,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: SouthWestRoof, LookAt: new(-104f, 1f, 0f)),
            Vehicles = [new Vehicle("Getaway car") { Kind = VehicleKind.GetawayCar, Route = [V(-140f, -1f), V(-100f, -1.5f), V(-30f, -1.5f)], Speed = 3.2f }],
            Traffic = [EastLane],
        },

        // 14 (slot 12): the militia's paymaster crosses the square to his car; thirty seconds and one shot from the
        // roof over the square. Miss, and he runs for the lanes.
        new()
        {
            LevelID = 12, EnemiesToKill = 1, CountdownSeconds = 30f, SingleRay = true, EnemyStrength = 4,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: SquareRoof, LookAt: new(26f, 1f, 30f)),
            Soldiers =
            [
                new("Paymaster")
                {
                    At = V(18f, 46f), Heading = 160f, Pose = EnemiesState.Walking, Speed = 1.2f,
                    Route = [V(18f, 46f), V(22f, 30f), V(16f, 18f)], Cover = [V(15f, 41f)], Alarms = [0, 1],
                },
            ],
            Civilians = [Shopper(27f, 42f, 40f, 66f, 3, 90f), Shopper(24f, 30f, 44f, 18f, 1, 200f)],
        },

        // 15 (slot 15): the intel truck was hit on the road by the square and stands burning; five raiders close
        // in to finish it. From the roof over the square, kill them all before it blows up.
        new()
        {
            LevelID = 15, EnemiesToKill = 5, SingleRay = true, EnemyStrength = 4,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: SquareRoof, LookAt: new(30f, 1f, 4f)),
            Soldiers =
            [
                new("Raider") { At = V(22f, 4f), Heading = 90f, Pose = EnemiesState.SquatLookAround, Cover = [V(18f, 8f)], Neighbours = [1, 2] },
                new("Raider")
                {
                    At = V(40f, -4f), Heading = 270f, Pose = EnemiesState.Walking,
                    Route = [V(40f, -4f), V(44f, 3f)], Cover = [V(46f, 5f)], Neighbours = [0, 2],
                },
                new("Raider pointing") { At = V(36f, 5f), Heading = 250f, Pose = EnemiesState.PointStand, Cover = [V(38f, 10f)], Neighbours = [0, 1, 3] },
                new("Raider from the square") { At = V(26f, 16f), Heading = 180f, Pose = EnemiesState.Walking, Route = [V(26f, 16f), V(28f, 8f)], Cover = [V(20f, 17f)], Neighbours = [2, 4] },
                new("Raider on the pavement") { At = V(16f, -9f), Heading = 60f, Pose = EnemiesState.Idle, Cover = [V(12f, -10f)], Neighbours = [3] },
            ],
            Vehicles = [new Vehicle("Intel truck") { Kind = VehicleKind.IntelTruck, Route = [V(30f, -1f)], BurnSeconds = 60f }],
        },

        // 16 (slot 14): terrorists hold the mosque's front against three of ours coming along the road from the
        // west; from the roof at the west end, kill all of them before any of ours falls.
        new()
        {
            LevelID = 14, EnemiesToKill = 4, SingleRay = true, BloodOnScreen = false, EnemyStrength = 4, ThreatArrows = true,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: SouthWestRoof, LookAt: new(-88f, 1f, 2f)),
            Firefight = new Firefight
            {
                Enemies =
                [
                    new("Terrorist at the gate") { Cover = [V(-72f, 11f), V(-78f, 11.5f)] },
                    new("Terrorist by the car") { Cover = [V(-65f, 2.5f), V(-61f, 2f)], CoverPose = EnemiesState.SquatFire },
                    new("Terrorist on the road") { Cover = [V(-80f, -3f), V(-84f, -5f)] },
                    new("Terrorist at the wall") { Cover = [V(-90f, 11.5f), V(-94f, 11.5f)], CoverPose = EnemiesState.SquatFire },
                ],
                Friends =
                [
                    new("Trooper") { Cover = [V(-112f, 3f)], CoverPose = EnemiesState.SquatFire },
                    new("Trooper south") { Cover = [V(-108f, -5f)] },
                    new("Trooper north") { Cover = [V(-116f, 9f)] },
                ],
                EnemyDamage = 2f,
            },
        },

        // 17 (slot 17): three men set a charge at the lane crossing south of the road; twenty seconds from the
        // roof at the south edge, and the first shot sends the rest for the yards.
        new()
        {
            LevelID = 17, EnemiesToKill = 3, CountdownSeconds = 20f, SingleRay = true, EnemyStrength = 4,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: SouthRoof, LookAt: new(-30f, 1f, -45f)),
            Soldiers =
            [
                new("Sapper") { At = V(-44f, -41f), Heading = 90f, Pose = EnemiesState.SquatLookAround, Cover = [V(-45f, -30f)], Neighbours = [1, 2] },
                new("Sapper with the wire")
                {
                    At = V(-34f, -49f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(-34f, -49f), V(-24f, -49f)], Cover = [V(-30f, -53f)], Neighbours = [0, 2],
                },
                new("Sapper on watch") { At = V(-15f, -46f), Heading = 200f, Pose = EnemiesState.PointStand, Cover = [V(-15f, -36f)], Neighbours = [0, 1] },
            ],
        },

        // 18 (slot 18): a gunman holds a trader at gunpoint in the lane crossing south of the road, two more keep
        // watch up and down the lanes. Free the trader: the gunman first.
        new()
        {
            LevelID = 18, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 4,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: SouthRoof, LookAt: new(-22f, 1f, -44f)),
            Soldiers =
            [
                new("Gunman") { At = V(-13.8f, -41f), Heading = 270f, Pose = EnemiesState.GunPoint, Cover = [V(-13.8f, -41f)], Neighbours = [1, 2], Hostage = 0 },
                new("Watch up the lane") { At = V(-15f, -54f), Heading = 0f, Pose = EnemiesState.Idle, Cover = [V(-15f, -62f)], Neighbours = [0] },
                new("Watch down the lane")
                {
                    At = V(-45f, -52f), Heading = 0f, Pose = EnemiesState.Walking,
                    Route = [V(-45f, -52f), V(-45f, -42f)], Cover = [V(-45f, -60f)], Neighbours = [0],
                },
            ],
            Civilians = [new("Trader") { At = V(-14.8f, -41f), Heading = 90f, Pose = CivilenState.Arrest, FleeTo = V(-14.8f, -41f), Look = 1 }],
        },

        // 19 (slot 19): four sentries keep the road below the minaret; from its balcony, go from the right: each
        // watches the man to his right, and sees him fall if he is still standing.
        new()
        {
            LevelID = 19, EnemiesToKill = 4, GameOverOnAlert = true, SingleRay = true, EnemyStrength = 5,
            Post = new(At: Minaret, LookAt: new(-2f, 1f, -4f)),
            Soldiers =
            [
                new("Sentry west") { At = V(-28f, -4f), Heading = 90f, Pose = EnemiesState.Idle, Cover = [V(-30f, -8f)] },
                new("Sentry by the stalls") { At = V(-12f, -4f), Heading = 180f, Pose = EnemiesState.SquatLookAround, Cover = [V(-12f, -8f)], Neighbours = [0] },
                new("Sentry walking")
                {
                    At = V(4f, -4f), Heading = 90f, Pose = EnemiesState.Walking, Speed = 1f,
                    Route = [V(4f, -4f), V(14f, -4f)], Cover = [V(8f, -8f)], Neighbours = [1],
                },
                new("Sentry east") { At = V(24f, -4f), Heading = 270f, Pose = EnemiesState.PointStand, Cover = [V(26f, -8f)], Neighbours = [2] },
            ],
        },

        // 20 (slot 20): three terrorists break from the road into the lanes south of it, making for the desert; from
        // the roof at the south edge, kill them before they are out of town.
        new()
        {
            LevelID = 20, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 5, ThreatArrows = true,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: SouthRoof, LookAt: new(-30f, 1f, -40f)),
            Escapees =
            [
                new("Terrorist in the east lane") { At = V(-15f, -12f), EscapeTo = V(-15f, -70f), Speed = 2.2f },
                new("Terrorist in the west lane") { At = V(-47f, -4f), EscapeTo = V(-45f, -70f), Speed = 2.1f },
                new("Terrorist behind") { At = V(-28f, -4f), EscapeTo = V(-15f, -72f), Speed = 2f },
            ],
        },

        // 21 (slot 22): two women run west along the road away from a gunman who walks after them; from the roof at
        // the west end, he must not reach them.
        new()
        {
            LevelID = 22, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 5,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: SouthWestRoof, LookAt: new(-82f, 1f, 0f)),
            Soldiers =
            [
                new("Assassin")
                {
                    At = V(-50f, 1f), Heading = 270f, Pose = EnemiesState.Walking, Speed = 1.8f,
                    Route = [V(-50f, 1f), V(-80f, 0f), V(-98f, 1f)], Cover = [V(-96f, 4f)],
                    Hostage = 0, Alarms = [0, 1, 2],
                },
            ],
            Civilians =
            [
                new("Woman") { At = V(-104f, 2f), Heading = 90f, Pose = CivilenState.Scar, FleeTo = V(-150f, 2f), Look = 4 },
                new("Woman") { At = V(-106f, -1f), Heading = 70f, Pose = CivilenState.Scar, FleeTo = V(-150f, -2f), Look = 5 },
                Shopper(-66f, -5f, -66f, -12f, 0, 0f),
            ],
        },

        // 22 (slot 24): two bank robbers drive west through town, the driver and one in the back; from the roof at
        // the east end, both have to die before the car is past the mosque.
        new()
        {
            LevelID = 24, EnemiesToKill = 2, EnemyStrength = 5, Wind = true,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: EastRoof, LookAt: new(70f, 1f, 0f)),
            Vehicles = [new Vehicle("Getaway car") { Kind = VehicleKind.GetawayCar, Route = [V(100f, 2.5f), V(40f, 2.5f), V(-60f, 2.5f)], Speed = 4f, Robbers = 2 }],
            Traffic = [EastLane],
        },

        // 23 (slot 21): a shootout in the market square: five terrorists among the stalls against three of ours at
        // its south end. From the roof over the square, all five before any of ours falls.
        new()
        {
            LevelID = 21, EnemiesToKill = 5, SingleRay = true, BloodOnScreen = false, EnemyStrength = 6, ThreatArrows = true,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: SquareRoof, LookAt: new(28f, 1f, 38f)),
            Firefight = new Firefight
            {
                Enemies =
                [
                    new("Rifleman by the stalls") { Cover = [V(24f, 44f), V(20f, 44f)] },
                    new("Rifleman at the palm") { Cover = [V(16f, 60f), V(20f, 62f)], CoverPose = EnemiesState.SquatFire },
                    new("Rifleman in the middle") { Cover = [V(32f, 42f), V(36f, 43f)] },
                    new("Rifleman east") { Cover = [V(44f, 44f), V(44f, 40f)], CoverPose = EnemiesState.SquatFire },
                    new("Rifleman at the wreck") { Cover = [V(34f, 57f), V(30f, 57f)] },
                ],
                Friends =
                [
                    new("Trooper") { Cover = [V(26f, 19f)], CoverPose = EnemiesState.SquatFire },
                    new("Trooper west") { Cover = [V(18f, 30f)] },
                    new("Trooper east") { Cover = [V(42f, 28f)] },
                ],
                EnemyDamage = 2f,
            },
        },

        // 24 (slot 25): a gunman holds a stall-keeper against her counter on the road's north side while his partner
        // walks the road; one quick shot at the gunman from the minaret, or she dies when his partner falls.
        new()
        {
            LevelID = 25, EnemiesToKill = 2, SingleRay = true, EnemyStrength = 6,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: Minaret, LookAt: new(-6f, 1f, 4f)),
            Soldiers =
            [
                new("Gunman") { At = V(-11.2f, 9.8f), Heading = 270f, Pose = EnemiesState.GunPoint, Cover = [V(-11.2f, 9.8f)], Neighbours = [1], Hostage = 0 },
                new("Partner")
                {
                    At = V(4f, 2f), Heading = 270f, Pose = EnemiesState.Walking,
                    Route = [V(4f, 2f), V(-20f, 2f), V(-20f, -3f), V(4f, -3f)], Cover = [V(10f, 4f)],
                    Neighbours = [0], Alarms = [1, 2],
                },
            ],
            Civilians =
            [
                new("Stall-keeper") { At = V(-12.2f, 9.8f), Heading = 90f, Pose = CivilenState.Arrest, FleeTo = V(-12.2f, 9.8f), Look = 4 },
                Shopper(-2f, -5f, -2f, -12f, 0, 90f),
                Shopper(10f, 6f, 30f, 12f, 2, 270f),
            ],
        },

        // 25 (slot 23): the big push: our squad of four comes up the road from the east, and three lookouts wait
        // for it at the school, the square and on the road. From the roof at the east end, kill them before
        // they see the squad.
        new()
        {
            LevelID = 23, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 6, ThreatArrows = true,
            Post = new(At: EastRoof, LookAt: new(70f, 1f, -2f)),
            Squads = [new Squad("Bravo") { Soldiers = 4, Spacing = 2f, Positions = [V(112f, -5f), V(96f, -5f), V(80f, -5f), V(64f, -5f)], Delays = [0f, 3f, 3f, 3f] }],
            Lookouts =
            [
                new("Lookout at the school") { At = V(34f, -10f), Heading = 90f, SightCentre = new(64f, 1f, -3f), SightSize = new(12f, 4f, 10f), DelayForAttack = 1f, Cover = [V(38f, -12f)] },
                new("Lookout at the square") { At = V(40f, 12f), Heading = 110f, SightCentre = new(64f, 1f, -3f), SightSize = new(12f, 4f, 10f), DelayForAttack = 1f, Cover = [V(44f, 16f)] },
                new("Lookout on the road") { At = V(48f, 3f), Heading = 100f, SightCentre = new(64f, 1f, -3f), SightSize = new(12f, 4f, 10f), DelayForAttack = 1.5f, Cover = [V(50f, 6f)] },
            ],
        },
    ];

    /// <summary>Every level of the town in play order.</summary>
    public static IReadOnlyList<Mission> All { get; } = [.. Rows, .. IraqFlatsLaterMissions.Rows];
}

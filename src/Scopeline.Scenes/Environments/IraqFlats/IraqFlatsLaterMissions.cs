using System.Numerics;
using Scopeline.Game;
using Scopeline.Scenes.MissionKit;
using static Scopeline.Scenes.Environments.IraqFlats.IraqFlatsWorld;

namespace Scopeline.Scenes.Environments.IraqFlats;

/// <summary>
/// The later missions of "IraqFlats", levels 26 to 50, played after <see cref="IraqFlatsMissions.Rows"/>: the
/// harder half of the town. The shots are longer (along the whole road, or across the rows from the minaret), the
/// clocks shorter, and the town's infiltrators come in: snipers who walk the lanes and yards pointing out their
/// ground, whom the first hit anywhere sets running for their firing points, and cells who creep for a gate and
/// are in if they reach it. The last levels put them together with the town's other opponents; level 50 is the
/// finale (its result offers no "Next").
/// <para>
/// The town's open ground, as the rows use it: the road at |z| ≤ 6 (parked cars at the kerbs), the pavements to
/// |z| = 14 with stalls between x = −44 and 8, the lanes between the rows at |z| ≈ 41 and 71 and between the
/// columns at x = −135 + 30·k, each compound's yard (its front half, through the gate in the middle of its front
/// wall), the mosque's court (x = −102..−48, z = 14..40) and the market square (x = 13..47, z = 14..68).
/// </para>
/// </summary>
public static class IraqFlatsLaterMissions
{
    static Vector3 V(float x, float z) => new(x, 0f, z);
    static Vector3 V(float x, float y, float z) => new(x, y, z);

    // The road's traffic keeps to its lanes: eastbound south of the crown, westbound north of it.
    static readonly Traffic East = new("Car") { Loop = [V(-190f, -3f), V(190f, -3f)], Speed = 9f, Paint = 2 };
    static readonly Traffic West = new("Car") { Loop = [V(190f, 3f), V(-190f, 3f)], Speed = 8f, Paint = 0 };
    static readonly Traffic Lorry = new("Truck") { Loop = [V(-180f, -3.2f), V(180f, -3.2f)], Speed = 6f, Paint = 1 };

    /// <summary>Levels 26 to 50.</summary>
    public static IReadOnlyList<Mission> Rows { get; } =
    [
        // 26 (slot 26): three sentries stand along the road west of the market, each watched by the man to his
        // west; from the south-west roof, 80 to 120 m down the road, twenty seconds and one alarm is the end.
        new()
        {
            LevelID = 26, EnemiesToKill = 3, GameOverOnAlert = true, SingleRay = true, CountdownSeconds = 20f, EnemyStrength = 6,
            Post = new(At: SouthWestRoof, LookAt: V(-24f, 1f, 0f)),
            Soldiers =
            [
                new("Sentry") { At = V(-40f, 3f), Heading = 250f, Pose = EnemiesState.Idle, Cover = [V(-40f, 5.5f)] },
                new("Sentry") { At = V(-22f, -3f), Heading = 200f, Pose = EnemiesState.SquatLookAround, Cover = [V(-22f, -5.5f)], Neighbours = [0] },
                new("Sentry") { At = V(-4f, 2f), Heading = 240f, Pose = EnemiesState.PointStand, Cover = [V(-4f, 5f)], Neighbours = [1] },
            ],
            Civilians = [new("Porter") { At = V(-60f, -4f), Heading = 90f, FleeTo = V(-90f, -6f), Look = 0 }],
        },

        // 27 (slot 27): the town's first infiltrators. Two snipers walk the lane behind the first row north,
        // pointing out their ground; from the roof over the square, 30 to 80 m out. The first hit sends the other
        // running for a firing point: drop him before he has the post in his sights.
        new()
        {
            LevelID = 27, EnemiesToKill = 2, SingleRay = true, EnemyStrength = 6,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: SquareRoof, LookAt: V(104f, 1f, 40f)),
            Guards =
            [
                new("Sniper") { Route = [V(76f, 40.5f), V(100f, 40.5f), V(88f, 40f)], Speed = 1.1f },
                new("Sniper east") { Route = [V(128f, 40.5f), V(152f, 40.5f), V(140f, 41f)], AlarmPose = EnemiesState.SquatFire, Speed = 1.1f },
            ],
        },

        // 28 (slot 28): the intel truck has been stopped on the road east of the square and set on fire; four
        // raiders stand round it to see it go up. Thirty seconds from the east roof, 65 to 95 m, before it blows.
        new()
        {
            LevelID = 28, EnemiesToKill = 4, SingleRay = true, CountdownSeconds = 30f, EnemyStrength = 6,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: EastRoof, LookAt: V(44f, 1f, 0f)),
            Soldiers =
            [
                new("Raider") { At = V(38f, 3.5f), Heading = 90f, Pose = EnemiesState.PointStand, Cover = [V(34f, 5f)], Neighbours = [1] },
                new("Raider") { At = V(52f, 1f), Heading = 250f, Pose = EnemiesState.Idle, Cover = [V(56f, 5.5f)], Neighbours = [0, 2] },
                new("Raider")
                {
                    At = V(28f, 2f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(28f, 2f), V(44f, 3f)], Cover = [V(26f, 5f)], Neighbours = [1, 3],
                },
                new("Raider on the kerb") { At = V(58f, 5f), Heading = 250f, Pose = EnemiesState.SquatLookAround, Cover = [V(62f, 6f)], Neighbours = [2] },
            ],
            Vehicles = [new Vehicle("Intel truck") { Kind = VehicleKind.IntelTruck, Route = [V(42f, -3.5f)], BurnSeconds = 40f }],
        },

        // 29 (slot 29): the cell's quartermaster walks the market square among the shoppers; from the minaret's
        // balcony, 80 to 100 m across the court and the road, find him and take him without touching them.
        new()
        {
            LevelID = 29, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 6,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: Minaret, LookAt: V(28f, 1f, 40f)),
            Soldiers =
            [
                new("Quartermaster")
                {
                    At = V(18f, 43f), Heading = 90f, Pose = EnemiesState.Walking, Speed = 1.1f,
                    Route = [V(18f, 43f), V(40f, 43f), V(44f, 30f), V(16f, 30f)], Cover = [V(44f, 58f)], Alarms = [0, 1, 2, 3],
                },
            ],
            Civilians =
            [
                new("Shopper") { At = V(24f, 43f), Heading = 270f, FleeTo = V(20f, 64f), Look = 0 },
                new("Shopper") { At = V(34f, 42.5f), Heading = 90f, FleeTo = V(44f, 66f), Look = 2 },
                new("Shopper") { At = V(28f, 30f), Heading = 180f, FleeTo = V(16f, 16f), Look = 4 },
                new("Stall-keeper") { At = V(38f, 30.5f), Heading = 0f, FleeTo = V(46f, 16f), Look = 5 },
            ],
        },

        // 30 (slot 30): five militiamen hold the yards of the first row south and the road before them; from the
        // minaret they are 50 to 115 m off and each alarm sends his neighbours for the gates.
        new()
        {
            LevelID = 30, EnemiesToKill = 5, SingleRay = true, EnemyStrength = 7,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: Minaret, LookAt: V(-10f, 1f, -16f)),
            Soldiers =
            [
                new("Militiaman") { At = V(-30f, -21f), Heading = 0f, Pose = EnemiesState.PointStand, Cover = [V(-34f, -24f)], Neighbours = [1] },
                new("Militiaman") { At = V(-4f, -20f), Heading = 30f, Pose = EnemiesState.Idle, Cover = [V(-6f, -25f)], Neighbours = [0, 2] },
                new("Militiaman")
                {
                    At = V(-20f, -3f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(-20f, -3f), V(10f, -3f)], Cover = [V(0f, -11f)], Neighbours = [1, 3],
                },
                new("Militiaman") { At = V(26f, -21f), Heading = 330f, Pose = EnemiesState.SquatLookAround, Cover = [V(32f, -24f)], Neighbours = [2, 4] },
                new("Militiaman by the wreck") { At = V(54f, -2f), Heading = 270f, Pose = EnemiesState.Idle, Cover = [V(60f, -9f)], Neighbours = [3] },
            ],
            Traffic = [West],
        },

        // 31 (slot 31): a gunman holds a man in the yard of a compound of the first row south; one guard stands in
        // the yard with him and another walks the lane beside it. From the south roof, over the rows, 60 to 80 m.
        new()
        {
            LevelID = 31, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 7,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: SouthRoof, LookAt: V(-52f, 1f, -20f)),
            Soldiers =
            [
                new("Gunman") { At = V(-58.8f, -21f), Heading = 270f, Pose = EnemiesState.GunPoint, Cover = [V(-58.8f, -21f)], Neighbours = [1], Hostage = 0 },
                new("Guard in the yard") { At = V(-64f, -17f), Heading = 120f, Pose = EnemiesState.Idle, Cover = [V(-64f, -24f)], Neighbours = [0, 2], Alarms = [0] },
                new("Guard in the lane")
                {
                    At = V(-45f, -30f), Heading = 0f, Pose = EnemiesState.Walking,
                    Route = [V(-45f, -30f), V(-45f, -17f)], Cover = [V(-44f, -40f)], Neighbours = [0],
                },
            ],
            Civilians = [new("Householder") { At = V(-60f, -21f), Heading = 90f, Pose = CivilenState.Arrest, FleeTo = V(-60f, -21f), Look = 3 }],
        },

        // 32 (slot 32): four sentries are posted along the lane behind the second row north, each within sight of
        // the next one east; from the north roof, 70 to 130 m down the lane, begin with the one nobody watches.
        new()
        {
            LevelID = 32, EnemiesToKill = 4, GameOverOnAlert = true, SingleRay = true, EnemyStrength = 7,
            Post = new(At: NorthRoof, LookAt: V(70f, 1f, 71f)),
            Soldiers =
            [
                new("Sentry 1") { At = V(40f, 70.5f), Heading = 90f, Pose = EnemiesState.Idle, Cover = [V(40f, 72.5f)], Neighbours = [1] },
                new("Sentry 2") { At = V(60f, 71.5f), Heading = 270f, Pose = EnemiesState.SquatLookAround, Cover = [V(60f, 72.5f)], Neighbours = [2] },
                new("Sentry 3") { At = V(80f, 70.5f), Heading = 250f, Pose = EnemiesState.PointStand, Cover = [V(80f, 72.5f)], Neighbours = [3] },
                new("Sentry 4") { At = V(100f, 71f), Heading = 270f, Pose = EnemiesState.Idle, Cover = [V(100f, 72.5f)] },
            ],
        },

        // 33 (slot 33): four gunmen are setting up a roadblock on the road east of the square; from the roof over
        // the square, 55 to 75 m down over the first row, thirty seconds before they are done.
        new()
        {
            LevelID = 33, EnemiesToKill = 4, CountdownSeconds = 30f, SingleRay = true, EnemyStrength = 7,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: SquareRoof, LookAt: V(78f, 1f, 0f)),
            Soldiers =
            [
                new("Gunman") { At = V(72f, 2f), Heading = 270f, Pose = EnemiesState.PointStand, Cover = [V(72f, 5f)], Neighbours = [1] },
                new("Gunman")
                {
                    At = V(62f, -2f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(62f, -2f), V(84f, -2f)], Cover = [V(78f, -5f)], Neighbours = [0, 2],
                },
                new("Gunman") { At = V(90f, 3f), Heading = 240f, Pose = EnemiesState.Idle, Cover = [V(92f, 1f)], Neighbours = [1, 3] },
                new("Gunman at the far end") { At = V(98f, -1f), Heading = 270f, Pose = EnemiesState.SquatLookAround, Cover = [V(100f, -4f)], Neighbours = [2] },
            ],
            Traffic = [East],
        },

        // 34 (slot 34): our patrol car comes west along the road from the east end; three riflemen wait for it
        // at the north kerb by the square. From the south-west roof, 120 to 150 m, kill them before it is lost.
        new()
        {
            LevelID = 34, EnemiesToKill = 3, SingleRay = true, BloodOnScreen = false, EnemyStrength = 7, ThreatArrows = true,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: SouthWestRoof, LookAt: V(20f, 1f, 2f)),
            Vehicles = [new Vehicle("Patrol car") { Kind = VehicleKind.PatrolCar, Route = [V(90f, 2.5f), V(20f, 2.5f)], Speed = 1.5f }],
            Ambushers =
            [
                new("Rifleman") { Cover = [V(10f, 9f), V(6f, 8.5f)] },
                new("Rifleman east") { Cover = [V(30f, 9f), V(34f, 9f)], CoverPose = EnemiesState.SquatFire },
                new("Rifleman on the road") { Cover = [V(-2f, -4f), V(-6f, -5f)] },
            ],
            AmbushDamage = 2f,
        },

        // 35 (slot 35): our troops are pinned in the lane behind the first row north; terrorists hold the lane's
        // stretch behind the square. From the north roof, kill the three before they kill one of ours.
        new()
        {
            LevelID = 35, EnemiesToKill = 3, SingleRay = true, BloodOnScreen = false, EnemyStrength = 8, ThreatArrows = true,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: NorthRoof, LookAt: V(30f, 1f, 40f)),
            Firefight = new Firefight
            {
                Enemies =
                [
                    new("Terrorist") { Cover = [V(24f, 40f), V(28f, 40.5f)] },
                    new("Terrorist") { Cover = [V(36f, 40f), V(40f, 39.5f)], CoverPose = EnemiesState.SquatFire },
                    new("Terrorist east") { Cover = [V(48f, 40f), V(52f, 40f)] },
                ],
                Friends = [new("Trooper") { Cover = [V(-20f, 39.5f)] }, new("Trooper") { Cover = [V(-10f, 40f)] }],
                EnemyDamage = 2f,
            },
        },

        // 36 (slot 36): the bomb-maker walks east on the road past the square, 140 to 190 m from the south-west
        // roof, among the morning's walkers. One clean shot: missed, he makes for the kerb and the walkers scatter.
        new()
        {
            LevelID = 36, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 8,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: SouthWestRoof, LookAt: V(40f, 1f, 0f)),
            Soldiers =
            [
                new("Bomb-maker")
                {
                    At = V(22f, -4.5f), Heading = 90f, Pose = EnemiesState.Walking, Speed = 1.2f,
                    Route = [V(22f, -4.5f), V(48f, -4.5f), V(66f, -3.5f)], Cover = [V(60f, -9f)], Alarms = [0, 1, 2],
                },
            ],
            Civilians =
            [
                new("Walker") { At = V(28f, -4f), Heading = 90f, FleeTo = V(28f, -11f), Look = 1 },
                new("Walker") { At = V(40f, -5f), Heading = 270f, FleeTo = V(12f, -9f), Look = 3 },
                new("Walker") { At = V(58f, -3f), Heading = 270f, FleeTo = V(80f, -9f), Look = 5 },
            ],
            Traffic = [West],
        },

        // 37 (slot 37): three snipers keep watch from the yards of the first row south, each walking between his
        // yard and its gate; from the minaret, 50 to 125 m. Any hit sets all of them running for their firing
        // points.
        new()
        {
            LevelID = 37, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 8, ThreatArrows = true,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: Minaret, LookAt: V(-20f, 1f, -38f)),
            Guards =
            [
                new("Sniper") { Route = [V(-60f, -21f), V(-60f, -11f), V(-54f, -22f)], Speed = 0.9f },
                new("Sniper") { Route = [V(27f, -24f), V(30f, -11f), V(34f, -22f)], AlarmPose = EnemiesState.SquatFire, Speed = 0.9f },
                new("Sniper far east") { Route = [V(60f, -21f), V(60f, -11f), V(66f, -22f)], Speed = 0.9f },
            ],
            Traffic = [Lorry],
        },

        // 38 (slot 38): a cell creeps along the lane behind the school for its gate on the road, one up the lane to
        // its west and two up the lane to its east. From the minaret, 105 to 130 m off, each must fall before he
        // is at the gate; the first hit sends the others running for their points.
        new()
        {
            LevelID = 38, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 8, ThreatArrows = true,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: Minaret, LookAt: V(22f, 1f, -26f)),
            Guards =
            [
                new("Infiltrator") { Route = [V(28f, -41.5f), V(16f, -40f), V(16f, -22f)], Goal = SchoolGate + V(-2f, 1.5f), Speed = 1.2f },
                new("Infiltrator behind") { Route = [V(38f, -42f), V(46.5f, -38f), V(46.5f, -22f)], Goal = SchoolGate + V(2f, 1.8f), AlarmPose = EnemiesState.SquatFire, Speed = 1.2f },
                new("Infiltrator east") { Route = [V(58f, -41.5f), V(46.5f, -41f), V(46.5f, -26f)], Goal = SchoolGate + V(4f, 1.5f), Speed = 1.3f },
            ],
        },

        // 39 (slot 39): the activist is dropped on the road by the stalls and walks east along the south pavement
        // for the hotel, away from the south-west roof: 140 m at the start and further with every step, past the
        // walkers and the traffic, and he must fall before he is through its door.
        new()
        {
            LevelID = 39, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 8,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: SouthWestRoof, LookAt: V(40f, 1f, -9f)),
            Escapees = [new("Activist") { At = V(20f, -5f), EscapeTo = HotelDoor + V(0f, 1.2f), Speed = 1.5f }],
            Civilians =
            [
                new("Walker") { At = V(30f, -9.5f), Heading = 270f, FleeTo = V(30f, -4f), Look = 2 },
                new("Walker") { At = V(54f, -9f), Heading = 270f, FleeTo = V(44f, -3f), Look = 4 },
                new("Doorman") { At = HotelDoor + V(3f, 1.5f), Heading = 0f, FleeTo = V(120f, -10f), Look = 1 },
            ],
            Traffic = [West, Lorry],
        },

        // 40 (slot 40): the cell's paymaster crosses the road by the stalls under the south-west roof's eye,
        // 100 m off; thirty seconds, and the first shot must be the one.
        new()
        {
            LevelID = 40, EnemiesToKill = 1, CountdownSeconds = 30f, SingleRay = true, EnemyStrength = 8,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: SouthWestRoof, LookAt: V(-16f, 1f, 0f)),
            Soldiers =
            [
                new("Paymaster")
                {
                    At = V(-14f, -6f), Heading = 0f, Pose = EnemiesState.Walking, Speed = 1.1f,
                    Route = [V(-14f, -6f), V(-16f, 0f), V(-18f, 6f)], Cover = [V(-10f, 8.5f)], Alarms = [0, 1],
                },
            ],
            Civilians =
            [
                new("Walker") { At = V(-12f, -6f), Heading = 0f, FleeTo = V(0f, -9f), Look = 0 },
                new("Walker") { At = V(-20f, 5f), Heading = 180f, FleeTo = V(-50f, 9f), Look = 4 },
            ],
            Traffic = [East, West],
        },

        // 41 (slot 41): a robber drives east out of town along the road from the mosque; from the south-west roof
        // he pulls away all the time, through the traffic, and is gone past the east end.
        new()
        {
            LevelID = 41, EnemiesToKill = 1, EnemyStrength = 9,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: SouthWestRoof, LookAt: V(-20f, 1f, 0f)),
            Vehicles =
            [
                new Vehicle("Getaway car")
                {
                    Kind = VehicleKind.GetawayCar, Robbers = 1, Speed = 6f,
                    Route = [V(-70f, -2.5f), V(0f, -2.5f), V(80f, -2.5f), V(170f, -2.5f)],
                },
            ],
            Civilians = [new("Walker") { At = V(-30f, -9f), Heading = 90f, FleeTo = V(-60f, -11f), Look = 2 }],
            Traffic = [West],
        },

        // 42 (slot 42): terrorists hold the market square among the stalls against two of our men at its gate to
        // the road; from the roof over the square, kill the four before they kill one of ours.
        new()
        {
            LevelID = 42, EnemiesToKill = 4, SingleRay = true, BloodOnScreen = false, EnemyStrength = 9, ThreatArrows = true,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: SquareRoof, LookAt: V(28f, 1f, 36f)),
            Firefight = new Firefight
            {
                Enemies =
                [
                    new("Terrorist") { Cover = [V(22f, 44f), V(18f, 43f)] },
                    new("Terrorist") { Cover = [V(36f, 43f), V(40f, 44f)], CoverPose = EnemiesState.SquatFire },
                    new("Terrorist north") { Cover = [V(26f, 58f), V(32f, 58f)] },
                    new("Terrorist by the wreck") { Cover = [V(42f, 56f), V(44f, 60f)], CoverPose = EnemiesState.SquatFire },
                ],
                Friends = [new("Trooper") { Cover = [V(20f, 17f)] }, new("Trooper") { Cover = [V(38f, 17f)] }],
                EnemyDamage = 2f,
            },
        },

        // 43 (slot 43): the intel truck burns on the road before the mosque; four raiders close in, and a sniper
        // walks the mosque's court behind them who turns on the post at the first hit. From the south-west roof.
        new()
        {
            LevelID = 43, EnemiesToKill = 5, SingleRay = true, EnemyStrength = 9,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: SouthWestRoof, LookAt: V(-76f, 1f, 6f)),
            Soldiers =
            [
                new("Raider") { At = V(-84f, 3f), Heading = 90f, Pose = EnemiesState.PointStand, Cover = [V(-86f, 5.5f)], Neighbours = [1] },
                new("Raider")
                {
                    At = V(-66f, -3f), Heading = 270f, Pose = EnemiesState.Walking,
                    Route = [V(-66f, -3f), V(-56f, -3f)], Cover = [V(-60f, -5.5f)], Neighbours = [0, 2],
                },
                new("Raider") { At = V(-62f, 4f), Heading = 240f, Pose = EnemiesState.SquatLookAround, Cover = [V(-58f, 5.5f)], Neighbours = [1, 3] },
                new("Raider by the mosque") { At = V(-83f, 9f), Heading = 200f, Pose = EnemiesState.Idle, Cover = [V(-86f, 9f)], Neighbours = [2] },
            ],
            Guards = [new("Sniper in the court") { Route = [V(-92f, 26f), V(-80f, 30f), V(-90f, 34f)], Speed = 1f }],
            Vehicles = [new Vehicle("Intel truck") { Kind = VehicleKind.IntelTruck, Route = [V(-74f, 1f)], BurnSeconds = 60f }],
        },

        // 44 (slot 44): a woman runs west along the lane behind the first row south, an assassin walking her down;
        // from the south-west roof, 140 m off, take him before he gets her. Alarmed, he fires.
        new()
        {
            LevelID = 44, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 9,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: SouthWestRoof, LookAt: V(-10f, 1f, -41f)),
            Soldiers =
            [
                new("Assassin")
                {
                    At = V(20f, -41.5f), Heading = 270f, Pose = EnemiesState.Walking, Speed = 1.6f,
                    Route = [V(20f, -41.5f), V(0f, -41.5f), V(-22f, -41.5f)],
                    Cover = [V(-16f, -40f)], Hostage = 0, Alarms = [0],
                },
            ],
            Civilians = [new("Woman") { At = V(-30f, -41.5f), Heading = 90f, Pose = CivilenState.Scar, FleeTo = V(-42f, -41f), Look = 4 }],
        },

        // 45 (slot 45): three gunmen have stopped a car at the mosque's gate; twenty seconds from the east roof,
        // 180 to 200 m down the road, with the traffic still moving between.
        new()
        {
            LevelID = 45, EnemiesToKill = 3, CountdownSeconds = 20f, SingleRay = true, EnemyStrength = 9,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: EastRoof, LookAt: V(-70f, 1f, 2f)),
            Soldiers =
            [
                new("Gunman") { At = V(-66f, 2f), Heading = 90f, Pose = EnemiesState.PointStand, Cover = [V(-62f, 5f)], Neighbours = [1, 2] },
                new("Gunman")
                {
                    At = V(-78f, -2f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(-78f, -2f), V(-64f, -2f)], Cover = [V(-70f, -5.5f)], Neighbours = [0, 2],
                },
                new("Gunman by the gate") { At = V(-76f, 6f), Heading = 120f, Pose = EnemiesState.Idle, Cover = [V(-80f, 5.5f)], Neighbours = [0, 1], Alarms = [0] },
            ],
            Civilians = [new("Driver") { At = V(-72f, 1f), Heading = 90f, FleeTo = V(-40f, -9f), Look = 3 }],
            Traffic = [East],
        },

        // 46 (slot 46): a gunman holds a stall-keeper in the market square, his partner walking the stalls, while
        // two snipers watch the road east of it. From the minaret: the gunman first, and the first hit wakes the
        // snipers, who run for their firing points.
        new()
        {
            LevelID = 46, EnemiesToKill = 4, SingleRay = true, EnemyStrength = 10, ThreatArrows = true,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: Minaret, LookAt: V(30f, 1f, 24f)),
            Soldiers =
            [
                new("Gunman") { At = V(27.2f, 43f), Heading = 270f, Pose = EnemiesState.GunPoint, Cover = [V(27.2f, 43f)], Neighbours = [1], Hostage = 0 },
                new("Partner")
                {
                    At = V(26f, 30f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(26f, 30f), V(44f, 30f)], Cover = [V(44f, 16f)], Neighbours = [0], Alarms = [1],
                },
            ],
            Guards =
            [
                new("Sniper") { Route = [V(58f, -3f), V(74f, -4f), V(66f, 3f)], Speed = 1f },
                new("Sniper east") { Route = [V(94f, 3f), V(110f, -3f), V(100f, -5f)], AlarmPose = EnemiesState.SquatFire, Speed = 1f },
            ],
            Civilians =
            [
                new("Stall-keeper") { At = V(26f, 43f), Heading = 90f, Pose = CivilenState.Arrest, FleeTo = V(26f, 43f), Look = 4 },
                new("Shopper") { At = V(36f, 42.5f), Heading = 200f, FleeTo = V(40f, 66f), Look = 1 },
            ],
        },

        // 47 (slot 47): five sentries hold the yards and the pavement of the first row south, a chain in which
        // each man watches the next; from the minaret, 45 to 130 m, and one alarm is the end.
        new()
        {
            LevelID = 47, EnemiesToKill = 5, GameOverOnAlert = true, SingleRay = true, EnemyStrength = 10,
            Post = new(At: Minaret, LookAt: V(-20f, 1f, -38f)),
            Soldiers =
            [
                new("Sentry 1") { At = V(-60f, -21f), Heading = 0f, Pose = EnemiesState.Idle, Cover = [V(-56f, -24f)] },
                new("Sentry 2") { At = V(-30f, -11f), Heading = 270f, Pose = EnemiesState.SquatLookAround, Cover = [V(-30f, -20f)], Neighbours = [0] },
                new("Sentry 3") { At = V(0f, -21f), Heading = 300f, Pose = EnemiesState.PointStand, Cover = [V(-4f, -24f)], Neighbours = [1] },
                new("Sentry 4") { At = V(30f, -11f), Heading = 270f, Pose = EnemiesState.Idle, Cover = [V(30f, -20f)], Neighbours = [2] },
                new("Sentry 5") { At = V(60f, -21f), Heading = 300f, Pose = EnemiesState.SquatLookAround, Cover = [V(56f, -24f)], Neighbours = [3] },
            ],
            Traffic = [Lorry],
        },

        // 48 (slot 48): the cell breaks out of the market and runs for the ends of the road, two east and two
        // west; from the minaret, none of them may get out of town.
        new()
        {
            LevelID = 48, EnemiesToKill = 4, SingleRay = true, EnemyStrength = 10, ThreatArrows = true,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: Minaret, LookAt: V(10f, 1f, 2f)),
            Escapees =
            [
                new("Runner") { At = V(20f, 2f), EscapeTo = V(150f, 2f), Speed = 2.4f },
                new("Runner") { At = V(26f, -3f), EscapeTo = V(150f, -3f), Speed = 2.2f },
                new("Runner west") { At = V(14f, -1f), EscapeTo = V(-160f, -1f), Speed = 2.3f },
                new("Runner west") { At = V(8f, 3f), EscapeTo = V(-160f, 3f), Speed = 2.1f },
            ],
            Civilians =
            [
                new("Walker") { At = V(-20f, -5f), Heading = 90f, FleeTo = V(-20f, -11f), Look = 0 },
                new("Walker") { At = V(50f, 4f), Heading = 270f, FleeTo = V(50f, 10f), Look = 5 },
            ],
        },

        // 49 (slot 49): terrorists have come in by the west end and hold the road against three of our men; from
        // the east roof, 200 to 220 m down the road, kill the four before they kill one of ours.
        new()
        {
            LevelID = 49, EnemiesToKill = 4, SingleRay = true, BloodOnScreen = false, EnemyStrength = 10, ThreatArrows = true,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: EastRoof, LookAt: V(-80f, 1f, 0f)),
            Firefight = new Firefight
            {
                Enemies =
                [
                    new("Terrorist") { Cover = [V(-96f, 3f), V(-100f, 1f)] },
                    new("Terrorist") { Cover = [V(-92f, -3f), V(-99f, -3f)], CoverPose = EnemiesState.SquatFire },
                    new("Terrorist north") { Cover = [V(-86f, 4f), V(-90f, 3f)] },
                    new("Terrorist south") { Cover = [V(-88f, -4.5f), V(-92f, -2f)], CoverPose = EnemiesState.SquatFire },
                ],
                Friends = [new("Trooper") { Cover = [V(-44f, 1f)] }, new("Trooper") { Cover = [V(-50f, -4f)] }, new("Trooper north") { Cover = [V(-40f, 4f)] }],
                EnemyDamage = 1.5f,
            },
            Traffic = [West],
        },

        // 50 (slot 50), the finale: our squad moves up the road from the west end to take the market. Two
        // lookouts in front of the square watch the last stretch of its way, two snipers walk the yards of the
        // first row south, and two gunmen hold the square. From the minaret: the lookouts before they see the
        // squad, the snipers before they get the post once the first shot wakes them, and every one of them.
        new()
        {
            LevelID = 50, EnemiesToKill = 6, SingleRay = true, EnemyStrength = 10, ThreatArrows = true,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: Minaret, LookAt: V(0f, 1f, 0f)),
            Squads = [new Squad("Alpha") { Soldiers = 3, Positions = [V(-150f, -2f), V(-120f, -2f), V(-90f, -2f), V(-50f, -2f), V(-20f, -2f)], Delays = [0f, 4f, 5f, 5f, 5f] }],
            Lookouts =
            [
                new("Lookout") { At = V(12f, 2f), Heading = 270f, SightCentre = V(-20f, 1f, -2f), SightSize = V(16f, 4f, 12f), DelayForAttack = 1.5f },
                new("Lookout south") { At = V(14f, -5f), Heading = 280f, SightCentre = V(-20f, 1f, -2f), SightSize = V(16f, 4f, 12f), DelayForAttack = 1.5f },
            ],
            Guards =
            [
                new("Sniper") { Route = [V(27f, -24f), V(30f, -11f), V(34f, -22f)], Speed = 1.1f },
                new("Sniper east") { Route = [V(60f, -21f), V(60f, -11f), V(66f, -22f)], AlarmPose = EnemiesState.SquatFire, Speed = 1.1f },
            ],
            Soldiers =
            [
                new("Gunman") { At = V(24f, 43f), Heading = 200f, Pose = EnemiesState.PointStand, Cover = [V(18f, 44f)] },
                new("Gunman") { At = V(38f, 30f), Heading = 180f, Pose = EnemiesState.SquatLookAround, Cover = [V(44f, 30f)] },
            ],
        },
    ];
}

using System.Numerics;
using Scopeline.Game;
using Scopeline.Scenes.MissionKit;
using static Scopeline.Scenes.Environments.Hawa.HawaWorld;

namespace Scopeline.Scenes.Environments.Hawa;

/// <summary>
/// The missions of "Hawa", missions 76 to 91 of the map, the hardest of the cities. Everything happens on the main
/// road (along X, kerbs at z = ±7, arcades to z = ±13): the school's gate in the north row at x = −150, the hotel's
/// door in the south row at x = 70, the palace front over x = −42..42. The shots are long, along the road from its
/// ends or down from the palace's ledges, the targets walk, run or drive, and the road is busy. The arcades' roofs
/// hide whoever stands under them, so targets and their cover keep to the road; the gate and the door are under them.
/// </summary>
public static class HawaMissions
{
    static Vector3 V(float x, float y, float z) => new(x, y, z);

    // The traffic keeps to its lanes: eastbound on the south side of the crown, westbound on the north.
    static readonly Traffic East = new("Car") { Loop = [V(-270f, 0f, -3f), V(270f, 0f, -3f)], Speed = 9f, Paint = 3 };
    static readonly Traffic West = new("Car") { Loop = [V(270f, 0f, 3f), V(-270f, 0f, 3f)], Speed = 8f, Paint = 1 };
    static readonly Traffic Lorry = new("Truck") { Loop = [V(-200f, 0f, -3.2f), V(260f, 0f, -3.2f)], Speed = 6f, Paint = 2 };

    static readonly Vector3 SchoolGate = V(SchoolX, 0f, 11f);
    static readonly Vector3 HotelDoor = V(HotelX, 0f, -11f);

    /// <summary>The levels in play order.</summary>
    public static IReadOnlyList<Mission> All { get; } =
    [
        // 1 (slot 10): three gunmen come up the road from the palace towards the school's gate; from the terrace
        // over the city gate, 80 to 170 m down the road, each must fall before he reaches it.
        new()
        {
            LevelID = 10, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 5, ThreatArrows = true,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: Gate, LookAt: V(-110f, 1f, 4f)),
            Escapees =
            [
                new("Gunman") { At = V(-52f, 0f, 1f), EscapeTo = SchoolGate, Speed = 2.2f },
                new("Gunman behind") { At = V(-62f, 0f, -3f), EscapeTo = SchoolGate, Speed = 2f },
                new("Gunman on the pavement") { At = V(-46f, 0f, 5.5f), EscapeTo = SchoolGate + V(3f, 0f, 0f), Speed = 2.1f },
            ],
            Civilians =
            [
                new("Shopper") { At = V(-120f, 0f, -6f), Heading = 90f, FleeTo = V(-170f, 0f, -10f), Look = 1 },
                new("Schoolboy") { At = V(-146f, 0f, 6f), Heading = 200f, FleeTo = V(-190f, 0f, 10f), Look = 3 },
                new("Porter") { At = V(-90f, 0f, -6f), Heading = 270f, FleeTo = V(-60f, 0f, -10f), Look = 0 },
            ],
            Traffic = [East],
        },

        // 2 (slot 11): the activist is dropped off east of the hotel and walks along the south pavement to its
        // door; from the palace's ledge, take him before he gets in.
        new()
        {
            LevelID = 11, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 5,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: PalaceLedge, LookAt: V(96f, 1f, -8f)),
            Escapees = [new("Activist") { At = V(128f, 0f, -6f), EscapeTo = HotelDoor, Speed = 1.5f }],
            Civilians =
            [
                new("Doorman") { At = V(HotelX + 3f, 0f, -10.5f), Heading = 0f, FleeTo = V(HotelX + 30f, 0f, -10f), Look = 2 },
                new("Shopper") { At = V(104f, 0f, -6f), Heading = 90f, FleeTo = V(140f, 0f, -10f), Look = 4 },
                new("Shopper") { At = V(88f, 0f, -6.5f), Heading = 270f, FleeTo = V(40f, 0f, -9f), Look = 5 },
            ],
            Traffic = [West, Lorry],
        },

        // 3 (slot 23): terrorists have pinned our troops down on the road east of the palace; from the roof at the
        // road's east end, kill all three before they kill one of ours.
        new()
        {
            LevelID = 23, EnemiesToKill = 3, SingleRay = true, BloodOnScreen = false, EnemyStrength = 6, ThreatArrows = true,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: EastRoof, LookAt: V(110f, 1f, 0f)),
            Firefight = new Firefight
            {
                Enemies =
                [
                    new("Terrorist") { Cover = [V(116f, 0f, 2f), V(120f, 0f, 4f)] },
                    new("Terrorist south") { Cover = [V(122f, 0f, -3.5f), V(126f, 0f, -2f)], CoverPose = EnemiesState.SquatFire },
                    new("Terrorist north") { Cover = [V(104f, 0f, 5f), V(100f, 0f, 3f)] },
                ],
                Friends = [new("Trooper") { Cover = [V(52f, 0f, 1f)] }, new("Trooper south") { Cover = [V(46f, 0f, -4f)] }],
                EnemyDamage = 2.5f,
            },
        },

        // 4 (slot 8): the bomb-maker walks west in the crowd on the north pavement, 150 to 200 m from the gate's
        // terrace. One clean shot: missed, he makes for the kerb across the crowd.
        new()
        {
            LevelID = 8, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 6,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: Gate, LookAt: V(-50f, 1f, 6f)),
            Soldiers =
            [
                new("Bomb-maker")
                {
                    At = V(-30f, 0f, 5.5f), Heading = 270f, Pose = EnemiesState.Walking, Speed = 1.3f,
                    Route = [V(-30f, 0f, 5.5f), V(-60f, 0f, 5f), V(-82f, 0f, 5.5f)],
                    Cover = [V(-70f, 0f, 6f)], Alarms = [0, 1, 2, 3],
                },
            ],
            Civilians =
            [
                new("Walker") { At = V(-36f, 0f, 4.5f), Heading = 270f, FleeTo = V(-36f, 0f, 11f), Look = 0 },
                new("Walker") { At = V(-52f, 0f, 6f), Heading = 90f, FleeTo = V(-20f, 0f, 11f), Look = 2 },
                new("Walker") { At = V(-66f, 0f, 5f), Heading = 90f, FleeTo = V(-90f, 0f, 11f), Look = 4 },
                new("Walker") { At = V(-78f, 0f, -5f), Heading = 270f, FleeTo = V(-100f, 0f, -11f), Look = 5 },
            ],
            Traffic = [East, West],
        },

        // 5 (slot 15): the intel truck has been hit in front of the palace and stands burning; five raiders close in
        // to finish it. From the roof across the road, kill them all before it blows up.
        new()
        {
            LevelID = 15, EnemiesToKill = 5, SingleRay = true, EnemyStrength = 7,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: SouthRoof, LookAt: V(20f, 1f, 1f)),
            Soldiers =
            [
                new("Raider") { At = V(8f, 0f, 4f), Heading = 90f, Pose = EnemiesState.SquatLookAround, Cover = [V(2f, 0f, 6f)], Neighbours = [1, 2] },
                new("Raider")
                {
                    At = V(28f, 0f, -5f), Heading = 270f, Pose = EnemiesState.Walking,
                    Route = [V(28f, 0f, -5f), V(40f, 0f, -5f)], Cover = [V(36f, 0f, -4.5f)], Neighbours = [0, 2],
                },
                new("Raider") { At = V(34f, 0f, 5f), Heading = 250f, Pose = EnemiesState.PointStand, Cover = [V(40f, 0f, 6f)], Neighbours = [0, 1, 3] },
                new("Raider on the pavement")
                {
                    At = V(6f, 0f, -4.5f), Heading = 90f, Pose = EnemiesState.Walking, Speed = 1.6f,
                    Route = [V(6f, 0f, -4.5f), V(18f, 0f, -4.5f)], Cover = [V(12f, 0f, -4.5f)], Neighbours = [2, 4],
                },
                new("Raider by the arcade") { At = V(48f, 0f, 6f), Heading = 200f, Pose = EnemiesState.Idle, Cover = [V(52f, 0f, 6f)], Neighbours = [2, 3], Alarms = [0] },
            ],
            Vehicles = [new Vehicle("Intel truck") { Kind = VehicleKind.IntelTruck, Route = [V(20f, 0f, 0f)], BurnSeconds = 60f }],
            Civilians = [new("Rickshaw man") { At = V(62f, 0f, -3.5f), Heading = 270f, FleeTo = V(100f, 0f, -10f), Look = 1 }],
        },

        // 6 (slot 41): a robber drives off west along the road from east of the palace; from the palace's top
        // ledge, stop him before he is through the traffic and away.
        new()
        {
            LevelID = 41, EnemiesToKill = 1, EnemyStrength = 7,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: PalaceCrown, LookAt: V(70f, 1f, 3f)),
            Vehicles =
            [
                new Vehicle("Getaway car")
                {
                    Kind = VehicleKind.GetawayCar, Robbers = 1, Speed = 6f,
                    Route = [V(130f, 0f, 3f), V(40f, 0f, 3f), V(-60f, 0f, 2.5f), V(-210f, 0f, 3f)],
                },
            ],
            Civilians =
            [
                new("Shopper") { At = V(92f, 0f, 6f), Heading = 180f, FleeTo = V(120f, 0f, 11f), Look = 2 },
                new("Porter") { At = V(60f, 0f, -6f), Heading = 90f, FleeTo = V(30f, 0f, -11f), Look = 0 },
            ],
            Traffic = [East],
        },

        // 7 (slot 38): four gunmen come in through the city gate and run for the school; from the roof west of the
        // palace they come straight on, 70 to 130 m out, two abreast on the road and one on each pavement.
        new()
        {
            LevelID = 38, EnemiesToKill = 4, EnemyStrength = 8, ThreatArrows = true,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: NorthRoofWest, LookAt: V(-170f, 1f, 2f)),
            Escapees =
            [
                new("Gunman") { At = V(-214f, 0f, 2f), EscapeTo = SchoolGate, Speed = 2.4f },
                new("Gunman") { At = V(-216f, 0f, -2f), EscapeTo = SchoolGate + V(-2f, 0f, 0f), Speed = 2.3f },
                new("Gunman south") { At = V(-212f, 0f, -6f), EscapeTo = SchoolGate + V(2f, 0f, 0f), Speed = 2.5f },
                new("Gunman north") { At = V(-218f, 0f, 4.5f), EscapeTo = SchoolGate + V(-4f, 0f, 0f), Speed = 2.2f },
            ],
            Civilians =
            [
                new("Schoolgirl") { At = V(-152f, 0f, 6f), Heading = 180f, FleeTo = V(-120f, 0f, 11f), Look = 4 },
                new("Teacher") { At = V(-147f, 0f, 6f), Heading = 200f, FleeTo = V(-118f, 0f, 10.5f), Look = 5 },
                new("Camel man") { At = V(-182f, 0f, 3.5f), Heading = 90f, FleeTo = V(-180f, 0f, -10f), Look = 1 },
            ],
            Traffic = [West],
        },

        // 8 (slot 39): the activist steps out of a car in front of the palace and walks east to the hotel, coming
        // towards the east roof through the crowd; the lorry in the near lane passes between.
        new()
        {
            LevelID = 39, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 8,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: EastRoof, LookAt: V(50f, 1f, -6f)),
            Escapees = [new("Activist") { At = V(18f, 0f, -5.5f), EscapeTo = HotelDoor, Speed = 1.6f }],
            Civilians =
            [
                new("Walker") { At = V(30f, 0f, -6.5f), Heading = 90f, FleeTo = V(20f, 0f, -11f), Look = 0 },
                new("Walker") { At = V(44f, 0f, -6f), Heading = 270f, FleeTo = V(40f, 0f, -11f), Look = 3 },
                new("Doorman") { At = V(HotelX - 3f, 0f, -10.5f), Heading = 0f, FleeTo = V(HotelX - 30f, 0f, -10f), Look = 2 },
                new("Walker") { At = V(58f, 0f, -6f), Heading = 90f, FleeTo = V(90f, 0f, -10f), Look = 5 },
            ],
            Traffic = [Lorry, West],
        },

        // 9 (slot 49): terrorists have come in by the city gate and hold the road west of the school against our
        // troops; from the palace's top ledge, 150 to 180 m down the road, kill the four before they kill one of ours.
        new()
        {
            LevelID = 49, EnemiesToKill = 4, SingleRay = true, BloodOnScreen = false, EnemyStrength = 9, ThreatArrows = true,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: PalaceCrown, LookAt: V(-160f, 1f, 0f)),
            Firefight = new Firefight
            {
                Enemies =
                [
                    new("Terrorist") { Cover = [V(-174f, 0f, 3f), V(-178f, 0f, 1f)] },
                    new("Terrorist") { Cover = [V(-172f, 0f, -3f), V(-176f, 0f, -5f)], CoverPose = EnemiesState.SquatFire },
                    new("Terrorist north") { Cover = [V(-166f, 0f, 2.5f), V(-170f, 0f, 1.5f)] },
                    new("Terrorist south") { Cover = [V(-168f, 0f, -4.5f), V(-171f, 0f, -5.5f)], CoverPose = EnemiesState.SquatFire },
                ],
                Friends = [new("Trooper") { Cover = [V(-118f, 0f, 1f)] }, new("Trooper south") { Cover = [V(-124f, 0f, -4f)] }],
                EnemyDamage = 1.5f,
            },
        },

        // 10 (slot 32): four sentries watch the road in front of the palace, each within sight of the next one to
        // the east; from the east roof, 130 to 160 m off, start with the one nobody watches and work west. One
        // alarm ends it.
        new()
        {
            LevelID = 32, EnemiesToKill = 4, GameOverOnAlert = true, SingleRay = true, EnemyStrength = 9,
            Post = new(At: EastRoof, LookAt: V(30f, 1f, 3f)),
            Soldiers =
            [
                new("Sentry 1") { At = V(18f, 0f, 5.5f), Heading = 170f, Pose = EnemiesState.Idle, Cover = [V(18f, 0f, 6f)], Neighbours = [1] },
                new("Sentry 2") { At = V(28f, 0f, 4f), Heading = 200f, Pose = EnemiesState.PointStand, Cover = [V(28f, 0f, 6f)], Neighbours = [2] },
                new("Sentry 3") { At = V(38f, 0f, 5.5f), Heading = 160f, Pose = EnemiesState.SquatLookAround, Cover = [V(38f, 0f, 6f)], Neighbours = [3] },
                new("Sentry 4") { At = V(48f, 0f, 4.5f), Heading = 190f, Pose = EnemiesState.Idle, Cover = [V(48f, 0f, 6f)] },
            ],
            Traffic = [East],
        },

        // 11 (slot 45): three gunmen have stopped a bus outside the hotel; twenty seconds from the roof opposite the
        // palace, with the road's traffic still moving between.
        new()
        {
            LevelID = 45, EnemiesToKill = 3, CountdownSeconds = 20f, SingleRay = true, EnemyStrength = 9,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: SouthRoof, LookAt: V(64f, 1f, -4f)),
            Soldiers =
            [
                new("Gunman") { At = V(62f, 0f, -5f), Heading = 270f, Pose = EnemiesState.PointStand, Cover = [V(56f, 0f, -4.5f)], Neighbours = [1, 2] },
                new("Gunman")
                {
                    At = V(70f, 0f, -1f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(70f, 0f, -1f), V(80f, 0f, -1f)], Cover = [V(78f, 0f, -4.5f)], Neighbours = [0, 2],
                },
                new("Gunman by the door") { At = V(HotelX - 5f, 0f, -4.5f), Heading = 0f, Pose = EnemiesState.Idle, Cover = [V(HotelX - 9f, 0f, -4.5f)], Neighbours = [0, 1], Alarms = [0, 1] },
            ],
            Civilians =
            [
                new("Passenger") { At = V(74f, 0f, -6f), Heading = 0f, FleeTo = V(100f, 0f, -9f), Look = 3 },
                new("Passenger") { At = V(58f, 0f, -2f), Heading = 90f, FleeTo = V(30f, 0f, -9f), Look = 4 },
            ],
            Traffic = [West],
        },

        // 12 (slot 44): a woman runs west along the south pavement for the city gate, an assassin after her; from
        // the roof west of the palace, take him before he gets her. Alarmed, he fires.
        new()
        {
            LevelID = 44, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 10,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: NorthRoofWest, LookAt: V(-170f, 1f, -6f)),
            Soldiers =
            [
                new("Assassin")
                {
                    At = V(-140f, 0f, -6f), Heading = 270f, Pose = EnemiesState.Walking, Speed = 1.8f,
                    Route = [V(-140f, 0f, -6f), V(-165f, 0f, -6f), V(-190f, 0f, -6f)],
                    Cover = [V(-186f, 0f, -4f)], Hostage = 0, Alarms = [0, 1, 2],
                },
            ],
            Civilians =
            [
                new("Woman") { At = V(-198f, 0f, -6f), Heading = 90f, Pose = CivilenState.Scar, FleeTo = V(-214f, 0f, -9.5f), Look = 4 },
                new("Shopper") { At = V(-156f, 0f, -6f), Heading = 0f, FleeTo = V(-130f, 0f, -9.5f), Look = 1 },
                new("Shopper") { At = V(-176f, 0f, 4f), Heading = 180f, FleeTo = V(-176f, 0f, 9f), Look = 2 },
            ],
            Traffic = [East, West],
        },

        // 13 (slot 46): a gunman holds a shopkeeper on the road west of the palace, his two men watching the road.
        // Shoot a guard first and he fires; kill him and the guards scatter along the kerb.
        new()
        {
            LevelID = 46, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 10,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: PalaceLedge, LookAt: V(-62f, 1f, 0f)),
            Soldiers =
            [
                new("Gunman") { At = V(-64f, 0f, 1f), Heading = 90f, Pose = EnemiesState.GunPoint, Cover = [V(-64f, 0f, 1f)], Neighbours = [1], Hostage = 0 },
                new("Guard") { At = V(-56f, 0f, -3f), Heading = 60f, Pose = EnemiesState.PointStand, Cover = [V(-50f, 0f, -6f)], Neighbours = [0, 2], Alarms = [1] },
                new("Guard")
                {
                    At = V(-74f, 0f, 4f), Heading = 120f, Pose = EnemiesState.Walking,
                    Route = [V(-74f, 0f, 4f), V(-84f, 0f, 2f), V(-78f, 0f, -3f)], Cover = [V(-88f, 0f, 6f)], Neighbours = [0],
                },
            ],
            Civilians =
            [
                new("Shopkeeper") { At = V(-62.8f, 0f, 1f), Heading = 270f, Pose = CivilenState.Arrest, FleeTo = V(-62.8f, 0f, 1f), Look = 1 },
                new("Passer-by") { At = V(-46f, 0f, 6f), Heading = 0f, FleeTo = V(-30f, 0f, 10f), Look = 3 },
            ],
            Traffic = [Lorry],
        },

        // 14 (slot 34): our patrol car crawls west along the road under fire from three riflemen at the kerbs;
        // from the east roof, 100 to 170 m out, kill them before the car is lost.
        new()
        {
            LevelID = 34, EnemiesToKill = 3, SingleRay = true, BloodOnScreen = false, EnemyStrength = 10, ThreatArrows = true,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: EastRoof, LookAt: V(60f, 1f, 0f)),
            Vehicles = [new Vehicle("Patrol car") { Kind = VehicleKind.PatrolCar, Route = [V(120f, 0f, 3f), V(40f, 0f, 3f)], Speed = 1.6f }],
            Ambushers =
            [
                new("Rifleman") { Cover = [V(76f, 0f, -4.5f), V(72f, 0f, -4.5f)] },
                new("Rifleman north") { Cover = [V(62f, 0f, 6f), V(58f, 0f, 6f)], CoverPose = EnemiesState.SquatFire },
                new("Rifleman west") { Cover = [V(30f, 0f, -4.5f), V(26f, 0f, -4.5f)] },
            ],
            AmbushDamage = 2f,
        },

        // 15 (slot 40): the cell's paymaster crosses the road at the school under the gate's eye, 80 m off; thirty
        // seconds, and the first shot must be the one.
        new()
        {
            LevelID = 40, EnemiesToKill = 1, CountdownSeconds = 30f, SingleRay = true, EnemyStrength = 10,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: Gate, LookAt: V(-146f, 1f, 0f)),
            Soldiers =
            [
                new("Paymaster")
                {
                    At = V(-140f, 0f, -6f), Heading = 0f, Pose = EnemiesState.Walking, Speed = 1.2f,
                    Route = [V(-140f, 0f, -6f), V(-142f, 0f, 0f), V(-146f, 0f, 6f)],
                    Cover = [V(-136f, 0f, 6f)], Alarms = [0, 1, 2],
                },
            ],
            Civilians =
            [
                new("Walker") { At = V(-141f, 0f, -6f), Heading = 0f, FleeTo = V(-120f, 0f, -9.5f), Look = 0 },
                new("Walker") { At = V(-148f, 0f, 5f), Heading = 180f, FleeTo = V(-170f, 0f, 9.5f), Look = 5 },
                new("Schoolboy") { At = V(-152f, 0f, 6f), Heading = 90f, FleeTo = V(-128f, 0f, 10f), Look = 3 },
            ],
            Traffic = [East, West],
        },

        // 16 (slot 50): the set piece in front of the palace. A convoy's intel truck burns on the road, its two
        // escorts trade fire with three terrorists before the palace's arcade, a raider walks the south kerb
        // and a courier runs for the hotel with the papers. From the roof across the road: the terrorists before
        // they kill a trooper, the courier before he gets in, all before the truck goes up.
        new()
        {
            LevelID = 50, EnemiesToKill = 5, SingleRay = true, BloodOnScreen = false, EnemyStrength = 10, ThreatArrows = true,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: SouthRoof, LookAt: V(30f, 1f, 2f)),
            Firefight = new Firefight
            {
                Enemies =
                [
                    new("Terrorist") { Cover = [V(10f, 0f, 5f), V(6f, 0f, 6f)] },
                    new("Terrorist") { Cover = [V(18f, 0f, 4.5f), V(22f, 0f, 6f)], CoverPose = EnemiesState.SquatFire },
                    new("Terrorist east") { Cover = [V(26f, 0f, 5.5f), V(30f, 0f, 6f)] },
                ],
                Friends = [new("Escort") { Cover = [V(62f, 0f, -1f)] }, new("Escort south") { Cover = [V(66f, 0f, -4f)] }],
                EnemyDamage = 2f,
            },
            Soldiers =
            [
                new("Raider")
                {
                    At = V(30f, 0f, -4.5f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(30f, 0f, -4.5f), V(48f, 0f, -4.5f)], Cover = [V(40f, 0f, -4.5f)],
                },
            ],
            Escapees = [new("Courier") { At = V(8f, 0f, 1f), EscapeTo = HotelDoor, Speed = 2f }],
            Vehicles = [new Vehicle("Intel truck") { Kind = VehicleKind.IntelTruck, Route = [V(46f, 0f, -2f)], BurnSeconds = 75f }],
        },
    ];
}

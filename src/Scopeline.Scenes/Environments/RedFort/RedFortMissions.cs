using System.Numerics;
using Scopeline.Game;
using Scopeline.Scenes.MissionKit;
using static Scopeline.Scenes.Environments.RedFort.RedFortPosts;

namespace Scopeline.Scenes.Environments.RedFort;

/// <summary>
/// The missions of "RedFort", missions 16 to 30 of the map. The fort's wall runs along X at z = 0 (its walk at
/// 18 m), the gate stands at x = 0 with its terrace at 26 m, the moat lies at z = −22 to −34 with the bridge at
/// the gate, the fort road at z = −46, the open ground down to the south road at z = −214, and the bazaar street
/// along Z at x = 150. The missions move from the bazaar and the moat, close and single, to the walls and the
/// whole gate at long range, with more soldiers, moving targets and shorter clocks as they go.
/// </summary>
public static class RedFortMissions
{
    static Vector3 V(float x, float y, float z) => new(x, y, z);

    const float Walk = RedFortWorld.WallWalk, Bastion = RedFortWorld.BastionTop, Terrace = RedFortWorld.GateTop;

    // The traffic keeps to the walkable ground: the fort road runs the ground's whole width, the south road
    // stops short of the bazaar.
    static readonly Traffic FortRoadEast = new("Car") { Loop = [V(-225f, 0f, -43f), V(235f, 0f, -43f)], Speed = 10f, Paint = 1 };
    static readonly Traffic FortRoadWest = new("Truck") { Loop = [V(235f, 0f, -49f), V(-225f, 0f, -49f)], Speed = 7f, Paint = 2 };
    static readonly Traffic SouthRoad = new("Car") { Loop = [V(105f, 0f, -211f), V(-225f, 0f, -211f)], Speed = 11f, Paint = 3 };
    static readonly Traffic SouthRoadBack = new("Car") { Loop = [V(-225f, 0f, -217f), V(105f, 0f, -217f)], Speed = 9f, Paint = 0 };

    /// <summary>The levels in play order.</summary>
    public static IReadOnlyList<Mission> All { get; } =
    [
        // 1 (slot 16): an assassin walks up the bazaar after a woman who has run to the stalls at its north end.
        // Alarm him and he turns his rifle on her; the shoppers around are collateral.
        new()
        {
            LevelID = 16, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 1,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: BazaarRoofSouth, LookAt: V(150f, 1f, -112f)),
            Soldiers =
            [
                new("Assassin")
                {
                    At = V(150f, 0f, -140f), Heading = 0f, Pose = EnemiesState.Walking, Speed = 1.5f,
                    Route = [V(150f, 0f, -140f), V(149f, 0f, -112f), V(151f, 0f, -88f)],
                    Cover = [V(147f, 0f, -90f)],
                    Hostage = 0, Alarms = [0, 1, 2],
                },
            ],
            Civilians =
            [
                new("Woman") { At = V(151f, 0f, -80f), Heading = 180f, Pose = CivilenState.Scar, FleeTo = V(151f, 0f, -58f), Look = 4 },
                new("Shopper") { At = V(144f, 0f, -124f), Heading = 90f, FleeTo = V(120f, 0f, -124f), Look = 1 },
                new("Shopper") { At = V(156f, 0f, -100f), Heading = 270f, FleeTo = V(156f, 0f, -62f), Look = 2 },
            ],
            Traffic = [FortRoadEast],
        },

        // 2 (slot 17): three men set charges on the moat bridge; twenty seconds from the east bastion. An alarm
        // sends them off the bridge to the south bank.
        new()
        {
            LevelID = 17, EnemiesToKill = 3, CountdownSeconds = 20f, EnemyStrength = 2,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: EastBastion, LookAt: V(0f, 1f, -29f)),
            Soldiers =
            [
                new("Sapper west")
                {
                    At = V(-4f, 0f, -29f), Heading = 180f, Pose = EnemiesState.SquatLookAround,
                    Cover = [V(-6f, 0f, -38f)], Neighbours = [1, 2],
                },
                new("Sapper")
                {
                    At = V(2f, 0f, -31f), Heading = 0f, Pose = EnemiesState.Walking,
                    Route = [V(2f, 0f, -31f), V(2f, 0f, -25f), V(-2f, 0f, -25f)],
                    Cover = [V(3f, 0f, -40f)], Neighbours = [0, 2],
                },
                new("Sapper east")
                {
                    At = V(5f, 0f, -26f), Heading = 90f, Pose = EnemiesState.PointStand,
                    Cover = [V(9f, 0f, -38f)], Neighbours = [0, 1], Alarms = [0, 1],
                },
            ],
            Civilians =
            [
                new("Tourist") { At = V(-22f, 0f, -60f), Heading = 20f, FleeTo = V(-60f, 0f, -110f), Look = 2 },
                new("Tourist") { At = V(26f, 0f, -62f), Heading = 340f, FleeTo = V(50f, 0f, -120f), Look = 3 },
            ],
            Traffic = [FortRoadEast, FortRoadWest],
        },

        // 3 (slot 18): on the open ground a gunman holds a tourist by the avenue; his lookout walks a loop. Take
        // the gunman first: shooting the lookout makes him fire.
        new()
        {
            LevelID = 18, EnemiesToKill = 2, SingleRay = true, EnemyStrength = 2,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: GateTerraceWest, LookAt: V(-40f, 1f, -100f)),
            Soldiers =
            [
                new("Gunman")
                {
                    At = V(-50f, 0f, -100f), Heading = 90f, Pose = EnemiesState.GunPoint,
                    Cover = [V(-50f, 0f, -100f)], Neighbours = [1], Hostage = 0,
                },
                new("Lookout")
                {
                    At = V(-40f, 0f, -92f), Heading = 180f, Pose = EnemiesState.Walking,
                    Route = [V(-40f, 0f, -92f), V(-32f, 0f, -104f), V(-40f, 0f, -114f)],
                    Cover = [V(-60f, 0f, -118f), V(-66f, 0f, -108f)], Neighbours = [0], Alarms = [1, 2],
                },
            ],
            Civilians =
            [
                new("Hostage") { At = V(-48.8f, 0f, -100f), Heading = 270f, Pose = CivilenState.Arrest, FleeTo = V(-48.8f, 0f, -100f), Look = 3 },
                new("Tourist") { At = V(-72f, 0f, -88f), Heading = 60f, FleeTo = V(-120f, 0f, -80f), Look = 0 },
                new("Tourist") { At = V(-22f, 0f, -126f), Heading = 300f, FleeTo = V(-20f, 0f, -170f), Look = 5 },
            ],
            Traffic = [FortRoadWest, SouthRoad],
        },

        // 4 (slot 19): four sentries on the west wall walk, seen from the hotel roof 220 m away. Each is watched
        // by the one to his right: kill from right to left and nobody notices; anything else ends the mission.
        new()
        {
            LevelID = 19, EnemiesToKill = 4, GameOverOnAlert = true, SingleRay = true, EnemyStrength = 3,
            Post = new(At: HotelRoof, LookAt: V(-121f, Walk + 1f, -3f)),
            Soldiers =
            [
                new("Sentry 1") { At = V(-146f, Walk, -3f), Heading = 160f, Pose = EnemiesState.Idle, Cover = [V(-146f, Walk, 2f)], Neighbours = [1] },
                new("Sentry 2") { At = V(-130f, Walk, -3f), Heading = 190f, Pose = EnemiesState.PointStand, Cover = [V(-130f, Walk, 2f)], Neighbours = [2] },
                new("Sentry 3") { At = V(-112f, Walk, -3f), Heading = 170f, Pose = EnemiesState.PointStand, Cover = [V(-112f, Walk, 2f)], Neighbours = [3] },
                new("Sentry 4") { At = V(-96f, Walk, -3f), Heading = 200f, Pose = EnemiesState.Idle, Cover = [V(-96f, Walk, 2f)] },
            ],
            Traffic = [SouthRoad, SouthRoadBack],
        },

        // 5 (slot 20): a charge has gone off at the gate and three bombers run from the bridge across the open
        // ground for the lawns and the south road; from the clock tower, each must fall before he gets there.
        new()
        {
            LevelID = 20, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 3, ThreatArrows = true,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: ClockTower, LookAt: V(-20f, 1f, -110f)),
            Escapees =
            [
                new("Bomber") { At = V(6f, 0f, -38f), EscapeTo = V(-40f, 0f, -150f), Speed = 3f },
                new("Bomber west") { At = V(-8f, 0f, -44f), EscapeTo = V(-70f, 0f, -130f), Speed = 3f },
                new("Bomber south") { At = V(20f, 0f, -50f), EscapeTo = V(12f, 0f, -180f), Speed = 3.2f },
            ],
            Civilians =
            [
                new("Tourist") { At = V(-30f, 0f, -96f), Heading = 40f, FleeTo = V(-70f, 0f, -170f), Look = 0 },
                new("Tourist") { At = V(26f, 0f, -120f), Heading = 200f, FleeTo = V(60f, 0f, -180f), Look = 3 },
            ],
            Traffic = [SouthRoad],
        },

        // 6 (slot 21): terrorists on the moat's south bank are firing on our troops at the lawns' edge; from the
        // west bastion, kill all three before they kill one of ours.
        new()
        {
            LevelID = 21, EnemiesToKill = 3, SingleRay = true, BloodOnScreen = false, EnemyStrength = 4, ThreatArrows = true,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: WestBastion, LookAt: V(-110f, 1f, -60f)),
            Firefight = new Firefight
            {
                Enemies =
                [
                    new("Terrorist") { Cover = [V(-112f, 0f, -38f), V(-116f, 0f, -41f)] },
                    new("Terrorist east") { Cover = [V(-96f, 0f, -39f), V(-92f, 0f, -42f)], CoverPose = EnemiesState.SquatFire },
                    new("Terrorist west") { Cover = [V(-128f, 0f, -40f), V(-132f, 0f, -43f)] },
                ],
                Friends = [new("Trooper") { Cover = [V(-104f, 0f, -92f)] }, new("Trooper west") { Cover = [V(-124f, 0f, -96f)] }],
                EnemyDamage = 2.5f,
            },
            Traffic = [SouthRoad],
        },

        // 7 (slot 22): two women have run down the bazaar to its south gate; the assassin is coming after them,
        // straight at the post. Alarmed, he fires at the first.
        new()
        {
            LevelID = 22, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 4,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: BazaarGate, LookAt: V(150f, 1f, -215f)),
            Soldiers =
            [
                new("Assassin")
                {
                    At = V(151f, 0f, -165f), Heading = 180f, Pose = EnemiesState.Walking, Speed = 1.8f,
                    Route = [V(151f, 0f, -165f), V(149f, 0f, -190f), V(150f, 0f, -210f)],
                    Cover = [V(146f, 0f, -208f)],
                    Hostage = 0, Alarms = [0, 1, 2, 3],
                },
            ],
            Civilians =
            [
                new("Woman") { At = V(148f, 0f, -224f), Heading = 0f, Pose = CivilenState.Scar, FleeTo = V(148f, 0f, -292f), Look = 4 },
                new("Woman") { At = V(152.5f, 0f, -225f), Heading = 20f, Pose = CivilenState.Scar, FleeTo = V(153f, 0f, -292f), Look = 5 },
                new("Shopper") { At = V(144f, 0f, -252f), Heading = 90f, FleeTo = V(144f, 0f, -284f), Look = 1 },
                new("Shopper") { At = V(156f, 0f, -178f), Heading = 270f, FleeTo = V(156f, 0f, -148f), Look = 0 },
            ],
        },

        // 8 (slot 12): four guards at the bridge, 200 m down the avenue; thirty seconds, and every shot must count:
        // a miss sends them to the south bank. Shots pass through, so two in a line fall to one.
        new()
        {
            LevelID = 12, EnemiesToKill = 4, CountdownSeconds = 30f, EnemyStrength = 5,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: AvenueRoof, LookAt: V(0f, 1f, -30f)),
            Soldiers =
            [
                new("Guard on the bridge") { At = V(-3f, 0f, -30f), Heading = 180f, Pose = EnemiesState.Idle, Cover = [V(-10f, 0f, -40f)], Neighbours = [1, 2, 3] },
                new("Guard crossing")
                {
                    At = V(4f, 0f, -26f), Heading = 180f, Pose = EnemiesState.Walking,
                    Route = [V(4f, 0f, -26f), V(4f, 0f, -33f)], Cover = [V(8f, 0f, -42f)], Neighbours = [0, 2, 3],
                },
                new("Guard at the gate") { At = V(-14f, 0f, -21f), Heading = 200f, Pose = EnemiesState.SquatLookAround, Cover = [V(-16f, 0f, -38f)], Neighbours = [0, 1, 3] },
                new("Guard on the bank") { At = V(12f, 0f, -38f), Heading = 160f, Pose = EnemiesState.PointStand, Cover = [V(16f, 0f, -44f)], Neighbours = [0, 1, 2], Alarms = [0, 1] },
            ],
            Civilians =
            [
                new("Stroller") { At = V(-2f, 0f, -96f), Heading = 0f, FleeTo = V(-30f, 0f, -150f), Look = 1 },
                new("Stroller") { At = V(3f, 0f, -132f), Heading = 180f, FleeTo = V(30f, 0f, -170f), Look = 4 },
            ],
            Traffic = [SouthRoad, FortRoadEast],
        },

        // 9 (slot 24): two robbers come out of the bazaar in a car and make off west along the fort road; from the
        // east corner tower, take out both through the car before it gets away. Shots pass through the cab.
        new()
        {
            LevelID = 24, EnemiesToKill = 2, EnemyStrength = 5,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: EastCorner, LookAt: V(140f, 1f, -46f)),
            Vehicles =
            [
                new Vehicle("Getaway car")
                {
                    Kind = VehicleKind.GetawayCar, Robbers = 2, Speed = 4f,
                    Route = [V(152f, 0f, -56f), V(140f, 0f, -46f), V(60f, 0f, -46f), V(-60f, 0f, -46f)],
                },
            ],
            Civilians =
            [
                new("Shopper") { At = V(146f, 0f, -70f), Heading = 0f, FleeTo = V(146f, 0f, -120f), Look = 3 },
                new("Porter") { At = V(158f, 0f, -64f), Heading = 0f, FleeTo = V(157f, 0f, -110f), Look = 1 },
            ],
            Traffic = [SouthRoad],
        },

        // 10 (slot 25): a gunman holds a man at the avenue's head while two guards keep watch. The guards are
        // his eyes: shoot one first and he fires. Kill him and the nearer guard runs for cover: be quick.
        new()
        {
            LevelID = 25, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 6,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: BazaarRoofNorth, LookAt: V(-10f, 1f, -66f)),
            Soldiers =
            [
                new("Gunman") { At = V(-14f, 0f, -64f), Heading = 180f, Pose = EnemiesState.GunPoint, Cover = [V(-14f, 0f, -64f)], Neighbours = [1], Hostage = 0 },
                new("Guard") { At = V(-4f, 0f, -72f), Heading = 120f, Pose = EnemiesState.PointStand, Cover = [V(-20f, 0f, -90f), V(-8f, 0f, -96f)], Neighbours = [0, 2], Alarms = [1, 2] },
                new("Guard")
                {
                    At = V(-22f, 0f, -56f), Heading = 60f, Pose = EnemiesState.Walking,
                    Route = [V(-22f, 0f, -56f), V(-30f, 0f, -70f), V(-24f, 0f, -80f)], Cover = [V(-40f, 0f, -92f), V(-30f, 0f, -100f)], Neighbours = [0],
                },
            ],
            Civilians =
            [
                new("Hostage") { At = V(-14f, 0f, -65.2f), Heading = 0f, Pose = CivilenState.Arrest, FleeTo = V(-14f, 0f, -65.2f), Look = 0 },
                new("Passer-by") { At = V(12f, 0f, -80f), Heading = 0f, FleeTo = V(40f, 0f, -110f), Look = 2 },
                new("Passer-by") { At = V(-40f, 0f, -60f), Heading = 180f, FleeTo = V(-80f, 0f, -80f), Look = 4 },
            ],
            Traffic = [FortRoadEast, FortRoadWest],
        },

        // 11 (slot 26): three sentries guard the lawns' west end among picnickers, each seen by the one before
        // him; twenty seconds from the west corner tower, and one alarm is the end.
        new()
        {
            LevelID = 26, EnemiesToKill = 3, GameOverOnAlert = true, SingleRay = true, CountdownSeconds = 20f, EnemyStrength = 6,
            Post = new(At: WestCorner, LookAt: V(-110f, 1f, -118f)),
            Soldiers =
            [
                new("Sentry") { At = V(-126f, 0f, -110f), Heading = 150f, Pose = EnemiesState.Idle, Cover = [V(-132f, 0f, -100f)] },
                new("Sentry") { At = V(-110f, 0f, -124f), Heading = 200f, Pose = EnemiesState.SquatLookAround, Cover = [V(-112f, 0f, -110f)], Neighbours = [0] },
                new("Sentry") { At = V(-94f, 0f, -114f), Heading = 240f, Pose = EnemiesState.PointStand, Cover = [V(-92f, 0f, -100f)], Neighbours = [1] },
            ],
            Civilians =
            [
                new("Picnicker") { At = V(-140f, 0f, -150f), Heading = 30f, FleeTo = V(-180f, 0f, -190f), Look = 0 },
                new("Picnicker") { At = V(-80f, 0f, -140f), Heading = 300f, FleeTo = V(-60f, 0f, -190f), Look = 5 },
            ],
            Traffic = [SouthRoad],
        },

        // 12 (slot 27): a sniper lies on the far west bastion among visitors on the ramparts; find him from the
        // gate's west tower and do not touch the visitors.
        new()
        {
            LevelID = 27, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 7,
            Post = new(At: GateTowerWest, LookAt: V(-150f, Walk, -6f)),
            Soldiers =
            [
                new("Sniper")
                {
                    At = V(-160f, Bastion, -9f), Heading = 120f, Pose = EnemiesState.SquatFire,
                    Cover = [V(-157f, Bastion, -11f)], Alarms = [0, 1, 2, 3],
                },
            ],
            Civilians =
            [
                new("Visitor") { At = V(-138f, Walk, -2f), Heading = 180f, FleeTo = V(-100f, Walk, 1f), Look = 0 },
                new("Visitor") { At = V(-120f, Walk, 0f), Heading = 90f, FleeTo = V(-95f, Walk, 2f), Look = 2 },
                new("Visitor") { At = V(-80f, Bastion, -9f), Heading = 200f, FleeTo = V(-78f, Bastion, -7f), Look = 4 },
                new("Visitor") { At = V(-104f, Walk, -2f), Heading = 250f, FleeTo = V(-94f, Walk, 0f), Look = 5 },
            ],
            Traffic = [FortRoadEast, FortRoadWest],
        },

        // 13 (slot 28): the intel truck stands burning on the fort road with four raiders round it; thirty seconds
        // from the pavilion on the gate's east tower before it blows up.
        new()
        {
            LevelID = 28, EnemiesToKill = 4, CountdownSeconds = 30f, SingleRay = true, EnemyStrength = 7,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: GateTowerEast, LookAt: V(76f, 1f, -44f)),
            Soldiers =
            [
                new("Raider") { At = V(62f, 0f, -40f), Heading = 90f, Pose = EnemiesState.SquatLookAround, Cover = [V(50f, 0f, -58f)], Neighbours = [1, 2, 3] },
                new("Raider")
                {
                    At = V(76f, 0f, -53f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(76f, 0f, -53f), V(92f, 0f, -53f)], Cover = [V(86f, 0f, -62f)], Neighbours = [0, 2, 3],
                },
                new("Raider") { At = V(90f, 0f, -40f), Heading = 250f, Pose = EnemiesState.PointStand, Cover = [V(98f, 0f, -60f)], Neighbours = [0, 1, 3] },
                new("Raider") { At = V(104f, 0f, -38f), Heading = 270f, Pose = EnemiesState.Idle, Cover = [V(108f, 0f, -58f)], Neighbours = [0, 1, 2] },
            ],
            Vehicles = [new Vehicle("Intel truck") { Kind = VehicleKind.IntelTruck, Route = [V(78f, 0f, -46f)], BurnSeconds = 30f }],
            Civilians = [new("Rickshaw man") { At = V(40f, 0f, -64f), Heading = 270f, FleeTo = V(20f, 0f, -110f), Look = 1 }],
            Traffic = [SouthRoad],
        },

        // 14 (slot 29): the cell's leader walks the bazaar among the evening crowd, 130 to 220 m from the wall
        // walk over the street's north end. Find him and take him out without touching the crowd.
        new()
        {
            LevelID = 29, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 8,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: WallOverBazaar, LookAt: V(150f, 1f, -170f)),
            Soldiers =
            [
                new("Leader")
                {
                    At = V(148f, 0f, -132f), Heading = 180f, Pose = EnemiesState.Walking, Speed = 1.3f,
                    Route = [V(148f, 0f, -132f), V(151f, 0f, -176f), V(148f, 0f, -220f)],
                    Cover = [V(152f, 0f, -200f)], Alarms = [0, 1, 2, 3, 4],
                },
            ],
            Civilians =
            [
                new("Shopper") { At = V(143f, 0f, -150f), Heading = 90f, FleeTo = V(120f, 0f, -150f), Look = 0 },
                new("Shopper") { At = V(157f, 0f, -166f), Heading = 270f, FleeTo = V(190f, 0f, -150f), Look = 1 },
                new("Shopper") { At = V(143f, 0f, -196f), Heading = 60f, FleeTo = V(143f, 0f, -260f), Look = 2 },
                new("Shopper") { At = V(157f, 0f, -120f), Heading = 200f, FleeTo = V(157f, 0f, -80f), Look = 3 },
                new("Shopper") { At = V(156f, 0f, -230f), Heading = 300f, FleeTo = V(156f, 0f, -270f), Look = 4 },
            ],
            Traffic = [FortRoadEast, FortRoadWest],
        },

        // 15 (slot 30): the enemy holds the gate: riflemen on the terrace and the wall walk, guards on the bridge
        // and the bank, a patrol on the fort road. From the tallest roof across the south road, 210 m out; every
        // alarm sends them to cover.
        new()
        {
            LevelID = 30, EnemiesToKill = 7, EnemyStrength = 9,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: TowerRoof, LookAt: V(0f, 8f, -24f)),
            Soldiers =
            [
                new("Rifleman on the terrace") { At = V(-11.5f, Terrace, -18.3f), Heading = 180f, Pose = EnemiesState.StandFire, Cover = [V(-11.5f, Terrace, -14f)], Neighbours = [1, 2] },
                new("Rifleman on the terrace") { At = V(6.9f, Terrace, -18.3f), Heading = 170f, Pose = EnemiesState.StandFire, Cover = [V(11f, Terrace, -14f)], Neighbours = [0, 2] },
                new("Rifleman on the wall")
                {
                    At = V(40f, Walk, -3f), Heading = 180f, Pose = EnemiesState.Walking,
                    Route = [V(40f, Walk, -3f), V(64f, Walk, -3f)], Cover = [V(50f, Walk, -3f)], Neighbours = [0, 1],
                },
                new("Guard on the bridge") { At = V(-2f, 0f, -28f), Heading = 180f, Pose = EnemiesState.PointStand, Cover = [V(-12f, 0f, -40f)], Neighbours = [4, 5] },
                new("Guard on the bridge")
                {
                    At = V(3f, 0f, -24f), Heading = 180f, Pose = EnemiesState.Walking,
                    Route = [V(3f, 0f, -24f), V(3f, 0f, -33f)], Cover = [V(10f, 0f, -40f)], Neighbours = [3, 5],
                },
                new("Guard on the bank") { At = V(22f, 0f, -38f), Heading = 200f, Pose = EnemiesState.SquatLookAround, Cover = [V(28f, 0f, -56f)], Neighbours = [3, 4], Alarms = [0] },
                new("Patrol")
                {
                    At = V(-40f, 0f, -44f), Heading = 90f, Pose = EnemiesState.Walking, Speed = 1.6f,
                    Route = [V(-40f, 0f, -44f), V(40f, 0f, -44f)], Cover = [V(-30f, 0f, -60f)], Neighbours = [3],
                },
            ],
            Civilians =
            [
                new("Tourist") { At = V(-30f, 0f, -70f), Heading = 0f, FleeTo = V(-60f, 0f, -120f), Look = 3 },
                new("Tourist") { At = V(34f, 0f, -66f), Heading = 300f, FleeTo = V(60f, 0f, -120f), Look = 5 },
            ],
            Traffic = [SouthRoad, SouthRoadBack, FortRoadWest],
        },
    ];
}

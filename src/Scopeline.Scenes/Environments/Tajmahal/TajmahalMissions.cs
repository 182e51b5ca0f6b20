using System.Numerics;
using Scopeline.Game;
using Scopeline.Scenes.MissionKit;
using static Scopeline.Scenes.Environments.Tajmahal.TajmahalWorld;

namespace Scopeline.Scenes.Environments.Tajmahal;

/// <summary>
/// The missions of "Tajmahal": a tourist site at midday, so visitors stand everywhere the fighting goes. The first
/// missions are on the town road and the forecourt south of the great gateway (z −190..−257), the middle ones in
/// the garden along the pool, the last ones on the terrace round the tomb and the river bank, shot from ever higher
/// and farther posts.
/// </summary>
public static class TajmahalMissions
{
    static Vector3 V(float x, float z) => new(x, 0f, z);

    static Civilian Visitor(float x, float z, float fleeX, float fleeZ, int look, float heading = 0f) =>
        new("Visitor") { At = V(x, z), Heading = heading, FleeTo = V(fleeX, fleeZ), Look = look };

    /// <summary>The levels in play order.</summary>
    public static IReadOnlyList<Mission> All { get; } =
    [
        // 1: an organiser is dropped on the town road and walks for the hotel door with one bodyguard beside him.
        // The arcade roof looks along the road; the walk is the whole time there is.
        new()
        {
            LevelID = 11, EnemiesToKill = 2, SingleRay = true, EnemyStrength = 2,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: ArcadeRoof, LookAt: new(10f, 1f, -250f)),
            Escapees = [new("Organiser") { At = V(-50f, -249f), EscapeTo = HotelDoor + V(0f, 1.5f), Speed = 1.6f }],
            Soldiers =
            [
                new("Bodyguard")
                {
                    At = V(-46f, -246f), Heading = 90f, Pose = EnemiesState.Walking, Speed = 1.6f,
                    Route = [V(-46f, -246f), V(44f, -246f)],
                    Cover = [V(30f, -240f)],
                },
            ],
            Civilians =
            [
                Visitor(-60f, -205f, -80f, -190f, 0, 120f),
                Visitor(-40f, -222f, -70f, -196f, 1, 200f),
                Visitor(20f, -228f, 40f, -200f, 2, 40f),
            ],
        },

        // 2: two men run from the east arcade across the forecourt for the school gate over the road; a third
        // covers them from the road. The runners first, then their cover.
        new()
        {
            LevelID = 10, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 2,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: GatewaySouth, LookAt: new(10f, 1f, -245f)),
            Escapees =
            [
                new("Runner") { At = V(50f, -228f), EscapeTo = SchoolDoor + V(0f, 1.5f), Speed = 2.6f },
                new("Runner east") { At = V(66f, -238f), EscapeTo = SchoolDoor + V(0f, 1.5f), Speed = 2.4f },
            ],
            Soldiers =
            [
                new("Cover man")
                {
                    At = V(12f, -252f), Heading = 20f, Pose = EnemiesState.PointStand,
                    Cover = [V(24f, -244f)],
                    Alarms = [0, 1],
                },
            ],
            Civilians = [Visitor(-20f, -256f, -60f, -242f, 3, 90f), Visitor(30f, -256f, 60f, -242f, 4, 60f)],
        },

        // 3: a robber drives his getaway car east along the town road past the gate; the shot goes through the cab.
        new()
        {
            LevelID = 13, EnemiesToKill = 1, Wind = true, EnemyStrength = 2,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: GatewaySouth, LookAt: new(0f, 1f, -248f)),
            Vehicles = [new Vehicle("Getaway car") { Kind = VehicleKind.GetawayCar, Route = [V(-60f, -247f), V(20f, -247f), V(118f, -247f)], Speed = 4f }],
            Civilians = [Visitor(-30f, -257f, -70f, -257f, 5, 180f), Visitor(40f, -256f, 80f, -256f, 0, 160f), Visitor(-70f, -200f, -84f, -192f, 1, 0f)],
        },

        // 4: our patrol car crawls east along the road under fire from three men in the east of the forecourt.
        new()
        {
            LevelID = 6, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 3,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: ArcadeRoof, LookAt: new(50f, 1f, -222f)),
            Vehicles = [new Vehicle("Patrol car") { Kind = VehicleKind.PatrolCar, Route = [V(-70f, -248f), V(40f, -248f)], Speed = 1.5f }],
            Ambushers =
            [
                new("Ambusher") { Cover = [V(62f, -204f)] },
                new("Ambusher south") { Cover = [V(74f, -228f)], CoverPose = EnemiesState.SquatFire },
                new("Ambusher gate") { Cover = [V(44f, -214f)] },
            ],
            AmbushDamage = 2f,
            Civilians = [Visitor(-70f, -200f, -84f, -190f, 2, 90f), Visitor(-30f, -196f, -60f, -192f, 3, 140f)],
        },

        // 5: our two men on the pool walks trade fire with three in the north quarters of the garden.
        new()
        {
            LevelID = 14, EnemiesToKill = 3, SingleRay = true, BloodOnScreen = false, ThreatArrows = true, EnemyStrength = 3,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: GatewayNorth, LookAt: new(0f, 1f, -70f)),
            Firefight = new Firefight
            {
                Enemies =
                [
                    new("Rifleman west") { Cover = [V(-32f, -62f), V(-36f, -66f)] },
                    new("Rifleman") { Cover = [V(26f, -72f), V(30f, -76f)], CoverPose = EnemiesState.SquatFire },
                    new("Rifleman north") { Cover = [V(-60f, -30f), V(-64f, -24f)] },
                ],
                Friends = [new("Trooper west") { Cover = [V(-16f, -120f)] }, new("Trooper east") { Cover = [V(18f, -118f)], CoverPose = EnemiesState.SquatFire }],
                EnemyDamage = 2.5f,
            },
            Civilians = [Visitor(-40f, -110f, -90f, -140f, 4, 30f), Visitor(50f, -96f, 90f, -120f, 5, 300f)],
        },

        // 6: the intel truck parked in the forecourt is burning; three raiders guard it till it goes up. A shot at
        // one sends the others to the arcades.
        new()
        {
            LevelID = 15, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 3,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: GatewaySouth, LookAt: new(30f, 1f, -240f)),
            Vehicles = [new Vehicle("Intel truck") { Kind = VehicleKind.IntelTruck, Route = [V(40f, -236f)], BurnSeconds = 45f }],
            Soldiers =
            [
                new("Raider")
                {
                    At = V(30f, -244f), Heading = 60f, Pose = EnemiesState.Walking,
                    Route = [V(30f, -244f), V(56f, -244f), V(56f, -250f), V(30f, -250f)],
                    Cover = [V(70f, -236f)], Neighbours = [1, 2], Alarms = [0],
                },
                new("Raider west") { At = V(-12f, -252f), Heading = 80f, Pose = EnemiesState.SquatLookAround, Cover = [V(-4f, -244f)], Neighbours = [0, 2] },
                new("Raider east") { At = V(66f, -250f), Heading = 270f, Pose = EnemiesState.PointStand, Cover = [V(76f, -244f)], Neighbours = [0, 1] },
            ],
            Civilians = [Visitor(-10f, -256f, -50f, -256f, 0, 200f), Visitor(80f, -222f, 84f, -196f, 1, 10f)],
        },

        // 7: our squad moves up the west walk of the garden towards the tomb; two lookouts by the central tank and
        // the north-west quarter watch for it. Take them before the squad walks into their sight.
        new()
        {
            LevelID = 7, EnemiesToKill = 2, SingleRay = true, ThreatArrows = true, EnemyStrength = 3,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: GatewayNorth, LookAt: new(-10f, 1f, -60f)),
            Squads = [new Squad("Alpha") { Soldiers = 4, Positions = [V(-44f, -160f), V(-44f, -130f), V(-44f, -100f), V(-44f, -70f)], Delays = [0f, 4f, 5f, 5f] }],
            Lookouts =
            [
                new("Lookout tank") { At = V(-14f, -36f), Heading = 200f, SightCentre = new(-44f, 1f, -70f), SightSize = new(16f, 4f, 14f), DelayForAttack = 1f },
                new("Lookout quarter") { At = V(-70f, -24f), Heading = 160f, SightCentre = new(-44f, 1f, -70f), SightSize = new(16f, 4f, 14f), DelayForAttack = 1f },
            ],
        },

        // 8: three men who planted a bomb by the central tank run for the gateway from the north of the garden,
        // down the walks among the visitors. The minaret looks down the whole garden.
        new()
        {
            LevelID = 20, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 4,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: MinaretBalcony, LookAt: new(0f, 1f, -60f)),
            Escapees =
            [
                new("Bomber west") { At = V(-44f, 10f), EscapeTo = V(-44f, -160f), Speed = 2.4f },
                new("Bomber") { At = V(-7f, 10f), EscapeTo = V(-7f, -168f), Speed = 2.6f },
                new("Bomber east") { At = V(44f, 0f), EscapeTo = V(44f, -160f), Speed = 2.5f },
            ],
            Civilians =
            [
                Visitor(-30f, -10f, -60f, -20f, 2, 90f), Visitor(30f, -20f, 60f, -30f, 3, 270f),
                Visitor(-60f, -110f, -80f, -130f, 4, 45f), Visitor(66f, -90f, 84f, -110f, 5, 300f),
            ],
        },

        // 9: two bank robbers race west along the town road, one at the wheel, one in the back; faster than in 3.
        new()
        {
            LevelID = 24, EnemiesToKill = 2, Wind = true, EnemyStrength = 4,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: GatewaySouth, LookAt: new(10f, 1f, -248f)),
            Vehicles = [new Vehicle("Getaway car") { Kind = VehicleKind.GetawayCar, Route = [V(90f, -253f), V(0f, -253f), V(-75f, -253f)], Speed = 5.5f, Robbers = 2 }],
            Civilians = [Visitor(-20f, -258f, -60f, -258f, 0, 120f), Visitor(60f, -222f, 80f, -200f, 2, 240f)],
        },

        // 10: in front of the platform four men fire on three of ours holding the east side of the terrace; the
        // mosque roof looks across the front terrace at both.
        new()
        {
            LevelID = 21, EnemiesToKill = 4, SingleRay = true, BloodOnScreen = false, ThreatArrows = true, EnemyStrength = 4,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: MosqueRoof, LookAt: new(-10f, 1f, 64f)),
            Firefight = new Firefight
            {
                Enemies =
                [
                    new("Rifleman steps") { Cover = [V(-16f, 64f), V(-20f, 66f)] },
                    new("Rifleman") { Cover = [V(-44f, 66f), V(-46f, 70f)], CoverPose = EnemiesState.SquatFire },
                    new("Rifleman garden") { Cover = [V(-20f, 62f), V(-26f, 58f)] },
                    new("Rifleman lawn") { Cover = [V(-42f, 50f), V(-46f, 54f)], CoverPose = EnemiesState.SquatFire },
                ],
                Friends =
                [
                    new("Trooper") { Cover = [V(52f, 66f)] },
                    new("Trooper south") { Cover = [V(46f, 58f)], CoverPose = EnemiesState.SquatFire },
                    new("Trooper garden") { Cover = [V(36f, 52f)] },
                ],
                EnemyDamage = 2.5f,
            },
            Civilians = [Visitor(-30f, 40f, -60f, 20f, 3, 90f), Visitor(80f, 30f, 90f, 10f, 4, 270f)],
        },

        // 11: the intel truck burns at the head of the pool walk: thirty seconds to clear the four men who fired it, one of
        // them walking the east lawn.
        new()
        {
            LevelID = 28, EnemiesToKill = 4, SingleRay = true, CountdownSeconds = 30f, EnemyStrength = 5,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: GuestHouseRoof, LookAt: new(30f, 1f, 62f)),
            Vehicles = [new Vehicle("Intel truck") { Kind = VehicleKind.IntelTruck, Route = [V(-6f, 62f)], BurnSeconds = 40f }],
            Soldiers =
            [
                new("Raider")
                {
                    At = V(40f, 74f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(40f, 74f), V(52f, 72f), V(52f, 64f), V(40f, 66f)],
                    Cover = [V(56f, 76f)], Neighbours = [1, 2, 3],
                },
                new("Raider steps") { At = V(12f, 72f), Heading = 120f, Pose = EnemiesState.SquatLookAround, Cover = [V(16f, 64f)], Neighbours = [0, 2, 3] },
                new("Raider lawn") { At = V(46f, 54f), Heading = 20f, Pose = EnemiesState.PointStand, Cover = [V(56f, 50f)], Neighbours = [0, 1, 3] },
                new("Raider garden")
                {
                    At = V(20f, 40f), Heading = 180f, Pose = EnemiesState.Walking,
                    Route = [V(20f, 40f), V(20f, 16f), V(14f, 36f)],
                    Cover = [V(34f, 30f)], Neighbours = [0, 1, 2], Alarms = [0],
                },
            ],
            Civilians = [Visitor(-30f, 66f, -50f, 40f, 5, 60f), Visitor(70f, 20f, 90f, 0f, 0, 270f)],
        },

        // 12: the patrol car drives the long way round the terrace, from the river parapet past the mosque, while
        // four men by the guest house shoot at it. The minaret balcony sees both.
        new()
        {
            LevelID = 34, EnemiesToKill = 4, SingleRay = true, EnemyStrength = 5,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: MinaretBalcony, LookAt: new(10f, 1f, 40f)),
            Vehicles = [new Vehicle("Patrol car") { Kind = VehicleKind.PatrolCar, Route = [V(-52f, 76f), V(-20f, 70f), V(20f, 66f)], Speed = 1.3f }],
            Ambushers =
            [
                new("Ambusher") { Cover = [V(44f, 50f)] },
                new("Ambusher lawn") { Cover = [V(60f, 30f)], CoverPose = EnemiesState.SquatFire },
                new("Ambusher path") { Cover = [V(50f, 10f)] },
                new("Ambusher tree") { Cover = [V(30f, -10f)], CoverPose = EnemiesState.SquatFire },
            ],
            AmbushDamage = 2.5f,
            Civilians = [Visitor(-10f, -10f, -60f, -40f, 1, 90f), Visitor(80f, -40f, 92f, -60f, 2, 90f)],
        },

        // 13: our squad moves up the east of the garden towards the terrace; three lookouts on the front terrace
        // and in the north-east quarter watch the last stretch, and a patrol walks between them.
        new()
        {
            LevelID = 23, EnemiesToKill = 4, SingleRay = true, ThreatArrows = true, EnemyStrength = 5,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: GuestHouseRoof, LookAt: new(50f, 1f, 20f)),
            Squads = [new Squad("Bravo") { Soldiers = 4, Positions = [V(56f, -60f), V(56f, -30f), V(56f, 0f), V(56f, 30f)], Delays = [0f, 4f, 4f, 5f] }],
            Lookouts =
            [
                new("Lookout terrace") { At = V(30f, 62f), Heading = 150f, SightCentre = new(58f, 1f, 30f), SightSize = new(16f, 4f, 14f), DelayForAttack = 1f },
                new("Lookout steps") { At = V(14f, 48f), Heading = 120f, SightCentre = new(58f, 1f, 30f), SightSize = new(16f, 4f, 14f), DelayForAttack = 1f },
                new("Lookout quarter") { At = V(52f, 62f), Heading = 180f, SightCentre = new(58f, 1f, 30f), SightSize = new(16f, 4f, 14f), DelayForAttack = 1f },
            ],
            Soldiers =
            [
                new("Patrol")
                {
                    At = V(36f, 70f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(36f, 70f), V(58f, 70f)],
                    Cover = [V(40f, 76f)],
                },
            ],
        },

        // 14: a long firefight from the minaret: five men spread through the south garden fire on three of ours
        // holding the central tank.
        new()
        {
            LevelID = 42, EnemiesToKill = 5, SingleRay = true, BloodOnScreen = false, ThreatArrows = true, EnemyStrength = 6,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: MinaretBalcony, LookAt: new(0f, 1f, -90f)),
            Firefight = new Firefight
            {
                Enemies =
                [
                    new("Rifleman west") { Cover = [V(-40f, -110f), V(-44f, -114f)] },
                    new("Rifleman pool") { Cover = [V(-16f, -120f), V(-20f, -126f)], CoverPose = EnemiesState.SquatFire },
                    new("Rifleman") { Cover = [V(20f, -130f), V(24f, -126f)] },
                    new("Rifleman east") { Cover = [V(56f, -112f), V(60f, -108f)], CoverPose = EnemiesState.SquatFire },
                    new("Rifleman gate") { Cover = [V(-30f, -150f), V(-34f, -146f)] },
                ],
                Friends =
                [
                    new("Trooper") { Cover = [V(-10f, -55f)] },
                    new("Trooper east") { Cover = [V(10f, -55f)], CoverPose = EnemiesState.SquatFire },
                    new("Trooper west") { Cover = [V(-20f, -34f)] },
                ],
                EnemyDamage = 2f,
            },
            Civilians = [Visitor(-80f, -60f, -92f, -40f, 3, 90f), Visitor(80f, -30f, 92f, -10f, 4, 270f)],
        },

        // 15: the river bank. Three men who set the boats alight run along the terrace for the towers' stairs to
        // the water while three others cover them from the terrace; the river tower looks back along it all.
        new()
        {
            LevelID = 48, EnemiesToKill = 6, SingleRay = true, EnemyStrength = 6,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: RiverTower, LookAt: new(-20f, 1f, 150f)),
            Escapees =
            [
                new("Runner tomb") { At = V(-10f, 162f), EscapeTo = V(-88f, 164f), Speed = 2.2f },
                new("Runner mosque") { At = V(-50f, 166f), EscapeTo = V(-88f, 162f), Speed = 2f },
                new("Runner terrace") { At = V(20f, 165f), EscapeTo = V(-88f, 166f), Speed = 2.4f },
            ],
            Soldiers =
            [
                new("Cover west")
                {
                    At = V(-56f, 160f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(-56f, 160f), V(-40f, 166f), V(-56f, 166f)],
                    Cover = [V(-64f, 168f)], Neighbours = [1, 2], Alarms = [0],
                },
                new("Cover platform") { At = V(-20f, 160f), Heading = 90f, Pose = EnemiesState.SquatLookAround, Cover = [V(-24f, 164f)], Neighbours = [0, 2] },
                new("Cover east") { At = V(30f, 164f), Heading = 60f, Pose = EnemiesState.PointStand, Cover = [V(36f, 164f)], Neighbours = [0, 1], Alarms = [1] },
            ],
            Civilians = [Visitor(-30f, 84f, -60f, 70f, 5, 0f), Visitor(50f, 150f, 60f, 120f, 0, 270f)],
        },
    ];
}

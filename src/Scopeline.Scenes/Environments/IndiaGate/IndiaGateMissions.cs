using System.Numerics;
using Scopeline.Game;
using Scopeline.Scenes.MissionKit;

namespace Scopeline.Scenes.Environments.IndiaGate;

/// <summary>
/// The missions of "IndiaGate": the memorial arch stands at the origin on the avenue that runs along Z; lawns
/// lie on both sides, a cross road passes at z = −150 and the canopy stands 60 m north of the arch.
/// </summary>
public static class IndiaGateMissions
{
    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>The levels in play order.</summary>
    public static IReadOnlyList<Mission> All { get; } =
    [
        // 1: one guard walks the south lawn; two visitors stroll nearby. First-mission hints run here.
        new()
        {
            LevelID = 1, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 1,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: V(-46f, 12f, -118f), LookAt: V(0f, 1f, -46f)),
            Soldiers =
            [
                new("Guard")
                {
                    At = V(-8f, 0f, -40f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(-8f, 0f, -40f), V(10f, 0f, -40f), V(10f, 0f, -52f), V(-8f, 0f, -52f)],
                    Cover = [V(-6f, 0f, -8f), V(6f, 0f, -8f)],
                    Alarms = [0, 1],
                },
            ],
            Civilians =
            [
                new("Visitor") { At = V(-24f, 0f, -60f), Heading = 30f, FleeTo = V(-60f, 0f, -80f), Look = 0 },
                new("Visitor") { At = V(22f, 0f, -30f), Heading = 200f, FleeTo = V(60f, 0f, -20f), Look = 1 },
            ],
            Traffic = [new("Car") { Loop = [V(-120f, 0f, -146f), V(120f, 0f, -146f)], Speed = 9f, Paint = 0 }],
        },

        // 2: three soldiers hold the arch; any alarm sends all three to cover behind the piers and the barriers.
        new()
        {
            LevelID = 2, EnemiesToKill = 3, EnemyStrength = 1,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: V(52f, 14f, -104f), LookAt: V(0f, 1f, -16f)),
            Soldiers =
            [
                new("Sentry west")
                {
                    At = V(-14f, 0f, -14f), Heading = 180f, Pose = EnemiesState.PointStand,
                    Cover = [V(-16f, 0f, 4f), V(-22f, 0f, -4f)],
                    Neighbours = [1, 2],
                },
                new("Patrol")
                {
                    At = V(-4f, 0f, -22f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(-4f, 0f, -22f), V(8f, 0f, -22f), V(8f, 0f, -30f), V(-4f, 0f, -30f)],
                    Cover = [V(0f, 0f, 6f), V(4f, 0f, 10f)],
                    Neighbours = [0, 2],
                },
                new("Sentry east")
                {
                    At = V(14f, 0f, -12f), Heading = 200f, Pose = EnemiesState.SquatLookAround,
                    Cover = [V(16f, 0f, 4f), V(24f, 0f, -2f)],
                    Neighbours = [0, 1], Alarms = [0, 1],
                },
            ],
            Civilians =
            [
                new("Vendor") { At = V(26f, 0f, -36f), Heading = 250f, FleeTo = V(70f, 0f, -60f), Look = 2 },
                new("Walker") { At = V(-30f, 0f, -44f), Heading = 80f, FleeTo = V(-70f, 0f, -70f), Look = 3 },
            ],
            Traffic =
            [
                new("Car") { Loop = [V(120f, 0f, -152f), V(-120f, 0f, -152f)], Speed = 10f, Paint = 1 },
                new("Truck") { Loop = [V(-120f, 0f, -146f), V(120f, 0f, -146f)], Speed = 7f, Paint = 2 },
            ],
        },

        // 3: a gunman holds a woman at gunpoint by the canopy; his lookout is alarmed with him. Shooting the
        // lookout first makes the gunman fire at her: take the gunman first, and do not hit her.
        new()
        {
            LevelID = 3, EnemiesToKill = 2, SingleRay = true, EnemyStrength = 2,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: V(-40f, 14f, -30f), LookAt: V(4f, 1f, 52f)),
            Soldiers =
            [
                // The gunman and the woman stand on the canopy's platform, 0.4 m up.
                new("Gunman")
                {
                    At = V(1.2f, 0.4f, 58f), Heading = 270f, Pose = EnemiesState.GunPoint,
                    Cover = [V(1.2f, 0.4f, 58f)],
                    Neighbours = [1], Hostage = 0,
                },
                new("Lookout")
                {
                    At = V(10f, 0f, 48f), Heading = 200f, Pose = EnemiesState.Walking,
                    Route = [V(10f, 0f, 48f), V(16f, 0f, 40f), V(10f, 0f, 32f)],
                    Cover = [V(14f, 0f, 66f), V(20f, 0f, 60f)],
                    Neighbours = [0],
                },
            ],
            Civilians = [new("Hostage") { At = V(0f, 0.4f, 58f), Heading = 90f, Pose = CivilenState.Arrest, FleeTo = V(0f, 0.4f, 58f), Look = 4 }],
        },

        // 4: four guards stand in a line across the lawn, each watching the one to his left. Kill from left to
        // right and nobody notices; a miss or a wrong order raises the alarm and ends the mission.
        new()
        {
            LevelID = 4, EnemiesToKill = 4, GameOverOnAlert = true, SingleRay = true, EnemyStrength = 2,
            Post = new(At: V(-14f, 16f, -178f), LookAt: V(0f, 1f, -60f)),
            Soldiers =
            [
                new("Guard 1") { At = V(-30f, 0f, -60f), Heading = 160f, Pose = EnemiesState.Idle, Cover = [V(-34f, 0f, -50f)] },
                new("Guard 2") { At = V(-12f, 0f, -64f), Heading = 180f, Pose = EnemiesState.SquatLookAround, Cover = [V(-14f, 0f, -50f)], Neighbours = [0] },
                new("Guard 3") { At = V(10f, 0f, -62f), Heading = 190f, Pose = EnemiesState.Idle, Cover = [V(12f, 0f, -50f)], Neighbours = [1] },
                new("Guard 4") { At = V(28f, 0f, -58f), Heading = 200f, Pose = EnemiesState.PointStand, Cover = [V(32f, 0f, -48f)], Neighbours = [2] },
            ],
            // Traffic keeps to the north road here: a car between the post and a guard would take the shot.
            Traffic = [new("Car") { Loop = [V(-120f, 0f, 117f), V(120f, 0f, 117f)], Speed = 8f, Paint = 3 }],
        },

        // 5: three soldiers set charges at the arch; the clock gives thirty seconds.
        new()
        {
            LevelID = 5, EnemiesToKill = 3, CountdownSeconds = 30f, EnemyStrength = 3,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: V(-58f, 14f, -96f), LookAt: V(0f, 1f, -12f)),
            Soldiers =
            [
                new("Sapper west")
                {
                    At = V(-10f, 0f, -8f), Heading = 180f, Pose = EnemiesState.SquatLookAround,
                    Cover = [V(-16f, 0f, 6f)],
                    Neighbours = [1, 2], Alarms = [0],
                },
                new("Sapper")
                {
                    At = V(0f, 0f, -18f), Heading = 200f, Pose = EnemiesState.Walking,
                    Route = [V(0f, 0f, -18f), V(-8f, 0f, -22f), V(6f, 0f, -22f)],
                    Cover = [V(0f, 0f, 8f)],
                    Neighbours = [0, 2],
                },
                new("Sapper east")
                {
                    At = V(10f, 0f, -8f), Heading = 150f, Pose = EnemiesState.PointStand,
                    Cover = [V(16f, 0f, 6f)],
                    Neighbours = [0, 1],
                },
            ],
            Civilians = [new("Tourist") { At = V(-24f, 0f, -30f), Heading = 120f, Pose = CivilenState.Scar, FleeTo = V(-70f, 0f, -40f), Look = 5 }],
            Traffic = [new("Car") { Loop = [V(120f, 0f, -146f), V(-120f, 0f, -146f)], Speed = 11f, Paint = 4 }],
        },
        // 6: from the canopy's roof the courier and his escort are seen through the arch's opening, two visitors
        // beyond them in the same window: one bullet each, and a careless aim spends itself on the stone.
        new()
        {
            LevelID = 36, EnemiesToKill = 2, SingleRay = true, EnemyStrength = 3,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: IndiaGatePosts.CanopyRoof, LookAt: V(0f, 1f, -24f)),
            Soldiers =
            [
                new("Courier")
                {
                    At = V(2f, 0f, -20f), Heading = 0f, Pose = EnemiesState.PointStand,
                    Cover = [V(-12f, 0f, -10f), V(12f, 0f, -10f)],
                    Neighbours = [1], Alarms = [0, 1],
                },
                new("Escort")
                {
                    At = V(-3f, 0f, -30f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(-3f, 0f, -30f), V(5f, 0f, -30f), V(5f, 0f, -38f), V(-3f, 0f, -38f)],
                    Cover = [V(12f, 0f, -10f), V(-12f, 0f, -10f)],
                    Neighbours = [0],
                },
            ],
            Civilians =
            [
                new("Visitor") { At = V(-5f, 0f, -52f), Heading = 60f, FleeTo = V(-60f, 0f, -70f), Look = 1 },
                new("Visitor") { At = V(6f, 0f, -60f), Heading = 300f, FleeTo = V(60f, 0f, -80f), Look = 3 },
            ],
            Traffic = [new("Car") { Loop = [V(-100f, 0f, -146f), V(100f, 0f, -146f)], Speed = 9f, Paint = 2 }],
        },

        // 7: four men lay a charge on the avenue between the arch and the canopy; twenty seconds from the west
        // roof, and the first shot sends the rest running for the piers and the canopy.
        new()
        {
            LevelID = 17, EnemiesToKill = 4, CountdownSeconds = 20f, EnemyStrength = 3,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: IndiaGatePosts.WestRoofNorth, LookAt: V(0f, 1f, 34f)),
            Soldiers =
            [
                new("Sapper")
                {
                    At = V(-4f, 0f, 24f), Heading = 180f, Pose = EnemiesState.SquatLookAround,
                    Cover = [V(-14f, 0f, 8f)],
                    Neighbours = [1, 2, 3], Alarms = [0],
                },
                new("Sapper")
                {
                    At = V(6f, 0f, 30f), Heading = 200f, Pose = EnemiesState.PointStand,
                    Cover = [V(14f, 0f, 8f)],
                    Neighbours = [0, 2, 3], Alarms = [1],
                },
                new("Runner")
                {
                    At = V(-6f, 0f, 40f), Heading = 90f, Pose = EnemiesState.Walking, Speed = 1.8f,
                    Route = [V(-6f, 0f, 40f), V(8f, 0f, 40f), V(8f, 0f, 46f), V(-6f, 0f, 46f)],
                    Cover = [V(-7f, 0f, 52f), V(7f, 0f, 52f)],
                    Neighbours = [0, 1, 3],
                },
                new("Lookout")
                {
                    At = V(-10f, 0f, 36f), Heading = 270f, Pose = EnemiesState.Idle,
                    Cover = [V(-20f, 0f, 44f)],
                    Neighbours = [0, 1, 2],
                },
            ],
            Civilians =
            [
                new("Jogger") { At = V(-30f, 0f, 60f), Heading = 180f, FleeTo = V(-70f, 0f, 90f), Look = 2 },
                new("Photographer") { At = V(24f, 0f, 20f), Heading = 270f, FleeTo = V(70f, 0f, 30f), Look = 0 },
            ],
            Traffic = [new("Car") { Loop = [V(-100f, 0f, 117f), V(100f, 0f, 117f)], Speed = 9f, Paint = 1 }],
        },

        // 8: five guards stand along the west lawn, each keeping an eye on the man to his right as the east roof
        // sees them, and one walks behind the last: from right to left, or the line wakes and it is over.
        new()
        {
            LevelID = 19, EnemiesToKill = 6, GameOverOnAlert = true, SingleRay = true, EnemyStrength = 4,
            Post = new(At: IndiaGatePosts.EastRoofMiddle, LookAt: V(-14f, 1f, -64f)),
            Soldiers =
            [
                new("Guard 1") { At = V(-14f, 0f, -40f), Heading = 90f, Pose = EnemiesState.Idle, Cover = [V(-26f, 0f, -36f)] },
                new("Guard 2") { At = V(-18f, 0f, -52f), Heading = 70f, Pose = EnemiesState.SquatLookAround, Cover = [V(-30f, 0f, -50f)], Neighbours = [0] },
                new("Guard 3") { At = V(-12f, 0f, -64f), Heading = 80f, Pose = EnemiesState.PointStand, Cover = [V(-26f, 0f, -66f)], Neighbours = [1] },
                new("Guard 4") { At = V(-20f, 0f, -76f), Heading = 60f, Pose = EnemiesState.Idle, Cover = [V(-30f, 0f, -80f)], Neighbours = [2] },
                new("Guard 5") { At = V(-14f, 0f, -88f), Heading = 40f, Pose = EnemiesState.SquatLookAround, Cover = [V(-28f, 0f, -94f)], Neighbours = [3] },
                new("Walker")
                {
                    At = V(-24f, 0f, -100f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [V(-24f, 0f, -100f), V(-10f, 0f, -100f)],
                    Cover = [V(-30f, 0f, -104f)],
                    Neighbours = [4], Alarms = [0],
                },
            ],
            Civilians = [new("Gardener") { At = V(-4f, 0f, -28f), Heading = 0f, FleeTo = V(30f, 0f, -10f), Look = 3 }],
            Traffic = [new("Truck") { Loop = [V(-100f, 0f, -152f), V(100f, 0f, -152f)], Speed = 7f, Paint = 0 }],
        },

        // 9: on the north road a gunman holds a woman while two of his men keep watch; the lookouts are tied to
        // him, so he goes first, and then they run: the quick shots come after the rescue.
        new()
        {
            LevelID = 25, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 4,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: IndiaGatePosts.NorthRoof, LookAt: V(-10f, 1f, 100f)),
            Soldiers =
            [
                new("Gunman")
                {
                    At = V(-12f, 0f, 100f), Heading = 90f, Pose = EnemiesState.GunPoint,
                    Cover = [V(-12f, 0f, 100f)],
                    Neighbours = [1, 2], Alarms = [1], Hostage = 0,
                },
                new("Lookout")
                {
                    At = V(4f, 0f, 96f), Heading = 180f, Pose = EnemiesState.Walking, Speed = 1.6f,
                    Route = [V(4f, 0f, 96f), V(14f, 0f, 92f), V(4f, 0f, 88f)],
                    Cover = [V(14f, 0f, 70f), V(-4f, 0f, 72f)],
                    Neighbours = [0],
                },
                new("Driver")
                {
                    At = V(-24f, 0f, 106f), Heading = 90f, Pose = EnemiesState.Idle,
                    Cover = [V(-30f, 0f, 90f)],
                    Neighbours = [0],
                },
            ],
            Civilians =
            [
                new("Hostage") { At = V(-10.8f, 0f, 100f), Heading = 270f, Pose = CivilenState.Arrest, FleeTo = V(-10.8f, 0f, 100f), Look = 4 },
                new("Passer-by") { At = V(20f, 0f, 104f), Heading = 90f, FleeTo = V(60f, 0f, 100f), Look = 1 },
            ],
            Traffic = [new("Car") { Loop = [V(-100f, 0f, 120f), V(100f, 0f, 120f)], Speed = 8f, Paint = 3 }],
        },

        // 10: the patrol car crawls west along the north road towards the avenue while four gunmen at the
        // canopy's corner fire on it; its crew lasts as long as its bar.
        new()
        {
            LevelID = 6, EnemiesToKill = 4, SingleRay = true, EnemyStrength = 5,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: IndiaGatePosts.EastRoofNorth, LookAt: V(6f, 1f, 104f)),
            Vehicles = [new Vehicle("Patrol car") { Kind = VehicleKind.PatrolCar, Route = [V(96f, 0f, 121f), V(30f, 0f, 121f), V(-40f, 0f, 121f)], Speed = 2f }],
            Ambushers =
            [
                new("Gunman by the canopy") { Cover = [V(-8f, 0f, 86f), V(-12f, 0f, 80f)] },
                new("Gunman on the verge") { Cover = [V(4f, 0f, 104f), V(0f, 0f, 98f)], CoverPose = EnemiesState.SquatFire },
                new("Gunman at the trees") { Cover = [V(20f, 0f, 100f), V(24f, 0f, 92f)] },
                new("Gunman north") { Cover = [V(-18f, 0f, 106f), V(-22f, 0f, 98f)], CoverPose = EnemiesState.SquatFire },
            ],
            AmbushDamage = 2f,
            Civilians =
            [
                new("Cyclist") { At = V(30f, 0f, 80f), Heading = 0f, FleeTo = V(70f, 0f, 60f), Look = 2 },
                new("Vendor") { At = V(-30f, 0f, 88f), Heading = 90f, Pose = CivilenState.Scar, FleeTo = V(-60f, 0f, 70f), Look = 5 },
            ],
        },

        // 11: four snipers lie up among the lawns' trees, by the canal and at the arch, spread over the whole view
        // from the west roof: find each one, and a miss sends them all to new places.
        new()
        {
            LevelID = 9, EnemiesToKill = 4, SingleRay = true, EnemyStrength = 5,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: IndiaGatePosts.WestRoofMiddle, LookAt: V(10f, 1f, -100f)),
            Soldiers =
            [
                new("Sniper by the trees") { At = V(-60f, 0f, -46f), Heading = 200f, Pose = EnemiesState.SquatLookAround, Cover = [V(-66f, 0f, -40f)] },
                new("Sniper at the canal") { At = V(20f, 0f, -74f), Heading = 250f, Pose = EnemiesState.SquatLookAround, Cover = [V(26f, 0f, -66f)] },
                new("Sniper at the arch") { At = V(16f, 0f, -12f), Heading = 230f, Pose = EnemiesState.PointStand, Cover = [V(20f, 0f, -20f)] },
                new("Sniper by the cross road") { At = V(56f, 0f, -176f), Heading = 300f, Pose = EnemiesState.SquatLookAround, Cover = [V(60f, 0f, -190f)] },
            ],
            Civilians =
            [
                new("Picnicker") { At = V(-30f, 0f, -84f), Heading = 120f, Pose = CivilenState.Idle, FleeTo = V(-70f, 0f, -70f), Look = 0 },
                new("Runner") { At = V(40f, 0f, -120f), Heading = 0f, FleeTo = V(80f, 0f, -130f), Look = 2 },
            ],
            Traffic = [new("Truck") { Loop = [V(100f, 0f, -146f), V(-100f, 0f, -146f)], Speed = 7f, Paint = 3 }],
        },

        // 12: two gunmen hold two women south of the arch while a lookout walks behind them and a guard squats by
        // the east pier; the lookout is tied to both gunmen, so the gunmen go first.
        new()
        {
            LevelID = 18, EnemiesToKill = 4, SingleRay = true, EnemyStrength = 6,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: IndiaGatePosts.EastRoofLow, LookAt: V(2f, 1f, -18f)),
            Soldiers =
            [
                new("Gunman west")
                {
                    At = V(-2f, 0f, -18f), Heading = 270f, Pose = EnemiesState.GunPoint,
                    Cover = [V(-2f, 0f, -18f)],
                    Neighbours = [2], Hostage = 0,
                },
                new("Gunman east")
                {
                    At = V(8f, 0f, -24f), Heading = 270f, Pose = EnemiesState.GunPoint,
                    Cover = [V(8f, 0f, -24f)],
                    Neighbours = [2], Hostage = 1,
                },
                new("Lookout")
                {
                    At = V(14f, 0f, -34f), Heading = 270f, Pose = EnemiesState.Walking, Speed = 1.6f,
                    Route = [V(14f, 0f, -34f), V(-6f, 0f, -34f), V(-6f, 0f, -40f), V(14f, 0f, -40f)],
                    Cover = [V(20f, 0f, -12f), V(-20f, 0f, -12f)],
                    Neighbours = [0, 1], Alarms = [2],
                },
                new("Guard")
                {
                    At = V(22f, 0f, -8f), Heading = 250f, Pose = EnemiesState.SquatLookAround,
                    Cover = [V(26f, 0f, -2f)],
                    Neighbours = [2],
                },
            ],
            Civilians =
            [
                new("Hostage") { At = V(-3.2f, 0f, -18f), Heading = 90f, Pose = CivilenState.Arrest, FleeTo = V(-3.2f, 0f, -18f), Look = 4 },
                new("Hostage") { At = V(6.8f, 0f, -24f), Heading = 90f, Pose = CivilenState.Arrest, FleeTo = V(6.8f, 0f, -24f), Look = 5 },
                new("Tourist") { At = V(30f, 0f, -40f), Heading = 200f, Pose = CivilenState.Scar, FleeTo = V(70f, 0f, -60f), Look = 0 },
            ],
        },

        // 13: the bank's robber drives off along the cross road and turns up the avenue towards the arch; the shot
        // has to go through the car, so shots pass through, and a walker on the pavement is in the way of a bad one.
        new()
        {
            LevelID = 13, EnemiesToKill = 1, SingleRay = false, EnemyStrength = 6,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: IndiaGatePosts.WestRoofSouth, LookAt: V(10f, 1f, -146f)),
            Vehicles = [new Vehicle("Getaway car") { Kind = VehicleKind.GetawayCar, Route = [V(110f, 0f, -146f), V(30f, 0f, -146f), V(4f, 0f, -136f), V(4f, 0f, -60f)], Speed = 6f }],
            Civilians =
            [
                new("Walker") { At = V(20f, 0f, -136f), Heading = 90f, FleeTo = V(60f, 0f, -120f), Look = 1 },
                new("Clerk") { At = V(-24f, 0f, -160f), Heading = 0f, Pose = CivilenState.Scar, FleeTo = V(-60f, 0f, -190f), Look = 4 },
            ],
        },

        // 14: our troops hold the south side of the cross road's junction against five gunmen across it, seen from
        // the roof across the avenue's south end: every gunman down before any of ours falls.
        new()
        {
            LevelID = 21, EnemiesToKill = 5, SingleRay = true, BloodOnScreen = false, ThreatArrows = true, EnemyStrength = 7,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: IndiaGatePosts.SouthRoof, LookAt: V(8f, 1f, -150f)),
            Firefight = new Firefight
            {
                Enemies =
                [
                    new("Gunman west") { Cover = [V(-6f, 0f, -136f), V(-10f, 0f, -130f)] },
                    new("Gunman") { Cover = [V(6f, 0f, -132f), V(2f, 0f, -126f)], CoverPose = EnemiesState.SquatFire },
                    new("Gunman east") { Cover = [V(18f, 0f, -136f), V(22f, 0f, -128f)] },
                    new("Gunman by the path") { Cover = [V(36f, 0f, -134f), V(40f, 0f, -126f)], CoverPose = EnemiesState.SquatFire },
                    new("Gunman on the avenue") { Cover = [V(0f, 0f, -120f), V(4f, 0f, -114f)] },
                ],
                Friends =
                [
                    new("Trooper west") { Cover = [V(-4f, 0f, -170f)], CoverPose = EnemiesState.SquatFire },
                    new("Trooper") { Cover = [V(12f, 0f, -172f)] },
                    new("Trooper east") { Cover = [V(28f, 0f, -168f)], CoverPose = EnemiesState.SquatFire },
                ],
                EnemyDamage = 2f,
            },
            Civilians = [new("Hawker") { At = V(54f, 0f, -176f), Heading = 270f, Pose = CivilenState.Scar, FleeTo = V(80f, 0f, -190f), Look = 2 }],
        },

        // 15: from the signal tower, over two hundred metres: six men set charges under the arch, three of them on
        // the move, and thirty seconds on the clock.
        new()
        {
            LevelID = 33, EnemiesToKill = 6, CountdownSeconds = 30f, EnemyStrength = 8,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: IndiaGatePosts.Tower, LookAt: V(4f, 1f, -30f)),
            Soldiers =
            [
                new("Commander") { At = V(2f, 0f, -22f), Heading = 180f, Pose = EnemiesState.PointStand, Cover = [V(-12f, 0f, -8f)], Neighbours = [1, 2, 3, 4, 5], Alarms = [0] },
                new("Sapper west") { At = V(-6f, 0f, -16f), Heading = 160f, Pose = EnemiesState.SquatLookAround, Cover = [V(-14f, 0f, -9f)], Neighbours = [0, 2, 3, 4, 5] },
                new("Sapper east") { At = V(10f, 0f, -14f), Heading = 200f, Pose = EnemiesState.SquatLookAround, Cover = [V(16f, 0f, -8f)], Neighbours = [0, 1, 3, 4, 5] },
                new("Patrol")
                {
                    At = V(-10f, 0f, -34f), Heading = 90f, Pose = EnemiesState.Walking, Speed = 2f,
                    Route = [V(-10f, 0f, -34f), V(12f, 0f, -34f)],
                    Cover = [V(-20f, 0f, -24f)],
                    Neighbours = [0, 1, 2, 4, 5], Alarms = [1],
                },
                new("Patrol")
                {
                    At = V(18f, 0f, -44f), Heading = 0f, Pose = EnemiesState.Walking, Speed = 2f,
                    Route = [V(18f, 0f, -44f), V(18f, 0f, -24f)],
                    Cover = [V(26f, 0f, -14f)],
                    Neighbours = [0, 1, 2, 3, 5],
                },
                new("Runner")
                {
                    At = V(-16f, 0f, -50f), Heading = 120f, Pose = EnemiesState.Walking, Speed = 2.2f,
                    Route = [V(-16f, 0f, -50f), V(-2f, 0f, -60f), V(12f, 0f, -50f)],
                    Cover = [V(0f, 0f, -70f)],
                    Neighbours = [0, 1, 2, 3, 4],
                },
            ],
            Civilians =
            [
                new("Tourist") { At = V(-24f, 0f, -60f), Heading = 30f, FleeTo = V(-70f, 0f, -80f), Look = 0 },
                new("Guide") { At = V(24f, 0f, -70f), Heading = 300f, Pose = CivilenState.Scar, FleeTo = V(70f, 0f, -90f), Look = 4 },
            ],
            Traffic =
            [
                new("Car") { Loop = [V(100f, 0f, -146f), V(-100f, 0f, -146f)], Speed = 10f, Paint = 2 },
                new("Truck") { Loop = [V(-100f, 0f, -152f), V(100f, 0f, -152f)], Speed = 7f, Paint = 4 },
            ],
        },
    ];
}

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
            LevelID = 1, EnemiesToKill = 1, SingleRay = true,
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
            LevelID = 2, EnemiesToKill = 3,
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
            LevelID = 3, EnemiesToKill = 2, SingleRay = true,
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
            LevelID = 4, EnemiesToKill = 4, GameOverOnAlert = true, SingleRay = true,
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
            LevelID = 5, EnemiesToKill = 3, CountdownSeconds = 30f,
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
    ];
}

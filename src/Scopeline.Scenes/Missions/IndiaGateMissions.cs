using System.Numerics;
using Scopeline.Game;

namespace Scopeline.Scenes.Missions;

/// <summary>
/// The missions of "IndiaGate": the memorial arch stands at the origin on the avenue that runs along Z; lawns
/// lie on both sides, a cross road passes at z = −150 and the canopy stands 60 m north of the arch.
/// </summary>
public static class IndiaGateMissions
{
    public const string Scene = "IndiaGate";

    static Vector3 V(float x, float y, float z) => new(x, y, z);
    static Vector3[] Pts(params Vector3[] p) => p;
    static readonly int[] None = [];

    /// <summary>The levels in play order.</summary>
    public static IReadOnlyList<Mission> All { get; } =
    [
        // 1: one guard walks the south lawn; two visitors stroll nearby. First-mission hints run here.
        new(new MissionRow(Scene, 1, 1, 1, InitAudio: "Sniper radio commands-Find the guy and take him out", SingleRay: true),
            new LevelPlacement(
                new PostPlacement(V(-46f, 12f, -118f), V(0f, 1f, -46f)),
                [
                    new SoldierPlacement("Guard", V(-8f, 0f, -40f), 90f, EnemiesState.Walking,
                        Pts(V(-8f, 0f, -40f), V(10f, 0f, -40f), V(10f, 0f, -52f), V(-8f, 0f, -52f)),
                        Pts(V(-6f, 0f, -8f), V(6f, 0f, -8f)), None, CiviliansToAlarm: [0, 1]),
                ],
                [
                    new CivilianPlacement("Visitor", V(-24f, 0f, -60f), 30f, CivilenState.Idle, V(-60f, 0f, -80f), 0),
                    new CivilianPlacement("Visitor", V(22f, 0f, -30f), 200f, CivilenState.Idle, V(60f, 0f, -20f), 1),
                ],
                [
                    new TrafficPlacement("Car", Pts(V(-120f, 0f, -146f), V(120f, 0f, -146f)), 9f, 0),
                ])),

        // 2: three soldiers hold the arch; any alarm sends all three to cover behind the piers and the barriers.
        new(new MissionRow(Scene, 2, 2, 3, InitAudio: "Sniper radio commands-Clear the area"),
            new LevelPlacement(
                new PostPlacement(V(52f, 14f, -104f), V(0f, 1f, -16f)),
                [
                    new SoldierPlacement("Sentry west", V(-14f, 0f, -14f), 180f, EnemiesState.PointStand, [],
                        Pts(V(-16f, 0f, 4f), V(-22f, 0f, -4f)), [1, 2]),
                    new SoldierPlacement("Patrol", V(-4f, 0f, -22f), 90f, EnemiesState.Walking,
                        Pts(V(-4f, 0f, -22f), V(8f, 0f, -22f), V(8f, 0f, -30f), V(-4f, 0f, -30f)),
                        Pts(V(0f, 0f, 6f), V(4f, 0f, 10f)), [0, 2]),
                    new SoldierPlacement("Sentry east", V(14f, 0f, -12f), 200f, EnemiesState.SquatLookAround, [],
                        Pts(V(16f, 0f, 4f), V(24f, 0f, -2f)), [0, 1], CiviliansToAlarm: [0, 1]),
                ],
                [
                    new CivilianPlacement("Vendor", V(26f, 0f, -36f), 250f, CivilenState.Idle, V(70f, 0f, -60f), 2),
                    new CivilianPlacement("Walker", V(-30f, 0f, -44f), 80f, CivilenState.Idle, V(-70f, 0f, -70f), 3),
                ],
                [
                    new TrafficPlacement("Car", Pts(V(120f, 0f, -152f), V(-120f, 0f, -152f)), 10f, 1),
                    new TrafficPlacement("Truck", Pts(V(-120f, 0f, -146f), V(120f, 0f, -146f)), 7f, 2),
                ])),

        // 3: a gunman holds a woman at gunpoint by the canopy; his lookout is alarmed with him. Shooting the
        // lookout first makes the gunman fire at her: take the gunman first, and do not hit her.
        new(new MissionRow(Scene, 3, 3, 2, InitAudio: "Sniper radio commands-Find the guy and take him out", SingleRay: true),
            new LevelPlacement(
                new PostPlacement(V(-40f, 14f, -30f), V(4f, 1f, 52f)),
                [
                    // The gunman and the woman stand on the canopy's platform, 0.4 m up.
                    new SoldierPlacement("Gunman", V(1.2f, 0.4f, 58f), 270f, EnemiesState.GunPoint, [],
                        Pts(V(1.2f, 0.4f, 58f)), [1], HostageIndex: 0),
                    new SoldierPlacement("Lookout", V(10f, 0f, 48f), 200f, EnemiesState.Walking,
                        Pts(V(10f, 0f, 48f), V(16f, 0f, 40f), V(10f, 0f, 32f)),
                        Pts(V(14f, 0f, 66f), V(20f, 0f, 60f)), [0]),
                ],
                [
                    new CivilianPlacement("Hostage", V(0f, 0.4f, 58f), 90f, CivilenState.Arrest, V(0f, 0.4f, 58f), 4),
                ],
                [])),

        // 4: four guards stand in a line across the lawn, each watching the one to his left. Kill from left to
        // right and nobody notices; a miss or a wrong order raises the alarm and ends the mission.
        new(new MissionRow(Scene, 4, 4, 4, GameOverOnAlert: true, SingleRay: true),
            new LevelPlacement(
                new PostPlacement(V(-14f, 16f, -178f), V(0f, 1f, -60f)),
                [
                    new SoldierPlacement("Guard 1", V(-30f, 0f, -60f), 160f, EnemiesState.Idle, [],
                        Pts(V(-34f, 0f, -50f)), None),
                    new SoldierPlacement("Guard 2", V(-12f, 0f, -64f), 180f, EnemiesState.SquatLookAround, [],
                        Pts(V(-14f, 0f, -50f)), [0]),
                    new SoldierPlacement("Guard 3", V(10f, 0f, -62f), 190f, EnemiesState.Idle, [],
                        Pts(V(12f, 0f, -50f)), [1]),
                    new SoldierPlacement("Guard 4", V(28f, 0f, -58f), 200f, EnemiesState.PointStand, [],
                        Pts(V(32f, 0f, -48f)), [2]),
                ],
                [],
                // Traffic keeps to the north road here: a car between the post and a guard would take the shot.
                [
                    new TrafficPlacement("Car", Pts(V(-120f, 0f, 117f), V(120f, 0f, 117f)), 8f, 3),
                ])),

        // 5: three soldiers set charges at the arch; the clock gives thirty seconds.
        new(new MissionRow(Scene, 5, 5, 3, InitAudio: "Sniper radio commands-Clear the area", TimeBased: true,
                CountdownMinutes: 1f, CountdownSeconds: 30f),
            new LevelPlacement(
                new PostPlacement(V(-58f, 14f, -96f), V(0f, 1f, -12f)),
                [
                    new SoldierPlacement("Sapper west", V(-10f, 0f, -8f), 180f, EnemiesState.SquatLookAround, [],
                        Pts(V(-16f, 0f, 6f)), [1, 2], CiviliansToAlarm: [0]),
                    new SoldierPlacement("Sapper", V(0f, 0f, -18f), 200f, EnemiesState.Walking,
                        Pts(V(0f, 0f, -18f), V(-8f, 0f, -22f), V(6f, 0f, -22f)),
                        Pts(V(0f, 0f, 8f)), [0, 2]),
                    new SoldierPlacement("Sapper east", V(10f, 0f, -8f), 150f, EnemiesState.PointStand, [],
                        Pts(V(16f, 0f, 6f)), [0, 1]),
                ],
                [
                    new CivilianPlacement("Tourist", V(-24f, 0f, -30f), 120f, CivilenState.Scar, V(-70f, 0f, -40f), 5),
                ],
                [
                    new TrafficPlacement("Car", Pts(V(120f, 0f, -146f), V(-120f, 0f, -146f)), 11f, 4),
                ])),
    ];
}

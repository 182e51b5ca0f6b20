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
    ];

    /// <summary>Every level of the town in play order.</summary>
    public static IReadOnlyList<Mission> All { get; } = [.. Rows, .. IraqFlatsLaterMissions.Rows];
}

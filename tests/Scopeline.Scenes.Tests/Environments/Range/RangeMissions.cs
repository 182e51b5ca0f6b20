using System.Numerics;
using Scopeline.Game;
using Scopeline.Scenes.MissionKit;

namespace Scopeline.Scenes.Tests.Environments.Range;

/// <summary>
/// The range's missions, one per kind of rule: two guards stand and a third walks a beat across the field, each
/// with cover to run to when alarmed.
/// </summary>
static class RangeMissions
{
    public const int Plain = 1, Stealth = 2, Timed = 3, Rescue = 4;

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    static readonly Post Post = new(At: V(0f, 1.6f, 0f), LookAt: V(0f, 1.6f, 100f));

    static readonly Soldier GuardLeft = new("Guard left") { At = V(-12f, 0f, 55f), Heading = 180f, Cover = [V(-18f, 0f, 60f), V(-14f, 0f, 70f)] };
    static readonly Soldier GuardRight = new("Guard right") { At = V(14f, 0f, 90f), Heading = 200f, Cover = [V(20f, 0f, 95f), V(16f, 0f, 100f)] };
    static readonly Soldier Patrol = new("Patrol")
    {
        At = V(-20f, 0f, 115f),
        Heading = 90f,
        Pose = EnemiesState.Walking,
        Route = [V(-20f, 0f, 115f), V(5f, 0f, 115f)],
        Cover = [V(-25f, 0f, 118f)],
    };

    public static IReadOnlyList<Mission> All { get; } =
    [
        // 1: clear the area.
        new() { LevelID = 2, EnemiesToKill = 3, Post = Post, Soldiers = [GuardLeft, GuardRight, Patrol] },

        // 2: the bot would take the right guard first, but a hit on him alarms the left one, which ends the mission.
        new()
        {
            LevelID = 32, EnemiesToKill = 3, GameOverOnAlert = true, SingleRay = true, Post = Post,
            Soldiers = [GuardLeft, GuardRight with { Neighbours = [0] }, Patrol],
        },

        // 3: the same field against the clock.
        new() { LevelID = 5, EnemiesToKill = 3, CountdownSeconds = 30f, Post = Post, Soldiers = [GuardLeft, GuardRight, Patrol] },

        // 4: a gunman holds a woman by the left guard's post; his neighbour on the right is alarmed with him.
        new()
        {
            LevelID = 3, EnemiesToKill = 2, SingleRay = true, Post = Post,
            Soldiers =
            [
                new("Gunman") { At = V(-2.8f, 0f, 70f), Heading = 270f, Pose = EnemiesState.GunPoint, Cover = [V(-2.8f, 0f, 70f)], Neighbours = [1], Hostage = 0 },
                GuardRight with { Neighbours = [0] },
            ],
            Civilians = [new("Hostage") { At = V(-4f, 0f, 70f), Heading = 90f, Pose = CivilenState.Arrest, FleeTo = V(-4f, 0f, 70f), Look = 4 }],
        },
    ];
}

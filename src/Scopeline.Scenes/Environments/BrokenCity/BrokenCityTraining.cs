using System.Numerics;
using Scopeline.Game;
using Scopeline.Scenes.MissionKit;

namespace Scopeline.Scenes.Environments.BrokenCity;

/// <summary>
/// The town's two training missions, played from the posts of its first two levels. The soldiers of a training
/// mission keep watch but carry no orders to attack: a miss sends them running to cover, and there is nobody of
/// ours for them to kill, so a training mission can only be won (or left from the pause screen).
/// </summary>
public static partial class BrokenCityMissions
{
    static Soldier Guard(string name, Vector3 post, float heading, float ahead, float right, EnemiesState pose) => new(name)
    {
        At = From(post, heading, ahead, right),
        Heading = heading + 180f,
        Pose = pose,
        Cover = [From(post, heading, ahead + 6f, right + 4f), From(post, heading, ahead + 9f, right - 3f)],
    };

    public static readonly IReadOnlyList<Mission> Training =
    [
        // Segment 0, from the first post: one soldier walks his beat behind the burnt cars of the main street.
        new()
        {
            LevelID = 1, EnemiesToKill = 1, SingleRay = true, BloodOnScreen = false,
            Post = Post(Post1, 90f),
            Soldiers =
            [
                new("Guard on his beat")
                {
                    At = From(Post1, 90f, 84f, -6f), Heading = 0f, Pose = EnemiesState.Walking,
                    Route = [From(Post1, 90f, 84f, -6f), From(Post1, 90f, 86f, 8f)],
                    Cover = [From(Post1, 90f, 92f, 12f)],
                },
            ],
        },

        // Segment 1, from the second post: three soldiers across the square; the first to fall sends the others to cover.
        new()
        {
            LevelID = 2, EnemiesToKill = 3, SingleRay = true, BloodOnScreen = false,
            Post = Post(Post2, 7f),
            Soldiers =
            [
                Guard("Sentry by the fountain", Post2, 7f, 86f, 2f, EnemiesState.Idle) with { Neighbours = [1, 2] },
                new("Patrol across the square")
                {
                    At = From(Post2, 7f, 92f, -12f), Heading = 90f, Pose = EnemiesState.Walking,
                    Route = [From(Post2, 7f, 92f, -12f), From(Post2, 7f, 94f, 6f)],
                    Cover = [From(Post2, 7f, 100f, -14f)],
                    Neighbours = [0, 2],
                },
                Guard("Lookout on the street", Post2, 7f, 98f, 14f, EnemiesState.SquatLookAround) with { Neighbours = [0, 1] },
            ],
        },
    ];
}

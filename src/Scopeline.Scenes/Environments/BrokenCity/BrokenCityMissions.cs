using System.Numerics;
using Scopeline.Game;
using Scopeline.Scenes.MissionKit;

namespace Scopeline.Scenes.Environments.BrokenCity;

/// <summary>
/// The four levels of the ruined town. Each is a firefight seen from one of the town's four hard-wired posts: the
/// enemy riflemen across the square or street ahead and our troops between, every enemy to kill before all of
/// ours fall. A post's view starts level, along the post's heading.
/// </summary>
public static partial class BrokenCityMissions
{
    /// <summary>The town's ground: the plateau the ruins stand on.</summary>
    public const float GroundY = 88f;

    static Vector3 V(float x, float z) => new(x, GroundY, z);

    /// <summary>The post at <paramref name="at"/> looking along <paramref name="heading"/> degrees, its view level.</summary>
    static Post Post(Vector3 at, float heading)
    {
        float a = heading * MathF.PI / 180f;
        return new Post(at, at + new Vector3(MathF.Sin(a) * 100f, 0f, MathF.Cos(a) * 100f));
    }

    /// <summary>A point <paramref name="ahead"/> units along the level's heading and <paramref name="right"/> units to its right.</summary>
    static Vector3 From(Vector3 post, float heading, float ahead, float right)
    {
        float a = heading * MathF.PI / 180f;
        var f = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
        var r = new Vector3(f.Z, 0f, -f.X);
        var p = post + f * ahead + r * right;
        return V(p.X, p.Z);
    }

    static Rifleman Enemy(string name, Vector3 post, float heading, float ahead, float right, EnemiesState pose = EnemiesState.StandFire) =>
        new(name) { Cover = [From(post, heading, ahead, right), From(post, heading, ahead + 4f, right + 3f)], CoverPose = pose };

    static Rifleman Trooper(string name, Vector3 post, float heading, float ahead, float right, EnemiesState pose = EnemiesState.SquatFire) =>
        new(name) { Cover = [From(post, heading, ahead, right), From(post, heading, ahead - 3f, right - 2f)], CoverPose = pose };

    static readonly Vector3 Post1 = new(-173f, 93f, 73f), Post2 = new(-106f, 104f, -124f), Post3 = new(-191f, 104f, 245f), Post4 = new(46f, 104f, 6f);

    public static readonly IReadOnlyList<Mission> All =
    [
        // 1: from the low roof west of the main street, four gunmen behind the burnt cars push on two of our men.
        new()
        {
            LevelID = 21, EnemiesToKill = 4, SingleRay = true, BloodOnScreen = false, EnemyStrength = 3,
            Post = Post(Post1, 90f),
            Firefight = new Firefight
            {
                Enemies =
                [
                    Enemy("Gunman by the wreck", Post1, 90f, 82f, -10f),
                    Enemy("Gunman", Post1, 90f, 90f, -2f, EnemiesState.SquatFire),
                    Enemy("Gunman by the rubble", Post1, 90f, 86f, 7f),
                    Enemy("Gunman at the corner", Post1, 90f, 96f, 14f, EnemiesState.SquatFire),
                ],
                Friends = [Trooper("Trooper", Post1, 90f, 44f, -6f), Trooper("Trooper by the wall", Post1, 90f, 46f, 6f)],
                EnemyDamage = 3f,
            },
        },

        // 2: from the broken tower block south of the square, five gunmen across the square.
        new()
        {
            LevelID = 21, EnemiesToKill = 5, SingleRay = true, BloodOnScreen = false, EnemyStrength = 4,
            Post = Post(Post2, 7f),
            Firefight = new Firefight
            {
                Enemies =
                [
                    Enemy("Gunman west", Post2, 7f, 88f, -16f),
                    Enemy("Gunman", Post2, 7f, 94f, -5f, EnemiesState.SquatFire),
                    Enemy("Gunman by the fountain", Post2, 7f, 86f, 4f),
                    Enemy("Gunman east", Post2, 7f, 92f, 13f, EnemiesState.SquatFire),
                    Enemy("Gunman on the street", Post2, 7f, 104f, 20f),
                ],
                Friends = [Trooper("Trooper", Post2, 7f, 46f, -8f), Trooper("Trooper at the car", Post2, 7f, 44f, 7f)],
                EnemyDamage = 3f,
            },
        },

        // 3: from the minaret's balcony, five gunmen in the lanes south-east, three of our men between.
        new()
        {
            LevelID = 21, EnemiesToKill = 5, SingleRay = true, BloodOnScreen = false, EnemyStrength = 5,
            Post = Post(Post3, 140f),
            Firefight = new Firefight
            {
                Enemies =
                [
                    Enemy("Gunman in the lane", Post3, 140f, 84f, -14f),
                    Enemy("Gunman", Post3, 140f, 92f, -4f, EnemiesState.SquatFire),
                    Enemy("Gunman by the wreck", Post3, 140f, 88f, 6f),
                    Enemy("Gunman at the wall", Post3, 140f, 98f, 14f, EnemiesState.SquatFire),
                    Enemy("Gunman behind", Post3, 140f, 106f, 0f),
                ],
                Friends = [Trooper("Trooper", Post3, 140f, 44f, -9f), Trooper("Trooper", Post3, 140f, 48f, 0f), Trooper("Trooper east", Post3, 140f, 44f, 9f)],
                EnemyDamage = 4f,
            },
        },

        // 4: from the shell of the hotel east of the square, six gunmen by the old market, three of our men between.
        new()
        {
            LevelID = 21, EnemiesToKill = 6, SingleRay = true, BloodOnScreen = false, EnemyStrength = 6,
            Post = Post(Post4, 292f),
            Firefight = new Firefight
            {
                Enemies =
                [
                    Enemy("Gunman south", Post4, 292f, 86f, -18f),
                    Enemy("Gunman by the stalls", Post4, 292f, 92f, -8f, EnemiesState.SquatFire),
                    Enemy("Gunman", Post4, 292f, 84f, 0f),
                    Enemy("Gunman by the wreck", Post4, 292f, 96f, 8f, EnemiesState.SquatFire),
                    Enemy("Gunman north", Post4, 292f, 88f, 17f),
                    Enemy("Gunman on the roofless shop", Post4, 292f, 108f, -2f),
                ],
                Friends = [Trooper("Trooper", Post4, 292f, 44f, -8f), Trooper("Trooper", Post4, 292f, 48f, 2f), Trooper("Trooper north", Post4, 292f, 45f, 10f)],
                EnemyDamage = 4f,
            },
        },
    ];
}

using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;
using Scopeline.Scenes.MissionKit;

namespace Scopeline.Scenes.Environments.OpponentRange;

/// <summary>
/// A range outside the campaign with one mission of each kind the opponents make, for trying them out and for the
/// tests: open ground in front of the post (6 m up at the origin, looking along +Z) closed by a wall at z = 140.
/// </summary>
public static class OpponentRange
{
    public const string Name = "OpponentRange";

    public static readonly string[] Kinds =
    [
        "shootout", "squad advance", "protect the patrol car", "protect the truck in 30 s", "escaping car",
        "two escaping robbers", "infiltration", "life bar", "infiltrators",
    ];

    static readonly Post Post = new(new Vector3(0f, 6f, 0f), new Vector3(0f, 1f, 80f));

    /// <summary>The range as an environment: a city kind of scene, with no place in the campaign.</summary>
    public static EnvironmentEntry Entry() => new(Name, EnvironmentKind.City, c => new RangeWorld(c), Missions(), null);

    // Each mission uses the objective slot whose text tells its kind.

    /// <summary>The level number of a kind of mission.</summary>
    public static int Level(string kind) => Array.IndexOf(Kinds, kind) + 1;

    static Vector3 V(float x, float z) => new(x, 0f, z);

    static IReadOnlyList<Mission> Missions() =>
    [
        // Three enemies fire on two of ours off to the sides; ours cannot win it alone.
        new Mission
        {
            LevelID = 14, EnemiesToKill = 3, SingleRay = true, BloodOnScreen = false, Post = Post, ThreatArrows = true,
            Firefight = new Firefight
            {
                Enemies =
                [
                    new("Rifleman west") { Cover = [V(-10f, 85f), V(-14f, 88f)] },
                    new("Rifleman") { Cover = [V(0f, 90f), V(4f, 92f)], CoverPose = EnemiesState.SquatFire },
                    // Out on the right flank, off the screen until the view turns to him.
                    new("Rifleman east") { Cover = [V(55f, 55f), V(57f, 58f)] },
                ],
                Friends = [new("Trooper west") { Cover = [V(-34f, 55f)] }, new("Trooper east") { Cover = [V(34f, 55f)] }],
                EnemyDamage = 2.5f,
            },
        },
        // Our squad moves up from near the post into the ground two lookouts watch: kill them before they see it.
        new Mission
        {
            LevelID = 7, EnemiesToKill = 2, SingleRay = true, Post = Post, ThreatArrows = true,
            Squads = [new Squad("Alpha") { Soldiers = 4, Positions = [V(-14f, 16f), V(-20f, 34f), V(-27f, 55f), V(-36f, 78f)], Delays = [0f, 3f, 4f, 4f] }],
            Lookouts =
            [
                new("Lookout") { At = V(-12f, 100f), Heading = 200f, SightCentre = new(-34f, 1f, 78f), SightSize = new(16f, 4f, 12f), DelayForAttack = 1f },
                new("Lookout east") { At = V(8f, 105f), Heading = 210f, SightCentre = new(-34f, 1f, 78f), SightSize = new(16f, 4f, 12f), DelayForAttack = 1f },
            ],
        },
        // The patrol car crawls along the left; three ambushers on the right shoot at it.
        new Mission
        {
            LevelID = 6, EnemiesToKill = 3, SingleRay = true, Post = Post,
            Vehicles = [new Vehicle("Patrol car") { Kind = VehicleKind.PatrolCar, Route = [V(-45f, 50f), V(-8f, 55f)], Speed = 1.5f }],
            Ambushers =
            [
                new("Ambusher") { Cover = [V(25f, 90f)] },
                new("Ambusher north") { Cover = [V(32f, 100f)], CoverPose = EnemiesState.SquatFire },
                new("Ambusher east") { Cover = [V(38f, 88f)] },
            ],
            AmbushDamage = 2f,
        },
        // The intel truck is burning: thirty seconds to clear the three raiders around it.
        new Mission
        {
            LevelID = 26, EnemiesToKill = 3, SingleRay = true, Post = Post,
            Soldiers =
            [
                new Soldier("Raider") { At = V(-5f, 75f), Heading = 180f },
                new Soldier("Raider west") { At = V(-18f, 82f), Heading = 160f },
                new Soldier("Raider east") { At = V(12f, 95f), Heading = 200f },
            ],
            Vehicles =
            [
                new Vehicle("Intel truck") { Kind = VehicleKind.IntelTruck, Route = [V(-30f, 70f)], BurnSeconds = 30f },
                // A tank rolls across behind them.
                new Vehicle("Tank") { Kind = VehicleKind.Tank, Route = [V(-80f, 125f)] },
            ],
        },
        // One robber drives for the far corner; the shot has to go through the cab, so shots pass through.
        new Mission
        {
            LevelID = 13, EnemiesToKill = 1, SingleRay = false, Post = Post, Wind = true,
            Vehicles = [new Vehicle("Getaway car") { Kind = VehicleKind.GetawayCar, Route = [V(-40f, 70f), V(-10f, 80f), V(30f, 95f)], Speed = 2.5f }],
        },
        // Two robbers run for the edges of the field.
        new Mission
        {
            LevelID = 19, EnemiesToKill = 2, SingleRay = true, Post = Post,
            Escapees =
            [
                new("Robber") { At = V(-8f, 60f), EscapeTo = V(-45f, 100f), Speed = 2f },
                new("Robber east") { At = V(10f, 70f), EscapeTo = V(40f, 110f), Speed = 2f },
            ],
        },
        // Two guards walk their beats; any shot alarms them, and the first to open fire on the post gets the player.
        new Mission
        {
            LevelID = 30, EnemiesToKill = 2, SingleRay = true, Post = Post, CountdownSeconds = 60f,
            Guards =
            [
                new("Guard") { Route = [V(-20f, 70f), V(-8f, 70f), V(-8f, 82f), V(-20f, 82f)], Speed = 1f },
                new("Guard east") { Route = [V(10f, 90f), V(22f, 90f), V(22f, 100f)], AlarmPose = EnemiesState.SquatFire, Speed = 1f },
            ],
        },
        // Three riflemen fire on the post from the start: kill them before the life bar runs out.
        new Mission
        {
            LevelID = 9, EnemiesToKill = 3, SingleRay = true, Post = Post, LifeBased = true, EnemyGunPower = 2.5f,
            Soldiers =
            [
                new Soldier("Sniper") { At = V(-12f, 80f), Heading = 180f, Pose = EnemiesState.StandFire },
                new Soldier("Sniper east") { At = V(14f, 92f), Heading = 200f, Pose = EnemiesState.SquatFire },
                new Soldier("Sniper north") { At = V(0f, 110f), Heading = 180f, Pose = EnemiesState.StandFire },
            ],
        },
        // Two infiltrators creep in from the far wall for a gap by the post's left; one who gets there is in.
        new Mission
        {
            LevelID = 10, EnemiesToKill = 2, SingleRay = true, Post = Post,
            Guards =
            [
                new("Infiltrator") { Route = [V(30f, 125f), V(12f, 100f)], Goal = V(-20f, 45f), Speed = 1.4f },
                new("Infiltrator west") { Route = [V(-40f, 120f), V(-34f, 90f)], Goal = V(-24f, 42f), AlarmPose = EnemiesState.SquatFire, Speed = 1.4f },
            ],
        },
    ];

    /// <summary>Flat walkable ground and the wall.</summary>
    sealed class RangeWorld(MissionBuildContext context) : WorldBuilder(context)
    {
        public override void Build(Transform root)
        {
            RenderSettings.ambientLight = new Color(0.45f, 0.45f, 0.48f);
            var sun = new GameObject("Sun").AddComponent<Light>();
            sun.transform.rotation = Rotation.Euler(50f, 30f, 0f);
            RenderSettings.sun = sun;
            var ground = new GameObject("Ground").transform;
            ground.SetParent(root, false);
            Context.TakeBlockers();
            Ground.Patch(ground, new Vector3(0f, 0f, 60f), new Vector2(300f, 300f), GroundKind.Grass, 6f);
            Box(root, "Wall", new Vector3(0f, 5f, 140f), new Vector3(200f, 10f, 2f), new Color(0.7f, 0.66f, 0.6f));
            var grid = root.gameObject.AddComponent<NavGrid>();
            grid.Build(new Vector3(-90f, 0f, -20f), new Vector3(90f, 0f, 138f), 1f, null, Context.TakeBlockers(), 0.4f);
        }
    }
}

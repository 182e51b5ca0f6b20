using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Opponents;

/// <summary>Builders for the bystanders, vehicles and level rules placed into a mission fixture scene.</summary>
static class Bystanders
{
    public const string CivilianKilledClip = CivilinAnimation.KilledClip;

    /// <summary>A mission scene whose sound service also knows the civilian voice line.</summary>
    public static MissionScene Mission(Action<MissionScene> configure)
    {
        var m = new MissionScene(configure: s =>
        {
            var clips = new List<AudioClip>(s.Sound._AudioClip) { AudioClip.Create(CivilianKilledClip, new float[441], 1, 44100) };
            s.Sound._AudioClip = clips.ToArray();
            configure(s);
        });
        return m;
    }

    /// <summary>
    /// An environment root carrying the level handler linked to the hub, and level rules beside it. The handler
    /// forgets its current rules when it wakes without level templates; <see cref="PlayLevel"/> hands them back.
    /// </summary>
    public static GameObject City(MissionScene m, out LevelImplementation rules)
    {
        var root = new GameObject("Environment");
        var city = root.AddComponent<CityLevelHandler>();
        city._Handler = m.Hub;
        m.Hub._CityLevelHandler = city;
        rules = MissionScene.Child(root, "Level").AddComponent<LevelImplementation>();
        return root;
    }

    /// <summary>Makes <paramref name="rules"/> the level in play (after the scene's first frame).</summary>
    public static void PlayLevel(MissionScene m, LevelImplementation rules) => m.Hub._CityLevelHandler!._CurrentLevelImplementation = rules;

    public static Transform Point(GameObject parent, string name, Vector3 at)
    {
        var p = MissionScene.Child(parent, name);
        p.transform.position = at;
        return p.transform;
    }

    public static NavMeshAgent Agent(GameObject go, float speed)
    {
        var agent = go.AddComponent<NavMeshAgent>();
        agent.speed = speed;
        agent.acceleration = 0f;
        agent.angularSpeed = 0f;
        return agent;
    }

    /// <summary>A civilian under <paramref name="root"/> at the origin, with a flee point at <paramref name="flee"/>.</summary>
    public static NavCivilienMovement Civilian(GameObject root, Vector3 flee, bool animator = true, float speed = 6f)
    {
        var go = MissionScene.Child(root, "Civilian");
        Agent(go, speed);
        if (animator) go.AddComponent<Animator>();
        go.AddComponent<CivilinAnimation>();
        var move = go.AddComponent<NavCivilienMovement>();
        move._Target = Point(root, "FleePoint", flee);
        return move;
    }

    /// <summary>An alarmable enemy soldier listed by the level rules.</summary>
    public static NavEnemyMovement Enemy(GameObject root, LevelImplementation rules, string name = "Enemy")
    {
        var go = MissionScene.Child(root, name);
        var hide = MissionScene.Child(go, "Cover");
        MissionScene.Child(hide, "Cover0");
        var nav = go.AddComponent<NavEnemyMovement>();
        nav._TargetHide = hide.transform;
        rules._NavEnemyMovement = [.. rules._NavEnemyMovement, nav];
        return nav;
    }

    public static int State(Component c) => c.GetComponent<Animator>()!.GetInteger(CivilinAnimation.StateParameter);
}

using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Game.Tests;

/// <summary>The parts of a fixture soldier.</summary>
public sealed class Soldier
{
    public GameObject Root = null!;
    public SoldierAnimation Animation = null!;
    public NavEnemyMovement Mover = null!;
    public AnimationCallBack CallBack = null!;
    public NavMeshAgent Agent = null!;
    public Animator Animator = null!;
    public HitId Body = null!;
    public HealthBar Bar = null!;
    public ShootFlameHandler Muzzle = null!;
    public GameObject Flash = null!;
    public Transform Route = null!;
    public Transform Cover = null!;

    /// <summary>The pose the animator was last told.</summary>
    public EnemiesState Pose => (EnemiesState)Animator.GetInteger(SoldierAnimation.StateParameter);
}

/// <summary>
/// Fixture soldiers: the animator template has one state per pose, the firing clips loop once a second with
/// a shot event half way; each soldier has a body hit zone, a muzzle with a flash, a head bar under its own
/// holder, an agent, and a patrol route and cover points of its own (kept outside the soldier).
/// </summary>
public static class Soldiers
{
    public const float FireClipLength = 1f;
    public const float ShotTime = 0.5f;
    public const float AgentSpeed = 4f;
    /// <summary>When the captain's call falls inside the calling clip.</summary>
    public const float CallTime = 0.4f;

    static readonly EnemiesState[] FiringPoses =
        [EnemiesState.FireRun, EnemiesState.StandFire, EnemiesState.SquatFire, EnemiesState.FlatFire, EnemiesState.GunPoint];

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Soldier");
        foreach (var pose in Enum.GetValues<EnemiesState>())
        {
            bool firing = Array.IndexOf(FiringPoses, pose) >= 0;
            var clip = new AnimationClip(pose.ToString(), firing || pose <= EnemiesState.Run ? WrapMode.Loop : WrapMode.Once)
                .SetCurve("Hips", ClipProperty.LocalPositionY, AnimationCurve.Linear(0f, 1f, firing ? FireClipLength : 0.5f, 1f));
            if (firing) clip.AddEvent(ShotTime, nameof(AnimationCallBack.SetShootFlame));
            if (pose == EnemiesState.CallingTeams) clip.AddEvent(CallTime, nameof(AnimationCallBack.OnCaptinCallsTeam));
            controller.AddState((int)pose, clip, 0.1f);
        }
        return controller;
    }

    /// <summary>
    /// A soldier at <paramref name="position"/> under <paramref name="parent"/>, with waypoints and cover points
    /// at the given places. <paramref name="configure"/> runs before the soldier comes alive. Without
    /// <paramref name="patrol"/> he has no patrol mover, for the other movers to be added in its place.
    /// </summary>
    public static Soldier Make(string name, Vector3 position, Vector3[]? route = null, Vector3[]? cover = null,
        Transform? parent = null, bool enemy = true, Action<Soldier>? configure = null, bool patrol = true)
    {
        var s = new Soldier();
        var root = new GameObject(name);
        root.SetActive(false);
        root.transform.SetParent(parent, false);
        root.transform.position = position;
        s.Root = root;

        Child(root, "Hips");
        s.Body = Child(root, "Body").AddComponent<HitId>();
        s.Body._HitPlace = eHitPlace.Body;
        s.Body._IsYourSolider = !enemy;
        var muzzle = Child(root, "Muzzle");
        s.Flash = Child(muzzle, "Flash");
        s.Muzzle = muzzle.AddComponent<ShootFlameHandler>();
        s.Muzzle._Flame = s.Flash;
        var barHolder = Child(root, "BarHolder");
        s.Bar = Child(barHolder, "Bar").AddComponent<HealthBar>();

        s.Route = Points(name + " route", route ?? [], parent);
        s.Cover = Points(name + " cover", cover ?? [], parent);

        s.Agent = root.AddComponent<NavMeshAgent>();
        s.Agent.speed = AgentSpeed;
        s.Agent.angularSpeed = 720f;
        s.Animator = root.AddComponent<Animator>();
        s.Animator.runtimeAnimatorController = Controller();
        s.CallBack = root.AddComponent<AnimationCallBack>();
        s.Animation = root.AddComponent<SoldierAnimation>();
        s.Animation._IsEnemy = enemy;
        s.Animation._HealthBar = s.Bar;
        s.Bar._Animation = s.Animation;
        if (patrol)
        {
            s.Mover = root.AddComponent<NavEnemyMovement>();
            s.Mover._Target = route != null ? s.Route : null;
            s.Mover._TargetHide = cover != null ? s.Cover : null;
            s.Mover.mvCurrPos = position;
            s.Animation._NavEnemyMovement = s.Mover;
        }
        configure?.Invoke(s);
        root.SetActive(true);
        return s;
    }

    /// <summary>The same soldier found again inside a spawned copy of its level.</summary>
    public static Soldier In(GameObject level, string name)
    {
        var root = Find(level.transform, name)!.gameObject;
        return new Soldier
        {
            Root = root,
            Animation = root.GetComponent<SoldierAnimation>()!,
            Mover = root.GetComponent<NavEnemyMovement>()!,
            CallBack = root.GetComponent<AnimationCallBack>()!,
            Agent = root.GetComponent<NavMeshAgent>()!,
            Animator = root.GetComponent<Animator>()!,
            Body = root.GetComponentInChildren<HitId>(true)!,
            Bar = root.GetComponentInChildren<HealthBar>(true)!,
            Muzzle = root.GetComponentInChildren<ShootFlameHandler>(true)!,
            Flash = root.transform.Find("Muzzle")!.Find("Flash")!.gameObject,
        };
    }

    static Transform? Find(Transform t, string name)
    {
        if (t.name == name) return t;
        for (int i = 0; i < t.childCount; i++)
        {
            var found = Find(t.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }

    static Transform Points(string name, Vector3[] points, Transform? parent)
    {
        var holder = new GameObject(name).transform;
        holder.SetParent(parent, false);
        for (int i = 0; i < points.Length; i++)
        {
            var p = new GameObject(name + " " + i).transform;
            p.SetParent(holder, false);
            p.position = points[i];
        }
        return holder;
    }

    static GameObject Child(GameObject parent, string name) => MissionScene.Child(parent, name);
}

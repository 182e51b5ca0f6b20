using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.MissionKit;

/// <summary>
/// Turns a mission row into its level template: a root with the level's rules, and under it the soldiers with
/// their routes and cover points, the civilians with their flight points, the traffic, and the opponents of
/// every other kind (firefights, squads, vehicles, escapees, guards) with the threat arrows.
/// </summary>
public static class LevelBuilder
{
    static readonly Action<GameObject, HitZone> EnemyZones = GameHitZones.ForSoldier(false);
    static readonly Action<GameObject, HitZone> CivilianZones = GameHitZones.ForCivilian(null);

    /// <param name="opponents">The post and view the opponents need; without it only patrols, civilians and traffic are made.</param>
    public static GameObject Build(Transform holder, int level, Mission m, OpponentContext? opponents = null)
    {
        var root = ArtParts.Node(holder, "Level " + level.ToString(CultureInfo.InvariantCulture), Vector3.Zero);
        var rules = Rules(root, m);

        var civilians = new NavCivilienMovement[m.Civilians.Length];
        for (int i = 0; i < m.Civilians.Length; i++) civilians[i] = Civilian(root.transform, m.Civilians[i]);

        var soldiers = new NavEnemyMovement[m.Soldiers.Length];
        for (int i = 0; i < m.Soldiers.Length; i++) soldiers[i] = Soldier(root.transform, m.Soldiers[i], civilians);
        for (int i = 0; i < m.Soldiers.Length; i++)
            foreach (int n in m.Soldiers[i].Neighbours) soldiers[i]._NeighbourAlert.Add(soldiers[n]);
        rules._NavEnemyMovement = soldiers;
        foreach (var s in soldiers) s.GetComponent<AnimationCallBack>()!.mfGunPower = m.EnemyGunPower;
        TurnChecks(m, soldiers);
        if (m.AlarmSwitch)
        {
            var alarm = root.AddComponent<EnemiesAlert>();
            alarm._NavEnemyMovement.AddRange(soldiers);
            root.AddComponent<AlarmSwitchOnHub>()._Switch = alarm;
        }

        foreach (var t in m.Traffic) Traffic(root.transform, t);
        if (opponents == null) return root;

        var built = OpponentBuilder.Build(root.transform, m, opponents);
        if (built.Patrols.Count > 0) rules._NavEnemyMovement = [.. soldiers, .. built.Patrols];
        if (m.ThreatArrows && opponents.MainCamera != null)
        {
            var enemies = new List<SoldierAnimation>(built.Enemies);
            foreach (var s in soldiers) enemies.Add(s.GetComponent<SoldierAnimation>()!);
            OpponentBuilder.Arrows(root.transform, enemies, opponents.MainCamera);
        }
        return root;
    }

    /// <summary>The level's rules as the row gives them, on <paramref name="level"/>.</summary>
    public static LevelImplementation Rules(GameObject level, Mission m)
    {
        var rules = level.AddComponent<LevelImplementation>();
        rules._LevelID = m.LevelID;
        rules._EnemiesToKill = m.EnemiesToKill;
        rules._IsLifeBaseLevel = m.LifeBased;
        rules._IsTimeBaseLevel = m.TimeBased;
        (rules._TimeMinForClearLevel, rules._TimeSecForClearLevel) = CountdownFields(m.CountdownSeconds);
        rules._InitAudio = m.Radio;
        rules._IsAudioSpotIndicate = m.SpotIndicate;
        rules._IsIndicateBloodOnScreen = m.ShowsScreenBlood;
        rules._IsSingleBulletRaycast = m.SingleRay;
        rules._IsGameOverOnAlertEnemies = m.GameOverOnAlert;
        rules._IsSetShootingEffect = m.ShootingEffect;
        return rules;
    }

    /// <summary>
    /// A car of the traffic, driven round its loop by the game's traffic mover on the walkable ground; it stands on
    /// the loop's first point facing the second.
    /// </summary>
    static void Traffic(Transform level, Traffic t)
    {
        var v = TrafficVehicles.Build(level, t.Name, t.Paint, t.Truck);
        v.transform.position = t.Loop[0];
        if (t.Loop.Length > 1) v.transform.rotation = Rotation.LookRotation(t.Loop[1] - t.Loop[0]);
        var agent = v.AddComponent<NavMeshAgent>();
        agent.speed = t.Speed;
        agent.acceleration = t.Speed;
        agent.angularSpeed = 90f;
        agent.radius = 1f;
        var car = v.AddComponent<CarMovementNav>();
        car._Target = Points(level, t.Name + " loop", t.Loop);
    }

    /// <summary>Each soldier with a turn check is armed by the deaths of the soldiers he watches over.</summary>
    static void TurnChecks(Mission m, NavEnemyMovement[] soldiers)
    {
        for (int i = 0; i < m.Soldiers.Length; i++)
        {
            if (m.Soldiers[i].TurnCheck is not { } t) continue;
            var check = soldiers[i].gameObject.AddComponent<EnemyKillOnTurn>();
            check._AngleToCheckMin = t.Min;
            check._AngleToCheckMax = t.Max;
            check.IsCheckRightLeft = t.Signed;
            check.IsActiveCheckRightLeft = t.AlarmInside;
            foreach (int w in m.Soldiers[i].WatchesOver) soldiers[w]._EnemyKillOnTurn.Add(check);
        }
    }

    /// <summary>
    /// The countdown's minute and second fields for a clock that shows <paramref name="seconds"/> at the start:
    /// the clock counts (minutes − 1) × 60 + seconds, so 30 s is 1 minute and 30 seconds, and 90 s is 2 and 30.
    /// </summary>
    public static (float Minutes, float Seconds) CountdownFields(float seconds)
    {
        if (seconds <= 0f) return (0f, 0f);
        float minutes = MathF.Ceiling(seconds / 60f);
        return (minutes, seconds - (minutes - 1f) * 60f);
    }

    static Transform Points(Transform parent, string name, Vector3[] points)
    {
        var group = ArtParts.Node(parent, name, Vector3.Zero).transform;
        for (int i = 0; i < points.Length; i++) ArtParts.Node(group, "Point " + (i + 1), points[i]);
        return group;
    }

    static NavEnemyMovement Soldier(Transform level, Soldier s, NavCivilienMovement[] civilians)
    {
        var go = Soldiers.Build(level, Livery.Enemy, out var parts, EnemyZones);
        go.name = s.Name;
        go.transform.position = s.At;
        go.transform.rotation = Rotation.Euler(0f, s.Heading, 0f);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.speed = s.Speed;
        agent.angularSpeed = 360f;
        agent.acceleration = 6f;
        agent.radius = 0.35f;
        var anim = go.AddComponent<SoldierAnimation>();
        anim._IsEnemy = true;
        anim._StartState = s.Pose;
        anim._CurrentState = s.Pose;
        anim._NavigationAgent = agent;
        BloodPool.Add(go, parts.Bone(Bone.Hips)!);
        var callBack = go.AddComponent<AnimationCallBack>();
        var mover = go.AddComponent<NavEnemyMovement>();
        anim._NavEnemyMovement = mover;
        callBack._Animations = anim;
        if (parts.muzzle is { } muzzle)
        {
            // The flash at the muzzle; the level hands the flash handler a tracer pool.
            var flash = Effects.MuzzleFlash(muzzle);
            var flame = muzzle.gameObject.AddComponent<ShootFlameHandler>();
            flame._Flame = flash;
            callBack._ShootFlameHandler = flame;
        }
        callBack._NavEnemyMovement = mover;
        // Where he stands and faces until a route or an alarm moves him.
        mover.mvCurrPos = s.At;
        mover.mvCurrEulerAngle = new Vector3(0f, s.Heading, 0f);
        if (s.Route.Length > 0) mover._Target = Points(level, s.Name + " route", s.Route);
        if (s.Cover.Length > 0) mover._TargetHide = Points(level, s.Name + " cover", s.Cover);
        mover.mbIsMove = s.Route.Length > 1;
        if (s.Hostage is int hostage)
        {
            mover._TargetToShoot = civilians[hostage].transform;
            callBack._NavCivilienMovement = civilians[hostage];
        }
        foreach (int c in s.Alarms) mover._CivilienAlert.Add(civilians[c]);
        return mover;
    }

    static NavCivilienMovement Civilian(Transform level, Civilian c)
    {
        var go = Civilians.Build(level, c.Look, out var parts, CivilianZones);
        go.name = c.Name;
        go.transform.position = c.At;
        go.transform.rotation = Rotation.Euler(0f, c.Heading, 0f);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.speed = 3.2f;
        agent.angularSpeed = 360f;
        agent.radius = 0.35f;
        var pose = go.AddComponent<CivilinAnimation>();
        pose._IsActiveInitAnimation = true;
        pose._CivilenState = c.Pose;
        BloodPool.Add(go, parts.Bone(Bone.Hips)!);
        var mover = go.AddComponent<NavCivilienMovement>();
        mover.mvCurrPos = c.At;
        mover.mvCurrEulerAngle = new Vector3(0f, c.Heading, 0f);
        mover._Target = ArtParts.Node(level, c.Name + " flee point", c.FleeTo).transform;
        return mover;
    }
}

/*
 * Build copies the mission's rule values onto a LevelImplementation component on a new root, then
 * fills that root from the placement data. The placement data names people by array index, so the
 * civilian and soldier arrays keep the order of their placements. Civilians are made first because
 * Soldier turns hostage and alarm indices into references to them. Only the root is returned; the
 * soldiers are also reachable through the rules component.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;
using Scopeline.Scenes.Missions;

namespace Scopeline.Scenes.IndiaGate;

/// <summary>
/// Turns a mission into its level template: a root with the level's rules, and under it the soldiers with
/// their routes and cover points, the civilians with their flight points, and the traffic.
/// </summary>
static class LevelTemplates
{
    public static GameObject Build(Transform holder, Mission mission)
    {
        var r = mission.Rules;
        var p = mission.Placement;
        var root = ArtParts.Node(holder, "Level " + r.Level, Vector3.Zero);
        var rules = root.AddComponent<LevelImplementation>();
        rules._LevelID = r.LevelID;
        rules._EnemiesToKill = r.EnemiesToKill;
        rules._IsLifeBaseLevel = r.LifeBased;
        rules._IsTimeBaseLevel = r.TimeBased;
        rules._TimeMinForClearLevel = r.CountdownMinutes;
        rules._TimeSecForClearLevel = r.CountdownSeconds;
        rules._InitAudio = r.InitAudio;
        rules._IsAudioSpotIndicate = r.SpotIndicate;
        rules._IsIndicateBloodOnScreen = r.ShowsScreenBlood;
        rules._IsSingleBulletRaycast = r.SingleRay;
        rules._IsGameOverOnAlertEnemies = r.GameOverOnAlert;
        rules._IsSetShootingEffect = r.ShootingEffect;

        var civilians = new NavCivilienMovement[p.Civilians.Length];
        for (int i = 0; i < p.Civilians.Length; i++) civilians[i] = Civilian(root.transform, p.Civilians[i]);

        var soldiers = new NavEnemyMovement[p.Soldiers.Length];
        for (int i = 0; i < p.Soldiers.Length; i++) soldiers[i] = Soldier(root.transform, p.Soldiers[i], civilians);
        // Neighbours are linked in a second pass because an index may point forward: if soldier 0
        // lists soldier 2, that slot is still null during the first loop. Each link is one-way, so
        // mutual alerting needs both soldiers to list each other.
        for (int i = 0; i < p.Soldiers.Length; i++)
            foreach (int n in p.Soldiers[i].Neighbours) soldiers[i]._NeighbourAlert.Add(soldiers[n]);
        rules._NavEnemyMovement = soldiers;

        foreach (var t in p.Traffic)
        {
            var v = TrafficVehicles.Build(root.transform, t.Name, t.Variant, t.Name == "Truck");
            // The vehicle starts on the first point of its loop, so a loop needs at least one
            // point; an empty one fails here.
            v.transform.position = t.Loop[0];
            var loop = v.AddComponent<TrafficLoop>();
            loop._Points = t.Loop;
            loop._Speed = t.Speed;
        }
        return root;
    }

    /// <summary>
    /// Nodes are created in route order and numbered from one, so "Point 1" holds points[0]. The
    /// group itself sits at zero and adds no offset.
    /// </summary>
    static Transform Points(Transform parent, string name, Vector3[] points)
    {
        var group = ArtParts.Node(parent, name, Vector3.Zero).transform;
        for (int i = 0; i < points.Length; i++) ArtParts.Node(group, "Point " + (i + 1), points[i]);
        return group;
    }

    /// <summary>
    /// Passed to the figure builders as a callback to tag hit zones. Any kind other than Head or
    /// Body falls through to Leg, so a newly added zone would count as a leg hit without an error.
    /// </summary>
    static void AddZone(GameObject go, HitZone kind)
    {
        var id = go.AddComponent<HitId>();
        id._HitPlace = kind switch { HitZone.Head => eHitPlace.Head, HitZone.Body => eHitPlace.Body, _ => eHitPlace.Leg };
    }

    static NavEnemyMovement Soldier(Transform level, SoldierPlacement s, NavCivilienMovement[] civilians)
    {
        var go = Soldiers.Build(level, Livery.Enemy, out var parts, AddZone);
        go.name = s.Name;
        go.transform.position = s.Start;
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
        var callBack = go.AddComponent<AnimationCallBack>();
        var mover = go.AddComponent<NavEnemyMovement>();
        anim._NavEnemyMovement = mover;
        callBack._Animations = anim;
        // Without a muzzle the callback's flame handler is left unset.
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
        mover.mvCurrPos = s.Start;
        mover.mvCurrEulerAngle = new Vector3(0f, s.Heading, 0f);
        // Route and cover points hang under the level, not under the soldier, so they stay put
        // while he walks.
        if (s.Route.Length > 0) mover._Target = Points(level, s.Name + " route", s.Route);
        if (s.Cover.Length > 0) mover._TargetHide = Points(level, s.Name + " cover", s.Cover);
        // Walking needs at least two points: a single-point route still sets _Target but leaves
        // this false.
        mover.mbIsMove = s.Route.Length > 1;
        // A negative index means no hostage; zero is a valid one, the first civilian.
        if (s.HostageIndex >= 0)
        {
            mover._TargetToShoot = civilians[s.HostageIndex].transform;
            callBack._NavCivilienMovement = civilians[s.HostageIndex];
        }
        if (s.CiviliansToAlarm is { } alarm)
            foreach (int c in alarm) mover._CivilienAlert.Add(civilians[c]);
        return mover;
    }

    static NavCivilienMovement Civilian(Transform level, CivilianPlacement c)
    {
        var go = Civilians.Build(level, c.Variant, out _, AddZone);
        go.name = c.Name;
        go.transform.position = c.Start;
        go.transform.rotation = Rotation.Euler(0f, c.Heading, 0f);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.speed = 3.2f;
        agent.angularSpeed = 360f;
        agent.radius = 0.35f;
        var pose = go.AddComponent<CivilinAnimation>();
        pose._IsActiveInitAnimation = true;
        pose._CivilenState = c.Pose;
        var mover = go.AddComponent<NavCivilienMovement>();
        // The mover keeps its own copy of the starting place and heading, so these must match the
        // transform set above.
        mover.mvCurrPos = c.Start;
        mover.mvCurrEulerAngle = new Vector3(0f, c.Heading, 0f);
        mover._Target = ArtParts.Node(level, c.Name + " flee point", c.FleeTo).transform;
        return mover;
    }
}

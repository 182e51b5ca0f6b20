/*
 * Turns a mission row into live scene objects under the level transform. Build runs the firefight,
 * vehicles, ambushers, squads, lookouts, escapees and guards in that order, and the vehicles must
 * come before the ambushers because these aim at a transform that Vehicle returns. Soldier makes
 * each body and its common components; the group methods then add the mover that suits the role
 * and wire it to the shared handlers. One BuiltOpponents is passed through all of them and
 * collects soldiers and patrols as they are made. Arrows is a separate call, made once the list of
 * enemies is complete.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;
using Spinner = Scopeline.Game.LoopingEffects.Rotation;

namespace Scopeline.Scenes.MissionKit;

/// <summary>What the level around the opponents offers them: the player's post (faced by guards) and the view camera (for the arrows).</summary>
public sealed record OpponentContext(Transform Post, Camera? MainCamera);

/// <summary>What the builder made that the level rules link to.</summary>
public sealed class BuiltOpponents
{
    /// <summary>Patrol movers of the lookouts, for the level rules' alarm list.</summary>
    public readonly List<NavEnemyMovement> Patrols = new();
    /// <summary>Every enemy soldier made, for the threat arrows.</summary>
    public readonly List<SoldierAnimation> Enemies = new();
    /// <summary>
    /// Filled by Soldier for the friendly livery, and by Vehicle for the patrol car's crew, so an
    /// entry may be a bare node with no soldier body.
    /// </summary>
    public readonly List<SoldierAnimation> Friends = new();
}

/// <summary>
/// Builds a level's firefight, squads, lookouts, vehicles, ambushers, escapees and guards from its mission row under
/// the level template, with the game's movers and head bars in the art kit's liveries; then its threat arrows and
/// its wind switch.
/// </summary>
public static class OpponentBuilder
{
    /// <summary>
    /// Measured from the soldier's own origin, since the bar is built under his transform. Vehicles
    /// pass their own heights instead.
    /// </summary>
    public const float BarHeight = 2.15f;
    /// <summary>
    /// Agent speed for firefight, ambush, squad and lookout soldiers; escapees and guards take
    /// theirs from their rows.
    /// </summary>
    const float SoldierSpeed = 3.2f;

    /// <summary>
    /// A group with no rows adds no holder node or handler, so the level may lack those components
    /// altogether.
    /// </summary>
    public static BuiltOpponents Build(Transform level, Mission m, OpponentContext context)
    {
        var built = new BuiltOpponents();
        if (m.Firefight is { } fight) Firefight(level, fight, m.EnemyGunPower, built);
        Transform? ambushed = null;
        foreach (var v in m.Vehicles)
        {
            var target = Vehicle(level, v, m.EnemyGunPower, built);
            // Only the first patrol car becomes the ambushers' target, because ??= leaves a target
            // already found alone. It stays null when the mission has none, and Ambushers accepts
            // that.
            if (v.Kind == VehicleKind.PatrolCar) ambushed ??= target;
        }
        if (m.Ambushers.Length > 0) Ambushers(level, m, ambushed, built);
        if (m.Squads.Length > 0) Squads(level, m.Squads, built);
        foreach (var l in m.Lookouts) Lookout(level, l, m.EnemyGunPower, built);
        foreach (var e in m.Escapees) Escapee(level, e, built);
        if (m.Guards.Length > 0) Guards(level, m.Guards, m.EnemyGunPower, context, built);
        level.gameObject.AddComponent<WindSwitch>()._On = m.Wind;
        return built;
    }

    /// <summary>A soldier of either side with pose, clip receiver, muzzle flash and (when <paramref name="agentSpeed"/> is above 0) an agent.</summary>
    public static SoldierAnimation Soldier(Transform parent, string name, Livery livery, Vector3 at, float heading, EnemiesState pose,
        float agentSpeed, float gunPower, BuiltOpponents built)
    {
        // The livery alone decides the side: it picks the hit zones, the enemy flag, the gun power
        // and the list the soldier is added to.
        bool friendly = livery == Livery.Friendly;
        var go = Soldiers.Build(parent, livery, out var parts, GameHitZones.ForSoldier(friendly));
        go.name = name;
        // This is a world position, whatever the parent. Callers who want a soldier fixed to a
        // moving parent set the local position and rotation afterwards, as Vehicle does.
        go.transform.position = at;
        go.transform.rotation = Rotation.Euler(0f, heading, 0f);
        var anim = go.AddComponent<SoldierAnimation>();
        anim._IsEnemy = !friendly;
        anim._StartState = pose;
        anim._CurrentState = pose;
        // A speed of 0 means no agent, so nothing steers him on his own and he is carried by his
        // parent. The driver and the second robber are made this way.
        if (agentSpeed > 0f)
        {
            var agent = go.AddComponent<NavMeshAgent>();
            agent.speed = agentSpeed;
            agent.angularSpeed = 360f;
            agent.acceleration = 6f;
            agent.radius = 0.35f;
            anim._NavigationAgent = agent;
        }
        var callBack = go.AddComponent<AnimationCallBack>();
        callBack._Animations = anim;
        // The player's own troops never take from his life.
        callBack.mfGunPower = friendly ? 0f : gunPower;
        // A body without a muzzle gets no flame, and its clip receiver then keeps its flame
        // handler unset.
        if (parts.muzzle is { } muzzle)
        {
            var flame = muzzle.gameObject.AddComponent<ShootFlameHandler>();
            flame._Flame = Effects.MuzzleFlash(muzzle);
            callBack._ShootFlameHandler = flame;
        }
        (friendly ? built.Friends : built.Enemies).Add(anim);
        return anim;
    }

    /// <summary>
    /// Links the soldier and his bar in both directions. Fighter also needs the returned bar for
    /// its own component.
    /// </summary>
    static HealthBar Bar(SoldierAnimation soldier, Livery livery)
    {
        var bar = HeadBars.Build(soldier.transform, BarHeight, livery == Livery.Friendly ? HeadBars.FriendlyColor : HeadBars.EnemyColor);
        bar._Animation = soldier;
        soldier._HealthBar = bar;
        return bar;
    }

    /// <summary>
    /// The children are added in array order, and callers read them back by index, so this order is
    /// the order of the route or cover. With no pose given, the points carry no NavTargetAnimation.
    /// </summary>
    static Transform Points(Transform parent, string name, Vector3[] points, EnemiesState? pose = null)
    {
        var group = ArtParts.Node(parent, name, Vector3.Zero).transform;
        for (int i = 0; i < points.Length; i++)
        {
            var point = ArtParts.Node(group, "Point " + (i + 1), points[i]);
            if (pose is { } s) point.AddComponent<NavTargetAnimation>()._AniState = s;
        }
        return group;
    }

    /// <summary>
    /// Yaw in degrees, measured from +Z towards +X, with height ignored. From the origin, (5, 0, 0)
    /// gives 90 and (0, 0, -5) gives 180. Two equal points give 0, since Atan2(0, 0) is 0.
    /// </summary>
    static float Heading(Vector3 from, Vector3 to)
    {
        var d = to - from;
        return MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
    }

    /// <summary>
    /// Each side is handed the other side's target list. The lists refer to the parent node of a
    /// side and not to its soldiers, so both can be made before any fighter exists.
    /// </summary>
    static void Firefight(Transform level, Firefight f, float gunPower, BuiltOpponents built)
    {
        var enemySide = ArtParts.Node(level, "Enemy side", Vector3.Zero).transform;
        var friendlySide = ArtParts.Node(level, "Friendly side", Vector3.Zero).transform;
        var enemies = ArtParts.Node(level, "Enemy side list", Vector3.Zero).AddComponent<OpponentTarget>();
        enemies._OpponentBase = enemySide;
        var friends = ArtParts.Node(level, "Friendly side list", Vector3.Zero).AddComponent<OpponentTarget>();
        friends._OpponentBase = friendlySide;
        var covers = ArtParts.Node(level, "Firefight cover", Vector3.Zero).transform;
        // Everyone on a side starts out facing along the line between the two middles, not towards
        // one particular opponent.
        Vector3 enemyMiddle = Middle(f.Enemies), friendMiddle = Middle(f.Friends);
        foreach (var e in f.Enemies) Fighter(enemySide, covers, e, Livery.Enemy, friends, f.EnemyDamage, gunPower, Heading(enemyMiddle, friendMiddle), built);
        foreach (var e in f.Friends) Fighter(friendlySide, covers, e, Livery.Friendly, enemies, f.FriendDamage, 0f, Heading(friendMiddle, enemyMiddle), built);
    }

    /// <summary>
    /// Averages the starting points: (0, 0, 0) and (4, 0, 2) give (2, 0, 1). An empty side gives
    /// zero instead of dividing by 0. Every rifleman needs at least one cover point, or the index
    /// throws.
    /// </summary>
    static Vector3 Middle(Rifleman[] side)
    {
        var sum = Vector3.Zero;
        foreach (var s in side) sum += s.Cover[0];
        return side.Length > 0 ? sum / side.Length : sum;
    }

    /// <summary>
    /// Serves both the firefight and the ambush. The two strengths go to different places: damage
    /// is set on the shooting component here, while gunPower goes through Soldier to the clip
    /// receiver.
    /// </summary>
    static NavTargetShoot Fighter(Transform side, Transform covers, Rifleman f, Livery livery, OpponentTarget others,
        float damage, float gunPower, float heading, BuiltOpponents built)
    {
        var soldier = Soldier(side, f.Name, livery, f.Cover[0], heading, EnemiesState.StandFire, SoldierSpeed, gunPower, built);
        var fighter = soldier.gameObject.AddComponent<NavTargetShoot>();
        fighter._HealthBar = Bar(soldier, livery);
        fighter._OpponentTarget = others;
        fighter._EnemyShootDamage = damage;
        var points = Points(covers, f.Name + " cover", f.Cover, f.CoverPose);
        // Target 0 is the point he already stands on, because he was placed at Cover[0].
        for (int i = 0; i < points.childCount; i++) fighter._Targets.Add(points.GetChild(i));
        return fighter;
    }

    /// <summary>Riflemen shooting at the patrol car; with none in the mission, they fire without effect.</summary>
    static void Ambushers(Transform level, Mission m, Transform? target, BuiltOpponents built)
    {
        // Unlike the firefight's lists, this one has no base node; its one possible entry is added
        // by hand.
        var list = ArtParts.Node(level, "Patrol car list", Vector3.Zero).AddComponent<OpponentTarget>();
        if (target != null) list._Opponents.Add(target);
        var covers = ArtParts.Node(level, "Ambush cover", Vector3.Zero).transform;
        var side = ArtParts.Node(level, "Ambushers", Vector3.Zero).transform;
        foreach (var a in m.Ambushers)
        {
            // The heading is towards where the car's crew stand at build time, the start of the
            // route. With no target he faces +Z.
            float heading = target != null ? Heading(a.Cover[0], target.position) : 0f;
            Fighter(side, covers, a, Livery.Enemy, list, m.AmbushDamage, m.EnemyGunPower, heading, built);
        }
    }

    /// <summary>
    /// A vehicle on its route. Returns what enemy fire aims at when it is the protected patrol car (its crew, who
    /// fall with the car), else the vehicle itself.
    /// </summary>
    static Transform Vehicle(Transform level, Vehicle v, float gunPower, BuiltOpponents built)
    {
        // A route needs at least one point. With just one, the vehicle faces +Z, and that same
        // point is also its destination.
        var start = v.Route[0];
        float yaw = v.Route.Length > 1 ? Heading(v.Route[0], v.Route[1]) : 0f;
        VehicleParts parts;
        var go = v.Kind == VehicleKind.PatrolCar
            ? Vehicles.Car(level, start, yaw, new Color(0.86f, 0.88f, 0.9f), out parts)
            : Vehicles.Truck(level, start, yaw, out parts);
        go.name = v.Name;
        // A tank leaves here, before the agent, route and wheel set-up, so its Speed has no effect
        // and its route gives only the start and the first heading.
        if (v.Kind == VehicleKind.Tank)
        {
            go.AddComponent<TankMovement>();
            return go.transform;
        }
        var agent = go.AddComponent<NavMeshAgent>();
        agent.speed = v.Speed;
        agent.angularSpeed = 120f;
        agent.acceleration = 4f;
        agent.radius = 1.2f;
        var truck = go.AddComponent<TruckNav>();
        // The vehicle stands on the first point and drives the rest.
        truck._TargetDestination = Points(level, v.Name + " route", v.Route.Length > 1 ? v.Route[1..] : v.Route);
        // Set for the getaway car alone, as the other kinds do not lose the mission by arriving.
        truck._CheckForGameOver = v.Kind == VehicleKind.GetawayCar;
        foreach (var wheel in parts.wheels)
        {
            var spin = wheel.gameObject.AddComponent<Spinner>();
            spin._AngleRotate = Vector3.UnitX;
            // Speed over 0.4, used as the wheel radius, gives radians per second, and 57.3 turns
            // that into degrees. At a speed of 6 this is 15 rad/s, or 859.5 degrees per second.
            // Change the radius with the wheel art, or the tyres will seem to slip.
            spin._SpeedToRotate = v.Speed / 0.4f * 57.3f;
            spin._RelatedToLocal = true;
            spin._UpdateOnTime = true;
            truck._Tyres.Add(spin);
        }
        switch (v.Kind)
        {
            case VehicleKind.PatrolCar:
                {
                    // The crew is who the enemy shoots at: when the car's bar is gone they are dead and the car stops.
                    var crew = ArtParts.Node(go.transform, "Crew", new Vector3(0f, 1f, 0f));
                    // The crew does not go through Soldier: it has no body, agent or muzzle, so
                    // its side, its bar and its place in Friends are all set by hand here.
                    var soldier = crew.AddComponent<SoldierAnimation>();
                    soldier._IsEnemy = false;
                    soldier._TruckNav = truck;
                    // Gives the crew the same component, with a head bar on it, that firefight
                    // soldiers carry. It gets no targets or opponents here.
                    var shield = crew.AddComponent<NavTargetShoot>();
                    // The bar hangs on the car, not on the crew node, so its height counts from
                    // the car's origin.
                    var bar = HeadBars.Build(go.transform, 2.3f, HeadBars.FriendlyColor, 1.6f);
                    bar._Animation = soldier;
                    soldier._HealthBar = bar;
                    shield._HealthBar = bar;
                    built.Friends.Add(soldier);
                    return crew.transform;
                }
            case VehicleKind.IntelTruck:
                {
                    // The truck's bar is its fuse: it burns down on its own.
                    var bar = HeadBars.Shape(go.transform, 4.2f, new Color(1f, 0.6f, 0.15f, 1f), 1.8f, out _);
                    var burn = bar.AddComponent<HealthBarAutoReduce>();
                    // Holds the reciprocal of the burn time, not the time itself: 30 seconds gives
                    // about 0.033. Anything under 1 second, zero included, counts as 1, which also
                    // avoids a division by zero.
                    burn._Duration = 1f / MathF.Max(1f, v.BurnSeconds);
                    burn._TruckNav = truck;
                    burn._Tanker = go;
                    var fire = Effects.Fire(go.transform);
                    fire.transform.localPosition = new Vector3(0f, 2.4f, -1f);
                    // Built ahead of time but switched off, then handed to the burn component.
                    fire.SetActive(false);
                    burn._ExplotionPartical = fire;
                    return go.transform;
                }
            // Patrol cars and intel trucks have their own cases and tanks have already returned,
            // so this is the getaway car.
            default:
                {
                    // Without a seat in the art, the driver sits at the vehicle's own origin.
                    var seat = parts.seat ?? go.transform;
                    var driver = Soldier(seat, v.Name + " driver", Livery.Enemy, seat.position, yaw, EnemiesState.Driving, 0f, gunPower, built);
                    // Soldier has just placed him in world terms; resetting the local position and
                    // rotation pins him to the seat, so he turns and moves with the car.
                    driver.transform.localPosition = Vector3.Zero;
                    driver.transform.localRotation = Quaternion.Identity;
                    driver._TruckNav = truck;
                    // At most one rider is added, so 2 and 5 robbers give the same car, and the
                    // driver is there even when the count is 0.
                    if (v.Robbers > 1)
                    {
                        // The second robber crouches in the back, looking out behind.
                        var rider = Soldier(go.transform, v.Name + " robber", Livery.Enemy, start, yaw + 180f, EnemiesState.SquatLookAround, 0f, gunPower, built);
                        rider.transform.localPosition = new Vector3(0.3f, 1.0f, -1.8f);
                        rider.transform.localRotation = Rotation.Euler(0f, 180f, 0f);
                    }
                    return go.transform;
                }
        }
    }

    static void Squads(Transform level, Squad[] squads, BuiltOpponents built)
    {
        var holder = ArtParts.Node(level, "Squads", Vector3.Zero);
        var handler = holder.AddComponent<NavigationHandler>();
        // The handler has lists for two teams, so squads after the second are not built.
        for (int team = 0; team < squads.Length && team < 2; team++)
        {
            var s = squads[team];
            var soldiers = team == 0 ? handler.mTeam1 : handler.mTeam2;
            var positions = team == 0 ? handler.mTeam1Destination : handler.mTeam2Destination;
            var delays = team == 0 ? handler.mTeam1Delay : handler.mTeam2Delay;
            for (int k = 0; k < s.Positions.Length; k++)
            {
                var here = s.Positions[k];
                // The direction of march is taken from the previous position. The first position
                // has none and looks ahead to the second, and a lone position uses +Z.
                var along = k > 0 ? here - s.Positions[k - 1] : (s.Positions.Length > 1 ? s.Positions[1] - here : Vector3.UnitZ);
                along.Y = 0f;
                // Two positions at the same place, or one straight above the other, leave no level
                // direction; normalizing that would give NaN, so +Z stands in.
                along = along.LengthSquared() > 1e-6f ? Vector3.Normalize(along) : Vector3.UnitZ;
                // A quarter turn to the right on the ground: marching along +Z gives +X, and
                // marching along +X gives -Z.
                var right = new Vector3(along.Z, 0f, -along.X);
                var position = ArtParts.Node(holder.transform, $"{s.Name} position {k + 1}", here).transform;
                // Spot 0 lies on the position itself and is the captain's. With a spacing of 2,
                // the third soldier's spot is 4 to the right.
                for (int i = 0; i < s.Soldiers; i++) ArtParts.Node(position, "Spot " + i, right * (s.Spacing * i));
                positions.Add(position);
                // A delay is added for each position even when the row has too few, so the two
                // lists stay the same length and share an index.
                delays.Add(k < s.Delays.Length ? s.Delays[k] : 0f);
            }
            float heading = s.Positions.Length > 1 ? Heading(s.Positions[0], s.Positions[1]) : 0f;
            for (int i = 0; i < s.Soldiers; i++)
            {
                var soldier = Soldier(holder.transform, $"{s.Name} {(i == 0 ? "captain" : "soldier " + i)}", Livery.Friendly,
                    s.Positions[0], heading, EnemiesState.PointStand, SoldierSpeed, 0f, built);
                Bar(soldier, Livery.Friendly);
                var mover = soldier.gameObject.AddComponent<Navigation>();
                // The first soldier made is the captain, so he is also the first entry in his
                // team's list.
                mover._IsCaptin = i == 0;
                // Team ids start at 1, while the loop counts from 0.
                mover._TeamId = team + 1;
                soldier._SoldierNavMovement = mover;
                soldier._NavigationHandler = handler;
                soldiers.Add(mover);
            }
            var fire = Effects.Fire(holder.transform);
            // One fire per squad, added in squad order, so its index matches the team. The fire
            // sits slightly above the last position and stays off for now.
            fire.transform.position = s.Positions[^1] + new Vector3(0f, 0.2f, 0f);
            fire.SetActive(false);
            handler._FireParticles.Add(fire);
        }
    }

    static void Lookout(Transform level, Lookout l, float gunPower, BuiltOpponents built)
    {
        var soldier = Soldier(level, l.Name, Livery.Enemy, l.At, l.Heading, EnemiesState.Idle, SoldierSpeed, gunPower, built);
        Bar(soldier, Livery.Enemy);
        var mover = soldier.gameObject.AddComponent<NavEnemyMovement>();
        soldier._NavEnemyMovement = mover;
        // The mover gets its own record of the post and facing, which must match the placement
        // given to Soldier above.
        mover.mvCurrPos = l.At;
        mover.mvCurrEulerAngle = new Vector3(0f, l.Heading, 0f);
        mover._DelayForAttack = l.DelayForAttack;
        mover._IsStandOnBuilding = l.OnBuilding;
        // With no cover in the row, the hiding target stays unset.
        if (l.Cover.Length > 0) mover._TargetHide = Points(level, l.Name + " cover", l.Cover);
        var sight = ArtParts.Node(soldier.transform, "Sight", Vector3.Zero);
        sight.layer = Layers.Trigger;
        // The row gives the centre in scene coordinates, so the world position is set after
        // parenting. Being a child of the soldier, the box still moves along with him.
        sight.transform.position = l.SightCentre;
        var volume = sight.AddComponent<BoxCollider>();
        // As a trigger, the box notices what enters it without blocking anyone.
        volume.isTrigger = true;
        volume.size = l.SightSize;
        var look = sight.AddComponent<EnemiesTriggerLook>();
        look._Animations = soldier;
        look._NavEnemyMovement = mover;
        built.Patrols.Add(mover);
    }

    static void Escapee(Transform level, Escapee e, BuiltOpponents built)
    {
        // He gets a gun power of 0, and his speed must be above 0, or Soldier gives him no agent
        // to run with.
        var soldier = Soldier(level, e.Name, Livery.Enemy, e.At, Heading(e.At, e.EscapeTo), EnemiesState.Run, e.Speed, 0f, built);
        Bar(soldier, Livery.Enemy);
        var run = soldier.gameObject.AddComponent<NavSimpleMove>();
        // The point belongs to the level and not to the runner, so it stays put while he moves.
        run._Target = ArtParts.Node(level, e.Name + " escape point", e.EscapeTo).transform;
        run._InitStart = true;
        run._DefaultEnemiesState = EnemiesState.Run;
        soldier._NavSimpleMove = run;
    }

    /// <summary>
    /// Three arrays run side by side: guard i of the row is entry i in the pool and owner of pivot
    /// set i. Reordering or skipping one would give guards the wrong routes.
    /// </summary>
    static void Guards(Transform level, Guard[] guards, float gunPower, OpponentContext context, BuiltOpponents built)
    {
        var holder = ArtParts.Node(level, "Guards", Vector3.Zero);
        var pool = holder.AddComponent<InFiltrateHandler>();
        pool._Sniper = context.Post;
        // The level's routes are one set of the level manager's, handed out when the level starts.
        var routes = ArtParts.Node(level, "Guard routes", Vector3.Zero);
        var pivots = routes.AddComponent<LevelSoldierPivots>();
        pivots._SoliderPivots = new LevelSoldierPivots.SoliderPivot[guards.Length];
        var manager = holder.AddComponent<InFiltrateLevelManager>();
        manager._InFiltrateHandler = pool;
        manager._LevelSoldierPivots = [pivots];
        var start = holder.AddComponent<InfiltrationStart>();
        start._Pool = pool;
        start._LevelManager = manager;
        pool.NavTargetSniperShoot = new NavTargetSniperShoot[guards.Length];
        for (int i = 0; i < guards.Length; i++)
        {
            var g = guards[i];
            // Read once and kept, because Walk builds a new array on each read when the guard has
            // a goal.
            var walk = g.Walk;
            var soldier = Soldier(holder.transform, g.Name, Livery.Enemy, walk[0],
                walk.Length > 1 ? Heading(walk[0], walk[1]) : 0f, EnemiesState.Walking, g.Speed, gunPower, built);
            Bar(soldier, Livery.Enemy);
            var guard = soldier.gameObject.AddComponent<NavTargetSniperShoot>();
            soldier._NavTargetSniperShoot = guard;
            soldier.gameObject.AddComponent<GuardFire>()._Guard = guard;
            // Only an infiltrator gets this component. His goal is already the last point of his
            // walk, so the route below includes it.
            if (g.Goal is not null) soldier.gameObject.AddComponent<InfiltratorGoal>()._Guard = guard;
            pool.NavTargetSniperShoot[i] = guard;
            var route = Points(routes.transform, g.Name + " route", walk, g.AlarmPose);
            var points = new Transform[route.childCount];
            for (int k = 0; k < points.Length; k++) points[k] = route.GetChild(k);
            // The pivots are the route's children in walking order, the first being where the
            // guard was placed.
            pivots._SoliderPivots[i] = new LevelSoldierPivots.SoliderPivot { Pivots = points };
            // Off duty until the level hands him his route.
            soldier.gameObject.SetActive(false);
        }
    }

    /// <summary>
    /// The arrows over the enemies: each keeps its point on the view (the game's arrow), and the HUD draws a marker
    /// there (<see cref="ArrowMarkers"/>).
    /// </summary>
    public static void Arrows(Transform level, IReadOnlyList<SoldierAnimation> enemies, Camera main)
    {
        // Covers only the enemies in the list at the time of the call, so call it after Build; a
        // soldier added later gets no arrow.
        var holder = ArtParts.Node(level, "Enemy arrows", Vector3.Zero);
        var handler = holder.AddComponent<EnemiesArrowHandler>();
        handler._SniperCameraMain = main;
        foreach (var enemy in enemies)
            ArtParts.Node(holder.transform, enemy.name + " arrow", Vector3.Zero).AddComponent<EnemiesArrow>()._Target = enemy.transform;
        holder.AddComponent<ArrowMarkers>()._Arrows = handler;
    }
}

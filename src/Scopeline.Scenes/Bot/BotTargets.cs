using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.Bot;

/// <summary>A point to put the cross on and what must be under it for the shot to go.</summary>
struct BotAim
{
    public Vector3 Point;
    /// <summary>Half the size of the zone aimed at, in scene units.</summary>
    public float HalfSize;
    /// <summary>The soldier or civilian aimed at; none for a wall.</summary>
    public Component? Owner;
    public bool IsMoving;
}

/// <summary>
/// Looks over the scene for something to shoot: living enemy soldiers (those standing still first, then the
/// nearest to the cross), civilians for the hostage mode, or a bare wall or patch of ground.
/// </summary>
sealed class BotTargets
{
    const float MovingSpeed = 0.3f;
    const float ShotRange = ShootHandler.Range;

    readonly List<GameObject> roots = new();
    readonly List<SoldierAnimation> soldiers = new();
    readonly List<NavCivilienMovement> civilians = new();
    readonly List<HitId> zones = new();
    int scannedAt = -1000;

    /// <summary>Looks the scene over again (soldiers and civilians come and go with the level).</summary>
    public void Rescan(int frame, bool force)
    {
        if (!force && frame - scannedAt < 30) return;
        scannedAt = frame;
        soldiers.Clear();
        civilians.Clear();
        roots.Clear();
        SceneManager.GetActiveScene().GetRootGameObjects(roots);
        // The look-ups add to the lists.
        for (int i = 0; i < roots.Count; i++)
        {
            roots[i].GetComponentsInChildren(soldiers);
            roots[i].GetComponentsInChildren(civilians);
        }
    }

    /// <summary>The enemy soldier to shoot next, or none.</summary>
    public bool NextSoldier(Transform view, Transform? basis, Component? current, out BotAim aim)
    {
        aim = default;
        float best = float.MaxValue;
        var forward = BotSight.Angles(view.forward);
        for (int i = 0; i < soldiers.Count; i++)
        {
            var s = soldiers[i];
            if (s == null || !s._IsEnemy || s.mbIsDead || !s.gameObject.activeInHierarchy) continue;
            if (!Zone(s.gameObject, view, out var candidate)) continue;
            if (!BotSight.InReach(view, basis, candidate.Point)) continue;
            candidate.Owner = s;
            candidate.IsMoving = Speed(s) > MovingSpeed;
            var to = BotSight.Angles(candidate.Point - view.position);
            float score = MathF.Abs(Mathf.DeltaAngle(forward.X, to.X)) + MathF.Abs(to.Y - forward.Y);
            if (candidate.IsMoving) score += 60f;
            if (!InSight(view, candidate.Point, s)) score += 200f;
            score -= Urgency(s);
            // A hit alarms the soldiers he is linked to: take those first, so that no alarm is ever raised.
            score += 1000f * LivingNeighbours(s);
            // Sticking with the soldier already in the cross saves a swing.
            if (ReferenceEquals(s, current)) score -= 15f;
            if (score < best) { best = score; aim = candidate; }
        }
        return best < float.MaxValue;
    }

    /// <summary>A living civilian in reach, one held by a soldier first.</summary>
    public bool NextCivilian(Transform view, Transform? basis, out BotAim aim)
    {
        aim = default;
        float best = float.MaxValue;
        for (int i = 0; i < civilians.Count; i++)
        {
            var c = civilians[i];
            if (c == null || c.mbIsDead || !c.gameObject.activeInHierarchy) continue;
            if (!Zone(c.gameObject, view, out var candidate) || !BotSight.InReach(view, basis, candidate.Point)) continue;
            candidate.Owner = c;
            candidate.IsMoving = c.mAgent != null && c.mAgent.velocity.Length() > MovingSpeed;
            float score = Vector3.Distance(view.position, candidate.Point);
            if (IsHostage(c)) score -= 10000f;
            if (!InSight(view, candidate.Point, c)) score += 5000f;
            if (score < best) { best = score; aim = candidate; }
        }
        return best < float.MaxValue;
    }

    /// <summary>A spot on something that is neither soldier nor civilian: a wall, a building, the ground.</summary>
    public static bool Wall(Transform view, Transform? basis, out BotAim aim)
    {
        aim = default;
        float baseYaw = basis != null ? BotSight.Angles(basis.forward).X : 0f;
        for (int pitch = 0; pitch <= 40; pitch += 5)
            for (int yaw = 0; yaw <= 40; yaw += 10)
                for (int side = -1; side <= 1; side += 2)
                {
                    var dir = Vector3.Transform(Vector3.UnitZ, Rotation.Euler(pitch, baseYaw + side * yaw, 0f));
                    if (!Physics.Raycast(new Ray(view.position, dir), out var hit, ShotRange)) continue;
                    if (hit.distance < 3f || hit.collider.GetComponent<HitId>() != null) continue;
                    aim = new BotAim { Point = hit.point, HalfSize = 0.5f };
                    return true;
                }
        return false;
    }

    /// <summary>Where a figure is best hit: the head when he stands still, else the chest (the highest body zone).</summary>
    bool Zone(GameObject figure, Transform view, out BotAim aim)
    {
        aim = default;
        zones.Clear();
        figure.GetComponentsInChildren(zones);
        Collider? chest = null, head = null;
        float chestY = float.MinValue;
        for (int i = 0; i < zones.Count; i++)
        {
            var collider = zones[i].GetComponent<Collider>();
            if (collider == null || !collider.enabled || !zones[i].gameObject.activeInHierarchy) continue;
            var place = zones[i].GetHitPlace();
            if (place == eHitPlace.Head) head = collider;
            else if (place == eHitPlace.Body && collider.bounds.center.Y > chestY) { chest = collider; chestY = collider.bounds.center.Y; }
        }
        var pick = chest ?? head;
        if (pick == null) return false;
        var b = pick.bounds;
        aim.Point = b.center;
        aim.HalfSize = MathF.Min(b.extents.X, MathF.Min(b.extents.Y, b.extents.Z));
        if (head != null && chest != null)
        {
            var hb = head.bounds;
            float headHalf = MathF.Min(hb.extents.X, MathF.Min(hb.extents.Y, hb.extents.Z));
            // A head worth aiming at: still, and not so far that it shrinks below a few hundredths of a degree.
            if (Speed(figure) < 0.05f && BotSight.HalfAngle(view, hb.center, headHalf) > 0.05f)
            {
                aim.Point = hb.center;
                aim.HalfSize = headHalf;
            }
        }
        return true;
    }

    /// <summary>The first thing a ray from the view to the point meets belongs to the figure.</summary>
    public static bool InSight(Transform view, Vector3 point, Component owner)
    {
        var d = point - view.position;
        if (!Physics.Raycast(new Ray(view.position, d), out var hit, d.Length() + 1f)) return false;
        return Owns(owner, hit.collider);
    }

    /// <summary>Whether the collider is a hit zone of the soldier or civilian.</summary>
    public static bool Owns(Component owner, Collider collider)
    {
        var zone = collider.GetComponent<HitId>();
        if (zone == null) return false;
        if (owner is SoldierAnimation s) return ReferenceEquals(zone._Animation, s) || collider.transform.IsChildOf(s.transform);
        if (owner is NavCivilienMovement c) return ReferenceEquals(zone._CivilinAnimation, c) || collider.transform.IsChildOf(c.transform);
        return false;
    }

    static float Speed(Component figure) => Speed(figure.gameObject);

    /// <summary>How fast the figure moves: on its own agent, or riding on a vehicle's.</summary>
    static float Speed(GameObject figure)
    {
        var agent = figure.GetComponent<NavMeshAgent>() ?? figure.GetComponentInParent<NavMeshAgent>();
        return agent != null && agent.enabled ? agent.velocity.Length() : 0f;
    }

    static int LivingNeighbours(SoldierAnimation s)
    {
        var mover = s._NavEnemyMovement;
        if (mover == null) return 0;
        int alive = 0;
        var list = mover._NeighbourAlert;
        for (int i = 0; i < list.Count; i++)
            if (list[i] != null && !list[i].mbIsDead && list[i].gameObject.activeInHierarchy) alive++;
        return alive;
    }

    /// <summary>
    /// How soon this enemy costs the mission: one about to kill a friendly, a civilian or the protected vehicle, one
    /// getting away (the nearer his escape the sooner), the driver of a getaway car on the move.
    /// </summary>
    static float Urgency(SoldierAnimation s)
    {
        float urgency = 0f;
        var mover = s._NavEnemyMovement;
        if (mover != null && (mover.TargetToAttack != null || mover._TargetNavCivilienMovement != null)) urgency = 500f;
        var run = s._NavSimpleMove;
        if (run != null && run.mbIsMove && run._Target != null)
            urgency = MathF.Max(urgency, 600f - Vector3.Distance(s.transform.position, run._Target.position));
        var truck = s._TruckNav;
        if (truck != null && !truck.mbIsDead && truck.mbIsMove) urgency = MathF.Max(urgency, 700f);
        var fighter = s._NavTargetShoot;
        if (fighter != null && fighter.mEnemyTarget != null && !fighter.mbIsDead)
        {
            var victim = fighter.mEnemyTarget.GetComponent<NavTargetShoot>();
            var bar = victim != null ? victim._HealthBar : null;
            if (bar != null && !victim!.mbIsDead) urgency = MathF.Max(urgency, 300f + (100f - bar.mfLife) * 3f);
        }
        var guard = s._NavTargetSniperShoot;
        if (guard != null && !guard.mbIsDead)
        {
            // A calm guard is woken by any hit, so he goes before the rest; an alarmed one fires on the post as soon
            // as he is at his point; an infiltrator is the more urgent the nearer he is to getting in.
            urgency = MathF.Max(urgency, guard.mbIsAlert ? 500f : 450f);
            if (guard._Target.Count > 1 && s.GetComponent<InfiltratorGoal>() != null)
                urgency = MathF.Max(urgency, 600f - Vector3.Distance(s.transform.position, guard._Target[^1].position));
        }
        return urgency;
    }

    /// <summary>A living soldier of the player's own side in reach (for the bot that shoots one on purpose).</summary>
    public bool NextFriendly(Transform view, Transform? basis, out BotAim aim)
    {
        aim = default;
        float best = float.MaxValue;
        for (int i = 0; i < soldiers.Count; i++)
        {
            var s = soldiers[i];
            if (s == null || s._IsEnemy || s.mbIsDead || !s.gameObject.activeInHierarchy) continue;
            if (!Zone(s.gameObject, view, out var candidate) || !BotSight.InReach(view, basis, candidate.Point)) continue;
            candidate.Owner = s;
            candidate.IsMoving = Speed(s) > MovingSpeed;
            float score = Vector3.Distance(view.position, candidate.Point);
            if (!InSight(view, candidate.Point, s)) score += 5000f;
            if (score < best) { best = score; aim = candidate; }
        }
        return best < float.MaxValue;
    }

    bool IsHostage(NavCivilienMovement c)
    {
        for (int i = 0; i < soldiers.Count; i++)
        {
            var mover = soldiers[i] != null ? soldiers[i]._NavEnemyMovement : null;
            if (mover != null && ReferenceEquals(mover._TargetNavCivilienMovement, c)) return true;
        }
        return false;
    }
}

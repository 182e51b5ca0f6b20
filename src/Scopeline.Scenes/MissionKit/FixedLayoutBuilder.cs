using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;
using Scopeline.Scenes.Behaviours;

namespace Scopeline.Scenes.MissionKit;

/// <summary>
/// Builds the soldiers of a fixed-layout environment from its mission rows: one holder of enemy riflemen and one of
/// our troops, as many as the busiest level needs, all off duty; and for every level a group of cover points per
/// side (two per soldier), which the layout's handler turns on with that level's soldiers. Each row's firefight
/// gives its level's soldiers; its post must be the level's hard-wired post.
/// </summary>
public static class FixedLayoutBuilder
{
    const float SoldierSpeed = 3.2f;

    public static LevelHandlerAfgan Build(Transform env, IReadOnlyList<Mission> missions, Transform post, GameHandler hub)
    {
        int enemies = 0, friends = 0, earlier = 0;
        for (int i = 0; i < missions.Count; i++)
        {
            int n = missions[i].Firefight?.Enemies.Length ?? 0;
            enemies = Math.Max(enemies, n);
            friends = Math.Max(friends, missions[i].Firefight?.Friends.Length ?? 0);
            if (i < missions.Count - 1) earlier = Math.Max(earlier, n);
        }
        // Enemies of the last level beyond what any earlier level needs are its stationary gunners: they stand
        // where the row puts them and turn on the player at the first shot.
        var last = missions.Count >= LevelHandlerAfgan.LevelCount ? missions[LevelHandlerAfgan.LevelCount - 1].Firefight : null;
        var enemyHolder = Holder(env, "EnemyActive", enemies, Livery.Enemy, earlier, last);
        var friendHolder = Holder(env, "PlayerActive", friends, Livery.Friendly);
        var groups = new GameObject[2 * LevelHandlerAfgan.LevelCount];
        var groupRoot = ArtParts.Node(env, "LevelActive", Vector3.Zero);
        groupRoot.AddComponent<LevelActive>();
        for (int level = 1; level <= LevelHandlerAfgan.LevelCount; level++)
        {
            var fight = level <= missions.Count ? missions[level - 1].Firefight : null;
            string n = level.ToString(CultureInfo.InvariantCulture);
            groups[2 * level - 2] = Group(groupRoot.transform, "Level " + n + " enemies", fight?.Enemies ?? [], enemyHolder, friendHolder.transform, fight?.FriendDamage ?? 0f);
            groups[2 * level - 1] = Group(groupRoot.transform, "Level " + n + " troops", fight?.Friends ?? [], friendHolder, enemyHolder.transform, fight?.EnemyDamage ?? 0f);
            // The row's rules go with the enemy group, so they take hold (clock, life bar, screen blood, single ray,
            // gameplay sound) when the level turns it on; the kill count is the layout handler's.
            if (level <= missions.Count) LevelBuilder.Rules(groups[2 * level - 2], missions[level - 1]);
        }

        var tanker = env.gameObject.AddComponent<TankerLevel>();
        tanker._Player = post;
        var gunners = new List<TargetShoot>();
        for (int i = earlier; i < enemyHolder.childCount; i++)
            if (enemyHolder.GetChild(i).GetComponent<TargetShoot>() is { } gunner) gunners.Add(gunner);
        tanker._EnemyShoot = [.. gunners];
        var afgan = env.gameObject.AddComponent<LevelHandlerAfgan>();
        afgan._Handler = hub;
        afgan._Player = post;
        afgan._LevelActive = groups;
        afgan._EnemyActive = enemyHolder.GetComponent<ActiveSoldiers>();
        afgan._PlayerActive = friendHolder.GetComponent<ActiveSoldiers>();
        afgan._TankerLevel = tanker;
        return afgan;
    }

    /// <summary>
    /// A holder of <paramref name="count"/> riflemen of one side, each with his head bar, all off duty; those from
    /// <paramref name="firstGunner"/> on are stationary gunners standing at their first cover of <paramref name="gunnerRows"/>.
    /// </summary>
    static Transform Holder(Transform env, string name, int count, Livery livery, int firstGunner = int.MaxValue, Firefight? gunnerRows = null)
    {
        var holder = ArtParts.Node(env, name, Vector3.Zero);
        holder.AddComponent<ActiveSoldiers>();
        var built = new BuiltOpponents();
        for (int i = 0; i < count; i++)
        {
            var soldier = OpponentBuilder.Soldier(holder.transform, name + " " + (i + 1).ToString(CultureInfo.InvariantCulture), livery,
                Vector3.Zero, 0f, EnemiesState.StandFire, SoldierSpeed, livery == Livery.Friendly ? 0f : 1f, built);
            var bar = HeadBars.Build(soldier.transform, OpponentBuilder.BarHeight, livery == Livery.Friendly ? HeadBars.FriendlyColor : HeadBars.EnemyColor);
            bar._Animation = soldier;
            soldier._HealthBar = bar;
            if (i >= firstGunner && gunnerRows != null && i < gunnerRows.Enemies.Length)
            {
                soldier.transform.position = gunnerRows.Enemies[i].Cover[0];
                soldier._TargetShoot = soldier.gameObject.AddComponent<TargetShoot>();
            }
            else soldier.gameObject.AddComponent<NavTargetShoot>()._HealthBar = bar;
            soldier.gameObject.SetActive(false);
        }
        return holder.transform;
    }

    /// <summary>
    /// A level's group of one side: two cover points per rifleman (the first is where he starts), the list of
    /// that side's soldiers on duty for the other side to shoot at, and the link that points the other side at it.
    /// Off until the level is played.
    /// </summary>
    static GameObject Group(Transform parent, string name, Rifleman[] side, Transform holder, Transform shooters, float damage)
    {
        var group = ArtParts.Node(parent, name, Vector3.Zero);
        var pivots = group.AddComponent<LevelSoldierPivots>();
        pivots._SoliderPivots = new LevelSoldierPivots.SoliderPivot[side.Length];
        for (int i = 0; i < side.Length; i++)
        {
            var r = side[i];
            var points = new Transform[2];
            for (int k = 0; k < 2; k++)
            {
                var p = ArtParts.Node(group.transform, r.Name + " cover " + (k + 1).ToString(CultureInfo.InvariantCulture), r.Cover[Math.Min(k, r.Cover.Length - 1)]);
                p.AddComponent<NavTargetAnimation>()._AniState = r.CoverPose;
                points[k] = p.transform;
            }
            pivots._SoliderPivots[i] = new LevelSoldierPivots.SoliderPivot { Pivots = points };
        }
        var list = group.AddComponent<OpponentTarget>();
        list._OpponentBase = holder;
        var link = group.AddComponent<SideLink>();
        link._Shooters = shooters;
        link._Side = list;
        link._Damage = damage;
        group.SetActive(false);
        return group;
    }
}

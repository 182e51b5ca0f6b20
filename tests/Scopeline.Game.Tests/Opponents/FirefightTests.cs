/*
 * Sets two small sides against each other and checks whom a fighter aims at, when he changes cover
 * and what his shots do. The order of setup matters: create both sides with NewSide, add men with
 * Fighter, then call Open, which activates the opponent lists once the men stand under their
 * parents. After the first frame the tests either let the firing clip shoot or call SetTargetFire
 * for one exact shot.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Opponents;

/// <summary>Two sides fighting from cover: picking opponents, changing cover, and shots draining head bars.</summary>
[Collection("statics")]
public class FirefightTests
{
    /// <summary>One side of a fixture firefight: its soldiers under one parent, and the list the other side aims from.</summary>
    sealed class Side
    {
        public Transform Root = null!;
        public OpponentTarget Targets = null!;
        /// <summary>
        /// Soldiers and Fighters are filled together in Fighter, so the same index means the same
        /// man in both.
        /// </summary>
        public readonly List<Soldier> Soldiers = new();
        public readonly List<NavTargetShoot> Fighters = new();
    }

    /// <summary>The list of a side is made when it is created: call once every soldier stands under the side.</summary>
    static Side NewSide(string name)
    {
        var side = new Side { Root = new GameObject(name).transform };
        var list = new GameObject(name + " list");
        // The object is kept inactive while it is set up, so the component does not gather its
        // list before _OpponentBase is set and the men are in place. Open switches it on.
        list.SetActive(false);
        side.Targets = list.AddComponent<OpponentTarget>();
        side.Targets._OpponentBase = side.Root;
        return side;
    }

    /// <summary>
    /// Adds one man to a side, aiming from the list of the other, so both sides must exist before
    /// the first call. He starts on his first cover point, or at the origin when he has none.
    /// </summary>
    static NavTargetShoot Fighter(Side side, Side others, string name, Vector3[] cover, bool enemy, float damage,
        EnemiesState? coverPose = null)
    {
        NavTargetShoot fighter = null!;
        var s = Soldiers.Make(name, cover.Length > 0 ? cover[0] : Vector3.Zero, cover: cover, enemy: enemy, patrol: false, configure: x =>
        {
            // Keeps his world position, so joining the side does not shift him off his cover.
            x.Root.transform.SetParent(side.Root, true);
            fighter = x.Root.AddComponent<NavTargetShoot>();
            fighter._HealthBar = x.Bar;
            fighter._OpponentTarget = others.Targets;
            fighter._EnemyShootDamage = damage;
            for (int i = 0; i < x.Cover.childCount; i++)
            {
                var point = x.Cover.GetChild(i);
                // A given pose marks all of his cover points alike, so the outcome does not depend
                // on which one he picks.
                if (coverPose is { } pose) point.gameObject.AddComponent<NavTargetAnimation>()._AniState = pose;
                fighter._Targets.Add(point);
            }
        });
        side.Soldiers.Add(s);
        side.Fighters.Add(fighter);
        return fighter;
    }

    /// <summary>
    /// Call last: a soldier added after his side's list is switched on comes too late to be
    /// gathered.
    /// </summary>
    static void Open(params Side[] sides)
    {
        foreach (var side in sides) side.Targets.gameObject.SetActive(true);
    }

    static bool Faces(Transform who, Transform what)
    {
        var d = what.position - who.position;
        // Height is ignored, so only the heading counts. A dot product above 0.99 allows about 8
        // degrees either way; if both stand on the same spot the direction is not a number and the
        // answer is false.
        d.Y = 0f;
        return Vector3.Dot(who.forward, Vector3.Normalize(d)) > 0.99f;
    }

    [Fact]
    public void EachShotTakesTheShootersDamageFromHisOpponentsBarAndTheTwentiethOfFiveKillsAFriendlyAndFailsTheMission()
    {
        NavTargetShoot enemy = null!;
        Side friends = null!;
        using var m = new MissionScene(configure: _ =>
        {
            var foes = NewSide("Enemies");
            friends = NewSide("Friends");
            enemy = Fighter(foes, friends, "Enemy", [new(0, 0, 0)], true, 5f);
            Fighter(friends, foes, "Friend", [new(0, 0, 30)], false, 0f);
            Open(foes, friends);
        });
        m.Step();
        m.Events.SetTotalEnimes(1, 1);
        Assert.Equal(new Vector3(0, 0, 0), enemy.transform.position);
        Assert.Equal(EnemiesState.StandFire, enemy.mAnimationState!._CurrentState);
        var friend = friends.Soldiers[0];
        Assert.Same(friend.Root.transform, enemy.mEnemyTarget);

        // The firing clip's shot half way through its first loop.
        m.StepSeconds(0.6f);
        // The animation itself fired this first shot: 100 - 5 = 95.
        Assert.Equal(95f, friend.Bar.mfLife);
        Assert.True(Faces(enemy.transform, friend.Root.transform));
        // 18 direct shots take 18 * 5 = 90 from the remaining 95 and leave 5, so he is still
        // alive; the twentieth shot in all empties the bar.
        for (int i = 0; i < 18; i++) enemy.SetTargetFire();
        Assert.Equal(5f, friend.Bar.mfLife, 3);
        Assert.False(friend.Animation.mbIsDead);

        enemy.SetTargetFire();
        Assert.True(friend.Animation.mbIsDead);
        // The bar's holder is hidden in the same call that kills him.
        Assert.False(friend.Root.transform.Find("BarHolder")!.gameObject.activeSelf);
        m.StepSeconds(1.6f);
        Assert.True(m.Played(EventHandler.FriendlyKilledClip) > 0);
        Assert.Equal(EventHandler.ResultScreen, m.Screens.msSelectedScreen);
        Assert.False(m.Events.mbIsCurrentLevelSuccess);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFighterChangesCoverAfterATimeAndTakesThePosesOfHisCoverPoint(bool marked)
    {
        NavTargetShoot enemy = null!;
        Side friends = null!;
        Vector3[] cover = [new(0, 0, 0), new(8, 0, 0)];
        using var m = new MissionScene(configure: _ =>
        {
            var foes = NewSide("Enemies");
            friends = NewSide("Friends");
            enemy = Fighter(foes, friends, "Enemy", cover, true, 0f, marked ? EnemiesState.SquatFire : null);
            Fighter(friends, foes, "Friend", [new(4, 0, 30)], false, 0f);
            Open(foes, friends);
        });
        m.Step();
        Assert.Equal(EnemiesState.StandFire, enemy.mAnimationState!._CurrentState);
        // Just short of the earliest change at 1.5 s, so he must still be in place.
        m.StepSeconds(1.4f);
        Assert.False(enemy.mbIsMove);

        // The first change comes 1.5 to 2.5 s in, the next 10 to 15 s after that.
        Assert.True(m.Host.RunUntil(() => enemy.mbIsMove || enemy.mTarget != null, 70));
        Assert.True(m.Host.RunUntil(() => !enemy.mbIsMove, 300));
        var expected = marked ? EnemiesState.SquatFire : EnemiesState.StandFire;
        Assert.Equal(expected, enemy.mAnimationState._CurrentState);
        Assert.True(Vector3.Distance(enemy.transform.position, enemy.mTarget!.position) <= NavTargetShoot.ArrivalDistance);
        // The agent walks him the last steps onto the point; then he turns to his man.
        m.StepSeconds(1f);
        Assert.True(Faces(enemy.transform, friends.Soldiers[0].Root.transform));
        float settled = m.Host.Time.time;
        Assert.True(m.Host.RunUntil(() => enemy.mbIsMove, 60 * 16));
        // The next change is timed from the previous one, but the clock here starts only after the
        // run and the extra second. The lower bound is therefore below 10 s, while the upper one
        // stays just above 15 s.
        Assert.InRange(m.Host.Time.time - settled, 7.5f, 15.1f);
        Assert.Equal(EnemiesState.Run, enemy.mAnimationState._CurrentState);
    }

    [Fact]
    public void WhenHisManFallsAFighterTurnsToAnotherAndWithNobodyLeftHisShotsHitNothing()
    {
        NavTargetShoot enemy = null!;
        Side friends = null!;
        using var m = new MissionScene(configure: _ =>
        {
            var foes = NewSide("Enemies");
            friends = NewSide("Friends");
            enemy = Fighter(foes, friends, "Enemy", [new(0, 0, 0)], true, 5f);
            Fighter(friends, foes, "Friend A", [new(-10, 0, 30)], false, 0f);
            Fighter(friends, foes, "Friend B", [new(10, 0, 30)], false, 0f);
            Open(foes, friends);
        });
        m.Step();
        m.Events.SetTotalEnimes(1, 5);
        // Which friend he picks first is not assumed; the test looks it up and treats the
        // remaining one as the other.
        var first = friends.Soldiers.Find(s => s.Root.transform == enemy.mEnemyTarget)!;
        var other = friends.Soldiers.Find(s => s != first)!;
        first.Animation.SetOnHitByPlayer(100);
        // One frame is enough for him to notice the death, choose again and turn.
        m.Step();
        Assert.Same(other.Root.transform, enemy.mEnemyTarget);
        Assert.True(Faces(enemy.transform, other.Root.transform));
        enemy.SetTargetFire();
        Assert.Equal(95f, other.Bar.mfLife);

        other.Animation.SetOnHitByPlayer(100);
        m.Step();
        enemy.SetTargetFire();
        // SetOnHitByPlayer killed this man without touching his bar, which still reads 95. A shot
        // that reached him after death would lower it.
        Assert.Equal(95f, other.Bar.mfLife);
        Assert.False(other.Root.transform.Find("BarHolder")!.gameObject.activeSelf);
    }

    [Fact]
    public void AFighterWithoutCoverStaysPutAndOneFacingSomethingWithoutABarFiresWithoutEffect()
    {
        NavTargetShoot enemy = null!;
        Transform dummy = null!;
        using var m = new MissionScene(configure: _ =>
        {
            var foes = NewSide("Enemies");
            var others = NewSide("Others");
            // A bare transform under the other side is listed as an opponent, though it has no
            // soldier and no bar to drain.
            dummy = new GameObject("Dummy").transform;
            dummy.SetParent(others.Root, false);
            dummy.position = new Vector3(0, 0, 20);
            enemy = Fighter(foes, others, "Enemy", [], true, 50f);
            enemy.transform.position = new Vector3(3, 0, 3);
            Open(foes, others);
        });
        m.Step();
        Assert.Contains(NavTargetShoot.NoCoverLog, m.Host.Log.Lines);
        Assert.Same(dummy, enemy.mEnemyTarget);
        enemy.SetTargetFire();
        // Longer than the 2.5 s by which a fighter with cover would have made his first change.
        m.StepSeconds(4f);
        Assert.False(enemy.mbIsMove);
        Assert.Equal(new Vector3(3, 0, 3), enemy.transform.position);
        Assert.True(Faces(enemy.transform, dummy));
    }

    [Fact]
    public void ADeadFighterNoLongerMovesTurnsOrHurts()
    {
        NavTargetShoot enemy = null!;
        Side friends = null!;
        using var m = new MissionScene(configure: _ =>
        {
            var foes = NewSide("Enemies");
            friends = NewSide("Friends");
            enemy = Fighter(foes, friends, "Enemy", [new(0, 0, 0), new(12, 0, 0)], true, 5f);
            Fighter(friends, foes, "Friend", [new(0, 0, 30)], false, 0f);
            Open(foes, friends);
        });
        m.Step();
        m.Events.SetTotalEnimes(2, 1);
        // Waits for a cover run, so the shot catches him moving and has a run to cut short.
        Assert.True(m.Host.RunUntil(() => enemy.mbIsMove, 200));
        m.Step(5);
        // Noted just before his death, because his earlier shots may already have lowered the bar.
        float life = friends.Soldiers[0].Bar.mfLife;
        enemy.GetComponent<SoldierAnimation>()!.SetOnHitByPlayer(100);
        Assert.True(enemy.mbIsDead);
        Assert.False(enemy.mbIsMove);
        var where = enemy.transform.position;
        var facing = enemy.transform.rotation;
        enemy.SetTargetFire();
        // Outlasts the longest wait between cover changes, 15 s, so a change still pending at his
        // death would show as movement.
        m.StepSeconds(20f);
        Assert.Equal(where, enemy.transform.position);
        Assert.Equal(facing, enemy.transform.rotation);
        Assert.Equal(life, friends.Soldiers[0].Bar.mfLife);
    }

    [Fact]
    public void ASideListsOnlyItsActiveSoldiersInChildOrder()
    {
        OpponentTarget side = null!;
        using var m = new MissionScene(configure: _ =>
        {
            var root = new GameObject("Side");
            var a = MissionScene.Child(root, "A");
            MissionScene.Child(root, "B").SetActive(false);
            var c = MissionScene.Child(root, "C");
            var go = new GameObject("List");
            go.SetActive(false);
            side = go.AddComponent<OpponentTarget>();
            side._OpponentBase = root.transform;
            // A stray entry put in beforehand must be gone afterwards, which shows that the list
            // is rebuilt rather than added to.
            side._Opponents.Add(root.transform);
            go.SetActive(true);
        });
        Assert.Equal(["A", "C"], side._Opponents.Select(t => t.name));
        Assert.Equal(2, side.miActivePlayer);
        // Indexes count listed soldiers, not children: with B left out, index 1 is C.
        Assert.Equal("C", side.OppnentTargets(1).name);
    }

    [Fact]
    public void ASoldiersLabelKeepsItsPlaceOnHimAndFacesWhereTheCameraStood()
    {
        using var m = new MissionScene();
        m.Step();
        // Moved before the label exists, and left there for the rest of the test.
        GameObject.Find("Main Camera")!.transform.position = new Vector3(0, 10, -40);
        var soldier = new GameObject("Soldier").transform;
        var label = MissionScene.Child(soldier.gameObject, "Tag");
        label.transform.localPosition = new Vector3(0, 2.2f, 0);
        var tag = label.AddComponent<SoldierTag>();
        m.Step();
        soldier.position = new Vector3(20, 0, 10);
        // Turning the soldier would swing a plain child round with him. The label must keep its
        // local place and still point at the camera, so its rotation has to be set again in the
        // next frame.
        soldier.rotation = Rotation.Euler(0, 90, 0);
        m.Step();
        Assert.Equal(new Vector3(0, 2.2f, 0), tag.transform.localPosition);
        var toCamera = Vector3.Normalize(new Vector3(0, 10, -40) - tag.transform.position);
        // Above 0.999 means within about 2.6 degrees of the direction to the camera.
        Assert.True(Vector3.Dot(tag.transform.forward, toCamera) > 0.999f);
    }
}

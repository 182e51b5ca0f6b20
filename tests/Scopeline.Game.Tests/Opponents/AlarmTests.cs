/*
 * Checks the ways an enemy soldier becomes alarmed or picks a target: a switch that alerts a whole
 * list, a turn check armed by a comrade's death, and a trigger volume that notices friendly
 * soldiers. Each test builds its soldiers inside the mission's configure callback, steps the
 * mission so the components start, then causes the event and reads the soldier's state. The sight
 * tests share a builder that fills a SightScene with the watcher, his volume and the zones that
 * will walk into it.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Opponents;

[Collection("statics")]
public class AlarmTests
{
    const string SingleShotLine = "_IsSingleShoot_True";

    static NavEnemyMovement Soldier(GameObject parent, string name)
    {
        var go = MissionScene.Child(parent, name);
        var nav = go.AddComponent<NavEnemyMovement>();
        nav._TargetHide = MissionScene.Child(go, "Cover").transform;
        MissionScene.Child(nav._TargetHide.gameObject, "Cover0");
        return nav;
    }

    [Fact]
    public void TheAlertAllSwitchAlarmsItsListOnce()
    {
        EnemiesAlert alert = null!;
        NavEnemyMovement a = null!, b = null!;
        using var m = Bystanders.Mission(s =>
        {
            var root = Bystanders.City(s, out _);
            a = Soldier(root, "A");
            b = Soldier(root, "B");
            a._IsSingleShoot = b._IsSingleShoot = true;
            alert = new GameObject("Alert").AddComponent<EnemiesAlert>();
            // The empty slot in the middle checks that the switch passes over it and still reaches
            // the soldier behind it.
            alert._NavEnemyMovement = [a, null!, b];
            s.Hub._EnemiesAlert = alert;
        });
        m.Step();
        alert.SetAllSoliderAlert();
        alert.SetAllSoliderAlert();
        Assert.True(a.mbIsAlert && b.mbIsAlert && alert.mbIsAlert);
        // Each single-shot soldier logs the line once when alarmed, so two soldiers give 2; a
        // second call that alarmed them again would give 4.
        Assert.Equal(2, m.Host.Log.Lines.Count(l => l == SingleShotLine));
    }

    [Theory]
    // Plain window on the 0..360 yaw.
    [InlineData(false, false, 100f, 200f, new[] { 90f, 150f }, 1)]
    [InlineData(false, false, 100f, 200f, new[] { 90f, 250f }, -1)]
    // Signed window −30..30: passing 350 (−10) alarms only when the window is where he notices.
    [InlineData(true, true, -30f, 30f, new[] { 60f, 40f, 350f }, 2)]
    [InlineData(true, true, -30f, 30f, new[] { 300f, 200f }, -1)]
    [InlineData(true, false, -30f, 30f, new[] { 20f, 0f, 350f, 320f }, 3)]
    [InlineData(true, false, -30f, 30f, new[] { 20f, 45f }, 1)]
    public void ATurnCheckArmedByAComradesDeathAlarmsOnceWhenTheYawIsWhereItLooks(bool signed, bool inside, float min, float max, float[] yaws, int firesAt)
    {
        EnemyKillOnTurn turn = null!;
        NavEnemyMovement comrade = null!, self = null!;
        using var m = Bystanders.Mission(s =>
        {
            var root = Bystanders.City(s, out _);
            comrade = Soldier(root, "Comrade");
            self = Soldier(root, "Watcher");
            turn = self.gameObject.AddComponent<EnemyKillOnTurn>();
            turn.IsCheckRightLeft = signed;
            turn.IsActiveCheckRightLeft = inside;
            turn._AngleToCheckMin = min;
            turn._AngleToCheckMax = max;
            // The check sits on the watcher but is listed by the comrade, and that list is how the
            // comrade's death reaches it.
            comrade._EnemyKillOnTurn.Add(turn);
        });
        m.Step();
        // In the rows that fire, the last yaw is the one that sets off the alarm, so holding it
        // for three steps here shows that an unarmed check ignores even a matching heading.
        Face(self, yaws[^1]);
        m.Step(3);
        Assert.False(self.mbIsAlert);   // not armed yet

        comrade.SetDead(true);
        // Armed within the SetDead call itself, before any further step.
        Assert.True(turn.IsDead);
        for (int i = 0; i < yaws.Length; i++)
        {
            Face(self, yaws[i]);
            m.Step();
            // firesAt is the index of the yaw that alarms, or -1 for none. With window -30 to 30
            // noticed outside, yaws 20, 0 and 350 (-10) stay quiet and 320 (-40) fires at index 3.
            Assert.Equal(firesAt >= 0 && i >= firesAt, turn.mbCallOnce);
            Assert.Equal(firesAt >= 0 && i >= firesAt, self.mbIsAlert);
        }
        // Only the signed check that notices inside its window writes this line, and only when it
        // fires; the other rows must log none.
        Assert.Equal(firesAt >= 0 && inside && signed ? 1 : 0, m.Host.Log.Lines.Count(l => l == "Please"));
    }

    // A standing soldier is held at his patrol's heading, so that is what turns him.
    static void Face(NavEnemyMovement soldier, float yaw)
    {
        soldier.mvCurrEulerAngle = new Vector3(0f, yaw, 0f);
        soldier.transform.eulerAngles = soldier.mvCurrEulerAngle;
    }

    sealed class SightScene
    {
        public NavEnemyMovement Watcher = null!;
        public EnemiesTriggerLook Sight = null!;
        public HitId First = null!, Second = null!, Odd = null!;
    }

    static HitId Zone(GameObject root, string name, bool friendly, string tag = EnemiesTriggerLook.HitPartsTag, bool withHitId = true)
    {
        var soldier = MissionScene.Child(root, name);
        // The sight box is 10 units wide around the watcher at the origin, so a soldier at x 50
        // starts well outside it.
        soldier.transform.position = new Vector3(50f, 0f, 0f);
        var zone = MissionScene.Child(soldier, "Body");
        zone.tag = tag;
        zone.AddComponent<BoxCollider>().size = Vector3.One;
        var anim = soldier.AddComponent<SoldierAnimation>();
        anim._IsEnemy = !friendly;
        // Callers that ask for no HitId get null back and must look the zone up by name, as
        // FindZone does.
        if (!withHitId) return null!;
        var hit = zone.AddComponent<HitId>();
        hit._IsYourSolider = friendly;
        return hit;
    }

    static MissionScene Sight(SightScene k, Func<GameObject, HitId?> odd)
    {
        return Bystanders.Mission(s =>
        {
            var root = Bystanders.City(s, out _);
            k.Watcher = Soldier(root, "Watcher");
            k.Watcher._DelayForAttack = 100f;
            var volume = MissionScene.Child(k.Watcher.gameObject, "Sight");
            var box = volume.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(10f, 10f, 10f);
            k.Sight = volume.AddComponent<EnemiesTriggerLook>();
            k.Sight._NavEnemyMovement = k.Watcher;
            k.First = Zone(root, "Friend1", true);
            k.Second = Zone(root, "Friend2", true);
            k.Odd = odd(root)!;
        });
    }

    static void Enter(MissionScene m, Component zone)
    {
        // The zone is a child of its soldier, so the parent is moved; z 1 is inside the box, whose
        // half size is 5. The steps give the trigger time to report it.
        zone.transform.parent!.position = new Vector3(0f, 0f, 1f);
        m.Step(3);
    }

    [Fact]
    public void TheFirstFriendlyInASightVolumeIsAttackedAndASecondChangesNothing()
    {
        var k = new SightScene();
        using var m = Sight(k, _ => null);
        m.Step(3);
        Assert.Null(k.Watcher.TargetToAttack);
        Enter(m, k.First);
        Assert.Same(k.First.transform, k.Watcher.TargetToAttack);
        Assert.True(k.Sight.mbIsStopCalculateTrigger);
        // The second friendly stands in the volume too, yet the target must stay the first one.
        Enter(m, k.Second);
        Assert.Same(k.First.transform, k.Watcher.TargetToAttack);
    }

    public static TheoryData<string> Ignored => ["enemy zone", "untagged", "no hit zone", "dead friendly"];

    [Theory]
    [MemberData(nameof(Ignored))]
    public void ASightVolumeIgnoresWhatIsNotALivingFriendlyHitZone(string kind)
    {
        var k = new SightScene();
        GameObject? odd = null;
        using var m = Sight(k, root => kind switch
        {
            "enemy zone" => Zone(root, "Enemy", false),
            "untagged" => Zone(root, "Friend3", true, tag: "Untagged"),
            "no hit zone" => Zone(root, "Friend3", true, withHitId: false),
            _ => Zone(root, "Friend3", true),
        });
        m.Step(3);
        // This kind returned null from Zone, so its body is found through the soldier's name.
        odd = kind == "no hit zone" ? FindZone(m, "Friend3") : k.Odd.gameObject;
        if (kind == "dead friendly")
        {
            // A hit of 100 kills the soldier, and this is confirmed before he walks in; otherwise
            // the row would test a living friendly.
            k.Odd._Animation!.SetOnHitByPlayer(100);
            Assert.True(k.Odd._Animation.mbIsDead);
        }
        Enter(m, odd.transform);
        Assert.Null(k.Watcher.TargetToAttack);
        Assert.False(k.Sight.mbIsStopCalculateTrigger);
        // Shows that the ignored visitor did not use up the volume: a proper friendly entering
        // afterwards is still attacked.
        Enter(m, k.First);
        Assert.Same(k.First.transform, k.Watcher.TargetToAttack);
    }

    static GameObject FindZone(MissionScene m, string soldier) => GameObject.Find(soldier)!.transform.GetChild(0).gameObject;
}

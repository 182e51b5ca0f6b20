using System.Numerics;
using Scopeline.Benchmarks;
using Scopeline.Engine;
using Scopeline.Game;
using MissionEvents = Scopeline.Game.EventHandler;

// Headless frame cost of the two busiest opponent set-ups: a shootout of 20 soldiers (10 a side, every one
// firing from cover at a soldier of the other side, changing cover now and then), and two squads of 6 advancing
// position by position on their captains' calls. Prints the median and 95th percentile frame time and the bytes
// allocated per frame.
// Run: dotnet run -c Release --project benchmarks/Scopeline.Benchmarks.Opponents
const int Warmup = 600, Measured = 1800;
// Nobody falls while measuring: a shot still goes all the way through the opponent's bar.
const float ShotDamage = 0.001f;

Console.WriteLine($"Scopeline opponents benchmark ({Environment.ProcessorCount} cores, {System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription})");
Report("shootout, 10 a side, all firing", Shootout(flashes: false), ShotsTaken);
// The same with a muzzle flash on every rifle, as the game builds its soldiers: the flash is the rifle's own.
Report("shootout with muzzle flashes", Shootout(flashes: true), ShotsTaken);
Report("two squads of 6 advancing", Squads(), PositionsTaken);

static void Report(string what, HeadlessHost host, Func<string> progress)
{
    using var _ = host;
    host.Engine.MakeCurrent();
    for (int i = 0; i < Warmup; i++) host.Step();
    string before = progress();
    var f = FrameTimer.Measure(host, Measured);
    Console.WriteLine($"  {what}: median {f.MedianMs * 1000:F1} us, p95 {f.P95Ms * 1000:F1} us, {f.BytesPerFrame:F1} bytes allocated per frame ({before} -> {progress()})");
}

// Shots show in the bars: each takes a sliver too small to ever empty one.
static string ShotsTaken()
{
    float lost = 0f;
    foreach (var bar in Made.Bars) lost += 100f - bar.mfLife;
    return $"{MathF.Round(lost / ShotDamage)} shots";
}

static string PositionsTaken()
{
    int taken = 0;
    foreach (var n in Made.Squads) if (n._IsCaptin) taken += n._DestinationId;
    return $"{taken} captain moves";
}

static HeadlessHost Shootout(bool flashes)
{
    Made.Bars.Clear();
    var host = new HeadlessHost();
    host.LoadScene("shootout", _ =>
    {
        Hub();
        var controller = Controller();
        var a = new GameObject("Side A").transform;
        var b = new GameObject("Side B").transform;
        var listA = Side("A list", a);
        var listB = Side("B list", b);
        for (int i = 0; i < 10; i++)
        {
            Fighter(a, listB, new Vector3(i * 6f, 0f, 0f), enemy: true, controller, flashes);
            Fighter(b, listA, new Vector3(i * 6f, 0f, 60f), enemy: false, controller, flashes);
        }
        listA.SetActive(true);
        listB.SetActive(true);
    });
    host.Step();
    return host;
}

static HeadlessHost Squads()
{
    var host = new HeadlessHost();
    host.LoadScene("squads", _ =>
    {
        Hub();
        var controller = Controller();
        var go = new GameObject("Squads");
        go.SetActive(false);
        var squads = go.AddComponent<NavigationHandler>();
        // Long enough an advance that it is still going when the measuring ends.
        const int Positions = 60;
        for (int team = 1; team <= 2; team++)
        {
            var soldiers = team == 1 ? squads.mTeam1 : squads.mTeam2;
            var positions = team == 1 ? squads.mTeam1Destination : squads.mTeam2Destination;
            var delays = team == 1 ? squads.mTeam1Delay : squads.mTeam2Delay;
            float x0 = team * 40f;
            for (int k = 0; k < Positions; k++)
            {
                var position = new GameObject($"Squad {team} position {k}").transform;
                for (int i = 0; i < 6; i++)
                {
                    var spot = new GameObject("Spot " + i).transform;
                    spot.SetParent(position, false);
                    spot.position = new Vector3(x0 + 2f * i, 0f, k * 8f);
                }
                positions.Add(position);
                delays.Add(0.5f);
            }
            for (int i = 0; i < 6; i++)
            {
                var root = Figure($"Squad {team} soldier {i}", new Vector3(x0, 0f, -10f), enemy: false, controller);
                var mover = root.AddComponent<Navigation>();
                mover._IsCaptin = i == 0;
                var pose = root.GetComponent<SoldierAnimation>()!;
                pose._SoldierNavMovement = mover;
                pose._NavigationHandler = squads;
                soldiers.Add(mover);
                Made.Squads.Add(mover);
                root.SetActive(true);
            }
        }
        var fire = new GameObject("Fire");
        fire.SetActive(false);
        squads._FireParticles = [fire, fire];
        go.SetActive(true);
    });
    host.Step();
    return host;
}

static void Hub()
{
    var hub = new GameObject(GameHandler.ObjectName);
    var handler = hub.AddComponent<GameHandler>();
    handler._EventHandler = hub.AddComponent<MissionEvents>();
}

static GameObject Side(string name, Transform soldiers)
{
    var go = new GameObject(name);
    go.SetActive(false);
    go.AddComponent<OpponentTarget>()._OpponentBase = soldiers;
    return go;
}

static void Fighter(Transform side, GameObject others, Vector3 at, bool enemy, AnimatorController controller, bool flash)
{
    var root = Figure(enemy ? "Enemy" : "Friend", at, enemy, controller);
    if (flash)
    {
        var muzzle = new GameObject("Muzzle");
        muzzle.transform.SetParent(root.transform, false);
        var light = new GameObject("Flash");
        light.transform.SetParent(muzzle.transform, false);
        root.GetComponent<AnimationCallBack>()!._ShootFlameHandler = muzzle.AddComponent<ShootFlameHandler>();
        root.GetComponent<AnimationCallBack>()!._ShootFlameHandler!._Flame = light;
    }
    root.transform.SetParent(side, true);
    var fighter = root.AddComponent<NavTargetShoot>();
    fighter._OpponentTarget = others.GetComponent<OpponentTarget>();
    fighter._HealthBar = root.GetComponentInChildren<HealthBar>(true);
    fighter._EnemyShootDamage = ShotDamage;
    for (int k = 0; k < 3; k++)
    {
        var cover = new GameObject("Cover").transform;
        cover.position = at + new Vector3(k * 2f, 0f, 0f);
        fighter._Targets.Add(cover);
    }
    root.SetActive(true);
}

/// <summary>A soldier as the game builds one: agent, animator, clip events, pose and a head bar; inactive until its mover is on.</summary>
static GameObject Figure(string name, Vector3 at, bool enemy, AnimatorController controller)
{
    var root = new GameObject(name);
    root.SetActive(false);
    root.transform.position = at;
    new GameObject("Hips").transform.SetParent(root.transform, false);
    var holder = new GameObject("BarHolder");
    holder.transform.SetParent(root.transform, false);
    var barObject = new GameObject("Bar");
    barObject.transform.SetParent(holder.transform, false);
    var bar = barObject.AddComponent<HealthBar>();
    var agent = root.AddComponent<NavMeshAgent>();
    agent.speed = 4f;
    agent.angularSpeed = 720f;
    root.AddComponent<Animator>().runtimeAnimatorController = controller;
    root.AddComponent<AnimationCallBack>();
    var pose = root.AddComponent<SoldierAnimation>();
    pose._IsEnemy = enemy;
    pose._HealthBar = bar;
    bar._Animation = pose;
    Made.Bars.Add(bar);
    return root;
}

static AnimatorController Controller()
{
    var controller = new AnimatorController("Soldier");
    foreach (var pose in Enum.GetValues<EnemiesState>())
    {
        bool firing = pose is EnemiesState.SquatFire or EnemiesState.StandFire or EnemiesState.FireRun;
        var clip = new AnimationClip(pose.ToString(), pose == EnemiesState.CallingTeams ? WrapMode.Once : WrapMode.Loop)
            .SetCurve("Hips", ClipProperty.LocalPositionY, AnimationCurve.Linear(0f, 1f, 1f, 1.1f));
        if (firing) clip.AddEvent(0.5f, nameof(AnimationCallBack.SetShootFlame));
        if (pose == EnemiesState.CallingTeams) clip.AddEvent(0.4f, nameof(AnimationCallBack.OnCaptinCallsTeam));
        controller.AddState((int)pose, clip, 0.1f);
    }
    return controller;
}

/// <summary>What the set-ups made, for the progress figures.</summary>
static class Made
{
    public static readonly List<HealthBar> Bars = new();
    public static readonly List<Navigation> Squads = new();
}

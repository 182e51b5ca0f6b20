/*
 * Checks when OnTriggerEnter is called for overlapping colliders, in what order, and for which
 * shapes. Fixture sets up a trigger box with an EntryLog and a sphere out of its reach; a test
 * moves, disables or adds colliders, steps the host and compares the names logged. Overlaps are
 * looked at only in physics steps, so a change has to be followed by a step before the log can
 * show it, and a departure needs a step of its own.
 */
using System.Numerics;

namespace Scopeline.Engine.Tests.Physics;

/// <summary>Records trigger entries on its object.</summary>
public class EntryLog : MonoBehaviour
{
    /// <summary>
    /// One name per call in call order, so a repeated or misplaced entry shows up in a comparison.
    /// </summary>
    public readonly List<string> entries = new();
    protected internal override void OnTriggerEnter(Collider other) => entries.Add(other.name);
}

public class TriggerTests
{
    // Physics steps of 0.02 s: one per frame at this frame time.
    const float Frame = 0.02f;

    /// <summary>
    /// The trigger box sits at the origin and reaches 2 units each way; the sphere starts at x =
    /// 10, well clear of it. The caller must dispose the host.
    /// </summary>
    static (HeadlessHost host, EntryLog log, Transform mover, SphereCollider zone) Fixture()
    {
        var host = new HeadlessHost(frameTime: Frame);
        EntryLog log = null!;
        Transform mover = null!;
        SphereCollider zone = null!;
        host.LoadScene("fixture", s =>
        {
            var volume = new GameObject("volume");
            var box = volume.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(4, 4, 4);
            log = volume.AddComponent<EntryLog>();
            var m = new GameObject("zone") { tag = "HitParts" };
            m.transform.position = new Vector3(10, 0, 0);
            zone = m.AddComponent<SphereCollider>();
            mover = m.transform;
        });
        return (host, log, mover, zone);
    }

    [Fact]
    public void ATriggerFiresOncePerEntryAndAgainAfterLeaving()
    {
        var (host, log, mover, _) = Fixture();
        using var _h = host;
        host.Step(3);
        Assert.Empty(log.entries);

        mover.position = new Vector3(1, 0, 0);
        // Five steps with the sphere inside give a single entry: staying is not entering.
        host.Step(5);
        Assert.Equal(new[] { "zone" }, log.entries);

        mover.position = new Vector3(10, 0, 0);
        // This step lets the physics see the sphere outside. Without it, the two moves would look
        // like one continuous overlap and no second entry would follow.
        host.Step();
        // The centre is 0.4 beyond the box's face at x = 2, but the sphere's radius of 0.5 reaches
        // back to 1.9.
        mover.position = new Vector3(2.4f, 0, 0); // touching through its radius
        host.Step(2);
        Assert.Equal(new[] { "zone", "zone" }, log.entries);
    }

    [Fact]
    public void OverlapsAtTheFirstStepAfterEnableCountAndDisabledOrInactiveCollidersDoNot()
    {
        var (host, log, mover, zone) = Fixture();
        using var _h = host;
        mover.position = Vector3.Zero;
        zone.enabled = false;
        host.Step(3);
        Assert.Empty(log.entries);

        zone.enabled = true;
        // The sphere has not moved since it was disabled; being enabled inside the trigger is
        // enough for an entry at the next step.
        host.Step();
        Assert.Single(log.entries);

        mover.gameObject.SetActive(false);
        // Stepped while inactive, so the pair ends and activation counts as a fresh entry.
        host.Step();
        mover.gameObject.SetActive(true);
        host.Step();
        Assert.Equal(2, log.entries.Count);

        // Disabled and enabled again between two steps still counts as a new entry.
        zone.enabled = false;
        zone.enabled = true;
        host.Step();
        Assert.Equal(3, log.entries.Count);
    }

    [Fact]
    public void EntriesWaitForPhysicsStepsAndPauseWithTheGame()
    {
        var (host, log, mover, _) = Fixture();
        using var _h = host;
        host.Step();
        host.Time.timeScale = 0f;
        mover.position = Vector3.Zero;
        // At time scale 0 frames pass without physics steps, so the overlap goes unnoticed; it is
        // reported once time runs again, and only once.
        host.Step(10);
        Assert.Empty(log.entries);
        host.Time.timeScale = 1f;
        host.Step(2);
        Assert.Single(log.entries);
    }

    [Fact]
    public void EachPairEntersOnItsOwnInRegistrationOrderAndTriggersSeeEachOther()
    {
        var (host, log, mover, _) = Fixture();
        using var _h = host;
        var second = new GameObject("second");
        second.transform.position = new Vector3(-20, 0, 0);
        second.AddComponent<CapsuleCollider>();
        var eye = new GameObject("eye");
        eye.transform.position = new Vector3(0, 30, 0);
        var eyeShape = eye.AddComponent<SphereCollider>();
        eyeShape.isTrigger = true;
        eyeShape.radius = 2f;
        var eyeLog = eye.AddComponent<EntryLog>();
        // A step with the shapes far apart, so the entries logged later come from the moves and
        // not from the creation.
        host.Step();

        // Moved so that the sweep meets them in the opposite order to their registration.
        second.transform.position = new Vector3(-1, 0, 0);
        mover.position = new Vector3(1.5f, 0, 0);
        // Along X the lower edges are now −1.75 for eye, −1.5 for second and 1 for zone, the
        // reverse of the order in which they were registered. The expected lists follow
        // registration.
        eye.transform.position = new Vector3(0.25f, 0, 0);
        host.Step();
        Assert.Equal(new[] { "zone", "second", "eye" }, log.entries);
        // The eye and the volume are both triggers and each logs the other. The eye reaches from
        // −1.75 to 2.25, so it overlaps the other three shapes.
        Assert.Equal(new[] { "volume", "zone", "second" }, eyeLog.entries);

        // Pairs already inside stay quiet.
        host.Step(3);
        Assert.Equal(3, log.entries.Count);
    }

    public class Thrower : MonoBehaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void EveryComponentOnTheTriggerObjectHearsTheEntryEvenWhenOneThrows()
    {
        var (host, log, mover, _) = Fixture();
        using var _h = host;
        // The exception is expected here, so the host must record it instead of failing the test.
        host.FailOnException = false;
        log.gameObject.AddComponent<Thrower>();
        // Added after the Thrower, so its entry shows that the exception did not cut off the
        // components that come later.
        var second = log.gameObject.AddComponent<EntryLog>();
        mover.position = Vector3.Zero;
        host.Step(2);
        Assert.Single(log.entries);
        Assert.Single(second.entries);
        Assert.Contains(host.Engine.Exceptions, e => e.where.Contains("OnTriggerEnter"));
    }

    /// <summary>
    /// The rotated box's corner points along X and reaches 2 × √2 ≈ 2.83. The capsule's near side
    /// is at 2.7 or 3.0 and the small box's face at 2.8 or 2.9, so each pair of cases lies just on
    /// either side of touching.
    /// </summary>
    public static TheoryData<string, Vector3, bool> ShapePairs => new()
    {
        // The trigger is a 4-unit box at the origin rotated 45° about Y; a capsule or box comes near it.
        { "capsule-inside-reach", new Vector3(3.2f, 0, 0), true },   // box corner reaches x = 2.83, capsule radius 0.5
        { "capsule-out-of-reach", new Vector3(3.5f, 0, 0), false },
        { "box-corner-to-face", new Vector3(3.3f, 0, 0), true },     // 1-unit box: face at 2.8 < corner 2.83
        { "box-apart", new Vector3(3.4f, 0, 0), false },
    };

    [Theory, MemberData(nameof(ShapePairs))]
    public void OverlapTestsUseTheRealShapes(string what, Vector3 at, bool enters)
    {
        using var host = new HeadlessHost(frameTime: Frame);
        EntryLog log = null!;
        host.LoadScene("fixture", s =>
        {
            var volume = new GameObject("volume");
            volume.transform.rotation = Rotation.Euler(0, 45, 0);
            var box = volume.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(4, 4, 4);
            log = volume.AddComponent<EntryLog>();
            var other = new GameObject(what);
            other.transform.position = at;
            // Laid along Z, the capsule turns its long side to the corner, so only its radius
            // counts towards the gap.
            if (what.StartsWith("capsule", StringComparison.Ordinal)) other.AddComponent<CapsuleCollider>().direction = 2;
            else other.AddComponent<BoxCollider>();
        });
        host.Step(2);
        // Two steps are run, so a count of exactly one also rules out a repeated entry.
        Assert.Equal(enters, log.entries.Count == 1);
    }
}

/*
 * Builds soldiers and civilians in a headless host and checks their hit zones, moving bones, shot
 * events, rifle grip and shared art. The figures are made inside LoadScene's callback, because
 * they need a running scene. The animation tests then set the animator's "State" integer to an
 * EnemiesState value and step the host, so that bones and colliders have moved before they are
 * read. The aiming test needs no host: it works out the hand's place from the pose's angles alone.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Tests.ArtKit;

public class FigureTests
{
    /// <summary>
    /// Sits on the figure's root, which is also the animator's object, so the calls a firing clip
    /// makes by method name arrive here and can be counted.
    /// </summary>
    sealed class ShotCounter : MonoBehaviour
    {
        public int shots, callouts;
        public void SetShootFlame() => shots++;
        public void OnCaptinCallsTeam() => callouts++;
    }

    [Fact]
    public void HitZonesCarryTheTagAndAreReportedByKind()
    {
        using var host = new HeadlessHost();
        var reported = new List<(GameObject, HitZone)>();
        FigureParts parts = null!;
        host.LoadScene("fixture", s => Soldiers.Build(null, Livery.Enemy, out parts, (go, kind) => reported.Add((go, kind))));
        // The callback must run once for each zone, so a zone added without being reported, or
        // reported twice, makes the counts differ.
        Assert.Equal(parts.zones.Count, reported.Count);
        Assert.Single(parts.ZonesOf(HitZone.Head));
        Assert.NotEmpty(parts.ZonesOf(HitZone.Body));
        Assert.Equal(4, parts.ZonesOf(HitZone.Leg).Count());
        foreach (var (go, _) in reported)
        {
            Assert.Equal("HitParts", go.tag);
            Assert.NotNull(go.GetComponent<Collider>());
        }
        Assert.NotNull(parts.muzzle);
        Assert.Same(parts.root, parts.animator.gameObject);
    }

    [Fact]
    public void HeadZoneFollowsTheBonesWhenAClipPlays()
    {
        using var host = new HeadlessHost();
        FigureParts parts = null!;
        host.LoadScene("fixture", s => Soldiers.Build(null, Livery.Friendly, out parts));
        var head = parts.ZonesOf(HitZone.Head).Single().GetComponent<SphereCollider>()!;
        host.Step(2);
        var standing = head.bounds.center;
        // Proves the head starts at standing height. Without this, a zone stuck near the ground
        // would also pass the check after the fall.
        Assert.InRange(standing.Y, 1.5f, 1.9f);
        parts.animator.SetInteger("State", (int)EnemiesState.DieBackFast);
        host.StepSeconds(1.5f);
        Assert.True(head.bounds.center.Y < 0.5f, $"head still at {head.bounds.center}");
        // Starts 2 above the head's centre and points down, against this collider alone. It shows
        // that the shape rays meet has moved with the bone, not just the bounds.
        var ray = new Ray(head.bounds.center + new Vector3(0, 2f, 0), -Vector3.UnitY);
        Assert.True(head.Raycast(ray, out _, 5f));
    }

    [Fact]
    public void WalkingMovesTheHeadAndLegs()
    {
        using var host = new HeadlessHost();
        FigureParts parts = null!;
        host.LoadScene("fixture", s => Soldiers.Build(null, Livery.Enemy, out parts));
        parts.animator.SetInteger("State", (int)EnemiesState.Walking);
        // Lets the walk take hold first, so the two samples a quarter second apart are both
        // walking poses and not the change from standing to walking.
        host.StepSeconds(0.6f);
        var head = parts.Bone(Bone.Head)!.position;
        var knee = parts.Bone(Bone.LowerLegL)!.position;
        host.StepSeconds(0.25f);
        Assert.True(Vector3.Distance(head, parts.Bone(Bone.Head)!.position) > 0.003f);
        Assert.True(Vector3.Distance(knee, parts.Bone(Bone.LowerLegL)!.position) > 0.05f);
    }

    [Theory]
    [InlineData(EnemiesState.StandFire)]
    [InlineData(EnemiesState.SquatFire)]
    [InlineData(EnemiesState.FireRun)]
    [InlineData(EnemiesState.FlatFire)]
    public void FiringClipsCallTheShotOncePerCycle(EnemiesState state)
    {
        using var host = new HeadlessHost();
        FigureParts parts = null!;
        ShotCounter counter = null!;
        host.LoadScene("fixture", s =>
        {
            Soldiers.Build(null, Livery.Enemy, out parts);
            counter = parts.root.AddComponent<ShotCounter>();
        });
        parts.animator.SetInteger("State", (int)state);
        // The length comes from the clip of the same state, so the test still spans three cycles
        // if a clip is retimed.
        float cycle = SoldierClips.Controller().GetState((int)state)!.clip.length;
        host.StepSeconds(cycle * 3f + 0.01f);
        // A fourth shot is allowed because the extra 0.01 s runs just into the next cycle. A clip
        // that called twice per cycle would give about six and fail.
        Assert.InRange(counter.shots, 3, 4);
    }

    [Fact]
    public void AimingArmsReachTheRifle()
    {
        var aim = SoldierPoses.Aim;
        var hand = ArmSolverHand(aim, Bone.UpperArmR, FigureRig.ShoulderR);
        var grip = aim.rifle + Vector3.Transform(new Vector3(0, -0.06f, 0), Rotation.Euler(aim.rifleAngles.X, aim.rifleAngles.Y, aim.rifleAngles.Z));
        Assert.True(Vector3.Distance(hand, grip) < 0.02f, $"hand {hand}, grip {grip}");
    }

    /// <summary>
    /// Follows the arm from the shoulder down. The upper arm hangs along -Y and is turned by its
    /// own angles to give the elbow. The forearm's angles are relative to the upper arm, so it is
    /// turned by them first and by the upper arm's rotation second; swapping the two would misplace
    /// the hand. With all angles zero the hand hangs straight down, at the shoulder's height less
    /// both lengths.
    /// </summary>
    static Vector3 ArmSolverHand(Pose p, Bone upper, Vector3 shoulder)
    {
        var lower = upper == Bone.UpperArmR ? Bone.LowerArmR : Bone.LowerArmL;
        var u = p[upper];
        var qu = Rotation.Euler(u.X, u.Y, u.Z);
        var elbow = shoulder + Vector3.Transform(new Vector3(0, -FigureRig.UpperArm, 0), qu);
        var l = p[lower];
        return elbow + Vector3.Transform(Vector3.Transform(new Vector3(0, -FigureRig.LowerArm, 0), Rotation.Euler(l.X, l.Y, l.Z)), qu);
    }

    [Fact]
    public void FiguresShareMeshesAndStayWithinTheTriangleBudget()
    {
        using var host = new HeadlessHost();
        GameObject a = null!, b = null!, c = null!;
        host.LoadScene("fixture", s =>
        {
            a = Soldiers.Build(null, Livery.Enemy, out _);
            b = Soldiers.Build(null, Livery.Enemy, out _);
            c = Civilians.Build(null, 1, out _);
        });
        // Rounded limbs, torso, vest and helmet rim: a figure of a ten-figure mission still costs well under 2 % of a frame's triangles.
        int soldier = ArtParts.TriangleCount(a);
        // The lower bound catches a figure that lost parts, which an upper limit alone would let
        // through.
        Assert.InRange(soldier, 200, 1400);
        Assert.InRange(ArtParts.TriangleCount(c), 150, 1400);
        Assert.Same(a.GetComponentInChildren<MeshFilter>()!.sharedMesh, b.GetComponentInChildren<MeshFilter>()!.sharedMesh);
        Assert.Same(a.GetComponentInChildren<MeshRenderer>()!.sharedMaterial, b.GetComponentInChildren<MeshRenderer>()!.sharedMaterial);
    }
}

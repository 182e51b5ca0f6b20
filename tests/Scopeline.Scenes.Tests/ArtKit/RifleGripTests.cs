using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Tests.ArtKit;

/// <summary>The hands stay on the rifle through every clip that holds it: the rifle is where the hands meet.</summary>
public class RifleGripTests
{
    const float Tolerance = 0.015f;

    // Every clip that holds the rifle, entered by a cross-fade from another that holds it (the fade blends the rifle's
    // place and the arms' angles separately, which is where hands slip), and a few changes the soldiers make in play.
    public static TheoryData<EnemiesState, EnemiesState> HoldingStates()
    {
        var d = new TheoryData<EnemiesState, EnemiesState>();
        foreach (var s in Enum.GetValues<EnemiesState>())
            if (RifleGrip.LeftHolds(s)) d.Add(s == EnemiesState.StandFire ? EnemiesState.Walking : EnemiesState.StandFire, s);
        d.Add(EnemiesState.Walking, EnemiesState.Run);
        d.Add(EnemiesState.Run, EnemiesState.SquatFire);
        d.Add(EnemiesState.FlatFire, EnemiesState.Idle);
        return d;
    }

    static Vector3 Hand(FigureParts p, Bone lower) => p.Bone(lower)!.TransformPoint(new Vector3(0f, -FigureRig.LowerArm, 0f));

    [Theory, MemberData(nameof(HoldingStates))]
    public void TheLeftHandStaysOnTheForeEndAndTheRightOnTheGripThroughTheWholeClip(EnemiesState from, EnemiesState state)
    {
        using var host = new HeadlessHost();
        FigureParts parts = null!;
        host.LoadScene("fixture", s => Soldiers.Build(null, Livery.Enemy, out parts));
        parts.animator.SetInteger(AnimatorController.StateParameter, (int)from);
        host.Step(20);
        parts.animator.SetInteger(AnimatorController.StateParameter, (int)state);
        var clip = SoldierClips.Controller().GetState((int)state)!.clip;
        float worstLeft = 0f, worstRight = 0f;
        // Through the cross-fade in and a whole cycle, frame by frame.
        for (int frame = 0; frame < (int)((clip.length + 0.5f) * 60f); frame++)
        {
            host.Step();
            var rifle = parts.Bone(Bone.Rifle)!;
            worstLeft = MathF.Max(worstLeft, Vector3.Distance(Hand(parts, Bone.LowerArmL), rifle.TransformPoint(RifleGrip.ForeEnd)));
            worstRight = MathF.Max(worstRight, Vector3.Distance(Hand(parts, Bone.LowerArmR), rifle.TransformPoint(RifleGrip.Grip)));
        }
        Assert.True(worstLeft < Tolerance, $"{state}: the left hand comes {worstLeft:0.000} off the fore-end");
        Assert.True(worstRight < Tolerance, $"{state}: the right hand comes {worstRight:0.000} off the grip");
    }

    [Fact]
    public void AFallLetsGoOfTheRifle()
    {
        using var host = new HeadlessHost();
        FigureParts parts = null!;
        host.LoadScene("fixture", s => Soldiers.Build(null, Livery.Enemy, out parts));
        host.Step(10);
        parts.animator.SetInteger(AnimatorController.StateParameter, (int)EnemiesState.DieBackFast);
        host.StepSeconds(1.5f);
        // On his back with the arms flung out; the rifle has fallen beside him.
        float gap = Vector3.Distance(Hand(parts, Bone.LowerArmL), parts.Bone(Bone.Rifle)!.TransformPoint(RifleGrip.ForeEnd));
        Assert.True(gap > 0.2f, $"the left hand is still {gap:0.00} from the dropped rifle's fore-end");
    }

    [Theory]
    [InlineData(0.3f, 0.1f, 0.25f)]
    [InlineData(-0.1f, -0.4f, 0.1f)]
    [InlineData(0.0f, 0.2f, 0.5f)]
    [InlineData(0.2f, -0.3f, -0.2f)]
    public void TheReachPutsTheHandOnAnyPointTheArmCanReach(float x, float y, float z)
    {
        var shoulder = new Vector3(-0.25f, 0.27f, 0f);
        var target = shoulder + new Vector3(x, y, z);
        TwoBoneReach.Solve(shoulder, target, FigureRig.UpperArm, FigureRig.LowerArm, Rotation.Euler(-40f, 10f, -10f), out var u, out var e);
        var hand = TwoBoneReach.Hand(shoulder, u, e, FigureRig.UpperArm, FigureRig.LowerArm);
        Assert.True(Vector3.Distance(hand, target) < 1e-3f, $"hand at {hand}, target {target}");
        // The elbow hinges only forward.
        var axis = Vector3.Normalize(new Vector3(e.X, e.Y, e.Z));
        Assert.True(MathF.Abs(axis.X) > 0.999f || MathF.Abs(e.W) > 0.9999f);
    }
}

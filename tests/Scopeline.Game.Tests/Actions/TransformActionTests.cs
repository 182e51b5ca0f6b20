/*
 * Exercises the actions that move, jump, rotate and scale a transform, in local and in world
 * space. One table gives the value after the start, half way and at the end, and a second one
 * gives where the reverse of a finished action ends. Rows combine a setup, a factory and a reader,
 * so the same action can be checked in the space that shows the difference. Single tests add what
 * a table cannot hold: zero length, summed steps, the peak of a hop, and two actions working on
 * one target.
 */
using System.Numerics;
using Scopeline.Engine;
using Vantorin.CAction;

namespace Scopeline.Game.Tests.Actions;

public class TransformActionTests
{
    /// <summary>
    /// Sine and cosine of 45 degrees: the two components of a direction half way through a quarter
    /// turn.
    /// </summary>
    const float H = 0.70710677f;
    /// <summary>
    /// Readers for the tables. The target sits at local 2 under a parent at 100, so Local and World
    /// differ by 100 on X and a mix-up of the spaces shows at once.
    /// </summary>
    static readonly Func<TargetScene, Vector3> Local = s => s.Target.localPosition;
    static readonly Func<TargetScene, Vector3> World = s => s.Target.position;
    static readonly Func<TargetScene, Vector3> LocalEuler = s => s.Target.localEulerAngles;
    /// <summary>
    /// Rotation about one of two possible axes is read from the facing direction, which avoids
    /// comparing Euler angles that can describe one orientation in several ways.
    /// </summary>
    static readonly Func<TargetScene, Vector3> Forward = s => s.Target.forward;
    static readonly Func<TargetScene, Vector3> Scale = s => s.Target.localScale;

    /// <summary>
    /// Turns parent and target about Y. With a local yaw of 90 the target's own Z points along
    /// world X, so a move of 2 along its own axes goes from 102 to 104 on X. With a parent yaw of
    /// 30 and a local yaw of 0, the world yaw is 30.
    /// </summary>
    static Action<TargetScene> Yaw(float local, float parent = 0f) => s =>
    {
        s.Parent.eulerAngles = new Vector3(0f, parent, 0f);
        s.Target.localEulerAngles = new Vector3(0f, local, 0f);
    };

    static readonly Action<TargetScene> None = _ => { };
    /// <summary>
    /// A roll of 90 degrees keeps the target facing along Z but turns its own X axis to world Y. A
    /// quarter turn about its own Y then ends facing world Y, and one about the world's Y ends
    /// facing world X, so the two rotate-by rows cannot be confused.
    /// </summary>
    static readonly Action<TargetScene> Rolled = s => s.Target.localEulerAngles = new Vector3(0f, 0f, 90f);

    /// <summary>
    /// Every member, started on a target at local (2, 0, 0) under a parent at (100, 0, 0), then stepped to
    /// completion 0.5 and 1: the value right after the start, in the middle and at the end.
    /// </summary>
    public static TheoryData<string, Action<TargetScene>, Func<Transform, CAction>, Func<TargetScene, Vector3>, Vector3, Vector3, Vector3> Members => new()
    {
        { "move to, local", None, t => CMoveTo.Move(t, new Vector3(10f, 0f, 0f), 1f), Local, new(2f, 0f, 0f), new(6f, 0f, 0f), new(10f, 0f, 0f) },
        { "move to, world", None, t => CMoveTo.Move(t, new Vector3(110f, 4f, 0f), 1f, false), World, new(102f, 0f, 0f), new(106f, 2f, 0f), new(110f, 4f, 0f) },
        { "move by, own axes", Yaw(90f), t => CMoveBy.Move(t, new Vector3(0f, 0f, 2f), 1f), World, new(102f, 0f, 0f), new(103f, 0f, 0f), new(104f, 0f, 0f) },
        { "move by, world axes", Yaw(90f), t => CMoveBy.Move(t, new Vector3(0f, 0f, 2f), 1f, false), World, new(102f, 0f, 0f), new(102f, 0f, 1f), new(102f, 0f, 2f) },
        // One hop of height 2 is 0.5 × sin 90° × 2 = 1 above the path half way.
        { "jump to", None, t => CJumpTo.Jump(t, new Vector3(10f, 0f, 0f), 1f, 2f), Local, new(2f, 0f, 0f), new(6f, 1f, 0f), new(10f, 0f, 0f) },
        { "jump to, world", None, t => CJumpTo.Jump(t, new Vector3(110f, 0f, 0f), 1f, 2f, 1, false), World, new(102f, 0f, 0f), new(106f, 1f, 0f), new(110f, 0f, 0f) },
        { "jump by", None, t => CJumpBy.Jump(t, new Vector3(8f, 0f, 0f), 1f, 2f), Local, new(2f, 0f, 0f), new(6f, 1f, 0f), new(10f, 0f, 0f) },
        { "jump by, two hops touch the path half way", None, t => CJumpBy.Jump(t, new Vector3(8f, 0f, 0f), 1f, 2f, 2, false), Local, new(2f, 0f, 0f), new(6f, 0f, 0f), new(10f, 0f, 0f) },
        // Raw reported angles, no shortest way: 350 to 10 passes 180.
        { "rotate to, 350 to 10", Yaw(350f), t => CRotateTo.Rotate(t, new Vector3(0f, 10f, 0f), 1f), LocalEuler, new(0f, 350f, 0f), new(0f, 180f, 0f), new(0f, 10f, 0f) },
        { "rotate to, world", Yaw(0f, 30f), t => CRotateTo.Rotate(t, new Vector3(0f, 90f, 0f), 1f, false), s => s.Target.eulerAngles, new(0f, 30f, 0f), new(0f, 60f, 0f), new(0f, 90f, 0f) },
        { "rotate by, own axes", Rolled, t => CRotateBy.Rotate(t, new Vector3(0f, 90f, 0f), 1f), Forward, Vector3.UnitZ, new(0f, H, H), Vector3.UnitY },
        { "rotate by, world axes", Rolled, t => CRotateBy.Rotate(t, new Vector3(0f, 90f, 0f), 1f, false), Forward, Vector3.UnitZ, new(H, 0f, H), Vector3.UnitX },
        { "rotate from to", Yaw(200f), t => CRotateFromTo.Rotate(t, new Vector3(0f, 30f, 0f), new Vector3(0f, 90f, 0f), 1f), LocalEuler, new(0f, 30f, 0f), new(0f, 60f, 0f), new(0f, 90f, 0f) },
        { "rotate from to, world", Yaw(200f, 30f), t => CRotateFromTo.Rotate(t, new Vector3(0f, 60f, 0f), new Vector3(0f, 90f, 0f), 1f, false), LocalEuler, new(0f, 30f, 0f), new(0f, 45f, 0f), new(0f, 60f, 0f) },
        { "rotate from by", Yaw(200f), t => CRotateFromBy.Rotate(t, new Vector3(0f, 30f, 0f), new Vector3(0f, 60f, 0f), 1f), LocalEuler, new(0f, 30f, 0f), new(0f, 60f, 0f), new(0f, 90f, 0f) },
        { "scale to", None, t => CScaleTo.Scale(t, new Vector3(3f, 3f, 3f), 1f), Scale, Vector3.One, new(2f, 2f, 2f), new(3f, 3f, 3f) },
        { "scale to ignores the world flag", None, t => CScaleTo.Scale(t, new Vector3(3f, 1f, 1f), 1f, false), Scale, Vector3.One, new(2f, 1f, 1f), new(3f, 1f, 1f) },
        { "scale by", None, t => CScaleBy.Scale(t, new Vector3(2f, 0f, 0f), 1f), Scale, Vector3.One, new(2f, 1f, 1f), new(3f, 1f, 1f) },
        { "scale by ignores the world flag", None, t => CScaleBy.Scale(t, new Vector3(2f, 0f, 0f), 1f, false), Scale, Vector3.One, new(2f, 1f, 1f), new(3f, 1f, 1f) },
    };

    /// <summary>
    /// The position is set before the row's setup, and the setup before the action is made, so the
    /// action starts from the state the row describes. The first reading comes straight after
    /// runAction, with no time passed: it shows that the rotate-from actions jump to their given
    /// start at once, while the others leave the target where it was.
    /// </summary>
    [Theory]
    [MemberData(nameof(Members))]
    public void StartMiddleAndEnd(string name, Action<TargetScene> setup, Func<Transform, CAction> make, Func<TargetScene, Vector3> read,
        Vector3 afterStart, Vector3 middle, Vector3 end)
    {
        _ = name;
        using var scene = new TargetScene();
        scene.Target.localPosition = new Vector3(2f, 0f, 0f);
        setup(scene);
        var a = make(scene.Target);
        a.runAction();
        VectorAssert.Near(afterStart, read(scene), 1e-3f);
        a.Update(0.5f);
        VectorAssert.Near(middle, read(scene), 1e-3f);
        a.Update(0.5f);
        VectorAssert.Near(end, read(scene), 1e-3f);
        Assert.Equal(ActionState.ActionNotRunning, a.State);
    }

    /// <summary>
    /// The hook is attached before runAction, as arrival and hook both happen inside that call.
    /// </summary>
    [Fact]
    public void ZeroLengthMoveArrivesInsideRun()
    {
        using var scene = new TargetScene();
        scene.Target.localPosition = new Vector3(2f, 0f, 0f);
        int hooks = 0;
        var a = CMoveTo.Move(scene.Target, new Vector3(10f, 0f, 0f), 0f);
        a.InternalCallBack = _ => hooks++;
        a.runAction();
        Assert.Equal(new Vector3(10f, 0f, 0f), scene.Target.localPosition);
        Assert.Equal(1, hooks);
    }

    [Fact]
    public void MoveByFollowsTheEasedCompletion()
    {
        using var scene = new TargetScene();
        Stepping.StepsToFinish(CMoveBy.Move(scene.Target, new Vector3(0f, 5f, 0f), 1f), 0.02f);
        // A By move adds up the differences between its steps, so rounding can gather over some
        // fifty additions; hence a tolerance instead of exact equality.
        Assert.Equal(5f, scene.Target.localPosition.Y, 5e-6f);

        // Back to the origin, because the next By move counts from where the target stands and
        // would otherwise start at 5.
        scene.Target.localPosition = Vector3.Zero;
        var eased = CEaseExponential.EaseWith(CMoveBy.Move(scene.Target, new Vector3(0f, 5f, 0f), 1f), EaseType.EaseIn);
        Stepping.StepsToFinish(eased, 0.02f);
        // The exponential ease-in ends at 0.999, and the move follows it: 4.995 and not 5.
        Assert.Equal(0.999f * 5f, scene.Target.localPosition.Y, 5e-6f);
    }

    /// <summary>
    /// The hop's height is progress times the sine of a half turn times the height. That is 0.5
    /// half way, but it peaks later, near 0.65, where 0.65 * sin 117 degrees is about 0.58. At the
    /// end the sine is 0, and the target has to stand exactly on the destination.
    /// </summary>
    [Fact]
    public void SingleHopPeaksNearSixTenthsOfItsHeightAndEndsExactly()
    {
        using var scene = new TargetScene();
        var a = CJumpTo.Jump(scene.Target, new Vector3(10f, 0f, 0f), 1f, 1f);
        a.runAction();
        float peak = 0f;
        while (a.State == ActionState.ActionRun)
        {
            // Steps of a thousandth are fine enough to catch the peak within the range below.
            a.Update(0.001f);
            peak = MathF.Max(peak, scene.Target.localPosition.Y);
        }
        Assert.InRange(peak, 0.57f, 0.59f);
        Assert.Equal(new Vector3(10f, 0f, 0f), scene.Target.localPosition);
    }

    /// <summary>Runs the action, then its reverse, each from where the target is; returns what the reverse ends on.</summary>
    public static TheoryData<string, Func<Transform, CAction>, Func<Transform, Vector3>, Vector3> Reverses => new()
    {
        { "move to goes to the negated destination", t => CMoveTo.Move(t, new Vector3(10f, 0f, 0f), 1f), t => t.localPosition, new(-10f, 0f, 0f) },
        { "move to world reverses locally", t => CMoveTo.Move(t, new Vector3(110f, 0f, 0f), 1f, false), t => t.localPosition, new(-110f, 0f, 0f) },
        { "move by undoes", t => CMoveBy.Move(t, new Vector3(0f, 5f, 0f), 1f), t => t.localPosition, new(2f, 0f, 0f) },
        { "jump to goes to the negated destination", t => CJumpTo.Jump(t, new Vector3(10f, 0f, 0f), 1f, 3f, 2, true), t => t.localPosition, new(-10f, 0f, 0f) },
        { "jump by undoes", t => CJumpBy.Jump(t, new Vector3(4f, 0f, 0f), 1f, 3f), t => t.localPosition, new(2f, 0f, 0f) },
        { "rotate to goes to the negated angles", t => CRotateTo.Rotate(t, new Vector3(0f, 90f, 0f), 1f), t => t.localEulerAngles, new(0f, 270f, 0f) },
        { "rotate by undoes", t => CRotateBy.Rotate(t, new Vector3(0f, 40f, 0f), 1f), t => t.localEulerAngles, new(0f, 0f, 0f) },
        { "rotate from to keeps its start", t => CRotateFromTo.Rotate(t, new Vector3(0f, 20f, 0f), new Vector3(0f, 90f, 0f), 1f), t => t.localEulerAngles, new(0f, 270f, 0f) },
        { "rotate from by keeps its start", t => CRotateFromBy.Rotate(t, new Vector3(0f, 20f, 0f), new Vector3(0f, 40f, 0f), 1f), t => t.localEulerAngles, new(0f, 340f, 0f) },
        { "scale to mirrors", t => CScaleTo.Scale(t, new Vector3(2f, 2f, 2f), 1f), t => t.localScale, new(-2f, -2f, -2f) },
        { "scale by undoes", t => CScaleBy.Scale(t, new Vector3(1f, 2f, 3f), 1f), t => t.localScale, Vector3.One },
    };

    /// <summary>
    /// The reverse runs from where the forward action stopped. A By action therefore returns to its
    /// start, for example up 5 and down 5, while a To action goes on to the negated target.
    /// Negative angles are read back as positive ones: 20 - 40 is reported as 340.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reverses))]
    public void Reverse(string name, Func<Transform, CAction> make, Func<Transform, Vector3> read, Vector3 expected)
    {
        _ = name;
        using var scene = new TargetScene();
        scene.Target.localPosition = new Vector3(2f, 0f, 0f);
        var a = make(scene.Target);
        Stepping.StepsToFinish(a, 0.25f);
        var r = a.reverseAction();
        Assert.Equal(a.GetType(), r.GetType());
        Assert.Equal(a._Duration, r._Duration);
        Stepping.StepsToFinish(r, 0.25f);
        VectorAssert.Near(expected, read(scene.Target), 1e-3f);
    }

    /// <summary>
    /// Negates the vector and keeps the other four settings. The false flag matters: a jump stays
    /// in its space when reversed, whereas the table above shows a world move reversing into a
    /// local one.
    /// </summary>
    [Fact]
    public void JumpReverseKeepsHeightHopsAndSpace()
    {
        using var scene = new TargetScene();
        var r = (CJumpTo)CJumpTo.Jump(scene.Target, new Vector3(1f, 2f, 3f), 2f, 3f, 4, false).reverseAction();
        Assert.Equal((new Vector3(-1f, -2f, -3f), 2f, 3f, 4, false), (r.mvDestinationPos, r._Duration, r.mfHeight, r.miJumps, r.mbLocal));
        var rb = (CJumpBy)CJumpBy.Jump(scene.Target, new Vector3(1f, 2f, 3f), 2f, 3f, 4, false).reverseAction();
        Assert.Equal((new Vector3(-1f, -2f, -3f), 2f, 3f, 4, false), (rb.mvPosDiff, rb._Duration, rb.mfHeight, rb.miJumps, rb.mbLocal));
    }

    /// <summary>
    /// To actions write an absolute value, By actions add to what they find, so the order of
    /// updates decides the result. With the By action updated first, its share would be overwritten
    /// in both halves and y would end at 0.
    /// </summary>
    [Fact]
    public void ToMembersOverrideOtherChangesWhileByMembersCombine()
    {
        using var scene = new TargetScene();
        var to = CMoveTo.Move(scene.Target, new Vector3(4f, 0f, 0f), 1f);
        var by = CMoveBy.Move(scene.Target, new Vector3(0f, 4f, 0f), 1f);
        // Both start from the same position, before either has moved the target.
        to.runAction();
        by.runAction();
        // After this half the target is at (2, 2, 0): the To move wrote x, then the By move added
        // 2 to y.
        to.Update(0.5f);
        by.Update(0.5f);
        // A change from outside between two updates, to see which of the actions lets it survive.
        scene.Target.localPosition += new Vector3(0f, 0f, 7f);
        // The To move writes (4, 0, 0), then the By move adds its remaining 2 to y.
        to.Update(0.5f);
        by.Update(0.5f);
        // The To move rewrote the whole position (dropping the outside z and the first half of y); the By move added its second half on top.
        VectorAssert.Near(new Vector3(4f, 2f, 0f), scene.Target.localPosition);
    }
}

/*
 * Checks how animation curves turn a time into a value, and how they store their keys. One theory
 * asks Make for a curve by its short name, evaluates it at a time and compares the result to five
 * decimals. The facts after it build their curves directly, to pin down key order, insertion
 * indexes and the independence of the array that keys returns. No engine host is needed, since a
 * curve is evaluated without a scene.
 */
using Scopeline.Engine;

namespace Scopeline.Engine.Tests;

public class AnimationCurveTests
{
    /// <summary>
    /// Attribute arguments must be compile-time constants, so the theory rows carry a name and this
    /// switch builds the curve. A misspelt name throws instead of testing the wrong curve.
    /// </summary>
    static AnimationCurve Make(string id) => id switch
    {
        "empty" => new AnimationCurve(),
        "single" => new AnimationCurve(new Keyframe(2f, 7f, 3f, 3f)),
        "ease" => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        // Tangents chosen so the Hermite terms are easy to add up by hand.
        "tangents" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(2f, 1f, -1f, 0f)),
        "line" => AnimationCurve.Linear(0f, 0f, 1f, 2f),
        "loop" => Wrapped(WrapMode.Loop),
        "pingpong" => Wrapped(WrapMode.PingPong),
        "default" => AnimationCurve.DefaultEasing(),
        "constant" => AnimationCurve.Constant(0f, 1f, 4f),
        "step" => new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 3f)),
        _ => throw new ArgumentException(id),
    };

    /// <summary>
    /// Both ends get the same mode, so times before 0 wrap too. The line runs from 0 to 2 in one
    /// second: 1.25 loops to 0.25 and gives 0.5, while ping-pong runs back to 0.75 and gives 1.5.
    /// </summary>
    static AnimationCurve Wrapped(WrapMode mode)
    {
        var c = AnimationCurve.Linear(0f, 0f, 1f, 2f);
        c.preWrapMode = c.postWrapMode = mode;
        return c;
    }

    /// <summary>
    /// In the "step" row the infinite outgoing tangent holds the first key's 1 right up to the next
    /// key, so 0.99 shows no slope towards 3.
    /// </summary>
    [Theory]
    [InlineData("empty", 0.5f, 0f)]
    [InlineData("single", -10f, 7f)]
    [InlineData("single", 10f, 7f)]
    [InlineData("ease", 0.5f, 0.5f)]
    [InlineData("ease", 0.25f, 0.15625f)]        // h01(0.25) = 0.15625
    [InlineData("tangents", 1f, 1.25f)]          // 0.125·2·2 + 0.5·1 + (−0.125)·2·(−1)
    [InlineData("tangents", 0.5f, 0.8125f)]      // 0.140625·4 + 0.15625 + 0.046875·2
    [InlineData("tangents", 2f, 1f)]
    [InlineData("line", 0.3f, 0.6f)]
    [InlineData("line", -1f, 0f)]                // clamp before the first key
    [InlineData("line", 1.5f, 2f)]               // clamp after the last key
    [InlineData("loop", 1.25f, 0.5f)]
    [InlineData("loop", -0.25f, 1.5f)]
    [InlineData("loop", 3.5f, 1f)]
    [InlineData("pingpong", 1.25f, 1.5f)]
    [InlineData("pingpong", 2.5f, 1f)]
    [InlineData("pingpong", -0.25f, 0.5f)]
    [InlineData("default", 0.3f, 0.3f)]
    [InlineData("default", 1.7f, 1f)]
    [InlineData("constant", 0.6f, 4f)]
    [InlineData("step", 0.99f, 1f)]
    public void EvaluatesHermiteSegmentsAndWrapModes(string curve, float t, float expected)
        => Assert.Equal(expected, Make(curve).Evaluate(t), 5);

    [Fact]
    public void KeysGivenOutOfOrderAreSorted()
    {
        // A carousel window built end-first: edges at 1, peak 1.5 in the middle, flat tangents.
        var c = new AnimationCurve(new Keyframe(1f, 1f), new Keyframe(0f, 1f), new Keyframe(0.5f, 1.5f));
        Assert.Equal(new[] { 0f, 0.5f, 1f }, c.keys.Select(k => k.time));
        Assert.Equal(1.5f, c.Evaluate(0.5f), 5);
        Assert.Equal(1f, c.Evaluate(0f), 5);
        Assert.Equal(1f, c.Evaluate(1f), 5);

        var added = new AnimationCurve();
        Assert.Equal(0, added.AddKey(2f, 20f));
        // AddKey returns the index the key lands on after sorting: time 1 goes in front of time 2,
        // so the result is 0 again.
        Assert.Equal(0, added.AddKey(1f, 10f));
        Assert.Equal(2, added.AddKey(3f, 30f));
        Assert.Equal(new[] { 10f, 20f, 30f }, added.keys.Select(k => k.value));
        Assert.Equal(20f, AnimationCurve.Flat((3f, 30f), (2f, 20f), (1f, 10f)).Evaluate(2f));
    }

    [Fact]
    public void KeysArrayIsACopy()
    {
        var c = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        var keys = c.keys;
        // Changes the returned array and must not reach the curve, which still gives 1 at its end.
        keys[1].value = 100f;
        Assert.Equal(1f, c.Evaluate(1f));
        // Linear sets the tangent to the slope, here (1 − 0) / (1 − 0) = 1.
        Assert.Equal(1f, c[1].inTangent);
    }
}

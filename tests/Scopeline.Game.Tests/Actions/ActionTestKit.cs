using System.Numerics;
using Scopeline.Engine;
using Vantorin.CAction;

namespace Scopeline.Game.Tests.Actions;

/// <summary>Records what happened at which step of a hand-stepped action tree, as "name@step".</summary>
public sealed class Trace
{
    public int Step;
    public readonly List<string> Events = new();
    public void Mark(string what) => Events.Add($"{what}@{Step}");
    public override string ToString() => string.Join(" ", Events);

    /// <summary>A from-to action over 0..1 that marks its first and its end value.</summary>
    public CCompletionFromTo Timed(string name, float duration)
    {
        bool first = true;
        return CCompletionFromTo.Completion(duration, 0f, 1f, v =>
        {
            if (first) { first = false; Mark(name + ".first"); }
            if (v == 1f) { Mark(name + ".end"); first = true; }
        });
    }

    public CCallFunc Call(string name) => CCallFunc.CallBackWith(() => Mark(name));

    /// <summary>Starts the root at step 0, then steps it by dt until it finishes or maxSteps ran.</summary>
    public Trace Run(CAction root, float dt, int maxSteps = 1000)
    {
        bool done = false;
        root.InternalCallBack = _ => { done = true; Mark("done"); };
        Step = 0;
        root.runAction();
        while (!done && Step < maxSteps)
        {
            Step++;
            root.Update(dt);
        }
        return this;
    }
}

public static class Stepping
{
    /// <summary>Starts the action and counts the steps of dt until it is no longer running.</summary>
    public static int StepsToFinish(CAction a, float dt, int max = 100_000)
    {
        a.runAction();
        int n = 0;
        while (a.State == ActionState.ActionRun && n < max)
        {
            a.Update(dt);
            n++;
        }
        return n;
    }
}

/// <summary>A headless host with a fixture scene holding a target under a parent placed at (100, 0, 0).</summary>
public sealed class TargetScene : IDisposable
{
    public readonly HeadlessHost Host;
    public Transform Parent = null!;
    public Transform Target = null!;

    public TargetScene(float frameTime = 0.02f)
    {
        Host = new HeadlessHost(frameTime: frameTime);
        Host.LoadScene("fixture", _ =>
        {
            Parent = new GameObject("parent").transform;
            Parent.position = new Vector3(100f, 0f, 0f);
            Target = new GameObject("target").transform;
            Target.SetParent(Parent, false);
        });
    }

    public void Dispose() => Host.Dispose();
}

public static class VectorAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (MathF.Abs(expected.X - actual.X) > tolerance || MathF.Abs(expected.Y - actual.Y) > tolerance || MathF.Abs(expected.Z - actual.Z) > tolerance)
            Assert.Fail($"Expected {expected}, got {actual}");
    }
}

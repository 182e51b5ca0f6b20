using Scopeline.Engine;

namespace Vantorin.CAction;

// The engine calls of an action set, one small component kind per call, so that a set only receives the
// call its update mode is stepped by. Each still acts only for the two modes that belong to its call.

/// <summary>An action set stepped by the per-frame call: frame time, or 0.02 per call.</summary>
internal sealed class FrameActionSet : CActionSet
{
    protected override void Update()
    {
        if (meUpdateMode == eActionUpdateMode.Frame_FPSDependant) Step(Time.deltaTime);
        else if (meUpdateMode == eActionUpdateMode.Frame_FPSIndependant) Step(FixedStep);
    }
}

/// <summary>An action set stepped after all per-frame calls: frame time, or 0.02 per call.</summary>
internal sealed class LateFrameActionSet : CActionSet
{
    protected override void LateUpdate()
    {
        if (meUpdateMode == eActionUpdateMode.LateFrame_FPSDependant) Step(Time.deltaTime);
        else if (meUpdateMode == eActionUpdateMode.LateFrame_FPSIndependant) Step(FixedStep);
    }
}

/// <summary>An action set stepped by each physics step: the physics step length, or 0.02 per step.</summary>
internal sealed class PhysicsStepActionSet : CActionSet
{
    protected override void FixedUpdate()
    {
        // Inside a physics step the engine's frame time is the physics step length.
        if (meUpdateMode == eActionUpdateMode.PhysicsStep_FPSDependant) Step(Time.deltaTime);
        else if (meUpdateMode == eActionUpdateMode.PhysicsStep_FPSIndependant) Step(FixedStep);
    }
}

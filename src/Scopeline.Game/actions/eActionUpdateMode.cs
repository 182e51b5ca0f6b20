namespace Vantorin.CAction;

/// <summary>
/// When an action set steps its tree and by how much. The "Dependant" modes follow the engine's (scaled)
/// frame time; the "Independant" ones advance a fixed 0.02 s per call, so they keep going at time scale 0.
/// </summary>
public enum eActionUpdateMode
{
    PhysicsStep_FPSDependant = 0,
    PhysicsStep_FPSIndependant = 1,
    Frame_FPSDependant = 2,
    Frame_FPSIndependant = 3,
    LateFrame_FPSDependant = 4,
    LateFrame_FPSIndependant = 5,
}

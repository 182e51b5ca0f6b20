namespace Scopeline.Game;

/// <summary>A civilian's pose; the value is written to the animator's integer parameter "State".</summary>
public enum CivilenState
{
    Idle = 0,
    Run = 1,
    Dead = 2,
    /// <summary>Scared: cowering.</summary>
    Scar = 3,
    /// <summary>Hands up.</summary>
    Arrest = 4,
}

using Scopeline.Engine;

namespace Scopeline.Scenes.MissionKit;

/// <summary>
/// What the builders of one mission scene share while they build it: the environment, the footprints that
/// block walking, and the GUI camera the screens hang on. One is made per scene build, so two scenes built at
/// once (two tests, two threads) share nothing that changes.
/// </summary>
public sealed class MissionBuildContext
{
    readonly List<Bounds> blockers = new();

    public MissionBuildContext(EnvironmentEntry environment) => Environment = environment;

    public EnvironmentEntry Environment { get; }

    /// <summary>The environment's missions in play order.</summary>
    public IReadOnlyList<Mission> Missions => Environment.Missions;

    /// <summary>The camera the screens are drawn by; set when the screens are built.</summary>
    public Camera? GuiCamera { get; set; }

    /// <summary>Records a footprint where soldiers cannot walk.</summary>
    public void AddBlocker(Bounds b) => blockers.Add(b);

    /// <summary>The footprints recorded since the last call.</summary>
    public List<Bounds> TakeBlockers()
    {
        var taken = new List<Bounds>(blockers);
        blockers.Clear();
        return taken;
    }
}

using Scopeline.Scenes.MissionKit;

namespace Scopeline.Scenes.Environments.IraqFlats;

/// <summary>The later missions of "IraqFlats", levels 26 to 50, played after <see cref="IraqFlatsMissions.Rows"/>.</summary>
public static class IraqFlatsLaterMissions
{
    /// <summary>The levels in play order.</summary>
    public static IReadOnlyList<Mission> Rows => [];
}

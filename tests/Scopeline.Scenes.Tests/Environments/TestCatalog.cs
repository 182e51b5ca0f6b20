using Scopeline.Scenes.Tests.Environments.Range;

namespace Scopeline.Scenes.Tests.Environments;

/// <summary>The game's catalogue with the test environments, each added as a real one is: a folder and one line.</summary>
static class TestCatalog
{
    public const string Range = "Range";

    public static SceneCatalog Catalog { get; } = SceneCatalog.Game.With(
        new EnvironmentEntry(Range, EnvironmentKind.City, c => new RangeWorld(c), RangeMissions.All, "RedFort"));
}

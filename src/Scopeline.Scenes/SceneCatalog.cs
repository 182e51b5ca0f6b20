using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;
using Scopeline.Scenes.Environments.BrokenCity;
using Scopeline.Scenes.Environments.Charminar;
using Scopeline.Scenes.Environments.Hawa;
using Scopeline.Scenes.Environments.IndiaGate;
using Scopeline.Scenes.Environments.IraqFlats;
using Scopeline.Scenes.Environments.OpponentRange;
using Scopeline.Scenes.Environments.RedFort;
using Scopeline.Scenes.Environments.SriNager;
using Scopeline.Scenes.Environments.Tajmahal;
using Scopeline.Scenes.MissionKit;

namespace Scopeline.Scenes;

/// <summary>
/// How an environment is played: a city whose levels the city handler spawns, or a fixed layout; or a scene of the
/// build list that is no environment at all (the training briefing), made by its own builder.
/// </summary>
public enum EnvironmentKind
{
    City,
    FixedLayout,
    Scene,
}

/// <summary>
/// One environment of the game: its scene name, its kind, the builder of its world (null while it is not
/// built yet), its missions in play order and the environment the campaign moves on to after its last level.
/// </summary>
public sealed record EnvironmentEntry(string Name, EnvironmentKind Kind, Func<MissionBuildContext, WorldBuilder>? World, IReadOnlyList<Mission> Missions, string? Next)
{
    public bool IsBuilt => World is not null;

    /// <summary>
    /// Missions the environment holds once complete: for the map's cities the count the level map and the result
    /// screens use, for any other environment the missions it has.
    /// </summary>
    public int PlannedMissions => MissionCounts.Of(Name) is > 0 and int planned ? planned : Missions.Count;

    /// <summary>The builder of a scene that is not an environment (kind <see cref="EnvironmentKind.Scene"/>).</summary>
    public Action<Scene>? SceneBuilder { get; init; }

    /// <summary>The training missions the environment also plays, one per training segment, in order (most have none).</summary>
    public IReadOnlyList<Mission> Training { get; init; } = [];
}

/// <summary>
/// The scenes of the game: every environment, and the build list in order (0 the boot scene, 1 the level map,
/// the six city environments, the three fixed-layout environments, then the extra scenes). The program and the
/// tests both take their scenes from here.
/// </summary>
public sealed class SceneCatalog
{
    public const string Boot = "Boot";
    public const string LevelSelection = "LevelSelection";
    public const string Demo = "Demo";

    /// <summary>The game's catalogue.</summary>
    public static SceneCatalog Game { get; } = new(
    [
        new("IndiaGate", EnvironmentKind.City, c => new IndiaGateWorld(c), IndiaGateMissions.All, "RedFort"),
        new("RedFort", EnvironmentKind.City, c => new RedFortWorld(c), RedFortMissions.All, "SriNager"),
        new("SriNager", EnvironmentKind.City, c => new SriNagerWorld(c), SriNagerMissions.All, "Tajmahal"),
        new("Tajmahal", EnvironmentKind.City, c => new TajmahalWorld(c), TajmahalMissions.All, "Charminar"),
        new("Charminar", EnvironmentKind.City, c => new CharminarWorld(c), CharminarMissions.All, "Hawa"),
        new("Hawa", EnvironmentKind.City, c => new HawaWorld(c), HawaMissions.All, "RedFort"),
        new("InitCommando", EnvironmentKind.Scene, null, [], null) { SceneBuilder = Briefing.BriefingScene.Build },
        new("BrokenCity", EnvironmentKind.FixedLayout, c => new BrokenCityWorld(c), BrokenCityMissions.All, null) { Training = BrokenCityMissions.Training },
        new("IraqFlats", EnvironmentKind.City, c => new IraqFlatsWorld(c), IraqFlatsMissions.All, "RedFort"),
    ], [OpponentRange.Entry()]);

    public SceneCatalog(IReadOnlyList<EnvironmentEntry> environments, IReadOnlyList<EnvironmentEntry>? ranges = null)
    {
        Environments = environments;
        Ranges = ranges ?? [];
    }

    /// <summary>Every environment in build order.</summary>
    public IReadOnlyList<EnvironmentEntry> Environments { get; }

    /// <summary>Environments outside the campaign (a range to try every kind of opponent); they open like any other.</summary>
    public IReadOnlyList<EnvironmentEntry> Ranges { get; }

    /// <summary>A catalogue with <paramref name="extra"/> added after the game's environments (test fixtures).</summary>
    public SceneCatalog With(params EnvironmentEntry[] extra)
    {
        var all = new List<EnvironmentEntry>(Environments);
        all.AddRange(extra);
        return new SceneCatalog(all, Ranges);
    }

    /// <summary>The environment called <paramref name="name"/>, or null.</summary>
    public EnvironmentEntry? Find(string name)
    {
        foreach (var e in Environments)
            if (e.Name == name) return e;
        foreach (var e in Ranges)
            if (e.Name == name) return e;
        return null;
    }

    /// <summary>The first environment of the map: where a new game starts.</summary>
    public EnvironmentEntry First => Environments[0];

    /// <summary>A level of the map that is not built yet opens this placeholder.</summary>
    public const string NotBuilt = "NotBuilt";

    /// <summary>
    /// The build list. With no <paramref name="startScene"/> the boot scene loads the level map; with one (a jump
    /// from the command line or a test) the boot scene starts <paramref name="level"/> of it straight away, the way
    /// the map starts a mission. The level map is always the real one, so every "Menu" lands on it; scenes not built
    /// yet are placeholders that say so and lead back to the map. <paramref name="dev"/> shows the map's developer
    /// controls.
    /// </summary>
    public SceneRegistry Registry(string? startScene = null, int level = 1, bool dev = false)
    {
        var r = new SceneRegistry();
        if (startScene is null) r.Add(Boot, Scopeline.Scenes.Boot.BootScene.Build);
        else r.Add(Boot, MissionStart.Builder(startScene, () => level));
        var content = MapContent(dev);
        r.Add(LevelSelection, s => MapOrCardboard(s, content));
        foreach (var e in Environments)
        {
            if (e.SceneBuilder is { } own) r.Add(e.Name, own);
            else r.Add(e.Name, e.IsBuilt ? MissionSceneBuilder.Builder(e, FirstLevelId(e.Next)) : PlaceholderScene.Builder(e.Name));
        }
        foreach (var e in Ranges) r.Add(e.Name, MissionSceneBuilder.Builder(e));
        r.Add(NotBuilt, PlaceholderScene.Builder("THIS MISSION"));
        r.Add(Demo, Scopeline.Scenes.Demo.DemoScene.Build);
        r.Add(Showcase.SceneName, ShowcaseTurntable.Build);
        r.Add(Showcase.LandmarksSceneName, scene => Showcase.Build(scene, Showcase.LandmarksView));
        r.Add(FigureStudy.SceneName, FigureStudy.Build);
        r.Add(MenuMotion.MenuMotionScene.Name, MenuMotion.MenuMotionScene.Build);
        r.Add(Pages.ShopScene.Name, Pages.ShopScene.Build);
        var classic = ClassicMapContent();
        r.Add(ClassicMap.ClassicMapScene.Name, s => ClassicMap.ClassicMapScene.Build(s, classic));
        r.Add(Cardboard.CardboardMenuScene.Name, Cardboard.CardboardMenuScene.Build);
        return r;
    }

    /// <summary>
    /// The level map, or in the head-mounted viewer mode the cardboard level selection in its place: the boot
    /// scene and every "Menu" land there without knowing which one it is.
    /// </summary>
    static IEnumerable<float> MapOrCardboard(Scene scene, Scopeline.Scenes.LevelSelection.MapContent content)
    {
        if (CardboardMode.IsOn)
        {
            Cardboard.CardboardMenuScene.Build(scene);
            yield break;
        }
        foreach (var step in Scopeline.Scenes.LevelSelection.LevelSelectionScene.Build(scene, content)) yield return step;
    }

    /// <summary>What the level map reads of the catalogue: the design numbers of the built levels of each city.</summary>
    public Scopeline.Scenes.LevelSelection.MapContent MapContent(bool dev = false)
    {
        var ids = new List<IReadOnlyList<int>>();
        foreach (var name in MissionCounts.Environments)
        {
            var e = Find(name);
            var list = new List<int>();
            if (e is { IsBuilt: true })
                foreach (var m in e.Missions) list.Add(m.LevelID);
            ids.Add(list);
        }
        return new Scopeline.Scenes.LevelSelection.MapContent { LevelIds = ids, NotBuiltScene = NotBuilt, Dev = dev };
    }

    /// <summary>What the older map reads of the catalogue: the design numbers of the playable levels of the two towns.</summary>
    public ClassicMap.ClassicMapContent ClassicMapContent() => new()
    {
        BrokenCityLevelIds = BuiltLevelIds(GuiLevelSelection.BrokenCityScene),
        IraqFlatsLevelIds = BuiltLevelIds(GuiLevelSelection.IraqFlatsScene),
    };

    /// <summary>The design numbers of <paramref name="environment"/>'s missions, in play order; none while it is not built.</summary>
    public IReadOnlyList<int> BuiltLevelIds(string environment)
    {
        var list = new List<int>();
        if (Find(environment) is { IsBuilt: true } e)
            foreach (var m in e.Missions) list.Add(m.LevelID);
        return list;
    }

    /// <summary>The level identifier of the first mission of <paramref name="environment"/>; 0 when it has none yet.</summary>
    public int FirstLevelId(string? environment)
    {
        var e = environment is null ? null : Find(environment);
        return e is { Missions.Count: > 0 } ? e.Missions[0].LevelID : 0;
    }

    /// <summary>The names of the build list, in order.</summary>
    public IReadOnlyList<string> SceneNames => [.. Registry().Names];
}

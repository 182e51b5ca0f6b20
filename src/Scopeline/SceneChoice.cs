using System.Globalization;
using Scopeline.Scenes;

namespace Scopeline;

/// <summary>
/// Checks the scene and level the command line asks for against the catalogue, and says which scene the host
/// opens first: an environment (or no scene: the first environment) opens through the boot scene, which sets the
/// store and the level up as the level map would; any other scene opens directly.
/// </summary>
public static class SceneChoice
{
    /// <summary>The first scene to load, or null and a message for the user.</summary>
    public static string? FirstScene(SceneCatalog catalog, string? scene, int? level, out string? error)
    {
        var names = catalog.SceneNames;
        error = null;
        if (scene is not null && !names.Contains(scene))
        {
            error = $"there is no scene '{scene}'. Scenes: {string.Join(", ", names)}";
            return null;
        }
        var environment = scene is null ? catalog.First : catalog.Find(scene);
        if (level is int n)
        {
            if (environment is null) error = $"--level needs an environment scene; '{scene}' has no levels";
            else if (environment.Missions.Count == 0) error = $"'{environment.Name}' has no missions yet, so --level cannot be used with it";
            else if (n < 1 || n > environment.Missions.Count)
                error = string.Create(CultureInfo.InvariantCulture, $"--level must be between 1 and {environment.Missions.Count} for '{environment.Name}' (got {n})");
            if (error is not null) return null;
        }
        return environment is not null ? names[0] : scene;
    }
}

using Scopeline.Engine;
using Scopeline.Scenes;
using Scopeline.Scenes.IndiaGate;

namespace Scopeline;

/// <summary>The build list of the game.</summary>
public static class GameScenes
{
    /// <summary>
    /// Index 0 the boot scene, 1 the level map, then the environments and the training scenes. Until the boot
    /// scene and the level map exist, both start <paramref name="level"/> of "IndiaGate" directly; scenes not
    /// made yet are placeholders.
    /// </summary>
    public static SceneRegistry Registry(int level = 1)
    {
        var r = new SceneRegistry();
        r.Add("Boot", MissionStart.Builder(IndiaGateScene.Name, () => level));
        r.Add("LevelSelection", MissionStart.Builder(IndiaGateScene.Name, () => level));
        r.Add(IndiaGateScene.Name, IndiaGateScene.Build);
        foreach (var later in new[] { "RedFort", "SriNager", "Tajmahal", "Charminar", "Hawa", "InitCommando", "BrokenCity", "IraqFlats" })
            r.Add(later, PlaceholderScene.Builder(later));
        r.Add("Demo", Demo.DemoScene.Build);
        r.Add(Scopeline.Scenes.Pages.ShopScene.Name, Scopeline.Scenes.Pages.ShopScene.Build);
        return r;
    }
}

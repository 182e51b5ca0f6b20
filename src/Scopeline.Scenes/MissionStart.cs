using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes;

/// <summary>
/// Starts a mission straight away, doing what the boot scene and the level map do before one: the first-run
/// values of the store, the chosen level in the level context, then the environment's scene.
/// </summary>
public sealed class MissionStart : MonoBehaviour
{
    public string _Scene = "IndiaGate";
    public int _Level = 1;

    protected override void Start()
    {
        ProgressStore.WriteFirstRunValues();
        if (Settings.GetInt(ProgressKeys.GunSelected) is < 1 or > 2) Settings.SetInt(ProgressKeys.GunSelected, 1);
        var context = LevelHandler.Instance;
        if (context != null) context.SetLevel(_Level);
        // What the map stores with a start: the environment and the global mission number the result screen unlocks from.
        for (int e = 0; e < MissionCounts.Environments.Count; e++)
        {
            if (MissionCounts.Environments[e] != _Scene) continue;
            int before = e == 0 ? 0 : MissionCounts.MaxLevelsIn1()[e - 1];
            Settings.SetInt(ProgressKeys.EnvironmentSelected, e);
            Settings.SetInt(ProgressKeys.ClickedMission, before + _Level);
        }
        SceneManager.LoadScene(_Scene);
    }

    /// <summary>A scene builder whose only object starts <paramref name="level"/> of <paramref name="scene"/>.</summary>
    public static Action<Scene> Builder(string scene, Func<int> level) => _ =>
    {
        var start = new GameObject("MissionStart").AddComponent<MissionStart>();
        start._Scene = scene;
        start._Level = level();
    };
}

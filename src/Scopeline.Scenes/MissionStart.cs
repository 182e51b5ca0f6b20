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
        // The choice is stored as the map stores it, so the result screen unlocks the right mission.
        int environment = -1;
        for (int i = 0; i < MissionCounts.Environments.Count; i++)
            if (MissionCounts.Environments[i] == _Scene) environment = i;
        if (environment >= 0)
        {
            var table = MissionCounts.MaxLevelsIn1();
            int mission = (environment == 0 ? 0 : table[environment - 1]) + _Level;
            Settings.SetInt(ProgressKeys.EnvironmentSelected, environment);
            Settings.SetInt(ProgressKeys.ClickedMission, mission);
            Settings.SetInt(ProgressKeys.ClickedMsn, mission);
        }
        var context = LevelHandler.Instance;
        if (context != null) context.SetLevel(_Level);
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

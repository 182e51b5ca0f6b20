using System.Collections;
using System.Globalization;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The boot scene's loader: after half a second it makes sure the store holds its first-run values, then loads
/// the level map asynchronously while the bar and "Loading...N%" follow the load. It survives the switch so the
/// bar reaches 100 %, then removes itself.
/// </summary>
public class LoadingScene : MonoBehaviour
{
    public const string LevelSelectionScene = "LevelSelection";

    public Image? progressbar;
    public Text? _LoadingText;
    public float mLoadtime;
    public bool scenechange;
    public AsyncOperation? ao;

    [NonSerialized] int miShownPercent = -1;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Start()
    {
        ShowProgress(0f);
        StartCoroutine(LoadGamePlay());
    }

    IEnumerator LoadGamePlay()
    {
        yield return new WaitForSeconds(0.5f);
        Debug.Log("LoadGamePlayRunning");
        ProgressStore.WriteFirstRunValues();
        Settings.SetInt(ProgressKeys.IsInitTutorial, 3);
        Debug.Log("LoadSceneCalled");
        Debug.Log("LevelSelection_Scene");
        ao = SceneManager.LoadSceneAsync(LevelSelectionScene);
        scenechange = true;
    }

    protected override void Update()
    {
        if (!scenechange || ao == null) return;
        mLoadtime = ao.progress;
        ShowProgress(mLoadtime);
        if (mLoadtime == 1f) Invoke(nameof(destroyscene), 0.1f);
    }

    void ShowProgress(float fill)
    {
        if (progressbar != null) progressbar.fillAmount = fill;
        // The text changes with the whole percentage only, so the bar costs no string per frame.
        int percent = (int)MathF.Round(fill * 100f, MidpointRounding.AwayFromZero);
        if (_LoadingText == null || percent == miShownPercent) return;
        miShownPercent = percent;
        _LoadingText.text = "Loading..." + (fill * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>The map is up and the bar has shown 100 %: the loader goes.</summary>
    public void destroyscene()
    {
        scenechange = false;
        Destroy(gameObject);
    }

    /// <summary>Unlocks every mission of the map; for the developer controls.</summary>
    public static void UnlockAllLevels()
    {
        for (int i = 1; i <= MissionCounts.Total; i++) Settings.SetInt(ProgressKeys.LevelKey(i), 1);
        Debug.Log("91 Levels Unlocked");
    }
}

// Minimal for now: the two first-mission hints; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The first-mission hints: find the enemy, then zoom in, then shoot; each shown once.</summary>
public class TutorialNewGame : MonoBehaviour
{
    public GameObject? ZoomInTurtorial;
    public GameObject? ShootTurtorial;
    public GameObject? EnemyText;
    public static TutorialNewGame? instance;

    protected override void Start()
    {
        instance = this;
        if (Settings.GetInt(ProgressKeys.CurrentLevel) != 1 || Settings.GetInt(ProgressKeys.OneTimeTu) != 0) return;
        if (EnemyText != null) EnemyText.SetActive(true);
        Invoke(nameof(ShowZoomHint), 1.5f);
    }

    // The scene is gone: let go of it, so the static does not hold the whole unloaded mission in memory.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    void ShowZoomHint()
    {
        if (Settings.GetInt(ProgressKeys.OneTimeTu) != 0) return;
        if (ZoomInTurtorial != null) ZoomInTurtorial.SetActive(true);
        if (EnemyText != null) EnemyText.SetActive(false);
    }

    /// <summary>Look control switched zooming: the zoom hint is done.</summary>
    public void DisabaleZoomIn()
    {
        if (Settings.GetInt(ProgressKeys.OneTimeTu) != 0 || instance == null) return;
        CancelInvoke(nameof(ShowZoomHint));
        if (EnemyText != null) EnemyText.SetActive(false);
        if (ZoomInTurtorial != null) ZoomInTurtorial.SetActive(false);
        if (ShootTurtorial != null) ShootTurtorial.SetActive(true);
        Settings.SetInt(ProgressKeys.OneTimeTu, 1);
    }

    /// <summary>A screen item was selected: the shoot hint is done.</summary>
    public void OffShoot()
    {
        if (Settings.GetInt(ProgressKeys.OneTimeTu) != 1) return;
        Settings.SetInt(ProgressKeys.OneTimeTu, 2);
        if (ShootTurtorial != null) ShootTurtorial.SetActive(false);
    }
}

using System.Globalization;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The magazine display of the HUD. The count itself lives in the level context, so the whole scene shares
/// it; an empty magazine refills one second after the last cartridge.
/// </summary>
public class BulletCount : MonoBehaviour
{
    /// <summary>Cartridge icon slots of a display.</summary>
    public const int Slots = 5;
    /// <summary>Seconds from the last cartridge to the refill.</summary>
    public const float RefillDelay = 1f;

    public GameObject?[] _Bullets = [];
    public Text? _BulletCount;
    public int miTotalBullet;
    /// <summary>The counter whose display was active when it was created.</summary>
    public static BulletCount? instance;

    protected override void Awake()
    {
        if (gameObject.activeInHierarchy) instance = this;
        _Bullets = new GameObject?[Slots];
    }

    protected override void Start()
    {
        if (!gameObject.activeInHierarchy) return;
        if (_BulletCount == null)
        {
            var child = transform.Find("BulletCount");
            if (child != null) _BulletCount = child.GetComponent<Text>();
        }
        miTotalBullet = Slots;
        Context._miCurrentBullet = Slots;
        ShowCount();
    }

    static LevelHandler Context => LevelHandler.Instance!;

    /// <summary>One shot was fired.</summary>
    public void SetDetectBullet()
    {
        if (!gameObject.activeInHierarchy) return;
        var context = Context;
        context._miCurrentBullet--;
        if (context._miCurrentBullet <= 0) Invoke(nameof(ReloadBullets), RefillDelay);
        ShowCount();
    }

    /// <summary>Refills the magazine.</summary>
    public void ReloadBullets()
    {
        Context._miCurrentBullet = miTotalBullet;
        ShowIcons();
        ShowCount();
    }

    /// <summary>Refills at once for a new attempt.</summary>
    public void Reset()
    {
        // Also while the HUD is hidden: "Retry" and "Next" reset from the result screen.
        miTotalBullet = _Bullets.Length;
        Context._miCurrentBullet = miTotalBullet;
        ShowIcons();
        ShowCount();
    }

    void ShowIcons()
    {
        for (int i = 0; i < _Bullets.Length; i++)
            if (_Bullets[i] != null) _Bullets[i]!.SetActive(true);
    }

    void ShowCount()
    {
        if (_BulletCount != null) _BulletCount.text = Context._miCurrentBullet.ToString(CultureInfo.CurrentCulture);
    }

    // The scene is gone: let go of it, so the static does not hold the whole unloaded mission in memory.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}

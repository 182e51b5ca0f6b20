/*
 * Runs the shop from values kept in Settings: the coin balance, one string of owned rifle ids, the
 * selected index and the six statistics. LoadShop has to come first, since it copies the
 * statistics and the selection into the fields the other methods work on. OnClickNextGun then
 * moves the shown index and offers either the equip or the buy button, and OnClickActiveGun pays
 * for the shown rifle and equips it through OnClickedEqupied. The statistic setters add to the
 * fields and write all six back at once.
 */
using System.Globalization;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The gun shop page of the level map: pages through the rifles, buys one with coins and equips it, and
/// keeps the six rifle statistics in the store (shown only; no shot reads them).
/// </summary>
public class GunHandler : MonoBehaviour
{
    /// <summary>
    /// Same order as the GunProperites values. StoreStats and LoadStats pair fields with these keys
    /// by position, so a reorder here alone would load stored numbers into the wrong statistics.
    /// </summary>
    static readonly string[] StatKeys =
    [
        ProgressKeys.GunDamage, ProgressKeys.GunStablity, ProgressKeys.GunZoom,
        ProgressKeys.GunReload, ProgressKeys.GunRange, ProgressKeys.GunClipSize,
    ];

    public GameObject?[] _Guns = [];
    /// <summary>
    /// Prices by rifle index, in step with _Guns and _GunsIds.
    /// </summary>
    public int[] _GunsUnlockCoins = [];
    public string[] _GunsIds = [];
    public Button? _Equiped;
    public Button? _Get;
    public Text? _GetText;
    public GameObject? _CoinScreen;
    /// <summary>
    /// The rifle on show while paging; it becomes the equipped one only when OnClickedEqupied
    /// stores it.
    /// </summary>
    public int miGunIndex;
    public int miCoinsValue;
    public int miDamage;
    public int miStablity;
    public int miZoom;
    public int miReload;
    public int miRange;
    public int miClipSize;

    /// <summary>Reads coins, ownership and statistics and shows the selected rifle (when its holder page opens).</summary>
    public void LoadShop()
    {
        miCoinsValue = Settings.GetInt(ProgressKeys.EarnedCoins);
        // The first rifle costs nothing: its id is added to the owned string when it is not there
        // yet.
        if (_GunsIds.Length > 0 && !ProgressStore.OwnsGun(_GunsIds[0]))
            Settings.SetString(ProgressKeys.ActiveGuns, Settings.GetString(ProgressKeys.ActiveGuns) + _GunsIds[0]);
        // The starting statistics are added once only. Without this key each opening would add
        // them to the fields again and store the result.
        if (!Settings.HasKey(ProgressKeys.InitGun))
        {
            SetGunUpdate(50, 0, 2, 2, 2, 1);
            Settings.SetInt(ProgressKeys.InitGun, 1);
        }
        // Comes after the seeding, so the first opening and later ones alike end with the stored
        // numbers in the fields.
        LoadStats();
        miGunIndex = Settings.GetInt(ProgressKeys.GunSelected);
        ShowOnly(miGunIndex);
        if (_Equiped != null) _Equiped.interactable = miGunIndex != Settings.GetInt(ProgressKeys.GunSelected);
    }

    /// <summary>Shows the next (true) or previous (false) rifle, wrapping around, and its offer.</summary>
    public void OnClickNextGun(bool pbState)
    {
        int count = _Guns.Length;
        if (count == 0) return;
        // With 3 rifles, next from index 2 gives 0 and previous from index 0 gives 2.
        miGunIndex = pbState ? (miGunIndex + 1 >= count ? 0 : miGunIndex + 1) : (miGunIndex - 1 < 0 ? count - 1 : miGunIndex - 1);
        ShowOnly(miGunIndex);
        string owned = Settings.GetString(ProgressKeys.ActiveGuns);
        Debug.LogError(owned);
        // Owned ids are joined without a separator and found by substring, so the ids must be
        // chosen so that none occurs inside another. A rifle without an id counts as not owned.
        if (IdOf(miGunIndex) is { } id && owned.Contains(id, StringComparison.Ordinal))
        {
            SetShown(_Get, false);
            SetShown(_Equiped, true);
            if (_Equiped != null) _Equiped.interactable = miGunIndex != Settings.GetInt(ProgressKeys.GunSelected);
        }
        else
        {
            SetShown(_Get, true);
            if (_GetText != null) _GetText.text = PriceOf(miGunIndex).ToString(CultureInfo.CurrentCulture);
            SetShown(_Equiped, false);
        }
    }

    /// <summary>Buys the shown rifle, or opens the coin page when the coins are short.</summary>
    public void OnClickActiveGun()
    {
        int price = PriceOf(miGunIndex);
        int coins = Settings.GetInt(ProgressKeys.EarnedCoins);
        if (coins < price)
        {
            // No rifle has index -1, so this hides them all before the coin page opens.
            ShowOnly(-1);
            if (_CoinScreen != null) _CoinScreen.SetActive(true);
            return;
        }
        // Only a smaller balance is refused above, so coins equal to the price are enough and
        // leave 0; 500 coins at a price of 300 leave 200.
        coins -= price;
        Settings.SetInt(ProgressKeys.EarnedCoins, coins);
        miCoinsValue = coins;
        Settings.SetString(ProgressKeys.ActiveGuns, Settings.GetString(ProgressKeys.ActiveGuns) + (IdOf(miGunIndex) ?? ""));
        OnClickedEqupied();
        SetShown(_Get, false);
        SetShown(_Equiped, true);
        // Passes the new balance on to the level map, if there is one, so that it does not keep
        // the amount from before the purchase.
        if (GuiLevelSelectionCanvas.instance != null) GuiLevelSelectionCanvas.instance.CoinsValue = coins;
    }

    /// <summary>Equips the shown rifle.</summary>
    public void OnClickedEqupied()
    {
        if (_Equiped != null) _Equiped.interactable = false;
        Settings.SetInt(ProgressKeys.GunSelected, miGunIndex);
    }

    /// <summary>Adds <paramref name="pValue"/> to one statistic and stores all six.</summary>
    public void SetGunPropertires(int pRespectiveProperites, int pValue)
    {
        switch ((GunProperites)pRespectiveProperites)
        {
            case GunProperites.Damage: miDamage += pValue; break;
            case GunProperites.Stablity: miStablity += pValue; break;
            case GunProperites.ZoomCapasity: miZoom += pValue; break;
            case GunProperites.Reload: miReload += pValue; break;
            case GunProperites.Range: miRange += pValue; break;
            case GunProperites.ClipSize: miClipSize += pValue; break;
        }
        // A number outside the enum changes no field, yet all six are still written.
        StoreStats();
    }

    /// <summary>
    /// A number outside the enum gives 0, the same as a statistic that stands at 0.
    /// </summary>
    public int GetGunPropertires(int pRespectiveProperites) => (GunProperites)pRespectiveProperites switch
    {
        GunProperites.Damage => miDamage,
        GunProperites.Stablity => miStablity,
        GunProperites.ZoomCapasity => miZoom,
        GunProperites.Reload => miReload,
        GunProperites.Range => miRange,
        GunProperites.ClipSize => miClipSize,
        _ => 0,
    };

    /// <summary>Adds to all six statistics and stores them.</summary>
    public void SetGunUpdate(int pDamage, int pStablity, int pZoomCapsity, int pReload, int pRange, int pClipSize)
    {
        // The arguments are amounts to add, not new values: 50 on a damage of 50 gives 100, and a
        // negative amount lowers it. No limit is applied.
        miDamage += pDamage;
        miStablity += pStablity;
        miZoom += pZoomCapsity;
        miReload += pReload;
        miRange += pRange;
        miClipSize += pClipSize;
        StoreStats();
    }

    public void GetGunPropertires(out int pDamage, out int pStablity, out int pZoomCapsity, out int pReload, out int pRange, out int pClipSize)
    {
        pDamage = miDamage;
        pStablity = miStablity;
        pZoomCapsity = miZoom;
        pReload = miReload;
        pRange = miRange;
        pClipSize = miClipSize;
    }

    void StoreStats()
    {
        Settings.SetInt(StatKeys[0], miDamage);
        Settings.SetInt(StatKeys[1], miStablity);
        Settings.SetInt(StatKeys[2], miZoom);
        Settings.SetInt(StatKeys[3], miReload);
        Settings.SetInt(StatKeys[4], miRange);
        Settings.SetInt(StatKeys[5], miClipSize);
    }

    void LoadStats()
    {
        miDamage = Settings.GetInt(StatKeys[0]);
        miStablity = Settings.GetInt(StatKeys[1]);
        miZoom = Settings.GetInt(StatKeys[2]);
        miReload = Settings.GetInt(StatKeys[3]);
        miRange = Settings.GetInt(StatKeys[4]);
        miClipSize = Settings.GetInt(StatKeys[5]);
    }

    /// <summary>
    /// Empty slots are skipped, and an index outside the array leaves every rifle hidden.
    /// </summary>
    void ShowOnly(int index)
    {
        for (int i = 0; i < _Guns.Length; i++)
            if (_Guns[i] != null) _Guns[i]!.SetActive(i == index);
    }

    string? IdOf(int index) => index >= 0 && index < _GunsIds.Length ? _GunsIds[index] : null;
    /// <summary>
    /// A rifle beyond the end of the price table has price 0.
    /// </summary>
    int PriceOf(int index) => index >= 0 && index < _GunsUnlockCoins.Length ? _GunsUnlockCoins[index] : 0;

    static void SetShown(Component? c, bool shown)
    {
        if (c != null) c.gameObject.SetActive(shown);
    }
}

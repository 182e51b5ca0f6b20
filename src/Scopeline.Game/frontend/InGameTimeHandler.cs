using System.Globalization;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The energy refill clock: while the bar is below full it adds one unit when the stored due time has passed and
/// sets the next one five minutes ahead (so a long absence still yields a single unit), and writes the countdown
/// into the texts the open screen handed over. It keeps no timer: it compares the wall clock with the store.
/// </summary>
public class InGameTimeHandler : MonoBehaviour
{
    public Text? MinutesText;
    public Text? SecondsText;
    public static InGameTimeHandler? instance;

    [NonSerialized] int miShownMinutes = -1, miShownSeconds = -1;

    protected override void Awake() => instance = this;

    // The scene is gone: let go of it, so the static does not hold the whole unloaded mission in memory.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The due time of the next unit; a text that does not read back counts as due now.</summary>
    public DateTime getEnergyTime() => ProgressStore.GetEnergyTime();

    /// <summary>The next unit is due five minutes from now.</summary>
    public void setEnergyTime() => ProgressStore.SetEnergyTime(ProgressStore.EnergyRefillMinutes);

    /// <summary>Hands the countdown over to the texts of the screen that just opened.</summary>
    public void SetCountdownTexts(Text? minutes, Text? seconds)
    {
        MinutesText = minutes;
        SecondsText = seconds;
        miShownMinutes = miShownSeconds = -1;
    }

    protected override void Update()
    {
        if (!Settings.HasKey(ProgressKeys.Energy))
        {
            setEnergyTime();
            return;
        }
        int energy = Settings.GetInt(ProgressKeys.Energy);
        if (energy >= ProgressStore.MaxEnergy)
        {
            KeepDueTimeAhead();
            ClearCountdown();
            return;
        }
        mbKeptAhead = false;
        var now = LocalClock.Now;
        var due = DueTime();
        if (now > due)
        {
            Settings.SetInt(ProgressKeys.Energy, energy + 1);
            ShopPagesHandler.RefreshEnergyPages();
            setEnergyTime();
            return;
        }
        if (MinutesText == null || !ParentShown(MinutesText)) return;
        var remaining = due - now;
        ShowCountdown((int)remaining.TotalMinutes, remaining.Seconds);
    }

    // While the bar is full the due time is kept five minutes ahead; written once a second, not every frame, so a
    // mission scene that carries the clock makes no garbage in play. The stored text is read back only when it changed.
    [NonSerialized] DateTime mLastKeptAt;
    [NonSerialized] bool mbKeptAhead;
    [NonSerialized] string? msParsedText;
    [NonSerialized] DateTime mParsedDue;

    void KeepDueTimeAhead()
    {
        var now = LocalClock.Now;
        if (mbKeptAhead && now >= mLastKeptAt && (now - mLastKeptAt).TotalSeconds < 1.0) return;
        setEnergyTime();
        mLastKeptAt = now;
        mbKeptAhead = true;
    }

    DateTime DueTime()
    {
        string text = Settings.GetString(ProgressKeys.EnergyTime);
        if (ReferenceEquals(text, msParsedText)) return mParsedDue;
        mParsedDue = getEnergyTime();
        msParsedText = Settings.GetString(ProgressKeys.EnergyTime);
        return mParsedDue;
    }

    static bool ParentShown(Text text)
    {
        var parent = text.transform.parent;
        return parent == null || parent.gameObject.activeInHierarchy;
    }

    void ShowCountdown(int minutes, int seconds)
    {
        // The texts change once a second, not every frame.
        if (minutes == miShownMinutes && seconds == miShownSeconds) return;
        miShownMinutes = minutes;
        miShownSeconds = seconds;
        SetWithUnit(MinutesText, minutes.ToString("0", CultureInfo.CurrentCulture), "m");
        SetWithUnit(SecondsText, seconds.ToString(CultureInfo.CurrentCulture), "s");
    }

    void ClearCountdown()
    {
        if (miShownMinutes == -2) return;
        miShownMinutes = miShownSeconds = -2;
        SetWithUnit(MinutesText, "", "");
        SetWithUnit(SecondsText, "", "");
    }

    static void SetWithUnit(Text? text, string value, string unit)
    {
        if (text == null) return;
        text.text = value;
        if (text.transform.childCount == 0) return;
        var child = text.transform.GetChild(0).GetComponent<Text>();
        if (child != null) child.text = unit;
    }
}

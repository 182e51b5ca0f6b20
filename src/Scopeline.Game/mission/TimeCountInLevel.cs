using System.Globalization;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The countdown of timed missions, shown as minutes and seconds on the HUD. It counts only while the HUD
/// shows, but time spent with the HUD hidden still counts when it returns. When it runs out the mission is lost.
/// </summary>
public class TimeCountInLevel : MonoBehaviour
{
    const float MinuteLength = 60f;

    public GameHandler? _Handler;
    public Text? _TimeCount;
    public GameObject? _GuiGamePlay;
    public bool mbStartTime;
    public float mfStartSecond;
    public float mfSeconds;
    public int miMinitus;
    public float mfDetectMinitus;
    public float mfDetectSecond;

    [NonSerialized] float shownMinutes = float.NaN;
    [NonSerialized] int shownSeconds = int.MinValue;
    // Every "M:S" the countdown can show, made when it starts, so the running clock builds no text.
    [NonSerialized] string[]? labels;
    const int SecondsPerMinuteLabel = 61; // 0 to 60: a fresh minute shows its full 60 for one frame

    protected override void Awake()
    {
        if (_Handler == null) _Handler = GameHandler.Find();
    }

    protected override void Start()
    {
        if (_Handler == null) _Handler = GameHandler.Find();
    }

    /// <summary>
    /// Starts a countdown of (<paramref name="pMins"/> − 1) × 60 + <paramref name="pSecond"/> seconds: the
    /// current minute is taken to have begun 60 − <paramref name="pSecond"/> seconds ago.
    /// </summary>
    public void SetDetectTime(float pMins, float pSecond)
    {
        SetActive(true);
        mfDetectMinitus = pMins - 1f;
        mbStartTime = true;
        miMinitus = 0;
        mfStartSecond = Time.time - (MinuteLength - pSecond);
        mfSeconds = MinuteLength - pSecond;
        mfDetectSecond = pSecond;
        MakeLabels();
        ShowText();
    }

    void MakeLabels()
    {
        int minutes = (int)mfDetectMinitus;
        if (minutes != mfDetectMinitus || minutes < 0 || minutes > 99) { labels = null; return; }
        int count = (minutes + 1) * SecondsPerMinuteLabel;
        if (labels is not null && labels.Length >= count) return;
        labels = new string[count];
        for (int m = 0; m <= minutes; m++)
            for (int sec = 0; sec < SecondsPerMinuteLabel; sec++) labels[m * SecondsPerMinuteLabel + sec] = Format(m, sec);
    }

    static string Format(float minutes, int seconds) =>
        minutes.ToString(CultureInfo.CurrentCulture) + ":" + seconds.ToString(CultureInfo.CurrentCulture);

    string Label(float minutes, int seconds)
    {
        int m = (int)minutes;
        int i = m * SecondsPerMinuteLabel + seconds;
        if (labels is not null && m == minutes && m >= 0 && seconds >= 0 && seconds < SecondsPerMinuteLabel && i < labels.Length) return labels[i];
        return Format(minutes, seconds);
    }

    /// <summary>Shows or hides the countdown; a hidden countdown stops, so it cannot end a level that has no time limit.</summary>
    public void SetActive(bool pState)
    {
        if (!pState) mbStartTime = false;
        var holder = _TimeCount != null ? _TimeCount.transform.parent : transform.parent;
        (holder != null ? holder.gameObject : gameObject).SetActive(pState);
    }

    public void StartCountTime() => mbStartTime = true;

    public void GameOver()
    {
        if (_Handler == null || _Handler._EventHandler == null) return;
        _Handler._EventHandler.SetFailReason(EventHandler.TimeUpReason);
        _Handler._EventHandler.OnGameOver();
    }

    protected override void Update()
    {
        if (mbStartTime && _GuiGamePlay != null && _GuiGamePlay.activeInHierarchy)
        {
            mfSeconds = Time.time - mfStartSecond;
            if (mfSeconds >= MinuteLength)
            {
                miMinitus++;
                mfStartSecond = Time.time;
                mfDetectMinitus -= 1f;
                if (mfDetectMinitus < 0f)
                {
                    mfDetectMinitus = 0f;
                    mbStartTime = false;
                    GameOver();
                }
            }
            mfDetectSecond = MinuteLength - mfSeconds;
        }
        ShowText();
    }

    void ShowText()
    {
        int seconds = (int)mfDetectSecond;
        // The text changes at most once a second, so it is only rebuilt then.
        if (_TimeCount == null || (mfDetectMinitus == shownMinutes && seconds == shownSeconds)) return;
        shownMinutes = mfDetectMinitus;
        shownSeconds = seconds;
        _TimeCount.text = Label(mfDetectMinitus, seconds);
    }
}

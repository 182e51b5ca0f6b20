// Minimal for now: the countdown of timed levels; the full component comes with its own work.
using System.Globalization;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>The countdown of timed missions: shown on the HUD, it fails the attempt when it runs out.</summary>
public class TimeCountInLevel : MonoBehaviour
{
    public GameHandler? _Handler;
    public Text? _TimeCount;
    public GameObject? _GuiGamePlay;
    public bool mbStartTime;
    public float mfStartSecond;
    public float mfSeconds;
    public int miMinitus;
    public float mfDetectMinitus;
    public float mfDetectSecond;

    [NonSerialized] int shownMinutes = int.MinValue;
    [NonSerialized] int shownSeconds = int.MinValue;

    /// <summary>Starts a countdown of (<paramref name="pMins"/> − 1) minutes and <paramref name="pSecond"/> seconds.</summary>
    public void SetDetectTime(float pMins, float pSecond)
    {
        SetActive(true);
        mfDetectMinitus = pMins - 1f;
        mbStartTime = true;
        mfStartSecond = Time.time - (60f - pSecond);
        mfDetectSecond = pSecond;
    }

    public void SetActive(bool pState)
    {
        var parent = _TimeCount != null ? _TimeCount.transform.parent : null;
        if (parent != null) parent.gameObject.SetActive(pState);
    }

    public void StartCountTime() => mbStartTime = true;

    public void GameOver()
    {
        var hub = _Handler != null ? _Handler : (_Handler = GameHandler.Find());
        if (hub != null && hub._EventHandler != null) hub._EventHandler.OnGameOver();
    }

    protected override void Update()
    {
        if (mbStartTime && (_GuiGamePlay == null || _GuiGamePlay.activeInHierarchy))
        {
            float elapsed = Time.time - mfStartSecond;
            if (elapsed >= 60f)
            {
                miMinitus++;
                mfStartSecond = Time.time;
                elapsed = 0f;
                mfDetectMinitus -= 1f;
                if (mfDetectMinitus < 0f)
                {
                    mfDetectMinitus = 0f;
                    mbStartTime = false;
                    GameOver();
                }
            }
            mfSeconds = elapsed;
            mfDetectSecond = 60f - elapsed;
        }
        if (_TimeCount == null) return;
        int m = (int)mfDetectMinitus, s = (int)mfDetectSecond;
        if (m == shownMinutes && s == shownSeconds) return;
        shownMinutes = m;
        shownSeconds = s;
        _TimeCount.text = m.ToString(CultureInfo.CurrentCulture) + ":" + s.ToString(CultureInfo.CurrentCulture);
    }
}

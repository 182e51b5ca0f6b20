using System.Globalization;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// Stands in for the result screen until it is made: says how the mission ended and how many fell; a tap plays
/// the next level after a success and the same level again after a failure.
/// </summary>
public sealed class ResultPlaceholder : MonoBehaviour
{
    public GameHandler? _Handler;
    public Text? _Title;
    public Text? _Details;
    [NonSerialized] int openedFrame;

    protected override void OnEnable()
    {
        openedFrame = Time.frameCount;
        var events = _Handler != null ? _Handler._EventHandler : null;
        if (events == null) return;
        bool won = events.mbIsCurrentLevelSuccess;
        if (_Title != null) _Title.text = won ? "MISSION ACCOMPLISHED" : "MISSION FAILED";
        string why = events.GetFailReason();
        var shooter = _Handler!._ShootHandler;
        if (_Details != null)
            _Details.text = (why.Length > 0 ? why + "\n" : "") + "KILLS " + events.miEnemiesDeadCount.ToString(CultureInfo.InvariantCulture) + "/" +
                events.miTotalEnimesLevel.ToString(CultureInfo.InvariantCulture) + "   HEAD SHOTS " +
                (shooter != null ? shooter.GetTotalHeadShot() : 0).ToString(CultureInfo.InvariantCulture) +
                (won ? "\nTAP FOR THE NEXT MISSION" : "\nTAP TO TRY AGAIN");
    }

    protected override void Update()
    {
        if (Time.frameCount - openedFrame < 30 || !PausePlaceholder.Tapped() || _Handler == null) return;
        var events = _Handler._EventHandler;
        var city = _Handler._CityLevelHandler;
        if (events == null || city == null) return;
        bool won = events.mbIsCurrentLevelSuccess;
        Time.timeScale = 1f;
        events.Reset();
        if (won) city.NextLevel();
        else city.RestartLevel();
        if (_Handler._ScreenManager != null) _Handler._ScreenManager.LoadScreen("GUIGamePlayCanvas");
    }
}

using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// Shows the mission's objective for a few seconds whenever a level starts, so the player knows the rule before
/// the first shot (the stealth level's tip matters), and again whenever the objective key (Tab) is pressed.
/// </summary>
public sealed class ObjectiveBanner : MonoBehaviour
{
    public GameHandler? _Handler;
    public GameObject? _Panel;
    public Text? _Text;
    public float _ShowSeconds = 6f;
    /// <summary>The text's size for short objectives; long ones step down until every line fits the panel.</summary>
    public int _FontSize = 22;
    public int _SmallestFontSize = 14;

    [NonSerialized] LevelImplementation? shownFor;
    [NonSerialized] float hideAt;

    protected override void Update()
    {
        var city = _Handler != null ? _Handler._CityLevelHandler : null;
        var rules = city != null ? city._CurrentLevelImplementation : null;
        if (rules != null && rules != shownFor)
        {
            shownFor = rules;
            var context = LevelHandler.Instance;
            int slot = rules._LevelID - 1;
            if (context != null && _Text != null && slot >= 0 && slot < context._Objectives.Length) _Text.text = context._Objectives[slot];
            if (_Panel != null) _Panel.SetActive(true);
            FitText();
            hideAt = Time.time + _ShowSeconds;
        }
        if (shownFor != null && _Panel != null && DesktopSettings.Shared.WentDown(DesktopAction.Objective))
        {
            _Panel.SetActive(true);
            hideAt = Time.time + _ShowSeconds;
        }
        if (_Panel != null && _Panel.activeSelf && Time.time >= hideAt) _Panel.SetActive(false);
    }

    /// <summary>Steps the size down until the whole objective fits: a cut-off rule is worse than a smaller one.</summary>
    void FitText()
    {
        var text = _Text;
        if (text == null || text.rectTransform == null) return;
        text.fontSize = _FontSize;
        float room = text.rectTransform.rect.height;
        if (room <= 0f) return;
        var wrap = text.verticalOverflow;
        text.verticalOverflow = VerticalWrapMode.Overflow;
        while (text.fontSize > _SmallestFontSize && text.preferredHeight > room) text.fontSize -= 2;
        text.verticalOverflow = wrap;
    }
}

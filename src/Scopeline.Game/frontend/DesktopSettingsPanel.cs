using System.Globalization;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The desktop's own controls on a settings page, in four sections behind tabs: general (volumes, captions),
/// aiming (control scheme, look sensitivity, invert-Y, scope hold or toggle), keys (two per action, rebound by
/// clicking a slot and pressing a key) and picture (render scale, detail, head-mounted viewer). The stand-alone
/// settings screen and the settings pages of the level map, pause and result screens carry the same panel; their
/// screens pass clicks on through <see cref="SetButtonClick"/>. Every change is written at once and the running
/// game reads it on its next frame.
/// <para>
/// Keyboard: Up and Down move the focus between the rows of the open section, Left and Right change the focused
/// row, Return acts on it (a key row starts listening for its first key), Page Up and Page Down switch sections.
/// While a key slot listens, Escape or a click elsewhere cancels it and the back key does nothing else.
/// </para>
/// </summary>
public class DesktopSettingsPanel : MonoBehaviour
{
    public const string ResetKeysButton = "ResetKeys";
    public const string ListeningPrompt = "Press a key for {0}. Esc cancels.";
    public const string MovedNotice = "{0} moved from {1} to {2}.";
    public const string BoundNotice = "{0} now uses {1}.";
    public const string ResetNotice = "Every key is back to its first setting.";
    public const string CancelledNotice = "No key changed.";
    public const string ReservedNotice = "{0} is kept for the game's own use.";
    public const string CardboardNotice = "The head-mounted viewer mode applies at the next start.";
    /// <summary>Steps of the look sensitivity slider's travel per arrow key.</summary>
    public const float SliderKeyStep = 0.02f;

    /// <summary>Names of the section tabs, in order.</summary>
    public static readonly string[] TabNames = ["SettingsTabGeneral", "SettingsTabAim", "SettingsTabKeys", "SettingsTabPicture"];
    /// <summary>The render scale choices and the stored value of each (the last is the automatic scale).</summary>
    public static readonly string[] RenderScaleNames = ["RenderScale50", "RenderScale75", "RenderScale100", "RenderScaleAuto"];
    public static readonly float[] RenderScaleValues = [0.5f, 0.75f, 1f, DesktopSettings.RenderScaleAuto];

    static readonly DesktopAction[] Actions = Enum.GetValues<DesktopAction>();
    static readonly string[] PrimaryNames = SlotNames(false);
    static readonly string[] AltNames = SlotNames(true);
    /// <summary>What the player reads for each action.</summary>
    public static readonly string[] ActionLabels = ["LOOK LEFT", "LOOK RIGHT", "LOOK UP", "LOOK DOWN", "ZOOM IN", "ZOOM OUT", "FIRE", "RELOAD", "OBJECTIVE"];

    public GameObject?[] _Sections = [];
    public GUIItemButton?[] _Tabs = [];
    /// <summary>Each section's rows in keyboard order (a row's first button is what Return presses).</summary>
    public SettingsSection?[] _Rows = [];
    public Scrollbar? _MusicVolume;
    public Text? _MusicVolumeText;
    public Image? _MusicVolumeFill;
    public Scrollbar? _EffectsVolume;
    public Text? _EffectsVolumeText;
    public Image? _EffectsVolumeFill;
    public GUIItemButton? _CaptionsOff;
    public GUIItemButton? _CaptionsOn;
    public GUIItemButton? _SchemeMouse;
    public GUIItemButton? _SchemeTouch;
    public Scrollbar? _Sensitivity;
    public Text? _SensitivityText;
    public Image? _SensitivityFill;
    public GUIItemButton? _InvertYOff;
    public GUIItemButton? _InvertYOn;
    public GUIItemButton? _ScopeHold;
    public GUIItemButton? _ScopeToggle;
    public GUIItemButton?[] _RenderScales = [];
    /// <summary>The render scale row's line, which also says the scale the window draws at now.</summary>
    public Text? _RenderScaleLine;
    public string _RenderScaleLineText = "";
    public GUIItemButton? _DetailHigh;
    public GUIItemButton? _DetailLow;
    public GUIItemButton? _CardboardOff;
    public GUIItemButton? _CardboardOn;
    public GUIItemButton? _SmoothEdgesOff;
    public GUIItemButton? _SmoothEdgesOn;
    /// <summary>The key slots: for each action its first and second key, and the texts on them.</summary>
    public GUIItemButton?[] _KeySlots = [];
    public Text?[] _KeyTexts = [];
    /// <summary>The colour a slot turns when its key was just taken by another action.</summary>
    public Color _TakenColor = new(0.62f, 0.26f, 0.12f, 1f);
    /// <summary>The slots' text: a key, no key, a key just taken away.</summary>
    public Color _KeyTextColor = new(0.95f, 0.93f, 0.85f, 1f);
    public Color _NoKeyTextColor = new(0.64f, 0.68f, 0.68f, 1f);
    public Color _TakenTextColor = new(1f, 0.55f, 0.3f, 1f);
    /// <summary>One line under the sections: what a key slot waits for, where a taken key went.</summary>
    public Text? _Notice;

    /// <summary>The section shown.</summary>
    public int miSection;
    /// <summary>The focused row of the shown section (keyboard), or −1.</summary>
    public int miFocus = -1;
    /// <summary>The key slot waiting for a key (action × 2 + second), or −1.</summary>
    public int miListening = -1;
    /// <summary>The slot a key was just taken from, shown marked until the next change, or −1.</summary>
    public int miTakenFrom = -1;

    [NonSerialized] bool mbRefreshing;
    [NonSerialized] bool mbStarted;
    [NonSerialized] int miSwallowFrame = -1;
    [NonSerialized] KeyCode meSwallowed;
    [NonSerialized] Action<float>? mOnMusic, mOnEffects, mOnSensitivity;
    [NonSerialized] Color[]? mSlotColors;
    [NonSerialized] float mfShownScale = -1f;

    /// <summary>
    /// True while a key slot listens and until the key that ended it is let go, so the page's back key and the
    /// panel's own keys leave that key alone.
    /// </summary>
    public bool HoldsKeyboard =>
        miListening >= 0 || miSwallowFrame == Time.frameCount || (meSwallowed != KeyCode.None && (Input.GetKey(meSwallowed) || Input.GetKeyUp(meSwallowed)));

    protected override void Awake()
    {
        mOnMusic = OnMusicVolume;
        mOnEffects = OnEffectsVolume;
        mOnSensitivity = OnSensitivity;
        Listen(_MusicVolume, mOnMusic);
        Listen(_EffectsVolume, mOnEffects);
        Listen(_Sensitivity, mOnSensitivity);
    }

    static void Listen(Scrollbar? bar, Action<float> call)
    {
        if (bar == null) return;
        bar.onValueChanged.RemoveListener(call);
        bar.onValueChanged.AddListener(call);
    }

    // The controls' own first-frame set-up runs after this panel's: marking them waits for it.
    protected override void Start()
    {
        mbStarted = true;
        OnEnable();
    }

    protected override void OnEnable()
    {
        if (!mbStarted) return;
        StopListening(false);
        miTakenFrom = -1;
        miFocus = -1;
        ShowSection(0);
        ShowNotice("");
        Refresh();
    }

    protected override void OnDisable() => StopListening(false);

    /// <summary>Handles one of the panel's controls; false for names that are not the panel's.</summary>
    public bool SetButtonClick(string pName)
    {
        for (int i = 0; i < TabNames.Length; i++)
            if (pName == TabNames[i]) { StopListening(false); ShowSection(i); return true; }
        for (int i = 0; i < Actions.Length; i++)
        {
            if (pName == PrimaryNames[i]) { StartListening(i * 2); return true; }
            if (pName == AltNames[i]) { StartListening(i * 2 + 1); return true; }
        }
        for (int i = 0; i < RenderScaleNames.Length; i++)
            if (pName == RenderScaleNames[i]) { Settings.SetFloat(DesktopSettings.RenderScaleKey, RenderScaleValues[i]); Refresh(); return true; }
        var s = DesktopSettings.Shared;
        switch (pName)
        {
            case "CaptionsOn": s.Captions = true; break;
            case "CaptionsOff": s.Captions = false; break;
            case "SchemeMouse": s.Scheme = DesktopControlScheme.MouseLook; break;
            case "SchemeTouch": s.Scheme = DesktopControlScheme.Touch; break;
            case "InvertYOn": s.InvertY = true; break;
            case "InvertYOff": s.InvertY = false; break;
            case "ScopeHold": s.ScopeToggle = false; break;
            case "ScopeToggle": s.ScopeToggle = true; break;
            case "CardboardOn": s.Cardboard = true; ShowNotice(CardboardNotice); break;
            case "CardboardOff": s.Cardboard = false; ShowNotice(""); break;
            case ResetKeysButton:
                StopListening(false);
                s.ResetKeys();
                miTakenFrom = -1;
                ShowNotice(ResetNotice);
                break;
            case "DetailHigh":
                Settings.SetString(DesktopSettings.DetailKey, "high");
                Refresh();
                return true;
            case "DetailLow":
                Settings.SetString(DesktopSettings.DetailKey, "low");
                Refresh();
                return true;
            case "SmoothEdgesOn":
                Settings.SetString(DesktopSettings.SmoothEdgesKey, "on");
                Refresh();
                return true;
            case "SmoothEdgesOff":
                Settings.SetString(DesktopSettings.SmoothEdgesKey, "off");
                Refresh();
                return true;
            default:
                return false;
        }
        s.Save();
        Refresh();
        return true;
    }

    /// <summary>Every control shows the stored value.</summary>
    public void Refresh()
    {
        var s = DesktopSettings.Shared;
        mbRefreshing = true;
        SetBar(_MusicVolume, s.MusicVolume);
        SetBar(_EffectsVolume, s.EffectsVolume);
        SetBar(_Sensitivity, SensitivityToSlider(s.Sensitivity));
        mbRefreshing = false;
        Fill(_MusicVolumeFill, _MusicVolume);
        Fill(_EffectsVolumeFill, _EffectsVolume);
        Fill(_SensitivityFill, _Sensitivity);
        SetText(_MusicVolumeText, Percent(s.MusicVolume));
        SetText(_EffectsVolumeText, Percent(s.EffectsVolume));
        SetText(_SensitivityText, s.Sensitivity.ToString("0.00", CultureInfo.CurrentCulture));
        Mark(_CaptionsOn, _CaptionsOff, s.Captions);
        Mark(_SchemeTouch, _SchemeMouse, s.Scheme == DesktopControlScheme.Touch);
        Mark(_InvertYOn, _InvertYOff, s.InvertY);
        Mark(_ScopeToggle, _ScopeHold, s.ScopeToggle);
        Mark(_CardboardOn, _CardboardOff, s.Cardboard);
        bool low = Settings.GetString(DesktopSettings.DetailKey, "").Trim().Equals("low", StringComparison.OrdinalIgnoreCase);
        Mark(_DetailLow, _DetailHigh, low);
        bool smooth = Settings.GetString(DesktopSettings.SmoothEdgesKey, "").Trim().Equals("on", StringComparison.OrdinalIgnoreCase);
        Mark(_SmoothEdgesOn, _SmoothEdgesOff, smooth);
        int scale = RenderScaleChoice(Settings.GetFloat(DesktopSettings.RenderScaleKey));
        for (int i = 0; i < _RenderScales.Length; i++)
        {
            var b = _RenderScales[i];
            if (b == null) continue;
            if (i == scale) b.SetSelected();
            else b.SetNormal();
        }
        for (int slot = 0; slot < _KeyTexts.Length && slot < Actions.Length * 2; slot++)
        {
            var t = _KeyTexts[slot];
            if (t == null) continue;
            var key = s.GetKey(Actions[slot / 2], slot % 2 == 1);
            string label = slot == miListening ? "\u2026" : KeyLabel(key);
            SetText(t, label);
            t.color = slot == miTakenFrom ? _TakenTextColor : key == KeyCode.None ? _NoKeyTextColor : _KeyTextColor;
            var b = slot < _KeySlots.Length ? _KeySlots[slot] : null;
            if (b == null) continue;
            if (b.mImage != null)
            {
                mSlotColors ??= SlotColors();
                b.mImage.color = slot == miTakenFrom ? _TakenColor : mSlotColors[slot];
            }
            if (slot == miListening) b.SetSelected();
            else b.SetNormal();
        }
    }

    Color[] SlotColors()
    {
        var colors = new Color[_KeySlots.Length];
        for (int i = 0; i < colors.Length; i++) colors[i] = _KeySlots[i] is { mImage: { } img } ? img.color : Color.white;
        return colors;
    }

    static void Fill(Image? fill, Scrollbar? bar)
    {
        if (fill != null && bar != null) fill.fillAmount = bar.value;
    }

    /// <summary>The choice a stored render scale shows: the nearest step, the automatic one, or 100 % when not set.</summary>
    public static int RenderScaleChoice(float stored)
    {
        if (stored < 0f) return RenderScaleValues.Length - 1;
        if (!(stored > 0f) || !float.IsFinite(stored)) return 2;
        int best = 0;
        for (int i = 1; i < RenderScaleValues.Length - 1; i++)
            if (MathF.Abs(RenderScaleValues[i] - stored) < MathF.Abs(RenderScaleValues[best] - stored)) best = i;
        return best;
    }

    /// <summary>The slider's travel (0..1) for a sensitivity: even steps in ratio, so 0.5 and 2 sit as far from 1.</summary>
    public static float SensitivityToSlider(float s) =>
        Math.Clamp(MathF.Log(Math.Clamp(s, DesktopSettings.MinSensitivity, DesktopSettings.MaxSensitivity) / DesktopSettings.MinSensitivity)
            / MathF.Log(DesktopSettings.MaxSensitivity / DesktopSettings.MinSensitivity), 0f, 1f);

    /// <summary>The sensitivity at a slider travel, rounded to hundredths.</summary>
    public static float SliderToSensitivity(float t)
    {
        float s = DesktopSettings.MinSensitivity * MathF.Pow(DesktopSettings.MaxSensitivity / DesktopSettings.MinSensitivity, Math.Clamp(t, 0f, 1f));
        return Math.Clamp(MathF.Round(s * 100f) / 100f, DesktopSettings.MinSensitivity, DesktopSettings.MaxSensitivity);
    }

    void OnMusicVolume(float v)
    {
        if (mbRefreshing) return;
        var s = DesktopSettings.Shared;
        s.MusicVolume = MathF.Round(v * 100f) / 100f;
        s.Save();
        SetText(_MusicVolumeText, Percent(s.MusicVolume));
        Fill(_MusicVolumeFill, _MusicVolume);
    }

    void OnEffectsVolume(float v)
    {
        if (mbRefreshing) return;
        var s = DesktopSettings.Shared;
        s.EffectsVolume = MathF.Round(v * 100f) / 100f;
        s.Save();
        SetText(_EffectsVolumeText, Percent(s.EffectsVolume));
        Fill(_EffectsVolumeFill, _EffectsVolume);
    }

    void OnSensitivity(float v)
    {
        if (mbRefreshing) return;
        var s = DesktopSettings.Shared;
        s.Sensitivity = SliderToSensitivity(v);
        s.Save();
        SetText(_SensitivityText, s.Sensitivity.ToString("0.00", CultureInfo.CurrentCulture));
        Fill(_SensitivityFill, _Sensitivity);
    }

    void ShowSection(int index)
    {
        if (_Sections.Length == 0) return;
        miSection = Math.Clamp(index, 0, _Sections.Length - 1);
        for (int i = 0; i < _Sections.Length; i++)
            if (_Sections[i] != null && _Sections[i]!.activeSelf != (i == miSection)) _Sections[i]!.SetActive(i == miSection);
        for (int i = 0; i < _Tabs.Length; i++)
        {
            var t = _Tabs[i];
            if (t == null) continue;
            if (i == miSection) t.SetSelected();
            else t.SetNormal();
        }
        miFocus = -1;
        ShowFocus();
    }

    void StartListening(int slot)
    {
        StopListening(false);
        miListening = slot;
        miTakenFrom = -1;
        ShowNotice(string.Format(CultureInfo.CurrentCulture, ListeningPrompt, ActionLabels[slot / 2]));
        Refresh();
    }

    /// <summary>Ends listening; <paramref name="cancelled"/> says so on the notice line.</summary>
    void StopListening(bool cancelled)
    {
        if (miListening < 0) return;
        miListening = -1;
        if (cancelled) ShowNotice(CancelledNotice);
        Refresh();
    }

    /// <summary>The key went down while a slot listened: bound there, taken from the action that had it.</summary>
    void Bind(KeyCode key)
    {
        int slot = miListening;
        var s = DesktopSettings.Shared;
        var action = Actions[slot / 2];
        bool second = slot % 2 == 1;
        int from = SlotOf(s, key);
        StopListening(false);
        s.SetKey(action, key, second);
        s.Save();
        if (from >= 0 && from != slot)
        {
            miTakenFrom = from;
            ShowNotice(string.Format(CultureInfo.CurrentCulture, MovedNotice, KeyLabel(key), ActionLabels[from / 2], ActionLabels[slot / 2]));
        }
        else
        {
            miTakenFrom = -1;
            ShowNotice(string.Format(CultureInfo.CurrentCulture, BoundNotice, ActionLabels[slot / 2], KeyLabel(key)));
        }
        Refresh();
    }

    static int SlotOf(DesktopSettings s, KeyCode key)
    {
        for (int i = 0; i < Actions.Length; i++)
        {
            if (s.GetKey(Actions[i]) == key) return i * 2;
            if (s.GetKey(Actions[i], true) == key) return i * 2 + 1;
        }
        return -1;
    }

    /// <summary>Keys a slot does not take: the back key, the frame-time overlay, full screen and the screenshot.</summary>
    public static bool IsReserved(KeyCode k) => k is KeyCode.Escape or KeyCode.F3 or KeyCode.F11 or KeyCode.F12 or KeyCode.None
        or KeyCode.Mouse0 or KeyCode.Mouse1 or KeyCode.Mouse2 or KeyCode.Count;

    protected override void Update()
    {
        if (miListening >= 0)
        {
            StepListening();
            return;
        }
        if (meSwallowed != KeyCode.None && miSwallowFrame != Time.frameCount && !Input.GetKey(meSwallowed) && !Input.GetKeyUp(meSwallowed))
            meSwallowed = KeyCode.None;
        ShowScaleInUse();
        if (StandInUi.IsOpen || HoldsKeyboard) return;
        StepKeyboard();
    }

    void StepListening()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Swallow(KeyCode.Escape);
            StopListening(true);
            return;
        }
        // A click anywhere else puts the slot down (clicking another slot then starts that one).
        if (Input.GetMouseButtonDown(0) || Input.GetMouseButtonDown(1) || Input.GetMouseButtonDown(2) || TouchBegan())
        {
            StopListening(true);
            return;
        }
        for (var k = KeyCode.Backspace; k < KeyCode.Count; k++)
        {
            if (!Input.GetKeyDown(k)) continue;
            Swallow(k);
            if (IsReserved(k))
            {
                ShowNotice(string.Format(CultureInfo.CurrentCulture, ReservedNotice, KeyLabel(k)));
                continue;
            }
            Bind(k);
            return;
        }
    }

    static bool TouchBegan()
    {
        for (int i = 0; i < Input.touchCount; i++)
            if (Input.GetTouch(i).phase == TouchPhase.Began) return true;
        return false;
    }

    void Swallow(KeyCode k)
    {
        meSwallowed = k;
        miSwallowFrame = Time.frameCount;
    }

    void StepKeyboard()
    {
        int count = RowCount();
        if (Input.GetKeyDown(KeyCode.PageDown)) ShowSection((miSection + 1) % Math.Max(1, _Sections.Length));
        else if (Input.GetKeyDown(KeyCode.PageUp)) ShowSection((miSection + _Sections.Length - 1) % Math.Max(1, _Sections.Length));
        else if (count == 0) return;
        else if (Input.GetKeyDown(KeyCode.DownArrow)) { miFocus = miFocus < 0 ? 0 : (miFocus + 1) % count; ShowFocus(); }
        else if (Input.GetKeyDown(KeyCode.UpArrow)) { miFocus = miFocus <= 0 ? count - 1 : miFocus - 1; ShowFocus(); }
        else if (miFocus >= 0 && Input.GetKeyDown(KeyCode.LeftArrow)) Step(-1);
        else if (miFocus >= 0 && Input.GetKeyDown(KeyCode.RightArrow)) Step(1);
        else if (miFocus >= 0 && Input.GetKeyDown(KeyCode.Return))
        {
            var row = FocusedRow();
            if (row != null && row._Choices.Length > 0 && row._Choices[0] != null) Press(row._Choices[0]!);
        }
    }

    /// <summary>The scale the window drew the last frame at, on the render scale row (text made only when it changes).</summary>
    void ShowScaleInUse()
    {
        if (_RenderScaleLine == null || !_RenderScaleLine.gameObject.activeInHierarchy) return;
        var report = EngineHost.Current.GetService<IRenderScaleReport>();
        if (report == null) return;
        float scale = report.RenderScaleInUse;
        if (scale == mfShownScale) return;
        mfShownScale = scale;
        SetText(_RenderScaleLine, _RenderScaleLineText + " (now " + Percent(scale) + ")");
    }

    /// <summary>Left or Right on the focused row: a slider moves a step, a choice moves to its neighbour.</summary>
    void Step(int direction)
    {
        var row = FocusedRow();
        if (row == null) return;
        if (row._Slider != null)
        {
            float step = row._Slider == _Sensitivity ? SliderKeyStep : 0.05f;
            row._Slider.value = Math.Clamp(row._Slider.value + direction * step, 0f, 1f);
            return;
        }
        int chosen = -1;
        for (int i = 0; i < row._Choices.Length; i++)
            if (row._Choices[i] is { } c && c.mImage != null && c.mButton != null && c.mImage.sprite == c.mButton.spriteState.pressedSprite && c.mButton.spriteState.pressedSprite != null) chosen = i;
        int next = Math.Clamp((chosen < 0 ? 0 : chosen) + direction, 0, row._Choices.Length - 1);
        if (next != chosen && row._Choices[next] is { } b) Press(b);
    }

    /// <summary>A keyboard press goes where a click on the control would.</summary>
    void Press(GUIItemButton b)
    {
        if (b._GUIItemsManager != null) b._GUIItemsManager.SetButtonClick(b.name);
        else SetButtonClick(b.name);
    }

    int RowCount()
    {
        var r = SectionRows();
        return r == null ? 0 : r._Rows.Length;
    }

    SettingsSection? SectionRows() => miSection < _Rows.Length ? _Rows[miSection] : null;

    SettingsRow? FocusedRow()
    {
        var r = SectionRows();
        if (r == null || miFocus < 0 || miFocus >= r._Rows.Length) return null;
        return r._Rows[miFocus];
    }

    void ShowFocus()
    {
        for (int s = 0; s < _Rows.Length; s++)
        {
            var section = _Rows[s];
            if (section == null) continue;
            for (int i = 0; i < section._Rows.Length; i++)
            {
                var row = section._Rows[i];
                if (row != null && row._Marker != null) row._Marker.SetActive(s == miSection && i == miFocus);
            }
        }
    }

    void ShowNotice(string text) => SetText(_Notice, text);

    /// <summary>How a key reads on its slot.</summary>
    public static string KeyLabel(KeyCode k) => k switch
    {
        KeyCode.None => "\u2014",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (k - KeyCode.Alpha0))).ToString(),
        KeyCode.LeftArrow => "LEFT",
        KeyCode.RightArrow => "RIGHT",
        KeyCode.UpArrow => "UP",
        KeyCode.DownArrow => "DOWN",
        KeyCode.LeftShift => "L SHIFT",
        KeyCode.RightShift => "R SHIFT",
        KeyCode.LeftControl => "L CTRL",
        KeyCode.RightControl => "R CTRL",
        KeyCode.LeftAlt => "L ALT",
        KeyCode.RightAlt => "R ALT",
        KeyCode.PageUp => "PAGE UP",
        KeyCode.PageDown => "PAGE DOWN",
        KeyCode.Return => "ENTER",
        KeyCode.Backspace => "BACKSPACE",
        KeyCode.Minus => "MINUS",
        KeyCode.Equals => "=",
        KeyCode.Period => ".",
        KeyCode.Comma => ",",
        _ => k.ToString().ToUpperInvariant(),
    };

    static string Percent(float v) => ((int)MathF.Round(v * 100f)).ToString(CultureInfo.CurrentCulture) + " %";

    static void SetBar(Scrollbar? bar, float v)
    {
        if (bar != null) bar.value = v;
    }

    static void SetText(Text? t, string s)
    {
        if (t != null && t.text != s) t.text = s;
    }

    static void Mark(GUIItemButton? yes, GUIItemButton? no, bool on)
    {
        var selected = on ? yes : no;
        var normal = on ? no : yes;
        if (normal != null) normal.SetNormal();
        if (selected != null) selected.SetSelected();
    }

    static string[] SlotNames(bool second)
    {
        var names = new string[Actions.Length];
        for (int i = 0; i < Actions.Length; i++) names[i] = "Key" + Actions[i] + (second ? "Alt" : "");
        return names;
    }

    /// <summary>The name of a key slot's control.</summary>
    public static string SlotName(DesktopAction pAction, bool pSecond = false) => (pSecond ? AltNames : PrimaryNames)[(int)pAction];
}

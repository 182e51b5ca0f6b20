using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The stand-alone settings screen of the front end: music and sound-effect switches, the control layout and the
/// desktop's own controls; "Close" and the back key return to the level map.
/// </summary>
public class SettingsPageCanvas : GUIItemsManager
{
    public const string LevelMapScreen = "GUILevelSelectionCanvas";

    public GUIItemButton? _SoundOn;
    public GUIItemButton? _SoundOff;
    public GUIItemButton? _SfxOn;
    public GUIItemButton? _SfxOff;
    public int _SoundValue;
    public int _SfxValue;
    /// <summary>The two layout choices (the chosen one shows selected).</summary>
    public GUIItemButton? _LeftCtrl;
    public GUIItemButton? _RightCtrl;
    /// <summary>The desktop's controls (the same panel as on the level map, pause and result settings pages).</summary>
    public DesktopSettingsPanel? _DesktopOptions;

    protected override void Start() => RefreshSwitches();

    protected override void OnEnable() => RefreshSwitches();

    public override void SetButtonClick(string pName)
    {
        if (_DesktopOptions != null && _DesktopOptions.SetButtonClick(pName))
        {
            RefreshSwitches();
            return;
        }
        switch (pName)
        {
            case "MusicOn": Settings.SetInt(ProgressKeys.Music, 0); break;
            case "MusicOff": Settings.SetInt(ProgressKeys.Music, 1); break;
            case "SFXOn": Settings.SetInt(ProgressKeys.SFX, 0); break;
            case "SFXOff": Settings.SetInt(ProgressKeys.SFX, 1); break;
            case "LeftControls": Settings.SetInt(ProgressKeys.Controls, 0); break;
            case "RightControls": Settings.SetInt(ProgressKeys.Controls, 1); break;
            case "Close": Leave(); break;
        }
        RefreshSwitches();
    }

    void Leave()
    {
        if (_ScreenManager != null) _ScreenManager.LoadScreen(LevelMapScreen);
    }

    /// <summary>The sound service re-reads the switches; each switch shows the state it is in.</summary>
    public void RefreshSwitches()
    {
        if (SoundHandler.instance != null) SoundHandler.instance.CheckSoundMute();
        Debug.Log("CheckingSoundStatus");
        int music = Settings.GetInt(ProgressKeys.Music), sfx = Settings.GetInt(ProgressKeys.SFX);
        if (music == 0) Show(_SoundOn, _SoundOff);
        else if (music == 1) Show(_SoundOff, _SoundOn);
        if (sfx == 0) Show(_SfxOn, _SfxOff);
        else if (sfx == 1) Show(_SfxOff, _SfxOn);
        _SoundValue = music;
        _SfxValue = sfx;
        bool right = Settings.GetInt(ProgressKeys.Controls) != 0;
        if (_LeftCtrl != null) { if (right) _LeftCtrl.SetNormal(); else _LeftCtrl.SetSelected(); }
        if (_RightCtrl != null) { if (right) _RightCtrl.SetSelected(); else _RightCtrl.SetNormal(); }
    }

    static void Show(GUIItemButton? hide, GUIItemButton? show)
    {
        if (hide != null) hide.gameObject.SetActive(false);
        if (show != null) show.gameObject.SetActive(true);
    }

    protected override void Update()
    {
        // The switcher's hand-over keeps this screen up a moment after "Close"; the back key is read once.
        if (Input.GetKeyUp(KeyCode.Escape) && !StandInUi.IsOpen && !(_DesktopOptions != null && _DesktopOptions.HoldsKeyboard)) Leave();
    }
}

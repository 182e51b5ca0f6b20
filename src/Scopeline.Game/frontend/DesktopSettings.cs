using System.Globalization;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>How the player looks and aims on the desktop.</summary>
public enum DesktopControlScheme
{
    /// <summary>The pointer is captured in a mission: the mouse turns the view, left fires, right raises the scope.</summary>
    MouseLook = 0,
    /// <summary>The touch-style HUD: drag to look, the zoom slider and the FIRE button.</summary>
    Touch = 1,
}

/// <summary>What a key can be bound to.</summary>
public enum DesktopAction
{
    LookLeft, LookRight, LookUp, LookDown, ZoomIn, ZoomOut, Fire, Reload, Objective,
}

/// <summary>
/// The desktop's own settings, kept in the settings store under "Desktop.*" keys so they never meet the game's
/// progress keys: control scheme, look sensitivity, invert-Y, hold or toggle scope, captions, the music and
/// effects volumes and two key bindings per action. The settings pages bind to this model; <see cref="Save"/>
/// writes it back and bumps <see cref="Revision"/> so the running mission picks the change up.
/// </summary>
public sealed class DesktopSettings
{
    public const string SchemeKey = "Desktop.ControlScheme";
    public const string SensitivityKey = "Desktop.Sensitivity";
    public const string InvertYKey = "Desktop.InvertY";
    public const string ScopeToggleKey = "Desktop.ScopeToggle";
    public const string CaptionsKey = "Desktop.Captions";
    public const string MusicVolumeKey = "Desktop.MusicVolume";
    public const string EffectsVolumeKey = "Desktop.EffectsVolume";
    /// <summary>1: the game starts in the head-mounted viewer mode (both eyes side by side, gaze buttons).</summary>
    public const string CardboardKey = "Desktop.Cardboard";
    /// <summary>
    /// The desktop renderer's share of the window's pixels for the 3D views (a float: 0.25..1; absent or 0: its
    /// default; <see cref="RenderScaleAuto"/>: chosen as the frame time allows). The renderer reads it every frame.
    /// </summary>
    public const string RenderScaleKey = "Desktop.RenderScale";
    /// <summary>The stored render scale that lets the renderer pick the scale from the frame time.</summary>
    public const float RenderScaleAuto = -1f;
    /// <summary>The desktop renderer's picture detail (a string, "high" or "low"), read every frame.</summary>
    public const string DetailKey = "Desktop.Detail";
    /// <summary>"on": the 3D view is smoothed along its edges (the renderer reads it every frame); else off.</summary>
    public const string SmoothEdgesKey = "Desktop.SmoothEdges";
    /// <summary>Prefix of the key bindings: "Desktop.Key.Fire", and "Desktop.Key.Fire.Alt" for the second key.</summary>
    public const string KeyPrefix = "Desktop.Key.";
    public const string AltSuffix = ".Alt";

    public const float MinSensitivity = 0.1f;
    public const float MaxSensitivity = 5f;

    static readonly DesktopAction[] Actions = Enum.GetValues<DesktopAction>();
    static readonly string[] PrimaryKeys = BuildKeyNames(false);
    static readonly string[] AltKeys = BuildKeyNames(true);

    /// <summary>Bumped by every <see cref="Save"/>; a reader reloads when it differs from the revision it read.</summary>
    public static int Revision { get; private set; }

    [ThreadStatic] static DesktopSettings? shared;
    [ThreadStatic] static int sharedRevision;
    [ThreadStatic] static SettingsStore? sharedStore;

    /// <summary>
    /// The settings of the running host's store, read once and again after every <see cref="Save"/>; the frame
    /// path reads this instead of the store.
    /// </summary>
    public static DesktopSettings Shared
    {
        get
        {
            var store = EngineHost.Current.Settings;
            if (shared == null || sharedRevision != Revision || !ReferenceEquals(sharedStore, store))
            {
                shared = Load();
                sharedRevision = Revision;
                sharedStore = store;
            }
            return shared;
        }
    }

    /// <summary>Makes every reader take the store's values again (after the store was written directly).</summary>
    public static void Invalidate() => Revision++;

    public DesktopControlScheme Scheme = DesktopControlScheme.MouseLook;
    /// <summary>1: at the centre of the view a mouse pixel moves the picture by one screen pixel, at every zoom.</summary>
    public float Sensitivity = 1f;
    public bool InvertY;
    /// <summary>The right button toggles the scope instead of holding it up.</summary>
    public bool ScopeToggle;
    public bool Captions = true;
    /// <summary>0..1 on top of the music's own level, which already sits about 10 dB under the gunshot.</summary>
    public float MusicVolume = 1f;
    public float EffectsVolume = 1f;
    /// <summary>Play in the head-mounted viewer mode.</summary>
    public bool Cardboard;
    readonly KeyCode[] primary = new KeyCode[Actions.Length];
    readonly KeyCode[] alternate = new KeyCode[Actions.Length];

    public DesktopSettings() => ResetKeys();

    /// <summary>The keys of a fresh install.</summary>
    public static (KeyCode primary, KeyCode alternate) DefaultKeys(DesktopAction pAction) => pAction switch
    {
        DesktopAction.LookLeft => (KeyCode.A, KeyCode.LeftArrow),
        DesktopAction.LookRight => (KeyCode.D, KeyCode.RightArrow),
        DesktopAction.LookUp => (KeyCode.W, KeyCode.UpArrow),
        DesktopAction.LookDown => (KeyCode.S, KeyCode.DownArrow),
        DesktopAction.ZoomIn => (KeyCode.E, KeyCode.Equals),
        DesktopAction.ZoomOut => (KeyCode.Q, KeyCode.Minus),
        DesktopAction.Fire => (KeyCode.Space, KeyCode.None),
        DesktopAction.Reload => (KeyCode.R, KeyCode.None),
        DesktopAction.Objective => (KeyCode.Tab, KeyCode.None),
        _ => (KeyCode.None, KeyCode.None),
    };

    public void ResetKeys()
    {
        for (int i = 0; i < Actions.Length; i++) (primary[i], alternate[i]) = DefaultKeys(Actions[i]);
    }

    public KeyCode GetKey(DesktopAction pAction, bool pAlternate = false) => (pAlternate ? alternate : primary)[(int)pAction];

    /// <summary>Binds a key; a key already bound to another action is taken from it, so one key never does two things.</summary>
    public void SetKey(DesktopAction pAction, KeyCode pKey, bool pAlternate = false)
    {
        if (pKey != KeyCode.None)
            for (int i = 0; i < Actions.Length; i++)
            {
                if (primary[i] == pKey && !(i == (int)pAction && !pAlternate)) primary[i] = KeyCode.None;
                if (alternate[i] == pKey && !(i == (int)pAction && pAlternate)) alternate[i] = KeyCode.None;
            }
        (pAlternate ? alternate : primary)[(int)pAction] = pKey;
    }

    /// <summary>Either key of the action is held.</summary>
    public bool IsHeld(DesktopAction pAction) => Held(primary[(int)pAction]) || Held(alternate[(int)pAction]);

    /// <summary>Either key of the action went down this frame.</summary>
    public bool WentDown(DesktopAction pAction) => Down(primary[(int)pAction]) || Down(alternate[(int)pAction]);

    static bool Held(KeyCode k) => k != KeyCode.None && Input.GetKey(k);
    static bool Down(KeyCode k) => k != KeyCode.None && Input.GetKeyDown(k);

    /// <summary>Reads the store; missing or unreadable values keep their defaults.</summary>
    public static DesktopSettings Load()
    {
        var s = new DesktopSettings();
        int scheme = Settings.GetInt(SchemeKey, (int)DesktopControlScheme.MouseLook);
        s.Scheme = scheme == (int)DesktopControlScheme.Touch ? DesktopControlScheme.Touch : DesktopControlScheme.MouseLook;
        float sensitivity = Settings.GetFloat(SensitivityKey, 1f);
        s.Sensitivity = float.IsFinite(sensitivity) ? Math.Clamp(sensitivity, MinSensitivity, MaxSensitivity) : 1f;
        s.InvertY = Settings.GetInt(InvertYKey, 0) != 0;
        s.ScopeToggle = Settings.GetInt(ScopeToggleKey, 0) != 0;
        s.Captions = Settings.GetInt(CaptionsKey, 1) != 0;
        s.MusicVolume = Volume(Settings.GetFloat(MusicVolumeKey, 1f));
        s.EffectsVolume = Volume(Settings.GetFloat(EffectsVolumeKey, 1f));
        s.Cardboard = Settings.GetInt(CardboardKey, 0) != 0;
        for (int i = 0; i < Actions.Length; i++)
        {
            if (Settings.HasKey(PrimaryKeys[i])) s.primary[i] = ParseKey(Settings.GetString(PrimaryKeys[i]), s.primary[i]);
            if (Settings.HasKey(AltKeys[i])) s.alternate[i] = ParseKey(Settings.GetString(AltKeys[i]), s.alternate[i]);
        }
        return s;
    }

    /// <summary>Writes every value to the store (keys by name, so the store stays readable).</summary>
    public void Save()
    {
        Settings.SetInt(SchemeKey, (int)Scheme);
        Settings.SetFloat(SensitivityKey, Math.Clamp(Sensitivity, MinSensitivity, MaxSensitivity));
        Settings.SetInt(InvertYKey, InvertY ? 1 : 0);
        Settings.SetInt(ScopeToggleKey, ScopeToggle ? 1 : 0);
        Settings.SetInt(CaptionsKey, Captions ? 1 : 0);
        Settings.SetFloat(MusicVolumeKey, Volume(MusicVolume));
        Settings.SetFloat(EffectsVolumeKey, Volume(EffectsVolume));
        Settings.SetInt(CardboardKey, Cardboard ? 1 : 0);
        for (int i = 0; i < Actions.Length; i++)
        {
            Settings.SetString(PrimaryKeys[i], primary[i].ToString());
            Settings.SetString(AltKeys[i], alternate[i].ToString());
        }
        Revision++;
    }

    /// <summary>The store key of an action's binding.</summary>
    public static string KeyName(DesktopAction pAction, bool pAlternate = false) => (pAlternate ? AltKeys : PrimaryKeys)[(int)pAction];

    static KeyCode ParseKey(string text, KeyCode fallback)
    {
        if (Enum.TryParse<KeyCode>(text, true, out var k) && k >= KeyCode.None && k < KeyCode.Count && !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            return k;
        return fallback;
    }

    static float Volume(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;

    static string[] BuildKeyNames(bool alt)
    {
        var names = new string[Actions.Length];
        for (int i = 0; i < Actions.Length; i++) names[i] = KeyPrefix + Actions[i] + (alt ? AltSuffix : "");
        return names;
    }
}

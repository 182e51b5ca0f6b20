namespace Scopeline.Game;

/// <summary>
/// The keys of the player's progress in the settings store. Every key the game reads or writes is named here
/// once; the values and their writers are described with each constant.
/// </summary>
public static class ProgressKeys
{
    // Integers.
    /// <summary>Present (1) once the first-run values were written.</summary>
    public const string InitGame = "InitGame";
    /// <summary>Level number inside the selected environment, 1-based.</summary>
    public const string CurrentLevel = "CurrentLevel";
    /// <summary>Prefix of the unlock flag of a global mission: "Level" + number (1 = unlocked).</summary>
    public const string LevelPrefix = "Level";
    /// <summary>Energy units, 0..5.</summary>
    public const string Energy = "Energy";
    /// <summary>Mission starts since energy was last taken, 0..6.</summary>
    public const string EnergyCount = "EnergyCount";
    /// <summary>Written once with 600 and never read.</summary>
    public const string RemainingTime = "RemainingTime";
    /// <summary>Coin balance.</summary>
    public const string EarnedCoins = "EarnedCoins";
    /// <summary>Music switch: 1 on, 0 off.</summary>
    public const string Music = "Music";
    /// <summary>Sound-effects switch: 1 on, 0 off.</summary>
    public const string SFX = "SFX";
    /// <summary>Selected rifle, 1 or 2 (child index of the rifle holders).</summary>
    public const string GunSelected = "GunSelected";
    /// <summary>1 while a one-mission trial of rifle 2 is bought.</summary>
    public const string Gun2TrailEnabled = "Gun2TrailEnabled";
    /// <summary>1 when rifle 2 is owned outright; nothing in the game writes it.</summary>
    public const string Gun2Unlocked = "Gun2Unlocked";
    /// <summary>Present once the rifle statistics were initialised by the gun shop.</summary>
    public const string InitGun = "InitGun";
    public const string GunDamage = "GunDamage";
    public const string GunStablity = "GunStablity";
    public const string GunZoom = "GunZoom";
    public const string GunReload = "GunReload";
    public const string GunRange = "GunRange";
    public const string GunClipSize = "GunClipSize";
    /// <summary>Control layout: 1 right-hand, 0 left-hand.</summary>
    public const string Controls = "Controls";
    /// <summary>Global mission number last chosen on the level map.</summary>
    public const string ClickedMission = "ClickedMission";
    /// <summary>Global mission number of the last mission entered, at least 1.</summary>
    public const string ClickedMsn = "ClickedMsn";
    /// <summary>Level identifier of the chosen mission; written only.</summary>
    public const string DesLevelNum = "DesLevelNum";
    /// <summary>Environment of the chosen mission, 0..5 in map order.</summary>
    public const string EnvironmentSelected = "EnvironmentSelected";
    /// <summary>1 once a mission scene started in this run of the app, 0 when it quits.</summary>
    public const string IsMenu = "IsMenu";
    /// <summary>Written 0 when the app pauses or quits; never read.</summary>
    public const string Tutorial = "Tutorial";
    /// <summary>Training hand-over marker; never read.</summary>
    public const string IsInitTutorial = "IsInitTutorial";
    /// <summary>First-mission hint stage: 0 none, 1 zoom done, 2 both done.</summary>
    public const string OneTimeTu = "OneTimeTu";
    /// <summary>Finished training segments; below 3 means still in training.</summary>
    public const string TutorialSegements = "TutorialSegements";
    /// <summary>1 once the last training segment was finished.</summary>
    public const string IsTrainingOn = "IsTrainingOn";
    /// <summary>Successes since the last full-screen advert.</summary>
    public const string FullLevel = "FullLevel";

    // Float.
    /// <summary>Horizontal scroll position of the level map.</summary>
    public const string CameraPosX = "CameraPosX";

    // Strings.
    /// <summary>Local date and time at which the next energy unit is due (culture's general text form).</summary>
    public const string EnergyTime = "EnergyTime";
    /// <summary>Owned rifle identifiers, concatenated; ownership is a substring test.</summary>
    public const string ActiveGuns = "activeguns";

    /// <summary>The unlock key of global mission <paramref name="mission"/>, e.g. "Level4".</summary>
    public static string LevelKey(int mission) => LevelPrefix + mission.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

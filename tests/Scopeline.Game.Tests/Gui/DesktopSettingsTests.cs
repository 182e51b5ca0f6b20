/*
 * Checks that DesktopSettings loads defaults, survives a save and load, keeps key bindings unique
 * and copes with bad stored values. Load and Save take no store; they work on the settings of the
 * live HeadlessHost, so tests that use them create one first. The last test compares the names of
 * the desktop keys with those of the progress keys, since both are kept in the same store.
 */
using System.Reflection;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Gui;

/// <summary>
/// DesktopSettings.Shared and the current host are static, so these tests must run one at a time.
/// </summary>
[Collection("statics")]
public class DesktopSettingsTests
{
    [Fact]
    public void AFreshStoreGivesTheDesktopDefaults()
    {
        using var host = new HeadlessHost();
        var s = DesktopSettings.Load();
        Assert.Equal(DesktopControlScheme.MouseLook, s.Scheme);
        Assert.Equal(1f, s.Sensitivity);
        Assert.False(s.InvertY);
        Assert.False(s.ScopeToggle);
        Assert.True(s.Captions);
        Assert.Equal(KeyCode.Space, s.GetKey(DesktopAction.Fire));
        Assert.Equal(KeyCode.R, s.GetKey(DesktopAction.Reload));
        Assert.Equal(KeyCode.Tab, s.GetKey(DesktopAction.Objective));
        // The second argument picks an action's alternative key; the first slot of LookLeft holds
        // A.
        Assert.Equal(KeyCode.LeftArrow, s.GetKey(DesktopAction.LookLeft, true));
    }

    [Fact]
    public void SavedSettingsComeBackAndKeysAreStoredByName()
    {
        using var host = new HeadlessHost();
        // Each value differs from its default where the defaults are checked above, so a field
        // that was not saved would show up.
        var s = new DesktopSettings { Scheme = DesktopControlScheme.Touch, Sensitivity = 2.5f, InvertY = true, ScopeToggle = true, Captions = false, MusicVolume = 0.4f, EffectsVolume = 0.7f };
        s.SetKey(DesktopAction.Fire, KeyCode.F);
        s.Save();
        // The key is stored by its enum name, not its number, so reordering KeyCode would not
        // change a saved binding.
        Assert.Equal("F", host.Settings.GetString("Desktop.Key.Fire"));
        var back = DesktopSettings.Load();
        Assert.Equal(DesktopControlScheme.Touch, back.Scheme);
        Assert.Equal(2.5f, back.Sensitivity);
        Assert.True(back.InvertY);
        Assert.True(back.ScopeToggle);
        Assert.False(back.Captions);
        Assert.Equal(0.4f, back.MusicVolume);
        Assert.Equal(0.7f, back.EffectsVolume);
        Assert.Equal(KeyCode.F, back.GetKey(DesktopAction.Fire));
        Assert.Same(DesktopSettings.Shared, DesktopSettings.Shared);
        // The shared instance must carry the saved binding too, not only a freshly loaded one.
        Assert.Equal(KeyCode.F, DesktopSettings.Shared.GetKey(DesktopAction.Fire));
    }

    [Fact]
    public void BindingAKeyTakesItFromTheActionThatHadIt()
    {
        // No host is needed, because SetKey only changes the object in memory.
        var s = new DesktopSettings();
        s.SetKey(DesktopAction.Fire, KeyCode.R);
        Assert.Equal(KeyCode.R, s.GetKey(DesktopAction.Fire));
        // The action that loses its key is left with None in that slot rather than falling back to
        // a default. Its other slot is untouched, as LookLeft keeping A shows below.
        Assert.Equal(KeyCode.None, s.GetKey(DesktopAction.Reload));
        s.SetKey(DesktopAction.LookUp, KeyCode.LeftArrow, true);
        Assert.Equal(KeyCode.None, s.GetKey(DesktopAction.LookLeft, true));
        Assert.Equal(KeyCode.A, s.GetKey(DesktopAction.LookLeft));
    }

    /// <summary>
    /// Each row spoils one stored value, and the same checks run for all of them. The "42" row
    /// matters because .NET's enum parsing accepts digits, so a plain parse would take it for a
    /// key.
    /// </summary>
    [Theory]
    [InlineData("Desktop.ControlScheme", "int", "7")]
    [InlineData("Desktop.Sensitivity", "float", "-3")]
    [InlineData("Desktop.Sensitivity", "float", "NaN")]
    [InlineData("Desktop.MusicVolume", "float", "9")]
    [InlineData("Desktop.Key.Fire", "string", "NoSuchKey")]
    [InlineData("Desktop.Key.Fire", "string", "42")]
    public void UnreadableValuesFallBackToSafeOnes(string key, string type, string value)
    {
        using var host = new HeadlessHost();
        var st = host.Settings;
        switch (type)
        {
            case "int": st.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            case "float":
                float f = float.Parse(value, System.Globalization.CultureInfo.InvariantCulture);
                // The store refuses a non-finite float (a file cannot hold one either), so NaN never reaches the settings.
                if (float.IsFinite(f)) st.SetFloat(key, f);
                else Assert.Throws<ArgumentOutOfRangeException>(() => st.SetFloat(key, f));
                break;
            default: st.SetString(key, value); break;
        }
        var s = DesktopSettings.Load();
        Assert.Equal(DesktopControlScheme.MouseLook, s.Scheme);
        // The test asks only for a value within the limits, not whether it was clamped or replaced
        // by the default.
        Assert.InRange(s.Sensitivity, DesktopSettings.MinSensitivity, DesktopSettings.MaxSensitivity);
        Assert.InRange(s.MusicVolume, 0f, 1f);
        Assert.Equal(KeyCode.Space, s.GetKey(DesktopAction.Fire));
    }

    [Fact]
    public void TheDesktopKeysNeverMeetTheProgressKeys()
    {
        // Reflection collects the public string constants, so a progress key added later is
        // covered without touching this test.
        var progress = typeof(ProgressKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetValue(null)!).ToList();
        // Guards against an empty list, with which the checks below would pass without testing
        // anything.
        Assert.NotEmpty(progress);
        Assert.DoesNotContain(progress, k => k.StartsWith("Desktop.", StringComparison.Ordinal));
        foreach (var action in Enum.GetValues<DesktopAction>())
        {
            Assert.StartsWith(DesktopSettings.KeyPrefix, DesktopSettings.KeyName(action));
            Assert.DoesNotContain(DesktopSettings.KeyName(action), progress);
        }
    }
}

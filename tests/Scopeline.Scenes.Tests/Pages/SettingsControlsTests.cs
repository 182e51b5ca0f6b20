/*
 * Drives the pause screen's settings page with taps, drags and key presses on a headless host, and
 * checks that a choice reaches three places: the settings store, the shared DesktopSettings object
 * and the panel itself. Tests that need the page open it through OpenOn, own the PagesScene they
 * get back and dispose it. Input is followed by host frames before results are read, because the
 * panel reacts while frames run. Key slots, their texts and the listening slot share one
 * numbering, so the order of the DesktopAction values matters throughout.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.Pages;

namespace Scopeline.Scenes.Tests.Pages;

/// <summary>
/// Classes in one xunit collection run one after another. That is needed here because PagesScene
/// clears class-wide fields of the game and makes its own host's engine current.
/// </summary>
[Collection("missions")]
public class SettingsControlsTests
{
    /// <summary>The pause screen's settings page open on one of its sections.</summary>
    static PagesScene OpenOn(string tab, Action<SettingsStore>? preset = null)
    {
        // PagesScene applies the preset after the first-run values and before the scene is built,
        // so the page already starts from the preset values.
        var s = new PagesScene(eShopScreen.Pause, preset);
        s.Tap("Settings");
        s.Host.Step();
        // The page is expected to open on the general section, so that tab gets no tap. The caller
        // disposes the returned scene.
        if (tab != "SettingsTabGeneral") s.Tap(tab);
        return s;
    }

    /// <summary>
    /// Looked up again on each use instead of being kept in a static field, so no test compares
    /// against an object fetched for an earlier host.
    /// </summary>
    static DesktopSettings Shared => DesktopSettings.Shared;

    [Theory]
    // section, control → the store's key and what it holds, and what the running game reads
    [InlineData("SettingsTabGeneral", "CaptionsOff", DesktopSettings.CaptionsKey, 0)]
    [InlineData("SettingsTabAim", "SchemeTouch", DesktopSettings.SchemeKey, 1)]
    [InlineData("SettingsTabAim", "InvertYOn", DesktopSettings.InvertYKey, 1)]
    [InlineData("SettingsTabAim", "ScopeToggle", DesktopSettings.ScopeToggleKey, 1)]
    [InlineData("SettingsTabPicture", "CardboardOn", DesktopSettings.CardboardKey, 1)]
    public void EachChoiceIsStoredAndReadByTheGameAtOnce(string tab, string control, string key, int stored)
    {
        using var s = OpenOn(tab);
        Assert.True(s.Shown(control));
        s.Tap(control);
        Assert.Equal(stored, s.Host.Settings.GetInt(key));
        // The store check alone would pass even if the running game kept an old value, so the same
        // choice is read back through the shared settings. A new data row needs its own case
        // below, or only its store value and its picture are checked.
        var d = Shared;
        switch (control)
        {
            case "CaptionsOff": Assert.False(d.Captions); break;
            case "SchemeTouch": Assert.Equal(DesktopControlScheme.Touch, d.Scheme); break;
            case "InvertYOn": Assert.True(d.InvertY); break;
            case "ScopeToggle": Assert.True(d.ScopeToggle); break;
            case "CardboardOn": Assert.True(d.Cardboard); break;
        }
        var b = s.Find(control).GetComponent<GUIItemButton>()!;
        // A chosen button wears its pressed sprite as its normal picture. The check is on the
        // reference, so it must be that button's own sprite.
        Assert.Same(b.mButton!.spriteState.pressedSprite, b.mImage!.sprite);
    }

    [Theory]
    [InlineData("RenderScale50", 0.5f)]
    [InlineData("RenderScale75", 0.75f)]
    [InlineData("RenderScale100", 1f)]
    [InlineData("RenderScaleAuto", DesktopSettings.RenderScaleAuto)]
    public void TheRenderScaleChoiceIsStoredForTheRendererAndMarked(string control, float stored)
    {
        using var s = OpenOn("SettingsTabPicture", st => st.SetFloat(DesktopSettings.RenderScaleKey, 0.5f));
        // Another choice is tapped first, so the tap under test has to change something. For
        // RenderScale50 the value goes 0.5, 1, 0.5; for the others the first tap leaves the preset
        // 0.5 in place.
        s.Tap(control == "RenderScale50" ? "RenderScale100" : "RenderScale50");
        s.Tap(control);
        float v = s.Host.Settings.GetFloat(DesktopSettings.RenderScaleKey);
        Assert.Equal(stored, v);
        var marked = s.Pages._DesktopOptions!._RenderScales;
        // Each button's mark is compared with whether it was the one tapped, so a mark left on the
        // previous choice fails as well. RenderScaleNames and _RenderScales must keep the same
        // order.
        for (int i = 0; i < marked.Length; i++)
            Assert.Equal(DesktopSettingsPanel.RenderScaleNames[i] == control, marked[i]!.mImage!.sprite == marked[i]!.mButton!.spriteState.pressedSprite);
    }

    [Theory]
    [InlineData("DetailLow", DesktopSettings.DetailKey, "low", "high")]
    [InlineData("DetailHigh", DesktopSettings.DetailKey, "high", "low")]
    [InlineData("SmoothEdgesOn", DesktopSettings.SmoothEdgesKey, "on", "off")]
    [InlineData("SmoothEdgesOff", DesktopSettings.SmoothEdgesKey, "off", "on")]
    public void ThePictureChoicesAreStoredForTheRendererAndMarked(string control, string key, string stored, string before)
    {
        // The opposite value is stored beforehand, so a tap that did nothing could not pass.
        using var s = OpenOn("SettingsTabPicture", st => st.SetString(key, before));
        s.Tap(control);
        Assert.Equal(stored, s.Host.Settings.GetString(key));
        var b = s.Find(control).GetComponent<GUIItemButton>()!;
        Assert.Same(b.mButton!.spriteState.pressedSprite, b.mImage!.sprite);
    }

    /// <summary>
    /// The middle row shows that the track is not linear: halfway between 0.1 and 5 gives the
    /// square root of 0.1 × 5, about 0.71, and not 2.55.
    /// </summary>
    [Theory]
    // drag the sensitivity knob to a share of its track → the value stored and shown
    [InlineData(1f, 5f, "5.00")]
    [InlineData(0f, 0.1f, "0.10")]
    [InlineData(0.5f, 0.71f, "0.71")]
    public void DraggingTheSensitivitySliderStoresAndShowsTheValue(float share, float sensitivity, string shown)
    {
        using var s = OpenOn("SettingsTabAim");
        s.Host.UIRefresh();
        var r = s.Find("Sensitivity").GetComponent<Graphic>()!.screenRect;
        // The drag starts where the knob stands for a sensitivity of 1, the value the slider is
        // expected to have at first.
        var from = new Vector2(r.x + r.width * DesktopSettingsPanel.SensitivityToSlider(1f), r.y + r.height * 0.5f);
        var to = new Vector2(r.x + r.width * share, r.y + r.height * 0.5f);
        s.Host.Drag(from, to, 6);
        // Compared to two decimals, because the share goes through screen coordinates and back and
        // can pick up rounding on the way.
        Assert.Equal(sensitivity, s.Host.Settings.GetFloat(DesktopSettings.SensitivityKey), 2);
        Assert.Equal(sensitivity, Shared.Sensitivity, 2);
        Assert.Equal(shown, s.Pages._DesktopOptions!._SensitivityText!.text);
        Assert.Equal(share, s.Pages._DesktopOptions._SensitivityFill!.fillAmount, 2);
    }

    [Fact]
    public void TheVolumeSlidersStoreWhatTheySayAndTheSoundReadsIt()
    {
        using var s = OpenOn("SettingsTabGeneral");
        s.Host.UIRefresh();
        var r = s.Find("MusicVolume").GetComponent<Graphic>()!.screenRect;
        // Starts one unit inside the right edge, so the press still lands on the slider, and ends
        // a quarter of the way along it.
        s.Host.Drag(new Vector2(r.x + r.width - 1, r.y + r.height * 0.5f), new Vector2(r.x + r.width * 0.25f, r.y + r.height * 0.5f), 5);
        Assert.Equal(0.25f, s.Host.Settings.GetFloat(DesktopSettings.MusicVolumeKey), 2);
        Assert.Equal(0.25f, Shared.MusicVolume, 2);
        Assert.Equal("25 %", s.Pages._DesktopOptions!._MusicVolumeText!.text);
        // The effects volume must stay at full, which shows that the drag moved only the music
        // slider.
        Assert.Equal(1f, Shared.EffectsVolume);
    }

    [Fact]
    public void AKeySlotTakesTheNextKeyPressed()
    {
        using var s = OpenOn("SettingsTabKeys");
        s.Tap(DesktopSettingsPanel.SlotName(DesktopAction.Reload, true));
        // While a slot waits for a key it shows an ellipsis in place of the key's name.
        Assert.Equal("\u2026", SlotText(s, DesktopAction.Reload, true));
        Press(s, KeyCode.G);
        Assert.Equal(KeyCode.G, Shared.GetKey(DesktopAction.Reload, true));
        // Binding the second slot must leave the action's first key alone.
        Assert.Equal(KeyCode.R, Shared.GetKey(DesktopAction.Reload));
        Assert.Equal("G", s.Host.Settings.GetString(DesktopSettings.KeyName(DesktopAction.Reload, true)));
        Assert.Equal("G", SlotText(s, DesktopAction.Reload, true));
        Assert.Equal("RELOAD now uses G.", s.Pages._DesktopOptions!._Notice!.text);
    }

    [Fact]
    public void EscapeCancelsAListeningSlotAndLeavesThePageOpen()
    {
        using var s = OpenOn("SettingsTabKeys");
        s.Tap(DesktopSettingsPanel.SlotName(DesktopAction.Fire));
        // The same Escape press could both cancel the slot and act as the back key. The page still
        // being shown below proves that the slot used it up.
        s.Host.PressKey(KeyCode.Escape);
        s.Host.Step();
        s.Host.ReleaseKey(KeyCode.Escape);
        s.Host.Step(3);
        Assert.Equal(KeyCode.Space, Shared.GetKey(DesktopAction.Fire));
        Assert.Equal("SPACE", SlotText(s, DesktopAction.Fire));
        Assert.Equal(DesktopSettingsPanel.CancelledNotice, s.Pages._DesktopOptions!._Notice!.text);
        Assert.True(s.Shown("SettingsPage"));
        Assert.Equal(-1, s.Pages._DesktopOptions.miListening);
        // The next back key, with nothing listening, closes the page as before.
        Press(s, KeyCode.Escape);
        Assert.False(s.Shown("SettingsPage"));
    }

    [Fact]
    public void AKeyTakenFromAnotherActionMovesAndTheEmptiedSlotIsMarked()
    {
        using var s = OpenOn("SettingsTabKeys");
        s.Tap(DesktopSettingsPanel.SlotName(DesktopAction.Fire));
        // E is the first key of ZOOM IN. Giving it to FIRE empties that one slot, while the second
        // key, Equals, stays bound.
        Press(s, KeyCode.E);
        Assert.Equal(KeyCode.E, Shared.GetKey(DesktopAction.Fire));
        Assert.Equal(KeyCode.None, Shared.GetKey(DesktopAction.ZoomIn));
        Assert.Equal(KeyCode.Equals, Shared.GetKey(DesktopAction.ZoomIn, true));
        var panel = s.Pages._DesktopOptions!;
        Assert.Equal("E moved from ZOOM IN to FIRE.", panel._Notice!.text);
        Assert.Equal("\u2014", SlotText(s, DesktopAction.ZoomIn));
        // The panel remembers the slot that lost its key, so that it can colour the slot and its
        // text until the keys are reset.
        Assert.Equal((int)DesktopAction.ZoomIn * 2, panel.miTakenFrom);
        Assert.NotEqual(ShopPages.Muted, panel._KeyTexts[(int)DesktopAction.ZoomIn * 2]!.color);
        Assert.Equal(panel._TakenColor, panel._KeySlots[(int)DesktopAction.ZoomIn * 2]!.mImage!.color);

        s.Tap(DesktopSettingsPanel.ResetKeysButton);
        // Casting 0, 1, 2 and so on to DesktopAction covers the whole enum only while its values
        // run from zero without gaps; the slot numbering relies on the same thing.
        for (int i = 0; i < Enum.GetValues<DesktopAction>().Length; i++)
        {
            var a = (DesktopAction)i;
            Assert.Equal(DesktopSettings.DefaultKeys(a), (Shared.GetKey(a), Shared.GetKey(a, true)));
        }
        Assert.Equal("E", SlotText(s, DesktopAction.ZoomIn));
        Assert.Equal(ShopPages.Neutral, panel._KeySlots[(int)DesktopAction.ZoomIn * 2]!.mImage!.color);
        Assert.Equal(DesktopSettingsPanel.ResetNotice, panel._Notice.text);
    }

    [Theory]
    [InlineData(KeyCode.F12)]
    [InlineData(KeyCode.F3)]
    public void KeysTheGameKeepsAreRefusedAndTheSlotKeepsListening(KeyCode key)
    {
        using var s = OpenOn("SettingsTabKeys");
        s.Tap(DesktopSettingsPanel.SlotName(DesktopAction.Objective));
        Press(s, key);
        Assert.Equal(KeyCode.Tab, Shared.GetKey(DesktopAction.Objective));
        // A refused key neither binds nor ends the listening, so the O pressed next is taken
        // without another tap on the slot.
        Assert.Equal((int)DesktopAction.Objective * 2, s.Pages._DesktopOptions!.miListening);
        Press(s, KeyCode.O);
        Assert.Equal(KeyCode.O, Shared.GetKey(DesktopAction.Objective));
    }

    [Fact]
    public void AClickElsewhereCancelsAListeningSlot()
    {
        using var s = OpenOn("SettingsTabKeys");
        s.Tap(DesktopSettingsPanel.SlotName(DesktopAction.LookUp));
        // One tap does two jobs: it cancels the listening slot, whose key stays W, and it still
        // switches the section.
        s.Tap("SettingsTabAim");
        Assert.Equal(-1, s.Pages._DesktopOptions!.miListening);
        Assert.Equal(KeyCode.W, Shared.GetKey(DesktopAction.LookUp));
        Assert.True(s.Shown("AimingSection"));
    }

    [Fact]
    public void TheKeyboardMovesBetweenSectionsAndRowsAndChangesTheFocusedRow()
    {
        using var s = OpenOn("SettingsTabGeneral");
        var panel = s.Pages._DesktopOptions!;
        Press(s, KeyCode.PageDown);
        Assert.True(s.Shown("AimingSection"));
        Assert.False(s.Shown("GeneralSection"));
        // Third row of the aiming section: invert Y.
        for (int i = 0; i < 3; i++) Press(s, KeyCode.DownArrow);
        // No row has the focus at first, so three presses go to rows 0, 1 and 2.
        Assert.Equal(2, panel.miFocus);
        Assert.True(s.Find("InvertYOn").transform.parent!.Find("Focus")!.gameObject.activeSelf);
        Press(s, KeyCode.RightArrow);
        Assert.True(Shared.InvertY);
        Press(s, KeyCode.LeftArrow);
        Assert.False(Shared.InvertY);
        // The sensitivity row: arrows step the slider.
        Press(s, KeyCode.UpArrow);
        Press(s, KeyCode.RightArrow);
        // The arrow adds one step in slider units, which is then converted, so the change in
        // sensitivity depends on where the knob stands.
        Assert.Equal(DesktopSettingsPanel.SliderToSensitivity(DesktopSettingsPanel.SensitivityToSlider(1f) + DesktopSettingsPanel.SliderKeyStep), Shared.Sensitivity);
        Assert.True(Shared.Sensitivity > 1f);
        // Page Up wraps back past the first section to the last.
        Press(s, KeyCode.PageUp);
        // The first Page Up goes from aiming to general, and this one wraps round to the picture
        // section.
        Press(s, KeyCode.PageUp);
        Assert.True(s.Shown("PictureSection"));
    }

    [Fact]
    public void ReturnOnAKeyRowStartsListeningAndTheKeyThatEndsItDoesNothingElse()
    {
        using var s = OpenOn("SettingsTabKeys");
        var panel = s.Pages._DesktopOptions!;
        Press(s, KeyCode.DownArrow);
        Press(s, KeyCode.Return);
        // Slot 0 is the first key of the first row, which belongs to LookLeft.
        Assert.Equal(0, panel.miListening);
        // The down arrow is bound, and does not move the focus on as well.
        Press(s, KeyCode.DownArrow);
        Assert.Equal(KeyCode.DownArrow, Shared.GetKey(DesktopAction.LookLeft));
        // The down arrow was the second key of LookDown, so binding it here takes it away from
        // there.
        Assert.Equal(KeyCode.None, Shared.GetKey(DesktopAction.LookDown, true));
        Assert.Equal(0, panel.miFocus);
    }

    sealed class ScaleReport : IRenderScaleReport
    {
        /// <summary>
        /// Settable, so that a test can change the reported scale between two frames.
        /// </summary>
        public float RenderScaleInUse { get; set; } = 1f;
    }

    [Fact]
    public void TheRenderScaleRowSaysTheScaleTheWindowDrawsAtNow()
    {
        using var s = OpenOn("SettingsTabPicture");
        var line = s.Pages._DesktopOptions!._RenderScaleLine!;
        s.Host.Step();
        // Without a window nothing is reported, and the line stays as it is.
        Assert.Equal(s.Pages._DesktopOptions._RenderScaleLineText, line.text);
        var report = new ScaleReport { RenderScaleInUse = 0.75f };
        // Registered after the page was opened, so the panel has to look for the report while it
        // runs and not just when it is built.
        s.Host.Engine.SetService<IRenderScaleReport>(report);
        s.Tap("RenderScaleAuto");
        s.Host.Step();
        Assert.EndsWith("(now 75 %)", line.text);
        report.RenderScaleInUse = 0.5f;
        s.Host.Step();
        Assert.EndsWith("(now 50 %)", line.text);
    }

    [Theory]
    [InlineData("SettingsTabPicture")]
    [InlineData("SettingsTabKeys")]
    public void AnOpenSettingsPageAllocatesNothingFromFrameToFrame(string tab)
    {
        using var s = OpenOn(tab);
        s.Host.Engine.SetService<IRenderScaleReport>(new ScaleReport { RenderScaleInUse = 0.75f });
        // A key slot listening reads every key each frame.
        if (tab == "SettingsTabKeys") s.Tap(DesktopSettingsPanel.SlotName(DesktopAction.Reload));
        // The warm-up frames let one-time work, such as first-call compilation and lazily filled
        // caches, finish before the measurement.
        s.Host.Step(60);
        // This counter covers the calling thread alone, so it measures the frames because Step is
        // called on this same thread. One small allocation in any of the 300 frames fails the
        // test.
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Host.Step(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The nearest of 0.5, 0.75 and 1 wins: 0.7 is 0.05 from 0.75 and 0.2 from 0.5, so it gives
    /// index 1, while 0.9 is closer to 1. Zero and NaN fall back to full scale, and -1 selects the
    /// fourth choice.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.6f, 0)]
    [InlineData(0.7f, 1)]
    [InlineData(0.9f, 2)]
    [InlineData(1f, 2)]
    [InlineData(0f, 2)]
    [InlineData(float.NaN, 2)]
    [InlineData(-1f, 3)]
    public void AStoredRenderScaleMarksTheNearestChoice(float stored, int choice) =>
        Assert.Equal(choice, DesktopSettingsPanel.RenderScaleChoice(stored));

    /// <summary>A key pressed and let go, with a frame after it so the next press is a new one.</summary>
    static void Press(PagesScene s, KeyCode key)
    {
        s.Host.TapKey(key);
        s.Host.Step(2);
    }

    /// <summary>
    /// Each action has two neighbouring entries, its first key at twice the action's number and its
    /// second key right after it.
    /// </summary>
    static string SlotText(PagesScene s, DesktopAction a, bool second = false) =>
        s.Pages._DesktopOptions!._KeyTexts[(int)a * 2 + (second ? 1 : 0)]!.text;
}

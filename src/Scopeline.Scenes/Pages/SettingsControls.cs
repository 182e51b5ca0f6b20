/*
 * Builds the four-tab settings panel in code and hands its controls to the component that runs
 * them. Build makes a root with a DesktopSettingsPanel on it, then calls one method per section;
 * these make the rows and controls and store them in the panel's fields and in the row and section
 * components. Only references are handed over here: no setting is read or saved. The controls of
 * one build share a Kit, which holds the sprites and the owner given to each button. The root
 * stays inactive during all this and is switched on last.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;

namespace Scopeline.Scenes.Pages;

/// <summary>The switches of the general section that the carrying screen reads and writes itself.</summary>
public sealed class SettingsSwitches
{
    /// <summary>
    /// Each On/Off pair lies in one place with a single button showing at a time, while the two
    /// layout choices lie side by side and both stay visible.
    /// </summary>
    public required GUIItemButton MusicOn, MusicOff, SfxOn, SfxOff, LeftControls, RightControls;
}

/// <summary>
/// The settings controls every settings page carries, built once here for the stand-alone settings screen and the
/// settings pages of the level map, pause and result screens: four tabs (general, aiming, keys, picture) over a
/// window's body, and a notice line along its bottom. The music and effects switches and the layout choice keep
/// their own names and are handed back for the screen's fields.
/// <code>
/// var panel = SettingsControls.Build(owner, window, new Vector2(1000, 600), out var switches);
/// </code>
/// </summary>
public static class SettingsControls
{
    /// <summary>A window big enough for the sections; it fits a 1280×720 canvas under the top bar.</summary>
    public static readonly Vector2 WindowSize = new(1000, 590);
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// In a window 1000 wide this leaves a margin of 40 on each side. Switch and Choice measure
    /// from half of it, 460, to find the row's right edge.
    /// </summary>
    const float RowWidth = 920f;
    const float RowHeight = 76f;
    /// <summary>
    /// Row centres measured from the window's centre, 94 apart, so cards 76 high have gaps of 18.
    /// Row uses its index here directly, so a section can hold four rows; a fifth needs another
    /// entry. The last card ends at -177 - 38 = -215, which leaves the bottom 80 units of a 590
    /// window to the notice and the key hint.
    /// </summary>
    static readonly float[] RowY = [105, 11, -83, -177];
    static readonly Color Marker = new(1f, 0.78f, 0.3f, 0.9f);

    /// <summary>
    /// Holds what the controls of one Build call have in common. The sprites are made once per Kit
    /// and then shared, instead of once for each control.
    /// </summary>
    sealed class Kit(GUIItemsManager owner)
    {
        public readonly GUIItemsManager Owner = owner;
        public readonly Sprite Rounded = SpriteArt.RoundedRect(64, 64, 18);
        /// <summary>
        /// A radius of 32 on a 64 square rounds the ends fully. Outline has the same shape with
        /// only its rim drawn, so a button can change between the two without changing its form.
        /// </summary>
        public readonly Sprite Pill = SpriteArt.RoundedRect(64, 64, 32);
        public readonly Sprite Outline = SpriteArt.RoundedRect(64, 64, 32, 4);
        public readonly Sprite Frame = SpriteArt.RoundedRect(64, 64, 18, 3);
        public readonly Sprite Knob = SpriteArt.Circle(64);
        public readonly Sprite Solid = SpriteArt.Solid();
    }

    /// <summary>Builds the tabs, sections and notice line into <paramref name="window"/> (a window of <paramref name="size"/>, centre-anchored).</summary>
    public static DesktopSettingsPanel Build(GUIItemsManager owner, Transform window, Vector2 size, out SettingsSwitches switches)
    {
        var kit = new Kit(owner);
        var root = UIFactory.Create("SettingsControls", window);
        ((RectTransform)root.transform).Stretch();
        // Inactive until the end of Build, so that the panel does not go live while its arrays and
        // controls are still missing.
        root.SetActive(false);
        var panel = root.AddComponent<DesktopSettingsPanel>();

        string[] tabLabels = ["GENERAL", "AIMING", "KEYS", "PICTURE"];
        var tabs = new GUIItemButton?[tabLabels.Length];
        // The tabs hang from the window's top edge: a height of 590 gives 295 - 118 = 177, so they
        // reach down to 154, just above the first card's top at 143. The rows keep fixed places,
        // so a much shorter window would push the tabs into them.
        float tabY = size.Y * 0.5f - 118f;
        for (int i = 0; i < tabLabels.Length; i++)
        {
            // Tab centres come out at -330, -110, 110 and 330, with 20 between tabs. TabNames is
            // read by the same index as tabLabels, so the two lists must keep the same order.
            var t = Button(kit, DesktopSettingsPanel.TabNames[i], root.transform, ShopPages.Chosen, Centre, new Vector2(-330 + i * 220, tabY), new Vector2(200, 46), kit.Outline, kit.Pill);
            Text("Label", t.transform, tabLabels[i], 20, ShopPages.Ink, Centre, Vector2.Zero, new Vector2(190, 36));
            tabs[i] = t;
        }
        panel._Tabs = tabs;

        // Tabs, sections and rows are matched by index: entry 2 of each belongs to KEYS. Move a
        // section in all of them together.
        var sections = new GameObject?[4];
        var rows = new SettingsSection?[4];
        sections[0] = General(kit, root.transform, panel, out rows[0], out switches);
        sections[1] = Aiming(kit, root.transform, panel, out rows[1]);
        sections[2] = Keys(kit, root.transform, panel, out rows[2]);
        sections[3] = Picture(kit, root.transform, panel, out rows[3]);
        panel._Sections = sections;
        panel._Rows = rows;

        // Starts empty, since the panel gets the text object to write to. It is anchored to the
        // bottom edge, above the key hint, and so follows the window's height.
        var notice = Text("Notice", root.transform, "", 19, ShopPages.Amber, new Vector2(0.5f, 0f), new Vector2(0, 34), new Vector2(size.X - 80, 28));
        panel._Notice = notice;
        Text("KeysHint", root.transform, "Up/Down: row   Left/Right: change   PgUp/PgDn: tab   Esc: close", 15, ShopPages.Muted, new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(size.X - 80, 20));
        // Only now are all of the panel's fields set; anything added to the panel later in this
        // method would miss its activation.
        root.SetActive(true);
        return panel;
    }

    /// <summary>
    /// Fills the first section and, unlike the other three, also returns buttons through switches,
    /// because the carrying screen keeps those in fields of its own.
    /// </summary>
    static GameObject General(Kit kit, Transform parent, DesktopSettingsPanel panel, out SettingsSection? section, out SettingsSwitches switches)
    {
        var s = Section("GeneralSection", parent, out section);
        var music = Row(kit, s, 0, "MUSIC", "The menu and mission music");
        (panel._MusicVolume, panel._MusicVolumeText, panel._MusicVolumeFill) = Slider(kit, music, "MusicVolume");
        // The slider and the switch share the row: the track spans -90 to 130, its value 135 to
        // 225, and the switch 295 to 435.
        var (musicOn, musicOff) = Switch(kit, music.transform, "MusicOn", "MusicOff");
        var sfx = Row(kit, s, 1, "SOUND EFFECTS", "Shots, voices and clicks");
        (panel._EffectsVolume, panel._EffectsVolumeText, panel._EffectsVolumeFill) = Slider(kit, sfx, "EffectsVolume");
        var (sfxOn, sfxOff) = Switch(kit, sfx.transform, "SFXOn", "SFXOff");
        var hand = Row(kit, s, 2, "CONTROLS", "Which hand holds the zoom slider");
        var left = Choice(kit, hand.transform, "LeftControls", "LEFT HAND", 0, 2);
        var right = Choice(kit, hand.transform, "RightControls", "RIGHT HAND", 1, 2);
        // Listed from left to right, in the order of the index given to Choice.
        hand._Choices = [left, right];
        var captions = Row(kit, s, 3, "CAPTIONS", "The radio's words at the bottom of the view");
        panel._CaptionsOff = Choice(kit, captions.transform, "CaptionsOff", "OFF", 0, 2);
        panel._CaptionsOn = Choice(kit, captions.transform, "CaptionsOn", "ON", 1, 2);
        captions._Choices = [panel._CaptionsOff, panel._CaptionsOn];
        // The switches have no neighbour to move to: Return presses the one shown.
        music._Choices = [musicOn, musicOff];
        sfx._Choices = [sfxOn, sfxOff];
        // The order here is the order on screen, top to bottom, and has to follow the indexes
        // passed to Row. The section is not null, because Section assigns it before returning.
        section!._Rows = [music, sfx, hand, captions];
        switches = new SettingsSwitches { MusicOn = musicOn, MusicOff = musicOff, SfxOn = sfxOn, SfxOff = sfxOff, LeftControls = left, RightControls = right };
        return s;
    }

    static GameObject Aiming(Kit kit, Transform parent, DesktopSettingsPanel panel, out SettingsSection? section)
    {
        var s = Section("AimingSection", parent, out section);
        var scheme = Row(kit, s, 0, "CONTROL SCHEME", "Mouse look, or drag, zoom slider and FIRE");
        panel._SchemeMouse = Choice(kit, scheme.transform, "SchemeMouse", "MOUSE LOOK", 0, 2);
        panel._SchemeTouch = Choice(kit, scheme.transform, "SchemeTouch", "TOUCH", 1, 2);
        scheme._Choices = [panel._SchemeMouse, panel._SchemeTouch];
        // This row has no switch or choices on its right, so the slider can take the wide form.
        var look = Row(kit, s, 1, "LOOK SENSITIVITY", "At 1.00 the view follows the mouse exactly");
        (panel._Sensitivity, panel._SensitivityText, panel._SensitivityFill) = Slider(kit, look, "Sensitivity", wide: true);
        var invert = Row(kit, s, 2, "INVERT Y", "Pushing the mouse away looks down");
        panel._InvertYOff = Choice(kit, invert.transform, "InvertYOff", "OFF", 0, 2);
        panel._InvertYOn = Choice(kit, invert.transform, "InvertYOn", "ON", 1, 2);
        invert._Choices = [panel._InvertYOff, panel._InvertYOn];
        var scope = Row(kit, s, 3, "SCOPE BUTTON", "Right button: hold it up, or click on and off");
        panel._ScopeHold = Choice(kit, scope.transform, "ScopeHold", "HOLD", 0, 2);
        panel._ScopeToggle = Choice(kit, scope.transform, "ScopeToggle", "TOGGLE", 1, 2);
        scope._Choices = [panel._ScopeHold, panel._ScopeToggle];
        section!._Rows = [scheme, look, invert, scope];
        return s;
    }

    static GameObject Keys(Kit kit, Transform parent, DesktopSettingsPanel panel, out SettingsSection? section)
    {
        var s = Section("KeysSection", parent, out section);
        // GetValues returns the actions sorted by their numeric value, not by where they stand in
        // the source. ActionLabels is read with the same index, so its entries must follow that
        // order.
        var actions = Enum.GetValues<DesktopAction>();
        // Two slots per action, stored flat: action i has its first key at i * 2 and its second at
        // i * 2 + 1. For action 3 these are entries 6 and 7. The texts use the same numbering.
        var slots = new GUIItemButton?[actions.Length * 2];
        var texts = new Text?[actions.Length * 2];
        var rows = new List<SettingsRow?>();
        const float pitch = 62f;
        for (int i = 0; i < actions.Length; i++)
        {
            int column = i < 5 ? 0 : 1, line = i < 5 ? i : i - 5;
            float x = column == 0 ? -232f : 232f, y = 120f - line * pitch;
            var back = Image("KeyRow" + actions[i], s.transform, ShopPages.CardColor, Centre, new Vector2(x, y), new Vector2(448, 50), kit.Rounded);
            var row = back.gameObject.AddComponent<SettingsRow>();
            row._Marker = Image("Focus", back.transform, Marker, Centre, Vector2.Zero, new Vector2(448, 50), kit.Frame).gameObject;
            row._Marker.SetActive(false);
            var label = Text("Label", back.transform, DesktopSettingsPanel.ActionLabels[i], 19, ShopPages.Ink, new Vector2(0f, 0.5f), new Vector2(90, 0), new Vector2(160, 36));
            label.alignment = TextAnchor.MiddleLeft;
            for (int k = 0; k < 2; k++)
            {
                // Both slots are measured from the card's right edge: centres at -206 and -68,
                // each 128 wide, with 10 between them. SlotName is told whether this is the second
                // slot, which keeps the two names apart.
                var b = Button(kit, DesktopSettingsPanel.SlotName(actions[i], k == 1), back.transform, ShopPages.Neutral, new Vector2(1f, 0.5f), new Vector2(-206 + k * 138, 0), new Vector2(128, 38), kit.Pill);
                // Key slots reverse the look of the choices: filled as their normal state and an
                // outline as the other one. Button was given no selected sprite, so the state is
                // set here.
                b.mButton!.spriteState = new SpriteState { pressedSprite = kit.Outline };
                texts[i * 2 + k] = Text("Key", b.transform, "", 18, ShopPages.Ink, Centre, Vector2.Zero, new Vector2(122, 32));
                slots[i * 2 + k] = b;
            }
            // Only the first slot becomes a choice of the row; the second is handed over through
            // the panel's _KeySlots alone.
            row._Choices = [slots[i * 2]];
            rows.Add(row);
        }
        // A bare holder without a card, at y 120 - 4 * 62 = -128, the fifth line of the right
        // column.
        var resetRow = UIFactory.Create("ResetRow", s.transform);
        ((RectTransform)resetRow.transform).At(Centre, new Vector2(232, 120 - 4 * pitch), new Vector2(448, 50));
        var reset = Button(kit, DesktopSettingsPanel.ResetKeysButton, resetRow.transform, ShopPages.Neutral, Centre, Vector2.Zero, new Vector2(220, 44), kit.Pill);
        Text("Label", reset.transform, "RESET KEYS", 20, ShopPages.Ink, Centre, Vector2.Zero, new Vector2(210, 36));
        var resetFocus = resetRow.AddComponent<SettingsRow>();
        // The frame hangs on the button rather than the row, and at 228 by 52 it stands out 4
        // units on each side of it.
        resetFocus._Marker = Image("Focus", reset.transform, Marker, Centre, Vector2.Zero, new Vector2(228, 52), kit.Frame).gameObject;
        resetFocus._Marker.SetActive(false);
        resetFocus._Choices = [reset];
        rows.Add(resetFocus);
        panel._KeySlots = slots;
        panel._KeyTexts = texts;
        panel._KeyTextColor = ShopPages.Ink;
        panel._NoKeyTextColor = ShopPages.Muted;
        // The left column from top to bottom, then the right one, then the reset row.
        section!._Rows = [.. rows];
        return s;
    }

    static GameObject Picture(Kit kit, Transform parent, DesktopSettingsPanel panel, out SettingsSection? section)
    {
        var s = Section("PictureSection", parent, out section);
        const string scaleLine = "The 3D view's share of the window";
        var scale = Row(kit, s, 0, "RENDER SCALE", scaleLine);
        // Found by the object name that Row gives its second text; renaming it there would break
        // this lookup. The panel also gets the starting words, so it can put them back after
        // showing others.
        panel._RenderScaleLine = scale.transform.Find("Line")!.GetComponent<Text>();
        panel._RenderScaleLineText = scaleLine;
        string[] labels = ["50 %", "75 %", "100 %", "AUTO"];
        var scales = new GUIItemButton?[labels.Length];
        // RenderScaleNames must hold the four names in the order of the labels. With a count of
        // four, Choice uses its narrower buttons.
        for (int i = 0; i < labels.Length; i++) scales[i] = Choice(kit, scale.transform, DesktopSettingsPanel.RenderScaleNames[i], labels[i], i, 4);
        panel._RenderScales = scales;
        scale._Choices = scales;
        var detail = Row(kit, s, 1, "DETAIL", "Low: hard shadows, no clouds, for slow machines");
        panel._DetailHigh = Choice(kit, detail.transform, "DetailHigh", "HIGH", 0, 2);
        panel._DetailLow = Choice(kit, detail.transform, "DetailLow", "LOW", 1, 2);
        detail._Choices = [panel._DetailHigh, panel._DetailLow];
        var viewer = Row(kit, s, 2, "HEAD-MOUNTED VIEWER", "Both eyes side by side; applies at the next start");
        panel._CardboardOff = Choice(kit, viewer.transform, "CardboardOff", "OFF", 0, 2);
        panel._CardboardOn = Choice(kit, viewer.transform, "CardboardOn", "ON", 1, 2);
        viewer._Choices = [panel._CardboardOff, panel._CardboardOn];
        var smooth = Row(kit, s, 3, "SMOOTH EDGES", "Softer edges in the 3D view; costs processor time");
        panel._SmoothEdgesOff = Choice(kit, smooth.transform, "SmoothEdgesOff", "OFF", 0, 2);
        panel._SmoothEdgesOn = Choice(kit, smooth.transform, "SmoothEdgesOn", "ON", 1, 2);
        smooth._Choices = [panel._SmoothEdgesOff, panel._SmoothEdgesOn];
        section!._Rows = [scale, detail, viewer, smooth];
        return s;
    }

    // ---- building blocks ----

    static GameObject Section(string name, Transform parent, out SettingsSection? rows)
    {
        // The section component comes back with no rows; the caller must set _Rows once its rows
        // exist. Nothing here hides the section, so Build ends with all four active.
        var s = UIFactory.Create(name, parent);
        ((RectTransform)s.transform).Stretch();
        rows = s.AddComponent<SettingsSection>();
        return s;
    }

    /// <summary>A row card: a name and a line under it on the left, its controls on the right.</summary>
    static SettingsRow Row(Kit kit, GameObject section, int index, string name, string line)
    {
        var card = Image("Row" + (index + 1), section.transform, ShopPages.CardColor, Centre, new Vector2(0, RowY[index]), new Vector2(RowWidth, RowHeight), kit.Rounded);
        var row = card.gameObject.AddComponent<SettingsRow>();
        row._Marker = Image("Focus", card.transform, Marker, Centre, Vector2.Zero, new Vector2(RowWidth, RowHeight), kit.Frame).gameObject;
        row._Marker.SetActive(false);
        // The text box runs from 20 to 360 units from the card's left edge, or -100 seen from its
        // centre. The leftmost control, the first of four choices, starts at -38.
        var l = Text("Label", card.transform, name, 24, ShopPages.Ink, new Vector2(0f, 0.5f), new Vector2(190, 12), new Vector2(340, 34));
        l.alignment = TextAnchor.MiddleLeft;
        var d = Text("Line", card.transform, line, 15, ShopPages.Muted, new Vector2(0f, 0.5f), new Vector2(190, -18), new Vector2(340, 24));
        d.alignment = TextAnchor.MiddleLeft;
        return row;
    }

    /// <summary>A horizontal slider (a track filled up to its knob) with its value shown after it.</summary>
    static (Scrollbar bar, Text value, Image fill) Slider(Kit kit, SettingsRow row, string name, bool wide = false)
    {
        float width = wide ? 330f : 220f;
        float x = wide ? 90f : 20f;
        // Almost invisible, but still there to take the pointer over a height of 40, while the
        // visible track is only 8 high. It is made directly through UIFactory because the Image
        // helper turns pointer hits off.
        var hit = UIFactory.CreateImage(name, row.transform, new Color(1f, 1f, 1f, 0.001f), kit.Solid);
        ((RectTransform)hit.transform).At(Centre, new Vector2(x, 0), new Vector2(width, 40));
        Image("Track", hit.transform, ShopPages.Neutral, Centre, Vector2.Zero, new Vector2(width, 8), kit.Pill);
        var fill = Image("Fill", hit.transform, ShopPages.Chosen, Centre, Vector2.Zero, new Vector2(width, 8), kit.Solid);
        // The fill keeps the full track width and is cut by its fill amount instead. The type
        // needs its longer name because the method called Image hides it inside this class.
        fill.type = Engine.UI.Image.Type.Filled;
        fill.fillMethod = Engine.UI.Image.FillMethod.Horizontal;
        var area = UIFactory.Create("Handle", hit.transform);
        var handle = (RectTransform)area.transform;
        handle.Stretch();
        Image("Knob", area.transform, ShopPages.Amber, Centre, Vector2.Zero, new Vector2(28, 28), kit.Knob);
        var bar = hit.gameObject.AddComponent<Scrollbar>();
        bar.targetGraphic = hit;
        bar.transition = Transition.None;
        bar.handleRect = handle;
        // With no size of its own the handle shrinks to a point, so the knob's centre can run from
        // one end of the track to the other.
        bar.size = 0f;
        bar.direction = Scrollbar.Direction.LeftToRight;
        // Placed 50 past the track's right end: 20 + 110 + 50 = 180 for the normal slider, 90 +
        // 165 + 50 = 305 for the wide one.
        var value = Text(name + "Value", row.transform, "", 22, ShopPages.Ink, Centre, new Vector2(x + width * 0.5f + 50f, 0), new Vector2(90, 34));
        row._Slider = bar;
        return (bar, value, fill);
    }

    /// <summary>An on/off switch: two buttons in one place, each showing the state it is in (pressing it leaves that state).</summary>
    static (GUIItemButton on, GUIItemButton off) Switch(Kit kit, Transform row, string onName, string offName)
    {
        var pos = new Vector2(RowWidth * 0.5f - 95f, 0);
        var on = Button(kit, onName, row, ShopPages.Buy, Centre, pos, new Vector2(140, 52), kit.Pill);
        Text("Label", on.transform, "ON", 24, ShopPages.Ink, Centre, new Vector2(-20, 0), new Vector2(80, 40));
        Image("Knob", on.transform, ShopPages.Ink, new Vector2(1f, 0.5f), new Vector2(-28, 0), new Vector2(40, 40), kit.Knob);
        var off = Button(kit, offName, row, ShopPages.Neutral, Centre, pos, new Vector2(140, 52), kit.Pill);
        Text("Label", off.transform, "OFF", 24, ShopPages.Muted, Centre, new Vector2(20, 0), new Vector2(80, 40));
        Image("Knob", off.transform, ShopPages.Muted, new Vector2(0f, 0.5f), new Vector2(28, 0), new Vector2(40, 40), kit.Knob);
        // Both buttons lie in the same spot, so one has to be hidden; the switch reads ON until
        // something sets it.
        off.gameObject.SetActive(false);
        return (on, off);
    }

    /// <summary>One of a row's choices, right-aligned in the row: an outline when not chosen, filled when chosen.</summary>
    static GUIItemButton Choice(Kit kit, Transform row, string name, string label, int index, int count)
    {
        float width = count > 2 ? 112f : 150f, gap = 10f;
        float right = RowWidth * 0.5f - 20f;
        // Counts back from the right margin at 440, so the last choice ends there whatever the
        // count. Of two choices, the first is at 440 - 2 * 160 + 10 + 75 = 205 and the second at
        // 365; of four, they run from 18 to 384.
        float x = right - (count - index) * (width + gap) + gap + width * 0.5f;
        var b = Button(kit, name, row, ShopPages.Chosen, Centre, new Vector2(x, 0), new Vector2(width, 48), kit.Outline, kit.Pill);
        Text("Label", b.transform, label, 18, ShopPages.Ink, Centre, Vector2.Zero, new Vector2(width - 6, 36));
        return b;
    }

    /// <summary>
    /// Puts the picture, the Button and the GUIItemButton on one object and links them. The chosen
    /// look travels in the pressed sprite of the Button's state, and the normal look in
    /// _NormalImage.
    /// </summary>
    static GUIItemButton Button(Kit kit, string name, Transform parent, Color color, Vector2 anchor, Vector2 pos, Vector2 size, Sprite sprite, Sprite? selected = null)
    {
        var img = UIFactory.CreateImage(name, parent, color, sprite);
        ((RectTransform)img.transform).At(anchor, pos, size);
        var button = img.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        if (selected is not null) button.spriteState = new SpriteState { pressedSprite = selected };
        var item = img.gameObject.AddComponent<GUIItemButton>();
        item._GUIItemsManager = kit.Owner;
        item.mImage = img;
        item.mButton = button;
        item._NormalImage = sprite;
        return item;
    }

    static Image Image(string name, Transform parent, Color color, Vector2 anchor, Vector2 pos, Vector2 size, Sprite sprite)
    {
        var img = UIFactory.CreateImage(name, parent, color, sprite);
        ((RectTransform)img.transform).At(anchor, pos, size);
        // Decoration must not catch the pointer, or a knob or frame lying over a control would
        // take its clicks.
        img.raycastTarget = false;
        return img;
    }

    static Text Text(string name, Transform parent, string text, int size, Color color, Vector2 anchor, Vector2 pos, Vector2 box)
    {
        var t = UIFactory.CreateText(name, parent, text, size);
        ((RectTransform)t.transform).At(anchor, pos, box);
        t.color = color;
        // Off for the same reason as in Image: labels cover most of their buttons.
        t.raycastTarget = false;
        return t;
    }
}

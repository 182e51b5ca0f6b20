using System.Text.Json;

namespace Scopeline.Desktop.Tests;

/// <summary>The options screen in the real window: its controls answer the mouse and the keyboard and keep what they set.</summary>
[Collection(WindowCollection.Name)]
public sealed class SettingsWindowTests
{
    static JsonElement Value(string settingsJson, string key)
    {
        using var doc = JsonDocument.Parse(settingsJson);
        return doc.RootElement.GetProperty("values").TryGetProperty(key, out var v) ? v.Clone() : default;
    }

    [WindowFact(needsInputDriver: true)]
    public void TheRenderScaleAndAKeyAreSetWithTheMouseAndTheKeyboardOnTheOptionsScreen()
    {
        using var run = new ProgramRun();
        string presses = string.Join("; ",
            MapWindowTests.Click(96, 660) + " sleep 1",   // OPTIONS on the map
            MapWindowTests.Click(970, 192),                // the picture section
            MapWindowTests.Click(620, 264),                // 50 %
            MapWindowTests.Click(750, 192),                // the keys section
            MapWindowTests.Click(890, 311),                // FIRE's first key
            "xdotool keydown f sleep 0.1 keyup f sleep 0.4",
            MapWindowTests.Click(970, 192) + " sleep 1");  // back to the picture section for the screenshot
        var (output, shot, settings) = MapWindowTests.Run(run, 900, presses);
        Assert.Contains("map: ready", output);
        Assert.Equal(0.5f, Value(settings, "Desktop.RenderScale").GetProperty("float").GetSingle());
        Assert.Equal("F", Value(settings, "Desktop.Key.Fire").GetProperty("string").GetString());
        // The chosen step is filled with the page's amber; the one that was chosen before is an outline again.
        var (r, g, b) = shot.At(620, 264);
        Assert.True(r > 170 && g > 90 && g < 170 && b < 70, $"50 % is not marked chosen: {r},{g},{b}");
        var (r100, _, _) = shot.At(864, 264);
        Assert.True(r100 < 90, $"100 % still looks chosen: {r100}");
    }
}

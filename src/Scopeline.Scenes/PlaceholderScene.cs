using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Scenes;

/// <summary>A scene of the build list that is not made yet: a dark screen that says so and leads back to the level map.</summary>
public static class PlaceholderScene
{
    public static Action<Scene> Builder(string name) => _ =>
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0.06f, 0.07f, 0.08f);
        var canvas = UIFactory.CreateCanvas("Placeholder");
        var text = UIFactory.CreateText("Label", canvas.transform, "\"" + name + "\" IS NOT BUILT YET", 40);
        ((RectTransform)text.transform).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100, 80));
        var back = UIFactory.CreateText("Back", canvas.transform, "CLICK OR PRESS ESC TO RETURN TO THE MAP", 24);
        ((RectTransform)back.transform).At(new Vector2(0.5f, 0.5f), new Vector2(0, -70), new Vector2(1100, 40));
        back.color = new Color(1f, 0.78f, 0.3f, 1f);
        canvas.gameObject.AddComponent<LevelSelection.PlaceholderReturn>();
    };
}

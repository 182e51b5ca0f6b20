using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Scenes;

/// <summary>A scene of the build list that is not made yet: a dark screen that says so, so loading it is harmless.</summary>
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
    };
}

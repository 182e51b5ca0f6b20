using System.Globalization;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Gui;

/// <summary>A screen that writes every call it gets into a shared log, as "Name call argument".</summary>
public class RecordingScreen : GUIItemsManager
{
    public List<string> Log = new();

    public override void OnEntry() => Log.Add($"{name} entry shown={gameObject.activeSelf}");
    public override void OnExit() => Log.Add($"{name} exit");
    public override void SetButtonClick(string pName) => Log.Add("click " + pName);
    public override void SetButtonDown(string pName) => Log.Add("down " + pName);
    public override void SetButtonDown(string pName, int pFingureId) => Log.Add($"down {pName} {pFingureId}");
    public override void SetButtonUp(string pName) => Log.Add("up " + pName);
    public override void SetButtonHover(string pName) => Log.Add("hover " + pName);
    public override void SetButtonDrag(string pName, float pSlideValue, int pFingureId) =>
        Log.Add($"drag {pName} {pSlideValue.ToString("0.###", CultureInfo.InvariantCulture)} {pFingureId}");
    public override void OnSelectedEvent(GUIItem pItem) => Log.Add("selected " + pItem.name);
}

/// <summary>Small scene pieces shared by the GUI tests.</summary>
public static class GuiBits
{
    /// <summary>An orthographic GUI camera at the origin looking along +Z; 720 px of height span 10 units (72 px a unit).</summary>
    public static Camera GuiCamera()
    {
        var camera = new GameObject("00 GUICamera").AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 5f;
        return camera;
    }

    public static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    /// <summary>Pixel of a world point seen by <see cref="GuiCamera"/> on a 1280×720 screen.</summary>
    public static System.Numerics.Vector2 Pixel(float x, float y) => new(640f + x * 72f, 360f + y * 72f);
}

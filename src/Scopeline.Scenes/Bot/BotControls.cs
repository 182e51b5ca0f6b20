using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;

namespace Scopeline.Scenes.Bot;

/// <summary>Where the HUD's controls are on the screen, found as a player finds them: by looking.</summary>
static class BotControls
{
    /// <summary>The active object named <paramref name="name"/> under <paramref name="root"/>, or null.</summary>
    public static Transform? Find(Transform root, string name)
    {
        if (root.name == name && root.gameObject.activeInHierarchy) return root;
        for (int i = 0; i < root.childCount; i++)
        {
            var found = Find(root.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// The screen point to press a control at. A control on a collider is pressed through the camera that
    /// draws it (its rays must meet the collider); a canvas graphic at the middle of its screen rectangle.
    /// </summary>
    public static Vector2? ScreenPoint(Transform control, Camera? guiCamera)
    {
        if (control.GetComponent<Collider>() != null && guiCamera != null)
        {
            var p = guiCamera.WorldToScreenPoint(control.position);
            return new Vector2(p.X, p.Y);
        }
        var graphic = control.GetComponent<Graphic>();
        if (graphic != null)
        {
            var r = graphic.screenRect;
            if (r.width > 0f && r.height > 0f) return new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f);
        }
        if (guiCamera == null) return null;
        var q = guiCamera.WorldToScreenPoint(control.position);
        return new Vector2(q.X, q.Y);
    }

    /// <summary>Sprite buttons that follow the primary pointer only need finger 0 (the mouse).</summary>
    public static bool NeedsPrimaryPointer(Transform control) => control.GetComponent<IColliderPointerHandler>() != null;

    /// <summary>Where the slider's knob is drawn at value <paramref name="value"/> (0..1).</summary>
    public static Vector2? KnobPoint(GUISlider slider, float value)
    {
        var camera = slider.GuiCamera;
        if (camera == null) return null;
        var t = slider.transform;
        var local = t.localPosition;
        float axis = slider.MinLocalPos + (slider.MaxLocalPos - slider.MinLocalPos) * value;
        if (slider.SelectDirForSlide == GUISlider.SlideDirection.Vertical) local.Y = axis;
        else local.X = axis;
        var world = t.parent != null ? t.parent.TransformPoint(local) : local;
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}

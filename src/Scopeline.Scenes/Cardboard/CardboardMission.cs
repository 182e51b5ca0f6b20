using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;

namespace Scopeline.Scenes.Cardboard;

/// <summary>
/// What a mission scene adds in the head-mounted view: the click controls, the gaze ring for its screens, and a
/// HUD of what matters in a viewer (kills, clock, life, ammunition, the aiming dot and scope): the touch controls
/// (zoom slider, fire, aim, pan arrows, spotter and pause buttons) cannot be reached by a head and are hidden.
/// </summary>
public static class CardboardMission
{
    /// <summary>HUD controls made for fingers, hidden in the viewer.</summary>
    public static readonly string[] TouchControls = ["ZoomSlider", "LeftControls", "RightControls", "Spooter", "Pause"];

    public static void Add(GameObject view, GameHandler hub)
    {
        view.AddComponent<CardboardControls>()._Handler = hub;
        var ring = CardboardMenuScene.GazeRing();
        // In play the view's own aiming dot is the gaze; the ring shows over the pause and result screens.
        ring._OnlyFreePointer = true;
        if (hub._GUIGamePlay != null) HideTouchControls(hub._GUIGamePlay.transform);
        var gui = hub._GUIGamePlay != null ? hub._GUIGamePlay._GUICamera : null;
        if (gui != null && CardboardTutorial.Due()) CardboardTutorial.Build(gui, hub);
    }

    /// <summary>Hides the finger controls' pictures and colliders; the objects stay, so the HUD's links to them hold.</summary>
    static void HideTouchControls(Transform hud)
    {
        foreach (var name in TouchControls)
        {
            var control = Find(hud, name);
            if (control == null) continue;
            foreach (var g in control.GetComponentsInChildren<Graphic>(true)) g.enabled = false;
            foreach (var c in control.GetComponentsInChildren<Collider>(true)) c.enabled = false;
        }
    }

    static Transform? Find(Transform t, string name)
    {
        if (t.name == name) return t;
        for (int i = 0; i < t.childCount; i++)
            if (Find(t.GetChild(i), name) is { } found) return found;
        return null;
    }
}

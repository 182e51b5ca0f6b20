using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.Cardboard;

/// <summary>What a mission scene adds in the head-mounted view: the click controls and the gaze ring for its screens.</summary>
public static class CardboardMission
{
    public static void Add(GameObject view, GameHandler hub)
    {
        view.AddComponent<CardboardControls>()._Handler = hub;
        var ring = CardboardMenuScene.GazeRing();
        // In play the view's own aiming dot is the gaze; the ring shows over the pause and result screens.
        ring._OnlyFreePointer = true;
    }
}

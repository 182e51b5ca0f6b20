using Scopeline.Engine;

namespace Scopeline;

/// <summary>The build list of the game.</summary>
public static class GameScenes
{
    public static SceneRegistry Registry()
    {
        var r = new SceneRegistry();
        r.Add("Demo", (Scene s) =>
        {
            var ground = new GameObject("Ground");
            ground.transform.localScale = new System.Numerics.Vector3(50, 1, 50);
        });
        return r;
    }
}

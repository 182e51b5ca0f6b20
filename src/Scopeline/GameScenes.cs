using Scopeline.Engine;

namespace Scopeline;

/// <summary>The build list of the game.</summary>
public static class GameScenes
{
    public static SceneRegistry Registry()
    {
        var r = new SceneRegistry();
        r.Add("Demo", Demo.DemoScene.Build);
        return r;
    }
}

using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;
using Scopeline.Scenes.MissionKit;

namespace Scopeline.Scenes.Tests.Environments.Range;

/// <summary>
/// A firing range for the tests: open ground in front of the post, which stands at the origin facing +Z, and a
/// wall across the far end that stops shots that miss.
/// </summary>
sealed class RangeWorld(MissionBuildContext context) : WorldBuilder(context)
{
    static readonly Color Concrete = new(0.62f, 0.6f, 0.56f);

    public override void Build(Transform root)
    {
        Atmosphere.Apply(Weather.ClearDay, root);
        Ground.Patch(root, new Vector3(0f, 0f, 60f), new Vector2(300f, 300f), GroundKind.Dirt, 6f);
        Block(root, "Wall", new Vector3(0f, 0f, 140f), new Vector3(200f, 10f, 2f), Concrete);
        var grid = root.gameObject.AddComponent<NavGrid>();
        grid.Build(new Vector3(-60f, 0f, 20f), new Vector3(60f, 0f, 150f), 1f, null, Context.TakeBlockers(), 0.4f);
    }
}

using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.MissionKit;

/// <summary>
/// The base of an environment's world: it builds the ground, landmark, buildings, palette and atmosphere under
/// the environment root, with the scenery helpers bound to this build's context.
/// </summary>
public abstract class WorldBuilder
{
    protected WorldBuilder(MissionBuildContext context) => Context = context;

    protected MissionBuildContext Context { get; }

    /// <summary>Builds the world under <paramref name="root"/>, including its walkable ground.</summary>
    public abstract void Build(Transform root);

    protected GameObject Box(Transform parent, string name, Vector3 center, Vector3 size, Color color, bool solid = true, float yaw = 0f)
        => Scenery.Box(Context, parent, name, center, size, color, solid, yaw);

    protected GameObject Block(Transform parent, string name, Vector3 foot, Vector3 size, Color color, bool solid = true, float yaw = 0f)
        => Scenery.Block(Context, parent, name, foot, size, color, solid, yaw);

    /// <summary>Records a footprint made by another builder (a building of the art kit).</summary>
    protected void AddBlocker(Bounds b) => Context.AddBlocker(b);
}

using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.MissionKit;

/// <summary>
/// The bar over a fighting soldier's head (or over a vehicle): a dark back and a coloured bar that shrinks towards
/// its left end, floating above its character and turned to the camera.
/// </summary>
public static class HeadBars
{
    public const float Width = 0.9f, Height = 0.11f;
    public static readonly Color FriendlyColor = new(0.3f, 0.85f, 0.35f, 1f);
    public static readonly Color EnemyColor = new(0.9f, 0.22f, 0.16f, 1f);
    static readonly Color back = new(0.06f, 0.06f, 0.06f, 1f);

    /// <summary>
    /// A bar under <paramref name="character"/> at <paramref name="height"/> above it. The bar's object is the
    /// holder's only bar, so hiding the holder (a soldier's death) hides it all.
    /// </summary>
    public static HealthBar Build(Transform character, float height, Color color, float width = Width)
    {
        var bar = Shape(character, height, color, width, out var backing);
        var health = bar.AddComponent<HealthBar>();
        health._Base = backing;
        return health;
    }

    /// <summary>The bar's objects without a health component: the coloured bar is returned, its back in <paramref name="backing"/>.</summary>
    public static GameObject Shape(Transform character, float height, Color color, float width, out GameObject backing)
    {
        var holder = ArtParts.Node(character, "Head bar", new Vector3(0f, height, 0f));
        var follow = holder.AddComponent<HealthHandler>();
        follow._Character = character;
        follow.mvDistance = new Vector3(0f, height, 0f);
        backing = ArtParts.Part(holder.transform, "Back", ArtLibrary.Box(new Vector3(width + 0.06f, Height + 0.05f, 0.02f)),
            // The holder's +Z faces the camera: the back sits behind the bar.
            ArtLibrary.Unlit(back), new Vector3(0f, 0f, -0.025f));
        // The mesh starts at the object's origin, so scaling x shortens it from the right.
        var bar = ArtParts.Part(holder.transform, "Bar", ArtLibrary.Box(new Vector3(width, Height, 0.02f), new Vector3(width / 2f, 0f, 0f)),
            ArtLibrary.Unlit(color), new Vector3(-width / 2f, 0f, 0f));
        return bar;
    }
}

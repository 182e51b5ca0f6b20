using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>Which side a soldier fights on; decides the uniform colours.</summary>
public enum Livery { Enemy, Friendly }

/// <summary>The colours of one figure's clothes and skin.</summary>
public readonly record struct Outfit(Color shirt, Color trousers, Color skin, Color headgear, Color boots, Color gear)
{
    /// <summary>Dark shirt, sand trousers and a red head wrap: reads as hostile at a distance.</summary>
    public static Outfit Enemy => new(new(0.2f, 0.18f, 0.16f), new(0.52f, 0.46f, 0.34f), new(0.62f, 0.45f, 0.33f),
        new(0.62f, 0.12f, 0.1f), new(0.12f, 0.1f, 0.09f), new(0.28f, 0.24f, 0.18f));

    /// <summary>Olive uniform and helmet.</summary>
    public static Outfit Friendly => new(new(0.3f, 0.37f, 0.22f), new(0.27f, 0.32f, 0.2f), new(0.66f, 0.5f, 0.38f),
        new(0.24f, 0.3f, 0.18f), new(0.15f, 0.13f, 0.1f), new(0.2f, 0.25f, 0.15f));

    public static Outfit Of(Livery livery) => livery == Livery.Enemy ? Enemy : Friendly;

    static readonly Outfit[] civilians =
    [
        new(new(0.85f, 0.84f, 0.78f), new(0.2f, 0.25f, 0.42f), new(0.6f, 0.44f, 0.32f), new(0.1f, 0.08f, 0.07f), new(0.25f, 0.18f, 0.12f), default),
        new(new(0.25f, 0.45f, 0.7f), new(0.35f, 0.33f, 0.3f), new(0.52f, 0.37f, 0.26f), new(0.12f, 0.1f, 0.08f), new(0.15f, 0.12f, 0.1f), default),
        new(new(0.82f, 0.62f, 0.2f), new(0.9f, 0.88f, 0.82f), new(0.7f, 0.52f, 0.4f), new(0.9f, 0.9f, 0.88f), new(0.3f, 0.22f, 0.15f), default),
        new(new(0.6f, 0.2f, 0.3f), new(0.22f, 0.2f, 0.22f), new(0.45f, 0.32f, 0.24f), new(0.15f, 0.12f, 0.1f), new(0.1f, 0.1f, 0.1f), default),
    ];

    /// <summary>Civilian clothes; <paramref name="variant"/> picks one of a few sets (any integer).</summary>
    public static Outfit Civilian(int variant) => civilians[(variant % civilians.Length + civilians.Length) % civilians.Length];

    public static int CivilianVariants => civilians.Length;
}

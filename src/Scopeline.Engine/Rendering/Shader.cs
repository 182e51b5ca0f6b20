namespace Scopeline.Engine;

/// <summary>
/// A named way of drawing a material. The desktop backend knows three: "Standard" (lit by the sun and
/// ambient light, fogged), "Unlit" (flat colour times texture) and "Transparent" (lit, alpha-blended,
/// drawn after opaque geometry).
/// </summary>
public sealed class Shader
{
    /// <summary>Render queue at which transparent drawing starts.</summary>
    public const int TransparentQueue = 3000;
    /// <summary>Render queue of opaque geometry.</summary>
    public const int GeometryQueue = 2000;

    public static readonly Shader Standard = new("Standard", GeometryQueue);
    public static readonly Shader Unlit = new("Unlit", GeometryQueue);
    public static readonly Shader Transparent = new("Transparent", TransparentQueue);

    Shader(string name, int renderQueue)
    {
        this.name = name;
        this.renderQueue = renderQueue;
    }

    public string name { get; }
    /// <summary>The queue a material with this shader draws in unless it sets its own.</summary>
    public int renderQueue { get; }

    /// <summary>The shader with exactly this name, or null when there is none.</summary>
    public static Shader? Find(string? name) => name switch
    {
        "Standard" => Standard,
        "Unlit" => Unlit,
        "Transparent" => Transparent,
        _ => null,
    };

    public override string ToString() => name;
}

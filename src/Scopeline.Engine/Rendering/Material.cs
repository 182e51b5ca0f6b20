namespace Scopeline.Engine;

/// <summary>
/// How a surface looks: a shader, a main colour and texture, and named float and colour parameters.
/// Materials are shared assets: copying a scene object keeps the same material, and changing a shared
/// material changes every renderer that uses it (see <see cref="Renderer.material"/> for a private copy).
/// The main colour is also the colour parameter "_Color", the main texture "_MainTex"; every material
/// has the float parameter "CutOff" (alpha below it is not drawn; 0 by default, so nothing is cut).
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";
    public const string CutOffProperty = "CutOff";

    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    Shader shaderField;
    int customQueue = -1;

    public string name = "";
    /// <summary>The main colour, multiplied with the texture and the vertex colours.</summary>
    public Color color = Color.white;
    public Texture? mainTexture;
    /// <summary>Scale and offset applied to the mesh's texture coordinates.</summary>
    public System.Numerics.Vector2 mainTextureScale = System.Numerics.Vector2.One;
    public System.Numerics.Vector2 mainTextureOffset;

    /// <summary>A white material drawn with <paramref name="shader"/> ("Standard" when null).</summary>
    public Material(Shader? shader = null)
    {
        shaderField = shader ?? Shader.Standard;
        floats[CutOffProperty] = 0f;
    }

    /// <summary>A material of the named shader; an unknown name throws, since drawing would silently fall back.</summary>
    public Material(string shaderName) : this(Shader.Find(shaderName) ?? throw new ArgumentException($"no shader is named '{shaderName}'", nameof(shaderName))) { }

    /// <summary>A copy of <paramref name="source"/> with its own parameters.</summary>
    public Material(Material source)
    {
        shaderField = source.shaderField;
        customQueue = source.customQueue;
        name = source.name;
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureScale = source.mainTextureScale;
        mainTextureOffset = source.mainTextureOffset;
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
        foreach (var kv in source.colors) colors[kv.Key] = kv.Value;
    }

    public Shader shader
    {
        get => shaderField;
        set => shaderField = value ?? throw new ArgumentNullException(nameof(value));
    }

    public string shaderName => shaderField.name;

    /// <summary>Drawing order: below 2500 opaque, from 2500 transparent (back to front). Defaults to the shader's.</summary>
    public int renderQueue
    {
        get => customQueue >= 0 ? customQueue : shaderField.renderQueue;
        set => customQueue = value;
    }

    /// <summary>Alpha-blended, drawn after the opaque geometry.</summary>
    public bool transparent
    {
        get => renderQueue >= 2500;
        set => renderQueue = value ? Shader.TransparentQueue : Shader.GeometryQueue;
    }

    /// <summary>True for the main colour, main texture, "CutOff" and any parameter set on this material.</summary>
    public bool HasProperty(string name)
        => name == ColorProperty || name == MainTextureProperty || floats.ContainsKey(name) || colors.ContainsKey(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>The named float, or 0 when this material has none.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetColor(string name, Color value)
    {
        if (name == ColorProperty) color = value;
        else colors[name] = value;
    }

    /// <summary>The named colour ("_Color" is the main colour), or transparent black when this material has none.</summary>
    public Color GetColor(string name)
    {
        if (name == ColorProperty) return color;
        return colors.TryGetValue(name, out var v) ? v : default;
    }

    public void SetTexture(string name, Texture? texture)
    {
        if (name == MainTextureProperty) mainTexture = texture;
    }

    public Texture? GetTexture(string name) => name == MainTextureProperty ? mainTexture : null;

    /// <summary>Named float parameters, for the backend's shader uniforms.</summary>
    public IReadOnlyDictionary<string, float> FloatParameters => floats;
    /// <summary>Named colour parameters other than the main colour.</summary>
    public IReadOnlyDictionary<string, Color> ColorParameters => colors;

    public override string ToString() => $"{name} ({shaderField.name})";
}

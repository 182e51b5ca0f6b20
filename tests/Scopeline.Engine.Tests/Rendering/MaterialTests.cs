/*
 * Checks Material's parameters, the lookup of shaders by name, and when renderers share a
 * material. Reading a renderer's sharedMaterial returns the instance in use, while reading
 * material first gives the renderer an instance of its own, so a colour change through it stays
 * with that object.
 */
namespace Scopeline.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void ParametersHaveDefaultsAndKeepWhatIsSet()
    {
        var m = new Material();
        Assert.Equal("Standard", m.shaderName);
        Assert.Equal(Color.white, m.color);
        Assert.True(m.HasProperty("CutOff"));
        // CutOff is a known parameter whose default is 0, while _Glow is unknown until set; both
        // read as 0, so HasProperty is what tells them apart.
        Assert.Equal(0f, m.GetFloat("CutOff"));
        Assert.False(m.HasProperty("_Glow"));
        Assert.Equal(0f, m.GetFloat("_Glow"));
        Assert.Equal(default, m.GetColor("_Tint"));

        m.SetFloat("CutOff", 0.75f);
        m.SetFloat("_Glow", 2f);
        m.SetColor("_Tint", Color.red);
        // The color property and the "_Color" parameter are the same value, so a write through one
        // is read through the other.
        m.SetColor("_Color", Color.green);
        Assert.Equal(0.75f, m.GetFloat("CutOff"));
        Assert.True(m.HasProperty("_Glow"));
        Assert.Equal(Color.red, m.GetColor("_Tint"));
        Assert.Equal(Color.green, m.color);

        var copy = new Material(m);
        // The copy constructor must copy the parameter values, not share their storage, or this
        // write would reach the source.
        copy.SetFloat("_Glow", 5f);
        Assert.Equal(2f, m.GetFloat("_Glow"));
    }

    [Theory]
    [InlineData("Standard", false)]
    [InlineData("Unlit", false)]
    [InlineData("Transparent", true)]
    public void KnownShadersSetTheDrawingQueue(string name, bool transparent)
    {
        var shader = Shader.Find(name);
        Assert.NotNull(shader);
        var m = new Material(shader);
        Assert.Equal(transparent, m.transparent);
        m.renderQueue = 3100;
        // A queue of 3100 counts as transparent for the opaque shaders too, so the queue and not
        // the shader name decides.
        Assert.True(m.transparent);
    }

    /// <summary>
    /// The lookup is case-sensitive, and an empty or null name gives null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("Custom/Highlight")]
    [InlineData("standard")]
    [InlineData("")]
    [InlineData(null)]
    public void UnknownShaderNamesFindNothing(string? name) => Assert.Null(Shader.Find(name));

    [Fact]
    public void CopiedObjectsShareMaterialsUntilOneAsksForItsOwn()
    {
        using var host = new HeadlessHost();
        var shared = new Material { name = "wall" };
        MeshRenderer original = null!;
        host.LoadScene("fixture", s =>
        {
            var go = new GameObject("wall");
            go.AddComponent<MeshFilter>().sharedMesh = Mesh.Box();
            original = go.AddComponent<MeshRenderer>();
            original.sharedMaterial = shared;
        });
        // Instantiate copies the components but keeps references to the same material and mesh.
        var copy = EngineObject.Instantiate(original.gameObject).GetComponent<MeshRenderer>()!;
        Assert.Same(shared, copy.sharedMaterial);
        Assert.Same(original.GetComponent<MeshFilter>()!.sharedMesh, copy.GetComponent<MeshFilter>()!.sharedMesh);

        // Fading one copy must not fade the other.
        copy.material.color = Color.clear;
        Assert.Equal(Color.white, shared.color);
        // Once material has been read, sharedMaterial returns the renderer's own instance as well.
        Assert.NotSame(shared, copy.sharedMaterial);
        // Only the first read makes an instance; a new one per read would lose earlier changes.
        Assert.Same(copy.material, copy.material);

        // A copy of an object with its own material makes its own again.
        var second = EngineObject.Instantiate(copy.gameObject).GetComponent<MeshRenderer>()!;
        // The second object starts out from copy's own material, so without a fresh instance this
        // red would show on copy as well.
        second.material.color = Color.red;
        Assert.Equal(Color.clear, copy.material.color);

        // A renderer without a material gets a default one rather than failing.
        var bare = new GameObject("bare").AddComponent<SpriteRenderer>();
        Assert.Equal("Standard", bare.material.shaderName);
    }
}

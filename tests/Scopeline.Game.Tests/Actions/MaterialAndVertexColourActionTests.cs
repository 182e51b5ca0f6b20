/*
 * Covers the actions that change a material's colour, a shader parameter or the vertex colours of
 * a mesh. The tests build the material or a small quad, start the action, step it by half its
 * length and compare the stored values. The two vertex actions differ in kind: one moves the whole
 * mesh along a single colour path, the other adds an increment and wraps the channels. A last test
 * looks at what these actions return as their reverse.
 */
using System.Numerics;
using Scopeline.Engine;
using Vantorin.CAction;

namespace Scopeline.Game.Tests.Actions;

public class MaterialAndVertexColourActionTests
{
    /// <summary>
    /// Callers pass four colours, one per corner, in the order of the positions below.
    /// </summary>
    static MeshFilter MakeQuad(params Color[] colors)
    {
        var mesh = Mesh.Create(
            [new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 1f, 0f), new(0f, 1f, 0f)],
            [0, 1, 2, 0, 2, 3], colors: colors);
        var filter = new GameObject("quad").AddComponent<MeshFilter>();
        filter.mesh = mesh;
        return filter;
    }

    /// <summary>
    /// Compares channel by channel within 1e-5, because adding and wrapping fractions such as 0.8 +
    /// 0.25 leaves rounding errors that exact equality would reject.
    /// </summary>
    static void Near(Color expected, Color actual)
    {
        if (MathF.Abs(expected.r - actual.r) > 1e-5f || MathF.Abs(expected.g - actual.g) > 1e-5f
            || MathF.Abs(expected.b - actual.b) > 1e-5f || MathF.Abs(expected.a - actual.a) > 1e-5f)
            Assert.Fail($"Expected {expected}, got {actual}");
    }

    [Fact]
    public void MaterialColourMovesFromItsStartToTheEndExactly()
    {
        using var scene = new TargetScene();
        var material = new Material { color = Color.white };
        var a = CChangeMaterialColorTo.ChangeColor(material, Color.clear, 1f);
        a.runAction();
        Assert.Equal(Color.white, material.color);
        a.Update(0.5f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), material.color);
        a.Update(0.5f);
        // Exact equality: the last step must write the end colour itself, with no rounding left
        // from the interpolation.
        Assert.Equal(Color.clear, material.color);

        CChangeMaterialColorTo.ChangeColor(material, Color.red, 0f).runAction();
        Assert.Equal(Color.red, material.color);
    }

    [Fact]
    public void ShaderParameterFollowsTheFactoryOrDefaultsToCutOffTowardsOne()
    {
        using var scene = new TargetScene();
        var material = new Material();
        material.SetFloat("_Glow", 0.2f);
        var a = CChangeShaderParamTo.ChangeParameterOf(material, "_Glow", 1f, 1f);
        a.runAction();
        a.Update(0.5f);
        // Half way from 0.2 to 1 is 0.6, so the start is the value the material held when the
        // action ran.
        Assert.Equal(0.6f, material.GetFloat("_Glow"), 1e-6f);
        a.Update(0.5f);
        Assert.Equal(1f, material.GetFloat("_Glow"));

        material.SetFloat("CutOff", 0.5f);
        // Built without the factory and given just a material, so the parameter name and the end
        // value of 1 come from the action's own defaults.
        var plain = new CChangeShaderParamTo { mTargetMat = material };
        Stepping.StepsToFinish(plain, 0.5f);
        Assert.Equal(1f, material.GetFloat("CutOff"));
    }

    /// <summary>
    /// Red to green is (0.5, 0.5, 0, 1) half way. The three blue corners must show that too,
    /// although their own path would pass (0, 0.5, 0.5, 1): the first vertex sets the start for the
    /// whole mesh.
    /// </summary>
    [Fact]
    public void VertexColourToGivesEveryVertexTheFirstVertexsColourPath()
    {
        using var scene = new TargetScene();
        var filter = MakeQuad(Color.red, Color.blue, Color.blue, Color.blue);
        var a = CChangeVertexColorTo.ChangeColor(filter.gameObject, Color.green, 1f);
        a.runAction();
        a.Update(0.5f);
        Assert.All(filter.mesh!.colors, c => Assert.Equal(new Color(0.5f, 0.5f, 0f, 1f), c));
        a.Update(0.5f);
        Assert.All(filter.mesh!.colors, c => Assert.Equal(Color.green, c));
    }

    /// <summary>
    /// Red crosses the upper limit in the first half: 0.8 + 0.25 = 1.05 becomes 0.05, and the next
    /// 0.25 brings it to 0.3. The second mesh tries a negative increment, applied in one go by a
    /// zero-length action.
    /// </summary>
    [Fact]
    public void VertexColourByWrapsEveryChannelIntoZeroToOne()
    {
        using var scene = new TargetScene();
        var filter = MakeQuad(new Color(0.8f, 0.2f, 0.2f, 1f), new Color(0.9f, 0.1f, 0f, 0.5f), new Color(0.1f, 0.5f, 0.5f, 0.5f), new Color(0f, 0f, 0f, 0f));
        var up = CChangeVertexColorBy.ChangeColor(filter.gameObject, new Color(0.5f, 0f, 0f, 0f), 1f);
        up.runAction();
        up.Update(0.5f);
        // Full alpha wraps to 0 on the first step even though the increment for it is 0.
        Near(new Color(0.05f, 0.2f, 0.2f, 0f), filter.mesh!.colors[0]);
        up.Update(0.5f);
        Near(new Color(0.3f, 0.2f, 0.2f, 0f), filter.mesh!.colors[0]);

        var other = MakeQuad(new Color(0.9f, 0.1f, 0f, 0.5f), Color.white, Color.white, Color.white);
        CChangeVertexColorBy.ChangeColor(other.gameObject, new Color(0.3f, -0.3f, 0f, 0f), 0f).runAction();
        // 0.9 + 0.3 wraps to 0.2; 0.1 − 0.3 folds back to 0.2.
        Near(new Color(0.2f, 0.2f, 0f, 0.5f), other.mesh!.colors[0]);
    }

    /// <summary>
    /// The factories are given 3 s, so a reverse lasting 1 s shows that the duration is not carried
    /// over.
    /// </summary>
    [Fact]
    public void ColourMembersReverseToAPlainOneSecondAction()
    {
        using var scene = new TargetScene();
        var filter = MakeQuad(Color.red, Color.red, Color.red, Color.red);
        var material = new Material();
        CAction[] members =
        [
            CChangeMaterialColorTo.ChangeColor(material, Color.clear, 3f),
            CChangeShaderParamTo.ChangeParameterOf(material, "x", 1f, 3f),
            CChangeVertexColorTo.ChangeColor(filter.gameObject, Color.clear, 3f),
            CChangeVertexColorBy.ChangeColor(filter.gameObject, Color.clear, 3f),
        ];
        foreach (var m in members)
        {
            var r = m.reverseAction();
            // Compares the exact type, so a reverse of the action's own class would fail.
            Assert.Equal(typeof(CAction), r.GetType());
            Assert.Equal(1f, r._Duration);
        }
    }
}

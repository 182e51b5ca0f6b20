using Scopeline.Engine;

namespace Vantorin.CAction;

/// <summary>
/// Adds a colour to every vertex colour of a mesh in increments; each channel wraps into [0, 1)
/// (0.9 pushed by 0.3 becomes 0.2, and a channel of exactly 1 becomes 0 on the first step).
/// </summary>
public class CChangeVertexColorBy : CAction
{
    protected internal Mesh mTargetMesh = null!;
    protected internal Color[] mVertexColors = [];
    protected internal Color mCurColorDiff;
    protected internal Color mColorDiff;
    protected internal float mfPreviousCompletion;

    /// <summary>Works on the mesh of the object's mesh filter, whose colours are read at once.</summary>
    public static CChangeVertexColorBy ChangeColor(GameObject pSceneObject, Color pDiffColor, float pDuration)
    {
        var a = new CChangeVertexColorBy();
        a.actionWith(pSceneObject, pDiffColor, pDuration);
        return a;
    }

    protected void actionWith(GameObject pSceneObject, Color pDiffColor, float pDuration)
    {
        mTargetMesh = pSceneObject.GetComponent<MeshFilter>()!.mesh!;
        mVertexColors = mTargetMesh.colors;
        mColorDiff = pDiffColor;
        _Duration = pDuration;
    }

    protected override void PrepareStart()
    {
        mVertexColors = mTargetMesh.colors;
        mfPreviousCompletion = 0f;
    }

    public override void setCompletion(float pfCompletion)
    {
        mCurColorDiff = mColorDiff * (pfCompletion - mfPreviousCompletion);
        mfPreviousCompletion = pfCompletion;
        var colors = mVertexColors;
        for (int i = 0; i < colors.Length; i++)
        {
            var c = colors[i] + mCurColorDiff;
            colors[i] = new Color(Wrap(c.r), Wrap(c.g), Wrap(c.b), Wrap(c.a));
        }
        mTargetMesh.colors = colors;
    }

    /// <summary>The fractional part (towards zero), then its magnitude.</summary>
    static float Wrap(float v)
    {
        float f = v - MathF.Truncate(v);
        return f < 0f ? -f : f;
    }
}

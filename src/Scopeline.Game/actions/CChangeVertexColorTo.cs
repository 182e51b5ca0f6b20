using Scopeline.Engine;

namespace Vantorin.CAction;

/// <summary>
/// Gives every vertex of a mesh one colour, moving from the first vertex's colour at the start to a given one
/// (whatever colours the other vertices had).
/// </summary>
public class CChangeVertexColorTo : CAction
{
    protected internal Mesh mTargetMesh = null!;
    protected internal Color[] mVertexColors = [];
    protected internal Color mStartColor;
    protected internal Color mEndColor;
    protected internal Color mCurColor;
    protected internal Color mColorDiff;

    /// <summary>Works on the mesh of the object's mesh filter, whose colours are read at once.</summary>
    public static CChangeVertexColorTo ChangeColor(GameObject pSceneObject, Color pEndColor, float pDuration)
    {
        var a = new CChangeVertexColorTo();
        a.actionWith(pSceneObject, pEndColor, pDuration);
        return a;
    }

    protected void actionWith(GameObject pSceneObject, Color pEndColor, float pDuration)
    {
        mTargetMesh = pSceneObject.GetComponent<MeshFilter>()!.mesh!;
        mVertexColors = mTargetMesh.colors;
        mEndColor = pEndColor;
        _Duration = pDuration;
    }

    protected override void PrepareStart()
    {
        var colors = mTargetMesh.colors;
        mStartColor = colors[0];
        mVertexColors = new Color[colors.Length];
        mColorDiff = mEndColor - mStartColor;
    }

    public override void setCompletion(float pfCompletion)
    {
        mCurColor = mStartColor + mColorDiff * pfCompletion;
        var colors = mVertexColors;
        for (int i = 0; i < colors.Length; i++) colors[i] = mCurColor;
        mTargetMesh.colors = colors;
    }
}

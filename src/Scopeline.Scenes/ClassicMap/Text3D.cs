using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.ClassicMap;

/// <summary>
/// Solid-looking 3D lettering for the older level map: a bright face in front of a few darker copies stepped back,
/// so the letters read as blocks standing in the world. The face and the sides are shaded once, when built, from
/// the sun they stand under (3D text is not lit when drawn), the way static scenery keeps its light in its colours.
/// </summary>
public static class Text3D
{
    /// <summary>Copies behind the face that make the letters' depth.</summary>
    public const int DepthLayers = 4;

    /// <summary>
    /// Letters of <paramref name="height"/> world units per line at <paramref name="localPosition"/> under
    /// <paramref name="parent"/>, <paramref name="depth"/> units deep; returns the face (the text a screen changes).
    /// With more lines the copies follow the face's text each frame it changes.
    /// </summary>
    public static TextMesh Make(Transform parent, string name, string text, Vector3 localPosition, float height, Color color,
        Light? sun, float depth = 0.12f, TextAnchor anchor = TextAnchor.MiddleCenter, TextAlignment alignment = TextAlignment.Center)
    {
        var root = new GameObject(name);
        root.transform.SetParent(parent, false);
        root.transform.localPosition = localPosition;
        var face = Layer(root.transform, text, height, Shade(color, sun, root.transform, -Vector3.UnitZ), anchor, alignment, Vector3.Zero);
        var side = Shade(color, sun, root.transform, Vector3.UnitX) * 0.62f;
        var copies = new TextMesh[DepthLayers];
        for (int i = 0; i < DepthLayers; i++)
        {
            // Stepped back and a little down-right, so the side the light misses shows below the face.
            float f = (i + 1) / (float)DepthLayers;
            var c = Color.Lerp(side, side * 0.55f, f);
            c.a = color.a;
            copies[i] = Layer(root.transform, text, height, c, anchor, alignment, new Vector3(height * 0.035f * f, -height * 0.05f * f, depth * f));
        }
        root.AddComponent<Text3DFollow>().Set(face, copies);
        return face;
    }

    static TextMesh Layer(Transform parent, string text, float height, Color color, TextAnchor anchor, TextAlignment alignment, Vector3 at)
    {
        var go = new GameObject("Letters");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        var t = go.AddComponent<TextMesh>();
        t.fontSize = 40;
        t.characterSize = height / (t.fontSize * 0.1f);
        t.anchor = anchor;
        t.alignment = alignment;
        t.color = color;
        t.text = text;
        return t;
    }

    /// <summary>
    /// <paramref name="color"/> as a surface facing <paramref name="localNormal"/> of <paramref name="frame"/> shows it
    /// under <paramref name="sun"/> and the scene's ambient light.
    /// </summary>
    public static Color Shade(Color color, Light? sun, Transform frame, Vector3 localNormal)
    {
        var ambient = RenderSettings.ambientLight;
        var light = new Color(ambient.r, ambient.g, ambient.b, 1f);
        if (sun != null)
        {
            var n = Vector3.Normalize(Vector3.TransformNormal(localNormal, frame.localToWorldMatrix));
            float lambert = MathF.Max(0f, Vector3.Dot(n, -sun.direction));
            light += sun.color * (sun.intensity * lambert);
        }
        return new Color(MathF.Min(1f, color.r * light.r), MathF.Min(1f, color.g * light.g), MathF.Min(1f, color.b * light.b), color.a);
    }
}

/// <summary>Keeps the depth copies of a 3D lettering showing the face's text when a screen changes it.</summary>
public sealed class Text3DFollow : MonoBehaviour
{
    [NonSerialized] TextMesh? face;
    [NonSerialized] TextMesh[] copies = [];
    [NonSerialized] int seenVersion = -1;

    public void Set(TextMesh pFace, TextMesh[] pCopies)
    {
        face = pFace;
        copies = pCopies;
        seenVersion = pFace.textVersion;
    }

    protected override void LateUpdate()
    {
        if (face == null || face.textVersion == seenVersion) return;
        seenVersion = face.textVersion;
        for (int i = 0; i < copies.Length; i++) copies[i].text = face.text;
    }
}

using System.Numerics;

namespace Scopeline.Engine;

/// <summary>
/// Text drawn in the world, flat in the object's XY plane facing −Z (readable from a camera looking along +Z).
/// Lines break at "\n". One line is <see cref="lineHeight"/> world units tall:
/// characterSize × font size × 0.1, the font size being <see cref="DefaultFontSize"/> when <see cref="fontSize"/> is 0.
/// Its colour multiplies the material colour.
/// </summary>
public sealed class TextMesh : Renderer
{
    /// <summary>The font size used while <see cref="fontSize"/> is 0.</summary>
    public const int DefaultFontSize = 13;
    /// <summary>Width of an average character as a fraction of the line height, for estimates without a font.</summary>
    public const float AverageCharacterWidth = 0.5f;

    string textField = "";
    public Color color = Color.white;
    public float characterSize = 1f;
    public int fontSize;
    public TextAnchor anchor = TextAnchor.UpperLeft;
    public TextAlignment alignment = TextAlignment.Left;
    /// <summary>Distance between line tops as a multiple of the line height.</summary>
    public float lineSpacing = 1f;

    /// <summary>Bumped when the text changes, so the backend lays it out again only then.</summary>
    [NonSerialized] int textVersionField;

    public string text
    {
        get => textField;
        set
        {
            value ??= "";
            if (string.Equals(value, textField, StringComparison.Ordinal)) return;
            textField = value;
            textVersionField++;
        }
    }

    public int textVersion => textVersionField;

    public int effectiveFontSize => fontSize > 0 ? fontSize : DefaultFontSize;

    /// <summary>Height of one line in local units.</summary>
    public float lineHeight => characterSize * effectiveFontSize * 0.1f;

    /// <summary>Number of lines ("\n" separated; an empty text has one empty line).</summary>
    public int lineCount
    {
        get
        {
            int n = 1;
            foreach (char c in textField) if (c == '\n') n++;
            return n;
        }
    }

    /// <summary>Characters in the longest line.</summary>
    public int longestLine
    {
        get
        {
            int best = 0, run = 0;
            foreach (char c in textField)
            {
                if (c == '\n') { run = 0; continue; }
                if (++run > best) best = run;
            }
            return best;
        }
    }

    /// <summary>
    /// The local box of the text block for a block of the given size, placed by <see cref="anchor"/>:
    /// the anchor point sits at the object's origin.
    /// </summary>
    public Bounds BlockBounds(float width, float height)
    {
        float hx = anchor.HorizontalFraction(), vy = anchor.VerticalFraction();
        var centre = new Vector3((0.5f - hx) * width, (0.5f - vy) * height, 0f);
        return new Bounds(centre, new Vector3(width, height, 0f));
    }

    /// <summary>An estimate of the local box (no font metrics headless): average character widths.</summary>
    public Bounds localBounds
    {
        get
        {
            float lh = lineHeight;
            float height = lh * (1 + (lineCount - 1) * lineSpacing);
            float width = longestLine * lh * AverageCharacterWidth;
            return BlockBounds(width, height);
        }
    }

    public override Bounds bounds => localBounds.Transformed(gameObjectField.transformField.localToWorldMatrix);

    internal override void Register(RenderWorld world) => world.textMeshes.Add(this);
    internal override void Unregister(RenderWorld world) => world.textMeshes.Remove(this);
}

namespace Scopeline.Engine.UI;

/// <summary>
/// Measures text for layout. The desktop registers one built on its font as a host service
/// (<c>host.SetService&lt;ITextMeasurer&gt;(...)</c>); without one, <see cref="EstimatedTextMeasurer"/> is used.
/// Sizes are in canvas units at the given font size.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Width of one line of text.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, int fontSize);
    /// <summary>Distance from one line's top to the next at line spacing 1.</summary>
    float LineHeight(int fontSize);
}

/// <summary>A headless estimate: every character is 0.55 × the font size wide, lines are 1.2 × the font size.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public static readonly EstimatedTextMeasurer Instance = new();
    public float MeasureWidth(ReadOnlySpan<char> text, int fontSize) => text.Length * 0.55f * fontSize;
    public float LineHeight(int fontSize) => 1.2f * fontSize;
}

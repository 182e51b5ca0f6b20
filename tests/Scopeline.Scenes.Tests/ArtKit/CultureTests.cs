using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Tests.ArtKit;

/// <summary>The art kit's shared meshes and materials are found by keys that read the same in every culture.</summary>
public class CultureTests
{
    /// <summary>Runs <paramref name="build"/> with <paramref name="culture"/> as the thread's culture.</summary>
    static T Under<T>(string culture, Func<T> build)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try { return build(); }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void BoxesWhoseSizesReadAlikeWithADecimalCommaStayApart(string culture)
    {
        // "1,5,2,0,5" both: with the culture's decimal comma the two keys would be one and one box would draw as the other.
        var (a, b) = Under(culture, () => (ArtLibrary.Box(new Vector3(1.5f, 2f, 0.5f)), ArtLibrary.Box(new Vector3(1f, 5.2f, 0.5f))));
        Assert.NotSame(a, b);
        Assert.Equal(new Vector3(1.5f, 2f, 0.5f), a.bounds.size);
        Assert.Equal(new Vector3(1f, 5.2f, 0.5f), b.bounds.size);
    }

    [Fact]
    public void ArtBuiltUnderADecimalCommaIsTheArtBuiltUnderTheInvariantCulture()
    {
        static object[] Build() =>
        [
            ArtLibrary.Box(new Vector3(0.35f, 1.25f, 2.75f)),
            ArtLibrary.Box(new Vector3(0.35f, 1.25f, 2.75f), new Vector3(0.5f, -1.5f, 0f)),
            ArtLibrary.Capsule(0.15f, 1.35f, 8, new Vector3(0f, 0.25f, 0f)),
            ArtLibrary.Sphere(0.45f, 6, Vector3.Zero, new Vector3(1f, 0.5f, 1.5f)),
            ArtLibrary.Cylinder(0.25f, 1.5f, 10),
            ArtLibrary.Quad(2.5f, 1.5f),
            ArtLibrary.Solid(new Color(0.125f, 0.5f, 0.75f)),
        ];
        var invariant = Under("", Build);
        var comma = Under("de-DE", Build);
        for (int i = 0; i < invariant.Length; i++) Assert.Same(invariant[i], comma[i]);
    }
}

using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>What a figure wears on its head.</summary>
public enum HeadGear { None, Hair, Helmet, HeadWrap }

internal static class HeadGearBuilder
{
    public static void Put(Transform head, HeadGear gear, Outfit o)
    {
        var m = ArtLibrary.Solid(o.headgear);
        switch (gear)
        {
            case HeadGear.Helmet:
                ArtParts.Part(head, "Helmet", ArtLibrary.Sphere(0.135f, 8, new(0, 0.15f, 0f), new(1f, 0.62f, 1.08f)), m, default);
                break;
            case HeadGear.HeadWrap:
                // A wrap over the head and round the face, leaving the eyes' band open.
                ArtParts.Part(head, "Wrap", ArtLibrary.Sphere(0.12f, 8, new(0, 0.17f, -0.01f), new(0.95f, 0.7f, 1.02f)), m, default);
                ArtParts.Part(head, "Mask", ArtLibrary.Box(new(0.2f, 0.09f, 0.16f), new(0, 0.06f, 0.03f)), m, default);
                break;
            case HeadGear.Hair:
                ArtParts.Part(head, "Hair", ArtLibrary.Sphere(0.115f, 8, new(0, 0.185f, -0.03f), new(0.97f, 0.6f, 0.97f)), m, default);
                break;
        }
    }
}

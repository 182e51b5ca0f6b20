using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>The kinds of façade a building can have.</summary>
public enum Facade { Concrete, Brick, Plaster, Glass }

/// <summary>
/// Code-drawn surface textures, made once and shared: façades (one bay of one floor per texture, repeated over a
/// wall), brick, asphalt with lane marks, grass, dirt, wooden planks and striped barriers.
/// </summary>
public static class Textures
{
    const int Size = 64;

    /// <summary>One window bay of one floor, framed, with a sky reflection in the upper pane.</summary>
    public static Texture2D Window(Facade facade) => ArtLibrary.Get("tex:window:" + facade, () =>
    {
        var (wall, frame, glass) = facade switch
        {
            Facade.Brick => (new Color(0.55f, 0.3f, 0.22f), new Color(0.85f, 0.82f, 0.75f), new Color(0.18f, 0.22f, 0.28f)),
            Facade.Plaster => (new Color(0.86f, 0.78f, 0.62f), new Color(0.45f, 0.33f, 0.22f), new Color(0.16f, 0.18f, 0.2f)),
            Facade.Glass => (new Color(0.35f, 0.4f, 0.45f), new Color(0.25f, 0.27f, 0.3f), new Color(0.3f, 0.45f, 0.58f)),
            _ => (new Color(0.66f, 0.65f, 0.62f), new Color(0.4f, 0.4f, 0.4f), new Color(0.14f, 0.17f, 0.21f)),
        };
        var p = new Painter(Size, Size, wall);
        if (facade == Facade.Brick) Bricks(p, wall);
        int w = facade == Facade.Glass ? 56 : 30, h = facade == Facade.Glass ? 44 : 34;
        int x = (Size - w) / 2, y = 16;
        p.Rect(x - 3, y - 3, w + 6, h + 6, frame);
        p.Rect(x, y, w, h, glass);
        // A sky reflection across the upper pane and the glazing bars.
        for (int j = 0; j < h / 2; j++) p.Rect(x, y + h / 2 + j, w, 1, Color.Lerp(glass, new Color(0.55f, 0.65f, 0.75f), j / (float)h));
        p.Rect(x + w / 2 - 1, y, 2, h, frame);
        p.Rect(x, y + h * 2 / 3, w, 2, frame);
        if (facade != Facade.Glass) p.Rect(x - 5, y - 6, w + 10, 3, Color.Lerp(wall, Color.white, 0.35f)); // sill
        p.Rect(0, 0, Size, 2, Color.Lerp(wall, Color.black, 0.25f)); // floor line
        return p.Grain(0.12f, (int)facade + 3, 3f).ToTexture("Window " + facade);
    });

    /// <summary>A shop front: a wide dark window and a door under a coloured band.</summary>
    public static Texture2D ShopFront => ArtLibrary.Get("tex:shop", () =>
    {
        var p = new Painter(Size, Size, new Color(0.78f, 0.74f, 0.66f));
        p.Rect(4, 0, 38, 44, new Color(0.3f, 0.3f, 0.3f)).Rect(6, 6, 34, 36, new Color(0.12f, 0.15f, 0.18f));
        p.Rect(46, 0, 14, 40, new Color(0.35f, 0.22f, 0.14f)).Rect(48, 2, 10, 36, new Color(0.42f, 0.27f, 0.16f));
        p.Rect(0, 48, Size, 12, new Color(0.65f, 0.15f, 0.12f));
        p.Rect(8, 52, 48, 4, new Color(0.95f, 0.9f, 0.7f));
        return p.Grain(0.1f, 11, 2f).ToTexture("ShopFront");
    });

    public static Texture2D Brick => ArtLibrary.Get("tex:brick", () =>
    {
        var mortar = new Color(0.7f, 0.66f, 0.6f);
        var p = new Painter(Size, Size, mortar);
        Bricks(p, new Color(0.58f, 0.3f, 0.22f));
        return p.Grain(0.15f, 5, 2f).ToTexture("Brick");
    });

    static void Bricks(Painter p, Color brick)
    {
        for (int row = 0; row < p.height / 8; row++)
            for (int col = -1; col < p.width / 16 + 1; col++)
            {
                int x = col * 16 + (row % 2) * 8;
                float v = 0.85f + 0.3f * Painter.Hash(col, row, 9);
                p.Rect(x + 1, row * 8 + 1, 14, 6, new Color(brick.r * v, brick.g * v, brick.b * v));
            }
    }

    // Ground textures have four times the texels of the rest: the bullet camera flies a couple of metres over the
    // ground, where 64 texels a tile blur. The coarse grain keeps its size (cells four times larger), and a fine
    // grain of single texels gives the close view its grit; far off the mip levels average it away.
    const int GroundSize = Size * 4;

    // The grain of four texels is stronger than the small texture's was: a smooth noise loses contrast when the mip
    // levels average it at mid range, where the old texture showed its own texels. The base colour is lightened so
    // the average comes out as before (a grain of amount a darkens by a/2 on average).
    static Painter GroundPainter(Color colour, float grain, float coarse, float coarseCell, int seed)
    {
        float before = 1f - grain * 0.5f, now = (1f - grain * 0.7f) * (1f - grain * 0.175f);
        float k = before / now;
        return new Painter(GroundSize, GroundSize, new Color(colour.r * k, colour.g * k, colour.b * k, colour.a))
            .Grain(grain * 1.4f, seed, 4f).Grain(coarse, seed + 1, coarseCell * 4f).Grain(grain * 0.35f, seed + 2);
    }

    public static Texture2D Asphalt => ArtLibrary.Get("tex:asphalt", () =>
        GroundPainter(new Color(0.3f, 0.3f, 0.31f), 0.25f, 0.15f, 8f, 21).ToTexture("Asphalt"));

    /// <summary>Asphalt with a dashed centre line along the texture's v axis (one dash per repeat).</summary>
    public static Texture2D Road => ArtLibrary.Get("tex:road", () =>
    {
        var p = GroundPainter(new Color(0.3f, 0.3f, 0.31f), 0.25f, 0.12f, 8f, 23);
        p.Rect(GroundSize / 2 - 5, 32, 11, 128, new Color(0.9f, 0.88f, 0.8f));
        return p.ToTexture("Road");
    });

    public static Texture2D Grass => ArtLibrary.Get("tex:grass", () =>
        GroundPainter(new Color(0.36f, 0.5f, 0.22f), 0.3f, 0.25f, 10f, 31).ToTexture("Grass"));

    public static Texture2D Dirt => ArtLibrary.Get("tex:dirt", () =>
        GroundPainter(new Color(0.6f, 0.52f, 0.4f), 0.25f, 0.2f, 12f, 41).ToTexture("Dirt"));

    public static Texture2D Pavement => ArtLibrary.Get("tex:pavement", () =>
    {
        var p = new Painter(GroundSize, GroundSize, new Color(0.55f, 0.54f, 0.5f));
        for (int i = 0; i < GroundSize; i += 64) { p.Rect(i, 0, 3, GroundSize, new Color(0.42f, 0.41f, 0.38f)); p.Rect(0, i, GroundSize, 3, new Color(0.42f, 0.41f, 0.38f)); }
        return p.Grain(0.1f, 51, 4f).Grain(0.1f, 52).ToTexture("Pavement");
    });

    public static Texture2D Planks => ArtLibrary.Get("tex:planks", () =>
    {
        var p = new Painter(Size, Size, new Color(0.55f, 0.4f, 0.24f));
        for (int i = 0; i < Size; i += 16) p.Rect(0, i, Size, 2, new Color(0.32f, 0.22f, 0.12f));
        p.Rect(0, 0, 3, Size, new Color(0.35f, 0.25f, 0.14f)).Rect(Size - 3, 0, 3, Size, new Color(0.35f, 0.25f, 0.14f));
        return p.Grain(0.2f, 61, 1.5f).ToTexture("Planks");
    });

    /// <summary>Red and white diagonal stripes for road barriers.</summary>
    public static Texture2D Stripes => ArtLibrary.Get("tex:stripes", () =>
    {
        var p = new Painter(Size, Size, new Color(0.92f, 0.9f, 0.86f));
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                if (((x + y) / 16) % 2 == 0) p.Set(x, y, new Color(0.75f, 0.12f, 0.1f));
        return p.ToTexture("Stripes");
    });

    public static Texture2D Roof => ArtLibrary.Get("tex:roof", () =>
        new Painter(Size, Size, new Color(0.4f, 0.39f, 0.37f)).Grain(0.2f, 71).Grain(0.15f, 72, 16f).ToTexture("Roof"));
}

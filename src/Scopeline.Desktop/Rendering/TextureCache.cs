using Raylib_cs;
using Scopeline.Engine;
using RlTexture = Raylib_cs.Texture2D;

namespace Scopeline.Desktop;

/// <summary>
/// GPU copies of engine textures, re-uploaded when a texture's version changes (after Apply). Rows are
/// uploaded bottom row first, so texture coordinates with a bottom-left origin sample them directly.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    sealed class Entry
    {
        public RlTexture texture;
        public int version = int.MinValue;
    }

    readonly Dictionary<Texture, Entry> entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>The 1×1 white texture that untextured draws use.</summary>
    public static RlTexture White => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public RlTexture Get(Texture? texture)
    {
        if (texture is not Scopeline.Engine.Texture2D t) return White;
        if (!entries.TryGetValue(t, out var e))
        {
            e = new Entry();
            entries[t] = e;
        }
        if (e.version == t.version) return e.texture;
        var pixels = t.PixelSpan;
        if (e.texture.Id != 0 && e.texture.Width == t.width && e.texture.Height == t.height)
        {
            fixed (Color32* p = pixels) Raylib.UpdateTexture(e.texture, p);
        }
        else
        {
            if (e.texture.Id != 0) Raylib.UnloadTexture(e.texture);
            fixed (Color32* p = pixels)
            {
                var image = new Image { Data = p, Width = t.width, Height = t.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                e.texture = Raylib.LoadTextureFromImage(image);
            }
        }
        // Repeating surface textures (ground, façades, roofs) get a mip chain: far and grazing surfaces read as
        // their average colour instead of shimmering. Screen art (clamped) is drawn near 1:1 and needs none.
        if (t.wrapMode == TextureWrapMode.Repeat && t.filterMode != FilterMode.Point) Raylib.GenTextureMipmaps(ref e.texture);
        Raylib.SetTextureFilter(e.texture, t.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(e.texture, t.wrapMode switch
        {
            TextureWrapMode.Clamp => TextureWrap.Clamp,
            TextureWrapMode.Mirror => TextureWrap.MirrorRepeat,
            _ => TextureWrap.Repeat,
        });
        e.version = t.version;
        return e.texture;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) if (e.texture.Id != 0) Raylib.UnloadTexture(e.texture);
        entries.Clear();
    }
}

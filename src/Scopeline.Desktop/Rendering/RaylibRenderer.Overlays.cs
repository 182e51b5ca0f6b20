/*
 * Draws the unlit, blended part of a camera's pass by queueing world-space quads in rlgl's batch.
 * DrawWorldOverlays is the entry: it sets the render state, runs the stages for sprites and texts,
 * both kinds of particles and lines, then restores the state. The stages end in Quad or in the
 * line code's own quads, and both send their corners through Vertex. The camera's viewport and
 * matrices must be set beforehand, because nothing here sets them.
 */
using System.Numerics;
using Raylib_cs;
using Scopeline.Engine;
using EColor = Scopeline.Engine.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Scopeline.Desktop;

/// <summary>Sprites, 3D texts, particles and tracers of a camera pass: unlit, alpha-blended, after the meshes.</summary>
public sealed partial class RaylibRenderer
{
    /// <summary>
    /// Render zeroes this each frame. DrawCamera compares it before and after a pass to tell
    /// whether the target is still fresh, so overlay drawing has to be counted here.
    /// </summary>
    int overlayDraws;
    uint lastOverlayTexture;

    void DrawWorldOverlays(RenderWorld world, Camera cam, in ViewSetup v)
    {
        // Queued geometry is drawn with the state in force when the batch is flushed, so earlier
        // work must go out before culling and depth writes change.
        Rlgl.DrawRenderBatchActive();
        // Forgets the previous pass's texture, so this pass's first quad counts as a new draw even
        // when both use the same one.
        lastOverlayTexture = uint.MaxValue;
        // The default shader draws these with the pass's matrices; they show both faces.
        Rlgl.DisableBackfaceCulling();
        // Overlays are still hidden by nearer meshes but leave no depth themselves, so among them
        // whatever is drawn later blends on top.
        Rlgl.DisableDepthMask();
        DrawSpritesAndTexts(world, v);
        var t = cam.transform;
        DrawParticles(world, v, t.right, t.up);
        DrawSimulatedParticles(v, t.right, t.up);
        DrawLines(world, v, t.forward);
        // Flushes while the overlay state still holds; after the next two calls the queued quads
        // would write depth and lose their back faces.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Tests the layer bit, then a sphere around the bounds: extents (3, 4, 0) give radius 5.01.
    /// The small addition keeps the radius above zero for empty bounds.
    /// </summary>
    static bool Visible(Renderer r, in ViewSetup v)
    {
        if ((v.cullingMask & (1 << r.layer)) == 0) return false;
        var b = r.bounds;
        return v.frustum.Intersects(b.center, b.extents.Length() + 0.01f);
    }

    struct FlatItem
    {
        public Renderer renderer;
        public int order;
        public float distance;
    }

    /// <summary>
    /// Kept between frames and only ever grown, so a steady scene allocates nothing here.
    /// </summary>
    FlatItem[] flatItems = new FlatItem[64];
    /// <summary>
    /// Orders 0, 0, 1 at squared distances 25, 100, 400 draw as 100, 25, 400: the order wins over
    /// distance. The sort is not stable, so full ties may come out either way.
    /// </summary>
    static readonly Comparison<FlatItem> FlatOrder = static (a, b) =>
        a.order != b.order ? a.order.CompareTo(b.order) : b.distance.CompareTo(a.distance);

    /// <summary>Sprites and 3D texts together: by sorting order, then far to near, so layered pictures stack as set.</summary>
    void DrawSpritesAndTexts(RenderWorld world, in ViewSetup v)
    {
        int n = 0;
        foreach (var s in world.SpriteRenderers)
            if (s.sprite is not null && Visible(s, v)) AddFlat(ref n, s, v);
        foreach (var t in world.TextMeshes)
            if (t.text.Length > 0 && Visible(t, v)) AddFlat(ref n, t, v);
        if (n > 1) flatItems.AsSpan(0, n).Sort(FlatOrder);
        for (int i = 0; i < n; i++)
        {
            var r = flatItems[i].renderer;
            r.isVisible = true;
            if (r is SpriteRenderer s) DrawSprite(s);
            else if (r is TextMesh t) DrawText(t);
        }
        // Drops the references, so the kept array does not hold renderers alive after the pass.
        Array.Clear(flatItems, 0, n);
    }

    void AddFlat(ref int n, Renderer r, in ViewSetup v)
    {
        if (n == flatItems.Length) Array.Resize(ref flatItems, n * 2);
        // The squared distance sorts the same as the true one and saves a square root.
        flatItems[n++] = new FlatItem { renderer = r, order = r.sortingOrder, distance = (r.transform.position - v.eye).LengthSquared() };
    }

    /// <summary>
    /// The sprite must not be null; DrawSpritesAndTexts filters those out before queueing.
    /// </summary>
    void DrawSprite(SpriteRenderer s)
    {
        var sprite = s.sprite!;
        var tex = textures.Get(sprite.texture);
        var lb = s.localBounds;
        var world4 = s.transform.localToWorldMatrix;
        var uv = sprite.uvRect;
        // Flipping swaps texture coordinates and leaves the corners alone, so the sprite stays in
        // place: a u range of 0.25 to 0.5 becomes 0.5 to 0.25.
        float u0 = s.flipX ? uv.Z : uv.X, u1 = s.flipX ? uv.X : uv.Z;
        float v0 = s.flipY ? uv.W : uv.Y, v1 = s.flipY ? uv.Y : uv.W;
        var c = s.color * (s.sharedMaterial?.color ?? EColor.white);
        var min = lb.min;
        var max = lb.max;
        Quad(tex, c,
            Vector3.Transform(new Vector3(min.X, min.Y, 0), world4), new Vector2(u0, v0),
            Vector3.Transform(new Vector3(max.X, min.Y, 0), world4), new Vector2(u1, v0),
            Vector3.Transform(new Vector3(max.X, max.Y, 0), world4), new Vector2(u1, v1),
            Vector3.Transform(new Vector3(min.X, max.Y, 0), world4), new Vector2(u0, v1));
    }

    /// <summary>
    /// Builds each square from the camera's right and up axes, so it faces the view whatever the
    /// system's rotation. Particles are drawn in stored order, without depth sorting.
    /// </summary>
    void DrawParticles(RenderWorld world, in ViewSetup v, Vector3 right, Vector3 up)
    {
        var systems = world.ParticleSystems;
        for (int i = 0; i < systems.Length; i++)
        {
            var ps = systems[i];
            int n = ps.particleCount;
            if (n == 0 || (v.cullingMask & (1 << ps.gameObject.layer)) == 0) continue;
            var mat = ps.particleMaterial;
            var tex = textures.Get(mat?.mainTexture);
            var tint = mat?.color ?? EColor.white;
            for (int k = 0; k < n; k++)
            {
                ps.GetParticle(k, out var p, out var col, out var size);
                float h = size * 0.5f;
                // A square's corner lies about 1.414 half-sizes from its centre, so a radius of
                // 1.5 cannot cull one whose corner still shows.
                if (!v.frustum.Intersects(p, h * 1.5f)) continue;
                var r = right * h;
                var u = up * h;
                Quad(tex, col * tint, p - r - u, new Vector2(0, 0), p + r - u, new Vector2(1, 0), p + r + u, new Vector2(1, 1), p - r + u, new Vector2(0, 1));
            }
        }
    }

    /// <summary>Effects of the engine's particle simulation: soft round camera-facing squares.</summary>
    void DrawSimulatedParticles(in ViewSetup v, Vector3 right, Vector3 up)
    {
        var sim = simulation;
        if (sim is null) return;
        var tex = SoftDot;
        for (int i = 0; i < sim.count; i++)
        {
            var ps = sim[i];
            // A slot must pass both the null test and the object's own truth test before its
            // members are read.
            if (ps is null || !ps || ps.particleCount == 0 || (v.cullingMask & (1 << ps.gameObject.layer)) == 0) continue;
            var list = ps.particles;
            for (int k = 0; k < list.Length; k++)
            {
                ref readonly var p = ref list[k];
                float h = p.size * 0.5f;
                if (!v.frustum.Intersects(p.position, h * 1.5f)) continue;
                var r = right * h;
                var u = up * h;
                var c = p.position;
                Quad(tex, p.color, c - r - u, new Vector2(0, 0), c + r - u, new Vector2(1, 0), c + r + u, new Vector2(1, 1), c - r + u, new Vector2(0, 1));
            }
        }
    }

    /// <summary>
    /// An Id of 0 means not made yet; Dispose unloads the texture only when it is set.
    /// </summary>
    RlTexture softDot;

    /// <summary>A white dot fading to transparent at its edge, made once.</summary>
    RlTexture SoftDot
    {
        get
        {
            if (softDot.Id != 0) return softDot;
            // Only alpha fades while the colour stays white, so the particle's tint does not
            // darken towards the rim.
            var img = Raylib.GenImageGradientRadial(32, 32, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
            softDot = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            return softDot;
        }
    }

    void DrawLines(RenderWorld world, in ViewSetup v, Vector3 viewDir)
    {
        var white = TextureCache.White;
        foreach (var line in world.LineRenderers)
        {
            var pts = line.PositionSpan;
            if (pts.Length < 2 || !Visible(line, v)) continue;
            line.isVisible = true;
            var toWorld = line.useWorldSpace ? Matrix4x4.Identity : line.transform.localToWorldMatrix;
            var tint = line.sharedMaterial?.color ?? EColor.white;
            // Four points give three segments, or four when looped; the modulo below then joins
            // point 3 back to point 0.
            int segments = line.loop ? pts.Length : pts.Length - 1;
            for (int i = 0; i < segments; i++)
            {
                var a = Vector3.Transform(pts[i], toWorld);
                var b = Vector3.Transform(pts[(i + 1) % pts.Length], toWorld);
                // Width and colour are sampled by segment index, not by length: with four
                // segments, the second runs from 0.25 to 0.5 however long it is.
                float ta = (float)i / segments, tb = (float)(i + 1) / segments;
                var dir = b - a;
                // Perpendicular to both the segment and the view direction, which turns the flat
                // strip towards the camera.
                var side = Vector3.Cross(dir, viewDir);
                // A segment along the view direction has no such perpendicular, so the world's up
                // axis is tried. If that fails too, as for coinciding points, the segment is
                // skipped, since normalizing a zero vector gives NaN.
                if (side.LengthSquared() < 1e-12f) side = Vector3.Cross(dir, Vector3.UnitY);
                if (side.LengthSquared() < 1e-12f) continue;
                side = Vector3.Normalize(side);
                var sa = side * (line.WidthAt(ta) * 0.5f);
                var sb = side * (line.WidthAt(tb) * 0.5f);
                var ca = line.ColorAt(ta) * tint;
                var cb = line.ColorAt(tb) * tint;
                CountBatch(white.Id);
                // A new mode starts a draw with the default texture, so the texture is set after Begin.
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.SetTexture(white.Id);
                Vertex(a - sa, Vector2.Zero, ca);
                Vertex(b - sb, Vector2.Zero, cb);
                Vertex(b + sb, Vector2.Zero, cb);
                Vertex(a + sa, Vector2.Zero, ca);
                Rlgl.End();
                Rlgl.SetTexture(0);
            }
        }
    }

    /// <summary>One textured quad in engine space (corners counter-clockwise in the quad's own frame).</summary>
    void Quad(RlTexture tex, EColor c, Vector3 p0, Vector2 t0, Vector3 p1, Vector2 t1, Vector3 p2, Vector2 t2, Vector3 p3, Vector2 t3)
    {
        CountBatch(tex.Id);
        // A new mode starts a draw with the default texture, so the texture is set after Begin.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(tex.Id);
        Vertex(p0, t0, c);
        Vertex(p1, t1, c);
        Vertex(p2, t2, c);
        Vertex(p3, t3, c);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Quads are batched by texture; a texture change starts a new draw call.</summary>
    void CountBatch(uint textureId)
    {
        // Counts runs, not distinct textures: A, A, B, A adds three. That is why sorting by layer
        // and distance can raise the figure.
        if (textureId == lastOverlayTexture) return;
        lastOverlayTexture = textureId;
        overlayDraws++;
    }

    /// <summary>
    /// Negates Z to go from engine space to OpenGL's, so callers must pass engine-space points.
    /// Colour and texture coordinate come first because rlgl attaches the current ones when the
    /// vertex is issued.
    /// </summary>
    static void Vertex(Vector3 enginePoint, Vector2 uv, EColor c)
    {
        Rlgl.Color4ub(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(enginePoint.X, enginePoint.Y, -enginePoint.Z);
    }
}

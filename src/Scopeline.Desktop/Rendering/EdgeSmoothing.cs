using Raylib_cs;
using Shader = Raylib_cs.Shader;

namespace Scopeline.Desktop;

/// <summary>
/// Smooths the stair-steps along the edges of the 3D picture in one pass over it, as it is copied to the window
/// (the HUD draws afterwards, at full resolution, untouched). Per pixel it compares the brightness of the pixel and its
/// four diagonal neighbours; where they hardly differ (sky, open ground, the inside of a wall) the pixel is kept as
/// it is, and only across an edge is the colour blended along the edge's direction. It costs five reads of the picture
/// per pixel (four more on edges) and no multisampled target, which software OpenGL pays for dearly: measured at
/// 1280×720, a small part of the processor time 4× multisampling takes.
/// </summary>
public sealed class EdgeSmoothing : IDisposable
{
    const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        float brightness(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        void main()
        {
            vec2 at = fragTexCoord;
            vec3 middle = texture(texture0, at).rgb;
            float m = brightness(middle);
            // The neighbours are whole texels: read unfiltered, which the software rasteriser does far cheaper.
            ivec2 t = ivec2(at / texel);
            float nw = brightness(texelFetch(texture0, t + ivec2(-1, -1), 0).rgb);
            float ne = brightness(texelFetch(texture0, t + ivec2(1, -1), 0).rgb);
            float sw = brightness(texelFetch(texture0, t + ivec2(-1, 1), 0).rgb);
            float se = brightness(texelFetch(texture0, t + ivec2(1, 1), 0).rgb);
            float lo = min(m, min(min(nw, ne), min(sw, se)));
            float hi = max(m, max(max(nw, ne), max(sw, se)));
            // Flat areas (most of the picture) keep their pixel: no edge to smooth.
            if (hi - lo < max(0.1, hi * 0.2))
            {
                finalColor = vec4(middle, 1.0);
                return;
            }
            // The edge runs across the steepest change; blend along it, further where it is long and straight.
            vec2 along = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
            float damp = max((nw + ne + sw + se) * 0.03125, 0.0078125);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + damp), -8.0, 8.0) * texel;
            vec3 near = 0.5 * (texture(texture0, at - along * 0.1667).rgb + texture(texture0, at + along * 0.1667).rgb);
            vec3 far = near * 0.5 + 0.25 * (texture(texture0, at - along * 0.5).rgb + texture(texture0, at + along * 0.5).rgb);
            // Reaching past the edge into other surfaces shows as a colour outside the neighbourhood's range.
            float f = brightness(far);
            finalColor = vec4((f < lo || f > hi) ? near : far, 1.0);
        }
        """;

    readonly Shader shader;
    readonly int texel;

    EdgeSmoothing(Shader s)
    {
        shader = s;
        texel = Raylib.GetShaderLocation(s, "texel");
    }

    /// <summary>Settings-store key of the player's choice (a string, "on" or "off"; anything else: the default).</summary>
    public const string SettingsKey = "Desktop.SmoothEdges";

    /// <summary>
    /// False: smoothing is off unless chosen. Measured on software OpenGL at 1280×720 (the mission benchmark's
    /// <c>--smooth on|off</c>): it adds about 35 ms of processor time a frame across the rasteriser's threads; the
    /// frame held 60 with it only on an otherwise idle machine, and at a moderate load it pushed the 95th-percentile
    /// frame from 20 to 26–31 ms. With a graphics card it costs next to nothing, so it is one setting away.
    /// </summary>
    public const bool OnAtHighDetail = false;

    /// <summary>Reads "on" or "off" (any case, surrounding spaces ignored); null for anything else.</summary>
    public static bool? Parse(string? text)
    {
        // Read every frame from the settings: compared in place, without making a lower-case copy.
        var t = text.AsSpan().Trim();
        if (t.Equals("on", StringComparison.OrdinalIgnoreCase)) return true;
        if (t.Equals("off", StringComparison.OrdinalIgnoreCase)) return false;
        return null;
    }

    /// <summary>
    /// Whether a frame smooths its edges: the command line's choice if given, else the stored one, else the default
    /// for the detail (never at low detail).
    /// </summary>
    public static bool Resolve(bool? commandLine, string? stored, bool detailHigh) => commandLine ?? Parse(stored) ?? (detailHigh && OnAtHighDetail);

    /// <summary>Compiles the pass; null (after logging) when the driver rejects it, and the picture is copied as it is.</summary>
    public static EdgeSmoothing? Create(Action<string> log)
    {
        var s = Raylib.LoadShaderFromMemory(null, FragmentSource);
        if (Raylib.IsShaderValid(s)) return new EdgeSmoothing(s);
        log("the edge smoothing shader does not compile on this OpenGL driver; edges are drawn as they are");
        return null;
    }

    /// <summary>The copies drawn until <see cref="End"/> smooth a picture of this size.</summary>
    public void Begin(int width, int height)
    {
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, texel, new System.Numerics.Vector2(1f / Math.Max(width, 1), 1f / Math.Max(height, 1)), ShaderUniformDataType.Vec2);
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}

namespace Scopeline.Desktop;

/// <summary>
/// GLSL 330 sources of the lit shader: one vertex stage per draw kind, one shared fragment stage. The sun and the
/// sky light are worked out per vertex (the scenery is low-poly with flat faces, so it looks the same and the
/// software rasteriser saves a third of its pixel work), and so are the unlit switch and a darkening of walls
/// towards their foot. Per pixel: the sun's shadow from the shadow map drawn once per scene, and fog, because large
/// ground triangles would smear them.
/// </summary>
static class Shaders
{
    // The three vertex stages differ only in how a vertex reaches world space; lighting and outputs are shared.
    // Ambient light is hemispheric: the sky's colour on faces turned up, the ground's bounce on faces turned down.
    static string VertexStage(string declarations, string worldPosition, string worldNormal, string clipPosition) => $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        {{declarations}}
        uniform mat4 mvp;
        uniform mat4 lightSpace;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform float unlit;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragAmbient;
        out float fragSun;
        out vec3 fragShadow;
        void main()
        {
            vec3 worldPos = {{worldPosition}};
            fragPosition = worldPos - viewPos;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            vec3 n = normalize({{worldNormal}});
            vec3 sky = mix(ambientGround, ambient, n.y * 0.5 + 0.5);
            // Upright faces get less sky light towards the ground they stand on.
            float foot = mix(1.0, clamp(0.8 + worldPos.y * 0.1, 0.0, 1.0), 1.0 - abs(n.y));
            fragAmbient = mix(sky * foot, vec3(1.0), unlit);
            fragSun = max(dot(n, -lightDir), 0.0) * (1.0 - unlit);
            // A small push along the normal keeps lit faces from shadowing themselves.
            vec4 s = lightSpace * vec4(worldPos + n * 0.7 - lightDir * 0.5, 1.0);
            fragShadow = vec3(s.xy, min(s.z, 1.0));
            gl_Position = {{clipPosition}};
        }
        """;

    public static readonly string Vertex = VertexStage(
        "uniform mat4 matModel;\n        uniform mat4 matNormal;",
        "vec3(matModel * vec4(vertexPosition, 1.0))",
        "vec3(matNormal * vec4(vertexNormal, 0.0))",
        "mvp * vec4(vertexPosition, 1.0)");

    // Merged scenery is stored in world space: no model or normal matrix to apply per vertex.
    public static readonly string VertexWorld = VertexStage(
        "",
        "vertexPosition",
        "vertexNormal",
        "mvp * vec4(vertexPosition, 1.0)");

    // The renderer binds the per-instance model matrix to this attribute; mvp is then view × projection only.
    public static readonly string VertexInstanced = VertexStage(
        "in mat4 instanceTransform;",
        "vec3(instanceTransform * vec4(vertexPosition, 1.0))",
        "mat3(instanceTransform) * vertexNormal",
        "mvp * vec4(worldPos, 1.0)");

    // The light of a pixel: sky light plus the sun where the shadow map sees it. The shadow map compares in
    // hardware with linear filtering, which softens the edge over a texel.
    // Faces turned away from the sun skip the lookup: the rasteriser then leaves out the fetches for whole blocks of
    // pixels (about half the scenery faces away), and the result is the same because their sun term is 0.
    const string LightOfPixel = """
            vec3 light = fragAmbient;
            if (fragSun > 0.0) light += lightColor * (fragSun * texture(shadowMap, fragShadow));
            float f = clamp(length(fragPosition) * fogRange.x + fogRange.y, 0.0, 1.0);
        """;

    const string FragmentInputs = """
        in vec3 fragPosition;
        in vec4 fragColor;
        in vec3 fragAmbient;
        in float fragSun;
        in vec3 fragShadow;
        uniform sampler2DShadow shadowMap;
        uniform vec3 lightColor;
        uniform vec4 colDiffuse;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        """;

    // fogRange holds the ramp as scale and offset of the distance (0, 0 without fog), so no pixel divides or branches on it.
    public const string Fragment = "#version 330\n" + FragmentInputs + """
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        void main()
        {
            vec4 base = colDiffuse * fragColor * texture(texture0, fragTexCoord);
        """ + LightOfPixel + """
            finalColor = vec4(mix(base.rgb * light, fogColor.rgb, f), base.a);
        }
        """;

    // Surfaces with the plain white texture (the vertex-coloured scenery): no coordinates to interpolate and no
    // colour texture fetch, which the software rasteriser pays for per pixel.
    public const string FragmentUntextured = "#version 330\n" + FragmentInputs + """
        void main()
        {
            vec4 base = colDiffuse * fragColor;
        """ + LightOfPixel + """
            finalColor = vec4(mix(base.rgb * light, fogColor.rgb, f), base.a);
        }
        """;

    /// <summary>The shadow map's pass: depth only.</summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}

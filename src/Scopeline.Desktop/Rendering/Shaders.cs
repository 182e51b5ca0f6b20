namespace Scopeline.Desktop;

/// <summary>
/// GLSL 330 sources of the lit shader: one vertex stage per draw kind, one shared fragment stage. The sun is
/// applied per vertex (the scenery is low-poly with flat faces, so it looks the same and the software rasteriser
/// saves a third of its pixel work), and so is the unlit switch; fog is per pixel, because large ground triangles
/// would smear it.
/// </summary>
static class Shaders
{
    // The three vertex stages differ only in how a vertex reaches world space; lighting and outputs are shared.
    static string VertexStage(string declarations, string worldPosition, string worldNormal, string clipPosition) => $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        {{declarations}}
        uniform mat4 mvp;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform float unlit;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        void main()
        {
            vec3 worldPos = {{worldPosition}};
            fragPosition = worldPos - viewPos;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            vec3 n = normalize({{worldNormal}});
            fragLight = mix(ambient + lightColor * max(dot(n, -lightDir), 0.0), vec3(1.0), unlit);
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

    // fogRange holds the ramp as scale and offset of the distance (0, 0 without fog), so no pixel divides or branches on it.
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor * texture(texture0, fragTexCoord);
            float f = clamp(length(fragPosition) * fogRange.x + fogRange.y, 0.0, 1.0);
            finalColor = vec4(mix(base.rgb * fragLight, fogColor.rgb, f), base.a);
        }
        """;

    // Surfaces with the plain white texture (the vertex-coloured scenery): no coordinates to interpolate and no
    // texture fetch, which the software rasteriser pays for per pixel.
    public const string FragmentUntextured = """
        #version 330
        in vec3 fragPosition;
        in vec4 fragColor;
        in vec3 fragLight;
        uniform vec4 colDiffuse;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor;
            float f = clamp(length(fragPosition) * fogRange.x + fogRange.y, 0.0, 1.0);
            finalColor = vec4(mix(base.rgb * fragLight, fogColor.rgb, f), base.a);
        }
        """;
}

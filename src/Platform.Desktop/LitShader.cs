using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// The two ways a mesh is shaded: lit (sun, ambient, distance fog, vertex colours times the
/// material colour) and unlit (colours only), plus the sun and fog uniforms set once a frame.
/// </summary>
internal sealed unsafe class LitShader
{
    // The sun is worked out per vertex: the game's meshes carry one normal per face, so this is
    // the same picture as per pixel at a fraction of the cost; fog stays per pixel (long faces).
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition; in vec3 vertexNormal; in vec4 vertexColor;
        uniform mat4 viewProjection; uniform mat4 model; uniform mat4 normalMatrix;
        uniform vec3 lightDir; uniform vec3 lightColor; uniform vec3 ambient;
        out vec3 vPos; out vec3 vLight; out vec4 vCol;
        void main() {
            vec4 world = model * vec4(vertexPosition, 1.0);
            vPos = world.xyz;
            vec3 n = normalize(mat3(normalMatrix) * vertexNormal);
            vLight = ambient + lightColor * max(dot(n, -lightDir), 0.0);
            vCol = vertexColor;
            gl_Position = viewProjection * world;
        }
        """;

    private const string LitSource = """
        #version 330
        in vec3 vPos; in vec3 vLight; in vec4 vCol;
        uniform vec4 tint;
        uniform vec3 viewPos; uniform vec3 fogColor; uniform vec2 fogRange;
        out vec4 finalColor;
        void main() {
            vec3 c = vCol.rgb * tint.rgb * vLight;
            float f = clamp((length(viewPos - vPos) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(c, fogColor, f), vCol.a * tint.a);
        }
        """;

    private const string UnlitSource = """
        #version 330
        in vec3 vPos; in vec3 vLight; in vec4 vCol;
        uniform vec4 tint;
        out vec4 finalColor;
        void main() { finalColor = vCol * tint; }
        """;

    private readonly int lightDirLoc, lightColorLoc, ambientLoc, viewPosLoc, fogColorLoc, fogRangeLoc;

    private LitShader(ShadedProgram lit, ShadedProgram unlit)
    {
        Lit = lit;
        Unlit = unlit;
        lightDirLoc = lit.Location("lightDir");
        lightColorLoc = lit.Location("lightColor");
        ambientLoc = lit.Location("ambient");
        viewPosLoc = lit.Location("viewPos");
        fogColorLoc = lit.Location("fogColor");
        fogRangeLoc = lit.Location("fogRange");
    }

    public ShadedProgram Lit { get; }

    public ShadedProgram Unlit { get; }

    /// <summary>Both programs, or null (and an error in the log) if the graphics driver rejects them.</summary>
    public static LitShader? Load()
    {
        Shader lit = Raylib.LoadShaderFromMemory(VertexSource, LitSource);
        Shader unlit = Raylib.LoadShaderFromMemory(VertexSource, UnlitSource);
        if (Raylib.IsShaderValid(lit) && Raylib.IsShaderValid(unlit))
            return new LitShader(new ShadedProgram(lit), new ShadedProgram(unlit));
        Log.Error("the mesh shaders did not compile (see the raylib lines above): meshes are drawn plain, without light or fog");
        if (Raylib.IsShaderValid(lit))
            Raylib.UnloadShader(lit);
        if (Raylib.IsShaderValid(unlit))
            Raylib.UnloadShader(unlit);
        return null;
    }

    /// <summary>The view, sun, ambient light and fog of this frame, seen from <paramref name="viewPosition"/>.</summary>
    public void BeginFrame(RenderWorld world, Matrix4x4 viewProjection, Vector3 viewPosition)
    {
        Unlit.BeginFrame(viewProjection);
        Lit.BeginFrame(viewProjection);
        RenderSettings settings = world.Settings;
        Vector3 direction = -Vector3.UnitY;
        Vector3 light = Vector3.Zero;
        if (world.Lights.Count > 0)
        {
            DirectionalLight sun = world.Lights[0];
            direction = Vector3.Normalize(sun.Transform.Forward);
            light = ToVector(sun.Color) * sun.Intensity;
        }
        SetVec3(lightDirLoc, direction);
        SetVec3(lightColorLoc, light);
        SetVec3(ambientLoc, ToVector(settings.Ambient));
        SetVec3(viewPosLoc, viewPosition);
        SetVec3(fogColorLoc, ToVector(settings.FogColor));
        var range = new Vector2(settings.FogStart, MathF.Max(settings.FogEnd, settings.FogStart + 0.001f));
        Rlgl.SetUniform(fogRangeLoc, &range, (int)ShaderUniformDataType.Vec2, 1);
    }

    public void Unload()
    {
        Lit.Unload();
        Unlit.Unload();
    }

    // Lit is the program in use while these are set (BeginFrame enables it last).
    private static void SetVec3(int location, Vector3 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    private static Vector3 ToVector(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}

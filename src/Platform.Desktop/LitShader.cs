using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// The two ways a mesh is shaded: lit (sun and its shadow, sky and ground ambient, distance fog,
/// vertex colours times the material colour, a material's own glow) and unlit (colours only),
/// plus the sun, shadow and fog uniforms set once a frame.
/// </summary>
internal sealed unsafe class LitShader
{
    // The sun is worked out per vertex: the game's meshes carry one normal per face, so this is
    // the same picture as per pixel at a fraction of the cost. Fog and the sun's shadow stay per
    // pixel (long faces). Ambient blends from the sky's light on faces turned up to the ground's on
    // faces turned down; a glowing material trades that light for its own, brighter at the rim.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition; in vec3 vertexNormal; in vec4 vertexColor;
        uniform mat4 viewProjection; uniform mat4 model; uniform mat4 normalMatrix; uniform mat4 shadowViewProjection;
        uniform vec3 lightDir; uniform vec3 lightColor; uniform vec3 ambient; uniform vec3 groundAmbient;
        uniform vec3 viewPos; uniform float glow; uniform float shadowOffset;
        out vec3 vPos; out vec3 vAmbient; out vec3 vSun; out vec4 vCol; out vec3 vShadow;
        void main() {
            vec4 world = model * vec4(vertexPosition, 1.0);
            vPos = world.xyz;
            vec3 n = normalize(mat3(normalMatrix) * vertexNormal);
            vec3 sky = mix(groundAmbient, ambient, n.y * 0.5 + 0.5);
            vAmbient = sky;
            if (glow > 0.0) {
                float rim = 1.0 - abs(dot(n, normalize(viewPos - vPos)));
                vAmbient = mix(sky, vec3(1.0 + 0.8 * rim * rim), glow);
            }
            vSun = lightColor * max(dot(n, -lightDir), 0.0) * (1.0 - glow);
            // Looked up a little off the face, so a face never shades itself in speckles.
            vShadow = (shadowViewProjection * vec4(vPos + n * shadowOffset, 1.0)).xyz * 0.5 + 0.5;
            vCol = vertexColor;
            gl_Position = viewProjection * world;
        }
        """;

    // Four depths around the fragment's place in the sun's map, blended by where it falls between
    // them: soft-edged shadows for four lookups, skipped on faces the sun does not reach anyway.
    // Toward the map's edge the shadow fades out.
    private const string LitSource = """
        #version 330
        in vec3 vPos; in vec3 vAmbient; in vec3 vSun; in vec4 vCol; in vec3 vShadow;
        uniform vec4 tint;
        uniform vec3 viewPos; uniform vec3 fogColor; uniform vec2 fogRange;
        uniform sampler2D shadowMap; uniform float shadowSize;
        out vec4 finalColor;
        float sunSeen() {
            vec2 edge = abs(vShadow.xy - 0.5) * 2.0;
            float outside = max(edge.x, edge.y);
            if (shadowSize < 1.0 || outside >= 1.0 || vShadow.z >= 1.0 || vSun.r + vSun.g + vSun.b < 0.004)
                return 1.0;
            float z = vShadow.z - 0.0008;
            vec2 t = vShadow.xy * shadowSize - 0.5;
            vec2 f = fract(t);
            vec2 base = (floor(t) + 0.5) / shadowSize;
            float step1 = 1.0 / shadowSize;
            float a = step(z, texture(shadowMap, base).r);
            float b = step(z, texture(shadowMap, base + vec2(step1, 0.0)).r);
            float c = step(z, texture(shadowMap, base + vec2(0.0, step1)).r);
            float d = step(z, texture(shadowMap, base + vec2(step1, step1)).r);
            float seen = mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
            return mix(seen, 1.0, smoothstep(0.8, 1.0, outside));
        }
        void main() {
            vec3 c = vCol.rgb * tint.rgb * (vAmbient + vSun * sunSeen());
            float f = clamp((length(viewPos - vPos) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(c, fogColor, f), vCol.a * tint.a);
        }
        """;

    private const string UnlitSource = """
        #version 330
        in vec4 vCol;
        uniform vec4 tint;
        out vec4 finalColor;
        void main() { finalColor = vCol * tint; }
        """;

    private readonly int lightDirLoc, lightColorLoc, ambientLoc, groundAmbientLoc, viewPosLoc, fogColorLoc, fogRangeLoc;
    private readonly int shadowMapLoc, shadowSizeLoc, shadowViewProjectionLoc, shadowOffsetLoc;

    private LitShader(ShadedProgram lit, ShadedProgram unlit)
    {
        Lit = lit;
        Unlit = unlit;
        lightDirLoc = lit.Location("lightDir");
        lightColorLoc = lit.Location("lightColor");
        ambientLoc = lit.Location("ambient");
        groundAmbientLoc = lit.Location("groundAmbient");
        shadowMapLoc = lit.Location("shadowMap");
        shadowSizeLoc = lit.Location("shadowSize");
        shadowViewProjectionLoc = lit.Location("shadowViewProjection");
        shadowOffsetLoc = lit.Location("shadowOffset");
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

    /// <summary>The sun's direction of travel in <paramref name="world"/>: straight down without a sun.</summary>
    public static Vector3 SunDirection(RenderWorld world) =>
        world.Lights.Count > 0 ? Vector3.Normalize(world.Lights[0].Transform.Forward) : -Vector3.UnitY;

    /// <summary>
    /// The view, sun, ambient light and fog of this frame, seen from <paramref name="viewPosition"/>,
    /// and the sun's shadow map when <paramref name="shadows"/> has one ready.
    /// </summary>
    public void BeginFrame(RenderWorld world, Matrix4x4 viewProjection, Vector3 viewPosition, SunShadowMap shadows)
    {
        Unlit.BeginFrame(viewProjection);
        Lit.BeginFrame(viewProjection);
        RenderSettings settings = world.Settings;
        Vector3 light = Vector3.Zero;
        if (world.Lights.Count > 0)
            light = ToVector(world.Lights[0].Color) * world.Lights[0].Intensity;
        SetVec3(lightDirLoc, SunDirection(world));
        SetVec3(lightColorLoc, light);
        SetVec3(ambientLoc, ToVector(settings.Ambient));
        SetVec3(groundAmbientLoc, ToVector(settings.GroundAmbient));
        SetVec3(viewPosLoc, viewPosition);
        SetVec3(fogColorLoc, ToVector(settings.FogColor));
        var range = new Vector2(settings.FogStart, MathF.Max(settings.FogEnd, settings.FogStart + 0.001f));
        Rlgl.SetUniform(fogRangeLoc, &range, (int)ShaderUniformDataType.Vec2, 1);
        SetShadows(shadows);
    }

    // Without a map the size is 0, which the shader reads as "nothing shades the sun".
    private void SetShadows(SunShadowMap shadows)
    {
        float mapSize = shadows.Ready ? shadows.Size : 0f;
        Rlgl.SetUniform(shadowSizeLoc, &mapSize, (int)ShaderUniformDataType.Float, 1);
        if (!shadows.Ready)
            return;
        int unit = SunShadowMap.TextureUnit;
        Rlgl.SetUniform(shadowMapLoc, &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.SetUniformMatrix(shadowViewProjectionLoc, shadows.ViewProjection);
        float offset = 1.5f * shadows.TexelSize;
        Rlgl.SetUniform(shadowOffsetLoc, &offset, (int)ShaderUniformDataType.Float, 1);
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(shadows.Texture);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Takes the shadow map off its texture unit, so raylib's own drawing never meets it.</summary>
    public static void EndFrame()
    {
        Rlgl.ActiveTextureSlot(SunShadowMap.TextureUnit);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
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

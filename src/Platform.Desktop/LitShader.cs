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
    // The colour leaves the vertex already lit (the sun apart, when a shadow may hide it): a
    // software renderer pays for every value it carries to each pixel.
    private const string VertexSource = """
        in vec3 vertexPosition; in vec3 vertexNormal; in vec4 vertexColor;
        uniform mat4 viewProjection; uniform mat4 model; uniform mat4 normalMatrix;
        uniform vec3 lightDir; uniform vec3 lightColor; uniform vec3 ambient; uniform vec3 groundAmbient;
        uniform vec3 viewPos; uniform float glow; uniform vec4 tint;
        out vec3 vEye; out vec4 vLit;
        #ifdef SUN_SHADOWS
        uniform mat4 shadowViewProjection; uniform float shadowOffset;
        out vec3 vSun; out vec3 vShadow;
        #endif
        void main() {
            vec4 world = model * vec4(vertexPosition, 1.0);
            vEye = world.xyz - viewPos;
            vec3 n = normalize(mat3(normalMatrix) * vertexNormal);
            vec3 light = mix(groundAmbient, ambient, n.y * 0.5 + 0.5);
            if (glow > 0.0) {
                float rim = 1.0 - abs(dot(n, normalize(-vEye)));
                light = mix(light, vec3(1.0 + 0.8 * rim * rim), glow);
            }
            vec3 sun = lightColor * max(dot(n, -lightDir), 0.0) * (1.0 - glow);
            vec3 color = vertexColor.rgb * tint.rgb;
        #ifdef SUN_SHADOWS
            vSun = color * sun;
            // Looked up a little off the face, so a face never shades itself in speckles.
            vShadow = (shadowViewProjection * vec4(world.xyz + n * shadowOffset, 1.0)).xyz * 0.5 + 0.5;
        #else
            light += sun;
        #endif
            vLit = vec4(color * light, vertexColor.a * tint.a);
            gl_Position = viewProjection * world;
        }
        """;

    // Four depths around the fragment's place in the sun's map, blended by where it falls between
    // them: soft-edged shadows for four lookups, skipped on faces the sun does not reach anyway.
    // Toward the map's edge the shadow fades out. Fog is a straight ramp in distance from the eye.
    private const string LitSource = """
        in vec3 vEye; in vec4 vLit;
        uniform vec3 fogColor; uniform vec2 fogRamp;
        out vec4 finalColor;
        #ifdef SUN_SHADOWS
        in vec3 vSun; in vec3 vShadow;
        uniform sampler2D shadowMap; uniform float shadowSize;
        float nearDepths(float z) {
            vec2 t = vShadow.xy * shadowSize - 0.5;
            vec2 f = fract(t);
            vec2 base = (floor(t) + 0.5) / shadowSize;
            float step1 = 1.0 / shadowSize;
            float a = step(z, texture(shadowMap, base).r);
            float b = step(z, texture(shadowMap, base + vec2(step1, 0.0)).r);
            float c = step(z, texture(shadowMap, base + vec2(0.0, step1)).r);
            float d = step(z, texture(shadowMap, base + vec2(step1, step1)).r);
            return mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
        }
        float sunSeen() {
            vec2 edge = abs(vShadow.xy - 0.5) * 2.0;
            float outside = max(edge.x, edge.y);
            if (outside >= 1.0 || vShadow.z >= 1.0 || vSun.r + vSun.g + vSun.b < 0.004)
                return 1.0;
            return mix(nearDepths(vShadow.z - 0.0008), 1.0, smoothstep(0.8, 1.0, outside));
        }
        #endif
        void main() {
            vec3 c = vLit.rgb;
        #ifdef SUN_SHADOWS
            c += vSun * sunSeen();
        #endif
            float f = clamp(length(vEye) * fogRamp.x - fogRamp.y, 0.0, 1.0);
            finalColor = vec4(mix(c, fogColor, f), vLit.a);
        }
        """;

    private const string UnlitVertexSource = """
        #version 330
        in vec3 vertexPosition; in vec4 vertexColor;
        uniform mat4 viewProjection; uniform mat4 model; uniform vec4 tint;
        out vec4 vCol;
        void main() {
            vCol = vertexColor * tint;
            gl_Position = viewProjection * model * vec4(vertexPosition, 1.0);
        }
        """;

    private const string UnlitSource = """
        #version 330
        in vec4 vCol;
        out vec4 finalColor;
        void main() { finalColor = vCol; }
        """;

    private const string Version = "#version 330\n";
    private const string WithShadows = "#version 330\n#define SUN_SHADOWS\n";

    private readonly LitProgram sunlit, shadowed;
    private LitProgram current;

    private LitShader(LitProgram sunlit, LitProgram shadowed, ShadedProgram unlit)
    {
        this.sunlit = sunlit;
        this.shadowed = shadowed;
        current = sunlit;
        Unlit = unlit;
    }

    /// <summary>This frame's lit program: with the sun's shadow map when one is ready, else without.</summary>
    public ShadedProgram Lit => current.Program;

    /// <summary>The lit program without shadows, for what lies wholly outside the sun's map this frame.</summary>
    public ShadedProgram Sunlit => sunlit.Program;

    public ShadedProgram Unlit { get; }

    /// <summary>The programs, or null (and an error in the log) if the graphics driver rejects them.</summary>
    public static LitShader? Load()
    {
        Shader sunlit = Raylib.LoadShaderFromMemory(Version + VertexSource, Version + LitSource);
        Shader shadowed = Raylib.LoadShaderFromMemory(WithShadows + VertexSource, WithShadows + LitSource);
        Shader unlit = Raylib.LoadShaderFromMemory(UnlitVertexSource, UnlitSource);
        Shader[] all = [sunlit, shadowed, unlit];
        if (Array.TrueForAll(all, shader => Raylib.IsShaderValid(shader)))
            return new LitShader(new LitProgram(sunlit), new LitProgram(shadowed), new ShadedProgram(unlit));
        Log.Error("the mesh shaders did not compile (see the raylib lines above): meshes are drawn plain, without light or fog");
        foreach (Shader shader in all)
        {
            if (Raylib.IsShaderValid(shader))
                Raylib.UnloadShader(shader);
        }
        return null;
    }

    /// <summary>The sun's direction of travel in <paramref name="world"/>: straight down without a sun.</summary>
    public static Vector3 SunDirection(RenderWorld world) =>
        world.Lights.Count > 0 ? Vector3.Normalize(world.Lights[0].Transform.Forward) : -Vector3.UnitY;

    /// <summary>
    /// The view, sun, ambient light and fog of this frame, seen from <paramref name="viewPosition"/>,
    /// and the sun's shadow map when <paramref name="shadows"/> has one ready. Leaves the sunlit program in use.
    /// </summary>
    public void BeginFrame(RenderWorld world, Matrix4x4 viewProjection, Vector3 viewPosition, SunShadowMap shadows)
    {
        Unlit.BeginFrame(viewProjection);
        current = shadows.Ready ? shadowed : sunlit;
        if (current != sunlit)
        {
            current.BeginFrame(world, viewProjection, viewPosition);
            current.SetShadows(shadows);
        }
        sunlit.BeginFrame(world, viewProjection, viewPosition);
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
        sunlit.Program.Unload();
        shadowed.Program.Unload();
        Unlit.Unload();
    }
}

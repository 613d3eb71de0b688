using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// What the sun sees of the near part of the view, as depths in a texture: the lit shader looks a
/// fragment up there to tell whether something stands between it and the sun. The square follows
/// the camera, snapped to whole texels so shadow edges hold still while the view moves. When the
/// driver refuses the texture, there are no sun shadows and the log says so once.
/// </summary>
internal sealed unsafe class SunShadowMap
{
    /// <summary>The texture unit the lit shader reads the depths from (0 is raylib's own).</summary>
    public const int TextureUnit = 1;

    // Room along the sun's path behind and beyond the square's middle: tall houses and the trains fit.
    private const float DepthReach = 60f;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 viewProjection; uniform mat4 model;
        void main() { gl_Position = viewProjection * model * vec4(vertexPosition, 1.0); }
        """;

    private const string FragmentSource = """
        #version 330
        void main() { }
        """;

    private readonly ShadedProgram? depth;
    private uint framebuffer, texture;
    private int size, refusedSize;
    private Vector3 center, right, up, forward;
    private float reach;

    public SunShadowMap()
    {
        Shader shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (Raylib.IsShaderValid(shader))
            depth = new ShadedProgram(shader);
        else
            Log.Error("the sun's shadow shader did not compile (see the raylib lines above): no sun shadows");
    }

    /// <summary>True when this frame's map is drawn and the lit shader may read it.</summary>
    public bool Ready { get; private set; }

    /// <summary>Texels along a side of the map in use.</summary>
    public int Size => size;

    /// <summary>From the sun's side to the map's texels and depths, in raylib's layout.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    public uint Texture => texture;

    /// <summary>The width of one texel on the ground, in world units.</summary>
    public float TexelSize => size > 0 ? 2f * reach / size : 0f;

    /// <summary>
    /// Makes a map of <see cref="RenderSettings.ShadowMapSize"/> if there is none of that size yet,
    /// fits it around <paramref name="view"/> for a sun shining along <paramref name="sunDirection"/>
    /// and starts drawing depths into it. False (nothing started) when there are no shadows to draw.
    /// </summary>
    public bool Begin(RenderSettings settings, in CameraView view, Vector3 sunDirection)
    {
        Ready = false;
        if (depth is null || !Resize(settings.ShadowMapSize))
            return false;
        Fit(view, sunDirection, MathF.Max(settings.ShadowReach, 1f));
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, size, size);
        Rlgl.ClearScreenBuffers();
        depth.BeginFrame(ViewProjection);
        return true;
    }

    /// <summary>Whether a mesh whose bounds make a sphere at <paramref name="at"/> can throw a shadow into the square.</summary>
    public bool Reaches(Vector3 at, float radius)
    {
        Vector3 d = at - center;
        return MathF.Abs(Vector3.Dot(d, right)) <= reach + radius
            && MathF.Abs(Vector3.Dot(d, up)) <= reach + radius
            && MathF.Abs(Vector3.Dot(d, forward)) <= DepthReach + radius;
    }

    public void DrawCaster(GpuMesh gpu, Matrix4x4 model)
    {
        depth!.SetModel(model);
        Rlgl.EnableVertexArray(gpu.Native.VaoId);
        Rlgl.DrawVertexArrayElements(0, gpu.Native.TriangleCount * 3, null);
    }

    /// <summary>Back to the window, whose size is <paramref name="width"/> x <paramref name="height"/>.</summary>
    public void End(int width, int height)
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, width, height);
        Ready = true;
    }

    public void Unload()
    {
        Release();
        depth?.Unload();
    }

    // A size asked for again after the driver refused it is not tried again (nor logged again).
    private bool Resize(int wanted)
    {
        if (wanted == size && framebuffer != 0)
            return true;
        Release();
        if (wanted <= 0 || wanted == refusedSize)
            return false;
        if (TryCreate(wanted))
        {
            size = wanted;
            refusedSize = 0;
            return true;
        }
        refusedSize = wanted;
        Log.Warn($"the graphics driver refused a {wanted}x{wanted} shadow map: no sun shadows, the runner keeps its round one");
        return false;
    }

    private bool TryCreate(int wanted)
    {
        framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
            return false;
        texture = Rlgl.LoadTextureDepth(wanted, wanted, false);
        bool complete = false;
        if (texture != 0)
        {
            Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            complete = Rlgl.FramebufferComplete(framebuffer);
        }
        Rlgl.DisableFramebuffer();
        if (!complete)
            Release();
        return complete;
    }

    private void Release()
    {
        if (texture != 0)
            Rlgl.UnloadTexture(texture);
        if (framebuffer != 0)
            Rlgl.UnloadFramebuffer(framebuffer);
        texture = framebuffer = 0;
        size = 0;
        Ready = false;
    }

    // The square's middle lies ahead of the camera on the ground, where the runner and what it meets are.
    private void Fit(in CameraView view, Vector3 sunDirection, float halfWidth)
    {
        reach = halfWidth;
        forward = sunDirection;
        Vector3 worldUp = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        right = Vector3.Normalize(Vector3.Cross(forward, worldUp));
        up = Vector3.Cross(right, forward);
        Vector3 ahead = new(view.Forward.X, 0f, view.Forward.Z);
        ahead = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
        Vector3 focus = new Vector3(view.Position.X, 0f, view.Position.Z) + ahead * (halfWidth * 0.7f);
        float texel = 2f * halfWidth / size;
        float x = MathF.Round(Vector3.Dot(focus, right) / texel) * texel;
        float y = MathF.Round(Vector3.Dot(focus, up) / texel) * texel;
        center = right * x + up * y + forward * Vector3.Dot(focus, forward);
        Matrix4x4 lightView = Raymath.MatrixLookAt(center - forward * DepthReach, center, up);
        Matrix4x4 projection = Raymath.MatrixOrtho(-halfWidth, halfWidth, -halfWidth, halfWidth, 0.0, 2.0 * DepthReach);
        ViewProjection = projection * lightView;
    }
}

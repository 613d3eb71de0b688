using System.Numerics;
using System.Runtime.InteropServices;
using Platform;
using Platform.Desktop;
using Raylib_cs;

/// <summary>
/// The meshes the game window draws in one frame, drawn by raylib alone: each one uploaded once,
/// then per frame a clear and one DrawMesh per renderer through the game camera's own matrices.
/// No game steps. Either raylib's plain shader or one with the game's light and fog (the same
/// sums, under raylib's uniform names, without the sun's shadows and the coins' glow); optionally the game's sky and its widgets and labels on
/// top, drawn by the game's own passes, to see what each layer costs.
/// </summary>
internal sealed unsafe class BareScene : IDisposable
{
    // rlgl's cull-face modes: the game view mirrors z, so front faces wind the other way.
    private const int CullFront = 0;
    private const int CullBack = 1;

    // The game's sums without its shadows or glow: sky-to-ground ambient and the sun per vertex
    // (the meshes have one normal per face), fog per pixel. What a hand-written raylib program
    // doing the same light would carry to each pixel: the lit colour and the eye distance.
    private const string LitVertexSource = """
        #version 330
        in vec3 vertexPosition; in vec3 vertexNormal; in vec4 vertexColor;
        uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal; uniform vec4 colDiffuse;
        uniform vec3 lightDir; uniform vec3 lightColor; uniform vec3 ambient; uniform vec3 groundAmbient;
        uniform vec3 viewPos;
        out vec3 vEye; out vec4 vLit;
        void main() {
            vEye = vec3(matModel * vec4(vertexPosition, 1.0)) - viewPos;
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            vec3 light = mix(groundAmbient, ambient, n.y * 0.5 + 0.5) + lightColor * max(dot(n, -lightDir), 0.0);
            vLit = vec4(vertexColor.rgb * colDiffuse.rgb * light, vertexColor.a * colDiffuse.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string LitSource = """
        #version 330
        in vec3 vEye; in vec4 vLit;
        uniform vec3 fogColor; uniform vec2 fogRange;
        out vec4 finalColor;
        void main() {
            float f = clamp((length(vEye) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(vLit.rgb, fogColor, f), vLit.a);
        }
        """;

    private readonly List<BareDraw> draws = new();
    private readonly List<Raylib_cs.Mesh> uploads = new();
    private readonly Raylib_cs.Material plain;
    private readonly Raylib_cs.Material lit;
    private readonly CameraView view;
    private readonly RenderWorld world;
    private readonly WidgetPass widgets = new();
    private readonly LabelPass labels = new();
    private readonly int width, height;

    private BareScene(RenderWorld world, Camera camera, int width, int height)
    {
        view = new CameraView(camera, width, height);
        this.world = world;
        this.width = width;
        this.height = height;
        plain = Raylib.LoadMaterialDefault();
        lit = Raylib.LoadMaterialDefault();
        lit.Shader = Raylib.LoadShaderFromMemory(LitVertexSource, LitSource);
        SetLight(world, lit.Shader);
        var uploaded = new Dictionary<Platform.Mesh, Raylib_cs.Mesh>();
        IReadOnlyList<MeshRenderer> renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer r = renderers[i];
            if (r.Mesh is not { } mesh || mesh.Indices.Length == 0 || !Drawn(camera, r, mesh))
                continue;
            if (!uploaded.TryGetValue(mesh, out Raylib_cs.Mesh native))
            {
                native = Upload(mesh);
                uploaded.Add(mesh, native);
                uploads.Add(native);
            }
            Rgba c = r.Material.Color;
            TriangleCount += mesh.Indices.Length / 3;
            draws.Add(new BareDraw(native, Matrix4x4.Transpose(r.Transform.LocalToWorld), new Color(c.R, c.G, c.B, c.A)));
        }
    }

    /// <summary>Meshes drawn per frame (those the game's own culling keeps).</summary>
    public int DrawCount => draws.Count;

    /// <summary>Triangles of the meshes drawn per frame: the work a software renderer does, whatever else the machine runs.</summary>
    public int TriangleCount { get; }

    public int MeshCount => uploads.Count;

    /// <summary>The renderers of <paramref name="world"/> as its main camera sees them now.</summary>
    public static BareScene Capture(RenderWorld world, int width, int height) =>
        new(world, world.MainCamera ?? throw new InvalidOperationException("the scene has no camera"), width, height);

    /// <summary>
    /// One frame, shown: clear (or the game's sky), the meshes, the game's widgets if asked, end of
    /// drawing. Blended, every mesh is drawn as raylib leaves its state (alpha blending on); else
    /// opaque meshes are drawn without blending, as the game draws them.
    /// </summary>
    public void DrawFrame(bool withLight, bool blended = false, bool withSky = false, bool withWidgets = false)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToRaylib(world.Settings.SkyHorizon));
        if (withSky)
            Raylib.DrawRectangleGradientV(0, 0, width, height / 2, ToRaylib(world.Settings.SkyTop), ToRaylib(world.Settings.SkyHorizon));
        Rlgl.DrawRenderBatchActive();
        Matrix4x4 screenProjection = Rlgl.GetMatrixProjection();
        Matrix4x4 screenModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(view.Projection);
        Rlgl.SetMatrixModelView(view.View);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
        Raylib_cs.Material material = withLight ? lit : plain;
        for (int i = 0; i < draws.Count; i++)
        {
            BareDraw d = draws[i];
            if (!blended && d.Color.A == 255)
                Rlgl.DisableColorBlend();
            material.Maps[(int)MaterialMapIndex.Albedo].Color = d.Color;
            Raylib.DrawMesh(d.Mesh, material, d.Transform);
            Rlgl.EnableColorBlend();
        }
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(screenModelView);
        if (withWidgets)
            widgets.Draw(world, labels, width, height);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (Raylib_cs.Mesh m in uploads)
            Raylib.UnloadMesh(m);
        uploads.Clear();
        Raylib.UnloadShader(lit.Shader);
        labels.Unload();
    }

    // The game's own test: within the layer's cull distance and the bounding sphere in view.
    private bool Drawn(Camera camera, MeshRenderer r, Platform.Mesh mesh)
    {
        Matrix4x4 model = r.Transform.LocalToWorld;
        float cull = camera.CullDistanceFor(r.SceneObject.Layer);
        if (Vector3.DistanceSquared(model.Translation, view.Position) > cull * cull)
            return false;
        Vector3 center = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        Vector3 half = (mesh.BoundsMax - mesh.BoundsMin) * 0.5f;
        Vector3 worldHalf = new(
            MathF.Abs(model.M11) * half.X + MathF.Abs(model.M21) * half.Y + MathF.Abs(model.M31) * half.Z,
            MathF.Abs(model.M12) * half.X + MathF.Abs(model.M22) * half.Y + MathF.Abs(model.M32) * half.Z,
            MathF.Abs(model.M13) * half.X + MathF.Abs(model.M23) * half.Y + MathF.Abs(model.M33) * half.Z);
        return view.Sees(Vector3.Transform(center, model), worldHalf.Length());
    }

    private void SetLight(RenderWorld world, Shader shader)
    {
        RenderSettings s = world.Settings;
        Vector3 direction = -Vector3.UnitY, light = Vector3.Zero;
        if (world.Lights.Count > 0)
        {
            direction = Vector3.Normalize(world.Lights[0].Transform.Forward);
            light = ToVector(world.Lights[0].Color) * world.Lights[0].Intensity;
        }
        Set(shader, "lightDir", direction);
        Set(shader, "lightColor", light);
        Set(shader, "ambient", ToVector(s.Ambient));
        Set(shader, "groundAmbient", ToVector(s.GroundAmbient));
        Set(shader, "viewPos", view.Position);
        Set(shader, "fogColor", ToVector(s.FogColor));
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogRange"),
            new Vector2(s.FogStart, MathF.Max(s.FogEnd, s.FogStart + 0.001f)), ShaderUniformDataType.Vec2);
    }

    private static void Set(Shader shader, string name, Vector3 value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);

    private static Vector3 ToVector(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    private static Color ToRaylib(Rgba c) => new(c.R, c.G, c.B, c.A);

    private static Raylib_cs.Mesh Upload(Platform.Mesh source)
    {
        var m = new Raylib_cs.Mesh(source.Vertices.Length, source.Indices.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocColors();
        m.AllocTexCoords(); // raylib's plain shader reads them
        m.AllocIndices();
        source.Vertices.CopyTo(m.VerticesAs<Vector3>());
        source.Normals.CopyTo(m.NormalsAs<Vector3>());
        MemoryMarshal.Cast<Rgba, Color>(source.Colors).CopyTo(m.ColorsAs<Color>());
        source.Indices.CopyTo(m.IndicesAs<ushort>());
        Raylib.UploadMesh(ref m, false);
        return m;
    }
}

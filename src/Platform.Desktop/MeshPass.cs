using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>Draws the scene's mesh renderers through a camera: opaque first, then see-through ones far to near.</summary>
internal sealed unsafe class MeshPass
{
    // rlgl's cull-face modes.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly LitShader? shader = LitShader.Load();
    private readonly SunShadowMap shadows = new();
    private readonly List<Platform.Mesh> uploaded = new();
    private Raylib_cs.Material plain;
    private TransparentDraw[] transparent = new TransparentDraw[64];
    private int transparentCount;
    private ShadedProgram? active;
    private CameraView view;

    public MeshPass()
    {
        if (shader is null)
            plain = Raylib.LoadMaterialDefault();
    }

    public void Draw(RenderWorld world, Camera camera, int width, int height)
    {
        view = new CameraView(camera, width, height);
        Rlgl.DrawRenderBatchActive();
        Matrix4x4 screenProjection = Rlgl.GetMatrixProjection();
        Matrix4x4 screenModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(view.Projection);
        Rlgl.SetMatrixModelView(view.View);
        Rlgl.EnableDepthTest();
        // The view's mirror makes front faces wind clockwise on screen, which OpenGL calls back faces.
        Rlgl.SetCullFace(CullFront);
        if (shader is not null)
            DrawShadows(world, width, height);
        shader?.BeginFrame(world, view.ViewProjection, view.Position, shadows);
        active = shader?.Sunlit;
        // Opaque faces cover what lies behind them, so blending them would only cost a read of
        // every pixel they touch.
        Rlgl.DisableColorBlend();
        DrawOpaque(world, camera);
        Rlgl.EnableColorBlend();
        DrawTransparent();
        LitShader.EndFrame();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(screenModelView);
    }

    /// <summary>
    /// Uploads meshes asked for ahead of their first draw until <paramref name="budgetSeconds"/> have
    /// gone (one at least, when any waits), so a loading scene's meshes go up while the bar moves.
    /// </summary>
    public void UploadPreloads(RenderWorld world, double budgetSeconds)
    {
        long start = Stopwatch.GetTimestamp();
        while (world.TryTakePreload(out Platform.Mesh? mesh))
        {
            Prepare(mesh);
            if (Stopwatch.GetElapsedTime(start).TotalSeconds >= budgetSeconds)
                return;
        }
    }

    /// <summary>Frees every uploaded mesh and the shaders.</summary>
    public void Unload()
    {
        for (int i = 0; i < uploaded.Count; i++)
        {
            if (uploaded[i].BackendData is GpuMesh gpu && gpu.Owner == this)
            {
                gpu.Unload();
                uploaded[i].BackendData = null;
            }
        }
        uploaded.Clear();
        shadows.Unload();
        shader?.Unload();
        if (shader is null)
            Raylib.UnloadMaterial(plain);
    }

    private void DrawOpaque(RenderWorld world, Camera camera)
    {
        IReadOnlyList<MeshRenderer> renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            Platform.Mesh? mesh = renderer.Mesh;
            if (mesh is null)
                continue;
            Matrix4x4 model = renderer.Transform.LocalToWorld;
            float distanceSquared = Vector3.DistanceSquared(model.Translation, view.Position);
            float cull = camera.CullDistanceFor(renderer.SceneObject.Layer);
            if (distanceSquared > cull * cull)
                continue;
            (Vector3 center, float radius) = Bounds(mesh, model);
            if (!view.Sees(center, radius))
                continue;
            GpuMesh gpu = Prepare(mesh);
            if (!gpu.Drawable || (renderer.Material.ShadowStandIn && shadows.Ready))
                continue;
            if (renderer.Material.IsTransparent)
                HoldBack(gpu, renderer.Material, model, distanceSquared);
            else
                DrawOne(gpu, renderer.Material, model, shadows.Ready && shadows.Reaches(center, radius));
        }
    }

    // What the sun sees near the view: every opaque lit mesh that can shade the square. Glows,
    // the sky and see-through effects throw no shadow.
    private void DrawShadows(RenderWorld world, int width, int height)
    {
        if (!shadows.Begin(world.Settings, view, LitShader.SunDirection(world)))
            return;
        IReadOnlyList<MeshRenderer> renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            Platform.Material material = renderer.Material;
            if (renderer.Mesh is not { } mesh || !renderer.CastsShadows || material.Unlit || material.IsTransparent || material.ShadowStandIn)
                continue;
            Matrix4x4 model = renderer.Transform.LocalToWorld;
            (Vector3 center, float radius) = Bounds(mesh, model);
            if (!shadows.Reaches(center, radius))
                continue;
            GpuMesh gpu = Prepare(mesh);
            if (gpu.Drawable)
                shadows.DrawCaster(gpu, model);
        }
        shadows.End(width, height);
    }

    private void DrawTransparent()
    {
        if (transparentCount == 0)
            return;
        Array.Sort(transparent, 0, transparentCount);
        Rlgl.DisableDepthMask();
        for (int i = 0; i < transparentCount; i++)
            DrawOne(transparent[i].Mesh, transparent[i].Material, transparent[i].Model, shadows.Ready);
        Rlgl.EnableDepthMask();
        Array.Clear(transparent, 0, transparentCount);
        transparentCount = 0;
    }

    private void HoldBack(GpuMesh gpu, Platform.Material material, Matrix4x4 model, float distanceSquared)
    {
        if (transparentCount == transparent.Length)
            Array.Resize(ref transparent, transparent.Length * 2);
        transparent[transparentCount++] = new TransparentDraw
        {
            Mesh = gpu,
            Material = material,
            Model = model,
            DistanceSquared = distanceSquared,
        };
    }

    // The mesh's bounding sphere in the world, from its box: centre moved, half-extents through |rotation x scale|.
    private static (Vector3 Center, float Radius) Bounds(Platform.Mesh mesh, Matrix4x4 model)
    {
        Vector3 center = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        Vector3 half = (mesh.BoundsMax - mesh.BoundsMin) * 0.5f;
        Vector3 worldHalf = new(
            MathF.Abs(model.M11) * half.X + MathF.Abs(model.M21) * half.Y + MathF.Abs(model.M31) * half.Z,
            MathF.Abs(model.M12) * half.X + MathF.Abs(model.M22) * half.Y + MathF.Abs(model.M32) * half.Z,
            MathF.Abs(model.M13) * half.X + MathF.Abs(model.M23) * half.Y + MathF.Abs(model.M33) * half.Z);
        return (Vector3.Transform(center, model), worldHalf.Length());
    }

    // Straight to the GPU rather than through raylib's DrawMesh, which resends every matrix and the
    // colour on each call. What lies wholly outside the sun's map has no shadow to look up.
    private void DrawOne(GpuMesh gpu, Platform.Material material, Matrix4x4 model, bool mayBeShaded)
    {
        if (shader is null)
        {
            DrawPlain(gpu, material.Color, model);
            return;
        }
        ShadedProgram program = material.Unlit ? shader.Unlit : mayBeShaded ? shader.Lit : shader.Sunlit;
        if (program != active)
        {
            program.Use();
            active = program;
        }
        program.SetColor(material.Color);
        program.SetGlow(material.Glow);
        program.SetModel(model);
        Rlgl.EnableVertexArray(gpu.Native.VaoId);
        Rlgl.DrawVertexArrayElements(0, gpu.Native.TriangleCount * 3, null);
    }

    private void DrawPlain(GpuMesh gpu, Rgba color, Matrix4x4 model)
    {
        // The one material is shared by all plain draws, so its colour is set anew before each.
        plain.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(color.R, color.G, color.B, color.A);
        Raylib.DrawMesh(gpu.Native, plain, Matrix4x4.Transpose(model));
    }

    private GpuMesh Prepare(Platform.Mesh mesh)
    {
        // An upload of the same version is returned even when it is not drawable, so a rejected
        // mesh is not retried until its Version changes. A stale one is freed before its
        // replacement is made, and the mesh is already listed in uploaded.
        if (mesh.BackendData is GpuMesh current && current.Owner == this)
        {
            if (current.Version == mesh.Version)
                return current;
            current.Unload();
        }
        else
        {
            uploaded.Add(mesh);
        }
        GpuMesh fresh = GpuMesh.Upload(this, mesh);
        mesh.BackendData = fresh;
        return fresh;
    }
}

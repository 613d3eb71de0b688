using System.Diagnostics.CodeAnalysis;

namespace Platform;

/// <summary>Everything the backend draws: the visible mesh renderers, cameras, lights, labels, widgets and settings.</summary>
public sealed class RenderWorld
{
    private readonly List<MeshRenderer> renderers = new();
    private readonly Queue<Mesh> preloads = new();

    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    public List<Camera> Cameras { get; } = new();

    public List<DirectionalLight> Lights { get; } = new();

    public List<TextLabel> Labels { get; } = new();

    public RenderSettings Settings { get; set; } = new();

    /// <summary>The canvases of widgets, their layout and their pointer routing.</summary>
    internal UiSystem Ui { get; } = new();

    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            for (int i = 0; i < Cameras.Count; i++)
            {
                if (best is null || Cameras[i].Depth > best.Depth)
                    best = Cameras[i];
            }
            return best;
        }
    }

    /// <summary>
    /// Asks the backend to upload <paramref name="mesh"/> to the graphics card ahead of its first
    /// draw, a few in each frame: a scene loading in the background then shows without a long first
    /// frame. Without a backend that draws, nothing takes them.
    /// </summary>
    public void Preload(Mesh mesh) => preloads.Enqueue(mesh);

    internal bool TryTakePreload([NotNullWhen(true)] out Mesh? mesh) => preloads.TryDequeue(out mesh);

    internal void Add(MeshRenderer r)
    {
        if (r.registryIndex >= 0)
            return;
        r.registryIndex = renderers.Count;
        renderers.Add(r);
    }

    // Swap with the last one: drawing order of opaque meshes does not matter.
    internal void Remove(MeshRenderer r)
    {
        int at = r.registryIndex;
        if (at < 0)
            return;
        int last = renderers.Count - 1;
        renderers[at] = renderers[last];
        renderers[at].registryIndex = at;
        renderers.RemoveAt(last);
        r.registryIndex = -1;
    }
}

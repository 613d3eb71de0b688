namespace Platform;

/// <summary>Draws a mesh at its object's placement while the object is active and this is enabled.</summary>
public sealed class MeshRenderer : Component
{
    internal int registryIndex = -1;

    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = Material.Default;

    /// <summary>
    /// Whether the mesh throws a sun shadow (when lit and opaque). Off for the long scenery whose
    /// shadows the eye does not follow: every caster is drawn a second time for the sun.
    /// </summary>
    public bool CastsShadows { get; set; } = true;

    protected override void OnEnable() => SceneObject.Engine.Rendering.Add(this);

    protected override void OnDisable() => SceneObject.Engine.Rendering.Remove(this);
}

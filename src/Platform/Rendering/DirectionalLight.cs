namespace Platform;

/// <summary>A sun: light along its object's +z, the same everywhere.</summary>
public sealed class DirectionalLight : Component
{
    public Rgba Color { get; set; } = new(255, 244, 225);

    public float Intensity { get; set; } = 1f;

    protected override void OnEnable() => SceneObject.Engine.Rendering.Lights.Add(this);

    protected override void OnDisable() => SceneObject.Engine.Rendering.Lights.Remove(this);
}

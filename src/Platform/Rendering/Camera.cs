namespace Platform;

/// <summary>A viewpoint. The renderer draws through the enabled camera with the highest <see cref="Depth"/>.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view, degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float Depth { get; set; }

    /// <summary>Per layer (0 to 31): objects farther than this are not drawn; 0 means the far clip.</summary>
    public float[] LayerCullDistances { get; set; } = new float[32];

    /// <summary>The camera drawing the frame, or null.</summary>
    public static Camera? Main => Engine.Current.Rendering.MainCamera;

    /// <summary>Distance beyond which an object of <paramref name="layer"/> is skipped.</summary>
    public float CullDistanceFor(int layer)
    {
        float d = layer is >= 0 and < 32 ? LayerCullDistances[layer] : 0f;
        return d > 0f ? MathF.Min(d, FarClip) : FarClip;
    }

    protected override void OnEnable() => SceneObject.Engine.Rendering.Cameras.Add(this);

    protected override void OnDisable() => SceneObject.Engine.Rendering.Cameras.Remove(this);
}

/*
 * Adds up frame time and flips the pole light's visibility each time half a second has built up.
 */
using Platform;

namespace Trackside.Track;

/// <summary>The blinking light of a power pole: toggles every half second.</summary>
public sealed class PoleLightBlinker : GameComponent
{
    public SceneObject? Light;
    public float SinceToggle;
    /// <summary>
    /// False at first, so the first toggle hides the light.
    /// </summary>
    public bool ShowOnNextToggle;

    protected override void Start() => Light = SceneObject.FindChild(ObjectNames.PoleLight);

    protected override void Update()
    {
        SinceToggle += Time.DeltaTime;
        if (SinceToggle < 0.5f)
            return;
        Light?.SetActive(ShowOnNextToggle);
        ShowOnNextToggle = !ShowOnNextToggle;
        SinceToggle = 0f;
    }
}

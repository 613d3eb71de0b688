using Platform;

namespace Trackside;

/// <summary>The blinking light of a power pole: toggles every half second.</summary>
public sealed class Cotdien : Component
{
    public SceneObject? Child;
    public float time;
    public bool onoff;

    protected override void Start() => Child = SceneObject.FindChild("cd");

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (time < 0.5f)
            return;
        Child?.SetActive(onoff);
        onoff = !onoff;
        time = 0f;
    }
}

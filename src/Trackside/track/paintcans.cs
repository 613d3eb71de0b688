using Platform;

namespace Trackside;

/// <summary>A prop that sprays while an object named "pain" is inside its volume.</summary>
public sealed class paintcans : Component
{
    public SceneObject? PHUN;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Name == "pain")
            PHUN?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Name == "pain")
            PHUN?.SetActive(false);
    }
}

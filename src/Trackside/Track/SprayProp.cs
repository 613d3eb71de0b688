using Platform;

namespace Trackside.Track;

/// <summary>A prop that sprays while an object named "pain" is inside its volume.</summary>
public sealed class SprayProp : GameComponent
{
    public SceneObject? Spray;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Name == "pain")
            Spray?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Name == "pain")
            Spray?.SetActive(false);
    }
}

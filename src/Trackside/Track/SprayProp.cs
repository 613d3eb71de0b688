using Platform;

namespace Trackside.Track;

/// <summary>A prop that sprays while an object named <see cref="ObjectNames.SprayTrigger"/> is inside its volume.</summary>
public sealed class SprayProp : GameComponent
{
    public SceneObject? Spray;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Name == ObjectNames.SprayTrigger)
            Spray?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Name == ObjectNames.SprayTrigger)
            Spray?.SetActive(false);
    }
}

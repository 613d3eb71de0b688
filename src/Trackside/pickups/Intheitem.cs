using Platform;

namespace Trackside;

/// <summary>A pickup woken by the activation volume: its look turns, and it goes away when the run stops.</summary>
public sealed class Intheitem : Component
{
    private const float TurnDegreesPerSecond = 50f;

    public SceneObject? con;

    protected override void Start() => con = SceneObject.FindChild("conitem");

    protected override void Update()
    {
        if (con is not null)
            con.Transform.Rotate(0f, 0f, TurnDegreesPerSecond * Time.DeltaTime);
        if (!Playermuving.isplay)
            SceneObject.Destroy(SceneObject);
    }
}

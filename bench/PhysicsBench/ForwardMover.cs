using System.Numerics;
using Platform;

/// <summary>Runs the runner forward the way the game does: by writing its transform every frame.</summary>
internal sealed class ForwardMover : Component
{
    protected override void Update() => Transform.Position += new Vector3(0f, 0f, 30f * Time.DeltaTime);
}

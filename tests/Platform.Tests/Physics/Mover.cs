using System.Numerics;

namespace Platform.Tests;

/// <summary>Moves its object every frame by writing the transform, as the game moves the runner forward.</summary>
internal sealed class Mover : Component
{
    public Vector3 Speed { get; set; }

    protected override void Update() => Transform.Position += Speed * Time.DeltaTime;
}

using System.Numerics;
using Platform;

namespace Trackside.Effects;

/// <summary>
/// The round shadow under the runner: it follows the runner's lane and depth, on the ground, or on
/// the train roofs while the runner is up at roof height. It snaps between the two, never eases.
/// </summary>
public sealed class RunnerShadow : GameComponent
{
    /// <summary>Above this height the runner is on (or over) the roofs.</summary>
    public const float RoofLevel = 4f;

    public const float RoofShadowHeight = 3f;
    public const float GroundShadowHeight = -0.15f;

    /// <summary>The node whose lane and depth the shadow follows.</summary>
    public Transform? RunnerNode;

    // After every update, so the shadow is under the runner where the runner moved this frame.
    protected override void LateUpdate()
    {
        if (Session.Runner is not { } runner || runner.SceneObject.IsDestroyed || RunnerNode is null || RunnerNode.SceneObject.IsDestroyed)
            return;
        Vector3 at = RunnerNode.Position;
        float y = runner.Transform.Position.Y > RoofLevel ? RoofShadowHeight : GroundShadowHeight;
        Transform.Position = new Vector3(at.X, y, at.Z);
    }
}

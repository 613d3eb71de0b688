using System.Numerics;
using Platform;

namespace Trackside;

/// <summary>Follows the runner from behind and above, easing sideways and up so lane changes and jumps read clearly.</summary>
public sealed class ChaseCamera : Component
{
    public static readonly Vector3 Offset = new(0f, 3.4f, -6.2f);

    public Transform? Target;

    private Vector3 eased;

    protected override void Start()
    {
        if (Target is not null)
            eased = Target.Position;
    }

    protected override void LateUpdate()
    {
        if (Target is null)
            return;
        Vector3 goal = Target.Position;
        float dt = Time.DeltaTime;
        eased.X += (goal.X - eased.X) * Math.Clamp(8f * dt, 0f, 1f);
        eased.Y += (goal.Y - eased.Y) * Math.Clamp(4f * dt, 0f, 1f);
        eased.Z = goal.Z;
        Transform.Position = eased + Offset;
        Transform.LookAt(eased + new Vector3(0f, 0.9f, 6f));
    }
}

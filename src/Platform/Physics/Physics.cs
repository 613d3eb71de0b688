using System.Numerics;

namespace Platform;

/// <summary>World physics settings for game code; acts on the current engine's <see cref="PhysicsWorld"/>.</summary>
public static class Physics
{
    /// <summary>Acceleration of every body that uses gravity, in units per second squared.</summary>
    public static Vector3 Gravity
    {
        get => Engine.Current.Physics.Gravity;
        set => Engine.Current.Physics.Gravity = value;
    }
}

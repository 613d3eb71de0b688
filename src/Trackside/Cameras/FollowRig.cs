/*
 * Eases x and y a fraction of the way to the target each frame and takes depth as given; it keeps
 * no state, so callers pass in their current position.
 */
using System.Numerics;

namespace Trackside.Cameras;

/// <summary>The damped sideways and vertical step shared by the two simple follow rigs.</summary>
internal static class FollowRig
{
    public const float MinHeight = -1f;
    public const float MaxHeight = 7f;

    public static Vector3 Step(Vector3 own, Vector3 target, float height, float height1,
        float heightDamping, float heightDamping1, float dt, float depth, float maxHeight = MaxHeight)
    {
        float goalY = target.Y + height;
        float goalX = target.X + height1;
        // At rate 2, a 0.1 s frame closes a fifth of the gap; the clamp stops frames over 0.5 s
        // overshooting.
        float y = own.Y + (goalY - own.Y) * Math.Clamp(heightDamping * dt, 0f, 1f);
        float x = own.X + (goalX - own.X) * Math.Clamp(heightDamping1 * dt, 0f, 1f);
        // Only the eased height is held to the band, so the goal may lie outside it.
        return new Vector3(x, Math.Clamp(y, MinHeight, maxHeight), depth);
    }
}

using System.Numerics;
using Platform;
using Trackside.Data;

namespace Trackside.Cameras;

/// <summary>
/// Moves the point the run camera turns toward a little ahead of the runner during a jetpack
/// flight. That point never rises above 7, and from flight height a point level with the runner
/// would turn the camera down until the runner left the top of the view.
/// </summary>
public sealed class FlightLookAhead : GameComponent
{
    public float AheadDistance = 4f;

    protected override void LateUpdate()
    {
        float z = Session.PowerUps.Jetpack ? AheadDistance : 0f;
        if (Transform.LocalPosition.Z != z)
            Transform.LocalPosition = new Vector3(0f, 0f, z);
    }
}

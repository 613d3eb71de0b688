using System.Numerics;
using Platform;
using Trackside.Art;

namespace Trackside.Track;

/// <summary>
/// Snow falling round the camera: a block of flakes (<see cref="SnowArt.Flakes"/>) that repeats
/// every cell, moved by whole cells to stay round the camera and slid down as the flakes fall. The
/// flakes keep their place along the track, so a run goes through them; they stop with the game's
/// time (pause). A cell's depth divides the world's recentring move, so that move shows nothing.
/// </summary>
public sealed class SnowFall : GameComponent
{
    private const float CellHeight = SnowArt.FlakeCellHeight;
    private const float CellDepth = SnowArt.FlakeCellDepth;

    public Transform? Target;

    /// <summary>How fast the flakes fall, units a second.</summary>
    public float FallSpeed = 1.6f;

    // How far the flakes have fallen within one cell.
    private float fallen;

    protected override void LateUpdate()
    {
        if (Target is null)
            return;
        fallen += Time.DeltaTime * FallSpeed;
        if (fallen >= CellHeight || fallen < 0f)
            fallen -= MathF.Floor(fallen / CellHeight) * CellHeight;
        Vector3 eye = Target.Position;
        // The block is three cells high and deep: one below and behind the camera's cell, one above and ahead.
        float y = (MathF.Floor((eye.Y + fallen) / CellHeight) - 1f) * CellHeight - fallen;
        float z = (MathF.Floor(eye.Z / CellDepth) - 1f) * CellDepth;
        if (float.IsFinite(y) && float.IsFinite(z))
            Transform.Position = new Vector3(0f, y, z);
    }
}

namespace Trackside.Cameras;

/// <summary>Follow rates and offsets of the cameras that flights and the run opening change while they last.</summary>
public sealed class CameraTuning
{
    /// <summary>How fast the run camera follows the runner's height; flights soften and stiffen it.</summary>
    public float VerticalDamping = 2f;

    /// <summary>How fast the run camera follows the runner's depth; the run opening ramps it.</summary>
    public float DepthDamping = 3f;

    /// <summary>The run camera follows the runner (the opening has handed over; the look-at camera reads it too).</summary>
    public bool IsFollowLive;

    /// <summary>How fast the game camera turns toward its look-at point; flights raise it while they climb.</summary>
    public float TurnRate = 1.5f;

    /// <summary>Depth gap of the simple follow nodes behind their target; the run opening sets 10.</summary>
    public float FollowDepthGap = 7f;

    /// <summary>Sideways offset of the simple follow nodes from their target.</summary>
    public float FollowSideOffset;
}

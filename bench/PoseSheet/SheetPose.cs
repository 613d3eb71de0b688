using Trackside;

/// <summary>
/// One column of the sheet: the animation parameters the runner sets for that state, how many
/// seconds before the picture is taken they are set (a move caught part-way), and the gear shown.
/// </summary>
internal sealed record SheetPose(string Name, string[] Flags, float SecondsBeforeShot = 10f, bool OnBoard = false, bool Jetpack = false)
{
    public static readonly SheetPose[] All =
    {
        new("run", new[] { AnimParams.Running }),
        new("side-step", new[] { AnimParams.Running, AnimParams.SideStepLeft }),
        new("jump, rising", new[] { AnimParams.Running, AnimParams.Jumping }, SecondsBeforeShot: 0.15f),
        new("jump, landing", new[] { AnimParams.Running, AnimParams.Jumping }, SecondsBeforeShot: 0.6f),
        new("roll", new[] { AnimParams.Running, AnimParams.Rolling }, SecondsBeforeShot: 0.25f),
        new("board", new[] { AnimParams.Running, AnimParams.OnBoard, AnimParams.BoardSlideRight }, OnBoard: true),
        new("flight", new[] { AnimParams.Running, AnimParams.JetpackFlight }, Jetpack: true),
        new("stumble", new[] { AnimParams.Running, AnimParams.Stumbling }),
        new("crash", new[] { AnimParams.Crashed }),
        new("menu idle", new[] { AnimParams.MenuIdle }),
    };
}

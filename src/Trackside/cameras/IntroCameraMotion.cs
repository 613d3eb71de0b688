using System.Numerics;
using Platform;

namespace Trackside;

/// <summary>
/// The run camera's intro motion: a gentle sway in front of the runner in the menu, and the swing
/// round behind it once the rig's animation controller gets "play". The controller's state clock
/// drives it, so its events fire on time and disabling the controller hands the rig over. The rig
/// turns with the swing and carries the camera round with it, so the view keeps up with the move.
/// </summary>
public sealed class IntroCameraMotion : Component
{
    public const string MenuState = "menu";
    public const string StartState = "start";

    public readonly List<CameraKey> menuKeys = new();
    public readonly List<CameraKey> startKeys = new();

    private Animator? amin;
    private bool wasDriving;

    protected override void Start()
    {
        amin = GetComponent<Animator>();
        if (amin is not null && amin.CurrentState.Length == 0)
            amin.Play(MenuState);
    }

    protected override void Update()
    {
        if (amin is null || !amin.Enabled)
        {
            wasDriving = false;
            return;
        }
        if (!wasDriving)
            BackToMenuAfterASwing(amin);
        wasDriving = true;
        if (amin.CurrentState != StartState && amin.GetBool("play"))
            amin.Play(StartState);
        bool starting = amin.CurrentState == StartState;
        List<CameraKey> keys = starting ? startKeys : menuKeys;
        if (keys.Count == 0)
            return;
        CameraKey pose = Sample(keys, amin.StateTime, loop: !starting);
        Transform.Position = pose.Position;
        Transform.Rotation = Rotation.Euler(0f, pose.Yaw, 0f);
    }

    // Switched on again for a new run from the menu: the swing must be able to play (and start the run camera) again.
    private static void BackToMenuAfterASwing(Animator amin)
    {
        if (amin.CurrentState != StartState)
            return;
        amin.SetBool("play", false);
        amin.Play(MenuState);
    }

    /// <summary>The pose at <paramref name="time"/>, eased between keys; held at the last key unless looping.</summary>
    public static CameraKey Sample(List<CameraKey> keys, float time, bool loop)
    {
        float end = keys[keys.Count - 1].Time;
        if (loop && end > 0f)
            time %= end;
        if (time <= keys[0].Time)
            return keys[0];
        for (int k = 1; k < keys.Count; k++)
        {
            CameraKey to = keys[k];
            if (time > to.Time)
                continue;
            CameraKey from = keys[k - 1];
            float t = (time - from.Time) / MathF.Max(to.Time - from.Time, 1e-6f);
            float eased = t * t * (3f - 2f * t);
            return new CameraKey(time, Vector3.Lerp(from.Position, to.Position, eased), from.Yaw + (to.Yaw - from.Yaw) * eased);
        }
        return keys[keys.Count - 1];
    }
}

using System.Numerics;
using Platform;

namespace Trackside.Cameras;

/// <summary>
/// The run camera's intro motion: a gentle sway in front of the runner in the menu, and the swing
/// round behind it once the rig's animation controller gets its run-started flag. The controller's state clock
/// drives it, so its events fire on time and disabling the controller hands the rig over. The rig
/// turns with the swing and carries the camera round with it, so the view keeps up with the move.
/// </summary>
public sealed class IntroCameraMotion : GameComponent
{
    public const string MenuState = "menu";
    public const string StartState = "start";

    public readonly List<CameraKey> MenuKeys = new();
    public readonly List<CameraKey> StartKeys = new();

    private Animator? introAnimation;
    private bool wasDriving;

    protected override void Start()
    {
        introAnimation = GetComponent<Animator>();
        if (introAnimation is not null && introAnimation.CurrentState.Length == 0)
            introAnimation.Play(MenuState);
    }

    protected override void Update()
    {
        if (introAnimation is null || !introAnimation.Enabled)
        {
            wasDriving = false;
            return;
        }
        if (!wasDriving)
            BackToMenuAfterASwing(introAnimation);
        wasDriving = true;
        if (introAnimation.CurrentState != StartState && introAnimation.GetBool(AnimParams.RunStarted))
            introAnimation.Play(StartState);
        bool starting = introAnimation.CurrentState == StartState;
        List<CameraKey> keys = starting ? StartKeys : MenuKeys;
        if (keys.Count == 0)
            return;
        Place(Sample(keys, introAnimation.StateTime, loop: !starting));
    }

    private void Place(CameraKey pose)
    {
        Transform.Position = pose.Position;
        Transform.Rotation = Rotation.Euler(0f, pose.Yaw, 0f);
    }

    /// <summary>
    /// A skipped opening: the swing jumps to its last key behind the runner, and what it sets going on
    /// the way (the intro scenery going, the run camera taking over) happens at once, in its order.
    /// </summary>
    public void SkipSwing()
    {
        if (introAnimation is null || !introAnimation.Enabled || StartKeys.Count == 0)
            return;
        wasDriving = true;
        introAnimation.SetBool(AnimParams.RunStarted, true);
        if (introAnimation.CurrentState != StartState)
            introAnimation.Play(StartState);
        float end = StartKeys[StartKeys.Count - 1].Seconds;
        if (introAnimation.StateTime < end)
            introAnimation.Advance(end - introAnimation.StateTime);
        Place(Sample(StartKeys, introAnimation.StateTime, loop: false));
    }

    // The keys stand by the start line: they move back with the world.
    protected override void OnOriginShift(Vector3 offset)
    {
        Shift(MenuKeys, offset);
        Shift(StartKeys, offset);
    }

    private static void Shift(List<CameraKey> keys, Vector3 offset)
    {
        for (int i = 0; i < keys.Count; i++)
            keys[i] = keys[i] with { Position = keys[i].Position - offset };
    }

    // Switched on again for a new run from the menu: the swing must be able to play (and start the run camera) again.
    private static void BackToMenuAfterASwing(Animator animator)
    {
        if (animator.CurrentState != StartState)
            return;
        animator.SetBool(AnimParams.RunStarted, false);
        animator.Play(MenuState);
    }

    /// <summary>The pose at <paramref name="time"/>, eased between keys; held at the last key unless looping.</summary>
    public static CameraKey Sample(List<CameraKey> keys, float time, bool loop)
    {
        float end = keys[keys.Count - 1].Seconds;
        if (loop && end > 0f)
            time %= end;
        if (time <= keys[0].Seconds)
            return keys[0];
        for (int k = 1; k < keys.Count; k++)
        {
            CameraKey to = keys[k];
            if (time > to.Seconds)
                continue;
            CameraKey from = keys[k - 1];
            float t = (time - from.Seconds) / MathF.Max(to.Seconds - from.Seconds, 1e-6f);
            float eased = t * t * (3f - 2f * t);
            return new CameraKey(time, Vector3.Lerp(from.Position, to.Position, eased), from.Yaw + (to.Yaw - from.Yaw) * eased);
        }
        return keys[keys.Count - 1];
    }
}

using System.Numerics;
using Platform;
using Trackside.Player;

namespace Trackside.UI;

/// <summary>
/// The first run's hints. As the runner passes set distances down the start of the track, an arrow
/// sweeps across the screen for a swipe right, left, up and down, fading as it goes, over a caption
/// that says what the swipe does and how to do it with the mouse, the keys or a gamepad. A hint goes
/// as soon as the player makes the move it shows, or when its sweep ends. The first run is played
/// slowed down until the last hint has gone.
/// </summary>
public sealed class TutorialOverlay : GameComponent
{
    public const float RightHintZ = 7.89f;
    public const float LeftHintZ = 28f;
    public const float UpHintZ = 40f;
    public const float DownHintZ = 55f;

    /// <summary>The time scale the first run goes on at once its last hint has swept through.</summary>
    public const float TimeScaleAfterTutorial = 0.8f;

    /// <summary>
    /// Where the upward and downward sweeps run across the width: beside the runner, who stands in the
    /// middle, so the arrow never passes over its feet.
    /// </summary>
    public const float UpDownColumn = 0.2f;

    // A sideways sweep crosses the width in 64 steps, an upward or downward one the height; the
    // sideways ones run at mid-height, above the runner's feet on a wide screen and a tall one.
    internal static readonly SwipeHintMotion RightHint = new(new(0f, 0.5f), new(1f / 64f, 0f), 0.01f, 70, 0.004f, true,
        "→", "SWIPE RIGHT TO CHANGE LANE", "or drag the mouse  ·  press → or D  ·  stick or d-pad →");

    internal static readonly SwipeHintMotion LeftHint = new(new(1f, 0.5f), new(-1f / 64f, 0f), 0.01f, 70, 0.004f, true,
        "←", "SWIPE LEFT TO CHANGE LANE", "or drag the mouse  ·  press ← or A  ·  stick or d-pad ←");

    internal static readonly SwipeHintMotion UpHint = new(new(UpDownColumn, 0f), new(0f, 1f / 64f), 0.01f, 100, 0.004f, true,
        "↑", "SWIPE UP TO JUMP", "or drag the mouse  ·  press ↑, W or Space  ·  stick or d-pad ↑");

    internal static readonly SwipeHintMotion DownHint = new(new(UpDownColumn, 1f), new(0f, -1f / 64f), 0.005f, 100, 0.0015f, false,
        "↓", "SWIPE DOWN TO ROLL", "or drag the mouse  ·  press ↓ or S  ·  stick or d-pad ↓");

    /// <summary>The caption card and its two lines: what the swipe does, and the desktop's ways to do it.</summary>
    public RectTransform? Caption;
    public TextLabel? CaptionText, CaptionKeys;

    /// <summary>Where the caption sits on a wide screen and on a tall one, whose HUD column leaves less room beside it.</summary>
    public Vector2 WideCaptionOffset, TallCaptionOffset;

    private RectTransform? swipeHint;
    private TextLabel? hintArrow;
    private bool rightHintPending = true;
    private bool leftHintPending = true;
    private bool upHintPending = true;
    private bool downHintPending = true;
    private SwipeHintKind playing;

    /// <summary>The hint sweeping now, if any.</summary>
    internal SwipeHintKind Playing => playing;

    protected override void Start()
    {
        swipeHint = SceneObject.FindChild(ObjectNames.TutorialHint)?.GetComponent<RectTransform>();
        hintArrow = swipeHint?.SceneObject.FindChild(ObjectNames.TutorialHintArrow)?.GetComponent<TextLabel>();
    }

    protected override void Update()
    {
        if (!Session.Run.IsRunning)
        {
            BreakOffHint();
            return;
        }
        if (Session.Track.IsFirstRunEver && Session.Runner is { } runner)
            StartHintsPassed(runner.Transform.Position.Z);
    }

    // Each hint starts once, as the runner passes its distance; a later one takes the arrow over.
    private void StartHintsPassed(float z)
    {
        if (z > RightHintZ && rightHintPending)
        {
            rightHintPending = false;
            StartSequence(PlayRightSwipeHint());
        }
        if (z > LeftHintZ && leftHintPending)
        {
            leftHintPending = false;
            StartSequence(PlayLeftSwipeHint());
        }
        if (z > UpHintZ && upHintPending)
        {
            upHintPending = false;
            StartSequence(PlayUpSwipeHint());
        }
        if (z > DownHintZ && downHintPending)
        {
            downHintPending = false;
            StartSequence(PlayDownSwipeHint());
        }
    }

    public IEnumerator<Wait> PlayRightSwipeHint() => SweepHint(SwipeHintKind.Right, RightHint);

    public IEnumerator<Wait> PlayLeftSwipeHint() => SweepHint(SwipeHintKind.Left, LeftHint);

    public IEnumerator<Wait> PlayUpSwipeHint() => SweepHint(SwipeHintKind.Up, UpHint);

    /// <summary>The last hint: once it has swept through or the player has rolled, the run speeds up and the overlay goes.</summary>
    public IEnumerator<Wait> PlayDownSwipeHint() => SweepHint(SwipeHintKind.Down, DownHint);

    private IEnumerator<Wait> SweepHint(SwipeHintKind kind, SwipeHintMotion motion)
    {
        playing = kind;
        Vector2 screen = ScreenSize();
        PlaceHint(motion, screen);
        int usedBefore = TimesUsed(kind);
        if (motion.PausesBeforeFirstStep)
            yield return Wait.Seconds(0.001f);
        Vector2 step = motion.Step * screen;
        float alpha = 1f;
        for (int i = 0; i < motion.Steps; i++)
        {
            if (IsTakenOver(kind))
                yield break;
            // The player has done what the hint shows: it has served its turn.
            if (TimesUsed(kind) != usedBefore)
                break;
            if (swipeHint is not null)
            {
                swipeHint.Offset += step;
                alpha -= motion.AlphaStep;
                swipeHint.Alpha = alpha;
            }
            yield return Wait.Seconds(motion.StepWait);
        }
        FinishHint(kind);
    }

    private void PlaceHint(SwipeHintMotion motion, Vector2 screen)
    {
        if (Caption is not null)
        {
            GameUi.Show(Caption.SceneObject);
            Caption.Offset = Screen.Height > Screen.Width ? TallCaptionOffset : WideCaptionOffset;
        }
        if (CaptionText is not null)
            CaptionText.Text = motion.Caption;
        if (CaptionKeys is not null)
            CaptionKeys.Text = motion.Keys;
        if (hintArrow is not null)
            hintArrow.Text = motion.Arrow;
        if (swipeHint is null)
            return;
        GameUi.Show(swipeHint.SceneObject);
        swipeHint.Offset = motion.Start * screen;
        swipeHint.Alpha = 1f;
    }

    private int TimesUsed(SwipeHintKind kind) => Session.Runner?.MovesAsked(MoveOf(kind)) ?? 0;

    private static SwipeDirection MoveOf(SwipeHintKind kind) => kind switch
    {
        SwipeHintKind.Right => SwipeDirection.Right,
        SwipeHintKind.Left => SwipeDirection.Left,
        SwipeHintKind.Up => SwipeDirection.Up,
        SwipeHintKind.Down => SwipeDirection.Down,
        _ => SwipeDirection.None,
    };

    // The sideways hints share the arrow with the next one and give way when it starts; so does
    // the jump hint to the roll hint, which can come before the jump hint has swept through.
    private bool IsTakenOver(SwipeHintKind kind) => kind switch
    {
        SwipeHintKind.Right => !leftHintPending,
        SwipeHintKind.Left => !upHintPending,
        SwipeHintKind.Up => !downHintPending,
        _ => false,
    };

    private void FinishHint(SwipeHintKind kind)
    {
        if (playing == kind)
        {
            playing = SwipeHintKind.None;
            GameUi.Hide(Caption?.SceneObject);
            GameUi.Hide(swipeHint?.SceneObject);
        }
        if (kind != SwipeHintKind.Down)
            return;
        Time.TimeScale = TimeScaleAfterTutorial;
        SceneObject.SetActive(false);
    }

    // The run stopped (a crash): the hint goes. One cut off plays again if the run goes on after a
    // revival, so the player sees every hint through and the last one still speeds the run up.
    private void BreakOffHint()
    {
        if (playing == SwipeHintKind.None)
            return;
        StopAllSequences();
        SetPending(playing);
        playing = SwipeHintKind.None;
        GameUi.Hide(Caption?.SceneObject);
        GameUi.Hide(swipeHint?.SceneObject);
    }

    private void SetPending(SwipeHintKind kind)
    {
        switch (kind)
        {
            case SwipeHintKind.Right: rightHintPending = true; break;
            case SwipeHintKind.Left: leftHintPending = true; break;
            case SwipeHintKind.Up: upHintPending = true; break;
            case SwipeHintKind.Down: downHintPending = true; break;
        }
    }

    // The screen in the overlay's own units: the canvas scales the interface to the window.
    private Vector2 ScreenSize()
    {
        float scale = GetComponent<RectTransform>() is { TreeScale: > 0f } own ? own.TreeScale : 1f;
        return new Vector2(Screen.Width / scale, Screen.Height / scale);
    }
}

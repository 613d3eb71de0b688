using Platform;

namespace Trackside.UI;

/// <summary>
/// The title's closing animation: once its controller's exit flag is up, the title fades out while
/// the letters slide away, and is taken off at the end.
/// </summary>
public sealed class TitleExitFade : GameComponent
{
    public float FadeSeconds = 1.8f;
    public IntroTitle? Title;

    private Animator? titleAnimation;
    private RectTransform? placement;
    private float faded;

    protected override void Start()
    {
        titleAnimation = GetComponent<Animator>();
        placement = GetComponent<RectTransform>();
    }

    protected override void Update()
    {
        if (titleAnimation is null || placement is null)
            return;
        if (!titleAnimation.GetBool(AnimParams.TitleExit))
        {
            faded = 0f;
            placement.Alpha = 1f;
            return;
        }
        faded += Time.DeltaTime;
        placement.Alpha = 1f - faded / FadeSeconds;
        if (faded < FadeSeconds)
            return;
        titleAnimation.SetBool(AnimParams.TitleExit, false);
        Title?.HideTitle();
    }
}

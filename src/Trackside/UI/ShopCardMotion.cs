using Platform;

namespace Trackside.UI;

/// <summary>
/// A shop card's open and close: it follows the card's "open" and "close" flags, bringing its
/// buy control out and its glow up as it opens, and putting them away as it closes.
/// </summary>
public sealed class ShopCardMotion : GameComponent
{
    private const float Seconds = 0.18f;

    /// <summary>What only the open card shows: its buy control.</summary>
    public RectTransform? Offer;

    /// <summary>The light behind an open card.</summary>
    public RectTransform? Glow;

    private Animator? animator;
    private float openness = -1f;

    /// <summary>How far open, 0 (closed) to 1 (open).</summary>
    public float Openness => MathF.Max(0f, openness);

    protected override void OnEnable()
    {
        // A card shown again shows as its flags say, without replaying the motion.
        openness = IsOpening() ? 1f : 0f;
        Apply();
    }

    protected override void Update()
    {
        float target = IsOpening() ? 1f : 0f;
        if (openness == target)
            return;
        float step = Time.UnscaledDeltaTime / Seconds;
        openness = target > openness ? MathF.Min(target, openness + step) : MathF.Max(target, openness - step);
        Apply();
    }

    private bool IsOpening()
    {
        animator ??= GetComponent<Animator>();
        return animator is not null && animator.GetBool(AnimParams.CardOpen) && !animator.GetBool(AnimParams.CardClose);
    }

    // Ease-out, as the panels move.
    private void Apply()
    {
        float inverse = 1f - openness;
        float eased = 1f - inverse * inverse * inverse;
        if (Offer is not null)
        {
            Offer.SceneObject.SetActive(openness > 0f);
            Offer.Scale = 0.6f + 0.4f * eased;
            Offer.Alpha = eased;
        }
        if (Glow is not null)
            Glow.Alpha = eased;
    }
}

using Platform;

namespace Trackside.UI;

/// <summary>
/// A read-out that swells a little and settles when its number changes, so the eye catches a coin
/// banked or a key spent. It watches its label's text when given one (no string is made), or pops
/// when told; it lasts a fraction of a second of game time.
/// </summary>
public sealed class NumberPop : Component
{
    public const float Seconds = 0.24f;
    public const float Swell = 0.18f;

    // Longest text compared; longer read-outs are compared on their first characters only.
    private const int WatchedChars = 32;

    /// <summary>The label whose changes pop this widget; none, and only <see cref="Pop"/> does.</summary>
    public TextLabel? Watch { get; set; }

    private readonly char[] seen = new char[WatchedChars];
    private int seenLength = -1;
    private float age = Seconds;
    private RectTransform? placement;

    /// <summary>How far into the pop, 0 to 1; 1 when at rest.</summary>
    public float Progress => Math.Min(1f, age / Seconds);

    /// <summary>Starts a pop; one already swelling carries on, one settling swells again from where it is, so quick changes keep it up without a jolt.</summary>
    public void Pop()
    {
        if (age >= Seconds)
            age = 0f;
        else if (age > Seconds / 2f)
            age = Seconds - age;
        Apply();
    }

    protected override void Awake() => placement = GetComponent<RectTransform>();

    protected override void Update()
    {
        if (Watch is not null && TextChanged(Watch.Chars))
            Pop();
        if (age >= Seconds)
            return;
        age += Time.DeltaTime;
        Apply();
    }

    // A change since the last look; the first look only learns the text.
    private bool TextChanged(ReadOnlySpan<char> text)
    {
        ReadOnlySpan<char> head = text.Length > WatchedChars ? text[..WatchedChars] : text;
        bool changed = seenLength >= 0 && !head.SequenceEqual(seen.AsSpan(0, seenLength));
        if (changed || seenLength < 0)
        {
            head.CopyTo(seen);
            seenLength = head.Length;
        }
        return changed;
    }

    // Up and back down along half a sine: quick, then still.
    private void Apply()
    {
        if (placement is not null)
            placement.Scale = 1f + Swell * MathF.Sin(MathF.PI * Progress);
    }
}

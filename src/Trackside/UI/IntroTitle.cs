using System.Numerics;
using Platform;

namespace Trackside.UI;

/// <summary>
/// The game's title as separate letters: they rise one after another to two fifths of the screen's
/// height, hold, then slide away to the left one after another, and the title's closing animation
/// (its controller's exit flag) takes it off.
/// </summary>
public sealed class IntroTitle : GameComponent
{
    private const float LetterGap = 0.05f;
    private const float RiseStep = 15f;
    private const int MostRiseSteps = 100;
    private const float HoldSeconds = 1.5f;
    public const float SlideStep = -10f;
    public const int SlideSteps = 100;

    /// <summary>The object whose children are the letters, in reading order.</summary>
    public Transform? LetterParent;

    private readonly List<RectTransform> letters = new();
    private readonly List<Vector2> restingOffsets = new();
    private Animator? titleAnimation;
    private int lettersStarted;
    private bool slideAwayStarted;

    /// <summary>The letters, once the title has started.</summary>
    internal List<RectTransform> Letters => letters;

    protected override void Start() => FindLetters();

    /// <summary>Shows the title with its letters back where they wait, and plays it.</summary>
    public void PlayTitle()
    {
        SceneObject.SetActive(true);
        FindLetters();
        StopAllSequences();
        for (int i = 0; i < letters.Count; i++)
            letters[i].Offset = restingOffsets[i];
        lettersStarted = 0;
        slideAwayStarted = false;
        titleAnimation?.SetBool(AnimParams.TitleExit, false);
        StartSequence(RaiseLettersInTurn());
    }

    /// <summary>A skipped opening: the title is gone, as its closing animation leaves it.</summary>
    public void SkipToEnd()
    {
        if (!SceneObject.ActiveSelf)
            return;
        StopAllSequences();
        titleAnimation?.SetBool(AnimParams.TitleExit, false);
        HideTitle();
    }

    /// <summary>Called by the closing animation as it ends.</summary>
    public void HideTitle() => SceneObject.SetActive(false);

    private void FindLetters()
    {
        titleAnimation ??= GetComponent<Animator>();
        if (letters.Count > 0 || LetterParent is null)
            return;
        for (int i = 0; i < LetterParent.ChildCount; i++)
        {
            if (LetterParent.GetChild(i).SceneObject.GetComponent<RectTransform>() is not { } letter)
                continue;
            letters.Add(letter);
            restingOffsets.Add(letter.Offset);
        }
    }

    public IEnumerator<Wait> RaiseLettersInTurn()
    {
        for (int i = 0; i < letters.Count; i++)
        {
            yield return Wait.Seconds(LetterGap);
            StartSequence(RaiseLetter(letters[i]));
        }
    }

    public IEnumerator<Wait> RaiseLetter(RectTransform letter)
    {
        lettersStarted++;
        yield return Wait.Seconds(0.001f);
        float top = RiseHeight();
        for (int i = 0; i < MostRiseSteps && letter.Offset.Y < top; i++)
        {
            letter.Offset += new Vector2(0f, RiseStep);
            yield return Wait.Seconds(0.001f);
        }
        // The first letter to stop once every letter is on its way sends them all away, once: a
        // letter that stops later must not send them away again.
        if (lettersStarted != letters.Count || slideAwayStarted)
            yield break;
        slideAwayStarted = true;
        yield return Wait.Seconds(HoldSeconds);
        for (int i = 0; i < letters.Count; i++)
        {
            yield return Wait.Seconds(LetterGap);
            StartSequence(SlideLetterAway(letters[i]));
        }
        titleAnimation?.SetBool(AnimParams.TitleExit, true);
    }

    public IEnumerator<Wait> SlideLetterAway(RectTransform letter)
    {
        for (int i = 0; i < SlideSteps; i++)
        {
            yield return Wait.Seconds(0.01f);
            letter.Offset += new Vector2(SlideStep, 0f);
        }
    }

    // Two fifths of the screen's height, in the title's own units (the canvas scales it to the window).
    private float RiseHeight()
    {
        float scale = GetComponent<RectTransform>() is { TreeScale: > 0f } own ? own.TreeScale : 1f;
        return (int)(Screen.Height / scale) / 10 * 4;
    }
}

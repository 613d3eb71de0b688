using System.Numerics;
using Platform;
using Trackside.Shop;

namespace Trackside.UI;

/// <summary>
/// The opening of a run from the menu: the chosen character walks up the track to the start line
/// to its intro sting while the title plays, reaches for the coin waiting there, takes it, and is
/// handed over to the run, which sets off as it does. Shown by the play control.
/// </summary>
public sealed class OpeningCutscene : GameComponent
{
    public const float WalkSeconds = 5f;
    public const float TakeMoneyAt = 5.7f;
    public const float HandOverMoneyAt = 5.8f;
    public const float EndAt = 6f;

    // The walk, in this object's parent's space.
    public Vector3 WalkStart = new(46.39f, 0.044f, -6.88f);
    public Vector3 WalkEnd = new(46.39f, 0.044f, -1.54f);

    /// <summary>Holds the intro figures; turned back square as the opening ends.</summary>
    public Transform? CharacterRoot;

    public SceneObject? MainCharacterModel, GirlModel, BearModel;
    public SceneObject? MoneyBeforeHandover;
    public SceneObject? MainCharacterMoney, GirlMoney, BearMoney;
    public IntroTitle? Title;

    private Animator? characterAnimator;
    private SceneObject? characterMoney;

    protected override void OnEnable() => Play();

    // The figure of the chosen character stands in for the runner until the hand-over.
    private void Play()
    {
        string chosen = StoredChoice.Character(Session.SaveData);
        SceneObject? model = ChooseCharacter(chosen);
        ShowOnly(model, MainCharacterModel, GirlModel, BearModel);
        ShowOnly(null, MainCharacterMoney, GirlMoney, BearMoney);
        GameUi.Show(MoneyBeforeHandover);
        characterAnimator = model?.GetComponent<Animator>();
        GameUi.Hide(Session.Runner?.Model);
        Invoke(EndMoneyTaking, EndAt);
        Invoke(HandOverMoney, HandOverMoneyAt);
        Invoke(StartRunnerTakingMoney, TakeMoneyAt);
        StartSequence(WalkAlongOpeningPath(WalkStart, WalkEnd, WalkSeconds));
        Title?.PlayTitle();
    }

    // The chosen character's figure, money and intro sting.
    private SceneObject? ChooseCharacter(string chosen)
    {
        switch (chosen)
        {
            case CharacterNames.Hero:
                characterMoney = MainCharacterMoney;
                Session.SoundManager?.PlayMainCharacterIntro();
                return MainCharacterModel;
            case CharacterNames.Girl:
                characterMoney = GirlMoney;
                Session.SoundManager?.PlayOtherCharactersIntro();
                return GirlModel;
            case CharacterNames.Bear:
                characterMoney = BearMoney;
                Session.SoundManager?.PlayOtherCharactersIntro();
                return BearModel;
            default:
                Log.Warn($"the chosen character '{chosen}' is not one of the game's characters; the opening plays without a figure");
                characterMoney = null;
                return null;
        }
    }

    private static void ShowOnly(SceneObject? shown, SceneObject? a, SceneObject? b, SceneObject? c)
    {
        a?.SetActive(a == shown);
        b?.SetActive(b == shown);
        c?.SetActive(c == shown);
    }

    /// <summary>
    /// A skipped opening: the figure is on its mark with its coin taken, the runner has taken its
    /// place, and the title is over, as at the end of a whole opening.
    /// </summary>
    public void SkipToEnd()
    {
        if (!SceneObject.ActiveSelf)
            return;
        StopAllSequences();
        CancelInvoke();
        Transform.LocalPosition = WalkEnd;
        characterAnimator?.SetBool(AnimParams.Running, false);
        Title?.SkipToEnd();
        StartRunnerTakingMoney();
        HandOverMoney();
        EndMoneyTaking();
    }

    /// <summary>Walks this object from <paramref name="start"/> to <paramref name="end"/> in <paramref name="duration"/> seconds of game time.</summary>
    public IEnumerator<Wait> WalkAlongOpeningPath(Vector3 start, Vector3 end, float duration)
    {
        float startedAt = Time.GameTime;
        characterAnimator?.SetBool(AnimParams.Running, true);
        for (float elapsed = 0f; elapsed < duration; elapsed = Time.GameTime - startedAt)
        {
            Transform.LocalPosition = Vector3.Lerp(start, end, elapsed / duration);
            yield return Wait.Frame;
        }
        // It stops on its mark, where the runner stands.
        Transform.LocalPosition = end;
        characterAnimator?.SetBool(AnimParams.Running, false);
    }

    /// <summary>The figure reaches for the coin.</summary>
    public void StartRunnerTakingMoney()
    {
        characterAnimator?.SetBool(AnimParams.TakeMoney, true);
        characterAnimator?.SetIKPositionWeight(AvatarGoal.RightHand, 1f);
    }

    /// <summary>The coin leaves its stand for the figure's hand.</summary>
    public void HandOverMoney()
    {
        GameUi.Hide(MoneyBeforeHandover);
        GameUi.Show(characterMoney);
    }

    /// <summary>The reach ends and the runner takes the figure's place in the run.</summary>
    public void EndMoneyTaking()
    {
        characterAnimator?.SetBool(AnimParams.TakeMoney, false);
        characterAnimator?.SetIKPositionWeight(AvatarGoal.RightHand, 0f);
        if (CharacterRoot is not null)
            CharacterRoot.LocalRotation = Quaternion.Identity;
        GameUi.Show(Session.Runner?.Model);
        SceneObject.SetActive(false);
    }
}

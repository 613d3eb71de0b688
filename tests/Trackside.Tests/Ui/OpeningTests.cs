/*
 * Plays the opening cutscene and its title in engine frames and checks what is shown, which sting
 * plays and when things happen. The character and walk tests go through StartRun and follow the
 * figure against the timing constants of OpeningCutscene, up to the start of the run. The title
 * tests call PlayTitle directly and look only at how the letters rise and slide away.
 */
using System.Numerics;
using Platform;
using Trackside.Audio;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class OpeningTests
{
    private static OpeningCutscene Opening(GameUi ui) => ui.OpeningScene!.GetComponent<OpeningCutscene>()!;

    private static int Plays(SceneObject? sound) => sound!.GetComponent<SoundSource>()!.PlayCount;

    [Theory]
    [InlineData(CharacterNames.Hero, true)]
    [InlineData(CharacterNames.Girl, false)]
    [InlineData(CharacterNames.Bear, false)]
    public void Play_opens_on_the_chosen_character_walking_to_its_sting_taking_its_coin_and_handing_over_to_the_run(string character, bool mainSting)
    {
        Engine engine = UiWorld.Create(s => s.SetString(SaveKeys.ChosenCharacter, character));
        GameUi ui = GameSession.Current.GameUi!;
        SoundManager sounds = GameSession.Current.SoundManager!;
        OpeningCutscene opening = Opening(ui);
        SceneObject runnerModel = GameSession.Current.Runner!.Model!;
        // Read before StartRun, so the time windows below count from the moment play is chosen.
        double playedAt = engine.Clock.GameTime;

        ui.StartRun();

        Assert.True(UiWorld.Shown(ui.OpeningScene));
        SceneObject[] models = { opening.MainCharacterModel!, opening.GirlModel!, opening.BearModel! };
        // Comparing the list of active models fails on none, on the wrong one and on two at once.
        // It relies on each model object bearing its character's name.
        Assert.Equal(new[] { character }, models.Where(m => m.ActiveSelf).Select(m => m.Name));
        Assert.False(runnerModel.ActiveSelf);
        // The pair is (main sting, other sting): the hero must give (1, 0), the girl and the bear
        // (0, 1). Counting plays also catches a sting that starts twice.
        Assert.Equal((mainSting ? 1 : 0, mainSting ? 0 : 1), (Plays(sounds.MainCharacterIntroSound), Plays(sounds.OtherCharactersIntroSound)));
        Assert.True(opening.MoneyBeforeHandover!.ActiveSelf);

        // Each figure has its own coin object, which replaces MoneyBeforeHandover when the coin is
        // taken; the two are not up together.
        SceneObject money = character switch
        {
            CharacterNames.Hero => opening.MainCharacterMoney!,
            CharacterNames.Girl => opening.GirlMoney!,
            _ => opening.BearMoney!,
        };
        engine.RunTill(() => money.ActiveSelf, 600);
        // The swap can only land on a frame, so the window opens at the constant and is 0.02 s
        // wide, just over one frame of 1/60 s.
        Assert.InRange(engine.Clock.GameTime - playedAt, OpeningCutscene.HandOverMoneyAt, OpeningCutscene.HandOverMoneyAt + 0.02);
        Assert.False(opening.MoneyBeforeHandover.ActiveSelf);
        // The walk ended on the runner's own spot.
        Assert.Equal(opening.WalkEnd, opening.Transform.LocalPosition);

        engine.RunTill(() => !UiWorld.Shown(ui.OpeningScene), 60);
        Assert.InRange(engine.Clock.GameTime - playedAt, OpeningCutscene.EndAt, OpeningCutscene.EndAt + 0.02);
        Assert.True(runnerModel.ActiveSelf);
        Assert.True(GameSession.Current.Run.IsRunning);
    }

    [Fact]
    public void The_walk_moves_the_figure_from_start_to_end_in_step_with_game_time()
    {
        Engine engine = UiWorld.Create();
        GameUi ui = GameSession.Current.GameUi!;
        OpeningCutscene opening = Opening(ui);
        ui.StartRun();
        engine.RunSeconds(OpeningCutscene.WalkSeconds / 2f);
        // The walk is even in time, so half its seconds must bring the figure to the midpoint;
        // 0.03 units leave room for a frame's travel.
        Vector3 halfway = Vector3.Lerp(opening.WalkStart, opening.WalkEnd, 0.5f);
        Assert.InRange(Vector3.Distance(halfway, opening.Transform.LocalPosition), 0f, 0.03f);
    }

    // Letters that stop rising at once, the built title, and letters that use up their rise far below the
    // screen: however many letters see every letter on its way when they stop, the title leaves once.
    [Theory]
    [InlineData(280f)]
    [InlineData(float.NaN)]
    [InlineData(-3000f)]
    public void The_title_slides_each_letter_away_once_then_closes(float startY)
    {
        Engine engine = UiWorld.Create();
        IntroTitle title = Opening(GameSession.Current.GameUi!).Title!;
        Transform letters = title.LetterParent!;
        var restX = new float[letters.ChildCount];
        for (int i = 0; i < letters.ChildCount; i++)
        {
            // Only the height is changed, and NaN means that the built height is kept.
            RectTransform letter = letters.GetChild(i).SceneObject.GetComponent<RectTransform>()!;
            if (!float.IsNaN(startY))
                letter.Offset = letter.Offset with { Y = startY };
            // Noted before the title plays, because the slide is measured from this resting X.
            restX[i] = letter.Offset.X;
        }

        title.PlayTitle();
        engine.RunTill(() => !title.SceneObject.ActiveSelf, 600);

        // The letters are matched to the parent's children by index below, so the counts must
        // agree first.
        Assert.Equal(restX.Length, title.Letters.Count);
        // One slide adds SlideSteps times SlideStep to the resting X; a letter sent off twice
        // would end up that distance further again and fail.
        for (int i = 0; i < restX.Length; i++)
            Assert.Equal(restX[i] + IntroTitle.SlideSteps * IntroTitle.SlideStep, title.Letters[i].Offset.X, 3);
    }

    [Fact]
    public void The_title_letters_rise_to_two_fifths_of_the_screen_before_they_leave()
    {
        Engine engine = UiWorld.Create();
        IntroTitle title = Opening(GameSession.Current.GameUi!).Title!;
        title.PlayTitle();
        engine.RunSeconds(1.2f);
        // The division is done first, in whole numbers: a height of 720 gives 72 * 4 = 288, and so
        // does 725.
        int top = Screen.Height / 10 * 4;
        // A letter may stop up to 15 units above the line but not below it.
        foreach (RectTransform letter in title.Letters)
            Assert.InRange(letter.Offset.Y, top, top + 15f);
    }
}

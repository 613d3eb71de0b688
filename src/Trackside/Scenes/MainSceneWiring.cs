using System.Reflection;
using Platform;
using Trackside.Cameras;
using Trackside.Data;
using Trackside.Effects;
using Trackside.Pickups;
using Trackside.Track;
using Trackside.UI;

namespace Trackside.Scenes;

/// <summary>What the main scene is checked against: the tags the game compares, and what the scene leaves out on purpose, each with why.</summary>
public static class MainSceneWiring
{
    /// <summary>Every tag the game compares: the constants of <see cref="Tags"/>.</summary>
    public static readonly string[] ComparedTags = TagConstants();

    /// <summary>Compared tags that no object of this scene carries.</summary>
    public static readonly string[] TagsCarriedByNothing =
    {
        // Contact rules for obstacle kinds the track does not lay: its trains kill by their fronts
        // (Deadly) and bounce by their sides (TrainSide); there are no harmless trains, bridges, trains
        // hidden once passed, crossing trains, roof markers that end a jetpack or walls.
        Tags.HarmlessTrain, Tags.Bridge, Tags.TrainCar, Tags.CrossTrain, Tags.Roof, Tags.Wall,
        // Trigger zones the track does not lay: the jump-pose zone and the low-camera zone.
        Tags.FallZone, Tags.LowCameraZone,
        // Coin groups shown only when near: the coin layouts lay none.
        Tags.HiddenCoinGroup,
        // The jetpack pickup: the track builder has no slot for it.
        Tags.Jetpack,
    };

    /// <summary>Wiring members this scene leaves empty.</summary>
    public static readonly (Type Owner, string Member)[] OptionalMembers =
    {
        // A spark of the mystery box sends out no sparks of its own: only its emitter has the template.
        (typeof(BoxSparkEffect), nameof(BoxSparkEffect.SparkTemplate)),
        // Found by the component itself when it starts, by its child's name or on its own object.
        (typeof(Coin), nameof(Coin.SpinningPart)),
        (typeof(CoinAttraction), nameof(CoinAttraction.SpinningPart)),
        (typeof(Pickup), nameof(Pickup.SpinningPart)),
        (typeof(OncomingTrain), nameof(OncomingTrain.DrivingPart)),
        (typeof(PoleLightBlinker), nameof(PoleLightBlinker.Light)),
        (typeof(RunCamera), nameof(RunCamera.IntroAnimation)),
        // Both fall back to the run camera's own animator, found when first needed.
        (typeof(GameUi), nameof(GameUi.CameraRigAnimator)),
        (typeof(GameUi), nameof(GameUi.RunCameraAnimator)),
        // The main menu shows the stored coins in its coin chip (MenuCoinsLabel).
        (typeof(GameUi), nameof(GameUi.StoredCoinsLabel)),
        // The high-score card shows the score; the run's coins count up on the game-over card.
        (typeof(GameUi), nameof(GameUi.CrashCoinsLabel)),
        // Read-outs whose number changes all the time (the to-best count) pop only when told to.
        (typeof(NumberPop), nameof(NumberPop.Watch)),
        // No control of this interface sets the time scale.
        (typeof(GameUi), nameof(GameUi.TimeScaleSlider)),
        // The resume countdown shows its number without an animation.
        (typeof(PauseMenu), nameof(PauseMenu.CountdownAnimator)),
        // The first run's hints play over the start of the track as it is: no stretch is laid for them.
        (typeof(TrackBuilder), nameof(TrackBuilder.TutorialStretch)),
        // The main menu and the revival card have no way back: the menu's way out is its quit
        // control, the revival's its running-out countdown.
        (typeof(Panel), nameof(Panel.BackButton)),
        // No screen waits for a panel to close, and the sliders here are bars the player does not drag.
        (typeof(Panel), nameof(Panel.Closed)),
        (typeof(Slider), nameof(Slider.ValueChanged)),
    };

    /// <summary>Game components that no object of this scene carries.</summary>
    public static readonly Type[] ComponentsCarriedByNothing =
    {
        // Nothing of this scene outlives a reload of it.
        typeof(KeepAcrossSceneLoads),
        // The coin layouts lay no coin groups to hide.
        typeof(CoinGroupHider),
        // The run camera follows the runner itself; no node here takes the simple follow.
        typeof(FollowNode),
        // The start-up screen's own.
        typeof(StartupLoader),
        // Nothing of this scene makes a crash effect yet: the component waits for one.
        typeof(CrashEffectLifetime),
    };

    private static string[] TagConstants()
    {
        FieldInfo[] fields = typeof(Tags).GetFields(BindingFlags.Public | BindingFlags.Static);
        var tags = new List<string>();
        foreach (FieldInfo field in fields)
        {
            if (field.IsLiteral && field.GetRawConstantValue() is string tag)
                tags.Add(tag);
        }
        return tags.ToArray();
    }

    public static SceneWiringRules Rules { get; } = new()
    {
        ComparedTags = ComparedTags,
        TagsCarriedByNothing = TagsCarriedByNothing,
        OptionalMembers = OptionalMembers,
        ComponentsOf = typeof(MainScene).Assembly,
        ComponentsCarriedByNothing = ComponentsCarriedByNothing,
    };
}

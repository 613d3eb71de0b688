/*
 * Start publishes this component through Session.SoundManager, which is how other code can reach
 * it. The public Play methods then pass their own sound object to PlayEffect, the one place that
 * checks the setting and starts the source.
 */
using Platform;
using Trackside.Data;

namespace Trackside.Audio;

/// <summary>Plays the game's sound effects, each from its own object's sound source, when effects are switched on.</summary>
public sealed class SoundManager : GameComponent
{

    /// <summary>
    /// These may stay null; the matching effect is then silent.
    /// </summary>
    public SceneObject? JumpSound;
    public SceneObject? RollSound;
    public SceneObject? MoveLeftSound;
    public SceneObject? MoveRightSound;
    public SceneObject? CrashSound;
    public SceneObject? GameOverSound;
    public SceneObject? FinishSound;
    public SceneObject? RestartSound;
    public SceneObject? RumbleSound;
    public SceneObject? CoinSound;
    public SceneObject? PickupSound;

    protected override void Start() => Session.SoundManager = this;

    public void PlayJumpSound() => PlayEffect(JumpSound);

    public void PlayRollSound() => PlayEffect(RollSound);

    public void PlayMoveLeftSound() => PlayEffect(MoveLeftSound);

    public void PlayMoveRightSound() => PlayEffect(MoveRightSound);

    /// <summary>
    /// Both sounds are started in the same call, so they overlap instead of following one another.
    /// </summary>
    public void PlayCrashSounds()
    {
        PlayEffect(CrashSound);
        PlayEffect(GameOverSound);
    }

    public void PlayFinishSound() => PlayEffect(FinishSound);

    public void PlayRestartSound() => PlayEffect(RestartSound);

    public void PlayRumbleSound() => PlayEffect(RumbleSound);

    public void PlayCoinSound() => PlayEffect(CoinSound);

    public void PlayPickupSound() => PlayEffect(PickupSound);

    /// <summary>Stored "Sound" 0 means effects on.</summary>
    private bool EffectsOn => Session.SaveData is { } m && m.GetSoundEffectsSetting() == 0;

    private void PlayEffect(SceneObject? effect)
    {
        // The setting is read on each call, so a change applies from the next effect. Without save
        // data nothing plays.
        if (EffectsOn)
            effect?.GetComponent<SoundSource>()?.Play();
    }
}

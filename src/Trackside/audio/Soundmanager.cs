/*
 * Starts one sound source per game event. Each public method passes its own scene object to
 * PlayEffect, which asks managerdata on every call whether effects are on, so a changed setting
 * counts from the next sound. Callers reach the component through a static reference that Start
 * fills in.
 */
using Platform;

namespace Trackside;

/// <summary>Plays the game's sound effects, each from its own object's sound source, when effects are switched on.</summary>
public sealed class Soundmanager : Component
{
    /// <summary>
    /// Null until Start has run, so callers use a null-conditional call; a second instance would
    /// take the reference over.
    /// </summary>
    public static Soundmanager? soundmanager;

    /// <summary>Pitch of the coin bursts' chime.</summary>
    public static float pitchsound = 0.75f;

    public SceneObject? jump;
    public SceneObject? falling_down;
    public SceneObject? moveRight;
    public SceneObject? moveLeft;
    public SceneObject? dead;
    public SceneObject? gameovesound;
    public SceneObject? winSound;
    public SceneObject? PlayAgian;
    public SceneObject? rung;
    public SceneObject? coinsound;
    public SceneObject? getitem;

    protected override void Start() => soundmanager = this;

    public void Jump() => PlayEffect(jump);

    public void FallingDown() => PlayEffect(falling_down);

    public void MoveRight() => PlayEffect(moveRight);

    public void MoveLeft() => PlayEffect(moveLeft);

    public void Dead()
    {
        // Both sounds start in the same call, with no wait between them.
        PlayEffect(dead);
        PlayEffect(gameovesound);
    }

    public void Win() => PlayEffect(winSound);

    public void PlayAgain() => PlayEffect(PlayAgian);

    public void Playruang() => PlayEffect(rung);

    public void PlayCoinSound() => PlayEffect(coinsound);

    public void Getitemplay() => PlayEffect(getitem);

    /// <summary>Stored "Sound" 0 means effects on.</summary>
    private static bool EffectsOn => managerdata.manager is { } m && m.Sound() == 0;

    private static void PlayEffect(SceneObject? effect)
    {
        // A missing managerdata counts as off. An unassigned object or one without a SoundSource
        // stays silent instead of throwing.
        if (EffectsOn)
            effect?.GetComponent<SoundSource>()?.Play();
    }
}

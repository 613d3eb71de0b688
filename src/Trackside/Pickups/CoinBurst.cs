using Platform;
using Trackside.Audio;
using Trackside.Data;

namespace Trackside.Pickups;

/// <summary>
/// A short coin burst: shown for 0.3 s, with its own chime when effects are on, then hidden until
/// the runner shows it again for a later coin.
/// </summary>
public sealed class CoinBurst : GameComponent
{
    private const float LifeSeconds = 0.3f;

    private float shownAt;
    private bool begun;

    protected override void OnEnable() => begun = false;

    protected override void Update()
    {
        if (!begun)
        {
            begun = true;
            shownAt = Time.GameTime;
            Chime();
        }
        if (Time.GameTime + 1e-6f >= shownAt + LifeSeconds)
            SceneObject.SetActive(false);
    }

    private void Chime()
    {
        // Like every effect, the chime stays quiet while the player has effects switched off.
        if (Name == ObjectNames.SilentCoinBurst || Session.SaveData is not { } data
            || data.GetLegacySoundSwitch() != 1 || data.GetSoundEffectsSetting() != 0)
            return;
        SoundSource? sound = GetComponent<SoundSource>();
        if (sound is null)
            return;
        sound.Pitch = Session.Run.CoinBurstPitch;
        sound.Play();
    }
}

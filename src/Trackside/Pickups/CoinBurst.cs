using Platform;
using Trackside.Audio;
using Trackside.Data;

namespace Trackside.Pickups;

/// <summary>A short coin burst: gone after 0.3 s, with its own chime when effects are on.</summary>
public sealed class CoinBurst : GameComponent
{
    private const float LifeSeconds = 0.3f;

    protected override void Start()
    {
        SceneObject.Destroy(SceneObject, LifeSeconds);
        if (Name == ObjectNames.SilentCoinBurst || Session.SaveData?.GetLegacySoundSwitch() != 1)
            return;
        SoundSource? sound = GetComponent<SoundSource>();
        if (sound is null)
            return;
        sound.Pitch = Session.Run.CoinBurstPitch;
        sound.Play();
    }
}

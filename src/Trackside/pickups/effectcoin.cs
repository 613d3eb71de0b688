using Platform;

namespace Trackside;

/// <summary>A short coin burst: gone after 0.3 s, with its own chime when effects are on.</summary>
public sealed class effectcoin : Component
{
    private const float LifeSeconds = 0.3f;

    protected override void Start()
    {
        SceneObject.Destroy(SceneObject, LifeSeconds);
        if (Name == "bum2" || managerdata.manager?.getsetting() != 1)
            return;
        SoundSource? sound = GetComponent<SoundSource>();
        if (sound is null)
            return;
        sound.Pitch = Soundmanager.pitchsound;
        sound.Play();
    }
}

using Platform;

namespace Trackside.Tests.Sound;

/// <summary>Plays its object's sound source as soon as the object starts.</summary>
internal sealed class PlayOnStart : Component
{
    protected override void Start() => GetComponent<SoundSource>()!.Play();
}

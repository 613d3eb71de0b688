namespace Trackside.Sounds;

/// <summary>The sample rate every sound of the game is made at.</summary>
public static class SoundSynth
{
    public const int Rate = 44100;
}

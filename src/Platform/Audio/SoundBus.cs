namespace Platform;

/// <summary>Which of the two volumes a source follows: effects overlap and are short, music streams.</summary>
public enum SoundBus
{
    Effects,
    Music,
}

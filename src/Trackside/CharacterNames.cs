namespace Trackside;

/// <summary>
/// The characters' names: saved as the chosen character and used as the names of their rigs and
/// figures, so the values stay as the players' files hold them.
/// </summary>
public static class CharacterNames
{
    public const string Hero = "nvchinh";
    public const string Girl = "nvgirl";
    public const string Bear = "nvgau";
}

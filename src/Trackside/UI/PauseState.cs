namespace Trackside.UI;

/// <summary>What the pause menu and the resume countdown share.</summary>
public sealed class PauseState
{
    /// <summary>Time scale the run had when it was paused.</summary>
    public float SavedTimeScale = 1f;

    /// <summary>The settings panel was opened from the pause menu.</summary>
    public bool SettingsOpenFromPause;

    /// <summary>The resume countdown's number; 3 when no countdown runs.</summary>
    public int CountdownNumber = 3;
}

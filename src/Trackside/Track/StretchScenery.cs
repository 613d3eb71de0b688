using Platform;
using Trackside.Data;

namespace Trackside.Track;

/// <summary>
/// The looks of one stretch of track, one per environment (its ground and what stands beside it):
/// the chosen environment's look shows, the others hide. It hands itself to the environment
/// selector once it is in play, so a stretch the track builder copies later is dressed too.
/// </summary>
public sealed class StretchScenery : GameComponent
{
    /// <summary>Entry n - 1 is the look of environment n.</summary>
    public readonly SceneObject?[] Looks = new SceneObject?[EnvironmentSelector.EnvironmentCount];

    private bool known;

    // Enabled after every wake of its scene, so the selector of this scene is the one registered.
    protected override void OnEnable()
    {
        if (known)
            return;
        known = true;
        Session.EnvironmentSelector?.AddStretch(this);
    }

    /// <summary>Shows the look of <paramref name="environment"/> (1 to 3) and hides the others.</summary>
    public void ShowLook(int environment)
    {
        for (int i = 0; i < Looks.Length; i++)
            Looks[i]?.SetActive(i == environment - 1);
    }
}

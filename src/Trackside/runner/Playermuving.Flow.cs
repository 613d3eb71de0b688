using System.Numerics;
using Platform;

namespace Trackside;

// Placing the runner and its model for a run, the menu pose, and pause.
public sealed partial class Playermuving
{
    private static readonly Vector3 MenuPosePosition = new(-1.25f, 0f, -7f);

    /// <summary>Puts the runner in the middle lane for the run and the model in its running pose.</summary>
    public void intheplaysceenmain()
    {
        RunTally.Runs++;
        Vector3 p = Transform.Position;
        Transform.Position = new Vector3(0f, 0.8f, p.Z);
        posisonanimation = Transform.Position - new Vector3(0f, 1f, 0f);
        if (checkdie is not null)
            checkdie.Transform.Position = Transform.Position;
        rotationanimation = rotationanimation with { Y = 0f };
        if (playermodol is not null)
        {
            playermodol.Transform.Position = posisonanimation;
            playermodol.Transform.EulerAngles = rotationanimation;
        }
        if (animationPlayer is not null)
            animationPlayer.ApplyRootMotion = false;
        SetAnim("play", true);
        SetAnim("again", false);
    }

    /// <summary>Turns the model toward the track at the run opening.</summary>
    public void muvingtomodelonthestart()
    {
        playermodol?.Transform.LookAt(new Vector3(0f, 0.2f, -3.3f));
        if (animationPlayer is not null)
            animationPlayer.ApplyRootMotion = false;
        SetAnim("play", true);
    }

    /// <summary>The model's menu pose beside the track.</summary>
    public void playagainanimation()
    {
        if (playermodol is null)
            return;
        playermodol.Transform.Position = MenuPosePosition;
        playermodol.Transform.EulerAngles = rotationanimation;
    }

    /// <summary>Holds the runner still: no forward speed, no velocity, no gravity, no animation.</summary>
    public void PauseGame()
    {
        speedmuving = 0f;
        SetVelocity(Vector3.Zero);
        if (rb is not null)
            rb.UseGravity = false;
        if (animationPlayer is not null)
            animationPlayer.Enabled = false;
    }

    /// <summary>Gives the run back: 28 during a headstart (still without gravity), else 15.</summary>
    public void ExitPause()
    {
        SetVelocity(Vector3.Zero);
        if (animationPlayer is not null)
            animationPlayer.Enabled = true;
        bool headstart = Manageritem.baylongcoin;
        if (rb is not null)
            rb.UseGravity = !headstart;
        speedmuving = headstart ? 28f : 15f;
    }

    public void fixanimation() => SetAnim("again", true);

    public void runamin() => SetAnim("jump", false);

    public void jupamin() => SetAnim("jump", true);

}

using System.Numerics;
using Platform;

namespace Trackside;

// Reviving in place after a key revival, and the reset after a game over.
public sealed partial class Playermuving
{
    /// <summary>Revives the runner where it crashed: lifted 4 up with gravity on, landing on the cleared track.</summary>
    public void playnowthehere()
    {
        SetAnim("play", true);
        SetAnim("again", false);
        SetAnim("die", false);
        SetAnim("flylong", false);
        SetAnim("van", false);
        SetAnim("bay", false);
        if (animationPlayer is not null)
            animationPlayer.ApplyRootMotion = false;
        Transform.Translate(0f, 4f, 0f);
        if (playermodol is not null)
        {
            playermodol.Transform.EulerAngles = rotationanimation;
            playermodol.Transform.Position = Transform.Position - new Vector3(0f, 1f, 0f);
        }
        SetBodyCollider(true);
        SetGravity(true);
        touchtheship = false;
    }

    public void clicontheplayagainseleckey()
    {
        SetAnim("play", true);
        SetAnim("die", false);
        SetAnim("again", false);
    }

    /// <summary>After a game over: back to the middle lane with the track ahead cleared; the next run scores from here.</summary>
    public IEnumerator<Wait> playagain(int vlalue)
    {
        Time.TimeScale = 1f;
        SetAnim("again", false);
        SetAnim("play", true);
        SetAnim("die", false);
        Makesupway? track = Makesupway.makemap;
        if (track is not null)
            track.StartSequence(track.MuvingbackAllemtyWendie());
        Makesupway.backtobehigh = -1f;
        float z = Transform.Position.Z;
        Transform.Position = new Vector3(0f, 0.8f, z);
        posisonanimation = new Vector3(0f, -0.2f, z);
        backtodie();
        rotationanimation = rotationanimation with { Y = 0f };
        PlaceModel();
        if (Makesupway.checkshowx > z + 30f)
            track?.randumtheemty();
        SetAnim("cash", false);
        Transform.Position = new Vector3(0f, 1.8f, z);
        Makesupway.backtobehigh = 1f;
        yield return Wait.Seconds(0.5f);
        SetGravity(true);
        SetBodyCollider(true);
        if (head?.GetComponent<Collider>() is { } reach)
            reach.Enabled = true;
        savethetranformcheckformuvingvoin = Transform.Position.Z;
        if (playermodol is not null)
            playermodol.Transform.EulerAngles = rotationanimation;
        if (animationPlayer is not null)
            animationPlayer.ApplyRootMotion = false;
        touchtheship = false;
        posisonanimation = posisonanimation with { X = 0f, Y = 0f };
    }

    private void PlaceModel()
    {
        if (playermodol is null)
            return;
        playermodol.Transform.Position = posisonanimation;
        playermodol.Transform.EulerAngles = rotationanimation;
        if (animationPlayer is not null)
            animationPlayer.ApplyRootMotion = false;
    }

    /// <summary>Opening the character shop: the model stands still in its menu pose.</summary>
    public void OpenMenu3D()
    {
        if (animationPlayer is not null)
            animationPlayer.Enabled = false;
        playagainanimation();
    }

    /// <summary>Back from the shop: picks up the character and board chosen there.</summary>
    public void loadinganimation()
    {
        if (animationPlayer is not null)
            animationPlayer.Enabled = true;
        playagainanimation();
        RunStartSteps();
        loaddatavan();
        setTranformitem();
        StartSequence(delayFixposition());
    }

    private IEnumerator<Wait> delayFixposition()
    {
        for (int i = 0; i < 5; i++)
        {
            playagainanimation();
            yield return Wait.Seconds(0.02f);
        }
    }
}

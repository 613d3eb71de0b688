using System.Numerics;
using Platform;

namespace Trackside;

// Lane change, jump and roll, and the bounce-back to the previous lane after a side hit.
public sealed partial class Playermuving
{
    private const float WaitOneFrame = 0.00001f;

    /// <summary>Lane change toward -x (a swipe to the left).</summary>
    public IEnumerator<Wait> Muvingright() => LaneChange(-1);

    /// <summary>Lane change toward +x (a swipe to the right).</summary>
    public IEnumerator<Wait> Muvingleft() => LaneChange(+1);

    private IEnumerator<Wait> LaneChange(int direction)
    {
        float x = Transform.Position.X;
        if (delayleftright && (direction < 0 ? x <= -2.5f : x >= 2.5f))
        {
            yield return Wait.Frame;
            yield break;
        }
        if (speedmuving <= 10f)
            yield break;
        if (direction < 0)
            Soundmanager.soundmanager?.MoveRight();
        else
            Soundmanager.soundmanager?.MoveLeft();

        // Wait until an earlier lane change has stopped the sideways motion.
        for (int check = 0; ; )
        {
            yield return Wait.Seconds(WaitOneFrame);
            float vx = LateralVelocity;
            bool flying = Manageritem.baycoin || Manageritem.giay || Manageritem.baylongcoin;
            float px = Transform.Position.X;
            if ((vx >= -1f && vx <= 1f) || (flying && (px == -2.5f || px == 2.5f)))
            {
                SetVelocity(new Vector3(0f, VerticalVelocity, 0f));
                break;
            }
            if (++check >= 1000)
                break;
        }

        if (!(Manageritem.baycoin && Manageritem.baylongcoin))
            Transform.Translate(0f, 0f, 0.2f);
        poinstart = Transform.Position.X;
        float side = direction * mainvectory;
        SetVelocity(new Vector3(side, LaneChangeVerticalSpeed(), 0f));
        stylemuving = direction < 0 ? 0 : 1;
        string pose = direction < 0
            ? (Manageritem.van ? "amintoleftvan" : "amintoleft")
            : (Manageritem.van ? "amintorightvan" : "amintoright");
        StartSequence(jumptoleftorright(pose));
        lastvectoryx = side;
        StartSequence(CheckStop());
    }

    // On a train roof a lane change hops a little; high up it sinks, unless flying.
    private float LaneChangeVerticalSpeed()
    {
        float y = Transform.Position.Y;
        if (y <= 3.9f)
            return VerticalVelocity;
        if (y < 4.3f)
            return 5f;
        return Manageritem.baycoin || Manageritem.baylongcoin ? 0f : -3.5f;
    }

    /// <summary>Watches a lane change and stops the runner exactly one lane further.</summary>
    private IEnumerator<Wait> CheckStop()
    {
        for (int check = 0; ; )
        {
            float vx = LateralVelocity;
            if (vx > -1f && vx < 1f)
                SetVelocity(new Vector3(stylemuving == 1 ? mainvectory : -mainvectory, 0f, 0f));
            yield return Wait.Seconds(0.02f);
            Vector3 p = Transform.Position;
            Transform.Position = p with { X = Math.Clamp(p.X, poinstart - 2.5f, poinstart + 2.5f) };
            float moved = MathF.Abs(poinstart - Transform.Position.X);
            if (moved >= 2.5f)
            {
                SetVelocity(Vector3.Zero);
                StartSequence(backtotruposison());
                yield break;
            }
            if (touchtheship)
            {
                touchtheship = false;
                yield break;
            }
            if (++check >= 20)
                yield break;
        }
    }

    /// <summary>Holds one side-step pose for its time.</summary>
    private IEnumerator<Wait> jumptoleftorright(string stylemuving)
    {
        (string parameter, float seconds) = stylemuving switch
        {
            "amintoright" => ("muvinftoright", 0.3f),
            "amintoleft" => ("muvingtolef", 0.25f),
            "amintorightvan" => ("phaitruot", 0.4f),
            "amintoleftvan" => ("traitruot", 0.4f),
            _ => ("", 0f),
        };
        if (parameter.Length == 0)
            yield break;
        SetAnim(parameter, true);
        yield return Wait.Seconds(seconds);
        SetAnim(parameter, false);
    }

    public void Jump()
    {
        if (Manageritem.baylongcoin || Manageritem.baycoin || !alowjupm)
            return;
        SetAnim("cash", false);
        SetAnim("die", false);
        alowjupm = false;
        Transform.Translate(0f, 0f, 0.2f);
        Soundmanager.soundmanager?.Jump();
        SetAnim("jump", true);
        if (Manageritem.giay)
        {
            SetVelocity(new Vector3(0f, 27f, 0f));
            Physics.Gravity = new Vector3(0f, -15f, 0f);
            StartSequence(delayforjumpdow());
        }
        else
        {
            SetVelocity(new Vector3(0f, 15f, 0f));
            Physics.Gravity = new Vector3(0f, -40f, 0f);
        }
        SetAnim("down", false);
        StartSequence(FixJump());
    }

    /// <summary>Gives the jump impulse again while something ate it, up to 20 frames.</summary>
    private IEnumerator<Wait> FixJump()
    {
        for (int check = 0; check < 20; check++)
        {
            if (VerticalVelocity > 1f)
            {
                alowjupm = false;
                yield break;
            }
            SetVelocity(new Vector3(0f, 15f, 0f));
            yield return Wait.Frame;
        }
    }

    /// <summary>Cuts a sneakers jump at its ceiling and lets the runner float down.</summary>
    private IEnumerator<Wait> delayforjumpdow()
    {
        for (int check = 0; check < 200; check++)
        {
            if (Transform.Position.Y >= tranformlimzcheckjump + 7f)
            {
                SetVelocity(Vector3.Zero);
                Physics.Gravity = new Vector3(0f, -9.8f, 0f);
                yield break;
            }
            yield return Wait.Seconds(0.001f);
        }
    }

    /// <summary>Roll: a lower capsule for half a second and a push down (a fast drop in the air).</summary>
    public IEnumerator<Wait> Muvingdow()
    {
        Soundmanager.soundmanager?.FallingDown();
        if (Manageritem.baylongcoin || Manageritem.baycoin)
            yield break;
        SetAnim("die", false);
        SetCapsule(rolled: true);
        bool onBoard = Manageritem.van;
        if (onBoard)
        {
            SetVan(false);
            downvan?.SetActive(true);
            SetAnim("downhavevan", true);
        }
        else
        {
            SetAnim("nam", true);
        }
        SetVelocity(new Vector3(0f, Manageritem.giay ? -15f : -10f, 0f));
        yield return Wait.Seconds(0.5f);
        if (!Manageritem.giay)
            SetCapsule(rolled: false);
        if (Manageritem.van)
        {
            SetVan(true);
            downvan?.SetActive(false);
        }
        SetAnim("nam", false);
        SetAnim("downhavevan", false);
    }

    /// <summary>Back toward the lane the last change started from, after hitting something while moving toward +x.</summary>
    private IEnumerator<Wait> backlastpositionright() => BounceBack(towardMinus: true);

    /// <summary>Back toward the lane the last change started from, after hitting something while moving toward -x.</summary>
    private IEnumerator<Wait> backlastpositionleft() => BounceBack(towardMinus: false);

    private IEnumerator<Wait> BounceBack(bool towardMinus)
    {
        for (int check = 0; check < 1000; check++)
        {
            Vector3 p = Transform.Position;
            float x = towardMinus
                ? Math.Clamp(p.X, poinstart, poinstart + 2.5f)
                : Math.Clamp(p.X, poinstart - 2.5f, poinstart);
            Transform.Position = p with { X = x };
            if (towardMinus ? x <= poinstart : x >= poinstart)
            {
                SetVelocity(Vector3.Zero);
                yield break;
            }
            yield return Wait.Seconds(0.001f);
        }
        SetVelocity(Vector3.Zero);
    }

    private float VerticalVelocity => rb?.Velocity.Y ?? 0f;

    private void SetVelocity(Vector3 velocity)
    {
        if (rb is not null)
            rb.Velocity = velocity;
    }

    internal void SetCapsule(bool rolled)
    {
        CapsuleCollider? capsule = GetComponent<CapsuleCollider>();
        if (capsule is null)
            return;
        capsule.Center = rolled ? RolledCapsuleCenter : DefaultCapsuleCenter;
        capsule.Radius = CapsuleRadius;
        capsule.Height = rolled ? RolledCapsuleHeight : DefaultCapsuleHeight;
    }
}

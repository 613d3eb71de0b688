using System.Numerics;
using Platform;

namespace Trackside;

/// <summary>
/// The run camera rig: plays the run opening (slowed time, a depth pull-in, a stiffening depth
/// follow) and then follows the runner after every frame with its own damping per axis. It never
/// turns the rig; the look direction belongs to the look-at camera.
/// </summary>
public sealed class Perencamera : Component
{
    public static Perencamera? managerscen;

    /// <summary>Vertical damping rate; flights soften and stiffen it.</summary>
    public static float heightDamping = 2f;

    /// <summary>Depth damping rate; the opening raises it until the depth locks.</summary>
    public static float heightDamping2 = 3f;

    /// <summary>The follow is live (also read by the look-at camera).</summary>
    public static bool isfolowwenstartnew;

    public Transform? target;
    public float distance = 10f;
    public float height;
    public float height1;
    public float height2 = -5f;
    public float heightDamping1 = 2f;
    public float wantedHeight, wantedHeight1, wantedHeight2;
    public float currentHeight, currentHeight1, currentHeight2;
    public Animator? amin;
    public bool isfolowsoll;
    public bool alow;
    public SceneObject? EffctsFly;

    private int i;

    protected override void Start()
    {
        managerscen = this;
        amin = GetComponent<Animator>();
        alow = true;
        isfolowwenstartnew = false;
        isfolowsoll = true;
        distance = 5f;
        heightDamping2 = 3f;
    }

    protected override void LateUpdate()
    {
        Playermuving? runner = Playermuving.player;
        if (runner is null || !Playermuving.isplay || target is null || target.SceneObject.IsDestroyed || !isfolowwenstartnew)
            return;
        HeightByAltitude(runner.Transform.Position.Y);
        Follow(target.Position, Time.DeltaTime);
    }

    // High on the roofs or in the air the camera sits lower over the runner.
    private void HeightByAltitude(float y)
    {
        if (Manageritem.baycoin || Manageritem.baylongcoin)
            return;
        if (y > 5f)
            height = 2f;
        else if (y >= 4f)
            height = 3f;
    }

    private void Follow(Vector3 goal, float dt)
    {
        wantedHeight = goal.Y + height;
        wantedHeight1 = goal.X + height1;
        wantedHeight2 = goal.Z + height2;
        Vector3 own = Transform.Position;
        currentHeight = own.Y;
        currentHeight1 = own.X;
        currentHeight2 = own.Z;
        currentHeight += (wantedHeight - currentHeight) * Clamp01(heightDamping * dt);
        currentHeight1 += (wantedHeight1 - currentHeight1) * Clamp01(heightDamping1 * dt);
        currentHeight2 += (wantedHeight2 - currentHeight2) * Clamp01(heightDamping2 * dt);
        float depth = isfolowsoll ? currentHeight2 : goal.Z - distance;
        Transform.Position = new Vector3(currentHeight1, currentHeight, depth);
    }

    private static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>Starts a run's camera; a second call is ignored until the first has handed the rig over.</summary>
    public void playallgame()
    {
        if (!alow)
            return;
        height = 3f;
        amin = GetComponent<Animator>();
        Playermuving.player?.intheplaysceenmain();
        StartSequence(delaydisball());
        StartSequence(checkstart());
        alow = false;
    }

    public IEnumerator<Wait> delaydisball()
    {
        // The very first run is slower: the tutorial hints play during it.
        Time.TimeScale = Settings.HasKey("hd") ? 0.8f : 0.6f;
        StartSequence(folowTaget());
        UImanager.coinforuplv = 1000;
        yield return Wait.Seconds(1.5f);
        if (amin is not null)
            amin.Enabled = false;
        alow = true;
        yield return Wait.Seconds(3f);
    }

    public IEnumerator<Wait> folowTaget()
    {
        Playermuving? runner = Playermuving.player;
        if (runner is null || runner.Transform.Position.Z < 10f)
        {
            i = 0;
            yield return Wait.Seconds(0.002f);
            while (RampStep())
                yield return Wait.Seconds(0.002f);
            yield break;
        }
        // Started far down the track: step back and pull the depth in from 15 to 5.
        runner.Transform.Translate(0f, 0f, -5f);
        Transform.Translate(0f, 0f, -7f);
        distance = 15f;
        i = 0;
        yield return Wait.Seconds(0.001f);
        while (PullInStep())
            yield return Wait.Seconds(0.001f);
    }

    // One step of the speed and depth-damping ramp; false when the ramp is over.
    private bool RampStep()
    {
        if (Playermuving.speedmuving <= 15f)
            Playermuving.speedmuving += 1f;
        if (heightDamping2 <= 25f)
        {
            heightDamping2 += 1f;
            if (heightDamping2 == 20f)
            {
                isfolowsoll = false;
                heightDamping2 = 20f;
                return false;
            }
        }
        i++;
        return i < 100;
    }

    private bool PullInStep()
    {
        distance -= 0.1f;
        i++;
        return i < 100;
    }

    public IEnumerator<Wait> checkstart()
    {
        isfolowwenstartnew = true;
        yield break;
    }

    /// <summary>The camera rises slowly with a flight.</summary>
    public void GetItemFly() => heightDamping = 1f;

    /// <summary>Two seconds after a flight's climb the camera follows height firmly again.</summary>
    public void DeleteIItemFly() => StartSequence(delay());

    public IEnumerator<Wait> delay()
    {
        yield return Wait.Seconds(2f);
        heightDamping = 5f;
    }

    public void ShowEffcts(bool value) => EffctsFly?.SetActive(value);

    public void locktheagain() => amin?.SetBool("again", false);

    public void HidemapItro() => mapitro.instance?.HidemapItro();

    public void OpenUIAnimation()
    {
        Animator? ui = UImanager.uimanager?.GetComponent<Animator>();
        if (ui is not null)
            ui.Enabled = true;
    }
}

using System.Numerics;
using Platform;

namespace Trackside.Effects;

/// <summary>
/// Speed lines streaming past the edges of the view: a few once the run gets fast, more the faster
/// it goes, and a full stream in a flight (the headstart's own lines, <see cref="FlightLines"/>,
/// are drawn by these). They stream by the second of game time and fade away when the run stops.
/// </summary>
public sealed class SpeedLinesEffect : GameComponent
{
    /// <summary>From this forward speed the lines begin; at <see cref="FullSpeed"/> all are out.</summary>
    public const float FirstLinesSpeed = 20f;
    public const float FullSpeed = 36f;

    // Close in front of the camera, so nothing of the world stands nearer and hides them.
    private const float Near = 0.8f;
    private const float Far = 9f;
    private const float JetpackStrength = 0.7f;
    private const float FadePerSecond = 2.5f;

    /// <summary>The headstart's speed-line object, shown and hidden by the run camera.</summary>
    public SceneObject? FlightLines;

    private Transform[] streaks = [];
    private Material[] looks = [];
    private float[] phases = [];
    private int[] laps = [];

    /// <summary>0: no lines; 1: every line out.</summary>
    public float Strength { get; private set; }

    public int ShownCount { get; private set; }

    /// <summary>Makes the <paramref name="count"/> streaks under its own object, hidden, spread along the stream.</summary>
    public void Fill(Mesh mesh, int count)
    {
        streaks = new Transform[count];
        looks = new Material[count];
        phases = new float[count];
        laps = new int[count];
        for (int i = 0; i < count; i++)
        {
            var streak = new SceneObject("SpeedLine", Transform);
            MeshRenderer renderer = streak.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            looks[i] = renderer.Material = new Material(new Rgba(255, 255, 255, 0), unlit: true);
            streaks[i] = streak.Transform;
            phases[i] = (i * 0.618034f) % 1f;
            streak.SetActive(false);
        }
    }

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        float goal = Goal();
        Strength += Math.Clamp(goal - Strength, -FadePerSecond * dt, FadePerSecond * dt);
        float speed = MathF.Max(Session.Run.Speed, FirstLinesSpeed);
        float advance = dt * speed * 0.8f / (Far - Near);
        int shown = 0;
        for (int i = 0; i < streaks.Length; i++)
        {
            phases[i] += advance;
            if (phases[i] >= 1f)
            {
                phases[i] -= MathF.Floor(phases[i]);
                laps[i]++;
            }
            bool on = i < MathF.Ceiling(Strength * streaks.Length);
            if (streaks[i].SceneObject.ActiveSelf != on)
                streaks[i].SceneObject.SetActive(on);
            if (on)
            {
                Place(i);
                shown++;
            }
        }
        ShownCount = shown;
    }

    private float Goal()
    {
        if (!Session.Run.IsRunning)
            return 0f;
        if (FlightLines is not null && FlightLines.ActiveInHierarchy)
            return 1f;
        float bySpeed = Math.Clamp((Session.Run.Speed - FirstLinesSpeed) / (FullSpeed - FirstLinesSpeed), 0f, 1f);
        return Session.PowerUps.Jetpack ? MathF.Max(bySpeed, JetpackStrength) : bySpeed;
    }

    // A line keeps its place across the view while it rushes at the camera, so on screen it streaks outward.
    private void Place(int i)
    {
        // Spread by a different step from the depths', so where a line is round the view does not follow how near it is.
        float angle = MathF.Tau * ((i * 0.7548777f + laps[i] * 0.5698403f) % 1f);
        float reach = 0.8f + 0.7f * ((i * 0.381966f + laps[i] * 0.5f) % 1f);
        float aspect = Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 16f / 9f;
        float z = Far - phases[i] * (Far - Near);
        streaks[i].LocalPosition = new Vector3(MathF.Cos(angle) * reach * MathF.Max(aspect, 0.75f), MathF.Sin(angle) * reach, z);
        streaks[i].LocalScale = new Vector3(0.6f, 0.6f, 0.8f + 2f * Strength);
        float edgeFade = MathF.Sin(MathF.PI * phases[i]);
        looks[i].Color = new Rgba(255, 255, 255, (byte)(edgeFade * (70f + 150f * Strength)));
    }
}

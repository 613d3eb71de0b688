using System.Numerics;
using Platform;

namespace Trackside.Effects;

/// <summary>
/// Sparks flying out of the open mystery box. On the box image named
/// <see cref="ObjectNames.SparkEmitter"/> it sends out one spark every <see cref="EmitInterval"/>
/// seconds; on a spark (tagged <see cref="Tags.Spark"/>) it flies off in a direction drawn when the
/// spark shows and is gone <see cref="SparkLifeSeconds"/> later. On anything else it does nothing.
/// Sparks fly by the second of game time, so the spray looks the same whatever the frame rate.
/// </summary>
public sealed class BoxSparkEffect : GameComponent
{
    public const float SparkLifeSeconds = 1.5f;

    /// <summary>A spark's draw was its move in one 60th of a second: it flies 60 times that a second.</summary>
    public const float DrawsPerSecond = 60f;

    // A spark that took longer than its interval by less than this still counts as due: frame
    // times added up in floats fall a hair short of the interval they make.
    private const float DueSlack = 1e-5f;

    private enum Role { None, Emitter, Spark }

    /// <summary>One spark, copied by the emitter (and shown again once gone, so the spray makes no new objects).</summary>
    public ObjectTemplate? SparkTemplate;

    public float EmitInterval = 0.1f;

    internal float sinceLastSpark;

    /// <summary>A spark's flight, units a second along its own axes.</summary>
    internal Vector2 velocity;

    private readonly List<SceneObject> sparks = new();
    private Role role;
    private RectTransform? placement;
    private BoxSparkEffect? emitter;
    private float age;
    private bool warnedInterval;

    protected override void OnEnable()
    {
        role = Name == ObjectNames.SparkEmitter ? Role.Emitter : Tag == Tags.Spark ? Role.Spark : Role.None;
        if (role == Role.Spark)
            SetOff();
    }

    protected override void Update()
    {
        if (role == Role.Emitter)
            EmitWhenDue(Time.DeltaTime);
        else if (role == Role.Spark)
            Fly(Time.DeltaTime);
    }

    /// <summary>A spark's move for one draw in [-15, 15): the three draws around 0 would barely move, so they fly at 10.</summary>
    public static float StepOf(int draw) => draw is >= -1 and <= 1 ? 10f : draw;

    // A spark shows: a new direction, a new life.
    private void SetOff()
    {
        placement = GetComponent<RectTransform>();
        velocity = new Vector2(StepOf(Rng.Range(-15, 15)), StepOf(Rng.Range(-15, 15))) * DrawsPerSecond;
        age = 0f;
    }

    private void EmitWhenDue(float dt)
    {
        if (!(EmitInterval > 0f))
        {
            if (!warnedInterval)
                Log.Warn($"spark emitter '{Name}' has an interval of {EmitInterval} s; it sends no sparks");
            warnedInterval = true;
            return;
        }
        sinceLastSpark += dt;
        // The time past the interval carries over, so sparks come as often at any frame rate.
        while (sinceLastSpark + DueSlack >= EmitInterval)
        {
            sinceLastSpark -= EmitInterval;
            Emit();
        }
    }

    private void Emit()
    {
        for (int i = 0; i < sparks.Count; i++)
        {
            SceneObject idle = sparks[i];
            if (idle.ActiveSelf || idle.IsDestroyed)
                continue;
            PlaceAtEmitter(idle);
            idle.SetActive(true);
            return;
        }
        if (SparkTemplate is null)
            return;
        SceneObject spark = SparkTemplate.Instantiate(Transform.Position, Transform.Rotation, Transform);
        if (spark.GetComponent<BoxSparkEffect>() is { } flight)
            flight.emitter = this;
        sparks.Add(spark);
    }

    private void PlaceAtEmitter(SceneObject spark)
    {
        spark.Transform.Position = Transform.Position;
        spark.Transform.Rotation = Transform.Rotation;
        if (spark.GetComponent<RectTransform>() is { } widget)
            widget.Offset = Vector2.Zero;
    }

    private void Fly(float dt)
    {
        Vector2 move = velocity * dt;
        if (placement is not null)
            placement.Offset += move;
        else
            Transform.Translate(move.X, move.Y, 0f);
        age += dt;
        if (age + DueSlack < SparkLifeSeconds)
            return;
        // One of an emitter's sparks goes back to it to be shown again; any other is removed.
        if (emitter is not null && !emitter.SceneObject.IsDestroyed)
            SceneObject.SetActive(false);
        else
            SceneObject.Destroy(SceneObject);
    }
}

using Platform;

namespace Trackside.Track;

/// <summary>A train shuttling across the intro scenery along its own z axis; one heading toward +x comes round again.</summary>
public sealed class IntroTrain : GameComponent
{
    public float Speed = 10f;

    protected override void Start()
    {
        if (Name == ObjectNames.IntroTrainLeaving)
            Speed = -10f;
        else if (Name == ObjectNames.IntroTrainLooping)
            Speed = 10f;
    }

    protected override void Update()
    {
        Transform.Translate(0f, 0f, Speed * Time.DeltaTime);
        var p = Transform.Position;
        if (p.X >= 10f)
            Transform.Position = p with { X = p.X - 100f };
    }
}

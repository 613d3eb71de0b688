using Platform;

namespace Trackside.Track;

/// <summary>A train shuttling across the intro scenery along its own z axis; one heading toward +x comes round again.</summary>
public sealed class IntroTrain : Component
{
    public float speed = 10f;

    protected override void Start()
    {
        if (Name == ObjectNames.IntroTrainLeaving)
            speed = -10f;
        else if (Name == ObjectNames.IntroTrainLooping)
            speed = 10f;
    }

    protected override void Update()
    {
        Transform.Translate(0f, 0f, speed * Time.DeltaTime);
        var p = Transform.Position;
        if (p.X >= 10f)
            Transform.Position = p with { X = p.X - 100f };
    }
}

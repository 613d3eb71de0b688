using Platform;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class AutoPilotTests
{
    private static Func<Makesupway, ObjectTemplate?> Kind(string kind) => kind switch
    {
        "low barrier" => t => t.makeembars_smore,
        "high barrier" => t => t.makeembars_big,
        "full barrier" => t => t.makeembars_biger,
        _ => t => t.makeemtyshipdie1,
    };

    private static float Height(string kind) => kind == "parked train" ? 1.6f : 0f;

    // A pilot that never misses meets each kind of obstacle in its lane and gets past it.
    [Theory]
    [InlineData("low barrier")]
    [InlineData("high barrier")]
    [InlineData("full barrier")]
    [InlineData("parked train")]
    public void A_pilot_that_never_misses_gets_past_each_kind_of_obstacle(string kind)
    {
        (Engine engine, Makesupway templates, Playermuving runner) = TrackWorld.ObstacleCourse();
        engine.InputSource = new AutoPilot(new ScriptedInput(), seed: 1, skill: 1f);
        float z = runner.Transform.Position.Z;
        TrackWorld.Place(Kind(kind)(templates), 0f, Height(kind), z + 40f);
        engine.Run(240);
        Assert.True(Playermuving.isplay, $"crashed at z {runner.Transform.Position.Z - z:F1} into the {kind}");
        Assert.True(runner.Transform.Position.Z > z + 60f);
    }
}

/*
 * Lets the autopilot steer the runner past one obstacle at a time and checks that the run
 * survives. Kind and Height turn the name in the test data into a template and a placement height,
 * and TrackWorld supplies the course and places the copy. The pilot stands in as the engine's
 * input source, so its choices reach the runner as a player's input would.
 */
using Platform;
using Trackside.Pilot;
using Trackside.Player;
using Trackside.Track;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class AutoPilotTests
{
    private static Func<TrackBuilder, ObjectTemplate?> Kind(string kind) => kind switch
    {
        "low barrier" => t => t.LowBarrierTemplate,
        "high barrier" => t => t.HighBarrierTemplate,
        "full barrier" => t => t.FullBarrierTemplate,
        _ => t => t.ParkedTrainTemplateA,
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
        (Engine engine, TrackBuilder templates, Runner runner) = TrackWorld.ObstacleCourse();
        engine.InputSource = new AutoPilot(new ScriptedInput(), seed: 1, skill: 1f);
        float z = runner.Transform.Position.Z;
        TrackWorld.Place(Kind(kind)(templates), 0f, Height(kind), z + 40f);
        engine.Run(240);
        Assert.True(GameSession.Current.Run.IsRunning, $"crashed at z {runner.Transform.Position.Z - z:F1} into the {kind}");
        // Still running is not enough, as a stuck runner would pass that check. The obstacle
        // stands 40 ahead, so 60 means it is well behind.
        Assert.True(runner.Transform.Position.Z > z + 60f);
    }
}

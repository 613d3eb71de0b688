/*
 * Checks that moving the world's origin changes coordinates and nothing else. ShiftOrigin
 * subtracts an offset from every object's position, and components subtract it from world points
 * they hold through OnOriginShift, as HeldPoint does. The first test compares single positions
 * before and after. The second runs two equal courses built by Course, shifts one of them partway,
 * and requires the same callbacks and the same motion from both.
 */
using System.Numerics;

namespace Platform.Tests;

[Collection("Engine")]
public sealed class OriginShiftTests
{
    private static readonly Vector3 Offset = new(0f, 0f, 1024f);

    /// <summary>Holds a world point outside its transform, as game components hold cursors and marks.</summary>
    private sealed class HeldPoint : Component
    {
        public Vector3 Point;

        protected override void OnOriginShift(Vector3 offset) => Point -= offset;
    }

    [Fact]
    public void Every_object_moves_hidden_kept_and_disabled_ones_too_and_components_move_what_they_hold()
    {
        Engine engine = TestWorld.Create();
        var shown = new SceneObject("shown");
        shown.Transform.Position = new Vector3(1f, 2f, 1100f);
        var child = new SceneObject("child", shown.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 1f, 5f);
        HeldPoint onChild = child.AddComponent<HeldPoint>();
        onChild.Point = new Vector3(0f, 0f, 1200f);
        var pooled = new SceneObject("pooled");
        pooled.Transform.Position = new Vector3(0f, 0f, -500f);
        HeldPoint onHidden = pooled.AddComponent<HeldPoint>();
        onHidden.Point = new Vector3(3f, 0f, 900f);
        // Hidden after its component was added: neither the object nor the point it holds may be
        // skipped by the shift.
        pooled.SetActive(false);
        var kept = new SceneObject("kept");
        kept.KeepOnLoad();
        kept.Transform.Position = new Vector3(0f, 0f, 2000f);
        HeldPoint switchedOff = kept.AddComponent<HeldPoint>();
        switchedOff.Point = new Vector3(0f, 0f, 1500f);
        switchedOff.Enabled = false;
        Animator hands = shown.AddComponent<Animator>();
        hands.SetIKPosition(AvatarGoal.RightHand, new Vector3(0.5f, 1f, 1101f));
        engine.Run(2);

        // An offset with a NaN in it must be refused whole, as one such subtraction would spoil
        // every position.
        engine.ShiftOrigin(new Vector3(float.NaN, 0f, 0f));
        Assert.Equal(1100f, shown.Transform.Position.Z);

        engine.ShiftOrigin(Offset);
        // 1100 - 1024 = 76 for the parent. The child follows to 76 + 5 = 81 with its local
        // position unchanged; subtracting the offset from the child as well would move it twice.
        Assert.Equal(new Vector3(1f, 2f, 76f), shown.Transform.Position);
        Assert.Equal(new Vector3(1f, 3f, 81f), child.Transform.Position);
        Assert.Equal(new Vector3(0f, 1f, 5f), child.Transform.LocalPosition);
        Assert.Equal(-1524f, pooled.Transform.Position.Z);
        Assert.Equal(976f, kept.Transform.Position.Z);
        Assert.Equal(176f, onChild.Point.Z);
        Assert.Equal(new Vector3(3f, 0f, -124f), onHidden.Point);
        Assert.Equal(476f, switchedOff.Point.Z);
        Assert.Equal(new Vector3(0.5f, 1f, 77f), hands.GetIKPosition(AvatarGoal.RightHand));
    }

    // Standing on a floor inside a trigger zone, moved forward by the game toward a thin barrier.
    private static (Engine Engine, ContactLog Log, List<(Vector3 Position, Vector3 Velocity)> Steps) Course()
    {
        Engine engine = TestWorld.Create();
        PhysicsScene.Ground(-10f, 60f, name: "floor");
        SceneObject zone = PhysicsScene.Box(new Vector3(0f, 1f, 25f), new Vector3(9f, 4f, 70f), "zone");
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        // The barrier's near face is at 10.15 - 0.15 = 10, so a capsule of radius 0.46 stops with
        // its centre near z = 9.54.
        PhysicsScene.Box(new Vector3(0f, 1f, 10.15f), new Vector3(9f, 2f, 0.3f), "barrier");
        SceneObject runner = PhysicsScene.Runner(new Vector3(0f, PhysicsScene.StandHeight, 0f));
        runner.AddComponent<Mover>().Speed = new Vector3(0f, 0f, 30f);
        RigidBody body = runner.GetComponent<RigidBody>()!;
        var steps = new List<(Vector3, Vector3)>();
        engine.PhysicsStep = _ => steps.Add((runner.Transform.Position, body.Velocity));
        return (engine, runner.AddComponent<ContactLog>(), steps);
    }

    // Mid-stride, and stopped at the barrier with the game still pushing: its next move must still be
    // cut at the barrier's face (a body that took the shift for a move of its own would be put inside).
    [Theory]
    [InlineData(10)]
    [InlineData(21)]
    public void Touching_overlapping_and_moving_bodies_go_on_across_a_shift_as_if_nothing_had_moved(int shiftAtFrame)
    {
        (Engine still, ContactLog stillLog, List<(Vector3 Position, Vector3 Velocity)> stillSteps) = Course();
        (Engine shifted, ContactLog log, List<(Vector3 Position, Vector3 Velocity)> steps) = Course();
        // At 0.5 units a frame, 10 frames bring the runner to about z = 5, in the open, while 21
        // frames ask for 10.5, past the 9.54 where the barrier holds it.
        still.Run(shiftAtFrame);
        shifted.Run(shiftAtFrame);
        Assert.Contains(log.Heard, h => h.Kind == "CollisionStay" && h.Other == "floor");
        Assert.Contains(log.Heard, h => h.Kind == "TriggerStay" && h.Other == "zone");

        // Marks the first step taken after the shift; earlier entries are still in the old
        // coordinates.
        int before = steps.Count;
        shifted.ShiftOrigin(Offset);
        still.Run(40);
        shifted.Run(40);

        // Heard entries compare by step number, kind and name, so each callback must come in the
        // same fixed step in both runs. A contact rebuilt by the shift would add an Exit or a
        // second Enter.
        Assert.Equal(stillLog.Heard, log.Heard);
        Assert.Equal(1, log.Count("CollisionEnter", "barrier"));
        Assert.DoesNotContain(log.Heard, h => h.Kind.EndsWith("Exit", StringComparison.Ordinal));
        Assert.Equal(stillSteps.Count, steps.Count);
        for (int i = before; i < steps.Count; i++)
        {
            // Adding the offset back puts both runs in the same coordinates. The small tolerance
            // is for float rounding, which differs with the size of z.
            Vector3 off = steps[i].Position + Offset - stillSteps[i].Position;
            Vector3 dv = steps[i].Velocity - stillSteps[i].Velocity;
            Assert.True(off.Length() < 1e-3f && dv.Length() < 1e-3f, $"step {i}: {off} off, velocity {dv} off");
        }
    }
}

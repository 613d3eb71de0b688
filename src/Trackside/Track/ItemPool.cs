using System.Numerics;
using Platform;

namespace Trackside.Track;

/// <summary>
/// The copies of one coin or pickup template that are off the track, kept for the builder to lay
/// again, so steady play makes no new object, collider or physics body per coin. A copy given back
/// is hidden at once (its colliders leave the physics world) and is laid again only after two
/// physics steps: the step after it left tells whoever touched it that it is gone, and that news
/// must not reach the copy laid somewhere else.
/// </summary>
public sealed class ItemPool
{
    private const long RestSteps = 2;
    // Room for a headstart's trail of coins given back, so the queue does not grow in play.
    private const int ReservedCopies = 256;

    private readonly Clock clock;
    private readonly Queue<(SceneObject Item, long FreeAtStep)> free = new(ReservedCopies);

    public ItemPool(ObjectTemplate template, Clock clock)
    {
        Template = template;
        this.clock = clock;
    }

    public ObjectTemplate Template { get; }

    /// <summary>The tag of the copies, known once the first one is made.</summary>
    public string? Tag { get; private set; }

    /// <summary>Copies given back and not laid again yet.</summary>
    public int FreeCount => free.Count;

    /// <summary>A copy at <paramref name="at"/>: one given back long enough ago, or a new one.</summary>
    public SceneObject Take(Vector3 at, Quaternion rotation)
    {
        long step = clock.FixedStepCount;
        while (free.Count > 0 && free.Peek().FreeAtStep <= step)
        {
            SceneObject item = free.Dequeue().Item;
            if (item.IsDestroyed)
                continue;
            item.Transform.Position = at;
            item.Transform.Rotation = rotation;
            item.SetActive(true);
            return item;
        }
        SceneObject made = Template.Instantiate(at, rotation);
        Tag ??= made.Tag;
        return made;
    }

    /// <summary>Hides <paramref name="item"/> and keeps it for a later <see cref="Take"/>.</summary>
    public void Give(SceneObject item)
    {
        item.SetActive(false);
        free.Enqueue((item, clock.FixedStepCount + RestSteps));
    }

    /// <summary>True when <paramref name="item"/> waits in this pool.</summary>
    public bool Holds(SceneObject item)
    {
        foreach ((SceneObject Item, long FreeAtStep) entry in free)
        {
            if (entry.Item == item)
                return true;
        }
        return false;
    }
}

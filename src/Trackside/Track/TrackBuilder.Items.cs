using System.Numerics;
using Platform;
using Trackside.Pickups;

namespace Trackside.Track;

// Coins and pickups on the track come from a pool per template and go back to it when they are
// collected, left behind or cleared away. The lists of laid ones hold only those on the track.
public sealed partial class TrackBuilder
{
    private readonly List<ItemPool> itemPools = new();

    /// <summary>
    /// Lays a coin or pickup of <paramref name="template"/> at <paramref name="at"/>, asleep until the
    /// wake window reaches it, and adds it to <see cref="LaidCoins"/> or <see cref="LaidPickups"/>.
    /// </summary>
    public SceneObject Lay(ObjectTemplate template, Vector3 at)
    {
        SceneObject item = PoolOf(template).Take(at, Transform.Rotation);
        (IsPickup(item.Tag) ? LaidPickups : LaidCoins).Add(item);
        return item;
    }

    /// <summary>Takes a coin or pickup off the track (collected, or gone with the run) and out of the laid lists.</summary>
    public void TakeBack(SceneObject item)
    {
        if (!LaidCoins.Remove(item))
            LaidPickups.Remove(item);
        Retire(item);
    }

    /// <summary>Takes <paramref name="item"/> off the track through <paramref name="builder"/>; with no builder it is destroyed.</summary>
    public static void TakeBack(TrackBuilder? builder, SceneObject item)
    {
        if (builder is not null)
        {
            builder.TakeBack(item);
            return;
        }
        item.SetActive(false);
        SceneObject.Destroy(item);
    }

    /// <summary>
    /// Hides <paramref name="item"/> at once and gives it back to the pool of its kind, asleep and
    /// clean for its next lay; a kind no pool holds is destroyed. One already hidden is left as it
    /// is (two of the runner's volumes may take a coin in one step). The caller keeps the lists.
    /// </summary>
    internal void Retire(SceneObject item)
    {
        if (item.IsDestroyed || !item.ActiveSelf)
            return;
        if (item == headstartTrailEnd)
            headstartTrailEnd = null;
        ItemPool? pool = PoolOfTag(item.Tag);
        if (pool is null)
        {
            item.SetActive(false);
            SceneObject.Destroy(item);
            return;
        }
        pool.Give(item);
        ClearTrailEnd(item);
        WakeWindow.PutToSleep(item);
    }

    /// <summary>Copies of all kinds waiting in the pools (the scene bench reports it).</summary>
    public int PooledItemCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < itemPools.Count; i++)
                n += itemPools[i].FreeCount;
            return n;
        }
    }

    private static bool IsPickup(string tag) => WakeWindow.IsPickupTag(tag) || tag == Tags.DoubleCoins;

    private ItemPool PoolOf(ObjectTemplate template)
    {
        for (int i = 0; i < itemPools.Count; i++)
        {
            if (itemPools[i].Template == template)
                return itemPools[i];
        }
        var pool = new ItemPool(template, SceneObject.Engine.Clock);
        itemPools.Add(pool);
        return pool;
    }

    private ItemPool? PoolOfTag(string tag)
    {
        for (int i = 0; i < itemPools.Count; i++)
        {
            if (itemPools[i].Tag == tag)
                return itemPools[i];
        }
        return null;
    }
}

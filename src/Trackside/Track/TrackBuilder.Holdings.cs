using Platform;

namespace Trackside.Track;

// What the builder holds: it moves, hides and lays these again, so nothing else may remove them.
public sealed partial class TrackBuilder
{
    /// <summary>
    /// True when <paramref name="obj"/>, or an object it belongs to, is one the builder holds: a
    /// segment or piece of the track, an obstacle of a pattern pool, or a coin or pickup on the
    /// track or waiting in its pool.
    /// </summary>
    public bool Holds(SceneObject obj)
    {
        for (Transform? t = obj.Transform; t is not null; t = t.Parent)
        {
            if (HoldsItself(t.SceneObject))
                return true;
        }
        return false;
    }

    private bool HoldsItself(SceneObject obj) =>
        IsSegment(obj) || FirstPieceGroup.Contains(obj) || SecondPieceGroup.Contains(obj) || ThirdPieceGroup.Contains(obj)
        || InPatternPool(obj) || LaidCoins.Contains(obj) || LaidPickups.Contains(obj) || HiddenByRewind.Contains(obj) || InItemPool(obj);

    private bool IsSegment(SceneObject obj) =>
        obj == FirstSegment || obj == SecondSegment || obj == ThirdSegment || obj == FourthSegment || obj == TunnelSegment
        || obj == TutorialStretch || obj == BuilderObject;

    // A pool still being built is in no list of all pool objects yet.
    private bool InPatternPool(SceneObject obj)
    {
        if (AllPatternObjects.Contains(obj))
            return true;
        for (int i = 0; i < PatternPools.Length; i++)
        {
            if (PatternPools[i].Contains(obj))
                return true;
        }
        return false;
    }

    private bool InItemPool(SceneObject obj)
    {
        for (int i = 0; i < itemPools.Count; i++)
        {
            if (itemPools[i].Holds(obj))
                return true;
        }
        return false;
    }
}

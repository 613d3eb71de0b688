/*
 * Lays coins and pickups by moving shared cursors through the world and placing a copy at each
 * stop. Pattern steps enter through LayStep, which rolls for a pickup or queues a coin line;
 * LayCoinLine turns a line's shape and start into positions. The sky trails, tunnel lines and
 * after-rewind lines are coroutines that spread their work over time. Cursors keep their values
 * between calls, so some starts depend on what was laid before. The last coins of a sky trail get
 * a special name, which CoinAttraction reads to end the flight, and a wide trigger; ClearTrailEnd
 * undoes both.
 */
using System.Numerics;
using Platform;
using Trackside.Data;

namespace Trackside.Track;

// Coins and pickups: laid from their pools just before the runner reaches them.
public sealed partial class TrackBuilder
{
    private const float SkyTrailHeight = 14.5f;

    public ObjectTemplate? CoinTemplate;
    public ObjectTemplate? MagnetTemplate, HeadstartTemplate, SneakersTemplate, DoubleCoinsTemplate, BoardTemplate, MysteryBoxTemplate, KeyTemplate;

    /// <summary>
    /// Seconds between successive lines of the tunnel and after-rewind layouts.
    /// </summary>
    internal readonly float lineDelay = 0.2f;
    /// <summary>
    /// Rests one step past the last coin of a line; KeepPrevious starts the next line from that X
    /// and Y.
    /// </summary>
    internal Vector3 coinCursor;
    internal Vector3 pickupCursor;
    internal Vector3 skyCenterCursor, skyLeftCursor, skyRightCursor;
    internal Vector3 headstartTrailCursor;
    /// <summary>
    /// False while a headstart trail is being laid, which makes a second LayHeadstartTrail stop at
    /// once.
    /// </summary>
    internal bool canLayHeadstartTrail = true;
    internal SceneObject? headstartTrailEnd;
    internal bool canLayTunnelCoins = true;

    /// <summary>
    /// Offsets count from z0. A pickup is rolled for and laid within this call, while a coin line
    /// is handed to QueueCoinLine.
    /// </summary>
    private void LayStep(CoinStep step, float z0)
    {
        if (step.IsPickup)
            MaybeLayPickup(z0 + step.Offset, step.Place);
        else
            QueueCoinLine(step.Count, z0 + step.Offset, step.Shape, step.Start);
    }

    /// <summary>
    /// The cursor's Z is set afresh for each line, but X and Y come from SetLineStart, which leaves
    /// them alone for KeepPrevious.
    /// </summary>
    private void LayCoinLine(int count, float z, CoinLineShape shape, CoinLineStart start)
    {
        coinCursor.Z = z;
        SetLineStart(start);
        switch (shape)
        {
            case CoinLineShape.Straight:
                for (int i = 0; i < count; i++)
                {
                    CopyCoin(coinCursor);
                    coinCursor.Z += 2f;
                }
                break;
            case CoinLineShape.DiagonalLeft:
            case CoinLineShape.DiagonalRight:
                // Half a lane's width, so two steps shift the line by one full lane of 2.5.
                float side = shape == CoinLineShape.DiagonalLeft ? -1.25f : 1.25f;
                // The count is ignored here: three coins cross exactly one lane. DiagonalLeft from
                // Center lays them at X 0, -1.25 and -2.5 and leaves the cursor at -3.75.
                for (int i = 0; i < 3; i++)
                {
                    CopyCoin(coinCursor);
                    coinCursor.Z += 2f;
                    coinCursor.X += side;
                }
                break;
            case CoinLineShape.Arc:
                LayArc(count);
                break;
        }
    }

    // Climbs one unit per coin to the middle, then comes down; an odd count ends a unit lower than it began.
    private void LayArc(int value)
    {
        // First coin of the way down. For 8 coins h is 5, so from the ground the heights are 0.5,
        // 1.5, 2.5, 3.5, 3.5, 2.5, 1.5, 0.5; for 5 coins h is 3 and they are 0.5, 1.5, 1.5, 0.5,
        // -0.5.
        int h = (value + 2) / 2;
        for (int k = 1; k <= value; k++)
        {
            if (k < h)
            {
                CopyCoin(coinCursor);
                coinCursor.Z += 1.6f;
                coinCursor.Y += 1f;
            }
            else
            {
                // The climb leaves the cursor one unit above the last coin, so it drops before
                // copying; that makes the first coin down level with the last one up.
                coinCursor.Y -= 1f;
                CopyCoin(coinCursor);
                coinCursor.Z += 1.6f;
            }
        }
    }

    private void SetLineStart(CoinLineStart start)
    {
        switch (start)
        {
            case CoinLineStart.Left: (coinCursor.X, coinCursor.Y) = (-2.5f, 0.5f); break;
            case CoinLineStart.Center: (coinCursor.X, coinCursor.Y) = (0f, 0.5f); break;
            case CoinLineStart.Right: (coinCursor.X, coinCursor.Y) = (2.5f, 0.5f); break;
            case CoinLineStart.LeftRoof: (coinCursor.X, coinCursor.Y) = (-2.5f, 3.6f); break;
            case CoinLineStart.CenterRoof: (coinCursor.X, coinCursor.Y) = (0f, 3.6f); break;
            case CoinLineStart.RightRoof: (coinCursor.X, coinCursor.Y) = (2.5f, 3.6f); break;
        }
    }

    private SceneObject? CopyCoin(Vector3 at) => CoinTemplate is null ? null : Lay(CoinTemplate, at);

    /// <summary>Maybe lays one random pickup (7 chances in 16).</summary>
    public void MaybeLayPickup(float z, PickupPlace place)
    {
        // The cursor moves even when the roll gives nothing, so a later KeepHeight place takes its
        // height from this call either way.
        pickupCursor.Z = z;
        SetPickupPlace(place);
        // Rolls of 3 and of 8 to 15 lay nothing, and so does a roll whose template is not set.
        ObjectTemplate? template = Rng.Range(0, 16) switch
        {
            0 => DoubleCoinsTemplate,
            1 => SneakersTemplate,
            2 => MagnetTemplate,
            4 => HeadstartTemplate,
            5 => KeyTemplate,
            6 => MysteryBoxTemplate,
            7 => BoardTemplate,
            _ => null,
        };
        if (template is not null)
            Lay(template, pickupCursor);
    }

    private void SetPickupPlace(PickupPlace place)
    {
        switch (place)
        {
            case PickupPlace.Left: (pickupCursor.X, pickupCursor.Y) = (-2.5f, 0.7f); break;
            case PickupPlace.Right: (pickupCursor.X, pickupCursor.Y) = (2.5f, 0.7f); break;
            case PickupPlace.Center: (pickupCursor.X, pickupCursor.Y) = (0f, 0.7f); break;
            case PickupPlace.LeftRoof: (pickupCursor.X, pickupCursor.Y) = (-2.5f, 4f); break;
            case PickupPlace.RightRoof: (pickupCursor.X, pickupCursor.Y) = (2.5f, 4f); break;
            case PickupPlace.CenterRoof: (pickupCursor.X, pickupCursor.Y) = (0f, 4f); break;
            // The KeepHeight places change X alone; Y stays as the last place with a height of its
            // own left it.
            case PickupPlace.LeftKeepHeight: pickupCursor.X = -2.5f; break;
            case PickupPlace.RightKeepHeight: pickupCursor.X = 2.5f; break;
            case PickupPlace.CenterKeepHeight: pickupCursor.X = 0f; break;
            case PickupPlace.LeftHigh: (pickupCursor.X, pickupCursor.Y) = (-2.5f, 6.7f); break;
            case PickupPlace.RightHigh: (pickupCursor.X, pickupCursor.Y) = (2.5f, 6.7f); break;
            case PickupPlace.CenterHigh: (pickupCursor.X, pickupCursor.Y) = (0f, 6.7f); break;
        }
    }

    /// <summary>
    /// Both sky trails step these same three cursors across their waits, so laying one while the
    /// other is unfinished would move the other's coins.
    /// </summary>
    private void SetSkyCursors(float z0)
    {
        skyCenterCursor = new Vector3(0f, SkyTrailHeight, z0);
        skyLeftCursor = new Vector3(-2.5f, SkyTrailHeight, z0);
        skyRightCursor = new Vector3(2.5f, SkyTrailHeight, z0);
    }

    private void AdvanceSkyCursors()
    {
        skyCenterCursor.Z += 2f;
        skyLeftCursor.Z += 2f;
        skyRightCursor.Z += 2f;
    }

    /// <summary>The jetpack's trail: 19 rows of three coins high above the track, then three pickups.</summary>
    public IEnumerator<Wait> LayJetpackTrail(float startZ)
    {
        SetSkyCursors(startZ);
        var trail = new List<SceneObject>();
        for (int row = 0; row < 19; row++)
        {
            yield return Wait.Seconds(0.005f);
            AddIfMade(trail, CopyCoin(skyCenterCursor));
            AddIfMade(trail, CopyCoin(skyLeftCursor));
            AddIfMade(trail, CopyCoin(skyRightCursor));
            AdvanceSkyCursors();
        }
        // The cursors now stand one row past the last coins, at startZ + 38, and the pickups go
        // there.
        yield return Wait.Seconds(0.005f);
        switch (Rng.Range(0, 4))
        {
            case 0: CopySkyPickups(MagnetTemplate, HeadstartTemplate, DoubleCoinsTemplate); break;
            case 1: CopySkyPickups(HeadstartTemplate, DoubleCoinsTemplate, BoardTemplate); break;
            case 2: CopySkyPickups(DoubleCoinsTemplate, BoardTemplate, MysteryBoxTemplate); break;
            default: CopySkyPickups(BoardTemplate, MysteryBoxTemplate, KeyTemplate); break;
        }
        // Without a coin template the list stays empty and there is no row to mark.
        if (trail.Count >= 3)
            MarkJetpackEnd(trail);
    }

    // The last row ends the flight; its middle coin reaches across every lane and height.
    // A coin of it already taken off the track (collected, or cleared by a rewind) is back in its pool and stays plain.
    private static void MarkJetpackEnd(List<SceneObject> trail)
    {
        // Rows are added centre, left, right, so the last three entries are the final row and
        // trail[^3] is its middle coin.
        for (int i = trail.Count - 3; i < trail.Count; i++)
        {
            if (trail[i].ActiveSelf)
                trail[i].Name = ObjectNames.JetpackTrailEnd;
        }
        if (!trail[^3].ActiveSelf)
            return;
        BoxCollider reach = EndReach(trail[^3]);
        // In the coin's own space the box runs from 16.5 above it to 256.5 below and about 9 to
        // each side, so a runner far under the trail still meets it.
        reach.Center = new Vector3(-0.177f, -120f, 2.467f);
        reach.Size = new Vector3(18f, 273f, 4f);
    }

    /// <summary>The headstart's trail: a coin every 0.01 s, switching lanes every ten coins, then three pickups.</summary>
    public IEnumerator<Wait> LayHeadstartTrail(float startZ)
    {
        if (!canLayHeadstartTrail)
            yield break;
        // Set back only when the coroutine reaches its end, so one stopped midway leaves the lock
        // closed.
        canLayHeadstartTrail = false;
        // A damaged save's level past the top lays the top level's trail.
        int level = Math.Min(Session.SaveData?.GetHeadstartLevel() ?? 0, SaveData.TopUpgradeLevel);
        // Level 0 gives 150 coins and level 2 gives 240, which at 2 units apart is 480 units of
        // trail. The clamp turns a strongly negative level into an empty trail.
        long count = Math.Clamp(level * 45L + 150L, 0L, int.MaxValue);
        SetSkyCursors(startZ);
        headstartTrailCursor = skyCenterCursor;
        var trail = new List<SceneObject>();
        for (long i = 0; i < count; i++)
        {
            if (i > 0 && i % 10 == 0)
            {
                int lane = Rng.Range(0, 3);
                // The three lane cursors advance with every coin, so the chosen one is already at
                // the right Z. The same lane may come up again, and the trail then runs straight
                // on.
                headstartTrailCursor = lane == 0 ? skyLeftCursor : lane == 1 ? skyCenterCursor : skyRightCursor;
            }
            SceneObject? coin = CopyCoin(headstartTrailCursor);
            if (coin is not null)
            {
                trail.Add(coin);
                if (i > 0 && i % 10 == 0)
                    BendTrail(trail);
            }
            AdvanceSkyCursors();
            headstartTrailCursor.Z += 2f;
            yield return Wait.Seconds(0.01f);
        }
        switch (Rng.Range(0, 4))
        {
            case 0: CopySkyPickups(MagnetTemplate, DoubleCoinsTemplate, DoubleCoinsTemplate); break;
            case 1: CopySkyPickups(MysteryBoxTemplate, DoubleCoinsTemplate, BoardTemplate); break;
            case 2: CopySkyPickups(DoubleCoinsTemplate, BoardTemplate, MysteryBoxTemplate); break;
            default: CopySkyPickups(BoardTemplate, MysteryBoxTemplate, KeyTemplate); break;
        }
        // A last coin already collected is not marked, since its copy is back in the pool and may
        // be laid elsewhere as a plain coin.
        headstartTrailEnd = trail.Count > 0 && trail[^1].ActiveSelf ? trail[^1] : null;
        if (headstartTrailEnd is not null)
            MarkHeadstartEnd(headstartTrailEnd);
        canLayHeadstartTrail = true;
    }

    // Where the trail changes lane, the coins just before the new one lead into it diagonally.
    private static void BendTrail(List<SceneObject> trail)
    {
        int n = trail.Count;
        if (n < 2)
            return;
        // Exact comparison works because trail coins are laid at exactly -2.5, 0 or 2.5. A coin
        // the magnet has moved sideways matches no case, and the trail is left unbent.
        float from = trail[n - 2].Transform.Position.X;
        float to = trail[n - 1].Transform.Position.X;
        if ((from == -2.5f && to == 0f) || (from == 0f && to == -2.5f))
            SetX(trail, n - 2, -1.25f);
        else if ((from == 0f && to == 2.5f) || (from == 2.5f && to == 0f))
            SetX(trail, n - 2, 1.25f);
        else if (from == -2.5f && to == 2.5f)
        {
            // Crossing two lanes takes three coins: X runs -2.5, -1.25, 0, 1.25, 2.5, the same
            // 1.25 per coin as a one-lane change.
            SetX(trail, n - 2, 1.25f);
            SetX(trail, n - 3, 0f);
            SetX(trail, n - 4, -1.25f);
        }
        else if (from == 2.5f && to == -2.5f)
        {
            SetX(trail, n - 2, -1.25f);
            SetX(trail, n - 3, 0f);
            SetX(trail, n - 4, 1.25f);
        }
    }

    private static void SetX(List<SceneObject> trail, int index, float x)
    {
        // Collected already: back in its pool.
        if (index < 0 || !trail[index].ActiveSelf)
            return;
        Transform t = trail[index].Transform;
        t.Position = t.Position with { X = x };
    }

    // The last coin ends the headstart; its reach covers the track around it at every height.
    private static void MarkHeadstartEnd(SceneObject last)
    {
        last.Name = ObjectNames.HeadstartTrailEnd;
        BoxCollider reach = EndReach(last);
        // Along Z the box starts 0.25 behind the coin and ends 19.85 ahead of it, in the coin's
        // own space.
        reach.Center = new Vector3(-0.389f, -100f, 9.8f);
        reach.Size = new Vector3(20f, 307f, 20.1f);
        if (last.GetComponent<SphereCollider>() is { } sphere)
            sphere.Center = new Vector3(0f, 0f, 4.4f);
    }

    // The trigger box of an end coin: a pooled coin that ended a trail before keeps its box, switched off.
    private static BoxCollider EndReach(SceneObject coin)
    {
        // Reusing the box keeps a pooled coin from gathering a new one each time it ends a trail.
        // Both callers set centre and size afterwards, so nothing of the earlier trail's reach
        // remains.
        BoxCollider reach = coin.GetComponent<BoxCollider>() ?? coin.AddComponent<BoxCollider>();
        reach.IsTrigger = true;
        reach.Enabled = true;
        return reach;
    }

    // A coin back from the end of a trail is a plain coin again: its name, its ball where it was, its reach off.
    private static void ClearTrailEnd(SceneObject coin)
    {
        // The name is the sole sign of an end coin, so plain coins and pickups pass through
        // untouched. Left in place, it would make CoinAttraction end a flight at an ordinary coin
        // and keep the magnet from pulling it.
        if (coin.Name is not (ObjectNames.JetpackTrailEnd or ObjectNames.HeadstartTrailEnd))
            return;
        coin.Name = ObjectNames.Coin;
        if (coin.GetComponent<BoxCollider>() is { } reach)
            reach.Enabled = false;
        if (coin.GetComponent<SphereCollider>() is { } sphere)
            sphere.Center = Vector3.Zero;
    }

    private static void AddIfMade(List<SceneObject> list, SceneObject? obj)
    {
        if (obj is not null)
            list.Add(obj);
    }

    private void CopySkyPickups(ObjectTemplate? centre, ObjectTemplate? left, ObjectTemplate? right)
    {
        LayIfAny(centre, skyCenterCursor);
        LayIfAny(left, skyLeftCursor);
        LayIfAny(right, skyRightCursor);
    }

    private void LayIfAny(ObjectTemplate? template, Vector3 at)
    {
        if (template is not null)
            Lay(template, at);
    }

    /// <summary>Three short lines in the middle lane inside <c>Map4</c>; locked for 10 s after.</summary>
    public IEnumerator<Wait> LayTunnelCoins()
    {
        if (!canLayTunnelCoins)
            yield break;
        canLayTunnelCoins = false;
        float[] offsets = TunnelCoinOffsets;
        for (int i = 0; i < offsets.Length; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(lineDelay);
            // Checked and read anew for each line, because the segment may be gone or have moved
            // during the wait. A missing segment skips the line, but the lock still runs its full
            // time.
            if (Exists(TunnelSegment))
                QueueCoinLine(3, TunnelSegment!.Transform.Position.Z + offsets[i], CoinLineShape.Straight, CoinLineStart.Center);
        }
        yield return Wait.Seconds(10f);
        canLayTunnelCoins = true;
    }

    /// <summary>
    /// Distances from the segment's own Z; with three coins 2 units apart the lines cover 30 to 34,
    /// 48 to 52 and 60 to 64.
    /// </summary>
    private static readonly float[] TunnelCoinOffsets = { 30f, 48f, 60f };

    /// <summary>A few lines just ahead of the runner after the track was cleared.</summary>
    public IEnumerator<Wait> LayCoinsAfterRewind(float z)
    {
        // The range must match the number of rows in AfterRewindLayouts: a row added there is not
        // picked until the 6 grows.
        CoinStep[] lines = AfterRewindLayouts[Rng.Range(0, 6)];
        // Kept as a distance along the track and turned back into world Z for each line, so the
        // lines stay together if the world's origin shifts during a wait.
        double at = Session.Track.TrackZ(z);
        for (int i = 0; i < lines.Length; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(lineDelay);
            QueueCoinLine(lines[i].Count, Session.Track.WorldZ(at), lines[i].Shape, lines[i].Start);
        }
    }

    /// <summary>
    /// LayCoinsAfterRewind reads count, shape and start from these and not the offset, so the lines
    /// of a row begin side by side at the same Z.
    /// </summary>
    private static readonly CoinStep[][] AfterRewindLayouts =
    {
        new[] { Line(5, 'R', 0), Line(5, 'C', 0), Line(5, 'L', 0) },
        new[] { Line(5, 'R', 0), Line(5, 'L', 0) },
        new[] { Line(5, 'C', 0), Line(5, 'L', 0) },
        new[] { Line(5, 'C', 0), Line(5, 'R', 0) },
        new[] { Arc(8, 'C', 0), Line(8, 'R', 0) },
        new[] { Arc(8, 'C', 0), Arc(8, 'L', 0), Arc(8, 'R', 0) },
    };
}

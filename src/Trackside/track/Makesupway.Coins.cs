/*
 * Lays coins and pickups by copying templates at moving cursors. Createcoinformap and
 * CreateCoinWenDie turn layout tables into separate Createitem and createallitem sequences, while
 * the two sky trails place their coins directly and hold them in a local list until the trail is
 * complete. Ground coins and pickups enter ManagerAllcoin and ManagerAllitem at once, the lists
 * Delaydestroi empties. The last coins of a sky trail are renamed, and Chekdestroi reads those
 * names to end the flight. The cursors are shared fields, so a ground line or pickup must set and
 * use its cursor without waiting in between.
 */
using System.Numerics;
using Platform;

namespace Trackside;

// Coins and pickups: copies of templates laid just before the runner reaches them.
public sealed partial class Makesupway
{
    private const float SkyTrailHeight = 14.5f;

    /// <summary>
    /// While this is null no coin is laid, and the sequences still run to their end.
    /// </summary>
    public ObjectTemplate? makeitemcoin;
    public ObjectTemplate? makeitemhutcoin, makeitembaylong, makeitemnhay, makeitemx2coin, makeitemvan, makeitembox, makeitemkey;

    /// <summary>
    /// Seconds between two layout steps that are not laid together.
    /// </summary>
    internal readonly float timedelay = 0.2f;
    /// <summary>
    /// Cursor of the ground lines: where the next coin goes. Createitem resets all three
    /// coordinates for each line.
    /// </summary>
    internal Vector3 tranformcoin;
    internal Vector3 tranformitem;
    /// <summary>
    /// Sky cursors for the middle, left and right lanes. Each sky trail resets them at its start
    /// and moves them forward together.
    /// </summary>
    internal Vector3 tranformiteflybt, tranformiteflyl, tranformiteflyr;
    /// <summary>
    /// False while a headstart trail is being laid, so a second request ends at once. Start of the
    /// component sets it back to true.
    /// </summary>
    internal bool AlowlcreatecoinforFly = true;
    /// <summary>
    /// Last coin of the latest headstart trail, or null if that trail made none.
    /// </summary>
    internal SceneObject? coinend;
    internal bool ismakecoin = true;

    /// <summary>Lays the coin layout of pattern pool <paramref name="map"/> from the pattern's first obstacle at <paramref name="tranormzz"/>.</summary>
    public IEnumerator<Wait> Createcoinformap(int map, float tranormzz)
    {
        // Pools are numbered from 1, so map 1 reads entry 0. A number outside the table lays
        // nothing.
        if (map < 1 || map > CoinLayouts.Length)
            yield break;
        CoinStep[] steps = CoinLayouts[map - 1];
        for (int i = 0; i < steps.Length; i++)
        {
            // With steps A, B (together) and C, A and B are laid at 0 s and C at 0.2 s. The first
            // step never waits, whatever its flag.
            if (i > 0 && !steps[i].Together)
                yield return Wait.Seconds(timedelay);
            LayStep(steps[i], tranormzz);
        }
    }

    /// <summary>
    /// Offsets count from the pattern's first obstacle. Each step runs as its own sequence, so its
    /// inner wait does not add to the layout's timing.
    /// </summary>
    private void LayStep(CoinStep step, float z0)
    {
        if (step.IsItem)
            StartSequence(createallitem(z0 + step.Offset, step.ItemPlace));
        else
            StartSequence(Createitem(step.Count, z0 + step.Offset, step.Shape, step.Start));
    }

    /// <summary>Lays one line of coins, all in one frame.</summary>
    public IEnumerator<Wait> Createitem(int value, float tranformz, stylecreatecoin style, stylecreatecoinposisition styleposison)
    {
        // This is the line's only wait. Everything after it runs in one go, so lines started in
        // the same frame cannot move each other's cursor.
        yield return Wait.Seconds(0f);
        tranformcoin.Z = tranformz;
        SetLineStart(styleposison);
        switch (style)
        {
            case stylecreatecoin.line:
                for (int i = 0; i < value; i++)
                {
                    CopyCoin(tranformcoin);
                    tranformcoin.Z += 2f;
                }
                break;
            case stylecreatecoin.backtolef:
            case stylecreatecoin.backtoright:
                // A diagonal has three coins whatever the count passed in. Going left from x 2.5
                // they stand at 2.5, 1.25 and 0, which is exactly one lane over.
                float side = style == stylecreatecoin.backtolef ? -1.25f : 1.25f;
                for (int i = 0; i < 3; i++)
                {
                    CopyCoin(tranformcoin);
                    tranformcoin.Z += 2f;
                    tranformcoin.X += side;
                }
                break;
            case stylecreatecoin.up:
                LayArc(value);
                break;
        }
    }

    // Climbs one unit per coin to the middle, then comes down; an odd count ends a unit lower than it began.
    private void LayArc(int value)
    {
        // First coin of the descent. For 8 coins h is 5: coins 1 to 4 rise from y 0.5 to 3.5, and
        // coins 5 to 8 fall from 3.5 back to 0.5.
        int h = (value + 2) / 2;
        for (int k = 1; k <= value; k++)
        {
            if (k < h)
            {
                CopyCoin(tranformcoin);
                tranformcoin.Z += 1.6f;
                tranformcoin.Y += 1f;
            }
            else
            {
                // Y is lowered before the copy because the last climbing coin has already raised
                // it one unit past its own height.
                tranformcoin.Y -= 1f;
                CopyCoin(tranformcoin);
                tranformcoin.Z += 1.6f;
            }
        }
    }

    private void SetLineStart(stylecreatecoinposisition start)
    {
        switch (start)
        {
            case stylecreatecoinposisition.left: (tranformcoin.X, tranformcoin.Y) = (-2.5f, 0.5f); break;
            case stylecreatecoinposisition.bettwen: (tranformcoin.X, tranformcoin.Y) = (0f, 0.5f); break;
            case stylecreatecoinposisition.right: (tranformcoin.X, tranformcoin.Y) = (2.5f, 0.5f); break;
            case stylecreatecoinposisition.leftup: (tranformcoin.X, tranformcoin.Y) = (-2.5f, 3.6f); break;
            case stylecreatecoinposisition.betwenup: (tranformcoin.X, tranformcoin.Y) = (0f, 3.6f); break;
            case stylecreatecoinposisition.rightup: (tranformcoin.X, tranformcoin.Y) = (2.5f, 3.6f); break;
        }
    }

    private SceneObject? CopyCoin(Vector3 at)
    {
        if (makeitemcoin is null)
            return null;
        SceneObject coin = makeitemcoin.Instantiate(at, Transform.Rotation);
        // Being in this list is what lets Delaydestroi remove the coin when the track is cleared.
        ManagerAllcoin.Add(coin);
        return coin;
    }

    /// <summary>Maybe lays one random pickup (7 chances in 16).</summary>
    public IEnumerator<Wait> createallitem(float transformz, createitemposition stylecreate)
    {
        tranformitem.Z = transformz;
        SetItemPlace(stylecreate);
        // Draws 3 and 8 to 15 give no pickup, which is nine of the sixteen.
        ObjectTemplate? template = Rng.Range(0, 16) switch
        {
            0 => makeitemx2coin,
            1 => makeitemnhay,
            2 => makeitemhutcoin,
            4 => makeitembaylong,
            5 => makeitemkey,
            6 => makeitembox,
            7 => makeitemvan,
            _ => null,
        };
        // Also null when the drawn kind has no template set.
        if (template is not null)
            ManagerAllitem.Add(template.Instantiate(tranformitem, Transform.Rotation));
        yield return Wait.Seconds(0f);
    }

    private void SetItemPlace(createitemposition place)
    {
        switch (place)
        {
            case createitemposition.lef: (tranformitem.X, tranformitem.Y) = (-2.5f, 0.7f); break;
            case createitemposition.righ: (tranformitem.X, tranformitem.Y) = (2.5f, 0.7f); break;
            case createitemposition.betten: (tranformitem.X, tranformitem.Y) = (0f, 0.7f); break;
            case createitemposition.lefup: (tranformitem.X, tranformitem.Y) = (-2.5f, 4f); break;
            case createitemposition.righup: (tranformitem.X, tranformitem.Y) = (2.5f, 4f); break;
            case createitemposition.bettenup: (tranformitem.X, tranformitem.Y) = (0f, 4f); break;
            case createitemposition.jumpleft: tranformitem.X = -2.5f; break;
            case createitemposition.jupmrifht: tranformitem.X = 2.5f; break;
            case createitemposition.jumpbetten: tranformitem.X = 0f; break;
            case createitemposition.jumpupleft: (tranformitem.X, tranformitem.Y) = (-2.5f, 6.7f); break;
            case createitemposition.jumpupright: (tranformitem.X, tranformitem.Y) = (2.5f, 6.7f); break;
            case createitemposition.jumpupbetten: (tranformitem.X, tranformitem.Y) = (0f, 6.7f); break;
        }
    }

    private void SetSkyCursors(float z0)
    {
        tranformiteflybt = new Vector3(0f, SkyTrailHeight, z0);
        tranformiteflyl = new Vector3(-2.5f, SkyTrailHeight, z0);
        tranformiteflyr = new Vector3(2.5f, SkyTrailHeight, z0);
    }

    /// <summary>
    /// Moving all three by the same amount keeps them level, so a trail can change lane at any row
    /// without a gap or jump in z.
    /// </summary>
    private void AdvanceSkyCursors()
    {
        tranformiteflybt.Z += 2f;
        tranformiteflyl.Z += 2f;
        tranformiteflyr.Z += 2f;
    }

    /// <summary>The jetpack's trail: 19 rows of three coins high above the track, then three pickups.</summary>
    public IEnumerator<Wait> creacoinforitemfly(float tranformzst)
    {
        SetSkyCursors(tranformzst);
        var trail = new List<SceneObject>();
        for (int row = 0; row < 19; row++)
        {
            yield return Wait.Seconds(0.005f);
            AddIfMade(trail, CopyLooseCoin(tranformiteflybt));
            AddIfMade(trail, CopyLooseCoin(tranformiteflyl));
            AddIfMade(trail, CopyLooseCoin(tranformiteflyr));
            AdvanceSkyCursors();
        }
        // The cursors now stand one row past the last coins: rows cover z0 to z0 + 36, and the
        // pickups go at z0 + 38.
        yield return Wait.Seconds(0.005f);
        switch (Rng.Range(0, 4))
        {
            case 0: CopySkyPickups(makeitemhutcoin, makeitembaylong, makeitemx2coin); break;
            case 1: CopySkyPickups(makeitembaylong, makeitemx2coin, makeitemvan); break;
            case 2: CopySkyPickups(makeitemx2coin, makeitemvan, makeitembox); break;
            default: CopySkyPickups(makeitemvan, makeitembox, makeitemkey); break;
        }
        // Without a coin template the trail is empty, and MarkJetpackEnd would index before its
        // start.
        if (trail.Count >= 3)
            MarkJetpackEnd(trail);
        ManagerAllcoin.AddRange(trail);
    }

    // The last row ends the flight; its middle coin reaches across every lane and height.
    private static void MarkJetpackEnd(List<SceneObject> trail)
    {
        // Chekdestroi looks for this name: once such a coin is behind the runner it starts
        // exitdelaydestroiitem and destroys the coin. The name also exempts it from the magnet.
        for (int i = trail.Count - 3; i < trail.Count; i++)
            trail[i].Name = "coinend";
        // Rows are added middle, left, right, so the third from the end is the middle coin.
        // Changing that order would shift the box off centre.
        BoxCollider reach = trail[^3].AddComponent<BoxCollider>();
        reach.IsTrigger = true;
        // In the coin's own units the box runs from 256.5 below it to 16.5 above, and starts just
        // ahead of it in z.
        reach.Center = new Vector3(-0.177f, -120f, 2.467f);
        reach.Size = new Vector3(18f, 273f, 4f);
    }

    /// <summary>The headstart's trail: a coin every 0.01 s, switching lanes every ten coins, then three pickups.</summary>
    public IEnumerator<Wait> createcoinforitemflylong(float tranformzst)
    {
        if (!AlowlcreatecoinforFly)
            yield break;
        AlowlcreatecoinforFly = false;
        int level = managerdata.manager?.GetDataItemFly() ?? 0;
        // Level 0 gives 150 coins and level 2 gives 240. The long arithmetic keeps a huge level
        // from overflowing, and the clamp turns a negative total into an empty trail.
        long count = Math.Clamp(level * 45L + 150L, 0L, int.MaxValue);
        SetSkyCursors(tranformzst);
        Vector3 p = tranformiteflybt;
        var trail = new List<SceneObject>();
        for (long i = 0; i < count; i++)
        {
            // The first ten coins stay in the middle lane. At coin 10 both p and the cursors have
            // advanced 20, so the new lane continues at the same z. The draw may repeat the
            // current lane.
            if (i > 0 && i % 10 == 0)
            {
                int lane = Rng.Range(0, 3);
                p = lane == 0 ? tranformiteflyl : lane == 1 ? tranformiteflybt : tranformiteflyr;
            }
            SceneObject? coin = CopyLooseCoin(p);
            if (coin is not null)
            {
                trail.Add(coin);
                // Runs only after the new lane's first coin is in the list, since BendTrail
                // compares the last two entries.
                if (i > 0 && i % 10 == 0)
                    BendTrail(trail);
            }
            AdvanceSkyCursors();
            p.Z += 2f;
            yield return Wait.Seconds(0.01f);
        }
        switch (Rng.Range(0, 4))
        {
            case 0: CopySkyPickups(makeitemhutcoin, makeitemx2coin, makeitemx2coin); break;
            case 1: CopySkyPickups(makeitembox, makeitemx2coin, makeitemvan); break;
            case 2: CopySkyPickups(makeitemx2coin, makeitemvan, makeitembox); break;
            default: CopySkyPickups(makeitemvan, makeitembox, makeitemkey); break;
        }
        // Only now is the last coin known. An empty trail has none to mark.
        if (trail.Count > 0)
            MarkHeadstartEnd(trail[^1]);
        coinend = trail.Count > 0 ? trail[^1] : null;
        ManagerAllcoin.AddRange(trail);
        // Released at the very end, after the trail has been handed over to ManagerAllcoin.
        AlowlcreatecoinforFly = true;
    }

    // Where the trail changes lane, the coins just before the new one lead into it diagonally.
    private static void BendTrail(List<SceneObject> trail)
    {
        int n = trail.Count;
        if (n < 2)
            return;
        float from = trail[n - 2].Transform.Position.X;
        float to = trail[n - 1].Transform.Position.X;
        // Exact comparison works because lane x values are assigned constants, not sums. Equal
        // lanes, or a coin no longer at a lane's x, match no case and leave the trail straight.
        if ((from == -2.5f && to == 0f) || (from == 0f && to == -2.5f))
            SetX(trail, n - 2, -1.25f);
        else if ((from == 0f && to == 2.5f) || (from == 2.5f && to == 0f))
            SetX(trail, n - 2, 1.25f);
        else if (from == -2.5f && to == 2.5f)
        {
            // Crossing two lanes takes three coins: from left to right the last five stand at
            // -2.5, -1.25, 0, 1.25 and 2.5.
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
        // Covers a trail too short to have this coin, and a coin destroyed while the trail was
        // still being laid.
        if (index < 0 || trail[index].IsDestroyed)
            return;
        Transform t = trail[index].Transform;
        t.Position = t.Position with { X = x };
    }

    // The last coin ends the headstart; its reach covers the track around it at every height.
    private static void MarkHeadstartEnd(SceneObject last)
    {
        // Chekdestroi answers this name with exitdelaydestroiitemlong, where "coinend" starts the
        // shorter-named sequence, so the two names must stay distinct.
        last.Name = "coinendtem2";
        BoxCollider reach = last.AddComponent<BoxCollider>();
        reach.IsTrigger = true;
        // In z the box runs from 0.25 behind the coin to 19.85 ahead of it.
        reach.Center = new Vector3(-0.389f, -100f, 9.8f);
        reach.Size = new Vector3(20f, 307f, 20.1f);
        if (last.GetComponent<SphereCollider>() is { } sphere)
            sphere.Center = new Vector3(0f, 0f, 4.4f);
    }

    // A trail coin: kept in the trail's own list until the trail is done.
    private SceneObject? CopyLooseCoin(Vector3 at) => makeitemcoin?.Instantiate(at, Transform.Rotation);

    private static void AddIfMade(List<SceneObject> list, SceneObject? obj)
    {
        if (obj is not null)
            list.Add(obj);
    }

    /// <summary>
    /// Places one pickup in each lane at the sky cursors, so it must run after the trail's last
    /// advance. A null template leaves its lane empty.
    /// </summary>
    private void CopySkyPickups(ObjectTemplate? centre, ObjectTemplate? left, ObjectTemplate? right)
    {
        centre?.Instantiate(tranformiteflybt, Transform.Rotation);
        left?.Instantiate(tranformiteflyl, Transform.Rotation);
        right?.Instantiate(tranformiteflyr, Transform.Rotation);
    }

    /// <summary>Three short lines in the middle lane inside <c>Map4</c>; locked for 10 s after.</summary>
    public IEnumerator<Wait> CreaTeCoinInmap5()
    {
        if (!ismakecoin)
            yield break;
        // Taken before the first wait, so a call made while the lines are being laid ends at once.
        ismakecoin = false;
        float[] offsets = Map4Offsets;
        for (int i = 0; i < offsets.Length; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(timedelay);
            // Map4 is checked and its position read again for each line, because it can move or be
            // destroyed during the waits.
            if (Exists(Map4))
                StartSequence(Createitem(3, Map4!.Transform.Position.Z + offsets[i], stylecreatecoin.line, stylecreatecoinposisition.bettwen));
        }
        yield return Wait.Seconds(10f);
        ismakecoin = true;
    }

    /// <summary>
    /// Distances from Map4's z. Three coins 2 apart span 4, so the lines cover 30 to 34, 48 to 52
    /// and 60 to 64.
    /// </summary>
    private static readonly float[] Map4Offsets = { 30f, 48f, 60f };

    /// <summary>A few lines just ahead of the runner after the track was cleared.</summary>
    public IEnumerator<Wait> CreateCoinWenDie(float ztranform)
    {
        // The upper bound is exclusive and must equal the number of entries in WhenDieLayouts; a
        // further entry would never be drawn.
        CoinStep[] lines = WhenDieLayouts[Rng.Range(0, 6)];
        for (int i = 0; i < lines.Length; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(timedelay);
            // Only count, shape and start are used here. Each line begins at the same z, and the
            // lines follow one another by timedelay whatever their Together flag.
            StartSequence(Createitem(lines[i].Count, ztranform, lines[i].Shape, lines[i].Start));
        }
    }

    private static readonly CoinStep[][] WhenDieLayouts =
    {
        new[] { Line(5, 'R', 0), Line(5, 'C', 0), Line(5, 'L', 0) },
        new[] { Line(5, 'R', 0), Line(5, 'L', 0) },
        new[] { Line(5, 'C', 0), Line(5, 'L', 0) },
        new[] { Line(5, 'C', 0), Line(5, 'R', 0) },
        new[] { Arc(8, 'C', 0), Line(8, 'R', 0) },
        new[] { Arc(8, 'C', 0), Arc(8, 'L', 0), Arc(8, 'R', 0) },
    };
}

using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Pickups;
using Trackside.Track;

namespace Trackside.Scenes;

// Where the endless railway is built: the track builder, its segments, and the templates of
// everything it lays on the track (obstacles, coins, pickups).
public static partial class MainScene
{
    // Where the segments of the cycle wait before their first step: far behind the start and the pools.
    private const float SegmentsWaitZ = -2000f;

    /// <summary>
    /// The track builder with its five segments, its 40-unit piece and every template it copies, and
    /// the recentring of the world. The builder lays the starting track itself when it starts.
    /// </summary>
    internal static TrackBuilder BuildTrack()
    {
        var holder = new SceneObject(ObjectNames.TrackBuilder);
        TrackBuilder builder = holder.AddComponent<TrackBuilder>();
        // The track is what makes the runs endless: it also brings the world back near the origin.
        holder.AddComponent<WorldRecentring>();
        builder.BuilderObject = holder;
        builder.PieceTemplate = new ObjectTemplate("TrackPiece", () => Stretch("TrackPiece", TrackBuilder.PieceLength, 5));
        builder.FirstSegment = WaitingSegment(Stretch("FirstSegment", TrackBuilder.SegmentLength, 0), 0);
        builder.SecondSegment = WaitingSegment(Stretch("SecondSegment", TrackBuilder.SegmentLength, 1), 1);
        builder.ThirdSegment = WaitingSegment(Stretch("ThirdSegment", TrackBuilder.SegmentLength, 2), 2);
        builder.FourthSegment = WaitingSegment(Stretch("FourthSegment", TrackBuilder.SegmentLength, 3), 3);
        builder.TunnelSegment = WaitingSegment(TunnelSegment("TunnelSegment"), 4);
        // The stretch behind the start line, where the runner waits in the menu; it never moves.
        Stretch(ObjectNames.StartStretch, TrackBuilder.SegmentLength, 4).Transform.Position = new Vector3(0f, 0f, -TrackBuilder.SegmentLength);
        SetObstacleTemplates(builder);
        SetPickupTemplates(builder);
        return builder;
    }

    private static SceneObject WaitingSegment(SceneObject segment, int index)
    {
        segment.Transform.Position = new Vector3(0f, 0f, SegmentsWaitZ - 100f * index);
        segment.SetActive(false);
        return segment;
    }

    // A stretch of railway from its origin to +length: one flush, one-sided ground box under the three lanes.
    private static SceneObject Stretch(string name, float length, int look)
    {
        var segment = new SceneObject(name);
        var ground = new SceneObject("ground", segment.Transform);
        ground.Transform.LocalPosition = new Vector3(0f, GroundTop, 0f);
        BoxCollider floor = ground.AddComponent<BoxCollider>();
        floor.Size = new Vector3(24f, 1f, length);
        floor.Center = new Vector3(0f, -0.5f, length / 2f);
        floor.IsGround = true;
        BuildStretchLooks(segment.Transform, length, look);
        PaintCans(segment.Transform, length, look);
        return segment;
    }

    // The special segment: a tunnel; inside it the run camera goes low and a few coins are laid.
    private static SceneObject TunnelSegment(string name)
    {
        const float TunnelStart = 10f;
        float length = TrackBuilder.SegmentLength;
        SceneObject segment = Stretch(name, length, 4);
        var tunnel = new SceneObject("tunnel", segment.Transform);
        tunnel.Transform.LocalPosition = new Vector3(0f, GroundTop, 0f);
        tunnel.AddComponent<MeshRenderer>().Mesh = TrackArt.Tunnel(length, TunnelStart);
        var zone = new SceneObject("TunnelZone", segment.Transform) { Tag = Tags.Tunnel };
        BoxCollider inside = zone.AddComponent<BoxCollider>();
        inside.IsTrigger = true;
        inside.Center = new Vector3(0f, 3f, (TunnelStart + length) / 2f);
        inside.Size = new Vector3(9f, 6f, length - TunnelStart);
        return segment;
    }

    private static void SetPickupTemplates(TrackBuilder builder) => SetPickupTemplates(builder, BuildCoinObject, PickupTemplate);

    // Every coin and pickup kind the track lays, with its tag; the scene and the pickups' own setup make them differently.
    internal static void SetPickupTemplates(TrackBuilder builder, Func<SceneObject> coin, Func<string, string, ObjectTemplate> pickup)
    {
        builder.CoinTemplate = new ObjectTemplate(ObjectNames.Coin, coin);
        builder.MagnetTemplate = pickup("MagnetPickup", Tags.Magnet);
        builder.HeadstartTemplate = pickup("HeadstartPickup", Tags.Headstart);
        builder.SneakersTemplate = pickup("SneakersPickup", Tags.Sneakers);
        builder.DoubleCoinsTemplate = pickup("DoubleCoinsPickup", Tags.DoubleCoins);
        builder.BoardTemplate = pickup("BoardPickup", Tags.Board);
        builder.MysteryBoxTemplate = pickup("MysteryBoxPickup", Tags.MysteryBox);
        builder.KeyTemplate = pickup("KeyPickup", Tags.Key);
    }

    // A coin: a small trigger ball the runner collects, with the spinning disc as its child.
    internal static SceneObject BuildCoinObject()
    {
        var coin = new SceneObject(ObjectNames.Coin) { Tag = Tags.Coin };
        SphereCollider reach = coin.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = 0.5f;
        var disc = new SceneObject(ObjectNames.CoinLook, coin.Transform);
        PickupArt.AddCoinLook(disc);
        return coin;
    }

    /// <summary>A pickup tagged <paramref name="tag"/>, its look as the child <see cref="ObjectNames.PickupLook"/>.</summary>
    internal static ObjectTemplate PickupTemplate(string name, string tag) => new(name, () => BuildPickupObject(name, tag));

    internal static SceneObject BuildPickupObject(string name, string tag)
    {
        var item = new SceneObject(name) { Tag = tag };
        SphereCollider reach = item.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = 0.7f;
        var look = new SceneObject(ObjectNames.PickupLook, item.Transform);
        look.AddComponent<MeshRenderer>().Mesh = PickupArt.Pickup(tag);
        return item;
    }
}

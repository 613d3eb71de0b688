/*
 * Guards the rule that game state lives in a GameSession, one per engine, and not in statics. One
 * test searches the game assembly by reflection for static fields that could change; the other
 * changes a session, reloads the scene and starts a second engine to see what is kept and what is
 * new.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Platform;
using Trackside.Art;
using Trackside.Player;
using Trackside.Scenes;
using Trackside.Sounds;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class SessionTests
{
    // Meshes are made from their key alone, so one made in an earlier session is the same in this one;
    // sharing them spares the graphics card a second upload after every game over. Sounds are the
    // same: made once per process from fixed recipes, each engine plays the same clips.
    private static readonly string[] AllowedStatics =
        { $"{nameof(MeshCache)}.Meshes", $"{nameof(SoundLibrary)}.Clips", $"{nameof(SoundLibrary)}.making" };

    /// <summary>
    /// Readonly protects only the reference, so a readonly static of one of these types could still
    /// gather state.
    /// </summary>
    private static readonly Type[] MutableCollections =
        { typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>) };

    [Fact]
    public void The_game_keeps_no_mutable_state_in_statics()
    {
        var found = new List<string>();
        foreach (Type type in typeof(GameSession).Assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)))
                continue;
            foreach (FieldInfo field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                string name = $"{type.Name}.{field.Name}";
                // Constants cannot change, and the allowed names are matched as type name, dot,
                // field name, so renaming either side ends an exemption unless nameof follows it.
                if (field.IsLiteral || field.IsDefined(typeof(CompilerGeneratedAttribute)) || AllowedStatics.Contains(name))
                    continue;
                if (!field.IsInitOnly || IsMutableCollection(field.FieldType))
                    found.Add(name);
            }
        }
        Assert.True(found.Count == 0, "mutable statics (move them into GameSession): " + string.Join(", ", found));
    }

    /// <summary>
    /// GetGenericTypeDefinition throws for a type that is not generic, so that is tested first. It
    /// turns List&lt;int&gt; into List&lt;&gt;, which is what the table holds.
    /// </summary>
    private static bool IsMutableCollection(Type type) =>
        type.IsGenericType && MutableCollections.Contains(type.GetGenericTypeDefinition());

    [Fact]
    public void Each_engine_starts_a_fresh_session_and_a_scene_reload_keeps_it()
    {
        Engine first = GameWorld.WithMainScene();
        first.Run(2);
        GameSession session = GameSession.Of(first);
        Runner runner = session.Runner!;
        // Each value differs from a new session's 0, 15 and false, so a reset during the reload
        // could not go unnoticed.
        session.Tally.CoinsPicked = 42;
        session.Run.Speed = 30f;
        session.PowerUps.MysteryBoxPending = true;

        first.Scenes.Load(MainScene.Name);
        first.Run(2);
        Assert.Same(session, GameSession.Of(first));
        Assert.Equal((42, 30f, true), (session.Tally.CoinsPicked, session.Run.Speed, session.PowerUps.MysteryBoxPending));
        // The reload builds a new runner, and the kept session must point to that one and not to
        // the destroyed one.
        Assert.NotSame(runner, session.Runner);
        Assert.False(session.Runner!.SceneObject.IsDestroyed);

        Engine second = GameWorld.WithMainScene();
        GameSession fresh = GameSession.Of(second);
        Assert.NotSame(session, fresh);
        Assert.Equal((0, 15f, false), (fresh.Tally.CoinsPicked, fresh.Run.Speed, fresh.PowerUps.MysteryBoxPending));
    }
}

using Platform;

namespace Trackside;

/// <summary>A component of the game: it reaches the shared <see cref="GameSession"/> of its engine.</summary>
public abstract class GameComponent : Component
{
    private GameSession? session;

    protected GameSession Session => session ??= GameSession.Of(SceneObject.Engine);
}

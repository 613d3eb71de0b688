namespace Platform;

/// <summary>Draws the engine's <see cref="RenderWorld"/>; called once per frame after LateUpdate.</summary>
public interface IRenderer
{
    void Render(Engine engine);
}

namespace Platform;

/// <summary>Draws the engine's <see cref="RenderWorld"/>; called once per drawn frame, after its game steps.</summary>
public interface IRenderer
{
    void Render(Engine engine);
}

namespace Platform;

/// <summary>Where input comes from: the window, a script in tests, a recording, the built-in pilot.</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's input into <paramref name="state"/>; called once per frame after its presses were cleared.</summary>
    void Poll(InputState state);
}

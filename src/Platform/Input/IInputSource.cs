namespace Platform;

/// <summary>Where input comes from: the window, a script in tests, a recording, the built-in pilot. Read once per drawn frame.</summary>
public interface IInputSource
{
    /// <summary>
    /// Writes this drawn frame's input into <paramref name="state"/>; called once per drawn frame after its
    /// presses were cleared (inside the frame's first game step, or after the frame if it runs none).
    /// </summary>
    void Poll(InputState state);
}

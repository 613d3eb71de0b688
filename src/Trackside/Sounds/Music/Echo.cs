namespace Trackside.Sounds.Music;

/// <summary>
/// A note-level echo: <paramref name="Repeats"/> quieter copies of each note, every <paramref name="DelaySteps"/>
/// 16ths, each <paramref name="Feedback"/> times the one before. The default is no echo.
/// </summary>
public readonly record struct Echo(int DelaySteps, float Feedback, int Repeats);

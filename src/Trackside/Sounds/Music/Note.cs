namespace Trackside.Sounds.Music;

/// <summary>A note to play: from which 16th step, held for how many steps, its MIDI pitch and loudness (0 to 1).</summary>
public readonly record struct Note(int Step, int Length, int Midi, float Velocity);

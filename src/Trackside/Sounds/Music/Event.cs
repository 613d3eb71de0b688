namespace Trackside.Sounds.Music;

/// <summary>One written event of a pattern: from which 16th step, for how many steps, what token, how loud.</summary>
public readonly record struct Event(int Step, int Length, string Token, float Velocity);

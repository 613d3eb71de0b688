namespace Trackside.Sounds.Effects;

/// <summary>The three outputs of one <see cref="Filter"/> step; the band-pass is scaled to peak at 1.</summary>
public readonly record struct FilterOutput(float Low, float Band, float High);

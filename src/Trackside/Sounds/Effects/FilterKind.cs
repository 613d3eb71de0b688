namespace Trackside.Sounds.Effects;

/// <summary>Which output of a <see cref="Filter"/> a <see cref="NoiseSweep"/> keeps.</summary>
public enum FilterKind
{
    LowPass,
    BandPass,
    HighPass,
}

using Platform;

namespace Trackside.Art;

/// <summary>The colours of a railway bed: its gravel, sleepers and rails, and the land it runs through.</summary>
public readonly record struct RailBedLook(Rgba Gravel, Rgba GravelTop, Rgba Sleeper, Rgba Rail, Rgba Land, Rgba LandTop);

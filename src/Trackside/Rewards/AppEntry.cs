namespace Trackside.Rewards;

/// <summary>Another app on the free-coin page: its name, its store page (a checked http or https address) and the coins its first visit pays.</summary>
public sealed record AppEntry(string Name, string StoreAddress, int Coins);

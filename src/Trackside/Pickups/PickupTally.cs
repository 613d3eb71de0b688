namespace Trackside.Pickups;

/// <summary>Coins and power-ups collected in this session, for the closing stats line.</summary>
public static class PickupTally
{
    public static int Coins;
    public static int PowerUps;
}

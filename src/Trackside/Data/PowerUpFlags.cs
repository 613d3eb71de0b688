namespace Trackside.Data;

/// <summary>Ends the power-ups as the scene loads: a new scene never starts with one still on.</summary>
public sealed class PowerUpFlags : GameComponent
{
    protected override void Awake() => Session.PowerUps.EndAll();
}

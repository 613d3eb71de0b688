using Platform;

/// <summary>Collects coins it touches: counts them and sends them 2,000 units ahead (a pooled coin).</summary>
internal sealed class CoinCollector : Component
{
    public int Collected { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "Coin")
            return;
        Collected++;
        other.Transform.Position += new System.Numerics.Vector3(0f, 0f, 2000f);
    }
}

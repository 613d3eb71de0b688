namespace Platform.Tests;

/// <summary>Counts contact and trigger callbacks without allocating (for the allocation check).</summary>
internal sealed class EventCounter : Component
{
    public int Count { get; private set; }

    protected override void OnCollisionStay(Collider other) => Count++;

    protected override void OnTriggerStay(Collider other) => Count++;

    protected override void OnTriggerEnter(Collider other) => Count++;

    protected override void OnTriggerExit(Collider other) => Count++;
}

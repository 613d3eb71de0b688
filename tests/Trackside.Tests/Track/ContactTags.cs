using Platform;

namespace Trackside.Tests;

/// <summary>Records the tags of the colliders the runner's body starts touching.</summary>
internal sealed class ContactTags : Component
{
    public List<string> Tags { get; } = new();

    protected override void OnCollisionEnter(Collider other)
    {
        if (other.Tag != "Untagged")
            Tags.Add(other.Tag);
    }
}

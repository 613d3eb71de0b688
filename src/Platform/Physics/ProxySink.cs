using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Platform;

/// <summary>Collects the shapes a tree query finds into a reused list (a struct, so queries allocate nothing).</summary>
internal struct ProxySink : ISink<IDynamicTreeProxy>
{
    public ProxySink(List<IDynamicTreeProxy> found)
    {
        Found = found;
    }

    public List<IDynamicTreeProxy> Found { get; }

    public readonly void Add(in IDynamicTreeProxy item) => Found.Add(item);
}

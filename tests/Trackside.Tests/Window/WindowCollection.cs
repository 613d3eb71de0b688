namespace Trackside.Tests.Window;

/// <summary>raylib allows one window per process, so the tests that open one run one after another.</summary>
[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection
{
}

namespace Platform.Tests;

/// <summary>Engines are process-wide (one current at a time), so these tests run one after another.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}

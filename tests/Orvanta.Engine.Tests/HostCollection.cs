namespace Orvanta.Engine.Tests;

/// <summary>Tests that start a host share the engine's locator of the running host and its wall clock, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HostCollection
{
    public const string Name = "Host";
}

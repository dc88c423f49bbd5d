namespace Orvanta.Game.Tests.Cube;

/// <summary>Tests that read the static log run alone so no other test's lines mix in.</summary>
[CollectionDefinition("Log", DisableParallelization = true)]
public sealed class LogCollection
{
}

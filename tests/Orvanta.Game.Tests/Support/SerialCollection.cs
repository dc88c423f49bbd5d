namespace Orvanta.Game.Tests;

/// <summary>Tests that start the whole game share static locators, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SerialCollection
{
    public const string Name = "Whole game";
}

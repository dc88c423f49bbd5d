namespace Orvanta.Game.Tests.Economy;

/// <summary>Tests that set the wall clock or the restaurant locator run alone, never beside other tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EconomyStaticsCollection
{
    public const string Name = "Economy statics";
}

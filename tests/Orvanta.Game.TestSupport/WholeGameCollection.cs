namespace Orvanta.Game.Tests;

/// <summary>
/// Tests that start the whole game share its static locators, so they run one at a time in this collection. Each test
/// project declares it with <c>[CollectionDefinition(Name, DisableParallelization = true)]</c>, as xunit looks for the
/// definition in the test project itself.
/// </summary>
public abstract class WholeGameCollection
{
    public const string Name = "Whole game";
}

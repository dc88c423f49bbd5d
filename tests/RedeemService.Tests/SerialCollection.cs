/*
 * Declares an xUnit collection that does not run in parallel with other collections.
 */
namespace Orvanta.Game.Tests;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SerialCollection : WholeGameCollection;

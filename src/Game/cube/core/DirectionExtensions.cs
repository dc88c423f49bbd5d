using System.Collections.Immutable;

namespace com.tavrin.Orvanta;

public static class DirectionExtensions
{
    /// <summary>The four moving directions in counter-clockwise order; a direction's value is its index here.</summary>
    public static readonly ImmutableArray<Direction> SortedDirection = [Direction.North, Direction.West, Direction.South, Direction.East];

    public static Direction Opposite(this Direction direction) => direction switch
    {
        Direction.North => Direction.South,
        Direction.West => Direction.East,
        Direction.South => Direction.North,
        Direction.East => Direction.West,
        _ => Direction.None,
    };
}

namespace com.tavrin.Orvanta;

/// <summary>A direction on a face; the first four run counter-clockwise.</summary>
public enum Direction
{
    North = 0,
    West = 1,
    South = 2,
    East = 3,
    None = 4,
}

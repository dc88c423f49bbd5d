/*
 * Identifies a tile by value: two positions with equal face, x and y are equal and share a hash
 * code. The constructor checks no ranges, so a position can lie off the cube.
 */
namespace com.tavrin.Orvanta;

/// <summary>A tile of the cube: its face, column x (0 = West border) and row y (0 = South border).</summary>
public readonly struct CubePosition : IEquatable<CubePosition>
{
    public readonly int face;
    public readonly int x;
    public readonly int y;

    public CubePosition(int face, int x, int y)
    {
        this.face = face;
        this.x = x;
        this.y = y;
    }

    public bool Equals(CubePosition other) => face == other.face && x == other.x && y == other.y;

    public override bool Equals(object? obj) => obj is CubePosition other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(face, x, y);

    public static bool operator ==(CubePosition left, CubePosition right) => left.Equals(right);

    public static bool operator !=(CubePosition left, CubePosition right) => !left.Equals(right);

    /// <summary>
    /// Invariant culture keeps the text independent of the machine's locale; face 2, column 0, row
    /// 3 gives "(2,0,3)".
    /// </summary>
    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({face},{x},{y})");
}

namespace com.tavrin.Orvanta;

/// <summary>A face's cells, North row first; a value above 0 is a wall.</summary>
public sealed class QuadData
{
    public List<RowData>? rows;

    public int getPoint(int row, int column) => rows![row].points![column];

    /// <summary>Whether tile (x, y) is a wall; rows run from North down, so tile row y is stored row L − 1 − y.</summary>
    public bool IsWall(int x, int y, int size) => getPoint(size - 1 - y, x) > 0;
}

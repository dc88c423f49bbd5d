namespace Orvanta.Game.World;

/// <summary>The search state of one grid cell, kept between searches.</summary>
public sealed class PathNode(int x, int y, MapNode node)
{
    public readonly int x = x;
    public readonly int y = y;
    public readonly MapNode node = node;
    public double G;
    public double H;
    public double F;

    /// <summary>Position in the open heap; -1 while not in it.</summary>
    public int Index = -1;

    public GridPoint Point => new(x, y);
}

using System.Numerics;
using com.tavrin.Orvanta;

namespace Orvanta.Tools.LevelGeneration;

/// <summary>
/// Every slide of a built cube, found with the game's own path search: for each free tile and face direction
/// the tile it ends on and the tiles it paints, plus which tiles the figure can reach from the start.
/// </summary>
public sealed class SlideGraph
{
    private readonly int[] m_End;
    private readonly ulong[] m_Paint;

    private SlideGraph(CubeCore cube, CubeTile start)
    {
        TileCount = cube.TileCount;
        Words = (TileCount + 63) / 64;
        Start = start.index;
        m_End = new int[TileCount * 4];
        m_Paint = new ulong[TileCount * 4 * Words];
        FreeMask = new ulong[Words];
        Array.Fill(m_End, -1);
    }

    public int TileCount { get; }

    /// <summary>64-bit words in a set of tiles.</summary>
    public int Words { get; }

    public int Start { get; }

    public ulong[] FreeMask { get; }

    public int FreeCount { get; private set; }

    /// <summary>Tiles the figure can stand on, start included.</summary>
    public List<int> Reachable { get; } = new();

    /// <summary>The tiles of the first slide found that would run past the path limit; null when there is none.</summary>
    public CubeTile[]? EndlessSlide { get; private set; }

    /// <summary>Free tiles that no slide from a reachable tile paints.</summary>
    public List<int> Unpainted { get; } = new();

    /// <summary>The tile a slide ends on, or −1 when it cannot move.</summary>
    public int End(int tile, Direction dir) => m_End[tile * 4 + (int)dir];

    public ReadOnlySpan<ulong> Paint(int tile, Direction dir) => m_Paint.AsSpan((tile * 4 + (int)dir) * Words, Words);

    public static SlideGraph Build(CubeCore cube, CubePosition start)
    {
        cube.TracePath = false;
        var graph = new SlideGraph(cube, cube.GetTile(start)!);
        var path = new List<CubeTile>(CubeCore.MaxPathSteps + 1);
        foreach (CubeTile tile in cube.pathTiles)
        {
            graph.FreeMask[tile.index >> 6] |= 1UL << tile.index;
            graph.FreeCount++;
            foreach (Direction dir in DirectionExtensions.SortedDirection)
                graph.AddSlide(cube, tile, dir, path);
        }
        graph.FindReachable();
        return graph;
    }

    private void AddSlide(CubeCore cube, CubeTile tile, Direction dir, List<CubeTile> path)
    {
        if (!cube.FindDirectionPath(tile.pos, dir, path))
        {
            EndlessSlide ??= [.. path];
            return;
        }
        if (path.Count < 2)
            return;
        int slot = tile.index * 4 + (int)dir;
        m_End[slot] = path[^1].index;
        Span<ulong> paint = m_Paint.AsSpan(slot * Words, Words);
        foreach (CubeTile passed in path)
            paint[passed.index >> 6] |= 1UL << passed.index;
    }

    private void FindReachable()
    {
        var seen = new bool[TileCount];
        var painted = new ulong[Words];
        seen[Start] = true;
        Reachable.Add(Start);
        for (int i = 0; i < Reachable.Count; i++)
        {
            int tile = Reachable[i];
            foreach (Direction dir in DirectionExtensions.SortedDirection)
            {
                int end = End(tile, dir);
                if (end < 0)
                    continue;
                ReadOnlySpan<ulong> paint = Paint(tile, dir);
                for (int w = 0; w < Words; w++)
                    painted[w] |= paint[w];
                if (!seen[end])
                {
                    seen[end] = true;
                    Reachable.Add(end);
                }
            }
        }
        for (int w = 0; w < Words; w++)
        {
            ulong missing = FreeMask[w] & ~painted[w];
            while (missing != 0)
            {
                int bit = BitOperations.TrailingZeroCount(missing);
                Unpainted.Add(w * 64 + bit);
                missing &= missing - 1;
            }
        }
    }
}

/*
 * Searches the precomputed SlideGraph for slides that paint all free tiles. Solve expands the
 * beam, one Layer of states, into candidates, sorts them and keeps the best as the next beam.
 * Earlier layers are kept, so Moves can follow parent indexes back to the start. States cut from
 * the beam are lost, so null does not prove a level unsolvable, and a returned solution need not
 * be the shortest.
 */
using System.Numerics;
using com.tavrin.Orvanta;

namespace Orvanta.Tools.LevelGeneration;

/// <summary>
/// Finds a short series of slides that paints every free tile: a beam search over (tile, painted tiles),
/// keeping at each depth the states that have painted the most, dropping states already met.
/// </summary>
public sealed class LevelSolver
{
    private readonly SlideGraph m_Graph;
    private readonly int m_Words;

    public LevelSolver(SlideGraph graph)
    {
        m_Graph = graph;
        m_Words = graph.Words;
    }

    /// <summary>The slides as face directions, or null when the beam finds no way to paint everything.</summary>
    public Direction[]? Solve(int beamWidth, LevelRandom random)
    {
        // More searching cannot help when some free tile is out of reach of every slide, so these
        // graphs are turned away first.
        if (m_Graph.EndlessSlide != null || m_Graph.Unpainted.Count > 0)
            return null;
        int maxDepth = m_Graph.FreeCount * 2;
        // Holds 128-bit hashes instead of whole states. A collision would drop an unseen state and
        // perhaps a route, but could not produce a false solution.
        var seen = new HashSet<(ulong, ulong)>();
        var layers = new List<Layer>();
        var beam = new Layer(1, m_Words);
        beam.Add(m_Graph.Start, -1, Direction.None, new ulong[m_Words], 0, 0);
        // Each state has up to four slides, so a beam of 256 needs room for 1024 candidates. The
        // layer is cleared and reused at each depth.
        var candidates = new Layer(beamWidth * 4, m_Words);
        // Allocated outside the loops so the stack does not grow with each slide. The buffer is
        // overwritten every time, which is why Add copies it.
        Span<ulong> next = stackalloc ulong[m_Words];
        var order = new List<int>();
        for (int depth = 0; depth < maxDepth && beam.Count > 0; depth++)
        {
            layers.Add(beam);
            candidates.Clear();
            for (int i = 0; i < beam.Count; i++)
            {
                ReadOnlySpan<ulong> painted = beam.Painted(i);
                foreach (Direction dir in DirectionExtensions.SortedDirection)
                {
                    int end = m_Graph.End(beam.Tile[i], dir);
                    if (end < 0)
                        continue;
                    ReadOnlySpan<ulong> paint = m_Graph.Paint(beam.Tile[i], dir);
                    int count = 0;
                    for (int w = 0; w < m_Words; w++)
                    {
                        next[w] = painted[w] | paint[w];
                        count += BitOperations.PopCount(next[w]);
                    }
                    // A state is marked when first generated, even if the beam later drops it.
                    // Meeting it again would take at least as many slides.
                    if (!seen.Add(Key(end, next)))
                        continue;
                    // Depth equals the number of slides made, so no later state of this search
                    // could give a shorter answer.
                    if (count == m_Graph.FreeCount)
                        return Moves(layers, i, dir);
                    candidates.Add(end, i, dir, next, count, random.NextUInt64());
                }
            }
            order.Clear();
            for (int c = 0; c < candidates.Count; c++)
                order.Add(c);
            // Most painted tiles first. Ties go by the random number drawn for each candidate, so
            // they do not favour the order of expansion, and the same random stream repeats the
            // same choice.
            order.Sort((a, b) => candidates.Score[b] != candidates.Score[a]
                ? candidates.Score[b].CompareTo(candidates.Score[a])
                : candidates.TieBreak[a].CompareTo(candidates.TieBreak[b]));
            // Sized to what is really there; with no candidates it is empty and the outer loop
            // ends.
            var kept = new Layer(Math.Min(beamWidth, order.Count), m_Words);
            for (int k = 0; k < kept.Capacity; k++)
            {
                int c = order[k];
                // Parent still indexes the beam just expanded, which is the last entry in layers.
                // The tie-break is not read again, so 0 will do.
                kept.Add(candidates.Tile[c], candidates.Parent[c], candidates.Move[c], candidates.Painted(c), candidates.Score[c], 0);
            }
            beam = kept;
        }
        return null;
    }

    /// <summary>
    /// With layers 0 to 2, the last slide starts in layer 2, and layers 2 and 1 supply the two
    /// before it. Layer 0 is skipped because the start was reached by no slide.
    /// </summary>
    private static Direction[] Moves(List<Layer> layers, int parent, Direction last)
    {
        var moves = new List<Direction> { last };
        for (int depth = layers.Count - 1; depth > 0; depth--)
        {
            moves.Add(layers[depth].Move[parent]);
            parent = layers[depth].Parent[parent];
        }
        moves.Reverse();
        return [.. moves];
    }

    /// <summary>
    /// Two differently mixed halves, each fed the tile and then the words in order; overflow simply
    /// wraps.
    /// </summary>
    private static (ulong, ulong) Key(int tile, ReadOnlySpan<ulong> painted)
    {
        ulong a = (ulong)tile * 0x9E3779B97F4A7C15UL, b = (ulong)tile + 0xD1B54A32D192ED03UL;
        foreach (ulong word in painted)
        {
            a = (a ^ word) * 0xBF58476D1CE4E5B9UL;
            a ^= a >> 29;
            b = (b + word) * 0x94D049BB133111EBUL;
            b ^= b >> 31;
        }
        return (a, b);
    }

    /// <summary>The states of one search depth, held column-wise.</summary>
    private sealed class Layer
    {
        private readonly int m_Words;
        /// <summary>
        /// One flat array for all states: with two words per state, state 3 owns words 6 and 7.
        /// </summary>
        private readonly ulong[] m_Painted;

        public Layer(int capacity, int words)
        {
            Capacity = capacity;
            m_Words = words;
            Tile = new int[capacity];
            Parent = new int[capacity];
            Move = new Direction[capacity];
            Score = new int[capacity];
            TieBreak = new ulong[capacity];
            m_Painted = new ulong[capacity * words];
        }

        public int Capacity { get; }
        public int Count { get; private set; }
        public int[] Tile { get; }
        public int[] Parent { get; }
        public Direction[] Move { get; }
        public int[] Score { get; }
        public ulong[] TieBreak { get; }

        public ReadOnlySpan<ulong> Painted(int i) => m_Painted.AsSpan(i * m_Words, m_Words);

        /// <summary>
        /// Old values stay in the arrays; Add overwrites every column of a slot before Count covers
        /// it.
        /// </summary>
        public void Clear() => Count = 0;

        public void Add(int tile, int parent, Direction move, ReadOnlySpan<ulong> painted, int score, ulong tieBreak)
        {
            Tile[Count] = tile;
            Parent[Count] = parent;
            Move[Count] = move;
            Score[Count] = score;
            TieBreak[Count] = tieBreak;
            painted.CopyTo(m_Painted.AsSpan(Count * m_Words, m_Words));
            Count++;
        }
    }
}

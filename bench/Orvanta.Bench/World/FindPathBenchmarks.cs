/*
 * Times one path search on the island map. Start builds the map from its layout file, tries every
 * order point from the entry and remembers the one with the longest path, which the benchmark then
 * searches for repeatedly.
 */
using BenchmarkDotNet.Attributes;
using Orvanta.Engine.Assets;
using Orvanta.Engine.Scenes;
using Orvanta.Game.World;

namespace Orvanta.Bench.World;

/// <summary>A visitor's way from the entry to the farthest counter of the real island layout.</summary>
[MemoryDiagnoser]
public class FindPathBenchmarks
{
    private static readonly MapNodeType[] s_Shopping = [MapNodeType.Road, MapNodeType.Queue, MapNodeType.Shop];

    /// <summary>
    /// Reused by every search, so its capacity has already grown during setup.
    /// </summary>
    private readonly List<MapNode> m_Path = new();
    private IslandMap m_Map = null!;
    private GridPoint m_To;

    [GlobalSetup]
    public void Start()
    {
        string text = File.ReadAllText(Path.Combine(AssetRoot.Find(), IslandLayout.AssetPath + ".txt"));
        m_Map = new GameObject("IslandMap").AddComponent<IslandMap>();
        m_Map.Build(IslandLayout.Parse(text));
        int farthest = 0;
        foreach (MapNode counter in m_Map.orderPoints)
        {
            m_Map.FindPath(m_Map.EnterMapNode.point, counter.point, null, s_Shopping, m_Path);
            // Distance is counted in path nodes; on a tie the earlier counter stays.
            if (m_Path.Count > farthest)
            {
                farthest = m_Path.Count;
                m_To = counter.point;
            }
        }
    }

    [Benchmark]
    public int EntryToFarthestCounter()
    {
        m_Map.FindPath(m_Map.EnterMapNode.point, m_To, null, s_Shopping, m_Path);
        return m_Path.Count;
    }
}

using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>
/// Places the island's set pieces where nothing walks or stands: palms along the coast, trees and bushes in the free grass,
/// rocks and umbrellas on the beach, the lighthouse at the far tip, piers at the entry and the exit and the airship's mast at its home.
/// </summary>
public sealed class IslandDressing
{
    private readonly IslandLayout m_Layout;
    private readonly IslandShape m_Shape;
    private readonly List<Vector2> m_Busy = new();

    public IslandDressing(IslandLayout layout, IslandShape shape)
    {
        m_Layout = layout;
        m_Shape = shape;
        foreach (SerializeRoadNodeData node in layout.roadNodes)
        {
            Vector3 at = layout.GridToWorld(new Vector2(node.x, node.y));
            m_Busy.Add(new Vector2(at.X, at.Z));
        }
    }

    public void Build(Transform parent)
    {
        Vector3 entry = m_Layout.GridToWorld(new Vector2(m_Layout.Entry.x, m_Layout.Entry.y));
        IslandProps.Pier(parent, new Vector3(entry.X, 0, entry.Z - 1.5f), 12f);
        // Leaving visitors take the ferry from a second pier at the far end, running out to the north.
        Vector3 exit = m_Layout.GridToWorld(new Vector2(m_Layout.Exit.x, m_Layout.Exit.y));
        Transform farPier = ModelPiece.Group(parent, "FarPier", new Vector3(exit.X, 0, exit.Z + 1.5f), new Vector3(0, 180, 0));
        IslandProps.Pier(farPier, Vector3.Zero, 10f);
        IslandProps.MooringMast(parent, m_Layout.CollectorHome);
        IslandProps.Lighthouse(parent, new Vector3(-52, 0, 19));
        Coast(parent);
        Meadows(parent);
        Beach(parent);
    }

    private bool Free(float x, float z, float clearance)
    {
        foreach (Vector2 point in m_Busy)
        {
            if (Vector2.DistanceSquared(point, new Vector2(x, z)) < clearance * clearance)
                return false;
        }
        foreach (ShopConfig shop in m_Layout.shopConfigs)
        {
            if (Vector2.DistanceSquared(new Vector2(shop.position.X, shop.position.Z), new Vector2(x, z)) < 7.5f * 7.5f)
                return false;
        }
        return Vector2.DistanceSquared(new Vector2(m_Layout.CollectorHome.X, m_Layout.CollectorHome.Z), new Vector2(x, z)) > 36f;
    }

    // Palms stand round the edge of the grass, where no other oval covers it.
    private void Coast(Transform parent)
    {
        int n = 0;
        foreach (var (center, radius) in m_Shape.Ovals)
        {
            for (int step = 0; step < 18; step++)
            {
                float angle = step * MathF.Tau / 18 + n * 0.3f;
                float x = center.X + MathF.Cos(angle) * radius.X * 0.9f, z = center.Y + MathF.Sin(angle) * radius.Y * 0.9f;
                if (m_Shape.Depth(x, z) < 0.7f || !Free(x, z, 3f))
                    continue;
                IslandProps.Palm(parent, new Vector3(x, 0, z), 0.85f + (step % 3) * 0.15f, step * 0.7f);
                n++;
            }
        }
    }

    // Bushes with flowers dotted over the free grass.
    private void Meadows(Transform parent)
    {
        int seed = 0;
        for (float x = -50; x <= 42; x += 6.5f)
        {
            for (float z = -36; z <= 34; z += 6.5f)
            {
                seed++;
                float jx = x + (seed * 37 % 7 - 3) * 0.6f, jz = z + (seed * 53 % 7 - 3) * 0.6f;
                if (seed % 3 == 0 || !m_Shape.Contains(jx, jz, 2.5f) || !Free(jx, jz, 2.4f))
                    continue;
                if (seed % 4 == 1 && Free(jx, jz, 3.5f))
                    IslandProps.Tree(parent, new Vector3(jx, 0, jz), 0.9f + (seed % 3) * 0.15f, seed);
                else
                    IslandProps.Bush(parent, new Vector3(jx, 0, jz), 0.8f + (seed % 4) * 0.15f, seed);
            }
        }
    }

    private void Beach(Transform parent)
    {
        Color[] umbrellas = [Color.FromHex(0xFF6B6B), Color.FromHex(0x4D96FF), Color.FromHex(0xFFD93D), Color.FromHex(0xB983FF)];
        int placed = 0;
        foreach (var (center, radius) in m_Shape.Ovals)
        {
            for (int step = 0; step < 12; step++)
            {
                float angle = step * MathF.Tau / 12 + 0.2f;
                float x = center.X + MathF.Cos(angle) * (radius.X + 1.8f), z = center.Y + MathF.Sin(angle) * (radius.Y + 1.8f);
                if (m_Shape.Depth(x, z) < 1.05f || !Free(x, z, 3f))
                    continue;
                if (placed % 3 == 1)
                    IslandProps.BeachUmbrella(parent, new Vector3(x, -0.15f, z), umbrellas[placed % umbrellas.Length]);
                else if (placed % 3 == 2)
                    IslandProps.Rock(parent, new Vector3(x, -0.2f, z), 0.7f + (step % 2) * 0.3f, step * 40f);
                placed++;
            }
        }
    }
}

/*
 * Gathers a shape in parallel position and normal lists plus a triangle index list, then turns
 * them into a GPU mesh. Vertices come first, since triangles, quads and grids refer to them by the
 * index AddVertex returns. Callers needn't care about winding: Upload takes its indices from
 * FrontFacingIndices, which settles it by the normals.
 */
using System.Numerics;
using Raylib_cs;

namespace Orvanta.Desktop.Rendering;

/// <summary>Collects positions, normals and triangles of a generated shape and uploads them as a Raylib mesh.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> m_Positions = new();
    private readonly List<Vector3> m_Normals = new();
    private readonly List<ushort> m_Indices = new();

    public int VertexCount => m_Positions.Count;

    public IReadOnlyList<Vector3> Positions => m_Positions;

    public IReadOnlyList<Vector3> Normals => m_Normals;

    /// <summary>
    /// The normal may have any length but zero, which would normalize to NaN.
    /// </summary>
    public int AddVertex(Vector3 position, Vector3 normal)
    {
        m_Positions.Add(position);
        m_Normals.Add(Vector3.Normalize(normal));
        return m_Positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        // Indices are stored as ushort, so a mesh can address vertices 0 to 65535.
        m_Indices.Add((ushort)a);
        m_Indices.Add((ushort)b);
        m_Indices.Add((ushort)c);
    }

    /// <summary>
    /// Corners go in order around the edge; the quad is split along a–c.
    /// </summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A grid of rows × columns quads from a point function over (u, v) in 0..1.</summary>
    public void AddGrid(int rows, int columns, Func<float, float, (Vector3 Position, Vector3 Normal)> point)
    {
        // Lets a grid follow vertices already added. Both counts must be at least 1, as they
        // divide u and v.
        int start = VertexCount;
        for (int r = 0; r <= rows; r++)
        {
            for (int c = 0; c <= columns; c++)
            {
                var (position, normal) = point(c / (float)columns, r / (float)rows);
                AddVertex(position, normal);
            }
        }
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                // Each row holds columns + 1 vertices. With 3 columns and start 0, row 1, column 2
                // gives i = 6 and the quad 6, 10, 11, 7.
                int i = start + r * (columns + 1) + c;
                AddQuad(i, i + columns + 1, i + columns + 2, i + 1);
            }
        }
    }

    /// <summary>
    /// The triangles, each wound counter-clockwise seen from where its normals point, so back faces can be culled.
    /// </summary>
    public ushort[] FrontFacingIndices()
    {
        var indices = new ushort[m_Indices.Count];
        for (int i = 0; i < m_Indices.Count; i += 3)
        {
            ushort a = m_Indices[i], b = m_Indices[i + 1], c = m_Indices[i + 2];
            Vector3 face = Vector3.Cross(m_Positions[b] - m_Positions[a], m_Positions[c] - m_Positions[a]);
            // A negative dot product means the face points against its summed normals, so swapping
            // two corners turns it round. At zero the order stays.
            if (Vector3.Dot(face, m_Normals[a] + m_Normals[b] + m_Normals[c]) < 0)
                (b, c) = (c, b);
            indices[i] = a;
            indices[i + 1] = b;
            indices[i + 2] = c;
        }
        return indices;
    }

    /// <summary>
    /// The caller owns the returned mesh and must unload it, as MeshLibrary does.
    /// </summary>
    public unsafe Mesh Upload()
    {
        var mesh = new Mesh(m_Positions.Count, m_Indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        Span<Vector3> vertices = mesh.VerticesAs<Vector3>();
        Span<Vector3> normals = mesh.NormalsAs<Vector3>();
        for (int i = 0; i < m_Positions.Count; i++)
        {
            vertices[i] = m_Positions[i];
            normals[i] = m_Normals[i];
        }
        FrontFacingIndices().CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}

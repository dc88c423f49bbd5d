/*
 * Merges the recording's still pieces into a few large meshes, so that they take few draw calls.
 * The constructor groups the pieces by colour and lighting, moves their vertices into world space
 * and gathers them in three lists, which Flush uploads as one mesh when they are nearly full or
 * the group ends. Draw then needs only a colour and a material for each mesh, and Dispose frees
 * them while the window is still open.
 */
using System.Numerics;
using Raylib_cs;

namespace Orvanta.BareIsland;

/// <summary>
/// The shapes that never move, put together once into world-space meshes, one or a few per colour and lighting, as a
/// modelled island would come out of a file.
/// </summary>
public sealed unsafe class StillMeshes : IDisposable
{
    /// <summary>
    /// Indices are 16-bit and reach at most vertex 65535, so a mesh has to stay below that.
    /// </summary>
    private const int MaxVertices = 65000;

    private readonly List<(Mesh Mesh, Color Color, bool Lit)> m_Meshes = new();

    public StillMeshes(IslandRecording recording)
    {
        foreach (var group in recording.Still.GroupBy(p => (p.Rgba, p.Lit)))
        {
            var positions = new List<Vector3>();
            var normals = new List<Vector3>();
            var indices = new List<ushort>();
            foreach (RecordedPiece piece in group)
            {
                RecordedMesh unit = recording.Meshes[piece.Mesh];
                // Counts the piece twice, since a two-sided one adds two copies. With 64,960
                // vertices gathered, a 24-vertex unit would reach 65,008, so the batch is flushed
                // first.
                if (positions.Count + unit.Positions.Length * 2 > MaxVertices)
                    Flush(group.Key.Rgba, group.Key.Lit, positions, normals, indices);
                // Raylib's matrices are column-vector ones: transpose back for System.Numerics.
                Matrix4x4 world = Matrix4x4.Transpose(piece.Transform);
                Matrix4x4.Invert(world, out Matrix4x4 inverse);
                // The inverse transpose keeps normals at right angles to surfaces that are scaled
                // unevenly; the plain matrix would tilt them.
                Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
                bool mirrored = world.GetDeterminant() < 0;
                // Culling stays on for these meshes, so an open two-sided shape gets a second copy
                // facing the other way. A mirrored matrix reverses the winding, so that piece is
                // added once, in reversed order.
                foreach (bool back in piece.TwoSided && !mirrored ? (bool[])[false, true] : [mirrored])
                {
                    int first = positions.Count;
                    for (int i = 0; i < unit.Positions.Length; i++)
                    {
                        positions.Add(Vector3.Transform(unit.Positions[i], world));
                        Vector3 normal = Vector3.Normalize(Vector3.TransformNormal(unit.Normals[i], normalMatrix));
                        normals.Add(back ? -normal : normal);
                    }
                    for (int i = 0; i < unit.Indices.Length; i += 3)
                    {
                        indices.Add((ushort)(first + unit.Indices[i]));
                        // Swapping the last two corners turns the triangle round: with first at
                        // 24, corners 0, 1, 2 become 24, 26, 25.
                        indices.Add((ushort)(first + unit.Indices[back ? i + 2 : i + 1]));
                        indices.Add((ushort)(first + unit.Indices[back ? i + 1 : i + 2]));
                    }
                }
            }
            Flush(group.Key.Rgba, group.Key.Lit, positions, normals, indices);
        }
    }

    public int Count => m_Meshes.Count;

    public void Draw(Material lit, Material unlit)
    {
        foreach (var (mesh, color, isLit) in m_Meshes)
        {
            Material material = isLit ? lit : unlit;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            // The vertices are already in world space, so no further transform applies.
            Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        }
    }

    public void Dispose()
    {
        foreach (var (mesh, _, _) in m_Meshes)
            Raylib.UnloadMesh(mesh);
    }

    private void Flush(uint rgba, bool lit, List<Vector3> positions, List<Vector3> normals, List<ushort> indices)
    {
        // A group's first piece can trigger a flush with nothing gathered, and an empty mesh must
        // not be uploaded.
        if (positions.Count == 0)
            return;
        var mesh = new Mesh(positions.Count, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        positions.ToArray().CopyTo(mesh.VerticesAs<Vector3>());
        normals.ToArray().CopyTo(mesh.NormalsAs<Vector3>());
        indices.ToArray().CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        m_Meshes.Add((mesh, BareIslandScene.Unpack(rgba), lit));
        // The caller goes on filling the same lists, and its next index base is taken from the
        // emptied count.
        positions.Clear();
        normals.Clear();
        indices.Clear();
    }
}

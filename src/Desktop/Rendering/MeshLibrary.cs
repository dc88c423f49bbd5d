using System.Numerics;
using Orvanta.Engine;
using Raylib_cs;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Unit-sized meshes of the primitive shapes, centred on the origin like the engine expects. Round shapes come in
/// two levels of detail: a coarse one for the many small things (visitors, coins, tiles) and a fine one for the few
/// that fill the screen (the island, the sea), so neither looks faceted nor costs more triangles than it shows.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    /// <summary>On-screen size in pixels from which a shape is drawn with its fine mesh.</summary>
    public const float LargeShapePixels = 120f;

    private readonly Mesh[] m_Small;
    private readonly Mesh[] m_Large;

    public MeshLibrary()
    {
        int count = Enum.GetValues<PrimitiveShape>().Length;
        m_Small = new Mesh[count];
        m_Large = new Mesh[count];
        Mesh cube = Raylib.GenMeshCube(1, 1, 1);
        Mesh roundedCube = RoundedCube(0.12f);
        Mesh quad = Quad();
        foreach (bool large in (bool[])[false, true])
        {
            Mesh[] meshes = large ? m_Large : m_Small;
            int rings = large ? 12 : 6;
            int slices = large ? 64 : 16;
            meshes[(int)PrimitiveShape.Cube] = cube;
            meshes[(int)PrimitiveShape.RoundedCube] = roundedCube;
            meshes[(int)PrimitiveShape.Quad] = quad;
            meshes[(int)PrimitiveShape.Sphere] = Capsule(0.5f, 0f, rings, slices);
            meshes[(int)PrimitiveShape.Capsule] = Capsule(0.25f, 0.25f, rings, slices);
            meshes[(int)PrimitiveShape.Cylinder] = Cylinder(0.5f, 0.5f, slices);
            meshes[(int)PrimitiveShape.Cone] = Cylinder(0.5f, 0f, slices);
            meshes[(int)PrimitiveShape.Torus] = Torus(0.35f, 0.15f, large ? 16 : 8, large ? 48 : 16);
        }
    }

    public Mesh Get(PrimitiveShape shape, bool large) => (large ? m_Large : m_Small)[(int)shape];

    /// <summary>Whether the shape has a finer mesh worth drawing when it is large on screen.</summary>
    public static bool HasDetail(PrimitiveShape shape) => shape is not (PrimitiveShape.Cube or PrimitiveShape.RoundedCube or PrimitiveShape.Quad);

    public void Dispose()
    {
        foreach (var mesh in m_Small)
            Raylib.UnloadMesh(mesh);
        foreach (PrimitiveShape shape in Enum.GetValues<PrimitiveShape>())
        {
            if (HasDetail(shape))
                Raylib.UnloadMesh(m_Large[(int)shape]);
        }
    }

    /// <summary>
    /// A box with bevelled edges that shade as rounded ones: each face is inset by <paramref name="radius"/> and keeps
    /// its own normal, and the strips and corner triangles between faces blend those normals. Forty-four triangles,
    /// so hundreds of tiles stay cheap on a software renderer.
    /// </summary>
    private static Mesh RoundedCube(float radius)
    {
        var builder = new MeshBuilder();
        float inner = 0.5f - radius;
        // The vertex of the face on axis a (its side given by that axis' sign) nearest the box corner of the given signs.
        var vertices = new Dictionary<(int Axis, int X, int Y, int Z), int>();
        int[] signs = [-1, 1];
        for (int axis = 0; axis < 3; axis++)
        {
            foreach (int x in signs)
            foreach (int y in signs)
            foreach (int z in signs)
            {
                var corner = new Vector3(x, y, z);
                Vector3 normal = Axis(axis) * Component(corner, axis);
                Vector3 position = corner * inner + normal * radius;
                vertices[(axis, x, y, z)] = builder.AddVertex(position, normal);
            }
        }
        int V(int axis, Vector3 corner) => vertices[(axis, (int)corner.X, (int)corner.Y, (int)corner.Z)];
        Vector3 C(int a, int sa, int b, int sb, int c, int sc) => Axis(a) * sa + Axis(b) * sb + Axis(c) * sc;
        for (int a = 0; a < 3; a++)
        {
            int b = (a + 1) % 3, c = (a + 2) % 3;
            foreach (int sa in signs)
            {
                builder.AddQuad(V(a, C(a, sa, b, -1, c, -1)), V(a, C(a, sa, b, 1, c, -1)), V(a, C(a, sa, b, 1, c, 1)), V(a, C(a, sa, b, -1, c, 1)));
                foreach (int sb in signs)
                    builder.AddQuad(V(a, C(a, sa, b, sb, c, -1)), V(a, C(a, sa, b, sb, c, 1)), V(b, C(a, sa, b, sb, c, 1)), V(b, C(a, sa, b, sb, c, -1)));
            }
        }
        foreach (int x in signs)
        foreach (int y in signs)
        foreach (int z in signs)
        {
            var corner = new Vector3(x, y, z);
            builder.AddTriangle(V(0, corner), V(1, corner), V(2, corner));
        }
        return builder.Upload();
    }

    private static Vector3 Axis(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    /// <summary>A sphere of <paramref name="radius"/> split at the equator and pulled apart by twice <paramref name="halfLength"/> (0 gives a sphere).</summary>
    private static Mesh Capsule(float radius, float halfLength, int rings, int slices)
    {
        var builder = new MeshBuilder();
        foreach (float side in new[] { 1f, -1f })
        {
            builder.AddGrid(rings, slices, (a, b) =>
            {
                float longitude = a * MathF.Tau;
                float latitude = b * MathF.PI / 2;
                var normal = new Vector3(MathF.Cos(latitude) * MathF.Cos(longitude), MathF.Sin(latitude) * side, MathF.Cos(latitude) * MathF.Sin(longitude));
                return (normal * radius + new Vector3(0, halfLength * side, 0), normal);
            });
        }
        if (halfLength > 0)
        {
            builder.AddGrid(1, slices, (a, b) =>
            {
                float longitude = a * MathF.Tau;
                var normal = new Vector3(MathF.Cos(longitude), 0, MathF.Sin(longitude));
                return (normal * radius + new Vector3(0, halfLength - 2 * halfLength * b, 0), normal);
            });
        }
        return builder.Upload();
    }

    /// <summary>A capped tube from y = -0.5 to 0.5; a top radius of 0 makes a cone.</summary>
    private static Mesh Cylinder(float bottomRadius, float topRadius, int slices)
    {
        var builder = new MeshBuilder();
        float slope = bottomRadius - topRadius;
        builder.AddGrid(1, slices, (a, b) =>
        {
            float angle = a * MathF.Tau;
            var around = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            float radius = topRadius + (bottomRadius - topRadius) * b;
            return (around * radius + new Vector3(0, 0.5f - b, 0), around + new Vector3(0, slope, 0));
        });
        foreach (float y in topRadius > 0 ? new[] { 0.5f, -0.5f } : new[] { -0.5f })
        {
            float radius = y > 0 ? topRadius : bottomRadius;
            var normal = new Vector3(0, MathF.Sign(y), 0);
            int center = builder.AddVertex(new Vector3(0, y, 0), normal);
            int first = builder.VertexCount;
            for (int i = 0; i <= slices; i++)
            {
                float angle = i * MathF.Tau / slices;
                builder.AddVertex(new Vector3(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius), normal);
            }
            for (int i = 0; i < slices; i++)
                builder.AddTriangle(center, first + i, first + i + 1);
        }
        return builder.Upload();
    }

    /// <summary>A ring lying flat (about the Y axis), outer diameter 1.</summary>
    private static Mesh Torus(float major, float minor, int rings, int segments)
    {
        var builder = new MeshBuilder();
        builder.AddGrid(rings, segments, (a, b) =>
        {
            float around = a * MathF.Tau;
            float tube = b * MathF.Tau;
            var center = new Vector3(MathF.Cos(around), 0, MathF.Sin(around)) * major;
            var normal = new Vector3(MathF.Cos(around) * MathF.Cos(tube), MathF.Sin(tube), MathF.Sin(around) * MathF.Cos(tube));
            return (center + normal * minor, normal);
        });
        return builder.Upload();
    }

    /// <summary>A square in the XY plane facing the camera's default view direction.</summary>
    private static Mesh Quad()
    {
        var builder = new MeshBuilder();
        builder.AddGrid(1, 1, (a, b) => (new Vector3(a - 0.5f, 0.5f - b, 0), Vector3.UnitZ));
        return builder.Upload();
    }
}

using System.Numerics;
using Orvanta.Engine.Rendering;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// The unit-sized triangles of each primitive shape at each level of detail, centred on the origin like the engine
/// expects. Round shapes are divided more finely at higher detail; boxes and quads are the same at every level.
/// </summary>
public static class MeshShapes
{
    public static MeshBuilder Build(PrimitiveShape shape, MeshDetail detail)
    {
        var (rings, slices) = detail switch { MeshDetail.Low => (3, 10), MeshDetail.Medium => (6, 16), _ => (12, 64) };
        return shape switch
        {
            PrimitiveShape.Cube => Box(),
            PrimitiveShape.RoundedCube => RoundedCube(0.12f),
            PrimitiveShape.Quad => Quad(),
            PrimitiveShape.Sphere => Capsule(0.5f, 0f, rings, slices),
            PrimitiveShape.Capsule => Capsule(0.25f, 0.25f, rings, slices),
            PrimitiveShape.Cylinder => Cylinder(0.5f, 0.5f, slices),
            PrimitiveShape.Cone => Cylinder(0.5f, 0f, slices),
            PrimitiveShape.Torus => detail switch
            {
                MeshDetail.Low => Torus(0.35f, 0.15f, 6, 10),
                MeshDetail.Medium => Torus(0.35f, 0.15f, 8, 16),
                _ => Torus(0.35f, 0.15f, 16, 48),
            },
            _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
        };
    }

    /// <summary>Whether the shape comes in several levels of detail (boxes and quads are exact at any size).</summary>
    public static bool HasDetail(PrimitiveShape shape) => shape is not (PrimitiveShape.Cube or PrimitiveShape.RoundedCube or PrimitiveShape.Quad);

    /// <summary>A box with a flat face on each side: four corners of its own per face, so the edges stay sharp.</summary>
    private static MeshBuilder Box()
    {
        var builder = new MeshBuilder();
        for (int axis = 0; axis < 3; axis++)
        {
            foreach (int side in (int[])[-1, 1])
            {
                Vector3 normal = Axis(axis) * side, u = Axis((axis + 1) % 3), v = Axis((axis + 2) % 3);
                builder.AddGrid(1, 1, (a, b) => (normal * 0.5f + u * (a - 0.5f) + v * (b - 0.5f), normal));
            }
        }
        return builder;
    }

    /// <summary>
    /// A box with bevelled edges that shade as rounded ones: each face is inset by <paramref name="radius"/> and keeps
    /// its own normal, and the strips and corner triangles between faces blend those normals. Forty-four triangles,
    /// so hundreds of tiles stay cheap on a software renderer.
    /// </summary>
    private static MeshBuilder RoundedCube(float radius)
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
        return builder;
    }

    private static Vector3 Axis(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    /// <summary>A sphere of <paramref name="radius"/> split at the equator and pulled apart by twice <paramref name="halfLength"/> (0 gives a sphere).</summary>
    private static MeshBuilder Capsule(float radius, float halfLength, int rings, int slices)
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
        return builder;
    }

    /// <summary>A capped tube from y = -0.5 to 0.5; a top radius of 0 makes a cone.</summary>
    private static MeshBuilder Cylinder(float bottomRadius, float topRadius, int slices)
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
        return builder;
    }

    /// <summary>A ring lying flat (about the Y axis), outer diameter 1.</summary>
    private static MeshBuilder Torus(float major, float minor, int rings, int segments)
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
        return builder;
    }

    /// <summary>A square in the XY plane facing the camera's default view direction.</summary>
    private static MeshBuilder Quad()
    {
        var builder = new MeshBuilder();
        builder.AddGrid(1, 1, (a, b) => (new Vector3(a - 0.5f, 0.5f - b, 0), Vector3.UnitZ));
        return builder;
    }
}

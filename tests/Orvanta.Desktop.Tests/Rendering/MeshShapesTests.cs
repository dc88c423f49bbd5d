/*
 * Checks the generated meshes of the primitive shapes and the rule that picks their level of
 * detail. The first test builds every shape at every detail and looks at positions, normals and
 * winding; the second compares index counts between levels. The last needs no mesh and asks
 * MeshLibrary.DetailFor which level suits a size in pixels.
 */
using System.Numerics;
using Orvanta.Desktop.Rendering;
using Orvanta.Engine.Rendering;

namespace Orvanta.Desktop.Tests.Rendering;

/// <summary>The unit shapes: inside the unit box (what the view test assumes), facing out, finer with more detail.</summary>
public sealed class MeshShapesTests
{
    /// <summary>
    /// Built from the enum values, so a new shape or detail level is tested without a change here.
    /// </summary>
    public static TheoryData<PrimitiveShape, MeshDetail> Meshes()
    {
        var data = new TheoryData<PrimitiveShape, MeshDetail>();
        foreach (PrimitiveShape shape in Enum.GetValues<PrimitiveShape>())
        {
            foreach (MeshDetail detail in Enum.GetValues<MeshDetail>())
                data.Add(shape, detail);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Every_shape_fits_the_unit_box_and_winds_its_triangles_towards_its_normals(PrimitiveShape shape, MeshDetail detail)
    {
        MeshBuilder mesh = MeshShapes.Build(shape, detail);
        ushort[] indices = mesh.FrontFacingIndices();

        // The largest absolute coordinate is the distance from the centre in box terms; the small
        // allowance is for float rounding.
        Assert.All(mesh.Positions, p => Assert.True(MathF.Max(MathF.Abs(p.X), MathF.Max(MathF.Abs(p.Y), MathF.Abs(p.Z))) <= 0.5f + 1e-5f, $"{p} is outside"));
        Assert.NotEmpty(indices);
        for (int i = 0; i < indices.Length; i += 3)
        {
            Vector3 a = mesh.Positions[indices[i]], b = mesh.Positions[indices[i + 1]], c = mesh.Positions[indices[i + 2]];
            Vector3 normals = mesh.Normals[indices[i]] + mesh.Normals[indices[i + 1]] + mesh.Normals[indices[i + 2]];
            // The cross product follows the winding and must not point against the summed corner
            // normals. Only the sign matters, so the sum needs no averaging, and a triangle
            // without area gives zero and passes.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), normals) >= 0, $"triangle {i / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Capsule)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Cone)]
    [InlineData(PrimitiveShape.Torus)]
    public void Round_shapes_have_more_triangles_at_each_finer_level(PrimitiveShape shape)
    {
        // These are index counts, three to a triangle, which compare the same way. GetValues
        // returns the levels in ascending value, so the finer ones must have the higher values.
        int[] triangles = [.. Enum.GetValues<MeshDetail>().Select(detail => MeshShapes.Build(shape, detail).FrontFacingIndices().Length)];

        Assert.True(triangles[0] < triangles[1] && triangles[1] < triangles[2], string.Join(" < ", triangles));
    }

    /// <summary>
    /// Both limits are inclusive: exactly LargeShapePixels gives High, one pixel less still Medium.
    /// Cube and Quad stay Low even at 900.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveShape.Sphere, 10, MeshDetail.Low)]
    [InlineData(PrimitiveShape.Sphere, MeshLibrary.MediumShapePixels, MeshDetail.Medium)]
    [InlineData(PrimitiveShape.Torus, MeshLibrary.LargeShapePixels - 1, MeshDetail.Medium)]
    [InlineData(PrimitiveShape.Cylinder, MeshLibrary.LargeShapePixels, MeshDetail.High)]
    [InlineData(PrimitiveShape.Cube, 900, MeshDetail.Low)]
    [InlineData(PrimitiveShape.Quad, 900, MeshDetail.Low)]
    public void The_detail_follows_the_size_on_screen_for_round_shapes_only(PrimitiveShape shape, float pixels, MeshDetail expected)
    {
        Assert.Equal(expected, MeshLibrary.DetailFor(shape, pixels));
    }
}

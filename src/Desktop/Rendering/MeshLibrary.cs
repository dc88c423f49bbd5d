using Orvanta.Engine.Rendering;
using Raylib_cs;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// The primitive shapes uploaded once at every level of detail (see <see cref="MeshShapes"/>). A shape's level is
/// picked by its size on screen: a coarse mesh for the many small things (leaves, heads, coins), a middle one, and a
/// fine one for the few that fill the screen (the island, the sea), so none looks faceted nor costs more triangles
/// than it shows.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    /// <summary>On-screen size in pixels from which a shape is drawn with its middle mesh.</summary>
    public const float MediumShapePixels = 40f;

    /// <summary>On-screen size in pixels from which a shape is drawn with its fine mesh.</summary>
    public const float LargeShapePixels = 120f;

    private static readonly MeshDetail[] s_Details = Enum.GetValues<MeshDetail>();
    private static readonly PrimitiveShape[] s_Shapes = Enum.GetValues<PrimitiveShape>();

    private readonly Mesh[][] m_Meshes;

    public MeshLibrary()
    {
        m_Meshes = new Mesh[s_Details.Length][];
        foreach (MeshDetail detail in s_Details)
        {
            var meshes = m_Meshes[(int)detail] = new Mesh[s_Shapes.Length];
            foreach (PrimitiveShape shape in s_Shapes)
            {
                // The exact shapes are one mesh shared by every level.
                meshes[(int)shape] = MeshShapes.HasDetail(shape) || detail == MeshDetail.Low
                    ? MeshShapes.Build(shape, detail).Upload()
                    : m_Meshes[(int)MeshDetail.Low][(int)shape];
            }
        }
    }

    public Mesh Get(PrimitiveShape shape, MeshDetail detail) => m_Meshes[(int)detail][(int)shape];

    /// <summary>The level of detail for a shape this many pixels across on screen.</summary>
    public static MeshDetail DetailFor(PrimitiveShape shape, float pixels)
    {
        if (!MeshShapes.HasDetail(shape))
            return MeshDetail.Low;
        return pixels >= LargeShapePixels ? MeshDetail.High : pixels >= MediumShapePixels ? MeshDetail.Medium : MeshDetail.Low;
    }

    public void Dispose()
    {
        foreach (MeshDetail detail in s_Details)
        {
            foreach (PrimitiveShape shape in s_Shapes)
            {
                if (MeshShapes.HasDetail(shape) || detail == MeshDetail.Low)
                    Raylib.UnloadMesh(Get(shape, detail));
            }
        }
    }
}

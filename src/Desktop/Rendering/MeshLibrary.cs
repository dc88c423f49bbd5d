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

    // Built and uploaded the first time a shape is drawn at a level: a screen shows a few of them, and the first
    // screen shows none until its scene comes.
    private readonly Mesh[][] m_Meshes = Array.ConvertAll(s_Details, _ => new Mesh[s_Shapes.Length]);
    private readonly bool[][] m_Uploaded = Array.ConvertAll(s_Details, _ => new bool[s_Shapes.Length]);

    public Mesh Get(PrimitiveShape shape, MeshDetail detail)
    {
        // The exact shapes are one mesh shared by every level.
        if (!MeshShapes.HasDetail(shape))
            detail = MeshDetail.Low;
        if (!m_Uploaded[(int)detail][(int)shape])
        {
            m_Meshes[(int)detail][(int)shape] = MeshShapes.Build(shape, detail).Upload();
            m_Uploaded[(int)detail][(int)shape] = true;
        }
        return m_Meshes[(int)detail][(int)shape];
    }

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
                if (m_Uploaded[(int)detail][(int)shape])
                    Raylib.UnloadMesh(m_Meshes[(int)detail][(int)shape]);
                m_Uploaded[(int)detail][(int)shape] = false;
            }
        }
    }
}

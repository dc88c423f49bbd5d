/*
 * Uploads a recording's unit meshes once, then draws any of its frames on request. Draw goes from
 * back to front: backdrop, merged still shapes, moving pieces one by one, and last the labels and
 * screen items through BareScreen. Two materials serve all the shapes, one with the lighting
 * shader and one with raylib's default, and each draw sets its colour first. Construction, drawing
 * and disposal all need an open window.
 */
using System.Numerics;
using Raylib_cs;

namespace Orvanta.BareIsland;

/// <summary>
/// Draws one recorded frame of the island with plain Raylib calls: the backdrop, the still island as a few meshes,
/// every moving shape with its own DrawMesh, then the labels and the screen. Shapes are lit per vertex by one
/// directional light with a sky fill and a small highlight, as the game lights them.
/// </summary>
public sealed unsafe class BareIslandScene : IDisposable
{
    /// <summary>
    /// Raylib finds mvp, matModel, matNormal and colDiffuse by these names and fills them in
    /// DrawMesh; toLight and viewPosition are set by this class. A face turned straight up gets
    /// about 0.42 + 0.18 + 0.41 = 1.01 times its colour, one turned straight down only 0.42, before
    /// a highlight of at most 0.22 is added.
    /// </summary>
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 toLight;
        uniform vec3 viewPosition;
        out vec4 fragColor;
        void main()
        {
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 toView = normalize(viewPosition - world);
            float diffuse = max(dot(n, toLight), 0.0);
            float sky = 0.5 + 0.5 * n.y;
            float highlight = pow(max(dot(reflect(-toLight, n), toView), 0.0), 28.0) * 0.22;
            fragColor = vec4(colDiffuse.rgb * (0.42 + 0.18 * sky + 0.5 * diffuse) + vec3(highlight), colDiffuse.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly IslandRecording m_Recording;
    private readonly Mesh[] m_Units;
    private readonly StillMeshes m_Still;
    private readonly BareScreen m_Screen;
    private readonly Shader m_Shader;
    private readonly int m_ViewLocation;
    private Material m_Lit;
    private Material m_Unlit;

    public BareIslandScene(IslandRecording recording, Font font)
    {
        m_Recording = recording;
        m_Units = recording.Meshes.Select(Upload).ToArray();
        m_Still = new StillMeshes(recording);
        m_Screen = new BareScreen(font, recording);
        m_Shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        m_Lit = Raylib.LoadMaterialDefault();
        m_Lit.Shader = m_Shader;
        m_Unlit = Raylib.LoadMaterialDefault();
        m_ViewLocation = Raylib.GetShaderLocation(m_Shader, "viewPosition");
        // The shader wants the direction towards the light, so the downward ray is negated, to
        // about (0.32, 0.81, 0.49). It never changes, so it is set once.
        Raylib.SetShaderValue(m_Shader, Raylib.GetShaderLocation(m_Shader, "toLight"), -Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f)), ShaderUniformDataType.Vec3);
    }

    public void Draw(RecordedFrame frame)
    {
        RecordedCamera c = frame.Camera;
        Raylib.ClearBackground(Unpack(c.BottomRgba));
        Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Unpack(c.TopRgba), Unpack(c.BottomRgba));
        var camera = new Camera3D(c.Position, c.Target, c.Up, c.FovY, c.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
        // Must come before BeginMode3D, which builds the projection from these planes.
        Rlgl.SetClipPlanes(c.Near, c.Far);
        Raylib.BeginMode3D(camera);
        Raylib.SetShaderValue(m_Shader, m_ViewLocation, c.Position, ShaderUniformDataType.Vec3);
        m_Still.Draw(m_Lit, m_Unlit);
        // Keep the recorded order: see-through pieces blend with what is already drawn behind
        // them.
        foreach (RecordedPiece piece in frame.Moving)
        {
            if (piece.TwoSided)
                Rlgl.DisableBackfaceCulling();
            Material material = piece.Lit ? m_Lit : m_Unlit;
            // Maps is a pointer, so this writes through the copied struct into the shared
            // material. That is why the colour is set again before each draw.
            material.Maps[(int)MaterialMapIndex.Albedo].Color = Unpack(piece.Rgba);
            Raylib.DrawMesh(m_Units[piece.Mesh], material, piece.Transform);
            if (piece.TwoSided)
                Rlgl.EnableBackfaceCulling();
        }
        Raylib.EndMode3D();
        m_Screen.Draw(frame);
    }

    public void Dispose()
    {
        m_Screen.Dispose();
        m_Still.Dispose();
        foreach (Mesh mesh in m_Units)
            Raylib.UnloadMesh(mesh);
        Raylib.UnloadShader(m_Shader);
    }

    /// <summary>
    /// The highest byte is red and the lowest alpha: 0xFF8000FF gives 255, 128, 0, 255.
    /// </summary>
    public static Color Unpack(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    private static Mesh Upload(RecordedMesh unit)
    {
        // Takes a vertex count and a triangle count, hence the division by 3. The buffers must be
        // allocated before the copies, and filled before UploadMesh sends them to the GPU.
        var mesh = new Mesh(unit.Positions.Length, unit.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        unit.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        unit.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        unit.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}

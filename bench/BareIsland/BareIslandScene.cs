/*
 * Replays recorded frames through one instancing shader. The constructor uploads the meshes and
 * sets up shader and material; Draw then culls and batches the frame's pieces, draws the opaque
 * ones, the backdrop, the see-through ones and last the 2D screen. The batches and lists are
 * fields refilled in place, and those of the still pieces are kept for as long as the camera stays
 * equal. Construction, drawing and Dispose all need the Raylib window open.
 */
using System.Numerics;
using Raylib_cs;

namespace Orvanta.BareIsland;

/// <summary>
/// Draws one recorded frame of the island with plain Raylib calls, as cheaply as a program of its own would: shapes
/// out of view left out, the rest as one instanced draw per mesh, lighting and facing (each copy's colour in its
/// matrix), near to far; the shapes that never move are sorted once for the camera. The backdrop is drawn only where
/// the sea does not fill the view, see-through shapes follow far to near, then the labels and the screen. Shapes are
/// lit per vertex by one directional light with a sky fill and a small highlight, as the game lights them.
/// </summary>
public sealed unsafe class BareIslandScene : IDisposable
{
    /// <summary>
    /// The colour rides in the matrix's bottom row, so it is read out and zeroed before the matrix
    /// moves any point. Dividing each column by its squared length gives the right normals under
    /// uneven scaling: an axis stretched by 2 contributes at 2/4 = 1/2. A surface facing straight
    /// up gets 0.42 + 0.18 + 0.5 * 0.81, about 1.0 of its own colour before the highlight; one
    /// facing straight down gets 0.42.
    /// </summary>
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 toLight;
        uniform vec3 viewPosition;
        uniform float lit;
        uniform float twoSided;
        out vec4 fragColor;
        void main()
        {
            mat4 transform = instanceTransform;
            vec3 color = vec3(transform[0].w, transform[1].w, transform[2].w);
            transform[0].w = 0.0;
            transform[1].w = 0.0;
            transform[2].w = 0.0;
            vec4 world = transform * vec4(vertexPosition, 1.0);
            vec3 x = transform[0].xyz;
            vec3 y = transform[1].xyz;
            vec3 z = transform[2].xyz;
            vec3 n = normalize(x * (vertexNormal.x / dot(x, x)) + y * (vertexNormal.y / dot(y, y)) + z * (vertexNormal.z / dot(z, z)));
            vec3 toView = normalize(viewPosition - world.xyz);
            if (twoSided > 0.5 && dot(n, toView) < 0.0) n = -n;
            float diffuse = max(dot(n, toLight), 0.0);
            float sky = 0.5 + 0.5 * n.y;
            float highlight = pow(max(dot(reflect(-toLight, n), toView), 0.0), 28.0) * 0.22;
            vec3 shaded = color * (0.42 + 0.18 * sky + 0.5 * diffuse) + vec3(highlight);
            fragColor = vec4(mix(color, shaded, lit), colDiffuse.a);
            gl_Position = mvp * world;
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
    private readonly BareScreen m_Screen;
    private readonly Shader m_Shader;
    private readonly int m_ViewLocation;
    private readonly int m_LitLocation;
    private readonly int m_TwoSidedLocation;
    private readonly PieceBatches m_Still = new();
    private readonly PieceBatches m_Moving = new();
    private readonly List<RecordedPiece> m_StillSeeThrough = new();
    private readonly List<(float Distance, RecordedPiece Piece)> m_SeeThrough = new();
    private readonly IslandPass m_LeftOut;
    /// <summary>
    /// Null until the first Draw, so the first comparison differs and the still pieces are
    /// gathered.
    /// </summary>
    private RecordedCamera? m_StillCamera;
    private Material m_Material;

    public BareIslandScene(IslandRecording recording, Font font, IslandPass leftOut = IslandPass.None)
    {
        m_Recording = recording;
        m_LeftOut = leftOut;
        // Keeps the recording's order, since a piece's Mesh number indexes this array.
        m_Units = recording.Meshes.Select(Upload).ToArray();
        m_Screen = new BareScreen(font, recording);
        m_Shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        // DrawMeshInstanced feeds the copies' matrices to the attribute held in the MatrixModel
        // slot, so that slot must point at instanceTransform.
        m_Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(m_Shader, "instanceTransform");
        m_Material = Raylib.LoadMaterialDefault();
        m_Material.Shader = m_Shader;
        m_ViewLocation = Raylib.GetShaderLocation(m_Shader, "viewPosition");
        m_LitLocation = Raylib.GetShaderLocation(m_Shader, "lit");
        m_TwoSidedLocation = Raylib.GetShaderLocation(m_Shader, "twoSided");
        // Negated because the shader wants the direction towards the light, while the vector gives
        // the way the light travels. It never changes, so it is set once here.
        Raylib.SetShaderValue(m_Shader, Raylib.GetShaderLocation(m_Shader, "toLight"), -Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f)), ShaderUniformDataType.Vec3);
    }

    public void Draw(RecordedFrame frame)
    {
        RecordedCamera c = frame.Camera;
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var view = new ViewCone(c, width / (float)height);
        // The camera is compared by value; while it stays equal, the culled and sorted still
        // batches are used again as they are.
        if (m_StillCamera != c)
        {
            m_StillSeeThrough.Clear();
            Gather(m_Still, m_LeftOut.HasFlag(IslandPass.Still) ? [] : m_Recording.Still, view, m_StillSeeThrough);
            m_StillCamera = c;
        }
        // Rebuilt every frame, because moving see-through pieces must be sorted in among the still
        // ones.
        m_SeeThrough.Clear();
        foreach (RecordedPiece piece in m_StillSeeThrough)
            m_SeeThrough.Add((Distance(view, piece), piece));
        List<RecordedPiece> moving = m_LeftOut.HasFlag(IslandPass.Moving) ? [] : frame.Moving;
        // No list is passed, so Gather drops the see-through pieces; the loop below picks them up
        // together with their distances.
        Gather(m_Moving, moving, view, null);
        foreach (RecordedPiece piece in moving)
        {
            if ((byte)piece.Rgba != 255 && view.Sees(piece.Transform))
                m_SeeThrough.Add((Distance(view, piece), piece));
        }
        // Farthest first, as blending needs whatever lies behind a piece to be on the screen
        // already.
        m_SeeThrough.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));

        Raylib.ClearBackground(Unpack(c.BottomRgba));
        var camera = new Camera3D(c.Position, c.Target, c.Up, c.FovY, c.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
        // Must come before BeginMode3D, which builds its projection from these planes.
        Rlgl.SetClipPlanes(c.Near, c.Far);
        Raylib.BeginMode3D(camera);
        Raylib.SetShaderValue(m_Shader, m_ViewLocation, c.Position, ShaderUniformDataType.Vec3);
        DrawNearFirst(m_Still.Batches, m_Moving.Batches);
        Raylib.EndMode3D();
        if (c.Backdrop)
        {
            // Behind the shapes, at the far end of the depth range: the depth test skips every pixel they cover.
            Rlgl.EnableDepthTest();
            // Raylib only queues this rectangle. The flush after it has to happen while the depth
            // test is still on, or the backdrop would paint over the shapes.
            Raylib.DrawRectangleGradientV(0, 0, width, height, Unpack(c.TopRgba), Unpack(c.BottomRgba));
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthTest();
        }
        // The depth left by the opaque shapes is still there, so they hide see-through pieces
        // behind them.
        Raylib.BeginMode3D(camera);
        foreach (var (_, piece) in m_SeeThrough)
        {
            // One call per piece: batching by mesh would break the far to near order.
            Matrix4x4 tinted = PieceBatches.Tinted(piece);
            Draw(piece.Mesh, piece.Lit, piece.TwoSided, &tinted, 1, (byte)piece.Rgba);
        }
        // The last piece may have been two-sided and left culling off.
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        m_Screen.Draw(frame, labels: !m_LeftOut.HasFlag(IslandPass.Labels), screen: !m_LeftOut.HasFlag(IslandPass.Screen));
    }

    public void Dispose()
    {
        m_Screen.Dispose();
        foreach (Mesh mesh in m_Units)
            Raylib.UnloadMesh(mesh);
        Raylib.UnloadShader(m_Shader);
    }

    /// <summary>
    /// Red is the top byte and alpha the lowest: 0x11223380 gives 17, 34, 51 and alpha 128. Hence
    /// (byte)rgba elsewhere reads the alpha.
    /// </summary>
    public static Color Unpack(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    // The opaque pieces in view into batches; the see-through ones in view, if asked, into a list.
    private static void Gather(PieceBatches batches, List<RecordedPiece> pieces, ViewCone view, List<RecordedPiece>? seeThrough)
    {
        batches.Clear();
        foreach (RecordedPiece piece in pieces)
        {
            if (!view.Sees(piece.Transform))
                continue;
            if ((byte)piece.Rgba == 255)
                batches.Add(piece, Distance(view, piece));
            else
                seeThrough?.Add(piece);
        }
        // Needed before drawing: a batch's Nearest reads its first distance, which is the smallest
        // only once sorted.
        batches.SortNearFirst();
    }

    /// <summary>
    /// The position sits in the last column (M14, M24, M34), not in the bottom row where
    /// System.Numerics' own helpers put it. The distance runs to the piece's origin, not to its
    /// nearest surface.
    /// </summary>
    private static float Distance(ViewCone view, in RecordedPiece piece) =>
        Vector3.Distance(view.Eye, new Vector3(piece.Transform.M14, piece.Transform.M24, piece.Transform.M34));

    // The still and the moving batches in one order, near to far.
    private void DrawNearFirst(IReadOnlyList<PieceBatch> still, IReadOnlyList<PieceBatch> moving)
    {
        // Merges two lists that are each sorted already: still at 3 and 8 with moving at 5 come
        // out as 3, 5, 8. A tie goes to the still batch, and when one list runs out the rest of
        // the other follows.
        for (int s = 0, m = 0; s < still.Count || m < moving.Count;)
        {
            PieceBatch batch = m == moving.Count || s < still.Count && still[s].Nearest <= moving[m].Nearest ? still[s++] : moving[m++];
            // Pinned so the garbage collector can't move the array during the native call. The
            // array may be longer than the batch, so Count says how many copies to draw.
            fixed (Matrix4x4* first = batch.Transforms)
                Draw(batch.Mesh, batch.Lit, batch.TwoSided, first, batch.Count, 255);
        }
    }

    private void Draw(int mesh, bool lit, bool twoSided, Matrix4x4* transforms, int count, byte alpha)
    {
        if (twoSided)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();
        // Only the alpha matters here: the shader takes red, green and blue from the matrix and
        // reads just colDiffuse.a.
        m_Material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color((byte)255, (byte)255, (byte)255, alpha);
        Raylib.SetShaderValue(m_Shader, m_LitLocation, lit ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(m_Shader, m_TwoSidedLocation, twoSided ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.DrawMeshInstanced(m_Units[mesh], m_Material, transforms, count);
    }

    private static Mesh Upload(RecordedMesh unit)
    {
        // Three indices make a triangle. The counts must be set before the Alloc calls, which size
        // their buffers from them.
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

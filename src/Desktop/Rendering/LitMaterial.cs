using System.Numerics;
using Raylib_cs;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// A material with one soft directional light, a sky/ground fill and a small highlight, so primitive shapes read as solid.
/// The light is worked out per vertex: on a software renderer every shaded pixel costs CPU, and the shapes are finely
/// enough divided that the look holds. Each draw is one instanced call for many copies of a mesh, each copy in its
/// own colour: the colour rides in the unused bottom row of the copy's matrix (see <see cref="Tinted"/>), so a busy
/// island of many colours is a few dozen draws. Unlit draws keep their flat colour; two-sided draws (open shapes) are
/// lit as seen from either side.
/// </summary>
public sealed unsafe class LitMaterial : IDisposable
{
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
            // The inverse transpose of a rotation times a scale: each axis divided by its squared length.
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

    private readonly int m_LightLocation;
    private readonly int m_ViewLocation;
    private readonly int m_LitLocation;
    private readonly int m_TwoSidedLocation;
    private Material m_Material;

    public LitMaterial()
    {
        Shader shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        m_Material = Raylib.LoadMaterialDefault();
        IsValid = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsValid)
            return;
        // Raylib takes the instance matrices' attribute from the model matrix slot.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        m_Material.Shader = shader;
        m_LightLocation = Raylib.GetShaderLocation(shader, "toLight");
        m_ViewLocation = Raylib.GetShaderLocation(shader, "viewPosition");
        m_LitLocation = Raylib.GetShaderLocation(shader, "lit");
        m_TwoSidedLocation = Raylib.GetShaderLocation(shader, "twoSided");
        SetLight(Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f)));
    }

    /// <summary>False when the GPU refused the shader; draws then fall back to flat colours, one call per copy.</summary>
    public bool IsValid { get; }

    public void SetLight(Vector3 direction)
    {
        if (IsValid)
            Raylib.SetShaderValue(m_Material.Shader, m_LightLocation, -direction, ShaderUniformDataType.Vec3);
    }

    public void SetView(Vector3 position)
    {
        if (IsValid)
            Raylib.SetShaderValue(m_Material.Shader, m_ViewLocation, position, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// A copy's matrix (raylib's layout, an affine transform) carrying the copy's colour in its bottom row, which an
    /// affine transform leaves at zero.
    /// </summary>
    public static Matrix4x4 Tinted(Matrix4x4 raylibTransform, Raylib_cs.Color color)
    {
        raylibTransform.M41 = color.R / 255f;
        raylibTransform.M42 = color.G / 255f;
        raylibTransform.M43 = color.B / 255f;
        return raylibTransform;
    }

    /// <summary>Draws <paramref name="transforms"/> copies of a mesh, each <see cref="Tinted"/> with its colour, all with one opacity.</summary>
    public void Draw(Mesh mesh, ReadOnlySpan<Matrix4x4> transforms, byte alpha, bool lit, bool twoSided)
    {
        if (transforms.IsEmpty)
            return;
        if (!IsValid)
        {
            foreach (Matrix4x4 tinted in transforms)
            {
                m_Material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(tinted.M41, tinted.M42, tinted.M43, alpha / 255f);
                Matrix4x4 transform = tinted;
                transform.M41 = transform.M42 = transform.M43 = 0;
                Raylib.DrawMesh(mesh, m_Material, transform);
            }
            return;
        }
        m_Material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, alpha);
        Raylib.SetShaderValue(m_Material.Shader, m_LitLocation, lit ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(m_Material.Shader, m_TwoSidedLocation, twoSided ? 1f : 0f, ShaderUniformDataType.Float);
        fixed (Matrix4x4* first = transforms)
            Raylib.DrawMeshInstanced(mesh, m_Material, first, transforms.Length);
    }

    public void Dispose() => Raylib.UnloadMaterial(m_Material);
}

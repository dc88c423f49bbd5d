using System.Numerics;
using Raylib_cs;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// A material with one soft directional light, a sky/ground fill and a small highlight, so primitive shapes read as solid.
/// Unlit draws keep their flat colour. Back faces are lit as seen, so open shapes (quads) work from both sides.
/// </summary>
public sealed unsafe class LitMaterial : IDisposable
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 viewPosition;
        uniform float lit;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 toView = normalize(viewPosition - fragPosition);
            if (dot(n, toView) < 0.0) n = -n;
            vec3 toLight = -normalize(lightDirection);
            float diffuse = max(dot(n, toLight), 0.0);
            float sky = 0.5 + 0.5 * n.y;
            float highlight = pow(max(dot(reflect(-toLight, n), toView), 0.0), 28.0) * 0.22;
            vec3 shaded = colDiffuse.rgb * (0.42 + 0.18 * sky + 0.5 * diffuse) + vec3(highlight);
            finalColor = vec4(mix(colDiffuse.rgb, shaded, lit), colDiffuse.a);
        }
        """;

    private readonly int m_LightLocation;
    private readonly int m_ViewLocation;
    private readonly int m_LitLocation;
    private Material m_Material;

    public LitMaterial()
    {
        Shader shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        m_Material = Raylib.LoadMaterialDefault();
        m_Material.Shader = shader;
        m_LightLocation = Raylib.GetShaderLocation(shader, "lightDirection");
        m_ViewLocation = Raylib.GetShaderLocation(shader, "viewPosition");
        m_LitLocation = Raylib.GetShaderLocation(shader, "lit");
        IsValid = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        SetLight(Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f)));
    }

    /// <summary>False when the GPU refused the shader; draws then fall back to flat colours.</summary>
    public bool IsValid { get; }

    public void SetLight(Vector3 direction) => Raylib.SetShaderValue(m_Material.Shader, m_LightLocation, direction, ShaderUniformDataType.Vec3);

    public void SetView(Vector3 position) => Raylib.SetShaderValue(m_Material.Shader, m_ViewLocation, position, ShaderUniformDataType.Vec3);

    public void Draw(Mesh mesh, Matrix4x4 raylibTransform, Raylib_cs.Color color, bool lit)
    {
        Raylib.SetShaderValue(m_Material.Shader, m_LitLocation, lit ? 1f : 0f, ShaderUniformDataType.Float);
        m_Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Raylib.DrawMesh(mesh, m_Material, raylibTransform);
    }

    public void Dispose() => Raylib.UnloadMaterial(m_Material);
}

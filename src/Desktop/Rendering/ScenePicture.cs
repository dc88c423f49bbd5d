using System.Numerics;
using Raylib_cs;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// The kept picture of the still scene: its colour and its depth, in textures the window's size. Composed under a
/// frame it puts both back, so the shapes drawn over it still hide and are hidden as in a scene drawn whole, and the
/// backdrop fills only what the picture leaves empty.
/// </summary>
public sealed class ScenePicture : IDisposable
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D sceneDepth;
        out vec4 finalColor;
        void main()
        {
            float depth = texture(sceneDepth, fragTexCoord).r;
            if (depth >= 1.0) discard;
            finalColor = texture(texture0, fragTexCoord);
            gl_FragDepth = depth;
        }
        """;

    private readonly Shader m_Shader;
    private readonly int m_DepthLocation;
    private RenderTexture2D m_Target;

    public ScenePicture()
    {
        m_Shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        IsValid = Raylib.IsShaderValid(m_Shader) && m_Shader.Id != Rlgl.GetShaderIdDefault();
        m_DepthLocation = IsValid ? Raylib.GetShaderLocation(m_Shader, "sceneDepth") : -1;
    }

    /// <summary>False when the GPU refused the shader or the picture's textures; the scene is then drawn whole every frame.</summary>
    public bool IsValid { get; private set; }

    /// <summary>Starts drawing the picture afresh, at the window's size; false when its textures cannot be had.</summary>
    public bool BeginDraw(int width, int height)
    {
        if (m_Target.Id == 0 || m_Target.Texture.Width != width || m_Target.Texture.Height != height)
        {
            Unload();
            m_Target = Load(width, height);
            if (m_Target.Id == 0)
            {
                IsValid = false;
                return false;
            }
        }
        Raylib.BeginTextureMode(m_Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        return true;
    }

    public void EndDraw() => Raylib.EndTextureMode();

    /// <summary>Puts the picture's colour and depth into the window where it holds a shape, behind whatever was marked nearer already.</summary>
    public void Compose()
    {
        int width = m_Target.Texture.Width, height = m_Target.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Raylib.BeginShaderMode(m_Shader);
        Raylib.SetShaderValueTexture(m_Shader, m_DepthLocation, m_Target.Depth);
        // A texture drawn into comes out upside down.
        Raylib.DrawTexturePro(m_Target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        Unload();
        if (IsValid)
            Raylib.UnloadShader(m_Shader);
    }

    // Raylib's own render texture keeps its depth where no shader can read it; this one's depth is a texture.
    private static unsafe RenderTexture2D Load(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
            return default;
        var color = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var depth = new Texture2D { Id = Rlgl.LoadTextureDepth(width, height, false), Width = width, Height = height };
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.FramebufferAttach(framebuffer, color.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D { Id = framebuffer, Texture = color, Depth = depth };
        if (!complete)
        {
            Raylib.UnloadRenderTexture(target);
            return default;
        }
        return target;
    }

    private void Unload()
    {
        if (m_Target.Id != 0)
            Raylib.UnloadRenderTexture(m_Target);
        m_Target = default;
    }
}

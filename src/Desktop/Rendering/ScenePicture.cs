using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// The kept picture of the still scene and its backdrop: colour and depth in a framebuffer the window's size. Copied
/// into the window at the start of a frame it puts both back, so the shapes drawn over it hide and are hidden as in a
/// scene drawn whole, and a moving backdrop pattern shows only where no shape is.
/// </summary>
public sealed partial class ScenePicture : IDisposable
{
    private const uint GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9, GlFramebuffer = 0x8D40;
    private const int GlColorBufferBit = 0x4000, GlDepthBufferBit = 0x100, GlStencilBufferBit = 0x400;

    private readonly GlRenderbuffers? m_Renderbuffers = GlRenderbuffers.Load();
    private RenderTexture2D m_Target;
    private bool m_Checked;

    public ScenePicture() => IsValid = m_Renderbuffers != null;

    /// <summary>False once the picture's framebuffer could not be had; the scene is then drawn whole every frame.</summary>
    public bool IsValid { get; private set; }

    /// <summary>Starts drawing the picture afresh, at the window's size; false when its framebuffer cannot be had.</summary>
    public bool BeginDraw(int width, int height)
    {
        if (m_Target.Id == 0 || m_Target.Texture.Width != width || m_Target.Texture.Height != height)
        {
            Unload();
            Load(width, height);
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

    /// <summary>The picture's colour, upside down as render textures are.</summary>
    public Texture2D Texture => m_Target.Texture;

    public uint Framebuffer => m_Target.Id;

    /// <summary>
    /// Copies the picture's colour, and its depth when something is drawn over it, into the window (or the
    /// framebuffer <paramref name="into"/>); false when the
    /// driver refuses the copy (its window's depth is kept in another form), checked the first time: the picture is
    /// then given up. On a software renderer each copy is a window-sized pass of its own, so depth is left out when
    /// nothing needs it.
    /// </summary>
    public unsafe bool Compose(bool withDepth, uint into = 0)
    {
        int width = m_Target.Texture.Width, height = m_Target.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        var getError = m_Checked ? null : (delegate* unmanaged<uint>)GlLibrary.Export("glGetError");
        if (getError != null)
        {
            // Earlier errors are read away, so the one after the copy is the copy's.
            while (getError() != 0)
            {
            }
        }
        Rlgl.BindFramebuffer(GlReadFramebuffer, m_Target.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, into);
        // Depth and stencil together, as the window holds them. The first copy takes them whatever is drawn, so a
        // driver that cannot copy them is found out at once.
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, GlColorBufferBit | (withDepth || !m_Checked ? GlDepthBufferBit | GlStencilBufferBit : 0));
        Rlgl.BindFramebuffer(GlFramebuffer, into);
        if (!m_Checked)
        {
            m_Checked = true;
            if (getError != null && getError() != 0)
            {
                Engine.Core.Log.Warning("The scene cannot be kept as a picture here; it is drawn whole every frame.");
                IsValid = false;
                Unload();
                return false;
            }
        }
        return true;
    }

    public void Dispose() => Unload();

    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    private unsafe void Load(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
            return;
        var color = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(framebuffer, color.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        // Raylib's attach leaves no framebuffer bound.
        Rlgl.EnableFramebuffer(framebuffer);
        m_Renderbuffers!.AttachDepthStencil(width, height);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        m_Target = new RenderTexture2D { Id = framebuffer, Texture = color };
        if (!complete)
            Unload();
    }

    // Raylib frees the framebuffer's depth attachment with it.
    private void Unload()
    {
        if (m_Target.Id != 0)
            Raylib.UnloadRenderTexture(m_Target);
        m_Target = default;
    }
}

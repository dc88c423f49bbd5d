namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Depth-and-stencil renderbuffers, which Raylib cannot make (its depth buffers hold depth alone). Kept in the same
/// form as the window's own depth, a framebuffer's depth is copied into the window as plain memory.
/// </summary>
public sealed unsafe class GlRenderbuffers
{
    private const uint Renderbuffer = 0x8D41, Framebuffer = 0x8D40, DepthStencilAttachment = 0x821A, Depth24Stencil8 = 0x88F0;

    private readonly delegate* unmanaged<int, uint*, void> m_Gen;
    private readonly delegate* unmanaged<uint, uint, void> m_Bind;
    private readonly delegate* unmanaged<uint, uint, int, int, void> m_Storage;
    private readonly delegate* unmanaged<uint, uint, uint, uint, void> m_Attach;

    private GlRenderbuffers(IntPtr gen, IntPtr bind, IntPtr storage, IntPtr attach)
    {
        m_Gen = (delegate* unmanaged<int, uint*, void>)gen;
        m_Bind = (delegate* unmanaged<uint, uint, void>)bind;
        m_Storage = (delegate* unmanaged<uint, uint, int, int, void>)storage;
        m_Attach = (delegate* unmanaged<uint, uint, uint, uint, void>)attach;
    }

    /// <summary>The functions of the current context, or null when the driver does not hand them out.</summary>
    public static GlRenderbuffers? Load()
    {
        IntPtr gen = GlLibrary.Function("glGenRenderbuffers"), bind = GlLibrary.Function("glBindRenderbuffer"),
            storage = GlLibrary.Function("glRenderbufferStorage"), attach = GlLibrary.Function("glFramebufferRenderbuffer");
        return gen == 0 || bind == 0 || storage == 0 || attach == 0 ? null : new GlRenderbuffers(gen, bind, storage, attach);
    }

    /// <summary>Makes a 24-bit depth, 8-bit stencil renderbuffer and attaches it to the bound framebuffer, which frees it with itself.</summary>
    public void AttachDepthStencil(int width, int height)
    {
        uint id = 0;
        m_Gen(1, &id);
        m_Bind(Renderbuffer, id);
        m_Storage(Renderbuffer, Depth24Stencil8, width, height);
        m_Bind(Renderbuffer, 0);
        m_Attach(Framebuffer, DepthStencilAttachment, Renderbuffer, id);
    }
}

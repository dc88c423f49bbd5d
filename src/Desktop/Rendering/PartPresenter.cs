using System.Runtime.InteropServices;
using Orvanta.Engine.UI;
using Raylib_cs;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Shows a drawn frame by copying the back buffer into the window, whole or only a rectangle of it
/// (GLX_MESA_copy_sub_buffer), instead of swapping buffers. The back buffer then keeps the frame shown, so the next
/// frame may draw again only what changed. A window of a new size is swapped whole: only a swap makes its buffers
/// anew, and a copy from the old ones would ask the X server for pixels they do not have. Used on a software
/// renderer only, where every pixel drawn costs CPU; a graphics card swaps whole frames, in time with the display.
/// </summary>
public sealed unsafe class PartPresenter
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly IntPtr m_Display;
    private readonly IntPtr m_Drawable;
    private readonly delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> m_CopySubBuffer;
    private int m_Width = -1;
    private int m_Height = -1;

    private PartPresenter(IntPtr display, IntPtr drawable, IntPtr copySubBuffer)
    {
        m_Display = display;
        m_Drawable = drawable;
        m_CopySubBuffer = (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)copySubBuffer;
    }

    /// <summary>A presenter for the current window, or null where frames are swapped whole (a graphics card, no GLX, no copy of a rectangle).</summary>
    public static PartPresenter? Load(string? renderer, bool multisampled)
    {
        if (renderer == null || multisampled || !AntiAliasingChoice.IsSoftware(renderer))
            return null;
        IntPtr currentDisplay = GlLibrary.Export("glXGetCurrentDisplay");
        IntPtr currentDrawable = GlLibrary.Export("glXGetCurrentDrawable");
        IntPtr extensions = GlLibrary.Export("glXQueryExtensionsString");
        if (currentDisplay == IntPtr.Zero || currentDrawable == IntPtr.Zero || extensions == IntPtr.Zero)
            return null;
        IntPtr display = ((delegate* unmanaged<IntPtr>)currentDisplay)();
        IntPtr drawable = ((delegate* unmanaged<IntPtr>)currentDrawable)();
        if (display == IntPtr.Zero || drawable == IntPtr.Zero)
            return null;
        string? names = Marshal.PtrToStringAnsi(((delegate* unmanaged<IntPtr, int, IntPtr>)extensions)(display, 0));
        if (names == null || !names.Split(' ').Contains(Extension))
            return null;
        IntPtr copySubBuffer = GlLibrary.Function("glXCopySubBufferMESA");
        return copySubBuffer == IntPtr.Zero ? null : new PartPresenter(display, drawable, copySubBuffer);
    }

    /// <summary>
    /// Whether the last frame was swapped (Raylib ended it, polling input and waiting out the frame): the back buffer
    /// then holds no frame to draw parts over, and the next frame must be drawn whole. True before the first frame.
    /// </summary>
    public bool Swapped { get; private set; } = true;

    /// <summary>Shows the <paramref name="parts"/> (window rectangles of whole pixels) of the frame drawn, or all of it when there are none.</summary>
    public void Present(ReadOnlySpan<Rect> parts)
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        Swapped = width != m_Width || height != m_Height;
        m_Width = width;
        m_Height = height;
        if (Swapped)
        {
            Raylib.EndDrawing();
            return;
        }
        Rlgl.DrawRenderBatchActive();
        if (parts.IsEmpty)
            Copy(new Rect(0, 0, width, height), height);
        foreach (Rect part in parts)
            Copy(part, height);
    }

    // GL counts rows from the bottom.
    private void Copy(Rect part, int height) =>
        m_CopySubBuffer(m_Display, m_Drawable, (int)part.X, height - (int)part.YMax, (int)part.Width, (int)part.Height);
}

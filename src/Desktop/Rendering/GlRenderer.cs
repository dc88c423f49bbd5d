using System.Runtime.InteropServices;

namespace Orvanta.Desktop.Rendering;

/// <summary>Asks the current OpenGL context which renderer draws it ("llvmpipe (LLVM 15.0.7, 256 bits)", a card's name).</summary>
public static unsafe class GlRenderer
{
    private const uint GlRendererName = 0x1F01;

    /// <summary>The renderer's name, or null when the GL library or its answer cannot be had.</summary>
    public static string? Name()
    {
        IntPtr export = GlLibrary.Export("glGetString");
        if (export == IntPtr.Zero)
            return null;
        byte* name = ((delegate* unmanaged<uint, byte*>)export)(GlRendererName);
        return name == null ? null : Marshal.PtrToStringUTF8((IntPtr)name);
    }
}

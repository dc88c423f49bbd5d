using System.Runtime.InteropServices;

namespace Orvanta.Desktop.Rendering;

/// <summary>Asks the current OpenGL context which renderer draws it ("llvmpipe (LLVM 15.0.7, 256 bits)", a card's name).</summary>
public static unsafe class GlRenderer
{
    private const uint GlRendererName = 0x1F01;

    /// <summary>The renderer's name, or null when the GL library or its answer cannot be had.</summary>
    public static string? Name()
    {
        foreach (string library in (string[])["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"])
        {
            if (!NativeLibrary.TryLoad(library, out IntPtr handle))
                continue;
            if (!NativeLibrary.TryGetExport(handle, "glGetString", out IntPtr export))
                continue;
            var getString = (delegate* unmanaged<uint, byte*>)export;
            byte* name = getString(GlRendererName);
            return name == null ? null : Marshal.PtrToStringUTF8((IntPtr)name);
        }
        return null;
    }
}

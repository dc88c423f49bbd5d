using System.Runtime.InteropServices;

namespace Orvanta.Desktop.Rendering;

/// <summary>The system's OpenGL library, for the few plain GL 1.x calls Raylib does not pass on.</summary>
public static class GlLibrary
{
    private static readonly string[] s_Names = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    /// <summary>The address of a function the GL library exports, or zero when the library or the function cannot be had.</summary>
    public static IntPtr Export(string name)
    {
        foreach (string library in s_Names)
        {
            if (NativeLibrary.TryLoad(library, out IntPtr handle) && NativeLibrary.TryGetExport(handle, name, out IntPtr export))
                return export;
        }
        return IntPtr.Zero;
    }

    /// <summary>
    /// A GL function of any version: exported by the library, or else handed out by the windowing layer
    /// (glXGetProcAddressARB, wglGetProcAddress) for the current context; zero when it cannot be had.
    /// </summary>
    public static unsafe IntPtr Function(string name)
    {
        IntPtr export = Export(name);
        if (export != IntPtr.Zero)
            return export;
        IntPtr lookup = Export(OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        if (lookup == IntPtr.Zero)
            return IntPtr.Zero;
        IntPtr bytes = Marshal.StringToHGlobalAnsi(name);
        try
        {
            return ((delegate* unmanaged<IntPtr, IntPtr>)lookup)(bytes);
        }
        finally
        {
            Marshal.FreeHGlobal(bytes);
        }
    }
}

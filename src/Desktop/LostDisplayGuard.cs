using System.Runtime.InteropServices;
using Orvanta.Engine.Core;

namespace Orvanta.Desktop;

/// <summary>
/// When the X server goes away (closed, or killed with the xvfb-run around the game) Xlib ends the process from
/// inside the frame's window call, so no finally block and no exit event runs. Its I/O error handler is the last
/// place to save: it quits the game there (every record is saved), then lets Xlib end the process.
/// </summary>
public static partial class LostDisplayGuard
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IOErrorHandler(IntPtr display);

    // Kept for the life of the process: Xlib holds a pointer to it.
    private static IOErrorHandler? s_Handler;
    private static Action? s_Quit;

    public static void Install(Action quit)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return;
        s_Quit = quit;
        s_Handler = OnDisplayLost;
        try
        {
            XSetIOErrorHandler(s_Handler);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("No Xlib to watch the display: {0}", exception.Message);
        }
    }

    private static int OnDisplayLost(IntPtr display)
    {
        Action? quit = s_Quit;
        s_Quit = null;
        Log.Error("The display was lost; saving before the process ends.");
        quit?.Invoke();
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetIOErrorHandler(IOErrorHandler handler);
}

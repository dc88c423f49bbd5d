using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Orvanta.Engine.Core;
using Raylib_cs;

namespace Orvanta.Desktop.Audio;

/// <summary>
/// Keeps the audio libraries' own messages off the console: ALSA's error lines (a machine without a sound card
/// prints a page of them while the device is searched for) and Raylib's line about the failed device. They are
/// held until the game's log listens, then written to it: as warnings when a device did open after all (something
/// real went wrong), as info otherwise, where the game's one line about the missing device says it all. ALSA's
/// lines after that (while playing) go straight to the log as warnings. Raylib's other messages go to the console
/// as before.
/// </summary>
public static unsafe class AudioMessages
{
    private const string FailedDevice = "AUDIO: Failed to initialize playback device";

    private static readonly ConcurrentQueue<string> s_Held = new();
    private static volatile bool s_Flushed;

    /// <summary>Call before the audio device is opened.</summary>
    public static void Capture()
    {
        Raylib.SetTraceLogCallback(&OnRaylibMessage);
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&OnAlsaError);
    }

    /// <summary>Writes what was held to the game's log.</summary>
    public static void Flush(bool deviceReady)
    {
        s_Flushed = true;
        while (s_Held.TryDequeue(out string? line))
            Log.Write(deviceReady ? LogLevel.Warning : LogLevel.Info, line);
    }

    // ALSA's handler is variadic; the fixed arguments are all it reads, so the format's values are not filled in.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAlsaError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        string text = $"ALSA lib {Text(file)}:{line}:({Text(function)}) {Text(format)}";
        if (s_Flushed)
            Log.Warning(text);
        else
            s_Held.Enqueue(text);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibMessage(int level, sbyte* text, sbyte* args)
    {
        string message = Logging.GetLogMessage((nint)text, (nint)args);
        if (message.StartsWith(FailedDevice, StringComparison.Ordinal))
            s_Held.Enqueue(message);
        else if (level >= (int)TraceLogLevel.Warning)
            Console.Error.WriteLine((level >= (int)TraceLogLevel.Error ? "ERROR: " : "WARNING: ") + message);
    }

    private static string Text(sbyte* text) => text == null ? string.Empty : new string(text);
}

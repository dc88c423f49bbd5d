namespace Orvanta.Engine.Core;

/// <summary>
/// The game-wide log. Sinks (console, file, the plug-in's error report) subscribe to <see cref="Written"/>.
/// </summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Debug(string format, params object?[] args) => Write(LogLevel.Debug, Format(format, args));
    public static void Info(string format, params object?[] args) => Write(LogLevel.Info, Format(format, args));
    public static void Warning(string format, params object?[] args) => Write(LogLevel.Warning, Format(format, args));
    public static void Error(string format, params object?[] args) => Write(LogLevel.Error, Format(format, args));

    /// <summary>Logs an exception; listeners see its message and stack.</summary>
    public static void Exception(Exception exception) =>
        Write(LogLevel.Exception, exception.Message + "\n" + exception.StackTrace);

    public static void Write(LogLevel level, string message) => Written?.Invoke(level, message);

    /// <summary>Drops every sink; used when a test host restarts the game.</summary>
    public static void ClearSinks() => Written = null;

    private static string Format(string format, object?[] args) =>
        args.Length == 0 ? format : string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args);
}

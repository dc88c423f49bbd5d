using Orvanta.Engine;

namespace com.tavrin.Orvanta;

/// <summary>What the window or a test decides about a game run.</summary>
public sealed class GameAppOptions
{
    public required string DataDirectory { get; init; }
    public string? AssetRoot { get; init; }
    /// <summary>The simulated remote switch; null keeps the stored setting (on for a new player).</summary>
    public bool? RemoteSwitch { get; init; }
    public IClock Clock { get; init; } = new SystemClock();
    public int? RandomSeed { get; init; }
    public ISoundOutput SoundOutput { get; init; } = new SilentSoundOutput();
    public HttpMessageHandler? HttpHandler { get; init; }
    public AtomicFile? SettingsFile { get; init; }
    public bool LogToConsole { get; init; } = true;
    /// <summary>The lowest level the console shows; warnings and errors unless asked for more.</summary>
    public LogLevel ConsoleLogLevel { get; init; } = LogLevel.Warning;
}

using Orvanta.Engine.Core;
using Orvanta.Engine.Settings;
using Orvanta.Engine.Sound;

namespace Orvanta.Engine.Hosting;

/// <summary>What the window or a test decides about a host; the game's options add its own.</summary>
public class GameHostOptions
{
    /// <summary>Where the settings store and the log live.</summary>
    public required string DataDirectory { get; init; }
    /// <summary>The folder that holds "Assets/".</summary>
    public string AssetRoot { get; init; } = Engine.Assets.AssetRoot.Find();
    public IClock Clock { get; init; } = new SystemClock();
    public int? RandomSeed { get; init; }
    public ISoundOutput SoundOutput { get; init; } = new SilentSoundOutput();
    /// <summary>Replaces the network for web requests (tests).</summary>
    public HttpMessageHandler? HttpHandler { get; init; }
    public AtomicFile? SettingsFile { get; init; }
    public bool LogToConsole { get; init; } = true;
    /// <summary>The lowest level the console shows while <see cref="LogToConsole"/>; the log file always has every line.</summary>
    public LogLevel ConsoleLogLevel { get; init; } = LogLevel.Warning;
}

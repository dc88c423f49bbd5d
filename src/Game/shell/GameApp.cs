using Orvanta.Engine;

namespace com.tavrin.Orvanta;

/// <summary>The whole game on one engine host: the window and the headless tests both run it.</summary>
public sealed class GameApp : IDisposable
{
    public GameApp(GameAppOptions options)
    {
        Host = new GameHost(new GameHostOptions
        {
            DataDirectory = options.DataDirectory,
            AssetRoot = options.AssetRoot ?? AssetRoot.Find(),
            Clock = options.Clock,
            RandomSeed = options.RandomSeed,
            SoundOutput = options.SoundOutput,
            HttpHandler = options.HttpHandler,
            SettingsFile = options.SettingsFile,
            LogToConsole = options.LogToConsole,
        });
        Driver = new GameDriver(Host);
    }

    public GameHost Host { get; }

    public GameDriver Driver { get; }

    public void Step(float deltaTime) => Host.Step(deltaTime);

    public void Dispose() => Host.Dispose();
}

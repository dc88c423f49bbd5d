/*
 * Times a complete cold start: each run builds a game on an unused data folder, steps it until the
 * main procedure and its screen both exist, and returns the frame count. Disposing the game is
 * part of the measured time.
 */
using BenchmarkDotNet.Attributes;
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;

namespace Orvanta.Bench.Shell;

/// <summary>From a new game object to the cube game's main procedure with its scene and screens.</summary>
[MemoryDiagnoser]
public class StartupBenchmarks
{
    private string m_Folder = string.Empty;

    /// <summary>
    /// Runs outside the measurement, so making the path costs the benchmark nothing.
    /// </summary>
    [IterationSetup]
    public void NewFolder() => m_Folder = Path.Combine(Path.GetTempPath(), "orvanta-bench", Guid.NewGuid().ToString("N"));

    [Benchmark]
    public int StartToMain()
    {
        using var app = new GameApp(new GameAppOptions { DataDirectory = m_Folder, LogToConsole = false, Clock = new ManualClock(DateTime.Now) });
        int frames = 0;
        while (!(app.Host.Procedure.CurrentProcedure is ProcedureMain && app.Host.UI.GetUIFormLogic<UIGameMain>() != null))
        {
            app.Step(1f / 60f);
            frames++;
        }
        return frames;
    }
}

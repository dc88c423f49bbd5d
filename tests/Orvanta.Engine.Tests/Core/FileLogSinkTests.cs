/*
 * Checks that a log sink filters its console output by level while its file keeps every level.
 * Each case logs one line per level through the static Log while the sink is alive, then compares
 * both outputs.
 */
using Orvanta.Engine;

namespace Orvanta.Engine.Tests.Core;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("orvanta-log-").FullName;

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Theory]
    [InlineData(LogLevel.Warning, "warning error")]
    [InlineData(LogLevel.Info, "info warning error")]
    [InlineData(LogLevel.Debug, "debug info warning error")]
    [InlineData(null, "")]
    public void The_console_shows_lines_from_its_level_up_and_the_file_keeps_every_line(LogLevel? consoleLevel, string shown)
    {
        // Other tests may log at the same time: only this test's lines, marked with its own token, count.
        string token = Guid.NewGuid().ToString("N");
        string file = Path.Combine(m_Folder, "orvanta.log");
        var console = new StringWriter();
        // The sink is disposed at the end of this block, before either output is read.
        using (new FileLogSink(file, consoleLevel, console))
        {
            Log.Debug(token + " debug");
            Log.Info(token + " info");
            Log.Warning(token + " warning");
            Log.Error(token + " error");
        }

        // Reduces each matching line to its last word, so a line ending in "info" gives "info";
        // Trim drops a carriage return left by splitting on the newline.
        string Mine(IEnumerable<string> lines) =>
            string.Join(' ', lines.Where(line => line.Contains(token)).Select(line => line.Trim().Split(' ')[^1]));
        Assert.Equal(shown, Mine(console.ToString().Split('\n')));
        Assert.Equal("debug info warning error", Mine(File.ReadAllLines(file)));
    }
}

/*
 * Runs FileLogSink against real paths, with a StringWriter as its console, to check how lines are
 * split between the two and what happens when the file fails. The tests log through the static Log
 * inside a using block and read the results once the sink is disposed. Each test instance has its
 * own temporary folder, deleted in Dispose.
 */
using Orvanta.Engine.Core;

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
        using (new FileLogSink(file, consoleLevel, console))
        {
            Log.Debug(token + " debug");
            Log.Info(token + " info");
            Log.Warning(token + " warning");
            Log.Error(token + " error");
        }

        // Reduces this test's lines to their last words, so the prefix the sink writes does not
        // matter: a line ending in "<token> info" becomes "info". With no matching line the result
        // is "", as expected for a null console level.
        string Mine(IEnumerable<string> lines) =>
            string.Join(' ', lines.Where(line => line.Contains(token)).Select(line => line.Trim().Split(' ')[^1]));
        Assert.Equal(shown, Mine(console.ToString().Split('\n')));
        Assert.Equal("debug info warning error", Mine(File.ReadAllLines(file)));
    }

    public static TheoryData<string> UnwritableLogs => new()
    {
        // Opens, then every write fails with "No space left on device".
        "/dev/full",
        // Cannot even be opened: its folder is a file.
        "blocked/orvanta.log",
    };

    [Theory]
    [MemberData(nameof(UnwritableLogs))]
    public void A_log_file_that_cannot_be_written_drops_its_lines_with_one_console_warning(string path)
    {
        // Where the system has no such device, the case passes with nothing checked.
        if (path == "/dev/full" && !File.Exists(path))
            return;
        File.WriteAllText(Path.Combine(m_Folder, "blocked"), "a file, not a folder");
        string file = Path.IsPathRooted(path) ? path : Path.Combine(m_Folder, path);
        string token = Guid.NewGuid().ToString("N");
        var console = new StringWriter();
        using (new FileLogSink(file, LogLevel.Error, console))
        {
            for (int i = 0; i < 3; i++)
            {
                Log.Info(token + " info");
                Log.Error(token + " error");
            }
        }

        string[] lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Six lines fail to reach the file, yet the warning comes once, and it comes through
        // although the console level is Error.
        Assert.Single(lines, line => line.Contains("can not be written"));
        Assert.Equal(3, lines.Count(line => line.Contains(token + " error")));
        Assert.DoesNotContain(lines, line => line.Contains(token + " info"));
    }
}

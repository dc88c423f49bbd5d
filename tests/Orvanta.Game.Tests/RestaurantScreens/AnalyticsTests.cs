/*
 * Checks the analytics layer in three parts: the manager that passes calls on to its back ends,
 * the JSON-lines file back end, and what happens when that file cannot be written. The manager
 * tests use the nested Backend, which records calls and can fail on request. The file tests write
 * through AnalysisJsonLines, flush and dispose it, then read the file back from the folder that
 * belongs to the test.
 */
using System.Text.Json;
using Orvanta.Engine.Core;
using Orvanta.Game.Platform;

namespace Orvanta.Game.Tests.RestaurantScreens;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own folder
    /// and Dispose removes it afterwards.
    /// </summary>
    private readonly string m_Folder = Directory.CreateTempSubdirectory("orvanta-analytics-").FullName;

    private sealed class Backend(bool failInit = false) : AnalysisBase
    {
        public int Inits { get; private set; }
        public List<AnalysisEvent> Events { get; } = new();

        public override void Init()
        {
            // Counted before the throw, so a failed attempt shows up in Inits too.
            Inits++;
            if (failInit)
                throw new InvalidOperationException("no key");
        }

        public override void Event(AnalysisEvent e) => Events.Add(e);
    }

    [Fact]
    public void Init_runs_each_back_end_once_even_when_one_of_them_throws()
    {
        var manager = new AnalysisManager();
        var broken = new Backend(failInit: true);
        var working = new Backend();
        manager.Analysis.Add(broken);
        manager.Analysis.Add(working);

        manager.Init();
        // The second call must reach neither back end. The one that threw is not tried again, so
        // its count stays at 1 as well.
        manager.Init();

        Assert.Equal(1, broken.Inits);
        Assert.Equal(1, working.Inits);
    }

    [Fact]
    public void Every_back_end_hears_every_event_and_with_none_nothing_happens()
    {
        var manager = new AnalysisManager();
        // Sent while the list is still empty: it must not throw, and it must not be kept for back
        // ends added later, so "offline" is missing from the expected events.
        manager.PlayVideoEvent("offline");
        var first = new Backend();
        var second = new Backend();
        manager.Analysis.Add(first);
        manager.Analysis.Add(second);

        manager.PlayVideoEvent("double");
        manager.Event(new AnalysisEvent("get_card"));

        // An event made without a label equals one with an empty label. The lists are compared
        // element by element, which relies on AnalysisEvent comparing by value.
        AnalysisEvent[] expected = [new("play_video", "double"), new("get_card", "")];
        Assert.Equal(expected, first.Events);
        Assert.Equal(expected, second.Events);
    }

    [Fact]
    public void The_file_back_end_writes_one_json_object_a_line_with_time_event_label_and_values()
    {
        var clock = new ManualClock(new DateTime(2026, 12, 24, 8, 30, 0));
        using (var file = new AnalysisJsonLines(m_Folder, clock: clock))
        {
            file.Event(new AnalysisEvent("play_video", "shop_package_5"));
            file.Write(UmengSdk.UserLevelEvent, string.Empty, "level", 3);
            file.Flush();
        }

        // Read only after the using block has disposed the back end.
        string[] lines = File.ReadAllLines(Path.Combine(m_Folder, AnalysisJsonLines.FileName));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal(["time", "event", "label", "values"], first.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.StartsWith("2026-12-24T08:30:00", first.RootElement.GetProperty("time").GetString());
        Assert.Equal("play_video", first.RootElement.GetProperty("event").GetString());
        Assert.Equal("shop_package_5", first.RootElement.GetProperty("label").GetString());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal(3, second.RootElement.GetProperty("values").GetProperty("level").GetInt32());
    }

    [Fact]
    public void A_file_that_cannot_be_written_loses_the_events_and_logs_one_warning_on_the_main_thread()
    {
        // The data "folder" is a file, so nothing can be created inside it.
        string blocked = Path.Combine(m_Folder, "blocked");
        File.WriteAllText(blocked, "not a folder");
        var mainThread = new MainThreadQueue();
        using var file = new AnalysisJsonLines(blocked, mainThread);

        file.Event(new AnalysisEvent("play_video", "offline"));
        // Flushing after each event gives two separate failed writes, while only one warning may
        // be queued.
        file.Flush();
        file.Event(new AnalysisEvent("play_video", "double"));
        file.Flush();

        Assert.Equal(1, mainThread.Pending);
    }

    [Fact]
    public void Many_events_from_the_frame_all_reach_the_file_in_order()
    {
        using (var file = new AnalysisJsonLines(m_Folder))
        {
            for (int i = 0; i < 500; i++)
                file.Event(new AnalysisEvent("play_video", "n" + i));
            file.Flush();
        }

        string[] labels = File.ReadAllLines(Path.Combine(m_Folder, AnalysisJsonLines.FileName))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("label").GetString()!).ToArray();
        // The numbered labels n0 to n499 expose a lost, doubled or swapped line.
        Assert.Equal(Enumerable.Range(0, 500).Select(i => "n" + i), labels);
    }

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);
}

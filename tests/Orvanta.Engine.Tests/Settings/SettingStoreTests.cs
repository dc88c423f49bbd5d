using Orvanta.Engine;

namespace Orvanta.Engine.Tests.Settings;

public sealed class SettingStoreTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "orvanta-settings", Guid.NewGuid().ToString("N"));
    private readonly ManualClock m_Clock = new(new DateTime(2026, 12, 23, 9, 30, 0, DateTimeKind.Local));

    private string StorePath => Path.Combine(m_Folder, "settings.json");

    public void Dispose()
    {
        if (Directory.Exists(m_Folder))
            Directory.Delete(m_Folder, recursive: true);
    }

    [Fact]
    public void Values_of_every_kind_survive_a_save_and_a_load()
    {
        var store = new SettingStore(StorePath, clock: m_Clock);
        store.SetString("text", "héllo \"quoted\"");
        store.SetBool("flag", true);
        store.SetInt("count", -7);
        store.SetLong("ticks", long.MaxValue);
        store.SetFloat("ratio", 0.1f);
        store.Save();

        var again = new SettingStore(StorePath, clock: m_Clock);
        again.Load();

        Assert.Equal("héllo \"quoted\"", again.GetString("text"));
        Assert.True(again.GetBool("flag"));
        Assert.Equal(-7, again.GetInt("count"));
        Assert.Equal(long.MaxValue, again.GetLong("ticks"));
        Assert.Equal(0.1f, again.GetFloat("ratio"));
        Assert.Equal(5, again.GetInt("missing", 5));
    }

    [Fact]
    public void An_unreadable_file_is_kept_beside_the_store_and_a_fresh_store_starts()
    {
        Directory.CreateDirectory(m_Folder);
        File.WriteAllText(StorePath, "{\"AccountData\": \"half");
        var store = new SettingStore(StorePath, clock: m_Clock);

        store.Load();

        Assert.Equal(0, store.Count);
        string kept = Assert.Single(Directory.GetFiles(m_Folder, "settings.unreadable-*"));
        Assert.Equal("{\"AccountData\": \"half", File.ReadAllText(kept));
    }

    [Fact]
    public void A_save_that_fails_half_way_leaves_the_previous_file_readable()
    {
        var good = new SettingStore(StorePath, clock: m_Clock);
        good.SetString("PlayerData", "old");
        good.Save();

        var failing = new SettingStore(StorePath, new HalfWriteFile(), m_Clock);
        failing.Load();
        failing.SetString("PlayerData", new string('x', 10_000));
        failing.Save();

        var reread = new SettingStore(StorePath, clock: m_Clock);
        reread.Load();
        Assert.Equal("old", reread.GetString("PlayerData"));
    }

    private sealed class HalfWriteFile : AtomicFile
    {
        protected override void WriteContent(Stream stream, byte[] content)
        {
            stream.Write(content, 0, content.Length / 2);
            throw new IOException("disk pulled");
        }
    }
}

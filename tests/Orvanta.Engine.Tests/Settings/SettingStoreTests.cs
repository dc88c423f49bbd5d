/*
 * Exercises the settings store against real files: round trips, rotating backups, held saves,
 * damaged content and failing disks. Most tests save through one store instance and read through
 * another, so what they compare comes from disk and not from memory. Failures are injected by
 * AtomicFile subclasses that override the content write, and the read helpers open a copy of a
 * file so that looking at it does not disturb it. The shared expectation is that a failure never
 * costs the last good data.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Settings;

namespace Orvanta.Engine.Tests.Settings;

public sealed class SettingStoreTests : IDisposable
{
    /// <summary>
    /// A fresh folder per test, as xUnit builds a new instance for each one. It is not created
    /// here, so tests that plant a file must create it first.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "orvanta-settings", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// No test moves this clock, so everything a test does happens at the same instant.
    /// </summary>
    private readonly ManualClock m_Clock = new(new DateTime(2026, 12, 23, 9, 30, 0, DateTimeKind.Local));

    private string StorePath => Path.Combine(m_Folder, "settings.json");

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and a test may end without one having been
        // made.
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
        // This value has no exact double form, so a store that passed numbers through double would
        // change it.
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
        // The string and the object are never closed, as after a write cut short, so the JSON
        // cannot be parsed.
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
        // Loading first makes the failing store hold the old value, so the save that breaks is a
        // replacement of existing data.
        failing.Load();
        failing.SetString("PlayerData", new string('x', 10_000));
        failing.Save();

        var reread = new SettingStore(StorePath, clock: m_Clock);
        reread.Load();
        Assert.Equal("old", reread.GetString("PlayerData"));
    }

    [Fact]
    public void Each_save_keeps_the_last_three_good_stores_newest_first()
    {
        var store = new SettingStore(StorePath, clock: m_Clock);
        for (int save = 1; save <= 5; save++)
        {
            store.SetInt("save", save);
            store.Save();
        }

        // After five saves the store holds 5 and the backups hold 4, 3 and 2. Save 1 has dropped
        // off the end, so no fourth backup may exist.
        int[] kept = [.. Enumerable.Range(1, 3).Select(index => ReadInt(StorePath + "." + index))];
        Assert.Equal([4, 3, 2], kept);
        Assert.False(File.Exists(StorePath + ".4"));
    }

    [Fact]
    public void Saves_asked_for_under_a_hold_write_once_when_it_ends()
    {
        var store = new SettingStore(StorePath, clock: m_Clock);
        store.SetInt("save", 1);
        store.Save();

        using (store.HoldSaves())
        {
            for (int save = 2; save <= 4; save++)
            {
                store.SetInt("save", save);
                store.SaveIfChanged();
            }
            // Still the value from before the hold, so none of the three requests has reached the
            // disk.
            Assert.Equal(1, ReadInt(StorePath));
        }

        Assert.Equal(4, ReadInt(StorePath));
        // Values 2 and 3 were never written, so the single save at the end rotates 1 straight into
        // the first backup.
        Assert.Equal(1, ReadInt(StorePath + ".1"));
        Assert.False(File.Exists(StorePath + ".2"));
    }

    /// <summary>
    /// The first case is cut off inside a key. The second closes its braces and quotes but holds a
    /// byte pair that is not valid UTF-8, so checking the JSON structure alone would not catch it.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { (byte)'{', (byte)'"', (byte)'a' })]
    [InlineData(new byte[] { (byte)'{', (byte)'"', (byte)'A', (byte)'"', (byte)':', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)'}' })]
    public void A_store_that_does_not_read_back_intact_is_kept_byte_for_byte_and_the_newest_good_backup_is_used(byte[] damaged)
    {
        var store = new SettingStore(StorePath, clock: m_Clock);
        store.SetString("AccountData", "level 41");
        store.Save();
        // The second save pushes level 41 into the first backup. Once the main file is damaged, 41
        // is the newest intact value, and level 42 survives only if the damaged bytes are kept.
        store.SetString("AccountData", "level 42");
        store.Save();
        File.WriteAllBytes(StorePath, damaged);
        var lines = new List<string>();
        Action<LogLevel, string> sink = (_, line) => lines.Add(line);
        Log.Written += sink;

        var reread = new SettingStore(StorePath, clock: m_Clock);
        try
        {
            reread.Load();
        }
        finally
        {
            // The event is static, so without this the sink would stay subscribed after the test,
            // even when Load throws.
            Log.Written -= sink;
        }

        Assert.Equal("level 41", reread.GetString("AccountData"));
        Assert.Contains(lines, line => line.Contains("restored from the backup"));
        string kept = Assert.Single(Directory.GetFiles(m_Folder, "settings.unreadable-*"));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        // The restored values count as unsaved, so the periodic save writes them; the damaged file is not rotated into the backups.
        reread.SaveIfChanged();
        Assert.Equal("level 41", ReadString(StorePath, "AccountData"));
        Assert.Equal("level 41", ReadString(StorePath + ".1", "AccountData"));
    }

    [Fact]
    public void Without_a_backup_the_values_with_damaged_characters_are_kept_beside_and_the_intact_ones_read()
    {
        Directory.CreateDirectory(m_Folder);
        // The byte 0xFF never occurs in UTF-8 and is spliced into the middle of the AccountData
        // value. The JSON around it stays well formed, so Language can still be read.
        byte[] bytes = [.. """{"Language":"Korean","AccountData":"{\"_cubeLevel\":4"""u8, 0xFF, .. """2}"}"""u8];
        File.WriteAllBytes(StorePath, bytes);
        var store = new SettingStore(StorePath, clock: m_Clock);

        store.Load();

        Assert.Equal("Korean", store.GetString("Language"));
        Assert.False(store.HasSetting("AccountData"));
        Assert.Single(Directory.GetFiles(m_Folder, "AccountData.unreadable-*"));
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(m_Folder, "settings.unreadable-*"))));
    }

    /// <summary>
    /// Each case is valid JSON but not a JSON string, so the file parses and only this one value
    /// has to be set aside.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("42")]
    [InlineData("{\"coin\":1}")]
    public void A_value_that_is_not_text_is_kept_beside_the_store_and_left_out(string value)
    {
        Directory.CreateDirectory(m_Folder);
        File.WriteAllText(StorePath, "{\"PlayerData\": " + value + ", \"Language\": \"Korean\"}");
        var store = new SettingStore(StorePath, clock: m_Clock);

        store.Load();

        // A value left out reads like a missing key, which gives an empty string.
        Assert.Equal("", store.GetString("PlayerData"));
        Assert.Equal("Korean", store.GetString("Language"));
        string kept = Assert.Single(Directory.GetFiles(m_Folder, "PlayerData.unreadable-*"));
        Assert.Equal(value, File.ReadAllText(kept));
    }

    [Fact]
    public void Two_unreadable_values_kept_in_the_same_millisecond_both_survive()
    {
        var store = new SettingStore(StorePath, clock: m_Clock);
        store.KeepUnreadableValue("AccountData", "one");
        // The clock has not moved, so a file name built from the key and time alone would be the
        // same twice and the second value would replace the first.
        store.KeepUnreadableValue("AccountData", "two");

        // Sorted because Directory.GetFiles promises no order.
        string[] kept = [.. Directory.GetFiles(m_Folder, "AccountData.unreadable-*").Select(File.ReadAllText).Order()];
        Assert.Equal(["one", "two"], kept);
    }

    [Fact]
    public void A_save_refused_by_the_system_is_logged_and_does_not_throw()
    {
        var store = new SettingStore(StorePath, new RefusingFile(), m_Clock);
        store.SetString("AccountData", "x");

        store.Save();

        // The change stays marked as unsaved, so a later SaveIfChanged will try again.
        Assert.True(store.HasUnsavedChanges);
    }

    [Fact]
    public void Saves_on_a_full_disk_leave_no_empty_file_keep_the_older_backups_and_succeed_once_space_returns()
    {
        var disk = new FillableFile();
        SettingStore store = SavedTimes(disk, 2);

        disk.Full = true;
        store.SetInt("save", 3);
        // Four failed tries outnumber the three backup slots, so rotating on each failure would
        // push out the good backups.
        for (int retry = 0; retry < 4; retry++)
            store.SaveIfChanged();
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(2, ReadInt(StorePath));
        Assert.Empty(Directory.GetFiles(m_Folder, "*.tmp"));

        disk.Full = false;
        store.SaveIfChanged();

        Assert.False(store.HasUnsavedChanges);
        // Only the successful save rotated: 2 moved to the first backup and 1 to the second, and
        // the failed tries left no trace.
        Assert.Equal([3, 2, 1], [ReadInt(StorePath), ReadInt(StorePath + ".1"), ReadInt(StorePath + ".2")]);
        Assert.False(File.Exists(StorePath + ".3"));
    }

    [Fact]
    public void An_unreadable_store_met_on_a_full_disk_is_kept_once_space_returns_before_the_store_is_replaced()
    {
        Directory.CreateDirectory(m_Folder);
        File.WriteAllText(StorePath, "{\"AccountData\": \"half");
        // Full from the start, so Load cannot write the copy that should preserve the unreadable
        // file.
        var disk = new FillableFile { Full = true };
        var store = new SettingStore(StorePath, disk, m_Clock);

        store.Load();
        store.SetInt("save", 1);
        // This save must not replace the store, because the unreadable content exists nowhere else
        // yet. The next one first sets it aside and then writes.
        store.Save();
        Assert.Empty(Directory.GetFiles(m_Folder, "settings.unreadable-*"));

        disk.Full = false;
        store.Save();

        string kept = Assert.Single(Directory.GetFiles(m_Folder, "settings.unreadable-*"));
        Assert.Equal("{\"AccountData\": \"half", File.ReadAllText(kept));
        Assert.Equal(1, ReadInt(StorePath));
    }

    [Fact]
    public void A_backup_copy_broken_half_way_leaves_every_copy_whole_and_where_it_was()
    {
        var disk = new FillableFile();
        SettingStore store = SavedTimes(disk, 3);

        disk.BreakBackups = true;
        store.SetInt("save", 4);
        store.Save();

        // Before this save the files held 3, 2 and 1. Copying 3 into the first backup breaks, so 2
        // and 1 stay where they were while the main file still moves on to 4.
        Assert.Equal([4, 2, 1], [ReadInt(StorePath), ReadInt(StorePath + ".1"), ReadInt(StorePath + ".2")]);
        Assert.Empty(Directory.GetFiles(m_Folder, "*.tmp"));
    }

    /// <summary>A store on the given disk saved that many times, its "save" value counting the saves.</summary>
    private SettingStore SavedTimes(AtomicFile disk, int saves)
    {
        var store = new SettingStore(StorePath, disk, m_Clock);
        for (int save = 1; save <= saves; save++)
        {
            store.SetInt("save", save);
            store.Save();
        }
        return store;
    }

    /// <summary>
    /// Reads the integer through its text form. A missing key gives an empty string, which
    /// int.Parse rejects, so the test fails loudly.
    /// </summary>
    private int ReadInt(string path) => int.Parse(ReadString(path, "save"));

    private string ReadString(string path, string key)
    {
        // Loading the copy keeps the store under test untouched, and keeps its backups from
        // standing in for a damaged file. File.Copy throws when the file is missing, and
        // overwriting allows repeated reads.
        File.Copy(path, StorePath + ".read", overwrite: true);
        var store = new SettingStore(StorePath + ".read", clock: m_Clock);
        store.Load();
        return store.GetString(key);
    }

    /// <summary>
    /// Throws before any byte is written, and with an exception that is not an IOException, so the
    /// store has to handle both kinds.
    /// </summary>
    private sealed class RefusingFile : AtomicFile
    {
        protected override void WriteContent(Stream stream, byte[] content) => throw new UnauthorizedAccessException("read-only folder");
    }

    private sealed class HalfWriteFile : AtomicFile
    {
        protected override void WriteContent(Stream stream, byte[] content)
        {
            // Leaves a partial file behind before failing, which is harmless only if the content
            // goes somewhere other than the live store.
            stream.Write(content, 0, content.Length / 2);
            throw new IOException("disk pulled");
        }
    }

    /// <summary>A disk that can fill up (nothing written, "No space left") or break each backup copy half way.</summary>
    private sealed class FillableFile : AtomicFile
    {
        public bool Full { get; set; }
        public bool BreakBackups { get; set; }

        protected override void WriteContent(Stream stream, byte[] content)
        {
            if (Full)
                throw new IOException("No space left on device");
            // The stream's file name tells the writes apart: only the temporary file of the first
            // backup breaks, so the main store can still be written. This depends on AtomicFile
            // passing a FileStream and using that suffix.
            if (BreakBackups && ((FileStream)stream).Name.EndsWith(".1.tmp", StringComparison.Ordinal))
            {
                stream.Write(content, 0, content.Length / 2);
                throw new IOException("killed");
            }
            stream.Write(content);
        }
    }
}

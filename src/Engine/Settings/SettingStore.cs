using System.Globalization;
using System.Text.Json;
using System.Text;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Settings;

/// <summary>
/// The persisted settings store: one JSON object of text values in one file.
/// A file that does not read back intact is kept beside the store; the newest good backup then takes its
/// place, else a fresh store starts. A value that is not text is kept beside the store and dropped.
/// </summary>
public sealed class SettingStore
{
    private static readonly UTF8Encoding s_StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, string> m_Values = new(StringComparer.Ordinal);
    private readonly AtomicFile m_File;
    private readonly IClock m_Clock;
    private readonly StoreBackups m_Backups;
    // Only a store that read back intact (or one we wrote) may become a backup.
    private bool m_FileIsGood = true;
    // The store on disk is copy 1 already: saves that keep failing (a full disk) must not push the older copies out.
    private bool m_FileBackedUp;
    private int m_Holds;
    private bool m_SaveHeld;
    // Unreadable texts that could not be kept yet (a full disk): tried again at every save.
    private readonly List<(string Label, byte[] Content)> m_Unkept = new();

    public SettingStore(string filePath, AtomicFile? file = null, IClock? clock = null)
    {
        FilePath = filePath;
        m_File = file ?? new AtomicFile();
        m_Clock = clock ?? new SystemClock();
        m_Backups = new StoreBackups(filePath, m_File);
    }

    public string FilePath { get; }

    public int Count => m_Values.Count;

    /// <summary>True when a value changed since the last load or save.</summary>
    public bool HasUnsavedChanges { get; private set; }

    public void Load()
    {
        m_Values.Clear();
        HasUnsavedChanges = false;
        m_FileIsGood = true;
        m_FileBackedUp = false;
        if (!File.Exists(FilePath))
            return;
        byte[] bytes = File.ReadAllBytes(FilePath);
        string? failure = TryRead(bytes, out Dictionary<string, JsonElement>? values);
        if (failure == null)
        {
            Fill(values!, keepDamaged: false);
            return;
        }
        m_FileIsGood = false;
        string kept = Keep("settings", bytes);
        Log.Error("Settings file '{0}' can not be read ({1}); kept as '{2}'.", FilePath, failure, kept);
        if (LoadNewestBackup())
            return;
        // No good backup: what still parses of a store with damaged characters is better than nothing.
        if (values == null)
        {
            Log.Warning("No readable backup of '{0}'; starting a fresh store.", FilePath);
            return;
        }
        Log.Warning("No readable backup of '{0}'; reading what is intact.", FilePath);
        Fill(values!, keepDamaged: true);
    }

    /// <summary>
    /// Saves asked for until the hold is released become one write, so several records saved together cost one
    /// file and one backup step, and the three backups stay three different moments.
    /// </summary>
    public SaveHold HoldSaves()
    {
        m_Holds++;
        return new SaveHold(this);
    }

    internal void ReleaseHold()
    {
        if (m_Holds == 0 || --m_Holds > 0 || !m_SaveHeld)
            return;
        m_SaveHeld = false;
        Save();
    }

    /// <summary>
    /// Never throws: a store that cannot be written is logged and the game plays on; its values stay unsaved, so the
    /// next <see cref="SaveIfChanged"/> tries again.
    /// </summary>
    public void Save()
    {
        if (m_Holds > 0)
        {
            m_SaveHeld = true;
            return;
        }
        KeepUnkept();
        try
        {
            byte[] content = JsonSerializer.SerializeToUtf8Bytes(m_Values, SettingStoreJsonContext.Default.DictionaryStringString);
            if (m_FileIsGood && !m_FileBackedUp)
                m_FileBackedUp = m_Backups.Rotate();
            m_File.Write(FilePath, content);
            m_FileIsGood = true;
            m_FileBackedUp = false;
            HasUnsavedChanges = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error("Save settings to '{0}' failed: {1}", FilePath, exception.Message);
        }
    }

    /// <summary>Writes the file only when a value changed since it was last read or written.</summary>
    public void SaveIfChanged()
    {
        if (HasUnsavedChanges)
            Save();
    }

    public bool HasSetting(string name) => m_Values.ContainsKey(name);

    public bool RemoveSetting(string name)
    {
        bool removed = m_Values.Remove(name);
        HasUnsavedChanges |= removed;
        return removed;
    }

    public string GetString(string name, string defaultValue = "") =>
        m_Values.TryGetValue(name, out string? value) ? value : defaultValue;

    public void SetString(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (m_Values.TryGetValue(name, out string? old) && old == value)
            return;
        m_Values[name] = value;
        HasUnsavedChanges = true;
    }

    /// <summary>
    /// Stores a record's text as written by <paramref name="write"/>; a record that cannot be written is logged and
    /// its stored text stays as it was, so no save can throw.
    /// </summary>
    public bool SetRecord(string name, Func<string> write)
    {
        try
        {
            SetString(name, write());
            return true;
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or JsonException or FormatException)
        {
            Log.Error("Record '{0}' could not be written; the stored one is kept: {1}", name, exception.Message);
            return false;
        }
    }

    public bool GetBool(string name, bool defaultValue = false) =>
        m_Values.TryGetValue(name, out string? value) && bool.TryParse(value, out bool result) ? result : defaultValue;

    public void SetBool(string name, bool value) => SetString(name, value ? "True" : "False");

    public int GetInt(string name, int defaultValue = 0) =>
        m_Values.TryGetValue(name, out string? value) && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int result) ? result : defaultValue;

    public void SetInt(string name, int value) => SetString(name, value.ToString(CultureInfo.InvariantCulture));

    public long GetLong(string name, long defaultValue = 0) =>
        m_Values.TryGetValue(name, out string? value) && long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long result) ? result : defaultValue;

    public void SetLong(string name, long value) => SetString(name, value.ToString(CultureInfo.InvariantCulture));

    public float GetFloat(string name, float defaultValue = 0f) =>
        m_Values.TryGetValue(name, out string? value) && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float result) && float.IsFinite(result) ? result : defaultValue;

    public void SetFloat(string name, float value) => SetString(name, value.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>
    /// Keeps an unreadable setting value (for example a record's JSON) beside this store, stamped with the time, so
    /// nothing the player had is lost. Never throws: a text that cannot be written yet is kept in memory and written
    /// at the next save. Returns the path written, or why it is not written yet.
    /// </summary>
    public string KeepUnreadableValue(string key, string text) => Keep(key, Encoding.UTF8.GetBytes(text));

    private string Keep(string label, byte[] content)
    {
        try
        {
            return KeepUnreadable(label, content);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            m_Unkept.Add((label, content));
            return $"(not written yet: {exception.Message})";
        }
    }

    private void KeepUnkept()
    {
        for (int i = m_Unkept.Count - 1; i >= 0; i--)
        {
            var (label, content) = m_Unkept[i];
            try
            {
                string path = KeepUnreadable(label, content);
                m_Unkept.RemoveAt(i);
                Log.Warning("Unreadable '{0}' kept as '{1}'.", label, path);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error("Unreadable '{0}' still can not be kept: {1}", label, exception.Message);
            }
        }
    }

    /// <summary>Keeps the bytes exactly as they were read, so even damaged characters can be recovered by hand.</summary>
    private string KeepUnreadable(string label, byte[] content)
    {
        string directory = Path.GetDirectoryName(Path.GetFullPath(FilePath))!;
        string stem = $"{label}.unreadable-{m_Clock.Now:yyyyMMdd-HHmmss-fff}";
        string path = Path.Combine(directory, stem + ".txt");
        // Two keeps in the same millisecond must not overwrite each other.
        for (int copy = 2; File.Exists(path); copy++)
            path = Path.Combine(directory, $"{stem}-{copy}.txt");
        m_File.Write(path, content);
        return path;
    }

    private bool LoadNewestBackup()
    {
        foreach (string backup in m_Backups.Existing())
        {
            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(backup);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            if (TryRead(bytes, out Dictionary<string, JsonElement>? values) != null)
                continue;
            Fill(values!, keepDamaged: false);
            // The restored values go to the store at the next save.
            HasUnsavedChanges = true;
            Log.Warning("Settings restored from the backup '{0}'.", backup);
            return true;
        }
        return false;
    }

    /// <summary>Null when the bytes are a readable store; else why not. Values are filled when only the characters are damaged.</summary>
    private static string? TryRead(byte[] bytes, out Dictionary<string, JsonElement>? values)
    {
        values = null;
        string text;
        try
        {
            text = s_StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException exception)
        {
            text = Encoding.UTF8.GetString(bytes);
            TryParse(text, out values);
            return "invalid UTF-8: " + exception.Message;
        }
        return TryParse(text, out values);
    }

    private static string? TryParse(string text, out Dictionary<string, JsonElement>? values)
    {
        values = null;
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return "not a JSON object";
            values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
                values[property.Name] = property.Value.Clone();
            return null;
        }
        catch (JsonException exception)
        {
            return exception.Message;
        }
    }

    private void Fill(Dictionary<string, JsonElement> values, bool keepDamaged)
    {
        foreach (var (key, value) in values)
        {
            string? text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
            if (text != null && !(keepDamaged && text.Contains('\uFFFD')))
            {
                m_Values[key] = text;
                continue;
            }
            string kept = KeepUnreadableValue(key, text ?? value.GetRawText());
            Log.Error("Setting '{0}' is not readable text; kept as '{1}'.", key, kept);
        }
    }
}

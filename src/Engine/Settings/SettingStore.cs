using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Orvanta.Engine;

/// <summary>
/// The persisted settings store: one JSON object of text values in one file.
/// A file that does not parse is kept beside the store before a fresh store starts.
/// </summary>
public sealed class SettingStore
{
    private readonly Dictionary<string, string> m_Values = new(StringComparer.Ordinal);
    private readonly AtomicFile m_File;
    private readonly IClock m_Clock;

    public SettingStore(string filePath, AtomicFile? file = null, IClock? clock = null)
    {
        FilePath = filePath;
        m_File = file ?? new AtomicFile();
        m_Clock = clock ?? new SystemClock();
    }

    public string FilePath { get; }

    public int Count => m_Values.Count;

    public void Load()
    {
        m_Values.Clear();
        if (!File.Exists(FilePath))
            return;
        string text = File.ReadAllText(FilePath, Encoding.UTF8);
        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, string>>(text);
            if (values == null)
                return;
            foreach (var pair in values)
                m_Values[pair.Key] = pair.Value;
        }
        catch (JsonException exception)
        {
            string kept = KeepUnreadable(FilePath, text, m_Clock);
            Log.Error("Settings file '{0}' can not be read ({1}); kept as '{2}', starting a fresh store.", FilePath, exception.Message, kept);
        }
    }

    public void Save()
    {
        byte[] content = JsonSerializer.SerializeToUtf8Bytes(m_Values, new JsonSerializerOptions { WriteIndented = true });
        try
        {
            m_File.Write(FilePath, content);
        }
        catch (IOException exception)
        {
            Log.Error("Save settings to '{0}' failed: {1}", FilePath, exception.Message);
        }
    }

    public bool HasSetting(string name) => m_Values.ContainsKey(name);

    public bool RemoveSetting(string name) => m_Values.Remove(name);

    public string GetString(string name, string defaultValue = "") =>
        m_Values.TryGetValue(name, out string? value) ? value : defaultValue;

    public void SetString(string name, string value) => m_Values[name] = value;

    public bool GetBool(string name, bool defaultValue = false) =>
        m_Values.TryGetValue(name, out string? value) && bool.TryParse(value, out bool result) ? result : defaultValue;

    public void SetBool(string name, bool value) => m_Values[name] = value ? "True" : "False";

    public int GetInt(string name, int defaultValue = 0) =>
        m_Values.TryGetValue(name, out string? value) && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int result) ? result : defaultValue;

    public void SetInt(string name, int value) => m_Values[name] = value.ToString(CultureInfo.InvariantCulture);

    public long GetLong(string name, long defaultValue = 0) =>
        m_Values.TryGetValue(name, out string? value) && long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long result) ? result : defaultValue;

    public void SetLong(string name, long value) => m_Values[name] = value.ToString(CultureInfo.InvariantCulture);

    public float GetFloat(string name, float defaultValue = 0f) =>
        m_Values.TryGetValue(name, out string? value) && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float result) ? result : defaultValue;

    public void SetFloat(string name, float value) => m_Values[name] = value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes text that could not be read next to the store, stamped with the time, so nothing the player had is lost.
    /// Returns the path written.
    /// </summary>
    public static string KeepUnreadable(string storePath, string text, IClock clock, string label = "settings")
    {
        string directory = Path.GetDirectoryName(Path.GetFullPath(storePath))!;
        string name = $"{label}.unreadable-{clock.Now:yyyyMMdd-HHmmss-fff}.txt";
        string path = Path.Combine(directory, name);
        Directory.CreateDirectory(directory);
        File.WriteAllText(path, text, Encoding.UTF8);
        return path;
    }

    /// <summary>Keeps an unreadable setting value (for example a record's JSON) beside this store.</summary>
    public string KeepUnreadableValue(string key, string text) => KeepUnreadable(FilePath, text, m_Clock, key);
}

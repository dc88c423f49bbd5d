using System.Globalization;
using System.Xml.Linq;
using System.Xml;
using Orvanta.Engine.Core;
using Orvanta.Engine.Events;
using Orvanta.Engine.Resources;

namespace Orvanta.Engine.Localization;

/// <summary>
/// The text dictionary. Dictionary files are XML:
/// &lt;Dictionaries&gt;&lt;Dictionary Language="English"&gt;&lt;String Key="k" Value="v" /&gt;…
/// Only the strings of the current language are kept.
/// </summary>
public sealed class LocalizationManager(ResourceManager resources, EventBus events)
{
    private readonly Dictionary<string, string> m_Strings = new(StringComparer.Ordinal);

    public Language Language { get; set; } = Language.English;

    public Language SystemLanguage { get; set; } = Language.English;

    public int StringCount => m_Strings.Count;

    public bool HasRawString(string key) => m_Strings.ContainsKey(key);

    public string GetRawString(string key) => m_Strings.GetValueOrDefault(key, string.Empty);

    /// <summary>The localized text; a missing key shows as "&lt;NoKey&gt;key" so it is easy to spot.</summary>
    public string GetString(string key)
    {
        return m_Strings.TryGetValue(key, out string? value) ? value : "<NoKey>" + key;
    }

    public string GetString(string key, params object?[] args)
    {
        if (!m_Strings.TryGetValue(key, out string? value))
            return "<NoKey>" + key;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, value, args);
        }
        catch (FormatException)
        {
            return value;
        }
    }

    public bool AddRawString(string key, string value) => m_Strings.TryAdd(key, value);

    public void RemoveAllRawStrings() => m_Strings.Clear();

    public void ReadData(string assetName, object? userData = null)
    {
        resources.LoadAsset(assetName, new LoadAssetCallbacks(
            (name, asset, _, data) =>
            {
                if (asset is TextAsset text && ParseData(text.Text))
                    events.FireNow(this, new LoadDictionarySuccessEventArgs(name, data));
                else
                    events.FireNow(this, new LoadDictionaryFailureEventArgs(name, "Dictionary can not be parsed.", data));
            },
            (name, error, data) => events.FireNow(this, new LoadDictionaryFailureEventArgs(name, error, data))),
            userData);
    }

    /// <summary>Adds the strings of the current language from a dictionary text; false when it is not a dictionary.</summary>
    public bool ParseData(string text)
    {
        try
        {
            var root = XDocument.Parse(text).Root;
            if (root == null)
                return false;
            var dictionaries = root.Elements("Dictionary").ToList();
            // The Chinese file serves both Chinese languages, so a file without the current language gives its first dictionary.
            var chosen = dictionaries.Where(d => d.Attribute("Language")?.Value == Language.ToString()).ToList();
            if (chosen.Count == 0)
                chosen = dictionaries.Take(1).ToList();
            foreach (var dictionary in chosen)
            {
                foreach (var entry in dictionary.Elements("String"))
                {
                    string? key = entry.Attribute("Key")?.Value;
                    string? value = entry.Attribute("Value")?.Value;
                    if (key == null || value == null || !AddRawString(key, value))
                        Log.Warning("Can not add raw string with key '{0}' which may be invalid or duplicate.", key);
                }
            }
            return true;
        }
        catch (XmlException)
        {
            return false;
        }
    }
}

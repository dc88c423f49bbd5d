using System.Text.Json;
using System.Text;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Platform;

/// <summary>
/// The desktop's analytics service: one JSON object per line in "analytics.jsonl" of the data folder, with the time,
/// the event, its label and its values. The manager's events and the outside SDK's direct calls both land here.
/// </summary>
public sealed class AnalysisJsonLines : AnalysisBase, IDisposable
{
    public const string FileName = "analytics.jsonl";

    private readonly AnalyticsLineWriter m_Writer;
    private readonly IClock? m_Clock;

    public AnalysisJsonLines(string dataDirectory, MainThreadQueue? mainThread = null, IClock? clock = null)
    {
        m_Writer = new AnalyticsLineWriter(Path.Combine(dataDirectory, FileName), mainThread);
        m_Clock = clock;
    }

    public string FilePath => m_Writer.FilePath;

    public override void Init() => Log.Info("[Analytics]writing to {0}", m_Writer.FilePath);

    public override void Event(AnalysisEvent e) => Write(e.EventId, e.Label, null, 0);

    /// <summary>An event with one named number among its values (a user level, for example).</summary>
    public void Write(string eventId, string label, string? valueName, double value)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", (m_Clock?.Now ?? GameClock.Now).ToString("o", System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteString("event", eventId);
            writer.WriteString("label", label);
            writer.WriteStartObject("values");
            if (valueName != null)
                writer.WriteNumber(valueName, value);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        m_Writer.Append(Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
    }

    public void Flush() => m_Writer.Flush();

    public void Dispose() => m_Writer.Dispose();
}

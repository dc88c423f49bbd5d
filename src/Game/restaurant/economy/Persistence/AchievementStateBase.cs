using System.Text.Json;
using Orvanta.Engine;

/// <summary>The persisted progress of one achievement chain.</summary>
public class AchievementStateBase
{
    /// <summary>Index of the current stage.</summary>
    public int currentIndex;

    /// <summary>The last stage's reward was claimed.</summary>
    public bool fetched;

    /// <summary>The running count; never reset when the chain advances.</summary>
    public double Value;

    public void WriteJson(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("currentIndex", currentIndex);
        writer.WriteBoolean("fetched", fetched);
        StoredAmount.Write(writer, "Value", Value);
        writer.WriteEndObject();
    }

    public void ReadJson(JsonElement element)
    {
        foreach (JsonProperty member in element.EnumerateObject())
        {
            switch (member.Name)
            {
                case "currentIndex": currentIndex = member.Value.GetInt32(); break;
                case "fetched": fetched = member.Value.GetBoolean(); break;
                case "Value": Value = StoredAmount.Read(member.Value, -double.MaxValue, double.MaxValue, "Value"); break;
            }
        }
    }
}

using System.Text.Json.Serialization;

namespace Orvanta.Game.Economy;

/// <summary>The persisted progress of one achievement chain.</summary>
public class AchievementStateBase
{
    /// <summary>Index of the current stage.</summary>
    [JsonPropertyOrder(1)]
    public int currentIndex;

    /// <summary>The last stage's reward was claimed.</summary>
    [JsonPropertyOrder(2)]
    public bool fetched;

    /// <summary>The running count; never reset when the chain advances.</summary>
    [JsonPropertyOrder(3), JsonConverter(typeof(StoredAmountConverter))]
    public double Value;
}

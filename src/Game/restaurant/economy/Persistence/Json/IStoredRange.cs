using System.Text.Json.Nodes;

namespace Orvanta.Game.Economy;

/// <summary>A stored member with a range of its own: what a stored number is read as, so the reader can tell what it changed.</summary>
public interface IStoredRange
{
    /// <summary>False when the value is no number at all; otherwise the number it reads as, and whether that is another number.</summary>
    bool TryRead(JsonNode value, out string readAs, out bool broughtIntoRange);
}

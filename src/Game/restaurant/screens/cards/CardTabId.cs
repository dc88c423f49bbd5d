namespace Orvanta.Game.Screens;

/// <summary>The tab the card screen opens on.</summary>
public enum CardTabId
{
    Default = 0,
    Shop = 1,
}

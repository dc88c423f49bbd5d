namespace Orvanta.Game.Screens;

/// <summary>The card screen's data: the tab to show first.</summary>
public sealed record UICardData(CardTabId tabId);

namespace Orvanta.Game.Platform;

/// <summary>One usage event: its id and its label.</summary>
public readonly record struct AnalysisEvent(string EventId, string Label = "");

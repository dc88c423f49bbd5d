using Orvanta.Engine.Core;

namespace com.tavrin;

/// <summary>How a built button looks: its colour, an optional icon before the caption and the caption's size.</summary>
public readonly record struct ButtonStyle(Color Color, string? Icon = null, float FontSize = 30f);

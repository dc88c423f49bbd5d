using System.Numerics;

namespace Orvanta.BareIsland;

/// <summary>A label over the island: its text centred on a window point, glyph height in pixels, colours (outline 0 for none).</summary>
public readonly record struct RecordedLabel(string Text, Vector2 Center, float Pixels, bool Bold, uint Rgba, uint OutlineRgba);

namespace Orvanta.Engine.UI;

/// <summary>One laid-out line: a range of the label's codepoints and where it starts in the label's rectangle.</summary>
public readonly record struct TextLine(int Start, int Length, float X, float Y, float Width);

using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace com.tavrin;

/// <summary>How a built label's text looks: <c>new TextStyle(30, UIStyle.Text, Bold: true)</c>.</summary>
public readonly record struct TextStyle(float Size, Color Color, bool Bold = false, TextAlignment Alignment = TextAlignment.Center);

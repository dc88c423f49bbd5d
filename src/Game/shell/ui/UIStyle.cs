/*
 * Keeps the colours that screens share as read-only values, which UIBuild reads for its veils,
 * panels, shadows and button captions, so a change here shows wherever a colour is used.
 */
using Orvanta.Engine.Core;

namespace com.tavrin;

/// <summary>The game's palette: one place for the colours every screen shares.</summary>
public static class UIStyle
{
    /// <summary>
    /// The fourth component is opacity: at 0.62 the screen behind a popup still shows through the
    /// veil. Pill and Shadow are built the same way because they too must let what lies under them
    /// show, while the six-digit hex colours carry no opacity of their own.
    /// </summary>
    public static readonly Color Dim = new(0.05f, 0.04f, 0.12f, 0.62f);
    public static readonly Color Panel = Color.FromHex(0xFFF8EC);
    public static readonly Color PanelEdge = Color.FromHex(0xE9D7B8);
    public static readonly Color Header = Color.FromHex(0x7B5CFF);
    public static readonly Color HeaderDark = Color.FromHex(0x5438D6);
    public static readonly Color Text = Color.FromHex(0x3B2F52);
    public static readonly Color TextLight = Color.White;
    public static readonly Color TextMuted = Color.FromHex(0x8C84A3);
    public static readonly Color Green = Color.FromHex(0x34C759);
    public static readonly Color GreenDark = Color.FromHex(0x229A43);
    public static readonly Color Orange = Color.FromHex(0xFF9F1C);
    public static readonly Color OrangeDark = Color.FromHex(0xE07B00);
    public static readonly Color Blue = Color.FromHex(0x3D8BFF);
    public static readonly Color Red = Color.FromHex(0xFF4D5E);
    public static readonly Color Gold = Color.FromHex(0xFFD23F);
    public static readonly Color Pill = new(0.08f, 0.06f, 0.2f, 0.55f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.25f);
}

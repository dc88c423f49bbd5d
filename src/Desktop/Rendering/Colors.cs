/*
 * Turns engine colours, with float channels from 0 to 1, into Raylib byte colours, and tints or
 * fades those bytes with factors clamped to 0..1.
 */
using Orvanta.Engine.Core;
using RColor = Raylib_cs.Color;

namespace Orvanta.Desktop.Rendering;

/// <summary>Engine colours to Raylib bytes.</summary>
public static class Colors
{
    public static RColor ToRaylib(Color color, float alpha = 1f) => new(
        ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A * alpha));

    /// <summary>
    /// The casts truncate: 255 with a tint of 0.5 gives 127.
    /// </summary>
    public static RColor Multiply(RColor a, Color tint, float alpha) => new(
        (byte)(a.R * Math.Clamp(tint.R, 0f, 1f)),
        (byte)(a.G * Math.Clamp(tint.G, 0f, 1f)),
        (byte)(a.B * Math.Clamp(tint.B, 0f, 1f)),
        (byte)(a.A * Math.Clamp(tint.A * alpha, 0f, 1f)));

    /// <summary>
    /// Each cast keeps the low eight bits, so 0x336699 gives 51, 102, 153.
    /// </summary>
    public static RColor Hex(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>
    /// Scales the existing alpha, so it can only fade.
    /// </summary>
    public static RColor WithAlpha(RColor color, float alpha) => new(color.R, color.G, color.B, (byte)(color.A * Math.Clamp(alpha, 0f, 1f)));

    /// <summary>
    /// Adding 0.5 rounds to nearest: 0.5 gives 128, and 1 stays 255.
    /// </summary>
    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}

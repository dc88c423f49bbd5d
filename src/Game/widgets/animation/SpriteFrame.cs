using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Widgets;

/// <summary>
/// One picture of a sprite-sheet animation: a code-drawn icon (or null for the image's own shape), its native size
/// (zero keeps the image's size) and an optional colour, so shape frames can blink or change hue.
/// </summary>
public readonly record struct SpriteFrame(string? Sprite, Vector2 NativeSize = default, Color? Color = null);

using System.Numerics;

namespace Orvanta.Desktop.Scripting;

/// <summary>
/// One line of a script; <see cref="Text"/> holds the name, direction, key, text or file, <see cref="Frames"/> the frame count,
/// <see cref="Point"/> and <see cref="To"/> window points (a drag's start and end), <see cref="Amount"/> the zoom steps.
/// </summary>
public sealed record ScriptCommand(int Line, ScriptCommandKind Kind, string Text = "", int Frames = 0, Vector2 Point = default, Vector2 To = default, float Amount = 0);

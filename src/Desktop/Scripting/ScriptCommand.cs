using System.Numerics;

namespace Orvanta.Desktop.Scripting;

/// <summary>One line of a script; <see cref="Text"/> holds the name, direction, key, text or file, <see cref="Frames"/> the frame count.</summary>
public sealed record ScriptCommand(int Line, ScriptCommandKind Kind, string Text = "", int Frames = 0, Vector2 Point = default);

using System.Numerics;

namespace Orvanta.Engine.Input;

/// <summary>Turns a press-move-release into a screen direction "N", "S", "E" or "W" by the larger movement.</summary>
public static class SwipeRecognizer
{
    /// <summary>Shortest swipe as a fraction of the window width.</summary>
    public const float MinDistanceFraction = 0.05f;

    /// <summary>The direction letter, or null when the movement is too short.</summary>
    public static string? Recognize(Vector2 from, Vector2 to, float screenWidth)
    {
        Vector2 delta = to - from;
        float min = Math.Max(12f, screenWidth * MinDistanceFraction);
        if (delta.Length() < min)
            return null;
        if (MathF.Abs(delta.X) >= MathF.Abs(delta.Y))
            return delta.X > 0 ? "E" : "W";
        return delta.Y > 0 ? "S" : "N";
    }
}

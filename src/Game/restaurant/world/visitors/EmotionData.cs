/*
 * Hands Emotion.OnShow the visitor that the face is attached to.
 */
namespace Restaurant;

public sealed class EmotionData(Visitor visitor)
{
    public Visitor visitor { get; } = visitor;
}

/*
 * Tells Emotion.OnShow which visitor to attach the face to.
 */
namespace Orvanta.Game.World;

public sealed class EmotionData(Visitor visitor)
{
    public Visitor visitor { get; } = visitor;
}

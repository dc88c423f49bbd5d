/*
 * Selects the face child that Emotion shows; None shows no face.
 */
namespace Orvanta.Game.World;

public enum EmotionID
{
    None = 0,
    Smile = 1,
    Sad = 2,
    Rich = 3,
}

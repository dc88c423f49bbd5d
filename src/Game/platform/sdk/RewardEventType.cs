/*
 * Tells IRewardValues which event a reward value is asked for.
 */
namespace Orvanta.Game.Platform;

public enum RewardEventType
{
    Unknown = 0,
    PassLevel = 1,
    CountDownGift = 2,
    WheelDraw = 3,
}

namespace Orvanta.Game.Platform;

/// <summary>What a reward is worth, asked of the plug-in's bridge; the cash-out side answers it.</summary>
public interface IRewardValues
{
    float PPRewardValue(RewardEventType eventType);

    double EventRewardMoney(RewardEventType eventType);
}

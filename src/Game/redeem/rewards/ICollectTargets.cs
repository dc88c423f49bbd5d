using Orvanta.Engine.UI;

namespace Orvanta.Game.Redeem;

/// <summary>A screen that shows the balances a collect flight flies to.</summary>
public interface ICollectTargets
{
    UIElement? CollectTarget(RewardItemType itemType);
}

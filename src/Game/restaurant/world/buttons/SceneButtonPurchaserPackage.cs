using Orvanta.Engine.Core;

namespace Orvanta.Game.World;

/// <summary>
/// The gift object on the island. Nothing shows the object yet; a tap is reported, and the gift offer it should
/// open belongs to the main screen's gift button.
/// </summary>
public sealed class SceneButtonPurchaserPackage : SceneButton
{
    public override void OnClick(ShopGame game) => Log.Error("Click: SceneButtonPurchaserPackage");
}

namespace Orvanta.Game.World;

/// <summary>On a shop's building: a tap focuses that shop.</summary>
public sealed class SceneButtonShop : SceneButton
{
    public SceneButtonShop() => objectType = SceneObjectType.SHOP;

    public Shop? shop { get; set; }

    public override void OnClick(ShopGame game) => game.FocusShop(shop);
}

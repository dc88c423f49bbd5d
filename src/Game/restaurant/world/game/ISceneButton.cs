namespace Orvanta.Game.World;

/// <summary>A tappable 3D object of the island: what a pick under a tap asks to act.</summary>
public interface ISceneButton
{
    void OnClick(ShopGame game);
}

using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>A tappable 3D object of the island; what a tap on it does is its kind's <see cref="OnClick"/>.</summary>
public class SceneButton : Component, ISceneButton
{
    /// <summary>The shop position the object belongs to; −1 for none.</summary>
    public int shopIndex { get; set; } = -1;

    public SceneObjectType objectType { get; set; } = SceneObjectType.NONE;

    public virtual void OnClick(ShopGame game)
    {
    }
}

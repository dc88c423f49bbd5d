using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>The arrow over a shop the player can afford to upgrade; its child "jiant" bobs up and down.</summary>
public sealed class ShopUpgradeFlag : Entity
{
    public const string AssetPath = RestaurantEntityCatalog.ShopUpgradeFlagAsset;
    public const float BobHeight = 0.8f;
    public const float BobSeconds = 0.8f;

    private Transform? m_Arrow;
    private float m_Time;

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        var data = (ShopUpgradeFlagData)userData!;
        GameEntry.Entity.AttachEntity(Id, data.ShopEntity.Id);
        PlaceOver(data.ShopEntity);
        if (data.game.touchCamera?.camera_binded is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
        m_Arrow = Transform.Find("jiant");
    }

    /// <summary>Over the shop's building as it stands now: a new style may be taller or lower.</summary>
    public void PlaceOver(Shop shop) => Transform.Position = shop.UpgradeFlagPosition;

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (m_Arrow == null)
            return;
        m_Time = (m_Time + elapseSeconds) % (2f * BobSeconds);
        // Rises linearly for 0.8 seconds, then falls for 0.8: at 0.4 and at 1.2 seconds up is 0.5,
        // which lifts the arrow 0.4 units.
        float up = m_Time < BobSeconds ? m_Time / BobSeconds : 2f - m_Time / BobSeconds;
        m_Arrow.LocalPosition = new Vector3(0, BobHeight * up, 0);
    }
}

/*
 * Creates one flag entity for a shop on the first Show and from then on only switches its
 * visibility. Follow compares the wanted state with m_Shown and acts only on a change, so
 * repeating the same value does nothing. m_EntityId is -1 until that first Show.
 */
using com.tavrin.Orvanta;

namespace Orvanta.Game.World;

/// <summary>The arrow that floats over a shop while its next level is affordable; shown once, then only hidden and shown again.</summary>
public sealed class ShopUpgradeArrow(Shop shop)
{
    private int m_EntityId = -1;
    private bool m_Shown;

    /// <summary>
    /// Null before the first Show, and also when the id finds no entity.
    /// </summary>
    public ShopUpgradeFlag? Flag => m_EntityId >= 0 ? GameEntry.Entity.GetEntity(m_EntityId)?.Logic as ShopUpgradeFlag : null;

    private void Show()
    {
        m_Shown = true;
        if (m_EntityId < 0)
        {
            m_EntityId = IslandEntities.ShowEntity<ShopUpgradeFlag>(ShopUpgradeFlag.AssetPath, RestaurantEntityCatalog.ShopGroup,
                new ShopUpgradeFlagData(shop, shop.game));
            return;
        }
        if (GameEntry.Entity.GetEntity(m_EntityId) is { } flag)
            flag.Logic.Visible = true;
    }

    private void Hide()
    {
        m_Shown = false;
        if (m_EntityId >= 0 && GameEntry.Entity.GetEntity(m_EntityId) is { } flag)
            flag.Logic.Visible = false;
    }

    public void Follow(bool show)
    {
        if (show && !m_Shown)
            Show();
        else if (!show && m_Shown)
            Hide();
    }
}

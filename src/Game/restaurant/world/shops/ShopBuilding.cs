using com.tavrin.Orvanta;
using Orvanta.Engine.Localization;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Economy;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.World;

/// <summary>The building standing on a shop: the model of the style on show, its keeper and its opening confetti.</summary>
public sealed class ShopBuilding(Shop shop)
{
    private int m_StoreKeeperEntityId = -1;

    /// <summary>The building model standing on the shop; none until it is built.</summary>
    public GameObject? Model { get; private set; }

    /// <summary>Builds the model of that style with its keeper, replacing the building and keeper standing there.</summary>
    public void Build(int styleIndex)
    {
        ShopData data = shop.shopData;
        Language language = GameEntry.Localization?.Language ?? Language.English;
        string asset = data.Config?.GetStyleAssetPath(styleIndex, language) ?? string.Empty;
        Remove();
        if (m_StoreKeeperEntityId >= 0 && GameEntry.Entity.HasEntity(m_StoreKeeperEntityId))
            GameEntry.Entity.HideEntity(m_StoreKeeperEntityId);
        m_StoreKeeperEntityId = -1;
        Model = ShopModels.Build(asset, shop.Transform, data.Config, styleIndex);
        Model.GetOrAddComponent<BuildingModel>().Setup(shop);
        Model.Name = Shop.ModelChildName;
    }

    public void ShowKeeper()
    {
        ShopData data = shop.shopData;
        if (data.Config != null && RestaurantGameEntry.GetRow<DRCharactor>(data.Config.CharactorId) is { } keeper)
        {
            m_StoreKeeperEntityId = IslandEntities.ShowEntity<StoreKeeper>(keeper.AssetPath, RestaurantEntityCatalog.ShopGroup,
                new StoreKeeperData { Charactor = keeper, ShopEntityId = shop.Id });
        }
    }

    public void PlayOpenEffect()
    {
        Model?.Transform.Find("OpenEffect")?.GameObject.GetComponent<ConfettiBurst>()?.Play();
        WidgetSound.Play(Shop.OpenSound);
    }

    public void Remove()
    {
        if (Model != null)
            GameObject.Destroy(Model);
        Model = null;
    }
}

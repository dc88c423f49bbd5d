using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>
/// A shop's building model once its shop stands on it: it carries the shop's tap button and knows its money
/// pop-up point, its arrow point and its layout settings.
/// </summary>
public sealed class BuildingModel : Component
{
    private IslandShopConfigHelper? m_ConfigHelper;
    private bool m_ConfigLooked;

    public Shop? shop { get; private set; }

    public Transform? PopupMoney { get; private set; }

    public Vector3 UpgradeFlagPos { get; private set; }

    public Vector3 UpgradeFlagPosWorld => Transform.TransformPoint(UpgradeFlagPos);

    public IslandShopConfigHelper? ShopConfigHelper
    {
        get
        {
            if (!m_ConfigLooked)
            {
                m_ConfigHelper = GameObject.GetComponent<IslandShopConfigHelper>();
                m_ConfigLooked = true;
            }
            return m_ConfigHelper;
        }
    }

    /// <summary>The shop takes this model: its tap button points at the shop, its points are looked up.</summary>
    public void Setup(Shop owner)
    {
        shop = owner;
        Log.Info("[Restaurant]<BuildingModel> OnShow shop:{0} EntityId:{1}", owner.shopData.ID, owner.Id);
        GameObject.GetOrAddComponent<SceneButtonShop>().shop = owner;
        PopupMoney = Transform.Find("popupMoney");
        UpgradeFlagPos = Transform.Find("upgradeFlag")?.LocalPosition ?? Vector3.Zero;
    }

    protected override void OnDestroy()
    {
        if (shop != null)
            Log.Info("[Restaurant]<BuildingModel> OnHide EntityId:{0}", shop.Id);
    }
}

using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine;

namespace Restaurant;

/// <summary>
/// A shop's building model as an entity: when shown it carries the tap button of its shop, knows its money pop-up
/// and arrow points, attaches itself to the shop entity and, when asked, plays its opening effect.
/// </summary>
public sealed class BuildingModel : EntityLogic
{
    private IslandShopConfigHelper? m_ConfigHelper;

    public BuildingModelData? Data { get; private set; }

    public Transform? PopupMoney { get; private set; }

    public Vector3 UpgradeFlagPos { get; private set; }

    public Vector3 UpgradeFlagPosWorld => Transform.TransformPoint(UpgradeFlagPos);

    public IslandShopConfigHelper? ShopConfigHelper => m_ConfigHelper ??= GameObject.GetComponent<IslandShopConfigHelper>();

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Data = (BuildingModelData)userData!;
        Log.Info("[Restaurant]<BuildingModel> OnShow shop:{0} EntityId:{1}", Data.shop.Id, Id);
        Setup(Data.shop, Data.showEff);
        GameEntry.Entity.AttachEntity(Id, Data.shop.Id);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        Log.Info("[Restaurant]<BuildingModel> OnHide EntityId:{0}", Id);
        base.OnHide(isShutdown, userData);
    }

    protected override void OnAttachTo(EntityLogic parentEntity, Transform parentTransform, object? userData)
    {
        base.OnAttachTo(parentEntity, parentTransform, userData);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Makes the model the shop's: its tap button, its points, and the opening effect when asked.</summary>
    public void Setup(Shop shop, bool showEff)
    {
        GameObject.GetOrAddComponent<SceneButtonShop>().shop = shop;
        PopupMoney = Transform.Find("popupMoney");
        UpgradeFlagPos = Transform.Find("upgradeFlag")?.LocalPosition ?? Vector3.Zero;
        if (showEff)
            Transform.Find("OpenEffect")?.GameObject.GetComponent<ConfettiBurst>()?.Play();
    }
}

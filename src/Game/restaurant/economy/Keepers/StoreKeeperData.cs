/// <summary>A character standing at a shop's counter.</summary>
public class StoreKeeperData
{
    public int id;
    public int level;

    /// <summary>Model asset and avatar of the keeper.</summary>
    public DRCharactor? Charactor;

    /// <summary>Entity id of the shop the keeper belongs to.</summary>
    public int ShopEntityId;
}

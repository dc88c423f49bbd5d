using System.Numerics;
using System.Text.Json.Serialization;

namespace Orvanta.Game.Economy;

/// <summary>A shop position of an island: a locked field or an open shop.</summary>
public abstract class ShopDataBase : IJsonOnSerializing, IJsonOnDeserialized
{
    protected DRShop? config;

    [JsonInclude, JsonPropertyOrder(1)]
    protected internal int index = -1;

    [JsonInclude, JsonPropertyOrder(2)]
    protected internal int _shopConfigId;

    public Vector3 InitPosition;
    public Quaternion InitRotation = Quaternion.Identity;
    public Vector3 InitSize = Vector3.One;

    /// <summary>The running island game; none while the record only sits in the save.</summary>
    public IIslandEconomy? game;

    public string Name => config == null ? "" : RestaurantGameEntry.GetString(config.Name);

    public int ID => config?.Id ?? 0;

    public int Index
    {
        get => index;
        set => index = value;
    }

    public int PositionIndex => index;

    public DRShop? Config => config;

    /// <summary>The money price of opening this position.</summary>
    public Money UnlockCost => new(config?.BaseCost.Value ?? 0d);

    public void UpdateFromMapConfig(ShopConfig cfg)
    {
        index = cfg.shopIndex;
        InitPosition = cfg.position;
        InitRotation = cfg.rotation;
        InitSize = cfg.size;
        config = RestaurantGameEntry.GetRow<DRShop>(cfg.shopId);
        OnConfigUpdated();
    }

    public void UpdateConfig(DRShop? row)
    {
        config = row;
        OnConfigUpdated();
    }

    /// <summary>Called whenever the position gets its row, from the map or directly.</summary>
    protected virtual void OnConfigUpdated()
    {
    }

    /// <summary>A shop whose row is gone keeps the id it was saved with.</summary>
    protected virtual void OnBeforeSerialize()
    {
        if (config != null)
            _shopConfigId = config.Id;
    }

    protected virtual void OnAfterDeserialize()
    {
        if (_shopConfigId > 0)
            UpdateConfig(RestaurantGameEntry.GetRow<DRShop>(_shopConfigId));
    }

    void IJsonOnSerializing.OnSerializing() => OnBeforeSerialize();

    void IJsonOnDeserialized.OnDeserialized() => OnAfterDeserialize();
}

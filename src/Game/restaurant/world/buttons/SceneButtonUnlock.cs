using Orvanta.Engine.Scenes;
using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>The buyable plot of a locked field; its children "enable" and "disable" show whether it can be bought now.</summary>
public abstract class SceneButtonUnlock : SceneButton
{
    public const string EnabledLook = "enable";
    public const string DisabledLook = "disable";

    protected SceneButtonUnlock() => objectType = SceneObjectType.FIELD;

    public ShopFieldData? FieldData { get; private set; }

    public void SetEnable(bool enabled)
    {
        Transform.Find(EnabledLook)?.GameObject.SetActive(enabled);
        Transform.Find(DisabledLook)?.GameObject.SetActive(!enabled);
    }

    public void SetFieldData(ShopFieldData data)
    {
        FieldData = data;
        if (data.Index >= 0)
            shopIndex = data.Index;
        Refresh();
    }

    /// <summary>Works out the look again from the data.</summary>
    protected abstract void Refresh();
}

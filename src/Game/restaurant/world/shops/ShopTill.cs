using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>
/// What a shop's building shows of its till: the money heap, the till's rolling figure, the money flying to the
/// collector and the amount each payment pops up. The shop's simulation only tells it what happened.
/// </summary>
public sealed class ShopTill
{
    private readonly TillCount m_Count = new();
    private MoneyHeap? m_Heap;
    private WorldText? m_Text;
    private CollectMoneyEffect? m_CollectEffect;
    private Transform? m_PopupMoney;
    private bool m_Dirty;

    /// <summary>Pieces of the money heap shown now.</summary>
    public int HeapPiecesShown => m_Heap?.ShownCount ?? 0;

    public int HeapPieceCount => m_Heap?.Pieces.Count ?? 0;

    /// <summary>The till as the model's text shows it.</summary>
    public string Text => m_Text?.Text ?? string.Empty;

    /// <summary>The figure the till shows, which rolls behind the till while the collector takes it.</summary>
    public double Shown => m_Count.Shown;

    public CollectMoneyEffect? CollectEffect => m_CollectEffect;

    /// <summary>Finds the till's parts on a new building model, whose till counts up to what the till holds.</summary>
    public void Attach(GameObject? model, double money, double full)
    {
        m_Heap = model?.Transform.Find("money")?.GameObject.GetComponent<MoneyHeap>();
        m_CollectEffect = model?.Transform.Find("money/flyMoney")?.GameObject.GetComponent<CollectMoneyEffect>();
        m_Text = model?.Transform.Find("till")?.GameObject.GetComponent<WorldText>();
        m_Count.Bind(m_Text);
        m_Count.ToValue(money);
        m_PopupMoney = model?.Transform.Find("popupMoney");
        Show(money, full);
    }

    /// <summary>A payment: the figure takes the till's at once and the paid amount pops up over the shop.</summary>
    public void Paid(Shop shop, Money paid, double money)
    {
        m_Count.SetValue(money);
        PopUp(shop, paid);
        m_Dirty = true;
    }

    /// <summary>A collection: the figure rolls down to the till while the money flies to the collector.</summary>
    public void Collected(double money, Vector3 collector, float duration)
    {
        m_Dirty = true;
        m_Count.ToValue(money);
        m_CollectEffect?.Play(collector, duration);
    }

    public void Step(float dt, double money, double full)
    {
        if (m_Dirty)
            Show(money, full);
        m_Count.Update(dt);
    }

    /// <summary>The heap looks full at <paramref name="full"/> money in the till.</summary>
    private void Show(double money, double full)
    {
        m_Dirty = false;
        m_Heap?.SetFill(full > 0d ? (float)(money / full) : 0f);
        // A till changed by anything else than a payment or a collection shows its figure too.
        if (!m_Count.Rolling)
            m_Count.SetValue(money);
    }

    private void PopUp(Shop shop, Money paid)
    {
        Transform? popup = m_PopupMoney;
        if (popup == null)
            return;
        if (shop.game.Pool.TryTake(BillMoneyText.AssetPath, out BillMoneyText text))
            text.Reuse(paid.Value, shop, popup.Position, shop.Transform.Forward);
        else
            IslandEntities.ShowEntity<BillMoneyText>(BillMoneyText.AssetPath, RestaurantEntityCatalog.MoneyTextGroup,
                new BillMoneyTextData(new Money(paid.Value), shop, popup.Position, shop.Transform.Forward));
    }
}

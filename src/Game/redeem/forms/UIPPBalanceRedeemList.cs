using com.tavrin.Orvanta;
using com.tavrin;

namespace Orvanta.Game.Redeem;

/// <summary>The store's rows: one per order size, in table order, each with the player's first order for it.</summary>
public sealed class UIPPBalanceRedeemList : UIDataList<PayPalRedeemData, UIPPBalanceRedeemElement>
{
    public UIPPBalanceRedeemList() : base("RedeemList")
    {
        ItemCreated += element => element.redeemCallback = Reload;
    }

    public void Reload()
    {
        var records = GameEntry.account?.PaypayRedeemRecords ?? [];
        var rows = PaypalRedeemSku.PaypalRedeemSkus.Select(sku =>
            new PayPalRedeemData(sku, records.FirstOrDefault(record => record.skuId == sku.id)));
        SetData(rows, static data => new UIPPBalanceRedeemElement(data));
    }
}

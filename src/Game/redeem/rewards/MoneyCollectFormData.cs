using com.tavrin;
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;

namespace Orvanta.Game.Redeem;

/// <summary>The money reward to offer; an empty or zero value is computed from the restaurant's money.</summary>
public sealed class MoneyCollectFormData : UGuiForm.UGuiFormData
{
    public Money? value;
    public RewardEventType RewardEventType;
}

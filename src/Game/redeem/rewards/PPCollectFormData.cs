using com.tavrin;
using Orvanta.Game.Platform;

namespace Orvanta.Game.Redeem;

/// <summary>What opens the cash-out collect form: the event that pays, and a fixed value when above 0.</summary>
public sealed class PPCollectFormData : UGuiForm.UGuiFormData
{
    public RewardEventType RewardEventType;
    public float ppValue;
}

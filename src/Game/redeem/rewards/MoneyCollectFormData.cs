using com.tavrin;

namespace com.tavrin.Orvanta;

/// <summary>The money reward to offer; an empty or zero value is computed from the restaurant's money.</summary>
public sealed class MoneyCollectFormData : UGuiForm.UGuiFormData
{
    public Money? value;
    public RewardEventType RewardEventType;
}

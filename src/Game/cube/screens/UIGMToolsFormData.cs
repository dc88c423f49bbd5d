namespace com.tavrin.Orvanta;

/// <summary>What the test tools may change.</summary>
public sealed class UIGMToolsFormData : UGuiForm.UGuiFormData
{
    public Action<bool>? updateSkipAd;
    public Action<double>? updateMoney;
    public Action<float>? updatePaypayBalance;
    public Action<int>? updateVideoCount;
    public Action<bool>? updateWhiteList;
    /// <summary>Testers skip a level: it counts as passed and its rewards follow.</summary>
    public Action? passLevel;
}

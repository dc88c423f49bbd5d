namespace com.tavrin.Orvanta;

/// <summary>One past redemption as the redeem service lists it; shown exactly as received.</summary>
public sealed class RedeemRecord
{
    public string time { get; set; } = "";

    public string bonusName { get; set; } = "";

    public string status { get; set; } = "";
}

namespace Orvanta.Game.Redeem;

/// <summary>One past redemption as the redeem service lists it; shown exactly as received (null as empty).</summary>
public sealed class RedeemRecord
{
    public string time { get; set => field = value ?? ""; } = "";

    public string bonusName { get; set => field = value ?? ""; } = "";

    public string status { get; set => field = value ?? ""; } = "";
}

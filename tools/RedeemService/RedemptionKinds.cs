namespace Orvanta.RedeemService;

/// <summary>The redemption kinds the game offers, with the name the records list shows for each.</summary>
public static class RedemptionKinds
{
    private static readonly Dictionary<string, string> s_BonusNames = new(StringComparer.Ordinal)
    {
        ["pp"] = "PayPal cash",
        ["amazon"] = "Amazon gift card",
        ["itunes"] = "iTunes gift card",
        ["google"] = "Google Play gift card",
        ["master"] = "Mastercard gift card",
        ["ps"] = "PlayStation gift card",
        ["steam"] = "Steam gift card",
        ["visa"] = "Visa gift card",
        ["xbox"] = "Xbox gift card",
    };

    public static IEnumerable<string> All => s_BonusNames.Keys;

    public static bool IsKnown(string kind) => s_BonusNames.ContainsKey(kind);

    /// <summary>Card kinds carry a card number in the address field instead of an e-mail address.</summary>
    public static bool TakesCardNumber(string kind) => kind is "visa" or "master";

    /// <summary>Falls back to the kind itself for rows written by hand with a kind the game does not know.</summary>
    public static string BonusName(string kind) => s_BonusNames.GetValueOrDefault(kind, kind);
}

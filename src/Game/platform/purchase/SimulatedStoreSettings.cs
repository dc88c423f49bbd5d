namespace Orvanta.Game.Platform;

/// <summary>Setting keys of the desktop's simulated store.</summary>
public static class SimulatedStoreSettings
{
    /// <summary>True: every purchase fails without showing the sheet, to try the failure paths.</summary>
    public const string PurchasesUnavailable = "Simulated.PurchasesUnavailable";
}

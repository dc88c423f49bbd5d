namespace Orvanta.RedeemService;

public enum AddOutcome
{
    Stored,

    /// <summary>The same redemption came again under its idempotency key: the first row stands.</summary>
    AlreadyStored,

    /// <summary>The idempotency key was given before to a different redemption.</summary>
    KeyReused,
}

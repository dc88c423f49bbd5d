namespace Orvanta.RedeemService;

/// <summary>The service's answer when it has no rows to give: a code (HTTP status) and a message.</summary>
public sealed record ServiceAnswer(int Code, string Message);

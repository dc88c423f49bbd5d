namespace com.tavrin.Orvanta;

/// <summary>
/// A request ready for the engine's web request: <see cref="Body"/> is ASCII text (so its UTF-8 bytes are the same),
/// null for a request without a body. <see cref="BodyForLog"/> is the body with the player's address masked.
/// </summary>
public sealed record RedeemHttpRequest(
    string Method,
    string Url,
    IReadOnlyList<KeyValuePair<string, string>> Headers,
    string? Body,
    string? BodyForLog);

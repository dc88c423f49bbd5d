namespace Orvanta.Game.Redeem;

/// <summary>How the game talks to the redeem service: the two requests it sends.</summary>
public static class RedeemProtocol
{
    /// <summary>Where tools/RedeemService listens unless told otherwise.</summary>
    public const string DefaultBaseAddress = "http://127.0.0.1:5080";

    public const string Path = "/redeem";
    public const string GameName = "cube";

    public const string UidField = "uid";
    public const string TypeField = "type";
    public const string EmailField = "email";
    public const string GameField = "game";

    public const string ContentTypeHeader = "content-type";

    /// <summary>The same key on a retry lets the service store a redemption once however often it is sent.</summary>
    public const string IdempotencyKeyHeader = "Idempotency-Key";
    public const string FormContentType = "application/x-www-form-urlencoded";
    public const string RecordsContentType = "application/json";

    // The address field may hold a card number; it never goes into the log.
    private const string MaskedValue = "***";

    /// <summary>
    /// POST of the caller's fields followed by "game", as a URL-encoded form, with its idempotency key in a header;
    /// the form itself is left unchanged.
    /// </summary>
    public static RedeemHttpRequest BuildRedeemRequest(string baseAddress, RedeemForm form, string idempotencyKey)
    {
        var fields = new List<KeyValuePair<string, string>>(form.Fields)
        {
            new(GameField, GameName),
        };
        var masked = fields.Select(static field =>
            field.Key == EmailField ? new KeyValuePair<string, string>(field.Key, MaskedValue) : field);

        return new RedeemHttpRequest(
            ServiceUrl(baseAddress),
            FormContentType,
            FormUrlEncoding.Encode(fields),
            FormUrlEncoding.Encode(masked),
            new Dictionary<string, string> { [IdempotencyKeyHeader] = idempotencyKey });
    }

    /// <summary>GET of the player's past redemptions.</summary>
    public static RedeemHttpRequest BuildRecordsRequest(string baseAddress, string uid)
    {
        var query = FormUrlEncoding.Encode(
        [
            new(UidField, uid),
            new(GameField, GameName),
        ]);

        return new RedeemHttpRequest(ServiceUrl(baseAddress) + "?" + query, RecordsContentType, null, null,
            new Dictionary<string, string> { [ContentTypeHeader] = RecordsContentType });
    }

    private static string ServiceUrl(string baseAddress) => baseAddress.TrimEnd('/') + Path;
}

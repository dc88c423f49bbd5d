/*
 * Takes in redemptions and lists them over HTTP, with one handler for each. A post passes the
 * header checks, a check of the raw escapes, form decoding and the field checks before the store
 * is called, so a refusal at any of these steps stores nothing. The list handler checks its query
 * the same way, then turns stored rows into display text. Both send their refusals through Refuse,
 * which logs and answers in one place.
 */
using System.Globalization;
using System.Text;
using Microsoft.Net.Http.Headers;

namespace Orvanta.RedeemService;

/// <summary>POST "/redeem" stores a redemption, GET "/redeem" lists a player's redemptions.</summary>
public sealed class RedeemEndpoints
{
    public const string Path = "/redeem";
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    private const string FormContentType = "application/x-www-form-urlencoded";

    private readonly IRedemptionStore m_Store;
    private readonly TimeProvider m_Clock;
    private readonly ILogger<RedeemEndpoints> m_Log;

    public RedeemEndpoints(IRedemptionStore store, TimeProvider clock, ILogger<RedeemEndpoints> log)
    {
        m_Store = store;
        m_Clock = clock;
        m_Log = log;
    }

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost(Path, RedeemAsync);
        routes.MapGet(Path, ListAsync);
    }

    // Logs name only field names, kinds, ids and lengths: the player's text never reaches them.
    private async Task<IResult> RedeemAsync(HttpRequest request, CancellationToken cancellation)
    {
        // Comparing the parsed media type lets parameters through, as in
        // "application/x-www-form-urlencoded; charset=utf-8". A missing content type does not
        // parse and gets 415 too.
        if (!MediaTypeHeaderValue.TryParse(request.ContentType, out var mediaType)
            || !mediaType.MediaType.Equals(FormContentType, StringComparison.OrdinalIgnoreCase))
        {
            return Refuse(StatusCodes.Status415UnsupportedMediaType, "the body must be " + FormContentType);
        }
        // An absent charset is accepted and handled as UTF-8, the encoding the reader below uses.
        if (mediaType.Charset.HasValue && !IsUtf8Name(mediaType.Charset.Value!))
            return Refuse(StatusCodes.Status400BadRequest, "the body must be UTF-8 text");
        // Without the header, key is null and the request goes on. A malformed key is refused
        // before the body is read.
        if (!IdempotencyKey.TryRead(request.Headers[IdempotencyKey.Header], out var key, out var keyError))
            return Refuse(StatusCodes.Status400BadRequest, keyError);

        IFormCollection form;
        try
        {
            // The body is read twice, so buffering must be on before the first read. With the
            // threshold equal to the limit, an accepted body stays in memory instead of spilling
            // to a temporary file.
            request.EnableBuffering(bufferThreshold: (int)RedeemServiceApp.MaxRequestBodyBytes, bufferLimit: RedeemServiceApp.MaxRequestBodyBytes);
            // leaveOpen matters: disposing the reader would otherwise close the body that
            // ReadFormAsync still needs.
            using (var reader = new StreamReader(request.Body, Encoding.UTF8, detectEncodingFromByteOrderMarks: false, leaveOpen: true))
            {
                // This has to see the raw text, since decoding hides the fault: "%C3%A9" passes as
                // one character, "%FF" is refused.
                if (!PercentEncoding.DecodesToUtf8(await reader.ReadToEndAsync(cancellation)))
                    return Refuse(StatusCodes.Status400BadRequest, "the body has escaped bytes that are not UTF-8 text");
            }
            // The reader left the stream at its end; without the rewind the form would come out
            // empty.
            request.Body.Position = 0;
            form = await request.ReadFormAsync(cancellation);
        }
        catch (BadHttpRequestException exception) when (exception.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            // An oversized body is answered with 400, not with the 413 the exception carries.
            return Refuse(StatusCodes.Status400BadRequest, $"the body is larger than {RedeemServiceApp.MaxRequestBodyBytes} bytes");
        }
        catch (InvalidDataException)
        {
            return Refuse(StatusCodes.Status400BadRequest, "the body is not a readable form");
        }

        if (!RedeemFormReader.TryRead(form, out var redemption, out var error))
            return Refuse(StatusCodes.Status400BadRequest, error);

        // The time is the service's own clock, not anything the client sent. The store alone
        // decides whether the key is a repeat, so no lookup comes first.
        var added = await m_Store.AddAsync(redemption, m_Clock.GetUtcNow(), key, cancellation);
        switch (added.Outcome)
        {
            case AddOutcome.KeyReused:
                return Refuse(StatusCodes.Status422UnprocessableEntity, $"header \"{IdempotencyKey.Header}\" was given before to another redemption");
            case AddOutcome.AlreadyStored:
                // Leaves the switch for the same 200 as a first store, so a retrying client sees
                // an ordinary success.
                m_Log.LogInformation("Redemption {Id} was stored before under the same idempotency key; stored nothing", added.Id);
                break;
            default:
                m_Log.LogInformation("Stored redemption {Id}: type {Type}, uid of {UidLength} characters", added.Id, redemption.Type, redemption.Uid.Length);
                break;
        }
        return Results.Json(new ServiceAnswer(StatusCodes.Status200OK, "Redemption received"));
    }

    private async Task<IResult> ListAsync(HttpRequest request, CancellationToken cancellation)
    {
        // A request without a query is checked as empty text, which passes; the field checks below
        // then decide.
        if (!PercentEncoding.DecodesToUtf8(request.QueryString.Value?.TrimStart('?') ?? ""))
            return Refuse(StatusCodes.Status400BadRequest, "the query has escaped bytes that are not UTF-8 text");
        string? error;
        // The first field that fails supplies the error; game is not read once uid is refused.
        if (!RequiredField.Uid.TryRead(request.Query[RequiredField.Uid.Name], out var uid, out error)
            || !RequiredField.Game.TryRead(request.Query[RequiredField.Game.Name], out var game, out error))
        {
            return Refuse(StatusCodes.Status400BadRequest, error);
        }

        var stored = await m_Store.ListAsync(uid, game, cancellation);
        var rows = stored.Select(ToRow).ToList();
        m_Log.LogInformation("Listed {Count} redemptions for a uid of {UidLength} characters", rows.Count, uid.Length);
        return Results.Json(new RecordsAnswer(StatusCodes.Status200OK, "ok", rows));
    }

    private RecordRow ToRow(StoredRedemption stored)
    {
        // Times are converted to the clock's local zone and TimeFormat shows no offset: with a
        // zone at +02:00, 10:00 UTC is listed as 12:00.
        var localTime = TimeZoneInfo.ConvertTime(stored.ReceivedUtc, m_Clock.LocalTimeZone);
        return new RecordRow(
            localTime.ToString(TimeFormat, CultureInfo.InvariantCulture),
            RedemptionKinds.BonusName(stored.Type),
            stored.Status);
    }

    /// <summary>
    /// The reason reaches both the log and the client, so callers must pass text that does not
    /// quote the player's input.
    /// </summary>
    private IResult Refuse(int statusCode, string reason)
    {
        m_Log.LogWarning("Refused redeem request ({Status}): {Reason}", statusCode, reason);
        return Results.Json(new ServiceAnswer(statusCode, reason), statusCode: statusCode);
    }

    /// <summary>
    /// A quoted charset keeps its quotes after parsing, hence the Trim; "utf8" without the hyphen
    /// is accepted as well.
    /// </summary>
    private static bool IsUtf8Name(string charset) =>
        charset.Trim('"').Equals("utf-8", StringComparison.OrdinalIgnoreCase) || charset.Trim('"').Equals("utf8", StringComparison.OrdinalIgnoreCase);
}

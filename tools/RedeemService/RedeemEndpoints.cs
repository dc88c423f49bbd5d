using System.Globalization;
using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace Orvanta.RedeemService;

/// <summary>POST "/redeem" stores a redemption, GET "/redeem" lists a player's redemptions.</summary>
public sealed class RedeemEndpoints
{
    public const string Path = "/redeem";
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    private const string FormContentType = "application/x-www-form-urlencoded";

    private readonly RedemptionStore m_Store;
    private readonly TimeProvider m_Clock;
    private readonly ILogger<RedeemEndpoints> m_Log;

    public RedeemEndpoints(RedemptionStore store, TimeProvider clock, ILogger<RedeemEndpoints> log)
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
        if (!IsUrlEncodedForm(request.ContentType))
            return Refuse(StatusCodes.Status415UnsupportedMediaType, "the body must be " + FormContentType);

        IFormCollection form;
        try
        {
            form = await request.ReadFormAsync(cancellation);
        }
        catch (BadHttpRequestException exception) when (exception.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return Refuse(StatusCodes.Status400BadRequest, $"the body is larger than {RedeemServiceApp.MaxRequestBodyBytes} bytes");
        }
        catch (InvalidDataException)
        {
            return Refuse(StatusCodes.Status400BadRequest, "the body is not a readable form");
        }

        if (!RedeemFormReader.TryRead(form, out var redemption, out var error))
            return Refuse(StatusCodes.Status400BadRequest, error);

        var id = await m_Store.AddAsync(redemption, m_Clock.GetUtcNow(), cancellation);
        m_Log.LogInformation("Stored redemption {Id}: type {Type}, uid of {UidLength} characters", id, redemption.Type, redemption.Uid.Length);
        return Results.Json(new ServiceAnswer(StatusCodes.Status200OK, "Redemption received"));
    }

    private async Task<IResult> ListAsync(HttpRequest request, CancellationToken cancellation)
    {
        string? error;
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
        var localTime = TimeZoneInfo.ConvertTime(stored.ReceivedUtc, m_Clock.LocalTimeZone);
        return new RecordRow(
            localTime.ToString(TimeFormat, CultureInfo.InvariantCulture),
            RedemptionKinds.BonusName(stored.Type),
            stored.Status);
    }

    private IResult Refuse(int statusCode, string reason)
    {
        m_Log.LogWarning("Refused redeem request ({Status}): {Reason}", statusCode, reason);
        return Results.Json(new ServiceAnswer(statusCode, reason), statusCode: statusCode);
    }

    private static bool IsUrlEncodedForm(string? contentType) =>
        MediaTypeHeaderValue.TryParse(contentType, out var mediaType)
        && mediaType.MediaType.Equals(FormContentType, StringComparison.OrdinalIgnoreCase);
}

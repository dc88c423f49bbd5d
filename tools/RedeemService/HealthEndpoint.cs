/*
 * Reports whether the store can be reached: Map registers the route, and each request awaits one
 * ping whose outcome picks the answer.
 */
namespace Orvanta.RedeemService;

/// <summary>GET "/health" for a load balancer: 200 while the database answers, 503 while it does not.</summary>
public sealed class HealthEndpoint
{
    public const string Path = "/health";

    private readonly IRedemptionStore m_Store;
    private readonly ILogger<HealthEndpoint> m_Log;

    public HealthEndpoint(IRedemptionStore store, ILogger<HealthEndpoint> log)
    {
        m_Store = store;
        m_Log = log;
    }

    public void Map(IEndpointRouteBuilder routes) => routes.MapGet(Path, CheckAsync);

    private async Task<IResult> CheckAsync(CancellationToken cancellation)
    {
        try
        {
            // The ping yields no value, so getting past this line without an exception is the
            // proof of health.
            await m_Store.PingAsync(cancellation);
            return Results.Json(new ServiceAnswer(StatusCodes.Status200OK, "ok"));
        }
        catch (Exception exception) when (exception is System.Data.Common.DbException or TimeoutException or InvalidOperationException)
        {
            m_Log.LogWarning("The database does not answer: {Error}", exception.Message);
            // The status goes in twice: once into the JSON body, once as the HTTP status, which
            // would otherwise be 200.
            return Results.Json(new ServiceAnswer(StatusCodes.Status503ServiceUnavailable, "the database does not answer"),
                statusCode: StatusCodes.Status503ServiceUnavailable);
        }
    }
}

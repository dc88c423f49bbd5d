using System.Diagnostics;

namespace Orvanta.RedeemService;

/// <summary>
/// One structured line per request: method, route, status, time taken and the client's address. It names the
/// route, never the path or query as sent, so nothing the player typed (an address, a card number) reaches the log.
/// </summary>
public sealed class RequestLog
{
    private readonly RequestDelegate m_Next;
    private readonly ILogger<RequestLog> m_Log;

    public RequestLog(RequestDelegate next, ILogger<RequestLog> log)
    {
        m_Next = next;
        m_Log = log;
    }

    public async Task InvokeAsync(HttpContext context)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            await m_Next(context);
        }
        finally
        {
            var route = context.GetEndpoint() is RouteEndpoint endpoint ? endpoint.RoutePattern.RawText : "(no route)";
            m_Log.LogInformation("{Method} {Route} answered {Status} in {ElapsedMs:0.0} ms for {Client}",
                context.Request.Method, route, context.Response.StatusCode,
                Stopwatch.GetElapsedTime(started).TotalMilliseconds, context.Connection.RemoteIpAddress);
        }
    }
}

using Orvanta.Engine.Web;
using Orvanta.Game.Redeem;

namespace RedeemService.Tests;

/// <summary>Sends a game-built request the way the engine's web request does, awaited instead of queued to a frame.</summary>
public static class RedeemHttpSender
{
    public static async Task<WebResponse> SendAsync(HttpClient client, RedeemHttpRequest request)
    {
        var content = request.CreateContent();
        using var message = new HttpRequestMessage(content is null ? HttpMethod.Get : HttpMethod.Post, request.Url) { Content = content };
        foreach (var (name, value) in request.Headers)
            message.Headers.TryAddWithoutValidation(name, value);

        using var response = await client.SendAsync(message);
        return new WebResponse((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync(), null);
    }
}

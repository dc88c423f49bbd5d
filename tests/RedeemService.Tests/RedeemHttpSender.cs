using System.Text;
using com.tavrin.Orvanta;

namespace RedeemService.Tests;

/// <summary>
/// Sends a game-built request the way the engine's web request must: the body as UTF-8, and "content-type"
/// on the content (HttpClient keeps content headers apart, so a GET carries an empty content for it).
/// </summary>
public static class RedeemHttpSender
{
    public static async Task<(long Status, string Text)> SendAsync(HttpClient client, RedeemHttpRequest request)
    {
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        var content = new ByteArrayContent(request.Body is null ? [] : Encoding.UTF8.GetBytes(request.Body));
        foreach (var (name, value) in request.Headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
                content.Headers.TryAddWithoutValidation(name, value);
        }

        message.Content = content;
        using var response = await client.SendAsync(message);
        return ((long)response.StatusCode, await response.Content.ReadAsStringAsync());
    }
}

using System.Net.Http.Headers;
using System.Text;

namespace Orvanta.Game.Redeem;

/// <summary>
/// One request to the redeem service, in the shape the engine's web request takes: a URL, a body (none for the
/// records GET) and the headers beside it. <see cref="BodyForLog"/> is the body with the player's address masked.
/// </summary>
public sealed class RedeemHttpRequest
{
    public RedeemHttpRequest(string url, string contentType, string? body, string? bodyForLog, IReadOnlyDictionary<string, string> headers)
    {
        Url = url;
        ContentType = contentType;
        Body = body;
        BodyForLog = bodyForLog;
        Headers = headers;
    }

    public string Url { get; }

    public string ContentType { get; }

    /// <summary>URL-encoded ASCII text, so its UTF-8 bytes are the same; null for a GET.</summary>
    public string? Body { get; }

    public string? BodyForLog { get; }

    public string Method => Body is null ? "GET" : "POST";

    /// <summary>
    /// Headers beside the content: a body request carries its content type on the content, while a GET has no
    /// content, so its "content-type" can only travel here.
    /// </summary>
    public IReadOnlyDictionary<string, string> Headers { get; }

    /// <summary>A fresh content for each send (the sender disposes it); null for a GET.</summary>
    public HttpContent? CreateContent()
    {
        if (Body is null)
            return null;

        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(Body));
        content.Headers.ContentType = new MediaTypeHeaderValue(ContentType);
        return content;
    }
}

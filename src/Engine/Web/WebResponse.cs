namespace Orvanta.Engine.Web;

/// <summary>The outcome of one web request. <see cref="IsSuccess"/> only for an HTTP 2xx answer.</summary>
public sealed class WebResponse(int statusCode, byte[] body, string? errorMessage)
{
    public int StatusCode { get; } = statusCode;
    public byte[] Body { get; } = body;
    /// <summary>Set when no answer came (network failure, time-out).</summary>
    public string? ErrorMessage { get; } = errorMessage;
    public bool IsSuccess => ErrorMessage == null && StatusCode is >= 200 and < 300;
    public string Text => System.Text.Encoding.UTF8.GetString(Body);
}

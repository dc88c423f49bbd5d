using Orvanta.Engine.Core;

namespace Orvanta.Engine.Web;

/// <summary>HTTP requests whose completions come back on the main thread.</summary>
public sealed class WebRequestManager : IDisposable
{
    // Made at the first request: the HTTP stack is megabytes of code and memory that a start without a request never needs.
    private readonly Lazy<HttpClient> m_Client;
    private readonly MainThreadQueue m_MainThread;

    public WebRequestManager(MainThreadQueue mainThread, HttpMessageHandler? handler = null)
    {
        m_MainThread = mainThread;
        m_Client = new Lazy<HttpClient>(() => new HttpClient(handler ?? new HttpClientHandler()) { Timeout = System.Threading.Timeout.InfiniteTimeSpan });
    }

    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Sends a request; with <paramref name="content"/> null it is a GET.</summary>
    public void Send(string uri, HttpContent? content, IReadOnlyDictionary<string, string>? headers, Action<WebResponse> onComplete)
    {
        var request = new HttpRequestMessage(content == null ? HttpMethod.Get : HttpMethod.Post, uri) { Content = content };
        if (headers != null)
        {
            foreach (var (name, value) in headers)
            {
                // Content headers only travel on a body, so a GET that names one carries an empty body.
                if (name.StartsWith("content-", StringComparison.OrdinalIgnoreCase))
                {
                    request.Content ??= new ByteArrayContent([]);
                    // Content may already carry a default, such as Content-Type on string content;
                    // removing it lets the given value replace it.
                    request.Content.Headers.Remove(name);
                    request.Content.Headers.TryAddWithoutValidation(name, value);
                }
                else
                {
                    request.Headers.TryAddWithoutValidation(name, value);
                }
            }
        }
        _ = SendAsync(request, onComplete);
    }

    private async Task SendAsync(HttpRequestMessage request, Action<WebResponse> onComplete)
    {
        WebResponse response;
        using var timeout = new CancellationTokenSource(Timeout);
        try
        {
            using var answer = await m_Client.Value.SendAsync(request, timeout.Token).ConfigureAwait(false);
            byte[] body = await answer.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
            response = new WebResponse((int)answer.StatusCode, body, null);
        }
        catch (OperationCanceledException)
        {
            response = new WebResponse(0, [], "Request timed out.");
        }
        catch (HttpRequestException exception)
        {
            response = new WebResponse(0, [], exception.Message);
        }
        catch (InvalidOperationException exception)
        {
            response = new WebResponse(0, [], exception.Message);
        }
        finally
        {
            request.Dispose();
        }
        m_MainThread.Post(() => onComplete(response));
    }

    public void Dispose()
    {
        if (m_Client.IsValueCreated)
            m_Client.Value.Dispose();
    }
}

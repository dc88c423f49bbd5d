using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Web;

namespace Orvanta.Game.Redeem;

/// <summary>The two requests to the redeem service, sent through the engine's web requests.</summary>
public static class RedeemUtils
{
    public const string BaseAddressSetting = "Redeem.BaseAddress";

    private static readonly RedeemRetryKey s_RetryKey = new();

    /// <summary>Scheme and host of the service, from the settings.</summary>
    public static string BaseAddress
    {
        get
        {
            string address = GameEntry.Setting.GetString(BaseAddressSetting);
            return string.IsNullOrWhiteSpace(address) ? RedeemProtocol.DefaultBaseAddress : address.Trim();
        }
    }

    /// <summary>
    /// Sends a redemption. Only an HTTP 2xx answer reports true: a refusal, a network failure or a time-out
    /// reports false, so the caller takes nothing from the player for a redemption the service never stored.
    /// Sent again with the same fields after a failure, it carries the same idempotency key.
    /// </summary>
    public static void Redeem(RedeemForm form, Action<bool> callback)
    {
        string key = s_RetryKey.For(form);
        var request = RedeemProtocol.BuildRedeemRequest(BaseAddress, form, key);
        Log.Info("Redeem {0} data:{1}", request.Url, request.BodyForLog);
        Send(request, response =>
        {
            Log.Info("Redeem response. {0}", response.Text);
            if (response.IsSuccess)
                s_RetryKey.Confirmed(key);
            else
                Log.Warning("Redeem failed. status:{0} error:{1}", response.StatusCode, response.ErrorMessage ?? string.Empty);
            callback(response.IsSuccess);
        });
    }

    /// <summary>The player's past redemptions; null when no readable answer came.</summary>
    public static void getRedeemRecords(string uid, Action<RedeemRecordResponse?> callback)
    {
        var request = RedeemProtocol.BuildRecordsRequest(BaseAddress, uid);
        Log.Info("getRedeemRecords {0}", request.Url);
        Send(request, response =>
        {
            if (response.ErrorMessage != null)
            {
                Log.Warning("getRedeemRecords failed. {0}", response.ErrorMessage);
                callback(null);
                return;
            }
            Log.Info("getRedeemRecords response. {0}", response.Text);
            callback(ParseRedeemRecordResponse(response.Text));
        });
    }

    /// <summary>
    /// A malformed "Redeem.BaseAddress" answers like a network failure, on a later frame as a real answer would,
    /// so every caller hears back and re-enables what it held.
    /// </summary>
    private static void Send(RedeemHttpRequest request, Action<WebResponse> onComplete)
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out Uri? uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning("The setting '{0}' is not an http address; the request is not sent.", BaseAddressSetting);
            GameEntry.Base.MainThread.Post(() => onComplete(new WebResponse(0, [], "The redeem service address is not valid.")));
            return;
        }
        GameEntry.WebRequest.Send(request.Url, request.CreateContent(), request.Headers, onComplete);
    }

    public static RedeemRecordResponse? ParseRedeemRecordResponse(string text)
    {
        var response = RedeemRecordResponse.Parse(text, out string? error);
        if (response == null)
            Log.Warning("getRedeemRecords parse error: {0}", error ?? string.Empty);
        return response;
    }

    /// <summary>Compares the calendar dates only.</summary>
    public static bool isSameDate(DateTime a, DateTime b) => a.Date == b.Date;
}

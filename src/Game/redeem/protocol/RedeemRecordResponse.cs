using System.Text.Json;

namespace Orvanta.Game.Redeem;

/// <summary>The redeem service's answer to the records request.</summary>
public sealed class RedeemRecordResponse
{
    public int code { get; set; } = -1;

    // A JSON null counts as an absent member, so the forms never meet a null.
    public string message { get; set => field = value ?? ""; } = "";

    public List<RedeemRecord> data { get; set => field = value ?? []; } = [];

    public bool success => code == 200;

    /// <summary>Reads the answer text; null with the parser's complaint in <paramref name="error"/> when it does not parse.</summary>
    public static RedeemRecordResponse? Parse(string text, out string? error)
    {
        RedeemRecordResponse? response;
        try
        {
            response = JsonSerializer.Deserialize(text, RedeemJsonContext.Default.RedeemRecordResponse);
        }
        catch (JsonException exception)
        {
            error = exception.Message;
            return null;
        }

        if (response is null)
        {
            error = "The answer is the JSON literal null.";
            return null;
        }

        // The reader keeps null rows of the list; the records list must not meet them.
        response.data.RemoveAll(static record => record is null);
        error = null;
        return response;
    }
}

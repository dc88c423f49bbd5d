using System.Text.Json;

namespace com.tavrin.Orvanta;

/// <summary>The redeem service's answer to the records request.</summary>
public sealed class RedeemRecordResponse
{
    private static readonly JsonSerializerOptions s_Options = new()
    {
        // A null where the game expects text would reach the labels; treat it as an unreadable answer.
        RespectNullableAnnotations = true,
    };

    public int code { get; set; } = -1;

    public string message { get; set; } = "";

    public List<RedeemRecord> data { get; set; } = [];

    public bool success => code == 200;

    /// <summary>Reads the answer text; null with the parser's complaint in <paramref name="error"/> when it does not parse.</summary>
    public static RedeemRecordResponse? Parse(string text, out string? error)
    {
        RedeemRecordResponse? response;
        try
        {
            response = JsonSerializer.Deserialize<RedeemRecordResponse>(text, s_Options);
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

        // Element nullability is not checked by the reader, and a null row would break the records list.
        response.data.RemoveAll(static record => record is null);
        error = null;
        return response;
    }
}

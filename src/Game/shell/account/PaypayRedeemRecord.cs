using System.Text.Json.Serialization;

namespace com.tavrin;

/// <summary>One local PayPal order; it completes after enough videos and two waits.</summary>
public sealed class PaypayRedeemRecord
{
    [JsonPropertyOrder(1)]
    public int skuId;

    [JsonPropertyOrder(2)]
    public int videoCount;

    [JsonPropertyOrder(3), JsonConverter(typeof(StoredLocalDateConverter))]
    public DateTime redeemTime = DateTime.MinValue;

    [JsonPropertyOrder(4), JsonConverter(typeof(StoredLocalDateConverter))]
    public DateTime pendingTime = DateTime.MinValue;

    [JsonPropertyOrder(5)]
    public PaypayRedeemStatus status;
}

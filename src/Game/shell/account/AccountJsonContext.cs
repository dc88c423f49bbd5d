using System.Text.Json.Serialization;
using System.Text.Json;
using Orvanta.Game.Economy;

namespace com.tavrin;

/// <summary>The account record's contracts and its redeem list's, made at build time: no reflection on the save path.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AccountData))]
[JsonSerializable(typeof(List<PaypayRedeemRecord?>))]
internal sealed partial class AccountJsonContext : JsonSerializerContext
{
    private static JsonSerializerOptions? s_Stored;

    public static JsonSerializerOptions Stored => s_Stored ??= StoredJson.OptionsFor(Default);
}

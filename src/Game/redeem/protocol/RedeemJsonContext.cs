using System.Text.Json.Serialization;

namespace Orvanta.Game.Redeem;

/// <summary>The redeem service's answers read by code made at build time, with no reflection.</summary>
[JsonSerializable(typeof(RedeemRecordResponse))]
internal sealed partial class RedeemJsonContext : JsonSerializerContext;

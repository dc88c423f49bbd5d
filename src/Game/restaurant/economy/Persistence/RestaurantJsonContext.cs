using System.Text.Json.Serialization;
using System.Text.Json;

namespace Orvanta.Game.Economy;

/// <summary>The restaurant records' contracts, made at build time: no reflection on the save path.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PlayerData))]
[JsonSerializable(typeof(StoredCards))]
[JsonSerializable(typeof(StoredMap<string, AchievementStateBase>))]
[JsonSerializable(typeof(StoredMap<int, IslandBaseData>))]
internal sealed partial class RestaurantJsonContext : JsonSerializerContext
{
    private static JsonSerializerOptions? s_Stored;

    public static JsonSerializerOptions Stored => s_Stored ??= StoredJson.OptionsFor(Default);
}

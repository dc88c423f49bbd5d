using System.Text.Json.Serialization;

namespace Orvanta.Engine.Settings;

/// <summary>The store's file written by code made at build time: no reflection on the save path.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class SettingStoreJsonContext : JsonSerializerContext;

/*
 * Carries a store keeper's id and level through JSON; WriteJson and ReadJson must agree on the two
 * member names, and a keeper read back has null Config and Charactor until they are assigned.
 */
using System.Text.Json;
using Restaurant;

/// <summary>A special store keeper; only its id and level are persisted, in its island's record.</summary>
public sealed class MagicStoreKeeperData : StoreKeeperData
{
    public MagicStoreKeeperData(DRMagicStoreKeeper? row, DRCharactor? charactor = null, int level = 0)
    {
        Config = row;
        Charactor = charactor;
        // Without a row the id is 0, which is also what ReadJson leaves when the record has no
        // "id".
        id = row?.Id ?? 0;
        this.level = level;
    }

    public DRMagicStoreKeeper? Config { get; set; }

    public void WriteJson(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("id", id);
        writer.WriteNumber("level", level);
        writer.WriteEndObject();
    }

    public static MagicStoreKeeperData ReadJson(JsonElement element)
    {
        var keeper = new MagicStoreKeeperData(null);
        foreach (JsonProperty member in element.EnumerateObject())
        {
            // Unknown names are skipped, and a repeated name keeps its last value; GetInt32 throws
            // on a value that is not a whole int.
            switch (member.Name)
            {
                case "id": keeper.id = member.Value.GetInt32(); break;
                case "level": keeper.level = member.Value.GetInt32(); break;
            }
        }
        return keeper;
    }
}

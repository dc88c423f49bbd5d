/*
 * Checks the JSON contracts of the stored records from their metadata alone, without writing a
 * record. The theory picks serializer options and a root type by name, and Contracts walks from
 * that root through element and member types, handing back each object contract once. Each must
 * have members, no two sharing an Order, and no base-class member right after one of a derived
 * class.
 */
using System.Text.Json.Serialization.Metadata;
using System.Text.Json;
using com.tavrin;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

/// <summary>Every stored record writes members, each at a place of its own, base-class members first.</summary>
public sealed class StoredContractTests
{
    /// <summary>
    /// The last arm of the switch is the default, so a name added here without an arm of its own
    /// would silently test the redeem list.
    /// </summary>
    public static TheoryData<string> Records => new() { nameof(PlayerData), nameof(StoredCards), "Achievement", "IslandData", nameof(AccountData), "RedeemRecords" };

    [Theory]
    [MemberData(nameof(Records))]
    public void Each_record_writes_members_each_at_a_place_of_its_own_and_base_class_members_first(string record)
    {
        (JsonSerializerOptions options, Type root) = record switch
        {
            nameof(PlayerData) => (RestaurantJsonContext.Stored, typeof(PlayerData)),
            nameof(StoredCards) => (RestaurantJsonContext.Stored, typeof(StoredCards)),
            "Achievement" => (RestaurantJsonContext.Stored, typeof(StoredMap<string, AchievementStateBase>)),
            "IslandData" => (RestaurantJsonContext.Stored, typeof(StoredMap<int, IslandBaseData>)),
            nameof(AccountData) => (AccountJsonContext.Stored, typeof(AccountData)),
            _ => (AccountJsonContext.Stored, typeof(List<PaypayRedeemRecord>)),
        };
        foreach (JsonTypeInfo contract in Contracts(options, root))
        {
            int[] orders = contract.Properties.Select(member => member.Order).ToArray();
            Assert.True(orders.Length > 0, $"{contract.Type.Name} gives no member a place, so it is written empty");
            Assert.True(orders.Distinct().Count() == orders.Length, $"{contract.Type.Name} has two members at one place");
            Type[] declaring = contract.Properties.OrderBy(member => member.Order).Select(member => member.DeclaringType).ToArray();
            // Neighbours in written order are enough: along one line of inheritance, a base member
            // placed anywhere after a derived one leaves some adjacent pair reversed.
            for (int i = 1; i < declaring.Length; i++)
                Assert.False(declaring[i - 1].IsSubclassOf(declaring[i]), $"{contract.Type.Name}: a {declaring[i].Name} member comes after a {declaring[i - 1].Name} one");
        }
    }

    private static IEnumerable<JsonTypeInfo> Contracts(JsonSerializerOptions options, Type root)
    {
        var seen = new HashSet<Type>();
        var next = new Stack<Type>([root]);
        while (next.TryPop(out Type? type))
        {
            // Types can be reached by several members or refer back to themselves; skipping the
            // ones already seen ends the walk.
            if (!seen.Add(type))
                continue;
            JsonTypeInfo contract = options.GetTypeInfo(type);
            if (contract.ElementType != null)
                next.Push(contract.ElementType);
            if (contract.Kind != JsonTypeInfoKind.Object)
                continue;
            yield return contract;
            foreach (JsonPropertyInfo member in contract.Properties)
                next.Push(member.PropertyType);
        }
    }
}

/*
 * Tests the money box price that IslandComponent keeps per island: its floor, its growth with each
 * purchase, and its way through the settings store. Saving and reloading are imitated by opening a
 * new store from the same scope, so a value must really have been written to be seen again.
 */
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

[Collection(EconomyStaticsCollection.Name)]
public sealed class IslandComponentTests : IDisposable
{
    private readonly EconomyScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    [Theory]
    [InlineData(null, 750_000_000d)]
    [InlineData(100d, 750_000_000d)]
    [InlineData(750_000_000d, 750_000_000d)]
    [InlineData(10_500_000_000d, 10_500_000_000d)]
    public void Money_box_never_costs_less_than_the_base_price(double? stored, double expected)
    {
        var component = new IslandComponent(m_Scope.NewStore());
        // A null case stores nothing and covers a new player.
        if (stored is double value)
        {
            var setting = m_Scope.NewStore();
            // The stored form pairs two parallel lists, so the key 1 belongs to the first value. A
            // stored 100 lies below the floor and must come back as 750,000,000.
            setting.SetString(IslandComponent.SettingKey, $"{{\"_keys\":[1],\"_values\":[{{\"moneyBox\":{{\"currencyType\":1,\"value\":{value}}}}}]}}");
            setting.Save();
            component = new IslandComponent(m_Scope.NewStore());
        }
        component.Load();
        Assert.Equal(expected, component.GetMoneyBoxById(1).Value);
    }

    [Fact]
    public void Each_purchase_raises_the_price_fourteen_times_and_is_saved()
    {
        var component = new IslandComponent(m_Scope.NewStore());
        component.Load();
        component.IncreaseBoxMoney(1);
        Assert.Equal(10_500_000_000d, component.GetMoneyBoxById(1).Value);
        // Island 2 keeps the base price, so a purchase affects one island alone.
        Assert.Equal(750_000_000d, component.GetMoneyBoxById(2).Value);

        component.Save();
        // Reading island 2 above must not add an entry: the saved text holds island 1 only.
        Assert.Equal("{\"_keys\":[1],\"_values\":[{\"moneyBox\":{\"currencyType\":1,\"value\":10500000000}}]}",
            m_Scope.NewStore().GetString(IslandComponent.SettingKey));

        var reloaded = new IslandComponent(m_Scope.NewStore());
        reloaded.Load();
        reloaded.IncreaseBoxMoney(1);
        // The raise builds on the reloaded price: 10.5 billion times 14 is 147 billion.
        Assert.Equal(147_000_000_000d, reloaded.GetMoneyBoxById(1).Value);
    }

    [Fact]
    public void Unreadable_money_boxes_are_logged_kept_and_start_at_the_base_price()
    {
        var setting = m_Scope.NewStore();
        // Valid JSON of the wrong shape: an array stands where the object is expected.
        setting.SetString(IslandComponent.SettingKey, "[{\"_keys\":[1]}]");
        var component = new IslandComponent(setting);

        component.Load();

        Assert.Equal(750_000_000d, component.GetMoneyBoxById(1).Value);
        Assert.Contains(m_Scope.Logged, line => line.StartsWith("Error: [IslandComponent]"));
        Assert.Single(m_Scope.KeptFiles(IslandComponent.SettingKey));
    }
}

using Orvanta.Game.Economy;
using Orvanta.Game.Screens;
using Orvanta.Game.Tests.RestaurantScreens;

namespace Orvanta.Game.Tests.Pacing;

/// <summary>The magic screen offers the island restart only from a hundred beans and shows the last ten on the way.</summary>
[Collection(SerialCollection.Name)]
public sealed class MagicScreenTests
{
    public static TheoryData<int, bool, float, bool> Beans() => new()
    {
        // beans a restart would give, restart offered, progress shown, restart area shown
        { 0, false, 0f, false },
        { 89, false, 0f, false },
        { 90, false, 0.9f, true },
        { 99, false, 0.99f, true },
        { 100, true, 0f, true },
        { 150, true, 0f, true },
    };

    [Theory]
    [MemberData(nameof(Beans))]
    public void The_restart_is_offered_from_a_hundred_beans(int beans, bool offered, float progress, bool area)
    {
        using var trip = new RestaurantTrip();
        trip.Island.MoneySpent.Value = SpendingFor(beans);
        Assert.Equal(beans, trip.Island.CurrentMagicBean);
        int level = trip.Island.level;

        trip.Tap("Magic");
        var screen = trip.Form<UI_Magic>()!;
        Assert.Equal(offered, screen.RestartOffered);
        Assert.Equal(progress, screen.BeanProgress, 3);
        Assert.Equal(area, screen.RestartAreaShown);
        Assert.Equal(progress > 0 ? $"{beans} / 100 magic beans to restart the island" : string.Empty, screen.RestartText);

        screen.Restart();
        trip.Driver.StepSeconds(0.5f);
        Assert.Equal(offered ? level + 1 : level, trip.Island.level);
        Assert.Equal(offered ? beans : 0, trip.Island.Reputation);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_locked_first_keeper_that_the_beans_cannot_pay_leaves_the_list_empty(bool affordable)
    {
        using var trip = new RestaurantTrip();
        var first = ((MagicStoreKeeperCompoment)RestaurantGameEntry.MagicStoreKeeper!).GetMagicStoreKeeperDataCollection(1)!.GetList()[0];
        trip.Island.Reputation = affordable ? first.UpgradeCost : first.UpgradeCost - 1;

        trip.Tap("Magic");

        Assert.Equal(!affordable, trip.Form<UI_Magic>()!.EmptyShown);
    }

    /// <summary>Money spent that a restart turns into exactly this many beans (the last one half paid).</summary>
    private static double SpendingFor(int beans)
    {
        if (beans == 0)
            return 0;
        double spent = IslandData.MagicBeanFreeSpending;
        for (int n = 1; n < beans; n++)
            spent += IslandData.CalcMagicBeanCost(n).Value;
        return spent + IslandData.CalcMagicBeanCost(beans).Value / 2;
    }
}

/*
 * Checks the behaviours that sit on buttons: repeated firing while held, a tab bar with one
 * selected tab, and a buy button that depends on the island's money. Input goes through the
 * driver's Tap and the game's Hold, while frames are stepped for the parts that update by
 * themselves. The price test puts a FakeIsland into the static RestaurantGameEntry.RunningGame,
 * where the button state finds the money to compare with its price.
 */
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Tests.Widgets;

[Collection(SerialCollection.Name)]
public sealed class ButtonWidgetTests
{
    [Fact]
    public void Holding_a_press_button_for_a_second_fires_about_ten_times_and_a_short_tap_fires_none()
    {
        using var game = new WidgetGame();
        var button = game.Add(new UIButton("Upgrade"), 100, 300, 200, 80);
        var trigger = new UIButtonPressTrigger(button);
        int fired = 0;
        trigger.pressListener += () => fired++;

        // A tap ends before the first interval is over, so the listener stays silent; the press
        // trigger does not fire on the initial touch.
        game.Driver.Tap(button);
        Assert.Equal(0, fired);

        fired = 0;
        game.Hold(button, 1f);
        // Ten intervals fit into one second, but whole frames may push the last one past the
        // release, so nine is accepted too.
        Assert.InRange(fired, 9, 10);
        Assert.False(trigger.IsPressed);
    }

    /// <summary>
    /// Neither hold reaches the 0.5 s interval alone, but 0.4 s and 0.15 s add up to 0.55 s, which
    /// gives exactly one call. Clearing the held time on release would make this zero.
    /// </summary>
    [Fact]
    public void The_time_held_carries_over_to_the_next_press()
    {
        using var game = new WidgetGame();
        var button = game.Add(new UIButton("Upgrade"), 100, 300, 200, 80);
        var trigger = new UIButtonPressTrigger(button) { triggerInterval = 0.5f };
        int fired = 0;
        trigger.pressListener += () => fired++;

        game.Hold(button, 0.4f);
        Assert.Equal(0, fired);
        game.Hold(button, 0.15f);

        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_tab_bar_starts_on_the_tab_the_layout_marked_and_reselecting_raises_nothing()
    {
        using var game = new WidgetGame();
        // The layout marks the starting tab by making it not interactable, the same state the bar
        // gives to whichever tab is selected.
        var tabs = new[]
        {
            game.Add(new UIButton("Tab0"), 0, 900, 150, 80),
            game.Add(new UIButton("Tab1") { Interactable = false }, 160, 900, 150, 80),
            game.Add(new UIButton("Tab2"), 320, 900, 150, 80),
        };
        var bar = new UIButtonTabController(game.Root, tabs);
        var navigated = new List<string>();
        // Subscribed before the first frame because the starting tab is selected there and also
        // raises OnNav.
        bar.OnNav += button => navigated.Add(button.Name);

        game.Frames(1);
        Assert.Same(tabs[1], bar.Selected);

        game.Driver.Tap(tabs[2]);
        // Tab2 is already selected by the tap, so this call must add no third entry to the list.
        bar.SelectButton(tabs[2]);

        Assert.Equal(["Tab1", "Tab2"], navigated);
        Assert.Equal([true, true, false], tabs.Select(tab => tab.Interactable));
    }

    /// <summary>
    /// Valid indexes run from 0 to 2 for three tabs. Outside that range the call returns false and
    /// leaves nothing selected, instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(-1, false)]
    public void Selecting_a_tab_by_index_fails_outside_the_bar(int index, bool selected)
    {
        using var game = new WidgetGame();
        var tabs = Enumerable.Range(0, 3).Select(i => game.Add(new UIButton("Tab" + i), 160 * i, 900, 150, 80)).ToArray();
        var bar = new UIButtonTabController(game.Root, tabs);

        Assert.Equal(selected, bar.SelectButton(index));
        Assert.Equal(selected ? tabs[index] : null, bar.Selected);
    }

    [Fact]
    public void A_tab_bar_without_a_marked_tab_selects_none()
    {
        using var game = new WidgetGame();
        var tabs = new[] { game.Add(new UIButton("Tab0"), 0, 900, 150, 80), game.Add(new UIButton("Tab1"), 160, 900, 150, 80) };
        var bar = new UIButtonTabController(game.Root, tabs);

        game.Frames(2);

        Assert.Null(bar.Selected);
    }

    [Fact]
    public void A_price_button_follows_the_island_money_and_its_price()
    {
        using var game = new WidgetGame();
        var island = new FakeIsland(500);
        // Set before the button state is made and updated, since that state takes the money from
        // this static entry and is not handed the island.
        RestaurantGameEntry.RunningGame = island;
        var button = game.Add(new UIButton("Buy"), 100, 300, 200, 80);
        var state = new UIButtonCurrencyEnoughState(button, new Money(800));

        game.Frames(1);
        Assert.False(button.Interactable);

        // Exactly the price counts as enough: 800 against 800 enables the button, and 800 against
        // 801 disables it again. The amount is changed in place, so the button must read it anew
        // on later frames.
        island.Money.Value = 800;
        game.Frames(1);
        Assert.True(button.Interactable);

        state.Money = new Money(801);
        game.Frames(1);
        Assert.False(button.Interactable);
    }

    /// <summary>
    /// Supplies just the money the button reads. Money is one instance for the island's lifetime,
    /// so a test can change its Value while the widget looks on; spending is refused and events are
    /// ignored.
    /// </summary>
    private sealed class FakeIsland(double money) : IRunningIslandGame, IIslandEconomy
    {
        public int IslandId => 1;
        public Money Money { get; } = new(money);
        public Coin Coin { get; } = new();
        public Money profitSpeed { get; } = new();
        public bool UseMoney(Money cost) => false;
        public bool UseCoin(int n) => false;
        public void InvokeEvent(ShopGameEventArgs e)
        {
        }
        public void SaveLeaveTime()
        {
        }
        public void ShutDown()
        {
        }
    }
}

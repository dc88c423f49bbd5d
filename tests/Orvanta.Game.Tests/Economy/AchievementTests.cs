/*
 * Tests the achievement component on small tables: how rows become chains of stages, how game
 * events raise their counts, how claims pay coins, and how states are saved and read back. A chain
 * is named island_group, with island 0 for chains bound to no island. Most tests call Loaded, send
 * events through a fake island or straight to OnEvent, then compare a chain's state and the coins.
 * A restart is played by loading a second component from a new store. The game's static entries
 * are shared, so the class runs in the economy collection and disposes its scope after each test.
 */
using Orvanta.Engine.Assets;
using Orvanta.Engine.Core;
using Orvanta.Engine.Events;
using Orvanta.Engine.Localization;
using Orvanta.Engine.Resources;
using Orvanta.Engine.Settings;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

[Collection(EconomyStaticsCollection.Name)]
public sealed class AchievementTests : IDisposable
{
    private readonly EconomyScope m_Scope = new();
    private readonly SettingStore m_Store;
    private readonly FakeIsland m_Game = new(new IslandData());
    private readonly Coin m_Coins = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with its own scope, island and
    /// coins. The tables have to be in place before Loaded is called.
    /// </summary>
    public AchievementTests()
    {
        m_Scope.UseTables();
        m_Store = m_Scope.NewStore();
    }

    public void Dispose() => m_Scope.Dispose();

    /// <summary>
    /// Puts the component on the static entry before loading it; that is the link these tests set
    /// up between the component and m_Game.InvokeEvent. A second call replaces the first component
    /// there, as a restart would.
    /// </summary>
    private AchievementComponent Loaded(SettingStore? store = null, EventBus? events = null)
    {
        var component = new AchievementComponent(store ?? m_Store, events);
        RestaurantGameEntry.Achievement = component;
        component.Load();
        return component;
    }

    /// <summary>
    /// Searches island 1's list, which also holds the chains bound to no island, so "0_8" is found
    /// too. Single throws if the id is missing or appears twice.
    /// </summary>
    private static IAchievement Chain(AchievementComponent component, string id) =>
        component.GetAchievementList(1).Single(chain => chain.Id == id);

    [Fact]
    public void Chains_are_built_per_island_and_group_in_the_order_they_first_appear()
    {
        AchievementComponent component = Loaded();
        Assert.Equal(["0_8"], component.GetAchievementList().Select(chain => chain.Id));
        Assert.Equal(["0_8", "1_2", "1_1", "1_5", "1_6"], component.GetAchievementList(1).Select(chain => chain.Id));
        IAchievement levels = Chain(component, "1_2");
        // AchiLevel is the number of stages and CurrentLevel a zero-based index, so a new chain of
        // three stands at 0.
        Assert.Equal((3, 0, AchievementType.UpgradeCounter, "icon_upgrade"), (levels.AchiLevel, levels.CurrentLevel, levels.Type, levels.SpriteId));
    }

    [Fact]
    public void Stages_of_10_50_and_100_counted_to_60_are_claimed_one_after_the_other()
    {
        AchievementComponent component = Loaded();
        IAchievement levels = Chain(component, "1_2");

        m_Game.InvokeEvent(new UpgradeCounterEventArgs(m_Game, 25));
        m_Game.InvokeEvent(new UpgradeCounterEventArgs(m_Game, 35));
        // The count is 25 + 35 = 60, but the text caps it at the stage's target, hence "10 / 10".
        Assert.Equal(("10 / 10", true, 5), (levels.CurrentStateDesc, levels.Reached, levels.CoinBonus.Value));

        Assert.True(component.Claim(levels, m_Coins));
        // Claiming uses up none of the count: 60 also reaches the 50 stage, which can be claimed
        // at once. The 100 stage is then left at 60 / 100 = 0.6.
        Assert.Equal(("50 / 50", true), (levels.CurrentStateDesc, AchievementComponent.CanClaim(levels)));
        Assert.True(component.Claim(levels, m_Coins));
        Assert.Equal(("60 / 100", false, 0.6f), (levels.CurrentStateDesc, levels.Reached, levels.Progress));
        Assert.False(component.Claim(levels, m_Coins));

        Assert.Equal(5 + 8, m_Coins.Value);
        Assert.Equal(60d, levels.State.Value);
    }

    [Fact]
    public void The_task_bar_offers_the_first_claimable_chain_bound_to_no_island_first()
    {
        AchievementComponent component = Loaded();
        Assert.Null(component.FirstCanComplete(1));
        m_Game.InvokeEvent(new UpgradeCounterEventArgs(m_Game, 10));
        Assert.Same(Chain(component, "1_2"), component.FirstCanComplete(1));
        // Island 0's list holds just the chain 0_8, which has no count yet.
        Assert.Null(component.FirstCanComplete(0));

        RestaurantGameEntry.RunningGame = m_Game;
        for (int video = 0; video < 3; video++)
            component.OnEvent(null, new RewardVideoCompletedEvent());

        // Both chains are claimable now; 0_8 wins because it stands first in the list.
        Assert.Same(Chain(component, "0_8"), component.FirstCanComplete(1));
        Assert.True(component.TaskCanComplete(0));
    }

    [Fact]
    public void Claiming_the_last_stage_finishes_the_chain_which_keeps_counting_but_pays_no_more()
    {
        AchievementComponent component = Loaded();
        IAchievement levels = Chain(component, "1_2");
        m_Game.InvokeEvent(new UpgradeCounterEventArgs(m_Game, 150));

        Assert.True(component.Claim(levels, m_Coins));
        Assert.True(component.Claim(levels, m_Coins));
        // Two claims have moved the chain to its last stage, index 2, which is still unpaid. The
        // third claim has no stage to move to, so it sets Fetched instead, and the fourth is
        // refused.
        Assert.False(levels.Fetched);
        Assert.True(component.Claim(levels, m_Coins));
        Assert.False(component.Claim(levels, m_Coins));
        m_Game.InvokeEvent(new UpgradeCounterEventArgs(m_Game, 1));

        Assert.Equal((2, true, true, 151d), (levels.CurrentLevel, levels.Fetched, levels.Reached, levels.State.Value));
        Assert.Equal(5 + 8 + 10, m_Coins.Value);
        Assert.False(component.TaskCanComplete(1));
    }

    [Theory]
    [InlineData(1500, "1.5K / 10K")]
    [InlineData(25000, "10K / 10K")]
    [InlineData(12.34, "12.3 / 10K")]
    public void Money_chains_show_their_count_in_the_money_form(double earned, string shown)
    {
        AchievementComponent component = Loaded();
        m_Game.InvokeEvent(new MoneyChangedEventArgs(m_Game, new Money(earned)));
        // Spending must not lower the count: 1500 earned stays "1.5K" and does not become 1000.
        m_Game.InvokeEvent(new MoneyChangedEventArgs(m_Game, new Money(-500)));
        IAchievement money = Chain(component, "1_1");
        Assert.Equal((shown, "10K"), (money.CurrentStateDesc, money.CurrentMaxValue));
    }

    [Fact]
    public void The_collector_level_and_the_keeper_bonus_keep_the_highest_value_seen()
    {
        AchievementComponent component = Loaded();
        var manager = new MortgageManagerData(1, 8);
        m_Game.InvokeEvent(new UpgradeManagerEventArgs(m_Game, 7, manager));
        // A lower level after a higher one must not replace it. The count follows the manager
        // data's 8, not the 7 passed in the event itself.
        m_Game.InvokeEvent(new UpgradeManagerEventArgs(m_Game, 0, new MortgageManagerData(1, 1)));
        m_Game.InvokeEvent(new PrestigeEventArgs(m_Game, 0.6f));
        m_Game.InvokeEvent(new PrestigeEventArgs(m_Game, 0.1f));

        Assert.Equal(8d, Chain(component, "1_5").State.Value);
        // The state is a double, and 0.6f widened to double is not exactly 0.6, so it is compared
        // as a float.
        Assert.Equal(0.6f, (float)Chain(component, "1_6").State.Value);
        Assert.Equal("0.5", Chain(component, "1_6").CurrentMaxValue);
    }

    [Theory]
    [InlineData(AchievementType.UnlockCounter, 1d)]
    [InlineData(AchievementType.UnlockDirector, 1d)]
    [InlineData(AchievementType.ServiceCustomer, 10d)]
    [InlineData(AchievementType.PlayAdVideo, 1d)]
    public void Each_kind_counts_its_own_event_and_ignores_the_others(AchievementType type, double counted)
    {
        var component = new AchievementComponent(m_Store);
        // Builds one chain from a single row in place of the loaded tables; the third column is
        // the kind under test, and null means no saved states.
        component.InitAchievementList([EconomyTables.Row<DRAchievement>($",1,{(int)type},3,100,1,t,d,1,s")], null);
        RestaurantGameEntry.RunningGame = m_Game;
        ShopGameEventArgs[] events =
        [
            new UnlockCounterEventArgs(m_Game, new ShopData()),
            new UnlockDirectorEventArgs(m_Game),
            new ShopGameEventUrgentOrder(m_Game),
            new ShopGameEventCommodityResearch(m_Game, new CommodityData()),
        ];
        // The chain gets the whole set of events whatever its kind, so a count taken from a wrong
        // one would show in the total. One pass gives ServiceCustomer 10 and the other kinds 1.
        foreach (ShopGameEventArgs e in events)
            component.OnEvent(m_Game, e);
        component.OnEvent(null, new RewardVideoCompletedEvent());

        Assert.Equal(counted, Assert.Single(component.GetAchievementList(1)).State.Value);
    }

    [Fact]
    public void A_group_of_an_unknown_kind_is_skipped()
    {
        var component = new AchievementComponent(m_Store);
        // Kind 9 is not known, so group 3 gets no chain; group 4 in the next row is still built.
        component.InitAchievementList(
            [EconomyTables.Row<DRAchievement>(",1,9,3,100,1,t,d,1,s"), EconomyTables.Row<DRAchievement>(",2,2,4,100,1,t,d,1,s")], null);
        Assert.Equal(["1_4"], component.GetAchievementList(1).Select(chain => chain.Id));
    }

    [Fact]
    public void Events_count_under_the_running_island_after_the_chains_bound_to_none()
    {
        AchievementComponent component = Loaded();
        var order = new List<string>();
        component.AchievementChanged += (_, chain) => order.Add(chain.Id);
        var elsewhere = new FakeIsland(new IslandData { islandId = 2 });

        component.OnEvent(null, new RewardVideoCompletedEvent());
        // No island is running yet, so this count of 3 is dropped and raises no change.
        component.OnEvent(elsewhere, new UpgradeCounterEventArgs(elsewhere, 3));
        RestaurantGameEntry.RunningGame = m_Game;
        component.OnEvent(elsewhere, new UpgradeCounterEventArgs(elsewhere, 4));

        Assert.Equal(["0_8", "1_2"], order);
        // The 4 goes to the running island 1 although the sender is island 2. A total of 4 and not
        // 7 confirms that the earlier event was lost.
        Assert.Equal(4d, Chain(component, "1_2").State.Value);
    }

    [Fact]
    public void Only_a_watched_video_counts_and_it_arrives_on_the_event_bus()
    {
        var bus = new EventBus();
        AchievementComponent component = Loaded(events: bus);
        // No island is running here; the video still counts because chain 0_8 is bound to none.
        bus.FireNow(this, new RewardVideoCompletedEvent());
        bus.FireNow(this, new RewardVideoCompletedEvent());
        Assert.Equal(2d, component.GetAchievementList()[0].State.Value);
    }

    [Fact]
    public void The_states_are_saved_as_literal_text_and_a_restart_keeps_every_stage_and_count()
    {
        AchievementComponent component = Loaded();
        m_Game.InvokeEvent(new UpgradeCounterEventArgs(m_Game, 60));
        component.Claim(Chain(component, "1_2"), m_Coins);
        m_Game.InvokeEvent(new MoneyChangedEventArgs(m_Game, new Money(1500.5)));
        component.OnEvent(null, new RewardVideoCompletedEvent());
        component.Save();

        // Keys and values are matched by position. Chain 0_8 is saved last, though the lists show
        // it first. After one claim currentIndex is 1, while Value keeps the full 60.
        const string expected = """{"_keys":["1_2","1_1","1_5","1_6","0_8"],"_values":[""" +
            """{"currentIndex":1,"fetched":false,"Value":60},{"currentIndex":0,"fetched":false,"Value":1500.5},""" +
            """{"currentIndex":0,"fetched":false,"Value":0},{"currentIndex":0,"fetched":false,"Value":0},""" +
            """{"currentIndex":0,"fetched":false,"Value":1}]}""";
        SettingStore restarted = m_Scope.NewStore();
        Assert.Equal(expected, restarted.GetString(AchievementStateCollection.SettingKey));
        AchievementComponent again = Loaded(restarted);
        IAchievement levels = Chain(again, "1_2");
        Assert.Equal((1, 60d, "50 / 50"), (levels.CurrentLevel, levels.State.Value, levels.CurrentStateDesc));
        Assert.Equal(1500.5, Chain(again, "1_1").State.Value);
        Assert.True(again.TaskCanComplete(1));
    }

    // Stages of the 10 / 50 / 100 chain claimed before the restart, and the coins its claims pay after it.
    [Theory]
    [InlineData(2, 10)]
    [InlineData(3, 0)]
    public void A_chain_read_back_after_a_restart_pays_its_last_stage_once_and_nothing_once_finished(int claimedBefore, int paidAfter)
    {
        AchievementComponent component = Loaded();
        IAchievement levels = Chain(component, "1_2");
        // 150 reaches all three targets, so the claims before the restart are limited by the loop
        // and not by the count.
        m_Game.InvokeEvent(new UpgradeCounterEventArgs(m_Game, 150));
        for (int claim = 0; claim < claimedBefore; claim++)
            Assert.True(component.Claim(levels, m_Coins));
        component.Save();
        // Cleared so that the coins checked below come from claims made after the restart.
        m_Coins.Value = 0;

        AchievementComponent again = Loaded(m_Scope.NewStore());
        IAchievement read = Chain(again, "1_2");
        Assert.Equal(paidAfter > 0, again.TaskCanComplete(1));
        // Three tries, of which at most the first may pay: 10 when two stages were claimed before,
        // nothing when all three were.
        for (int claim = 0; claim < 3; claim++)
            again.Claim(read, m_Coins);
        // A finished chain must not open again because its count grows.
        m_Game.InvokeEvent(new UpgradeCounterEventArgs(m_Game, 1000));

        Assert.False(again.Claim(read, m_Coins));
        Assert.Equal(paidAfter, m_Coins.Value);
        Assert.Equal((2, true), (read.CurrentLevel, read.Fetched));
        Assert.False(again.TaskCanComplete(1));
    }

    [Fact]
    public void A_saved_chain_without_rows_is_dropped_with_a_warning_and_a_stage_beyond_the_chain_stays_on_its_last()
    {
        m_Store.SetString(AchievementStateCollection.SettingKey,
            """{"_keys":["1_99","1_2"],"_values":[{"currentIndex":2,"fetched":true,"Value":5},{"currentIndex":7,"fetched":true,"Value":500}]}""");

        AchievementComponent component = Loaded();

        IAchievement levels = Chain(component, "1_2");
        // The chain has three stages, so the saved index 7 is brought down to 2, the last one; the
        // count of 500 is kept.
        Assert.Equal((2, true, 500d), (levels.CurrentLevel, levels.Fetched, levels.State.Value));
        Assert.Contains("Warning: [AchievementComponent]Achievement 1_99 has no rows any more and is dropped.", m_Scope.Logged);
    }

    [Fact]
    public void A_saved_stage_past_a_shortened_chain_counts_as_claimed_so_its_last_reward_is_not_paid_again()
    {
        // Saved while the chain still had six stages: the first five were claimed, including the three it has now.
        m_Store.SetString(AchievementStateCollection.SettingKey,
            """{"_keys":["1_2"],"_values":[{"currentIndex":5,"fetched":false,"Value":500}]}""");

        AchievementComponent component = Loaded();

        IAchievement levels = Chain(component, "1_2");
        // Index 5 lies past the last stage, so the chain is marked fetched although the save says
        // false. Without that, 500 against a target of 100 would let the last stage be claimed
        // again.
        Assert.Equal((2, true), (levels.CurrentLevel, levels.Fetched));
        Assert.False(component.Claim(levels, m_Coins));
        Assert.Equal(0, m_Coins.Value);
    }

    [Fact]
    public void A_finished_chain_that_gained_stages_goes_on_to_the_new_stage_without_paying_its_last_claim_again()
    {
        // Saved while the chain had two stages, both claimed; the table now has a third.
        m_Store.SetString(AchievementStateCollection.SettingKey,
            """{"_keys":["1_2"],"_values":[{"currentIndex":1,"fetched":true,"Value":60}]}""");

        AchievementComponent component = Loaded();

        IAchievement levels = Chain(component, "1_2");
        // A fetched index 1 with a third stage behind it becomes index 2, not fetched. The claimed
        // stage pays nothing more, and 60 is short of the new target of 100.
        Assert.Equal((2, false, "60 / 100"), (levels.CurrentLevel, levels.Fetched, levels.CurrentStateDesc));
        Assert.False(component.Claim(levels, m_Coins));
        Assert.Equal(0, m_Coins.Value);
    }

    [Fact]
    public void An_unreadable_text_is_kept_beside_the_store_and_every_chain_starts_afresh()
    {
        m_Store.SetString(AchievementStateCollection.SettingKey, "{\"_keys\":[");

        AchievementComponent component = Loaded();

        Assert.All(component.GetAchievementList(1), chain => Assert.Equal((0, 0d), (chain.CurrentLevel, chain.State.Value)));
        // The broken text is written unchanged to a file of its own, so the later save of fresh
        // states does not lose it.
        Assert.Equal("{\"_keys\":[", File.ReadAllText(Assert.Single(m_Scope.KeptFiles(AchievementStateCollection.SettingKey))));
    }

    [Fact]
    public void Without_the_table_nothing_is_built_and_the_stored_states_are_not_replaced()
    {
        m_Store.SetString(AchievementStateCollection.SettingKey, "stored");
        // Replaces the tables set up by the constructor, and has to happen before Loaded reads
        // them.
        RestaurantGameEntry.DataTable = EconomyTables.Empty();

        AchievementComponent component = Loaded();
        component.Save();

        Assert.False(component.Loaded);
        Assert.Contains("Error: achievementTable is null", m_Scope.Logged);
        // A component that never loaded must not save: its empty states would overwrite the
        // player's stored ones.
        Assert.Equal("stored", m_Store.GetString(AchievementStateCollection.SettingKey));
    }

    [Fact]
    public void A_count_beyond_any_number_stays_at_the_largest_and_the_save_stays_readable()
    {
        AchievementComponent component = Loaded();
        m_Game.InvokeEvent(new MoneyChangedEventArgs(m_Game, new Money(double.MaxValue)));
        // The sum of the two would overflow to infinity, which plain JSON numbers cannot express,
        // so the count has to stop at double.MaxValue.
        m_Game.InvokeEvent(new MoneyChangedEventArgs(m_Game, new Money(double.MaxValue)));
        component.Save();

        Assert.Equal(double.MaxValue, Chain(Loaded(m_Scope.NewStore()), "1_1").State.Value);
        // An unreadable text would have been kept in a file, so having none shows that the save
        // was parsed.
        Assert.Empty(m_Scope.KeptFiles(AchievementStateCollection.SettingKey));
    }

    [Fact]
    public void Texts_come_from_the_dictionary_with_the_target_filled_in()
    {
        var dictionary = new LocalizationManager(new ResourceManager(AssetRoot.Find(), new MainThreadQueue()), new EventBus());
        dictionary.AddRawString("achievement.title.1", "Tycoon");
        dictionary.AddRawString("achievement.desc.1", "Earn {0} money");
        dictionary.AddRawString("achievement.desc.2", "Buy {0} shop levels");
        RestaurantGameEntry.Localization = dictionary;
        AchievementComponent component = Loaded();

        // {0} takes the current stage's target in the chain's own form: 10K for a money chain, a
        // plain 10 for a counter.
        Assert.Equal(("Tycoon", "Earn 10K money"), (Chain(component, "1_1").Title, Chain(component, "1_1").Description));
        Assert.Equal("Buy 10 shop levels", Chain(component, "1_2").Description);
    }
}

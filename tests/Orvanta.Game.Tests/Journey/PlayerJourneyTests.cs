/*
 * Runs one long scenario in which each private helper plays a stage and leaves the game in the
 * state the next stage starts from, so their order matters. JourneyPlayer supplies the game, the
 * clock and the restarts, while the helpers act through its driver or directly on the restaurant's
 * components. Around each restart a Snapshot of the stored records is taken and compared, which
 * shows that closing and reopening the game alters none of them. A ShopGame belongs to one visit
 * to the restaurant, so code that leaves and enters again must go on with the newly returned one.
 */
using com.tavrin.Orvanta;
using Orvanta.Game.Economy;
using Orvanta.Game.Guide;
using Orvanta.Game.Redeem;
using Orvanta.Game.Screens;
using Orvanta.Game.Tests.Guide;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.Journey;

/// <summary>A new player from the first cube level to the restaurant and back, through three process restarts.</summary>
[Collection(SerialCollection.Name)]
public sealed class PlayerJourneyTests
{
    [Fact]
    public void A_new_player_plays_levels_runs_the_restaurant_and_keeps_everything_across_restarts()
    {
        // The constructor has already started the first life and brought it to the main procedure.
        // Disposal also unhooks the log capture, which would otherwise outlive the test on the
        // static event.
        using var player = new JourneyPlayer();
        PlayFirstLevels(player);
        var afterLevels = Snapshot.Take();

        player.RestartProcess(TimeSpan.FromHours(1));
        // Snapshot is a record, so this compares six stored strings by value. The new process
        // saves again before it is read, so a value lost or changed while loading shows up here
        // too.
        Assert.Equal(afterLevels, Snapshot.Take());

        var game = player.EnterRestaurant();
        FollowTutorial(player, game);
        EarnUpgradeAndBuyAPlot(player, game);
        // Starts research on the first shop's commodity just before leaving, so that its whole
        // duration can pass while no process is running.
        Assert.True(game.GetShopByIndex(0)!.UpgradeCommodity(), "the first research could not start");
        player.LeaveRestaurant();
        var beforeResearch = Snapshot.Take();

        // The research runs on while the game is closed.
        player.RestartProcess(CommodityData.GetLevelUpgradeTime(1) + TimeSpan.FromMinutes(1));
        // The research is already due by the clock, yet the records are still the same: its result
        // appears only after the restaurant is entered, where the level becomes 1.
        Assert.Equal(beforeResearch, Snapshot.Take());
        game = player.EnterRestaurant();
        Assert.True(player.Driver.StepUntil(() => game.GetShopByIndex(0)!.CommodityData.level == 1, 180), "the research did not finish");
        // The time away paid, doubled by a video.
        player.WaitForForm<UI_Tips>();
        // Read while the offline offer is still open, so the payment can be measured against it.
        double beforeOffline = game.Money.Value;
        player.WatchVideo("Video");
        Assert.True(player.Driver.StepUntil(() => !player.HasForm<UI_Tips>() && game.Money.Value > beforeOffline, 300), "the offline profit was not paid");

        DrawAndUpgradeCards(game);
        ClaimAnAchievementStage(game);
        // Each simulated day leaves and re-enters the restaurant, so the ShopGame held until now
        // is replaced by the one from the last visit.
        game = PlayDaysUntilTheRestartPays(player, game);
        // Read before the restart, because Upgrade raises this level by one.
        int islandLevel = game.islandData.level;
        int beans = game.Upgrade();
        Assert.True(beans >= MagicStoreKeeperCompoment.MagicBeanHint, $"the restart gave {beans} beans");
        // Play alone is not enough to wait for: the shop object can appear later than the state,
        // and the next steps need it.
        Assert.True(player.Driver.StepUntil(() => game.State == GameState.Play && game.GetShopByIndex(0) != null, 600), "the island did not start again");
        Assert.Equal(islandLevel + 1, game.islandData.level);
        Assert.Equal(beans, game.Reputation);
        // The restart takes back the plots bought on the old island, leaving one shop in the
        // record.
        Assert.Single(game.islandData.Shops);
        UnlockAKeeper(game);
        player.LeaveRestaurant();
        var beforeLastRestart = Snapshot.Take();

        player.RestartProcess(TimeSpan.FromMinutes(5));
        Assert.Equal(beforeLastRestart, Snapshot.Take());
        Assert.True(player.Driver.Tap("TapToPlay"));
        // Taken before the level is played, as winning it raises the count and the later checks
        // are relative to it.
        int cubeLevel = GameEntry.account!.cubeLevel;
        player.PlayLevel();
        Assert.True(player.Driver.StepUntil(() => GameEntry.account.cubeLevel == cubeLevel + 1, 300), "the won level was not counted");
        // The three offers after a win come in a fixed order: balance, money, then shop. Each must
        // be answered before the next opens, and the following level slides in only after the
        // last.
        player.WaitForForm<UIPPCollectForm>();
        Assert.True(player.Driver.Tap("Close"));
        player.WaitForForm<UIMoneyCollectForm>();
        Assert.True(player.Driver.Tap("Close"));
        player.WaitForForm<UIUnlockShop>();
        Assert.True(player.Driver.Tap("NoThanks"));
        Assert.True(player.Driver.StepUntil(() => player.Main.setupGamePositionState == 2 && player.Main.currentGame!.currentLevel == cubeLevel + 1, 400));

        // Lives starts at 1 and the three restarts add one each, which gives 4.
        Assert.Equal(4, player.Lives);
        Assert.Empty(player.Exceptions);
        // The last life never enters the restaurant. All lives share the static fields of one test
        // process, so an island or guide left behind by an earlier life would be found here.
        Assert.Null(ShopGame.CurrentGame);
        Assert.Null(GuideManager.Instance);
        Assert.Empty(UIExtension.RestaurantForms(player.Game.Host.UI));
        Assert.DoesNotContain(player.Game.Host.Entity.GetAllLoadedEntities(), entity => entity.Group.Name != "CubeGroup");
    }

    /// <summary>Three levels with the switch on: videos watched, one closed early, one unavailable; two shops won.</summary>
    private static void PlayFirstLevels(JourneyPlayer player)
    {
        Assert.True(player.Driver.Tap("TapToPlay"));

        // The first win takes all three offers by video, which sets the balance and money that the
        // second win is measured against.
        player.PlayLevel();
        player.WaitForForm<UIPPCollectForm>();
        player.WatchVideo("Collect");
        player.WaitForForm<UIMoneyCollectForm>();
        player.WatchVideo("Collect");
        player.WaitForForm<UIUnlockShop>();
        player.WatchVideo("Unlock");
        float balance = GameEntry.account!.ppBalance;
        double money = RestaurantGameEntry.playerData!.Money.Value;
        Assert.True(balance > 0f);
        Assert.True(money >= 3 * 500_000);
        Assert.Single(GameEntry.account.UnlockShops);

        player.PlayLevel();
        player.WaitForForm<UIPPCollectForm>();
        // The second win covers the ways to get nothing: a video broken off, a video that cannot
        // be had, and an offer declined.
        player.CloseVideoEarly("Collect");
        Assert.True(player.HasForm<UIPPCollectForm>(), "a video closed early pays nothing and keeps the form");
        Assert.True(player.Driver.Tap("Close"));
        player.WaitForForm<UIMoneyCollectForm>();
        // The switch is kept in the saved settings, so it would stay off for the third level and
        // for later lives if it were not set back below.
        player.SetVideosAvailable(false);
        Assert.True(player.Driver.Tap("Collect"));
        player.Driver.StepSeconds(0.5f);
        Assert.True(player.HasForm<UIMoneyCollectForm>(), "without a video the form stays");
        Assert.True(player.Driver.Tap("Close"));
        player.WaitForForm<UIUnlockShop>();
        Assert.True(player.Driver.Tap("NoThanks"));
        player.SetVideosAvailable(true);
        // Exact equality is meant: winning a level pays nothing by itself, only a finished video
        // does.
        Assert.Equal(balance, GameEntry.account.ppBalance);
        Assert.Equal(money, RestaurantGameEntry.playerData.Money.Value);

        player.PlayLevel();
        player.WaitForForm<UIPPCollectForm>();
        player.WatchVideo("Collect");
        player.WaitForForm<UIMoneyCollectForm>();
        player.WatchVideo("Collect");
        player.WaitForForm<UIUnlockShop>();
        player.WatchVideo("Unlock");
        Assert.Equal(3, GameEntry.account.cubeLevel);
        // Shops were taken after levels one and three and declined after level two, so three wins
        // give two shops.
        Assert.Equal(2, GameEntry.account.UnlockShops.Count);
        Assert.True(GameEntry.account.ppBalance > balance);
    }

    /// <summary>The old man's introduction, then the entrance, the queue bell and the shop tapped where the hand shows.</summary>
    private static void FollowTutorial(JourneyPlayer player, ShopGame game)
    {
        Assert.True(player.Driver.StepUntil(() => GuideManager.CurrentStep == 2, 60 * 40), "the introduction did not end");
        // The concrete guide island is needed for its tap targets: the entrance, the first shop
        // and that shop's queue.
        var island = Assert.IsType<ShopGameGuideIsland>(GuideManager.Instance!.FindIsland());
        // The guide step can be current before it lets the player touch anything, so the taps wait
        // until a target is allowed.
        Assert.True(player.Driver.StepUntil(() => island.Allowed.Count > 0, 60 * 20));
        for (int tap = 0; tap < Guide_SolicitVisitor.SolicitVisitorCount; tap++)
        {
            IslandTapper.Tap(player.Driver, island.Entrance!);
            player.Driver.StepSeconds(0.6f);
        }
        Assert.True(player.Driver.StepUntil(() => GuideManager.CurrentStep == 3, 60 * 10));
        var shop = game.GetShopByIndex(0)!;
        // The condition does the playing as well: at each check it taps the queue if the guide
        // still wants urgent orders and an unpaid visitor is waiting, then reports whether step 4
        // has come. Tapping without those two tests would hit the queue when there is nobody to
        // serve.
        Assert.True(player.Driver.StepUntil(() =>
        {
            bool asked = island.Allowed.Count > 0 && GuideManager.Instance?.CurrentGuide is Guide_UrgentOrder { Count: < Guide_UrgentOrder.UrgentOrderCount };
            if (asked && shop.FirstVisitorNotPayInQueue != null)
                IslandTapper.Tap(player.Driver, island.FirstShopQueue!);
            return GuideManager.CurrentStep == 4;
        }, 60 * 180), "the urgent orders were not served");

        Assert.True(player.Driver.StepUntil(() => island.Allowed.Count > 0, 60 * 10), "the upgrade step did not start");
        IslandTapper.Tap(player.Driver, island.FirstShop!);
        var detail = player.WaitForForm<UI_ShopInfo>();
        // A hole in the mask marks the place the guide leaves open, so the upgrade button is
        // tapped only once one exists.
        Assert.True(player.Driver.StepUntil(() => UI_Guide.inst!.m_Mask.HoleMask.Holes.Count > 0, 120));
        player.Driver.Tap(detail.UpgradePanel.OneButton);
        Assert.True(player.Driver.StepUntil(() => !UI_Guide.inst!.m_Mask.Block, 60), "the upgrade did not release the screen");
        detail.CloseUI();
        // Both conditions matter: the last step number is reached and the guide manager has
        // removed itself, which leaves the island free for ordinary play.
        Assert.True(player.Driver.StepUntil(() => GuideManager.CurrentStep == 5 && GuideManager.Instance == null, 60 * 10), "the tutorial did not end");
    }

    private static void EarnUpgradeAndBuyAPlot(JourneyPlayer player, ShopGame game)
    {
        var first = game.GetShopByIndex(0)!;
        int level = first.Level;
        Assert.True(first.Upgrade(), "the first shop could not be upgraded");
        Assert.Equal(level + 1, first.Level);
        int opened = game.islandData.Shops.Count;
        var field = game.GetShopField()!;
        // The plot's button appears by the money price although the purchase is paid in coins, so
        // the island must hold enough money as well.
        Assert.True(game.Money >= field.Data.UnlockCost, "the cube money does not show the next plot's coin button");
        JourneyPlayer.TakeFreeCoins();
        // Read after the free coins are added. An earlier reading could let that gift hide the
        // price of the plot.
        int coins = game.Coin.Value;
        Assert.True(player.BuyPlotWithCoins(game), "the plot was not bought with coins");
        Assert.Equal(opened + 1, game.islandData.Shops.Count);
        Assert.True(game.Coin.Value < coins, "the plot cost no coins");
        double before = game.Money.Value;
        player.Driver.StepSeconds(20f);
        Assert.True(game.Money.Value > before, "the island earned nothing");
    }

    /// <summary>
    /// A casual player's days: away for a day, the offline profit taken, the achievements and free coins claimed,
    /// every plot the coins pay bought through its coin button, the rest spent on collector and shop levels; until the
    /// island's spending is worth a restart.
    /// </summary>
    private static ShopGame PlayDaysUntilTheRestartPays(JourneyPlayer player, ShopGame game)
    {
        var achievements = (AchievementComponent)RestaurantGameEntry.Achievement!;
        // Fourteen days is the upper limit. The loop stops as soon as a restart would give enough
        // beans, and runs no day at all if that is already so.
        for (int day = 0; day < 14 && game.islandData.CurrentMagicBean < MagicStoreKeeperCompoment.MagicBeanHint; day++)
        {
            player.LeaveRestaurant();
            // The clock moves between leaving and entering, so the whole day counts as time away
            // and is paid as offline profit.
            player.Clock.Advance(TimeSpan.FromDays(1));
            game = player.EnterRestaurant();
            player.WaitForForm<UI_Tips>();
            Assert.True(player.Driver.Tap("Collect"));
            Assert.True(player.Driver.StepUntil(() => !player.HasForm<UI_Tips>(), 300));
            player.Driver.StepSeconds(1f);
            // ToList settles the choice before the first claim, because claiming changes what
            // CanClaim looks at. Each chain is therefore claimed at most once a day, even if its
            // next stage is ready too.
            foreach (var chain in achievements.GetAchievementList(game.IslandId).Where(AchievementComponent.CanClaim).ToList())
                achievements.Claim(chain, game.Coin);
            JourneyPlayer.TakeFreeCoins();
            // Ends when BuyPlotWithCoins returns false: no plot left, the money price not reached,
            // no button, or too few coins.
            while (player.BuyPlotWithCoins(game))
                player.Driver.StepSeconds(3f);
            // The collector's budget is a fifth of the money, so 10,000,000 allows it 2,000,000
            // and the rest stays for the shops.
            if (game.Manager is { } collector)
                collector.Upgrade(collector.GetMoneyMaxUpgradeLevel(new Money(game.Money.Value * 0.2)));
            // The cheapest next level each time, as a player taps along the shops.
            while (game.ShopList.MinBy(shop => shop.upgradePrice.Value) is { } cheapest && cheapest.Upgrade())
            {
            }
        }
        Assert.True(game.islandData.CurrentMagicBean >= MagicStoreKeeperCompoment.MagicBeanHint, "the island never paid a restart");
        return game;
    }

    /// <summary>
    /// Unlocks the keeper with id 1 through the component, then checks both the keeper's own flag
    /// and the island record, since the two must agree. The coins are read only for the failure
    /// message.
    /// </summary>
    private static void UnlockAKeeper(ShopGame game)
    {
        var keepers = (MagicStoreKeeperCompoment)RestaurantGameEntry.MagicStoreKeeper!;
        var keeper = keepers.GetMagicStoreKeeperDataCollection(game.IslandId)!.GetById(1)!;
        int coins = game.Coin.Value;
        Assert.True(keepers.UnlockMagicStoreKeeper(game, keeper.id), $"keeper {keeper.id} was not unlocked with {coins} coins");
        Assert.True(keeper.IsUnlocked);
        Assert.Contains(keeper, game.islandData.magicStoreKeepers);
    }

    private static void DrawAndUpgradeCards(ShopGame game)
    {
        var cards = (CardComponent)RestaurantGameEntry.Card!;
        // The free box is preferred and the money box is the fallback, so the step works whether
        // or not a free one is due.
        var box = cards.CanOpenBox(CardBoxType.Free, game) ? CardBoxType.Free : CardBoxType.Money;
        var draw = cards.OpenBox(box, game);
        Assert.NotNull(draw);
        Assert.True(cards.Credit(draw));
        var drawn = draw.Cards[0].Id;
        // Ten more copies make the upgrade possible whatever was drawn. The level is read
        // afterwards and the card fetched again after upgrading.
        cards.AddCard(drawn, 10);
        int level = cards.GetCard(drawn)!.level;
        Assert.True(cards.UpgradeCard(drawn));
        Assert.Equal(level + 1, cards.GetCard(drawn)!.level);
    }

    /// <summary>
    /// Claims one stage of the first chain that is ready. First throws if there is none, so the
    /// journey must have completed a stage by this point.
    /// </summary>
    private static void ClaimAnAchievementStage(ShopGame game)
    {
        var achievements = (AchievementComponent)RestaurantGameEntry.Achievement!;
        var chain = achievements.GetAchievementList(game.IslandId).First(AchievementComponent.CanClaim);
        int coins = game.Coin.Value;
        Assert.True(achievements.Claim(chain, game.Coin));
        Assert.True(game.Coin.Value > coins);
    }

    /// <summary>What a player would miss after a restart: the stored records as the store holds them.</summary>
    private sealed record Snapshot(string Account, string Player, string Island, string Cards, string Achievements, string Guide)
    {
        /// <summary>
        /// Sends the pause event before reading, so that the restaurant's current state is in the
        /// store. Without it the strings could lag behind what was just played.
        /// </summary>
        public static Snapshot Take()
        {
            RestaurantGameEntry.OnApplicationPause(true);
            var store = GameEntry.Setting;
            return new Snapshot(
                store.GetString("AccountData"),
                store.GetString(RestaurantGameEntry.PlayerDataKey),
                store.GetString(IslandComponent.SettingKey),
                store.GetString(PlayerCardCollection.SettingKey),
                store.GetString(AchievementStateCollection.SettingKey),
                store.GetString(GuideManager.GuideStepKey));
        }
    }
}

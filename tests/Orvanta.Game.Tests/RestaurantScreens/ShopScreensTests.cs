/*
 * Drives the shop, card, unlock, award and gift windows of a running restaurant and checks what
 * they show, charge and pay. A test builds its own RestaurantTrip, which already stands on the
 * main screen, sets the balances or saved settings it needs, taps elements by name and then reads
 * the form or the player's data. Windows and payments take game time: trip.Tap and trip.Back step
 * 0.3 s themselves, raw Driver calls leave the stepping to the test, and coins from a reward are
 * read only after LetFlightsLand. Amounts to compare with are captured before the tap that changes
 * them.
 */
using Orvanta.Engine.Scenes;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;
using Orvanta.Game.Screens;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.RestaurantScreens;

/// <summary>
/// The trip reads its game through statics such as ShopGame.CurrentGame and
/// RestaurantGameEntry.playerData, so two games must not run at once; xUnit runs the tests of one
/// collection one after another.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ShopScreensTests
{
    /// <summary>
    /// Leaves the trip with two shops, the fewest on which wrapping can be seen. A true answer from
    /// UnlockShop is not taken as proof that the shop stands, so the helper steps on until index 1
    /// holds one.
    /// </summary>
    private static void OpenSecondShop(RestaurantTrip trip)
    {
        trip.IslandGame.Money.Value = 1e9;
        Assert.True(trip.IslandGame.UnlockShop(1, CurrencyType.Money));
        Assert.True(trip.Driver.StepUntil(() => trip.IslandGame.GetShopByIndex(1) != null, 600));
    }

    // Start index, arrow taps (+ next, - previous), the index shown.
    [Theory]
    [InlineData(-1, "", 0)]
    [InlineData(0, "+", 1)]
    [InlineData(1, "+", 0)]
    [InlineData(0, "-", 1)]
    [InlineData(1, "++-", 0)]
    public void The_navigator_wraps_past_the_last_shop_and_before_the_first(int start, string taps, int shown)
    {
        using var trip = new RestaurantTrip();
        OpenSecondShop(trip);
        var shops = trip.IslandGame.ShopList;
        // The row starting at -1 has no taps, so it shows that opening without a valid index lands
        // on shop 0.
        UI_ShopInfo.Open(shops, start);
        trip.Driver.StepFrames(2);
        var info = trip.Form<UI_ShopInfo>()!;

        // With two shops each tap moves one place and wraps: starting at 1, "++-" goes to 0, then
        // 1, then back to 0.
        foreach (char tap in taps)
            trip.Tap(tap == '+' ? "NavNext" : "NavPrev");

        Assert.Equal(shown, info.Nav.Index);
        Assert.Equal(shops[shown].ShopName, info.TitleText);
        // Only the arrows wrap. ChangeTo is given shops.Count, one past the last valid index, and
        // has to answer false and leave the index where it was.
        Assert.False(info.Nav.ChangeTo(shops.Count));
        Assert.Equal(shown, info.Nav.Index);
    }

    [Fact]
    public void The_x1_upgrade_pays_one_level_and_the_panel_shows_it()
    {
        using var trip = new RestaurantTrip();
        trip.IslandGame.Money.Value = 1e6;
        trip.Tap("ShopDetails");
        var info = trip.Form<UI_ShopInfo>()!;
        var shop = trip.IslandGame.GetShopByIndex(0)!;
        int level = shop.Level;
        // The price belongs to the level about to be bought, so it is read before the tap,
        // together with the level and the balance.
        var price = shop.GetUpgradePrice(level + 1).Value;
        double money = trip.IslandGame.Money.Value;

        trip.Tap("UpgradeOne");

        Assert.Equal(level + 1, shop.Level);
        Assert.Equal("Lv." + (level + 1), info.UpgradePanel.LevelText);
        // The restaurant goes on earning while the tap steps 0.3 s, so the balance can't be
        // compared exactly. It may exceed the old balance less the price by two seconds of income
        // at most, and 1e-6 absorbs rounding.
        Assert.True(trip.IslandGame.Money.Value <= money - price + 1e-6 + trip.IslandGame.profitSpeed.Value * 2);
    }

    [Fact]
    public void The_card_panels_draw_button_opens_the_card_screen_on_its_boxes_and_reports_get_card()
    {
        using var trip = new RestaurantTrip();
        trip.Tap("ShopDetails");
        trip.Tap("InfoTab2");
        // The draw button has to be offered on this tab before the tap below can mean anything.
        Assert.True(trip.Form<UI_ShopInfo>()!.CardPanel.DrawShown);

        trip.Tap("ShopCardDraw");

        Assert.Null(trip.Form<UI_ShopInfo>());
        // BoxesShown is read through a null-conditional, and Assert.True fails on null, so this
        // also proves that the card screen is open.
        Assert.True(trip.Form<UI_Card>()?.BoxesShown);
        // Flushing first makes events the sink still holds reach the file before it is read.
        UmengSdk.Sink?.Flush();
        string analytics = File.ReadAllText(Path.Combine(trip.Game.DataDirectory, AnalysisJsonLines.FileName));
        Assert.Contains("\"get_card\"", analytics);
    }

    [Fact]
    public void Every_level_bought_plays_the_upgrade_effect_and_a_new_style_opens_the_new_look_popup()
    {
        using var trip = new RestaurantTrip();
        trip.IslandGame.Money.Value = 1e12;
        trip.Tap("ShopDetails");
        var info = trip.Form<UI_ShopInfo>()!;

        // Tapped through the driver, because trip.Tap would step 0.3 s before the effect could be
        // read. The 1.5 s step further down then has to outlast the effect.
        trip.Driver.Tap("UpgradeOne");
        Assert.True(info.UpgradeEffect.IsPlaying);
        // A single level plays the effect alone; the popup is kept for a change of style.
        Assert.False(info.Popup.Shown);
        trip.Driver.StepSeconds(1.5f);
        Assert.False(info.UpgradeEffect.IsPlaying);

        trip.Driver.Tap("UpgradeStyle");
        Assert.True(info.UpgradeEffect.IsPlaying);
        Assert.True(info.Popup.Shown);
        Assert.Equal(["New look!", trip.IslandGame.GetShopByIndex(0)!.ShopName], [info.Popup.TitleText, info.Popup.LineText]);
        Assert.True(info.Popup.BuildingShown);
        // The popup is shared with the hiring of a chef: a new style shows the building and no
        // factor, a hired chef shows a factor and no building.
        Assert.Empty(info.Popup.FactorText);

        trip.Tap("InfoPopupOk");
        Assert.False(info.Popup.Shown);
        // OK dismisses only the popup, and the shop window under it stays open.
        Assert.NotNull(trip.Form<UI_ShopInfo>());
    }

    [Fact]
    public void Hiring_the_shops_magic_chef_opens_the_hired_popup_with_his_favourite_dishs_factor()
    {
        using var trip = new RestaurantTrip();
        // Plenty of coins, so that neither the hire nor the later level can be held up by the
        // balance.
        trip.Player.coin.Value = 1_000_000;
        trip.Tap("ShopDetails");
        trip.Tap("InfoTab3");
        var info = trip.Form<UI_ShopInfo>()!;

        trip.Tap("KeeperAction");

        Assert.True(info.Popup.Shown);
        Assert.Equal("New chef hired!", info.Popup.TitleText);
        Assert.Equal("X3", info.Popup.FactorText);
        Assert.False(info.Popup.BuildingShown);

        // A level bought for a chef already hired is no hiring.
        trip.Tap("InfoPopupOk");
        // The same button now buys a level. The hiring popup was closed just before, so Shown
        // could be true here only if this tap had opened it again.
        trip.Tap("KeeperAction");
        Assert.False(info.Popup.Shown);
    }

    [Fact]
    public void The_research_video_moves_the_start_back_and_keeps_the_level_duration()
    {
        using var trip = new RestaurantTrip();
        trip.IslandGame.Money.Value = 1e9;
        var dish = trip.IslandGame.GetShopByIndex(0)!.CommodityData;
        trip.Tap("ShopDetails");
        trip.Tap("InfoTab1");
        trip.Tap("ResearchStart");
        Assert.True(dish.Upgrading);
        // Kept for comparison, because a video has to shorten the time left without touching the
        // level's full duration.
        var duration = dish.UpgradeTime;

        trip.Tap("ResearchVideo");
        trip.WatchRestaurantVideo();

        Assert.True(dish.Upgrading);
        Assert.Equal(duration, dish.UpgradeTime);
        // One video takes about 30 minutes off: of 35 minutes some 5 remain, and the check accepts
        // 4 to 6. The minute on either side leaves room for time spent on taps and the video.
        Assert.InRange(dish.GetUpgradeLeftTime(), duration - TimeSpan.FromMinutes(31), duration - TimeSpan.FromMinutes(29));

        // Two videos are more than the first level's 35 minutes.
        trip.Tap("ResearchVideo");
        trip.WatchRestaurantVideo();

        // Together the videos take off 60 minutes, more than the 35 needed, so the research ends
        // and the dish reaches level 1.
        Assert.False(dish.Upgrading);
        Assert.Equal(1, dish.level);
    }

    // Coins held, price to open the plot with coins: whether the buy button works and the plot opens.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1_000_000, true)]
    public void The_coin_unlock_sells_only_to_a_player_with_the_coins_and_charges_them_once(int coins, bool opened)
    {
        using var trip = new RestaurantTrip();
        trip.Player.coin.Value = coins;
        var field = (ShopField)trip.IslandGame.IndexBuildings[1]!;
        // Collects each answer of the form in a list instead of a flag, so a callback that fired
        // twice would show up as a second entry.
        var answers = new List<bool>();
        UI_UnLock.Open(new UIUnLockDto(trip.IslandGame, field.Data, answers.Add));
        trip.Driver.StepFrames(2);
        var unlock = trip.Form<UI_UnLock>()!;
        // Read while the plot is still locked, because the purchase below changes the field.
        int cost = field.Data.UnlockCoinCost;
        Assert.Equal(opened, unlock.CanBuy);

        // Uses the driver directly, since trip.Tap asserts that the tap succeeded and the row
        // without coins can't promise that.
        trip.Driver.Tap("Buy");
        trip.Driver.StepFrames(2);
        // A sale closes the form by itself; after a refusal it is still open and the back key has
        // to close it.
        if (trip.Form<UI_UnLock>() != null)
            trip.Back();

        // A sale answers true exactly once, while leaving by the back key gives no answer at all.
        Assert.Equal(opened ? [true] : [], answers);
        Assert.Equal(opened ? coins - cost : coins, trip.Coins);
        Assert.Null(trip.Form<UI_UnLock>());
    }

    // Coins held, and which plot is tapped (the next one, or the island's last, dear beyond 30 gold): what the offer tells.
    [Theory]
    [InlineData(0, false, "You need {0} more gold")]
    [InlineData(1, false, "You need {1} more gold")]
    [InlineData(1_000_000, false, "")]
    [InlineData(1_000_000, true, "Raise your income to bring its gold price down to 30")]
    public void A_plot_tapped_without_the_gold_offers_it_with_its_price_and_what_is_missing(int coins, bool lastPlot, string hint)
    {
        using var trip = new RestaurantTrip();
        trip.Player.coin.Value = coins;
        var game = trip.IslandGame;
        // The last position's data is built straight from the map's configuration and has to be
        // given its game by hand; the next plot already has a field in the scene to take it from.
        var data = lastPlot
            ? new ShopFieldData(game.map!.GetShopConfigByIndex(ShopGame.ShopPositionCount - 1)!) { game = game }
            : ((ShopField)game.IndexBuildings[1]!).Data;
        int cost = data.UnlockCoinCost;
        // Guards the premise of the rows: the last plot has to cost more than the coin limit and
        // the next one no more than it, or the expected hints would describe the wrong case.
        Assert.Equal(lastPlot, cost > SceneButtonUnlockCoin.MaxCoinPrice);
        var button = new GameObject("plot").AddComponent<SceneButtonUnlockCoin>();
        button.SetFieldData(data);

        // Calls the click handler directly, so the scene button needs no place on screen.
        button.OnClick(game);
        trip.Driver.StepFrames(2);

        var unlock = trip.Form<UI_UnLock>()!;
        Assert.Equal("X" + cost, unlock.PriceText);
        // {0} becomes the full cost, missing with 0 coins, and {1} the cost less one, missing with
        // 1 coin. At a cost of 20 the hints would say 20 and 19. Hints without a placeholder pass
        // through unchanged.
        Assert.Equal(string.Format(hint, cost, cost - 1), unlock.HintText);
        // An empty hint goes with a working buy button. The dear plot stays unsellable even with a
        // million coins.
        Assert.Equal(hint.Length == 0, unlock.CanBuy);
    }

    [Fact]
    public void The_coin_unlock_opened_on_its_own_sells_the_first_locked_position()
    {
        using var trip = new RestaurantTrip();
        trip.Player.coin.Value = 1_000_000;
        // Opened by its asset path without a UIUnLockDto, so the form has to pick the plot itself;
        // the checks expect position 1.
        trip.UI.OpenUIForm(UI_UnLock.AssetPath, UI_UnLock.FormGroup);
        trip.Driver.StepFrames(2);
        var field = (ShopField)trip.IslandGame.IndexBuildings[1]!;
        int cost = field.Data.UnlockCoinCost;
        Assert.Contains(field.Data.Name, trip.Form<UI_UnLock>()!.Text);

        trip.Tap("Buy");

        Assert.True(trip.Driver.StepUntil(() => trip.IslandGame.GetShopByIndex(1) != null, 600));
        Assert.Equal(1_000_000 - cost, trip.Coins);
    }

    [Fact]
    public void An_award_closed_without_the_video_pays_exactly_the_found_amount()
    {
        using var trip = new RestaurantTrip();
        int coins = trip.Coins;
        // The coin find shows x1 and x4 although the money handed in is zero, so its amounts don't
        // come from that value.
        UI_Award.Open(new UIAwardDto(UIAwardDto.Kind.jintiao, new Money(0)));
        trip.Driver.StepFrames(2);
        Assert.Equal("x1", trip.Form<UI_Award>()!.OldText);
        Assert.Equal("x4", trip.Form<UI_Award>()!.NewText);

        trip.Back();
        trip.LetFlightsLand();

        // Leaving by the back key still pays the find, but only the single amount and not the
        // fourfold one on offer.
        Assert.Equal(coins + UI_Award.OldCoins, trip.Coins);
    }

    // The find, and what its video button promises: four coins for one, ten times the money.
    [Theory]
    [InlineData(UIAwardDto.Kind.jintiao, "x1", "x4", "Get 4x")]
    [InlineData(UIAwardDto.Kind.money, "x500", "x5K", "Get 10x")]
    public void The_award_video_button_names_the_multiple_it_pays(UIAwardDto.Kind kind, string old, string offered, string video)
    {
        using var trip = new RestaurantTrip();
        // Both rows hand in 500. The money find shows it and offers ten times as much, 5,000
        // written as x5K; the coin find ignores it.
        UI_Award.Open(new UIAwardDto(kind, new Money(500)));
        trip.Driver.StepFrames(2);
        var award = trip.Form<UI_Award>()!;

        Assert.Equal([old, offered, video], [award.OldText, award.NewText, award.VideoText]);
    }

    [Fact]
    public void A_gift_of_three_videos_opens_its_claim_window_on_the_third_and_closing_it_claims()
    {
        using var trip = new RestaurantTrip();
        int coins = trip.Coins;
        trip.Tap("Gift");
        var gift = trip.Form<UI_RookieGift>()!;
        for (int i = 0; i < 3; i++)
        {
            // Checked before each video, so a claim window that opened after the first or second
            // would fail here.
            Assert.False(gift.ClaimWindowShown);
            trip.Tap("Video");
            trip.WatchRestaurantVideo();
        }
        Assert.True(gift.ClaimWindowShown);
        Assert.Equal(3, gift.FilledCells);

        // No claim button is tapped: closing the finished gift has to hand it over by itself.
        trip.Back();
        trip.LetFlightsLand();

        Assert.Null(trip.Form<UI_RookieGift>());
        // The form is closed by now, but the local variable still holds its logic object, from
        // which the promised amount is read.
        Assert.Equal(coins + gift.GiftCoin, trip.Coins);
        Assert.Equal(GiftType.Time1, GiftManager.Current.GetGiftType());
    }

    [Fact]
    public void A_gift_offers_store_sheet_shows_the_money_the_gift_pays()
    {
        using var trip = new RestaurantTrip();
        trip.Tap("Gift");
        var gift = trip.Form<UI_RookieGift>()!;
        // With an amount of zero the comparison with the sheet would prove little.
        Assert.True(gift.GiftMoney.Value > 0);

        trip.Tap("Buy");

        var sheet = trip.Form<UI_PurchaseSheet>()!;
        Assert.Equal("X" + gift.GiftMoney.ToFormatString(), ((UILabel)sheet.Root.FindDeep("MoneyText")!).Text);
    }

    // The newcomer gift counts its amounts; a timed gift names them, as its claim window does (the first holds one box).
    [Theory]
    [InlineData(false, "X{0}", "X{1}", null)]
    [InlineData(true, "{0} gold", "{1}", "1 treasure box")]
    public void A_gifts_chips_show_its_amounts(bool timed, string coins, string money, string? boxes)
    {
        using var trip = new RestaurantTrip(store =>
        {
            // Marking the newcomer gift as claimed before the game starts makes the Gift button
            // open the first timed gift instead.
            if (timed)
                store.SetBool(GiftManager.ClaimedKey(GiftType.Rookie), true);
        });
        trip.Tap("Gift");
        UIGiftForm gift = timed ? trip.Form<UI_TimeGift>()! : trip.Form<UI_RookieGift>()!;
        string Chip(string name) => ((UILabel)gift.Root.FindDeep(name)!).Text;
        // The order matches the placeholders in the rows: {0} coins, {1} money, {2} boxes. The box
        // text has no placeholder, so it pins the count of one.
        object[] amounts = [gift.GiftCoin, gift.GiftMoney.ToFormatString(), gift.GiftBox];

        Assert.Equal(string.Format(coins, amounts), Chip("GiftCoinText"));
        Assert.Equal(string.Format(money, amounts), Chip("GiftMoneyText"));
        // The newcomer row passes null, which leaves its box chip unchecked.
        if (boxes != null)
            Assert.Equal(string.Format(boxes, amounts), Chip("GiftBoxText"));
    }

    [Fact]
    public void After_the_third_timed_gift_the_chain_is_over_and_the_present_box_has_nothing_left()
    {
        using var trip = new RestaurantTrip(store =>
        {
            // With three gifts already claimed in the settings, only Time3 is left to offer.
            store.SetBool(GiftManager.ClaimedKey(GiftType.Rookie), true);
            store.SetBool(GiftManager.ClaimedKey(GiftType.Time1), true);
            store.SetBool(GiftManager.ClaimedKey(GiftType.Time2), true);
        });
        Assert.True(GiftManager.Current.CheckGift());
        trip.Tap("Gift");
        var gift = trip.Form<UI_TimeGift>()!;
        Assert.Equal(GiftType.Time3, gift.Type);
        // Buy opens the purchase sheet, Confirm pays in it, and Claim takes the gift from the
        // window that follows; the chain is read only after all three.
        trip.Tap("Buy");
        trip.Tap("Confirm");
        trip.Tap("Claim");

        Assert.Equal(GiftType.None, GiftManager.Current.GetGiftType());
        Assert.False(GiftManager.Current.CheckGift());
    }
}

/*
 * Follows purchases from an offer through the simulated store's sheet to the payment, and checks
 * that a refused or failed one grants nothing. OpenPurchaseTab starts a trip with purchases
 * allowed or switched off, and a tap on the starter pack begins the purchase. Confirming in the
 * sheet only opens the reward form, and the goods are added after that form is confirmed too. The
 * failing cases end in AssertNothingGranted, which compares the balances with those noted before
 * the tap.
 */
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;
using Orvanta.Game.Screens;

namespace Orvanta.Game.Tests.RestaurantScreens;

[Collection(SerialCollection.Name)]
public sealed class StorePurchaseTests
{
    // The starter pack: 100 coins and 2 treasure boxes (and two hours of income) for $2.99, once only.
    private const int StarterId = 11;
    /// <summary>
    /// Contains the value of StarterId, so the two have to change together.
    /// </summary>
    private const string StarterButton = "Purchase11Button";

    private static RestaurantTrip OpenPurchaseTab(bool unavailable = false)
    {
        // The switch is written before the game starts, and the default writes false explicitly.
        var trip = new RestaurantTrip(store => store.SetBool(SimulatedStoreSettings.PurchasesUnavailable, unavailable));
        trip.Tap("Store");
        trip.Tap("PurchaseTab");
        return trip;
    }

    [Fact]
    public void Confirm_in_the_sheet_pays_the_pack_once_through_the_reward_form_and_the_pack_leaves_the_store()
    {
        using var trip = OpenPurchaseTab();
        int coins = trip.Coins;
        int boxes = trip.Boxes;
        double money = trip.Island.money.Value;
        double profit = trip.IslandGame.profitSpeed.Value;

        trip.Tap(StarterButton);
        var sheet = trip.Form<UI_PurchaseSheet>();
        Assert.NotNull(sheet);
        Assert.Equal("$2.99", sheet.PriceText);
        // The store shows its loading state for as long as the sheet waits for an answer.
        Assert.True(trip.Form<UI_Shop>()!.LoadingShown);
        trip.Tap("Confirm");

        var reward = trip.Form<UI_Reward>();
        Assert.NotNull(reward);
        Assert.Null(trip.Form<UI_Shop>());
        // The purchase is through, but the coins wait for the reward form.
        Assert.Equal(coins, trip.Coins);
        // The same name as in the sheet, but the button now belongs to the reward form.
        trip.Tap("Confirm");
        trip.LetFlightsLand();

        Assert.Equal(coins + 100, trip.Coins);
        Assert.Equal(boxes + 2, trip.Boxes);
        // The collector keeps depositing meanwhile, so the pack's two hours of income are the least added.
        Assert.True(trip.Island.money.Value >= money + 7200 * profit - 1e-6);
        var row = RestaurantGameEntry.Purchaser!.GetPurchaseById(StarterId)!;
        Assert.Equal(1, RestaurantGameEntry.Purchaser.GetBuyCount(row));

        trip.Tap("Store");
        trip.Tap("PurchaseTab");
        // Here a failed tap is the expected result, so the driver is asked directly; trip.Tap
        // would fail the test.
        Assert.False(trip.Driver.Tap(StarterButton));
        Assert.Equal(coins + 100, trip.Coins);
    }

    public static TheoryData<string> Refusals => new() { "Cancel", "Back" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Cancel_or_the_back_key_in_the_sheet_grants_nothing_and_keeps_the_offer(string refusal)
    {
        using var trip = OpenPurchaseTab();
        int coins = trip.Coins;
        int boxes = trip.Boxes;

        trip.Tap(StarterButton);
        // "Back" stands for the key and not for an element, so it can't go through Tap.
        if (refusal == "Back")
            trip.Back();
        else
            trip.Tap(refusal);

        AssertNothingGranted(trip, coins, boxes);
        Assert.NotNull(trip.Form<UI_Shop>());
        // A tap that works shows that the offer is still there and can be bought again.
        Assert.True(trip.Driver.Tap(StarterButton), "the pack is still on offer");
    }

    [Fact]
    public void With_purchases_unavailable_every_purchase_fails_without_a_sheet_and_grants_nothing()
    {
        using var trip = OpenPurchaseTab(unavailable: true);
        int coins = trip.Coins;
        int boxes = trip.Boxes;

        trip.Tap(StarterButton);

        Assert.Null(trip.Form<UI_PurchaseSheet>());
        AssertNothingGranted(trip, coins, boxes);
    }

    [Fact]
    public void A_gift_bought_through_its_overlay_opens_the_claim_window_and_pays_once()
    {
        using var trip = new RestaurantTrip();
        int coins = trip.Coins;
        trip.Tap("Gift");

        trip.Tap("Buy");
        // The overlay covers the screen while the purchase is open and has to be gone once it is
        // confirmed.
        Assert.NotNull(trip.Form<UI_Shadow>());
        trip.Tap("Confirm");
        var gift = trip.Form<UI_RookieGift>()!;
        Assert.True(gift.ClaimWindowShown);
        Assert.Null(trip.Form<UI_Shadow>());
        trip.Tap("Claim");
        trip.LetFlightsLand();

        Assert.Equal(coins + 30, trip.Coins);
        Assert.Null(trip.Form<UI_RookieGift>());
        Assert.Equal(GiftType.Time1, GiftManager.Current.GetGiftType());
    }

    /// <summary>
    /// Lets any flight land before comparing, so a late payment would be noticed. A closed store
    /// counts as not loading. The purchase count is that of the starter pack, so the helper suits
    /// only tests that try to buy it.
    /// </summary>
    private static void AssertNothingGranted(RestaurantTrip trip, int coins, int boxes)
    {
        trip.LetFlightsLand();
        Assert.Null(trip.Form<UI_Reward>());
        Assert.Null(trip.Form<UI_PurchaseSheet>());
        Assert.False(trip.Form<UI_Shop>()?.LoadingShown ?? false);
        Assert.Equal(coins, trip.Coins);
        Assert.Equal(boxes, trip.Boxes);
        var row = RestaurantGameEntry.Purchaser!.GetPurchaseById(StarterId)!;
        Assert.Equal(0, RestaurantGameEntry.Purchaser.GetBuyCount(row));
    }
}

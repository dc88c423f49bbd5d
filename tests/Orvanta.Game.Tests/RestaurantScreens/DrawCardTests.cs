/*
 * Follows card draws from an owned box to the player's card list and the island's income.
 * OpenOwnedBox walks the real screens to the draw form, and Copies totals the cards held, so a
 * test can compare before and after. The tests read the static RestaurantGameEntry, and sharing
 * one xUnit collection keeps them from running in parallel with the other classes in it.
 */
using Orvanta.Game.Economy;
using Orvanta.Game.Screens;

namespace Orvanta.Game.Tests.RestaurantScreens;

[Collection(SerialCollection.Name)]
public sealed class DrawCardTests
{
    /// <summary>
    /// Adds level to num, so a credited copy counts whichever of the two it raises.
    /// </summary>
    private static int Copies() => RestaurantGameEntry.Card!.GetCardList().Sum(card => card.num + card.level);

    private static UI_DrawCard OpenOwnedBox(RestaurantTrip trip)
    {
        RestaurantGameEntry.Shop!.TreasureBoxCount = 1;
        trip.Tap("Cards");
        trip.Tap("BoxTab");
        trip.Driver.StepSeconds(1.1f);
        trip.Tap("OwnedBoxButton");
        // The box is spent as soon as the form opens, before a card is credited.
        Assert.Equal(0, trip.Boxes);
        return trip.Form<UI_DrawCard>()!;
    }

    [Fact]
    public void A_drawn_price_card_raises_the_running_island_income_at_once()
    {
        using var trip = new RestaurantTrip();
        var shop = trip.IslandGame.GetShopByIndex(0)!;
        var cards = RestaurantGameEntry.Card!;
        var card = cards.GetCardByCommodityId(shop.CommodityData.CommodityId)!;
        Assert.Equal(0, card.num + card.level);
        double income = trip.IslandGame.profitSpeed.Value;
        double price = shop.CommodityPrice.Value;

        // Credits a draw directly, without the form, so the rise in price and income comes from
        // Credit alone. The card starts with no copies, so this is its first.
        Assert.True(cards.Credit(new CardDraw(CardBoxType.Owned, [new CardData(card.cfg) { level = 1 }])));

        Assert.True(shop.CommodityPrice.Value > price);
        Assert.True(trip.IslandGame.profitSpeed.Value > income);
    }

    // How the player goes through the draw; every way credits the three cards exactly once.
    [Theory]
    [InlineData("TapEachCard")]
    [InlineData("BackKeyTurnsAll")]
    [InlineData("ClosedBeforeOpening")]
    public void A_draw_credits_its_three_cards_exactly_once(string way)
    {
        using var trip = new RestaurantTrip();
        int before = Copies();
        var draw = OpenOwnedBox(trip);
        Assert.Equal("Tap to open the chest", draw.HintText);

        switch (way)
        {
            case "TapEachCard":
                trip.Tap("Chest");
                trip.Driver.StepSeconds(2f);
                Assert.True(draw.CardsShown);
                for (int i = 0; i < 3; i++)
                    trip.Tap("DrawnCard" + i);
                break;
            case "BackKeyTurnsAll":
                // Here the back key stands in for the tap on the chest, since the cards are shown
                // two seconds later. The next two presses finish the draw.
                trip.Back();
                trip.Driver.StepSeconds(2f);
                Assert.True(draw.CardsShown);
                trip.Back();
                trip.Back();
                break;
            case "ClosedBeforeOpening":
                // The box is already spent at this point, so closing with the chest shut must
                // still pay out the three cards.
                draw.CloseUI();
                break;
        }
        trip.Driver.StepSeconds(3f);

        Assert.Null(trip.Form<UI_DrawCard>());
        Assert.True(draw.Draw!.Credited);
        Assert.Equal(before + 3, Copies());
        // The same draw offered again is refused with false, and the total stays at three more
        // than before.
        Assert.False(RestaurantGameEntry.Card!.Credit(draw.Draw));
        Assert.Equal(before + 3, Copies());
    }

    [Fact]
    public void A_turned_card_shows_its_description_and_the_form_waits_for_all_three()
    {
        using var trip = new RestaurantTrip();
        var draw = OpenOwnedBox(trip);
        trip.Tap("Chest");
        trip.Driver.StepSeconds(2f);

        trip.Tap("DrawnCard0");
        trip.Tap("DrawnCard1");
        // As long as the wait that sees a finished draw closed in the test above, so the form is
        // still open only because the third card is unturned.
        trip.Driver.StepSeconds(3f);

        Assert.NotNull(trip.Form<UI_DrawCard>());
        Assert.False(draw.Draw!.Credited);
        Assert.True(draw.Cards[0].Revealed);
        Assert.NotEmpty(draw.Cards[0].DescText);
        Assert.False(draw.Cards[2].Revealed);
    }
}

/*
 * Checks what the main screen's buttons and the back key do. The theory takes its pairs of button
 * name and form type from Buttons and starts a new RestaurantTrip for each. The other tests cover
 * back with no popup open and the gift button once the gifts are claimed.
 */
using Orvanta.Game.Screens;

namespace Orvanta.Game.Tests.RestaurantScreens;

[Collection(SerialCollection.Name)]
public sealed class MainScreenButtonTests
{
    public static TheoryData<string, Type> Buttons => new()
    {
        { "Store", typeof(UI_Shop) },
        { "Gift", typeof(UI_RookieGift) },
        { "Tasks", typeof(UI_Task) },
        { "Map", typeof(UI_Map) },
        { "Settings", typeof(UI_Setting) },
        { "Cards", typeof(UI_Card) },
        { "Promotion", typeof(UI_Cuxiao) },
        { "Collector", typeof(UI_Manager) },
        { "ShopDetails", typeof(UI_ShopInfo) },
        { "Magic", typeof(UI_Magic) },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_opens_its_form_and_the_back_key_closes_it_leaving_the_main_screen(string button, Type form)
    {
        using var trip = new RestaurantTrip();

        trip.Tap(button);
        // The type must match exactly and the form must be visible, so a hidden or derived form
        // does not count.
        Assert.Contains(trip.UI.GetAllLoadedUIForms(), loaded => loaded.Logic.GetType() == form && loaded.Logic.Visible);

        trip.Back();
        // Closing has to take the form out of the loaded list, not just hide it.
        Assert.DoesNotContain(trip.UI.GetAllLoadedUIForms(), loaded => loaded.Logic.GetType() == form);
        Assert.NotNull(trip.Form<UI_Main>());
        // One press closes only the popup. Without a popup the same key leaves the restaurant, as
        // the next test shows.
        Assert.IsType<Restaurant.ProcedurePlay>(trip.Game.Procedure);
    }

    [Fact]
    public void The_back_key_with_no_popup_open_leaves_the_restaurant()
    {
        using var trip = new RestaurantTrip();

        trip.Back();

        Assert.True(trip.Driver.StepUntil(() => trip.Game.Procedure is com.tavrin.Orvanta.ProcedureMain));
    }

    [Fact]
    public void With_every_gift_claimed_the_gift_button_opens_nothing()
    {
        using var trip = new RestaurantTrip(store =>
        {
            foreach (var type in new[] { GiftType.Rookie, GiftType.Time1, GiftType.Time2, GiftType.Time3 })
                store.SetBool(GiftManager.ClaimedKey(type), true);
        });

        trip.Tap("Gift");

        // The button can lead to either gift form, so both must be absent.
        Assert.Null(trip.Form<UI_RookieGift>());
        Assert.Null(trip.Form<UI_TimeGift>());
    }
}

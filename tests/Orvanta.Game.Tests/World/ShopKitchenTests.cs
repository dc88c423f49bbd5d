/*
 * Tests one shop from order to collection: cooking, urgent orders, payment, the money heap, style
 * changes, the till's display and the coin effect. Open gives each test a fresh island with two
 * frozen visitors, and the test then calls the shop directly where a visitor or the collector
 * would. Most effects appear only after the island is stepped, so the number of frames between a
 * call and its check is part of what is tested. Tests that follow the till over time stop the
 * collector first, so that only their own calls take money.
 */
using Orvanta.Game.Economy;
using Orvanta.Game.Screens;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.World;

/// <summary>The kitchen and till of the first shop, with visitors that stand still while the test orders for them.</summary>
[Collection(SerialCollection.Name)]
public sealed class ShopKitchenTests
{
    /// <summary>
    /// The caller owns the returned island and must dispose it, which the tests do with a using
    /// block around their work.
    /// </summary>
    private static (IslandFixture Island, Shop Shop, Visitor A, Visitor B) Open()
    {
        var island = new IslandFixture();
        island.Empty();
        Visitor a = island.Spawn();
        Visitor b = island.Spawn();
        IslandFixture.Freeze(a);
        IslandFixture.Freeze(b);
        return (island, island.Island.GetShopByIndex(0)!, a, b);
    }

    [Fact]
    public void Two_orders_of_one_frame_are_cooked_one_after_the_other()
    {
        var (island, shop, a, b) = Open();
        using (island)
        {
            Order first = shop.CreateOrder(a);
            Order second = shop.CreateOrder(b);
            // Creating an order only queues it; the cook takes it up on the next frame.
            island.StepFrames(1);
            Assert.Same(first, shop.cook.order);
            int frames = 0;
            while (shop.cook.order == first)
            {
                island.StepFrames(1);
                frames++;
            }
            Assert.Null(shop.cook.order);
            Assert.Equal(1, shop.PackageCount);
            // At 60 frames a second, cooking takes MakeTime * 60 frames. One frame either way
            // allows for rounding.
            Assert.InRange(frames, (int)(shop.MakeTime * 60) - 1, (int)(shop.MakeTime * 60) + 1);
            // The cook stands empty at the end of the frame that finishes an order, and takes the
            // next order one frame later.
            island.StepFrames(1);
            Assert.Same(second, shop.cook.order);
        }
    }

    public static TheoryData<string, bool> UrgentCases() => new()
    {
        { "waiting for the kitchen", false },
        { "being cooked", true },
    };

    [Theory]
    [MemberData(nameof(UrgentCases))]
    public void An_urgent_order_is_packaged_without_cooking(string @case, bool cooking)
    {
        var (island, shop, a, b) = Open();
        using (island)
        {
            Order blocker = shop.CreateOrder(a);
            island.StepFrames(1);
            // In the cooking case the blocker itself becomes urgent, otherwise a second order that
            // waits behind it does.
            Order order = cooking ? blocker : shop.CreateOrder(b);
            order.urgent = true;
            island.StepFrames(1);
            // An urgent order leaves the cook within one frame, but an urgent order in the queue
            // does not push out the one being cooked.
            Assert.True(cooking ? shop.cook.order == null : shop.cook.order == blocker, @case);
            if (!cooking)
            {
                Assert.True(island.StepUntil(() => shop.cook.order == null, shop.MakeTime + 1f));
                // Once the cook is free, a single frame is enough for the urgent order, where
                // cooking it would take the full MakeTime.
                island.StepFrames(1);
            }
            Assert.NotNull(shop.GetCommodity(cooking ? a : b, order));
        }
    }

    // Whether profit doubles as the first and as the second order is paid (both were placed before).
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Each_order_pays_its_own_price_doubled_only_while_profit_doubles_as_it_is_paid_and_only_once(bool firstDoubled, bool secondDoubled)
    {
        var (island, shop, a, b) = Open();
        using (island)
        {
            Order first = shop.CreateOrder(a);
            Order second = shop.CreateOrder(b);
            // Prices apart, so that one order paid at the other's price shows.
            second.price.Value = first.price.Value * 7;

            Pay(island.Island, shop, a, first, firstDoubled);
            Pay(island.Island, shop, b, second, secondDoubled);

            double till = shop.CasherMoney.Value;
            // Paying an order a second time must be refused and must leave the till as it was.
            Assert.False(shop.ReceiveOrderMoney(a, first));
            Assert.False(shop.ReceiveOrderMoney(b, second));
            Assert.Equal(till, shop.CasherMoney.Value);
        }
    }

    private static void Pay(ShopGame game, Shop shop, Visitor visitor, Order order, bool doubled)
    {
        if (doubled && !game.ProfitDouble)
            game.AddProfitDoubleTime(300);
        // Moving the counter past its remaining time ends the doubling at once, without stepping
        // the island and so without cooking or spawning in between.
        if (!doubled && game.ProfitDouble)
            game.ProfitDoubleTimeCounter.Update(game.ProfitDoubleTimeCounter.Left + 1f);
        Assert.Equal(doubled, game.ProfitDouble);
        double till = shop.CasherMoney.Value;

        Assert.True(shop.ReceiveOrderMoney(visitor, order));

        // Measured as a difference, because the second payment goes into a till that already holds
        // the first.
        Assert.Equal(till + order.price.Value * (doubled ? 2 : 1), shop.CasherMoney.Value, 9);
    }

    public static TheoryData<double, bool> Heaps() => new()
    {
        // till in orders' worth, heap full
        { 0, false }, { 1, false }, { 13, true }, { 40, true },
    };

    [Theory]
    [MemberData(nameof(Heaps))]
    public void The_money_heap_follows_the_till(double orders, bool full)
    {
        var (island, shop, _, _) = Open();
        using (island)
        {
            // The till is emptied first, so that it holds exactly the given number of orders'
            // worth.
            shop.CasherMoney.Value = 0;
            shop.ReceiveMoney(new Money(shop.CommodityPrice.Value * orders));
            island.StepFrames(1);
            Assert.True(shop.HeapPieceCount > 0);
            Assert.Equal(full, shop.HeapPiecesShown == shop.HeapPieceCount);
            // One order's worth must already show a piece, though not the full heap; only an empty
            // till shows none.
            Assert.Equal(orders == 0, shop.HeapPiecesShown == 0);
            Assert.Equal(shop.CasherMoney.ToFormatString(), shop.TillText);
        }
    }

    public static TheoryData<double, double, double, double> Deliveries() => new()
    {
        // till, free capacity, handed over, left
        { 50, 60, 50, 0 },
        { 100, 60, 60, 40 },
        { 0, 60, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Deliveries))]
    public void The_till_hands_over_at_most_the_free_capacity(double till, double capacity, double handed, double left)
    {
        var (island, shop, _, _) = Open();
        using (island)
        {
            shop.CasherMoney.Value = till;
            // The result is the smaller of till and capacity: 100 in the till with room for 60
            // hands over 60 and leaves 40.
            Money taken = shop.DeliveryMoney(new Money(capacity), default, 1f);
            Assert.Equal(handed, taken.Value);
            Assert.Equal(left, shop.CasherMoney.Value);
        }
    }

    [Fact]
    public void A_style_change_waits_until_the_main_screen_is_on_top()
    {
        var (island, shop, _, _) = Open();
        using (island)
        {
            island.Island.Money.Value = 1e12;
            Orvanta.Engine.Scenes.GameObject before = shop.Model!;
            // Puts another form over the main screen, which holds back the change of model.
            island.Game.Host.UI.OpenUIForm(UI_Loading.AssetPath, "DefaultGroup");
            island.StepFrames(2);
            Assert.True(shop.Upgrade(10));
            island.StepFrames(2);
            // The upgrade itself has gone through, but the new model stays pending and the old one
            // stands until the form is closed.
            Assert.True(shop.m_ModelChanged);
            Assert.Same(before, shop.Model);
            island.Game.Host.UI.CloseUIForm(island.Game.Host.UI.GetUIForm(UI_Loading.AssetPath)!);
            island.StepFrames(3);
            Assert.False(shop.m_ModelChanged);
            Assert.NotSame(before, shop.Model);
            Assert.Equal(shop.shopData.StyleIndex, shop.m_StyleIndex);
        }
    }

    [Fact]
    public void After_a_style_change_the_upgrade_arrow_stands_over_the_new_building()
    {
        var (island, shop, _, _) = Open();
        using (island)
        {
            island.Island.Money.Value = 1e12;
            island.Island.funcSwitch.ShopUpgradeFlag = true;
            Assert.True(island.StepUntil(() => shop.UpgradeFlag != null, 1f));
            var flag = shop.UpgradeFlag!;
            float before = flag.Transform.Position.Y;

            // Goes to the level where the style changes, since the arrow has to move only when the
            // building is replaced.
            Assert.True(shop.Upgrade(shop.shopData.NextStyleLevel));
            island.StepFrames(3);

            Assert.Equal(shop.UpgradeFlagPosition, flag.Transform.Position);
            // Without a change in height, an arrow that never moved would pass the check above as
            // well.
            Assert.NotEqual(before, flag.Transform.Position.Y);
        }
    }

    [Fact]
    public void The_till_counts_down_while_the_collector_takes_it_and_jumps_when_a_visitor_pays()
    {
        var (island, shop, _, _) = Open();
        using (island)
        {
            island.StopCollector();
            shop.CasherMoney.Value = 0;
            shop.ReceiveMoney(new Money(100));
            // No frame has been stepped yet, so a payment shows at once and does not roll.
            Assert.Equal(100, shop.TillShown);
            Assert.Equal("100", shop.TillText);

            shop.DeliveryMoney(new Money(60), default, 1f);
            island.StepSeconds(TillCount.RollSeconds / 2);
            // Halfway through the roll from 100 to 40 the display must lie strictly between the
            // two.
            Assert.InRange(shop.TillShown, 40.001, 99.999);
            island.StepSeconds(TillCount.RollSeconds);
            // One and a half roll times have now passed, so the count has ended exactly on the
            // till's value.
            Assert.Equal(40, shop.TillShown);
            Assert.Equal("40", shop.TillText);

            shop.DeliveryMoney(new Money(30), default, 1f);
            island.StepFrames(2);
            shop.ReceiveMoney(new Money(5));
            // The payment arrives while the display is still rolling from 40 to 10. It ends the
            // roll and shows the true sum at once: 10 + 5 = 15.
            Assert.Equal(15, shop.TillShown);
        }
    }

    // Collecting seconds: the stream's length, start speed, lifetime and emission per second (k = seconds / 3, clamped).
    [Theory]
    [InlineData(0f, 0.4f, 45f, 5f / 45f, 50)]
    [InlineData(1.5f, 0.8f, 26.5f, 5f / 26.5f, 38)]
    [InlineData(3f, 1.2f, 8f, 0.625f, 25)]
    [InlineData(6f, 1.2f, 8f, 0.625f, 25)]
    public void The_collect_stream_follows_the_collecting_time(float seconds, float duration, float speed, float lifetime, int rate)
    {
        // For 1.5 seconds k is 0.5, so duration and speed lie midway: 0.8 between 0.4 and 1.2, and
        // 26.5 between 45 and 8. The lifetime is 5 divided by the speed, and the rate of 37.5 is
        // rounded to 38. Six seconds gives the same as three because k stops at 1.
        var settings = CollectMoneyEffect.Settings.For(seconds);

        Assert.Equal(duration, settings.Duration, 4);
        Assert.Equal(speed, settings.StartSpeed, 4);
        Assert.Equal(lifetime, settings.StartLifetime, 4);
        Assert.Equal(rate, settings.EmissionRate);
    }

    [Fact]
    public void A_collection_streams_coins_towards_the_collector_and_the_effect_is_off_two_seconds_later()
    {
        var (island, shop, _, _) = Open();
        using (island)
        {
            island.StopCollector();
            shop.CasherMoney.Value = 100;
            var effect = shop.CollectEffect!;
            // Straight above the effect, so progress towards the target can be read from a coin's
            // height alone.
            var target = effect.Transform.Position + new System.Numerics.Vector3(0, 10, 0);

            shop.DeliveryMoney(new Money(60), target, 1.5f);
            island.StepFrames(6);

            Assert.True(effect.GameObject.ActiveSelf);
            Assert.Equal(38, effect.Current.EmissionRate);
            Assert.True(effect.FlyingCount > 0);
            // At least one visible coin must have risen more than half a unit, which shows that
            // coins travel and do not merely appear.
            Assert.Contains(effect.Transform.Children, coin => coin.GameObject.GetComponent<Orvanta.Engine.Rendering.MeshRenderer>()!.Enabled && coin.Position.Y > effect.Transform.Position.Y + 0.5f);
            // Counted from after the six frames above, so the effect has had slightly more than
            // its full time to switch off.
            island.StepSeconds(CollectMoneyEffect.OffAfterSeconds);
            Assert.False(effect.GameObject.ActiveSelf);
        }
    }
}

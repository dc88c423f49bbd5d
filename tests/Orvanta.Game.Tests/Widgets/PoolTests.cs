/*
 * Checks the pool that lends out elements and takes them back, and the confetti built in the same
 * style on two parent elements. An item in use is visible under one parent, and an item at rest is
 * hidden under the other. GetPools takes a resting item if there is one and otherwise makes a new
 * one, PutIdles returns one, and OnComplete returns all that are out. The confetti tests launch
 * ribbons and check their targets and the callback at the end.
 */
using System.Numerics;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Tests.Widgets;

[Collection(SerialCollection.Name)]
public sealed class PoolTests
{
    [Fact]
    public void Completing_a_pool_puts_every_item_in_use_to_rest_and_later_takes_reuse_them()
    {
        using var game = new WidgetGame();
        var (pool, inUse, atRest) = MakePool(game);
        // The pool starts empty, so these five takes create five items; ToList makes them once, as
        // a lazy sequence would take new ones on each pass.
        var items = Enumerable.Range(0, 5).Select(_ => pool.GetPools()).ToList();
        Assert.True(pool.IsPlaying);
        Assert.All(items, item => Assert.Same(inUse, item.Parent));

        pool.OnComplete();

        Assert.False(pool.IsPlaying);
        Assert.Equal(5, pool.AtRest.Count);
        Assert.All(items, item =>
        {
            Assert.False(item.Visible);
            Assert.Same(atRest, item.Parent);
        });
        // The item that was put to rest first is handed out first, shown again, and leaves four
        // behind.
        Assert.Same(items[0], pool.GetPools());
        Assert.True(items[0].Visible);
        Assert.Equal(4, pool.AtRest.Count);
    }

    [Fact]
    public void Putting_away_nothing_or_an_item_already_at_rest_changes_nothing()
    {
        using var game = new WidgetGame();
        var (pool, _, _) = MakePool(game);
        var item = pool.GetPools();
        pool.PutIdles(item);

        // Resting the same item twice must not list it twice, or two callers would later be given
        // one element. The two takes below prove it: the first returns the item, the second a new
        // one.
        pool.PutIdles(item);
        pool.PutIdles(null);

        Assert.Single(pool.AtRest);
        Assert.Same(item, pool.GetPools());
        Assert.NotSame(item, pool.GetPools());
    }

    [Fact]
    public void Created_items_stand_on_the_base_point()
    {
        using var game = new WidgetGame();
        var (pool, _, _) = MakePool(game);
        var basePoint = game.Add(new UIElement("Base"), 320, 500, 40, 40);

        var items = pool.CreateItem(basePoint, 3);

        Assert.Equal(3, items.Count);
        // Centres are compared in world space, since the items and the base point have different
        // parents, and with a small tolerance for rounding.
        Assert.All(items, item => Assert.True(Vector2.Distance(basePoint.WorldCenter, item.WorldCenter) < 0.01f));
    }

    [Fact]
    public void A_burst_of_twelve_ribbons_calls_back_once_after_the_last_lands()
    {
        using var game = new WidgetGame();
        var (inUse, atRest) = Parents(game);
        var confetti = new Eff_caidai(inUse, atRest);
        int calls = 0;
        confetti.callBack = () => calls++;
        var origin = game.Add(new UIElement("Origin"), 320, 400, 10, 10);

        confetti.Create(origin, 300, 12, 600);
        game.Frames(10);
        // After 10 frames the ribbons are still in the air; by frame 40 the last has landed, and
        // twelve landings must give one call, not twelve.
        Assert.Equal(0, calls);
        Assert.All(confetti.Ribbons, ribbon => Assert.StartsWith("icon_caidai", ((UIImage)ribbon).Sprite));
        game.Frames(30);

        Assert.Equal(1, calls);
        Assert.Equal(12, confetti.AtRest.Count);
        Assert.False(confetti.IsPlaying);
    }

    /// <summary>
    /// Targets are fixed when the ribbons are created, so they can be checked without stepping the
    /// game. Forty ribbons are made so that both the upward and the downward case are likely to be
    /// covered.
    /// </summary>
    [Fact]
    public void A_ribbon_lands_to_one_side_and_below_its_start_unless_it_flew_up_a_shorter_way()
    {
        using var game = new WidgetGame();
        var (inUse, atRest) = Parents(game);
        var confetti = new Eff_caidai(inUse, atRest);
        var origin = game.Add(new UIElement("Origin"), 320, 400, 10, 10);

        confetti.Create(origin, 300, 40, 600);

        Assert.All(confetti.Ribbons.Select(ribbon => ribbon.FindDeep<Animation_caidai>()!), ribbon =>
        {
            Vector2 move = ribbon.targPos - ribbon.startPos;
            Assert.InRange(MathF.Abs(move.X), 10f, 300f);
            // Positive Y is down. A falling ribbon ends 250 to 600 below its start, the 600 being
            // the last argument of Create, while a rising one is held to 300.
            if (move.Y > 0)
                Assert.InRange(move.Y, 250f, 600f);
            else
                Assert.InRange(-move.Y, 250f, 300f);
            Assert.Equal(0.04f, ribbon.offsetT);
        });
        // Makes sure the downward branch above was really taken by some ribbon.
        Assert.Contains(confetti.Ribbons, ribbon => ribbon.FindDeep<Animation_caidai>()!.targPos.Y > ribbon.FindDeep<Animation_caidai>()!.startPos.Y);
    }

    private static (UIPools Pool, UIElement InUse, UIElement AtRest) MakePool(WidgetGame game)
    {
        var (inUse, atRest) = Parents(game);
        var pool = new UIPools();
        // The factory runs when the pool has nothing at rest, so it must return a new element on
        // each call.
        pool.InitPools(inUse, atRest, () =>
        {
            var item = new UIImage("Item") { Sprite = Icons.Coin, Placement = Placement.Center.Square(40) };
            return item;
        });
        return (pool, inUse, atRest);
    }

    private static (UIElement InUse, UIElement AtRest) Parents(WidgetGame game)
    {
        var inUse = game.Root.Add(new UIElement("InUse"));
        inUse.Stretch();
        var atRest = game.Root.Add(new UIElement("AtRest"));
        atRest.Stretch();
        return (inUse, atRest);
    }
}

/*
 * Checks the icons that fly from an origin to a counter when a reward is paid. Setup registers a
 * counter for one kind of icon in the form and builds a pool whose items carry an IconFlight.
 * Launch then takes icons from that pool, and stepping the game moves them until they land and
 * return to rest, at which point the pool stops playing. The kind decides the direction of the
 * burst and whether a landing pulses the counter and makes a sound.
 */
using System.Numerics;
using Orvanta.Engine.UI;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Tests.Widgets;

[Collection(SerialCollection.Name)]
public sealed class IconFlightTests
{
    [Fact]
    public void Money_icons_burst_out_fly_to_their_counter_pulse_it_and_go_back_to_their_pool()
    {
        using var game = new WidgetGame();
        var (pool, origin, counter) = Setup(game, IconFlightKind.Money);
        var closest = new Dictionary<UIElement, float>();

        IconFlight.Launch(pool, origin, 10);
        // Copied into a list because landing icons leave InUse, and the loop below must go on
        // measuring the same ten.
        var icons = pool.InUse.ToList();
        // The condition runs on each step and doubles as a probe: it keeps the smallest distance
        // each visible icon has had from the counter. Once an icon is back at rest its position
        // says nothing about where it landed.
        Assert.True(game.Driver.StepUntil(() =>
        {
            foreach (var icon in icons.Where(icon => icon.Visible))
                closest[icon] = MathF.Min(closest.GetValueOrDefault(icon, float.MaxValue), Vector2.Distance(icon.WorldCenter, counter.WorldCenter));
            return !pool.IsPlaying;
        }, 300));

        Assert.Equal(10, pool.AtRest.Count);
        Assert.All(closest.Values, distance => Assert.True(distance < 60f, $"an icon stayed {distance} away"));
        // One pulse for each icon, not one for the whole burst.
        Assert.Equal(Enumerable.Repeat(IconFlightKind.Money, 10), game.Form.Pulses);
        // The sound group is absent until a widget sound is played, so its presence stands for the
        // landing sound; the box test relies on the reverse.
        Assert.NotNull(game.Host.Sound.GetSoundGroup(WidgetSound.SoundGroup));
    }

    [Fact]
    public void Gold_bars_burst_to_the_right()
    {
        using var game = new WidgetGame();
        var (pool, origin, _) = Setup(game, IconFlightKind.GoldBar);

        IconFlight.Launch(pool, origin, 20);
        // Early enough that the icons are still in use and near the origin, before the flight to
        // the counter can hide which way they burst.
        game.Seconds(0.4f);

        Assert.All(pool.InUse, icon => Assert.True(icon.WorldCenter.X > origin.WorldCenter.X));
    }

    [Fact]
    public void Boxes_land_quietly_and_icons_shrink_and_fade_on_the_way()
    {
        using var game = new WidgetGame();
        var (pool, origin, _) = Setup(game, IconFlightKind.Box);

        IconFlight.Launch(pool, origin, 3);
        var icon = pool.InUse[0];
        var flight = icon.FindDeep<IconFlight>()!;
        // Shrinking and fading belong to the flight after the burst, so wait for CanMove first; 20
        // frames later the icon must be under way but not landed.
        Assert.True(game.Driver.StepUntil(() => flight.CanMove, 120));
        game.Frames(20);
        // The upper bound of 0.999 rules out an icon still at full size, and the lower bound one
        // that has vanished.
        Assert.InRange(icon.Scale.X, 0.2f, 0.999f);
        Assert.InRange(icon.Alpha, 0.4f, 0.999f);
        Assert.True(game.Driver.StepUntil(() => !pool.IsPlaying, 300));

        // A counter is registered for boxes as well, so the missing pulse comes from the kind and
        // not from a missing target.
        Assert.Empty(game.Form.Pulses);
        Assert.Null(game.Host.Sound.GetSoundGroup(WidgetSound.SoundGroup));
    }

    [Fact]
    public void A_reused_icon_starts_a_new_flight_from_where_it_is_taken()
    {
        using var game = new WidgetGame();
        var (pool, origin, _) = Setup(game, IconFlightKind.MagicBean);
        IconFlight.Launch(pool, origin, 1);
        // The first flight must end so that its icon, shrunk and faded by then, is at rest and
        // gets taken again by the second launch.
        Assert.True(game.Driver.StepUntil(() => !pool.IsPlaying, 300));
        var other = game.Add(new UIElement("Other"), 100, 800, 10, 10);

        IconFlight.Launch(pool, other, 1);
        var icon = pool.InUse[0];
        var flight = icon.FindDeep<IconFlight>()!;

        Assert.Single(pool.InUse);
        Assert.True(flight.startMove);
        // Checked before any frame runs: Launch itself has to undo the shrinking and move the icon
        // from the old counter to the new origin.
        Assert.Equal(1f, icon.Scale.X);
        Assert.True(Vector2.Distance(other.WorldCenter, icon.WorldCenter) < 0.01f);
        Assert.True(game.Driver.StepUntil(() => !pool.IsPlaying, 300));
    }

    /// <summary>
    /// The counter is registered under the kind before any launch, because a flight looks up its
    /// target there. The template gets the pool as well as the kind, so that a landed icon can go
    /// back to it.
    /// </summary>
    private static (UIPools Pool, UIElement Origin, UIElement Counter) Setup(WidgetGame game, IconFlightKind kind)
    {
        var counter = game.Add(new UIImage("Counter"), 40, 40, 60, 60);
        game.Form.Counters[kind] = counter;
        var inUse = game.Root.Add(new UIElement("Flying"));
        inUse.Stretch();
        var atRest = game.Root.Add(new UIElement("Resting"));
        atRest.Stretch();
        var pool = new UIPools();
        pool.InitPools(inUse, atRest, IconFlight.Template(pool, kind));
        var origin = game.Add(new UIElement("Origin"), 320, 700, 10, 10);
        return (pool, origin, counter);
    }
}

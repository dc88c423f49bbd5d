/*
 * Checks what the island's scene buttons do when tapped and how their flash is timed. The tap
 * tests start an IslandFixture, stop its spawning and use TapAt to move the camera rig over an
 * object, project a point on it to the screen and send that through TouchCamera.Tap; they then
 * step frames and read the flash, events or screen calls. The plot tests call the button or its
 * price rule directly. The flash tests need no island, so BareHost gives them an engine host whose
 * tweens they advance in fixed steps.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Hosting;
using Orvanta.Engine.Input;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.Tweening;
using Orvanta.Game.Economy;
using Orvanta.Game.Tests.World;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.IslandModels;

/// <summary>Taps on the island's 3D objects, through the real camera rig and picking, and what each button then does.</summary>
[Collection(SerialCollection.Name)]
public sealed class SceneButtonTests
{
    public enum Target
    {
        Entrance,
        QueueBell,
    }

    public static TheoryData<string, Target, bool, bool> Taps => new()
    {
        // case, what is tapped, only the entrance allowed (tutorial check on), whether it acts
        { "entrance, every button allowed", Target.Entrance, false, true },
        { "entrance, only the entrance allowed", Target.Entrance, true, true },
        { "queue bell, every button allowed", Target.QueueBell, false, true },
        { "queue bell, only the entrance allowed", Target.QueueBell, true, false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_acts_only_on_allowed_buttons_and_flashes_them(string name, Target target, bool onlyEntrance, bool acts)
    {
        using var island = new IslandFixture();
        island.StopSpawning();
        ShopGame game = island.Island;
        GameObject entrance = game.Entrance!;
        GameObject bell = game.map!.Transform.Find("queue_0")!.GameObject;
        if (onlyEntrance)
        {
            // Only with this switched off does the game consult its list of allowed buttons, which
            // here holds the entrance alone. In the other cases the fixture's own setting stays.
            game.IgnoreAvailableButtonCheck = false;
            game.m_AvailableButtons.Add(entrance.GetComponent<SceneButtonEntrance>()!);
        }
        var solicited = 0;
        // Other events pass through the same listener, so only visitor calls are counted.
        game.eventListener += (_, e) => solicited += e is SolicitVisitorEventArgs ? 1 : 0;

        PickHit? hit = TapAt(game.touchCamera!, target == Target.Entrance ? entrance : bell);
        island.StepFrames(3);

        // The pick finds the tapped object even when the button is refused, so the refusal happens
        // after picking and the hit alone says nothing about the action.
        Assert.Same(target == Target.Entrance ? entrance : bell, hit?.GameObject);
        float grey = target == Target.Entrance ? entrance.GetComponent<SceneButtonEntrance>()!.FlashGrey : bell.GetComponent<SceneButtonQueue>()!.FlashGrey;
        // The comparison with Rest is evaluated first: a button that acts must be brighter than
        // its rest value, and a refused one must not be.
        Assert.True(acts == grey > SceneButtonFlash.Rest, name + ": flash");
        // A bell that acts flashes but calls no visitors; only an accepted entrance tap gives
        // exactly one.
        Assert.True((acts && target == Target.Entrance ? 1 : 0) == solicited, name + ": visitors called");
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Tapping_a_shop_opens_its_detail_only_while_the_island_allows_it_and_the_camera_stays(bool shopInfo, int details)
    {
        using var island = new IslandFixture();
        island.StopSpawning();
        ShopGame game = island.Island;
        var screen = new DetailRecordingUI();
        game.uiMain = screen;
        game.uiShopInfoEnabled = shopInfo;
        Shop shop = game.GetShopByIndex(0)!;
        TouchCamera camera = game.touchCamera!;

        PickHit? hit = TapAt(camera, shop.Model!);
        // Taken after the tap, because TapAt itself moves the rig. Any later difference would come
        // from the game moving the camera during the 30 frames.
        Vector3 rig = camera.Transform.LocalPosition;
        island.StepFrames(30);

        // The shop is hit in both cases; only uiShopInfoEnabled decides whether its detail is
        // asked for.
        Assert.Same(shop, hit?.GameObject.GetComponent<SceneButtonShop>()?.shop);
        Assert.Equal(details, screen.Details);
        Assert.Equal(rig, camera.Transform.LocalPosition);
    }

    [Fact]
    public void A_plot_bought_with_money_waits_for_the_island_to_allow_tapping_it()
    {
        using var island = new IslandFixture();
        island.StopSpawning();
        ShopGame game = island.Island;
        // Plenty of money is given first, so the refused first click can only be due to the
        // missing permission and not to the price.
        game.AddMoney(new Money(1e9));
        ShopField field = (ShopField)game.IndexBuildings[1]!;
        // The button is added by hand to the plot's field child and needs its field data before it
        // can be clicked.
        var button = field.Transform.Find("field")!.GameObject.AddComponent<SceneButtonUnlockMoney>();
        button.SetFieldData(field.Data);

        button.OnClick(game);
        Assert.IsType<ShopField>(game.IndexBuildings[1]);

        game.manualUnlockShopEnabled = true;
        button.OnClick(game);
        // An accepted purchase empties the slot at once, with no frame stepped in between.
        Assert.Null(game.IndexBuildings[1]);
    }

    /// <summary>
    /// Two conditions must both hold: the player has at least the price, and the price is at most
    /// 30. So 30 passes with exactly 30 coins, while 31 fails even with 1000.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(3, 2, false)]
    [InlineData(30, 30, true)]
    [InlineData(30, 1000, true)]
    [InlineData(31, 1000, false)]
    [InlineData(int.MaxValue, int.MaxValue, false)]
    public void A_coin_plot_is_enabled_up_to_thirty_coins_when_the_player_has_them(int price, int coins, bool enabled) =>
        Assert.Equal(enabled, SceneButtonUnlockCoin.IsEnabled(price, coins));

    /// <summary>
    /// The flash climbs from 0.5 to 0.7 in 0.1 s, so 0.05 s gives 0.6. It falls back in 0.05 s, so
    /// 0.125 s is halfway down and gives 0.6 again; at 0.2 s it has long been at rest.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.05f, 0.6f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(0.125f, 0.6f)]
    [InlineData(0.2f, 0.5f)]
    public void A_flash_rises_to_grey_seven_tenths_in_a_tenth_of_a_second_and_falls_in_half_that(float seconds, float grey)
    {
        using var host = new BareHost();
        TweenManager tweens = host.Host.Tween;
        var marker = new GameObject("marker");
        MeshRenderer mesh = MeshRenderer.Create(marker.Transform, "dome", PrimitiveShape.Sphere, Vector3.Zero, Vector3.One, new Color(0.4f, 0.2f, 0.1f));
        var flash = new SceneButtonFlash(marker);

        flash.Flash(tweens);
        // The small margin keeps float rounding from adding a step: 0.1 s must be exactly four
        // steps of 0.025.
        for (float t = 0; t < seconds - 1e-4f; t += 0.025f)
            host.Host.Step(0.025f);

        Assert.Equal(grey, flash.Grey, 0.011f);
        // The mesh keeps its own colour, scaled by grey over Rest: at the peak the red of 0.4
        // becomes 0.4 * 0.7 / 0.5 = 0.56.
        Assert.Equal(0.4f * grey / SceneButtonFlash.Rest, mesh.Color.R, 0.02f);
    }

    [Fact]
    public void A_new_flash_starts_over_from_the_rest()
    {
        using var host = new BareHost();
        TweenManager tweens = host.Host.Tween;
        var marker = new GameObject("marker");
        MeshRenderer.Create(marker.Transform, "dome", PrimitiveShape.Sphere, Vector3.Zero, Vector3.One, Color.White);
        var flash = new SceneButtonFlash(marker);

        flash.Flash(tweens);
        // Four steps bring the first flash to its peak of 0.7. After the restart one step gives
        // 0.55, whereas the old flash carrying on would be at 0.6.
        for (int i = 0; i < 4; i++)
            host.Host.Step(0.025f);
        flash.Flash(tweens);
        host.Host.Step(0.025f);

        Assert.Equal(0.55f, flash.Grey, 0.011f);
    }

    // Puts the rig over the object so nothing stands in front of it, then taps the middle of the window.
    private static PickHit? TapAt(TouchCamera camera, GameObject target)
    {
        Vector3 at = target.Transform.Position;
        // Only x and z follow the target; the rig keeps its height.
        camera.Transform.LocalPosition = new Vector3(at.X, camera.Transform.LocalPosition.Y, at.Z);
        // Aims one unit above the object's origin, so the ray meets its body and not the ground at
        // its foot.
        Vector3 aim = at + new Vector3(0, 1f, 0);
        ViewProjection.WorldToScreenPoint(camera.camera_binded!, aim, Screen.Width, Screen.Height, out Vector2 screen, out _);
        return camera.Tap(screen);
    }

    /// <summary>An engine host alone, for stepping tweens.</summary>
    private sealed class BareHost : IDisposable
    {
        /// <summary>
        /// A new name for each instance, so hosts never share a data folder.
        /// </summary>
        private readonly string m_Directory = Path.Combine(Path.GetTempPath(), "orvanta-flash-" + Guid.NewGuid().ToString("N"));

        public BareHost() => Host = new GameHost(new GameHostOptions { DataDirectory = m_Directory, AssetRoot = m_Directory, LogToConsole = false });

        public GameHost Host { get; }

        public void Dispose()
        {
            // The host is shut down first, so that nothing it holds open gets in the way of
            // deleting its folder.
            Host.Dispose();
            Directory.Delete(m_Directory, true);
        }
    }

    /// <summary>
    /// Counts requests for the shop detail and ignores the rest; the unlock question is left
    /// unanswered, so its callback never runs.
    /// </summary>
    private sealed class DetailRecordingUI : IGameMainUI
    {
        public int Details { get; private set; }

        public void UpdateMoney(Money money)
        {
        }

        public void ShowShopDetail(Shop shop, List<Shop> shops) => Details++;

        public void ShowOfflineProfit(TimeSpan away, Money profit)
        {
        }

        public void ConfirmUnlockShop(ShopGame game, ShopFieldData data, Action<bool> result)
        {
        }
    }
}

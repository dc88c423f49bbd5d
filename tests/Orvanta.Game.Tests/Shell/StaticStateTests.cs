/*
 * Guards against state leaking from one run of the game into the next in the same process. One
 * test uses reflection to list the reassignable static fields of the engine and game assemblies
 * and fails on those missing from s_Allowed. The other changes several counters and marks in a
 * first run and expects a second to begin without them. Only the keys of s_Allowed are used in the
 * check; the values record why each entry may change.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using com.tavrin.Orvanta;
using Orvanta.Engine.Hosting;
using Orvanta.Game.Guide;
using Orvanta.Game.Platform;
using Orvanta.Game.Redeem;
using Orvanta.Game.Screens;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.Shell;

/// <summary>
/// The runs here change process-wide state, so they must not overlap with other tests that start a
/// game.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class StaticStateTests
{
    /// <summary>
    /// The statics that may change while the process lives, each with its reason. State of one run of the game
    /// belongs to its host (<see cref="GameHost.RunState{T}"/>, <see cref="GameHost.Screen"/> and the like).
    /// </summary>
    private static readonly Dictionary<string, string> s_Allowed = new()
    {
        ["com.tavrin.Orvanta.GameEntry.*"] = "the game's locator, filled by each run's entry object",
        ["Orvanta.Game.Economy.RestaurantGameEntry.*"] = "the restaurant's locator, filled from the game's at each run",
        ["Orvanta.Engine.Hosting.GameHost.Current"] = "the engine's locator of the running host, behind Screen, Time and TextMetrics",
        ["Orvanta.Engine.Core.Log.Written"] = "the process's one log, which each host's file sink joins and leaves",
        ["Orvanta.Engine.Core.GameClock.Source"] = "the injectable wall clock, set by each host and by tools and record tests that run without one",
        ["Orvanta.Engine.Core.GameRandom.s_Random"] = "the seeded chance, set by each host and by simulations that run without one",
        ["Orvanta.Engine.Resources.SpriteAtlasManager.atlasRequested"] = "the atlas request hook, cleared by each host and joined by its entry object",
        ["Orvanta.Game.World.IslandLog.Verbose"] = "a log switch read from the settings at each restaurant start",
        ["com.tavrin.AccountData.DeviceUniqueIdentifier"] = "the device id provider, set by each run",
        ["Orvanta.Game.Economy.RestaurantJsonContext.s_Stored"] = "process-wide cache: the restaurant records' JSON options, made once",
        ["com.tavrin.AccountJsonContext.s_Stored"] = "process-wide cache: the account record's JSON options, made once",
        // The game's own singletons: each object registers itself while it lives and clears the slot when it goes.
        ["Orvanta.Game.Platform.AdvertisementComponent.Current"] = "singleton",
        ["Orvanta.Game.Platform.UmengSdk.Sink"] = "singleton",
        ["Orvanta.Game.Guide.GuideManager.Instance"] = "singleton",
        ["Orvanta.Game.Guide.UI_Guide.inst"] = "singleton",
        ["Orvanta.Game.Screens.GiftManager.inst"] = "singleton",
        ["Orvanta.Game.Screens.UI_Main.inst"] = "singleton",
        ["Orvanta.Game.Screens.UI_Shop.inst"] = "singleton",
        ["Orvanta.Game.Screens.UI_Loading.inst"] = "singleton",
        ["Orvanta.Game.Widgets.UILoadSprite.inst"] = "singleton",
        ["Orvanta.Game.World.ShopGame.CurrentGame"] = "singleton",
        ["Orvanta.Game.Redeem.UIItemCollectEffect.instance"] = "singleton",
        ["Orvanta.Game.Platform.AppsFlyerCallbackManager.s_Instance"] = "singleton",
        ["Orvanta.Game.Platform.AppsFlyerSDK.Instance"] = "singleton",
    };

    [Fact]
    public void No_static_field_of_the_engine_or_the_game_changes_outside_the_allowed_locators_and_singletons()
    {
        // A name passes by its exact key or by its type's wildcard: for
        // com.tavrin.Orvanta.GameEntry.account the part after the last dot is cut and
        // com.tavrin.Orvanta.GameEntry.* is found. A wildcard therefore admits new fields of that
        // type unseen, while an exact key admits one field.
        var unexpected = MutableStatics(typeof(GameHost).Assembly).Concat(MutableStatics(typeof(GameEntry).Assembly))
            .Where(name => !s_Allowed.ContainsKey(name) && !s_Allowed.ContainsKey(name[..name.LastIndexOf('.')] + ".*"))
            .ToList();

        Assert.True(unexpected.Count == 0, "State of one run belongs to its host (GameHost.RunState): " + string.Join(", ", unexpected));
    }

    [Fact]
    public void Each_run_of_the_game_starts_its_counters_and_marks_afresh()
    {
        // The first run is disposed before the second is built, as in a restart within one
        // process. Each call in the block moves a value off its starting point, since an untouched
        // one would pass without any reset.
        using (var first = new GameFixture())
        {
            OrderCounter.Next();
            RestaurantEntityId.Next();
            UI_ButtonProfitDouble.DoubleProfitFreeTimes = 2;
            UIDailyRewardForm.Open();
            UIGMTools.Open();
        }

        // The second game is only constructed and not started, so the fresh values must be in
        // place once the fixture exists.
        using var second = new GameFixture();

        // Next hands out the current number before advancing, so a fresh counter gives 0. One
        // carried over from the first run would already be past it.
        Assert.Equal(0, OrderCounter.Next());
        // Entity ids begin at 1, unlike the order counter. Peek is used to look at the coming id
        // after the first run has taken one.
        Assert.Equal(1, RestaurantEntityId.Peek);
        Assert.Equal(0, UI_ButtonProfitDouble.DoubleProfitFreeTimes);
        Assert.False(UIDailyRewardForm.openedMark);
        Assert.Equal(0, UIGMTools.tryOpenTimes);
    }

    /// <summary>
    /// Constants and readonly fields are left out, so the check covers reassignment and not changes
    /// inside an object that a readonly field holds. A field-like event is stored in a private
    /// static field of the same name, which is why events such as Log.Written need an entry. Names
    /// use Type.FullName, so a nested type appears as Outer+Inner and its key must be written that
    /// way.
    /// </summary>
    private static IEnumerable<string> MutableStatics(Assembly assembly) =>
        from type in assembly.GetTypes()
        where !IsGenerated(type)
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where !field.IsLiteral && !field.IsInitOnly
        select $"{type.FullName}.{MemberName(field)}";

    /// <summary>Closures and lambda caches the compiler makes hold no state of the game.</summary>
    private static bool IsGenerated(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.DeclaringType is { } outer && IsGenerated(outer);

    /// <summary>An auto-property's backing field goes by the property's name.</summary>
    private static string MemberName(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
}

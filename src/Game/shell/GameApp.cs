/*
 * Builds a complete run in the constructor: the host and its driver, the UI groups, the source of
 * the device id, the root entry component and finally the procedures, of which the launch one
 * starts at once. Register has to precede the creation of GameEntry, whose Init throws without a
 * registered host. Afterwards the owner advances the run through Step and ends it with Dispose,
 * both handled by the host.
 */
using Orvanta.Engine.Hosting;
using Orvanta.Game.Platform;

namespace com.tavrin.Orvanta;

/// <summary>The whole game on one engine host: the window and the headless tests both run it.</summary>
public sealed class GameApp : IDisposable
{
    /// <summary>Form groups from the bottom up; the simulated video and the toasts of "Top" cover everything.</summary>
    private static readonly string[] s_FormGroups = ["base", "default", "DefaultGroup", "UIGroup", "GuideGroup", "Top"];

    private const string DeviceIdKey = "Simulated.DeviceId";

    public GameApp(GameAppOptions options)
    {
        Host = new GameHost(options);
        Driver = new GameDriver(Host);

        // The array index doubles as the depth, so "base" gets 0 and "Top" gets 5; a new group
        // shifts those after it.
        for (int depth = 0; depth < s_FormGroups.Length; depth++)
        {
            Host.UI.AddUIGroup(s_FormGroups[depth], depth);
            UGuiGroupHelper.Configure(Host.UI.GetUIGroup(s_FormGroups[depth])!);
        }
        Host.Resource.RegisterAssembly(typeof(GameApp).Assembly);
        AccountData.DeviceUniqueIdentifier = DeviceUniqueIdentifier;

        GameEntry.Register(Host, new SimulatedNativePlugin(Host.MainThread, Host.Setting, options.RemoteSwitch));
        Host.Scene.PersistentScene.CreateRoot("GameEntry").AddComponent<GameEntry>();

        Host.Procedure.Initialize(Host.Fsm,
            new ProcedureLaunch(),
            new ProcedurePreload(),
            new ProcedureMain(),
            new ProcedureRestaurant(),
            new Restaurant.ProcedureLaunch(),
            new Restaurant.ProcedurePreload(),
            new Restaurant.ProcedurePlay());
        Host.Procedure.StartProcedure<ProcedureLaunch>();
    }

    public GameHost Host { get; }

    public GameDriver Driver { get; }

    public void Step(float deltaTime) => Host.Step(deltaTime);

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Makes 32 hex digits on the first call and saves them at once, so later runs on the same
    /// settings get the same id.
    /// </summary>
    private string DeviceUniqueIdentifier()
    {
        string id = Host.Setting.GetString(DeviceIdKey);
        if (id.Length == 0)
        {
            id = Guid.NewGuid().ToString("N");
            Host.Setting.SetString(DeviceIdKey, id);
            Host.Setting.Save();
        }
        return id;
    }
}

/*
 * Plays the island's part for the tutorial: it holds the switches the tutorial sets, the state it
 * reads and the events it listens to. A scene tap comes from the InputRouter to OnSceneTapped,
 * which finds the node under it with Pick, applies the allowed-button check and then raises the
 * matching event or opens the shop detail. Tests change money, visitors and shop presence through
 * the setters. The camera decides where the nodes lie on screen, so a pan changes what a given
 * screen point hits. Dispose must run to take the handler off the router.
 */
using System.Numerics;
using Orvanta.Engine.Input;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Guide;

namespace Orvanta.Game.Tests.Guide;

/// <summary>
/// A small island for the tutorial: an entrance, one shop with its queue, and the tap routing of the real game
/// (only allowed buttons react while the check is on). Scene taps arrive through the real input router.
/// </summary>
public sealed class FakeGuideIsland : IGuideIsland, IDisposable
{
    private readonly List<GameObject> m_Allowed = new();
    private readonly InputRouter m_Input;
    private readonly IGuideCamera m_Camera;

    public FakeGuideIsland(Scene scene, InputRouter input, IGuideCamera camera)
    {
        m_Input = input;
        m_Camera = camera;
        var root = scene.CreateRoot("FakeIsland");
        Entrance = Node(root, "entrance", new Vector3(-6, 0, -6));
        Shop = Node(root, "shop0", new Vector3(4, 0, 4));
        Queue = Node(root, "queue0", new Vector3(4, 0, 1));
        input.SceneTapped += OnSceneTapped;
    }

    public GameObject Entrance { get; }
    public GameObject Shop { get; }
    public GameObject Queue { get; }

    public bool IsPlaying { get; set; } = true;
    public bool IgnoreAvailableButtonCheck { get; set; } = true;
    public bool ShopUpgradeFlag { get; set; }
    public bool ShopInfoEnabled { get; set; }
    public bool HasFirstShop { get; set; } = true;
    public double Money { get; set; } = 1000;
    public double NextUpgradePrice { get; set; } = 100;
    public int WaitingVisitors { get; set; }
    public int ShopTaps { get; private set; }

    /// <summary>What a tap on the shop does while the detail switch is on.</summary>
    public Action? OpenShopDetail { get; set; }

    public IReadOnlyList<GameObject> Allowed => m_Allowed;

    public event Action? SolicitVisitor;
    public event Action? UrgentOrder;
    public event Action<int>? UpgradeCounter;

    /// <summary>
    /// Counts the handlers on all three events, so a test can tell whether a finished step has
    /// unsubscribed.
    /// </summary>
    public int ListenerCount =>
        (SolicitVisitor?.GetInvocationList().Length ?? 0) + (UrgentOrder?.GetInvocationList().Length ?? 0) + (UpgradeCounter?.GetInvocationList().Length ?? 0);

    /// <summary>
    /// Implemented explicitly because the interface allows null here, while tests can use the
    /// public property without a null check.
    /// </summary>
    GameObject? IGuideIsland.Entrance => Entrance;
    public GameObject? FirstShop => HasFirstShop ? Shop : null;
    public GameObject? FirstShopQueue => HasFirstShop ? Queue : null;
    public bool FirstShopUpgradeAffordable => Money >= NextUpgradePrice;
    public bool FirstShopHasWaitingVisitor => WaitingVisitors > 0;
    public IReadOnlyList<Vector3> Buildings => [Entrance.Transform.Position, Shop.Transform.Position];

    public void AllowButton(GameObject button) => m_Allowed.Add(button);

    public void ClearAvailableButtons() => m_Allowed.Clear();

    /// <summary>
    /// Takes the price without checking that the money suffices, and leaves NextUpgradePrice as it
    /// was: 1000 becomes 900, then 800.
    /// </summary>
    public void Upgrade()
    {
        Money -= NextUpgradePrice;
        UpgradeCounter?.Invoke(1);
    }

    public void Dispose() => m_Input.SceneTapped -= OnSceneTapped;

    private void OnSceneTapped(Vector2 screen)
    {
        var picked = Pick(screen);
        // A miss is dropped here, and so is a tap on a node outside the allowed list while the
        // check is on.
        if (picked == null || !(IgnoreAvailableButtonCheck || m_Allowed.Contains(picked)))
            return;
        // A queue tap with nobody waiting matches no branch, so it raises no event and the
        // tutorial cannot count it.
        if (picked == Entrance)
            SolicitVisitor?.Invoke();
        else if (picked == Queue && WaitingVisitors > 0)
        {
            // The visitor is removed before the event, so listeners already see the lower number.
            WaitingVisitors--;
            UrgentOrder?.Invoke();
        }
        else if (picked == Shop)
        {
            // Counted even while the detail switch is off, so a test can see that a tap got past
            // the check.
            ShopTaps++;
            if (ShopInfoEnabled)
                OpenShopDetail?.Invoke();
        }
    }

    private GameObject? Pick(Vector2 screen)
    {
        foreach (var node in new[] { Entrance, Shop, Queue })
        {
            // At 20 pixels a unit the radius is 1.5 units. Shop and queue are 3 units apart, 60
            // pixels, so with the strict comparison their circles never overlap and the order of
            // the nodes does not matter.
            if (Vector2.Distance(m_Camera.WorldToScreen(node.Transform.Position), screen) < 30f)
                return node;
        }
        return null;
    }

    private static GameObject Node(GameObject root, string name, Vector3 position)
    {
        var node = GameObject.CreateChild(root.Transform, name);
        node.Transform.LocalPosition = position;
        return node;
    }
}

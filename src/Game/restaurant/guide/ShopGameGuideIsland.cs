/*
 * Adapts the running ShopGame to what the tutorial steps need. Switches and queries read or write
 * the game directly, so they hold no copy that could go stale. Game events arrive through one
 * listener, which sorts them by type and raises the matching event here. Dispose removes that
 * listener, so it must be called when the tutorial is done with the game.
 */
using Orvanta.Engine.Scenes;
using Orvanta.Game.Economy;
using Orvanta.Game.World;

namespace Orvanta.Game.Guide;

/// <summary>The running island game as the tutorial sees it: its switches, its entrance, the first shop and its queue marker.</summary>
public sealed class ShopGameGuideIsland : IGuideIsland, IDisposable
{
    private readonly ShopGame m_Game;
    /// <summary>
    /// The objects handed to AllowButton, kept beside the game's own list, which holds their
    /// ISceneButton components instead.
    /// </summary>
    private readonly List<GameObject> m_Allowed = new();

    public ShopGameGuideIsland(ShopGame game)
    {
        m_Game = game;
        game.eventListener += OnGameEvent;
    }

    public ShopGame Game => m_Game;

    public bool IsPlaying => m_Game.State == GameState.Play;

    public bool IgnoreAvailableButtonCheck
    {
        get => m_Game.IgnoreAvailableButtonCheck;
        set => m_Game.IgnoreAvailableButtonCheck = value;
    }

    public bool ShopUpgradeFlag
    {
        get => m_Game.funcSwitch.ShopUpgradeFlag;
        set => m_Game.funcSwitch.ShopUpgradeFlag = value;
    }

    public bool ShopInfoEnabled
    {
        get => m_Game.uiShopInfoEnabled;
        set => m_Game.uiShopInfoEnabled = value;
    }

    public IReadOnlyList<GameObject> Allowed => m_Allowed;

    public event Action? SolicitVisitor;
    public event Action? UrgentOrder;
    public event Action<int>? UpgradeCounter;

    public GameObject? Entrance => m_Game.Entrance;

    /// <summary>The object that carries the first shop's button: its building when shown, else the shop itself.</summary>
    public GameObject? FirstShop => m_Game.GetShopByIndex(0) is { } shop
        ? shop.GameObject.GetComponentInChildren<SceneButtonShop>()?.GameObject ?? shop.GameObject
        : null;

    /// <summary>
    /// Looked up by name under the map, but only once the first shop exists; a missing map or
    /// marker also gives null.
    /// </summary>
    public GameObject? FirstShopQueue => FirstShop == null ? null : m_Game.map?.Transform.Find("queue_0")?.GameObject;

    /// <summary>
    /// Without a shop the left side is null, so this is false.
    /// </summary>
    public bool FirstShopHasWaitingVisitor => m_Game.GetShopByIndex(0)?.FirstVisitorNotPayInQueue != null;

    public IReadOnlyList<System.Numerics.Vector3> Buildings
    {
        get
        {
            // Built anew on each read, from each configured shop position whether or not a shop is
            // open there.
            var points = new List<System.Numerics.Vector3>();
            if (m_Game.map is { } map)
            {
                foreach (var config in map.shopConfigs)
                    points.Add(config.position);
            }
            if (Entrance is { } entrance)
                points.Add(entrance.Transform.Position);
            return points;
        }
    }

    /// <summary>
    /// Money equal to the price is enough; no shop means false.
    /// </summary>
    public bool FirstShopUpgradeAffordable => m_Game.GetShopByIndex(0) is { } shop && m_Game.Money >= shop.upgradePrice;

    /// <summary>Lets the scene button on this object react while the check is on.</summary>
    public void AllowButton(GameObject button)
    {
        // Each list has its own duplicate check, so allowing the same object twice adds nothing.
        // An object without an ISceneButton is recorded here but gives the game no button to
        // allow.
        if (!m_Allowed.Contains(button))
            m_Allowed.Add(button);
        if (button.GetComponent<ISceneButton>() is { } sceneButton && !m_Game.m_AvailableButtons.Contains(sceneButton))
            m_Game.m_AvailableButtons.Add(sceneButton);
    }

    public void ClearAvailableButtons()
    {
        // Both lists are emptied together so they keep matching; the game's list loses its entries
        // whoever added them.
        m_Allowed.Clear();
        m_Game.m_AvailableButtons.Clear();
    }

    public void Dispose() => m_Game.eventListener -= OnGameEvent;

    private void OnGameEvent(object? sender, ShopGameEventArgs e)
    {
        // Other event types fall through unreported.
        switch (e)
        {
            case SolicitVisitorEventArgs:
                SolicitVisitor?.Invoke();
                break;
            case ShopGameEventUrgentOrder:
                UrgentOrder?.Invoke();
                break;
            case UpgradeCounterEventArgs upgrade:
                UpgradeCounter?.Invoke(upgrade.value);
                break;
        }
    }
}

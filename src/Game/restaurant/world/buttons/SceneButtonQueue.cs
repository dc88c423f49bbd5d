using com.tavrin.Orvanta;

namespace Orvanta.Game.World;

/// <summary>A shop position's queue marker: a tap serves its first waiting visitor at once, then flashes.</summary>
public sealed class SceneButtonQueue : SceneButton, IQueueButton
{
    private SceneButtonFlash? m_Flash;
    private bool m_Enabled = true;

    public SceneButtonQueue() => objectType = SceneObjectType.QUEUE;

    public bool IsEnabled => m_Enabled;

    public float FlashGrey => m_Flash?.Grey ?? SceneButtonFlash.Rest;

    /// <summary>Switches the marker on or off; it shows only while on.</summary>
    public void SetEnable(bool enabled)
    {
        m_Enabled = enabled;
        GameObject.SetActive(enabled);
    }

    public override void OnClick(ShopGame game)
    {
        if (shopIndex < 0)
            return;
        game.UrgentShopOrder(shopIndex);
        // It flashes also when no visitor could be served, so the tap is seen.
        (m_Flash ??= new SceneButtonFlash(GameObject)).Flash(GameEntry.Tween);
    }

    protected override void OnDestroy() => m_Flash?.Stop();
}

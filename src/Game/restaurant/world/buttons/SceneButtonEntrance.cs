/*
 * Answers a tap on the entrance by soliciting a visitor, playing the bell and flashing the
 * object's meshes.
 */
using com.tavrin.Orvanta;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.World;

/// <summary>The island entrance: a tap calls visitors, rings the bell and flashes.</summary>
public sealed class SceneButtonEntrance : SceneButton
{
    public const int BellSound = 104;

    /// <summary>
    /// Made on the first tap and then kept: its constructor records the meshes' current colours as
    /// resting ones, which mid-flash would be brightened.
    /// </summary>
    private SceneButtonFlash? m_Flash;

    public SceneButtonEntrance() => objectType = SceneObjectType.ENTER;

    public float FlashGrey => m_Flash?.Grey ?? SceneButtonFlash.Rest;

    public override void OnClick(ShopGame game)
    {
        game.SolicitVisitor();
        WidgetSound.Play(BellSound);
        (m_Flash ??= new SceneButtonFlash(GameObject)).Flash(GameEntry.Tween);
    }

    protected override void OnDestroy() => m_Flash?.Stop();
}

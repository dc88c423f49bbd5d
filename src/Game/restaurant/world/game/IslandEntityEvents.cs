/*
 * Listens to the engine's show and hide events from construction until Release, which ShopGame
 * calls on shutdown. A shown entity is first registered with the game by its kind, then handed on
 * to the build, which ticks off its id. A failed show is only logged, and a hidden entity is
 * forgotten by its id.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Entities;
using Orvanta.Engine.Events;

namespace Orvanta.Game.World;

/// <summary>Hands the entity manager's shown and hidden entities to the island game that asked for them.</summary>
public sealed class IslandEntityEvents
{
    private readonly ShopGame m_Game;
    private readonly EventHandler<GameEventArgs> m_OnShowSuccess;
    private readonly EventHandler<GameEventArgs> m_OnShowFailure;
    private readonly EventHandler<GameEventArgs> m_OnHide;

    public IslandEntityEvents(ShopGame game)
    {
        m_Game = game;
        m_OnShowSuccess = OnShowEntitySuccess;
        m_OnShowFailure = OnShowEntityFailure;
        m_OnHide = OnHideEntityComplete;
        GameEntry.Event.Subscribe(EventIds.ShowEntitySuccess, m_OnShowSuccess);
        GameEntry.Event.Subscribe(EventIds.ShowEntityFailure, m_OnShowFailure);
        GameEntry.Event.Subscribe(EventIds.HideEntityComplete, m_OnHide);
    }

    public void Release()
    {
        GameEntry.Event.Unsubscribe(EventIds.ShowEntitySuccess, m_OnShowSuccess);
        GameEntry.Event.Unsubscribe(EventIds.ShowEntityFailure, m_OnShowFailure);
        GameEntry.Event.Unsubscribe(EventIds.HideEntityComplete, m_OnHide);
    }

    private void OnShowEntitySuccess(object? sender, GameEventArgs e)
    {
        EntityLogic logic = ((ShowEntitySuccessEventArgs)e).Entity.Logic;
        switch (logic)
        {
            case Visitor visitor:
                m_Game.OnVisitorShown(visitor);
                break;
            case Shop shop:
                Log.Info("[ShopGame]OnShowEntitySuccess <Shop> index:{0} name:{1} entityId:{2}", shop.PositionIndex, shop.ShopName, shop.Id);
                m_Game.OnShopInit(shop);
                break;
            case ShopField field:
                // A field is held only in its position slot; UnlockShop empties that slot and
                // hides the field when it is bought.
                m_Game.IndexBuildings[field.PositionIndex] = field;
                break;
            case MortgageManager manager:
                m_Game.OnManagerShown(manager);
                break;
        }
        // Runs for kinds without a case too, such as the gift box, so that a reset hides them. It
        // follows the switch because the last pending id completes the build, and by then its shop
        // or collector must be registered.
        m_Game.HandEntityToBuild(logic);
    }

    private void OnShowEntityFailure(object? sender, GameEventArgs e)
    {
        var failure = (ShowEntityFailureEventArgs)e;
        Log.Warning("[Restaurant]OnShowEntityFailed {0} {1}", failure.EntityAssetName, failure.ErrorMessage);
    }

    /// <summary>
    /// Drops the id from the visitors and the shown list; a shop stays in the game's shop table
    /// until a reset.
    /// </summary>
    private void OnHideEntityComplete(object? sender, GameEventArgs e) => m_Game.OnEntityHidden(((HideEntityCompleteEventArgs)e).EntityId);
}

/*
 * Start applies the language and then subscribes one stored handler to the event bus, OnDestroy
 * removes it, and subclasses supply only ApplyLanguage, which must bear being called repeatedly.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Events;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>A widget that follows the language: applied at start and again whenever a dictionary has loaded.</summary>
public abstract class UILanguageBehaviour : UIBehaviour
{
    /// <summary>
    /// Kept in a field so that Unsubscribe gets the same delegate that Subscribe was given.
    /// </summary>
    private readonly EventHandler<GameEventArgs> m_OnDictionaryLoaded;
    private EventBus? m_Events;

    protected UILanguageBehaviour(UIElement host, string name) : base(host, name) =>
        m_OnDictionaryLoaded = (_, _) => ApplyLanguage();

    protected override void Start()
    {
        ApplyLanguage();
        m_Events = GameEntry.Event;
        m_Events?.Subscribe(EventIds.LoadDictionarySuccess, m_OnDictionaryLoaded);
    }

    protected override void OnDestroy() => m_Events?.Unsubscribe(EventIds.LoadDictionarySuccess, m_OnDictionaryLoaded);

    protected abstract void ApplyLanguage();
}

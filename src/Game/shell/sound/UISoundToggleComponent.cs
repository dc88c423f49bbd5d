/*
 * Ties a toggle and its icon to the mute setting. A tap goes through OnValueChanged, which mutes
 * or unmutes and saves; a mute made elsewhere comes back as a sound event and only updates the
 * display. Dispose must be called when the screen goes, or the event system keeps calling this
 * object.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Events;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Sound;

/// <summary>The sound switch of a screen: on while not muted, and it follows mutes made elsewhere while shown.</summary>
public sealed class UISoundToggleComponent : IDisposable
{
    private readonly UIToggle m_Toggle;
    private readonly UIImage m_Icon;

    public UISoundToggleComponent(UIToggle toggle, UIImage icon)
    {
        m_Toggle = toggle;
        m_Icon = icon;
        Show(!SettingsExtension.IsSoundMuted());
        toggle.ValueChanged += OnValueChanged;
        GameEntry.Event.Subscribe(SoundEventArgs.EventId, OnSoundEvent);
    }

    public bool IsOn => m_Toggle.IsOn;

    private void OnValueChanged(bool isOn)
    {
        Log.Info("UISoundToggleComponent sound toggle:{0}", isOn);
        m_Icon.Sprite = isOn ? Icons.SoundOn : Icons.SoundOff;
        SoundExtension.Mute(!isOn);
        SettingsExtension.saveBgMusicMuted(!isOn);
    }

    private void OnSoundEvent(object? sender, GameEventArgs e)
    {
        var args = (SoundEventArgs)e;
        // A mute event carries vol 0 for muted and 1 for audible, so vol 1 shows the switch on.
        if (args.type == SoundEventType.Mute && m_Toggle.VisibleInHierarchy)
            Show(args.vol > 0f);
    }

    private void Show(bool isOn)
    {
        // Set without notification, otherwise showing a mute event would run OnValueChanged, which
        // mutes again and fires the next event.
        m_Toggle.SetIsOnWithoutNotify(isOn);
        m_Icon.Sprite = isOn ? Icons.SoundOn : Icons.SoundOff;
    }

    public void Dispose()
    {
        m_Toggle.ValueChanged -= OnValueChanged;
        GameEntry.Event.Unsubscribe(SoundEventArgs.EventId, OnSoundEvent);
    }
}

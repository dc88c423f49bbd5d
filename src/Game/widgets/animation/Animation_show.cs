/*
 * Plays a one-shot rise on a tween: OnPlay shows the host, centres it on the anchor and starts the
 * tween, whose completion hides the host again. The tween field doubles as the playing flag, so
 * completion and destruction both clear it.
 */
using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>Shows its element at an anchor and lets it rise 150 units, then hides it (a "+100" popping out of a shop).</summary>
public sealed class Animation_show : UIBehaviour
{
    public const float Rise = 150f;
    public const float ExtraSeconds = 0.4f;

    private readonly Action m_OnRisen;
    private Tween? m_Rise;

    public Animation_show(UIElement host) : base(host, nameof(Animation_show)) =>
        m_OnRisen = () =>
        {
            m_Rise = null;
            UIBehaviour.SetActive(Host, false);
        };

    public bool IsPlaying => m_Rise != null;

    public void OnPlay(float time, UIElement anchor)
    {
        // Otherwise two tweens would write the same position.
        m_Rise?.Kill();
        UIBehaviour.SetActive(Host, true);
        UISpace.MoveCenterTo(Host, anchor.WorldCenter);
        // Read after the move; Y points down, so 400 rises to 250.
        Vector2 end = Host.AnchoredPosition - new Vector2(0, Rise);
        m_Rise = GameEntry.Tween.To(() => Host.AnchoredPosition, position => Host.AnchoredPosition = position, end, time + ExtraSeconds)
            .OnComplete(m_OnRisen);
    }

    protected override void OnDestroy()
    {
        m_Rise?.Kill();
        m_Rise = null;
    }
}

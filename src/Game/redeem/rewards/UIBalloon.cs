using System.Numerics;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;
using Orvanta.Game.Platform;

namespace Orvanta.Game.Redeem;

/// <summary>
/// The cash-out balloon of the cube game screen: shown, it drifts at a steady speed in a random direction and bounces
/// off the edges of its parent, its area. A tap opens the collect form; a collected reward goes to the balance and the
/// balloon hides when the form closes. Any change of the remote switch hides it.
/// </summary>
public sealed class UIBalloon : UIButton, IAppsFlyOnStuffTurn
{
    public const float Speed = 75f;

    private readonly UGuiForm.CloseCallbackDelegate m_OnCollectFormClosed;
    private Vector2 m_Direction;

    public UIBalloon(string name = "Balloon") : base(name)
    {
        Sprite = Icons.Balloon;
        PreserveAspect = true;
        Color = Color.White;
        // Anchored at the area's top-left corner, the position is the centre in area units.
        Placement = Placement.TopLeft.Sized(120, 160);
        Visible = false;
        m_OnCollectFormClosed = OnCollectFormClosed;
    }

    public Vector2 Direction => m_Direction;

    public void Show()
    {
        do
            m_Direction = new Vector2(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f));
        while (m_Direction == Vector2.Zero);
        m_Direction = Vector2.Normalize(m_Direction);
        Visible = true;
    }

    public void Hide() => Visible = false;

    /// <summary>The balloon's tap.</summary>
    public void Collect() =>
        UIPPCollectForm.Open(new PPCollectFormData { RewardEventType = RewardEventType.Unknown, closeCallback = m_OnCollectFormClosed });

    public void OnStuffTurn(bool isOpen) => Hide();

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (Parent == null)
            return;
        Vector2 area = Parent.LocalRect.Size;
        Vector2 half = SizeDelta * Scale / 2f;
        Vector2 position = AnchoredPosition + m_Direction * Speed * deltaTime;
        position.X = Bounce(position.X, half.X, area.X - half.X, ref m_Direction.X);
        position.Y = Bounce(position.Y, half.Y, area.Y - half.Y, ref m_Direction.Y);
        AnchoredPosition = position;
    }

    protected override void OnClick()
    {
        base.OnClick();
        Collect();
    }

    private static float Bounce(float value, float min, float max, ref float direction)
    {
        if (value < min)
        {
            direction = MathF.Abs(direction);
            return min;
        }
        if (value > max)
        {
            direction = -MathF.Abs(direction);
            return max;
        }
        return value;
    }

    private void OnCollectFormClosed(UGuiForm form)
    {
        if (form is UIPPCollectForm { collected: true } collect && GameEntry.account != null)
            GameEntry.account.ppBalance += collect.rewardValue;
        Hide();
    }
}

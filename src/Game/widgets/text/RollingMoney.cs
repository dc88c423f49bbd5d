using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Widgets;

/// <summary>
/// A money amount shown in the money format that rolls to a new amount over half a second.
/// Writes into <see cref="txtBalance"/> unless a show callback replaces it; the text is formatted only when the amount
/// changed, into a reused buffer, so a label rolling every frame allocates nothing.
/// </summary>
public sealed class RollingMoney : UIBehaviour
{
    public const float RollSeconds = 0.5f;

    private const float NotRolling = -1f;

    private readonly Money m_Money = new();
    private readonly char[] m_Buffer = new char[Money.FormatLength * 2];
    private Action<string>? m_Show;
    private UILabel? m_Output;
    private string m_Suffix = string.Empty;
    private float m_Rolled = NotRolling;
    private double m_RollFrom;
    private double m_RollTo;
    private double m_Shown = double.NaN;

    /// <summary>Attaches to <paramref name="host"/>; without a label given, a label host is the text it writes.</summary>
    public RollingMoney(UIElement host, UILabel? txtBalance = null) : base(host, nameof(RollingMoney))
    {
        this.txtBalance = txtBalance ?? host as UILabel;
        m_Output = this.txtBalance;
    }

    public UILabel? txtBalance { get; }

    /// <summary>The amount shown at this moment.</summary>
    public double Value => m_Money.Value;

    public bool IsRolling => m_Rolled >= 0f;

    /// <summary>Written after the amount, such as "/s" for an income.</summary>
    public string Suffix
    {
        get => m_Suffix;
        set
        {
            m_Suffix = value ?? string.Empty;
            m_Shown = double.NaN;
            Output();
        }
    }

    public void SetShowDelegate(Action<string> show)
    {
        m_Show = show;
        m_Shown = double.NaN;
    }

    /// <summary>Shows the amount at once; a roll still running would overwrite it, so it stops.</summary>
    public void SetValue(Money money)
    {
        m_Rolled = NotRolling;
        m_Money.Value = money.Value;
        Output();
    }

    /// <summary>Rolls from the amount shown now, so a new target during a roll carries on from where it is.</summary>
    public void ToValue(Money money)
    {
        m_RollFrom = m_Money.Value;
        m_RollTo = money.Value;
        m_Rolled = 0f;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!IsRolling)
            return;
        m_Rolled += deltaTime;
        float progress = Easing.Evaluate(Ease.OutQuad, m_Rolled / RollSeconds);
        if (m_Rolled >= RollSeconds)
            m_Rolled = NotRolling;
        m_Money.Value = m_RollFrom + (m_RollTo - m_RollFrom) * progress;
        Output();
    }

    protected override void OnDestroy()
    {
        m_Rolled = NotRolling;
        m_Show = null;
        m_Output = null;
    }

    private void Output()
    {
        double value = m_Money.Value;
        if (value.Equals(m_Shown))
            return;
        m_Shown = value;
        Money.TryFormat(value, m_Buffer, out int written);
        if (m_Suffix.AsSpan().TryCopyTo(m_Buffer.AsSpan(written)))
            written += m_Suffix.Length;
        var text = m_Buffer.AsSpan(0, written);
        if (m_Show != null)
            m_Show(new string(text));
        else
            m_Output?.SetText(text);
    }
}

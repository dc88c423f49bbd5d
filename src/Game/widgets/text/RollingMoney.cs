using com.tavrin.Orvanta;
using Orvanta.Engine;

/// <summary>
/// A money amount shown in the money format that rolls to a new amount over half a second.
/// Writes into <see cref="txtBalance"/> unless a show callback replaces it; the text is formatted only when the amount changed.
/// </summary>
public sealed class RollingMoney : UIBehaviour
{
    public const float RollSeconds = 0.5f;

    private readonly Money m_Money = new();
    private readonly Action<float> m_OnRollProgress;
    private Action<string>? m_Show;
    private Tween? m_Roll;
    private double m_RollFrom;
    private double m_RollTo;
    private double m_Shown = double.NaN;

    /// <summary>Attaches to <paramref name="host"/>; without a label given, a label host is the text it writes.</summary>
    public RollingMoney(UIElement host, UILabel? txtBalance = null) : base(host, nameof(RollingMoney))
    {
        this.txtBalance = txtBalance ?? host as UILabel;
        m_OnRollProgress = OnRollProgress;
        if (this.txtBalance is { } label)
            m_Show = text => label.Text = text;
    }

    public UILabel? txtBalance { get; }

    /// <summary>The amount shown at this moment.</summary>
    public double Value => m_Money.Value;

    public bool IsRolling => m_Roll is { IsActive: true };

    public void SetShowDelegate(Action<string> show)
    {
        m_Show = show;
        m_Shown = double.NaN;
    }

    /// <summary>Shows the amount at once; a roll still running would overwrite it, so it stops.</summary>
    public void SetValue(Money money)
    {
        StopRoll();
        m_Money.Value = money.Value;
        Output();
    }

    /// <summary>Rolls from the amount shown now, so a new target during a roll carries on from where it is.</summary>
    public void ToValue(Money money)
    {
        StopRoll();
        m_RollFrom = m_Money.Value;
        m_RollTo = money.Value;
        m_Roll = GameEntry.Tween.Custom(RollSeconds, m_OnRollProgress);
    }

    protected override void OnDestroy()
    {
        StopRoll();
        m_Show = null;
    }

    private void OnRollProgress(float progress)
    {
        m_Money.Value = m_RollFrom + (m_RollTo - m_RollFrom) * progress;
        Output();
    }

    private void StopRoll()
    {
        m_Roll?.Kill();
        m_Roll = null;
    }

    private void Output()
    {
        double value = m_Money.Value;
        if (value.Equals(m_Shown))
            return;
        m_Shown = value;
        m_Show?.Invoke(Money.FormatString(value));
    }
}

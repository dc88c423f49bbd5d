using System.Globalization;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;
using Orvanta.Game.Platform;

namespace Orvanta.Game.Redeem;

/// <summary>
/// The count-down gift: while the remote switch is on it appears now and then with money or cash-out dollars and
/// counts down from 5; a tap before the end opens the matching collect form. The switch enables and disables it.
/// The money collect form belongs to the screen that holds the gift, which opens it on <see cref="MoneyRewardClicked"/>.
/// </summary>
public sealed class CountDownRandomReward : UIButton, IAppsFlyOnStuffTurn
{
    public const float FirstDelay = 5f;
    public const float NextDelay = 20f;
    public const float CountDownFrom = 5f;
    public const float CountDownSeconds = 10f;

    private static readonly string?[] s_CountDownTexts = new string?[(int)(CountDownFrom * 100) + 1];

    private readonly UIImage m_Icon;
    private readonly UILabel m_CountDownText;
    private readonly Action m_OnDelayEnded;
    private readonly Action<float> m_OnCountDown;
    private readonly Action m_OnCountDownEnded;
    private readonly UGuiForm.CloseCallbackDelegate m_OnPPFormClosed;
    private RewardData m_Reward;
    private Tween? m_Delay;
    private Tween? m_CountDown;
    // The gift cycles for as long as the app runs (also behind other screens): its two tweens are kept and replayed.
    private Tween? m_DelayTimer;
    private Tween? m_CountDownTimer;
    private int m_ShownHundredths = -1;
    private bool m_Enabled;
    private bool m_Started;

    public CountDownRandomReward(string name = "CountDownGift") : base(name)
    {
        Color = Color.Clear;
        Visible = false;
        var glow = Add(new UIImage("Glow") { Shape = ImageShape.Circle, Color = UIStyle.Gold.WithAlpha(0.45f), PreserveAspect = true });
        glow.Stretch();
        m_Icon = UIBuild.Icon(this, "Icon", spMoney, Placement.Anchor(0.5f, 0.42f).Square(96));
        m_CountDownText = UIBuild.Label(this, "CountDown", string.Empty, new TextStyle(26, UIStyle.TextLight, Bold: true), Placement.Bottom.At(0, -4).Sized(120, 36));
        m_CountDownText.OutlineColor = UIStyle.HeaderDark;
        m_OnDelayEnded = OnDelayEnded;
        m_OnCountDown = progress => ShowCountDown(CountDownFrom * (1f - progress));
        m_OnCountDownEnded = EndCycle;
        m_OnPPFormClosed = OnPPFormClosed;
    }

    /// <summary>A tap on a money gift: the holding screen opens its money collect form for the count-down gift.</summary>
    public event Action? MoneyRewardClicked;

    public string spMoney { get; set; } = Icons.Cash;
    public string spPaypal { get; set; } = Icons.PayPal;

    public RewardData Reward => m_Reward;
    public bool isPPOpened { get; private set; }
    public float CountDownValue { get; private set; }
    public bool IsWaiting => m_Delay is { IsActive: true };
    public string CountDownText => m_CountDownText.Text;

    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value)
                return;
            m_Enabled = value;
            if (value)
                OnEnable();
            else
                OnDisable();
        }
    }

    public void OnStuffTurn(bool isOpen)
    {
        isPPOpened = isOpen;
        Enabled = isOpen;
    }

    /// <summary>The gift's tap.</summary>
    public void ClickHandler()
    {
        EndCycle();
        if (m_Reward.itemType == RewardItemType.PayPal)
            UIPPCollectForm.Open(new PPCollectFormData { RewardEventType = RewardEventType.CountDownGift, closeCallback = m_OnPPFormClosed });
        else
            MoneyRewardClicked?.Invoke();
    }

    protected override void OnClick()
    {
        base.OnClick();
        ClickHandler();
    }

    private void OnEnable()
    {
        if (!m_Started)
        {
            m_Started = true;
            Arm(FirstDelay);
        }
        else if (isPPOpened)
            Arm(NextDelay);
    }

    private void OnDisable()
    {
        m_Delay?.Kill();
        m_Delay = null;
        StopCountDown();
        Visible = false;
    }

    private void Arm(float seconds)
    {
        m_Delay?.Kill();
        m_Delay = m_DelayTimer == null
            ? m_DelayTimer = GameEntry.Tween.DelayedCall(seconds, m_OnDelayEnded)
            : GameEntry.Tween.Replay(m_DelayTimer.SetDelay(seconds));
    }

    private void OnDelayEnded()
    {
        m_Delay = null;
        if (!isPPOpened)
            return;
        var kind = GameRandom.Value >= 0.5 ? RewardItemType.PayPal : RewardItemType.Money;
        m_Reward = new RewardData(kind, 0f);
        m_Icon.Sprite = kind == RewardItemType.PayPal ? spPaypal : spMoney;
        Visible = true;
        ShowCountDown(CountDownFrom);
        m_CountDown = m_CountDownTimer == null
            ? m_CountDownTimer = GameEntry.Tween.Custom(CountDownSeconds, m_OnCountDown).SetEase(Ease.Linear).OnComplete(m_OnCountDownEnded)
            : GameEntry.Tween.Replay(m_CountDownTimer);
    }

    private void EndCycle()
    {
        StopCountDown();
        Visible = false;
        if (m_Enabled)
            Arm(NextDelay);
    }

    private void StopCountDown()
    {
        m_CountDown?.Kill();
        m_CountDown = null;
    }

    private void ShowCountDown(float value)
    {
        CountDownValue = value;
        int hundredths = (int)MathF.Round(Math.Clamp(value, 0f, CountDownFrom) * 100f, MidpointRounding.AwayFromZero);
        if (hundredths == m_ShownHundredths)
            return;
        m_ShownHundredths = hundredths;
        // Only 501 texts exist, so each is made once and the count-down allocates nothing afterwards.
        m_CountDownText.Text = s_CountDownTexts[hundredths] ??= (hundredths / 100.0).ToString("f2", CultureInfo.InvariantCulture);
    }

    private void OnPPFormClosed(UGuiForm form)
    {
        if (form is UIPPCollectForm { collected: true } collect && m_Reward.itemType == RewardItemType.PayPal && GameEntry.account != null)
            GameEntry.account.ppBalance += collect.rewardValue;
    }
}

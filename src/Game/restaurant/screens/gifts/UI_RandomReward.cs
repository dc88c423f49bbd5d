using System.Globalization;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Widgets;
using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

/// <summary>
/// The reward bubble: thirty seconds after the last one it offers boxes, gold, cash or a collector turbo for a
/// video, for fifteen seconds while its ring empties; the last five seconds it blinks.
/// </summary>
public sealed class UI_RandomReward : UIBehaviour
{
    public const float WaitSeconds = 30f;
    public const float ShowSeconds = 15f;
    public const float BlinkFrom = 5f;
    public const float FadeDuration = 0.8f;
    public const int MoneySeconds = 600;
    public const string TurboText = "X300%";

    private static readonly string[] s_Pictures = [Icons.Clock, Icons.Chest, Icons.GoldBar, Icons.MoneyBag];

    private readonly UIButton m_Button;
    private readonly UIImage m_Icon;
    private readonly UIImage m_Ring;
    private readonly UILabel m_Value;
    private readonly List<RewardType> m_Candidates = new(4);
    private float m_Wait;
    private float m_Left;
    // Most offers run out untapped: their record is refilled for the next one. A tapped offer's record goes to the
    // reward form, and the next offer takes a new one.
    private RewardContent? m_Offer;

    // Hosted beside the bubble, so its schedule runs while the bubble itself is hidden.
    public UI_RandomReward(UIButton button, UIImage icon, UIImage ring, UILabel value) : base(button.Parent!, nameof(UI_RandomReward))
    {
        m_Button = button;
        m_Icon = icon;
        m_Ring = ring;
        m_Value = value;
        button.Clicked += OnClick;
        Hide();
    }

    public RewardContent? m_RewardContent { get; private set; }

    public bool Shown => m_RewardContent != null;

    public string ValueText => m_Value.Text;

    protected override void OnUpdate(float deltaTime)
    {
        if (m_RewardContent == null)
        {
            m_Wait += deltaTime;
            if (m_Wait >= WaitSeconds)
                Show();
            return;
        }
        m_Left -= deltaTime;
        m_Ring.FillAmount = Math.Clamp(m_Left / ShowSeconds, 0f, 1f);
        float shown = ShowSeconds - m_Left;
        // From five seconds on the icon swings between full and 0.6 in legs of 0.8 s.
        if (shown >= BlinkFrom && shown < BlinkFrom + 7 * FadeDuration)
        {
            float leg = (shown - BlinkFrom) / FadeDuration;
            float t = leg - MathF.Floor(leg);
            bool back = ((int)leg & 1) == 1;
            m_Icon.Alpha = back ? 0.6f + 0.4f * t : 1f - 0.4f * t;
        }
        if (m_Left <= 0f)
            Hide();
    }

    /// <summary>A video for the reward; the bubble goes at once, the reward form opens if the video was watched.</summary>
    public void OnClick()
    {
        var content = m_RewardContent;
        if (content == null)
            return;
        Hide();
        m_Offer = null;
        content.desc = Describe(content);
        RestaurantVideo.Play("random_" + content.rewardType, success =>
        {
            if (success)
                UI_Reward.Open(content);
        });
    }

    private void Show()
    {
        var game = ShopGame.CurrentGame;
        m_Candidates.Clear();
        m_Candidates.Add(RewardType.Card);
        m_Candidates.Add(RewardType.Coin);
        m_Candidates.Add(RewardType.Money);
        if (game?.Manager is not { turbo: true })
            m_Candidates.Add(RewardType.TurboManager);
        var type = m_Candidates[GameRandom.Range(0, m_Candidates.Count)];
        var content = m_Offer ??= new RewardContent();
        content.rewardType = type;
        content.title = null;
        content.money.Value = 0d;
        content.num = 0;
        content.box = 0;
        content.desc = string.Empty;
        content.sprite = null;
        switch (type)
        {
            case RewardType.Card:
                content.num = GameRandom.Range(1, 4);
                break;
            case RewardType.Coin:
                content.num = GameRandom.Range(15, 21);
                break;
            case RewardType.Money:
                content.money.Value = (game?.profitSpeed ?? Money.Zero).Value * MoneySeconds;
                break;
        }
        m_RewardContent = content;
        m_Icon.Sprite = s_Pictures[(int)type];
        ShowValue(content);
        m_Icon.Alpha = 1f;
        m_Ring.FillAmount = 1f;
        m_Left = ShowSeconds;
        m_Button.Visible = true;
    }

    /// <summary>The bubble's label, written without building a string: "x" and the amount, or the turbo's factor.</summary>
    private void ShowValue(RewardContent content)
    {
        if (content.rewardType == RewardType.TurboManager)
        {
            m_Value.Text = TurboText;
            return;
        }
        Span<char> text = stackalloc char[Money.FormatLength + 1];
        text[0] = 'x';
        int written;
        if (content.rewardType == RewardType.Money)
            Money.TryFormat(content.money.Value, text[1..], out written);
        else
            content.num.TryFormat(text[1..], out written, default, CultureInfo.InvariantCulture);
        m_Value.SetText(text[..(written + 1)]);
    }

    /// <summary>The reward form's line, made when the offer is taken.</summary>
    private static string Describe(RewardContent content) => content.rewardType switch
    {
        RewardType.Card => RestaurantText.Count("reward.box", content.num),
        RewardType.Coin => RestaurantText.Format("reward.coin", content.num),
        RewardType.Money => content.money.ToFormatString(),
        _ => RestaurantText.Format("reward.manager", "300%"),
    };

    private void Hide()
    {
        m_RewardContent = null;
        m_Wait = 0f;
        m_Button.Visible = false;
    }
}

using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Screens;

/// <summary>The three timed gifts after the newcomer gift: coins, money and treasure boxes, while the new-user timer runs.</summary>
[AssetPath(AssetPath)]
public sealed class UI_TimeGift : UIGiftForm
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_TimeGift/prefab/UI_TimeGift";
    public const string FormGroup = "UIGroup";

    private UILabel m_CountDown = null!;
    private readonly RepeatTimer m_Tick = new(1f, dueAtOnce: true);

    public string CountDownText => m_CountDown.Text;

    public static void Open(Money profitSpeed, GiftType type) => GameEntry.UI.OpenUIForm(AssetPath, FormGroup, userData: new UIGiftDto(profitSpeed, type));

    protected override string Title => RestaurantText.Get("gift.time.title");

    protected override bool NamesAmounts => true;

    protected override bool GivesBoxes => true;

    protected override void BuildLayout()
    {
        base.BuildLayout();
        var pill = Panel.Add(new UIImage("CountDownPill") { Shape = ImageShape.RoundedRect, CornerRadius = 30, Color = UIStyle.Pill, Placement = Placement.TopRight.At(-190, 150).Sized(280, 64) });
        UIBuild.Icon(pill, "CountDownIcon", Icons.Clock, Placement.Left.At(36, 0).Square(48));
        m_CountDown = UIBuild.Label(pill, "CountDown", string.Empty, new TextStyle(34, UIStyle.Gold, Bold: true), Placement.Center.At(24, 0).Sized(200, 56));
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!m_Tick.Advance(realElapseSeconds))
            return;
        var timer = RestaurantGameEntry.Shop?.NewUserDiscountTimeCounter;
        m_CountDown.SetTime(timer == null || timer.NextTime < TimeSpan.Zero ? TimeSpan.Zero : timer.NextTime, false);
    }

    public void FreeTime() => OnVideo();

    public void GetTime() => Claim();

    public void BuyTimeGift() => OnBuy();
}

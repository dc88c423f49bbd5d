/*
 * Shows one RewardContent and pays it when the form closes. The static openers pass the content as
 * user data; OnOpen stores it, clears Paid and picks one of two layouts: a single picture with a
 * text, or chips for coins, money and boxes. The confirm button only closes the form, and OnClose
 * runs PayOut, so each way of closing leads to the same payment. Paid keeps one opening from
 * paying twice.
 */
using System.Globalization;
using com.tavrin;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Screens;

/// <summary>
/// The restaurant's common reward screen. It pays when the player takes the reward; closed any other way (the back
/// key, another screen closing all popups) it pays too, as the reward was already earned.
/// </summary>
[AssetPath(AssetPath)]
public sealed class UI_Reward : UGui
{
    public const string AssetPath = UIExtension.RewardAsset;

    /// <summary>
    /// Pictures for rewards that bring no sprite of their own. Daily and CoinAndMoney need no
    /// entry, as OnOpen shows them as chips and returns before the lookup.
    /// </summary>
    private static readonly Dictionary<RewardType, string> s_DefaultPictures = new()
    {
        [RewardType.Card] = Icons.Chest,
        [RewardType.Money] = Icons.MoneyBag,
        [RewardType.Coin] = Icons.GoldBar,
        [RewardType.TurboManager] = Icons.Clock,
    };

    private RestaurantPopup m_Popup = null!;
    private UIElement m_Single = null!;
    private UIElement m_Double = null!;
    private UIShining m_Shine = null!;
    private UIImage m_Picture = null!;
    private UILabel m_Desc = null!;
    private UILabel m_DoubleCoin = null!;
    private UILabel m_DoubleMoney = null!;
    private UILabel m_DoubleBox = null!;
    private UIButton m_Confirm = null!;
    /// <summary>
    /// Null when the form was opened without a RewardContent; PayOut then pays nothing.
    /// </summary>
    private RewardContent? m_Content;

    public RewardContent? Content => m_Content;

    /// <summary>
    /// Set by PayOut and cleared by the next OnOpen.
    /// </summary>
    public bool Paid { get; private set; }

    public string DescText => m_Desc.Text;

    public static void Open(RewardContent content) => UIExtension.ShowReward(com.tavrin.Orvanta.GameEntry.UI, content);

    /// <summary>Closes every popup and offers the amount on its own reward screen.</summary>
    public static void OpenMoneyAlone(Money amount)
    {
        // The text and the payment both come from this one value.
        var money = new Money(amount);
        OpenAlone(new RewardContent
        {
            rewardType = RewardType.Money,
            money = money,
            desc = RestaurantText.Format("reward.money", money.ToFormatString()),
        });
    }

    /// <summary>Closes every popup and offers the coins on their own reward screen.</summary>
    public static void OpenCoinsAlone(int coins) => OpenAlone(new RewardContent
    {
        rewardType = RewardType.Coin,
        num = coins,
        desc = RestaurantText.Format("reward.coin", coins),
    });

    private static void OpenAlone(RewardContent content)
    {
        // Closing comes first, since afterwards it would take the new reward screen down as well.
        // A reward screen closed here still pays through its OnClose.
        UIExtension.CloseAllPopup(com.tavrin.Orvanta.GameEntry.UI);
        Open(content);
    }

    protected override void BuildLayout()
    {
        m_Popup = RestaurantPopup.Build(Root, string.Empty, UIStyle.Orange, 860, 1000, CloseUI);
        // With the popup's own close button hidden, the confirm button is the one offered. Both
        // are given CloseUI, and neither pays by itself.
        m_Popup.Close.Visible = false;
        var panel = m_Popup.Panel;

        m_Single = panel.Add(new UIElement("Single"));
        m_Single.Stretch();
        var reward = m_Single.Add(new UIElement("Reward") { Placement = Placement.Anchor(0.5f, 0.4f).Square(520) });
        m_Shine = new UIShining(reward);
        m_Shine.Init(reward);
        m_Picture = UIBuild.Icon(reward, "Picture", Icons.GoldBar, Placement.Center.Square(300));
        m_Desc = UIBuild.Label(m_Single, "Desc", string.Empty, new TextStyle(60, UIStyle.Text, Bold: true), Placement.Anchor(0.5f, 0.72f).Sized(760, 110));

        m_Double = panel.Add(new UIElement("Double"));
        m_Double.Stretch();
        // The chips are 0.19 of the panel's height apart: in a panel 1000 high that is 190 for
        // chips of 170, leaving 20 between them.
        m_DoubleCoin = Chip(m_Double, "DoubleCoin", Icons.GoldBar, 0.24f);
        m_DoubleMoney = Chip(m_Double, "DoubleMoney", Icons.MoneyBag, 0.43f);
        m_DoubleBox = Chip(m_Double, "DoubleBox", Icons.Chest, 0.62f);

        m_Confirm = UIBuild.Button(panel, "Confirm", "Claim", new ButtonStyle(UIStyle.Green, Icons.Check, FontSize: 56), Placement.Bottom.At(0, -120).Sized(480, 140), CloseUI);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Content = userData as RewardContent;
        // Without this reset, a form opened a second time would count its new reward as already
        // paid.
        Paid = false;
        // The empty content only gives the layout something to read; m_Content stays null, so
        // nothing is paid for it.
        var content = m_Content ?? new RewardContent();
        m_Popup.Title.Text = content.title ?? RestaurantGameEntry.GetString("reward.title");
        bool twoParts = content.rewardType is RewardType.Daily or RewardType.CoinAndMoney;
        m_Single.Visible = !twoParts;
        m_Double.Visible = twoParts;
        if (twoParts)
        {
            m_DoubleCoin.Text = "X" + content.num.ToString(CultureInfo.InvariantCulture);
            m_DoubleMoney.Text = "X" + content.money.ToFormatString();
            m_DoubleBox.Text = "X" + content.box.ToString(CultureInfo.InvariantCulture);
            // Chip returns the label, so its parent is the whole chip. With no boxes the chip
            // goes, icon included.
            m_DoubleBox.Parent!.Visible = content.box > 0;
            return;
        }
        // A sprite given with the reward wins over the default picture of its type.
        if (content.sprite != null)
            m_Picture.Sprite = content.sprite;
        else if (s_DefaultPictures.TryGetValue(content.rewardType, out string? picture))
            m_Picture.Sprite = picture;
        m_Desc.Text = content.desc;
        m_Shine.SetActive();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // A reward shown is the player's however the form goes, the game quitting included.
        PayOut();
        base.OnClose(isShutdown, userData);
    }

    /// <summary>Pays the reward once, the coins and money flying from the confirm button.</summary>
    private void PayOut()
    {
        if (Paid || m_Content is not { } content)
            return;
        // Set before paying, so a second call arriving while the payment runs finds it done.
        Paid = true;
        // A type without a case here still gets its box count after the switch.
        switch (content.rewardType)
        {
            case RewardType.TurboManager:
                RestaurantWallet.StartTurbo();
                break;
            // For a card reward num is the number of boxes, and box is left out after the switch:
            // num 3 with box 2 adds 3. The other types add box on top of what their case pays.
            case RewardType.Card:
                RestaurantWallet.AddBoxes(content.num);
                break;
            case RewardType.Coin:
                UI_Main.PayCoin(content.num, m_Confirm);
                break;
            case RewardType.Money:
                UI_Main.PayMoney(content.money, m_Confirm);
                break;
            // Both types pay the two amounts, matching the coin and money chips shown for them.
            case RewardType.Daily:
            case RewardType.CoinAndMoney:
                UI_Main.PayCoin(content.num, m_Confirm);
                UI_Main.PayMoney(content.money, m_Confirm);
                break;
        }
        // A pack's boxes are part of what was paid for, whatever the layout shows.
        if (content.rewardType != RewardType.Card)
            RestaurantWallet.AddBoxes(content.box);
    }

    /// <summary>
    /// Returns the chip's label rather than the chip, as the amount is what changes; the chip is
    /// reached as the label's Parent.
    /// </summary>
    private static UILabel Chip(UIElement parent, string name, string icon, float y)
    {
        var chip = parent.Add(new UIImage(name) { Shape = ImageShape.RoundedRect, CornerRadius = 50, Color = UIStyle.PanelEdge.WithAlpha(0.6f), Placement = Placement.Anchor(0.5f, y).Sized(620, 170) });
        UIBuild.Icon(chip, name + "Icon", icon, Placement.Left.At(110, 0).Square(150));
        var text = UIBuild.Label(chip, name + "Text", string.Empty, new TextStyle(72, UIStyle.Text, Bold: true), Placement.Center.At(80, 0).Sized(400, 120));
        return text;
    }
}

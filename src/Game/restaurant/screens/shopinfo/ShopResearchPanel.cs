/*
 * Shows how far a shop's dish has been researched and lets the player start the research, finish
 * it with coins or shorten it with a video. Show sets the shop, and Refresh brings the panel up to
 * date after that, after each successful action and once a second through Update, which keeps the
 * remaining time and the buttons current. ShowLevel writes the slower texts and runs only when the
 * dish, its level or its research state differs from what was last shown.
 */
using System.Globalization;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Platform;
using Orvanta.Game.Widgets;
using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

/// <summary>The dish's research: its level and price, the next level's price, and the research with its time and its shortcuts.</summary>
public sealed class ShopResearchPanel
{
    private readonly UILabel m_Name;
    private readonly UILabel m_Price;
    private readonly UILabel m_Cost;
    private readonly UILabel m_Time;
    private readonly UIButton m_Research;
    private readonly UIButton m_Finish;
    private readonly UIButton m_Video;
    private Shop? m_Shop;
    private readonly RepeatTimer m_Tick = new(1f);
    // The panel ticks every second; the texts that only change with the research are made again only then.
    private CommodityData? m_ShownDish;
    /// <summary>
    /// Compared with m_ShownDish and m_ShownUpgrading in Refresh; one difference is enough to write
    /// the level texts again.
    /// </summary>
    private int m_ShownLevel = -1;
    private bool m_ShownUpgrading;
    /// <summary>
    /// The coin price now on the finish button; -1 means that it has yet to be written.
    /// </summary>
    private int m_ShownFinishCoin = -1;

    public ShopResearchPanel(UIElement page)
    {
        var sheet = ShopPanelLayout.Sheet(page);
        m_Name = ShopPanelLayout.Header(sheet, "ResearchName", 80, 56);
        m_Price = ShopPanelLayout.Figure(sheet, "ResearchPrice", RestaurantText.Get("shopinfo.price"), 200);
        m_Cost = ShopPanelLayout.Figure(sheet, "ResearchCost", RestaurantText.Get("common.cost"), 310);
        m_Time = UIBuild.Label(sheet, "ResearchTime", string.Empty, new TextStyle(40, UIStyle.OrangeDark, Bold: true), Placement.Top.At(0, 430).Sized(800, 64));
        m_Research = UIBuild.Button(sheet, "ResearchStart", RestaurantText.Get("shopinfo.commodity.research"), new ButtonStyle(UIStyle.Green, Icons.Cash, FontSize: 44), Placement.Top.At(0, 580).Sized(520, 130), Research);
        m_Research.DisabledColor = UIStyle.TextMuted.WithAlpha(0.6f);
        m_Finish = UIBuild.Button(sheet, "ResearchFinish", string.Empty, new ButtonStyle(UIStyle.Orange, Icons.GoldBar, FontSize: 36), Placement.Top.At(-210, 740).Sized(380, 120), Finish);
        m_Finish.DisabledColor = UIStyle.TextMuted.WithAlpha(0.6f);
        // The label is fixed text. Video calls SpeedUpTime without an amount, so the time really
        // taken off is set there and the label has to agree with it.
        m_Video = UIBuild.Button(sheet, "ResearchVideo", "-30m", new ButtonStyle(UIStyle.Blue, Icons.Video, FontSize: 40), Placement.Top.At(210, 740).Sized(380, 120), Video);
    }

    public void Show(Shop shop)
    {
        m_Shop = shop;
        Refresh();
    }

    /// <summary>Every text is written again at the next show (another shop, or the form opened again).</summary>
    public void Forget()
    {
        // A null dish differs from the one Refresh reads, which is enough to bring ShowLevel back.
        // The finish price is tracked on its own and needs its own reset.
        m_ShownDish = null;
        m_ShownFinishCoin = -1;
    }

    public void Update(float deltaTime)
    {
        if (!m_Tick.Advance(deltaTime))
            return;
        Refresh();
    }

    private void Refresh()
    {
        if (m_Shop is not { } shop)
            return;
        var dish = shop.CommodityData;
        bool upgrading = dish.Upgrading;
        if (dish != m_ShownDish || dish.level != m_ShownLevel || upgrading != m_ShownUpgrading)
        {
            m_ShownDish = dish;
            m_ShownLevel = dish.level;
            m_ShownUpgrading = upgrading;
            ShowLevel(dish);
        }
        // Starting is offered only while no research runs; the finish and video buttons take over
        // during one.
        m_Research.Visible = !upgrading;
        // Paid from the island's money, not from the wallet's coins, and priced for the level to
        // be reached: a dish at level 4 asks for the cost of level 5.
        m_Research.Interactable = dish.Upgradeable && shop.game.Money.Value >= dish.GetUpgradeCostValue(dish.level + 1);
        m_Finish.Visible = upgrading;
        m_Video.Visible = upgrading;
        // While a research runs this is the only writer of the time line, renewed on each tick; in
        // the other states ShowLevel writes it.
        if (upgrading && !dish.IsMax)
            m_Time.SetTime(dish.GetUpgradeLeftTime(), false);
        int finishCoin = dish.FinishUpgradeCoin;
        // The price can change while level and state stay the same, so it has its own check, and
        // the label is searched for and formatted only on a change.
        if (finishCoin != m_ShownFinishCoin)
        {
            m_ShownFinishCoin = finishCoin;
            ((UILabel)m_Finish.FindDeep("ResearchFinishText")!).Text = RestaurantText.Format("shopinfo.commodity.research_text2", finishCoin);
        }
        // Checked on each refresh, since the wallet can change even when the price does not.
        m_Finish.Interactable = RestaurantWallet.Coins >= finishCoin;
    }

    /// <summary>The texts that follow the dish's level and whether it is being researched.</summary>
    private void ShowLevel(CommodityData dish)
    {
        string name = dish.Config == null ? string.Empty : RestaurantText.Get(dish.Config.Name);
        m_Name.Text = name + "  Lv." + dish.level.ToString(CultureInfo.InvariantCulture);
        // Below the top level both prices are shown with ">" between them; at the top there is no
        // next price, so only the current one stands.
        m_Price.Text = dish.IsMax ? dish.Price.ToFormatString() : dish.Price.ToFormatString() + "  >  " + dish.NextLevelPrice.ToFormatString();
        m_Cost.Text = dish.IsMax ? RestaurantText.Get("common.max") : dish.UpgradeCost.ToFormatString();
        // During a research neither branch applies and the line is left to Refresh, which writes
        // the time left straight afterwards.
        if (dish.IsMax)
            m_Time.Text = RestaurantText.Get("shopinfo.commodity.done");
        else if (!dish.Upgrading)
            m_Time.Text = RestaurantText.Format("shopinfo.commodity.make_time", dish.makeTime.ToString("0.#", CultureInfo.InvariantCulture));
    }

    private void Research()
    {
        // Without a shop the comparison with true fails, so a missing shop and a refused upgrade
        // end alike: no event and no refresh.
        if (m_Shop?.UpgradeCommodity() == true)
        {
            UmengSdk.Event("commodity_upgrade");
            Refresh();
        }
    }

    private void Finish()
    {
        // The panel takes no coins itself; it redraws only when the shop reports that the research
        // was finished.
        if (m_Shop?.FinishCommodityUpgradeByCoin() == true)
            Refresh();
    }

    private void Video() => RestaurantVideo.Play("research", success =>
    {
        // Runs when the video ends, not at the tap, so the shop is checked here; an unsuccessful
        // video changes nothing.
        if (!success || m_Shop == null)
            return;
        // The video moves the research's start back; the level's own duration stays as it is.
        m_Shop.CommodityData.SpeedUpTime();
        Refresh();
    });
}

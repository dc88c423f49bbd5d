using System.Globalization;
using com.tavrin;
using Orvanta.Engine;
using Restaurant;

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
    private float m_SinceTick;

    public ShopResearchPanel(UIElement page)
    {
        var sheet = ShopPanelLayout.Sheet(page);
        m_Name = ShopPanelLayout.Header(sheet, "ResearchName", 80, 56);
        m_Price = ShopPanelLayout.Figure(sheet, "ResearchPrice", RestaurantText.Get("shopinfo.price"), 200);
        m_Cost = ShopPanelLayout.Figure(sheet, "ResearchCost", RestaurantText.Get("common.cost"), 310);
        m_Time = UIBuild.Label(sheet, "ResearchTime", string.Empty, 40, UIStyle.OrangeDark, 0.5f, 0f, 0, 430, 800, 64, bold: true);
        m_Research = UIBuild.Button(sheet, "ResearchStart", RestaurantText.Get("shopinfo.commodity.research"), UIStyle.Green, 0.5f, 0f, 0, 580, 520, 130, Research, Icons.Cash, 44);
        m_Research.DisabledColor = UIStyle.TextMuted.WithAlpha(0.6f);
        m_Finish = UIBuild.Button(sheet, "ResearchFinish", string.Empty, UIStyle.Orange, 0.5f, 0f, -210, 740, 380, 120, Finish, Icons.GoldBar, 36);
        m_Finish.DisabledColor = UIStyle.TextMuted.WithAlpha(0.6f);
        m_Video = UIBuild.Button(sheet, "ResearchVideo", "-30m", UIStyle.Blue, 0.5f, 0f, 210, 740, 380, 120, Video, Icons.Video, 40);
    }

    public void Show(Shop shop)
    {
        m_Shop = shop;
        Refresh();
    }

    public void Update(float deltaTime)
    {
        m_SinceTick += deltaTime;
        if (m_SinceTick < 1f)
            return;
        m_SinceTick = 0f;
        Refresh();
    }

    private void Refresh()
    {
        if (m_Shop is not { } shop)
            return;
        var dish = shop.CommodityData;
        string name = dish.Config == null ? string.Empty : RestaurantText.Get(dish.Config.Name);
        m_Name.Text = name + "  Lv." + dish.level.ToString(CultureInfo.InvariantCulture);
        m_Price.Text = dish.IsMax ? dish.Price.ToFormatString() : dish.Price.ToFormatString() + "  >  " + dish.NextLevelPrice.ToFormatString();
        m_Cost.Text = dish.IsMax ? RestaurantText.Get("common.max") : dish.UpgradeCost.ToFormatString();
        bool upgrading = dish.Upgrading;
        m_Research.Visible = !upgrading;
        m_Research.Interactable = dish.Upgradeable && shop.game.Money >= dish.UpgradeCost;
        m_Finish.Visible = upgrading;
        m_Video.Visible = upgrading;
        if (dish.IsMax)
            m_Time.Text = RestaurantText.Get("shopinfo.commodity.done");
        else if (upgrading)
            m_Time.SetTime(dish.GetUpgradeLeftTime(), false);
        else
            m_Time.Text = RestaurantText.Format("shopinfo.commodity.make_time", dish.makeTime.ToString("0.#", CultureInfo.InvariantCulture));
        ((UILabel)m_Finish.FindDeep("ResearchFinishText")!).Text = RestaurantText.Format("shopinfo.commodity.research_text2", dish.FinishUpgradeCoin);
        m_Finish.Interactable = RestaurantWallet.Coins >= dish.FinishUpgradeCoin;
    }

    private void Research()
    {
        if (m_Shop?.UpgradeCommodity() == true)
        {
            UmengSdk.Event("commodity_upgrade");
            Refresh();
        }
    }

    private void Finish()
    {
        if (m_Shop?.FinishCommodityUpgradeByCoin() == true)
            Refresh();
    }

    private void Video() => RestaurantVideo.Play("research", success =>
    {
        if (!success || m_Shop == null)
            return;
        // The video moves the research's start back; the level's own duration stays as it is.
        m_Shop.CommodityData.SpeedUpTime();
        Refresh();
    });
}

/*
 * Shows the card that belongs to a shop's dish and offers one action for it. Show stores the shop
 * and Refresh looks the card up, sets what is visible and fills in texts, colours and progress; a
 * successful upgrade runs Refresh again. The upgrade and draw buttons share one spot, and exactly
 * one of them is visible after a refresh. Update works apart from this: once a second it sets only
 * the reminder on the draw button.
 */
using System.Globalization;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Platform;
using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

/// <summary>The card of the shop's dish: owned, its level and copies with the upgrade; not owned, the way to the boxes.</summary>
public sealed class ShopCardPanel
{
    private readonly UIImage m_Frame;
    private readonly UIImage m_Picture;
    private readonly UILabel m_Title;
    private readonly UILabel m_Level;
    private readonly UILabel m_Desc;
    private readonly UIImage m_Fill;
    private readonly UILabel m_Progress;
    private readonly UIButton m_Upgrade;
    private readonly UIButton m_Draw;
    private readonly UIImage m_Reminder;
    private readonly UILabel m_Empty;
    private readonly Action m_CloseInfo;
    private Shop? m_Shop;
    private readonly RepeatTimer m_Tick = new(1f);
    // The panel refreshes with every level its shop buys; the picture and description are made again only for
    // another card state.
    private CardData? m_DescCard;
    /// <summary>
    /// Together with m_DescCard and m_DescOwned this records the state that the picture and
    /// description were last made for. Refresh rebuilds them when any of the three differs.
    /// </summary>
    private int m_DescLevel = -1;
    private bool m_DescOwned;

    public ShopCardPanel(UIElement page, Action closeInfo)
    {
        m_CloseInfo = closeInfo;
        var sheet = ShopPanelLayout.Sheet(page);
        // The frame comes from CardFace, which hands back the picture inside it through the out
        // parameter; Refresh colours the two separately.
        m_Frame = CardFace.Build(sheet, "ShopCard", Placement.TopLeft.At(200, 300).Sized(280, 420), out m_Picture);
        m_Title = UIBuild.Label(sheet, "ShopCardTitle", string.Empty, new TextStyle(46, UIStyle.Text, Bold: true), Placement.TopLeft.At(600, 130).Sized(440, 64));
        m_Level = UIBuild.Label(sheet, "ShopCardLevel", string.Empty, new TextStyle(38, UIStyle.OrangeDark, Bold: true), Placement.TopLeft.At(600, 200).Sized(440, 56));
        m_Desc = UIBuild.Label(sheet, "ShopCardDesc", string.Empty, new TextStyle(32, UIStyle.TextMuted), Placement.TopLeft.At(600, 300).Sized(440, 120));
        m_Desc.WordWrap = true;
        var track = sheet.Add(new UIImage("ShopCardTrack") { Shape = ImageShape.RoundedRect, CornerRadius = 20, Color = UIStyle.PanelEdge, Placement = Placement.TopLeft.At(600, 420).Sized(420, 44) });
        m_Fill = track.Add(new UIImage("ShopCardFill") { Shape = ImageShape.RoundedRect, CornerRadius = 20, Color = UIStyle.Gold });
        m_Fill.Stretch();
        m_Progress = UIBuild.Label(track, "ShopCardProgress", string.Empty, new TextStyle(28, UIStyle.Text, Bold: true));
        m_Upgrade = UIBuild.Button(sheet, "ShopCardUpgrade", RestaurantText.Get("card.upgrade"), new ButtonStyle(UIStyle.Green, Icons.Check, FontSize: 46), Placement.Top.At(0, 640).Sized(520, 130), Upgrade);
        m_Draw = UIBuild.Button(sheet, "ShopCardDraw", RestaurantText.Get("card.tab.box"), new ButtonStyle(UIStyle.Header, Icons.Chest, FontSize: 44), Placement.Top.At(0, 640).Sized(520, 130), Draw);
        m_Reminder = MainButton.Badge(m_Draw);
        m_Empty = UIBuild.Label(sheet, "ShopCardEmpty", RestaurantText.Get("shopinfo.card.none"), new TextStyle(40, UIStyle.TextMuted, Bold: true), Placement.Top.At(0, 300).Sized(800, 80));
    }

    public bool UpgradeShown => m_Upgrade.Visible;

    public bool DrawShown => m_Draw.Visible;

    public string ProgressText => m_Progress.Text;

    /// <summary>
    /// Looked up again on each read, so it follows the current shop. Null before the first Show,
    /// when there is no card store, or when the dish has no card.
    /// </summary>
    private CardData? Card => m_Shop == null ? null : RestaurantGameEntry.Card?.GetCardByCommodityId(m_Shop.CommodityData.CommodityId);

    public void Show(Shop shop)
    {
        m_Shop = shop;
        Refresh();
    }

    /// <summary>Every text is written again at the next show (another shop, or the form opened again).</summary>
    public void Forget() => m_DescCard = null;

    public void Update(float deltaTime)
    {
        if (!m_Tick.Advance(deltaTime))
            return;
        // A free box that is ready counts as one, added to the boxes already held, so a ready box
        // alone gives 1 and shows the reminder. Without a shop store both parts are 0 and it stays
        // hidden.
        int due = RestaurantGameEntry.Shop?.FreeTreasureBox?.Reach == true ? 1 : 0;
        m_Reminder.Visible = due + (RestaurantGameEntry.Shop?.TreasureBoxCount ?? 0) > 0;
    }

    private void Refresh()
    {
        var card = Card;
        m_Empty.Visible = card == null;
        m_Frame.Visible = card != null;
        m_Title.Visible = card != null;
        m_Level.Visible = card != null;
        m_Desc.Visible = card != null;
        // The parent is the track, which also holds the progress label, so this one line hides bar
        // and text together.
        m_Fill.Parent!.Visible = card != null;
        m_Upgrade.Visible = card is { CanUpgrade: true };
        // The exact opposite of the line above: a missing card and a card that cannot be upgraded
        // both lead to the boxes.
        m_Draw.Visible = card is not { CanUpgrade: true };
        if (card == null)
            return;
        // A card without a configuration row is coloured as rarity 0.
        int rare = card.cfg?.Rare ?? 0;
        // A card not owned keeps its title and progress, but gets a muted frame, a darkened
        // picture, a lock text in place of the level and no description.
        m_Frame.Color = card.Owned ? CardFace.Frame(rare) : UIStyle.TextMuted;
        m_Picture.Color = card.Owned ? Color.White : new Color(0.3f, 0.3f, 0.35f, 0.6f);
        m_Title.Text = card.Title;
        m_Title.Color = CardFace.TextColor(rare);
        if (card.Owned)
            m_Level.SetCount("Lv.", card.level);
        else
            m_Level.Text = RestaurantText.Get("common.lock");
        if (card != m_DescCard || card.level != m_DescLevel || card.Owned != m_DescOwned)
        {
            m_DescCard = card;
            m_DescLevel = card.level;
            m_DescOwned = card.Owned;
            m_Picture.Sprite = CardFace.Picture(card.cfg);
            m_Desc.Text = card.Owned ? card.Desc : string.Empty;
        }
        // The divisor is at least 1, so a needed count of 0 cannot divide by zero. With 3 copies
        // of 10 the bar is at 0.3; with 15 of 10 it is held at 1, while the text still reads
        // "15/10".
        m_Fill.FillAmount = Math.Clamp(card.LevelCardNum / (float)Math.Max(1, card.UpgradeCardNum), 0f, 1f);
        ShowProgress(card.LevelCardNum, card.UpgradeCardNum);
    }

    /// <summary>"{copies}/{needed}", written from characters.</summary>
    private void ShowProgress(int copies, int needed)
    {
        // 23 characters fit the longest case: two ints of up to 11 characters with the minus sign,
        // and the slash. For 3 and 10, written is 1, then 2 after the slash, more is 2, and the
        // first four characters are used.
        Span<char> text = stackalloc char[23];
        copies.TryFormat(text, out int written, default, CultureInfo.InvariantCulture);
        text[written++] = '/';
        needed.TryFormat(text[written..], out int more, default, CultureInfo.InvariantCulture);
        m_Progress.SetText(text[..(written + more)]);
    }

    private void Upgrade()
    {
        // Reads the card anew rather than keeping the one last drawn. When UpgradeCard refuses, or
        // there is no card, the panel is left as it was.
        if (Card is { } card && RestaurantGameEntry.Card?.UpgradeCard(card.Id) == true)
            Refresh();
    }

    private void Draw()
    {
        // The information form is closed first, and then the card form opens on its shop tab.
        m_CloseInfo();
        UI_Card.Open(CardTabId.Shop);
        UmengSdk.Event("get_card");
    }
}

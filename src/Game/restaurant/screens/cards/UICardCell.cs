/*
 * Draws one slot of a three-column card grid. The constructor builds the widgets once at a place
 * worked out from the slot's index, and Show then fills them from a card or hides them for null,
 * so a cell can be handed a different card later. The upgrade button passes on the card that Show
 * stored last, so the click acts on what the cell displays.
 */
using System.Globalization;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Screens;

/// <summary>One card of the card list: picture, title, level and the copies towards the next level, or the locked look.</summary>
public sealed class UICardCell
{
    public const float Width = 270f;
    public const float Height = 390f;

    private readonly UIImage m_Frame;
    private readonly UIImage m_Picture;
    private readonly UILabel m_Title;
    private readonly UILabel m_Level;
    private readonly UIImage m_Fill;
    private readonly UILabel m_Progress;
    private readonly UIImage m_Lock;
    private readonly UIButton m_Upgrade;
    private CardData? m_Card;

    public UICardCell(UIElement parent, int index, Action<CardData> upgrade)
    {
        // Columns sit 300 apart around the centre and rows 420 apart, with integer division
        // picking the row: index 4 gives column 1 and row 1, so x = 0 and y = 20 + 195 + 420 =
        // 635.
        float x = (index % 3 - 1) * (Width + 30);
        float y = 20 + Height / 2 + index / 3 * (Height + 30);
        m_Frame = CardFace.Build(parent, "Card" + index, Placement.Top.At(x, y).Sized(Width, Height), out m_Picture);
        m_Title = UIBuild.Label(m_Frame, "Card" + index + "Title", string.Empty, new TextStyle(30, UIStyle.TextLight, Bold: true), Placement.Top.At(0, 36).Sized(Width - 20, 50));
        m_Title.OutlineColor = UIStyle.Shadow;
        m_Level = UIBuild.Label(m_Frame, "Card" + index + "Level", string.Empty, new TextStyle(30, UIStyle.TextLight, Bold: true), Placement.Bottom.At(0, -72).Sized(Width - 20, 40));
        var track = m_Frame.Add(new UIImage("Card" + index + "Track") { Shape = ImageShape.RoundedRect, CornerRadius = 14, Color = UIStyle.Pill, Placement = Placement.Bottom.At(0, -34).Sized(Width - 40, 36) });
        m_Fill = track.Add(new UIImage("Card" + index + "Fill") { Shape = ImageShape.RoundedRect, CornerRadius = 14, Color = UIStyle.Gold });
        m_Fill.Stretch();
        m_Progress = UIBuild.Label(track, "Card" + index + "Progress", string.Empty, new TextStyle(26, UIStyle.TextLight, Bold: true));
        m_Lock = UIBuild.Icon(m_Frame, "Card" + index + "Lock", Icons.Lock, Placement.Center.At(0, 40).Square(110));
        m_Upgrade = UIBuild.Button(m_Frame, "Card" + index + "Upgrade", RestaurantText.Get("card.upgrade"), new ButtonStyle(UIStyle.Green, FontSize: 28), Placement.Bottom.At(0, -34).Sized(Width - 40, 60), () =>
        {
            if (m_Card != null)
                upgrade(m_Card);
        });
    }

    public CardData? Card => m_Card;

    public void Show(CardData? card)
    {
        m_Card = card;
        m_Frame.Visible = card != null;
        if (card == null)
            return;
        // A card without a config row is drawn as rarity 0.
        int rare = card.cfg?.Rare ?? 0;
        m_Frame.Color = card.Owned ? CardFace.Frame(rare) : UIStyle.TextMuted;
        m_Picture.Sprite = CardFace.Picture(card.cfg);
        m_Picture.Color = card.Owned ? Color.White : new Color(0.3f, 0.3f, 0.35f, 0.6f);
        m_Title.Text = card.Title;
        m_Level.Text = card.Owned ? "Lv." + card.level.ToString(CultureInfo.InvariantCulture) : string.Empty;
        m_Lock.Visible = !card.Owned;
        // At least 1, so a zero target cannot divide by zero. With 3 copies of 10 the bar fills to
        // 0.3, and 12 of 10 is held at 1, while the label below keeps the raw numbers.
        int need = Math.Max(1, card.UpgradeCardNum);
        m_Fill.FillAmount = Math.Clamp(card.LevelCardNum / (float)need, 0f, 1f);
        m_Progress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", card.LevelCardNum, card.UpgradeCardNum);
        m_Upgrade.Visible = card.CanUpgrade;
        // The button and the track share the same spot at the bottom, so just one of them may
        // show. Hiding the track, the parent of the fill, takes the progress label with it.
        m_Fill.Parent!.Visible = !card.CanUpgrade;
    }
}

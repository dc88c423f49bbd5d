/*
 * Builds the common card that store offers are shown on and hands out its parts. Build creates the
 * elements under a parent and wraps them; title, detail and button caption start empty, to be
 * filled by whoever holds the card. CellRow optionally makes room for a third line.
 */
using System.Numerics;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Screens;

/// <summary>One offer of the store: a white card with a picture, a title, a line of detail and its button.</summary>
public sealed class StoreCard
{
    public const float Width = 860f;
    public const float Height = 210f;

    /// <summary>
    /// Private, so a card comes only from Build, with all its parts in place.
    /// </summary>
    private StoreCard(UIImage card, UIImage picture, UILabel title, UILabel detail, UIButton button, UILabel caption)
    {
        Card = card;
        Picture = picture;
        Title = title;
        Detail = detail;
        Button = button;
        Caption = caption;
    }

    public UIImage Card { get; }
    public UIImage Picture { get; }
    public UILabel Title { get; }
    public UILabel Detail { get; }
    public UIButton Button { get; }
    public UILabel Caption { get; }

    public static StoreCard Build(UIElement parent, string name, string picture, Color accent, float y, string? buttonIcon, Action onClick)
    {
        // Picture and texts are placed from the card's left edge and the button from its right, so
        // a smaller Width brings the button closer to the texts.
        var card = parent.Add(new UIImage(name) { Shape = ImageShape.RoundedRect, CornerRadius = 36, Color = Color.White, ShadowColor = UIStyle.Shadow, OutlineColor = UIStyle.PanelEdge, OutlineWidth = 3, Placement = Placement.Top.At(0, y).Sized(Width, Height) });
        var disc = card.Add(new UIImage(name + "Disc") { Shape = ImageShape.Circle, Color = accent.WithAlpha(0.18f), PreserveAspect = true, Placement = Placement.Left.At(110, 0).Square(170) });
        var image = UIBuild.Icon(disc, name + "Picture", picture, Placement.Center.Square(130));
        var title = UIBuild.Label(card, name + "Title", string.Empty, new TextStyle(42, UIStyle.Text, Bold: true), Placement.Left.At(385, -38).Sized(350, 64));
        title.Alignment = TextAlignment.Left;
        var detail = UIBuild.Label(card, name + "Detail", string.Empty, new TextStyle(34, UIStyle.TextMuted), Placement.Left.At(385, 34).Sized(350, 56));
        detail.Alignment = TextAlignment.Left;
        var button = UIBuild.Button(card, name + "Button", string.Empty, new ButtonStyle(accent, buttonIcon, FontSize: 36), Placement.Right.At(-150, 0).Sized(250, 110), onClick);
        button.DisabledColor = UIStyle.TextMuted.WithAlpha(0.7f);
        // Finds the button's own label by name, so this depends on UIBuild.Button naming it after
        // the button plus "Text".
        var caption = (UILabel)button.FindDeep(name + "ButtonText")!;
        return new StoreCard(card, image, title, detail, button, caption);
    }

    /// <summary>A row of progress cells under the detail line, for packs paid with several videos.</summary>
    public UIElement CellRow()
    {
        var row = Card.Add(new UIElement(Card.Name + "Cells") { Placement = Placement.Left.At(385, 60).Sized(350, 36) });
        // Detail moves up by 28 and the title by 18, from y 34 to 6 and from -38 to -56, to free
        // the space for the cells. Each call moves them again, so call it once per card.
        Detail.AnchoredPosition = new Vector2(Detail.AnchoredPosition.X, Detail.AnchoredPosition.Y - 28);
        Title.AnchoredPosition = new Vector2(Title.AnchoredPosition.X, Title.AnchoredPosition.Y - 18);
        return row;
    }
}

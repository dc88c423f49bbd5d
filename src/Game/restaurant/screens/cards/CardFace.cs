using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Screens;

/// <summary>How a card looks: its frame in the rarity colour, its picture, and the back shown before it is turned.</summary>
public static class CardFace
{
    /// <summary>Text colours by rarity 0, 1, 2.</summary>
    public static readonly Color[] RareColors = [Color.FromHex(0x105623), Color.FromHex(0x133850), Color.FromHex(0x4E2E10)];

    private static readonly Color[] s_Frames = [Color.FromHex(0x52D17C), Color.FromHex(0x3D9BFF), Color.FromHex(0xFFB627)];

    public static Color TextColor(int rare) => RareColors[Math.Clamp(rare, 0, RareColors.Length - 1)];

    public static Color Frame(int rare) => s_Frames[Math.Clamp(rare, 0, s_Frames.Length - 1)];

    /// <summary>"card_lemonade" shows the lemonade stall; cards of the whole island show their kind's symbol.</summary>
    public static string Picture(DRCard? row)
    {
        if (row == null)
            return Icons.Card;
        if (row.CommodityId > 0 && row.SpriteId.StartsWith("card_", StringComparison.Ordinal))
            return "icon_shop_" + row.SpriteId["card_".Length..] + "_3";
        return row.CardType switch
        {
            CardType.Profit => Icons.MoneyBag,
            CardType.FreeTax => Icons.Coin,
            CardType.ManagerAddition => Icons.ChefHat,
            _ => Icons.Star,
        };
    }

    /// <summary>The card back "icon_card_beimian" + rarity, drawn as the card picture on a frame of its rarity.</summary>
    public static string BackName(int rare) => "icon_card_beimian" + rare.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A card frame with a picture area; the caller fills the texts.</summary>
    public static UIImage Build(UIElement parent, string name, Placement placement, out UIImage picture)
    {
        (float width, float height) = (placement.Size.X, placement.Size.Y);
        var frame = parent.Add(new UIImage(name) { Shape = ImageShape.RoundedRect, CornerRadius = 28, Color = s_Frames[0], ShadowColor = UIStyle.Shadow, Placement = placement });
        var inner = frame.Add(new UIImage(name + "Inner") { Shape = ImageShape.RoundedRect, CornerRadius = 22, Color = Color.White, Placement = Placement.Top.At(0, height * 0.49f).Sized(width - 24, height * 0.56f) });
        picture = UIBuild.Icon(inner, name + "Picture", Icons.Card, Placement.Center.Square(Math.Min(width, height * 0.56f) - 30));
        return frame;
    }
}

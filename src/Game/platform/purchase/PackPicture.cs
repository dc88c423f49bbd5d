using Orvanta.Game.Pictures;

namespace Orvanta.Game.Platform;

/// <summary>The picture of a pack by what it holds: boxes show a chest, coins and money a gift, coins alone gold bars.</summary>
public static class PackPicture
{
    public static string Of(DRPurchaser row)
    {
        if (row.baoxiang > 0)
            return Icons.Chest;
        if (row.money > 0)
            return Icons.Gift;
        return Icons.GoldBar;
    }
}

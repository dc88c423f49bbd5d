using System.Numerics;
using Orvanta.Engine.DataTables;
using Orvanta.Engine.Localization;
using Orvanta.Game.Economy;

/// <summary>One shop type. Read as one CSV record because several cells are comma lists.</summary>
public sealed class DRShop : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    /// <summary>Growth factor of the level-upgrade price.</summary>
    public float Factor { get; private set; }

    /// <summary>Base of the upgrade price and the price to open the shop.</summary>
    public Money BaseCost { get; private set; } = Money.Zero;

    /// <summary>Multiplier of the commodity price in this shop.</summary>
    public double MultiValue { get; private set; }

    /// <summary>Ascending levels at which the building changes to its next style.</summary>
    public int[] StyleLevels { get; private set; } = [];

    public string[] AssetPathsChinese { get; private set; } = [];

    public int CommodityId { get; private set; }

    public string Name { get; private set; } = "";

    public int CharactorId { get; private set; }

    public Vector3 StoreKeeperPosition { get; private set; }

    public string[] AssetPathsEnglish { get; private set; } = [];

    public string[] SpriteIds { get; private set; } = [];

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        List<string> cells = DataRowText.ReadCsvRecord(dataRowString);
        int index = 1;
        m_Id = DataRowText.Int(cells[index++]);
        Factor = DataRowText.Float(cells[index++]);
        BaseCost = new Money(cells[index++]);
        MultiValue = DataRowText.Double(cells[index++]);
        StyleLevels = DataRowText.IntList(cells[index++]);
        AssetPathsChinese = DataRowText.TextList(cells[index++]);
        CommodityId = DataRowText.IntOrZero(cells[index++]);
        Name = cells[index++];
        CharactorId = DataRowText.Int(cells[index++]);
        StoreKeeperPosition = DataRowText.Vector(cells[index++]);
        AssetPathsEnglish = DataRowText.TextList(cells[index++]);
        SpriteIds = DataRowText.TextList(cells[index]);
        return true;
    }

    /// <summary>Style 0 below the first threshold; each threshold reached adds one.</summary>
    public int GetLevelStyle(int level)
    {
        for (int i = StyleLevels.Length - 1; i >= 0; i--)
        {
            if (level >= StyleLevels[i])
                return i + 1;
        }
        return 0;
    }

    /// <summary>The level that reaches the style after this one; -1 when there is none.</summary>
    public int GetNextStyleLevel(int style) =>
        style >= 0 && style < StyleLevels.Length ? StyleLevels[style] : -1;

    /// <summary>The building model of a style; the last model repeats for higher styles.</summary>
    public string GetStyleAssetPath(int style, Language language)
    {
        string[] paths = IsChinese(language) ? AssetPathsChinese : AssetPathsEnglish;
        if (style < 0 || paths.Length == 0)
            return "";
        return paths[Math.Min(style, paths.Length - 1)];
    }

    public string GetAssetPath(int level, Language language) => GetStyleAssetPath(GetLevelStyle(level), language);

    /// <summary>The icon of a style; only Simplified Chinese and English have icons.</summary>
    public string? GetStyleSpriteId(int style, Language language)
    {
        if (language is not (Language.ChineseSimplified or Language.English))
            return null;
        return style >= 0 && style < SpriteIds.Length ? SpriteIds[style] : null;
    }

    public string? GetLevelSpriteId(int level, Language language) => GetStyleSpriteId(GetLevelStyle(level), language);

    private static bool IsChinese(Language language) =>
        language is Language.ChineseSimplified or Language.ChineseTraditional;
}

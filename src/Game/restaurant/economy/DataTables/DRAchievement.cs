using Orvanta.Engine.DataTables;
using Orvanta.Game.Economy;

/// <summary>One stage of an achievement chain.</summary>
public sealed class DRAchievement : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public AchievementType AchievementType { get; private set; }

    /// <summary>The chain the stage belongs to.</summary>
    public int GroupId { get; private set; }

    /// <summary>Target of the stage, a total counted since the chain started.</summary>
    public double Value { get; private set; }

    /// <summary>0 for chains not bound to an island.</summary>
    public int IslandId { get; private set; }

    public string Title { get; private set; } = "";

    /// <summary>Key of a format text that the target fills.</summary>
    public string Desc { get; private set; } = "";

    /// <summary>Coins the stage pays.</summary>
    public int reward { get; private set; }

    public string SpriteId { get; private set; } = "";

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        string[] cells = DataRowText.SplitPlain(dataRowString);
        m_Id = DataRowText.Int(cells[1]);
        AchievementType = (AchievementType)DataRowText.Int(cells[2]);
        GroupId = DataRowText.Int(cells[3]);
        Value = DataRowText.Double(cells[4]);
        IslandId = DataRowText.Int(cells[5]);
        Title = cells[6];
        Desc = cells[7];
        reward = DataRowText.Int(cells[8]);
        SpriteId = cells[9];
        return true;
    }
}
